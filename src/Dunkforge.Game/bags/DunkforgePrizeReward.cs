using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The prize box of the peg-board: pays the prize of the slot the ball fell into and shows it
/// (the cash, gold or bag picture with the slot's label as the amount).
/// </summary>
public sealed class DunkforgePrizeReward : Component
{
    public UIText? amount;
    public SceneObject? cashIcon, goldIcon, bagIcon;
    /// <summary>Runs once the box has closed (the game's next ball).</summary>
    public Action? onClosed;
    bool closing;

    /// <summary>Pays the prize and shows it.</summary>
    public void SetReward(PrizeSlot prizeSlot)
    {
        SaveReward(prizeSlot.type, prizeSlot.amount);
        Show(prizeSlot);
    }

    /// <summary>Shows a prize that has already been paid.</summary>
    public void Show(PrizeSlot prizeSlot)
    {
        cashIcon?.SetActive(prizeSlot.type == SlotType.CashPrize);
        goldIcon?.SetActive(prizeSlot.type == SlotType.GoldPrize);
        bagIcon?.SetActive(prizeSlot.type == SlotType.BagPrize);
        if (amount != null) amount.Text = "+" + prizeSlot.label;
        closing = false;
        Object.SetActive(true);
    }

    /// <summary>Credits one prize under the source "pegchute"; other kinds give nothing.</summary>
    public static void SaveReward(SlotType t, int amt)
    {
        switch (t)
        {
            case SlotType.CashPrize: Currency.AddCash(amt, "pegchute"); break;
            case SlotType.GoldPrize: TournamentView.showGoldAnim = true; Currency.AddGold(amt, "pegchute"); break;
            case SlotType.BagPrize: DealBag.AddStandardBags(amt, "pegchute"); break;
        }
    }

    public void CloseOnClick()
    {
        if (closing || !Object.ActiveSelf) return;
        closing = true;
        GameSounds.instance?.Play_select();
        StartRoutine(Close());
    }

    IEnumerator<Wait> Close()
    {
        yield return Wait.Seconds(0.15f);
        Object.SetActive(false);
        onClosed?.Invoke();
    }
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The bag opening screen. Taking a bag (from stock, for gold, free or for a video) saves it as waiting to be
/// opened in the same commit; tapping it draws every card and pays all of them (items, supplies, gold and cash)
/// together with clearing that mark, so a bag pays exactly once even if the game stops in between.
/// </summary>
public sealed class OpenBag : Component
{
    /// <summary>The bag taken and not opened yet: "" none, else "standard", "premium" or "daily".</summary>
    public const string BAG_TO_OPEN = BagKeys.BAG_TO_OPEN;

    public bool isPremium, isDaily, openedBag;
    public int numFlips;
    public string buyOneMoreBagHeadingTerm = "", buyOneMoreBagTerm = "";
    public int buyOneMoreOrigPrice, buyOneMoreDiscountPrice;
    public BagCard[] cards = Array.Empty<BagCard>();
    public SceneObject? closeButton, oneMoreButton, openLabel, collectLabel;
    /// <summary>The bag to tap; spent once it opens, so the keys' focus moves on to the cards.</summary>
    public UIButton? bagButton;
    public Action? onCardsDone;

    public void ShowOpenBagBox(bool isPremium, bool isDaily, string buyOneMoreBagHeadingTerm, string buyOneMoreBagTerm, int buyOneMoreOrigPrice, int buyOneMoreDiscountPrice)
    {
        this.isPremium = isPremium; this.isDaily = isDaily;
        this.buyOneMoreBagHeadingTerm = buyOneMoreBagHeadingTerm; this.buyOneMoreBagTerm = buyOneMoreBagTerm;
        this.buyOneMoreOrigPrice = buyOneMoreOrigPrice; this.buyOneMoreDiscountPrice = buyOneMoreDiscountPrice;
        openedBag = false;
        if (bagButton != null) bagButton.Interactable = true;
        numFlips = 0;
        closeButton?.SetActive(false);
        oneMoreButton?.SetActive(false);
        openLabel?.SetActive(true);
        collectLabel?.SetActive(false);
        foreach (var c in cards) { c.Reset(); c.openBag = this; c.Object.SetActive(false); }
        Object.SetActive(true);
    }

    /// <summary>Opens the waiting bag: draws the cards and pays them in one commit. A second tap does nothing.</summary>
    public void BagOnClick()
    {
        if (openedBag) return;
        int waiting = DealBag.WaitingBag();
        if (waiting < 0) return; // no bag was taken: nothing to open
        isPremium = waiting == 1;
        openedBag = true;
        if (bagButton != null) bagButton.Interactable = false;
        openLabel?.SetActive(false);
        collectLabel?.SetActive(true);
        SavedStoreHelper.Transaction(() =>
        {
            bool anyItem = false;
            for (int i = 0; i < cards.Length; i++)
            {
                var card = cards[i];
                card.Object.SetActive(true);
                bool force = i == cards.Length - 1 && !anyItem;
                if (card.SetCardItem(isPremium, force)) anyItem = true;
                if (card.goldAmount > 0) Currency.AddGold(card.goldAmount, "bag");
                else if (card.cashAmount > 0) Currency.AddCash(card.cashAmount, "bag");
            }
            SavedStoreHelper.SetString(BAG_TO_OPEN, "");
        });
        GameSounds.instance?.Play_ascend_chime_bright();
        GameSounds.instance?.Play_coin_glow();
        AchievementsManager.Instance.OpenedBag();
    }

    public void CardFlipped()
    {
        numFlips++;
        if (numFlips == cards.Length) StartRoutine(ShowDoneButtons());
    }

    IEnumerator<Wait> ShowDoneButtons()
    {
        yield return Wait.Seconds(1f);
        closeButton?.SetActive(true);
        oneMoreButton?.SetActive(true);
        onCardsDone?.Invoke();
    }

    public void CloseButtonOnClick()
    {
        GameSounds.instance?.Play_select();
        Object.SetActive(false);
    }
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The prize list of one ball: eleven entries in a fixed order, shuffled over the slot positions for every ball.</summary>
public sealed class PrizeSlotHolder : Component
{
    public const int NUM_SLOTS = 11;

    /// <summary>The prizes in their fixed order before the shuffle.</summary>
    public static readonly PrizeSlot[] DunkforgePrizes =
    {
        new(100, "100", SlotType.CashPrize), new(100, "100", SlotType.CashPrize), new(100, "100", SlotType.CashPrize),
        new(200, "200", SlotType.CashPrize), new(500, "500", SlotType.CashPrize),
        new(900, "900", SlotType.CashPrize), new(900, "900", SlotType.CashPrize),
        new(10, "10", SlotType.GoldPrize), new(25, "25", SlotType.GoldPrize),
        new(1, "1", SlotType.BagPrize), new(1, "1", SlotType.BagPrize),
    };

    public readonly List<PrizeSlot> slots = new();
    public PrizeSlotUIHolder? slotUIHolder;
    public PegchuteGameController? controller;
    int animation;

    public void NextBall(int ballNum) => StartRoutine(AnimateGenerateSlots(ballNum));

    /// <summary>Rolls the slots twenty times, 0.025 seconds apart; the last layout stays.</summary>
    public IEnumerator<Wait> AnimateGenerateSlots(int ballNum)
    {
        int mine = ++animation;
        for (int i = 0; i < 20; i++)
        {
            if (mine != animation) yield break;
            GenerateSlots(ballNum);
            if (i < 19) yield return Wait.Seconds(0.025f);
        }
    }

    /// <summary>Stops a roll still running, so the layout on show is the one the ball plays for.</summary>
    public void StopRolling() => animation++;

    public void GenerateSlots(int ballNum)
    {
        SetupSlotsForDunkforge();
        for (int i = 0; i < slots.Count - 1; i++)
        {
            int j = GameApp.Random.Range(i, slots.Count);
            (slots[i], slots[j]) = (slots[j], slots[i]);
        }
        ShowSlots();
    }

    void ShowSlots()
    {
        if (slotUIHolder == null) return;
        slotUIHolder.ClearSlots();
        for (int i = 0; i < slots.Count; i++) slotUIHolder.SetupSlot(i, slots[i].label, slots[i].type);
    }

    /// <summary>Puts back a layout a ball was dropped over (a drop replayed after the game stopped).</summary>
    public void ShowLayout(IReadOnlyList<PrizeSlot> layout)
    {
        StopRolling();
        slots.Clear();
        slots.AddRange(layout);
        ShowSlots();
    }

    public void SetupSlotsForDunkforge()
    {
        slots.Clear();
        slots.AddRange(DunkforgePrizes);
    }

    /// <summary>The ball has fallen into slot <paramref name="num"/>: flicker it and pay its prize.</summary>
    public void BallReachedSlot(int num)
    {
        if (num < 0 || num >= slots.Count) return;
        var entry = slots[num];
        if (entry.type == SlotType.GameOver) return;
        slotUIHolder?.ReachedSlot(num);
        controller?.BallLanded(entry);
    }
}

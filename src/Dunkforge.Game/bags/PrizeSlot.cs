namespace Dunkforge.Game;

/// <summary>What a peg-board slot can hold; this game fills slots with cash, gold and bags only.</summary>
public enum SlotType { NoPrize = 0, SmallPrize = 1, MedPrize = 2, LargePrize = 3, GrandPrize = 4, GameOver = 5, CashPrize = 6, GoldPrize = 7, BagPrize = 8 }

/// <summary>One prize slot: the amount paid, the label shown in the slot, and its kind.</summary>
public sealed record PrizeSlot(int amount, string label, SlotType type);

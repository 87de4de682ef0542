namespace Dunkforge.Game;

/// <summary>One supply kind on an offer card: the units it gives and the card's base price in gold.</summary>
public readonly record struct SupplyOffer(int Kind, int Units, int BasePrice);

/// <summary>
/// The supplies screen's offer cards, small to large: per kind, the units and the base price. A card sells for
/// <see cref="PRICE_MULTIPLIER"/> times its base price; its first sample of a kind is free.
/// </summary>
public static class SuppliesOffers
{
    public const float PRICE_MULTIPLIER = 3f;

    public static readonly SupplyOffer[][] Cards =
    {
        new SupplyOffer[]
        {
            new(Supplies.OXYGEN, Units: 1, BasePrice: 3), new(Supplies.GRIP, Units: 3, BasePrice: 4), new(Supplies.CHALK, Units: 3, BasePrice: 4),
            new(Supplies.PROTEIN, Units: 3, BasePrice: 4), new(Supplies.DRINK, Units: 2, BasePrice: 3),
        },
        new SupplyOffer[]
        {
            new(Supplies.OXYGEN, Units: 5, BasePrice: 12), new(Supplies.GRIP, Units: 10, BasePrice: 10), new(Supplies.CHALK, Units: 10, BasePrice: 10),
            new(Supplies.PROTEIN, Units: 10, BasePrice: 10), new(Supplies.DRINK, Units: 8, BasePrice: 8),
        },
        new SupplyOffer[]
        {
            new(Supplies.OXYGEN, Units: 15, BasePrice: 30), new(Supplies.GRIP, Units: 30, BasePrice: 25), new(Supplies.CHALK, Units: 30, BasePrice: 25),
            new(Supplies.PROTEIN, Units: 30, BasePrice: 25), new(Supplies.DRINK, Units: 25, BasePrice: 20),
        },
    };

    /// <summary>The units of card <paramref name="card"/>, indexed by supply kind (a fresh array).</summary>
    public static int[] Units(int card) => ByKind(card, o => o.Units);

    /// <summary>The base prices of card <paramref name="card"/>, indexed by supply kind (a fresh array).</summary>
    public static int[] BasePrices(int card) => ByKind(card, o => o.BasePrice);

    static int[] ByKind(int card, Func<SupplyOffer, int> value)
    {
        var a = new int[Supplies.NUM_TYPES];
        foreach (var o in Cards[card]) a[o.Kind] = value(o);
        return a;
    }
}

/*
 * Checks the supplies cards against each other, reading kinds from Cards and the per-kind amounts
 * from Units and BasePrices, both indexed by kind. One test compares each card with the one before
 * it. The other pins exact unit counts and the gold price once the multiplier is applied.
 */
namespace Dunkforge.Game.Tests.Economy;

/// <summary>The supplies cards as a table: no host, no scene.</summary>
public class SuppliesOffersTests
{
    [Fact]
    public void EveryCardSellsEveryKindOnceAndABiggerCardGivesMoreForLessPerUnit()
    {
        for (int c = 0; c < SuppliesOffers.Cards.Length; c++)
        {
            var kinds = SuppliesOffers.Cards[c].Select(o => o.Kind).OrderBy(k => k).ToArray();
            // Sorted kinds must equal 0 to NUM_TYPES - 1, so a missing, repeated or out-of-range
            // kind fails here.
            Assert.Equal(Enumerable.Range(0, Supplies.NUM_TYPES), kinds);
            Assert.All(SuppliesOffers.Units(c), u => Assert.True(u > 0));
            Assert.All(SuppliesOffers.BasePrices(c), p => Assert.True(p > 0));
            if (c == 0) continue;
            for (int k = 0; k < Supplies.NUM_TYPES; k++)
            {
                Assert.True(SuppliesOffers.Units(c)[k] > SuppliesOffers.Units(c - 1)[k], $"card {c} kind {k}: more units");
                // The cast to double keeps the fraction, so unit prices below one still compare
                // correctly.
                Assert.True((double)SuppliesOffers.BasePrices(c)[k] / SuppliesOffers.Units(c)[k] < (double)SuppliesOffers.BasePrices(c - 1)[k] / SuppliesOffers.Units(c - 1)[k], $"card {c} kind {k}: cheaper per unit");
            }
        }
    }

    [Theory]
    [InlineData(0, Supplies.OXYGEN, 1, 9)]
    [InlineData(1, Supplies.GRIP, 10, 30)]
    [InlineData(2, Supplies.DRINK, 25, 60)]
    public void ACardCostsThreeTimesItsBasePrice(int card, int kind, int units, int gold)
    {
        Assert.Equal(units, SuppliesOffers.Units(card)[kind]);
        Assert.Equal(gold, (int)(SuppliesOffers.BasePrices(card)[kind] * SuppliesOffers.PRICE_MULTIPLIER));
    }
}

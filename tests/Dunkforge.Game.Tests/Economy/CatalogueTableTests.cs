/*
 * Checks the store's and the coach's tables as plain data, so a row that is added, moved or
 * repriced shows up here before a purchase or a reward depends on it.
 */
namespace Dunkforge.Game.Tests.Economy;

/// <summary>The store's and the coach's tables as data: no host, no scene.</summary>
public class CatalogueTableTests
{
    [Fact]
    public void EveryStoreProductHasItsOwnIdAndAPrice()
    {
        var all = StoreProducts.All().ToList();
        Assert.Equal(all.Count, all.Select(p => p.Id).Distinct().Count());
        Assert.All(all, p => Assert.True(p.Usd > 0, p.Id));
        // Gold packs count twice because each is sold alone and again with cash; the last 1 is the
        // ad removal.
        Assert.Equal(2 * PurchaseGiver.GoldPacks.Length + DealPack.Packages.Length + PurchaseGiver.PegchutesPacks.Length + 1, all.Count);
    }

    [Theory]
    [InlineData(0, ".goldpack1", 100, 5)]
    [InlineData(5, ".goldpack6", 3200, 100)]
    [InlineData(StoreProducts.BONUS_OFFER_PACK, ".goldpack5xbonusoffer", 500, 6)]
    public void AGoldPacksIdGoldAndPriceComeFromOneRow(int num, string suffix, int gold, int usd)
    {
        Assert.Equal(StoreProducts.appId + suffix, StoreProducts.GoldPackId(num));
        Assert.Equal((gold, usd, 100000), (PurchaseGiver.GoldPacks[num].Gold, PurchaseGiver.GoldPacks[num].Usd, PurchaseGiver.GoldPacks[num].Cash));
    }

    /// <summary>
    /// Indexes 6 and 7 carry the factors 4 and 5, so the position of a row in GoldPacks matters
    /// here.
    /// </summary>
    [Fact]
    public void OnlyTheTwoBonusOffersHaveAFactor() =>
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1, 4, 5 }, Enumerable.Range(0, PurchaseGiver.GoldPacks.Length).Select(BuyGoldButton.BonusFactor));

    [Fact]
    public void TheCoachRewardsAreTheFiveSuppliesInOrderThenGold()
    {
        var r = CoachRewards.Rewards;
        Assert.Equal(Supplies.NUM_TYPES + 2, r.Length);
        for (int k = 0; k < Supplies.NUM_TYPES; k++) Assert.Equal((CoachRewardKind.Supply, k), (r[k].Kind, r[k].Supply));
        // The assertion on the kind sits inside Select and runs while Assert.Equal enumerates the
        // amounts.
        Assert.Equal(new[] { 2, 5 }, r.Skip(Supplies.NUM_TYPES).Select(g => { Assert.Equal(CoachRewardKind.Gold, g.Kind); return g.Amount; }));
        Assert.All(r, x => Assert.True(x.Amount > 0));
        var wins = CoachRewards.RateAppMilestones.Select(m => m.Wins).ToArray();
        Assert.Equal(wins.OrderBy(w => w), wins);
        // Two marks sharing a key would let the first prompt silence the second.
        Assert.Equal(wins.Length, CoachRewards.RateAppMilestones.Select(m => m.ShownKey).Distinct().Count());
    }
}

/*
 * Checks which prize each final rank earns and how the claim pays it. Prizes are looked up by
 * rank, counted from one, or by position, counted from zero. The claim takes the recorded position
 * and the waiting flag from the store, credits gold or bags, and clears the flag so that a second
 * claim returns null.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Career;

/// <summary>Season prizes by final rank, and the claim that pays them once through the wallet.</summary>
public class SeasonPrizeTests
{
    /// <summary>
    /// The rows sit on both sides of each band's edge: 1, 2 to 10, 11 to 50, 51 to 100, 101 to 500,
    /// 501 to 1000, and beyond. The bonus of 10 gold ends after rank 1000, while the single gold
    /// has no lower limit.
    /// </summary>
    [Theory]
    [InlineData(1, prizeTypeEnum.gold, 250, 10)]
    [InlineData(2, prizeTypeEnum.premiumBag, 10, 10)]
    [InlineData(10, prizeTypeEnum.premiumBag, 10, 10)]
    [InlineData(11, prizeTypeEnum.standardBag, 10, 10)]
    [InlineData(50, prizeTypeEnum.standardBag, 10, 10)]
    [InlineData(51, prizeTypeEnum.gold, 20, 10)]
    [InlineData(100, prizeTypeEnum.gold, 20, 10)]
    [InlineData(101, prizeTypeEnum.gold, 15, 10)]
    [InlineData(500, prizeTypeEnum.gold, 15, 10)]
    [InlineData(501, prizeTypeEnum.gold, 1, 10)]
    [InlineData(1000, prizeTypeEnum.gold, 1, 10)]
    [InlineData(1001, prizeTypeEnum.gold, 1, 0)]
    [InlineData(int.MaxValue, prizeTypeEnum.gold, 1, 0)]
    public void PrizeByRank(int rank, prizeTypeEnum type, int amount, int bonus)
    {
        var p = SeasonPrizes.ForRank(rank);
        Assert.Equal(new SeasonPrize(rank, type, amount, bonus), p);
        if (rank < int.MaxValue) Assert.Equal(p, SeasonPrizes.ForPosition(rank - 1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void NoRankBelowOneAndNoPositionBelowZeroHasAPrize(int n)
    {
        Assert.Null(SeasonPrizes.ForRank(n));
        // Zero is skipped for positions because position 0 is first place and does have a prize.
        if (n < 0) Assert.Null(SeasonPrizes.ForPosition(n));
    }

    /// <summary>
    /// Expected gold includes the 5 already held. Position 11 is rank 12, so it adds 10 bonus gold
    /// and 10 standard bags.
    /// </summary>
    [Theory]
    [InlineData(0, 5 + 250 + 10, 0, 0)]      // first: gold and the bonus
    [InlineData(1, 5 + 10, 0, 10)]           // second: premium bags
    [InlineData(11, 5 + 10, 10, 0)]          // twelfth: standard bags
    [InlineData(1200, 5 + 1, 0, 0)]          // past the bonus: one gold
    public void TheClaimPaysOnceInOneCommit(int position, int gold, int standard, int premium)
    {
        using var hh = CareerFixture.Boot();
        var s = hh.Store();
        s.SetInt("GOLD", 5);
        s.SetInt(SeasonKeys.SEASON_COMPLETED_POS, position);
        s.SetInt(SeasonKeys.SEASON_COMPLETED_SCORE, 42);
        s.SetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS, 1);

        Assert.NotNull(SeasonClaim.Claim());
        Assert.Null(SeasonClaim.Claim()); // the double click
        Assert.Equal(gold, s.GetInt("GOLD"));
        Assert.Equal(standard, s.GetInt("NUM_STANDARD_BAGS"));
        Assert.Equal(premium, s.GetInt("NUM_PREMIUM_BAGS"));
        Assert.Equal(0, s.GetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS));
        Assert.Equal(gold - 5, s.GetInt(RevenueTracker.GOLD_REV + SeasonClaim.SOURCE)); // credited through the wallet
    }

    /// <summary>
    /// A stored 0 means first place, so a missing key must not be read as 0, or it would pay the
    /// top prize.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -1)]
    [InlineData(true, -500)]
    public void AnAbsentOrInvalidPositionPaysNothing(bool hasPosition, int position)
    {
        using var hh = CareerFixture.Boot();
        var s = hh.Store();
        s.SetInt("GOLD", 5);
        if (hasPosition) s.SetInt(SeasonKeys.SEASON_COMPLETED_POS, position);
        s.SetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS, 1);

        Assert.Null(SeasonPrizes.RecordedResult());
        Assert.Null(SeasonClaim.Claim());
        Assert.Equal(5, s.GetInt("GOLD"));
        Assert.Equal(0, s.GetInt("NUM_STANDARD_BAGS") + s.GetInt("NUM_PREMIUM_BAGS"));
        Assert.Equal(0, s.GetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS)); // the panel does not come back
    }

    [Fact]
    public void NothingIsPaidWhenNoResultWaits()
    {
        using var hh = CareerFixture.Boot();
        var s = hh.Store();
        // Position 0 would earn 260 gold, but the waiting flag was not set, so the position alone
        // must not pay.
        s.SetInt(SeasonKeys.SEASON_COMPLETED_POS, 0);
        Assert.Null(SeasonClaim.Claim());
        Assert.Equal(0, s.GetInt("GOLD"));
    }
}

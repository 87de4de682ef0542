using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Referee;

public class MatchRulesTests
{
    static IRandom Draws(params double[] values)
    {
        var r = new GameRandom(1);
        r.Queue(values);
        return r;
    }

    // mode, firstPlay, firstOfSecondHalf, fromTimeout, p2ScoredLast, hard, draws → x, y, toP1, toP2, high, jump
    [Theory]
    [InlineData(MatchMode.Tournament, true, false, false, false, false, new double[0], 0f, 18f, false, false, false, true)]
    [InlineData(MatchMode.Tournament, false, true, false, true, false, new double[0], 0f, 18f, false, false, false, true)]     // second half opens with a jump ball
    [InlineData(MatchMode.LiveEvent, false, true, false, true, false, new double[] { 10 }, -0.95f, 16f, true, false, false, false)] // not in a live event
    [InlineData(MatchMode.Tournament, false, false, true, false, false, new double[] { 49 }, -0.95f, 16f, true, false, false, false)]
    [InlineData(MatchMode.Tournament, false, false, false, true, false, new double[] { 50 }, -0.95f, 11f, true, false, false, false)]
    [InlineData(MatchMode.Tournament, false, false, false, false, false, new double[] { 50 }, 1.3f, 13f, false, true, false, false)]
    [InlineData(MatchMode.Tournament, false, false, false, false, false, new double[] { 51 }, 1.3f, 17f, false, true, true, false)]
    [InlineData(MatchMode.Tournament, false, false, false, false, true, new double[] { 20 }, 1.9f, 10f, false, true, false, false)]
    [InlineData(MatchMode.Tournament, false, false, false, false, true, new double[] { 90 }, 1.7f, 12f, false, true, true, false)]
    [InlineData(MatchMode.Scrimmage, true, false, false, false, false, new double[] { 10 }, 1.3f, 13f, false, true, false, false)] // the scrimmage opens with the ball to P2
    [InlineData(MatchMode.Scrimmage, false, true, false, false, false, new double[] { 10 }, 1.3f, 13f, false, true, false, false)]
    [InlineData(MatchMode.Practice, false, false, true, false, false, new double[] { 10, 50 }, 0.95f, 16f, true, false, false, false)] // practice may send it the other way
    [InlineData(MatchMode.Practice, false, false, true, false, false, new double[] { 10, 49 }, -0.95f, 16f, true, false, false, false)]
    public void TheTipOffFollowsTheTable(MatchMode mode, bool first, bool secondHalf, bool timeout, bool p2Last, bool hard, double[] draws,
        float x, float y, bool toP1, bool toP2, bool high, bool jump)
    {
        var r = Draws(draws);
        var t = MatchRules.ChooseTipOff(mode, first, secondHalf, timeout, p2Last, hard, r);
        Assert.Equal(new TipOff(x, y, toP1, toP2, high, jump), t);
        Assert.Equal(0, ((GameRandom)r).QueuedCount);
    }

    [Theory]
    [InlineData(9, 9, 11, true, false, ScoreCall.GamePoint)]
    [InlineData(9, 5, 11, true, false, ScoreCall.CanWinWithABucket)]
    [InlineData(5, 9, 11, false, true, ScoreCall.CanWinWithABucket)]
    [InlineData(9, 5, 11, false, true, ScoreCall.None)]          // the user is close but the ball goes the other way
    [InlineData(8, 5, 11, true, false, ScoreCall.AThreeWinsTheGame)]
    [InlineData(4, 4, 11, false, true, ScoreCall.Tied)]
    [InlineData(1, 1, 11, false, true, ScoreCall.None)]           // 1 – 1 is not called a tie
    [InlineData(8, 6, 11, false, true, ScoreCall.OnePossessionGame)]
    [InlineData(7, 4, 11, false, true, ScoreCall.None)]
    [InlineData(5, 5, 7, false, true, ScoreCall.GamePoint)]
    public void TheAnnouncerCallsTheFirstFittingScoreLine(int p1, int p2, int target, bool toP1, bool toP2, ScoreCall call) =>
        Assert.Equal(call, MatchRules.ChooseScoreCall(p1, p2, target, toP1, toP2));

    [Theory]
    [InlineData(6, 5, 11, 1, true, false)]
    [InlineData(5, 5, 11, 1, false, false)]
    [InlineData(6, 5, 11, 2, false, false)]   // only once
    [InlineData(4, 0, 7, 1, true, false)]     // the scrimmage turns at 3.5
    [InlineData(10, 0, 600, 1, true, false)]  // a live event at P1's tenth point
    [InlineData(0, 2, 600, 1, false, true)]   // and ends at the opponent's first basket
    [InlineData(11, 9, 11, 2, false, true)]
    [InlineData(9, 11, 11, 2, false, true)]
    public void HalvesAndTheEnd(int p1, int p2, int target, int half, bool halfWay, bool end)
    {
        Assert.Equal(halfWay, MatchRules.IsHalfWay(p1, p2, target, half));
        Assert.Equal(end, MatchRules.IsEndOfGame(p1, p2, target, target == 600, false));
    }

    // basket P2 attacks?, a three?, P1 shot? → points
    [Theory]
    [InlineData(false, true, true, 3)]    // P1's three in P1's basket
    [InlineData(true, true, false, 3)]    // P2's three in P2's basket
    [InlineData(true, true, true, 2)]     // P1's three dropping into the basket P2 attacks
    [InlineData(false, true, false, 2)]   // and P2's into P1's
    [InlineData(false, false, true, 2)]
    public void AThreeCountsOnlyInTheShootersOwnBasket(bool isEnemyBasket, bool shooting3, bool p1Shot, int points) =>
        Assert.Equal(points, MatchRules.PointsFor(isEnemyBasket, shooting3, p1Shot));

    [Theory]
    [InlineData(0, 1f)] [InlineData(1, 1.05f)] [InlineData(2, 1.1f)] [InlineData(3, 1.2f)] [InlineData(4, 1.3f)] [InlineData(5, 1f)] [InlineData(6, 0.75f)] [InlineData(7, 1f)]
    public void TheLivePlaySpeedChoice(int stored, float speed) => Assert.Equal(speed, MatchRules.TimeScale(stored));

    [Theory]
    [InlineData(true, true, true, true, MatchMode.Practice)]
    [InlineData(false, true, false, true, MatchMode.Tutorial)]
    [InlineData(false, true, true, false, MatchMode.Scrimmage)]
    [InlineData(false, false, false, true, MatchMode.TwoPlayer)]
    [InlineData(false, false, false, false, MatchMode.Tournament)]
    public void TheModeComesFromTheSessionFlagsInOrder(bool practice, bool tutorial, bool scrimmage, bool twoPlayer, MatchMode mode) =>
        Assert.Equal(mode, MatchRules.PickMode(practice, tutorial, scrimmage, twoPlayer, new Tournament()));

    [Theory]
    [InlineData(0, false, false, 20, 18)]   // 38 wraps into 20 heads
    [InlineData(0, false, true, 20, 1)]     // a fresh face in the second half, wrapped too
    [InlineData(2, false, false, 50, 40)]
    [InlineData(9, true, true, 20, 14)]     // the scrimmage's partner never changes
    public void TheOpponentsFaceFollowsItsNumber(int c, bool scrimmage, bool secondHalf, int heads, int look) =>
        Assert.Equal(look, OpponentAppearance.LookNum(c, scrimmage, secondHalf, heads));

    // computer number → jersey, shoes, arm band, pants (jersey i has colour 100 + i and overlay 200 + i)
    [Theory]
    [InlineData(3, 5, 3, 105, 4)]     // c mod 3 = 0: band in the jersey colour, plain pants
    [InlineData(5, 7, 5, 207, 107)]   // odd: band in the overlay colour, pants in the jersey colour
    [InlineData(4, 27, 4, 4, 227)]    // even: plain band, pants in the overlay colour
    [InlineData(8, 1, 1, 4, 201)]     // the lists wrap
    public void TheOpponentsKitRule(int c, int jersey, int shoesItem, int band, int pants)
    {
        var jerseys = Enumerable.Range(0, 30).Select(i => new CustomItem { color = 100 + i, overlayColor = 200 + i, overlaySprite = i }).ToList();
        var shoes = Enumerable.Range(0, 7).Select(i => new CustomItem { color = 300 + i, overlayColor = 400 + i }).ToList();
        var k = OpponentAppearance.KitFor(c, false, jerseys, shoes);
        Assert.Equal((jersey, shoesItem, band, pants, 400 + shoesItem, 300 + shoesItem), (k.Jersey, k.Shoes, k.ArmBandColor, k.PantsColor, k.ShoesColor, k.ShoesFillColor));
    }
}

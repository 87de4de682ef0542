/*
 * Plays whole matches in a headless game and checks tip-offs, scoring, halves, endings, the
 * tutorial and the announcer's calls. A MatchFixture is built from saved values and session flags;
 * the tests then sink baskets with Basket, let time pass with Wait, Frames or UntilLive, and read
 * the results from the game controller, the recorded court and the store. Play must be live before
 * a basket counts, so the order of these steps matters. Queued random draws are used up in order,
 * so they are queued just before the play or sound they steer.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Referee;

public class MatchFlowTests
{
    /// <summary>
    /// The round key ends in the tournament's number, so the round is stored per tournament and
    /// both values must name the same one.
    /// </summary>
    static void InTournament(ISavedStore s, int num, int round = 1)
    {
        s.SetInt("TOURNAMENT_CURRENT_NUM", num);
        s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + num, round);
    }

    [Fact]
    public void TheFirstPlayIsAJumpBallAfterASecondAndAHalf()
    {
        using var m = new MatchFixture(s => InTournament(s, 0));
        Assert.Equal(MatchMode.Tournament, m.gc.mode);
        Assert.Equal(11, m.gc.playToScore);
        Assert.False(m.gc.playingGame);
        // 1.4 s stops just short of the tip-off and the next 0.2 s passes it, which pins the throw
        // between 1.4 and 1.6 s.
        m.hh.Wait(1.4);
        Assert.Equal(0, m.court.Throws);
        m.hh.Wait(0.2);
        // Single also fails on a second throw of the same ball; a jump ball goes straight up, with
        // no sideways speed and no spin.
        var (v, spin) = Assert.Single(m.court.Last!.throws);
        Assert.Equal(new Vector2(0, 18), v);
        Assert.Equal(0f, spin);
        Assert.True(m.gc.playingGame);
        Assert.Equal((false, false, false, false), m.court.p1.tipOffs.Single());
        Assert.Equal(3, m.hh.Host.FindComponent<ScoreboardTimeouts>()!.shown);
    }

    // After P1's basket the ball goes to P2 (harder from tournament 6 on); after P2's, to P1.
    [Theory]
    [InlineData(0, false, 40.0, 1.3f, 13f)]
    [InlineData(0, false, 60.0, 1.3f, 17f)]
    [InlineData(6, false, 40.0, 1.9f, 10f)]
    [InlineData(6, false, 60.0, 1.7f, 12f)]
    [InlineData(0, true, 40.0, -0.95f, 16f)]
    [InlineData(0, true, 60.0, -0.95f, 11f)]
    public void TheTipOffAfterABasketGoesToTheSideThatDidNotScore(int tournament, bool p2Scores, double draw, float x, float y)
    {
        using var m = new MatchFixture(s => InTournament(s, tournament));
        // Left unsettled so that the next play has not gone up yet and its draws can still be
        // queued.
        m.Basket(isEnemyBasket: p2Scores, p1Shot: !p2Scores, settle: false);
        // Every draw of the new play's set-up (the computer's included) reads the same value.
        m.hh.Wait(1.0);
        // Thirty equal values make the result independent of how many draws the set-up takes and
        // in which order.
        m.hh.Draws(Enumerable.Repeat(draw, 30).ToArray());
        m.UntilLive();
        Assert.Equal(new Vector2(x, y), m.court.Last!.throws.Last().v);
        // Spin follows the sideways speed: 1.3 towards P2 gives 650, -0.95 towards P1 gives -475.
        Assert.Equal(x * 500f, m.court.Last.throws.Last().spin);
    }

    [Theory]
    [InlineData(false, false, true, 3, 0)]  // P1's three
    [InlineData(true, false, true, 0, 2)]   // P1's three into the basket P2 attacks: P2 gets two
    [InlineData(true, true, true, 0, 3)]    // P2's three
    [InlineData(false, true, false, 2, 0)]  // P2's two into P1's basket counts for P1
    public void BasketsAreCreditedToTheSideThatAttacksThatBasket(bool enemyBasket, bool p2Shot, bool three, int p1, int p2)
    {
        using var m = new MatchFixture(s => InTournament(s, 0));
        int points = m.Basket(enemyBasket, !p2Shot, three);
        // One side's expected score is zero in each row, so the sum is the value of this basket.
        Assert.Equal(p1 + p2, points);
        Assert.Equal((p1, p2), (m.gc.P1Score, m.gc.P2Score));
        var score = m.hh.Host.FindComponent<GameScore>()!;
        Assert.Equal(p1.ToString(), score.score1!.Text);
        Assert.Equal(p2.ToString(), score.score2!.Text);
        // Only the user's own makes count as makes; the points are the user's side's.
        Assert.Equal(!p2Shot && !enemyBasket ? 1 : 0, Stats.numMakes);
        // P2's two into P1's basket therefore adds 2 here without a make or a shot for the user.
        Assert.Equal(p1, Stats.numPoints);
        // A shot by P1 counts whichever basket it drops into: the second row has one shot, no make
        // and no points.
        Assert.Equal(!p2Shot ? 1 : 0, Stats.numShots);
    }

    [Fact]
    public void ABasketOutsideLivePlayScoresNothing()
    {
        using var m = new MatchFixture(s => InTournament(s, 0));
        Assert.Equal(0, m.gc.BallInBasket(false, 0, false));   // during the first set-up
        m.Basket(false, true, settle: false);
        Assert.Equal(0, m.gc.BallInBasket(false, 0, false));   // straight after a basket
        m.hh.Wait(2);
        // Still 2 after the wait, so the refused basket is not added late either.
        Assert.Equal((2, 0), (m.gc.P1Score, m.gc.P2Score));
    }

    [Fact]
    public void AThreeCountsUpOnTheBoardPointByPointWithACrowdDrawEach()
    {
        using var m = new MatchFixture(s => InTournament(s, 0));
        var score = m.hh.Host.FindComponent<GameScore>()!;
        m.UntilLive();
        m.Events();
        VoiceOvers.GetInstance()!.timer = 5f;   // the announcer waits, so its draw comes later
        // An extra draw before these would shift the values onto the wrong sounds.
        m.hh.Draws(10, 99, 30, 60);   // long cheer, the hydration draw, quick applause, applause
        // The shot has to be registered first: the basket that follows is credited with the three
        // points of this shot.
        m.gc.ShotBall(m.court.NewBall(), true, true, false, false);
        m.gc.BallInBasket(false, 0, false);
        // The score itself jumps to 3 at once; only the text on the board lags behind and counts
        // up.
        Assert.Equal(3, score.player1Score);
        var shown = new List<string>();
        // A text is kept only when it differs from the last one kept, so repeated frames collapse
        // and a skipped number would show as a gap in the list.
        for (int i = 0; i < 45; i++) { m.hh.Frames(1); if (shown.Count == 0 || shown[^1] != score.score1!.Text) shown.Add(score.score1!.Text); }
        Assert.Equal(new[] { "0", "1", "2", "3" }, shown);
        var e = m.Events();
        Assert.True(MatchFixture.Sound(e, "crowd_long_cheer_01") && MatchFixture.Sound(e, "quick_applause") && MatchFixture.Sound(e, "applause"));
    }

    [Fact]
    public void HalfTimeComesAtSixWithTheBuzzerAndTheSecondHalfOpensWithAJumpBall()
    {
        using var m = new MatchFixture(s => InTournament(s, 0));
        // Three twos make 6, the first score past half of 11 (5.5).
        for (int i = 0; i < 3; i++) m.Basket(false, true);
        Assert.Equal(2, m.gc.currentHalf);
        Assert.True(m.gc.showingMsg);
        Assert.True(m.gc.halfTime!.Object.ActiveSelf);
        Assert.Equal(3, m.gc.timeouts);
        Assert.Equal("2", m.gc.currentHalfLabel!.Text);
        m.hh.Wait(1);
        m.gc.halfTime.ContinueOnClick();
        m.gc.halfTime.ContinueOnClick();   // a double press acts once
        m.hh.Wait(0.7);
        Assert.True(m.gc.timeoutScreen!.Object.ActiveSelf);
        Assert.True(m.gc.timeoutScreen.isHalfTime);
        Assert.Equal(0f, m.hh.Host.Time.Speed);
        Assert.False(m.gc.halfTime.Object.ActiveSelf);
        Assert.Equal("6 - 0：先得11分获胜", m.gc.timeoutScreen.rightHeadingText!.Text);
        // Remembered so that the restart can be shown to throw exactly one new ball.
        int throws = m.court.Throws;
        m.gc.timeoutScreen.ContinueOnClick();
        m.UntilLive();
        Assert.Equal(throws + 1, m.court.Throws);
        // P1 scored last, which would normally send the ball to P2 with a positive x; the second
        // half overrides that with a jump ball.
        Assert.Equal(new Vector2(0, 18), m.court.Last!.throws.Last().v);
        Assert.Equal(1f, m.hh.Host.Time.Speed);
        // The half-time show never comes back mid-play.
        m.hh.Wait(3);
        Assert.False(m.gc.halfTime.Object.ActiveSelf);
        Assert.NotEqual(0f, m.hh.Host.Time.Speed);
    }

    [Fact]
    public void TheBuzzerSoundsAtHalfWay()
    {
        using var m = new MatchFixture(s => InTournament(s, 0));
        // Two baskets make 4, still below 5.5, so the buzzer can only come from the third.
        for (int i = 0; i < 2; i++) m.Basket(false, true);
        // The result is dropped: only the events returned after the third basket are checked.
        m.Events();
        m.Basket(false, true);
        Assert.True(MatchFixture.Sound(m.Events(), "bball_buzzer"));
    }

    [Fact]
    public void ALiveEventUsesOneEntryRefillsAtTenAndEndsAtTheOpponentsFirstBasket()
    {
        using var m = new MatchFixture(s => { InTournament(s, Tournaments.LIVE_EVENT_NUM); s.SetInt("ENTRIES_REMAINING", 1); });
        Assert.True(m.gc.isLiveEvent);
        Assert.Equal(600, m.gc.playToScore);
        Assert.Equal("X", m.gc.currentHalfLabel!.Text);
        Assert.Equal(0, m.Store.GetInt("ENTRIES_REMAINING"));
        var score = m.hh.Host.FindComponent<GameScore>()!;
        // Five twos reach 10, where the live event turns, although half of its 600 target would be
        // 300.
        for (int i = 0; i < 5; i++) m.Basket(false, true);
        Assert.Equal(2, m.gc.currentHalf);
        Assert.False(m.gc.halfTime!.Object.ActiveSelf);
        Assert.True(m.court.p1.refills >= 1 && m.court.p2.refills >= 1);
        Assert.Equal("0", score.score1!.Text);   // the board does not count during a live event
        // A restart uses no second entry, and the count never goes below 0.
        m.gc.RestartGame();
        m.hh.Frames(2);
        Assert.Equal(0, m.Store.GetInt("ENTRIES_REMAINING"));
        // P2's first basket ends a live event whatever P1 has, so there is no next play to settle
        // into; the wait gives the results scene time to load.
        m.Basket(true, false, settle: false);
        m.hh.Wait(3);
        Assert.Equal("GameResults", m.Scene);
        Assert.Equal(1, m.Store.GetInt("NUM_LIVE_EVENTS"));
        Assert.False(m.gc.youWonMsg!.ActiveSelf);
    }

    [Fact]
    public void TheScrimmageTurnsAtFourWithoutAHalfTimeShowAndItsEndIsStored()
    {
        // With both flags set the tutorial comes first, and finishing it leads on to the
        // scrimmage.
        using var m = new MatchFixture(s => InTournament(s, 0), sv => { sv.goToTutorial = true; sv.goToScrimmage = true; });
        m.hh.Wait(1.3);
        m.hh.Host.FindComponent<Tutorial>()!.Continue(); // the tutorial-complete panel's button
        m.hh.Frames(2);
        Assert.Equal(MatchMode.Scrimmage, m.gc.mode);
        Assert.Equal(7, m.gc.playToScore);
        Assert.Equal(1, m.Store.GetInt("STARTED_SCRIM"));
        // Two baskets make 4, past half of 7 (3.5).
        for (int i = 0; i < 2; i++) m.Basket(false, true);
        Assert.Equal(2, m.gc.currentHalf);
        Assert.False(m.gc.showingMsg);
        m.Basket(false, true);
        // The third basket made 6 and this one makes 8, which passes 7 and ends the match, so it
        // is not settled.
        m.Basket(false, true, settle: false);
        m.hh.Wait(4);
        Assert.Equal(1, m.Store.GetInt("COMPLETED_SCRIM"));
        Assert.Equal("GameResults", m.Scene);
    }

    [Fact]
    public void TheTutorialFeedsSixBallsFromTheRightAndTheSeventhCompletesIt()
    {
        using var m = new MatchFixture(s => InTournament(s, 0), sv => sv.goToTutorial = true);
        Assert.True(m.gc.inTutorial);
        Assert.False(m.court.p2.Active);
        Assert.Equal(1, m.Store.GetInt("STARTED_TUTORIAL"));
        // The plays are started back to back without waiting for the balls to land; the seventh
        // start finds the tutorial complete.
        for (int n = 1; n <= 7; n++) m.hh.Host.FindComponent<GameController>()!.StartRoutine(m.gc.NewTutorialPlay());
        Assert.True(m.court.balls.Count >= 6, string.Join(",", m.court.balls.Select(b => b.position + "/" + b.throws.Count)));
        // Each ball is a pass from the right that comes down into the hands of a player in front of the hoop.
        float target = TutorialBalls.FrontSpot.X - 2f, g = CourtPhysics.Gravity;
        Assert.All(m.court.balls.Take(6), b =>
        {
            var v = b.throws.Single().v;
            Assert.True(b.position.X > target && v.X < 0, $"{b.position} {v}");
            // Time to reach the target from the sideways motion alone. Both differences are
            // negative, so t is positive: 4 units to the left at -2 per second takes 2 s.
            float t = (target - b.position.X) / v.X;
            // Height at that moment under gravity, compared to two decimals.
            Assert.Equal(TutorialBalls.HandsY, b.position.Y + v.Y * t - g * t * t / 2, 2);
            // Upward speed left at arrival; below zero means the ball is already falling.
            Assert.True(v.Y - g * t < 0, "the pass arrives rising");
        });
        m.hh.Wait(1.3);
        m.hh.Host.FindComponent<Tutorial>()!.Continue(); // the tutorial-complete panel's button
        m.hh.Frames(2);
        Assert.Equal(MatchMode.Scrimmage, m.gc.mode);
    }

    // The score when the next play goes up, and who scored last (so who gets the ball) → the announcer's call.
    [Theory]
    [InlineData(9, 9, false, ScoreCall.GamePoint)]
    [InlineData(9, 5, true, ScoreCall.CanWinWithABucket)]
    [InlineData(8, 5, true, ScoreCall.AThreeWinsTheGame)]
    [InlineData(8, 5, false, ScoreCall.OnePossessionGame)]
    [InlineData(4, 4, false, ScoreCall.Tied)]
    [InlineData(5, 0, false, ScoreCall.None)]
    public void TheAnnouncerCallsTheScoreAtANewPlay(int p1, int p2, bool p2ScoredLast, ScoreCall call)
    {
        using var m = new MatchFixture(s => InTournament(s, 0), savePath: null);
        var score = m.hh.Host.FindComponent<GameScore>()!;
        // This basket only settles who scored last and so who gets the ball; its points are
        // overwritten below.
        m.Basket(isEnemyBasket: p2ScoredLast, p1Shot: !p2ScoredLast, settle: false);
        // The scores must be set before the next play goes up, because the call is chosen then. At
        // 8 - 5 with the ball to P1 a three reaches 11; with the ball to P2 a three only levels
        // it.
        score.player1Score = p1;
        score.player2Score = p2;
        m.UntilLive();
        Assert.Equal(call, m.gc.lastScoreCall);
    }
}

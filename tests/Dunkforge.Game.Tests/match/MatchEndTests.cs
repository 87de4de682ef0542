/*
 * Follows a match from its last basket, a forfeit or the skip button to the scene after it, and
 * checks what is stored and paid on the way. MatchFixture starts the match with a prepared store;
 * the tests then score baskets or press buttons and let time pass. A finished match is committed
 * to the store while GamePlay is still showing, and GameResults pays it later, so the tests look
 * at both moments. Counters and cash are read before play and compared as differences. Two-player
 * matches skip the results and return to the menu.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Referee;

public class MatchEndTests
{
    static void InTournament(ISavedStore s, int num = 0, int round = 2)
    {
        s.SetInt("TOURNAMENT_CURRENT_NUM", num);
        // The round is stored per tournament, with the number appended to the key, so it must be
        // the same num as the current tournament's.
        s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + num, round);
        s.SetInt("DEVMODE", 1);   // played to 6: three baskets after half-time
    }

    /// <summary>Plays a DEVMODE match to 6: 2 – 0, 4 – 0 (half-time, straight through its screens), then the last basket.</summary>
    static void PlayToTheEnd(MatchFixture m, bool userWins)
    {
        // With userWins this is Basket(false, true), a two-point basket for P1; with the flags
        // swapped P2 scores.
        m.Basket(!userWins, userWins);
        m.Basket(!userWins, userWins);
        // The guard lets the helper also serve a match where half-time does not come up; the
        // halfTime object itself must still exist.
        if (m.gc.halfTime!.Object.ActiveSelf)
        {
            m.gc.halfTime.ContinueOnClick();
            // Continuing from half-time leads on to the timeout screen, whose button is pressed
            // after this pause. The order of the two clicks matters.
            m.hh.Wait(0.7);
            m.gc.timeoutScreen!.ContinueOnClick();
        }
        m.Basket(!userWins, userWins);
    }

    static int Cash() => Currency.GetCurrentCash();

    [Fact]
    public void AWonTournamentGameIsRecordedCommittedAndPaidExactlyOnceThroughTheResults()
    {
        using var m = new MatchFixture(s => InTournament(s));
        int wins = m.Store.GetInt("NUM_WINS"), makes = m.Store.GetInt("NUM_MAKES"), cash = Cash();
        // 2, 4 (half-way at 3 of 6: half-time), 6.
        m.Basket(false, true);
        m.Basket(false, true);
        Assert.True(m.gc.halfTime!.Object.ActiveSelf);
        m.gc.halfTime.ContinueOnClick();
        m.hh.Wait(0.7);
        m.gc.timeoutScreen!.ContinueOnClick();
        // Without settling, the test controls the time itself and can look into the end sequence.
        // After 1.7 s the match is committed but GamePlay is still current; 2 s more reach the
        // results.
        m.Basket(false, true, settle: false);
        m.hh.Wait(1.7);
        Assert.True(m.gc.youWonMsg!.ActiveSelf);
        // Committed the moment the match ended, before the results load.
        Assert.Equal("GamePlay", m.Scene);
        Assert.Equal(wins + 1, m.Store.GetInt("NUM_WINS"));
        Assert.Equal(makes + 3, m.Store.GetInt("NUM_MAKES"));
        // Read after the commit, so it is the number of this match. It must still be the same
        // after the results are entered twice.
        int n = m.Store.GetInt(GameResults.MATCH_NUM_KEY);
        Assert.Equal(n, FinishedMatch.Num);
        // The unpaid mark is what the results act on: set by the commit, cleared once they have
        // paid.
        Assert.True(FinishedMatch.IsUnpaid());
        Assert.Equal(1, m.court.p1.celebrations);
        m.hh.Wait(2);
        Assert.Equal("GameResults", m.Scene);
        var r = m.hh.Host.FindComponent<GameResults>()!;
        Assert.True(r.paidHere);
        Assert.True(r.won);
        Assert.Equal(cash + r.totalCashNum, Cash());
        Assert.False(FinishedMatch.IsUnpaid());
        // The results screen entered again pays nothing more.
        m.hh.Host.Scenes.LoadNow("GameResults");
        m.hh.Frames(3);
        Assert.Equal(cash + r.totalCashNum, Cash());
        Assert.Equal(n, m.Store.GetInt(GameResults.MATCH_NUM_KEY));
    }

    [Fact]
    public void ACrashBetweenTheLastBasketAndTheResultsNeitherLosesTheMatchNorPaysItTwice()
    {
        // A unique name keeps test runs from sharing a save. The same path is opened three times
        // below, which is how the state survives each restart.
        var path = Path.Combine(Path.GetTempPath(), "dunkforge-match-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            int cashBefore, wins;
            using (var m = new MatchFixture(s => InTournament(s), savePath: path))
            {
                cashBefore = Cash();
                wins = m.Store.GetInt("NUM_WINS");
                m.Basket(false, true);
                m.Basket(false, true);
                m.gc.halfTime!.ContinueOnClick();
                m.hh.Wait(0.7);
                m.gc.timeoutScreen!.ContinueOnClick();
                m.Basket(false, true, settle: false);
                m.hh.Wait(1.7);
                // This is the point of the test: if the results had already loaded, the restart
                // below would have nothing left to pay.
                Assert.Equal("GamePlay", m.Scene);
                // The process dies here, before the results scene.
            }
            int paid;
            // First restart on the same save. The game has to find the unpaid match and go to the
            // results by itself, within 600 frames.
            using (var hh = TestGame.Create(path))
            {
                hh.Clock.SetUtc(1_800_000_100);
                hh.Start();
                for (int i = 0; i < 600 && hh.Host.Scenes.Current != "GameResults"; i++) hh.Frames(1);
                Assert.Equal("GameResults", hh.Host.Scenes.Current);
                hh.Frames(2);
                var r = hh.Host.FindComponent<GameResults>()!;
                Assert.True(r.paidHere);
                Assert.Equal((6, 0), (Stats.p1Score, Stats.p2Score));
                Assert.Equal(3, Stats.numMakes);
                paid = r.totalCashNum;
                Assert.True(paid > 0);
                Assert.Equal(cashBefore + paid, Cash());
                // The win was stored before the restart, so paying must not count it again.
                Assert.Equal(wins + 1, hh.Host.Store.GetInt("NUM_WINS"));
            }
            // Second restart. With the match paid, the start ends in the menu, and cash and wins
            // stay as they were.
            using (var hh = TestGame.Create(path))
            {
                hh.Clock.SetUtc(1_800_000_200);
                hh.Start();
                for (int i = 0; i < 600 && hh.Host.Scenes.Current != "MainUI"; i++) hh.Frames(1);
                Assert.Equal("MainUI", hh.Host.Scenes.Current);
                Assert.Equal(cashBefore + paid, Cash());
                Assert.Equal(wins + 1, hh.Host.Store.GetInt("NUM_WINS"));
            }
        }
        finally
        {
            // The wildcard also removes side files that the store may leave beside the save under
            // the same name. It runs even when an assertion fails.
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(path) + "*")) File.Delete(f);
        }
    }

    [Fact]
    public void AForfeitRecordsNoGameSaysTheLosingLineAndStillReachesTheResultsOnce()
    {
        using var m = new MatchFixture(s => InTournament(s));
        int wins = m.Store.GetInt("NUM_WINS"), losses = m.Store.GetInt("NUM_LOSSES"), n0 = m.Store.GetInt(GameResults.MATCH_NUM_KEY);
        m.Basket(false, true);
        var pause = m.hh.Host.FindComponent<PauseButton>()!;
        pause.OnClick();
        Assert.Equal(0f, m.hh.Host.Time.Speed);
        pause.QuitOnClick();
        pause.ConfirmForfeitOnClick();
        // The match is already ending here, so this call and the EndGame after it must have no
        // effect. Otherwise the match number could rise by two or the results load twice.
        m.gc.ForfeitGame();   // a second quit inside the end sequence
        m.gc.EndGame(false);
        Assert.Equal(1f, m.hh.Host.Time.Speed);
        m.hh.Wait(2);
        Assert.Equal("GameResults", m.Scene);
        // A forfeit still takes a match number, so the results have a match to show, but neither
        // wins nor losses move.
        Assert.Equal(n0 + 1, m.Store.GetInt(GameResults.MATCH_NUM_KEY));
        Assert.Equal((wins, losses), (m.Store.GetInt("NUM_WINS"), m.Store.GetInt("NUM_LOSSES")));
        Assert.True(Stats.forfeited);
        // Counting the scene events catches a second load of the results, which the current
        // scene's name alone would not show.
        var scenes = m.Events().Count(e => e.Kind == "scene" && (e["name"] as string) == "GameResults");
        Assert.Equal(1, scenes);
        var r = m.hh.Host.FindComponent<GameResults>()!;
        Assert.Equal(0, r.totalCashNum);
        // Though the lifetime losses stay the same, the tournament attempt counts as lost.
        Assert.True(Tournaments.GetTournament(0).LostLastAttempt());
    }

    [Fact]
    public void ALossIsALossInTheLifetimeRecord()
    {
        using var m = new MatchFixture(s => InTournament(s));
        int losses = m.Store.GetInt("NUM_LOSSES");
        // Starting from 3 makes the zero checked below proof of a reset.
        m.Store.SetInt("WIN_STREAK", 3);
        PlayToTheEnd(m, false);
        m.hh.Wait(3);
        Assert.Equal(losses + 1, m.Store.GetInt("NUM_LOSSES"));
        Assert.Equal(0, m.Store.GetInt("WIN_STREAK"));
        Assert.False(m.gc.youWonMsg!.ActiveSelf);
        Assert.Equal("GameResults", m.Scene);
    }

    [Fact]
    public void ATwoPlayerMatchRecordsNothingNamesTheWinnerAndReturnsToTheMenu()
    {
        // The first delegate fills the store, the second sets the mode. The tournament is stored
        // here too, yet two-player mode must keep the match out of the record.
        using var m = new MatchFixture(s => InTournament(s), sv => sv.twoPlayerMode = true);
        int n0 = m.Store.GetInt(GameResults.MATCH_NUM_KEY), wins = m.Store.GetInt("NUM_WINS");
        Assert.True(m.court.split);
        Assert.False(m.court.p2.IsComputer);
        Assert.Equal(PlayerRatings.TwoPlayer, m.court.p1.ratings);
        Assert.Equal(PlayerRatings.TwoPlayer, m.court.p2.ratings);
        // FindComponents has to return the lights although they are inactive, and Single demands
        // exactly one.
        var lights = m.hh.Host.FindComponents<ScoreboardTimeouts>().Single();
        Assert.Equal(0, lights.shown);
        Assert.False(lights.Object.ActiveInHierarchy);   // no lights with two players
        m.Basket(false, true);
        m.Basket(false, true);
        Assert.False(m.gc.showingMsg);   // no half-time show with two players
        m.Events();
        m.Basket(false, true, settle: false);
        m.hh.Wait(2);
        // P1 made all three baskets, so message 0 announces the win and message 1 the defeat.
        Assert.Equal("你赢了！", m.gc.twoPlayerWinnerMsgs[0]!.Text);
        Assert.Equal("你输了", m.gc.twoPlayerWinnerMsgs[1]!.Text);
        Assert.True(MatchFixture.Sound(m.Events(), "crowd_long_cheer_01"));
        m.hh.Wait(1.5);
        Assert.Equal("MainUI", m.Scene);
        Assert.Equal((n0, wins), (m.Store.GetInt(GameResults.MATCH_NUM_KEY), m.Store.GetInt("NUM_WINS")));
    }

    [Fact]
    public void PracticeReachesTheResultsWithoutALifetimeRecord()
    {
        // Practice runs the same three baskets with P2 inactive. It ends in the results with 20
        // XP, but the win count must not move.
        using var m = new MatchFixture(s => InTournament(s), sv => sv.goToPractice = true);
        Assert.Equal(MatchMode.Practice, m.gc.mode);
        Assert.False(m.court.p2.Active);
        int wins = m.Store.GetInt("NUM_WINS");
        PlayToTheEnd(m, true);
        m.hh.Wait(3);
        Assert.Equal("GameResults", m.Scene);
        Assert.Equal(wins, m.Store.GetInt("NUM_WINS"));
        Assert.Equal(20, m.hh.Host.FindComponent<GameResults>()!.totalXpNum);
    }

    // AUTO_WIN_ENABLED, in the tutorial → the skip button is there.
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, true)]
    public void TheSkipButtonLivesOnlyInTheTutorialOrWhenSwitchedOn(int enabled, bool tutorial, bool shown)
    {
        using var m = new MatchFixture(s => { InTournament(s); s.SetInt("AUTO_WIN_ENABLED", enabled); }, sv => sv.goToTutorial = tutorial);
        m.hh.Frames(2);
        int n0 = m.Store.GetInt(GameResults.MATCH_NUM_KEY);
        var skip = m.hh.Host.FindComponents<AutomaticWinButton>().Single();
        Assert.Equal(shown, skip.Object.ActiveSelf);
        // Ten clicks are more than the button needs. When it is hidden they must do nothing, so
        // the match stays in GamePlay and takes no number.
        for (int i = 0; i < 10; i++) skip.OnClick();
        m.hh.Wait(3);
        Assert.Equal(shown ? "GameResults" : "GamePlay", m.Scene);
        // A skipped match (the tutorial's too) reaches the results once, as a committed match.
        Assert.Equal(n0 + (shown ? 1 : 0), m.Store.GetInt(GameResults.MATCH_NUM_KEY));
        if (tutorial) Assert.Equal(1, m.Store.GetInt("COMPLETED_SCRIM"));
    }

    [Fact]
    public void TheSkipWinsOnceWithPointsThatAgreeWithItsMakes()
    {
        using var m = new MatchFixture(s => { InTournament(s); s.SetInt("AUTO_WIN_ENABLED", 1); });
        int n0 = m.Store.GetInt(GameResults.MATCH_NUM_KEY), wins = m.Store.GetInt("NUM_WINS");
        var skip = m.hh.Host.FindComponent<AutomaticWinButton>()!;
        for (int i = 0; i < 4; i++) skip.OnClick();
        Assert.False(m.gc.IsEnding);   // the first four clicks do nothing
        // The win starts within these six clicks; the ones left over must not start another, hence
        // exactly one more match and one more win.
        for (int i = 0; i < 6; i++) skip.OnClick();
        m.hh.Wait(3);
        Assert.Equal(n0 + 1, m.Store.GetInt(GameResults.MATCH_NUM_KEY));
        Assert.Equal(wins + 1, m.Store.GetInt("NUM_WINS"));
        Assert.Equal(Stats.numPoints, Stats.p1Score);
        // The skip makes up its statistics, so the test checks that they agree, not fixed totals.
        // For example, 5 makes with 2 threes must give 2 × 3 + 3 × 2 = 12 points.
        Assert.Equal(Stats.numPoints, 2 * (Stats.numMakes - Stats.num3PtMakes) + 3 * Stats.num3PtMakes);
        Assert.True(Stats.numMakes <= Stats.numShots && Stats.num3PtMakes <= Stats.num3PtShots);
        Assert.True(Stats.p1Score > Stats.p2Score);
    }
}

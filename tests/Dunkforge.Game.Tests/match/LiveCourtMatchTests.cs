using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Referee;

/// <summary>Whole matches on the live court, headless: the referee, the court and the results wired together.</summary>
public class LiveCourtMatchTests
{
    [Fact]
    public void AMatchOnTheLiveCourtRunsThroughHalfTimeToTheResultsAndIsPaidOnce()
    {
        using var hh = TestGame.InMenu(s =>
        {
            // A late tournament: a computer that always may win, so it beats a user who stands still.
            s.SetInt("TOURNAMENT_CURRENT_NUM", 40);
            s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 40, 1);
            s.SetInt("DEVMODE", 1);
        });
        int n0 = hh.Host.Store.GetInt(GameResults.MATCH_NUM_KEY), losses = hh.Host.Store.GetInt("NUM_LOSSES"), wins = hh.Host.Store.GetInt("NUM_WINS"), cash = Currency.GetCurrentCash();
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(2);
        var gc = hh.Host.FindComponent<GameController>()!;
        var live = Assert.IsType<LiveCourt>(gc.court);
        // Nobody steals the ball yet, so a user who stands holding it would hold it forever: the computer plays both sides.
        live.PlayBothSides(hh.Host.CreateObject("GameComputerP1").AddComponent<GameComputer>());
        bool sawHalfTime = false;
        // The computer plays itself to 6.
        for (int i = 0; i < 60 * 900 && hh.Host.Scenes.Current == "GamePlay"; i++)
        {
            if (gc.gameComputer != null) gc.gameComputer.computerNoWayPhysicallyPossibleToWin = false;
            hh.Frames(1);
            if (gc.halfTime != null && gc.halfTime.Object.ActiveSelf && gc.halfTime.continueButton!.ActiveSelf && !gc.halfTime.continuePressed)
            {
                sawHalfTime = true;
                gc.halfTime.ContinueOnClick();
            }
            if (gc.timeoutScreen != null && gc.timeoutScreen.Object.ActiveSelf && hh.Host.Time.Speed == 0f) gc.timeoutScreen.ContinueOnClick();
        }
        Assert.True(sawHalfTime, hh.Host.Scenes.Current + " " + gc.P1Score + "-" + gc.P2Score + " half " + gc.currentHalf + " t " + gc.totalSeconds + " live " + gc.playingGame);
        for (int i = 0; i < 120 && hh.Host.FindComponent<GameResults>() == null; i++) hh.Frames(1);
        hh.Frames(2);
        Assert.Equal("GameResults", hh.Host.Scenes.Current);
        Assert.InRange(Math.Max(Stats.p1Score, Stats.p2Score), 6, 8); // a three can take the winner past the target
        Assert.Equal(n0 + 1, hh.Host.Store.GetInt(GameResults.MATCH_NUM_KEY));
        bool p2Won = Stats.p2Score > Stats.p1Score;
        Assert.Equal(losses + (p2Won ? 1 : 0), hh.Host.Store.GetInt("NUM_LOSSES"));
        Assert.Equal(wins + (p2Won ? 0 : 1), hh.Host.Store.GetInt("NUM_WINS"));
        var r = hh.Host.FindComponent<GameResults>()!;
        Assert.True(r.paidHere);
        Assert.Equal(cash + r.totalCashNum, Currency.GetCurrentCash());
    }
}

public class MatchBenchTests
{
    [Fact]
    public void TheRefereeBenchmarkPlaysTheMatchSceneWithoutExceptions()
    {
        GameBenchmarks.RegisterAll();
        var line = System.Text.Json.JsonDocument.Parse(Benchmarks.RunShort("referee", 600, 10).Single()).RootElement;
        Assert.False(line.TryGetProperty("error", out var error), error.ToString());
        Assert.Equal(0, line.GetProperty("exceptions").GetInt32());
        Assert.Equal("GamePlay", GameApp.Host.Scenes.Current);
    }
}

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
            s.SetInt("TOURNAMENT_CURRENT_NUM", 0);
            s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 1);
            s.SetInt("DEVMODE", 1);
        });
        int n0 = hh.Host.Store.GetInt(GameResults.MATCH_NUM_KEY), losses = hh.Host.Store.GetInt("NUM_LOSSES"), cash = Currency.GetCurrentCash();
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(2);
        var gc = hh.Host.FindComponent<GameController>()!;
        Assert.IsType<LiveCourt>(gc.court);
        bool sawHalfTime = false;
        // The user stands aside: its hands take no ball (a steal from the stand-in would leave the ball with a user who never moves).
        var pc1 = ((LiveCourt)gc.court!).pc1;
        foreach (var c in hh.Host.FindComponents<BallCatcher>()) if (c.pc == pc1) c.Object.SetActive(false);
        // The user stands still; the stand-in opponent plays to 6. The first tournament's computer is set never to
        // win (its shots spoil near the end), so here it plays to win.
        for (int i = 0; i < 60 * 400 && hh.Host.Scenes.Current == "GamePlay"; i++)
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
        Assert.True("GameResults" == hh.Host.Scenes.Current, gc.P1Score + "-" + gc.P2Score + " t " + gc.totalSeconds);
        Assert.Equal(6, Stats.p2Score);
        Assert.Equal(n0 + 1, hh.Host.Store.GetInt(GameResults.MATCH_NUM_KEY));
        Assert.Equal(losses + 1, hh.Host.Store.GetInt("NUM_LOSSES"));
        var r = hh.Host.FindComponent<GameResults>()!;
        Assert.True(r.paidHere);
        Assert.Equal(cash + r.totalCashNum, Currency.GetCurrentCash());
    }
}

using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Referee;

/// <summary>Quitting, pausing and resuming around the end of a match and around the timeout screen.</summary>
public class MatchEndingFaultTests
{
    static void InTournament(ISavedStore s)
    {
        s.SetInt("TOURNAMENT_CURRENT_NUM", 0);
        s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 2);
        s.SetInt("DEVMODE", 1);   // played to 6
    }

    /// <summary>4 – 0 or 0 – 4 with half-time gone through; the next basket of the same side decides the match.</summary>
    static void UpToTheDecidingBasket(MatchFixture m, bool userWins)
    {
        m.Basket(!userWins, userWins);
        m.Basket(!userWins, userWins);
        m.gc.halfTime!.ContinueOnClick();
        m.hh.Wait(0.7);
        m.gc.timeoutScreen!.ContinueOnClick();
        m.UntilLive();
    }

    static void PauseQuitConfirm(PauseButton pause)
    {
        pause.OnClick();
        pause.QuitOnClick();
        pause.ConfirmForfeitOnClick();
    }

    // A quit in the moment after the deciding basket (before the end sequence begins) gives nothing up: the
    // user's win is a win, and the computer's win is a loss the quit cannot turn into a forfeit that records nothing.
    [Theory]
    [InlineData(true, 0.3)]
    [InlineData(true, 1.4)]
    [InlineData(false, 0.8)]
    public void AQuitJustAfterTheDecidingBasketLetsTheResultStand(bool userWins, double after)
    {
        using var m = new MatchFixture(InTournament);
        int wins = m.Store.GetInt("NUM_WINS"), losses = m.Store.GetInt("NUM_LOSSES"), n0 = m.Store.GetInt(GameResults.MATCH_NUM_KEY);
        UpToTheDecidingBasket(m, userWins);
        m.Basket(!userWins, userWins, settle: false);
        m.hh.Wait(after);
        Assert.False(m.gc.IsEnding);
        var pause = m.hh.Host.FindComponent<PauseButton>()!;
        PauseQuitConfirm(pause);
        Assert.False(pause.IsPaused);
        Assert.True(m.hh.Host.Time.Speed > 0f);
        m.hh.Wait(4);
        Assert.Equal("GameResults", m.Scene);
        Assert.False(Stats.forfeited);
        Assert.Equal(n0 + 1, m.Store.GetInt(GameResults.MATCH_NUM_KEY));
        Assert.Equal((wins + (userWins ? 1 : 0), losses + (userWins ? 0 : 1)), (m.Store.GetInt("NUM_WINS"), m.Store.GetInt("NUM_LOSSES")));
        var r = m.hh.Host.FindComponent<GameResults>()!;
        Assert.Equal(userWins, r.won);
        Assert.Equal(userWins ? 1 : 0, m.court.p1.celebrations);
    }

    [Fact]
    public void ARestartJustAfterTheComputersDecidingBasketCannotWipeOutTheLoss()
    {
        using var m = new MatchFixture(InTournament);
        int losses = m.Store.GetInt("NUM_LOSSES");
        UpToTheDecidingBasket(m, false);
        m.Basket(true, false, settle: false);
        m.hh.Wait(0.5);
        var pause = m.hh.Host.FindComponent<PauseButton>()!;
        pause.OnClick();
        m.hh.Host.FindComponent<RestartButton>()!.OnClick();
        Assert.False(pause.IsPaused);
        Assert.Equal(6, m.gc.P2Score);
        m.hh.Wait(4);
        Assert.Equal("GameResults", m.Scene);
        Assert.Equal(losses + 1, m.Store.GetInt("NUM_LOSSES"));
    }

    [Fact]
    public void TheEndSequenceCannotBeFrozenByAPauseOrAQuit()
    {
        using var m = new MatchFixture(InTournament);
        int wins = m.Store.GetInt("NUM_WINS");
        UpToTheDecidingBasket(m, true);
        m.Basket(false, true, settle: false);
        m.hh.Wait(1.7);
        Assert.True(m.gc.IsEnding);
        var pause = m.hh.Host.FindComponent<PauseButton>()!;
        // A tap on the pause button in the end sequence opens nothing and freezes nothing.
        pause.OnClick();
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, m.hh.Host.Time.Speed);
        // A dialog that was already open as the sequence began: quit and confirm still reach the results.
        pause.pauseDialog!.SetActive(true);
        m.hh.Host.Time.Speed = 0f;
        pause.QuitOnClick();
        pause.ConfirmForfeitOnClick();
        Assert.Equal(1f, m.hh.Host.Time.Speed);
        m.hh.Wait(2);
        Assert.Equal("GameResults", m.Scene);
        Assert.False(Stats.forfeited);
        Assert.Equal(wins + 1, m.Store.GetInt("NUM_WINS"));
    }

    [Fact]
    public void APauseAsTheTimeoutScreenOpensResumesFrozenUnderIt()
    {
        using var m = new MatchFixture(InTournament);
        var pause = m.hh.Host.FindComponent<PauseButton>()!;
        m.UntilLive();
        m.court.p1.HasBall = true;
        m.gc.TakeTimeout();
        // Paused in the same moment, before the screen's own freeze lands.
        pause.OnClick();
        m.hh.Frames(10);
        pause.OnClick();
        Assert.True(m.gc.timeoutScreen!.Object.ActiveSelf);
        Assert.Equal(0f, m.hh.Host.Time.Speed);
        int throws = m.court.Throws;
        m.hh.Wait(3);
        Assert.Equal(throws, m.court.Throws);
        // Leaving the screen gives back live play.
        m.gc.timeoutScreen.ContinueOnClick();
        Assert.Equal(m.gc.gamePlayTimeScale, m.hh.Host.Time.Speed);
    }

    [Fact]
    public void APauseAsTheHalfTimeTimeoutScreenOpensResumesFrozenUnderIt()
    {
        using var m = new MatchFixture(InTournament);
        var pause = m.hh.Host.FindComponent<PauseButton>()!;
        m.Basket(false, true);
        m.Basket(false, true);
        Assert.True(m.gc.halfTime!.Object.ActiveSelf);
        m.gc.halfTime.ContinueOnClick();
        // The screen opens after half a second and freezes the game a moment later: pause in between.
        for (int i = 0; i < 120 && !m.gc.timeoutScreen!.Object.ActiveSelf; i++) m.hh.Frames(1);
        Assert.True(m.gc.timeoutScreen!.Object.ActiveSelf);
        pause.OnClick();
        m.hh.Frames(10);
        pause.OnClick();
        Assert.Equal(0f, m.hh.Host.Time.Speed);
        Assert.True(m.gc.timeoutScreen.Object.ActiveSelf);
    }
}

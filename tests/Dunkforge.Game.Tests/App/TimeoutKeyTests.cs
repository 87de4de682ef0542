/*
 * Checks that keys in a match do what their buttons do: the timeout key and the skip key. Each
 * test seeds a tournament through InTournament, lets MatchFixture run until play is live, then
 * taps a key and steps frames before reading the game controller.
 */
using Dunkforge.Engine;
using Dunkforge.Game.Tests.Referee;
using Xunit;

namespace Dunkforge.Game.Tests.App;

public class TimeoutKeyTests
{
    static void InTournament(ISavedStore s)
    {
        s.SetInt("TOURNAMENT_CURRENT_NUM", 0);
        // The key is the prefix followed by the tournament's number, so this 0 has to match the
        // current tournament set above.
        s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 1);
    }

    [Fact]
    public void TCallsATimeoutWithTheBallAndExplainsWithout()
    {
        using var m = new MatchFixture(InTournament);
        m.UntilLive();
        int left = m.gc.timeouts;

        // Without the ball the key answers as the button does: the hint, no timeout.
        m.hh.Host.Input.TapKey(TimeoutButton.TimeoutKey);
        m.hh.Frames(2);
        Assert.False(m.gc.showingMsg);
        Assert.Equal(HintKind.NeedBallForTimeout, m.gc.hintBoxTop!.Current);

        m.court.p1.HasBall = true;
        m.hh.Host.Input.TapKey(TimeoutButton.TimeoutKey);
        m.hh.Frames(2);
        Assert.True(m.gc.showingMsg);
        Assert.Equal(left - 1, m.gc.timeouts);
        // The message shows first; the extra frames let the game speed come down to 0.
        m.hh.Frames(6);
        Assert.Equal(0f, m.hh.Host.Time.Speed);
    }

    [Fact]
    public void TDoesNothingWhileTheGameIsPaused()
    {
        using var m = new MatchFixture(InTournament);
        m.UntilLive();
        // With the ball in hand the timeout would be granted, so only the pause can be what
        // refuses it.
        m.court.p1.HasBall = true;
        int left = m.gc.timeouts;
        m.hh.Host.Input.TapKey(Key.Escape);   // the pause box
        m.hh.Frames(3);
        Assert.True(m.hh.Host.Ui.ModalOpen);
        m.hh.Host.Input.TapKey(TimeoutButton.TimeoutKey);
        m.hh.Frames(3);
        Assert.Equal(left, m.gc.timeouts);
        Assert.False(m.gc.showingMsg);
    }

    [Fact]
    public void TheSkipButtonAnswersItsKeyAsItsClicks()
    {
        using var m = new MatchFixture(s => { InTournament(s); s.SetInt(MatchKeys.AUTO_WIN_ENABLED, 1); });
        m.UntilLive();
        var skip = m.hh.Host.FindComponent<AutomaticWinButton>()!;
        // Frames between taps let each press count once. The loop stops one short of
        // CLICKS_TO_WIN, so the next press alone decides the match.
        for (int i = 0; i < AutomaticWinButton.CLICKS_TO_WIN - 1; i++) { m.hh.Host.Input.TapKey(Key.S); m.hh.Frames(2); }
        Assert.Equal(AutomaticWinButton.CLICKS_TO_WIN - 1, skip.numClicks);
        Assert.False(m.gc.IsEnding || m.gc.gameIsOver);
        m.hh.Host.Input.TapKey(Key.S);
        m.hh.Frames(2);
        Assert.True(m.gc.IsEnding || m.gc.gameIsOver);
    }
}

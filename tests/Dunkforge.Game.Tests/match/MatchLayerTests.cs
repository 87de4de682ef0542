using Dunkforge.Engine;
using Xunit;

namespace Dunkforge.Game.Tests.Referee;

/// <summary>The match's pause, timeout and half-time screens are layers: keys work on them, touches stop at them.</summary>
public class MatchLayerTests
{
    static void InTournament(ISavedStore s)
    {
        s.SetInt("TOURNAMENT_CURRENT_NUM", 0);
        s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 1);
    }

    static void Key(MatchFixture m, Key k) { m.hh.Host.Input.TapKey(k); m.hh.Frames(2); }

    [Theory]
    // Escape pauses a live match, and Escape or Enter on the dialog resumes it.
    [InlineData(Engine.Key.Escape, Engine.Key.Escape, false)]
    [InlineData(Engine.Key.Escape, Engine.Key.Enter, false)]
    // Arrows on the dialog move its focus ring and leave it open.
    [InlineData(Engine.Key.Escape, Engine.Key.Down, true)]
    public void ThePauseDialogAnswersTheKeys(Key open, Key then, bool pausedAfter)
    {
        using var m = new MatchFixture(InTournament);
        var pause = m.hh.Host.FindComponent<PauseButton>()!;
        m.UntilLive();
        Key(m, open);
        Assert.True(pause.IsPaused);
        Assert.Equal(0f, m.hh.Host.Time.Speed);
        Key(m, then);
        Assert.Equal(pausedAfter, pause.IsPaused);
        Assert.Equal(pausedAfter ? 0f : 1f, m.hh.Host.Time.Speed);
        if (pausedAfter) Assert.True(m.hh.Host.Ui.FocusVisible && m.hh.Host.Ui.FocusedButton != null);
    }

    [Fact]
    public void EscapeOnTheForfeitQuestionGoesBackToTheDialogAndNothingUnderTheDialogTakesTouches()
    {
        using var m = new MatchFixture(InTournament);
        var pause = m.hh.Host.FindComponent<PauseButton>()!;
        m.UntilLive();
        Assert.True(m.hh.Tap("PauseButton"));
        // The timeout button is under the dialog's blocker: a touch there does not reach it.
        var timeout = m.hh.Host.Find("TimeoutButton")!;
        Assert.NotNull(m.hh.CoveredBy(timeout));
        Assert.True(m.hh.Tap("QuitButton"));
        var confirm = m.hh.Host.Find("ConfirmForfeit")!;
        Assert.True(confirm.ActiveSelf);
        // The question covers the dialog's buttons too.
        Assert.NotNull(m.hh.CoveredBy(m.hh.Host.Find("ResumeButton")!));
        Key(m, Engine.Key.Escape);
        Assert.False(confirm.ActiveSelf);
        Assert.True(pause.IsPaused);
        Assert.Equal("GamePlay", m.Scene);
    }

    [Theory]
    [InlineData(Engine.Key.Escape)]
    [InlineData(Engine.Key.Enter)]
    public void TheTimeoutScreenClosesOnEscapeOrEnter(Key k)
    {
        using var m = new MatchFixture(InTournament);
        m.UntilLive();
        m.TakeTimeout();
        var screen = m.gc.timeoutScreen!;
        Assert.True(screen.Object.ActiveSelf);
        Key(m, k);
        Assert.False(screen.Object.ActiveSelf);
    }

    [Fact]
    public void TheCourtKeepsItsArrowsAndSpace()
    {
        using var m = new MatchFixture(InTournament);
        m.UntilLive();
        Key(m, Engine.Key.Right);
        Key(m, Engine.Key.Space);
        // No button took the keys: no focus ring over play, no dialog opened.
        Assert.Null(m.hh.Host.Ui.FocusedButton);
        Assert.False(m.hh.Host.FindComponent<PauseButton>()!.IsPaused);
    }

    [Theory]
    [InlineData("ScoreBoard")]
    [InlineData("Score1Timeouts")]
    [InlineData("HydrationMeter")]
    [InlineData("HydrationWarning")]
    [InlineData("PauseButton")]
    [InlineData("TimeoutButton")]
    public void TheTopHintBoxHidesNothingOfTheScoreboardOrTheMeters(string piece)
    {
        using var m = new MatchFixture(InTournament);
        m.UntilLive();
        m.gc.ShowHint(true);
        m.hh.Frames(1);
        var hint = m.hh.Host.Find(HintBoxes.TOP_BOX)!;
        Assert.True(hint.ActiveInHierarchy);
        var a = hint.GetComponent<RectTransform>()!.GetRect();
        var b = m.hh.Host.Objects.First(o => o.Name == piece).GetComponent<RectTransform>()!.GetRect();   // shown or not
        bool overlap = a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
        Assert.False(overlap, $"{piece} at {b} under the hint at {a}");
    }
}

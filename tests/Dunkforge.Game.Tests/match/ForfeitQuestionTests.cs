/*
 * Drives the forfeit question of a paused match with key and button taps, then checks the question
 * box, the pause and the game controller. Asked gives each test the same start: live play, paused
 * by Escape, with the quit button tapped. Frames have to run after an input before its effect is
 * read.
 */
using Dunkforge.Engine;
using Xunit;

namespace Dunkforge.Game.Tests.Referee;

/// <summary>The pause's forfeit question is the game's one message box: it answers the keys like every other box.</summary>
public class ForfeitQuestionTests
{
    static void InTournament(ISavedStore s)
    {
        s.SetInt("TOURNAMENT_CURRENT_NUM", 0);
        // The 0 joined to the key is the tournament number set just above, so the two must change
        // together.
        s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 1);
    }

    /// <summary>
    /// This method hides the key type's name in expressions, hence Engine.Key.Escape elsewhere.
    /// </summary>
    static void Key(MatchFixture m, Key k) { m.hh.Host.Input.TapKey(k); m.hh.Frames(2); }

    static (PauseButton pause, ModalDialog question) Asked(MatchFixture m)
    {
        var pause = m.hh.Host.FindComponent<PauseButton>()!;
        m.UntilLive();
        Key(m, Engine.Key.Escape);
        Assert.True(m.hh.Tap("QuitButton"));
        m.hh.Frames(1);
        return (pause, pause.forfeitQuestion!);
    }

    [Fact]
    public void TheQuestionIsTheSharedMessageBoxInTheLanguagePlayed()
    {
        using var m = new MatchFixture(InTournament);
        var (_, q) = Asked(m);
        Assert.True(q.IsOpen);
        // The look of every message box of the game.
        var shared = UiTheme.MessageBox(m.hh.Host, "Reference");
        // Comparing with a newly built shared box, not fixed values, lets the theme change without
        // breaking this test.
        Assert.Equal(shared.Panel.Color, q.Panel.Color);
        Assert.Equal(shared.Panel.Sprite, q.Panel.Sprite);
        Assert.Equal(shared.Title.FontSize, q.Title.FontSize);
        Assert.Equal(shared.Object.GetComponent<Canvas>()!.SortOrder, q.Object.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal("退出将判负，确定吗？", q.Message.Text);
        Assert.Equal("认输", q.OkButton.Object.GetComponentInChildren<UIText>()!.Text);
        Assert.Equal("继续比赛", q.CancelButton.Object.GetComponentInChildren<UIText>()!.Text);
        // Over the pause dialog: its buttons take no touch while the question shows.
        Assert.NotNull(m.hh.CoveredBy(m.hh.Host.Find("ResumeButton")!));
    }

    [Theory]
    [InlineData(Engine.Key.Escape)]
    [InlineData(Engine.Key.Enter)]
    public void EscapeAndEnterKeepPlayingAndOnlyTheForfeitButtonForfeits(Key k)
    {
        using var m = new MatchFixture(InTournament);
        var (pause, q) = Asked(m);
        Key(m, k);
        // The key must close the question alone: the pause under it stays, so one Escape does not
        // also resume play.
        Assert.False(q.IsOpen);
        Assert.False(m.gc.gameIsOver);
        Assert.True(pause.IsPaused);
        // Asked again, the forfeit button gives the match up.
        Assert.True(m.hh.Tap("QuitButton"));
        m.hh.Frames(1);
        Assert.True(q.IsOpen);
        Assert.True(m.hh.Tap("OkButton"));
        m.hh.Frames(1);
        Assert.False(pause.IsPaused);
        Assert.True(m.gc.gameIsOver);
    }

    [Fact]
    public void ResumingClosesAQuestionLeftOpen()
    {
        using var m = new MatchFixture(InTournament);
        var (pause, q) = Asked(m);
        // Called directly because the open question covers the dialog's buttons; on a paused match
        // this click resumes.
        pause.OnClick();
        m.hh.Frames(1);
        Assert.False(pause.IsPaused);
        Assert.False(q.IsOpen);
        Assert.False(m.gc.gameIsOver);
    }
}

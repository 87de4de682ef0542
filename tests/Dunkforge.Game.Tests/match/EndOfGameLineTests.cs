using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Referee;

/// <summary>The announcer says the end of the game once, after whatever line he was on when the deciding basket fell.</summary>
public class EndOfGameLineTests
{
    static void InTournament(ISavedStore s)
    {
        s.SetInt("TOURNAMENT_CURRENT_NUM", 0);
        s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 2);
        s.SetInt("DEVMODE", 1);   // played to 6
    }

    // The computer wins (its end line is always the same): with the microphone free at the basket, and with a long
    // line still being spoken then (a score call, as long as a release call plus the basket's own call).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEndOfTheGameIsSaidOnceEvenOverALineStillBeingSpoken(bool busy)
    {
        using var m = new MatchFixture(InTournament);
        m.Basket(true, false);
        m.Basket(true, false);
        m.gc.halfTime!.ContinueOnClick();
        m.hh.Wait(0.7);
        m.gc.timeoutScreen!.ContinueOnClick();
        m.UntilLive();
        m.hh.Wait(3);   // the new play's own lines are over
        var vo = VoiceOvers.GetInstance()!;
        Assert.True(vo.timer <= 0f);
        m.Events();
        if (busy) Assert.True(vo.Play_CanWinWithABucketHere01());
        m.Basket(true, false, settle: false);
        var voices = new List<string>();
        for (int i = 0; i < 60 * 6; i++)
        {
            m.hh.Frames(1);
            voices.AddRange(m.hh.Host.Events.Drain().Where(e => e.Kind == "voice").Select(e => (string)e["name"]!));
        }
        Assert.Equal("GameResults", m.Scene);
        Assert.Equal(1, voices.Count(v => v == "ThatsTheEndOfTheGame03"));
        Assert.Equal("ThatsTheEndOfTheGame03", voices[^1]);
    }

    [Fact]
    public void AForfeitSaysTheLosingEndLineOnce()
    {
        using var m = new MatchFixture(InTournament);
        m.Basket(false, true);
        m.hh.Wait(3);
        m.Events();
        m.gc.ForfeitGame();
        var voices = new List<string>();
        for (int i = 0; i < 60 * 4; i++)
        {
            m.hh.Frames(1);
            voices.AddRange(m.hh.Host.Events.Drain().Where(e => e.Kind == "voice").Select(e => (string)e["name"]!));
        }
        Assert.Equal(new[] { "ThatsTheEndOfTheGame03" }, voices);
    }
}

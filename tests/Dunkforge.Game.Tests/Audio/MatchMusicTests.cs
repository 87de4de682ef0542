/*
 * Checks that the menu music stops in every way of starting a match and returns on the menu. The
 * theory boots into the menu, enters one mode directly, asks for music during the match and then
 * goes back. A separate test looks at a simulated match from inside its callback.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Audio;

public class MatchMusicTests
{
    /// <summary>
    /// Music counts as sounding if either the component says so or the mixer holds a sound in the
    /// music role, so a negative check needs both to be quiet. With no Music instance only the
    /// mixer decides.
    /// </summary>
    static bool MusicSounds(HeadlessHost hh) =>
        (Music.GetInstance()?.IsMusicPlaying() ?? false) || hh.Host.Audio.CountOf(MixRole.Music) > 0;

    [Theory]
    [InlineData("match")]
    [InlineData("tutorial")]
    [InlineData("scrimmage")]
    [InlineData("two players")]
    [InlineData("practice")]
    [InlineData("demo")]
    public void NoMenuMusicUnderAnyMatchAndItComesBackOnTheMenu(string mode)
    {
        ClipBank.Get(ClipBank.MUSIC);
        using var hh = TestGame.InMenu();
        hh.Frames(2);
        Assert.True(MusicSounds(hh), "the menu plays its music");
        var sv = SessionVars.instance!;
        // Clears all four mode flags so that each case sets only its own; the plain match runs
        // with none set.
        sv.goToPractice = sv.goToTutorial = sv.goToScrimmage = sv.twoPlayerMode = false;
        // None of these goes through a button that fades the music first.
        switch (mode)
        {
            case "tutorial": sv.goToTutorial = true; hh.Host.Scenes.LoadNow("GamePlay"); break;
            case "scrimmage": sv.goToScrimmage = true; hh.Host.Scenes.LoadNow("GamePlay"); break;
            case "two players": sv.twoPlayerMode = true; hh.Host.Scenes.LoadNow("GamePlay"); break;
            case "practice": hh.Host.Scenes.LoadNow("PracticeCourt"); break;
            case "demo": DemoMode.Begin(hh.Host); break;
            default: hh.Host.Scenes.LoadNow("GamePlay"); break;
        }
        hh.Wait(0.6);
        // Makes sure a match scene is really current, since silence after a failed load would
        // prove nothing.
        Assert.Contains(hh.Host.Scenes.Current, Music.MatchScenes);
        Assert.False(MusicSounds(hh), $"music under the {mode}");
        // Asked for during the match (the music switch on the pause screen), it still waits for the menu.
        Music.GetInstance()!.StartMusic();
        hh.Wait(2);
        Assert.False(MusicSounds(hh), $"music under the {mode}");

        if (mode == "demo") DemoMode.End(hh.Host);
        hh.Host.Scenes.LoadNow("MainUI");
        hh.Frames(2);
        Assert.True(MusicSounds(hh), $"no music back on the menu after the {mode}");
    }

    [Fact]
    public void ASimulatedMatchHasNoMusic()
    {
        // Starts as null because Assert.False also fails on null: if the callback never runs, the
        // test can't pass unnoticed.
        bool? playing = null;
        var m = MatchSimulation.Play(0, 5, 40, 2, null, live =>
            playing = (live.Host.FindComponent<Music>()?.IsMusicPlaying() ?? false) || live.Host.Audio.CountOf(MixRole.Music) > 0);
        Assert.Empty(m.exceptions);
        Assert.False(playing);
    }
}

/*
 * Steps a headless game through time to check the menu music, the crowd and squeak loops of a
 * match, and the vibration pulses. The music tests start from MakeMusic, while the noise tests add
 * their object and start its routines by hand, as a match would. Sound is judged partly by the
 * state of the audio sources and partly by the events the host collects; vibrations are judged
 * mainly by events. Many waits sit just before or just after a moment when something is due, so
 * changing a delay or a fade length means moving them too.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Audio;

public class MusicAndNoiseTests
{
    static (HeadlessHost hh, Music music) MakeMusic(int musicOff = 0)
    {
        ClipBank.Get(ClipBank.MUSIC); // the track is made in the background; make sure it is ready
        var hh = AudioFixture.Boot();
        // The setting has to be stored before the audio objects exist, because the music decides
        // whether to play when it starts, in the first frame.
        if (musicOff == 1) hh.Host.Store.SetInt("MUSIC_OFF", 1);
        AudioFixture.Add(hh, h => { AudioObjects.Ensure(h); return 0; });
        hh.Frames(1);
        return (hh, Music.GetInstance()!);
    }

    [Fact]
    public void MusicStartsByItselfAndAFadeEndsItWithinTwoSeconds()
    {
        var (hh, music) = MakeMusic();
        var played = AudioFixture.Sounds(hh);
        // MUSIC_VOLUME is a float and the recorded volume a rounded double, so the constant is
        // rounded to the same four places before comparing.
        Assert.Contains((ClipBank.MUSIC, Math.Round((double)AudioObjects.MUSIC_VOLUME, 4)), played);
        Assert.True(music.IsMusicPlaying());
        Assert.True(music.audioS!.IsPlaying);

        music.FadeOutMusic();
        hh.Wait(0.75);
        Assert.True(music.IsMusicPlaying());
        // About half the volume is left after 0.75 s, which fits an even fade of roughly 1.5 s.
        // The next check, at 1.55 s, therefore finds the music stopped. Until then IsMusicPlaying
        // stays true, although the music is on its way out.
        Assert.InRange(music.audioS.Volume, AudioObjects.MUSIC_VOLUME * 0.4f, AudioObjects.MUSIC_VOLUME * 0.6f);
        hh.Wait(0.8);
        Assert.False(music.IsMusicPlaying());
        Assert.False(music.audioS.IsPlaying);
        Assert.False(music.isFadingOut);
    }

    [Fact]
    public void StartingMusicCancelsAFade()
    {
        var (hh, music) = MakeMusic();
        music.FadeOutMusic();
        hh.Wait(0.5);
        // The fade is a third of the way through, so the volume has already dropped and StartMusic
        // must put it back at once. The 3 s wait then runs well past the fade's planned end, to
        // show that no leftover of it stops the music later.
        music.StartMusic();
        Assert.False(music.isFadingOut);
        Assert.Equal(AudioObjects.MUSIC_VOLUME, music.audioS!.Volume);
        hh.Wait(3);
        Assert.True(music.IsMusicPlaying());
        Assert.True(music.audioS.IsPlaying);
    }

    [Fact]
    public void MusicOffKeepsItSilentAndStopClearsAFade()
    {
        var (hh, music) = MakeMusic(musicOff: 1);
        Assert.False(music.IsMusicPlaying());
        music.StartMusic();
        Assert.False(music.IsMusicPlaying());
        Assert.DoesNotContain(AudioFixture.Sounds(hh), s => s.name == ClipBank.MUSIC);

        // The same object obeys the new setting without being rebuilt, so StartMusic has to read
        // the store at each call. StopMusic is checked with no frame in between: it must clear the
        // fade flag itself, not leave that to the fade.
        hh.Host.Store.SetInt("MUSIC_OFF", 0);
        music.StartMusic();
        music.FadeOutMusic();
        music.StopMusic();
        Assert.False(music.isFadingOut);
        Assert.False(music.audioS!.IsPlaying);
    }

    [Fact]
    public void BackInTheMenuTheKeptMusicPlaysAgain()
    {
        var (hh, music) = MakeMusic();
        music.FadeOutMusic();
        hh.Wait(2);
        Assert.False(music.IsMusicPlaying());
        hh.Host.Scenes.LoadNow("SoundCheck");
        // The kept music has faded to silence and stopped, and the scene change did not replace
        // it. EnsureMenuMusic must therefore find it, start it again and restore the full volume,
        // not add a second one.
        AudioFixture.Add(hh, h => { AudioObjects.EnsureMenuMusic(h); return 0; });
        hh.Frames(1);
        Assert.Same(music, Music.GetInstance());
        Assert.True(music.IsMusicPlaying());
        Assert.True(music.audioS!.IsPlaying);
        Assert.Equal(AudioObjects.MUSIC_VOLUME, music.audioS.Volume);
    }

    [Fact]
    public void CrowdFadesInAfterHalfASecondAndSqueaksStartAfterThree()
    {
        var hh = AudioFixture.Boot();
        var noise = AudioFixture.Add(hh, AudioObjects.AddMatchNoise);
        hh.Frames(1);
        Assert.Equal(AudioObjects.CROWD_VOLUME, noise.originalCrowdVolume);
        Assert.True(noise.backgroundCrowd!.Loop && noise.backgroundSqueaks!.Loop);

        noise.StartRoutine(noise.PlayBackgroundCrowd());
        noise.StartRoutine(noise.PlayBgSqueaks());
        // Timeline from the two starts: at 0.4 s the crowd is silent, at 0.6 s it plays at under a
        // fifth of its volume, and at 2.7 s it has reached full volume while the squeaks are still
        // silent. At 3.2 s the squeaks play too.
        hh.Wait(0.4);
        Assert.False(noise.backgroundCrowd.IsPlaying);
        hh.Wait(0.2);
        Assert.True(noise.backgroundCrowd.IsPlaying);
        Assert.True(noise.isFadingCrowdIn);
        Assert.InRange(noise.backgroundCrowd.Volume, 0f, AudioObjects.CROWD_VOLUME * 0.2f);

        hh.Wait(2.1);
        Assert.False(noise.isFadingCrowdIn);
        Assert.Equal(AudioObjects.CROWD_VOLUME, noise.backgroundCrowd.Volume);
        Assert.False(noise.backgroundSqueaks.IsPlaying);
        hh.Wait(0.5);
        Assert.True(noise.backgroundSqueaks.IsPlaying);

        noise.PauseBgSqueaks();
        noise.PauseBackgroundCrowd();
        Assert.False(noise.backgroundSqueaks.IsPlaying);
        Assert.False(noise.backgroundCrowd.IsPlaying);
        // Resuming skips the half-second delay of PlayBackgroundCrowd: the crowd must play again
        // within the same call.
        noise.ResumeBackgroundCrowd();
        Assert.True(noise.backgroundCrowd.IsPlaying);
        // Loops keep going long past their own length.
        hh.Wait(20);
        Assert.True(noise.backgroundCrowd.IsPlaying);
    }

    // A basket or a timeout inside the 3 s before the squeaks start keeps them off (and one after stops them);
    // the next play starts them 3 s later, not when the called-off start would have.
    [Theory]
    [InlineData(1.0)]
    [InlineData(2.9)]
    [InlineData(3.5)]
    public void APauseHoldsAgainstADelayedSqueakStart(double pauseAt)
    {
        var hh = AudioFixture.Boot();
        var noise = AudioFixture.Add(hh, AudioObjects.AddMatchNoise);
        hh.Frames(1);
        noise.StartRoutine(noise.PlayBgSqueaks());
        hh.Wait(pauseAt);
        noise.PauseBgSqueaks();
        noise.StartRoutine(noise.PlayBgSqueaks());
        // For a pause at 1.0 s, the first start was due at 3.0 s and the new one is due at 4.0 s.
        // The checks at 3.9 s and 4.1 s tell them apart: if the pause failed to cancel the first
        // routine, the squeaks would already be heard at 3.9 s.
        hh.Wait(2.9);
        Assert.False(noise.backgroundSqueaks!.IsPlaying);
        hh.Wait(0.2);
        Assert.True(noise.backgroundSqueaks.IsPlaying);
    }

    [Fact]
    public void APauseWithNoNewPlayKeepsTheFloorQuiet()
    {
        var hh = AudioFixture.Boot();
        var noise = AudioFixture.Add(hh, AudioObjects.AddMatchNoise);
        hh.Frames(1);
        noise.StartRoutine(noise.PlayBgSqueaks());
        hh.Wait(1);
        noise.PauseBgSqueaks();
        // The cancelled start would have come 2 s into this wait.
        hh.Wait(5);
        Assert.False(noise.backgroundSqueaks!.IsPlaying);
    }
}

/// <summary>
/// Checks which pulse each match event gives and that muting and the stored setting silence them.
/// </summary>
public class GameVibrationsTests
{
    [Theory]
    [InlineData("PlayMadeDunk", "Vibrate")]
    [InlineData("PlayEndGame", "Vibrate")]
    [InlineData("PlayHitBackBoard", "Selection")]
    [InlineData("PlayHitHoop", "LightImpact")]
    [InlineData("PlayGotBall", "LightImpact")]
    [InlineData("PlayTipped", "MediumImpact")]
    [InlineData("PlayPutInPlayer", "MediumImpact")]
    [InlineData("PlayBigBlock", "HeavyImpact")]
    [InlineData("PlayMadeThree", "Success")]
    [InlineData("PlayMadeTwo", "Success")]
    [InlineData("PlayMadeLayup", "Success")]
    [InlineData("PlayBlockCatch", "Failure")]
    [InlineData("PlayStolen", "Failure")]
    public void EachEventGivesItsPulseUnlessMuted(string operation, string kind)
    {
        var hh = AudioFixture.Boot();
        var v = AudioFixture.Add(hh, AudioObjects.AddVibrations);
        var method = typeof(GameVibrations).GetMethod(operation, Type.EmptyTypes)!;
        method.Invoke(v, null);
        // Reading the events also removes them, so the empty list after Mute can only concern the
        // second call.
        Assert.Equal([kind], AudioFixture.Events(hh, "vibrate").Select(e => (string)e["kind"]!));
        v.Mute();
        method.Invoke(v, null);
        Assert.Empty(AudioFixture.Events(hh, "vibrate"));
    }

    /// <summary>
    /// The first bounce gives a light pulse and the second a fainter kind of tick; 0 and 3 lie on
    /// either side of that range and must give nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "LightImpact")]
    [InlineData(2, "Selection")]
    [InlineData(0, null)]
    [InlineData(3, null)]
    public void BouncesPulseOnlyTheFirstTwo(int bounce, string? kind)
    {
        var hh = AudioFixture.Boot();
        var v = AudioFixture.Add(hh, AudioObjects.AddVibrations);
        v.PlayBounce(bounce);
        var kinds = AudioFixture.Events(hh, "vibrate").Select(e => (string)e["kind"]!).ToList();
        if (kind == null) Assert.Empty(kinds); else Assert.Equal([kind], kinds);
    }

    [Fact]
    public void VibrateOffKeepsItMuted()
    {
        var hh = AudioFixture.Boot();
        hh.Host.Store.SetInt("VIBRATE_OFF", 1);
        var v = AudioFixture.Add(hh, AudioObjects.AddVibrations);
        hh.Frames(1);
        Assert.True(v.isMuted);
        Assert.Same(v, GameVibrations.Instance());
        // UnMute obeys the stored setting: while VIBRATE_OFF is 1 it leaves the object muted, and
        // once the key is 0 another UnMute call opens it again.
        v.UnMute();
        v.PlayMadeDunk();
        Assert.Empty(AudioFixture.Events(hh, "vibrate"));
        hh.Host.Store.SetInt("VIBRATE_OFF", 0);
        v.UnMute();
        v.PlayMadeDunk();
        Assert.Single(AudioFixture.Events(hh, "vibrate"));
    }
}

/*
 * Drives the game's effect player on a headless host and checks what it played by clip name and
 * volume. Most tests start from Make, which boots an empty scene, adds the sound objects and
 * clears the event queue; they then call play methods and read the resulting "sound" events.
 * Reading the events drains them, so each check sees only what was played since the one before.
 * Time moves only when a test steps the host, which is how the repeat window is measured. The
 * scene test instead follows the kept players through several scene loads.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Audio;

public class GameSoundsTests
{
    /// <summary>
    /// The frame runs after the objects are added and before the queue is drained, so events from
    /// start-up don't count as played effects. The instance is fetched last, once the player is in
    /// place.
    /// </summary>
    static (HeadlessHost hh, GameSounds gs) Make()
    {
        var hh = AudioFixture.Boot();
        AudioFixture.Add(hh, h => { AudioObjects.Ensure(h); return 0; });
        hh.Frames(1);
        hh.Host.Events.Drain();
        return (hh, GameSounds.GetInstance()!);
    }

    [Fact]
    public void SameEffectIsNotStackedWithinTheRepeatWindow()
    {
        // No time passes between the first two calls, so the second falls inside the window and is
        // dropped. The first check also empties the queue, which is why the last one expects a
        // single entry and not two.
        var (hh, gs) = Make();
        gs.Play_select();
        gs.Play_select();
        Assert.Single(AudioFixture.Sounds(hh));
        hh.Wait(0.2);
        gs.Play_select();
        Assert.Equal([("select", 0.25)], AudioFixture.Sounds(hh));
    }

    // A refused repeat must not restart the window: an effect asked for every 0.1 s still plays every
    // other time, instead of falling silent for good.
    [Theory]
    [InlineData(0.1, 10, 5)]
    [InlineData(0.05, 12, 4)]
    [InlineData(0.2, 5, 5)]
    public void AnEffectAskedForFasterThanTheWindowKeepsPlaying(double every, int calls, int played)
    {
        // At 0.05 s steps the plays fall on calls 0, 3, 6 and 9, so 12 calls give 4; at 0.1 s
        // every second call plays, so 10 give 5; at 0.2 s none is refused. Together the rows place
        // the window above 0.1 s and at about 0.15 s at most. Restarting it on a refusal would
        // leave 1 play in the first two rows.
        var (hh, gs) = Make();
        for (int i = 0; i < calls; i++) { gs.Play_select(); hh.Wait(every); }
        Assert.Equal(played, AudioFixture.Sounds(hh).Count);
    }

    [Fact]
    public void DifferentEffectsBothPlayAndAFrozenGameNeverHoldsBack()
    {
        // The window is kept per effect: two different ones asked for at the same moment both
        // sound.
        var (hh, gs) = Make();
        gs.Play_select();
        gs.Play_unselect();
        Assert.Equal([("select", 0.25), ("unselect", 0.23)], AudioFixture.Sounds(hh));

        // With game speed at zero the same tap three times in a row gives three sounds, where at
        // normal speed the repeats would be refused. A window measured on stopped time would
        // otherwise never run out.
        hh.Host.Time.Speed = 0f;
        gs.Play_tap(); gs.Play_tap(); gs.Play_tap();
        Assert.Equal(3, AudioFixture.Sounds(hh).Count);
    }

    [Fact]
    public void BlockSoundAlwaysPlaysBothClips()
    {
        // Both calls come at the same moment, yet all four layers are expected, in call order. The
        // block is therefore exempt from the repeat window, and its whip layer plays at 0.25, not
        // at the 0.75 of Play_whoose_sharp_whip.
        var (hh, gs) = Make();
        gs.Play_BlockSound();
        gs.Play_BlockSound();
        Assert.Equal([("catch_ball", 0.55), ("whoose_sharp_whip", 0.25), ("catch_ball", 0.55), ("whoose_sharp_whip", 0.25)], AudioFixture.Sounds(hh));
    }

    /// <summary>
    /// Each row names a method, the clip it must play and the volume. Two methods may share a clip
    /// at different volumes, as the loud and quiet variants do, so the clip name alone doesn't
    /// identify the effect.
    /// </summary>
    [Theory]
    [InlineData("Play_light_click", "light_click", 1)]
    [InlineData("Play_light_click_2", "light_click_2", 1.95)]
    [InlineData("Play_coin_glow", "coin_glow", 0.45)]
    [InlineData("Play_coin_glow_2", "coin_glow_2", 0.45)]
    [InlineData("Play_ended_chime", "ended_chime", 1)]
    [InlineData("Play_applause", "applause", 0.65)]
    [InlineData("Play_pop", "pop", 1)]
    [InlineData("Play_swoosh", "swoosh", 1)]
    [InlineData("Play_tap", "tap", 1)]
    [InlineData("Play_break_tackle", "break_tackle", 1)]
    [InlineData("Play_select", "select", 0.25)]
    [InlineData("Play_unselect", "unselect", 0.23)]
    [InlineData("Play_ball_dribble", "ball_dribble", 1)]
    [InlineData("Play_bball_buzzer", "bball_buzzer", 0.35)]
    [InlineData("Play_rattling_hinge", "rattling_hinge", 1)]
    [InlineData("Play_pinball_beep", "pinball_beep", 1)]
    [InlineData("Play_chime_shimmer", "chime_shimmer", 0.55)]
    [InlineData("Play_whistle_02", "whistle_02", 1)]
    [InlineData("Play_crowd_boo_01", "crowd_boo_01", 1)]
    [InlineData("Play_crowd_long_cheer_01", "crowd_long_cheer_01", 0.75)]
    [InlineData("Play_quick_applause", "quick_applause", 1)]
    [InlineData("Play_air_pump", "air_pump", 1)]
    [InlineData("Play_dunk", "dunk", 1)]
    [InlineData("Play_ascend_chime_low", "ascend_chime_low", 0.5)]
    [InlineData("Play_ascend_chime_bright", "ascend_chime_bright", 1)]
    [InlineData("Play_ascend_chime_bright_2", "ascend_chime_bright_2", 0.25)]
    [InlineData("Play_ascend_chime_bright_2_loud", "ascend_chime_bright_2", 0.75)]
    [InlineData("Play_one_dribble", "one_dribble", 1)]
    [InlineData("Play_three_dribbles", "three_dribbles", 1)]
    [InlineData("Play_catch_ball", "catch_ball", 1)]
    [InlineData("Play_sniff_02", "sniff_02", 1)]
    [InlineData("Play_gulp", "gulp", 1)]
    [InlineData("Play_thump_on_floor", "thump_on_floor", 1)]
    [InlineData("Play_thump_on_floor_2", "thump_on_floor_2", 1)]
    [InlineData("Play_whoose_tennis_hit", "whoose_tennis_hit", 0.55)]
    [InlineData("Play_whoose_tennis_hit_loud", "whoose_tennis_hit", 1.0)] // 1.55 would clip now that the clip is levelled at its usual 0.55
    [InlineData("Play_whoose_tennis_hit_2", "whoose_tennis_hit_2", 0.65)]
    [InlineData("Play_whoose_tennis_racket", "whoose_tennis_racket", 1)]
    [InlineData("Play_slap_deeper", "slap_deeper", 1)]
    [InlineData("Play_whoose_low", "whoose_low", 0.5)]
    [InlineData("Play_whoose_low_2", "whoose_low_2", 1.5)]
    [InlineData("Play_whoose_sharp_whip", "whoose_sharp_whip", 0.75)]
    [InlineData("Play_whoose_sharp_whip_quiet", "whoose_sharp_whip", 0.25)]
    [InlineData("Play_chime_2_beeps", "chime_2_beeps", 0.75)]
    [InlineData("Play_chime_2_beeps_2", "chime_2_beeps_2", 1)]
    [InlineData("Play_trumpet_chime_2", "trumpet_chime_2", 0.65)]
    [InlineData("Play_trumpet_chime_3", "trumpet_chime_3", 0.55)]
    [InlineData("Play_tap_2", "tap_2", 0.75)]
    public void EachEffectPlaysItsClipAtItsVolume(string operation, string clip, double volume)
    {
        // Every row boots its own host, so no earlier play can hold this one back.
        var (hh, gs) = Make();
        // Asking for the overload without parameters is needed because Play_ball_dribble also has
        // one that takes a volume; a lookup by name alone would be ambiguous and throw.
        typeof(GameSounds).GetMethod(operation, Type.EmptyTypes)!.Invoke(gs, null);
        Assert.Equal([(clip, volume)], AudioFixture.Sounds(hh));
        // This compares references, so the clip bank has to hand out the same clip object on each
        // request.
        Assert.Same(ClipBank.Get(clip), gs.lastClipPlayed);
    }

    [Fact]
    public void DribbleTakesAGivenVolume()
    {
        var (hh, gs) = Make();
        // The comparison with 0.3 is exact, while 0.3f widened to double is about 0.30000001, so
        // the check relies on the event carrying a rounded volume.
        gs.Play_ball_dribble(0.3f);
        Assert.Equal([("ball_dribble", 0.3)], AudioFixture.Sounds(hh));
    }

    [Fact]
    public void OneEffectPlayerAndOneMusicLiveAcrossScenes()
    {
        // Starts without Make because the SoundCheck scene has to bring the players itself. These
        // first instances are the ones that must survive everything below.
        var hh = AudioFixture.Boot();
        hh.Host.Scenes.LoadNow("SoundCheck");
        hh.Frames(2);
        var gs = GameSounds.GetInstance();
        var music = Music.GetInstance();
        Assert.NotNull(gs);
        Assert.NotNull(music);

        hh.Host.Scenes.LoadNow("MainUI");
        AudioFixture.Add(hh, h => { AudioObjects.Ensure(h); return 0; });
        // A newcomer built by hand next to the kept ones removes itself.
        AudioFixture.Add(hh, AudioObjects.AddGameSounds);
        AudioFixture.Add(hh, AudioObjects.AddMusic);
        // The duplicates get two frames to remove themselves before the scene changes again.
        // Assert.Single further down fails if any of them is left.
        hh.Frames(2);
        hh.Host.Scenes.LoadNow("SoundCheck");
        hh.Frames(2);

        Assert.Same(gs, Assert.Single(hh.Host.FindComponents<GameSounds>()));
        Assert.Same(music, Assert.Single(hh.Host.FindComponents<Music>()));
        Assert.Same(gs, GameSounds.GetInstance());
        Assert.Same(music, Music.GetInstance());
    }

    [Fact]
    public void SoundPlayerPlaysSelectThroughTheSceneObject()
    {
        // The component sits on an object of its own and is handed no effect player, yet must give
        // the same clip and volume as calling Play_select directly.
        var (hh, _) = Make();
        var player = AudioFixture.Add(hh, h => h.CreateObject("Button").AddComponent<SoundPlayer>());
        player.Play_select();
        Assert.Equal([("select", 0.25)], AudioFixture.Sounds(hh));
    }
}

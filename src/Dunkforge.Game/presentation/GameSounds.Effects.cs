/*
 * Plays the game's one-shot sound effects, with one operation per sound and level. A call takes
 * its clip from a public field, fetching it from ClipBank by the field's name when the field is
 * still null, then asks SoundLevels for the volume under the operation's own name and hands both
 * to PlayAudioClip. Fields are thus a per-component cache, and a few of them serve two operations
 * that differ only in level. AudioObjects.Ensure starts ClipBank's background warm-up before it
 * creates this component. Table reads the rows of SoundLevels instead of these fields, leaving out
 * operation names that contain a dot.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

// The effect clip fields and the effect operations, each at its own volume.
public partial class GameSounds
{
    /// <summary>
    /// These fields start null and are filled by the first operation that needs them. A clip
    /// assigned beforehand is kept, since ??= fetches only on null, and setting a field back to
    /// null makes the next play fetch again. The field's name doubles as the ClipBank key through
    /// nameof, so renaming a field also changes which clip is asked for.
    /// </summary>
    public AudioClip? light_click;
    public AudioClip? light_click_2;
    public AudioClip? coin_glow;
    public AudioClip? coin_glow_2;
    public AudioClip? ended_chime;
    public AudioClip? applause;
    public AudioClip? pop;
    public AudioClip? swoosh;
    public AudioClip? tap;
    public AudioClip? break_tackle;
    public AudioClip? select;
    public AudioClip? unselect;
    /// <summary>
    /// Shared by both overloads of Play_ball_dribble, so a clip assigned here changes the
    /// table-volume dribble and the caller-volume one together.
    /// </summary>
    public AudioClip? ball_dribble;
    public AudioClip? bball_buzzer;
    public AudioClip? rattling_hinge;
    public AudioClip? pinball_beep;
    public AudioClip? chime_shimmer;
    public AudioClip? whistle_02;
    public AudioClip? crowd_boo_01;
    public AudioClip? crowd_long_cheer_01;
    public AudioClip? quick_applause;
    public AudioClip? air_pump;
    public AudioClip? dunk;
    public AudioClip? ascend_chime_low;
    public AudioClip? ascend_chime_bright;
    /// <summary>
    /// Shared by the normal and the loud operation; the clip is fetched once for both.
    /// </summary>
    public AudioClip? ascend_chime_bright_2;
    public AudioClip? one_dribble;
    public AudioClip? three_dribbles;
    public AudioClip? catch_ball;
    public AudioClip? sniff_02;
    public AudioClip? gulp;
    public AudioClip? thump_on_floor;
    public AudioClip? thump_on_floor_2;
    /// <summary>
    /// Shared by the normal and the loud hit. The hit numbered 2 has its own field and does not
    /// follow a change made here.
    /// </summary>
    public AudioClip? whoose_tennis_hit;
    public AudioClip? whoose_tennis_hit_2;
    public AudioClip? whoose_tennis_racket;
    public AudioClip? slap_deeper;
    public AudioClip? whoose_low;
    public AudioClip? whoose_low_2;
    /// <summary>
    /// Shared by the normal and the quiet whip, which differ in volume alone.
    /// </summary>
    public AudioClip? whoose_sharp_whip;
    public AudioClip? chime_2_beeps;
    public AudioClip? chime_2_beeps_2;
    /// <summary>
    /// The number is part of the clip's name, not an index: ClipBank is asked for "trumpet_chime_2"
    /// exactly as written.
    /// </summary>
    public AudioClip? trumpet_chime_2;
    public AudioClip? trumpet_chime_3;
    public AudioClip? tap_2;

    /// <summary>
    /// The pattern of the operations below. On the first call light_click is null, so
    /// ClipBank.Get("light_click") runs and its result is stored; later calls reuse the field. If
    /// Get gave null, the field would stay null and the next call would ask again. The volume is
    /// not cached: VolumeOf("Play_light_click") runs on each call. Both arguments are worked out
    /// before PlayAudioClip is entered, so the clip is fetched whatever that method then does with
    /// it.
    /// </summary>
    public virtual void Play_light_click() => PlayAudioClip(light_click ??= ClipBank.Get(nameof(light_click)), SoundLevels.VolumeOf(nameof(Play_light_click)));
    /// <summary>
    /// A numbered variant is a separate sound with its own field, clip key and volume key; playing
    /// it neither loads nor replaces the unnumbered one.
    /// </summary>
    public virtual void Play_light_click_2() => PlayAudioClip(light_click_2 ??= ClipBank.Get(nameof(light_click_2)), SoundLevels.VolumeOf(nameof(Play_light_click_2)));
    public virtual void Play_coin_glow() => PlayAudioClip(coin_glow ??= ClipBank.Get(nameof(coin_glow)), SoundLevels.VolumeOf(nameof(Play_coin_glow)));
    public virtual void Play_coin_glow_2() => PlayAudioClip(coin_glow_2 ??= ClipBank.Get(nameof(coin_glow_2)), SoundLevels.VolumeOf(nameof(Play_coin_glow_2)));
    public virtual void Play_ended_chime() => PlayAudioClip(ended_chime ??= ClipBank.Get(nameof(ended_chime)), SoundLevels.VolumeOf(nameof(Play_ended_chime)));
    public virtual void Play_applause() => PlayAudioClip(applause ??= ClipBank.Get(nameof(applause)), SoundLevels.VolumeOf(nameof(Play_applause)));
    public virtual void Play_pop() => PlayAudioClip(pop ??= ClipBank.Get(nameof(pop)), SoundLevels.VolumeOf(nameof(Play_pop)));
    public virtual void Play_swoosh() => PlayAudioClip(swoosh ??= ClipBank.Get(nameof(swoosh)), SoundLevels.VolumeOf(nameof(Play_swoosh)));
    public virtual void Play_tap() => PlayAudioClip(tap ??= ClipBank.Get(nameof(tap)), SoundLevels.VolumeOf(nameof(Play_tap)));
    public virtual void Play_break_tackle() => PlayAudioClip(break_tackle ??= ClipBank.Get(nameof(break_tackle)), SoundLevels.VolumeOf(nameof(Play_break_tackle)));
    public virtual void Play_select() => PlayAudioClip(select ??= ClipBank.Get(nameof(select)), SoundLevels.VolumeOf(nameof(Play_select)));
    public virtual void Play_unselect() => PlayAudioClip(unselect ??= ClipBank.Get(nameof(unselect)), SoundLevels.VolumeOf(nameof(Play_unselect)));
    /// <summary>
    /// nameof gives the plain method name without parameters, so the volume key is
    /// "Play_ball_dribble" although two overloads carry that name.
    /// </summary>
    public virtual void Play_ball_dribble() => PlayAudioClip(ball_dribble ??= ClipBank.Get(nameof(ball_dribble)), SoundLevels.VolumeOf(nameof(Play_ball_dribble)));
    public virtual void Play_bball_buzzer() => PlayAudioClip(bball_buzzer ??= ClipBank.Get(nameof(bball_buzzer)), SoundLevels.VolumeOf(nameof(Play_bball_buzzer)));
    public virtual void Play_rattling_hinge() => PlayAudioClip(rattling_hinge ??= ClipBank.Get(nameof(rattling_hinge)), SoundLevels.VolumeOf(nameof(Play_rattling_hinge)));
    public virtual void Play_pinball_beep() => PlayAudioClip(pinball_beep ??= ClipBank.Get(nameof(pinball_beep)), SoundLevels.VolumeOf(nameof(Play_pinball_beep)));
    public virtual void Play_chime_shimmer() => PlayAudioClip(chime_shimmer ??= ClipBank.Get(nameof(chime_shimmer)), SoundLevels.VolumeOf(nameof(Play_chime_shimmer)));
    public virtual void Play_whistle_02() => PlayAudioClip(whistle_02 ??= ClipBank.Get(nameof(whistle_02)), SoundLevels.VolumeOf(nameof(Play_whistle_02)));
    public virtual void Play_crowd_boo_01() => PlayAudioClip(crowd_boo_01 ??= ClipBank.Get(nameof(crowd_boo_01)), SoundLevels.VolumeOf(nameof(Play_crowd_boo_01)));
    public virtual void Play_crowd_long_cheer_01() => PlayAudioClip(crowd_long_cheer_01 ??= ClipBank.Get(nameof(crowd_long_cheer_01)), SoundLevels.VolumeOf(nameof(Play_crowd_long_cheer_01)));
    public virtual void Play_quick_applause() => PlayAudioClip(quick_applause ??= ClipBank.Get(nameof(quick_applause)), SoundLevels.VolumeOf(nameof(Play_quick_applause)));
    public virtual void Play_air_pump() => PlayAudioClip(air_pump ??= ClipBank.Get(nameof(air_pump)), SoundLevels.VolumeOf(nameof(Play_air_pump)));
    public virtual void Play_dunk() => PlayAudioClip(dunk ??= ClipBank.Get(nameof(dunk)), SoundLevels.VolumeOf(nameof(Play_dunk)));
    public virtual void Play_ascend_chime_low() => PlayAudioClip(ascend_chime_low ??= ClipBank.Get(nameof(ascend_chime_low)), SoundLevels.VolumeOf(nameof(Play_ascend_chime_low)));
    public virtual void Play_ascend_chime_bright() => PlayAudioClip(ascend_chime_bright ??= ClipBank.Get(nameof(ascend_chime_bright)), SoundLevels.VolumeOf(nameof(Play_ascend_chime_bright)));
    public virtual void Play_ascend_chime_bright_2() => PlayAudioClip(ascend_chime_bright_2 ??= ClipBank.Get(nameof(ascend_chime_bright_2)), SoundLevels.VolumeOf(nameof(Play_ascend_chime_bright_2)));
    /// <summary>
    /// Fetches under the clip name without "_loud" but looks the volume up with it. The suffix
    /// belongs to the operation only, so the louder level comes from its own entry in SoundLevels
    /// and no second clip is needed.
    /// </summary>
    public virtual void Play_ascend_chime_bright_2_loud() => PlayAudioClip(ascend_chime_bright_2 ??= ClipBank.Get(nameof(ascend_chime_bright_2)), SoundLevels.VolumeOf(nameof(Play_ascend_chime_bright_2_loud)));
    public virtual void Play_one_dribble() => PlayAudioClip(one_dribble ??= ClipBank.Get(nameof(one_dribble)), SoundLevels.VolumeOf(nameof(Play_one_dribble)));
    public virtual void Play_three_dribbles() => PlayAudioClip(three_dribbles ??= ClipBank.Get(nameof(three_dribbles)), SoundLevels.VolumeOf(nameof(Play_three_dribbles)));
    public virtual void Play_catch_ball() => PlayAudioClip(catch_ball ??= ClipBank.Get(nameof(catch_ball)), SoundLevels.VolumeOf(nameof(Play_catch_ball)));
    public virtual void Play_sniff_02() => PlayAudioClip(sniff_02 ??= ClipBank.Get(nameof(sniff_02)), SoundLevels.VolumeOf(nameof(Play_sniff_02)));
    public virtual void Play_gulp() => PlayAudioClip(gulp ??= ClipBank.Get(nameof(gulp)), SoundLevels.VolumeOf(nameof(Play_gulp)));
    public virtual void Play_thump_on_floor() => PlayAudioClip(thump_on_floor ??= ClipBank.Get(nameof(thump_on_floor)), SoundLevels.VolumeOf(nameof(Play_thump_on_floor)));
    public virtual void Play_thump_on_floor_2() => PlayAudioClip(thump_on_floor_2 ??= ClipBank.Get(nameof(thump_on_floor_2)), SoundLevels.VolumeOf(nameof(Play_thump_on_floor_2)));
    public virtual void Play_whoose_tennis_hit() => PlayAudioClip(whoose_tennis_hit ??= ClipBank.Get(nameof(whoose_tennis_hit)), SoundLevels.VolumeOf(nameof(Play_whoose_tennis_hit)));
    /// <summary>
    /// Whichever of the two hit operations runs first fills the shared field, so they can be called
    /// in either order. The volume key keeps "_loud", so changing the normal hit's level leaves
    /// this one alone.
    /// </summary>
    public virtual void Play_whoose_tennis_hit_loud() => PlayAudioClip(whoose_tennis_hit ??= ClipBank.Get(nameof(whoose_tennis_hit)), SoundLevels.VolumeOf(nameof(Play_whoose_tennis_hit_loud)));
    public virtual void Play_whoose_tennis_hit_2() => PlayAudioClip(whoose_tennis_hit_2 ??= ClipBank.Get(nameof(whoose_tennis_hit_2)), SoundLevels.VolumeOf(nameof(Play_whoose_tennis_hit_2)));
    public virtual void Play_whoose_tennis_racket() => PlayAudioClip(whoose_tennis_racket ??= ClipBank.Get(nameof(whoose_tennis_racket)), SoundLevels.VolumeOf(nameof(Play_whoose_tennis_racket)));
    public virtual void Play_slap_deeper() => PlayAudioClip(slap_deeper ??= ClipBank.Get(nameof(slap_deeper)), SoundLevels.VolumeOf(nameof(Play_slap_deeper)));
    public virtual void Play_whoose_low() => PlayAudioClip(whoose_low ??= ClipBank.Get(nameof(whoose_low)), SoundLevels.VolumeOf(nameof(Play_whoose_low)));
    public virtual void Play_whoose_low_2() => PlayAudioClip(whoose_low_2 ??= ClipBank.Get(nameof(whoose_low_2)), SoundLevels.VolumeOf(nameof(Play_whoose_low_2)));
    public virtual void Play_whoose_sharp_whip() => PlayAudioClip(whoose_sharp_whip ??= ClipBank.Get(nameof(whoose_sharp_whip)), SoundLevels.VolumeOf(nameof(Play_whoose_sharp_whip)));
    /// <summary>
    /// Uses the normal whip's clip; only the key "Play_whoose_sharp_whip_quiet" sets it apart, so
    /// both nameof arguments must stay different here.
    /// </summary>
    public virtual void Play_whoose_sharp_whip_quiet() => PlayAudioClip(whoose_sharp_whip ??= ClipBank.Get(nameof(whoose_sharp_whip)), SoundLevels.VolumeOf(nameof(Play_whoose_sharp_whip_quiet)));
    public virtual void Play_chime_2_beeps() => PlayAudioClip(chime_2_beeps ??= ClipBank.Get(nameof(chime_2_beeps)), SoundLevels.VolumeOf(nameof(Play_chime_2_beeps)));
    public virtual void Play_chime_2_beeps_2() => PlayAudioClip(chime_2_beeps_2 ??= ClipBank.Get(nameof(chime_2_beeps_2)), SoundLevels.VolumeOf(nameof(Play_chime_2_beeps_2)));
    public virtual void Play_trumpet_chime_2() => PlayAudioClip(trumpet_chime_2 ??= ClipBank.Get(nameof(trumpet_chime_2)), SoundLevels.VolumeOf(nameof(Play_trumpet_chime_2)));
    public virtual void Play_trumpet_chime_3() => PlayAudioClip(trumpet_chime_3 ??= ClipBank.Get(nameof(trumpet_chime_3)), SoundLevels.VolumeOf(nameof(Play_trumpet_chime_3)));
    public virtual void Play_tap_2() => PlayAudioClip(tap_2 ??= ClipBank.Get(nameof(tap_2)), SoundLevels.VolumeOf(nameof(Play_tap_2)));
    /// <summary>
    /// For a dribble whose loudness the caller decides: the volume goes to PlayAudioClip as given,
    /// with no table lookup and no clamping at this point. It does not go through the overload
    /// without arguments, so a subclass that overrides one of them leaves the other unchanged.
    /// </summary>
    public virtual void Play_ball_dribble(float volume) => PlayAudioClip(ball_dribble ??= ClipBank.Get(nameof(ball_dribble)), volume);

    /// <summary>Every effect operation without arguments with the clip and volume it plays (for tools and tests).</summary>
    public static IEnumerable<(string operation, string clip, float volume)> Table =>
        SoundLevels.Plays.Where(p => p.operation.IndexOf('.') < 0).Select(p => (p.operation, p.clip, p.volume));
}

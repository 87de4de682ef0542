/*
 * Gives the game one call per sound effect, each with its own fixed volume, plus one dribble call
 * whose volume the caller picks. A call takes its clip from a field of this object, fills that
 * field from ClipBank if it is still null, and hands clip and volume to PlayAudioClip. No call
 * depends on another having run first, since whichever comes first for a clip does the fetching.
 * Loud and quiet variants share one field and differ only in the number they pass. Table repeats
 * the pairings of operation, clip and volume as plain data, so a change to a call has to be made
 * there too.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

// The effect clip fields and the effect operations, each at its own volume.
public partial class GameSounds
{
    /// <summary>
    /// The clip fields start null and act as a cache, filled by the first call that needs them. A
    /// clip assigned from outside before that call is kept, because ??= fetches only when the field
    /// is null. Setting a field back to null makes the next call ask ClipBank again.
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
    /// Shared by both Play_ball_dribble overloads, so whichever runs first fetches the clip for the
    /// other.
    /// </summary>
    public AudioClip? ball_dribble;
    public AudioClip? bball_buzzer;
    public AudioClip? rattling_hinge;
    public AudioClip? pinball_beep;
    public AudioClip? chime_shimmer;
    /// <summary>
    /// The number is part of the key passed to ClipBank, so tidying it away would ask for a
    /// different clip. The same goes for the other numbered fields.
    /// </summary>
    public AudioClip? whistle_02;
    public AudioClip? crowd_boo_01;
    public AudioClip? crowd_long_cheer_01;
    public AudioClip? quick_applause;
    public AudioClip? air_pump;
    public AudioClip? dunk;
    public AudioClip? ascend_chime_low;
    public AudioClip? ascend_chime_bright;
    /// <summary>
    /// Serves a soft and a loud operation; replacing this clip changes both.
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
    /// The spelling of the field is also the lookup key, through nameof. Correcting it here changes
    /// the key that ClipBank receives, while the text in Table stays as it was, so field, bank key
    /// and Table entry have to change together.
    /// </summary>
    public AudioClip? whoose_tennis_hit;
    public AudioClip? whoose_tennis_hit_2;
    public AudioClip? whoose_tennis_racket;
    public AudioClip? slap_deeper;
    public AudioClip? whoose_low;
    public AudioClip? whoose_low_2;
    /// <summary>
    /// Serves the normal and the quiet whip operations.
    /// </summary>
    public AudioClip? whoose_sharp_whip;
    public AudioClip? chime_2_beeps;
    public AudioClip? chime_2_beeps_2;
    public AudioClip? trumpet_chime_2;
    public AudioClip? trumpet_chime_3;
    public AudioClip? tap_2;

    /// <summary>
    /// The pattern for the calls below: ??= evaluates ClipBank.Get only while the field is null,
    /// stores the result and passes it on. On a second call the right-hand side is skipped and the
    /// stored clip goes straight to PlayAudioClip. If Get returned null, the field would stay null
    /// and the next call would look it up again. Being virtual, a call can be overridden in a
    /// subclass, but Table would still list the volume written here.
    /// </summary>
    public virtual void Play_light_click() => PlayAudioClip(light_click ??= ClipBank.Get(nameof(light_click)), 1);
    /// <summary>
    /// The volume goes above 1 here, so PlayAudioClip must not be assumed to receive values between
    /// 0 and 1 only. The highest fixed volume in this group is this 1.95.
    /// </summary>
    public virtual void Play_light_click_2() => PlayAudioClip(light_click_2 ??= ClipBank.Get(nameof(light_click_2)), 1.95f);
    public virtual void Play_coin_glow() => PlayAudioClip(coin_glow ??= ClipBank.Get(nameof(coin_glow)), 0.45f);
    public virtual void Play_coin_glow_2() => PlayAudioClip(coin_glow_2 ??= ClipBank.Get(nameof(coin_glow_2)), 0.45f);
    public virtual void Play_ended_chime() => PlayAudioClip(ended_chime ??= ClipBank.Get(nameof(ended_chime)), 1);
    public virtual void Play_applause() => PlayAudioClip(applause ??= ClipBank.Get(nameof(applause)), 0.65f);
    public virtual void Play_pop() => PlayAudioClip(pop ??= ClipBank.Get(nameof(pop)), 1);
    public virtual void Play_swoosh() => PlayAudioClip(swoosh ??= ClipBank.Get(nameof(swoosh)), 1);
    public virtual void Play_tap() => PlayAudioClip(tap ??= ClipBank.Get(nameof(tap)), 1);
    public virtual void Play_break_tackle() => PlayAudioClip(break_tackle ??= ClipBank.Get(nameof(break_tackle)), 1);
    public virtual void Play_select() => PlayAudioClip(select ??= ClipBank.Get(nameof(select)), 0.25f);
    /// <summary>
    /// Slightly below the 0.25 of Play_select, so the pair is close but not equal in volume.
    /// </summary>
    public virtual void Play_unselect() => PlayAudioClip(unselect ??= ClipBank.Get(nameof(unselect)), 0.23f);
    public virtual void Play_ball_dribble() => PlayAudioClip(ball_dribble ??= ClipBank.Get(nameof(ball_dribble)), 1);
    public virtual void Play_bball_buzzer() => PlayAudioClip(bball_buzzer ??= ClipBank.Get(nameof(bball_buzzer)), 0.35f);
    public virtual void Play_rattling_hinge() => PlayAudioClip(rattling_hinge ??= ClipBank.Get(nameof(rattling_hinge)), 1);
    public virtual void Play_pinball_beep() => PlayAudioClip(pinball_beep ??= ClipBank.Get(nameof(pinball_beep)), 1);
    public virtual void Play_chime_shimmer() => PlayAudioClip(chime_shimmer ??= ClipBank.Get(nameof(chime_shimmer)), 0.55f);
    public virtual void Play_whistle_02() => PlayAudioClip(whistle_02 ??= ClipBank.Get(nameof(whistle_02)), 1);
    public virtual void Play_crowd_boo_01() => PlayAudioClip(crowd_boo_01 ??= ClipBank.Get(nameof(crowd_boo_01)), 1);
    public virtual void Play_crowd_long_cheer_01() => PlayAudioClip(crowd_long_cheer_01 ??= ClipBank.Get(nameof(crowd_long_cheer_01)), 0.75f);
    public virtual void Play_quick_applause() => PlayAudioClip(quick_applause ??= ClipBank.Get(nameof(quick_applause)), 1);
    public virtual void Play_air_pump() => PlayAudioClip(air_pump ??= ClipBank.Get(nameof(air_pump)), 1);
    public virtual void Play_dunk() => PlayAudioClip(dunk ??= ClipBank.Get(nameof(dunk)), 1);
    public virtual void Play_ascend_chime_low() => PlayAudioClip(ascend_chime_low ??= ClipBank.Get(nameof(ascend_chime_low)), 0.5f);
    public virtual void Play_ascend_chime_bright() => PlayAudioClip(ascend_chime_bright ??= ClipBank.Get(nameof(ascend_chime_bright)), 1);
    public virtual void Play_ascend_chime_bright_2() => PlayAudioClip(ascend_chime_bright_2 ??= ClipBank.Get(nameof(ascend_chime_bright_2)), 0.25f);
    /// <summary>
    /// Plays the same clip as Play_ascend_chime_bright_2 at three times its volume, 0.75 against
    /// 0.25. It reuses that call's field and key, so no second clip is fetched.
    /// </summary>
    public virtual void Play_ascend_chime_bright_2_loud() => PlayAudioClip(ascend_chime_bright_2 ??= ClipBank.Get(nameof(ascend_chime_bright_2)), 0.75f);
    public virtual void Play_one_dribble() => PlayAudioClip(one_dribble ??= ClipBank.Get(nameof(one_dribble)), 1);
    public virtual void Play_three_dribbles() => PlayAudioClip(three_dribbles ??= ClipBank.Get(nameof(three_dribbles)), 1);
    public virtual void Play_catch_ball() => PlayAudioClip(catch_ball ??= ClipBank.Get(nameof(catch_ball)), 1);
    public virtual void Play_sniff_02() => PlayAudioClip(sniff_02 ??= ClipBank.Get(nameof(sniff_02)), 1);
    public virtual void Play_gulp() => PlayAudioClip(gulp ??= ClipBank.Get(nameof(gulp)), 1);
    public virtual void Play_thump_on_floor() => PlayAudioClip(thump_on_floor ??= ClipBank.Get(nameof(thump_on_floor)), 1);
    public virtual void Play_thump_on_floor_2() => PlayAudioClip(thump_on_floor_2 ??= ClipBank.Get(nameof(thump_on_floor_2)), 1);
    public virtual void Play_whoose_tennis_hit() => PlayAudioClip(whoose_tennis_hit ??= ClipBank.Get(nameof(whoose_tennis_hit)), 0.55f);
    /// <summary>
    /// Same clip as Play_whoose_tennis_hit, at 1.55 instead of 0.55. The key comes from the field
    /// and not from the method name, so there is no separate loud clip to supply.
    /// </summary>
    public virtual void Play_whoose_tennis_hit_loud() => PlayAudioClip(whoose_tennis_hit ??= ClipBank.Get(nameof(whoose_tennis_hit)), 1.55f);
    public virtual void Play_whoose_tennis_hit_2() => PlayAudioClip(whoose_tennis_hit_2 ??= ClipBank.Get(nameof(whoose_tennis_hit_2)), 0.65f);
    public virtual void Play_whoose_tennis_racket() => PlayAudioClip(whoose_tennis_racket ??= ClipBank.Get(nameof(whoose_tennis_racket)), 1);
    public virtual void Play_slap_deeper() => PlayAudioClip(slap_deeper ??= ClipBank.Get(nameof(slap_deeper)), 1);
    public virtual void Play_whoose_low() => PlayAudioClip(whoose_low ??= ClipBank.Get(nameof(whoose_low)), 0.5f);
    /// <summary>
    /// Three times the volume of Play_whoose_low, but on a clip of its own.
    /// </summary>
    public virtual void Play_whoose_low_2() => PlayAudioClip(whoose_low_2 ??= ClipBank.Get(nameof(whoose_low_2)), 1.5f);
    public virtual void Play_whoose_sharp_whip() => PlayAudioClip(whoose_sharp_whip ??= ClipBank.Get(nameof(whoose_sharp_whip)), 0.75f);
    /// <summary>
    /// A third of the normal whip's volume, 0.25 against 0.75, on the same cached clip.
    /// </summary>
    public virtual void Play_whoose_sharp_whip_quiet() => PlayAudioClip(whoose_sharp_whip ??= ClipBank.Get(nameof(whoose_sharp_whip)), 0.25f);
    public virtual void Play_chime_2_beeps() => PlayAudioClip(chime_2_beeps ??= ClipBank.Get(nameof(chime_2_beeps)), 0.75f);
    public virtual void Play_chime_2_beeps_2() => PlayAudioClip(chime_2_beeps_2 ??= ClipBank.Get(nameof(chime_2_beeps_2)), 1);
    public virtual void Play_trumpet_chime_2() => PlayAudioClip(trumpet_chime_2 ??= ClipBank.Get(nameof(trumpet_chime_2)), 0.65f);
    public virtual void Play_trumpet_chime_3() => PlayAudioClip(trumpet_chime_3 ??= ClipBank.Get(nameof(trumpet_chime_3)), 0.55f);
    public virtual void Play_tap_2() => PlayAudioClip(tap_2 ??= ClipBank.Get(nameof(tap_2)), 0.75f);
    /// <summary>
    /// Passes the caller's volume on unchanged, with no clamping here; a volume of 1 gives the same
    /// result as the overload without arguments. It has no row in Table because it has no fixed
    /// volume to list.
    /// </summary>
    public virtual void Play_ball_dribble(float volume) => PlayAudioClip(ball_dribble ??= ClipBank.Get(nameof(ball_dribble)), volume);

    /// <summary>Every effect operation without arguments with the clip and volume it plays (for tools and tests).</summary>
    public static readonly (string operation, string clip, float volume)[] Table =
    [
        ("Play_light_click", "light_click", 1),
        ("Play_light_click_2", "light_click_2", 1.95f),
        ("Play_coin_glow", "coin_glow", 0.45f),
        ("Play_coin_glow_2", "coin_glow_2", 0.45f),
        ("Play_ended_chime", "ended_chime", 1),
        ("Play_applause", "applause", 0.65f),
        ("Play_pop", "pop", 1),
        ("Play_swoosh", "swoosh", 1),
        ("Play_tap", "tap", 1),
        ("Play_break_tackle", "break_tackle", 1),
        ("Play_select", "select", 0.25f),
        ("Play_unselect", "unselect", 0.23f),
        ("Play_ball_dribble", "ball_dribble", 1),
        ("Play_bball_buzzer", "bball_buzzer", 0.35f),
        ("Play_rattling_hinge", "rattling_hinge", 1),
        ("Play_pinball_beep", "pinball_beep", 1),
        ("Play_chime_shimmer", "chime_shimmer", 0.55f),
        ("Play_whistle_02", "whistle_02", 1),
        ("Play_crowd_boo_01", "crowd_boo_01", 1),
        ("Play_crowd_long_cheer_01", "crowd_long_cheer_01", 0.75f),
        ("Play_quick_applause", "quick_applause", 1),
        ("Play_air_pump", "air_pump", 1),
        ("Play_dunk", "dunk", 1),
        ("Play_ascend_chime_low", "ascend_chime_low", 0.5f),
        ("Play_ascend_chime_bright", "ascend_chime_bright", 1),
        ("Play_ascend_chime_bright_2", "ascend_chime_bright_2", 0.25f),
        ("Play_ascend_chime_bright_2_loud", "ascend_chime_bright_2", 0.75f),
        ("Play_one_dribble", "one_dribble", 1),
        ("Play_three_dribbles", "three_dribbles", 1),
        ("Play_catch_ball", "catch_ball", 1),
        ("Play_sniff_02", "sniff_02", 1),
        ("Play_gulp", "gulp", 1),
        ("Play_thump_on_floor", "thump_on_floor", 1),
        ("Play_thump_on_floor_2", "thump_on_floor_2", 1),
        ("Play_whoose_tennis_hit", "whoose_tennis_hit", 0.55f),
        ("Play_whoose_tennis_hit_loud", "whoose_tennis_hit", 1.55f),
        ("Play_whoose_tennis_hit_2", "whoose_tennis_hit_2", 0.65f),
        ("Play_whoose_tennis_racket", "whoose_tennis_racket", 1),
        ("Play_slap_deeper", "slap_deeper", 1),
        ("Play_whoose_low", "whoose_low", 0.5f),
        ("Play_whoose_low_2", "whoose_low_2", 1.5f),
        ("Play_whoose_sharp_whip", "whoose_sharp_whip", 0.75f),
        ("Play_whoose_sharp_whip_quiet", "whoose_sharp_whip", 0.25f),
        ("Play_chime_2_beeps", "chime_2_beeps", 0.75f),
        ("Play_chime_2_beeps_2", "chime_2_beeps_2", 1),
        ("Play_trumpet_chime_2", "trumpet_chime_2", 0.65f),
        ("Play_trumpet_chime_3", "trumpet_chime_3", 0.55f),
        ("Play_tap_2", "tap_2", 0.75f),
    ];
}

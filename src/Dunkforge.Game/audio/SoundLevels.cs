using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>How loud a sound should sit in the mix, by the part it plays.</summary>
public enum SoundRole
{
    /// <summary>Clicks, taps and selections of the screens: under everything else.</summary>
    Ui,
    /// <summary>The common band: match sounds, reward chimes, crowd moments.</summary>
    Effect,
    /// <summary>Moments that must cut through: the buzzer and a dunk.</summary>
    Feature,
    /// <summary>Loops under the play: the crowd bed, the floor squeaks and the menu music.</summary>
    Bed,
    /// <summary>The announcer's lines: over the effects, so that the words carry over a cheering crowd.</summary>
    Voice,
}

/// <summary>One way the game plays an effect: the operation, its clip, the volume, and whether the clip is levelled at it.</summary>
public readonly record struct EffectPlay(string operation, string clip, float volume, bool levelled = true);

/// <summary>
/// The mix by loudness: each sound's role and the volumes the game plays it at. <see cref="ClipBank"/> levels
/// every effect so that, at its (first) play volume, its loudest 400 ms reads its role's target; the
/// `--loudness` tool prints the result as a table. Levels are in LUFS before the listener volume.
/// </summary>
public static class SoundLevels
{
    /// <summary>Target loudness of each role (momentary for effects, mean for loops).</summary>
    public static double Target(SoundRole role) => role switch
    {
        SoundRole.Ui => -27,
        SoundRole.Effect => -21,
        SoundRole.Feature => -16,
        SoundRole.Voice => -14,
        _ => -30,
    };

    /// <summary>How far a sound may sit from its role's target and still be in its band.</summary>
    public const double Tolerance = 2.5;

    /// <summary>The loudest a clip's samples may peak, so that a 16-bit export never clips.</summary>
    public const float PeakCeiling = 0.98f;

    /// <summary>
    /// Every one-shot effect: its loudness band, its role in the mix and its priority there (higher wins a full role).
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (SoundRole role, MixRole mix, int priority)> Kinds =
        new Dictionary<string, (SoundRole, MixRole, int)>(StringComparer.Ordinal)
        {
            ["light_click"] = (SoundRole.Ui, MixRole.Ui, 0),
            ["light_click_2"] = (SoundRole.Ui, MixRole.Ui, 0),
            ["select"] = (SoundRole.Ui, MixRole.Ui, 1),
            ["unselect"] = (SoundRole.Ui, MixRole.Ui, 0),
            ["tap"] = (SoundRole.Ui, MixRole.Ui, 0),
            ["tap_2"] = (SoundRole.Ui, MixRole.Ui, 0),
            ["pop"] = (SoundRole.Ui, MixRole.Ui, 0),
            ["coin_glow"] = (SoundRole.Ui, MixRole.Chime, 0),
            ["coin_glow_2"] = (SoundRole.Ui, MixRole.Chime, 0),
            ["swoosh"] = (SoundRole.Effect, MixRole.Key, 3),
            ["ended_chime"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["applause"] = (SoundRole.Effect, MixRole.Crowd, 1),
            ["break_tackle"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["ball_dribble"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["bball_buzzer"] = (SoundRole.Feature, MixRole.Key, 4),
            ["rattling_hinge"] = (SoundRole.Effect, MixRole.Effect, 2),
            ["pinball_beep"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["chime_shimmer"] = (SoundRole.Effect, MixRole.Chime, 1),
            ["whistle_02"] = (SoundRole.Effect, MixRole.Key, 2),
            ["crowd_boo_01"] = (SoundRole.Effect, MixRole.Crowd, 1),
            ["crowd_long_cheer_01"] = (SoundRole.Effect, MixRole.Crowd, 2),
            ["quick_applause"] = (SoundRole.Effect, MixRole.Crowd, 1),
            ["air_pump"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["dunk"] = (SoundRole.Feature, MixRole.Key, 3),
            ["ascend_chime_low"] = (SoundRole.Effect, MixRole.Chime, 1),
            ["ascend_chime_bright"] = (SoundRole.Effect, MixRole.Chime, 1),
            ["ascend_chime_bright_2"] = (SoundRole.Effect, MixRole.Chime, 1),
            ["one_dribble"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["three_dribbles"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["catch_ball"] = (SoundRole.Effect, MixRole.Effect, 2),
            ["sniff_02"] = (SoundRole.Effect, MixRole.Effect, 0),
            ["gulp"] = (SoundRole.Effect, MixRole.Effect, 0),
            ["thump_on_floor"] = (SoundRole.Effect, MixRole.Effect, 0),
            ["thump_on_floor_2"] = (SoundRole.Effect, MixRole.Effect, 0),
            ["whoose_tennis_hit"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["whoose_tennis_hit_2"] = (SoundRole.Effect, MixRole.Effect, 0),
            ["whoose_tennis_racket"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["slap_deeper"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["whoose_low"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["whoose_low_2"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["whoose_sharp_whip"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["chime_2_beeps"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["chime_2_beeps_2"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["trumpet_chime_2"] = (SoundRole.Effect, MixRole.Effect, 1),
            ["trumpet_chime_3"] = (SoundRole.Effect, MixRole.Effect, 1),
        };

    /// <summary>
    /// Every effect operation of <see cref="GameSounds"/> with the clip and the volume it plays: the one table the
    /// operations read their volumes from, and the one the loudness table measures. A clip is levelled at the
    /// volume of its <c>levelled</c> play (the one the game's callers use); its other plays are variants.
    /// </summary>
    public static readonly EffectPlay[] Plays =
    [
        new("Play_light_click", "light_click", 1),
        new("Play_light_click_2", "light_click_2", 1.95f),
        new("Play_coin_glow", "coin_glow", 0.45f),
        new("Play_coin_glow_2", "coin_glow_2", 0.45f),
        new("Play_ended_chime", "ended_chime", 1),
        new("Play_applause", "applause", 0.65f),
        new("Play_pop", "pop", 1),
        new("Play_swoosh", "swoosh", 1),
        new("Play_tap", "tap", 1),
        new("Play_break_tackle", "break_tackle", 1),
        new("Play_select", "select", 0.25f),
        new("Play_unselect", "unselect", 0.23f),
        new("Play_ball_dribble", "ball_dribble", 1),
        new("Play_bball_buzzer", "bball_buzzer", 0.35f),
        new("Play_rattling_hinge", "rattling_hinge", 1),
        new("Play_pinball_beep", "pinball_beep", 1),
        new("Play_chime_shimmer", "chime_shimmer", 0.55f),
        new("Play_whistle_02", "whistle_02", 1),
        new("Play_crowd_boo_01", "crowd_boo_01", 1),
        new("Play_crowd_long_cheer_01", "crowd_long_cheer_01", 0.75f),
        new("Play_quick_applause", "quick_applause", 1),
        new("Play_air_pump", "air_pump", 1),
        new("Play_dunk", "dunk", 1),
        new("Play_ascend_chime_low", "ascend_chime_low", 0.5f),
        new("Play_ascend_chime_bright", "ascend_chime_bright", 1),
        new("Play_ascend_chime_bright_2", "ascend_chime_bright_2", 0.25f),
        new("Play_ascend_chime_bright_2_loud", "ascend_chime_bright_2", 0.75f, levelled: false),
        new("Play_one_dribble", "one_dribble", 1),
        new("Play_three_dribbles", "three_dribbles", 1),
        new("Play_catch_ball", "catch_ball", 1),
        new("Play_sniff_02", "sniff_02", 1),
        new("Play_gulp", "gulp", 1),
        new("Play_thump_on_floor", "thump_on_floor", 1),
        new("Play_thump_on_floor_2", "thump_on_floor_2", 1),
        new("Play_whoose_tennis_hit", "whoose_tennis_hit", 0.55f),
        new("Play_whoose_tennis_hit_loud", "whoose_tennis_hit", 1f, levelled: false),
        new("Play_whoose_tennis_hit_2", "whoose_tennis_hit_2", 0.65f),
        new("Play_whoose_tennis_racket", "whoose_tennis_racket", 1),
        new("Play_slap_deeper", "slap_deeper", 1),
        new("Play_whoose_low", "whoose_low", 0.5f),
        new("Play_whoose_low_2", "whoose_low_2", 1.5f),
        new("Play_whoose_sharp_whip", "whoose_sharp_whip", 0.75f, levelled: false),
        new("Play_whoose_sharp_whip_quiet", "whoose_sharp_whip", 0.25f),
        new("Play_chime_2_beeps", "chime_2_beeps", 0.75f),
        new("Play_chime_2_beeps_2", "chime_2_beeps_2", 1),
        new("Play_trumpet_chime_2", "trumpet_chime_2", 0.65f),
        new("Play_trumpet_chime_3", "trumpet_chime_3", 0.55f),
        new("Play_tap_2", "tap_2", 0.75f),
        // The two layers of a blocked shot: the catch under the swipe.
        new(BLOCK_CATCH, "catch_ball", 0.55f, levelled: false),
        new(BLOCK_SWIPE, "whoose_sharp_whip", 0.25f, levelled: false),
    ];

    /// <summary>Names of the two plays of a blocked shot in <see cref="Plays"/>.</summary>
    public const string BLOCK_CATCH = "Play_BlockSound.catch", BLOCK_SWIPE = "Play_BlockSound.swipe";

    static readonly Dictionary<string, EffectPlay> playsByOperation = Plays.ToDictionary(p => p.operation, StringComparer.Ordinal);

    /// <summary>The volume an effect operation plays its clip at (1 for an unknown operation).</summary>
    public static float VolumeOf(string operation) => playsByOperation.TryGetValue(operation, out var p) ? p.volume : 1f;

    /// <summary>
    /// Every one-shot effect: its loudness band and the volumes the game plays it at, the levelled one first.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (SoundRole role, float[] volumes)> Effects =
        Kinds.ToDictionary(k => k.Key, k => (k.Value.role, Plays.Where(p => p.clip == k.Key).OrderBy(p => p.levelled ? 0 : 1)
            .Select(p => p.volume).Distinct().DefaultIfEmpty(1f).ToArray()), StringComparer.Ordinal);

    /// <summary>The role in the mix and the priority of an effect clip (an unknown clip is a plain effect).</summary>
    public static (MixRole mix, int priority) MixOf(string clip) =>
        Kinds.TryGetValue(clip, out var k) ? (k.mix, k.priority) : (MixRole.Effect, 0);

    /// <summary>Volume of the menu music on its source.</summary>
    public const float MUSIC_VOLUME = 0.55f;
    /// <summary>Volumes of the match loops on their sources.</summary>
    public const float CROWD_VOLUME = 0.5f, SQUEAKS_VOLUME = 0.35f;

    /// <summary>The loops at the volumes of their sources.</summary>
    public static readonly IReadOnlyDictionary<string, float> Loops = new Dictionary<string, float>(StringComparer.Ordinal)
    {
        [ClipBank.CROWD_LOOP] = CROWD_VOLUME,
        [ClipBank.SQUEAKS_LOOP] = SQUEAKS_VOLUME,
        [ClipBank.MUSIC] = MUSIC_VOLUME,
    };

    /// <summary>
    /// Scales an effect's samples so that at its usual play volume its loudest 400 ms reads its role's target,
    /// never past the peak ceiling. Unknown names are left as they are.
    /// </summary>
    public static float[] Level(string name, float[] samples)
    {
        if (!Effects.TryGetValue(name, out var e)) return samples;
        double now = Loudness.MomentaryMax(samples, e.volumes[0]);
        if (now <= -69) return samples;
        float gain = (float)Math.Pow(10, (Target(e.role) - now) / 20);
        float peak = 0f;
        foreach (var v in samples) peak = MathF.Max(peak, MathF.Abs(v));
        if (peak * gain > PeakCeiling) gain = PeakCeiling / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>Scales an announcer's line (mono, at the mixer's rate) so its loudest 400 ms reads the voice target.</summary>
    public static void LevelVoice(float[] samples)
    {
        double now = Loudness.MomentaryMax(samples);
        if (now <= -69) return;
        float gain = (float)Math.Pow(10, (Target(SoundRole.Voice) - now) / 20);
        // A take whose peaks would pass the ceiling has them rounded off by a soft knee above 0.6
        // (a plosive or two), rather than the whole line left quiet.
        const float knee = 0.6f;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i] * gain, a = MathF.Abs(x);
            if (a > knee) x = MathF.Sign(x) * (knee + (PeakCeiling - knee) * MathF.Tanh((a - knee) / (PeakCeiling - knee)));
            samples[i] = x;
        }
    }

    /// <summary>Scales a loop (interleaved channels) so its mean loudness at its source volume reads the bed's target.</summary>
    public static float[] LevelLoop(string name, float[] samples, int channels)
    {
        if (!Loops.TryGetValue(name, out var volume)) return samples;
        var mono = channels == 1 ? samples : ToMono(samples, channels);
        double now = Loudness.Mean(mono, volume);
        if (now <= -69) return samples;
        float gain = (float)Math.Pow(10, (Target(SoundRole.Bed) - now) / 20);
        float peak = 0f;
        foreach (var v in samples) peak = MathF.Max(peak, MathF.Abs(v));
        if (peak * gain > PeakCeiling) gain = PeakCeiling / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>One row of the loudness table.</summary>
    /// <remarks>A row at a clip's second play volume is a deliberate quiet (or loud) variant and has no band.</remarks>
    public readonly record struct Row(string name, SoundRole role, float volume, double lufs, double target,
        double peakDb, double sub, double body, double click, bool variant = false, double smallSpeakerLoss = 0)
    {
        public bool InBand => variant || Math.Abs(lufs - target) <= Tolerance;
    }

    /// <summary>
    /// The table: every effect at each of its play volumes, then the loops (their mean loudness), then the
    /// announcer's lines (at the announcer's source volume, 1).
    /// </summary>
    public static List<Row> Table()
    {
        var rows = new List<Row>();
        foreach (var name in ClipBank.EffectNames)
        {
            var clip = ClipBank.Get(name)!;
            var (role, volumes) = Effects.TryGetValue(name, out var e) ? e : (SoundRole.Effect, [1f]);
            var samples = clip.ToFloats();
            var (sub, body, click) = Loudness.BandShares(samples);
            double loss = Loudness.SmallSpeakerLoss(samples);
            for (int k = 0; k < volumes.Length; k++)
                rows.Add(new Row(name, role, volumes[k], Loudness.MomentaryMax(samples, volumes[k]), Target(role),
                    PeakDb(samples, volumes[k]), sub, body, click, variant: k > 0, smallSpeakerLoss: loss));
        }
        foreach (var (name, v) in Loops)
        {
            var clip = ClipBank.Get(name)!;
            var mono = clip.Channels == 1 ? clip.ToFloats() : ToMono(clip.ToFloats(), clip.Channels);
            var (sub, body, click) = Loudness.BandShares(mono);
            rows.Add(new Row(name, SoundRole.Bed, v, Loudness.Mean(mono, v), Target(SoundRole.Bed), PeakDb(mono, v), sub, body, click));
        }
        foreach (var (name, _, _) in VoiceLines.All)
        {
            var clip = VoiceBank.Get(name);
            if (clip == null) continue;
            var speech = VoiceBank.SpeechSamples(clip);
            var (sub, body, click) = Loudness.BandShares(speech);
            rows.Add(new Row(name, SoundRole.Voice, 1f, Loudness.MomentaryMax(speech), Target(SoundRole.Voice), PeakDb(speech, 1f), sub, body, click));
        }
        return rows;
    }

    /// <summary>The table as text, one sound a line, with the median of the common band.</summary>
    public static string Format(List<Row> rows)
    {
        var effects = rows.Where(r => r.role == SoundRole.Effect).Select(r => r.lufs).Order().ToList();
        double median = effects.Count == 0 ? 0 : effects[effects.Count / 2];
        var sb = new System.Text.StringBuilder();
        sb.AppendLine($"{"sound",-22} {"role",-8} {"volume",6} {"LUFS",7} {"target",7} {"vs med",7} {"peak dB",8} {"<150",5} {"150-400",7} {"2-4k",5} {">300Hz",6}  band");
        foreach (var r in rows)
            sb.AppendLine($"{r.name,-22} {r.role,-8} {r.volume,6:0.00} {r.lufs,7:0.0} {r.target,7:0} {Math.Round(r.lufs - median, 1) + 0.0,7:+0.0;-0.0;0.0} {r.peakDb,8:0.0} {r.sub * 100,4:0}% {r.body * 100,6:0}% {r.click * 100,4:0.0}% {-r.smallSpeakerLoss,6:0.0}  {(r.variant ? "variant" : r.InBand ? "ok" : "OUT")}");
        sb.Append($"median of the common band {median:0.0} LUFS (momentary max at play volume; loops: mean; >300Hz: dB kept through a small speaker's high-pass)");
        return sb.ToString();
    }

    static double PeakDb(float[] s, float volume)
    {
        float p = 0f;
        foreach (var v in s) p = MathF.Max(p, MathF.Abs(v));
        return Loudness.Db(p * volume);
    }

    static float[] ToMono(float[] s, int channels)
    {
        var m = new float[s.Length / channels];
        for (int i = 0; i < m.Length; i++) { float a = 0; for (int c = 0; c < channels; c++) a += s[i * channels + c]; m[i] = a / channels; }
        return m;
    }
}

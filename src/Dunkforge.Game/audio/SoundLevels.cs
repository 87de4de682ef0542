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

    /// <summary>Every one-shot effect: its role and the volumes the game plays it at (first = the usual one).</summary>
    public static readonly IReadOnlyDictionary<string, (SoundRole role, float[] volumes)> Effects =
        new Dictionary<string, (SoundRole, float[])>(StringComparer.Ordinal)
        {
            ["light_click"] = (SoundRole.Ui, [1f]),
            ["light_click_2"] = (SoundRole.Ui, [1.95f]),
            ["select"] = (SoundRole.Ui, [0.25f]),
            ["unselect"] = (SoundRole.Ui, [0.23f]),
            ["tap"] = (SoundRole.Ui, [1f]),
            ["tap_2"] = (SoundRole.Ui, [0.75f]),
            ["pop"] = (SoundRole.Ui, [1f]),
            ["coin_glow"] = (SoundRole.Ui, [0.45f]),
            ["coin_glow_2"] = (SoundRole.Ui, [0.45f]),
            ["swoosh"] = (SoundRole.Ui, [1f]),
            ["ended_chime"] = (SoundRole.Effect, [1f]),
            ["applause"] = (SoundRole.Effect, [0.65f]),
            ["break_tackle"] = (SoundRole.Effect, [1f]),
            ["ball_dribble"] = (SoundRole.Effect, [1f]),
            ["bball_buzzer"] = (SoundRole.Feature, [0.35f]),
            ["rattling_hinge"] = (SoundRole.Effect, [1f]),
            ["pinball_beep"] = (SoundRole.Effect, [1f]),
            ["chime_shimmer"] = (SoundRole.Effect, [0.55f]),
            ["whistle_02"] = (SoundRole.Effect, [1f]),
            ["crowd_boo_01"] = (SoundRole.Effect, [1f]),
            ["crowd_long_cheer_01"] = (SoundRole.Effect, [0.75f]),
            ["quick_applause"] = (SoundRole.Effect, [1f]),
            ["air_pump"] = (SoundRole.Effect, [1f]),
            ["dunk"] = (SoundRole.Feature, [1f]),
            ["ascend_chime_low"] = (SoundRole.Effect, [0.5f]),
            ["ascend_chime_bright"] = (SoundRole.Effect, [1f]),
            ["ascend_chime_bright_2"] = (SoundRole.Effect, [0.75f, 0.25f]),
            ["one_dribble"] = (SoundRole.Effect, [1f]),
            ["three_dribbles"] = (SoundRole.Effect, [1f]),
            ["catch_ball"] = (SoundRole.Effect, [1f, 0.55f]),
            ["sniff_02"] = (SoundRole.Effect, [1f]),
            ["gulp"] = (SoundRole.Effect, [1f]),
            ["thump_on_floor"] = (SoundRole.Effect, [1f]),
            ["thump_on_floor_2"] = (SoundRole.Effect, [1f]),
            ["whoose_tennis_hit"] = (SoundRole.Effect, [1.55f, 0.55f]),
            ["whoose_tennis_hit_2"] = (SoundRole.Effect, [0.65f]),
            ["whoose_tennis_racket"] = (SoundRole.Effect, [1f]),
            ["slap_deeper"] = (SoundRole.Effect, [1f]),
            ["whoose_low"] = (SoundRole.Effect, [0.5f]),
            ["whoose_low_2"] = (SoundRole.Effect, [1.5f]),
            ["whoose_sharp_whip"] = (SoundRole.Effect, [0.75f, 0.25f]),
            ["chime_2_beeps"] = (SoundRole.Effect, [0.75f]),
            ["chime_2_beeps_2"] = (SoundRole.Effect, [1f]),
            ["trumpet_chime_2"] = (SoundRole.Effect, [0.65f]),
            ["trumpet_chime_3"] = (SoundRole.Effect, [0.55f]),
        };

    /// <summary>The loops at the volumes of their sources.</summary>
    public static readonly IReadOnlyDictionary<string, float> Loops = new Dictionary<string, float>(StringComparer.Ordinal)
    {
        [ClipBank.CROWD_LOOP] = AudioObjects.CROWD_VOLUME,
        [ClipBank.SQUEAKS_LOOP] = AudioObjects.SQUEAKS_VOLUME,
        [ClipBank.MUSIC] = AudioObjects.MUSIC_VOLUME,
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
        double peakDb, double sub, double body, double click, bool variant = false)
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
            var (sub, body, click) = Loudness.BandShares(clip.Samples);
            for (int k = 0; k < volumes.Length; k++)
                rows.Add(new Row(name, role, volumes[k], Loudness.MomentaryMax(clip.Samples, volumes[k]), Target(role),
                    PeakDb(clip.Samples, volumes[k]), sub, body, click, variant: k > 0));
        }
        foreach (var (name, v) in Loops)
        {
            var clip = ClipBank.Get(name)!;
            var mono = clip.Channels == 1 ? clip.Samples : ToMono(clip.Samples, clip.Channels);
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
        sb.AppendLine($"{"sound",-22} {"role",-8} {"volume",6} {"LUFS",7} {"target",7} {"vs med",7} {"peak dB",8} {"<150",5} {"150-400",7} {"2-4k",5}  band");
        foreach (var r in rows)
            sb.AppendLine($"{r.name,-22} {r.role,-8} {r.volume,6:0.00} {r.lufs,7:0.0} {r.target,7:0} {Math.Round(r.lufs - median, 1) + 0.0,7:+0.0;-0.0;0.0} {r.peakDb,8:0.0} {r.sub * 100,4:0}% {r.body * 100,6:0}% {r.click * 100,4:0.0}%  {(r.variant ? "variant" : r.InBand ? "ok" : "OUT")}");
        sb.Append($"median of the common band {median:0.0} LUFS (momentary max at play volume; loops: mean)");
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

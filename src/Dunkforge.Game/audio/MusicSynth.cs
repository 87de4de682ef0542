namespace Dunkforge.Game;

/// <summary>
/// The menu music: 32 bars of a relaxed groove at 108 beats a minute (71 s) in C major, in stereo —
/// a warm pad, electric-piano stabs and arpeggios, a plucked bass, a drum kit and a soft lead tune.
/// Every note is written into one circular buffer (tails that run past the end come back in at the start)
/// and the reverb runs round the loop twice, so the track repeats without a seam.
/// </summary>
internal static class MusicSynth
{
    public const int Bpm = 108;
    /// <summary>Frames per beat: 44100 × 60 / 108 = 24500 exactly, so bars fall on whole frames.</summary>
    const int Beat = Dsp.Rate * 60 / Bpm;
    const int Bars = 32;
    public const int Frames = Beat * 4 * Bars;

    // Pad voicings (MIDI notes) and bass roots of the two eight-bar progressions.
    static readonly int[][] ChordsA =
    [
        [53, 57, 60, 64], [55, 59, 62, 64], [52, 55, 59, 62], [57, 60, 64, 67],
        [53, 57, 60, 62], [53, 55, 59, 62], [52, 55, 59, 60], [52, 55, 59, 60],
    ];
    static readonly int[] RootsA = [41, 43, 40, 45, 38, 43, 36, 36];
    static readonly int[][] ChordsB =
    [
        [55, 57, 60, 64], [53, 57, 60, 64], [52, 55, 60, 64], [50, 55, 59, 62],
        [55, 57, 60, 64], [53, 57, 60, 64], [53, 57, 60, 62], [53, 55, 59, 62],
    ];
    static readonly int[] RootsB = [45, 41, 36, 43, 45, 41, 38, 43];

    // The tune over the second progression: (bar, beat, length in beats, MIDI note).
    static readonly (int bar, float beat, float len, int note)[] Tune =
    [
        (0, 0, 1.5f, 76), (0, 1.5f, 0.5f, 74), (0, 2, 1, 72), (0, 3, 1, 69),
        (1, 0, 2, 72), (1, 2, 0.5f, 69), (1, 2.5f, 0.5f, 72), (1, 3, 1, 76),
        (2, 0, 1.5f, 79), (2, 1.5f, 0.5f, 76), (2, 2, 1, 74), (2, 3, 1, 72),
        (3, 0, 3, 74),
        (4, 0, 1, 76), (4, 1, 1, 79), (4, 2, 1.5f, 81), (4, 3.5f, 0.5f, 79),
        (5, 0, 1, 76), (5, 1, 1, 72), (5, 2, 2, 69),
        (6, 0, 1, 74), (6, 1, 1, 77), (6, 2, 1, 76), (6, 3, 1, 74),
        (7, 0, 2, 71), (7, 2, 2, 74),
    ];

    /// <summary>Renders the whole loop: interleaved stereo at <see cref="Dsp.Rate"/>.</summary>
    public static float[] Render()
    {
        var dry = new float[Frames * 2];
        var send = new float[Frames * 2];
        var rnd = new Noise(2024);

        for (int bar = 0; bar < Bars; bar++)
        {
            int section = bar / 8;          // A, B, A (arpeggios), B (fuller)
            int i = bar % 8;
            bool isB = (section & 1) == 1;
            int[] chord = isB ? ChordsB[i] : ChordsA[i];
            int root = isB ? RootsB[i] : RootsA[i];
            int nextRoot = isB ? (i == 7 ? RootsA[0] : RootsB[i + 1]) : (i == 7 ? RootsB[0] : RootsA[i + 1]);
            int t0 = bar * Beat * 4;

            foreach (var n in chord) Pad(dry, send, t0, Beat * 4, n, section == 0 && bar < 2 ? 0.05f : 0.07f);
            Bass(dry, t0, root, nextRoot, bar);
            if (section == 2) Arpeggio(dry, send, t0, chord, ref rnd);
            else Stabs(dry, send, t0, chord, section == 0 ? 0.7f : 1f);
            Drums(dry, send, t0, bar, ref rnd);
        }
        foreach (var (bar, beat, len, note) in Tune)
        {
            Lead(dry, send, (8 + bar) * Beat * 4 + (int)(beat * Beat), (int)(len * Beat), note, 0.11f, -0.25f);
            // The closing section repeats the tune an octave down, doubled, for a fuller sound.
            Lead(dry, send, (24 + bar) * Beat * 4 + (int)(beat * Beat), (int)(len * Beat), note, 0.1f, -0.3f);
            Lead(dry, send, (24 + bar) * Beat * 4 + (int)(beat * Beat), (int)(len * Beat), note - 12, 0.07f, 0.3f);
        }

        Reverb(send, dry);
        Brighten(dry);
        Dsp.NormalizePeak(dry, 0.6f);
        return dry;
    }

    /// <summary>
    /// Sits the mix above the effects' low end: a gentle cut under 110 Hz, where a kick and bass otherwise hold
    /// most of the energy, and a lift of the 1.5–5 kHz band where the keys and the lead speak. Run as a loop
    /// (twice over, the first pass only warming the filters) so the seam stays clean.
    /// </summary>
    static void Brighten(float[] st)
    {
        for (int ch = 0; ch < 2; ch++)
        {
            var hp1 = Biquad.HighPass(110f); var hp2 = Biquad.HighPass(110f); var pres = Biquad.BandPass(2800f, 0.8f);
            for (int pass = 0; pass < 2; pass++)
                for (int f = 0; f < Frames; f++)
                {
                    float x = st[f * 2 + ch];
                    float y = hp2.Process(hp1.Process(x));
                    y += 0.8f * pres.Process(y);
                    if (pass == 1) st[f * 2 + ch] = y;
                }
        }
    }

    static void AddSt(float[] buf, int frame, float l, float r)
    {
        frame %= Frames;
        if (frame < 0) frame += Frames;
        buf[frame * 2] += l;
        buf[frame * 2 + 1] += r;
    }

    /// <summary>Two detuned sawtooths through a low-pass, one leaning left and one right; slow in, slow out.</summary>
    static void Pad(float[] dry, float[] send, int start, int len, int note, float amp)
    {
        float f = Dsp.Midi(note);
        float fa = f * 1.004f, fb = f * 0.996f;
        var la = Biquad.LowPass(1300f, 0.6f);
        var lb = Biquad.LowPass(1300f, 0.6f);
        int attack = Dsp.At(0.35f), release = Dsp.At(0.5f), total = len + release;
        double pa = 0, pb = 0.37;
        for (int i = 0; i < total; i++)
        {
            float env = i < attack ? i / (float)attack : 1f;
            if (i > len) env *= 1f - (i - len) / (float)release;
            pa += fa / Dsp.Rate; pb += fb / Dsp.Rate;
            float a = la.Process((float)(pa - Math.Floor(pa)) * 2f - 1f);
            float b = lb.Process((float)(pb - Math.Floor(pb)) * 2f - 1f);
            float l = (a * 0.8f + b * 0.35f) * env * amp, r = (b * 0.8f + a * 0.35f) * env * amp;
            AddSt(dry, start + i, l, r);
            AddSt(send, start + i, l * 0.35f, r * 0.35f);
        }
    }

    /// <summary>An electric piano note: a sine carrier with a decaying sine modulator (FM).</summary>
    static void Keys(float[] dry, float[] send, int start, float note, float amp, float pan, float decay)
    {
        float f = Dsp.Midi(note);
        int n = Dsp.At(decay * 5f);
        float gl = amp * (1f - pan) * 0.5f, gr = amp * (1f + pan) * 0.5f;
        double env = 1.0, fall = Math.Exp(-1.0 / (decay * Dsp.Rate));
        double index = 1.6, indexFall = Math.Exp(-1.0 / (0.12 * Dsp.Rate));
        double ph = 0, step = f / Dsp.Rate;
        int att = Dsp.At(0.003f), tailStart = (int)(n * 0.8f);
        for (int i = 0; i < n; i++)
        {
            ph += step;
            if (ph >= 1.0) ph -= 1.0;
            float p = (float)ph * Dsp.Tau;
            float v = MathF.Sin(p + (float)index * MathF.Sin(p));
            float e = (float)env * (i < att ? i / (float)att : 1f);
            if (i > tailStart) e *= (n - i) / (float)(n - tailStart);
            env *= fall; index *= indexFall;
            AddSt(dry, start + i, v * e * gl, v * e * gr);
            AddSt(send, start + i, v * e * gl * 0.5f, v * e * gr * 0.5f);
        }
    }

    static void Stabs(float[] dry, float[] send, int t0, int[] chord, float level)
    {
        // Off-beat chord stabs: the "and" of two and beat four, an octave above the pad.
        int[] at = [Beat + Beat / 2, Beat * 3];
        foreach (var off in at)
            for (int k = 0; k < chord.Length; k++)
                Keys(dry, send, t0 + off, chord[k] + 12, 0.05f * level, k % 2 == 0 ? -0.4f : 0.4f, 0.18f);
    }

    static void Arpeggio(float[] dry, float[] send, int t0, int[] chord, ref Noise rnd)
    {
        // Eighth notes climbing and falling through the chord, panned from side to side.
        int[] order = [0, 1, 2, 3, 2, 1, 2, 3];
        for (int k = 0; k < 8; k++)
        {
            float vel = 0.045f + 0.01f * rnd.Unit() + (k % 2 == 0 ? 0.01f : 0f);
            Keys(dry, send, t0 + k * Beat / 2, chord[order[k]] + 12, vel, MathF.Sin(k * 0.8f) * 0.6f, 0.25f);
        }
    }

    /// <summary>A plucked bass: root on the one, pushes on the off-beats and a lead-in to the next bar's root.</summary>
    static void Bass(float[] dry, int t0, int root, int nextRoot, int bar)
    {
        int s16 = Beat / 4;
        (int pos, int len, int note)[] hits =
        [
            (0, 3, root), (6, 1, root), (8, 2, root + 12), (10, 3, root),
            (14, 2, bar % 2 == 1 ? nextRoot - 1 : root + 7),
        ];
        foreach (var (pos, len, note) in hits) Pluck(dry, t0 + pos * s16, len * s16, note, 0.13f);
    }

    static void Pluck(float[] dry, int start, int len, int note, float amp)
    {
        float f = Dsp.Midi(note);
        var lp = Biquad.LowPass(500f, 0.9f);
        int rel = Dsp.At(0.04f), total = len + rel;
        double ph = 0;
        for (int i = 0; i < total; i++)
        {
            float t = i / (float)Dsp.Rate;
            ph += f / Dsp.Rate;
            float p = (float)(ph - Math.Floor(ph));
            float saw = p * 2f - 1f;
            // The pluck's upper harmonics carry the bass line on speakers that have no low end.
        float v = MathF.Sin(p * Dsp.Tau) + 0.7f * lp.Process(saw);
            float env = MathF.Min(1f, t / 0.004f) * (0.55f + 0.45f * MathF.Exp(-t / 0.08f));
            if (i > len) env *= 1f - (i - len) / (float)rel;
            AddSt(dry, start + i, v * env * amp, v * env * amp);
        }
    }

    static void Drums(float[] dry, float[] send, int t0, int bar, ref Noise rnd)
    {
        int s16 = Beat / 4;
        bool light = bar < 2;            // the loop opens quietly, then the kit comes in
        Kick(dry, t0, 0.34f);
        Kick(dry, t0 + 8 * s16, 0.3f);
        if (bar % 2 == 1) Kick(dry, t0 + 10 * s16, 0.22f);
        if (!light)
        {
            Snare(dry, send, t0 + 4 * s16, 0.3f, ref rnd);
            Snare(dry, send, t0 + 12 * s16, 0.32f, ref rnd);
            if (bar % 8 == 7) { Snare(dry, send, t0 + 14 * s16, 0.14f, ref rnd); Snare(dry, send, t0 + 15 * s16, 0.2f, ref rnd); }
        }
        for (int k = 0; k < 8; k++)
        {
            bool open = k == 7 && bar % 2 == 1;
            float vel = (k % 2 == 1 ? 0.12f : 0.075f) * (light ? 0.7f : 1f) * (0.85f + 0.3f * rnd.Unit());
            Hat(dry, t0 + k * 2 * s16, vel, open ? 0.11f : 0.022f, ref rnd);
        }
    }

    static void Kick(float[] dry, int start, float amp)
    {
        int n = Dsp.At(0.3f);
        double ph = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Dsp.Rate;
            float f = 45f + 85f * MathF.Exp(-t / 0.03f);
            ph += f / Dsp.Rate;
            float v = MathF.Sin((float)(ph - Math.Floor(ph)) * Dsp.Tau) * MathF.Exp(-t / 0.12f) * MathF.Min(1f, t / 0.001f);
            v += MathF.Sin(Dsp.Tau * 2800f * t) * 0.5f * MathF.Exp(-t / 0.0015f); // the beater's click, which carries on small speakers
            v *= i > n * 0.8f ? (n - i) / (n * 0.2f) : 1f;
            AddSt(dry, start + i, v * amp, v * amp);
        }
    }

    static void Snare(float[] dry, float[] send, int start, float amp, ref Noise rnd)
    {
        var bp = Biquad.BandPass(2200f, 0.8f);
        int n = Dsp.At(0.22f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Dsp.Rate;
            float v = bp.Process(rnd.Signed()) * 1.6f * MathF.Exp(-t / 0.06f) + MathF.Sin(Dsp.Tau * 190f * t) * 0.6f * MathF.Exp(-t / 0.04f);
            v *= MathF.Min(1f, t / 0.0008f) * (i > n * 0.8f ? (n - i) / (n * 0.2f) : 1f) * amp;
            AddSt(dry, start + i, v * 0.95f, v);
            AddSt(send, start + i, v * 0.5f, v * 0.5f);
        }
    }

    static void Hat(float[] dry, int start, float amp, float decay, ref Noise rnd)
    {
        var hp = Biquad.HighPass(7000f, 0.7f);
        int n = Dsp.At(decay * 4f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Dsp.Rate;
            float v = hp.Process(rnd.Signed()) * MathF.Exp(-t / decay) * MathF.Min(1f, t / 0.0005f) * amp;
            v *= i > n * 0.8f ? (n - i) / (n * 0.2f) : 1f;
            AddSt(dry, start + i, v * 0.8f, v);
        }
    }

    /// <summary>A soft reed-like lead: a sine with odd harmonics, vibrato that grows in after the attack.</summary>
    static void Lead(float[] dry, float[] send, int start, int len, int note, float amp, float pan)
    {
        float f = Dsp.Midi(note);
        int rel = Dsp.At(0.12f), total = len + rel;
        float gl = amp * (1f - pan) * 0.5f, gr = amp * (1f + pan) * 0.5f;
        double ph = 0;
        for (int i = 0; i < total; i++)
        {
            float t = i / (float)Dsp.Rate;
            float vib = 1f + 0.005f * MathF.Min(1f, t / 0.3f) * MathF.Sin(Dsp.Tau * 5.2f * t);
            ph += f * vib / Dsp.Rate;
            float p = (float)(ph - Math.Floor(ph)) * Dsp.Tau;
            float v = MathF.Sin(p) + 0.25f * MathF.Sin(3 * p) + 0.08f * MathF.Sin(2 * p) + 0.06f * MathF.Sin(5 * p);
            float env = MathF.Min(1f, t / 0.025f) * (0.8f + 0.2f * MathF.Exp(-t / 0.15f));
            if (i > len) env *= 1f - (i - len) / (float)rel;
            AddSt(dry, start + i, v * env * gl, v * env * gr);
            AddSt(send, start + i, v * env * gl * 0.6f, v * env * gr * 0.6f);
        }
    }

    /// <summary>
    /// A small hall (four damped combs and two all-passes per side) from the send bus into the mix. It runs
    /// round the loop twice and keeps only the second pass, so the tail at the start is the tail of the end.
    /// </summary>
    static void Reverb(float[] send, float[] dry)
    {
        int[] combL = [1116, 1188, 1277, 1356], apL = [556, 441];
        for (int ch = 0; ch < 2; ch++)
        {
            int spread = ch * 23;
            var combs = new float[4][];
            var idx = new int[4];
            var lp = new float[4];
            for (int k = 0; k < 4; k++) combs[k] = new float[combL[k] + spread];
            var aps = new float[2][];
            var aidx = new int[2];
            for (int k = 0; k < 2; k++) aps[k] = new float[apL[k] + spread];
            const float feedback = 0.8f, damp = 0.3f, wet = 0.28f;
            for (int pass = 0; pass < 2; pass++)
            {
                for (int i = 0; i < Frames; i++)
                {
                    float x = send[i * 2 + ch] * 0.2f, y = 0;
                    for (int k = 0; k < 4; k++)
                    {
                        var c = combs[k];
                        float o = c[idx[k]];
                        lp[k] = o * (1 - damp) + lp[k] * damp;
                        c[idx[k]] = x + lp[k] * feedback;
                        if (++idx[k] >= c.Length) idx[k] = 0;
                        y += o;
                    }
                    for (int k = 0; k < 2; k++)
                    {
                        var a = aps[k];
                        float b = a[aidx[k]];
                        float o = -y + b;
                        a[aidx[k]] = y + b * 0.5f;
                        if (++aidx[k] >= a.Length) aidx[k] = 0;
                        y = o;
                    }
                    if (pass == 1) dry[i * 2 + ch] += y * wet;
                }
            }
        }
    }
}

namespace Dunkforge.Game;

/// <summary>
/// Small building blocks for the game's own sounds: seeded noise, filters, oscillators and envelopes.
/// Everything is plain arithmetic on float buffers, so a sound made from a seed is the same on every machine run.
/// </summary>
internal static class Dsp
{
    public const int Rate = 44100;
    public const float Tau = MathF.PI * 2f;

    /// <summary>A silent buffer of the given length in seconds.</summary>
    public static float[] Buffer(float seconds, int channels = 1) => new float[(int)(seconds * Rate) * channels];

    public static int At(float seconds) => (int)(seconds * Rate);

    /// <summary>Scales the buffer so that its highest peak is <paramref name="peak"/>.</summary>
    public static void NormalizePeak(float[] s, float peak)
    {
        float max = 0f;
        for (int i = 0; i < s.Length; i++) { float a = MathF.Abs(s[i]); if (a > max) max = a; }
        if (max <= 0f) return;
        float g = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= g;
    }

    /// <summary>Short linear fades at both ends so a one-shot never starts or stops with a click.</summary>
    public static void FadeEdges(float[] s, float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        int a = Math.Min(s.Length, At(inSeconds)), b = Math.Min(s.Length, At(outSeconds));
        for (int i = 0; i < a; i++) s[i] *= i / (float)a;
        for (int i = 0; i < b; i++) s[s.Length - 1 - i] *= i / (float)b;
    }

    /// <summary>Mixes a soft saturation into the buffer (tanh), for grit.</summary>
    public static void Saturate(float[] s, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * drive) * norm;
    }

    /// <summary>Frequency of a MIDI note number.</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// Adds a tone: a sine (or a mix of harmonics) whose pitch glides exponentially from f0 to f1 over the tone
    /// and whose level decays exponentially with the given time constant, after a short attack.
    /// </summary>
    public static void Tone(float[] buf, float start, float dur, float f0, float f1, float amp, float decay,
        float attack = 0.002f, float h2 = 0f, float h3 = 0f, int wrap = 0)
    {
        int s0 = At(start), n = At(dur);
        double phase = 0;
        // Pitch glide and decay advance by a constant factor per sample.
        double f = f0, glide = Math.Pow(f1 / f0, 1.0 / Math.Max(1, n));
        double env = 1.0, fall = Math.Exp(-1.0 / (decay * Rate));
        int att = Math.Max(1, At(attack)), tailStart = (int)(n * 0.9f);
        for (int i = 0; i < n; i++)
        {
            phase += f / Rate;
            f *= glide;
            if (phase >= 1.0) phase -= 1.0;
            float p = (float)phase * Tau;
            float a = (float)env * (i < att ? i / (float)att : 1f);
            env *= fall;
            if (i > tailStart) a *= (n - i) / (float)(n - tailStart);
            float v = MathF.Sin(p);
            if (h2 != 0f) v += h2 * MathF.Sin(2 * p);
            if (h3 != 0f) v += h3 * MathF.Sin(3 * p);
            Add(buf, s0 + i, v * a * amp, wrap);
        }
    }

    /// <summary>A struck bell or chime: inharmonic partials, each decaying at its own rate.</summary>
    public static void Bell(float[] buf, float start, float freq, float amp, float decay, int wrap = 0)
    {
        ReadOnlySpan<float> ratios = [1f, 2.0f, 2.76f, 4.07f, 5.4f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.3f, 0.12f, 0.08f];
        for (int k = 0; k < ratios.Length; k++)
        {
            float f = freq * ratios[k];
            if (f > 16000f) continue;
            Tone(buf, start, decay * 5f / (1f + k), f, f, amp * levels[k], decay / (1f + k * 0.8f), 0.001f, wrap: wrap);
        }
    }

    /// <summary>A metal hit (rim, hinge): clustered inharmonic partials with a noisy strike.</summary>
    public static void Metal(float[] buf, float start, float baseFreq, float amp, float decay, ref Noise rnd, int wrap = 0)
    {
        // Low modes carry the body of the ring; the high ones are the bright, quickly fading shimmer of steel.
        ReadOnlySpan<float> ratios = [1f, 1.47f, 2.09f, 2.56f, 3.39f, 4.3f, 5.1f, 6.73f, 8.21f, 9.87f];
        for (int k = 0; k < ratios.Length; k++)
        {
            float f = baseFreq * ratios[k] * (1f + rnd.Signed() * 0.01f);
            if (f > 15000f) continue;
            float level = k < 7 ? 0.9f - k * 0.1f : 0.3f - (k - 7) * 0.06f;
            float d = k < 7 ? decay * (1.2f - k * 0.12f) : decay * 0.35f;
            Tone(buf, start, MathF.Max(d * 4f, 0.02f), f, f * 0.997f, amp * level * (0.6f + 0.4f * rnd.Unit()), d, 0.0005f, wrap: wrap);
        }
        NoiseBurst(buf, start, 0.012f, amp * 0.6f, 0.004f, ref rnd, 3500f, 1.2f, wrap);
    }

    /// <summary>A burst of band-passed noise with an exponential decay.</summary>
    public static void NoiseBurst(float[] buf, float start, float dur, float amp, float decay, ref Noise rnd, float centre, float q, int wrap = 0, float attack = 0.0005f)
    {
        var bp = Biquad.BandPass(centre, q);
        int s0 = At(start), n = At(dur);
        double env = 1.0, fall = Math.Exp(-1.0 / (decay * Rate));
        int att = Math.Max(1, At(attack)), tailStart = (int)(n * 0.85f);
        for (int i = 0; i < n; i++)
        {
            float a = (float)env * (i < att ? i / (float)att : 1f);
            env *= fall;
            if (i > tailStart) a *= (n - i) / (float)(n - tailStart);
            Add(buf, s0 + i, bp.Process(rnd.Signed()) * a * amp, wrap);
        }
    }

    /// <summary>
    /// Noise through a band-pass whose centre glides from f0 to f1 (exponentially), shaped by a rise-and-fall
    /// envelope peaking at <paramref name="peakAt"/> (0..1 of the length): the air of a swing or a whoosh.
    /// </summary>
    public static void Whoosh(float[] buf, float start, float dur, float f0, float f1, float q, float amp, float peakAt, ref Noise rnd, float curve = 2f)
    {
        int s0 = At(start), n = At(dur);
        var bp = Biquad.BandPass(f0, q);
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)n;
            if ((i & 31) == 0) bp.SetBandPass(f0 * MathF.Pow(f1 / f0, u), q);
            float env = u < peakAt ? MathF.Pow(u / peakAt, curve) : MathF.Pow(1f - (u - peakAt) / (1f - peakAt), curve * 0.8f);
            Add(buf, s0 + i, bp.Process(rnd.Signed()) * env * amp, 0);
        }
    }

    /// <summary>A hand clap: a few quick noise bursts close together, then a short tail.</summary>
    public static void Clap(float[] buf, float start, float amp, ref Noise rnd, float centre = 1400f, int wrap = 0)
    {
        float c = centre * (0.8f + 0.4f * rnd.Unit());
        for (int k = 0; k < 3; k++)
            NoiseBurst(buf, start + k * 0.007f * (0.7f + 0.6f * rnd.Unit()), 0.012f, amp * (0.7f + 0.3f * rnd.Unit()), 0.003f, ref rnd, c, 1.1f, wrap);
        NoiseBurst(buf, start + 0.022f, 0.09f, amp * 0.7f, 0.018f, ref rnd, c, 1.4f, wrap);
    }

    /// <summary>
    /// A voice-like tone for crowds: a buzzy source (sawtooth with a little vibrato) through two vowel formants.
    /// The pitch moves from <paramref name="p0"/> to <paramref name="p1"/>.
    /// </summary>
    public static void CrowdVoice(float[] buf, float start, float dur, float p0, float p1, float f1, float f2, float amp, ref Noise rnd, int wrap = 0, float attack = 0.08f)
    {
        int s0 = At(start), n = At(dur);
        var a = Biquad.BandPass(f1, 4f);
        var b = Biquad.BandPass(f2, 6f);
        double phase = rnd.Unit();
        float vibRate = 4f + 3f * rnd.Unit(), vibDepth = 0.01f + 0.02f * rnd.Unit();
        float rel = MathF.Min(0.25f, dur * 0.4f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate, u = i / (float)n;
            float f = (p0 + (p1 - p0) * u) * (1f + vibDepth * MathF.Sin(Tau * vibRate * t));
            phase += f / Rate;
            float saw = (float)(phase - Math.Floor(phase)) * 2f - 1f;
            float src = saw + rnd.Signed() * 0.25f;
            float env = MathF.Min(1f, t / attack) * MathF.Min(1f, (dur - t) / rel);
            Add(buf, s0 + i, (a.Process(src) + 0.6f * b.Process(src)) * env * amp, wrap);
        }
    }

    /// <summary>
    /// A basketball meeting the floor: the ball's hollow body, pitched so that most of it sits above 300 Hz (what a
    /// laptop speaker can play) with only a little low weight under it, the ring of the shell, and the slap of the
    /// leather at 2–4 kHz.
    /// </summary>
    public static void Bounce(float[] buf, float start, float amp, ref Noise rnd, float pitch = 1f)
    {
        Tone(buf, start, 0.18f, 250f * pitch, 185f * pitch, amp * 0.45f, 0.045f, 0.0012f, h2: 0.35f);
        Tone(buf, start, 0.14f, 110f * pitch, 70f * pitch, amp * 0.12f, 0.04f, 0.0015f);
        Tone(buf, start, 0.16f, 470f * pitch, 400f * pitch, amp * 0.9f, 0.04f, 0.001f, h2: 0.25f);
        Tone(buf, start, 0.12f, 760f * pitch, 700f * pitch, amp * 0.35f, 0.025f, 0.0008f);
        Tone(buf, start, 0.1f, 1150f * pitch, 1050f * pitch, amp * 0.12f, 0.018f, 0.0008f);
        NoiseBurst(buf, start, 0.02f, amp * 0.9f, 0.004f, ref rnd, 3000f * pitch, 1.1f);
        NoiseBurst(buf, start, 0.05f, amp * 0.7f, 0.012f, ref rnd, 650f * pitch, 1.0f);
    }

    /// <summary>
    /// A body hitting something: a knock with its weight at <paramref name="body"/> (150–400 Hz, gliding down by a
    /// third) and, as much again, the boards' answer an octave and more above it (where a small speaker still
    /// plays), a short click at 2–4 kHz that lets a small speaker place it, and only a touch of sub-bass.
    /// </summary>
    public static void Knock(float[] buf, float start, float body, float amp, float decay, float click, ref Noise rnd)
    {
        Tone(buf, start, decay * 5f, body, body * 0.7f, amp * 0.5f, decay, 0.0015f, h2: 0.3f);
        Tone(buf, start, decay * 4f, body * 0.45f, body * 0.3f, amp * 0.1f, decay * 1.2f, 0.002f);
        Tone(buf, start, decay * 4f, body * 2.4f, body * 2.0f, amp * 0.9f, decay * 0.7f, 0.0012f, h2: 0.2f);
        NoiseBurst(buf, start, decay * 1.5f, amp * 0.7f, decay * 0.3f, ref rnd, body * 1.4f, 0.9f);
        NoiseBurst(buf, start, decay * 1.5f, amp * 0.8f, decay * 0.35f, ref rnd, 900f, 0.8f);
        NoiseBurst(buf, start, 0.018f, amp * click, 0.0035f, ref rnd, 3000f, 1.2f);
    }

    /// <summary>Adds a sample, wrapping around the end of a looping buffer when <paramref name="wrap"/> is 1.</summary>
    public static void Add(float[] buf, int i, float v, int wrap)
    {
        if (i < 0) return;
        if (i >= buf.Length)
        {
            if (wrap == 0) return;
            i %= buf.Length;
        }
        buf[i] += v;
    }

    /// <summary>Root-mean-square level of a buffer.</summary>
    public static float Rms(float[] s)
    {
        double sum = 0;
        for (int i = 0; i < s.Length; i++) sum += s[i] * (double)s[i];
        return s.Length == 0 ? 0f : (float)Math.Sqrt(sum / s.Length);
    }
}

/// <summary>A seeded noise source (xorshift); each sound owns one, so sounds never disturb one another.</summary>
internal struct Noise
{
    uint state;
    public Noise(uint seed) { state = seed == 0 ? 0x9E3779B9u : seed; for (int i = 0; i < 4; i++) Next(); }

    public uint Next()
    {
        uint x = state;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        return state = x;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Unit() => (Next() >> 8) / 16777216f;
    /// <summary>A value in [-1, 1).</summary>
    public float Signed() => Unit() * 2f - 1f;
    /// <summary>An integer in [a, b).</summary>
    public int Int(int a, int b) => a + (int)(Next() % (uint)(b - a));
}

/// <summary>A second-order filter section (RBJ cookbook forms).</summary>
internal struct Biquad
{
    float b0, b1, b2, a1, a2, z1, z2;

    public static Biquad LowPass(float freq, float q = 0.707f) { var f = new Biquad(); f.Set(0, freq, q); return f; }
    public static Biquad HighPass(float freq, float q = 0.707f) { var f = new Biquad(); f.Set(1, freq, q); return f; }
    public static Biquad BandPass(float freq, float q) { var f = new Biquad(); f.Set(2, freq, q); return f; }

    public void SetBandPass(float freq, float q) => Set(2, freq, q);
    public void SetLowPass(float freq, float q = 0.707f) => Set(0, freq, q);

    void Set(int kind, float freq, float q)
    {
        freq = Math.Clamp(freq, 10f, Dsp.Rate * 0.45f);
        float w = Dsp.Tau * freq / Dsp.Rate, cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * q);
        float a0 = 1f + alpha;
        switch (kind)
        {
            case 0: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2; break;
            case 1: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2; break;
            default: b0 = alpha; b1 = 0; b2 = -alpha; break;
        }
        b0 /= a0; b1 /= a0; b2 /= a0;
        a1 = -2f * cos / a0; a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }
}

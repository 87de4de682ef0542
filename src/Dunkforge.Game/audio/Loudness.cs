namespace Dunkforge.Game;

/// <summary>
/// Loudness as a listener hears it, for balancing the sounds against one another: K-weighted (the broadcast
/// loudness curve: low bass counts for little, presence a little more) and given in LUFS. A short effect is
/// judged by its loudest 400 ms (the momentary loudness), padded with silence when it is shorter, so a click and a
/// cheer land on one scale; a loop by its mean over its whole length. All figures are for mono samples at
/// <see cref="Dsp.Rate"/>, before the listener volume and the master bus.
/// </summary>
public static class Loudness
{
    const float Window = 0.4f, Hop = 0.1f;

    /// <summary>The loudest 400 ms of the samples at this volume, in LUFS (−70 for silence).</summary>
    public static double MomentaryMax(ReadOnlySpan<float> samples, float volume = 1f)
    {
        var k = KWeighted(samples, volume);
        int win = Dsp.At(Window), hop = Dsp.At(Hop);
        // prefix sums of the squared signal, with a window's worth of silence after it
        var sum = new double[k.Length + win + 1];
        for (int i = 0; i < k.Length + win; i++) sum[i + 1] = sum[i] + (i < k.Length ? k[i] * (double)k[i] : 0);
        double best = 0;
        for (int start = 0; start == 0 || start + win <= k.Length + hop; start += hop)
        {
            int end = Math.Min(start + win, sum.Length - 1);
            best = Math.Max(best, (sum[end] - sum[start]) / win);
            if (start + win >= k.Length) break;
        }
        return Lufs(best);
    }

    /// <summary>The mean loudness of the whole of the samples at this volume (for loops), in LUFS.</summary>
    public static double Mean(ReadOnlySpan<float> samples, float volume = 1f)
    {
        var k = KWeighted(samples, volume);
        double s = 0;
        foreach (var v in k) s += v * (double)v;
        return Lufs(k.Length == 0 ? 0 : s / k.Length);
    }

    /// <summary>
    /// Shares of the samples' energy (0–1) below 150 Hz, in 150–400 Hz (a body's thump), and in 2–4 kHz (the
    /// click that lets a laptop speaker hear it), unweighted.
    /// </summary>
    public static (double sub, double body, double click) BandShares(ReadOnlySpan<float> samples) =>
        (BandShare(samples, 0, 150), BandShare(samples, 150, 400), BandShare(samples, 2000, 4000));

    /// <summary>The share (0–1) of the samples' energy between two frequencies (4th-order edges; 0 = no low edge).</summary>
    public static double BandShare(ReadOnlySpan<float> samples, float lo, float hi)
    {
        double total = 0, band = 0;
        var h1 = Biquad.HighPass(MathF.Max(lo, 10f)); var h2 = Biquad.HighPass(MathF.Max(lo, 10f));
        var l1 = Biquad.LowPass(hi); var l2 = Biquad.LowPass(hi);
        foreach (var x in samples)
        {
            total += x * (double)x;
            float y = l2.Process(l1.Process(lo > 0 ? h2.Process(h1.Process(x)) : x));
            band += y * (double)y;
        }
        return total <= 0 ? 0 : band / total;
    }

    /// <summary>Where a small speaker stops: laptop and phone speakers give little below this.</summary>
    public const float SmallSpeakerCutoff = 300f;

    /// <summary>
    /// How much quieter (dB, ≥ 0) the samples' loudest 400 ms become through a small speaker, modelled as a
    /// 4th-order high-pass at <see cref="SmallSpeakerCutoff"/>: a thump made only of bass loses most of itself.
    /// </summary>
    public static double SmallSpeakerLoss(ReadOnlySpan<float> samples)
    {
        double full = MomentaryMax(samples);
        if (full <= -69) return 0;
        var h1 = Biquad.HighPass(SmallSpeakerCutoff); var h2 = Biquad.HighPass(SmallSpeakerCutoff);
        var hp = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) hp[i] = h2.Process(h1.Process(samples[i]));
        return Math.Max(0, full - MomentaryMax(hp));
    }

    /// <summary>A volume (linear) as decibels.</summary>
    public static double Db(float volume) => volume <= 0 ? -120 : 20 * Math.Log10(volume);

    static double Lufs(double meanSquare) => meanSquare <= 1e-12 ? -70 : -0.691 + 10 * Math.Log10(meanSquare);

    static float[] KWeighted(ReadOnlySpan<float> samples, float volume)
    {
        // The two stages of the K curve, designed for this sample rate: a high shelf of +4 dB above about
        // 1.7 kHz (the head's presence), then a high-pass near 38 Hz (bass the ear barely weighs).
        var shelf = Shelf(1681.974f, 3.99984f, 0.7071752f);
        var hp = HighPass2(38.13547f, 0.5003270f);
        var k = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) k[i] = (float)hp.Run(shelf.Run(samples[i] * volume));
        return k;
    }

    struct Section
    {
        public double b0, b1, b2, a1, a2, z1, z2;
        public double Run(double x) { double y = b0 * x + z1; z1 = b1 * x - a1 * y + z2; z2 = b2 * x - a2 * y; return y; }
    }

    static Section Shelf(double f0, double gainDb, double q)
    {
        double k = Math.Tan(Math.PI * f0 / Dsp.Rate), vh = Math.Pow(10, gainDb / 20), vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        return new Section { b0 = (vh + vb * k / q + k * k) / a0, b1 = 2 * (k * k - vh) / a0, b2 = (vh - vb * k / q + k * k) / a0,
                             a1 = 2 * (k * k - 1) / a0, a2 = (1 - k / q + k * k) / a0 };
    }

    static Section HighPass2(double f0, double q)
    {
        double k = Math.Tan(Math.PI * f0 / Dsp.Rate), a0 = 1 + k / q + k * k;
        return new Section { b0 = 1, b1 = -2, b2 = 1, a1 = 2 * (k * k - 1) / a0, a2 = (1 - k / q + k * k) / a0 };
    }
}

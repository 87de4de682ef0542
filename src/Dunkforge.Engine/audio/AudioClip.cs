namespace Dunkforge.Engine;

/// <summary>
/// A sound as 16-bit PCM samples, interleaved, at <see cref="SampleRate"/>. Sounds are made (or read) as floats in -1..1
/// and kept as 16-bit: half the memory, and far below anything a speaker can tell apart.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;
    /// <summary>One step of the 16-bit samples as a float level (full scale is ±1).</summary>
    public const float PcmScale = 1f / 32767f;

    /// <summary>A clip of float samples in -1..1 (stored as 16-bit; levels past full scale are clipped).</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate, int channels = 1)
        : this(name, ToPcm(samples), sampleRate, channels) { }

    public AudioClip(string name, short[] pcm, int sampleRate = DefaultSampleRate, int channels = 1)
    {
        Name = name; Pcm = pcm; SampleRate = sampleRate; Channels = channels;
    }

    public string Name { get; }
    /// <summary>The samples, interleaved by channel.</summary>
    public short[] Pcm { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Length in seconds.</summary>
    public float Length => Pcm.Length / (float)(SampleRate * Channels);
    /// <summary>Caption text for a spoken line, or null.</summary>
    public string? Caption { get; set; }

    /// <summary>Sample <paramref name="i"/> as a float level.</summary>
    public float Sample(int i) => Pcm[i] * PcmScale;

    /// <summary>The samples as floats in -1..1 (a new array: for tools, exports and measurements, not for play).</summary>
    public float[] ToFloats(int start = 0, int count = -1)
    {
        if (count < 0) count = Pcm.Length - start;
        var f = new float[count];
        for (int i = 0; i < count; i++) f[i] = Pcm[start + i] * PcmScale;
        return f;
    }

    /// <summary>Float levels to 16-bit, clipped at full scale and cut toward silence, so no sample comes out louder than it was made.</summary>
    public static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            float v = float.IsNaN(s) ? 0f : MathF.Truncate(Math.Clamp(s, -1f, 1f) * 32767f);
            pcm[i] = (short)v;
        }
        return pcm;
    }
}

namespace Dunkforge.Engine;

/// <summary>A sound as PCM samples: interleaved floats in -1..1 at <see cref="SampleRate"/>.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate, int channels = 1)
    {
        Name = name; Samples = samples; SampleRate = sampleRate; Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);
    /// <summary>Caption text for a spoken line, or null.</summary>
    public string? Caption { get; set; }
}

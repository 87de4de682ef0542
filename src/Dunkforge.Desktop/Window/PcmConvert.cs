namespace Dunkforge.Desktop.Window;

/// <summary>Float samples (−1..1) to the 16-bit little-endian PCM that the sound output takes.</summary>
public static class PcmConvert
{
    /// <summary>Writes <paramref name="samples"/> into <paramref name="bytes"/> (two bytes each), clamping out-of-range values.</summary>
    public static void ToPcm16(ReadOnlySpan<float> samples, Span<byte> bytes)
    {
        if (bytes.Length < samples.Length * 2) throw new ArgumentException("byte buffer too small for the samples");
        for (int i = 0; i < samples.Length; i++)
        {
            float f = samples[i];
            int v = float.IsNaN(f) ? 0 : (int)MathF.Round(Math.Clamp(f, -1f, 1f) * 32767f);
            bytes[i * 2] = (byte)(v & 0xFF);
            bytes[i * 2 + 1] = (byte)((v >> 8) & 0xFF);
        }
    }
}

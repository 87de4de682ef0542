/*
 * Converts between WAV bytes and interleaved float samples, keeping no state between calls. Read
 * walks the chunks, remembers the sample layout from "fmt ", skips chunks it doesn't use and
 * returns at the first "data" chunk, so "fmt " has to come before it. Write puts one fixed 44-byte
 * header before the samples, and Read takes the result back when rate and channels are within its
 * limits.
 */
using System.Buffers.Binary;

namespace Dunkforge.Game;

/// <summary>Reads and writes plain RIFF WAV files of 16-bit PCM samples.</summary>
public static class WavFile
{
    /// <summary>
    /// Decodes a 16-bit PCM WAV file into floats in −1..1; null when it is not one (wrong tags, another
    /// sample format, chunks that run past the end).
    /// </summary>
    public static (float[] samples, int rate, int channels)? Read(ReadOnlySpan<byte> b)
    {
        if (b.Length < 12 || !b[..4].SequenceEqual("RIFF"u8) || !b.Slice(8, 4).SequenceEqual("WAVE"u8)) return null;
        int pos = 12, rate = 0, channels = 0, bits = 0, format = 0;
        while (pos + 8 <= b.Length)
        {
            var id = b.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(b.Slice(pos + 4, 4));
            int body = pos + 8;
            // Compared unsigned with the bytes left, so a size above int.MaxValue ends here and
            // the later casts to int can't turn negative.
            if (size > (uint)(b.Length - body)) return null;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) return null;
                format = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body + 2, 2));
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(b.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // 1 = PCM; 0xFFFE = extensible, which sox writes for some layouts.
                if ((format != 1 && format != 0xFFFE) || bits != 16 || channels is < 1 or > 2 || rate is < 8000 or > 96000) return null;
                int n = (int)size / 2;
                // Drops an incomplete last frame: 7 bytes of stereo give 3 samples, cut to 2.
                n -= n % channels;
                var s = new float[n];
                for (int i = 0; i < n; i++) s[i] = BinaryPrimitives.ReadInt16LittleEndian(b.Slice(body + i * 2, 2)) / 32768f;
                return (s, rate, channels);
            }
            // Chunks are padded to an even length that size doesn't count: a 5-byte body moves pos
            // on by 6.
            pos = body + (int)size + (int)(size & 1);
        }
        return null;
    }

    /// <summary>Encodes floats (clipped to −1..1) as a 16-bit PCM WAV file.</summary>
    public static byte[] Write(ReadOnlySpan<float> samples, int rate, int channels)
    {
        int dataBytes = samples.Length * 2;
        var b = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own tag and size field, 8 bytes: 100 samples give 36 + 200
        // = 236.
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(4), (uint)(36 + dataBytes));
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(22), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(24), (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(28), (uint)(rate * channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(32), (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(40), (uint)dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            float v = Math.Clamp(samples[i], -1f, 1f);
            // Scaling by 32767 keeps 1 inside a short, where 32768 would overflow. Read divides by
            // 32768, so 1 comes back as about 0.99997.
            BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(44 + i * 2), (short)MathF.Round(v * 32767f));
        }
        return b;
    }
}

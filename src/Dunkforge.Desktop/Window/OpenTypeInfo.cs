/*
 * Parses a font's bytes once, then answers metric and character queries from memory. Read creates
 * the object and runs Parse, which locates the tables, copies the metrics and hands the cmap
 * offset to ReadCmap. That picks one subtable and lets ReadFormat4 or ReadFormat12 fill the code
 * point set. Numbers are read through U16 and U32, whose slices throw past the end of the data;
 * Read turns that into InvalidDataException.
 */
using System.Buffers.Binary;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// The few facts the window needs from an OpenType (.otf/.ttf) file: units per em, the line metrics,
/// and which characters it has glyphs for (its Unicode cmap, formats 4 and 12).
/// </summary>
public sealed class OpenTypeInfo
{
    readonly HashSet<int> codepoints = new();

    public int UnitsPerEm { get; private set; }
    public int Ascender { get; private set; }
    /// <summary>
    /// Signed font units, normally negative below the baseline, so HeightInEms subtracts it: 800
    /// and -200 at 1000 units per em give 1.
    /// </summary>
    public int Descender { get; private set; }
    public int LineGap { get; private set; }

    /// <summary>How many ems the ascender-to-descender height spans (the rasteriser's "pixel height" is this many ems).</summary>
    public float HeightInEms => UnitsPerEm > 0 ? (Ascender - Descender) / (float)UnitsPerEm : 1f;

    /// <summary>
    /// Counts mapped characters, not distinct glyphs: two characters that share a glyph count
    /// twice.
    /// </summary>
    public int GlyphCount => codepoints.Count;
    public bool HasGlyph(int codepoint) => codepoints.Contains(codepoint);

    /// <summary>Reads a font file's bytes. Throws <see cref="InvalidDataException"/> for anything but a single OpenType font.</summary>
    public static OpenTypeInfo Read(byte[] data)
    {
        var f = new OpenTypeInfo();
        try { f.Parse(data); }
        catch (ArgumentOutOfRangeException e) { throw new InvalidDataException("font file is truncated", e); }
        return f;
    }

    void Parse(ReadOnlySpan<byte> d)
    {
        uint tag = U32(d, 0);
        if (tag == 0x74746366) throw new InvalidDataException("font collections (.ttc) are not supported; use a single .otf/.ttf");
        if (tag != 0x4F54544F && tag != 0x00010000 && tag != 0x74727565) throw new InvalidDataException("not an OpenType font");
        int numTables = U16(d, 4);
        // -1 marks a table not yet found; tables are read only after the loop, so their order in
        // the directory does not matter.
        int head = -1, hhea = -1, cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            int rec = 12 + i * 16;
            uint t = U32(d, rec);
            int off = (int)U32(d, rec + 8);
            if (t == 0x68656164) head = off;        // 'head'
            else if (t == 0x68686561) hhea = off;   // 'hhea'
            else if (t == 0x636D6170) cmap = off;   // 'cmap'
        }
        if (head < 0 || hhea < 0 || cmap < 0) throw new InvalidDataException("font lacks a head, hhea or cmap table");
        UnitsPerEm = U16(d, head + 18);
        // The cast to short restores the sign: 0xFF38 becomes -200.
        Ascender = (short)U16(d, hhea + 4);
        Descender = (short)U16(d, hhea + 6);
        LineGap = (short)U16(d, hhea + 8);
        ReadCmap(d, cmap);
    }

    void ReadCmap(ReadOnlySpan<byte> d, int cmap)
    {
        int n = U16(d, cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(d, rec), encoding = U16(d, rec + 2);
            int sub = cmap + (int)U32(d, rec + 4);
            int format = U16(d, sub);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // Format 12 wins wherever it is listed, since format 4 holds only 16-bit codes and
            // cannot reach past U+FFFF. Within a format the first subtable is kept.
            if (format == 12 && bestFormat != 12) { best = sub; bestFormat = 12; }
            else if (format == 4 && bestFormat == 0) { best = sub; bestFormat = 4; }
        }
        if (best < 0) throw new InvalidDataException("font has no Unicode cmap");
        if (bestFormat == 12) ReadFormat12(d, best); else ReadFormat4(d, best);
    }

    void ReadFormat4(ReadOnlySpan<byte> d, int s)
    {
        int segX2 = U16(d, s + 6);
        // Four parallel arrays, with two padding bytes after the first. For segX2 = 8 they start
        // at s + 14, 24, 32 and 40.
        int ends = s + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int i = 0; i < segX2 / 2; i++)
        {
            int end = U16(d, ends + i * 2), start = U16(d, starts + i * 2);
            int delta = (short)U16(d, deltas + i * 2), rangeOffset = U16(d, ranges + i * 2);
            // 0xFFFF is skipped because it only closes the segment list.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // rangeOffset counts bytes from its own array entry, not from the subtable's
                    // start.
                    int at = ranges + i * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(d, at);
                    // Glyph 0 means missing, so delta must not turn it into a real glyph.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) codepoints.Add(c);
            }
        }
    }

    void ReadFormat12(ReadOnlySpan<byte> d, int s)
    {
        uint groups = U32(d, s + 12);
        for (uint g = 0; g < groups; g++)
        {
            int at = s + 16 + (int)g * 12;
            uint start = U32(d, at), end = U32(d, at + 4), glyph = U32(d, at + 8);
            // Glyph numbers rise with the characters: a group 0x20 to 0x22 starting at glyph 0
            // adds only 0x21 and 0x22.
            for (uint c = start; c <= end; c++, glyph++) if (glyph != 0) codepoints.Add((int)c);
        }
    }

    static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}

/*
 * Compares the characters the game may show with those two font files can draw. GameCharacters
 * gathers the wanted set from the localised texts and the source literals, CodePoints parses the
 * available set out of the font, and the test reports the difference. Both the sources and the
 * fonts are found through RepoRoot, so the tests must run from a build inside the repository.
 */
using System.Text;
using System.Text.RegularExpressions;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.App;

/// <summary>Every character the game can show must be in the shipped fonts.</summary>
public class FontCoverageTests
{
    /// <summary>
    /// Climbs from the test binaries' folder to the first parent holding Dunkforge.slnx; above the
    /// drive root d becomes null and the search throws.
    /// </summary>
    static string RepoRoot()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Dunkforge.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }

    /// <summary>The code points a font maps, read from its cmap table (formats 4 and 12).</summary>
    static HashSet<int> CodePoints(string fontPath)
    {
        var b = File.ReadAllBytes(fontPath);
        // Font files are big-endian, so the bytes are joined by hand; U32 widens to long first,
        // which keeps a high top byte from turning negative.
        int U16(int o) => (b[o] << 8) | b[o + 1];
        long U32(int o) => ((long)b[o] << 24) | ((long)b[o + 1] << 16) | ((long)b[o + 2] << 8) | b[o + 3];
        int numTables = U16(4), cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            // The table directory follows a 12-byte header in 16-byte records, with the tag first
            // and the table's offset 8 bytes in.
            int rec = 12 + i * 16;
            if (Encoding.ASCII.GetString(b, rec, 4) == "cmap") cmap = (int)U32(rec + 8);
        }
        Assert.True(cmap >= 0, "no cmap table in " + fontPath);
        var set = new HashSet<int>();
        int n = U16(cmap + 2);
        for (int i = 0; i < n; i++)
        {
            // Subtable offsets count from the start of cmap, not of the file. The results of all
            // format 4 and 12 subtables are merged in one set.
            int sub = cmap + (int)U32(cmap + 4 + i * 8 + 4);
            int format = U16(sub);
            if (format == 4)
            {
                // segX2 is twice the segment count, hence the byte length of each parallel array;
                // the extra 2 skips a padding word after the end codes.
                int segX2 = U16(sub + 6), ends = sub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, offsets = deltas + segX2;
                for (int s = 0; s < segX2 / 2; s++)
                {
                    int end = U16(ends + s * 2), start = U16(starts + s * 2), delta = U16(deltas + s * 2), ro = U16(offsets + s * 2);
                    for (int c = start; c <= end && c != 0xFFFF; c++)
                    {
                        // With no range offset the glyph is c plus delta modulo 65536: 0x4E00 +
                        // 0xB300 gives 0x0100. Otherwise ro is a byte distance from its own slot
                        // in the offsets array. Glyph 0 means the character is missing.
                        int glyph = ro == 0 ? (c + delta) & 0xFFFF : U16(offsets + s * 2 + ro + (c - start) * 2);
                        if (glyph != 0) set.Add(c);
                    }
                }
            }
            else if (format == 12)
            {
                long groups = U32(sub + 12);
                for (int g = 0; g < groups; g++)
                {
                    int rec = sub + 16 + g * 12;
                    long start = U32(rec), end = U32(rec + 4);
                    for (long c = start; c <= end; c++) set.Add((int)c);
                }
            }
        }
        return set;
    }

    /// <summary>Characters the game can show: its localised texts and every non-ASCII literal in its sources.</summary>
    static SortedSet<int> GameCharacters()
    {
        var chars = new SortedSet<int>();
        // Walks runes so that a surrogate pair counts as one character; the cap at 0xFFFF stops
        // the cast from wrapping a large value onto a control code.
        void AddText(string s) { foreach (var r in s.EnumerateRunes()) if (r.Value > 0x7F && !char.IsControl((char)Math.Min(r.Value, 0xFFFF))) chars.Add(r.Value); }
        using (var hh = TestGame.Create()) { foreach (var t in Localization.AllChineseTexts) AddText(t); }
        var literal = new Regex("\"(?:[^\"\\\\]|\\\\.)*\"");
        foreach (var f in Directory.EnumerateFiles(Path.Combine(RepoRoot(), "src", "Dunkforge.Game"), "*.cs", SearchOption.AllDirectories))
            foreach (var line in File.ReadLines(f))
            {
                var code = line.TrimStart();
                if (code.StartsWith("//") || code.StartsWith("///")) continue;
                foreach (Match m in literal.Matches(line)) AddText(m.Value);
            }
        return chars;
    }

    [Theory]
    [InlineData("NotoSansCJKsc-Regular-Subset.otf")]
    [InlineData("NotoSansCJKsc-Bold-Subset.otf")]
    public void TheFontHasEveryCharacterTheGameShows(string file)
    {
        var fonts = Path.Combine(RepoRoot(), "assets", "fonts");
        var path = Path.Combine(fonts, file);
        var have = CodePoints(path);
        var missing = GameCharacters().Where(c => !have.Contains(c)).Select(char.ConvertFromUtf32).ToList();
        Assert.True(missing.Count == 0, "missing from " + Path.GetFileName(path) + ": " + string.Concat(missing));
        // The subset keeps GB2312 as well as the game's own characters.
        Assert.True(have.Count > 7000, $"only {have.Count} characters in {file}");
        // GameCharacters drops everything up to 0x7F, so letters and digits are checked here.
        foreach (var c in "比赛篮球ABC0123") Assert.Contains((int)c, have);
    }
}

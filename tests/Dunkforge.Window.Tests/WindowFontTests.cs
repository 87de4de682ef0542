/*
 * Checks that the fonts can draw what the game shows. WindowFontTests gathers the non-ASCII
 * characters from the string literals in the source tree and looks each up in both font files,
 * then checks that the fonts ship with their licence and that unusable font data is refused.
 * WindowFallbackTextTests passes difficult player input through FontManager.Displayable and checks
 * what comes out.
 */
using System.Text;
using System.Text.RegularExpressions;
using Dunkforge.Desktop.Window;

namespace Dunkforge.Window.Tests;

/// <summary>The committed fonts must draw every character the game's own texts use.</summary>
public class WindowFontTests
{
    /// <summary>
    /// Climbs from the test program's folder until it meets the solution file, so the tests work
    /// from whichever build folder they run in.
    /// </summary>
    static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Dunkforge.slnx"))) return d.FullName;
        throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Matches a quoted string on one line. A backslash takes the next character with it, so an
    /// escaped quote does not end the match.
    /// </summary>
    static readonly Regex Literal = new("\"(?:[^\"\\\\\\n]|\\\\.)*\"", RegexOptions.Compiled);

    /// <summary>Non-ASCII characters inside string literals of src/**/*.cs, with one file that uses each.</summary>
    static Dictionary<int, string> CharactersOfTheGame()
    {
        var found = new Dictionary<int, string>();
        var src = Path.Combine(RepoRoot(), "src");
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            // Skips build folders, whose sources are not the game's own texts. The separators on
            // both sides make sure that whole folder names match, not names that merely contain
            // "bin" or "obj".
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            // Runes join surrogate pairs, so a character beyond U+FFFF is looked up as one code
            // point. TryAdd keeps the first file found, which the failure message names.
            foreach (Match m in Literal.Matches(File.ReadAllText(file)))
                foreach (var rune in m.Value.EnumerateRunes())
                    if (rune.Value > 0x7F && !Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune))
                        found.TryAdd(rune.Value, Path.GetRelativePath(src, file));
        }
        return found;
    }

    [Theory]
    [InlineData(FontManager.RegularFile)]
    [InlineData(FontManager.BoldFile)]
    public void Font_has_every_character_of_the_game_texts(string fileName)
    {
        var path = Path.Combine(RepoRoot(), "assets", "fonts", fileName);
        var font = OpenTypeInfo.Read(File.ReadAllBytes(path));
        // Gathers all the missing characters before failing, so one run tells everything that the
        // font subset needs.
        var missing = CharactersOfTheGame().Where(kv => !font.HasGlyph(kv.Key))
            .Select(kv => $"'{char.ConvertFromUtf32(kv.Key)}' U+{kv.Key:X4} ({kv.Value})").ToList();
        Assert.True(missing.Count == 0, $"{fileName} lacks {string.Join(", ", missing)} — run tools/fonts/make-font-subset.sh");
        for (int c = 0x20; c < 0x7F; c++) Assert.True(font.HasGlyph(c), $"{fileName} lacks ASCII U+{c:X4}");
        Assert.True(font.GlyphCount > 7000, "the subset should hold GB2312");
        Assert.Equal(1000, font.UnitsPerEm);
        Assert.True(font.HeightInEms > 1.2f && font.HeightInEms < 1.7f);
    }

    /// <summary>
    /// The fonts are looked for where the running program loads them, so this fails when the build
    /// stops copying them.
    /// </summary>
    [Fact]
    public void Fonts_ship_with_the_program_and_their_licence()
    {
        foreach (var f in new[] { FontManager.RegularFile, FontManager.BoldFile, "OFL.txt" })
            Assert.True(File.Exists(Path.Combine(FontManager.FontDirectory, f)), $"{f} is not copied next to the program");
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", File.ReadAllText(Path.Combine(RepoRoot(), "assets", "fonts", "OFL.txt")));
    }

    [Fact]
    public void A_font_collection_is_refused_with_a_clear_message()
    {
        // The tag "ttcf" opens a font collection, and the rest stays zero, so the tag alone must
        // cause the refusal. The second input is too short to hold a font and must give the same
        // exception type, not an index error.
        var ttc = new byte[64];
        Encoding.ASCII.GetBytes("ttcf").CopyTo(ttc, 0);
        var e = Assert.Throws<InvalidDataException>(() => OpenTypeInfo.Read(ttc));
        Assert.Contains(".ttc", e.Message);
        Assert.Throws<InvalidDataException>(() => OpenTypeInfo.Read(new byte[] { 0, 1, 0, 0, 0, 9 }));
    }
}

/// <summary>Whatever a player types, every character on screen is one some font draws: none shows as an empty box.</summary>
public class WindowFallbackTextTests
{
    /// <summary>
    /// Shared by the tests of this class, so the fonts are loaded once.
    /// </summary>
    static readonly FontManager Fonts = new();

    public static TheoryData<string> Hostile => new()
    {
        "Hawks 😀🏀", "👍🏽 fine", "👨‍👩‍👧 team", "مرحبا Hawks", "שלום", "e\u0301te\u0301", "Z\u0351\u0334a\u0337l\u0322g\u0335o",
        "\u202eskwaH\u202c", "a\u2066b\u2069c\u200fd", "tag\U000E0041\U000E007F", "☃★♫", "ℌ𝔞𝔴𝔨𝔰", "\uFFFD", "雷霆 Hawks",
    };

    /// <summary>
    /// A space is excused because it needs no visible glyph. Joiners, skin tones, direction marks
    /// and tags may be dropped even where a font has them; other drawable characters must stay.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void EveryCharacterShownIsOneAFontDraws(string typed)
    {
        var shown = Fonts.Displayable(typed);
        foreach (var r in shown.EnumerateRunes())
            Assert.True(r.Value == ' ' || Fonts.CanDraw(r.Value), $"U+{r.Value:X4} of '{typed}' has no glyph in any font");
        // Direction controls never reach the screen, whatever the fonts.
        Assert.DoesNotContain(shown, c => c is '\u202e' or '\u202c' or '\u2066' or '\u2069' or '\u200f');
        // Characters some font draws are kept as they are.
        foreach (var r in typed.EnumerateRunes())
            if (Fonts.CanDraw(r.Value) && !(r.Value is 0x200F or 0x202E or 0x202C or 0x2066 or 0x2069 or 0x200D or (>= 0x1F3FB and <= 0x1F3FF) or >= 0xE0000))
                Assert.True(shown.Contains(r.ToString(), StringComparison.Ordinal), $"U+{r.Value:X4} of '{typed}' is drawable but was dropped");
    }

    [Fact]
    public void ATextTheFontsCoverIsDrawnAsItIs()
    {
        const string text = "雷霆 Hawks 11:07";
        // The same instance must come back, so text that needs no change costs no new string.
        Assert.Same(text, Fonts.Displayable(text));
        // A picture character no font has becomes a visible mark, not nothing and not a box.
        if (!Fonts.CanDraw(0x1F600)) Assert.Equal("Hawks ?", Fonts.Displayable("Hawks 😀"));
    }
}

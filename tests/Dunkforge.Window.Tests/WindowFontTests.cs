using System.Text;
using System.Text.RegularExpressions;
using Dunkforge.Desktop.Window;

namespace Dunkforge.Window.Tests;

/// <summary>The committed fonts must draw every character the game's own texts use.</summary>
public class WindowFontTests
{
    static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Dunkforge.slnx"))) return d.FullName;
        throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
    }

    static readonly Regex Literal = new("\"(?:[^\"\\\\\\n]|\\\\.)*\"", RegexOptions.Compiled);

    /// <summary>Non-ASCII characters inside string literals of src/**/*.cs, with one file that uses each.</summary>
    static Dictionary<int, string> CharactersOfTheGame()
    {
        var found = new Dictionary<int, string>();
        var src = Path.Combine(RepoRoot(), "src");
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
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
        var missing = CharactersOfTheGame().Where(kv => !font.HasGlyph(kv.Key))
            .Select(kv => $"'{char.ConvertFromUtf32(kv.Key)}' U+{kv.Key:X4} ({kv.Value})").ToList();
        Assert.True(missing.Count == 0, $"{fileName} lacks {string.Join(", ", missing)} — run tools/fonts/make-font-subset.sh");
        for (int c = 0x20; c < 0x7F; c++) Assert.True(font.HasGlyph(c), $"{fileName} lacks ASCII U+{c:X4}");
        Assert.True(font.GlyphCount > 7000, "the subset should hold GB2312");
        Assert.Equal(1000, font.UnitsPerEm);
        Assert.True(font.HeightInEms > 1.2f && font.HeightInEms < 1.7f);
    }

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
        var ttc = new byte[64];
        Encoding.ASCII.GetBytes("ttcf").CopyTo(ttc, 0);
        var e = Assert.Throws<InvalidDataException>(() => OpenTypeInfo.Read(ttc));
        Assert.Contains(".ttc", e.Message);
        Assert.Throws<InvalidDataException>(() => OpenTypeInfo.Read(new byte[] { 0, 1, 0, 0, 0, 9 }));
    }
}

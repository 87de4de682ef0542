using FontStashSharp;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// The game's two faces (regular and bold) from the committed .otf files, rasterised on demand.
/// A text's size is its em size in pixels; glyphs are rasterised at a few fixed sizes and scaled
/// the last bit, so an animated text does not fill the glyph atlas with every size it passes through.
/// </summary>
public sealed class FontManager : IDisposable
{
    public const string RegularFile = "NotoSansCJKsc-Regular-Subset.otf";
    public const string BoldFile = "NotoSansCJKsc-Bold-Subset.otf";
    const int MaxRasterPixels = 256;

    readonly FontSystem regular, bold;
    readonly float heightInEms;

    /// <summary>Where the font files are shipped: assets/fonts next to the program.</summary>
    public static string FontDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public FontManager(string? directory = null)
    {
        directory ??= FontDirectory;
        var regularBytes = File.ReadAllBytes(Path.Combine(directory, RegularFile));
        var boldBytes = File.ReadAllBytes(Path.Combine(directory, BoldFile));
        Info = OpenTypeInfo.Read(regularBytes);
        heightInEms = Info.HeightInEms;
        regular = Make(regularBytes);
        bold = Make(boldBytes);
        foreach (var path in FallbackCandidates(directory))
        {
            try
            {
                var bytes = File.ReadAllBytes(path);
                var info = OpenTypeInfo.Read(bytes);
                regular.AddFont(bytes);
                bold.AddFont(bytes);
                fallbacks.Add(info);
                FallbackFiles.Add(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException) { }
        }
    }

    readonly List<OpenTypeInfo> fallbacks = new();
    readonly Dictionary<string, string> displayable = new(StringComparer.Ordinal);

    /// <summary>The fallback font files found on this machine, in the order they are asked for a character.</summary>
    public List<string> FallbackFiles { get; } = new();

    /// <summary>
    /// Fonts asked for a character the game's own font lacks (other scripts, symbols): any .ttf or .otf shipped in
    /// the fallback folder beside ours, then the usual system fonts with outline glyphs. Colour-emoji fonts are left
    /// out: their glyphs are pictures the rasteriser cannot draw.
    /// </summary>
    static IEnumerable<string> FallbackCandidates(string directory)
    {
        var shipped = Path.Combine(directory, "fallback");
        if (Directory.Exists(shipped))
            foreach (var f in Directory.GetFiles(shipped).Order(StringComparer.Ordinal))
                if (f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) yield return f;
        string[] system;
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            system = new[] { "segoeui.ttf", "seguisym.ttf", "arial.ttf" }.Select(f => Path.Combine(fonts, f)).ToArray();
        }
        else if (OperatingSystem.IsMacOS())
            system = new[] { "/System/Library/Fonts/Supplemental/Arial Unicode.ttf", "/Library/Fonts/Arial Unicode.ttf", "/System/Library/Fonts/Supplemental/Arial.ttf" };
        else
            system = new[]
            {
                "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf",
                "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/noto/NotoSans-Regular.ttf",
                "/usr/share/fonts/truetype/noto/NotoSansArabic-Regular.ttf", "/usr/share/fonts/truetype/noto/NotoSansSymbols2-Regular.ttf",
                "/usr/share/fonts/truetype/freefont/FreeSans.ttf", "/usr/share/fonts/gnu-free/FreeSans.ttf",
            };
        foreach (var f in system) if (File.Exists(f)) yield return f;
    }

    /// <summary>Whether some loaded font draws <paramref name="codepoint"/>.</summary>
    public bool CanDraw(int codepoint)
    {
        if (Info.HasGlyph(codepoint)) return true;
        foreach (var f in fallbacks) if (f.HasGlyph(codepoint)) return true;
        return false;
    }

    /// <summary>
    /// <paramref name="text"/> as it can be drawn: direction controls and joiners dropped, marks no font has dropped
    /// (their letter still shows), and any other character no font has replaced by '?', so nothing draws as an
    /// empty box. A text every font covers comes back as the same string.
    /// </summary>
    public string Displayable(string text)
    {
        if (displayable.TryGetValue(text, out var shown)) return shown;
        bool fine = true;
        foreach (var r in text.EnumerateRunes())
            if (!(r.Value < 0x80 && r.Value >= 0x20) && (IsInvisibleFormat(r.Value) || !CanDraw(r.Value))) { fine = false; break; }
        shown = fine ? text : Substitute(text);
        if (displayable.Count > 4096) displayable.Clear();
        displayable[text] = shown;
        return shown;
    }

    string Substitute(string text)
    {
        var sb = new System.Text.StringBuilder(text.Length);
        foreach (var r in text.EnumerateRunes())
        {
            if (IsInvisibleFormat(r.Value)) continue;
            if (r.Value is '\n' or ' ' || (r.Value >= 0x20 && r.Value < 0x80) || CanDraw(r.Value)) { sb.Append(r.ToString()); continue; }
            var cat = System.Globalization.CharUnicodeInfo.GetUnicodeCategory(r.Value);
            if (cat is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.EnclosingMark
                or System.Globalization.UnicodeCategory.SpacingCombiningMark or System.Globalization.UnicodeCategory.Format
                or System.Globalization.UnicodeCategory.Control) continue;
            sb.Append('?');
        }
        return sb.ToString();
    }

    /// <summary>Direction marks and overrides, joiners, variation selectors, skin-tone modifiers and tag characters.</summary>
    static bool IsInvisibleFormat(int c) => c is 0x061C or 0x200B or 0x200C or 0x200D or 0x200E or 0x200F or 0x2060 or 0xFEFF
        or (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069) or (>= 0xFE00 and <= 0xFE0F) or (>= 0x1F3FB and <= 0x1F3FF)
        or (>= 0xE0000 and <= 0xE007F) or (>= 0xE0100 and <= 0xE01EF);

    /// <summary>Metrics and coverage of the regular face (both faces cover the same characters).</summary>
    public OpenTypeInfo Info { get; }

    static FontSystem Make(byte[] bytes)
    {
        var fs = new FontSystem(new FontSystemSettings
        {
            TextureWidth = 2048,
            TextureHeight = 2048,
            PremultiplyAlpha = true,
            KernelWidth = 0,
            KernelHeight = 0,
        });
        fs.DefaultCharacter = '?';
        fs.AddFont(bytes);
        return fs;
    }

    /// <summary>The font to draw a text of <paramref name="emPixels"/> with, and the scale to draw it at.</summary>
    public (SpriteFontBase font, float scale) Get(bool isBold, float emPixels)
    {
        float h = MathF.Max(emPixels * heightInEms, 1f);
        float q = RasterSize(h);
        return ((isBold ? bold : regular).GetFont(q), h / q);
    }

    /// <summary>The size glyphs are rasterised at for a wanted pixel height: whole pixels when small, coarser steps when large.</summary>
    public static float RasterSize(float pixelHeight)
    {
        float q = pixelHeight switch
        {
            <= 40f => MathF.Round(pixelHeight),
            <= 120f => MathF.Round(pixelHeight / 4f) * 4f,
            _ => MathF.Round(pixelHeight / 8f) * 8f,
        };
        return Math.Clamp(q, 4f, MaxRasterPixels);
    }

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}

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
    }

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
        fs.DefaultCharacter = '□';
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

using Dunkforge.Engine;
using SkiaSharp;

namespace Dunkforge.Game;

/// <summary>Paints a single square icon with SkiaSharp into a sprite of its own texture (for small UI pictures).</summary>
public static class IconPainter
{
    public static Sprite Paint(string name, int size, Action<SKCanvas> paint)
    {
        using var bmp = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            paint(c);
        }
        return new Sprite(name, new Texture(name, size, size, AtlasBuilder.ToStraightAlpha(bmp)), 0, 0, size, size);
    }
}

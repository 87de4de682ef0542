using Dunkforge.Engine;
using SkiaSharp;

namespace Dunkforge.Game;

/// <summary>Paints a single square icon with SkiaSharp into a sprite of its own texture (for small UI pictures).</summary>
public static class IconPainter
{
    public static Sprite Paint(string name, int size, Action<SKCanvas> paint)
    {
        var pixels = AtlasBuilder.Paint(size, size, paint);
        return new Sprite(name, new Texture(name, size, size, pixels), 0, 0, size, size);
    }
}

#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using Dunkforge.Engine;
using SkiaSharp;

namespace Dunkforge.Game;

/// <summary>Draws engine sprites onto a Skia canvas with the engine's tint rule (multiply), for contact sheets.</summary>
public sealed class SpriteCompositor : IDisposable
{
    readonly Dictionary<Texture, SKImage> images = new();

    SKImage ImageOf(Texture t)
    {
        if (images.TryGetValue(t, out var img)) return img;
        var info = new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(t.Pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            using var pix = new SKPixmap(info, handle.AddrOfPinnedObject(), t.Width * 4);
            img = SKImage.FromPixelCopy(pix);
        }
        finally { handle.Free(); }
        images[t] = img;
        return img;
    }

    /// <summary>
    /// Draws <paramref name="s"/> with its pivot at (<paramref name="x"/>, <paramref name="y"/>) (canvas pixels, y down),
    /// <paramref name="pxPerUnit"/> canvas pixels per world unit, tinted, optionally mirrored and rotated (degrees, world sense).
    /// </summary>
    public void Draw(SKCanvas c, Sprite? s, float x, float y, float pxPerUnit, Rgba tint, bool flipX = false, float rotation = 0f, float scale = 1f)
    {
        if (s == null || tint.A <= 0) return;
        float w = s.WorldWidth * pxPerUnit * scale, h = s.WorldHeight * pxPerUnit * scale;
        using var paint = new SKPaint { IsAntialias = true };
        paint.ColorFilter = SKColorFilter.CreateColorMatrix(new float[]
        {
            tint.R, 0, 0, 0, 0,
            0, tint.G, 0, 0, 0,
            0, 0, tint.B, 0, 0,
            0, 0, 0, tint.A, 0,
        });
        c.Save();
        c.Translate(x, y);
        if (rotation != 0) c.RotateDegrees(-rotation);
        if (flipX) c.Scale(-1, 1);
        float left = -s.PivotX * w, top = -(1f - s.PivotY) * h;
        c.DrawImage(ImageOf(s.Texture), new SKRect(s.X, s.Y, s.X + s.Width, s.Y + s.Height), new SKRect(left, top, left + w, top + h),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        c.Restore();
    }

    public void Dispose()
    {
        foreach (var i in images.Values) i.Dispose();
        images.Clear();
    }
}

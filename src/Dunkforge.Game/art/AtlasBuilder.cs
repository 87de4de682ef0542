#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using System.Runtime.InteropServices;
using Dunkforge.Engine;
using SkiaSharp;

namespace Dunkforge.Game;

/// <summary>
/// Collects painted pieces, packs them onto texture pages (shelf packing, tallest first) and
/// paints each piece into its cell. Build once; the returned sprites share the pages.
/// </summary>
public sealed class AtlasBuilder
{
    /// <summary>
    /// Paint gets a canvas whose origin is the piece's top-left corner, clipped to W × H.
    /// </summary>
    readonly record struct Piece(string Name, int W, int H, float PivotX, float PivotY, float Ppu, Action<SKCanvas> Paint);

    readonly List<Piece> pieces = new();
    readonly string name;
    readonly int pageSize;
    const int Pad = 2;

    public AtlasBuilder(string name, int pageSize = 2048) { this.name = name; this.pageSize = pageSize; }

    /// <summary>Adds a piece of w × h pixels; returns its index in the built sprite list.</summary>
    public int Add(string pieceName, int w, int h, Action<SKCanvas> paint, float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = 100f)
    {
        // A zero or negative size becomes 1, so a cell never has an empty area.
        pieces.Add(new Piece(pieceName, Math.Max(1, w), Math.Max(1, h), pivotX, pivotY, pixelsPerUnit, paint));
        return pieces.Count - 1;
    }

    public int Count => pieces.Count;
    /// <summary>Number of pages the last build made.</summary>
    public int PageCount { get; private set; }

    public Sprite[] Build()
    {
        var order = Enumerable.Range(0, pieces.Count).OrderByDescending(i => pieces[i].H).ThenByDescending(i => pieces[i].W).ToArray();
        var cells = new (int page, int x, int y)[pieces.Count];
        var pageHeights = new List<int>();
        var pageWidths = new List<int>();
        int page = -1, cx = 0, cy = 0, shelf = 0;
        foreach (var i in order)
        {
            var p = pieces[i];
            int w = p.W + Pad * 2, h = p.H + Pad * 2;
            int limit = Math.Max(pageSize, w);
            if (page < 0 || cx + w > limit) { cy += shelf; cx = 0; shelf = 0; }
            if (page < 0 || cy + h > Math.Max(pageSize, h))
            {
                page++; cx = 0; cy = 0; shelf = 0;
                pageHeights.Add(0); pageWidths.Add(0);
            }
            cells[i] = (page, cx + Pad, cy + Pad);
            cx += w;
            shelf = Math.Max(shelf, h);
            pageHeights[page] = Math.Max(pageHeights[page], cy + h);
            pageWidths[page] = Math.Max(pageWidths[page], cx);
        }
        PageCount = page + 1;
        var textures = new Texture[PageCount];
        var sprites = new Sprite[pieces.Count];
        for (int pg = 0; pg < PageCount; pg++)
        {
            int w = pageWidths[pg], h = pageHeights[pg];
            var pixels = Paint(w, h, canvas =>
            {
                for (int i = 0; i < pieces.Count; i++)
                {
                    if (cells[i].page != pg) continue;
                    var p = pieces[i];
                    canvas.Save();
                    canvas.Translate(cells[i].x, cells[i].y);
                    canvas.ClipRect(new SKRect(0, 0, p.W, p.H));
                    p.Paint(canvas);
                    canvas.Restore();
                }
            });
            textures[pg] = new Texture($"{name}-{pg}", w, h, pixels) { Finished = true };
        }
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            sprites[i] = new Sprite(p.Name, textures[cells[i].page], cells[i].x, cells[i].y, p.W, p.H, p.PivotX, p.PivotY, p.Ppu);
        }
        return sprites;
    }

    /// <summary>
    /// Paints a w × h picture straight into the texture's own pixel buffer (Skia draws into the pinned array, so no
    /// second copy of the page is ever held) and turns Skia's premultiplied pixels into the straight alpha textures hold.
    /// </summary>
    internal static byte[] Paint(int w, int h, Action<SKCanvas> paint)
    {
        var pixels = new byte[w * h * 4];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bmp = new SKBitmap();
            if (!bmp.InstallPixels(info, pin.AddrOfPinnedObject(), info.RowBytes)) throw new InvalidOperationException($"could not paint a {w}x{h} picture");
            using (var canvas = new SKCanvas(bmp))
            {
                canvas.Clear(SKColors.Transparent);
                paint(canvas);
                canvas.Flush();
            }
        }
        finally { pin.Free(); }
        ToStraightAlpha(pixels);
        return pixels;
    }

    /// <summary>Skia paints premultiplied pixels; textures hold straight alpha (converted in place).</summary>
    internal static void ToStraightAlpha(Span<byte> px)
    {
        for (int i = 0; i + 3 < px.Length; i += 4)
        {
            int a = px[i + 3];
            if (a == 255) continue;
            if (a == 0) { px[i] = 0; px[i + 1] = 0; px[i + 2] = 0; continue; }
            px[i] = (byte)Math.Min(255, px[i] * 255 / a);
            px[i + 1] = (byte)Math.Min(255, px[i + 1] * 255 / a);
            px[i + 2] = (byte)Math.Min(255, px[i + 2] * 255 / a);
        }
    }
}

/*
 * Supplies the peg-board's six sprites, each painted when its property is first read and then
 * reused from a static field. A painter receives a canvas by way of IconPainter and layers its
 * shapes from back to front on fixed 128-pixel coordinates. Fill and Line make the paints, and
 * Shape combines them into an outlined figure. The two bag sprites share PaintBag and differ only
 * in the colours passed to it.
 */
#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using Dunkforge.Engine;
using SkiaSharp;

namespace Dunkforge.Game;

/// <summary>Flat pictures of the peg-board: the peg, the prize icons and the large-prize burst, painted once on first use.</summary>
public static class PegchuteArt
{
    const int Size = 128;
    static readonly SKColor Ink = SKColor.Parse("#1B1F2A");
    static Sprite? peg, cash, gold, bag, bagTint, burst;

    /// <summary>A white disc with a dark rim and a shine (tinted per peg).</summary>
    public static Sprite Peg => peg ??= Paint("peg-peg", c =>
    {
        using var f = Fill("#FFFFFF");
        // The 12-wide rim is centred on radius 54, so it reaches 60 from the centre and stays 4
        // pixels inside the canvas.
        using var l = Line(12);
        c.DrawCircle(64, 64, 54, f);
        c.DrawCircle(64, 64, 54, l);
        using var shine = new SKPaint { Color = new SKColor(255, 255, 255, 200), IsAntialias = true };
        c.DrawCircle(48, 46, 14, shine);
    });

    public static Sprite Cash => cash ??= Paint("peg-cash", c =>
    {
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(10, 30, 118, 98), 12, 12);
        Shape(c, p, "#3CCB6A", 8);
        using var inner = new SKPaint { Color = SKColor.Parse("#1E8C45"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        c.DrawCircle(64, 64, 20, inner);
        using var corner = new SKPaint { Color = SKColor.Parse("#1E8C45"), IsAntialias = true };
        // The two dots mirror each other through the centre (64, 64): 38 across and 18 up or down.
        c.DrawCircle(26, 46, 6, corner); c.DrawCircle(102, 82, 6, corner);
        using var mark = Line(6);
        // Line hands out dark ink, so the colour is replaced before the stroke is drawn.
        mark.Color = SKColor.Parse("#1E8C45");
        c.DrawLine(64, 50, 64, 78, mark);
    });

    public static Sprite Gold => gold ??= Paint("peg-gold", c =>
    {
        using var p = new SKPath();
        p.MoveTo(64, 12); p.LineTo(112, 50); p.LineTo(64, 116); p.LineTo(16, 50); p.Close();
        Shape(c, p, "#FFC93C", 8);
        using var facet = new SKPath();
        // The second MoveTo starts a separate contour, so one path holds both the line across the
        // gem and the V down to its lower point.
        facet.MoveTo(16, 50); facet.LineTo(112, 50); facet.MoveTo(40, 50); facet.LineTo(64, 116); facet.LineTo(88, 50);
        using var l = Line(5);
        l.Color = SKColor.Parse("#C98A00");
        c.DrawPath(facet, l);
        using var shine = new SKPaint { Color = new SKColor(255, 255, 255, 170), IsAntialias = true };
        c.DrawCircle(50, 38, 8, shine);
    });

    /// <summary>
    /// Both versions need their own field, since one shared field would return whichever was
    /// painted first.
    /// </summary>
    public static Sprite Bag => bag ??= Paint("peg-bag", c => PaintBag(c, "#9B5DE5", "#B88AF0"));

    /// <summary>The bag in white and light grey, for tinting with a bag kind's colour.</summary>
    public static Sprite BagForTint => bagTint ??= Paint("peg-bag-tint", c => PaintBag(c, "#FFFFFF", "#E4E4EC"));

    static void PaintBag(SKCanvas c, string body, string neckColor)
    {
        using var p = new SKPath();
        p.MoveTo(40, 40); p.CubicTo(8, 70, 14, 118, 64, 118); p.CubicTo(114, 118, 120, 70, 88, 40); p.Close();
        Shape(c, p, body, 8);
        using var neck = new SKPath();
        neck.MoveTo(42, 40); neck.LineTo(34, 14); neck.LineTo(64, 26); neck.LineTo(94, 14); neck.LineTo(86, 40); neck.Close();
        Shape(c, neck, neckColor, 7);
        using var tie = Line(9);
        tie.Color = SKColor.Parse("#FFD166");
        // Drawn after body and neck to hide their seam at y 40: a 9-wide line at y 42 covers 37.5
        // to 46.5.
        c.DrawLine(38, 42, 90, 42, tie);
        using var star = new SKPaint { Color = SKColor.Parse("#FFD166"), IsAntialias = true };
        c.DrawCircle(64, 82, 12, star);
    }

    /// <summary>A star burst behind a big prize.</summary>
    public static Sprite Burst => burst ??= Paint("peg-burst", c =>
    {
        using var p = new SKPath();
        for (int i = 0; i < 24; i++)
        {
            // Points sit 15 degrees apart with the radius alternating between 62 and 34, which
            // makes 12 rays. Point 0 is (126, 64) and point 1 is about (96.8, 72.8).
            double a = i * Math.PI / 12, r = i % 2 == 0 ? 62 : 34;
            float x = 64 + (float)(Math.Cos(a) * r), y = 64 + (float)(Math.Sin(a) * r);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        using var f = new SKPaint { Color = new SKColor(255, 255, 255, 220), IsAntialias = true };
        c.DrawPath(p, f);
    });

    static Sprite Paint(string name, Action<SKCanvas> paint) => IconPainter.Paint(name, Size, paint);

    /// <summary>
    /// Each call returns a new paint that the caller must dispose; being unshared, it can be
    /// recoloured without affecting other drawings.
    /// </summary>
    static SKPaint Fill(string hex) => new() { Color = SKColor.Parse(hex), IsAntialias = true, Style = SKPaintStyle.Fill };
    static SKPaint Line(float w) => new() { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    static void Shape(SKCanvas c, SKPath p, string hex, float line)
    {
        using var f = Fill(hex);
        using var l = Line(line);
        c.DrawPath(p, f);
        c.DrawPath(p, l);
    }
}

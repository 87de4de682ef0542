/*
 * Paints five 128-pixel currency and trophy icons and keeps each as a cached sprite. The first
 * read of a property runs its painter through IconPainter, which gives the sprite a texture of its
 * own, and later reads return the stored field. Reset empties those fields, so the next read
 * paints again. Painters work from back to front on fixed coordinates with y pointing down,
 * because whatever is drawn later covers what is already there.
 */
#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using Dunkforge.Engine;
using SkiaSharp;

namespace Dunkforge.Game;

/// <summary>The flat currency pictures of the results screen (cash, experience star, gold, Pegchute), painted once.</summary>
public static class GameResultsIcons
{
    /// <summary>
    /// The painters use literal coordinates for a 128-pixel square, so changing this alone would
    /// crop or pad the pictures, not scale them.
    /// </summary>
    const int Size = 128;
    static readonly SKColor Ink = SKColor.Parse("#1B1F2A");
    static Sprite? cash, xp, gold, pegchute, trophy;

    /// <summary>
    /// A new cached sprite field must join this chain, or it would keep its old sprite after a
    /// reset.
    /// </summary>
    [ResetOnBoot]
    static void Reset() { cash = xp = gold = pegchute = trophy = null; }

    public static Sprite Cash => cash ??= Paint("results-cash", PaintCash);
    public static Sprite Xp => xp ??= Paint("results-xp", PaintXp);
    public static Sprite Gold => gold ??= Paint("results-gold", PaintGold);
    public static Sprite Pegchute => pegchute ??= Paint("results-pegchute", PaintPegchute);
    public static Sprite Trophy => trophy ??= Paint("results-trophy", PaintTrophy);

    static Sprite Paint(string name, Action<SKCanvas> paint) => IconPainter.Paint(name, Size, paint);

    /// <summary>
    /// Fills first and strokes second, so the outline stays whole. Half the line width falls
    /// outside the path: a circle of radius 52 with an 8-wide line reaches 56 from its centre.
    /// </summary>
    static void Shape(SKCanvas c, SKPath p, string hex, float line = 8f)
    {
        using var f = new SKPaint { Color = SKColor.Parse(hex), IsAntialias = true, Style = SKPaintStyle.Fill };
        using var l = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = line, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        c.DrawPath(p, f);
        c.DrawPath(p, l);
    }

    static void Shine(SKCanvas c, float x, float y, float w, float h)
    {
        using var s = new SKPaint { Color = new SKColor(255, 255, 255, 150), IsAntialias = true };
        c.DrawOval(new SKRect(x, y, x + w, y + h), s);
    }

    static void PaintCash(SKCanvas c)
    {
        using var back = new SKPath();
        // The rear note goes down first; the front one, 10 left and 14 lower, leaves only its top
        // and right edges showing.
        back.AddRoundRect(new SKRect(22, 30, 112, 86), 9, 9);
        Shape(c, back, "#2E9E55", 7);
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(12, 44, 104, 100), 9, 9);
        Shape(c, p, "#5BD17F", 7);
        using var dot = new SKPath();
        dot.AddCircle(58, 72, 15);
        Shape(c, dot, "#2E9E55", 6);
        using var w = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(58, 62, 58, 82, w);
        c.DrawLine(24, 56, 24, 88, w);
        c.DrawLine(92, 56, 92, 88, w);
    }

    static void PaintXp(SKCanvas c)
    {
        using var p = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart alternate between radius 56 and 25, giving five tips.
            // Starting at minus 90 degrees puts the first at (64, 12), the top.
            double a = -Math.PI / 2 + i * Math.PI / 5;
            float r = i % 2 == 0 ? 56 : 25;
            float x = 64 + (float)Math.Cos(a) * r, y = 68 + (float)Math.Sin(a) * r;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        Shape(c, p, "#4FB6F2", 8);
        Shine(c, 50, 40, 12, 20);
    }

    static void PaintGold(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddCircle(64, 64, 52);
        Shape(c, p, "#FFC93C", 8);
        using var inner = new SKPaint { Color = SKColor.Parse("#E0A020"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7 };
        c.DrawCircle(64, 64, 34, inner);
        Shine(c, 40, 34, 10, 26);
    }

    static void PaintPegchute(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddCircle(64, 64, 52);
        Shape(c, p, "#F2702A", 8);
        using var l = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        c.DrawLine(12, 64, 116, 64, l);
        c.DrawLine(64, 12, 64, 116, l);
        // Each arc shows only the inward side of an oval that runs off the canvas: the left one
        // bulges to x 44, the right one to x 84.
        c.DrawArc(new SKRect(-10, 20, 44, 108), -60, 120, false, l);
        c.DrawArc(new SKRect(84, 20, 138, 108), 120, 120, false, l);
        Shine(c, 36, 28, 12, 22);
    }

    static void PaintTrophy(SKCanvas c)
    {
        using var cup = new SKPath();
        cup.MoveTo(30, 18); cup.LineTo(98, 18); cup.LineTo(92, 62);
        cup.QuadTo(64, 86, 36, 62); cup.Close();
        Shape(c, cup, "#FFC93C", 7);
        using var stem = new SKPath();
        // The cup's curve bottoms out at y 74, so the two outlines overlap and no gap shows above
        // the stem.
        stem.AddRect(new SKRect(56, 76, 72, 96));
        Shape(c, stem, "#E0A020", 6);
        using var foot = new SKPath();
        foot.AddRoundRect(new SKRect(36, 94, 92, 112), 5, 5);
        Shape(c, foot, "#8A5A2B", 6);
        Shine(c, 42, 26, 10, 24);
    }
}

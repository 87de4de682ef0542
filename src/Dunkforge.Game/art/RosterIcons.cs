/*
 * Paints three icons in code on a 128-pixel square canvas and keeps each resulting sprite in a
 * static field. The first read of a property finds its field null, hands a paint callback to
 * IconPainter and stores the result, so later reads return the same sprite. Both stars share one
 * outline path and one painter, which a flag switches between full and half.
 */
#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using Dunkforge.Engine;
using SkiaSharp;

namespace Dunkforge.Game;

/// <summary>The small pictures of the player screens: full and half rating stars, and a padlock. Painted on first use.</summary>
public static class RosterIcons
{
    const int Size = 128;
    static readonly SKColor Ink = SKColor.Parse("#1B1F2A");
    static Sprite? star, halfStar, padlock;

    public static Sprite Star => star ??= IconPainter.Paint("ui-star", Size, c => PaintStar(c, false));
    /// <summary>The left half gold, the right half an empty slot.</summary>
    public static Sprite HalfStar => halfStar ??= IconPainter.Paint("ui-star-half", Size, c => PaintStar(c, true));
    public static Sprite Padlock => padlock ??= IconPainter.Paint("ui-padlock", Size, PaintPadlock);

    /// <summary>
    /// The caller owns the returned path and must dispose it, as PaintStar does with its using.
    /// </summary>
    static SKPath StarPath()
    {
        var p = new SKPath();
        const float cx = 64, cy = 68, outer = 56, inner = 24;
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Starts at -90 degrees, which is straight up because y grows downward, and steps 36
            // degrees while the radius alternates. So i = 0 gives the top tip (64, 12) and i = 1
            // the notch near (78.1, 48.6).
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float x = cx + r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    static void PaintStar(SKCanvas c, bool half)
    {
        using var path = StarPath();
        using var gold = new SKPaint { Color = SKColor.Parse("#FFC83D"), IsAntialias = true };
        using var empty = new SKPaint { Color = SKColor.Parse("#4A5578"), IsAntialias = true };
        using var line = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeJoin = SKStrokeJoin.Round };
        if (half)
        {
            c.DrawPath(path, empty);
            c.Save();
            // The clip edge at 64 must match cx in StarPath, or the gold would not stop on the
            // star's axis.
            c.ClipRect(new SKRect(0, 0, 64, Size));
            c.DrawPath(path, gold);
            // Drops the clip so that the outline below goes round the whole star.
            c.Restore();
        }
        else c.DrawPath(path, gold);
        c.DrawPath(path, line);
    }

    static void PaintPadlock(SKCanvas c)
    {
        using var line = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round };
        using var shackle = new SKPaint { Color = SKColor.Parse("#C9D1E3"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round };
        using var body = new SKPaint { Color = SKColor.Parse("#FFC83D"), IsAntialias = true };
        var arc = new SKRect(34, 14, 94, 78);
        using (var p = new SKPath())
        {
            // ArcTo first joins (34, 62) to the oval's left edge at (34, 46), then sweeps
            // clockwise over the top to (94, 46).
            p.MoveTo(34, 62); p.ArcTo(arc, 180, 180, false); p.LineTo(94, 62);
            c.DrawPath(p, line);
            c.DrawPath(p, shackle);
        }
        var rect = new SKRoundRect(new SKRect(20, 56, 108, 118), 12);
        // Drawn after the shackle to hide its leg ends: they stop at y 62, and the body begins at
        // 56.
        c.DrawRoundRect(rect, body);
        using var edge = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7 };
        c.DrawRoundRect(rect, edge);
        using var hole = new SKPaint { Color = Ink, IsAntialias = true };
        c.DrawCircle(64, 82, 9, hole);
        // Starts at y 84, inside the circle that reaches down to 91, so the two merge into one
        // keyhole.
        c.DrawRect(60, 84, 8, 20, hole);
    }
}

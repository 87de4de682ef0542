#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using Dunkforge.Engine;
using SkiaSharp;

namespace Dunkforge.Game;

/// <summary>
/// Flat pictures of the custom item kinds (jersey, armband, shorts, shoes) for the cards that give them:
/// a white face for the item's own colour to tint, with a dark outline that keeps its shade under any tint.
/// </summary>
public static class ItemIcons
{
    const int Size = 128;
    static readonly SKColor Ink = SKColor.Parse("#1B1F2A");
    static readonly Sprite?[] kinds = new Sprite?[5];

    /// <summary>The picture of item kind <paramref name="type"/> (the ball's is the game's ball).</summary>
    public static Sprite Kind(int type)
    {
        if (type == CustomItems.BALL) return BallSprite.Get();
        int t = Math.Clamp(type, 0, kinds.Length - 1);
        return kinds[t] ??= IconPainter.Paint("item-" + t, Size, c => PaintKind(c, t));
    }

    static void Shape(SKCanvas c, SKPath p)
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
        using var line = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7f, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(p, fill);
        c.DrawPath(p, line);
    }

    static void PaintKind(SKCanvas c, int t)
    {
        using var p = new SKPath();
        if (t == CustomItems.JERSEY)
        {
            // A sleeveless top with a round neck.
            p.MoveTo(38, 16); p.LineTo(54, 16); p.QuadTo(64, 32, 74, 16); p.LineTo(90, 16);
            p.LineTo(92, 44); p.QuadTo(100, 52, 100, 62); p.LineTo(100, 114); p.LineTo(28, 114);
            p.LineTo(28, 62); p.QuadTo(28, 52, 36, 44); p.Close();
        }
        else if (t == CustomItems.ARM_BAND)
        {
            // A band seen at a slant: two rings joined.
            p.AddOval(new SKRect(22, 34, 106, 62));
            Shape(c, p);
            using var q = new SKPath();
            q.MoveTo(22, 48); q.LineTo(22, 80); q.ArcTo(new SKRect(22, 66, 106, 94), 180, -180, false); q.LineTo(106, 48);
            q.ArcTo(new SKRect(22, 34, 106, 62), 0, 180, false); q.Close();
            Shape(c, q);
            return;
        }
        else if (t == CustomItems.PANTS)
        {
            p.MoveTo(26, 24); p.LineTo(102, 24); p.LineTo(110, 100); p.LineTo(72, 104); p.LineTo(64, 62);
            p.LineTo(56, 104); p.LineTo(18, 100); p.Close();
        }
        else
        {
            // A high-top shoe, toe to the right.
            p.MoveTo(30, 20); p.LineTo(62, 20); p.LineTo(66, 58); p.QuadTo(100, 62, 110, 80); p.LineTo(112, 100);
            p.LineTo(18, 100); p.LineTo(20, 60); p.Close();
        }
        Shape(c, p);
    }
}

/*
 * Provides the supply pictures and four small interface marks as 128-pixel sprites, painted on
 * demand and then cached. Kind clamps the requested type to a slot and paints that slot once,
 * while the marks each have a field of their own. Painters draw back to front with shared helpers:
 * RoundRect builds a path for Shape, which fills and outlines it, and Shine adds a translucent
 * highlight. Coordinates are literal, so they hold only for the current Size.
 */
#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using Dunkforge.Engine;
using SkiaSharp;

namespace Dunkforge.Game;

/// <summary>Flat pictures of the supplies and the small marks of their screens, painted once on first use.</summary>
public static class SuppliesIcons
{
    const int Size = 128;
    static readonly SKColor Ink = SKColor.Parse("#1B1F2A");
    static Sprite?[]? kinds;
    static Sprite? check, arrow, coin, plus;

    /// <summary>The picture of supply kind <paramref name="type"/>.</summary>
    public static Sprite Kind(int type)
    {
        kinds ??= new Sprite?[Supplies.NUM_TYPES];
        // Out-of-range types fall back to the nearest end: minus 1 gives slot 0, and NUM_TYPES
        // gives the last slot. The clamped value also goes into the sprite's name and picks the
        // drawing, so all three agree.
        int t = Math.Clamp(type, 0, Supplies.NUM_TYPES - 1);
        return kinds[t] ??= Paint("supply-" + t, c => PaintKind(c, t));
    }

    public static Sprite Check => check ??= Paint("ui-check", PaintCheck);
    /// <summary>An arrow pointing down.</summary>
    public static Sprite Arrow => arrow ??= Paint("ui-arrow", PaintArrow);
    public static Sprite Coin => coin ??= Paint("ui-coin", PaintCoin);
    public static Sprite Plus => plus ??= Paint("ui-plus", PaintPlus);

    static Sprite Paint(string name, Action<SKCanvas> paint) => IconPainter.Paint(name, Size, paint);

    /// <summary>
    /// Fill and Line return a new paint each time, which the caller disposes and may recolour
    /// freely.
    /// </summary>
    static SKPaint Fill(string hex) => new() { Color = SKColor.Parse(hex), IsAntialias = true, Style = SKPaintStyle.Fill };
    static SKPaint Line(float w = 7f) => new() { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    static void Shape(SKCanvas c, SKPath p, string hex, float line = 7f)
    {
        using var f = Fill(hex);
        using var l = Line(line);
        c.DrawPath(p, f);
        c.DrawPath(p, l);
    }

    /// <summary>
    /// Takes a position and a size, not two corners; r rounds the corners equally on both axes.
    /// </summary>
    static void RoundRect(SKCanvas c, float x, float y, float w, float h, float r, string hex, float line = 7f)
    {
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        Shape(c, p, hex, line);
    }

    static void Shine(SKCanvas c, float x, float y, float w, float h)
    {
        using var p = new SKPaint { Color = new SKColor(255, 255, 255, 150), IsAntialias = true };
        // A corner radius of half the width turns the box into a pill: 8 by 22 gets round ends of
        // radius 4 with 14 straight pixels between.
        c.DrawRoundRect(new SKRect(x, y, x + w, y + h), w / 2, w / 2, p);
    }

    static void PaintKind(SKCanvas c, int t)
    {
        switch (t)
        {
            case Supplies.OXYGEN:
                RoundRect(c, 40, 34, 48, 84, 22, "#5BC0EB");
                // The valve spans y 14 to 38 and the tank starts at 34, so drawing it second
                // covers the tank's top outline and leaves no gap.
                RoundRect(c, 54, 14, 20, 24, 5, "#8A8F99");
                RoundRect(c, 40, 70, 48, 14, 2, "#FFFFFF", 5);
                Shine(c, 48, 44, 8, 22);
                break;
            case Supplies.GRIP:
            {
                // A tub of grip with a tread stripe.
                RoundRect(c, 22, 44, 84, 72, 14, "#2EC4B6");
                RoundRect(c, 16, 28, 96, 24, 10, "#1B6F68");
                using var tread = new SKPath();
                tread.MoveTo(30, 86);
                // Seven points step 10 pixels right from x 38 to 98, with y switching between 74
                // and 92, so the zigzag stays within the tub's 22 to 106.
                for (int i = 0; i < 7; i++) tread.LineTo(38 + i * 10, i % 2 == 0 ? 74 : 92);
                using var l = Line(8);
                l.Color = SKColor.Parse("#FFFFFF");
                c.DrawPath(tread, l);
                Shine(c, 30, 58, 8, 18);
                break;
            }
            case Supplies.CHALK:
            {
                // A chalk bag with its cord and a puff of powder.
                using var puff = new SKPath();
                // The circles are separate contours of one path: their fills merge into a cloud,
                // but each outline is stroked in full.
                puff.AddCircle(48, 26, 14); puff.AddCircle(70, 20, 16); puff.AddCircle(88, 30, 12);
                Shape(c, puff, "#FFFFFF", 5);
                using var bag = new SKPath();
                bag.MoveTo(30, 50); bag.LineTo(98, 50);
                bag.CubicTo(110, 80, 104, 118, 64, 118);
                bag.CubicTo(24, 118, 18, 80, 30, 50);
                bag.Close();
                Shape(c, bag, "#F2702A");
                // The band comes after the puff and bag because it hides the bag's top edge at y
                // 50 and the puff's lower rim.
                RoundRect(c, 24, 42, 80, 16, 7, "#FFD166", 6);
                Shine(c, 38, 66, 8, 26);
                break;
            }
            case Supplies.PROTEIN:
            {
                // A shaker with a bolt on it.
                RoundRect(c, 32, 40, 64, 80, 14, "#8E5BD8");
                // The lid's fill matches the ink colour, so it merges with its outline into one
                // dark block.
                RoundRect(c, 28, 24, 72, 22, 8, "#1B1F2A", 5);
                RoundRect(c, 54, 10, 20, 16, 4, "#FFD166", 5);
                using var bolt = new SKPath();
                bolt.MoveTo(68, 54); bolt.LineTo(50, 84); bolt.LineTo(63, 84); bolt.LineTo(58, 108); bolt.LineTo(78, 76); bolt.LineTo(65, 76); bolt.Close();
                Shape(c, bolt, "#FFD166", 5);
                break;
            }
            // Takes every type without a case above, so a newly added supply shows this bottle
            // until it gets its own case.
            default:
            {
                // A sports bottle with a drop.
                using var body = new SKPath();
                body.AddRoundRect(new SKRect(36, 36, 92, 120), 16, 16);
                Shape(c, body, "#3A8DDE");
                RoundRect(c, 44, 22, 40, 18, 6, "#FFFFFF", 6);
                RoundRect(c, 58, 8, 12, 16, 4, "#F2702A", 5);
                using var drop = new SKPath();
                // Four curves run from the tip at (64, 60) round the bottom at (64, 106) and back,
                // with control points mirrored about x 64. Moving one side alone would make the
                // drop lopsided.
                drop.MoveTo(64, 60); drop.CubicTo(78, 78, 80, 84, 80, 90);
                drop.CubicTo(80, 100, 72, 106, 64, 106); drop.CubicTo(56, 106, 48, 100, 48, 90);
                drop.CubicTo(48, 84, 50, 78, 64, 60); drop.Close();
                Shape(c, drop, "#BDE7FF", 5);
                break;
            }
        }
    }

    static void PaintCheck(SKCanvas c)
    {
        using var disc = new SKPath();
        disc.AddCircle(64, 64, 56);
        Shape(c, disc, "#3CCB6A", 8);
        using var tick = new SKPath();
        tick.MoveTo(36, 66); tick.LineTo(56, 86); tick.LineTo(94, 44);
        // The same tick is stroked twice with one paint, 16 wide in ink and then 9 wide in white,
        // leaving a dark edge of 3.5 on each side. The wide stroke must come first or it would
        // bury the white one.
        using var w = Line(16);
        c.DrawPath(tick, w);
        w.Color = SKColors.White; w.StrokeWidth = 9;
        c.DrawPath(tick, w);
    }

    static void PaintArrow(SKCanvas c)
    {
        using var p = new SKPath();
        // Symmetric about x 64. The tip at y 120 stays on the canvas because the outline's round
        // join adds only 4 pixels, where a mitred one would reach further.
        p.MoveTo(44, 8); p.LineTo(84, 8); p.LineTo(84, 62); p.LineTo(112, 62); p.LineTo(64, 120); p.LineTo(16, 62); p.LineTo(44, 62); p.Close();
        Shape(c, p, "#FFD166", 8);
    }

    static void PaintCoin(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddCircle(64, 64, 54);
        Shape(c, p, "#FFC93C", 8);
        using var inner = new SKPaint { Color = SKColor.Parse("#E0A020"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7 };
        c.DrawCircle(64, 64, 36, inner);
        Shine(c, 40, 34, 10, 26);
    }

    static void PaintPlus(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddCircle(64, 64, 54);
        Shape(c, p, "#3CCB6A", 8);
        using var w = Line(14);
        w.Color = SKColors.White;
        // Round caps add 7 pixels at both ends, so each 56-pixel bar measures 70 and still fits
        // well inside the disc.
        c.DrawLine(64, 36, 64, 92, w);
        c.DrawLine(36, 64, 92, 64, w);
    }
}

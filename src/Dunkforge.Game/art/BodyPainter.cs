/*
 * Draws body parts, jersey graphics, the holiday hat and the ball onto a SkiaSharp canvas supplied
 * by the caller, in design pixels. The usual sequence is to build a closed path, fill it, darken
 * one side with ShadeInside, then stroke the outline, because shading drawn later would cover the
 * outline's inner half. Overlays such as jersey graphics, the arm band, the shoe fill and the ball
 * fills repeat the coordinates of their base layer, so a base and its overlay must be changed
 * together. No mutable state is kept, so the paint methods can run in any order.
 */
#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using SkiaSharp;
using static Dunkforge.Game.Ink;

namespace Dunkforge.Game;

/// <summary>Paints the body layers (white masks for tinting), the 24 jersey graphics, hats and balls.</summary>
public static class BodyPainter
{
    /// <summary>
    /// Canvas sizes in design pixels. The shapes mix these with literal coordinates, so changing a
    /// size moves only some edges: JerseyH moves the hem, but the neck stays at y 6.
    /// </summary>
    public const int JerseyW = 120, JerseyH = 128;
    public const int ArmW = 36, ArmH = 104;
    public const int LegW = 40, LegH = 96;
    public const int ShortsW = 124, ShortsH = 64;
    public const int CuffW = 46, CuffH = 40;
    public const int ShoeW = 70, ShoeH = 36;
    public const int NeckW = 40, NeckH = 40;
    public const int BallSize = 96;
    /// <summary>
    /// Must agree with the switch in PaintJerseyGraphic: cases 0 to 22, with number 23 handled by
    /// the default arm.
    /// </summary>
    public const int JerseyGraphicCount = 24;
    /// <summary>
    /// Must agree with the switch in PaintBallFill: cases 0 to 4, with number 5 handled by the
    /// default arm.
    /// </summary>
    public const int BallFillCount = 6;
    /// <summary>
    /// A stroke is centred on its path, so this outline reaches 2.25 pixels outside the shape. A
    /// shape needs about that much margin to keep its whole outline on the canvas.
    /// </summary>
    const float Line = 4.5f;

    /// <summary>
    /// Builds a new path on each call, and the caller must dispose it. The neck and armhole curves
    /// are repeated by hand as trim in PaintJerseyGraphic, so edit both places together.
    /// </summary>
    public static SKPath JerseyShape(bool female)
    {
        var p = new SKPath();
        float h = JerseyH;
        if (!female)
        {
            p.MoveTo(30, 6); p.LineTo(44, 6);
            p.QuadTo(60, 30, 76, 6); p.LineTo(90, 6);
            p.QuadTo(94, 30, 112, 40); p.LineTo(110, h - 6);
            // The hem's control point lies below the canvas at y 130, but a quadratic curve goes
            // only halfway towards it: from 122 at the corners the hem dips to 126 in the middle.
            p.QuadTo(60, h + 2, 10, h - 6); p.LineTo(8, 40);
            p.QuadTo(26, 30, 30, 6);
        }
        else
        {
            p.MoveTo(34, 6); p.LineTo(46, 6);
            p.QuadTo(60, 26, 74, 6); p.LineTo(86, 6);
            // The side seams bend inwards here. The right one runs from x 108 to x 106 through
            // about 103.5 at its middle, and the left one mirrors it around x 60.
            p.QuadTo(90, 34, 108, 42); p.QuadTo(100, 74, 106, h - 6);
            p.QuadTo(60, h + 2, 14, h - 6); p.QuadTo(20, 74, 12, 42);
            p.QuadTo(30, 34, 34, 6);
        }
        p.Close();
        return p;
    }

    public static void PaintJersey(SKCanvas c, bool female)
    {
        using var p = JerseyShape(female);
        using var f = Fill(White);
        c.DrawPath(p, f);
        // Centred near the right edge and taller than the jersey, so what remains inside the shape
        // is a shaded strip from about x 76 to the right side.
        using var sh = Ellipse(JerseyW * 0.92f, JerseyH * 0.6f, 34, 80);
        ShadeInside(c, p, sh, Shade);
        using var fold = Stroke(2.5f, DeepShade);
        c.DrawLine(40, 96, 50, 118, fold);
        using var o = Stroke(Line);
        c.DrawPath(p, o);
    }

    /// <summary>One of the 24 jersey graphics, clipped to the jersey and re-outlined so the edge stays dark.</summary>
    public static void PaintJerseyGraphic(SKCanvas c, int g, bool female)
    {
        using var shape = JerseyShape(female);
        c.Save();
        // With the clip in place the patterns below may run past the jersey's edges; many use the
        // full width or height and rely on being cut here.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var f = Fill(White);
        float w = JerseyW, h = JerseyH;
        // Trim on neck and armholes: every graphic carries it so kits read as kits.
        using (var trim = Stroke(7f, White))
        {
            using var neck = new SKPath();
            // These points copy the neck edge in JerseyShape. The clip removes the outer half of
            // the 7 pixel stroke, and the final outline covers 2.25 of the remaining 3.5, so about
            // 1.25 pixels of trim stay visible.
            if (female) { neck.MoveTo(46, 6); neck.QuadTo(60, 26, 74, 6); } else { neck.MoveTo(44, 6); neck.QuadTo(60, 30, 76, 6); }
            c.DrawPath(neck, trim);
            using var arms = new SKPath();
            if (female) { arms.MoveTo(34, 6); arms.QuadTo(30, 34, 12, 42); arms.MoveTo(86, 6); arms.QuadTo(90, 34, 108, 42); }
            else { arms.MoveTo(30, 6); arms.QuadTo(26, 30, 8, 40); arms.MoveTo(90, 6); arms.QuadTo(94, 30, 112, 40); }
            c.DrawPath(arms, trim);
        }
        // Seeded from the graphic number alone, so a graphic gets the same random sequence on both
        // jersey cuts. Adding or reordering draws from r changes the look of the graphics that use
        // it.
        var r = new Rng(g * 31 + 7);
        switch (g)
        {
            // Plain kit: only the trim drawn above.
            case 0: break;
            case 1: c.DrawRect(6, 40, 14, h, f); c.DrawRect(w - 20, 40, 14, h, f); break;
            case 2: c.DrawRect(0, 58, w, 16, f); break;
            case 3: Number(c, "23", w / 2, 92, 46); break;
            case 4: { using var p = Poly(P(0, 30), P(26, 8), P(w, 104), P(w, 130), P(0, 30)); c.DrawPath(p, f); break; }
            case 5: for (int i = 0; i < 3; i++) c.DrawRect(0, 44 + i * 28, w, 12, f); break;
            case 6: for (int i = 0; i < 9; i++) c.DrawRect(8 + i * 13, 0, 4, h, f); break;
            case 7: { using var p = Poly(P(0, 50), P(w / 2, 86), P(w, 50), P(w, 70), P(w / 2, 106), P(0, 70)); c.DrawPath(p, f); break; }
            case 8: { using var p = Poly(P(70, 22), P(40, 72), P(60, 72), P(46, 120), P(86, 60), P(64, 60), P(80, 22)); c.DrawPath(p, f); break; }
            case 9: Star(c, w / 2, 72, 30, 13, f); break;
            case 10:
                // Fades in towards the hem in twelve bands of 6 pixels. Alpha rises from 255 * 1 /
                // 12 = 21 at y 56 to 255 in the band that starts at y 122.
                for (int i = 0; i < 12; i++) { using var fp = Fill(new SKColor(255, 255, 255, (byte)(255 * (i + 1) / 12))); c.DrawRect(0, 56 + i * 6, w, 6, fp); }
                c.DrawRect(0, 128, w, 10, f); break;
            case 11: for (int y = 0; y < 4; y++) for (int x = 0; x < 10; x++) if ((x + y) % 2 == 0) c.DrawRect(x * 12, 80 + y * 12, 12, 12, f); break;
            // Odd rows shift by 10, half the 20 pixel spacing, so the dots are staggered.
            case 12: for (int y = 0; y < 6; y++) for (int x = 0; x < 6; x++) c.DrawCircle(12 + x * 20 + (y % 2) * 10, 36 + y * 18, 5, f); break;
            case 13: c.DrawRect(0, 0, w / 2, h, f); break;
            case 14: { using var p = new SKPath(); p.MoveTo(0, 0); p.LineTo(w, 0); p.LineTo(w, 46); p.QuadTo(w / 2, 62, 0, 46); p.Close(); c.DrawPath(p, f); break; }
            case 15:
            {
                using var p = new SKPath();
                p.MoveTo(0, h);
                // Each curve starts where the last one ended. Even steps peak towards y 80 and odd
                // ones towards y 54, which gives uneven waves; the last ends at x 130, past the
                // edge, before the path closes along the hem.
                for (int i = 0; i <= 6; i++) { float x = i * w / 6; p.QuadTo(x - 6, 80 - (i % 2) * 26, x + w / 12, 96 + (i % 2) * 6); }
                p.LineTo(w, h); p.Close(); c.DrawPath(p, f); break;
            }
            case 16:
            {
                using var zz = Stroke(12f, White);
                using var p = new SKPath(); p.MoveTo(-6, 72);
                // The zigzag starts at x -6 and ends at x 135, so both stroke ends fall outside
                // the jersey and are clipped away.
                for (int i = 0; i < 8; i++) p.LineTo(i * 18 + 9, i % 2 == 0 ? 58 : 86);
                c.DrawPath(p, zz); break;
            }
            case 17:
                for (int i = 0; i < 7; i++)
                {
                    float y = 30 + i * 14;
                    // A spike from the left edge whose tip lies between x 34 and 48. Its partner
                    // on the right sits 6 pixels lower and draws its own random length.
                    using var p = Poly(P(0, y), P(34 + r.F(0, 14), y + 5), P(0, y + 10)); c.DrawPath(p, f);
                    using var q = Poly(P(w, y + 6), P(w - 34 - r.F(0, 14), y + 11), P(w, y + 16)); c.DrawPath(q, f);
                }
                break;
            case 18:
                // Only cells with an even x + y get a diamond, which makes 13 of the 25.
                for (int y = 0; y < 5; y++) for (int x = 0; x < 5; x++)
                    if ((x + y) % 2 == 0) { float cx = 12 + x * 24, cy = 34 + y * 22; using var p = Poly(P(cx, cy - 11), P(cx + 12, cy), P(cx, cy + 11), P(cx - 12, cy)); c.DrawPath(p, f); }
                break;
            case 19:
            {
                using var ring = Stroke(7f, White);
                c.DrawCircle(w / 2, 74, 24, ring);
                c.DrawCircle(w / 2, 74, 11, f);
                break;
            }
            case 20:
                // Arguments are evaluated left to right, so each blob takes its x, y, width radius
                // and height radius from r in that order.
                for (int i = 0; i < 14; i++) { using var p = Ellipse(r.F(0, w), r.F(20, h), r.F(8, 16), r.F(5, 10)); c.DrawPath(p, f); }
                break;
            case 21:
                c.DrawRect(6, 40, 6, h, f); c.DrawRect(16, 40, 6, h, f); c.DrawRect(w - 12, 40, 6, h, f); c.DrawRect(w - 22, 40, 6, h, f);
                Number(c, "7", w / 2, 94, 48); break;
            case 22:
                // The threshold grows from 1/7 in the top row to 6/7 in the bottom one, so the
                // squares get denser towards the hem. One value is drawn per cell, whether or not
                // it is filled.
                for (int y = 0; y < 6; y++) for (int x = 0; x < 12; x++) if (r.F() < (y + 1) / 7f) c.DrawRect(x * 10, 68 + y * 10, 9, 9, f);
                break;
            // Graphic 23 arrives here, and so does any number outside 0 to 22.
            default:
            {
                // Wings across the chest.
                foreach (float s in new[] { -1f, 1f })
                {
                    // One wing drawn twice, with s flipping the x offsets around the centre line.
                    // The circle drawn after the loop covers the point where the two meet.
                    using var p = new SKPath();
                    p.MoveTo(w / 2, 60);
                    p.QuadTo(w / 2 + s * 30, 36, w / 2 + s * 56, 40);
                    p.QuadTo(w / 2 + s * 40, 52, w / 2 + s * 48, 58);
                    p.QuadTo(w / 2 + s * 30, 62, w / 2 + s * 38, 72);
                    p.QuadTo(w / 2 + s * 16, 70, w / 2, 76); p.Close();
                    c.DrawPath(p, f);
                }
                c.DrawCircle(w / 2, 66, 8, f);
                break;
            }
        }
        // The clip must be dropped before outlining, or the outer half of the outline would be cut
        // off.
        c.Restore();
        using var o = Stroke(Line);
        c.DrawPath(shape, o);
    }

    // Block digits drawn as strokes on a 2 x 4 grid, so jersey numbers need no font.
    static readonly Dictionary<char, (float, float, float, float)[]> Digits = new()
    {
        ['2'] = new[] { (0f, 0f, 2f, 0f), (2f, 0f, 2f, 2f), (2f, 2f, 0f, 2f), (0f, 2f, 0f, 4f), (0f, 4f, 2f, 4f) },
        ['3'] = new[] { (0f, 0f, 2f, 0f), (2f, 0f, 2f, 4f), (0.6f, 2f, 2f, 2f), (0f, 4f, 2f, 4f) },
        ['7'] = new[] { (0f, 0f, 2f, 0f), (2f, 0f, 0.8f, 4f) },
    };

    /// <summary>
    /// Draws text centred on x, with baseline as the bottom of the digit grid. A digit is 2 cells
    /// wide and 4 high, so size equals the grid height; the stroke adds a little on every side.
    /// </summary>
    static void Number(SKCanvas c, string text, float x, float baseline, float size)
    {
        // For "23" at size 46 a cell is 11.5 and the gap 10.12, so the total is 4 * 11.5 + 10.12 =
        // 56.12. Centred on x 60, the text starts at 31.94, and its top is 92 - 46 = 46.
        float cell = size * 0.25f, gap = size * 0.22f;
        float total = text.Length * 2 * cell + (text.Length - 1) * gap;
        float left = x - total / 2, top = baseline - 4 * cell;
        using var path = new SKPath();
        for (int i = 0; i < text.Length; i++)
        {
            // A character without an entry in Digits draws nothing but still takes up its width,
            // so new numbers need their strokes added to the table first.
            if (!Digits.TryGetValue(text[i], out var segs)) continue;
            float ox = left + i * (2 * cell + gap);
            foreach (var (x0, y0, x1, y1) in segs) { path.MoveTo(ox + x0 * cell, top + y0 * cell); path.LineTo(ox + x1 * cell, top + y1 * cell); }
        }
        // The same path is stroked twice: first 5 pixels wider in a dark, partly transparent
        // colour, then in white, which leaves a 2.5 pixel rim so the number reads on a light
        // jersey.
        using var edge = Stroke(size * 0.2f + 5f, new SKColor(0x1E, 0x19, 0x26, 200));
        // Segments are separate strokes with no joins between them. Square caps extend each end by
        // half the stroke width, which fills the corners where segments meet.
        edge.StrokeCap = SKStrokeCap.Square;
        c.DrawPath(path, edge);
        using var body = Stroke(size * 0.2f, White);
        body.StrokeCap = SKStrokeCap.Square;
        c.DrawPath(path, body);
    }

    /// <summary>
    /// Draws a five-pointed star with outer radius ro and inner radius ri. The paint still belongs
    /// to the caller.
    /// </summary>
    public static void Star(SKCanvas c, float cx, float cy, float ro, float ri, SKPaint paint)
    {
        var pts = new SKPoint[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and moves 36 degrees per point, with even points on the outer
            // radius. For a centre of (60, 72) and ro 30 the first tip is at (60, 42).
            float a = -MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? ro : ri;
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        using var p = Poly(pts);
        c.DrawPath(p, paint);
    }

    static SKPath ArmShape()
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(6, 4, ArmW - 6, ArmH - 24), 12, 12);
        p.AddOval(new SKRect(3, ArmH - 34, ArmW - 3, ArmH - 3));
        // The sleeve ends at y 80 and the hand oval starts at y 70. The union merges them into one
        // contour; without it the outline stroke would also draw the edges inside the overlap. If
        // the operation yields null, the unmerged path is used.
        return p.Op(new SKPath(), SKPathOp.Union) ?? p;
    }

    public static void PaintArm(SKCanvas c)
    {
        using var p = ArmShape();
        using var f = Fill(White);
        c.DrawPath(p, f);
        using var sh = Ellipse(ArmW - 6, ArmH / 2f, 9, ArmH);
        ShadeInside(c, p, sh, Shade);
        using var o = Stroke(Line);
        c.DrawPath(p, o);
        using var k = Stroke(2.5f, DeepShade);
        c.DrawLine(12, ArmH - 18, 22, ArmH - 14, k);
    }

    /// <summary>
    /// Painted on the arm's canvas so that it can be laid straight over the arm. The band spans x 4
    /// to 32 and the sleeve x 6 to 30, so it overhangs by 2 pixels on each side.
    /// </summary>
    public static void PaintArmBand(SKCanvas c)
    {
        using var band = Ink.RoundRect(4, ArmH - 50, ArmW - 8, 16, 4);
        Shape(c, band, White, 3.5f);
        using var stripe = Stroke(2f, Shade);
        c.DrawLine(8, ArmH - 42, ArmW - 8, ArmH - 42, stripe);
    }

    public static void PaintLeg(SKCanvas c)
    {
        using var p = Ink.RoundRect(7, 2, LegW - 14, LegH - 4, 12);
        using var f = Fill(White);
        c.DrawPath(p, f);
        using var sh = Ellipse(LegW - 7, LegH / 2f, 10, LegH);
        ShadeInside(c, p, sh, Shade);
        using var o = Stroke(Line);
        c.DrawPath(p, o);
        using var knee = Stroke(2.5f, DeepShade);
        // Skia measures angles clockwise from the right, so 20 to 160 degrees is the lower part of
        // the oval: a shallow curve under the knee.
        c.DrawArc(new SKRect(13, 44, 27, 54), 20, 140, false, knee);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose.
    /// </summary>
    public static SKPath ShortsShape()
    {
        var p = new SKPath();
        p.MoveTo(10, 4); p.LineTo(ShortsW - 10, 4);
        p.LineTo(ShortsW - 2, ShortsH - 8); p.LineTo(ShortsW / 2f + 6, ShortsH - 4);
        // The notch between the legs rises from y 60 at the inner hems to y 44 at the centre.
        p.LineTo(ShortsW / 2f, ShortsH - 20); p.LineTo(ShortsW / 2f - 6, ShortsH - 4);
        p.LineTo(2, ShortsH - 8); p.Close();
        return p;
    }

    public static void PaintShorts(SKCanvas c)
    {
        using var p = ShortsShape();
        using var f = Fill(White);
        c.DrawPath(p, f);
        using var sh = Ellipse(ShortsW - 10, ShortsH / 2f, 22, ShortsH);
        ShadeInside(c, p, sh, Shade);
        using var waist = Fill(Shade);
        // The band is a full-width rectangle, so it is clipped to follow the slanted sides. The
        // clip ends here so that the outline below keeps its full width.
        c.Save(); c.ClipPath(p, SKClipOperation.Intersect, true); c.DrawRect(0, 4, ShortsW, 9, waist); c.Restore();
        using var o = Stroke(Line);
        c.DrawPath(p, o);
        using var s = Stroke(3f);
        c.DrawLine(8, 13, ShortsW - 8, 13, s);
    }

    public static void PaintCuff(SKCanvas c)
    {
        using var p = Ink.RoundRect(3, 3, CuffW - 6, CuffH - 6, 8);
        using var f = Fill(White);
        c.DrawPath(p, f);
        using var sh = Ellipse(CuffW - 6, CuffH / 2f, 10, CuffH);
        ShadeInside(c, p, sh, Shade);
        using var o = Stroke(Line);
        c.DrawPath(p, o);
    }

    /// <summary>
    /// The shoe points right: the high ankle end is at the left and the toe slopes down towards
    /// ShoeW. PaintShoeFill uses the same path to clip its stripe.
    /// </summary>
    static SKPath ShoeShape()
    {
        var p = new SKPath();
        p.MoveTo(10, 8); p.LineTo(34, 6);
        p.QuadTo(40, 14, 52, 16); p.QuadTo(ShoeW - 2, 20, ShoeW - 4, ShoeH - 6);
        p.LineTo(6, ShoeH - 6); p.QuadTo(2, 18, 10, 8); p.Close();
        return p;
    }

    /// <summary>The shoe's upper (tinted with the shoe colour).</summary>
    public static void PaintShoe(SKCanvas c)
    {
        using var p = ShoeShape();
        using var f = Fill(White);
        c.DrawPath(p, f);
        using var sh = Ellipse(ShoeW / 2f, ShoeH, ShoeW, 10);
        ShadeInside(c, p, sh, Shade);
        using var o = Stroke(Line);
        c.DrawPath(p, o);
        using var lace = Stroke(2.5f, DeepShade);
        c.DrawLine(36, 12, 40, 20, lace); c.DrawLine(42, 14, 46, 20, lace);
    }

    /// <summary>The sole and the side stripe (tinted with the fill colour), drawn over the upper.</summary>
    public static void PaintShoeFill(SKCanvas c)
    {
        using var shape = ShoeShape();
        // The sole is drawn without a clip because it reaches past the upper, to x 3 on the left
        // and x 68 on the right. Only the stripe is clipped to the shoe.
        using var sole = Ink.RoundRect(3, ShoeH - 13, ShoeW - 5, 10, 5);
        Shape(c, sole, White, 3.5f);
        using var stripe = new SKPath();
        stripe.MoveTo(14, 22); stripe.QuadTo(34, 12, 56, 20); stripe.QuadTo(34, 18, 16, 28); stripe.Close();
        c.Save(); c.ClipPath(shape, SKClipOperation.Intersect, true);
        Shape(c, stripe, White, 2.5f);
        c.Restore();
    }

    public static void PaintNeck(SKCanvas c)
    {
        using var p = Ink.RoundRect(8, 0, NeckW - 16, NeckH, 6);
        // Filled with Shade where the limbs use White, so under the same tint the neck comes out
        // darker than they do.
        Shape(c, p, Shade, Line);
    }

    /// <summary>The holiday hat, painted in its own colours (it is drawn white).</summary>
    public static void PaintHolidayHat(SKCanvas c)
    {
        float cx = HeadPainter.Size / 2f;
        using var cone = new SKPath();
        cone.MoveTo(cx - 62, 74); cone.QuadTo(cx - 30, -6, cx + 40, 14); cone.QuadTo(cx + 78, 26, cx + 84, 66);
        cone.QuadTo(cx + 60, 40, cx + 46, 40); cone.LineTo(cx + 62, 74); cone.Close();
        Shape(c, cone, Hex("#D8262E"), Line);
        using var sh = new SKPath();
        sh.MoveTo(cx + 10, 74); sh.QuadTo(cx + 30, 30, cx + 40, 14); sh.QuadTo(cx + 48, 50, cx + 62, 74); sh.Close();
        ShadeInside(c, cone, sh, Hex("#A8151E"));
        // The shading was painted over the inner half of the cone's outline, so the outline is
        // stroked again.
        using var o = Stroke(Line); c.DrawPath(cone, o);
        // Covers y 62 to 88 and hides the cone's open-looking base at y 74, so it has to come
        // after the cone. The pom is drawn last and sits on top.
        using var brim = Ink.RoundRect(cx - 70, 62, 140, 26, 13);
        Shape(c, brim, Hex("#F6F4EE"), Line);
        using var pom = Ellipse(cx + 84, 70, 15, 15);
        Shape(c, pom, Hex("#F6F4EE"), Line);
    }

    /// <summary>
    /// A circle of radius 44 in a 96 pixel canvas, leaving 4 pixels of margin for the outline. The
    /// caller disposes the path.
    /// </summary>
    static SKPath BallShape() => Ellipse(BallSize / 2f, BallSize / 2f, BallSize / 2f - 4, BallSize / 2f - 4);

    /// <summary>The ball body: white with shading, dark seams and outline.</summary>
    public static void PaintBall(SKCanvas c)
    {
        using var ball = BallShape();
        using var f = Fill(White);
        c.DrawPath(ball, f);
        using var sh = Ellipse(BallSize * 0.66f, BallSize * 0.68f, BallSize * 0.5f, BallSize * 0.5f);
        ShadeInside(c, ball, sh, Shade);
        float s = BallSize, m = s / 2;
        c.Save(); c.ClipPath(ball, SKClipOperation.Intersect, true);
        using var seam = Stroke(3.2f);
        c.DrawLine(m, 0, m, s, seam);
        c.DrawLine(0, m, s, m, seam);
        // Both side seams are arcs of ovals centred near the canvas edges, so only their inward
        // bulge shows: this one reaches x 36 and its mirror image reaches x 60.
        c.DrawArc(new SKRect(-m * 0.7f, 8, m * 0.75f, s - 8), -70, 140, false, seam);
        c.DrawArc(new SKRect(s - m * 0.75f, 8, s + m * 0.7f, s - 8), 110, 140, false, seam);
        c.Restore();
        using var o = Stroke(4f); c.DrawPath(ball, o);
        using var hl = Fill(new SKColor(255, 255, 255, 150));
        // Drawn last, so the soft highlight at the upper left lies over the shading and any seam
        // beneath it.
        c.DrawOval(new SKRect(s * 0.24f, s * 0.18f, s * 0.42f, s * 0.3f), hl);
    }

    /// <summary>A fill pattern over the ball; it leaves the seams showing.</summary>
    public static void PaintBallFill(SKCanvas c, int n)
    {
        using var ball = BallShape();
        float s = BallSize, m = s / 2;
        c.Save(); c.ClipPath(ball, SKClipOperation.Intersect, true);
        using var f = Fill(White);
        switch (n)
        {
            case 0: // two opposite panels between the seams
                // Upper right and lower left panels, kept 3 pixels clear of the centre seams. The
                // default arm fills the other diagonal.
                c.DrawRect(m + 3, 3, m, m - 6, f); c.DrawRect(3, m + 3, m - 6, m - 6, f); break;
            case 1: // stripes
                for (int i = 0; i < 5; i++) c.DrawRect(0, 10 + i * 18, s, 7, f); break;
            case 2: // stars
                // Three stars on top and two below, with odd ones 10 pixels lower: centres at (20,
                // 24), (48, 34), (76, 24), (20, 74) and (48, 64).
                for (int i = 0; i < 5; i++) Star(c, 20 + (i % 3) * 28, 24 + (i / 3) * 40 + (i % 2) * 10, 11, 5, f); break;
            case 3: // swirl
            {
                using var sw = Stroke(9f, White);
                c.DrawArc(new SKRect(8, 8, s - 8, s - 8), 200, 200, false, sw);
                c.DrawArc(new SKRect(24, 24, s - 24, s - 24), 20, 200, false, sw);
                break;
            }
            case 4: // dots
                for (int y = 0; y < 5; y++) for (int x = 0; x < 5; x++) c.DrawCircle(12 + x * 18 + (y % 2) * 9, 12 + y * 18, 4.5f, f); break;
            default: // quarters
                c.DrawRect(0, 0, m - 2, m - 2, f); c.DrawRect(m + 2, m + 2, m, m, f); break;
        }
        c.Restore();
        // Seams drawn again over the pattern.
        c.Save(); c.ClipPath(ball, SKClipOperation.Intersect, true);
        // The fill is laid over the finished ball and would hide its seams, so these lines must
        // keep the coordinates and width used in PaintBall.
        using var seam = Stroke(3.2f);
        c.DrawLine(m, 0, m, s, seam); c.DrawLine(0, m, s, m, seam);
        c.DrawArc(new SKRect(-m * 0.7f, 8, m * 0.75f, s - 8), -70, 140, false, seam);
        c.DrawArc(new SKRect(s - m * 0.75f, 8, s + m * 0.7f, s - 8), 110, 140, false, seam);
        c.Restore();
    }
}

/*
 * Draws the floor, markings, logo, hoop and scoreboard of an arena with SkiaSharp onto a canvas
 * the caller supplies. World is applied first for the court and hoop pieces, because they use y-up
 * world units; the scoreboard works in plain pixels. Floor markings pass through F, which projects
 * a court x and a depth from 0 (near) to 1 (far), while the hoop parts read world boxes and rim
 * values from CourtLayout directly. The class keeps no state between calls, so pieces line up only
 * because they share the CourtLayout values and repeated depths such as 0.05, 0.33 and 0.67. Some
 * pieces are drawn for the right end only, and those that take an enemy flag are flipped about x =
 * 0 by Mirror.
 */
#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using SkiaSharp;
using static Dunkforge.Game.Ink;
using B = Dunkforge.Game.CourtLayout.Box;

namespace Dunkforge.Game;

/// <summary>
/// Paints the court pieces of one arena in world coordinates (y up). Lines, fills and the apron are
/// white masks the skin tints; the floor, logo, stands and backdrop carry their own colours.
/// </summary>
public static class CourtPainter
{
    /// <summary>Sets up a canvas so that drawing happens in world units inside <paramref name="b"/>.</summary>
    public static void World(SKCanvas c, B b, float ppu)
    {
        // The translation is issued last but acts on points first. With X0 = -2, Y1 = 3 and ppu =
        // 100, world (-1, 2) shifts to (1, -1) and then scales to pixel (100, 100). The box's
        // top-left corner lands on the canvas origin, and the negative y scale turns y-up into
        // pixel rows. There is no Save here, so the transform stays until the caller restores it.
        c.Scale(ppu, -ppu);
        c.Translate(-b.X0, -b.Y1);
    }

    /// <summary>
    /// Converts a court position to a drawable point: x runs along the court, and d is depth, 0 at
    /// the near edge and 1 at the far edge.
    /// </summary>
    static SKPoint F(float x, float d) { var v = CourtLayout.Floor(x, d); return new SKPoint(v.X, v.Y); }

    /// <summary>
    /// The corners go round the outline (near left, near right, far right, far left); swapping two
    /// would make a bow tie. The caller owns the path and disposes it.
    /// </summary>
    static SKPath FloorQuad(float x0, float x1, float d0, float d1) => Poly(F(x0, d0), F(x1, d0), F(x1, d1), F(x0, d1));

    /// <summary>
    /// All variation comes from the one generator seeded here, so adding, removing or reordering an
    /// rng call changes the random details drawn after it, even with the same theme and seed.
    /// </summary>
    public static void PaintFloor(SKCanvas c, ArenaTheme t, int seed)
    {
        var rng = new Rng(seed);
        var baseC = Hex(t.FloorColor);
        float hw = CourtLayout.HalfWidth;
        using var floor = FloorQuad(-hw, hw, 0, 1);
        using (var f = Fill(baseC)) c.DrawPath(floor, f);
        c.Save();
        // The patterns below deliberately overrun the court; this clip trims them, and the
        // lighting rectangles too, until the Restore near the end.
        c.ClipPath(floor, SKClipOperation.Intersect, true);
        switch (t.Floor)
        {
            case FloorKind.Wood:
            {
                // Planks run along the court; each row has its own tone, staggered joints and grain.
                int rows = 22;
                for (int r = 0; r < rows; r++)
                {
                    // The casts keep the division from being an integer one, which would give 0.
                    // Row 0 spans depth 0 to 1/22 and row 21 ends exactly at 1, so the rows meet
                    // without gaps.
                    float d0 = r / (float)rows, d1 = (r + 1) / (float)rows;
                    // Each row starts up to 3 units left of the court so that its joints do not
                    // line up with the neighbouring rows; the clip hides the excess.
                    float x = -hw - rng.F(0, 3);
                    while (x < hw)
                    {
                        // The loop stops once x has passed the right edge, so the last plank of a
                        // row may stick out and is clipped.
                        float len = rng.F(2.2f, 4.5f);
                        var tone = rng.F() < 0.5f ? Light(baseC, rng.F(0, 0.10f)) : Dark(baseC, rng.F(0, 0.09f));
                        using var plank = FloorQuad(x, x + len, d0, d1);
                        using (var pf = Fill(tone)) c.DrawPath(plank, pf);
                        using (var gs = Stroke(0.012f, Dark(tone, 0.10f).WithAlpha(120)))
                            for (int g = 0; g < 3; g++)
                            {
                                // Grain stays inside its plank. It starts in the first half of the
                                // length and runs for at most another half, and its depth begins
                                // at 20 to 80% of the row and drifts by at most 20%.
                                float gd = d0 + (d1 - d0) * rng.F(0.2f, 0.8f), gx = x + rng.F(0, len * 0.5f);
                                using var gp = new SKPath();
                                var a = F(gx, gd); var b2 = F(gx + len * rng.F(0.3f, 0.5f), gd + (d1 - d0) * rng.F(-0.2f, 0.2f));
                                // The control point sits midway in x but takes the start's height
                                // plus a small offset, which gives the grain line a slight bow.
                                gp.MoveTo(a); gp.QuadTo(new SKPoint((a.X + b2.X) / 2, a.Y + rng.F(-0.02f, 0.02f)), b2);
                                c.DrawPath(gp, gs);
                            }
                        if (rng.F() < 0.25f)
                        {
                            using var knot = Fill(Dark(tone, 0.18f).WithAlpha(110));
                            // Keeps the knot's centre 0.3 from both joints. The shortest plank is
                            // 2.2 long, so the range cannot turn inside out.
                            var k = F(x + rng.F(0.3f, len - 0.3f), (d0 + d1) / 2);
                            c.DrawOval(new SKRect(k.X - 0.07f, k.Y - 0.025f, k.X + 0.07f, k.Y + 0.025f), knot);
                        }
                        // Draws the joint at the plank's left end after its fill, so the line lies
                        // over both this plank and the previous one.
                        using (var js = Stroke(0.014f, Dark(baseC, 0.28f).WithAlpha(150))) c.DrawLine(F(x, d0), F(x, d1), js);
                        x += len;
                    }
                    using var seam = Stroke(0.012f, Dark(baseC, 0.25f).WithAlpha(140));
                    c.DrawLine(F(-hw, d0), F(hw, d0), seam);
                }
                break;
            }
            case FloorKind.Boardwalk:
            {
                // Wide weathered planks running across the court.
                float x = -hw;
                // No random start is needed here, since each board spans the full depth and there
                // are no rows to stagger.
                while (x < hw)
                {
                    float w = rng.F(0.45f, 0.6f);
                    var tone = Mix(baseC, rng.F() < 0.5f ? SKColors.White : Hex("#8C6A48"), rng.F(0, 0.18f));
                    using var plank = FloorQuad(x, x + w, 0, 1);
                    using (var pf = Fill(tone)) c.DrawPath(plank, pf);
                    // Each grain line starts in the near half (depth 0 to 0.5) and ends in the far
                    // half, so it runs away from the viewer with a sideways drift of at most 0.05.
                    using (var gs = Stroke(0.012f, Dark(tone, 0.12f).WithAlpha(120)))
                        for (int g = 0; g < 4; g++) { float gx = x + rng.F(0.05f, w - 0.05f); c.DrawLine(F(gx, rng.F(0, 0.5f)), F(gx + rng.F(-0.05f, 0.05f), rng.F(0.5f, 1)), gs); }
                    using (var gap = Stroke(0.03f, Dark(baseC, 0.45f))) c.DrawLine(F(x, 0), F(x, 1), gap);
                    using (var nail = Fill(Dark(baseC, 0.5f))) { c.DrawCircle(F(x + w / 2, 0.1f), 0.02f, nail); c.DrawCircle(F(x + w / 2, 0.9f), 0.02f, nail); }
                    x += w;
                }
                break;
            }
            case FloorKind.Asphalt:
            {
                for (int i = 0; i < 2600; i++)
                {
                    var p = F(rng.F(-hw, hw), rng.F());
                    using var s = Fill(rng.F() < 0.5f ? Light(baseC, rng.F(0.1f, 0.3f)).WithAlpha(160) : Dark(baseC, rng.F(0.2f, 0.4f)).WithAlpha(160));
                    c.DrawCircle(p, rng.F(0.008f, 0.022f), s);
                }
                for (int i = 0; i < 6; i++)
                {
                    using var patch = Fill(Dark(baseC, 0.12f).WithAlpha(120));
                    var p = F(rng.F(-hw, hw), rng.F(0.1f, 0.9f));
                    // The left and right reach are drawn separately, so a patch is 1.2 to 3.2 wide
                    // and usually off-centre from p.
                    c.DrawOval(new SKRect(p.X - rng.F(0.6f, 1.6f), p.Y - 0.22f, p.X + rng.F(0.6f, 1.6f), p.Y + 0.22f), patch);
                }
                using var crack = Stroke(0.018f, Dark(baseC, 0.5f));
                for (int i = 0; i < 5; i++)
                {
                    float x = rng.F(-hw, hw), d = rng.F(0, 1);
                    using var p = new SKPath(); p.MoveTo(F(x, d));
                    // A crack is a random walk of five steps that moves right by 0.1 to 0.5 each
                    // time, so it spans 0.5 to 2.5 units. Its depth may wander past 0 or 1, where
                    // the clip cuts it.
                    for (int k = 0; k < 5; k++) { x += rng.F(0.1f, 0.5f); d += rng.F(-0.1f, 0.1f); p.LineTo(F(x, d)); }
                    c.DrawPath(p, crack);
                }
                break;
            }
            case FloorKind.Ice:
            {
                using var streak = Stroke(0.02f, new SKColor(255, 255, 255, 150));
                // Scratches run mostly along the court: up to 2.2 units in x but no more than 0.05
                // in depth.
                for (int i = 0; i < 140; i++) { float x = rng.F(-hw, hw), d = rng.F(); c.DrawLine(F(x, d), F(x + rng.F(0.4f, 2.2f), d + rng.F(-0.05f, 0.05f)), streak); }
                using var blue = Fill(Hex("#8CC8E8").WithAlpha(70));
                for (int i = 0; i < 12; i++) { var p = F(rng.F(-hw, hw), rng.F()); c.DrawOval(new SKRect(p.X - 1.4f, p.Y - 0.3f, p.X + 1.4f, p.Y + 0.3f), blue); }
                break;
            }
            default:
            {
                // Acrylic sport surface: fine grit and faint roller marks.
                for (int i = 0; i < 1800; i++)
                {
                    var p = F(rng.F(-hw, hw), rng.F());
                    using var s = Fill((rng.F() < 0.5f ? Light(baseC, 0.12f) : Dark(baseC, 0.12f)).WithAlpha(110));
                    c.DrawCircle(p, rng.F(0.006f, 0.016f), s);
                }
                using var roll = Stroke(0.25f, Light(baseC, 0.06f).WithAlpha(60));
                // Fifteen wide, faint bands from x = -14 to 14, each leaning 0.6 to the right at
                // the far edge. They are narrower than their spacing of 2, so the base colour
                // shows between them.
                for (int i = -14; i < 15; i += 2) c.DrawLine(F(i, 0), F(i + 0.6f, 1), roll);
                break;
            }
        }
        // Lighting: the far side and both ends fall into shade; the middle catches the light.
        var farNear = CourtLayout.Floor(0, 1).Y;
        // Black at alpha 70 on the far edge fades to clear 55% of the way to the near edge, then
        // rises to 40. The rectangle reaches one unit past the floor on both sides so that no edge
        // is missed; the clip removes the surplus.
        using (var g = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, farNear), new SKPoint(0, CourtLayout.FloorNear),
                   new[] { new SKColor(0, 0, 0, 70), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 40) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp) })
            c.DrawRect(new SKRect(-hw, CourtLayout.FloorNear - 1, hw, CourtLayout.FloorFar + 1), g);
        // Darkens the ends and leaves the middle 40% of the width clear. With a half width of 10,
        // that is from x = -4 to 4.
        using (var g = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(-hw, 0), new SKPoint(hw, 0),
                   new[] { new SKColor(0, 0, 0, 110), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 110) }, new[] { 0f, 0.3f, 0.7f, 1f }, SKShaderTileMode.Clamp) })
            c.DrawRect(new SKRect(-hw, CourtLayout.FloorNear - 1, hw, CourtLayout.FloorFar + 1), g);
        // The night tint goes over the pattern and both gradients, so it cools the finished floor
        // evenly.
        if (t.Night)
            using (var n = Fill(new SKColor(10, 10, 40, 50))) c.DrawRect(new SKRect(-hw, CourtLayout.FloorNear - 1, hw, CourtLayout.FloorFar + 1), n);
        // The clip has to go before the far edge is stroked, or the outer half of that line would
        // be cut away.
        c.Restore();
        using var edge = Stroke(0.05f);
        c.DrawLine(F(-hw, 1), F(hw, 1), edge);
    }

    /// <summary>The apron outside the lines and the lanes, as a white mask.</summary>
    public static void PaintDetailUnder(SKCanvas c)
    {
        float hw = CourtLayout.HalfWidth, bl = CourtLayout.Baseline;
        using var all = FloorQuad(-hw, hw, 0, 1);
        // The playing area leaves 5% of the depth free at the near and far sides. The half-court
        // line and the baseline use the same 0.05 and 0.95, so the apron's inner edge falls under
        // the lines.
        using var court = FloorQuad(-bl, bl, 0.05f, 0.95f);
        using var apron = all.Op(court, SKPathOp.Difference);
        using var f = Fill(White);
        // Op gives null when the path operation fails; the apron is then left out and the lanes
        // are still painted.
        if (apron != null) c.DrawPath(apron, f);
        foreach (float s in new[] { -1f, 1f })
        {
            // Each lane runs from its baseline inward by KeyLength. Depths 0.33 and 0.67 match the
            // lane outline in PaintBaseline, so change them together.
            using var lane = s > 0 ? FloorQuad(bl - CourtLayout.KeyLength, bl, 0.33f, 0.67f) : FloorQuad(-bl, -bl + CourtLayout.KeyLength, 0.33f, 0.67f);
            c.DrawPath(lane, f);
        }
    }

    /// <summary>Pools of light and reflections, translucent white.</summary>
    public static void PaintDetailOver(SKCanvas c, ArenaTheme t)
    {
        using var floor = FloorQuad(-CourtLayout.HalfWidth, CourtLayout.HalfWidth, 0, 1);
        c.Save(); c.ClipPath(floor, SKClipOperation.Intersect, true);
        // Indoor or night arenas get stronger pools (alpha 70 instead of 45). The blur spreads
        // past the ovals, and the floor clip stops it at the court's edge.
        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, (byte)(t.Indoor || t.Night ? 70 : 45)), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.5f) };
        foreach (float x in new[] { -8f, 0f, 8f })
        {
            var p = F(x, 0.55f);
            c.DrawOval(new SKRect(p.X - 3.2f, p.Y - 0.55f, p.X + 3.2f, p.Y + 0.55f), glow);
        }
        using var streak = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 40), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.08f) };
        foreach (float x in new[] { -11f, -5.5f, 2.5f, 9.5f })
            c.DrawRect(new SKRect(x, CourtLayout.FloorNear, x + 0.35f, CourtLayout.FloorFar), streak);
        c.Restore();
    }

    /// <summary>
    /// Lists the outline from the near corner on the right baseline, along a straight piece, round
    /// the half ellipse and back to the far corner. The baseline side is left open, so PaintArc can
    /// stroke the line without it while PaintArcFill fills the closed region. The right end is the
    /// base form; Mirror makes the other.
    /// </summary>
    static List<SKPoint> ArcPoints()
    {
        // The same curve as CourtLayout.ArcXAtDepth, so the line crosses the players' line where a three begins.
        float bl = CourtLayout.Baseline, r = CourtLayout.ThreeRadius, cx = CourtLayout.ArcCentreX;
        float dc = CourtLayout.ArcDepthCentre, dr = CourtLayout.ArcDepthRadius;
        var pts = new List<SKPoint> { F(bl, dc - dr), F(cx, dc - dr) };
        for (int i = 0; i <= 60; i++)
        {
            // The angle goes from -90 to 90 degrees. Step 0 gives (cx, dc - dr), step 30 the point
            // nearest midcourt at (cx - r, dc), and step 60 (cx, dc + dr). The end steps repeat
            // the straight pieces' ends, which leaves no gap.
            float a = -MathF.PI / 2 + MathF.PI * i / 60;
            pts.Add(F(cx - r * MathF.Cos(a), dc + dr * MathF.Sin(a)));
        }
        pts.Add(F(cx, dc + dr)); pts.Add(F(bl, dc + dr));
        return pts;
    }

    /// <summary>
    /// Flips x about the world origin, so 5 becomes -5. It alters the canvas matrix, so callers
    /// wrap it in Save and Restore.
    /// </summary>
    static void Mirror(SKCanvas c, bool enemy) { if (enemy) c.Scale(-1, 1); }

    public static void PaintArc(SKCanvas c, bool enemy)
    {
        c.Save(); Mirror(c, enemy);
        using var p = new SKPath();
        var pts = ArcPoints();
        p.MoveTo(pts[0]); for (int i = 1; i < pts.Count; i++) p.LineTo(pts[i]);
        using var s = Stroke(0.075f, White);
        c.DrawPath(p, s);
        c.Restore();
    }

    public static void PaintArcFill(SKCanvas c, bool enemy)
    {
        c.Save(); Mirror(c, enemy);
        using var p = Poly(ArcPoints().ToArray());
        using var f = Fill(White);
        c.DrawPath(p, f);
        c.Restore();
    }

    /// <summary>
    /// The centre circle would cross the two 3-point lines that meet near the centre, so the centre keeps
    /// only its line; the fill pieces stay (empty) so every skin still has them.
    /// </summary>
    public static void PaintCentreFill(SKCanvas c, bool right) { }

    public static void PaintHalfCourt(SKCanvas c)
    {
        using var s = Stroke(0.075f, White);
        c.DrawLine(F(0, 0.05f), F(0, 0.95f), s);
    }

    /// <summary>
    /// Draws the right end's baseline, lane, free-throw arc and lane ticks. There is no mirror
    /// flag, so a caller that wants the left end has to flip the canvas itself.
    /// </summary>
    public static void PaintBaseline(SKCanvas c)
    {
        float bl = CourtLayout.Baseline, k = bl - CourtLayout.KeyLength;
        using var s = Stroke(0.075f, White);
        c.DrawLine(F(bl, 0.05f), F(bl, 0.95f), s);
        using var lane = new SKPath();
        lane.MoveTo(F(bl, 0.33f)); lane.LineTo(F(k, 0.33f)); lane.LineTo(F(k, 0.67f)); lane.LineTo(F(bl, 0.67f));
        c.DrawPath(lane, s);
        using var ft = new SKPath();
        for (int i = 0; i <= 24; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI * i / 24;
            // The arc bulges 1.5 units from the free-throw line towards midcourt. Its half depth
            // of 0.17 around 0.5 gives 0.33 and 0.67, so both ends meet the lane corners.
            var p = F(k - 1.5f * MathF.Cos(a), 0.5f + 0.17f * MathF.Sin(a));
            if (i == 0) ft.MoveTo(p); else ft.LineTo(p);
        }
        c.DrawPath(ft, s);
        using var tick = Stroke(0.05f, White);
        foreach (float x in new[] { k + 1.2f, k + 2.3f, k + 3.4f }) { c.DrawLine(F(x, 0.33f), F(x, 0.30f), tick); c.DrawLine(F(x, 0.67f), F(x, 0.70f), tick); }
    }

    public static void PaintSideline(SKCanvas c)
    {
        using var f = Fill(White);
        var b = CourtLayout.SidelineBox;
        // Takes only the x range from the box; the strip is 0.08 high and centred on y = 0.
        // SKRect's top receives the smaller y, because y points up here.
        c.DrawRect(new SKRect(b.X0, -0.04f, b.X1, 0.04f), f);
    }

    /// <summary>The front face of the raised floor, white with shading for the tint.</summary>
    public static void PaintSideCourt(SKCanvas c)
    {
        var b = CourtLayout.SideCourtBox;
        using var g = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Y1), new SKPoint(0, b.Y0),
            new[] { new SKColor(255, 255, 255), new SKColor(170, 170, 180) }, SKShaderTileMode.Clamp) };
        c.DrawRect(new SKRect(b.X0, b.Y0, b.X1, b.Y1), g);
        using var s = Stroke(0.04f);
        // Lowered by half of the 0.04 stroke width, so the whole line stays inside the face's top
        // edge.
        c.DrawLine(b.X0, b.Y1 - 0.02f, b.X1, b.Y1 - 0.02f, s);
        using var seam = Stroke(0.02f, new SKColor(0, 0, 0, 50));
        for (float x = b.X0 + 2; x < b.X1; x += 3) c.DrawLine(x, b.Y0, x, b.Y1, seam);
    }

    /// <summary>
    /// The disc behind the logo's ball: a lighter tone of the centre circle, unless the circle is itself orange
    /// or golden, where the ball would vanish into it; then a deep navy that the ball stands out on.
    /// </summary>
    public static SKColor LogoDisc(SKColor centre)
    {
        centre.ToHsl(out float hue, out float sat, out float light);
        // ToHsl gives hue in degrees and the other two from 0 to 100. The ball's own #E8731F has a
        // hue near 25, saturation 81 and lightness 52, so it passes all three tests, and a centre
        // of that colour gets the navy disc.
        bool ballLike = hue >= 12 && hue <= 52 && sat >= 45 && light >= 35 && light <= 75;
        return ballLike ? new SKColor(0x1E, 0x26, 0x3D) : Light(centre, 0.15f);
    }

    public static void PaintLogo(SKCanvas c, ArenaTheme t)
    {
        var b = CourtLayout.LogoBox;
        var m = b.Centre;
        c.Save();
        c.Translate(m.X, m.Y);
        // Squashes the round logo so that it appears to lie on the floor: the outer ring of radius
        // 1.4 becomes 2.8 wide and about 1.0 high. Stroke widths are squashed with it. Coordinates
        // from here to Restore are relative to the logo's centre.
        c.Scale(1f, 0.36f);
        var accent = Hex(t.AccentColor); var centre = Hex(t.CenterColor); var line = Hex(t.LineColor);
        using var ring = Ellipse(0, 0, 1.4f, 1.4f);
        Shape(c, ring, centre, 0.09f);
        using var inner = Ellipse(0, 0, 1.1f, 1.1f);
        Shape(c, inner, LogoDisc(centre), 0.06f);
        // A ball with seams, then a star or a flame by arena number.
        using var ball = Ellipse(0, 0.05f, 0.62f, 0.62f);
        Shape(c, ball, Hex("#E8731F"), 0.07f);
        using var seam = Stroke(0.06f);
        // The ball is centred at y = 0.05 with radius 0.62, so the vertical seam ends at -0.57 and
        // 0.67. Moving or resizing the ball means changing these numbers too.
        c.DrawLine(-0.62f, 0.05f, 0.62f, 0.05f, seam); c.DrawLine(0, -0.57f, 0, 0.67f, seam);
        // Takes the right side of an oval on the left half of the ball, so the seam curves in
        // towards the middle; the next arc is its mirror image.
        c.DrawArc(new SKRect(-0.9f, -0.45f, -0.15f, 0.55f), -60, 120, false, seam);
        c.DrawArc(new SKRect(0.15f, -0.45f, 0.9f, 0.55f), 120, 120, false, seam);
        using var af = Fill(accent);
        for (int i = 0; i < 5; i++)
        {
            // Spreads five stars over the upper ring at 27, 58.5, 90, 121.5 and 153 degrees. Their
            // distance of 1.25 lies midway between the inner disc (1.1) and the ring's edge (1.4).
            float a = MathF.PI * (0.15f + 0.175f * i);
            BodyPainter.Star(c, MathF.Cos(a) * 1.25f, MathF.Sin(a) * 1.25f, 0.14f, 0.06f, af);
        }
        using var lf = Fill(line.WithAlpha(220));
        c.DrawRect(new SKRect(-1.0f, -1.32f, 1.0f, -1.12f), lf);
        c.Restore();
    }

    // ---------- hoop ----------

    public static void PaintStand(SKCanvas c)
    {
        // Drawn around the old rim position; the stand moves with the hoop.
        c.Translate(CourtLayout.HoopShift, 0);
        float baseY = CourtLayout.FloorFar - 0.55f;
        using var pole = new SKPath();
        // The post starts 0.6 above the base, inside the 0.85-high pad painted later, so its lower
        // end is hidden. At the top it bends left into the arm that reaches x = 12.9.
        pole.MoveTo(14.55f, baseY + 0.6f); pole.LineTo(14.55f, 2.35f); pole.QuadTo(14.5f, 2.62f, 14.2f, 2.62f); pole.LineTo(12.9f, 2.55f);
        pole.LineTo(12.9f, 2.3f); pole.LineTo(14.1f, 2.36f); pole.QuadTo(14.25f, 2.36f, 14.25f, 2.2f); pole.LineTo(14.25f, baseY + 0.6f); pole.Close();
        Shape(c, pole, White, 0.05f);
        using var brace = Stroke(0.09f, Shade);
        c.DrawLine(14.3f, 1.4f, 13.1f, 2.35f, brace);
        using var braceO = Stroke(0.03f); c.DrawLine(14.3f, 1.4f, 13.1f, 2.35f, braceO);
        using var pad = Ink.RoundRect(13.55f, baseY, 1.75f, 0.85f, 0.12f);
        Shape(c, pad, White, 0.05f);
        // Shades the right half unit of the pad; the pad spans 13.55 to 15.3, and ShadeInside is
        // given its path to confine the shade to the rounded shape.
        using var sh = Poly(P(14.8f, baseY), P(15.3f, baseY), P(15.3f, baseY + 0.85f), P(14.8f, baseY + 0.85f));
        ShadeInside(c, pad, sh, Shade);
        using var padTop = Ink.RoundRect(14.05f, baseY + 0.85f, 0.75f, 0.75f, 0.1f);
        Shape(c, padTop, White, 0.05f);
    }

    /// <summary>
    /// Gives the corners as bottom left, bottom right, top right, top left, an order that the glare
    /// and the target rectangle index into. The right edge sits 0.18 higher than the left, which
    /// gives the board its slant. A positive inset shrinks the shape and a negative one grows it,
    /// with x moving 0.6 as far as y: inset 0.2 moves the left corners 0.12 inward.
    /// </summary>
    static SKPoint[] BoardQuad(float inset = 0)
    {
        var b = CourtLayout.BoardBox;
        return new[] { P(b.X0 + inset * 0.6f, b.Y0 + 0.1f + inset), P(b.X1 - inset * 0.6f, b.Y0 + 0.28f + inset), P(b.X1 - inset * 0.6f, b.Y1 - inset), P(b.X0 + inset * 0.6f, b.Y1 - 0.18f - inset) };
    }

    public static void PaintBackboard(SKCanvas c)
    {
        using var p = Poly(BoardQuad());
        using var f = Fill(new SKColor(255, 255, 255, 190));
        c.DrawPath(p, f);
        using var glare = Fill(new SKColor(255, 255, 255, 120));
        var q = BoardQuad(0.2f);
        // A narrow strip of glare, 0.15 wide, along the inset left edge.
        using var g = Poly(q[0], P(q[0].X + 0.15f, q[0].Y + 0.1f), P(q[3].X + 0.15f, q[3].Y), q[3]);
        c.DrawPath(g, glare);
    }

    public static void PaintBoardOutline(SKCanvas c)
    {
        using var p = Poly(BoardQuad());
        using var w = Stroke(0.12f, White); c.DrawPath(p, w);
        using var o = Stroke(0.035f);
        // The insets of -0.06 and 0.06 are half of the white stroke's 0.12, so the thin lines
        // follow the outer and inner borders of the frame.
        using var outer = Poly(BoardQuad(-0.06f)); c.DrawPath(outer, o);
        using var inner = Poly(BoardQuad(0.06f)); c.DrawPath(inner, o);
    }

    public static void PaintRectangle(SKCanvas c)
    {
        var q = BoardQuad();
        SKPoint L(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
        // The inner calls find a height on the left and right edges, and the outer call moves
        // across between them. This corner is 12% up and 30% across; measuring along the edges
        // gives the rectangle the same slant as the board.
        var bl = L(L(q[0], q[3], 0.12f), L(q[1], q[2], 0.12f), 0.3f);
        var br = L(L(q[0], q[3], 0.12f), L(q[1], q[2], 0.12f), 0.7f);
        var tl = L(L(q[0], q[3], 0.45f), L(q[1], q[2], 0.45f), 0.3f);
        var tr = L(L(q[0], q[3], 0.45f), L(q[1], q[2], 0.45f), 0.7f);
        using var p = Poly(bl, br, tr, tl);
        using var s = Stroke(0.06f, White); c.DrawPath(p, s);
    }

    public static void PaintBoardGraphic(SKCanvas c, bool enemy, bool outline)
    {
        c.Save(); Mirror(c, enemy);
        var b = CourtLayout.BoardBox;
        float cx = (b.X0 + b.X1) / 2, cy = b.Y1 - 0.45f;
        // These act on the star in reverse order: it is skewed so that its right side rises,
        // narrowed to 55%, then moved to the board. Mirror comes before all of them, so it flips
        // the placed star about the middle of the court.
        c.Translate(cx, cy); c.Scale(0.55f, 1f); c.Skew(0, 0.35f);
        using var f = Fill(White);
        var pts = new SKPoint[10];
        // Ten points 36 degrees apart, beginning at the top, alternate between radius 0.28 and
        // 0.12 to make the five tips and the notches between them.
        for (int i = 0; i < 10; i++) { float a = MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? 0.28f : 0.12f; pts[i] = P(MathF.Cos(a) * r, MathF.Sin(a) * r); }
        using var star = Poly(pts);
        if (outline) { using var s = Stroke(0.06f, White); c.DrawPath(star, s); }
        else c.DrawPath(star, f);
        c.Restore();
    }

    static SKRect RimOval => new(CourtLayout.RimX - CourtLayout.RimRx, CourtLayout.RimY - CourtLayout.RimRy, CourtLayout.RimX + CourtLayout.RimRx, CourtLayout.RimY + CourtLayout.RimRy);

    /// <summary>
    /// Skia measures arc angles from +x towards +y. Under the y-up transform, 0 to 180 is therefore
    /// the upper, far half and 180 to 360 the lower one, so the net or ball can be layered between
    /// two separate calls.
    /// </summary>
    public static void PaintRim(SKCanvas c, bool front)
    {
        using var s = Stroke(0.075f, White);
        // y is up, so the near (front) half of the ring is the lower half.
        c.DrawArc(RimOval, front ? 180 : 0, 180, false, s);
    }

    public static void PaintRimOutline(SKCanvas c)
    {
        var r = RimOval;
        using var s = Stroke(0.025f);
        // Inflate changes r in place, so the second call starts from the enlarged oval: +0.05 and
        // then -0.1 leaves it 0.05 smaller than the rim. The two lines border the coloured ring.
        r.Inflate(0.05f, 0.05f); c.DrawOval(r, s);
        r.Inflate(-0.1f, -0.1f); c.DrawOval(r, s);
    }

    public static void PaintConnector(SKCanvas c)
    {
        var b = CourtLayout.ConnectorBox;
        // The bracket widens from 0.09 high at the left end to 0.14 at the right.
        using var p = Poly(P(b.X0, CourtLayout.RimY - 0.04f), P(b.X1, CourtLayout.RimY + 0.02f), P(b.X1, CourtLayout.RimY + 0.16f), P(b.X0, CourtLayout.RimY + 0.05f));
        Shape(c, p, White, 0.03f);
    }

    public static void PaintNet(SKCanvas c)
    {
        float x0 = CourtLayout.RimX - CourtLayout.RimRx, x1 = CourtLayout.RimX + CourtLayout.RimRx, top = CourtLayout.RimY, bot = top - 0.85f;
        float bx0 = CourtLayout.RimX - CourtLayout.RimRx * 0.55f, bx1 = CourtLayout.RimX + CourtLayout.RimRx * 0.55f;
        using var s = Stroke(0.025f, White);
        int n = 7;
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            // The bottom position runs against the top one, so strand 0 goes from the top left to
            // the bottom right and strand 7 the other way, which makes the strands cross. The
            // bottom is 55% of the rim's width.
            float xt = x0 + (x1 - x0) * t, xb = bx0 + (bx1 - bx0) * (1 - t);
            c.DrawLine(xt, top, xb, bot, s);
        }
        for (int k = 1; k <= 4; k++)
        {
            // Dividing by 4.5 puts the cross strands at about 22, 44, 67 and 89% of the way down,
            // so none lies on the lower edge. Their ends follow the net's taper.
            float t = k / 4.5f, y = top + (bot - top) * t;
            float xa = x0 + (bx0 - x0) * t, xb = x1 + (bx1 - x1) * t;
            c.DrawLine(xa, y, xb, y, s);
        }
        using var o = Stroke(0.012f, new SKColor(0x1E, 0x19, 0x26, 120));
        c.DrawLine(x0, top, bx0, bot, o); c.DrawLine(x1, top, bx1, bot, o);
    }

    /// <summary>The scoreboard frame (interface pixels, not world units).</summary>
    public static void PaintScoreboard(SKCanvas c, ArenaTheme t, int w, int h)
    {
        var frame = Hex(t.ApronColor); var accent = Hex(t.AccentColor);
        using var body = Ink.RoundRect(6, 6, w - 12, h - 12, 22);
        Shape(c, body, Dark(frame, 0.35f), 6);
        using var band = Ink.RoundRect(18, 18, w - 36, 26, 10);
        using (var bf = Fill(accent)) c.DrawPath(band, bf);
        // Two score windows, each 32% of the width, with 30 pixels left outside them. For w = 600
        // they span 30 to 222 and 378 to 570, and the middle panel takes 256 to 344.
        foreach (float x in new[] { 30f, w - 30f - (w * 0.32f) })
        {
            using var win = Ink.RoundRect(x, 54, w * 0.32f, h - 72, 12);
            Shape(c, win, new SKColor(0x14, 0x12, 0x1A), 4);
        }
        using var mid = Ink.RoundRect(w / 2f - 44, 62, 88, h - 88, 10);
        Shape(c, mid, new SKColor(0x22, 0x20, 0x2C), 4);
        using var bolt = Fill(Light(frame, 0.3f));
        foreach (var (x, y) in new[] { (16f, h - 16f), (w - 16f, h - 16f), (16f, 16f), (w - 16f, 16f) }) c.DrawCircle(x, y, 5, bolt);
    }
}

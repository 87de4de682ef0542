/*
 * Builds the view behind the court from an arena theme and a seed, in three public passes that
 * have to run back to front. PaintSky comes first, since it fills the whole sky box and would hide
 * what is already there; PaintScenery picks the parts for the scene and stacks them from far to
 * near; PaintStands covers their foot with tiers, crowd and boards. Each pass seeds its own random
 * stream and shares it with its helpers, so an added or dropped draw shifts all that follow in
 * that pass. World y grows upward, with the ground at -1.6.
 */
#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using SkiaSharp;
using static Dunkforge.Game.Ink;

namespace Dunkforge.Game;

/// <summary>Paints an arena's surroundings in world units: sky, scenery that says where we are, and the stands with their crowd.</summary>
public static partial class BackdropPainter
{
    const float Horizon = 0.2f;
    /// <summary>Half the width of the indoor arenas' big screen, centred over centre court.</summary>
    public const float ScreenHalfWidth = 2.6f, BannerWidth = 1.1f;

    /// <summary>
    /// Left edge of indoor banner i (0–5): three either side of the big screen, mirrored, 2 units clear of it,
    /// so no banner hangs across the screen.
    /// </summary>
    public static float BannerLeft(int i) => i < 3 ? -(ScreenHalfWidth + 2f) - 5.5f * i - BannerWidth : ScreenHalfWidth + 2f + 5.5f * (i - 3);

    /// <summary>
    /// Indoor themes get a ceiling and leave early. Outdoor ones get stars and a moon, or a sun and
    /// clouds, and then the family's weather from the same stream.
    /// </summary>
    public static void PaintSky(SKCanvas c, ArenaTheme t, int seed)
    {
        var b = CourtLayout.SkyBox;
        var rng = new Rng(seed);
        // The gradient starts at b.Y1 because y grows upward: the larger value is the top of the
        // sky and takes SkyTop.
        using var g = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Y1), new SKPoint(0, b.Y0), new[] { Hex(t.SkyTop), Hex(t.SkyBottom) }, SKShaderTileMode.Clamp) };
        c.DrawRect(new SKRect(b.X0, b.Y0, b.X1, b.Y1), g);
        // Returns before anything is drawn from the stream, so the seed has no effect on an indoor
        // sky.
        if (t.Indoor) { PaintCeiling(c, t); return; }
        if (t.Night)
        {
            using var star = Fill(new SKColor(255, 255, 240, 200));
            // Stars start at 2.5, which leaves the low sky, where the scenery stands, without
            // them.
            for (int i = 0; i < 120; i++) c.DrawCircle(rng.F(b.X0, b.X1), rng.F(2.5f, b.Y1), rng.F(0.02f, 0.06f), star);
            using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(255, 250, 220, 60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.5f) };
            // A seed from 0 up gives one of seven places from -6 to 6. Seed 10 leaves 3, which
            // puts the moon at 0.
            float mx = -6 + (seed % 7) * 2;
            c.DrawCircle(mx, 6.2f, 1.4f, glow);
            using var moon = Fill(t.Scene == ArenaScene.Halloween ? Hex("#FFB347") : Hex("#FFF6D8"));
            c.DrawCircle(mx, 6.2f, 0.9f, moon);
        }
        else
        {
            // Sun uses only the theme and the seed and takes nothing from the stream, so changing
            // it leaves the clouds where they are. Its halo is drawn before the disc and reaches
            // 1.8 radii, so a rim stays visible.
            var (sx, sy, sr, sunC) = Sun(t, seed);
            using var glow = new SKPaint { IsAntialias = true, Color = sunC.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f) };
            c.DrawCircle(sx, sy, sr * 1.8f, glow);
            using var sun = Fill(sunC);
            c.DrawCircle(sx, sy, sr, sun);
            using var cloud = Fill(new SKColor(255, 255, 255, 215));
            for (int i = 0; i < 6; i++)
            {
                float x = rng.F(b.X0, b.X1), y = rng.F(3.5f, 8f);
                // Four ovals, each 1.6 wide and 0.6 apart, merge into one cloud. The odd ones
                // reach 0.2 higher and 0.25 lower, which makes its outline uneven.
                for (int k = 0; k < 4; k++) c.DrawOval(new SKRect(x + k * 0.6f - 0.8f, y - 0.3f - (k % 2) * 0.25f, x + k * 0.6f + 0.8f, y + 0.35f + (k % 2) * 0.2f), cloud);
            }
        }
        SkyWeather(c, t, rng);
    }

    static void PaintCeiling(SKCanvas c, ArenaTheme t)
    {
        var b = CourtLayout.SkyBox;
        using var truss = Stroke(0.08f, Dark(Hex(t.SkyTop), 0.4f));
        // The rails at 7.4 and 8.6 are 1.2 apart, the same as the step, so the braces cross at 45
        // degrees.
        for (float x = b.X0; x < b.X1; x += 1.2f) { c.DrawLine(x, 7.4f, x + 1.2f, 8.6f, truss); c.DrawLine(x, 8.6f, x + 1.2f, 7.4f, truss); }
        c.DrawLine(b.X0, 7.4f, b.X1, 7.4f, truss); c.DrawLine(b.X0, 8.6f, b.X1, 8.6f, truss);
        using var beam = new SKPaint { IsAntialias = true, Color = new SKColor(255, 250, 220, 28), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.3f) };
        using var lamp = Fill(new SKColor(255, 250, 225));
        for (float x = -16; x <= 16; x += 4)
        {
            // A lamp at x lights the floor around 0.6x, so the cones lean towards the centre. The
            // lamp at -16 lands on -9.6 and covers -11.8 to -7.4.
            using var p = Poly(P(x - 0.3f, 7.3f), P(x + 0.3f, 7.3f), P(x * 0.6f + 2.2f, -1.6f), P(x * 0.6f - 2.2f, -1.6f));
            c.DrawPath(p, beam);
            c.DrawCircle(x, 7.3f, 0.2f, lamp);
        }
        // Big screen over centre court.
        using var screen = Ink.RoundRect(-ScreenHalfWidth, 4.6f, ScreenHalfWidth * 2, 2.2f, 0.2f);
        Shape(c, screen, new SKColor(0x1A, 0x1A, 0x22), 0.08f);
        // Only the frame takes its width from ScreenHalfWidth. The face and the bar have 2.3
        // written out, a border of 0.3 inside the frame's 2.6, so a change to the constant has to
        // be carried over here by hand.
        using var face = Ink.RoundRect(-2.3f, 4.85f, 4.6f, 1.7f, 0.12f);
        using var ff = Fill(Dark(Hex(t.AccentColor), 0.2f)); c.DrawPath(face, ff);
        using var bar = Fill(Hex(t.PaintColor)); c.DrawRect(new SKRect(-2.3f, 5.45f, 2.3f, 5.9f), bar);
        // The cables join the frame's top, 4.6 + 2.2 = 6.8, to the lower truss rail at 7.4.
        using var cable = Stroke(0.04f); c.DrawLine(-2f, 6.8f, -2f, 7.4f, cable); c.DrawLine(2f, 6.8f, 2f, 7.4f, cable);
    }

    public static void PaintScenery(SKCanvas c, ArenaTheme t, int seed)
    {
        // A stream apart from those of PaintSky and PaintStands, so reworking the sky or the crowd
        // leaves the scenery of a given seed unchanged.
        var rng = new Rng(seed * 7 + 3);
        // Within a case the order of calls is the order of depth: later parts cover earlier ones.
        // There is no default, so a scene without a case leaves the sky bare.
        switch (t.Scene)
        {
            case ArenaScene.Indoor: case ArenaScene.Blank: case ArenaScene.Basic: IndoorWall(c, t, rng); break;
            case ArenaScene.Urban:
                // Passing true for lit gives yellow windows even under a day sky. Variant 1 then
                // closes the view with the sprayed wall in place of the wire fence.
                Skyline(c, t, rng, 0.9f, true);
                if (t.Variant == 1) GraffitiWall(c, t, rng); else Fence(c);
                break;
            case ArenaScene.City: case ArenaScene.NewYork: case ArenaScene.Philly: case ArenaScene.Boston: case ArenaScene.Pittsburgh: case ArenaScene.AfricanCity:
                CityScene(c, t, rng); break;
            case ArenaScene.Waterfront: Sea(c, t, -0.2f); Skyline(c, t, rng, 0.6f, false, baseY: 0.2f); Lighthouse(c, 9f); Pier(c); Birds(c, rng, 5); break;
            case ArenaScene.Beach: Sea(c, t, 0.4f); Sand(c); Palms(c, rng, 5); break;
            // With farOnly set, Mesas leaves out its near range and its level ground, and the
            // dunes fill the foreground instead.
            case ArenaScene.Desert: Mesas(c, t, rng, true); Dunes(c, t, rng); Cacti(c, rng, 4); break;
            case ArenaScene.Mesa: Mesas(c, t, rng); break;
            case ArenaScene.Cactus: Mountains(c, t, rng, false); Dunes(c, t, rng); Cacti(c, rng, 7); break;
            case ArenaScene.SpookyIce: Mountains(c, t, rng, true); DeadTrees(c, rng, 6, Hex("#1A2238")); break;
            case ArenaScene.NightPark: case ArenaScene.Lush: case ArenaScene.Park: case ArenaScene.Playground:
                // Night changes the leaf colour here, while Hills picks its own dark green. The
                // playground and the lamps come last because they stand in front of the trees.
                Hills(c, t, rng); Trees(c, rng, t.Night ? Hex("#1F3A2A") : Hex("#3E8E3A"), 9);
                if (t.Scene == ArenaScene.Playground) Playground(c);
                if (t.Scene == ArenaScene.Park || t.Scene == ArenaScene.NightPark) Lamps(c);
                break;
            case ArenaScene.Hell: Lava(c, t, rng); break;
            case ArenaScene.Autumn: Hills(c, t, rng); Trees(c, rng, Hex("#E0702A"), 10, Hex("#C9452A")); break;
            case ArenaScene.Alien: Planets(c, t); AlienGround(c, t, rng); break;
            case ArenaScene.Mountains: Mountains(c, t, rng, true); Pines(c, rng, 12); break;
            case ArenaScene.Platforms: Platforms(c, t, rng); break;
            // The skyline follows the wheel, so its low buildings, at half scale, stand in front
            // of the wheel's lower part.
            case ArenaScene.FerrisWheel: if (t.Variant == 1) Sea(c, t, 0f); FerrisWheel(c, t); Skyline(c, t, rng, 0.5f, t.Night, baseY: 0.1f); break;
            case ArenaScene.Christmas: Snow(c, t, rng); break;
            case ArenaScene.Halloween: Halloween(c, t, rng); break;
            case ArenaScene.Renewables: Hills(c, t, rng); Turbines(c); Solar(c); break;
            case ArenaScene.Thanksgiving: Hills(c, t, rng); Barn(c, -7); Trees(c, rng, Hex("#C9652A"), 6, Hex("#A8322B")); Hay(c, rng); break;
            case ArenaScene.Farm: Fields(c, rng); Barn(c, 6); Silo(c, 9.5f); Trees(c, rng, Hex("#4E9B4A"), 5); break;
            case ArenaScene.Patriotic: Skyline(c, t, rng, 0.7f, true); Fireworks(c, rng); Bunting(c); break;
        }
    }

    // ---------- scene parts ----------

    static void Ground(SKCanvas c, SKColor col, float y)
    {
        using var f = Fill(col);
        c.DrawRect(new SKRect(-21, -1.6f, 21, y), f);
    }

    /// <summary>
    /// Fills the width from -21 to 21 with buildings, one layer over another. The scale stretches
    /// widths, heights and windows alike and has to be positive, because a building's width is what
    /// moves x on. The flag lit makes the windows yellow without waiting for night, and baseY lifts
    /// the foot of the city for one that stands far off.
    /// </summary>
    static void Skyline(SKCanvas c, ArenaTheme t, Rng rng, float scale, bool lit, float baseY = -1.6f, int layers = 2)
    {
        var sky = Hex(t.SkyBottom);
        for (int layer = 0; layer < layers; layer++)
        {
            // The share of sky colour mixed into a building, so the far layer looks paler than the
            // near one.
            float depth = layer == 0 ? 0.55f : 0.25f;
            // Each city has its own building palette: a hue family from its number, greys for the grey city.
            float hue = (t.Variant * 47 + (int)(Hex(t.PaintColor).Red)) % 360;
            float x = -21;
            while (x < 21)
            {
                SKColor col;
                // Night is tested first, so variant 4 turns grey by day only. The sky's share is
                // cut to 0.4 of depth here, which makes it 0.22 for the far layer and 0.10 for the
                // near one.
                if (t.Night) col = Mix(Ink.C(ArtPalettes.Hsl(hue + rng.F(-20, 20), 0.35f, rng.F(0.14f, 0.24f))), sky, depth * 0.4f);
                else if (t.Variant == 4) col = Mix(Ink.C(ArtPalettes.Hsl(0, 0, rng.F(0.3f, 0.6f))), sky, depth);
                else col = Mix(Ink.C(ArtPalettes.Hsl(hue + rng.F(-35, 35), rng.F(0.25f, 0.55f), rng.F(0.42f, 0.68f))), sky, depth);
                // Near buildings get 0.8 of the height so that the far row can show above them: at
                // scale 1 they reach at most 4.16 against 5.2.
                float w = rng.F(1.0f, 2.4f) * scale, h = rng.F(1.8f, 5.2f) * scale * (layer == 0 ? 1f : 0.8f);
                using var bld = new SKPath();
                bld.AddRect(new SKRect(x, baseY, x + w, baseY + h));
                if (rng.F() < 0.25f) { bld.AddRect(new SKRect(x + w * 0.35f, baseY + h, x + w * 0.65f, baseY + h + 0.5f * scale)); }
                // A building gets a spire or a roof tank, not both. The second draw is made only
                // when the first fails, so tanks come to about 0.88 * 0.15, or 13 in 100
                // buildings, and the number of draws differs from one building to the next.
                if (rng.F() < 0.12f) { bld.MoveTo(x + w * 0.5f, baseY + h + 1.2f * scale); bld.LineTo(x + w * 0.45f, baseY + h); bld.LineTo(x + w * 0.55f, baseY + h); bld.Close(); }
                else if (rng.F() < 0.15f) { bld.AddRect(new SKRect(x + w * 0.2f, baseY + h, x + w * 0.45f, baseY + h + 0.35f * scale)); bld.AddRect(new SKRect(x + w * 0.25f, baseY + h + 0.35f * scale, x + w * 0.4f, baseY + h + 0.45f * scale)); }
                using (var f = Fill(col)) c.DrawPath(bld, f);
                using (var o = Stroke(0.03f, Dark(col, 0.35f))) c.DrawPath(bld, o);
                // Only the second layer has windows, so a call with layers: 1 gives plain
                // silhouettes.
                if (layer == 1)
                {
                    var win = lit || t.Night ? Hex("#FFE08A").WithAlpha(210) : Light(col, 0.35f).WithAlpha(200);
                    using var wf = Fill(win);
                    // The limits keep the windows within the walls: the last column starts more
                    // than 0.25 from the right edge, and a window is 0.16 * scale wide, which fits
                    // up to a scale of about 1.5. A draw is made for each cell, dark or not, so a
                    // taller building uses up more of the stream.
                    for (float wy = baseY + 0.3f; wy < baseY + h - 0.3f; wy += 0.42f * scale)
                        for (float wx = x + 0.18f; wx < x + w - 0.25f; wx += 0.36f * scale)
                            if (rng.F() < (t.Night ? 0.55f : 0.8f)) c.DrawRect(new SKRect(wx, wy, wx + 0.16f * scale, wy + 0.22f * scale), wf);
                }
                x += w + rng.F(0, 0.25f);
            }
        }
    }

    /// <summary>
    /// Works from back to front: skyline, family props for the City scene, landmark for a named
    /// city. The street sign and the road come last and depend on the variant number alone,
    /// whatever the scene.
    /// </summary>
    static void CityScene(SKCanvas c, ArenaTheme t, Rng rng)
    {
        // Each family stands its city at its own distance: far and low, at a middle distance, or close and tall.
        var family = t.Scene == ArenaScene.City ? FamilyOf(t.Variant) : CityFamily.Bright;
        // Scenes other than City count as Bright and so end in the last branch at full scale. A
        // Distant city is about half size and stands on the hills at 0.6, which is 2.2 above the
        // ground line.
        if (family == CityFamily.Distant) { Hills(c, t, rng); Skyline(c, t, rng, 0.55f, t.Night, baseY: 0.6f); }
        else if (family is CityFamily.Vector or CityFamily.Summer) Skyline(c, t, rng, 0.8f, t.Night, layers: 1);
        else if (family is CityFamily.Glass) Skyline(c, t, rng, 1.3f, t.Night);
        else Skyline(c, t, rng, 1f, t.Night);
        if (t.Scene == ArenaScene.City) CityProps(c, t, rng);
        // The silhouette colour and its two paints serve the NewYork and Philly landmarks; the
        // other cases bring their own colours.
        var col = t.Night ? Hex("#10142A") : Mix(Dark(Hex(t.AccentColor), 0.6f), Hex(t.SkyBottom), 0.35f);
        using var f = Fill(col);
        using var o = Stroke(0.04f, Dark(col, 0.4f));
        switch (t.Scene)
        {
            case ArenaScene.NewYork:
            {
                // A tall tiered tower with a spire, and a torch-bearing statue on the water side.
                using var p = new SKPath();
                // Three boxes meet edge to edge at 4.2 and 5.2, and the spire stands on the last
                // one's top at 5.8. They form one path, so a single fill and a single stroke do
                // for the whole tower.
                p.AddRect(new SKRect(-2f, -1.6f, 0.4f, 4.2f)); p.AddRect(new SKRect(-1.6f, 4.2f, 0f, 5.2f)); p.AddRect(new SKRect(-1.2f, 5.2f, -0.4f, 5.8f));
                p.MoveTo(-0.8f, 7.1f); p.LineTo(-0.9f, 5.8f); p.LineTo(-0.7f, 5.8f); p.Close();
                c.DrawPath(p, f); c.DrawPath(p, o);
                using var st = Fill(Hex("#5FA89A"));
                c.DrawRect(new SKRect(10.5f, -1.6f, 11.3f, 0.6f), st); c.DrawRect(new SKRect(10.65f, 0.6f, 11.15f, 2.4f), st);
                c.DrawCircle(10.9f, 2.6f, 0.25f, st); c.DrawRect(new SKRect(11.05f, 2.4f, 11.2f, 3.4f), st);
                using var torch = Fill(Hex("#FFC24A")); c.DrawCircle(11.12f, 3.5f, 0.16f, torch);
                break;
            }
            case ArenaScene.Philly:
            {
                using var p = new SKPath();
                p.AddRect(new SKRect(-3f, -1.6f, 3f, 1.8f)); p.AddRect(new SKRect(-0.8f, 1.8f, 0.8f, 4.4f)); p.AddRect(new SKRect(-0.55f, 4.4f, 0.55f, 5.2f));
                p.MoveTo(0, 6f); p.LineTo(-0.45f, 5.2f); p.LineTo(0.45f, 5.2f); p.Close();
                c.DrawPath(p, f); c.DrawPath(p, o);
                using var clock = Fill(Hex("#F6F3EA")); c.DrawCircle(0, 3.6f, 0.35f, clock);
                using var bell = Fill(Hex("#8C5A2A")); c.DrawOval(new SKRect(7.5f, -1.2f, 8.7f, 0.2f), bell);
                break;
            }
            case ArenaScene.Boston:
            {
                // Brick row houses and a white steeple.
                var brick = Hex("#A8472F");
                // Houses 2.1 wide at steps of 2.2 leave a gap of 0.1. Their shade cycles through
                // 0, 8 and 16 percent black so that neighbours differ, and the row ends at 2.5,
                // clear of the steeple at 6.
                for (int i = 0; i < 8; i++)
                {
                    float x = -15 + i * 2.2f;
                    using var h = Ink.Poly(P(x, -1.6f), P(x + 2.1f, -1.6f), P(x + 2.1f, 1.4f), P(x + 1.05f, 2.1f), P(x, 1.4f));
                    Shape(c, h, Mix(brick, SKColors.Black, (i % 3) * 0.08f), 0.04f);
                    using var w = Fill(Hex("#F6E7C0"));
                    c.DrawRect(new SKRect(x + 0.4f, 0.2f, x + 0.8f, 0.8f), w); c.DrawRect(new SKRect(x + 1.3f, 0.2f, x + 1.7f, 0.8f), w);
                }
                using var steeple = Ink.Poly(P(6, -1.6f), P(7.2f, -1.6f), P(7.2f, 2.6f), P(6.6f, 5f), P(6, 2.6f));
                Shape(c, steeple, Hex("#F4F1EA"), 0.05f);
                break;
            }
            case ArenaScene.Pittsburgh:
            {
                var gold = Hex("#F5C21B");
                using var s = Stroke(0.12f, gold);
                foreach (float x0 in new[] { -14f, 2f })
                {
                    c.DrawLine(x0, -0.6f, x0 + 10, -0.6f, s);
                    using var arc = new SKPath(); arc.MoveTo(x0, -0.6f); arc.QuadTo(x0 + 5, 3.2f, x0 + 10, -0.6f); c.DrawPath(arc, s);
                    using var thin = Stroke(0.05f, gold);
                    // Ends each hanger on the arc. The arc's control point is 3.8 above its ends,
                    // so its crown rises half of that, 1.9, and the parabola here is the same
                    // curve: k = 5 gives y = -0.6 + 1.9 = 1.3, and k = 1 gives -0.6 + 0.36 * 1.9 =
                    // 0.08. Changing the control point means changing the 1.9.
                    for (int k = 1; k < 10; k++) { float x = x0 + k; float y = -0.6f + (1 - MathF.Pow((k - 5) / 5f, 2)) * 1.9f; c.DrawLine(x, -0.6f, x, y, thin); }
                }
                // The river's top at -0.9 stays under the bridge decks at -0.6.
                using var river = Fill(Hex("#4C7FA8")); c.DrawRect(new SKRect(-21, -1.6f, 21, -0.9f), river);
                break;
            }
            case ArenaScene.AfricanCity:
            {
                var clay = Hex("#D98A4E");
                for (int i = 0; i < 6; i++)
                {
                    float x = -14 + i * 5;
                    // The roof line: 0.6 for even houses and 1.6 for odd ones. The wall below
                    // works out the same height again from 2.2 + i % 2, so the two have to change
                    // together. Only the low, even houses get a dome.
                    float top = -1.6f + 2.2f + (i % 2);
                    var wall = Mix(clay, Hex("#F2D7A0"), (i % 3) * 0.2f);
                    if (i % 2 == 0)
                    {
                        // A dome seated on a drum, lit from the left, with a finial: it reads as a roof, not a blob.
                        var stone = Hex("#EADBC4");
                        // Drum and dome are drawn before the wall, whose box then hides the 0.05
                        // of the drum that reaches below the roof line.
                        using var drum = Ink.RoundRect(x + 0.55f, top - 0.05f, 1.5f, 0.35f, 0.04f);
                        Shape(c, drum, Dark(stone, 0.12f), 0.05f);
                        using var dome = new SKPath();
                        dome.MoveTo(x + 0.45f, top + 0.3f);
                        // Control points 0.9 above the ends lift the middle of the curve by three
                        // quarters of that, to top + 0.975. The finial starts at top + 0.95, so it
                        // is rooted in the dome.
                        dome.CubicTo(x + 0.45f, top + 1.2f, x + 2.15f, top + 1.2f, x + 2.15f, top + 0.3f);
                        dome.Close();
                        Shape(c, dome, stone, 0.05f);
                        using var domeShade = Ellipse(x + 1.85f, top + 0.55f, 0.45f, 0.5f);
                        ShadeInside(c, dome, domeShade, Dark(stone, 0.18f));
                        using var finial = Stroke(0.06f, Hex("#C9A23A"));
                        c.DrawLine(x + 1.3f, top + 0.95f, x + 1.3f, top + 1.35f, finial);
                        using var knob = Fill(Hex("#E2B93B")); c.DrawCircle(x + 1.3f, top + 1.38f, 0.08f, knob);
                    }
                    using var h = Ink.RoundRect(x, -1.6f, 2.6f, 2.2f + (i % 2), 0.1f);
                    Shape(c, h, wall, 0.05f);
                    // Arched windows and a door, so each house has a face.
                    using var win = Fill(Dark(wall, 0.45f));
                    // The windows start at 0.4 and 1.7 and are 0.5 wide, which leaves 0.4 at both
                    // sides of a wall 2.6 wide.
                    for (int k = 0; k < 2; k++) { using var w = Ink.RoundRect(x + 0.4f + k * 1.3f, top - 1.0f, 0.5f, 0.6f, 0.22f); c.DrawPath(w, win); }
                    using var door = Ink.RoundRect(x + 1.05f, -1.6f, 0.5f, 0.9f, 0.22f); c.DrawPath(door, win);
                }
                Palms(c, rng, 4);
                break;
            }
        }
        // FamilyOf sends these variants to Sign. The ball is centred on the board, whose middle is
        // 2.2 + 1.1 = 3.3.
        if (t.Variant >= 20)
        {
            // A big sign over the street.
            using var post = Stroke(0.15f, Hex("#3A3A44"));
            c.DrawLine(-5, -1.6f, -5, 2.2f, post); c.DrawLine(5, -1.6f, 5, 2.2f, post);
            using var board = Ink.RoundRect(-6.2f, 2.2f, 12.4f, 2.2f, 0.2f);
            Shape(c, board, Hex(t.PaintColor), 0.08f);
            using var inner = Ink.RoundRect(-5.8f, 2.5f, 11.6f, 1.6f, 0.15f);
            using var fi = Fill(Hex(t.AccentColor)); c.DrawPath(inner, fi);
            using var ballF = Fill(Hex("#E8731F")); c.DrawCircle(0, 3.3f, 0.6f, ballF);
            using var seam = Stroke(0.05f); c.DrawCircle(0, 3.3f, 0.6f, seam); c.DrawLine(-0.6f, 3.3f, 0.6f, 3.3f, seam); c.DrawLine(0, 2.7f, 0, 3.9f, seam);
        }
        // The road narrows from 2.4 to 0.4 wide and its dashes shorten from 0.5 to 0.4 to 0.3, so
        // the flat shape reads as running away from the viewer.
        if (t.Variant is 15)
        {
            using var road = Fill(Hex("#4A4A52")); using var dash = Stroke(0.08f, Hex("#F5C21B"));
            using var p = Ink.Poly(P(-1.2f, -1.6f), P(1.2f, -1.6f), P(0.2f, 1.0f), P(-0.2f, 1.0f)); c.DrawPath(p, road);
            c.DrawLine(0, -1.4f, 0, -0.9f, dash); c.DrawLine(0, -0.5f, 0, -0.1f, dash); c.DrawLine(0, 0.3f, 0, 0.6f, dash);
        }
    }

    static void Sea(SKCanvas c, ArenaTheme t, float horizon)
    {
        var sea = t.Night ? Hex("#1A2E5A") : Mix(Hex("#1E8FD0"), Hex(t.SkyBottom), 0.2f);
        // The lighter end of the gradient is at the horizon. That value is the water's top edge in
        // world units and has to lie above -1.6, the bottom of the strip.
        using var g = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, -1.6f), new[] { Light(sea, 0.2f), Dark(sea, 0.15f) }, SKShaderTileMode.Clamp) };
        c.DrawRect(new SKRect(-21, -1.6f, 21, horizon), g);
        using var wave = Stroke(0.05f, new SKColor(255, 255, 255, 150));
        // Scattered without the stream, so the waves are the same for each seed. Multiples of 7.3
        // wrap at 40: i = 6 gives 43.8 % 40 = 3.8 and so x = -16.2. The remainder by 5 puts the
        // marks in five rows, 0.2 to 1.4 below the horizon.
        for (int i = 0; i < 40; i++) { float x = -20 + (i * 7.3f) % 40, y = horizon - 0.2f - (i % 5) * 0.3f; c.DrawLine(x, y, x + 0.6f, y, wave); }
    }

    static void Sand(SKCanvas c)
    {
        using var f = Fill(Hex("#F2D9A0"));
        using var p = new SKPath(); p.MoveTo(-21, -1.6f); p.LineTo(-21, -0.6f); p.QuadTo(0, -0.2f, 21, -0.8f); p.LineTo(21, -1.6f); p.Close();
        c.DrawPath(p, f);
    }

    /// <summary>
    /// Here h is the world height where the leaves meet, so the trunk is h + 1.6 tall; in Tree and
    /// Cactus h counts from the ground. The lean moves the crown sideways while the foot stays at
    /// x.
    /// </summary>
    static void Palm(SKCanvas c, float x, float h, float lean)
    {
        using var trunk = new SKPath(); trunk.MoveTo(x - 0.12f, -1.6f); trunk.QuadTo(x + lean * 0.5f, h * 0.5f, x + lean, h); trunk.LineTo(x + lean + 0.1f, h); trunk.QuadTo(x + lean * 0.5f + 0.2f, h * 0.5f, x + 0.12f, -1.6f); trunk.Close();
        Shape(c, trunk, Hex("#8C5A2A"), 0.04f);
        for (int i = 0; i < 6; i++)
        {
            // The six leaves fan out from 18 to 162 degrees. Taking 0.5 off their height makes the
            // outer ones droop: at 18 degrees the tip is 1.43 to the side and about 0.28 below the
            // crown, while the third leaf still ends about 0.18 above it.
            float a = MathF.PI * (0.1f + i * 0.16f);
            float ex = x + lean + MathF.Cos(a) * 1.5f, ey = h + MathF.Sin(a) * 0.7f - 0.5f;
            using var leaf = new SKPath(); leaf.MoveTo(x + lean, h); leaf.QuadTo((x + lean + ex) / 2, h + 0.6f, ex, ey); leaf.QuadTo((x + lean + ex) / 2, h + 0.1f, x + lean, h); leaf.Close();
            Shape(c, leaf, Hex(i % 2 == 0 ? "#2F9A4A" : "#3FB05A"), 0.04f);
        }
    }

    /// <summary>
    /// Spreads n palms over 36 units from -18, so 4 palms stand 9 apart before their shift of up to
    /// 2. With n at 0 nothing is drawn.
    /// </summary>
    static void Palms(SKCanvas c, Rng rng, int n) { for (int i = 0; i < n; i++) Palm(c, -18 + i * 36f / n + rng.F(0, 2), rng.F(2.2f, 3.6f), rng.F(-0.8f, 0.8f)); }

    static void Pier(SKCanvas c)
    {
        using var f = Fill(Hex("#6B4A2E"));
        c.DrawRect(new SKRect(-21, -0.5f, 21, -0.3f), f);
        // The posts run up to the deck's top in the same paint, so no joint shows where they meet.
        for (float x = -20; x < 21; x += 1.5f) c.DrawRect(new SKRect(x, -1.6f, x + 0.15f, -0.3f), f);
    }

    static void Dunes(SKCanvas c, ArenaTheme t, Rng rng)
    {
        var sand = Hex("#E9B86B");
        for (int k = 0; k < 3; k++)
        {
            // Three rows from far to near: each is 0.6 lower, a little darker and mixed with less
            // sky, 0.3, 0.2 and then 0.1.
            var col = Mix(Dark(sand, 0.1f * k), Hex(t.SkyBottom), 0.3f - k * 0.1f);
            using var p = new SKPath(); p.MoveTo(-21, -1.6f);
            float y0 = 0.8f - k * 0.6f;
            for (float x = -21; x <= 21; x += 6) p.QuadTo(x + 3, y0 + rng.F(0.3f, 1.1f), x + 6, y0);
            p.LineTo(21, -1.6f); p.Close();
            using var f = Fill(col); c.DrawPath(p, f);
        }
    }

    static void Cactus(SKCanvas c, float x, float h)
    {
        var g = Hex("#3E8E4A");
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(x - 0.18f, -1.6f, x + 0.18f, -1.6f + h), 0.18f, 0.18f);
        p.AddRoundRect(new SKRect(x - 0.6f, -1.6f + h * 0.45f, x - 0.35f, -1.6f + h * 0.8f), 0.12f, 0.12f);
        // A flat piece like this joins each upright arm to the stem; it ends at the stem's middle
        // so that the shapes overlap.
        p.AddRect(new SKRect(x - 0.5f, -1.6f + h * 0.42f, x, -1.6f + h * 0.52f));
        p.AddRoundRect(new SKRect(x + 0.35f, -1.6f + h * 0.55f, x + 0.6f, -1.6f + h * 0.9f), 0.12f, 0.12f);
        p.AddRect(new SKRect(x, -1.6f + h * 0.52f, x + 0.5f, -1.6f + h * 0.62f));
        // Merging with an empty path turns the overlapping pieces into one outline; without it the
        // stroke would show seams inside the plant. Op returns null when it fails, and the
        // unmerged path is used instead.
        using var u = p.Op(new SKPath(), SKPathOp.Union) ?? p;
        Shape(c, u, g, 0.05f);
    }

    static void Cacti(SKCanvas c, Rng rng, int n) { for (int i = 0; i < n; i++) Cactus(c, -18 + i * 36f / n + rng.F(0, 2), rng.F(1.6f, 2.8f)); }

    static void Mesas(SKCanvas c, ArenaTheme t, Rng rng, bool farOnly = false)
    {
        var rock = t.Variant == 0 ? Hex("#C2643A") : t.Variant == 1 ? Hex("#8A8C94") : Hex("#6B6E7A");
        // The first pass is the far range, paler and taller, and it is the only one when farOnly
        // is set. In that case the method also leaves before the ground and the scrub.
        for (int k = 0; k < (farOnly ? 1 : 2); k++)
        {
            var col = Mix(rock, Hex(t.SkyBottom), k == 0 ? 0.5f : 0.12f);
            float x = -22 + rng.F(0, 3);
            while (x < 22)
            {
                bool butte = rng.F() < 0.3f;
                float w = butte ? rng.F(1.2f, 2.2f) : rng.F(4, 8), h = rng.F(1.8f, 4.2f) * (k == 0 ? 1.15f : 0.8f), top = -1.6f + h;
                // The cliff is the sheer upper part and talus the width of the slope on each side.
                // With h = 4 and a share of 0.5, a cliff of 2 stands above 2 of scree.
                float talus = butte ? 0.5f : rng.F(0.8f, 1.4f), cliff = h * rng.F(0.45f, 0.6f);
                // Flat top, sheer cliff, then a sloping skirt of scree.
                using var p = Ink.Poly(P(x - talus, -1.6f), P(x, top - cliff), P(x + 0.15f, top), P(x + w - 0.15f, top), P(x + w, top - cliff), P(x + w + talus, -1.6f));
                Shape(c, p, col, 0.05f);
                using var shade = Ink.Poly(P(x + w * 0.62f, top), P(x + w - 0.15f, top), P(x + w, top - cliff), P(x + w + talus, -1.6f), P(x + w * 0.7f, -1.6f));
                ShadeInside(c, p, shade, Dark(col, 0.14f));
                using var strata = Stroke(0.05f, Dark(col, 0.22f));
                // The layer lines run a unit past both sides and the clip trims them to the rock.
                // Save and Restore enclose it because a clip stays on the canvas and would cut
                // everything drawn later.
                c.Save(); c.ClipPath(p, SKClipOperation.Intersect, true);
                // The step is random but at least 0.3, so the loop ends, and it stops at the foot
                // of the cliff to leave the scree unmarked.
                for (float y = top - 0.35f; y > top - cliff; y -= rng.F(0.3f, 0.5f)) c.DrawLine(x - 1, y, x + w + 1, y + rng.F(-0.05f, 0.05f), strata);
                c.Restore();
                x += w + talus * 2 + rng.F(0.5f, 4);
            }
        }
        if (farOnly) return;
        Ground(c, Mix(rock, Hex("#F2D7A0"), 0.5f), -1.0f);
        using var scrub = Fill(Hex("#7A8C4A"));
        for (int i = 0; i < 14; i++) { float x = rng.F(-20, 20); c.DrawOval(new SKRect(x - 0.3f, -1.4f, x + 0.3f, -1.05f), scrub); }
    }

    static void Mountains(SKCanvas c, ArenaTheme t, Rng rng, bool snow)
    {
        for (int k = 0; k < 3; k++)
        {
            // The nearer the range, the less sky is mixed in: 0.55, 0.33, then 0.11. Variant 1 of
            // the Mountains scene replaces this colour altogether on the next line, by night too.
            var col = Mix(t.Night ? Hex("#2A3A66") : Hex("#5A6E8C"), Hex(t.SkyBottom), 0.55f - k * 0.22f);
            if (t.Scene == ArenaScene.Mountains && t.Variant == 1) col = Mix(Hex("#6B3A5A"), Hex(t.SkyBottom), 0.5f - k * 0.2f);
            float x = -22 + rng.F(0, 3);
            while (x < 22)
            {
                // Here h is the world height of the peak, so the mountain is h + 1.6 tall. Each
                // nearer range is 0.9 lower, which helps to keep the peaks behind it in view.
                float w = rng.F(5, 9), h = rng.F(3, 6.5f) - k * 0.9f;
                using var p = Ink.Poly(P(x, -1.6f), P(x + w / 2, h), P(x + w, -1.6f));
                Shape(c, p, col, 0.05f);
                if (snow)
                {
                    using var cap = Ink.Poly(P(x + w / 2, h), P(x + w / 2 - w * 0.13f, h - 1.0f), P(x + w / 2 - 0.2f, h - 0.8f), P(x + w / 2 + 0.1f, h - 1.1f), P(x + w / 2 + w * 0.13f, h - 1.0f));
                    Shape(c, cap, Hex("#F4F8FC"), 0.03f);
                }
                // Moving on by only 55 to 80 percent of the width makes neighbours overlap, so no
                // gap opens between them at the ground.
                x += w * rng.F(0.55f, 0.8f);
            }
        }
    }

    static void Hills(SKCanvas c, ArenaTheme t, Rng rng)
    {
        var baseG = t.Scene == ArenaScene.Autumn || t.Scene == ArenaScene.Thanksgiving ? Hex("#B8843A") : Hex("#5FB34A");
        // Night overrides the autumn colour as well as the green.
        if (t.Night) baseG = Hex("#1E3A2A");
        for (int k = 0; k < 3; k++)
        {
            var col = Mix(Dark(baseG, k * 0.1f), Hex(t.SkyBottom), 0.45f - k * 0.18f);
            using var p = new SKPath(); p.MoveTo(-21, -1.6f);
            float y0 = 1.4f - k * 0.8f;
            p.LineTo(-21, y0);
            // Six curves of 7 units cover the 42 from edge to edge, and each returns to y0 so that
            // they join. A control point up to 1.6 higher lifts the crest by half of that, 0.8 at
            // most.
            for (float x = -21; x < 21; x += 7) p.QuadTo(x + 3.5f, y0 + rng.F(0.6f, 1.6f), x + 7, y0);
            p.LineTo(21, -1.6f); p.Close();
            Shape(c, p, col, 0.04f);
        }
    }

    /// <summary>
    /// Here h counts from the ground, but the crown reaches 1.25h: for h = 2 it spans -0.7 to 0.9.
    /// The colour alt tints only the shaded side of the crown and falls back to leaves when null.
    /// </summary>
    static void Tree(SKCanvas c, float x, float h, SKColor leaves, SKColor? alt = null)
    {
        using var trunk = Ink.RoundRect(x - 0.12f, -1.6f, 0.24f, h * 0.55f, 0.05f);
        Shape(c, trunk, Hex("#6B4A2E"), 0.04f);
        using var crown = new SKPath();
        crown.AddOval(new SKRect(x - 0.9f, -1.6f + h * 0.45f, x + 0.9f, -1.6f + h * 1.05f));
        crown.AddOval(new SKRect(x - 0.6f, -1.6f + h * 0.75f, x + 0.5f, -1.6f + h * 1.25f));
        // Joins the two ovals into one outline so that no line runs through the crown. If the
        // operation fails and returns null, the separate ovals are used.
        using var u = crown.Op(new SKPath(), SKPathOp.Union) ?? crown;
        Shape(c, u, leaves, 0.05f);
        using var sh = Ellipse(x + 0.6f, -1.6f + h * 0.7f, 0.6f, 0.5f);
        ShadeInside(c, u, sh, Dark(alt ?? leaves, 0.15f));
    }

    static void Trees(SKCanvas c, Rng rng, SKColor leaves, int n, SKColor? alt = null)
    {
        // Odd trees take alt as their whole leaf colour. It is not passed on as Tree's own alt, so
        // the shade on each tree follows the leaves it was given.
        for (int i = 0; i < n; i++) Tree(c, -19 + i * 38f / n + rng.F(0, 2), rng.F(2.2f, 3.4f), alt != null && i % 2 == 1 ? alt.Value : leaves);
    }

    static void Pines(SKCanvas c, Rng rng, int n)
    {
        for (int i = 0; i < n; i++)
        {
            float x = -20 + i * 40f / n + rng.F(0, 1.5f), h = rng.F(1.6f, 2.8f);
            using var p = Ink.Poly(P(x, -1.6f + h + 0.8f), P(x - 0.7f, -1.3f), P(x + 0.7f, -1.3f));
            Shape(c, p, Hex("#2A5A3A"), 0.04f);
        }
    }

    static void DeadTrees(SKCanvas c, Rng rng, int n, SKColor col)
    {
        using var s = Stroke(0.14f, col);
        using var thin = Stroke(0.07f, col);
        for (int i = 0; i < n; i++)
        {
            float x = -19 + i * 38f / n + rng.F(0, 3), h = rng.F(2, 3.2f);
            c.DrawLine(x, -1.6f, x, -1.6f + h, s);
            // Branches leave the trunk at 0.5, 0.62, 0.74 and 0.86 of its height, turning right
            // and left in turn.
            for (int k = 0; k < 4; k++) { float y = -1.6f + h * (0.5f + k * 0.12f); float dir = k % 2 == 0 ? 1 : -1; c.DrawLine(x, y, x + dir * rng.F(0.4f, 0.9f), y + rng.F(0.3f, 0.6f), thin); }
        }
    }

    static void Lava(SKCanvas c, ArenaTheme t, Rng rng)
    {
        for (int k = 0; k < 2; k++)
        {
            var col = Mix(Hex("#2A0A08"), Hex(t.SkyBottom), 0.35f - k * 0.25f);
            float x = -22;
            while (x < 22)
            {
                float w = rng.F(3, 6), h = rng.F(2, 5) - k;
                using var p = Ink.Poly(P(x, -1.6f), P(x + w * 0.4f, h), P(x + w * 0.6f, h - 0.2f), P(x + w, -1.6f));
                Shape(c, p, col, 0.05f);
                using var flow = Stroke(0.12f, Hex("#FF7A1A"));
                c.DrawLine(x + w * 0.5f, h - 0.2f, x + w * 0.55f, -1.2f, flow);
                // A step of 0.8 of the width makes the cones overlap at the foot, so the ridge has
                // no gaps.
                x += w * 0.8f;
            }
        }
        using var glow = new SKPaint { IsAntialias = true, Color = Hex("#FF5A1A").WithAlpha(140), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.3f) };
        // Drawn last, so the glow lies over the foot of the cones and over the lower ends of the
        // lava streams, which stop at -1.2.
        c.DrawRect(new SKRect(-21, -1.6f, 21, -1.0f), glow);
    }

    static void Planets(SKCanvas c, ArenaTheme t)
    {
        var a = Hex(t.AccentColor);
        using var big = Ellipse(-9, 5.2f, 2.2f, 2.2f);
        Shape(c, big, Mix(a, Hex("#8C4FC9"), 0.5f), 0.06f);
        using var ring = Stroke(0.14f, Light(a, 0.3f));
        // The ring is drawn around the origin, so the canvas is first moved to the planet's centre
        // and then turned. Restore undoes both before the small planet, which is placed in plain
        // world units.
        c.Save(); c.Translate(-9, 5.2f); c.RotateDegrees(-15); c.DrawOval(new SKRect(-3.4f, -0.6f, 3.4f, 0.6f), ring); c.Restore();
        using var small = Ellipse(8, 6.4f, 0.9f, 0.9f);
        Shape(c, small, Hex("#F27BB3"), 0.05f);
        using var crater = Fill(new SKColor(0, 0, 0, 50));
        c.DrawCircle(-9.6f, 5.6f, 0.4f, crater); c.DrawCircle(-8.2f, 4.6f, 0.3f, crater);
    }

    static void AlienGround(SKCanvas c, ArenaTheme t, Rng rng)
    {
        var col = Dark(Hex(t.FloorColor), 0.2f);
        using var p = new SKPath(); p.MoveTo(-21, -1.6f); p.LineTo(-21, 0);
        // Unlike in Hills, the joins between the curves vary in height too, which gives a rougher
        // edge.
        for (float x = -21; x < 21; x += 3) p.QuadTo(x + 1.5f, rng.F(0.2f, 1.4f), x + 3, rng.F(-0.2f, 0.4f));
        p.LineTo(21, -1.6f); p.Close();
        Shape(c, p, col, 0.05f);
        for (int i = 0; i < 6; i++)
        {
            float x = -18 + i * 7, h = rng.F(1.5f, 3);
            using var stalk = Stroke(0.12f, Hex(t.LineColor)); c.DrawLine(x, -1.4f, x + 0.3f, -1.4f + h, stalk);
            using var bulb = Ellipse(x + 0.3f, -1.4f + h, 0.35f, 0.35f); Shape(c, bulb, Hex(t.AccentColor), 0.05f);
        }
    }

    static void Platforms(SKCanvas c, ArenaTheme t, Rng rng)
    {
        for (int i = 0; i < 9; i++)
        {
            float x = -18 + i * 4.4f + rng.F(-0.5f, 0.5f), y = rng.F(0.5f, 5.5f), w = rng.F(1.6f, 3f);
            using var top = Ink.RoundRect(x, y, w, 0.35f, 0.1f);
            Shape(c, top, Hex(t.AccentColor), 0.05f);
            // y is the underside of the slab, and this wedge hangs from it to a point 1.0 below
            // the middle.
            using var under = Ink.Poly(P(x + 0.2f, y), P(x + w - 0.2f, y), P(x + w / 2, y - 1.0f));
            Shape(c, under, Dark(Hex(t.FloorColor), 0.3f), 0.05f);
        }
    }

    static void FerrisWheel(SKCanvas c, ArenaTheme t)
    {
        float cx = 6, cy = 3.0f, r = 3.2f;
        using var s = Stroke(0.09f, t.Night ? Hex("#FFE08A") : Hex("#F4F1EA"));
        c.DrawCircle(cx, cy, r, s);
        for (int i = 0; i < 12; i++) { float a = i * MathF.PI / 6; c.DrawLine(cx, cy, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, s); }
        using var leg = Stroke(0.16f, Hex("#5A5E6B"));
        c.DrawLine(cx, cy, cx - 1.8f, -1.6f, leg); c.DrawLine(cx, cy, cx + 1.8f, -1.6f, leg);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            // The box is placed by a fixed offset from the rim and is not turned with the angle,
            // so each cabin hangs upright with its top 0.05 below its spoke's end.
            using var cab = Ink.RoundRect(cx + MathF.Cos(a) * r - 0.25f, cy + MathF.Sin(a) * r - 0.45f, 0.5f, 0.4f, 0.1f);
            // Steps of 25 wrap at 150, so the seventh cabin starts the six colours again and
            // opposite cabins match. The highest index is 22 + 125 = 147, which the palette has to
            // contain.
            Shape(c, cab, Ink.C(ArtPalettes.ClothingColors[22 + (i * 25) % 150]), 0.03f);
        }
    }

    /// <summary>
    /// x is the left wall, w the width and h the height of the walls alone: the ridge rises another
    /// 0.45w above them at the middle. The flag log adds plank lines to the wall, and lights adds a
    /// string of bulbs along the eaves.
    /// </summary>
    static void House(SKCanvas c, float x, float w, float h, SKColor wall, bool log, bool lights)
    {
        using var body = Ink.RoundRect(x, -1.6f, w, h, 0.05f);
        Shape(c, body, wall, 0.05f);
        if (log) { using var s = Stroke(0.03f, Dark(wall, 0.3f)); for (float y = -1.4f; y < -1.6f + h; y += 0.2f) c.DrawLine(x, y, x + w, y, s); }
        using var roof = Ink.Poly(P(x - 0.3f, -1.6f + h), P(x + w / 2, -1.6f + h + w * 0.45f), P(x + w + 0.3f, -1.6f + h));
        Shape(c, roof, Hex("#7A2A2A"), 0.05f);
        // The strip rises 0.12 above the ridge and ends 0.18 below it, so the snow is thick at the
        // top and thins out to a point at both eaves.
        using var snow = Ink.Poly(P(x - 0.35f, -1.6f + h), P(x + w / 2, -1.6f + h + w * 0.45f + 0.12f), P(x + w + 0.35f, -1.6f + h), P(x + w / 2, -1.6f + h + w * 0.45f - 0.18f));
        Shape(c, snow, Hex("#F6FAFF"), 0.03f);
        using var win = Fill(Hex("#FFD36B"));
        c.DrawRect(new SKRect(x + w * 0.2f, -1.6f + h * 0.45f, x + w * 0.4f, -1.6f + h * 0.75f), win);
        c.DrawRect(new SKRect(x + w * 0.6f, -1.6f + h * 0.45f, x + w * 0.8f, -1.6f + h * 0.75f), win);
        if (lights)
        {
            var cols = new[] { "#E2302B", "#2FB05A", "#F5C21B", "#2C63E8" };
            // Eleven bulbs divide the wall's width plus 0.2 on each side into ten equal steps, so
            // the first and last hang just outside the walls.
            for (int i = 0; i <= 10; i++) { using var b = Fill(Hex(cols[i % 4])); c.DrawCircle(x - 0.2f + (w + 0.4f) * i / 10f, -1.6f + h - 0.05f, 0.07f, b); }
        }
    }

    /// <summary>
    /// The order sets the depth: mountains, snow field, props behind the houses, houses, small
    /// trees, props in front, and falling snow over all of them. Variant 2 is the forest, with two
    /// log cabins and no third house.
    /// </summary>
    static void Snow(SKCanvas c, ArenaTheme t, Rng rng)
    {
        Mountains(c, t, rng, true);
        using var ground = Fill(Hex("#EAF3FA"));
        using var p = new SKPath(); p.MoveTo(-21, -1.6f); p.LineTo(-21, -0.4f); p.QuadTo(0, 0.4f, 21, -0.5f); p.LineTo(21, -1.6f); p.Close();
        c.DrawPath(p, ground);
        ChristmasProps(c, t, rng, behindHouses: true);
        bool log = t.Variant == 2;
        House(c, -14, 3.2f, 2.0f, log ? Hex("#8C5A30") : Hex("#C9452A"), log, true);
        House(c, 8, 3.8f, 2.3f, log ? Hex("#7A4A28") : Hex("#E9D8B8"), log, true);
        if (t.Variant != 2) House(c, -3.5f, 2.6f, 1.6f, Hex("#3F7AA8"), false, true);
        for (int i = 0; i < 7; i++)
        {
            float x = -19 + i * 6.1f + rng.F(0, 1), h = rng.F(1.8f, 2.6f);
            using var tree = Ink.Poly(P(x, -1.6f + h + 0.6f), P(x - 0.8f, -1.4f), P(x + 0.8f, -1.4f));
            Shape(c, tree, Hex("#1F6A3A"), 0.04f);
            using var tip = Fill(Hex("#F5C21B")); BodyPainter.Star(c, x, -1.6f + h + 0.6f, 0.22f, 0.1f, tip);
        }
        ChristmasProps(c, t, rng, behindHouses: false);
        using var flake = Fill(new SKColor(255, 255, 255, 220));
        // The forest by day gets 60 flakes and each other case 160. The limit does not change
        // while the loop runs, so testing it each time does no harm.
        for (int i = 0; i < (t.Variant == 2 && !t.Night ? 60 : 160); i++) c.DrawCircle(rng.F(-21, 21), rng.F(-1.5f, 6.5f), rng.F(0.03f, 0.08f), flake);
        if (t.Variant == 3)
        {
            // A sleigh crossing the moon.
            using var sleigh = Fill(Hex("#1A1A2A"));
            c.DrawRect(new SKRect(2, 5.6f, 3.2f, 5.9f), sleigh);
            for (int i = 0; i < 4; i++) c.DrawOval(new SKRect(3.5f + i * 0.55f, 5.8f, 3.9f + i * 0.55f, 6.05f), sleigh);
        }
    }

    static void Halloween(SKCanvas c, ArenaTheme t, Rng rng)
    {
        Hills(c, t, rng);
        DeadTrees(c, rng, 5, Hex("#120A14"));
        using var house = Ink.Poly(P(4, -1.6f), P(4, 1.2f), P(5.5f, 2.6f), P(7, 1.2f), P(7, -1.6f));
        Shape(c, house, Hex("#24142E"), 0.05f);
        using var tower = Ink.Poly(P(6.6f, 1.2f), P(6.6f, 3.0f), P(7.1f, 4.0f), P(7.6f, 3.0f), P(7.6f, -1.6f), P(7, -1.6f));
        Shape(c, tower, Hex("#1C0F24"), 0.05f);
        using var win = Fill(Hex("#FFB347")); c.DrawRect(new SKRect(5.1f, 0.2f, 5.9f, 0.9f), win); c.DrawRect(new SKRect(6.9f, 2.2f, 7.3f, 2.7f), win);
        for (int i = 0; i < 7; i++)
        {
            // k scales the whole pumpkin, face included. They stand around -0.25 rather than on
            // the ground because PaintStands covers an outdoor scene up to -0.6.
            float x = -16 + i * 4.6f + rng.F(0, 1), y = -0.25f + rng.F(-0.1f, 0.15f), k = 1.5f;
            using var pump = Ellipse(x, y, 0.42f * k, 0.32f * k);
            Shape(c, pump, Hex("#E8731F"), 0.05f);
            using var rib = Stroke(0.03f, Hex("#B5501A"));
            c.DrawArc(new SKRect(x - 0.3f * k, y - 0.32f * k, x + 0.3f * k, y + 0.32f * k), 100, 160, false, rib);
            using var stem = Fill(Hex("#4E7A3A")); c.DrawRect(new SKRect(x - 0.05f, y + 0.3f * k, x + 0.07f, y + 0.42f * k), stem);
            using var face = Fill(Hex("#FFE08A"));
            using var e1 = Ink.Poly(P(x - 0.22f * k, y + 0.1f * k), P(x - 0.08f * k, y + 0.1f * k), P(x - 0.15f * k, y + 0.23f * k)); c.DrawPath(e1, face);
            using var e2 = Ink.Poly(P(x + 0.08f * k, y + 0.1f * k), P(x + 0.22f * k, y + 0.1f * k), P(x + 0.15f * k, y + 0.23f * k)); c.DrawPath(e2, face);
            c.DrawRect(new SKRect(x - 0.2f * k, y - 0.15f * k, x + 0.2f * k, y - 0.08f * k), face);
        }
        using var bat = Fill(Hex("#120A14"));
        for (int i = 0; i < 5; i++) { float x = rng.F(-15, 15), y = rng.F(3, 6.5f); using var b = Ink.Poly(P(x - 0.4f, y), P(x - 0.15f, y - 0.1f), P(x, y - 0.25f), P(x + 0.15f, y - 0.1f), P(x + 0.4f, y), P(x, y - 0.05f)); c.DrawPath(b, bat); }
    }

    static void Turbines(SKCanvas c)
    {
        foreach (var (x, h) in new[] { (-12f, 4.5f), (-6f, 5.2f), (9f, 4.8f), (14f, 4f) })
        {
            using var mast = Ink.Poly(P(x - 0.12f, -1.6f), P(x + 0.12f, -1.6f), P(x + 0.05f, h), P(x - 0.05f, h));
            Shape(c, mast, Hex("#F4F6F8"), 0.04f);
            for (int k = 0; k < 3; k++)
            {
                // The blades stand 120 degrees apart. Adding x, read as radians, gives each
                // turbine its own position without a random stream, so the picture does not depend
                // on the seed.
                float a = k * MathF.PI * 2 / 3 + x;
                using var blade = Ink.Poly(P(x, h), P(x + MathF.Cos(a + 0.12f) * 0.5f, h + MathF.Sin(a + 0.12f) * 0.5f), P(x + MathF.Cos(a) * 2f, h + MathF.Sin(a) * 2f));
                Shape(c, blade, Hex("#F4F6F8"), 0.03f);
            }
            using var hub = Ellipse(x, h, 0.14f, 0.14f); Shape(c, hub, Hex("#C9CDD6"), 0.03f);
        }
    }

    static void Solar(SKCanvas c)
    {
        for (int i = 0; i < 6; i++)
        {
            float x = -3 + i * 1.6f;
            // The upper edge is shifted 0.3 to the left of the lower one, so the panel looks
            // tilted; the grid line leans the same way.
            using var panel = Ink.Poly(P(x, -0.9f), P(x + 1.3f, -0.9f), P(x + 1.0f, -0.3f), P(x - 0.3f, -0.3f));
            Shape(c, panel, Hex("#2A4A8C"), 0.04f);
            using var grid = Stroke(0.02f, Hex("#8CB4F0")); c.DrawLine(x + 0.5f, -0.9f, x + 0.35f, -0.3f, grid);
        }
    }

    static void Barn(SKCanvas c, float x)
    {
        // x is the left wall and the barn is 3.2 wide, so the farm's barn at 6 ends at 9.2, just
        // short of the silo at 9.5.
        using var body = Ink.Poly(P(x, -1.6f), P(x, 0.6f), P(x + 1.6f, 1.8f), P(x + 3.2f, 0.6f), P(x + 3.2f, -1.6f));
        Shape(c, body, Hex("#B8322B"), 0.06f);
        using var trim = Stroke(0.1f, Hex("#F6F3EA"));
        c.DrawRect(new SKRect(x + 0.9f, -1.6f, x + 2.3f, -0.2f), trim);
        c.DrawLine(x + 0.9f, -1.6f, x + 2.3f, -0.2f, trim); c.DrawLine(x + 2.3f, -1.6f, x + 0.9f, -0.2f, trim);
        using var loft = Fill(Hex("#F6F3EA")); c.DrawRect(new SKRect(x + 1.3f, 0.5f, x + 1.9f, 1.0f), loft);
    }

    static void Silo(SKCanvas c, float x)
    {
        using var body = Ink.RoundRect(x, -1.6f, 1.2f, 3.6f, 0.1f);
        Shape(c, body, Hex("#C9CDD6"), 0.05f);
        // The dome is centred on the body's top edge, -1.6 + 3.6 = 2.0, so only its upper half
        // stands out above the wall line.
        using var dome = Ellipse(x + 0.6f, 2.0f, 0.6f, 0.5f); Shape(c, dome, Hex("#8A8F9C"), 0.05f);
    }

    static void Fields(SKCanvas c, Rng rng)
    {
        var cols = new[] { "#8CC24A", "#D9C24A", "#6BA83A", "#E0B84A" };
        for (int i = 0; i < 4; i++)
        {
            // Each field fills down to the ground and the next one, 0.6 lower, covers all but a
            // strip of it.
            using var p = new SKPath(); float y = 0.8f - i * 0.6f;
            p.MoveTo(-21, -1.6f); p.LineTo(-21, y); p.QuadTo(0, y + rng.F(0.2f, 0.6f), 21, y - 0.1f); p.LineTo(21, -1.6f); p.Close();
            Shape(c, p, Hex(cols[i]), 0.03f);
            using var row = Stroke(0.03f, Dark(Hex(cols[i]), 0.2f));
            for (float x = -20; x < 21; x += 0.8f) c.DrawLine(x, y - 0.5f, x + 0.3f, y - 0.1f, row);
        }
    }

    static void Hay(SKCanvas c, Rng rng)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = rng.F(-18, 18);
            using var bale = Ink.RoundRect(x, -1.55f, 1.0f, 0.6f, 0.1f); Shape(c, bale, Hex("#E0B84A"), 0.04f);
        }
    }

    static void Fireworks(SKCanvas c, Rng rng)
    {
        var cols = new[] { "#E2302B", "#F8F8F4", "#2C63E8", "#F5C21B" };
        for (int i = 0; i < 5; i++)
        {
            float x = rng.F(-15, 15), y = rng.F(4, 7);
            using var s = Stroke(0.05f, Hex(cols[i % 4]));
            // Fourteen rays share the circle and run from 0.3 to 1.1 from the centre, so the
            // middle of the burst stays open.
            for (int k = 0; k < 14; k++) { float a = k * MathF.PI / 7; c.DrawLine(x + MathF.Cos(a) * 0.3f, y + MathF.Sin(a) * 0.3f, x + MathF.Cos(a) * 1.1f, y + MathF.Sin(a) * 1.1f, s); }
        }
    }

    static void Bunting(SKCanvas c)
    {
        var cols = new[] { "#C21F2E", "#F8F8F4", "#1C2B6B" };
        for (int i = 0; i < 40; i++)
        {
            // Flags 1 wide at steps of 1 hang edge to edge from -20 to 20, and the sine moves the
            // line up and down by 0.2.
            float x = -20 + i, y = 2.2f + MathF.Sin(i * 0.5f) * 0.2f;
            using var f = Ink.Poly(P(x, y), P(x + 1, y), P(x + 0.5f, y - 0.6f));
            Shape(c, f, Hex(cols[i % 3]), 0.03f);
        }
    }

    static void Fence(SKCanvas c)
    {
        using var s = Stroke(0.03f, new SKColor(0x30, 0x30, 0x38, 200));
        // Each step draws a mirrored pair of diagonals 1.2 wide. With steps of only 0.35 the pairs
        // overlap several times over, and that makes the mesh.
        for (float x = -21; x < 21; x += 0.35f) { c.DrawLine(x, -1.6f, x + 1.2f, 1.0f, s); c.DrawLine(x + 1.2f, -1.6f, x, 1.0f, s); }
        using var post = Stroke(0.1f, Hex("#4A4D57"));
        for (float x = -20; x < 21; x += 4) c.DrawLine(x, -1.6f, x, 1.1f, post);
        c.DrawLine(-21, 1.0f, 21, 1.0f, post);
    }

    static void Playground(SKCanvas c)
    {
        using var frame = Stroke(0.12f, Hex("#E2302B"));
        c.DrawLine(-12, -1.6f, -11, 1.2f, frame); c.DrawLine(-10, -1.6f, -11, 1.2f, frame); c.DrawLine(-11, 1.2f, -7, 1.2f, frame);
        c.DrawLine(-8, -1.6f, -7, 1.2f, frame); c.DrawLine(-6, -1.6f, -7, 1.2f, frame);
        using var rope = Stroke(0.04f, Hex("#3A3A44"));
        c.DrawLine(-9.6f, 1.2f, -9.6f, -0.6f, rope); c.DrawLine(-8.8f, 1.2f, -8.8f, -0.6f, rope);
        using var seat = Fill(Hex("#2C63E8")); c.DrawRect(new SKRect(-9.8f, -0.7f, -8.6f, -0.55f), seat);
        using var slide = Ink.Poly(P(7, 1.0f), P(7.4f, 1.0f), P(10, -1.6f), P(9.4f, -1.6f)); Shape(c, slide, Hex("#F5C21B"), 0.05f);
        using var ladder = Stroke(0.1f, Hex("#1F9A93")); c.DrawLine(7, -1.6f, 7, 1.0f, ladder);
    }

    static void Lamps(SKCanvas c)
    {
        using var post = Stroke(0.1f, Hex("#2A2A34"));
        using var lamp = Fill(Hex("#FFE9A0"));
        foreach (float x in new[] { -15f, -5f, 5f, 15f }) { c.DrawLine(x, -1.6f, x, 2.2f, post); c.DrawCircle(x, 2.3f, 0.22f, lamp); }
    }

    static void IndoorWall(SKCanvas c, ArenaTheme t, Rng rng)
    {
        // The wall ends at 4.2, below the big screen's lower edge at 4.6, so it does not paint
        // over what PaintCeiling has drawn.
        var wall = Dark(Hex(t.SkyBottom), 0.1f);
        using (var f = Fill(wall)) c.DrawRect(new SKRect(-21, -1.6f, 21, 4.2f), f);
        if (t.Variant == 7)
        {
            // Old brick.
            using var brick = Stroke(0.02f, Dark(wall, 0.25f));
            for (float y = -1.6f; y < 4.2f; y += 0.25f) { c.DrawLine(-21, y, 21, y, brick); for (float x = -21 + ((int)(y * 4) % 2) * 0.3f; x < 21; x += 0.6f) c.DrawLine(x, y, x, y + 0.25f, brick); }
        }
        // A Blank hall ends with the bare wall. The variant extras further down therefore apply to
        // the Indoor and Basic scenes alone.
        if (t.Scene == ArenaScene.Blank) return;
        // Upper deck with a far, small crowd.
        var seat = Dark(Hex(t.ApronColor), 0.1f);
        using (var f = Fill(seat)) c.DrawRect(new SKRect(-21, 1.5f, 21, 3.9f), f);
        // Basic keeps the empty deck without people. The crowd takes a varying number of draws
        // from the stream, which also moves the trees that variant 5 draws later.
        if (t.Scene != ArenaScene.Basic) Crowd(c, rng, -21, 21, 1.6f, 3.8f, 0.13f, 0.8f, t.Night || t.Indoor);
        using var rail = Stroke(0.06f, Light(seat, 0.3f)); c.DrawLine(-21, 1.5f, 21, 1.5f, rail);
        // Banners hanging from the rafters.
        if (t.Scene == ArenaScene.Indoor)
            for (int i = 0; i < 6; i++)
            {
                float x = BannerLeft(i);
                using var ban = Ink.Poly(P(x, 6.8f), P(x + BannerWidth, 6.8f), P(x + BannerWidth, 4.8f), P(x + BannerWidth / 2, 4.4f), P(x, 4.8f));
                // Even banners take the paint colour and odd ones the centre colour. BannerLeft
                // puts banner 0 at -5.7 and banner 3 at 4.6, so both stay 2 clear of the screen's
                // edge at 2.6.
                Shape(c, ban, i % 2 == 0 ? Hex(t.PaintColor) : Hex(t.CenterColor), 0.05f);
                // The star's 0.55 is half of BannerWidth written out, so it has to change along
                // with that constant.
                using var star = Fill(Hex(t.AccentColor)); BodyPainter.Star(c, x + 0.55f, 5.9f, 0.3f, 0.13f, star);
            }
        if (t.Variant == 6)
        {
            var cols = new[] { "#FF5FA2", "#F5C21B", "#5DB7F0", "#7CFFB2" };
            for (int i = 0; i < 40; i++) { using var b = Fill(Hex(cols[i % 4])); c.DrawCircle(-20 + i, 4.5f + MathF.Sin(i * 0.7f) * 0.3f, 0.12f, b); }
        }
        if (t.Variant == 5) Trees(c, rng, Hex("#4E7A3A"), 6);
        if (t.Variant == 3)
        {
            using var beam = Fill(Hex("#8A8F9C"));
            for (float x = -20; x < 21; x += 5) { using var bm = Ink.RoundRect(x, -1.6f, 0.7f, 8f, 0.05f); Shape(c, bm, Hex("#9A9EA8"), 0.05f); }
            c.DrawRect(new SKRect(-21, 4.2f, 21, 4.8f), beam);
        }
    }

    /// <summary>Rows of spectators: heads and shoulders in random shirts and skin tones.</summary>
    public static void Crowd(SKCanvas c, Rng rng, float x0, float x1, float y0, float y1, float size, float density, bool lit)
    {
        var skins = ArtPalettes.SkinTones;
        // Rows run from the top down, so each lower row covers the chests of the one above. With
        // size 0.2 the rows are 0.34 apart and the seats 0.42. A size of 0 would never move y or x
        // on, so it has to be positive.
        for (float y = y1 - size; y > y0; y -= size * 1.7f)
        {
            // Each row starts at its own random offset of up to one size, so heads do not line up
            // in columns.
            for (float x = x0 + rng.F(0, size); x < x1; x += size * 2.1f)
            {
                // An empty seat uses up one draw and goes on to the next. At a density of 0.92
                // about 8 seats in 100 stay empty.
                if (rng.F() > density) continue;
                float bob = rng.F(-size * 0.2f, size * 0.2f);
                // The limit of 170 is fixed, so ClothingColors has to hold at least that many
                // entries.
                var shirt = Ink.C(ArtPalettes.ClothingColors[rng.I(0, 170)]);
                // Without light only the shirt, and with it a raised arm, gets darker; skin and
                // hair keep their colours.
                if (!lit) shirt = Dark(shirt, 0.2f);
                using var body = Ink.RoundRect(x - size * 0.9f, y - size * 1.4f + bob, size * 1.8f, size * 1.4f, size * 0.5f);
                Shape(c, body, shirt, size * 0.14f);
                using var head = Ellipse(x, y + bob + size * 0.15f, size * 0.62f, size * 0.68f);
                Shape(c, head, Ink.C(skins[rng.I(0, skins.Length)]), size * 0.14f);
                if (rng.F() < 0.4f)
                {
                    using var hair = new SKPath(); hair.AddArc(new SKRect(x - size * 0.64f, y + bob - size * 0.4f, x + size * 0.64f, y + bob + size * 0.85f), 180, 180);
                    using var hf = Fill(Ink.C(ArtPalettes.HairColors[rng.I(0, 6)])); c.DrawPath(hair, hf);
                }
                if (rng.F() < 0.12f)
                {
                    // The arm goes from the shoulder to above the head in the shirt's colour, for
                    // about one spectator in eight.
                    using var arm = Stroke(size * 0.35f, shirt); c.DrawLine(x + size * 0.7f, y - size * 0.6f + bob, x + size * 1.1f, y + size * 0.9f + bob, arm);
                }
            }
        }
    }

    /// <summary>Stands behind the far side of the court, with the crowd and the courtside boards.</summary>
    public static void PaintStands(SKCanvas c, ArenaTheme t, int seed)
    {
        var rng = new Rng(seed * 13 + 5);
        var b = CourtLayout.StandsBox;
        var seat = Hex(t.ApronColor);
        bool big = t.Indoor;
        // Indoor stands fill their whole box. Outdoors they stop at -0.6, so scenery that has to
        // be seen must reach above that line.
        float top = big ? b.Y1 : -0.6f;
        // Overrides both heights above, so a Blank arena has low stands, and below it gets no
        // crowd.
        if (t.Scene == ArenaScene.Blank) top = -1.0f;
        // Tiers.
        int tiers = big ? 7 : 2;
        for (int i = 0; i < tiers; i++)
        {
            // Divides the height from b.Y0 + 0.35 up to top into equal tiers. The float product
            // comes before the division, so i / tiers is not cut to a whole number, and each
            // tier's upper edge is the next one's lower edge.
            float y0 = b.Y0 + 0.35f + (top - b.Y0 - 0.35f) * i / tiers, y1 = b.Y0 + 0.35f + (top - b.Y0 - 0.35f) * (i + 1) / tiers;
            using var step = Fill(i % 2 == 0 ? seat : Dark(seat, 0.12f));
            c.DrawRect(new SKRect(b.X0, y0, b.X1, y1), step);
        }
        using (var o = Stroke(0.04f)) c.DrawLine(b.X0, top, b.X1, top, o);
        // The crowd reaches 0.15 above the top line so that the last row stands out over the edge.
        // The indoor aisles are painted afterwards and so cut clear lanes through the spectators.
        if (t.Scene != ArenaScene.Blank)
            Crowd(c, rng, b.X0, b.X1, b.Y0 + 0.5f, top + 0.15f, big ? 0.2f : 0.17f, big ? 0.92f : 0.4f, true);
        // Aisles.
        if (big) { using var aisle = Fill(Dark(seat, 0.3f)); for (float x = -12; x <= 12; x += 8) c.DrawRect(new SKRect(x - 0.18f, b.Y0 + 0.35f, x + 0.18f, top), aisle); }
        // Courtside boards with the arena's colours.
        float by0 = b.Y0, by1 = b.Y0 + 0.42f;
        // Drawn last, so the boards hide the bottom of the stands. They reach 0.42 above b.Y0
        // while the tiers start at 0.35, and that overlap leaves no gap. Each is 2.9 wide in a
        // slot of 3, so the eleven cover 33 units from the left edge.
        for (int i = 0; i < 11; i++)
        {
            float x = b.X0 + i * 3f;
            using var board = Ink.RoundRect(x + 0.05f, by0, 2.9f, by1 - by0, 0.06f);
            Shape(c, board, i % 2 == 0 ? Hex(t.PaintColor) : Dark(Hex(t.ApronColor), 0.25f), 0.04f);
            using var stripe = Fill(Hex(t.AccentColor)); c.DrawRect(new SKRect(x + 0.4f, by0 + 0.16f, x + 2.5f, by0 + 0.26f), stripe);
        }
    }
}

/*
 * Draws what makes one arena differ from the next: the sun, weather and flying things in the sky,
 * and the props in front of a skyline or around a snowy village. PaintSky asks Sun for the daytime
 * sun and calls SkyWeather last; CityScene calls CityProps after its skyline, and Snow calls
 * ChristmasProps once before and once after its houses. SkyWeather and CityProps both switch on
 * the family that FamilyOf finds for a variant. Nothing is stored here: canvas, theme and random
 * stream come from the caller, so the order of the random draws fixes the picture.
 */
#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using SkiaSharp;
using static Dunkforge.Game.Ink;

namespace Dunkforge.Game;

// What tells the city arenas and the Christmas arenas apart: each family has its own props, its own light
// (time of day and the sun) and its own weather, so every tournament's arena is recognisable at a glance.
public static partial class BackdropPainter
{
    /// <summary>The city families by skin variant (see ArenaSkinData).</summary>
    enum CityFamily { Bright, Neon, Glass, Panorama, Rain, Street, Distant, Vector, Summer, Road, Spring, StarNight, Skyway, Sign }

    /// <summary>
    /// The last arm takes 20 and above, and negative numbers too. CityScene tests Variant &gt;= 20
    /// for its street sign and 15 for its road by itself, so renumbering here has to be matched
    /// there.
    /// </summary>
    static CityFamily FamilyOf(int variant) => variant switch
    {
        0 => CityFamily.Bright, 1 => CityFamily.Neon, 2 => CityFamily.Glass, 3 => CityFamily.Panorama, 4 => CityFamily.Rain,
        5 => CityFamily.Street, 6 or 7 or 8 => CityFamily.Distant, 9 or 10 or 11 or 12 or 17 => CityFamily.Vector,
        13 or 14 => CityFamily.Summer, 15 => CityFamily.Road, 16 => CityFamily.Spring, 18 => CityFamily.StarNight,
        19 => CityFamily.Skyway, _ => CityFamily.Sign,
    };

    /// <summary>
    /// The sun of an outdoor sky: high and small at midday, low, large and amber when the sky is warm (a
    /// morning or an evening). Returns centre, radius and colour.
    /// </summary>
    static (float x, float y, float r, SKColor col) Sun(ArenaTheme t, int seed)
    {
        // Hue is in degrees and saturation runs from 0 to 100. The sun counts as low when the sky
        // is well saturated and its hue is near red or orange on either side of the wrap at 360:
        // hue 20 with saturation 60 is low, with saturation 40 it is not.
        Hex(t.SkyTop).ToHsl(out float hue, out float sat, out _);
        bool low = sat > 45 && (hue < 45 || hue > 330);
        // A seed from 0 up gives 7, 4, 1, -2 or -5. Seed 8 leaves 3, so x is -2, which a low sun
        // pulls in to -1.6.
        float x = 7 - (seed % 5) * 3;
        // Tested before the warm-sky case, so this scene keeps its own sun however red its sky is.
        if (t.Scene is ArenaScene.Hell) return (x, 5.6f, 1.0f, Hex("#FFCC66"));
        return low ? (x * 0.8f, 3.4f, 1.55f, Hex("#FFD58A")) : (x, 6.4f, 0.85f, Hex("#FFF6C8"));
    }

    /// <summary>Weather and sky life over the scenery, by family (rain, haze, petals, balloons, birds, aurora).</summary>
    static void SkyWeather(SKCanvas c, ArenaTheme t, Rng rng)
    {
        // Has to stand before the City guard, which turns every Christmas scene away.
        if (t.Scene == ArenaScene.Christmas && t.Variant == 2 && t.Night) Aurora(c, rng);
        if (t.Scene != ArenaScene.City) return;
        // A family without a case, such as Bright or Glass, keeps the plain sky. The stream has
        // already placed the stars or clouds, so changing how often they draw from it moves
        // everything below.
        switch (FamilyOf(t.Variant))
        {
            case CityFamily.Rain:
            {
                // Low grey cloud and slanting rain.
                using var cloud = Fill(new SKColor(0x7A, 0x7E, 0x88, 230));
                // Nine ovals, each 6 wide, start 5 apart and make a nearly closed bank. The shift
                // of up to 2 can open a gap of at most 5 + 2 - 6 = 1 between neighbours.
                for (int i = 0; i < 9; i++) { float x = -21 + i * 5 + rng.F(0, 2), y = rng.F(7.2f, 8.4f); c.DrawOval(new SKRect(x - 3, y - 0.8f, x + 3, y + 0.9f), cloud); }
                using var rain = Stroke(0.035f, new SKColor(0xDD, 0xE6, 0xF2, 120));
                // World y grows upward, so subtracting from both coordinates makes the streak fall
                // to the left, 0.18 across for 0.55 down.
                for (int i = 0; i < 260; i++) { float x = rng.F(-21, 21), y = rng.F(-1.4f, 7.5f); c.DrawLine(x, y, x - 0.18f, y - 0.55f, rain); }
                break;
            }
            case CityFamily.Distant:
            {
                // Haze lying over the far city.
                using var haze = new SKPaint { IsAntialias = true, Color = Hex(t.SkyBottom).WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.6f) };
                c.DrawRect(new SKRect(-21, 0.4f, 21, 1.6f), haze);
                break;
            }
            case CityFamily.Spring:
            {
                using var petal = Fill(Hex("#FFC4DC").WithAlpha(220));
                for (int i = 0; i < 90; i++) { float x = rng.F(-21, 21), y = rng.F(-1f, 7f); c.DrawOval(new SKRect(x, y, x + 0.16f, y + 0.09f), petal); }
                break;
            }
            // At night the guard fails and a Vector arena matches no case, so balloons fly by day
            // only. Before the shift they stand at -12, -1 and 10, coloured paint, accent, paint.
            case CityFamily.Vector when !t.Night:
                for (int i = 0; i < 3; i++) Balloon(c, -12 + i * 11 + rng.F(-2, 2), rng.F(4.6f, 7.2f), 0.75f, Hex(i % 2 == 0 ? t.PaintColor : t.AccentColor));
                break;
            case CityFamily.Summer:
                Birds(c, rng, 6);
                break;
            case CityFamily.StarNight:
            {
                using var trail = Stroke(0.05f, new SKColor(255, 255, 255, 200));
                // Each trail runs 2.2 to the right and 0.8 down, so a start of at most 12 ends by
                // 14.2, inside the scenery's edge at 21.
                for (int i = 0; i < 3; i++) { float x = rng.F(-15, 12), y = rng.F(6, 8); c.DrawLine(x, y, x + 2.2f, y - 0.8f, trail); }
                break;
            }
            case CityFamily.Skyway:
            {
                using var plane = Fill(Hex("#F4F1EA"));
                using var con = Stroke(0.07f, new SKColor(255, 255, 255, 150));
                // The trail ends at (2, 7.6), the left tip of the plane's oval, whose middle
                // height is (7.45 + 7.75) / 2 = 7.6. Move one and the other has to follow.
                c.DrawLine(-18, 6.2f, 2, 7.6f, con);
                c.DrawOval(new SKRect(2, 7.45f, 3.0f, 7.75f), plane);
                break;
            }
        }
    }

    /// <summary>Props in front of the skyline that belong to one city family.</summary>
    static void CityProps(SKCanvas c, ArenaTheme t, Rng rng)
    {
        // Called for the City scene once the skyline is down, so props cover the buildings. Rain,
        // Distant, Road and StarNight have no case and add nothing.
        switch (FamilyOf(t.Variant))
        {
            case CityFamily.Bright:
                // The height passed is the tank's rim, not its foot: the legs end 1.6 lower,
                // between 1.6 and 2.4, up among the roofs.
                foreach (float x in new[] { -13f, -2f, 11f }) WaterTower(c, x, 3.2f + rng.F(0, 0.8f));
                Billboard(c, 4f, 1.2f, Hex(t.PaintColor), Hex(t.AccentColor));
                break;
            case CityFamily.Neon:
                Searchlights(c, rng);
                foreach (float x in new[] { -11f, 1f, 12f }) NeonSign(c, x, rng.F(0.4f, 1.6f), rng.I(0, 3) == 0 ? Hex("#7CFFB2") : Hex("#FF5FA2"));
                break;
            case CityFamily.Glass:
                Crane(c, -9f, 6.2f); Crane(c, 10f, 5.2f);
                break;
            case CityFamily.Panorama:
                Bridge(c, t);
                break;
            case CityFamily.Street:
            case CityFamily.Sign:
                StreetTrees(c, rng, t.Night);
                break;
            case CityFamily.Summer:
                for (int i = 0; i < 4; i++) Palm(c, -17 + i * 11 + rng.F(0, 2), rng.F(2.4f, 3.4f), rng.F(-0.6f, 0.6f));
                foreach (float x in new[] { -8f, 6f }) Parasol(c, x, Hex(i2(x) ? t.PaintColor : t.AccentColor));
                break;
            case CityFamily.Spring:
                for (int i = 0; i < 7; i++) Tree(c, -19 + i * 6.3f + rng.F(0, 1), rng.F(1.8f, 2.6f), Hex("#F7A8C8"), Hex("#E07AA8"));
                break;
            case CityFamily.Vector:
                // Of the Vector variants only 12 and 17 have props; 9, 10 and 11 show the bare
                // skyline.
                if (t.Variant == 12) Trees(c, rng, Hex("#5DB34A"), 8);
                if (t.Variant == 17) Sailboats(c, rng);
                break;
            case CityFamily.Skyway:
                Monorail(c, Hex(t.AccentColor));
                break;
        }
        static bool i2(float x) => x < 0;
    }

    /// <summary>Christmas props by skin: the ice rink (57), the lit street (58), the forest cabins by night (59) and by day (60).</summary>
    static void ChristmasProps(SKCanvas c, ArenaTheme t, Rng rng, bool behindHouses)
    {
        // Snow calls with true before its houses and with false after them. Only the forest has to
        // stand behind the cabins, so the first call returns here for each variant.
        if (behindHouses)
        {
            if (t.Variant == 2) Forest(c, t, rng);
            return;
        }
        if (t.Variant == 0)
        {
            // A frozen pond with a rink fence, snowmen and one great decorated tree.
            // (on the snow field above the stands' line, where it can be seen)
            using var ice = Fill(Hex("#BFDDEE"));
            c.DrawOval(new SKRect(-13, -0.55f, 1, 0.15f), ice);
            using var glint = Stroke(0.05f, new SKColor(255, 255, 255, 200));
            c.DrawLine(-10, -0.1f, -7.5f, -0.05f, glint); c.DrawLine(-4, -0.3f, -2.5f, -0.27f, glint);
            using var fence = Stroke(0.06f, Hex("#8C5A30"));
            for (float x = -13; x <= 1; x += 0.7f) c.DrawLine(x, -0.6f, x, -0.2f, fence);
            c.DrawLine(-13, -0.28f, 1, -0.28f, fence);
            Snowman(c, 5f, 1f); Snowman(c, -16f, 0.8f);
            BigTree(c, 11f, 5.4f, rng);
        }
        else if (t.Variant == 1)
        {
            // Garlands of bulbs strung across the street.
            var cols = new[] { "#E2302B", "#2FB05A", "#F5C21B", "#2C63E8", "#F8F8F4" };
            using var wire = Stroke(0.03f, Hex("#2A2A34"));
            for (int g = 0; g < 3; g++)
            {
                // The garlands start at -19, -6 and 7, each 12 long, which leaves a gap of 1; the
                // middle one hangs 0.4 lower.
                float x0 = -19 + g * 13, x1 = x0 + 12, y = 3.8f - (g % 2) * 0.4f;
                using var p = new SKPath(); p.MoveTo(x0, y); p.QuadTo((x0 + x1) / 2, y - 1.4f, x1, y); c.DrawPath(p, wire);
                for (int k = 0; k <= 16; k++)
                {
                    // Keeps the bulbs on the wire. With the control point midway and 1.4 below
                    // both ends, the curve drops by 1.4 * 2u(1 - u) while x runs evenly with u. On
                    // the first garland k = 8 gives u = 0.5, x = -13 and a drop of 0.7, so yy is
                    // 3.1. The 1.4 has to match the path above.
                    float u = k / 16f, x = x0 + (x1 - x0) * u, yy = y - 1.4f * 2 * u * (1 - u);
                    using var bulb = new SKPaint { IsAntialias = true, Color = Hex(cols[k % cols.Length]), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.04f) };
                    c.DrawCircle(x, yy - 0.1f, 0.1f, bulb);
                }
            }
            BigTree(c, 0.5f, 4.2f, rng);
        }
        else if (t.Variant == 2)
        {
            // Smoke from the cabins' roofs; by day a snowman and a sled out front.
            Smoke(c, -12.4f, 2.0f); Smoke(c, 9.9f, 2.5f);
            if (!t.Night) { Snowman(c, 2.5f, 0.9f); Sled(c, -6.5f); }
        }
    }

    /// <summary>A deep pine forest behind the cabins, its tips capped with snow.</summary>
    static void Forest(SKCanvas c, ArenaTheme t, Rng rng)
    {
        for (int i = 0; i < 14; i++)
        {
            float x = -20 + i * 3.1f + rng.F(0, 0.8f), h = rng.F(2.6f, 4.2f);
            using var pine = Ink.Poly(P(x, -1.6f + h + 0.8f), P(x - 1.0f, -0.9f), P(x + 1.0f, -0.9f));
            Shape(c, pine, t.Night ? Hex("#173A2A") : Hex("#2A6A44"), 0.04f);
            // At 0.6 below its tip even the shortest, broadest pine is only about 0.22 wide each
            // side (0.6 / 2.7), so a cap of 0.35 overhangs the needles.
            using var cap = Ink.Poly(P(x, -1.6f + h + 0.8f), P(x - 0.35f, -1.6f + h + 0.2f), P(x + 0.35f, -1.6f + h + 0.2f));
            using var snowCap = Fill(Hex("#F6FAFF")); c.DrawPath(cap, snowCap);
        }
    }

    /// <summary>A low brick wall along the court's far side, sprayed with bold tags in the arena's colours.</summary>
    static void GraffitiWall(SKCanvas c, ArenaTheme t, Rng rng)
    {
        var brick = Hex("#A8553A");
        using (var f = Fill(brick)) c.DrawRect(new SKRect(-21, -1.6f, 21, 1.4f), f);
        using var mortar = Stroke(0.025f, Dark(brick, 0.3f));
        for (float y = -1.6f; y < 1.4f; y += 0.3f)
        {
            c.DrawLine(-21, y, 21, y, mortar);
            // Odd courses shift by 0.35, half a brick. Adding 0.5 before the cast rounds the
            // course number, because y is a running sum and may fall just short of a whole step:
            // at y = -1.3 the quotient is about 1, so course 1 is shifted.
            for (float x = -21 + ((int)((y + 1.6f) / 0.3f + 0.5f) % 2) * 0.35f; x < 21; x += 0.7f) c.DrawLine(x, y, x, y + 0.3f, mortar);
        }
        using var cap = Stroke(0.12f, Dark(brick, 0.45f)); c.DrawLine(-21, 1.4f, 21, 1.4f, cap);
        var cols = new[] { Hex(t.PaintColor), Hex(t.AccentColor), Hex("#F4F1EA"), Hex("#7CFFB2") };
        for (int i = 0; i < 5; i++)
        {
            // A tag with its end dot is about 3.6 long, so steps of 8 with a shift of up to 2
            // never let two tags touch.
            float x = -18 + i * 8 + rng.F(0, 2), y = rng.F(0.0f, 0.6f);
            var col = cols[i % cols.Length];
            using var outline = Stroke(0.32f, Dark(col, 0.6f));
            using var tag = Stroke(0.2f, col);
            using var p = new SKPath();
            p.MoveTo(x, y);
            // Each curve ends 0.8 further on, where the next k begins, so the four make one
            // unbroken line from x to x + 3.2.
            for (int k = 0; k < 4; k++) p.CubicTo(x + k * 0.8f + 0.3f, y + 0.9f, x + k * 0.8f + 0.5f, y - 0.6f, x + k * 0.8f + 0.8f, y + rng.F(-0.2f, 0.3f));
            // The dark 0.32 stroke goes first, so the 0.2 stroke on top leaves a rim of 0.06 on
            // both sides.
            c.DrawPath(p, outline); c.DrawPath(p, tag);
            // A fat dot on the end and a few drips, the way spray paint runs.
            using var dot = Fill(col); c.DrawCircle(x + 3.4f, y + 0.1f, 0.22f, dot);
            using var drip = Stroke(0.06f, col);
            for (int k = 0; k < 3; k++) { float dx = x + 0.5f + k * 1.1f + rng.F(0, 0.3f); c.DrawLine(dx, y - 0.1f, dx, y - 0.35f - rng.F(0, 0.35f), drip); }
        }
    }

    /// <summary>
    /// The foot at -0.3 is the top of the deck that Pier draws, so the two heights belong together.
    /// The upper band is narrower than the lower, 0.42 against 0.49 each side, to follow the
    /// tower's taper.
    /// </summary>
    static void Lighthouse(SKCanvas c, float x)
    {
        using var tower = Ink.Poly(P(x - 0.55f, -0.3f), P(x + 0.55f, -0.3f), P(x + 0.35f, 3.6f), P(x - 0.35f, 3.6f));
        Shape(c, tower, Hex("#F4F1EA"), 0.04f);
        using var band = Fill(Hex("#C8452F"));
        c.DrawRect(new SKRect(x - 0.49f, 0.6f, x + 0.49f, 1.2f), band); c.DrawRect(new SKRect(x - 0.42f, 2.2f, x + 0.42f, 2.8f), band);
        using var lamp = Ink.RoundRect(x - 0.4f, 3.6f, 0.8f, 0.55f, 0.08f); Shape(c, lamp, Hex("#FFE08A"), 0.04f);
        using var roof = Ink.Poly(P(x - 0.5f, 4.15f), P(x, 4.6f), P(x + 0.5f, 4.15f)); Shape(c, roof, Hex("#2A2A34"), 0.04f);
    }

    // ---------- small props ----------

    static void WaterTower(SKCanvas c, float x, float y)
    {
        using var legs = Stroke(0.06f, Hex("#4A3A2E"));
        c.DrawLine(x - 0.35f, y - 0.9f, x - 0.45f, y - 1.6f, legs); c.DrawLine(x + 0.35f, y - 0.9f, x + 0.45f, y - 1.6f, legs);
        using var tank = Ink.RoundRect(x - 0.5f, y - 0.9f, 1.0f, 0.9f, 0.08f); Shape(c, tank, Hex("#8C6A4A"), 0.04f);
        using var roof = Ink.Poly(P(x - 0.58f, y), P(x, y + 0.45f), P(x + 0.58f, y)); Shape(c, roof, Hex("#5A4030"), 0.04f);
    }

    /// <summary>
    /// x and y give the board's lower left corner; the single post stands under its middle, at x +
    /// 1.5.
    /// </summary>
    static void Billboard(SKCanvas c, float x, float y, SKColor a, SKColor b)
    {
        using var post = Stroke(0.1f, Hex("#3A3A44")); c.DrawLine(x + 1.5f, -1.6f, x + 1.5f, y, post);
        using var board = Ink.RoundRect(x, y, 3f, 1.3f, 0.08f); Shape(c, board, a, 0.05f);
        using var stripe = Fill(b); c.DrawRect(new SKRect(x + 0.25f, y + 0.5f, x + 2.75f, y + 0.8f), stripe);
    }

    static void Searchlights(SKCanvas c, Rng rng)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = -14 + i * 14, a = rng.F(-0.35f, 0.35f);
            using var beam = new SKPaint { IsAntialias = true, Color = new SKColor(255, 250, 230, 40), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.3f) };
            // The lean is set by a: the far end is centred at x + 8a, so 0.35 carries it 2.8 to
            // the right. The beam opens from 0.3 wide at the foot to 1.8 at the top.
            using var p = Ink.Poly(P(x - 0.15f, 0), P(x + 0.15f, 0), P(x + 8 * a + 0.9f, 8.4f), P(x + 8 * a - 0.9f, 8.4f));
            c.DrawPath(p, beam);
        }
    }

    static void NeonSign(SKCanvas c, float x, float y, SKColor col)
    {
        using var glow = new SKPaint { IsAntialias = true, Color = col.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.25f) };
        using var tube = Stroke(0.08f, col);
        using var r = Ink.RoundRect(x, y, 2.4f, 0.8f, 0.2f);
        c.DrawPath(r, glow); c.DrawPath(r, tube);
        c.DrawLine(x + 0.4f, y + 0.4f, x + 2.0f, y + 0.4f, tube);
    }

    static void Crane(SKCanvas c, float x, float h)
    {
        using var s = Stroke(0.09f, Hex("#F5A623"));
        c.DrawLine(x, -1.6f, x, h, s); c.DrawLine(x - 1.2f, h, x + 4f, h, s);
        // Both stays run from the mast's peak at h + 0.5 to the ends of the jib, whose long arm
        // carries the cable and whose short arm carries the counterweight.
        c.DrawLine(x, h + 0.5f, x + 4f, h, s); c.DrawLine(x, h + 0.5f, x - 1.2f, h, s);
        using var cable = Stroke(0.03f, Hex("#3A3A44")); c.DrawLine(x + 3.2f, h, x + 3.2f, h - 1.6f, cable);
        using var block = Fill(Hex("#3A3A44")); c.DrawRect(new SKRect(x - 1.2f, h - 0.4f, x - 0.5f, h), block);
    }

    static void Bridge(SKCanvas c, ArenaTheme t)
    {
        var col = t.Night ? Hex("#FFE08A") : Hex("#C24A3A");
        using var deck = Stroke(0.14f, Dark(col, 0.2f)); c.DrawLine(-21, 0.2f, 21, 0.2f, deck);
        using var tower = Stroke(0.22f, col);
        foreach (float x in new[] { -8f, 8f }) c.DrawLine(x, -1.6f, x, 3.6f, tower);
        using var cable = Stroke(0.06f, col);
        // The curves join at (-8, 3.5) and (8, 3.5), just under the tower tops at 3.6, so moving a
        // tower means moving these points.
        using var p = new SKPath(); p.MoveTo(-21, 1.6f); p.QuadTo(-14, -0.2f, -8, 3.5f); p.QuadTo(0, 0.3f, 8, 3.5f); p.QuadTo(14, -0.2f, 21, 1.6f);
        c.DrawPath(p, cable);
        using var hang = Stroke(0.025f, col);
        // The operators * and % rank equally and run from the left, so the remainder is taken of
        // 0.02 * x * x and a hanger is 0.6 to just under 1.8 long. At x = -20 it is 0.6 + 8 % 1.2
        // = 1.4.
        for (float x = -20; x < 21; x += 0.8f) c.DrawLine(x, 0.2f, x, 0.2f + 0.6f + 0.02f * x * x % 1.2f, hang);
    }

    static void StreetTrees(SKCanvas c, Rng rng, bool night)
    {
        for (int i = 0; i < 6; i++) Tree(c, -17 + i * 7 + rng.F(0, 1), rng.F(1.6f, 2.2f), night ? Hex("#1F3A2A") : Hex("#4E9B4A"));
        using var post = Stroke(0.09f, Hex("#2A2A34"));
        // The solid blur keeps the disc sharp and adds a halo outside it; by day a null filter
        // leaves a plain disc. The lamps stand midway between the trees' unshifted places, the
        // first at -13.5 between -17 and -10.
        using var lamp = new SKPaint { IsAntialias = true, Color = Hex("#FFE9A0"), MaskFilter = night ? SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 0.15f) : null };
        for (int i = 0; i < 6; i++) { float x = -13.5f + i * 7; c.DrawLine(x, -1.6f, x, 1.5f, post); c.DrawCircle(x, 1.6f, 0.18f, lamp); }
    }

    static void Parasol(SKCanvas c, float x, SKColor col)
    {
        // Drawn before the rotation, so the pole stays as it is. The canopy turns about (x + 0.2,
        // 0.4), the pole's upper end, which keeps the two joined.
        using var pole = Stroke(0.06f, Hex("#EEE6D8")); c.DrawLine(x, -1.6f, x + 0.2f, 0.4f, pole);
        // A canopy tilted a little towards the sun, with a scalloped hem and a stripe.
        c.Save(); c.RotateDegrees(-8, x + 0.2f, 0.4f);
        using var top = new SKPath();
        top.MoveTo(x - 1.1f, 0.3f); top.CubicTo(x - 1.0f, 1.2f, x + 1.4f, 1.2f, x + 1.5f, 0.3f);
        // Four scallops of 0.65 lead from x + 1.5 back to x - 1.1, where the canopy began, so
        // closing the path adds no straight edge.
        for (int k = 0; k < 4; k++) { float x0 = x + 1.5f - k * 0.65f; top.QuadTo(x0 - 0.32f, 0.12f, x0 - 0.65f, 0.3f); }
        top.Close();
        Shape(c, top, col, 0.04f);
        using var stripe = Stroke(0.12f, Light(col, 0.55f)); c.DrawLine(x + 0.2f, 1.0f, x + 0.2f, 0.3f, stripe);
        c.Restore();
    }

    static void Sailboats(SKCanvas c, Rng rng)
    {
        // The water covers the feet of the skyline, and the hulls, from -1.2 to -0.9, lie wholly
        // within the strip.
        using var sea = Fill(Hex("#3AA8C8")); c.DrawRect(new SKRect(-21, -1.6f, 21, -0.7f), sea);
        for (int i = 0; i < 4; i++)
        {
            float x = -15 + i * 9 + rng.F(0, 2);
            using var hull = Ink.Poly(P(x - 0.7f, -0.9f), P(x + 0.7f, -0.9f), P(x + 0.5f, -1.2f), P(x - 0.5f, -1.2f)); Shape(c, hull, Hex("#F4F1EA"), 0.03f);
            using var sail = Ink.Poly(P(x, -0.85f), P(x, 0.6f), P(x + 0.7f, -0.85f)); Shape(c, sail, Hex("#FFFFFF"), 0.03f);
        }
    }

    static void Monorail(SKCanvas c, SKColor col)
    {
        using var beam = Stroke(0.16f, Hex("#9AA0AC")); c.DrawLine(-21, 1.0f, 21, 1.0f, beam);
        using var leg = Stroke(0.14f, Hex("#9AA0AC"));
        for (float x = -18; x < 21; x += 6) c.DrawLine(x, -1.6f, x, 1.0f, leg);
        using var car = Ink.RoundRect(-4, 1.1f, 6f, 0.55f, 0.25f); Shape(c, car, col, 0.04f);
        using var win = Fill(Hex("#DDEEFF")); for (int k = 0; k < 7; k++) c.DrawRect(new SKRect(-3.6f + k * 0.8f, 1.3f, -3.2f + k * 0.8f, 1.55f), win);
    }

    static void Balloon(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var env = Ellipse(x, y, r, r * 1.15f); Shape(c, env, col, 0.04f);
        using var stripe = Stroke(0.05f, Light(col, 0.4f)); c.DrawLine(x, y + r * 1.1f, x, y - r * 1.1f, stripe);
        using var rope = Stroke(0.02f); c.DrawLine(x - r * 0.4f, y - r * 1.0f, x - 0.15f, y - r * 1.6f, rope); c.DrawLine(x + r * 0.4f, y - r * 1.0f, x + 0.15f, y - r * 1.6f, rope);
        // The basket's height is fixed while its place scales with r. Its top reaches the rope
        // ends only while 0.28 >= 0.25r, that is up to r = 1.12; the balloons here use 0.75.
        using var basket = Ink.RoundRect(x - 0.18f, y - r * 1.85f, 0.36f, 0.28f, 0.04f); Shape(c, basket, Hex("#8C5A30"), 0.02f);
    }

    static void Birds(SKCanvas c, Rng rng, int n)
    {
        using var s = Stroke(0.05f, Hex("#2A2A34"));
        for (int i = 0; i < n; i++)
        {
            float x = rng.F(-14, 14), y = rng.F(4.5f, 7.5f), w = rng.F(0.25f, 0.4f);
            // Two arcs meet at the body, (x, y). A control point 0.6w up lifts the middle of each
            // wing by half that, 0.3w.
            using var p = new SKPath(); p.MoveTo(x - w, y); p.QuadTo(x - w / 2, y + w * 0.6f, x, y); p.QuadTo(x + w / 2, y + w * 0.6f, x + w, y);
            c.DrawPath(p, s);
        }
    }

    static void Aurora(SKCanvas c, Rng rng)
    {
        var cols = new[] { new SKColor(0x5C, 0xF2, 0xA8, 70), new SKColor(0x6C, 0xC8, 0xFF, 55), new SKColor(0xB8, 0x7C, 0xFF, 45) };
        for (int k = 0; k < 3; k++)
        {
            // Each band is thinner, fainter and 0.6 lower than the one before, so the widest, 0.9,
            // lies on top at 6.8.
            using var band = new SKPaint { IsAntialias = true, Color = cols[k], Style = SKPaintStyle.Stroke, StrokeWidth = 0.9f - k * 0.2f, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.45f) };
            using var p = new SKPath(); float y = 6.8f - k * 0.6f;
            p.MoveTo(-21, y);
            for (float x = -21; x < 21; x += 6) p.QuadTo(x + 3, y + rng.F(-1.2f, 1.2f), x + 6, y + rng.F(-0.4f, 0.4f));
            c.DrawPath(p, band);
        }
    }

    /// <summary>
    /// All heights are measured from the ground at -1.6 and scale with size, so the figure stays on
    /// its foot at each size. The balls overlap and are drawn from the bottom up; at size 1 the hat
    /// ends at 0.9.
    /// </summary>
    static void Snowman(SKCanvas c, float x, float size)
    {
        var snow = Hex("#F6FAFF");
        using var b = Ellipse(x, -1.6f + 0.55f * size, 0.6f * size, 0.55f * size); Shape(c, b, snow, 0.04f);
        using var m = Ellipse(x, -1.6f + 1.35f * size, 0.42f * size, 0.38f * size); Shape(c, m, snow, 0.04f);
        using var h = Ellipse(x, -1.6f + 1.95f * size, 0.3f * size, 0.28f * size); Shape(c, h, snow, 0.04f);
        using var eye = Fill(Hex("#1A1A2A")); c.DrawCircle(x - 0.1f * size, -1.6f + 2.0f * size, 0.04f * size, eye); c.DrawCircle(x + 0.1f * size, -1.6f + 2.0f * size, 0.04f * size, eye);
        using var nose = Ink.Poly(P(x, -1.6f + 1.93f * size), P(x + 0.3f * size, -1.6f + 1.9f * size), P(x, -1.6f + 1.87f * size)); using var nf = Fill(Hex("#F08A3A")); c.DrawPath(nose, nf);
        using var scarf = Stroke(0.1f * size, Hex("#C21F2E")); c.DrawLine(x - 0.3f * size, -1.6f + 1.68f * size, x + 0.3f * size, -1.6f + 1.68f * size, scarf);
        using var hat = Ink.RoundRect(x - 0.2f * size, -1.6f + 2.15f * size, 0.4f * size, 0.35f * size, 0.02f); Shape(c, hat, Hex("#1A1A2A"), 0.03f);
    }

    static void BigTree(SKCanvas c, float x, float h, Rng rng)
    {
        using var trunk = Ink.RoundRect(x - 0.25f, -1.6f, 0.5f, 0.6f, 0.05f); Shape(c, trunk, Hex("#6B4A2E"), 0.04f);
        for (int k = 0; k < 3; k++)
        {
            // Each tier is 0.42h tall but starts only 0.28h above the last, so they overlap by
            // 0.14h. The topmost tip is at -1.0 + 0.98h, the point where the star goes; for h =
            // 5.4 that is about 4.29.
            float y0 = -1.0f + k * h * 0.28f, w = 2.2f - k * 0.6f;
            using var tier = Ink.Poly(P(x - w, y0), P(x + w, y0), P(x, y0 + h * 0.42f)); Shape(c, tier, Hex("#1F6A3A"), 0.05f);
        }
        var cols = new[] { "#E2302B", "#F5C21B", "#2C63E8", "#F8F8F4" };
        for (int i = 0; i < 18; i++)
        {
            // u is the height up the tree, and the sideways range shrinks with it to follow the
            // outline, from 1.68 at u = 0.05 to 0.4 at u = 0.85.
            float u = rng.F(0.05f, 0.85f), y = -0.9f + u * h * 0.95f, half = (2.2f - u * 2.0f) * 0.8f;
            using var bauble = Fill(Hex(cols[i % 4])); c.DrawCircle(x + rng.F(-half, half), y, 0.11f, bauble);
        }
        using var star = Fill(Hex("#F5C21B")); BodyPainter.Star(c, x, -1.0f + h * 0.56f + h * 0.42f, 0.4f, 0.18f, star);
    }

    /// <summary>
    /// Callers pass a point at the roof ridge. The house that Snow puts at -14, 3.2 wide and 2.0
    /// high, peaks at x = -12.4 and y = -1.6 + 2.0 + 1.44 = 1.84, and its smoke starts at (-12.4,
    /// 2.0), so moving a cabin means moving its smoke.
    /// </summary>
    static void Smoke(SKCanvas c, float x, float y)
    {
        using var puff = new SKPaint { IsAntialias = true, Color = new SKColor(0xE8, 0xEC, 0xF2, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.15f) };
        for (int k = 0; k < 5; k++) c.DrawCircle(x + 0.25f * k + 0.1f * (k % 2), y + 0.45f * k, 0.22f + 0.08f * k, puff);
    }

    static void Sled(SKCanvas c, float x)
    {
        using var body = Ink.RoundRect(x, -1.3f, 1.6f, 0.35f, 0.08f); Shape(c, body, Hex("#C21F2E"), 0.04f);
        using var run = Stroke(0.06f, Hex("#3A3A44"));
        using var p = new SKPath(); p.MoveTo(x - 0.1f, -1.45f); p.LineTo(x + 1.6f, -1.45f); p.QuadTo(x + 1.95f, -1.45f, x + 1.85f, -1.1f); c.DrawPath(p, run);
    }
}

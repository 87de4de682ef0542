/*
 * Builds colours, paints and paths for SkiaSharp drawing, plus repeatable random numbers for
 * painted detail. Callers make a path with one of the shape helpers, then hand it to the drawing
 * methods, which create and dispose their own paints. Paths and paints returned to a caller are
 * new native-backed objects that the caller must dispose. Only the generator holds changing state,
 * so the order of its draws affects the picture.
 */
#pragma warning disable CS0618 // SkiaSharp path mutators still work; the builder API is not needed for our small shapes
using Dunkforge.Engine;
using SkiaSharp;

namespace Dunkforge.Game;

/// <summary>Paint helpers for the flat look: solid fills, confident dark outlines, soft shading.</summary>
public static class Ink
{
    public static readonly SKColor Line = new(0x1E, 0x19, 0x26);
    public static readonly SKColor White = SKColors.White;
    /// <summary>Shade used inside white masks; a tint multiplies it into a darker tone of the same colour.</summary>
    public static readonly SKColor Shade = new(0xD2, 0xD0, 0xDA);
    public static readonly SKColor DeepShade = new(0xB0, 0xAE, 0xBC);

    /// <summary>
    /// Scales components from 0..1 to bytes and truncates, so 0.5 becomes 127.
    /// </summary>
    public static SKColor C(Rgba c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
    public static SKColor Hex(string h) => C(Rgba.FromHex(h));
    /// <summary>
    /// Blends linearly per channel without clamping t, so keep it in 0..1; 100 towards 200 at 0.25
    /// gives 125.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    /// <summary>
    /// Passes on the alpha of a, so only the colour channels move towards black.
    /// </summary>
    public static SKColor Dark(SKColor a, float t) => Mix(a, new SKColor(0, 0, 0, a.Alpha), t);
    public static SKColor Light(SKColor a, float t) => Mix(a, new SKColor(255, 255, 255, a.Alpha), t);

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(float width, SKColor? c = null) => new()
    {
        Color = c ?? Line, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Fills a path and strokes it with the dark outline.</summary>
    public static void Shape(SKCanvas c, SKPath p, SKColor fill, float outline)
    {
        using var f = Fill(fill);
        c.DrawPath(p, f);
        // Drawn after the fill and centred on the path's edge, so half the width lies outside the
        // shape; leave room for it.
        if (outline > 0) { using var s = Stroke(outline); c.DrawPath(p, s); }
    }

    /// <summary>Paints <paramref name="shade"/> inside <paramref name="clip"/> only.</summary>
    public static void ShadeInside(SKCanvas c, SKPath clip, SKPath shade, SKColor color)
    {
        // Save and Restore confine the clip to this call; otherwise it would also cut later
        // drawing.
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using var f = Fill(color);
        c.DrawPath(shade, f);
        c.Restore();
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>A closed path through the points, smoothed with quadratic curves through the midpoints.</summary>
    public static SKPath Smooth(params SKPoint[] pts)
    {
        var p = new SKPath();
        int n = pts.Length;
        SKPoint Mid(int i) => new((pts[i % n].X + pts[(i + 1) % n].X) / 2, (pts[i % n].Y + pts[(i + 1) % n].Y) / 2);
        p.MoveTo(Mid(0));
        // Each point is a control point that the curve bends towards. Running to n uses point 0
        // last and ends at the starting midpoint. An empty array fails earlier, on the modulo by
        // zero.
        for (int i = 1; i <= n; i++) p.QuadTo(pts[i % n], Mid(i));
        p.Close();
        return p;
    }

    public static SKPath Poly(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    public static SKPoint P(float x, float y) => new(x, y);

    /// <summary>A small deterministic generator for painted detail (grain, crowds, windows).</summary>
    public sealed class Rng
    {
        uint s;
        /// <summary>
        /// Zero is replaced because xorshift would stay at zero forever.
        /// </summary>
        public Rng(int seed) { s = (uint)seed * 2654435761u + 12345u; if (s == 0) s = 1; }
        public uint Next() { s ^= s << 13; s ^= s >> 17; s ^= s << 5; return s; }
        /// <summary>
        /// Keeps 24 bits, which a float holds exactly, so the result stays below 1.
        /// </summary>
        public float F() => (Next() & 0xFFFFFF) / (float)0x1000000;
        public float F(float a, float b) => a + (b - a) * F();
        /// <summary>
        /// The upper bound is exclusive; an empty range such as I(3, 3) returns 3 but still
        /// advances the state.
        /// </summary>
        public int I(int a, int b) => a + (int)(Next() % (uint)Math.Max(1, b - a));
        public T Pick<T>(IReadOnlyList<T> xs) => xs[I(0, xs.Count)];
    }
}

/*
 * Carries a colour as four floats that stay unclamped through construction, tinting and blending;
 * only writing hex text forces them into 0..1.
 */
namespace Dunkforge.Engine;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0, 1);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>Builds a colour from 0..255 channels.</summary>
    public static Rgba FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba FromHex(string hex)
    {
        // The leading '#' is optional; fewer than six digits after it makes the slicing throw.
        var h = hex.TrimStart('#');
        int r = Convert.ToInt32(h[..2], 16), g = Convert.ToInt32(h.Substring(2, 2), 16), b = Convert.ToInt32(h.Substring(4, 2), 16);
        // Alpha is read only when a full fourth pair exists, otherwise the colour is opaque.
        int a = h.Length >= 8 ? Convert.ToInt32(h.Substring(6, 2), 16) : 255;
        return FromBytes(r, g, b, a);
    }

    public Rgba WithAlpha(float a) => new(R, G, B, a);

    /// <summary>Channel-wise product, as a tint multiplies white art.</summary>
    public static Rgba operator *(Rgba x, Rgba y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    /// <summary>
    /// t is not limited, so values outside 0..1 extrapolate past a or b.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public string ToHex() => $"#{B2(R):X2}{B2(G):X2}{B2(B):X2}{B2(A):X2}";
    /// <summary>
    /// Clamping first keeps each channel to two hex digits: 0.5 gives 127.5, rounded to 128,
    /// written "80".
    /// </summary>
    static int B2(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}

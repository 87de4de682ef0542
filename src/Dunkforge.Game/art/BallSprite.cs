using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A basketball drawn in code (white body with dark seams, for tinting orange).</summary>
public static class BallSprite
{
    static Sprite? sprite;

    public static Sprite Get() => sprite ??= Make(128);

    static Sprite Make(int n)
    {
        var t = new Texture("ball", n, n);
        float c = n / 2f, r = c - 2;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c, d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(r - d + 0.5f, 0f, 1f);
                // Seams: a vertical and a horizontal line and two side curves; outline at the rim.
                float seam = MathF.Min(MathF.Abs(dx), MathF.Abs(dy));
                float curve = MathF.Abs(MathF.Sqrt((MathF.Abs(dx) - r * 1.05f) * (MathF.Abs(dx) - r * 1.05f) + dy * dy) - r * 0.72f);
                float ink = MathF.Max(Math.Clamp(3.2f - seam, 0f, 1f), Math.Clamp(3.2f - curve, 0f, 1f));
                ink = MathF.Max(ink, Math.Clamp(d - (r - 5f), 0f, 1f));
                float shade = 1f - 0.25f * Math.Clamp((dx + dy) / (2 * r) + 0.3f, 0f, 1f);
                byte v = (byte)(255 * (1f - ink * 0.88f) * shade);
                int i = (y * n + x) * 4;
                t.Pixels[i] = v; t.Pixels[i + 1] = v; t.Pixels[i + 2] = v; t.Pixels[i + 3] = (byte)(a * 255);
            }
        return new Sprite("ball", t, 0, 0, n, n);
    }
}

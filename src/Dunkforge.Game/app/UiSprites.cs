/*
 * Computes each shape pixel by pixel from a signed distance to its edge, negative inside, which
 * also gives the soft one-pixel rim. Each sprite is built on first use and then shared by its
 * callers.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Small shared UI shapes drawn in code (white, for tinting).</summary>
public static class UiSprites
{
    static Sprite? roundedRect, circle;

    /// <summary>A white rounded rectangle with a dark outline.</summary>
    public static Sprite RoundedRect => roundedRect ??= MakeRoundedRect(128, 64, 22, 5);
    /// <summary>A white disc.</summary>
    public static Sprite Circle => circle ??= MakeCircle(128);

    static Sprite MakeRoundedRect(int w, int h, int radius, int outline)
    {
        var t = new Texture("ui-rounded", w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float d = RoundedDistance(x + 0.5f, y + 0.5f, w, h, radius);
                float alpha = Math.Clamp(0.5f - d, 0f, 1f);
                // Rises from 0 to 1 around 5 pixels inside the edge; full ink darkens white from
                // 255 to 38.
                float ink = Math.Clamp(d + outline + 0.5f, 0f, 1f); // 1 inside the outline band
                byte v = (byte)(255 * (1f - ink * 0.85f));
                int i = (y * w + x) * 4;
                t.Pixels[i] = v; t.Pixels[i + 1] = v; t.Pixels[i + 2] = v; t.Pixels[i + 3] = (byte)(alpha * 255);
            }
        // Borders of 24 enclose the whole 22-pixel corner arc.
        return new Sprite("ui-rounded", t, 0, 0, w, h) { BorderLeft = radius + 2, BorderRight = radius + 2, BorderTop = radius + 2, BorderBottom = radius + 2 };
    }

    /// <summary>
    /// Signed distance to the rounded edge: for 128×64 with radius 22 the centre gives −10 − 22 =
    /// −32, and the corner point (0, 0) about 31.1 − 22 = 9.1, so it is transparent.
    /// </summary>
    static float RoundedDistance(float x, float y, int w, int h, int r)
    {
        float qx = MathF.Abs(x - w / 2f) - (w / 2f - r), qy = MathF.Abs(y - h / 2f) - (h / 2f - r);
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    static Sprite MakeCircle(int size)
    {
        var t = new Texture("ui-circle", size, size);
        float c = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The radius is one pixel short of half the size, so the soft rim fits inside the
                // texture.
                float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c)) - (c - 1);
                int i = (y * size + x) * 4;
                t.Pixels[i] = t.Pixels[i + 1] = t.Pixels[i + 2] = 255;
                t.Pixels[i + 3] = (byte)(Math.Clamp(0.5f - d, 0f, 1f) * 255);
            }
        return new Sprite("ui-circle", t, 0, 0, size, size);
    }
}

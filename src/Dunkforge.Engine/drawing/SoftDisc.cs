namespace Dunkforge.Engine;

/// <summary>White round sprites made in code, for trails, shadows and simple UI dots.</summary>
public static class SoftDisc
{
    /// <summary>
    /// A white disc of <paramref name="size"/> pixels whose alpha falls from the centre to the rim;
    /// <paramref name="hardness"/> 1 is a linear fade, larger values keep the middle solid longer.
    /// </summary>
    public static Sprite Make(string name, int size, float hardness)
    {
        var t = new Texture(name, size, size);
        float c = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c)) / c;
                int i = (y * size + x) * 4;
                t.Pixels[i] = t.Pixels[i + 1] = t.Pixels[i + 2] = 255;
                t.Pixels[i + 3] = (byte)(Math.Clamp((1f - d) * hardness, 0f, 1f) * 255);
            }
        return new Sprite(name, t, 0, 0, size, size);
    }
}

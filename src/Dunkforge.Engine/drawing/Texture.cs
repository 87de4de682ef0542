namespace Dunkforge.Engine;

/// <summary>An RGBA8 pixel buffer (straight alpha, rows top to bottom) that the renderer uploads once per <see cref="Version"/>.</summary>
public sealed class Texture
{
    static int nextId;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer size does not match the texture size");
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA bytes, straight alpha (gone once a renderer has taken a finished texture's pixels, see <see cref="Finished"/>).</summary>
    public byte[] Pixels => pixels ?? throw new InvalidOperationException($"texture '{Name}' has handed its pixels to the graphics card");
    byte[]? pixels;
    /// <summary>Bumped when the pixels change, so the renderer uploads them again.</summary>
    public int Version { get; private set; }
    public void MarkChanged()
    {
        if (pixels == null) throw new InvalidOperationException($"texture '{Name}' has handed its pixels to the graphics card");
        Version++;
    }

    /// <summary>
    /// Painted art that never changes again: a renderer that keeps its own copy on the graphics card may take the
    /// pixels (<see cref="TakePixels"/>) instead of keeping a second copy in memory. Off for textures drawn into later.
    /// </summary>
    public bool Finished { get; init; }
    /// <summary>False once the pixels were taken.</summary>
    public bool HasPixels => pixels != null;

    /// <summary>Hands the pixel buffer over for good (only for a <see cref="Finished"/> texture); later reads of <see cref="Pixels"/> throw.</summary>
    public byte[] TakePixels()
    {
        if (!Finished) throw new InvalidOperationException($"texture '{Name}' may still change; its pixels stay");
        var p = Pixels;
        pixels = null;
        return p;
    }

    /// <summary>A 1×1 white texture for solid fills.</summary>
    public static readonly Texture WhitePixel = new("white", 1, 1, new byte[] { 255, 255, 255, 255 });
}

/// <summary>A rectangle of a texture with a pivot and a pixels-per-world-unit scale.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, int x, int y, int width, int height, float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = 100f)
    {
        Name = name; Texture = texture; X = x; Y = y; Width = width; Height = height;
        PivotX = pivotX; PivotY = pivotY; PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Pivot as a fraction of the size, from the left and from the bottom (world convention).</summary>
    public float PivotX { get; }
    public float PivotY { get; }
    /// <summary>How many texture pixels make one world unit.</summary>
    public float PixelsPerUnit { get; }
    /// <summary>Nine-slice borders in texture pixels (left, top, right, bottom); all 0 when the sprite only stretches.</summary>
    public int BorderLeft { get; init; }
    public int BorderTop { get; init; }
    public int BorderRight { get; init; }
    public int BorderBottom { get; init; }
    public bool HasBorder => BorderLeft + BorderTop + BorderRight + BorderBottom > 0;

    /// <summary>Size in world units at scale 1.</summary>
    public float WorldWidth => Width / PixelsPerUnit;
    public float WorldHeight => Height / PixelsPerUnit;

    /// <summary>A whole texture as one sprite.</summary>
    public static Sprite FromTexture(Texture t, float pixelsPerUnit = 100f) => new(t.Name, t, 0, 0, t.Width, t.Height, 0.5f, 0.5f, pixelsPerUnit);

    /// <summary>A white square for solid fills.</summary>
    public static readonly Sprite White = new("white", Texture.WhitePixel, 0, 0, 1, 1, 0.5f, 0.5f, 1f);
}

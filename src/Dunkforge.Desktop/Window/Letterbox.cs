using System.Numerics;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// Where the game's picture sits in the window. The game always lays out at its own screen size
/// (1920 × 1080 unless a script says otherwise); the picture is scaled uniformly to fit the window
/// and centred, with bars on the two sides that are left over.
/// </summary>
public readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale, int VirtualWidth, int VirtualHeight)
{
    /// <summary>Fits a <paramref name="virtualWidth"/> × <paramref name="virtualHeight"/> picture into a window of the given pixel size.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, int virtualWidth, int virtualHeight)
    {
        if (virtualWidth <= 0 || virtualHeight <= 0 || windowWidth <= 0 || windowHeight <= 0)
            return new Letterbox(0, 0, 1e-4f, Math.Max(virtualWidth, 1), Math.Max(virtualHeight, 1));
        float s = MathF.Min(windowWidth / (float)virtualWidth, windowHeight / (float)virtualHeight);
        // Whole-pixel offsets keep the picture's edges and its text on the pixel grid.
        float ox = MathF.Floor((windowWidth - virtualWidth * s) / 2f);
        float oy = MathF.Floor((windowHeight - virtualHeight * s) / 2f);
        return new Letterbox(ox, oy, s, virtualWidth, virtualHeight);
    }

    /// <summary>The picture's width and height in window pixels.</summary>
    public float Width => VirtualWidth * Scale;
    public float Height => VirtualHeight * Scale;

    /// <summary>A window pixel as a point of the game's screen (may lie outside it, on a bar).</summary>
    public Vector2 ToVirtual(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    /// <summary>A point of the game's screen as a window pixel.</summary>
    public Vector2 ToWindow(Vector2 virtualPoint) => new(OffsetX + virtualPoint.X * Scale, OffsetY + virtualPoint.Y * Scale);

    /// <summary>True when a window pixel lies on the picture rather than on a bar.</summary>
    public bool Contains(Vector2 window)
    {
        var v = ToVirtual(window);
        return v.X >= 0 && v.Y >= 0 && v.X < VirtualWidth && v.Y < VirtualHeight;
    }

    /// <summary>The picture's rectangle in whole window pixels.</summary>
    public (int X, int Y, int W, int H) PixelRect =>
        ((int)OffsetX, (int)OffsetY, (int)MathF.Round(Width), (int)MathF.Round(Height));
}

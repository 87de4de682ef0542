namespace Dunkforge.Game;

/// <summary>A rectangle in screen pixels, from the top-left corner.</summary>
public readonly record struct PixelRect(float X, float Y, float W, float H)
{
    public PixelRect Grown(float by) => new(X - by, Y - by, W + 2 * by, H + 2 * by);
}

/// <summary>Where the replay plays on the results screen.</summary>
public static class ReplayWindow
{
    /// <summary>
    /// The replay window for a W × H screen: on a super-wide screen x = 0.225 W, y = 0.105 H, 0.55 W × 0.55 H;
    /// otherwise x = 0.175 W, y = 0.08 H, 0.65 W × 0.65 H.
    /// </summary>
    public static PixelRect Window(int screenW, int screenH, bool superWide) => superWide
        ? new PixelRect(0.225f * screenW, 0.105f * screenH, 0.55f * screenW, 0.55f * screenH)
        : new PixelRect(0.175f * screenW, 0.08f * screenH, 0.65f * screenW, 0.65f * screenH);

    /// <summary>
    /// The picture inside the window: the frames' shape (<paramref name="frameAspect"/>), as large as fits and centred,
    /// so a screen of another shape than the frames never stretches the court.
    /// </summary>
    public static PixelRect Picture(PixelRect window, float frameAspect)
    {
        if (window.H <= 0 || frameAspect <= 0) return window;
        float w = window.W, h = window.W / frameAspect;
        if (h > window.H) { h = window.H; w = h * frameAspect; }
        return new PixelRect(window.X + (window.W - w) / 2f, window.Y + (window.H - h) / 2f, w, h);
    }
}

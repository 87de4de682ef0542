namespace Dunkforge.Desktop.Window;

/// <summary>The size the window opens at: 1280 × 720, made smaller (still 16:9) where the monitor cannot hold it.</summary>
public static class WindowFit
{
    /// <summary>Share of the monitor a window may take, leaving room for panels and the title bar.</summary>
    public const float MonitorShare = 0.9f;

    /// <summary>The opening window size for a monitor of <paramref name="monitorW"/> × <paramref name="monitorH"/> pixels (0 when unknown).</summary>
    public static (int W, int H) Default(int monitorW, int monitorH)
    {
        int w = DunkforgeGame.WindowWidth, h = DunkforgeGame.WindowHeight;
        if (monitorW <= 0 || monitorH <= 0) return (w, h);
        float k = MathF.Min(1f, MathF.Min(monitorW * MonitorShare / w, monitorH * MonitorShare / h));
        // Even sizes keep the picture's centre on a pixel.
        return ((int)(w * k) & ~1, (int)(h * k) & ~1);
    }
}

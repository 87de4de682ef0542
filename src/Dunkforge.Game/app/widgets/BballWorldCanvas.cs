using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Scales the court's world canvas for squarer screens (height / width 0.7 and up), less in two-player games.</summary>
public sealed class BballWorldCanvas : Component
{
    /// <summary>The factor for a screen of height / width <paramref name="q"/>.</summary>
    public static float ScaleFactor(float q, bool twoPlayerMode) =>
        q < 0.7f ? 1f : twoPlayerMode ? 0.93f : q >= 0.73f ? 1.12f : 1.07f;

    protected override void Created()
    {
        if (Host.ScreenWidth <= 0) return;
        float f = ScaleFactor(Host.ScreenHeight / (float)Host.ScreenWidth, SessionVars.instance?.twoPlayerMode == true);
        Transform.LocalScale *= f;
    }
}

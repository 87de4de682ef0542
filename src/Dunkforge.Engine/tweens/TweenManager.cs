namespace Dunkforge.Engine;

/// <summary>Runs tweens once per frame after routines.</summary>
public sealed partial class TweenManager
{
    readonly GameHost host;
    internal TweenManager(GameHost host) { this.host = host; }

    partial void UpdateCore(float dt, float unscaledDt);

    /// <summary>Advances game-speed tweens by <paramref name="dt"/> and real-time tweens by <paramref name="unscaledDt"/>.</summary>
    internal void Update(float dt, float unscaledDt) => UpdateCore(dt, unscaledDt);
}

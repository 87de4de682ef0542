using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>An endless gentle pulse between the object's scale and a little larger, on real time.</summary>
public sealed class ScaleEffect : Component
{
    public bool baseOnOrigScale;
    Tween pulse;

    /// <summary>The scale the pulse grows to from <paramref name="scale"/>.</summary>
    public static Vector2 PulseTarget(Vector2 scale, bool baseOnOrigScale) => baseOnOrigScale ? scale * 1.2f : new Vector2(1.1f, 1.1f);

    protected override void Started()
    {
        pulse = Host.Tweens.Scale(Object, PulseTarget(Transform.LocalScale, baseOnOrigScale), 0.35f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong).SetRealtime();
    }

    protected override void Destroyed() => pulse.Cancel();
}

using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Shakes an object around its resting local position for a while (the hoop after a rim hit or a basket).</summary>
public sealed class ShakeEffect : Component
{
    public SceneObject? shaken;
    public float shakeDuration, shakeAmount = 0.7f, decreaseFactor = 1f;
    public Vector2 originalPos;

    SceneObject Target => shaken ?? Object;

    /// <summary>A point inside the unit disc (the side view's slice of the unit sphere), from the cosmetic stream so the rules' draws stay aligned.</summary>
    static Vector2 InsideUnitCircle(IRandom r)
    {
        while (true)
        {
            var v = new Vector2(r.Range(-1f, 1f), r.Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    protected override void Shown() => originalPos = Target.Transform.LocalPosition;

    public void Shake(float duration, float amt) { shakeDuration = duration; shakeAmount = amt; }

    protected override void Frame(float dt)
    {
        if (shakeDuration > 0)
        {
            Target.Transform.LocalPosition = originalPos + InsideUnitCircle(Host.CosmeticRandom) * shakeAmount;
            shakeDuration -= dt * decreaseFactor;
        }
        else
        {
            shakeDuration = 0;
            Target.Transform.LocalPosition = originalPos;
        }
    }
}

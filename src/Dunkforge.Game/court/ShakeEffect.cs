using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Shakes an object around its resting local position for a while (the hoop after a rim hit or a basket).</summary>
public sealed class ShakeEffect : Component
{
    public SceneObject? shaken;
    public float shakeDuration, shakeAmount = 0.7f, decreaseFactor = 1f;
    public Vector2 originalPos;
    /// <summary>Cosmetic draws only: the shake never takes a number from the rules' stream.</summary>
    public CosmeticRandom random = new(0x5EED);

    SceneObject Target => shaken ?? Object;

    protected override void Shown() => originalPos = Target.Transform.LocalPosition;

    public void Shake(float duration, float amt) { shakeDuration = duration; shakeAmount = amt; }

    protected override void Frame(float dt)
    {
        if (shakeDuration > 0)
        {
            Target.Transform.LocalPosition = originalPos + random.InsideUnitCircle() * shakeAmount;
            shakeDuration -= dt * decreaseFactor;
        }
        else
        {
            shakeDuration = 0;
            Target.Transform.LocalPosition = originalPos;
        }
    }
}

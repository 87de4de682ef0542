using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The pivot of one hoop's picture: a dunk pulls it down by 4° for 0.7 s, then it springs back.</summary>
public sealed class HoopVisualAnchor : Component
{
    public bool isEnemy, isPulledDown;
    public float pulledDownTime;
    public const float PullAngle = 4f, PullSeconds = 0.35f, HoldSeconds = 0.7f, BackSeconds = 0.25f;

    public void PullDownHoop()
    {
        Host.Tweens.Cancel(Object);
        Host.Tweens.Rotate(Object, isEnemy ? -PullAngle : PullAngle, PullSeconds).SetEase(Ease.OutQuad).SetRealtime();
        isPulledDown = true;
    }

    protected override void FixedStep(float dt)
    {
        if (!isPulledDown) return;
        pulledDownTime += dt;
        if (pulledDownTime < HoldSeconds) return;
        Host.Tweens.Cancel(Object);
        Host.Tweens.Rotate(Object, 0f, BackSeconds).SetEase(Ease.OutQuad).SetRealtime();
        isPulledDown = false;
        pulledDownTime = 0;
    }
}

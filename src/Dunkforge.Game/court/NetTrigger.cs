using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>One part of the net that the ball can pass: rim, front, middle or back.</summary>
public sealed class NetTrigger : Component
{
    public Net? net;
    public bool isRim, isForward, isMiddle, isBack;

    protected override void TriggerEnter(Collider other)
    {
        if (net == null || !other.CompareTag(CourtPhysics.BALL)) return;
        var ball = other.Object.GetComponent<Ball>();
        if (ball == null || ball.parked || (ball.didScore && !ball.canScore)) return;
        if (isForward) net.SwishForward();
        else if (isMiddle) net.SwishMiddle();
        else if (isBack) net.SwishBack();
        else if (isRim) net.Shake();
    }
}

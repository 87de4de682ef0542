/*
 * Each frame puts the drawn ball (ballTrans, or this object if none is set) on targetToFollow or
 * one step nearer, copying its rotation; the last FixToTarget or FollowTarget call picks the mode.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Moves the drawn ball: glued to the free ball, or gliding (faster and faster) to a player's hand.</summary>
public sealed class IkBall : Component
{
    public SceneObject? ballTrans;
    public SceneObject? targetToFollow;
    public float moveSpeed = 2.5f;
    public bool fixedToTarget;

    public void FixToTarget(SceneObject target) { targetToFollow = target; fixedToTarget = true; }
    public void FollowTarget(SceneObject target) { targetToFollow = target; fixedToTarget = false; moveSpeed = 4f; }

    protected override void Frame(float dt)
    {
        var t = targetToFollow;
        var b = ballTrans ?? Object;
        if (t == null || t.IsDestroyed) return;
        var target = t.Transform.Position;
        if (fixedToTarget) b.Transform.Position = target;
        else
        {
            // From FollowTarget's 4, gaining 9 per second, the speed reaches its cap of 9 after
            // about 0.56 s.
            moveSpeed = MathF.Min(moveSpeed + 9f * dt, 9f);
            var p = b.Transform.Position;
            var d = target - p;
            float len = d.Length(), step = moveSpeed * dt;
            // Snapping when one step covers the remaining distance prevents overshoot and avoids
            // dividing by a near-zero length.
            b.Transform.Position = len <= step || len < 1e-5f ? target : p + d / len * step;
        }
        b.Transform.Rotation = t.Transform.Rotation;
    }
}

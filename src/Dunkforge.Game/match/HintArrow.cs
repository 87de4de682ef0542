using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// An arrow that points at a control of the timeout screen: from its creation it swings back and forth forever between
/// where it was placed and a point up and to the left, half a second each way on a sine curve, in real time (it keeps
/// moving while the game is frozen). The match controller shows one arrow at a time.
/// </summary>
public class HintArrow : Component
{
    /// <summary>The far end of the swing, from the placed position, in world units.</summary>
    public static readonly Vector2 Swing = new(-0.35f, 0.35f);
    /// <summary>Seconds of one way.</summary>
    public const float SECONDS_EACH_WAY = 0.5f;
    /// <summary>An arrow on a canvas swings the same on screen: canvas units (of 1080) per world unit of the match camera.</summary>
    public float canvasUnitsPerWorldUnit = 80f;

    Tween swing;

    /// <summary>The far end of the swing on a canvas, whose y grows downwards.</summary>
    public Vector2 CanvasSwing => new(Swing.X * canvasUnitsPerWorldUnit, -Swing.Y * canvasUnitsPerWorldUnit);

    /// <summary>True while the arrow's swing runs.</summary>
    public bool IsSwinging => !swing.IsDone;

    protected override void Created()
    {
        var rect = GetComponent<RectTransform>();
        swing = rect != null
            ? Host.Tweens.MoveAnchored(rect, rect.AnchoredPosition + CanvasSwing, SECONDS_EACH_WAY)
            : Host.Tweens.MoveLocal(Object, Transform.LocalPosition + Swing, SECONDS_EACH_WAY);
        swing.SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong).SetRealtime();
    }
}

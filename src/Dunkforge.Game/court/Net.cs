using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// A hoop's net: swishes when a ball drops through (at most once per 2 s from the front or middle, always from
/// the back) and shakes on a rim hit. The animator's states pose the net's sprite from its top edge.
/// </summary>
public sealed class Net : Component
{
    /// <summary>The animator's states; each but the rest state is also the trigger that starts it.</summary>
    public const string IDLE = "Idle", SWISH_MIDDLE = "SwishMiddle", SWISH_BACK = "SwishBack", SHAKE = "Shake";
    public Animator? anim;
    public float timeSinceSwish = 1f;

    protected override void Frame(float dt) => timeSinceSwish += dt;

    public void SwishForward() => SwishMiddle();

    public void SwishMiddle()
    {
        if (timeSinceSwish <= 2f) return;
        anim?.SetTrigger(SWISH_MIDDLE);
        timeSinceSwish = 0;
    }

    public void SwishBack()
    {
        anim?.SetTrigger(SWISH_BACK);
        timeSinceSwish = 0;
    }

    public void Shake()
    {
        if (timeSinceSwish > 2f) anim?.SetTrigger(SHAKE);
    }

    /// <summary>The net's animator: idle, a downward swish, a swish pushed back, a small shake.</summary>
    public static Animator BuildAnimator(SceneObject netSprite, float height)
    {
        var anim = netSprite.AddComponent<Animator>();
        var basePos = netSprite.Transform.LocalPosition;
        void Pose(float sx, float sy, float rot)
        {
            netSprite.Transform.LocalScale = new Vector2(sx, sy);
            // Stretch from the rim down: the top edge stays on the rim.
            netSprite.Transform.LocalPosition = basePos + new Vector2(0, (1 - sy) * height * 0.5f);
            netSprite.Transform.LocalRotation = rot;
        }
        anim.AddState(IDLE, (_, _) => Pose(1, 1, 0));
        anim.AddState(SWISH_MIDDLE, (_, t) =>
        {
            float k = MathF.Sin(MathF.Min(t / 0.45f, 1f) * MathF.PI) * (1 - t / 0.9f);
            Pose(1 - 0.22f * k, 1 + 0.35f * k, 0);
        }, 0.45f, false);
        anim.AddState(SWISH_BACK, (_, t) =>
        {
            float k = MathF.Sin(MathF.Min(t / 0.5f, 1f) * MathF.PI);
            Pose(1 - 0.1f * k, 1 + 0.25f * k, -10f * k * MathF.Cos(t * 12f));
        }, 0.5f, false);
        anim.AddState(SHAKE, (_, t) =>
        {
            float k = 1 - MathF.Min(t / 0.4f, 1f);
            Pose(1, 1 + 0.05f * k, 5f * k * MathF.Sin(t * 40f));
        }, 0.4f, false);
        foreach (var s in new[] { SWISH_MIDDLE, SWISH_BACK, SHAKE })
        {
            anim.AddTriggerTransition(null, s, s);
            anim.AddExitTransition(s, IDLE);
        }
        return anim;
    }
}

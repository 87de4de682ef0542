using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Poses a player's rig procedurally from its animator: each state (idle, run, dribble, triple threat,
/// wind-up, jump shot and release, layup, dunk, rim hang, step back, defending, crouch, jump, pick-up, game
/// over, celebration) sets the arms, legs, lean and squash, and moves the hand points other rules read (the
/// ball in the hand, the release point, the front toe). Facing flips this rig, never the physics body.
/// </summary>
public sealed class PlayerPoser : Component
{
    public SceneObject? leftArm, rightArm, leftLeg, rightLeg, upperBody;
    /// <summary>Where the held ball is drawn and released from (the shooter point).</summary>
    public SceneObject? ballHand;
    public SceneObject? frontToe;
    public Animator? anim;
    public bool flipped;
    /// <summary>The ball's floor height in the rig's local units while dribbling.</summary>
    public float dribbleFloorY = 0.2f;
    float runPhase;

    const float ArmLen = 0.6f;
    static readonly Vector2 ShoulderF = new(PlayerRig.Shoulder.X * 0.55f, PlayerRig.Shoulder.Y), ShoulderB = new(-PlayerRig.Shoulder.X * 0.55f, PlayerRig.Shoulder.Y);

    /// <summary>Faces the rig left (true) or right; sent by the controller's flip.</summary>
    public void SetFlip(bool left)
    {
        flipped = left;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector2(left ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y);
    }

    public enum PoseState { Idle, Run, Dribble, TripleThreat, WindUpDribble, WindUp, JumpShot, Release, Layup, Dunk, RimHang, StepBack, Defending, Crouch, Jump, AirBall, Pickup, GameOver, Celebrate }

    /// <summary>The state the parameters ask for (the trigger-led states hold until they have played).</summary>
    public static PoseState Desired(Animator a)
    {
        bool ground = a.GetBool(PlayerAnimParams.Ground), ball = a.GetBool(PlayerAnimParams.HasBall);
        float speed = MathF.Abs(a.GetFloat(PlayerAnimParams.Speed));
        if (a.GetBool(PlayerAnimParams.GameOver)) return ground ? PoseState.GameOver : PoseState.Celebrate;
        if (!ground)
        {
            if (a.GetBool(PlayerAnimParams.ShootingBall)) return PoseState.Release;
            if (ball && a.GetBool(PlayerAnimParams.WindingUp)) return a.GetBool(PlayerAnimParams.LastShotWasLayup) ? PoseState.Layup : PoseState.JumpShot;
            return ball ? PoseState.AirBall : PoseState.Jump;
        }
        if (a.GetBool(PlayerAnimParams.Springing)) return PoseState.Crouch;
        if (ball)
        {
            if (a.GetBool(PlayerAnimParams.WindingUp)) return a.GetBool(PlayerAnimParams.LastShotWasLayup) ? PoseState.Layup : PoseState.WindUp;
            if (a.GetBool(PlayerAnimParams.StepBack)) return PoseState.StepBack;
            if (a.GetBool(PlayerAnimParams.WindingUpFirstDribble)) return PoseState.WindUpDribble;
            if (a.GetBool(PlayerAnimParams.HasTripleThreat) && speed < 0.3f) return PoseState.TripleThreat;
            return PoseState.Dribble;
        }
        if (a.GetBool(PlayerAnimParams.ShootingBall)) return PoseState.Release;
        if (a.GetBool(PlayerAnimParams.IsDefending)) return PoseState.Defending;
        return speed > 0.3f ? PoseState.Run : PoseState.Idle;
    }

    // Every state has a transition to every other, each asking for the desired state: it is worked out once for each
    // change of the parameters.
    Animator? desiredFor;
    int desiredVersion;
    PoseState desired;

    PoseState DesiredNow(Animator a)
    {
        if (a != desiredFor || a.ParameterVersion != desiredVersion)
        {
            desired = Desired(a);
            desiredFor = a;
            desiredVersion = a.ParameterVersion;
        }
        return desired;
    }

    /// <summary>Minimum time a state plays before the parameters may move on (trigger-led moves read as moves).</summary>
    static float MinTime(PoseState s) => s switch
    {
        PoseState.Pickup => 0.22f, PoseState.RimHang => 0.75f, PoseState.Dunk => 0.3f, PoseState.StepBack => 0.2f, PoseState.Release => 0.2f, _ => 0f,
    };

    /// <summary>Builds the animator's states and transitions on <paramref name="animator"/>.</summary>
    public void BuildStates(Animator animator)
    {
        anim = animator;
        var all = Enum.GetValues<PoseState>();
        foreach (var s in all)
        {
            var st = s;
            animator.AddState(s.ToString(), (a, t) => Pose(st, a, t));
        }
        foreach (var from in all)
            foreach (var to in all)
            {
                if (from == to) continue;
                var f = from; var tt = to;
                // A dunk holds its pose for the whole flight; the rim hang (a trigger) or the landing ends it.
                animator.AddTransition(from.ToString(), to.ToString(), a => a.StateTime >= MinTime(f) && (f != PoseState.Dunk || a.GetBool(PlayerAnimParams.Ground)) && DesiredNow(a) == tt);
            }
        animator.AddTriggerTransition(null, PoseState.Dunk.ToString(), PlayerAnimParams.StartDunk);
        animator.AddTriggerTransition(null, PoseState.RimHang.ToString(), PlayerAnimParams.CompleteDunk);
        animator.AddTriggerTransition(null, PoseState.Pickup.ToString(), PlayerAnimParams.PickupBall);
        animator.AddTriggerTransition(null, PoseState.Pickup.ToString(), PlayerAnimParams.PickupBallMiddle);
        animator.AddTriggerTransition(null, PoseState.Pickup.ToString(), PlayerAnimParams.CatchOnGround);
    }

    void Pose(PoseState s, Animator a, float t)
    {
        float speed = MathF.Abs(a.GetFloat(PlayerAnimParams.Speed));
        float dt = Time.DeltaTime;
        runPhase += dt * (4f + speed * 1.6f);
        float sw = MathF.Sin(runPhase), bob = MathF.Abs(MathF.Cos(runPhase));
        float vS = a.GetFloat(PlayerAnimParams.vSpeed);
        switch (s)
        {
            case PoseState.Idle:
                Set(-8, 8, 4, -4, 1f - 0.01f * MathF.Sin(t * 3), 0, Hand(-8, ShoulderF));
                break;
            case PoseState.Run:
                Set(-sw * 45, sw * 45, sw * 35, -sw * 35, 1f - 0.03f * bob, 6, Hand(-sw * 45, ShoulderF));
                break;
            case PoseState.Dribble:
            {
                float k = MathF.Abs(MathF.Sin(runPhase * (speed > 0.3f ? 1f : 0.8f) + 0.4f));
                float armF = 25 + 20 * (1 - k);
                var hand = Hand(armF, ShoulderF);
                float legs = speed > 0.3f ? sw * 30 : 6;
                Set(armF, -20, legs, -legs, 0.96f - 0.02f * bob, speed > 0.3f ? 8 : 3, new Vector2(hand.X + 0.08f, dribbleFloorY + (hand.Y - 0.12f - dribbleFloorY) * (1 - k)));
                break;
            }
            case PoseState.TripleThreat:
                Set(70, 60, 14, -10, 0.93f, 4, new Vector2(0.42f, 1.25f));
                break;
            case PoseState.WindUpDribble:
                Set(35, 50, 22, -18, 0.9f, 12, new Vector2(0.5f, 0.95f));
                break;
            case PoseState.WindUp:
                Set(150, 140, 18, -14, 0.9f + 0.1f * MathF.Min(1f, t / 0.4f), 0, new Vector2(0.2f, 2.3f + 0.4f * MathF.Min(1f, t / 0.4f)));
                break;
            case PoseState.JumpShot:
                Set(165, 155, 12, -18, 1f, -2, new Vector2(0.2f, 2.75f));
                break;
            case PoseState.Release:
                Set(150 + 20 * MathF.Min(1, t / 0.1f), 120, 10, -14, 1f, 0, new Vector2(0.45f, 2.75f));
                break;
            case PoseState.Layup:
                Set(160, 40, 60, -20, 1f, 4, new Vector2(0.35f, 2.4f));
                break;
            case PoseState.Dunk:
                // The ball is carried forward at the chest on the way up (the reaching hand is the dunker), so only a high
                // perfect dunk lifts the hands past the rim-side slowdown.
                Set(100 + 30 * MathF.Min(1, t / 0.4f), 150, 70, -30, 1f, -6, new Vector2(0.55f, 1.45f + 0.2f * MathF.Min(1, t / 0.4f)));
                break;
            case PoseState.RimHang:
                Set(140, 165, 25, 5 * MathF.Sin(t * 8), 1.04f, 0, new Vector2(0.55f, 2.3f));
                break;
            case PoseState.StepBack:
                Set(30, -40, -25, 35, 0.94f, -10, new Vector2(0.3f, 1.0f));
                break;
            case PoseState.Defending:
                Set(125 + 10 * sw, 60 + 10 * sw, 22 + sw * (speed > 0.3f ? 14 : 3), -22 - sw * (speed > 0.3f ? 14 : 3), 0.9f, 4, Hand(125, ShoulderF));
                break;
            case PoseState.Crouch:
                Set(30, 20, 30, -30, 0.82f, 10, Hand(30, ShoulderF));
                break;
            case PoseState.Jump:
                Set(vS > 0 ? 140 : 120, vS > 0 ? 165 : 120, vS > 0 ? 20 : 10, vS > 0 ? -10 : -20, 1f, 0, Hand(140, ShoulderF));
                break;
            case PoseState.AirBall:
                Set(90, 70, 25, -15, 1f, 0, new Vector2(0.45f, 1.55f));
                break;
            case PoseState.Pickup:
            {
                float k = MathF.Sin(MathF.Min(1f, t / 0.22f) * MathF.PI);
                Set(40 - 30 * k, 20, 25 * k, -25 * k, 1f - 0.15f * k, 18 * k, new Vector2(0.45f, 1.0f - 0.5f * k));
                break;
            }
            case PoseState.GameOver:
                Set(-15, 15, 2, -2, 0.97f, -4, Hand(-15, ShoulderF));
                break;
            case PoseState.Celebrate:
                Set(140 + 15 * sw, 170 - 10 * sw, 25, -25, 1f, 0, Hand(140, ShoulderF));
                break;
        }
    }

    static Vector2 Hand(float armDeg, Vector2 shoulder)
    {
        float r = armDeg * MathF.PI / 180f;
        return shoulder + new Vector2(MathF.Sin(r), -MathF.Cos(r)) * ArmLen;
    }

    /// <summary>Applies a pose: arm and leg angles in degrees (positive swings forward), squash, lean and the held ball's place.</summary>
    void Set(float armFront, float armBack, float legFront, float legBack, float squash, float leanDeg, Vector2 ball)
    {
        if (rightArm != null) rightArm.Transform.LocalRotation = armFront;
        if (leftArm != null) leftArm.Transform.LocalRotation = armBack;
        if (rightLeg != null) rightLeg.Transform.LocalRotation = legFront;
        if (leftLeg != null) leftLeg.Transform.LocalRotation = legBack;
        if (upperBody != null)
        {
            upperBody.Transform.LocalRotation = -leanDeg;
            upperBody.Transform.LocalScale = new Vector2(1f, squash);
        }
        if (ballHand != null) ballHand.Transform.LocalPosition = ball;
        if (frontToe != null)
        {
            // The toe at the end of the front leg (hip to ankle, then the shoe's length forward).
            float r = legFront * MathF.PI / 180f;
            var hip = PlayerRig.Hip + new Vector2(PlayerRig.LegSpread, 0);
            frontToe.Transform.LocalPosition = hip + new Vector2(MathF.Sin(r), -MathF.Cos(r)) * LegLen + new Vector2(ToeAhead, 0);
        }
    }

    /// <summary>Hip to ankle, and how far the toe sits ahead of the ankle, in the rig's units.</summary>
    const float LegLen = 0.56f, ToeAhead = 0.22f;
}

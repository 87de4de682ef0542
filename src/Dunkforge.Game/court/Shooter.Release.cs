using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

public partial class Shooter
{
    public CourtPieces? court;
    /// <summary>Where a dunked ball leaves the hand: this far in front of the hoop centre and above the rim.</summary>
    public const float DunkReleaseInset = 0.22f, DunkReleaseHeight = 0.5f;
    /// <summary>Told of each shot as the ball leaves the hands: (is3PT, dunkTriggered).</summary>
    public Action<bool, bool>? shotReleased;
    bool shooting;

    /// <summary>Drops a shot still being wound up or waiting to leave the hands (a timeout stops play).</summary>
    public void CancelShot()
    {
        StopAllRoutines();
        shooting = false;
        if (playerController != null) playerController.jumpShotWindingup = false;
    }

    /// <summary>The dunking hand reached the rim: the dunk goes down at once.</summary>
    public void DunkTriggered()
    {
        if (playerController == null || !playerController.dunkWindingup || !playerController.hasBall || shooting) return;
        playerController.jumpButtonDown = playerController.jumpButtonUp = false;
        Shoot(0f, true);
    }

    /// <summary>The release in steps timed by the frame (no routine, so a shot makes no garbage): 1 the early-release delay, 2 one physics step for a jump shot.</summary>
    TimedSteps shot;
    float shotDelay;
    bool shotDunk;

    protected override void FixedStep(float dt)
    {
        // A jump shot leaves one physics step after the release, from the player's height and speed then.
        if (shot.Step == 2) { shot.Stop(); Release(); }
    }

    protected override void Frame(float dt)
    {
        if (shot.Advance(dt) == 1 && shot.Elapsed >= shotDelay) AfterDelay();
        var pc = playerController;
        if (pc == null || !pc.hasBall || shooting || !(pc.gameController?.IsPlayingGame() ?? true)) return;
        bool release = pc.jumpButtonUp || (!pc.isComputer && Host.Input.GetKeyUp(Key.Space));
        if (!release && !(pc.jumpShotWindupTimer >= 0.75f && pc.isJumpShooting && pc.grounded)) return;
        if (!pc.jumpShotWindingup) return;
        if (pc.jumpShotWindupTimer > pc.jumpShotWindupTimeLength || isLayup)
        {
            pc.jumpButtonDown = pc.jumpButtonUp = false;
            Log.Info("SHOOT");
            float min = isLayup ? (pc.dunkWindingup ? 0.24f : 0.17f) : pc.jumpShotWindupTimeLength + 0.12f;
            float delay = pc.jumpShotWindupTimer < min ? min - pc.jumpShotWindupTimer : 0f;
            Shoot(delay, false);
        }
        else
        {
            numPumpFakes++;
            pc.jumpShotWindupTimer = 0;
            pc.jumpShotWindingup = false;
            pc.isDribbling = false;
        }
    }

    void Shoot(float delay, bool dunkTriggered)
    {
        Log.Info($"delay: {delay:0.###}");
        shooting = true;
        numPumpFakes = 0;
        shotDelay = delay;
        shotDunk = dunkTriggered;
        if (delay > 0) shot.Start(1);
        else AfterDelay();
    }

    void AfterDelay()
    {
        var pc = playerController!;
        Log.Info($"playerController.jumpShotWindupTimer: {pc.jumpShotWindupTimer:0.###}");
        pc.jumpShotWindupTimer = 0;
        pc.jumpShotWindingup = false;
        pc.ShotBall(isLayup, shotDunk);
        if (isLayup) { shot.Stop(); Release(); }
        else shot.Start(2);
    }

    void Release()
    {
        bool layup = isLayup, dunkTriggered = shotDunk;
        var release = shooterObject!.Transform.Position;
        // A dunk is put down through the rim by the hand that reached it: it leaves from just over the front of the rim.
        if (dunkTriggered && hoop != null) release = hoop.Transform.Position + new Vector2(isEnemy ? DunkReleaseInset : -DunkReleaseInset, DunkReleaseHeight);
        float dist = GetDistanceToHoop(release);
        is3PT = IsThreePointAttempt();
        var ball = court!.LaunchBall(release, Vector2.Zero, 0f);
        Vector2 v;
        if (layup) v = LayupVelocity(release, ball, dunkTriggered);
        else
        {
            v = JumpShotVelocity(release, dist);
            ball.rb!.AngularVelocity = v.X > 0 ? 550f : -550f;
        }
        ball.rb!.Velocity = v;
        court.tail.SetOn(true);
        GameSounds.GetInstance()?.Play_tap();
        shotReleased?.Invoke(is3PT, dunkTriggered);
        shooting = false;
    }

    Vector2 LayupVelocity(Vector2 release, Ball ball, bool dunk)
    {
        var pc = playerController!;
        float hx = hoop!.Transform.Position.X, hy = hoop.Transform.Position.Y;
        float dx = isEnemy ? hx - release.X : release.X - hx;
        float pv = pc.rig2D?.Velocity.X ?? 0;
        float speed = isEnemy ? -pv : pv;
        Log.Info($"LAYUP distanceX={dx:0.###} this.rig2D.velocity.x={pv:0.###}");
        var (vx, vy) = LayupBase(dx, speed);
        if (dunk)
        {
            ball.SetToCanScore();
            ball.wasDunked = true;
            GameSounds.GetInstance()?.Play_dunk();
            vx = 3.5f; vy = -5f;
        }
        else if (release.Y > hy + 0.4f) { ball.SetToCanScore(); vy *= 0.7f; }
        else if (release.Y > hy - 0.4f) vy *= 0.85f;
        if (isEnemy) vx = -vx;
        ball.beingLayedUp = true;
        return new Vector2(vx, vy);
    }

    /// <summary>The layup's base throw by how far the hands are past the hoop (dx) and the run-up speed toward it.</summary>
    public static (float vx, float vy) LayupBase(float dx, float speedTowardHoop)
    {
        if (dx > 0.95f) return (-1.7f, 12f);
        if (dx > 0.5f) return (-1.1f, 12f);
        if (dx > 0.2f) return (-0.5f, 12f);
        if (dx > -0.1f) return (0.5f, 12f);
        if (dx < -1.5f && speedTowardHoop < 0.1f) return (2.5f, 12.6f);
        return (MathF.Max(1.25f, 0.75f * speedTowardHoop), 12f);
    }

    Vector2 JumpShotVelocity(Vector2 release, float dist)
    {
        float angle = MathF.Min(playerShootingArch - 3f * dist, 66f);
        if (dist <= 4f) angle *= 1.1f;
        var v = BallisticVel(release, shootTarget!.Transform.Position, angle);
        if (dist <= 4f) v *= 1.0075f;
        if (dist < 2.1f) v.Y += 3f;
        if (dist < 0.75f) v.Y += 1f;
        return v;
    }

    /// <summary>
    /// The launch velocity that lands on <paramref name="target"/> from <paramref name="start"/> at
    /// <paramref name="angle"/> degrees under the ball's gravity; a target out of reach at that angle gets a
    /// 60° lob at the same point instead (the square root would be of a negative number).
    /// </summary>
    public static Vector2 BallisticVel(Vector2 start, Vector2 target, float angle)
    {
        float g = CourtPhysics.Gravity;
        float d = MathF.Abs(target.X - start.X), h = target.Y - start.Y, sign = target.X >= start.X ? 1f : -1f;
        float a = angle * MathF.PI / 180f;
        float q = (d + h / MathF.Tan(a)) * g / MathF.Sin(2 * a);
        if (q <= 0 || float.IsNaN(q)) { a = MathF.PI / 3; q = MathF.Max(0.01f, (d + h / MathF.Tan(a)) * g / MathF.Sin(2 * a)); }
        float speed = MathF.Sqrt(q);
        var dir = Vector2.Normalize(new Vector2(d, d * MathF.Tan(a)));
        return new Vector2(dir.X * sign, dir.Y) * speed;
    }
}

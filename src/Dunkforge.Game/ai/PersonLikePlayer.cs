using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>How a person-like player plays: how quickly it reacts and how well it times its presses.</summary>
public sealed record PersonSkill(string Name, float ReactionSeconds, float HoldMeanSeconds, float HoldSpreadSeconds,
    float JumpTimingSpreadSeconds, float DunkPressDistance, float DunkPressSpread, int DriveChance, int ThreeChance, int FakeChance,
    bool BitesOnEveryWindup, float DefendGap)
{
    /// <summary>
    /// Someone in their first matches: a 0.3 s reaction, a shot rhythm that is roughly right (the good release
    /// window is about 0.2 s wide) but wide of it about half the time, jumps at the first sign of a shot.
    /// </summary>
    public static readonly PersonSkill New = new("new", 0.3f, 0.80f, 0.15f, 0.12f, 4.5f, 0.6f, 55, 15, 0, true, 1.4f);
    /// <summary>A practised player: a 0.1 s reaction, a steady rhythm, picks its moments to fake and to jump.</summary>
    public static readonly PersonSkill Pro = new("pro", 0.1f, 0.82f, 0.045f, 0.05f, 4.0f, 0.25f, 45, 30, 25, false, 1.1f);

    public static PersonSkill? ByName(string name) => name switch { "new" => New, "pro" => Pro, _ => null };
}

/// <summary>
/// A stand-in for a person at the keyboard, for measuring the game against the people who play it. It plays P1
/// only through the keys a person uses (Left, Right and Space, set on the host's input as the keyboard would set
/// them), it sees the court as a person sees it (where the players and the ball are, who holds it, whether the
/// opponent is crouching or in the air) a reaction time late, and it times its presses by feel with a person's
/// spread. It knows nothing a person could not see: not the computer's levels, plans or draws.
/// </summary>
public sealed class PersonLikePlayer : Component
{
    public PlayerController me = null!;
    public PersonSkill skill = PersonSkill.New;
    /// <summary>The player's own draws (a person's hand is not the game's dice).</summary>
    public IRandom draws = new GameRandom(1);
    public Func<bool>? playing;

    /// <summary>The keys held now.</summary>
    public bool left, right, space;

    /// <summary>What a person sees of the court at one moment.</summary>
    readonly record struct Sight(double At, Vector2 Ball, Vector2 BallVelocity, bool BallFree, bool OppHasBall, float OppX,
        bool OppWindingUp, bool OppShooting, bool OppLayup, bool OppGrounded);

    readonly Queue<Sight> seen = new();
    Sight now;

    // The plan for the possession under way.
    enum Plan { None, Drive, JumpShot }
    Plan plan;
    float spot, dunkAt, holdFor, waitBeforeShot;
    double caughtAt = -1, settledAt = -1, pressedAt = -1;
    bool faked;
    // Defence and loose balls.
    double jumpAt = -1, spaceUpAt = -1;
    float stuckSeconds;

    PlayerController? Opp => me.opponent;
    Ball? TheBall => me.court?.ball;
    double Clock => Time.GameSeconds;
    float HoopX => me.shooter?.hoop?.Transform.Position.X ?? CourtLayout.RimX;

    protected override void Frame(float dt)
    {
        Look();
        if (!(playing?.Invoke() ?? true) || Time.Speed <= 0f) { left = right = false; Release(); ResetPlan(); Apply(); return; }
        if (spaceUpAt >= 0 && Clock >= spaceUpAt) { space = false; spaceUpAt = -1; }
        if (me.hasBall) Attack(dt);
        else
        {
            ResetPlan();
            if (now.OppHasBall) Defend();
            else ChaseBall();
        }
        Apply();
    }

    void Apply()
    {
        var input = Host.Input;
        input.SetKey(Key.Left, left && !right);
        input.SetKey(Key.Right, right && !left);
        input.SetKey(Key.Space, space);
    }

    void Release() { if (space && spaceUpAt < 0) space = false; }

    /// <summary>Notes what is visible now and takes, as what it knows, the sight of a reaction time ago.</summary>
    void Look()
    {
        var b = TheBall;
        var o = Opp;
        var sight = new Sight(Clock, b?.Transform.Position ?? Vector2.Zero, b?.rb?.Velocity ?? Vector2.Zero,
            b != null && !b.parked && !me.hasBall && !(o?.hasBall ?? false), o?.hasBall ?? false, o?.Transform.Position.X ?? 0,
            o != null && o.jumpShotWindingup && !o.shootingLayup, o != null && o.isJumpShooting && !o.grounded, o != null && (o.startingLayup || o.dunkWindingup),
            o?.grounded ?? true);
        seen.Enqueue(sight);
        now = seen.Peek();
        while (seen.Count > 1 && seen.Peek().At <= Clock - skill.ReactionSeconds) now = seen.Dequeue();
    }

    float Gauss(float mean, float spread)
    {
        float u1 = MathF.Max(draws.Range(0f, 1f), 1e-6f), u2 = draws.Range(0f, 1f);
        return mean + spread * MathF.Sqrt(-2f * MathF.Log(u1)) * MathF.Cos(2f * MathF.PI * u2);
    }

    int Roll() => draws.Range(0, 100);

    void ResetPlan()
    {
        if (plan == Plan.None && caughtAt < 0) return;
        plan = Plan.None; caughtAt = settledAt = -1; pressedAt = -1; faked = false; stuckSeconds = 0;
    }

    float MyDistance => me.DistanceToHoop();
    float MyX => me.Transform.Position.X;

    // ------------------------------------------------------------ with the ball

    void Attack(float dt)
    {
        if (caughtAt < 0)
        {
            caughtAt = Clock;
            left = right = false;
            if (!space) Release();
            ChoosePlan();
        }
        // The catch is seen a reaction time late.
        if (Clock - caughtAt < skill.ReactionSeconds) return;
        if (pressedAt >= 0)
        {
            // A shot or fake under way: the button goes up after the planned hold.
            left = right = false;
            if (space && Clock - pressedAt >= holdFor)
            {
                space = false; pressedAt = -1;
                // After a fake the shot follows once the feet are set again.
                if (faked) { settledAt = Clock; waitBeforeShot = MathF.Max(0.15f, Gauss(0.35f, 0.1f)); }
            }
            return;
        }
        if (me.jumpShotWindingup || me.isJumpShooting || me.startingLayup) { left = right = false; return; }
        float d = MyDistance;
        bool dead = !me.hasDribble;
        if (dead && plan == Plan.Drive) { plan = Plan.JumpShot; spot = d; }
        float speed = me.SpeedTowardHoop();
        if (plan == Plan.Drive)
        {
            right = true; left = false;
            stuckSeconds = speed < 0.8f && me.timeWithBall > 1f ? stuckSeconds + dt : 0;
            if (stuckSeconds > 1.2f) { plan = Plan.JumpShot; spot = d; stuckSeconds = 0; return; }
            // Up for the dunk or lay-up at the distance this drive picked, or close to the rim whatever the speed.
            if ((d <= dunkAt && speed > 3f) || d < 1.9f) Press(Gauss(0.3f, 0.05f));
            return;
        }
        // A jump shot from the chosen spot.
        if (MathF.Abs(d - spot) > 0.4f && !dead)
        {
            right = d > spot; left = !right;
            settledAt = -1;
            if (me.timeWithBall > 6f) spot = d; // a person gets on with it
            return;
        }
        left = right = false;
        if (settledAt < 0) { settledAt = Clock; waitBeforeShot = MathF.Max(0.05f, Gauss(0.2f, 0.08f)); }
        if (me.jumpShotWindingup) return;
        if (Clock - settledAt < waitBeforeShot || MathF.Abs(speed) > 1.5f) return;
        // A practised player sometimes shows the shot first when the defender is right there.
        float gap = now.OppX - MyX;
        if (!faked && skill.FakeChance > 0 && gap > 0 && gap < 1.6f && now.OppGrounded && Roll() < skill.FakeChance)
        {
            faked = true;
            Press(MathF.Max(0.08f, Gauss(0.18f, 0.04f)));
            return;
        }
        Press(MathF.Max(0.45f, Gauss(skill.HoldMeanSeconds, skill.HoldSpreadSeconds)));
    }

    void ChoosePlan()
    {
        float d = MyDistance;
        if (Roll() < skill.DriveChance && me.hasDribble) { plan = Plan.Drive; dunkAt = Math.Clamp(Gauss(skill.DunkPressDistance, skill.DunkPressSpread), 2.5f, 5.6f); return; }
        plan = Plan.JumpShot;
        if (Roll() < skill.ThreeChance) spot = draws.Range(10.0f, 11.0f);
        else spot = draws.Range(3.0f, 8.5f);
        if (!me.hasDribble) spot = d;
    }

    void Press(float hold)
    {
        space = true;
        pressedAt = Clock;
        holdFor = hold;
    }

    // ------------------------------------------------------------ without the ball

    void Defend()
    {
        // Between the ball carrier and the hoop at the left, a step in front of it.
        float target = now.OppX - skill.DefendGap;
        Steer(target, 0.3f);
        float gap = now.OppX - MyX;
        bool close = MathF.Abs(gap) < 2.6f;
        bool shotSeen = skill.BitesOnEveryWindup ? now.OppWindingUp || now.OppShooting : now.OppShooting;
        if (jumpAt < 0 && close && me.grounded && !space && (shotSeen || (now.OppLayup && MathF.Abs(gap) < 2.2f)))
            jumpAt = Clock + MathF.Max(0, Gauss(0.02f, skill.JumpTimingSpreadSeconds));
        JumpWhenDue();
    }

    void ChaseBall()
    {
        if (!now.BallFree) { left = right = false; JumpWhenDue(); return; }
        var p = now.Ball;
        var v = now.BallVelocity;
        // Where the ball comes down to a reachable height, as a person would guess it from its flight.
        float g = CourtPhysics.Gravity;
        float catchY = -0.6f;
        float t = 0;
        float disc = v.Y * v.Y + 2 * g * (p.Y - catchY);
        if (p.Y > catchY && disc > 0) t = (v.Y + MathF.Sqrt(disc)) / g;
        float landX = Math.Clamp(p.X + v.X * MathF.Min(t, 1.2f), -9.2f, 9.2f);
        Steer(landX, 0.25f);
        // Up when the ball will be at the hands' height about when the jump gets there.
        float tj = 0.45f;
        float yAt = p.Y + v.Y * tj - 0.5f * g * tj * tj, xAt = p.X + v.X * tj;
        if (jumpAt < 0 && me.grounded && MathF.Abs(xAt - MyX) < 1.1f && yAt > -0.3f && yAt < 1.8f && (v.Y < 4f))
            jumpAt = Clock + MathF.Max(0, Gauss(0.0f, skill.JumpTimingSpreadSeconds));
        JumpWhenDue();
    }

    void JumpWhenDue()
    {
        if (jumpAt >= 0 && Clock >= jumpAt)
        {
            jumpAt = -1;
            if (me.grounded) { space = true; spaceUpAt = Clock + 0.2; }
        }
        if (!me.grounded) jumpAt = -1;
    }

    void Steer(float target, float deadZone)
    {
        float d = target - MyX;
        right = d > deadZone;
        left = d < -deadZone;
    }
}

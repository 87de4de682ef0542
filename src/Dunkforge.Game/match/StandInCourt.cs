/*
 * Runs a simple playable court: two players who move, catch and shoot, and a ball with its own
 * flight and bounce. Each fixed step the court passes keys, or a simple walking rule for P2, to
 * the players, who catch, carry or release the current ball. A held ball is pinned to its holder
 * and skips its physics; a thrown one flies until it is caught again. Catches, shots and baskets
 * are reported to the GameController, which must be assigned before the court drives anyone.
 * Possession is stored twice, as the player's holding and the ball's holder, so catching and
 * shooting must change both together.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// A stand-in court for the match until the real one is wired in: the ball flies under a plain gravity and
/// bounces on the floor, a player near it catches it, and a shot is a lob at the rim that drops in or rims
/// out. P2 walks to the ball and shoots when close; it is a placeholder, not the computer opponent.
/// </summary>
public sealed class StandInCourt : Component, IMatchCourt
{
    /// <summary>
    /// FLOOR_Y is the lowest height the ball's position may reach, CATCH_X the sideways reach of a
    /// catch, and HAND_Y the height of a held ball above FloorNear.
    /// </summary>
    public const float GRAVITY = -30f, FLOOR_Y = CourtLayout.FloorNear + 0.55f, CATCH_X = 1.1f, HAND_Y = 2.6f;

    public StandInPlayer p1 = null!, p2 = null!;
    public GameController? controller;
    public Camera2D? single, left, right;
    /// <summary>
    /// The ball in play, replaced by NewBall; FixedStep treats a destroyed one as no ball.
    /// </summary>
    StandInBall? current;
    /// <summary>
    /// Its draws decide whether a shot drops, not how anything looks.
    /// </summary>
    readonly GameRandom looks = new(7);

    public IMatchPlayer P1 => p1;
    public IMatchPlayer P2 => p2;

    public static StandInCourt Build(GameHost host)
    {
        var o = host.CreateObject("StandInCourt");
        var v1 = PlayerRigBuilder.Build(host, null, "Player1");
        var v2 = PlayerRigBuilder.Build(host, null, "Player2");
        // Mirrored so that P2 starts facing left; Drive later sets the facing from the direction
        // of movement.
        v2.Object.Transform.LocalScale = new Vector2(-1f, 1f);
        return o.AddComponent<StandInCourt>(c =>
        {
            c.p1 = new StandInPlayer(c, v1, true);
            c.p2 = new StandInPlayer(c, v2, false);
        });
    }

    public IMatchBall NewBall()
    {
        var o = Host.CreateObject("Ball(Clone)");
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = BallSprite.Get(); r.SortingLayer = "Ball"; r.DrawSize = new Vector2(0.9f, 0.9f); });
        current = o.AddComponent<StandInBall>(b => b.court = this);
        current.SetUpForTipOff();
        return current;
    }

    public void UseSplitCameras(bool split)
    {
        single?.Object.SetActive(!split);
        left?.Object.SetActive(split);
        right?.Object.SetActive(split);
    }

    public void DressBall() { }

    /// <summary>
    /// Nobody moves while a message shows. P1 is driven first, so when both could catch the ball in
    /// the same step, P1 gets it.
    /// </summary>
    protected override void FixedStep(float dt)
    {
        if (controller == null || controller.showingMsg) return;
        var input = Host.Input;
        var ball = current != null && !current.IsGone ? current : null;
        bool twoPlayer = controller.twoPlayerMode;
        // Opposite keys held together cancel out to 0, so the player stands still.
        p1.Drive(dt, (input.GetKey(Key.Right) ? 1 : 0) - (input.GetKey(Key.Left) ? 1 : 0), input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Up), ball);
        if (!p2.Active) return;
        if (twoPlayer) p2.Drive(dt, (input.GetKey(Key.D) ? 1 : 0) - (input.GetKey(Key.A) ? 1 : 0), input.GetKeyDown(Key.W), ball);
        else p2.DriveSimply(dt, ball);
    }

    /// <summary>A lob from the holder at its target rim: a make drops through the middle, a miss clips the front.</summary>
    internal void Shoot(StandInPlayer shooter, StandInBall ball)
    {
        if (controller == null) return;
        float rimX = shooter.isP1 ? CourtLayout.RimX : -CourtLayout.RimX;
        var from = ball.Transform.Position;
        bool make = looks.Range(0, 100) < 55;
        // A miss aims 0.75 short of the rim's centre, on the side towards mid-court.
        float aim = make ? rimX : rimX - MathF.Sign(rimX) * 0.75f;
        float t = 1.1f;
        var target = new Vector2(aim, CourtLayout.RimY + 0.3f);
        // Solves the flight for a fixed time t: the sideways speed is distance / t, and the upward
        // speed also makes up for gravity. With no height difference that is 0.5 * 30 * 1.21 / 1.1
        // = 16.5 upwards.
        var v = new Vector2((target.X - from.X) / t, (target.Y - from.Y - 0.5f * GRAVITY * t * t) / t);
        bool three = MathF.Abs(rimX - from.X) > CourtLayout.ThreeRadius;
        bool layup = MathF.Abs(rimX - from.X) < 2.1f;
        // Both ends of the possession are cleared before the throw; a ball that still has a holder
        // cannot be caught by anyone.
        shooter.holding = null;
        ball.holder = null;
        ball.Throw(v, 300f);
        ball.shotBy = shooter;
        controller.ShotBall(ball, shooter.isP1, three, layup, false);
    }

    /// <summary>The ball came down through a rim: P1 attacks the +x basket, P2 the −x one (the enemy basket).</summary>
    internal void ThroughRim(bool enemyBasket) => controller?.BallInBasket(enemyBasket, 0, false);

    internal void Caught(StandInPlayer p)
    {
        controller?.PlayerGotBall();
    }
}

/// <summary>One player of the stand-in court.</summary>
public sealed class StandInPlayer : IMatchPlayer
{
    readonly StandInCourt court;
    readonly PlayerVisual visual;
    public readonly bool isP1;
    public StandInBall? holding;
    public float speed = 7f, computerWait;
    bool active = true;
    /// <summary>
    /// Where Reset returns the player; PlaceAtX moves this spot as well as the player.
    /// </summary>
    float startX;

    public StandInPlayer(StandInCourt court, PlayerVisual visual, bool isP1)
    {
        this.court = court;
        this.visual = visual;
        this.isP1 = isP1;
        startX = isP1 ? -3f : 3f;
        Place(startX);
    }

    public bool HasBall => holding != null && !holding.IsGone;
    public bool IsTired => false;
    public bool IsComputer { get; set; }
    public bool AiEnabled { get; set; }
    public bool Active { get => active; set { active = value; visual.Object.SetActive(value); } }
    public PlayerVisual? Visual => visual;
    public float X => visual.Object.Transform.Position.X;

    void Place(float x) => visual.Object.Transform.Position = new Vector2(x, CourtLayout.FloorNear + 1.25f);

    public void NewGame() => Reset();
    public void Reset() { holding = null; Place(startX); }
    public void PlaceAtX(float x) { startX = x; Place(x); }
    public void OnTipOff(bool ballToP1, bool ballToP2, bool extraHighBall, bool hardForUserToGet) => computerWait = 0.4f;
    /// <summary>
    /// A Size of 1 gives 7, the same as the default speed.
    /// </summary>
    public void SetRatings(PlayerRatings r) => speed = 5.5f + 1.5f * r.Size;
    public void RefillEnergy() { }
    public void CancelShot() { }
    public IEnumerator<Wait> CelebrateWin() { yield break; }

    internal void Drive(float dt, int dir, bool shoot, StandInBall? ball)
    {
        if (!active) return;
        float x = Math.Clamp(X + dir * speed * dt, -CourtLayout.Baseline, CourtLayout.Baseline);
        Place(x);
        if (dir != 0) visual.Object.Transform.LocalScale = new Vector2(dir, 1f);
        if (ball == null) return;
        if (HasBall)
        {
            // Repeated each step so that the ball follows the player's new position, and done
            // before the shot so that the lob starts from the hand.
            ball.Hold(this);
            if (shoot) court.Shoot(this, ball);
        }
        else TryCatch(ball);
    }

    /// <summary>The placeholder opponent: to the ball, then towards the −x basket, and a shot from close in.</summary>
    internal void DriveSimply(float dt, StandInBall? ball)
    {
        if (ball == null) return;
        // During the wait after a tip-off P2 is not driven at all, so it can neither move nor
        // catch.
        if (computerWait > 0f) { computerWait -= dt; return; }
        // With the ball, the goal is a spot 4.5 in front of the −x rim; without it, the ball's own
        // position.
        float goal = HasBall ? -CourtLayout.RimX + 4.5f : ball.Transform.Position.X;
        // The 0.3 dead zone keeps P2 from jittering around its goal. The shot's 0.6 window is
        // wider, so it may shoot before it has stopped walking.
        int dir = MathF.Abs(goal - X) < 0.3f ? 0 : MathF.Sign(goal - X);
        bool shoot = HasBall && MathF.Abs(goal - X) < 0.6f;
        Drive(dt, dir, shoot, ball);
    }

    void TryCatch(StandInBall ball)
    {
        if (ball.holder != null || !ball.Catchable) return;
        var p = ball.Transform.Position;
        // Only the ball's upper height is limited: it must be less than 3.6 above FloorNear, so a
        // high lob passes over a player.
        if (MathF.Abs(p.X - X) < StandInCourt.CATCH_X && p.Y < CourtLayout.FloorNear + StandInCourt.HAND_Y + 1f)
        {
            holding = ball;
            ball.Hold(this);
            court.Caught(this);
        }
    }
}

/// <summary>The stand-in court's ball.</summary>
public sealed class StandInBall : Component, IMatchBall
{
    public StandInCourt? court;
    public StandInPlayer? holder, shotBy;
    public Vector2 velocity;
    public float spin;
    public bool isStatic = true;
    /// <summary>
    /// Seconds left in which the ball cannot be caught; set by Throw.
    /// </summary>
    float noCatch;

    public bool IsGone => IsDestroyed || Object.IsDestroyed;
    public bool Catchable => !isStatic && noCatch <= 0f;

    /// <summary>
    /// Leaves the ball hanging at mid-court, where it can't be caught until Throw sets it moving.
    /// </summary>
    public void SetUpForTipOff()
    {
        holder = null;
        shotBy = null;
        isStatic = true;
        spin = 150f;
        velocity = Vector2.Zero;
        Transform.Position = new Vector2(0f, CourtLayout.FloorNear + 2.2f);
    }

    public void PlaceAt(Vector2 position) => Transform.Position = position;

    public void Throw(Vector2 v, float angularVelocity)
    {
        isStatic = false;
        velocity = v;
        spin = angularVelocity;
        // Without this delay the shooter, still within reach, could catch the ball again on the
        // next step.
        noCatch = 0.35f;
    }

    public void SetTrail(bool on) { }
    public void Remove() { if (!IsGone) Host.Destroy(Object); }

    internal void Hold(StandInPlayer p)
    {
        holder = p;
        isStatic = true;
        velocity = Vector2.Zero;
        // The hand side depends on which player holds the ball, not on the way he faces.
        Transform.Position = new Vector2(p.X + (p.isP1 ? 0.55f : -0.55f), CourtLayout.FloorNear + StandInCourt.HAND_Y);
    }

    protected override void FixedStep(float dt)
    {
        if (noCatch > 0f) noCatch -= dt;
        // Comes before the static check, so a hanging or held ball still turns.
        Transform.Rotation -= spin * dt;
        if (isStatic) return;
        var before = Transform.Position;
        velocity.Y += StandInCourt.GRAVITY * dt;
        var p = before + velocity * dt;
        // The bounce keeps 62% of the vertical speed: landing at −10 sends the ball back up at
        // 6.2.
        if (p.Y < StandInCourt.FLOOR_Y) { p.Y = StandInCourt.FLOOR_Y; velocity.Y = MathF.Abs(velocity.Y) * 0.62f; velocity.X *= 0.85f; spin *= 0.8f; }
        if (MathF.Abs(p.X) > CourtLayout.HalfWidth - 1f) { p.X = MathF.Sign(p.X) * (CourtLayout.HalfWidth - 1f); velocity.X = -velocity.X * 0.5f; }
        // Through a rim from above, inside its opening.
        foreach (int side in new[] { 1, -1 })
        {
            float rx = side * CourtLayout.RimX;
            // Counts only a downward crossing of the rim's height within this step, so a ball
            // rising from below never scores. The sideways test uses the position at the end of
            // the step.
            if (before.Y >= CourtLayout.RimY && p.Y < CourtLayout.RimY && MathF.Abs(p.X - rx) < CourtLayout.RimRx - 0.15f)
            {
                velocity = new Vector2(velocity.X * 0.2f, velocity.Y * 0.5f);
                court?.ThroughRim(side < 0);
            }
            else if (before.Y >= CourtLayout.RimY && p.Y < CourtLayout.RimY && MathF.Abs(p.X - rx) < CourtLayout.RimRx + 0.4f)
                velocity = new Vector2(-velocity.X * 0.6f, MathF.Abs(velocity.Y) * 0.55f);
        }
        Transform.Position = p;
    }
}

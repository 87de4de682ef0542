using Dunkforge.Engine;
using static Dunkforge.Game.PlayerState;

namespace Dunkforge.Game;

/// <summary>
/// The computer player's brain. It never moves the body itself: every physics step it decides a direction and
/// whether the jump button is held, and every frame it hands them to its own player controller as touches
/// would. Its skill comes from the levels and flags of its <see cref="GameComputer"/>, copied at each tip-off.
/// <para>
/// All reasoning happens in the frame of a computer that attacks the hoop at smaller x (P2). A computer on the
/// P1 side (<see cref="mirrored"/>) sees every x through <see cref="Side"/> = −1 and flips its output the same
/// way, so one set of rules drives both sides.
/// </para>
/// </summary>
public sealed partial class ComputerAI : Component, IPlayerAI
{
    public const int DEFENSE_STANDARD = 0, DEFENSE_NO_JUMPSHOT = 1, DEFENSE_NO_DRIVE = 2, DEFENSE_STEEL = 3;
    /// <summary>Where the defender stands with no court limit of its own: short of the wall behind it.</summary>
    public const float DefaultMaxX = 9.25f;

    public PlayerController pc = null!;
    public GameComputer? gameComputer;
    public PlayerState? opponentState;
    public UIText? inputDebug;
    /// <summary>The match it plays in (score, half, scrimmage); none on a bare court.</summary>
    public GameController? match;
    /// <summary>The computer plays the P1 side: its hoop is at +x.</summary>
    public bool mirrored;
    /// <summary>The P1-side computer keeps its own strength source up to date from the swapped score at each tip-off.</summary>
    public bool feedsOwnComputer;
    /// <summary>The draws of its rules; the host's stream unless a test gives it its own.</summary>
    public IRandom? random;

    public Ball? ball;
    public int xMovement;
    public float xMovementChangeUpdateFreq = 0.15f, xMovementChangeUpdateTimer, xMovementChangeUpdateTimerResetValue;
    public bool jumpButton, jumpButtonLast;
    public float secondsToHoldJumpButton;
    public bool holdJumpButtonUntilPeak;
    public float timeToWaitBeforeCanMove = 0.55f;
    public float shootCurrentDestination, secondsTravelingToCurrentShootDest;
    public float maxSecondsTravelingToShootDest = 20f, maxSecondsStuckDribblingIntoDefender = 3f;
    public bool pumpFaking;
    public int numPumpFakes;
    public float secondsSincePumpFaking = 10f, delayAfterPumpFaking;
    public bool aboutToShoot, aboutToSpring;
    public float maxTimeWithBall = 20f;
    public bool shootingEmergencyShot, shotEmergencyShot;
    public int numStepBacks, numStepBackReqBeforeShooting = 10;
    public bool lastMoveWasStepback;
    public bool isJabStepping;
    public float secondsJabStepping;
    public int defense = DEFENSE_STANDARD;
    public float defenseTimer, defenseLength = 3f;
    public int offenseLevel = 1, defenseLevel = 1;
    public float anticipateShotTime = 0.25f;
    public bool canWin, shouldWin, computerNoWayPhysicallyPossibleToWin, defeatUlvoOffense, defeatUlvoDefense;
    public bool defendingLayup;

    Routine shotRoutine;

    /// <summary>+1 for the P2 side (its hoop at smaller x), −1 for a mirrored computer.</summary>
    public float Side => mirrored ? -1f : 1f;
    public bool IsActive => IsActiveAndEnabled;
    IRandom Draws => random ?? Random;
    int R(int a, int b) => Draws.Range(a, b);
    float RF(float a, float b) => Draws.Range(a, b);

    protected override void Created()
    {
        StartRoutine(SetStatsAfterStart());
    }

    IEnumerator<Wait> SetStatsAfterStart()
    {
        yield return Wait.Seconds(0.75f);
        SetStats();
    }

    /// <summary>Copies the strength source's levels and flags (kept as they are without one).</summary>
    public void SetStats()
    {
        var g = gameComputer;
        if (g == null) return;
        offenseLevel = g.GetOffenseLevel();
        defenseLevel = g.GetDefenseLevel();
        canWin = g.CanWin();
        computerNoWayPhysicallyPossibleToWin = g.NoWayPhysicallyPossibleToWin();
        shouldWin = g.ShouldWin();
        defeatUlvoOffense = g.IsDefeatUlvoOffense();
        defeatUlvoDefense = g.IsDefeatUlvoDefense();
        xMovementChangeUpdateTimerResetValue = g.XMovementChangeUpdateTimerResetValue();
        maxSecondsStuckDribblingIntoDefender = g.MaxSecondsStuckDribblingIntoDefender();
    }

    // ------------------------------------------------------------ the match as this side sees it

    PlayerController? Opp => pc.opponent;
    bool OppHasBall => Opp?.hasBall ?? false;
    bool InScrimmage => match?.inScrimmage ?? false;
    int MyScore => match == null ? 0 : mirrored ? match.P1Score : match.P2Score;
    int TheirScore => match == null ? 0 : mirrored ? match.P2Score : match.P1Score;

    /// <summary>This side is within 4 points of the target (always in a live event).</summary>
    public bool ComputerCloseToWinning()
    {
        if (match == null) return false;
        return MyScore + 4 >= match.GetPlayToScore() || match.isLiveEvent;
    }

    float X => Side * pc.Transform.Position.X;
    float OppX => Opp == null ? X : Side * Opp.Transform.Position.X;
    float ShooterPos => Side * (pc.shooter?.shooterObject?.Transform.Position.X ?? pc.Transform.Position.X);
    float ShootTargetX => Side * (pc.shooter?.shootTarget?.Transform.Position.X ?? 0f);
    float Distance => pc.shooter?.GetDistanceToHoop() ?? 99f;
    bool Tired => pc.sprintBar?.isTired ?? false;
    bool BarFull => pc.sprintBar?.isFull ?? true;
    bool OppTired => Opp?.sprintBar?.isTired ?? false;
    float VerticalVelocity => pc.rig2D?.Velocity.Y ?? 0f;
    /// <summary>The defender's own wall, in this side's frame.</summary>
    float MaxX
    {
        get
        {
            float limit = mirrored ? -pc.minX : pc.maxX;
            return limit > 0 ? limit : DefaultMaxX;
        }
    }

    Location L => opponentState?.currentLocation ?? Location.VeryFarInFrontOfBall;
    Momemtum M => opponentState?.currentMomemtum ?? Momemtum.None;
    PlayerState.Action A => opponentState?.currentAction ?? PlayerState.Action.None;

    // ------------------------------------------------------------ the feed

    protected override void Frame(float dt)
    {
        if (Time.Speed <= 0f) return;
        InputMovesIntoController();
    }

    /// <summary>Hands this frame's direction and a change of the jump button to the controller.</summary>
    public void InputMovesIntoController()
    {
        pc.SetMove(Side * xMovement);
        pc.SetJumpButtonDown(false);
        pc.SetJumpButtonUp(false);
        if (jumpButton != jumpButtonLast)
        {
            if (jumpButton) pc.SetJumpButtonDown(true); else pc.SetJumpButtonUp(true);
            jumpButtonLast = jumpButton;
        }
        if (inputDebug != null) inputDebug.Text = DebugText();
    }

    /// <summary>What this brain is waiting for, for a simulation that finds a play stuck.</summary>
    public string StallText() => DebugText() + " " + FormattableString.Invariant($"dist {Distance:0.00} pos {ShooterPos:0.00} target {ShootTargetX:0.00} travel {secondsTravelingToCurrentShootDest:0.0}/{maxSecondsTravelingToShootDest:0.0} maxWithBall {maxTimeWithBall:0.0} emergency {(shootingEmergencyShot ? 1 : 0)}{(shotEmergencyShot ? 1 : 0)} sinceFake {secondsSincePumpFaking:0.0}/{delayAfterPumpFaking:0.0} hold {secondsToHoldJumpButton:0.00} peak {(holdJumpButtonUntilPeak ? 1 : 0)} jab {(isJabStepping ? 1 : 0)} steps {numStepBacks}/{numStepBackReqBeforeShooting}");

    string DebugText() =>
        $"move {xMovement} jump {(jumpButton ? 1 : 0)} shoot {(aboutToShoot ? 1 : 0)} spring {(aboutToSpring ? 1 : 0)} fake {(pumpFaking ? 1 : 0)} " +
        $"can {(canWin ? 1 : 0)} should {(shouldWin ? 1 : 0)} noway {(computerNoWayPhysicallyPossibleToWin ? 1 : 0)} " +
        $"def× {pc.defendedMultiplier:0.00} arch {pc.shooter?.playerShootingArch ?? 0:0} off {offenseLevel} def {defenseLevel} " +
        $"reset {xMovementChangeUpdateTimerResetValue:0.##} stuck {maxSecondsStuckDribblingIntoDefender:0.##}";

    // ------------------------------------------------------------ the step

    protected override void FixedStep(float dt)
    {
        if (pc == null) return;
        if (match != null && !match.playingGame) return;
        ball ??= pc.court?.ball;
        RefreshOpponentState();
        Step(dt);
    }

    /// <summary>The opponent record in this side's frame (the user's record on P1 serves the P2 side as is).</summary>
    void RefreshOpponentState()
    {
        var opp = Opp;
        if (opponentState == null || opp == null) return;
        var v = opp.rig2D?.Velocity ?? System.Numerics.Vector2.Zero;
        opponentState.Update(X - OppX, new System.Numerics.Vector2(Side * v.X, v.Y), opp.springing, opp.grounded ? opp.timeOnGround : 0f, opp.grounded);
    }

    /// <summary>One physics step of decisions.</summary>
    public void Step(float dt)
    {
        // 1.
        secondsSincePumpFaking += dt;
        if (pc.hasBall) secondsTravelingToCurrentShootDest += dt;
        else
        {
            secondsTravelingToCurrentShootDest = 0;
            if (aboutToShoot) { shotRoutine.Cancel(); aboutToShoot = false; }
        }
        // 2.
        if (pc.secondsStuckDribblingIntoDefender > maxSecondsStuckDribblingIntoDefender)
            shootCurrentDestination = GetDestForStepBack() + (CurrentHalf == 2 ? 2f : 0f);
        else if (secondsTravelingToCurrentShootDest >= maxSecondsTravelingToShootDest)
        {
            shootCurrentDestination = MovesInFromDeep(Distance, pc.hasDribble, () => RF(7f, 10.75f));
            secondsTravelingToCurrentShootDest = 0;
        }
        // 3.
        SetDefense(dt);
        SetMovement(dt);
        // 4.
        if (pc.timeWithBall > maxTimeWithBall)
        {
            maxTimeWithBall = MathF.Max(maxTimeWithBall - 5f, 5f);
            StartRoutine(ShootEmergencyShot());
        }
        // 5.
        if (holdJumpButtonUntilPeak)
        {
            if (VerticalVelocity <= -0.1f && pc.timeNotGrounded > 0.15f) { jumpButton = false; holdJumpButtonUntilPeak = false; }
            else if (HoldWithoutJump(dt)) { jumpButton = false; holdJumpButtonUntilPeak = false; }
            else jumpButton = true;
        }
        else if (secondsToHoldJumpButton > 0)
        {
            if (!pc.isPeformingStepBack) secondsToHoldJumpButton -= dt;
            jumpButton = true;
        }
        else
        {
            jumpButton = false;
            if (pumpFaking) CompletedPumpFake();
        }
    }

    int CurrentHalf => match?.GetCurrentHalf() ?? 1;

    /// <summary>Seconds the button has been held for a peak while the player stood with no shot under way.</summary>
    public float secondsHeldWithoutJump;
    /// <summary>A press that reached the controller while it could not start a shot (in the air, mid step-back) never leads to a jump.</summary>
    public const float MaxSecondsHeldWithoutJump = 0.3f;

    /// <summary>
    /// A hold meant to last until the jump's peak lets go once it is plain that no jump is coming: otherwise the
    /// button stays down for good, no later press can reach the controller and the play never ends.
    /// </summary>
    bool HoldWithoutJump(float dt)
    {
        bool shotUnderWay = pc.jumpShotWindingup || pc.isJumpShooting || pc.startingLayup || !pc.grounded;
        secondsHeldWithoutJump = shotUnderWay ? 0 : secondsHeldWithoutJump + dt;
        if (secondsHeldWithoutJump <= MaxSecondsHeldWithoutJump) return false;
        secondsHeldWithoutJump = 0;
        return true;
    }

    // ------------------------------------------------------------ movement

    void SetMovement(float dt)
    {
        // 1.
        if (pc.GetTimeSinceStartOfPlay() < timeToWaitBeforeCanMove) { xMovement = 0; return; }
        // 2.
        if (isJabStepping)
        {
            if (!pc.hasBall) { isJabStepping = false; secondsJabStepping = 0; }
            if (pc.timeWithBall > 0.25f && pc.grounded) { secondsJabStepping += dt; xMovement = -1; }
            else xMovement = 0;
            float len = pc.firstDribbleWindupTimerLength;
            if (secondsJabStepping >= len + 0.1f) { isJabStepping = false; secondsJabStepping = 0; }
            else if (secondsJabStepping > len - 0.1f)
            {
                if (DrivingLanePossiblyOpen() && pc.hasDribble) { xMovement = -1; SetShootDest(); }
                else xMovement = 0;
            }
            return;
        }
        // 3.
        int candidate = pc.hasBall ? MoveWithBall(xMovement, X) : MoveWithoutBall(xMovement, X);
        // A thrown-in ball is run for without the reaction setting's pauses, so the computer stops under it instead of running on past.
        bool tip = !OppHasBall && !pc.hasBall && ball is { isTipoff: true, parked: false };
        bool now = (defeatUlvoOffense && !OppHasBall) || (defeatUlvoDefense && OppHasBall) || tip;
        if (now || xMovementChangeUpdateTimer > xMovementChangeUpdateFreq)
        {
            if (pc.timeOnGround >= 0.05f || !OppHasBall) xMovement = candidate;
            xMovementChangeUpdateTimer = xMovementChangeUpdateTimerResetValue;
        }
        xMovementChangeUpdateTimer += dt;
    }

    int MoveWithBall(int m, float x)
    {
        float distance = Distance;
        // 1.
        if (secondsSincePumpFaking < delayAfterPumpFaking) return 0;
        // A jump shot is taken from where it was decided: the computer stands through its wait (a lay-up keeps running).
        if (aboutToShoot) return aboutToJumpShoot ? 0 : m;
        // A dead ball (no dribble left) cannot be carried to another spot: it is shot from here.
        if (!pc.hasDribble && MathF.Abs(distance - shootCurrentDestination) >= 0.5f) shootCurrentDestination = distance;
        // 2.
        bool shootingTest = false;
        if (defeatUlvoOffense)
        {
            if (pc.hasDribble && (shootCurrentDestination > 4 || shootCurrentDestination <= 0) && DriveToTheRack())
            {
                SetShootDest();
                return Toward(m, Distance);
            }
            if ((IsOpenForStartingShotWindup() || pc.hasTripleThreat) && IsReasonableShotDistance(distance) && !IsDrivingLaneOpen()
                && (numStepBacks >= numStepBackReqBeforeShooting || !BarFull || !pc.hasDribble))
                shootingTest = true;
        }
        // 3.
        if (!shootingTest && MathF.Abs(distance - shootCurrentDestination) < 0.5f
            && (numStepBacks >= numStepBackReqBeforeShooting || !BarFull || pc.hasTripleThreat || !pc.hasDribble || distance <= pc.GetDistanceForLayup()))
            shootingTest = true;
        if (shootingTest && pc.IsGrounded())
        {
            if (ShouldJabStep()) JabStep(); else Shoot();
        }
        // 4.
        return Toward(m, Distance);
    }

    /// <summary>The way to the chosen spot: toward the hoop, away from it, or (there) a new choice.</summary>
    int Toward(int m, float distance)
    {
        float pos = ShooterPos, target = ShootTargetX;
        if (shootCurrentDestination < distance - 0.5f && target < pos) return -1;
        if (distance + 0.5f < shootCurrentDestination || pos < target) return 1;
        if (defeatUlvoOffense && !pc.grounded) m = 0;
        if (!aboutToShoot && pc.grounded) SetShootDest();
        return m;
    }

    /// <summary>
    /// The deep-three line (<see cref="Shooter.THREEPOINT_DISTANCE"/> + 2.1): past it no shot of ours drops. On this
    /// court a throw-in or a long rebound puts the ball 14–20 out, so a step-back there (which only adds 0.05) or a
    /// travel that timed out would shoot from where nothing can go in; a computer that still has its dribble moves
    /// in to 7–10.75 instead, as it does from a deep catch with its shot open. The deliberate deep shot of a
    /// triple-threat catch stays.
    /// </summary>
    public static readonly float DeepThree = Shooter.THREEPOINT_DISTANCE + 2.1f;

    /// <summary>The spot <paramref name="a"/>, or one drawn by <paramref name="moveIn"/> when it lies past <see cref="DeepThree"/> and the computer can still move.</summary>
    public static float MovesInFromDeep(float a, bool canMove, Func<float> moveIn) => canMove && a > DeepThree ? moveIn() : a;

    /// <summary>Picks the next spot to shoot from (a distance from the hoop) and how long to travel to it.</summary>
    public void SetShootDest()
    {
        float distance = Distance;
        float a;
        bool deliberateDeep = !pc.hasDribble;
        bool close = !canWin && ComputerCloseToWinning();
        if (!pc.hasDribble) a = distance;
        else if (DriveToTheRack())
        {
            int r = R(0, 100);
            a = r > 66 ? 3.35f : r >= 34 ? 2.75f : defeatUlvoOffense ? 2.75f : 2.15f;
            a = MathF.Min(a, distance);
        }
        else if (pc.hasTripleThreat && numPumpFakes == 0 && distance > Shooter.LAYUP_DISTANCE + 2 && offenseLevel >= R(0, 100))
        {
            a = distance;
            deliberateDeep = true;
            if (distance > DeepThree)
                a = offenseLevel < R(0, 50) ? distance : RF(7f, 10.75f);
        }
        else if ((BarFull && numStepBacks >= numStepBackReqBeforeShooting) || (defeatUlvoOffense && Tired) || close)
        {
            bool draw = (R(0, 100) >= 50 && !pumpFaking && !IsDrivingLaneOpen()) || shootCurrentDestination <= 0
                || (shootCurrentDestination < 8 && close);
            if (draw)
            {
                if (close) a = RF(8f, 10.5f);
                else
                {
                    a = Tired ? RF(8f, 11f) : RF(0.2f, 11f);
                    if (a > 8.5f && a < Shooter.THREEPOINT_DISTANCE + 0.1f && offenseLevel >= R(0, 100)) a = Shooter.THREEPOINT_DISTANCE + 0.3f;
                }
            }
            else a = shootCurrentDestination;
        }
        else if (lastMoveWasStepback)
        {
            a = distance - 1.25f;
            lastMoveWasStepback = false;
        }
        else
        {
            a = GetDestForStepBack();
            lastMoveWasStepback = true;
            numStepBacks++;
        }
        a = MovesInFromDeep(a, !deliberateDeep, () => RF(7f, 10.75f));
        if (Tired) maxSecondsTravelingToShootDest = 1f;
        else maxSecondsTravelingToShootDest = R(0, 100) <= 74 ? (R(0, 100) < 50 ? 5.5f : 2.5f) : 1f;
        shootCurrentDestination = a;
        secondsTravelingToCurrentShootDest = 0;
    }

    public float GetDestForStepBack()
    {
        float d = Distance;
        return d < 11 ? d + 1f : d + 0.05f;
    }

    public bool DriveToTheRack() =>
        (IsDrivingLaneOpen() || (pc.isPerformingFirstDribble && DrivingLanePossiblyOpen())) && R(0, 100) < offenseLevel
        && (canWin || !ComputerCloseToWinning()) && shootCurrentDestination >= 4;

    // ------------------------------------------------------------ possession and tip-off

    public void GotBall()
    {
        // Each possession may end in an emergency shot. Kept to one per tip-off, a ball won back later in the same play
        // could be held for good: with the dribble used up and the defender standing in the way nothing else makes the
        // computer shoot, and the play never ends.
        shotEmergencyShot = false;
        numPumpFakes = 0;
        numStepBacks = 0;
        lastMoveWasStepback = R(0, 100) >= 50;
        numStepBackReqBeforeShooting = defeatUlvoOffense && BarFull ? R(0, 6) : R(0, 3);
        SetShootDest();
    }

    public IEnumerator<Wait> OnTipOff(bool ballToP1, bool ballToP2, bool extraHighBall, bool hardForUserToGet) =>
        Kept(AiRoutine.What.TipOff).With(ballToP1, ballToP2, extraHighBall, hardForUserToGet);

    /// <summary>How long after the throw the computer waits before it runs for a ball that is not the opponent's: a quick person's reaction.</summary>
    public const float TipOffReactionSeconds = 0.15f;

    /// <summary>After the earliest moment to jump, how long the computer may still run for the ball before it gives up the jump.</summary>
    public const float MaxSecondsWaitingForTheTip = 1.6f;
    /// <summary>How far the ball may be to either side for a jump to reach it, the jump's time to its best height, and the heights the hands reach in it.</summary>
    public const float TipReachX = 0.8f, TipJumpSeconds = 0.45f, TipCatchLow = -0.8f, TipCatchHigh = 1.8f;

    public enum Reach { Gone, OutOfReach, InReach }

    /// <summary>Whether a jump now meets the thrown-in ball: somewhere in the jump's rise the ball is near enough and at a height the hands reach.</summary>
    public Reach TipReach()
    {
        var b = ball;
        if (b == null || b.parked || pc.hasBall || OppHasBall || !b.isTipoff) return Reach.Gone;
        var p = b.Transform.Position;
        var v = b.rb?.Velocity ?? System.Numerics.Vector2.Zero;
        for (float t = TipJumpSeconds - 0.25f; t <= TipJumpSeconds + 0.1f; t += 0.05f)
        {
            float x = Side * (p.X + v.X * t), y = p.Y + v.Y * t - 0.5f * CourtPhysics.Gravity * t * t;
            if (MathF.Abs(X - x) <= TipReachX && y >= TipCatchLow && y <= TipCatchHigh) return Reach.InReach;
        }
        return Reach.OutOfReach;
    }

    /// <summary>Where a thrown-in ball comes down to a standing player's hands, in this side's frame.</summary>
    public float TipLandingX()
    {
        var b = ball;
        if (b == null) return X;
        var p = b.Transform.Position;
        var v = b.rb?.Velocity ?? System.Numerics.Vector2.Zero;
        const float hands = -0.6f;
        float g = CourtPhysics.Gravity, t = 0, disc = v.Y * v.Y + 2 * g * (p.Y - hands);
        if (p.Y > hands && disc > 0) t = (v.Y + MathF.Sqrt(disc)) / g;
        return Side * (p.X + v.X * t);
    }

    /// <summary>How long after the throw the computer jumps for the tip.</summary>
    public float TipOffDelay(bool toMe, bool extraHighBall, bool hardForUserToGet)
    {
        if (toMe)
        {
            if (extraHighBall) return hardForUserToGet ? (R(0, 100) < 50 ? 0.27f : 0.14f) : (R(0, 100) < 50 ? 0.7f : 0.6f);
            if (hardForUserToGet) return R(0, 100) < 50 ? 0.12f : 0.08f;
            return 0.3f;
        }
        if (hardForUserToGet) return R(0, 100) < 50 ? 0.55f : 0.42f;
        return 0.75f;
    }
}

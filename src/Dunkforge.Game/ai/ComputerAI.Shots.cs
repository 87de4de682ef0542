using Dunkforge.Engine;
using static Dunkforge.Game.PlayerState;

namespace Dunkforge.Game;

public sealed partial class ComputerAI
{
    bool NeverShoot => gameComputer?.NeverShoot() ?? false;

    public void Shoot()
    {
        if (pc.jumpShotWindingup || pumpFaking || aboutToShoot || jumpButton || shootingEmergencyShot || NeverShoot) return;
        float distance = Distance;
        bool layup = distance < pc.GetDistanceForLayup();
        aboutToJumpShoot = !layup;
        if (!layup) xMovement = 0;
        shotRoutine = StartRoutine(layup ? ShootLayup(distance) : ShootJumpShot());
    }

    /// <summary>The shot waiting to be taken is a jump shot (the computer stands still for it).</summary>
    public bool aboutToJumpShoot;
    /// <summary>With a dead ball the computer fakes at most this often before it shoots for real.</summary>
    public const int MaxFakesWithADeadBall = 1;

    /// <summary>
    /// Waits, then holds the button for a jump shot or a pump fake. A computer robbed of the ball during the
    /// wait stops here: it has nothing left to shoot.
    /// </summary>
    public IEnumerator<Wait> ShootJumpShot() => Kept(AiRoutine.What.JumpShot);

    public IEnumerator<Wait> ShootLayup(float distance) => Kept(AiRoutine.What.Layup).With(distance);

    public float GetShootDelay()
    {
        float d = R(0, 100) < 80 ? (100 - offenseLevel) * 0.01f : 0.01f;
        // Level 70 gives 0.3 s, but with the ball held for only 0.1 s this becomes 0.4 s, so the
        // shot starts at 0.5 s of possession.
        if (d < 0.5f && pc.timeWithBall < 0.5f) d = 0.5f - pc.timeWithBall;
        if (defeatUlvoOffense) d = pc.timeOnGround < 0.5f ? 0.35f : pc.timeWithBall >= 0.5f ? 0.01f : 0.35f;
        return d;
    }

    /// <summary>Seconds to hold for a jump shot: the hold becomes the release's accuracy.</summary>
    public float GetShotLength()
    {
        lastShotHold = WrittenShotLength();
        return HoldOnThisJump(lastShotHold, pc.jumpShotForce, pc.jumpShotWindupTimeLength);
    }

    /// <summary>The last jump-shot hold drawn, as written (before <see cref="HoldOnThisJump"/> moves it onto the jump).</summary>
    public float lastShotHold = float.NaN;

    float WrittenShotLength()
    {
        int r = R(0, 100);
        if (!canWin && ComputerCloseToWinning()) return R(0, 100) < 50 ? 1.0f : 0.6f;
        if (r < offenseLevel) return RF(0.84f, 0.98f) - (Tired ? 0.15f : 0f);
        return R(0, 100) < 50 ? RF(0.96f, 1.0f) : RF(0.6f, 0.84f);
    }

    /// <summary>
    /// The release window the hold lengths above are written for: a hold from <see cref="SetWindowOpens"/> to
    /// <see cref="SetWindowCloses"/> seconds is a good release, a shorter one early, a longer one late.
    /// </summary>
    public const float SetWindowOpens = 0.84f, SetWindowCloses = 0.98f;

    /// <summary>
    /// How much sooner after its hold starts counting the computer's shot takes off than the wind-up alone says,
    /// as measured on its own jump shots in matches (seconds).
    /// </summary>
    public const float HoldLead = 0.03f;

    /// <summary>
    /// Seconds of hold to the release window's edges on this jump: the wind-up less <see cref="HoldLead"/>, then the
    /// rise of a one-step take-off force until the vertical speed falls through −0.5 (opens) and −4.5 (closes), on
    /// our gravity.
    /// </summary>
    public static (float opens, float closes) ReleaseWindow(float force, float windup)
    {
        float v0 = force * PlayerController.StepSeconds / CourtPhysics.PlayerMass;
        float start = windup - HoldLead;
        return (start + (v0 + 0.5f) / CourtPhysics.Gravity, start + (v0 + 4.5f) / CourtPhysics.Gravity);
    }

    /// <summary>
    /// A hold length as written, moved onto this jump: the written window is stretched onto the jump's own window,
    /// so a good hold is a good release, a short one early and a long one late, by the same shares on any
    /// take-off force. (Our jump is quicker and its window narrower than the one the lengths were written for:
    /// held as written, or only shifted by the take-off force, most good holds came down after the window closed.)
    /// </summary>
    public static float HoldOnThisJump(float hold, float force, float windup)
    {
        if (force <= 0) return hold;
        var (opens, closes) = ReleaseWindow(force, windup);
        return opens + (hold - SetWindowOpens) * (closes - opens) / (SetWindowCloses - SetWindowOpens);
    }

    public float GetSecondsToHoldPumpfake()
    {
        int r = R(0, 100);
        // Subtracting from the wind-up length makes the release come before the wind-up is
        // complete.
        return pc.jumpShotWindupTimeLength - (r < 33 ? 0.35f : r < 66 ? 0.2f : 0.15f);
    }

    void CompletedPumpFake()
    {
        // Cleared before SetShootDest, which reads it, and the count is raised before the
        // conversion test compares it.
        pumpFaking = false;
        numPumpFakes++;
        if (ShouldConvertPumpFakeToShot())
        {
            // Held again in the same step: the controller never sees a release and the wind-up becomes the shot.
            holdJumpButtonUntilPeak = true;
            jumpButton = true;
            return;
        }
        secondsSincePumpFaking = 0;
        // MoveWithBall stands still until secondsSincePumpFaking has passed this delay.
        delayAfterPumpFaking = 0.5f;
        if (defeatUlvoOffense && R(0, 100) > 24) delayAfterPumpFaking = R(0, 100) < 50 ? 0.35f : 0.15f;
        SetShootDest();
    }

    bool ShouldConvertPumpFakeToShot()
    {
        if (pc.isJumpShooting) return true;
        if (!defeatUlvoOffense) return false;
        if (IsReasonableShotDistance(Distance) && IsOpenForShootingThePumpFake()) return true;
        // Too few fakes, or a closed defender while the bar is full, normally means faking on. The
        // limit is 5 fakes without triple threat and 20 with it, after which the shot goes up
        // anyway.
        if (numPumpFakes < R(1, 3) || (!MightBeOpenForShootingThePumpFake() && BarFull && R(0, 100) < 80))
            return numPumpFakes > 4 && (!pc.hasTripleThreat || numPumpFakes >= 20);
        return true;
    }

    bool ShouldJabStep()
    {
        // A jab step is a feint to drive: with a dead ball there is no drive to sell, and the feet cannot move.
        if (pc.isDribbling || !pc.hasDribble) return false;
        bool v = defeatUlvoOffense && L == Location.DirectlyInFrontOfBall && BarFull && pc.hasDribble && R(0, 100) >= 50;
        if (R(0, 100) < 80 || IsOpenForStartingShotWindup()) return v;
        return BarFull || pc.hasDribble || v;
    }

    /// <summary>
    /// Only arms the move; SetMovement plays it out and ends it 0.1 s after the first-dribble
    /// wind-up length, or when the ball is lost.
    /// </summary>
    void JabStep()
    {
        isJabStepping = true;
        secondsJabStepping = 0;
    }

    /// <summary>Holding the ball too long: one long hold of the button, at most once per possession.</summary>
    public IEnumerator<Wait> ShootEmergencyShot()
    {
        if (shootingEmergencyShot || shotEmergencyShot || NeverShoot) yield break;
        // This flag spans the 2 s hold and blocks Shoot and delayed jumps; the second stays set
        // until OnTipOff clears both.
        shootingEmergencyShot = true;
        shotEmergencyShot = true;
        secondsToHoldJumpButton = 2f;
        yield return Wait.Seconds(2f);
        shootingEmergencyShot = false;
    }

    // ------------------------------------------------------------ what the opponent looks like

    public bool IsOpenForStartingShotWindup() =>
        L == Location.VeryFarInFrontOfBall || (M == Momemtum.MovingAwayFromBall && (L == Location.FarInFrontOfBall || A == PlayerState.Action.WindingUpJump));

    /// <summary>
    /// A shooting arch of 84 or more stretches the accepted range from 0.5 to 2 beyond the
    /// three-point distance.
    /// </summary>
    public bool IsReasonableShotDistance(float d) =>
        d < Shooter.THREEPOINT_DISTANCE + 0.5f || (d < Shooter.THREEPOINT_DISTANCE + 2f && (pc.shooter?.playerShootingArch ?? 0) >= 84f);

    /// <summary>
    /// A defender right in front counts as beaten only while winding up or rising, when the jump
    /// commits him.
    /// </summary>
    public bool IsDrivingLaneOpen() =>
        L is Location.DirectlyOnTopOfBall or Location.DirectlyBehindBall or Location.FarBehindBall
        || (L == Location.FarInFrontOfBall && A == PlayerState.Action.WindingUpJump && M == Momemtum.MovingToBall)
        || (L == Location.DirectlyInFrontOfBall && A is PlayerState.Action.WindingUpJump or PlayerState.Action.JumpingOnTheWayUp);

    public bool DrivingLanePossiblyOpen() => L == Location.DirectlyInFrontOfBall || IsDrivingLaneOpen();

    /// <summary>
    /// Without an opponentState the location defaults to VeryFarInFrontOfBall, so this holds.
    /// </summary>
    public bool IsOpenForShootingThePumpFake() =>
        L is Location.VeryFarInFrontOfBall or Location.FarBehindBall
        || (A == PlayerState.Action.JumpingOnTheWayUp && M == Momemtum.MovingAwayFromBall)
        || (A == PlayerState.Action.WindingUpJump && (M == Momemtum.MovingAwayFromBall || (M == Momemtum.None && L == Location.FarInFrontOfBall)));

    /// <summary>
    /// The looser test, true whenever the strict one is; ShouldConvertPumpFakeToShot uses it to
    /// tell a doubtful chance from a closed one.
    /// </summary>
    public bool MightBeOpenForShootingThePumpFake() =>
        M == Momemtum.MovingAwayFromBall
        || (L != Location.DirectlyInFrontOfBall && L != Location.DirectlyOnTopOfBall && M != Momemtum.MovingToBall)
        || A == PlayerState.Action.JumpingOnTheWayUp
        || IsOpenForShootingThePumpFake();
}

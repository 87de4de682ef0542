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
        if (d < 0.5f && pc.timeWithBall < 0.5f) d = 0.5f - pc.timeWithBall;
        if (defeatUlvoOffense) d = pc.timeOnGround < 0.5f ? 0.35f : pc.timeWithBall >= 0.5f ? 0.01f : 0.35f;
        return d;
    }

    /// <summary>Seconds to hold for a jump shot: the hold becomes the release's accuracy.</summary>
    public float GetShotLength()
    {
        int r = R(0, 100);
        float fit = HoldFit(pc.jumpShotForce, pc.jumpShotWindupTimeLength);
        if (!canWin && ComputerCloseToWinning()) return (R(0, 100) < 50 ? 1.0f : 0.6f) + fit;
        if (r < offenseLevel) return RF(0.84f, 0.98f) - (Tired ? 0.15f : 0f) + fit;
        return (R(0, 100) < 50 ? RF(0.96f, 1.0f) : RF(0.6f, 0.84f)) + fit;
    }

    /// <summary>The jump-shot take-off force the hold lengths were set for, with a wind-up of <see cref="HoldsWindup"/> s.</summary>
    public const float HoldsForce = 586f, HoldsWindup = 0.4f;

    /// <summary>
    /// How much later or sooner than the set hold lengths the button must go up for the same release on this jump:
    /// the lengths place a good hold around the middle of a 586 jump's release window (vertical speed from −0.5 down
    /// to −4.5); a weaker jump peaks sooner, so every hold moves with it and a good hold stays a good release.
    /// </summary>
    public static float HoldFit(float force, float windup)
    {
        static float Middle(float f, float w) => w + (f * PlayerController.StepSeconds / CourtPhysics.PlayerMass + 2.5f) / CourtPhysics.Gravity;
        return force <= 0 ? 0 : Middle(force, windup) - Middle(HoldsForce, HoldsWindup);
    }

    public float GetSecondsToHoldPumpfake()
    {
        int r = R(0, 100);
        return pc.jumpShotWindupTimeLength - (r < 33 ? 0.35f : r < 66 ? 0.2f : 0.15f);
    }

    void CompletedPumpFake()
    {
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
        delayAfterPumpFaking = 0.5f;
        if (defeatUlvoOffense && R(0, 100) > 24) delayAfterPumpFaking = R(0, 100) < 50 ? 0.35f : 0.15f;
        SetShootDest();
    }

    bool ShouldConvertPumpFakeToShot()
    {
        if (pc.isJumpShooting) return true;
        if (!defeatUlvoOffense) return false;
        if (IsReasonableShotDistance(Distance) && IsOpenForShootingThePumpFake()) return true;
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

    void JabStep()
    {
        isJabStepping = true;
        secondsJabStepping = 0;
    }

    /// <summary>Holding the ball too long: one long hold of the button, at most once per possession.</summary>
    public IEnumerator<Wait> ShootEmergencyShot()
    {
        if (shootingEmergencyShot || shotEmergencyShot || NeverShoot) yield break;
        shootingEmergencyShot = true;
        shotEmergencyShot = true;
        secondsToHoldJumpButton = 2f;
        yield return Wait.Seconds(2f);
        shootingEmergencyShot = false;
    }

    // ------------------------------------------------------------ what the opponent looks like

    public bool IsOpenForStartingShotWindup() =>
        L == Location.VeryFarInFrontOfBall || (M == Momemtum.MovingAwayFromBall && (L == Location.FarInFrontOfBall || A == PlayerState.Action.WindingUpJump));

    public bool IsReasonableShotDistance(float d) =>
        d < Shooter.THREEPOINT_DISTANCE + 0.5f || (d < Shooter.THREEPOINT_DISTANCE + 2f && (pc.shooter?.playerShootingArch ?? 0) >= 84f);

    public bool IsDrivingLaneOpen() =>
        L is Location.DirectlyOnTopOfBall or Location.DirectlyBehindBall or Location.FarBehindBall
        || (L == Location.FarInFrontOfBall && A == PlayerState.Action.WindingUpJump && M == Momemtum.MovingToBall)
        || (L == Location.DirectlyInFrontOfBall && A is PlayerState.Action.WindingUpJump or PlayerState.Action.JumpingOnTheWayUp);

    public bool DrivingLanePossiblyOpen() => L == Location.DirectlyInFrontOfBall || IsDrivingLaneOpen();

    public bool IsOpenForShootingThePumpFake() =>
        L is Location.VeryFarInFrontOfBall or Location.FarBehindBall
        || (A == PlayerState.Action.JumpingOnTheWayUp && M == Momemtum.MovingAwayFromBall)
        || (A == PlayerState.Action.WindingUpJump && (M == Momemtum.MovingAwayFromBall || (M == Momemtum.None && L == Location.FarInFrontOfBall)));

    public bool MightBeOpenForShootingThePumpFake() =>
        M == Momemtum.MovingAwayFromBall
        || (L != Location.DirectlyInFrontOfBall && L != Location.DirectlyOnTopOfBall && M != Momemtum.MovingToBall)
        || A == PlayerState.Action.JumpingOnTheWayUp
        || IsOpenForShootingThePumpFake();
}

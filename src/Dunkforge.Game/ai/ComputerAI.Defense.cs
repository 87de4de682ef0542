/*
 * Chooses where the computer stands on defence, when it jumps to contest a shot, and how it goes
 * after a loose ball. In a physics step, SetDefense first redraws the mode and shot-anticipation
 * time if its timer has run out; SetMovement then asks MoveWithoutBall for a direction of −1, 0 or
 * 1 when the computer lacks the ball. The opponent reactions write the same defense and
 * defenseTimer fields, so they shift both the spot held and the next redraw. Jumps go through
 * Spring, whose routine takes its wait from GetSpringDelay unless told to skip it, then sets the
 * button hold that Step counts down.
 */
using Dunkforge.Engine;
using static Dunkforge.Game.PlayerState;

namespace Dunkforge.Game;

public sealed partial class ComputerAI
{
    /// <summary>The spot held in front of the ball carrier (toward the carrier's hoop) in a defence mode.</summary>
    public static float DefenseOffset(int mode, bool carrierUnderHoop) => carrierUnderHoop ? 0.9f : mode switch
    {
        DEFENSE_NO_JUMPSHOT => 0.5f,
        DEFENSE_NO_DRIVE => 2.5f,
        DEFENSE_STEEL => -2.5f,
        _ => 1.1f,
    };

    void SetDefense(float dt)
    {
        // The redraw comes once the timer passes defenseLength (3 by default), so a preset value
        // moves it: 2.5 leaves half a second, −1.5 leaves 4.5.
        defenseTimer += dt;
        if (defenseTimer <= defenseLength) return;
        defenseTimer = 0;
        var opp = Opp;
        // 1. – 2.
        if (xMovement != 0) { SetNewDefenseLocation(); SetAnticipateShotTime(); }
        else if (OppTired && (opp?.timeWithBall ?? 0) > 2.25f && !Tired && (R(0, 100) >= 50 || defeatUlvoDefense)) defense = DEFENSE_STEEL;
        else if (R(0, 100) > 24) { SetNewDefenseLocation(); SetAnticipateShotTime(); }
        // 3.
        if (opp != null && opp.isUnderHoop && (!defeatUlvoDefense || R(0, 100) >= 50)
            && (L is Location.DirectlyBehindBall or Location.FarBehindBall || (L == Location.DirectlyOnTopOfBall && R(0, 100) >= 90)))
            StartRoutine(Spring(true));
    }

    void SetNewDefenseLocation()
    {
        int r = R(0, 3);
        defense = r == 0 || defeatUlvoDefense ? DEFENSE_STANDARD : r == 1 ? DEFENSE_NO_JUMPSHOT : DEFENSE_NO_DRIVE;
    }

    void SetAnticipateShotTime()
    {
        int r = R(0, 100);
        int oppFakes = Opp?.shooter?.GetNumPumpFakes() ?? 0;
        // A larger value means a later contest. A draw of 50 gives 0.25, but 0.38 under
        // defeatUlvoDefense or after more than three pump fakes.
        anticipateShotTime = r > 65 || (r > 4 && defeatUlvoDefense) || oppFakes > 3 ? 0.38f : r <= 32 ? 0.15f : 0.25f;
    }

    /// <summary>
    /// SetMovement may drop the returned direction until its own timer allows a change, but jumps
    /// and mode changes made here take effect regardless.
    /// </summary>
    int MoveWithoutBall(int m, float x)
    {
        var opp = Opp;
        if (opp != null && opp.hasBall)
        {
            float p = OppX, o = DefenseOffset(defense, opp.isUnderHoop);
            // 1. – 2.
            if (defeatUlvoDefense && opp.jumpShotWindupTimer > 0.05f) defense = DEFENSE_NO_JUMPSHOT;
            // A wind-up spans many steps; the springing and aboutToSpring checks keep each one
            // from starting another jump.
            if (opp.jumpShotWindingup && !pc.springing && !aboutToSpring && opp.jumpShotWindupTimer > anticipateShotTime)
            {
                StartRoutine(Spring(false));
                return m;
            }
            // 3.
            if (x > MaxX && x < p + 1.1f) return 0;
            // With the carrier at 2 and the standard offset of 1.1, the computer stands still
            // between 3.0 and 3.2, which keeps it from jittering around the spot.
            if (x > p + o + 0.1f) return -1;
            if (x < p + o - 0.1f) return 1;
            // 4.
            if (defenseTimer >= 0.5f) defense = DEFENSE_STANDARD;
            return pc.grounded ? 0 : m;
        }
        // Loose ball or rebound. 1.
        var b = ball;
        if (b == null || b.parked) return m;
        float bx = Side * b.Transform.Position.X, by = b.Transform.Position.Y;
        // A thrown-in ball is met where it comes down, as anyone watching its flight would.
        if (b.isTipoff) bx = TipLandingX();
        if (pc.timeOnGround < GetFetchBallDelay()) return b.secondsAlive > 0.75f || pc.GetTimeSinceLastShot() <= 0.75f ? 0 : m;
        // 2.
        float a = by > -1f && !b.isTipoff ? 0.5f : 0.1f;
        int dir = x < bx - a ? 1 : x > bx + a ? -1 : 0;
        // 3.
        if (bx < 5.75f && MathF.Abs(x - bx) <= 10 * a && by >= -0.95f && defenseLevel > 9 && pc.GetTimeSinceStartOfPlay() > 3)
            StartRoutine(Spring(true));
        return dir;
    }

    /// <summary>How long the computer stays put before it goes for a free ball.</summary>
    public float GetFetchBallDelay()
    {
        if (InScrimmage) return 3.5f;
        if (pc.GetTimeSinceStartOfPlay() < timeToWaitBeforeCanMove + 0.5f) return 0;
        if (pc.lastAirWasFromShot)
        {
            // Without this flag, level 40 waits 0.95 s and level 99 waits 0.36 s; from level 100
            // it is a flat 0.2 s.
            if (defeatUlvoOffense) return 0.08f;
            return offenseLevel < 100 ? (100 - offenseLevel) * 0.01f + 0.35f : 0.2f;
        }
        return offenseLevel < 20 ? 0.5f : 0;
    }

    // ------------------------------------------------------------ reactions

    public void OpponentPumpFaked(int n)
    {
        if (R(0, 100) >= (gameComputer?.GetChanceOfGoingForPumpFake() ?? 50) || (n > 3 && defense == DEFENSE_STANDARD)) return;
        if (pc.timeOnGround < 0.15f && R(0, 100) < 50) return;
        StartRoutine(Spring(false));
        if (xMovement == 1) xMovement = 0;
        xMovementChangeUpdateTimer = xMovementChangeUpdateTimerResetValue;
    }

    public void OpponentStartedFirstDribbleWindup(int n)
    {
        var opp = Opp;
        if (!pc.grounded || pc.springing || OppTired || opp == null || !opp.hasTripleThreat) return;
        defense = DEFENSE_NO_DRIVE;
        defenseTimer = R(0, 100) < 50 ? 1.5f : 2.5f;
    }

    public void OpponentCancelledFirstDribbleWindup(int n)
    {
        if (!pc.grounded || pc.springing || OppTired || R(0, 100) < 10 * n) return;
        defense = DEFENSE_NO_DRIVE;
        // MoveWithoutBall returns to the standard mode only from 0.5 on, so starting at −1.5
        // delays that by two seconds, while 2.5 allows it at once.
        defenseTimer = defeatUlvoDefense ? 2.5f : R(0, 100) < 50 ? -1.5f : -0.55f;
    }

    public void OpponentStartedLayup()
    {
        // Set before the routine starts because GetSpringDelay reads and clears it; if no spring
        // gets that far, it stays set for the next one.
        defendingLayup = true;
        if (IsActive) StartRoutine(Spring(false));
    }

    /// <summary>A jump (block, contest or rebound): a crouch now or after the delay, then 0.65 s of button.</summary>
    public IEnumerator<Wait> Spring(bool noDelay) => Kept(AiRoutine.What.Spring).With(noDelay);

    public float GetSpringDelay()
    {
        float d;
        if (defendingLayup)
        {
            defendingLayup = false;
            if (defeatUlvoDefense && R(0, 100) > 1) d = 0.01f;
            else if (ComputerCloseToWinning()) d = 0.4f;
            else if (R(0, 100) >= 50) d = 0.08f;
            else d = R(0, 100) < 50 ? 0.3f : 0.01f;
        }
        else if (R(1, 100) < defenseLevel || defeatUlvoDefense) d = R(0, 100) < 50 ? 0.1f : 0.15f;
        else d = R(0, 100) < 50 ? 0.55f : 0.35f;
        // This late draw overrides whichever delay was chosen above, so even a slow defender
        // sometimes jumps almost at once.
        if (R(0, 100) >= 90 && (!defeatUlvoDefense || R(0, 100) > 74)) d = R(0, 100) < 50 ? 0.05f : 0.01f;
        return d;
    }
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

public sealed partial class ComputerAI
{
    readonly RoutinePool<AiRoutine> routines = new();

    AiRoutine Kept(AiRoutine.What what)
    {
        var r = routines.Take();
        r.ai = this;
        r.what = what;
        return r;
    }

    /// <summary>
    /// The computer's timed moves (a jump shot or a layup after its wait, a spring for a block or a rebound, the run and
    /// jump for a thrown-in ball) as kept routines, reused play after play instead of a new iterator each time.
    /// </summary>
    sealed class AiRoutine : ReusableRoutine
    {
        public enum What { JumpShot, Layup, Spring, TipOff }

        internal ComputerAI ai = null!;
        internal What what;
        bool a, b, c, d;
        float distance, length, waited;

        public AiRoutine With(float dist) { distance = dist; return this; }
        public AiRoutine With(bool noDelay) { a = noDelay; return this; }
        public AiRoutine With(bool ballToP1, bool ballToP2, bool extraHighBall, bool hardForUserToGet)
        {
            a = ballToP1; b = ballToP2; c = extraHighBall; d = hardForUserToGet;
            return this;
        }

        protected override bool Next() => what switch
        {
            What.JumpShot => JumpShot(),
            What.Layup => Layup(),
            What.Spring => Spring(),
            _ => TipOff(),
        };

        /// <summary>Waits, then holds the button for a jump shot or a pump fake; robbed of the ball in the wait, it stops.</summary>
        bool JumpShot()
        {
            var x = ai;
            var pc = x.pc;
            if (Step == 0)
            {
                x.aboutToShoot = true;
                return Yield(Wait.Seconds(x.GetShootDelay()), 1);
            }
            if (!pc.hasBall) { x.aboutToShoot = false; return false; }
            bool fake = x.defeatUlvoOffense || ((x.R(0, 100) >= 50 || pc.hasDribble) && pc.IsCloselyDefended() && !x.InScrimmage);
            // Fake after fake with a dead ball only freezes the play: after one the shot goes up.
            if (!pc.hasDribble && x.numPumpFakes >= MaxFakesWithADeadBall) fake = false;
            if (fake)
            {
                x.pumpFaking = true;
                x.secondsToHoldJumpButton = x.GetSecondsToHoldPumpfake();
            }
            else
            {
                x.secondsToHoldJumpButton = x.GetShotLength();
                x.xMovement = 0;
            }
            x.aboutToShoot = false;
            return false;
        }

        bool Layup()
        {
            var x = ai;
            var pc = x.pc;
            if (Step == 0)
            {
                x.aboutToShoot = true;
                length = x.R(0, 100) < 50 ? 0.32f : 0.25f;
                if (distance >= 2f) length = x.R(0, 100) <= 50 ? 0.25f : 0.4f;
                else
                {
                    x.xMovement = 0;
                    float wait = 0.45f - pc.timeWithBall;
                    if (wait > 0) return Yield(Wait.Seconds(wait), 1);
                }
            }
            if (!pc.hasBall) { x.aboutToShoot = false; return false; }
            distance = x.Distance;
            if (pc.IsDunk(distance)) length = 0.65f;
            if (distance < pc.GetDistanceForLayup())
            {
                if ((x.defeatUlvoOffense && x.Tired) || (pc.isPeformingStepBack && x.canWin)) x.holdJumpButtonUntilPeak = true;
                else x.secondsToHoldJumpButton = length;
            }
            else x.secondsToHoldJumpButton = x.defeatUlvoOffense ? x.GetSecondsToHoldPumpfake() : x.GetShotLength();
            x.aboutToShoot = false;
            return false;
        }

        bool Spring()
        {
            var x = ai;
            bool noDelay = a;
            if (Step == 0)
            {
                if (!noDelay && (x.pc.springing || x.InScrimmage || x.pc.timeWithoutBall < 0.75f || x.shootingEmergencyShot)) return false;
                x.aboutToSpring = true;
                x.xMovementChangeUpdateTimer = x.xMovementChangeUpdateTimerResetValue;
                if (noDelay)
                {
                    x.secondsToHoldJumpButton = 0.65f;
                    x.aboutToSpring = false;
                    return false;
                }
                float delay = x.GetSpringDelay();
                if (delay > 0) return Yield(Wait.Seconds(delay), 1);
            }
            if (x.R(0, 100) < 90 || (x.defeatUlvoDefense && x.R(0, 100) < 75)) x.secondsToHoldJumpButton = 0.65f;
            x.aboutToSpring = false;
            return false;
        }

        bool TipOff()
        {
            var x = ai;
            switch (Step)
            {
                case 0:
                {
                    bool ballToP1 = a, ballToP2 = b;
                    bool toMe = x.mirrored ? ballToP1 : ballToP2, toThem = x.mirrored ? ballToP2 : ballToP1;
                    // A ball that is not the opponent's is gone after: the computer starts for it after a person's moment of
                    // reaction. (Standing still for 0.55 s and more, as from its old spot near the far basket, it never got there.)
                    x.timeToWaitBeforeCanMove = toThem ? 1.0f : TipOffReactionSeconds;
                    // The first step after the wait is taken at once, not at the next turn of the direction timer.
                    if (!toThem) x.xMovementChangeUpdateTimer = x.xMovementChangeUpdateFreq + 1f;
                    x.shootingEmergencyShot = x.shotEmergencyShot = false;
                    if (x.feedsOwnComputer && x.gameComputer != null && x.match != null)
                        x.gameComputer.SetComputerAttributes(x.TheirScore, x.match.isLiveEvent ? 0 : x.MyScore, x.match.GetPlayToScore(), x.match.inScrimmage, x.match.GetCurrentHalf());
                    x.SetStats();
                    if (toThem) return false;
                    return Yield(Wait.Seconds(x.TipOffDelay(toMe, c, d)), 1);
                }
                case 1:
                    waited = 0;
                    break;
                default:
                    waited += GameTime.FixedDeltaTime;
                    break;
            }
            // The jump comes once the ball is within reach of it; a jump from half a court away catches nothing.
            if (waited < MaxSecondsWaitingForTheTip)
            {
                var reach = x.TipReach();
                if (reach == Reach.Gone) return false;
                if (reach != Reach.InReach) return Yield(Wait.FixedStep, 2);
            }
            if (x.TipReach() != Reach.InReach) return false;
            x.StartRoutine(x.Spring(true));
            return false;
        }

        protected override void Ended() => ai = null!;
    }
}

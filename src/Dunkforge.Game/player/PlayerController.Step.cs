/*
 * Moves one player on from input to motion. The physics step turns the direction input into
 * horizontal velocity, facing and energy rate, while the frame update runs the timers behind
 * shots, defensive jumps, first dribbles and hanging on the rim. The two meet only in shared flags
 * and clocks: the frame update sets the shot wind-up flag, and the next physics step then leaves
 * the body's velocity alone. Both need the ground state, which the physics step measures first.
 * The computer's AI is told of layups and first-dribble wind-ups as they start or are called off.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

public sealed partial class PlayerController
{
    protected override void FixedStep(float dt)
    {
        if (rig2D == null) return;
        // 1. Feet on the floor?
        grounded = groundCheck != null && Host.Physics.OverlapCircle(groundCheck.Transform.Position, groundRadius, whatIsGround) != null;
        // A static body counts as airborne even with its feet on the floor, so the steps that ask
        // for grounded, such as wind-ups and turning, stay off while it is pinned.
        if (rig2D.BodyType == BodyType.Static) grounded = false;
        // 2. A new direction starts from walking pace.
        if (move != moveLast) currentAcceleration = 0.1f;
        // 3. Step back away from the hoop, first-dribble wind-up toward it.
        if (jumpShotWindingup) { springing = false; springTimer = 0; }
        else if (move * TowardHoop < 0) CheckStepBack();
        else if (move * TowardHoop > 0) CheckFirstDribbleWindup();
        // 4. Landing.
        if (grounded && timeNotGrounded >= 0.25f) currentAcceleration = 0;
        // Cleared only after the landing test above, which needs the air time still intact: a
        // landing after 0.3 s stops the run-up, a bounce of 0.1 s keeps it.
        if (grounded) timeNotGrounded = 0; else timeNotGrounded += dt;
        // 5. Step back ends.
        stepBackTimer += dt;
        if (isPeformingStepBack && stepBackTimer > stepBackLength) { isPeformingStepBack = false; anim?.SetBool(PlayerAnimParams.StepBack, false); }
        // 6. Animator.
        bool beaten = IsBeet();
        if (anim != null)
        {
            anim.SetBool(PlayerAnimParams.Ground, grounded);
            anim.SetBool(PlayerAnimParams.HasBall, hasBall);
            anim.SetBool(PlayerAnimParams.WindingUp, jumpShotWindingup);
            anim.SetBool(PlayerAnimParams.WindingUpFirstDribble, isWindingUpFirstDribble);
            anim.SetBool(PlayerAnimParams.IsDefending, opponent != null && opponent.hasBall && !beaten);
            anim.SetFloat(PlayerAnimParams.vSpeed, rig2D.Velocity.Y);
            anim.SetFloat(PlayerAnimParams.Distance, DistanceToHoop());
        }
        // 7. The winner walks to the centre; otherwise nothing moves between plays.
        if (celebrationSpring || (anim?.GetBool(PlayerAnimParams.GameOver) ?? false))
            move = ShooterX > 4f ? -1 : ShooterX < -4f ? 1 : 0;
        else if (!PlayIsLive) { anim?.SetFloat(PlayerAnimParams.Speed, 0); return; }
        // 8. Top speed: faster without the ball when the play is the other way.
        bool opponentHasBall = opponent?.hasBall ?? false;
        float top = maxSpeed + (!hasBall && (beaten || !opponentHasBall) ? 2f : 0f);
        // 9. Acceleration.
        if (move != 0 && !jumpShotWindingup) currentAcceleration += grounded ? accelerateRate : 0.15f;
        // currentAcceleration is really the speed built up so far. Its gain is per physics step,
        // not scaled by dt, so another step rate changes how fast a player gets going. A change of
        // input puts it back to 0.1, which is the drift left when the input is released.
        currentAcceleration = MathF.Min(currentAcceleration, top);
        // 10. Direction (no input keeps the small drift toward +x).
        float v = move < 0 ? -currentAcceleration : currentAcceleration;
        if (sprintBar != null && sprintBar.isTired) v *= 0.85f;
        // 11. A first-dribble wind-up needs the input toward the hoop and the ball.
        if (isWindingUpFirstDribble && (move * TowardHoop <= 0 || !hasBall)) { CancelWindupFirstDribble(); v = 0; }
        // 12.
        if (IsDribbling()) isDribbling = true;
        // 13. Horizontal velocity.
        var vel = rig2D.Velocity;
        // A step back overrides the input with a fixed 4 away from the attacked hoop. The empty
        // branch keeps the velocity physics gave, so a player holding the ball without a dribble,
        // winding up or in the air after a shot carries his momentum and cannot steer.
        if (isPeformingStepBack) vel.X = isPlayer2 ? 4f : -4f;
        else if ((hasBall && !hasDribble) || jumpShotWindingup || (!grounded && lastAirWasFromShot)) { }
        else
        {
            if (isWindingUpFirstDribble) v = 0;
            else if (hasBall && !grounded) v *= 0.9f;
            else if (hasBall)
            {
                // Driving into a close defender is slowed. With a multiplier of 0.45, a speed of 3
                // becomes 1.35; a tired dribbler has 2.55 after the cut above and gets 2.55 ×
                // 0.225, about 0.57. The cap on currentAcceleration shows from the next step,
                // because v was already taken from it.
                if (IsCloselyDefended() && IsFacingHoop() && v * TowardHoop > 0)
                {
                    currentAcceleration = MathF.Min(currentAcceleration, maxDefendedAcceleration);
                    v *= defendedMultiplier * (sprintBar != null && sprintBar.isTired ? 0.5f : 1f);
                    if (opponentSprintBar != null && opponentSprintBar.isTired) v *= 1.25f;
                    // Time counts only while the drive is nearly stalled: the 0.57 above adds to
                    // it, the 1.35 clears it. Getting free of the defender clears it too.
                    if (MathF.Abs(v) < 0.85f) secondsStuckDribblingIntoDefender += dt; else secondsStuckDribblingIntoDefender = 0;
                }
                else
                {
                    secondsStuckDribblingIntoDefender = 0;
                    v *= v * TowardHoop < 0 ? 0.55f : 0.9f;
                }
            }
            float toward = v * TowardHoop;
            // Signed with the ball or when guarding, so that backing away from the hoop reads as
            // negative; a player running free gives the plain speed.
            anim?.SetFloat(PlayerAnimParams.Speed, hasBall ? toward : beaten || !opponentHasBall ? MathF.Abs(v) : toward);
            // In the air a faster run fades instead of snapping to the input: 8 against an input
            // of 4 goes to 6, then 4.5, then 4. The old direction holds until then, even against
            // the input.
            if (!grounded && 0.75f * MathF.Abs(vel.X) > MathF.Abs(v)) v = 0.75f * vel.X;
            vel.X = v;
            // Triple threat ends within 2 s of a step back, or once the player really moves after
            // gathering the ball. Step 15 asks for the opposite of both, so the flag is not
            // cleared and set again in one step.
            if (hasTripleThreat && (stepBackTimer < 2f || (hasBall && MathF.Abs(v) > 0.1f && timeWithBall > timeToGatherBall)))
            {
                hasTripleThreat = false;
                anim?.SetBool(PlayerAnimParams.HasTripleThreat, false);
                shooter?.ResetNumPumpFakes();
            }
        }
        // 14. Court limits, the same for the computer as for a person: without them the computer chased loose balls
        // behind its own backboard and shot from there.
        vel.X = ApplyCourtLimits(vel.X, ShooterX, ShooterY);
        // Written once, after the limits, so the momentum kept by a shooter is limited as well.
        // The vertical part goes back as physics left it.
        rig2D.Velocity = vel;
        // 15. Triple threat while gathering the ball.
        if (hasBall && (hasDribble || !hasDribble) && timeWithBall <= timeToGatherBall && stepBackTimer >= 2f)
        {
            // The velocity step skips the animator's Speed for a ball held without a dribble, so
            // an old running value would stay without this.
            if (!hasDribble) anim?.SetFloat(PlayerAnimParams.Speed, 0);
            hasTripleThreat = true;
            anim?.SetBool(PlayerAnimParams.HasTripleThreat, true);
        }
        // 16.
        FaceCorrectDirection(beaten);
        timeDribbling = hasBall && move != 0 && hasDribble ? timeDribbling + dt : 0;
        // 17. Energy.
        SetSprintBarGeneration();
        // hasBeenTired lets this run once, and the stored key records it; later tired steps pass
        // by without a write or a hint.
        if (sprintBar != null && sprintBar.isTired && !hasBeenTired)
        {
            hasBeenTired = true;
            SavedStoreHelper.SetInt(PlayerKeys.HAS_BEEN_TIRED, 1);
            if (!isPlayer2 && grounded) gameController?.ShowHint("Fatigued", false);
        }
        // 18. The ball's look.
        if (hasBall && court != null)
        {
            if (BallShouldFlicker()) court.ballVisual.FlickerRed();
            else if (timeWithBall > 1f) court.ballVisual.StopFlicker();
        }
        // Last on purpose: the step-back and wind-up checks compare move with the previous step's
        // direction. The return between plays skips this, so the first live step compares with the
        // last live one.
        moveLast = move;
    }

    /// <summary>
    /// The court limits on a horizontal velocity, from the shooter point's position: a hard stop at 7.75 with
    /// the ball (9.5 without), and a walk of 1.25 past 5.75 near the attacked hoop with the ball (8 without;
    /// during a dunk 5.35 once the hands are up at 1.75).
    /// </summary>
    public float ApplyCourtLimits(float vx, float x, float y)
    {
        float stop = hasBall ? 7.75f : 9.5f;
        // Only outward motion is stopped, so a player past the line can still walk back: P1 with
        // the ball at 7.8 gets 0 for a velocity of 5 but keeps −5.
        if ((vx > 0 && x > stop) || (vx < 0 && x < -stop)) return 0;
        float d = hasBall ? 5.75f : 8f;
        // Below 1.75 the threshold of 8 lies beyond the 7.75 stop with the ball, so a dunker rises
        // at full speed; from 1.75 up he is slowed to 1.25 past 5.35.
        if (dunkWindingup) d = y >= 1.75f ? 5.35f : 8f;
        if (!isPlayer2 && vx > 0 && x > d && vx > 1.25f) return 1.25f;
        if (isPlayer2 && vx < 0 && x < -d && vx < -1.25f) return -1.25f;
        return vx;
    }

    /// <summary>
    /// P1 attacks to the right and P2 to the left, so the two flags differ exactly when the player
    /// faces his hoop.
    /// </summary>
    bool IsFacingHoop() => facingRight != isPlayer2;
    /// <summary>The double-dribble hint asks once per stuck wind-up, not every frame.</summary>
    bool doubleDribbleHintShown;

    protected override void Frame(float dt)
    {
        if (rig2D == null) return;
        AdvanceTimedSteps(dt);
        // 1. Hanging on the rim after a dunk.
        if (moveToHangOnRim && dunker != null && hoopVisualAnchor != null && court != null)
        {
            var hoopPos = court.HoopFor(isPlayer2).Position;
            // The body slides forward and down until the hand is within 0.4 above the hoop's
            // position; the flag is then cleared, so the hoop is pulled down once per dunk.
            if (dunker.Transform.Position.Y > hoopPos.Y + 0.4f) Transform.Position += new Vector2((isPlayer2 ? -2.25f : 2.25f) * dt, -5.5f * dt);
            else { moveToHangOnRim = false; hoopVisualAnchor.PullDownHoop(); }
            // The hand takes hold of the front of the rim: the hanging body closes the last gap quickly.
            float gripX = hoopPos.X + (isPlayer2 ? 1 : -1) * CourtLayout.RimEdge - (dunker.Transform.Position.X - Transform.Position.X);
            float gap = gripX - Transform.Position.X;
            // gripX is where the body must be for its hand to meet the rim: a hand 0.6 ahead puts
            // it 0.6 short of the edge. The move closes at most 12 units a second, cannot
            // overshoot, and does not pull back a body already past that point.
            if (gap * TowardHoop > 0) Transform.Position += new Vector2(MathF.Sign(gap) * MathF.Min(MathF.Abs(gap), 12f * dt), 0);
        }
        // 2. Between plays only a spring under way goes on.
        if (!PlayIsLive && !GameIsOver && !celebrationSpring && !(anim?.GetBool(PlayerAnimParams.GameOver) ?? false))
        {
            if (springTimer > springTimeLength && grounded) JumpBlock();
            else if (springing) springTimer += dt;
            // FixedStep can return before it sets the energy rate between plays, so the refill for
            // a standing player is set here. The return below also holds the clocks at the end of
            // this method.
            if (grounded && sprintBar != null) sprintBar.generate = energyRegenerationSpeed;
            return;
        }
        // 3. Take-off.
        if (!jumpShotWindingup) { jumpShotWindupTimer = 0; startingLayup = false; }
        // A jump shot is due when its wind-up outlasts the set length. A layup is due from the
        // frame after the press, since StartShotWindup runs further down.
        if (((jumpShotWindingup && jumpShotWindupTimer > jumpShotWindupTimeLength) || startingLayup) && !isJumpShooting)
        {
            // A layup started this frame has not touched a physics step yet; it stays due until the feet are found.
            if (grounded) { Log.Info($"DO THE JUMP (this.jumpShotWindupTimer: {jumpShotWindupTimer:0.###})"); JumpShot(); }
            else Log.Info("CANT JUMP, NOT GROUNDED");
        }
        // 4. Wind-up.
        if (jumpShotWindingup && (grounded || isJumpShooting))
        {
            // The wind-up clock waits until the ball has been held 0.25 s on the ground and a step
            // back or first dribble is over: a press 0.1 s after the catch starts counting 0.15 s
            // later. A layup does not wait for this clock.
            if (timeWithBall >= 0.25f && !isPeformingStepBack && !isPerformingFirstDribble) jumpShotWindupTimer += dt;
        }
        else if (jumpButtonDown && grounded && hasBall && !jumpShotWindingup) StartShotWindup();
        // 5. Spring (defensive jump).
        if (springTimer > springTimeLength && grounded) JumpBlock();
        else if (springing) springTimer += dt;
        else if ((jumpButtonDown || springWhenPlayerLands) && !hasBall)
        {
            // A press that cannot be used yet is remembered and tried again while the player is
            // without the ball. If only the spacing is missing, a press 0.6 s after the last
            // spring takes effect at 0.75 s, while one at 0.4 s is dropped.
            if (grounded && (timeWithoutBall >= 0.75f || ballJustStolen) && timeSinceLastSpring >= 0.75f)
            {
                Log.Info($"Start jump block windup: {Time.GameSeconds:0.##}");
                springing = true; springWhenPlayerLands = false; timeSinceLastSpring = 0;
                anim?.SetTrigger(PlayerAnimParams.StartSpringing);
                anim?.SetBool(PlayerAnimParams.Springing, true);
                if (!isComputer) Live.Sounds(ref gameSounds)?.Play_select();
            }
            else if (timeSinceLastSpring > 0.5f) springWhenPlayerLands = true;
        }
        // 6. First-dribble wind-up.
        if (isWindingUpFirstDribble)
        {
            firstDribbleWindupTimer += dt;
            // Chosen anew each frame, so a wind-up begun right after the catch falls back to the
            // shorter length once the ball has been held 0.65 s.
            float needed = timeWithBall < 0.65f ? firstDribbleWindupTimerLength + firstDribbleLength : firstDribbleWindupTimerLength;
            if (firstDribbleWindupTimer > needed)
            {
                // The wind-up is ended by hand here, because CancelWindupFirstDribble would zero
                // the speed the first dribble has just set and report a cancel to the AI. Without
                // a dribble left the call fails, the timer runs on, and the hint is asked for
                // after 1 s, again each frame until it is shown.
                if (CheckForPerformFirstDribble()) { firstDribbleWindupTimer = 0; isWindingUpFirstDribble = false; anim?.SetBool(PlayerAnimParams.WindingUpFirstDribble, false); }
                else if (firstDribbleWindupTimer > 1f && !isComputer && !doubleDribbleHintShown)
                    doubleDribbleHintShown = gameController?.ShowHint("DoubleDribble", false) ?? true;
            }
        }
        // 7. First dribble ends.
        firstDribbleTimer += dt;
        if (isPerformingFirstDribble && firstDribbleTimer > firstDribbleLength) isPerformingFirstDribble = false;
        // 8. Clocks.
        timeWithoutDribble = hasDribble ? 0 : timeWithoutDribble + dt;
        // timeWithBall stands still in the air, so the rules built on it measure time holding the
        // ball on the floor.
        if (!hasBall) { timeWithoutBall += dt; timeWithBall = 0; timeOnGround = grounded ? timeOnGround + dt : 0; }
        else if (grounded) { timeWithBall += dt; timeOnGround += dt; }
        else timeOnGround = 0;
        // 9.
        timeSinceStartOfPlay += dt; timeSinceLastLastFlip += dt; timeSinceLastSpring += dt; timeSinceLastShot += dt;
    }

    /// <summary>
    /// Settles layup or jump shot once, from the distance at the press; later movement does not
    /// change the choice. Frame calls it only for a grounded player with the ball and no wind-up
    /// under way.
    /// </summary>
    void StartShotWindup()
    {
        Log.Info($"Start Jumpshot windup: {Time.GameSeconds:0.##}");
        if (anim != null) foreach (var t in WindupResetTriggers) anim.ResetTrigger(t);
        isJumpShooting = false; jumpButtonUp = false; jumpShotWindupTimer = 0; startingLayup = false;
        jumpShotWindingup = true; isDribbling = false;
        float dist = DistanceToHoop(), layupDist = GetDistanceForLayup();
        bool layup = dist < layupDist;
        shootingLayup = layup;
        if (layup)
        {
            Log.Info("DO LAYUPPP");
            dunker?.Object.SetActive(true);
            dunkWindingup = IsDunk(dist);
            dunkStartDistance = dist;
            startingLayup = true;
            // Take-off then waits for a physics step to find the feet again, and
            // FaceCorrectDirection below leaves a layup's facing alone.
            grounded = false;
            anim?.SetBool(PlayerAnimParams.Ground, false);
            opponent?.computerAI?.OpponentStartedLayup();
            if (court != null && animatedBall != null) court.ikBall.FixToTarget(animatedBall);
            anim?.SetTrigger(dunkWindingup ? PlayerAnimParams.StartDunk : PlayerAnimParams.StartLayup);
            anim?.SetBool(PlayerAnimParams.LastShotWasLayup, true);
            Live.Sounds(ref gameSounds)?.Play_whoose_low_2();
        }
        else
        {
            anim?.SetTrigger(PlayerAnimParams.StartJumpShotWindup);
            anim?.SetBool(PlayerAnimParams.LastShotWasLayup, false);
            Live.Sounds(ref gameSounds)?.Play_whoose_sharp_whip_quiet();
        }
        // Picking the ball up to shoot uses up the dribble, except from triple threat, where a
        // player who only fakes may still drive.
        if (!hasTripleThreat) hasDribble = false;
        if (!isComputer) Live.Sounds(ref gameSounds)?.Play_select();
        shooter?.StartedShotWindup(layup);
        FaceCorrectDirection(IsBeet());
        if (isWindingUpFirstDribble) CancelWindupFirstDribble();
    }

    static readonly string[] WindupResetTriggers = { PlayerAnimParams.PickupBall, PlayerAnimParams.PickupBallMiddle, PlayerAnimParams.CatchOnGround, PlayerAnimParams.StartSpringing };

    void CheckStepBack()
    {
        if (!hasBall || !grounded || stepBackTimer < minTimeBetweenStepBacks || jumpShotWindingup) return;
        // The press away from the hoop must be new: for P1, going from 0 or +1 to −1 counts,
        // holding −1 does not.
        if (moveLast * TowardHoop < 0 || !hasDribble || DistanceToHoop() >= 12.5f) return;
        isPeformingStepBack = true;
        anim?.SetBool(PlayerAnimParams.StepBack, true);
        anim?.SetTrigger(PlayerAnimParams.StepBackTrigger);
        // This one clock times the step back's length, the gap before the next one and the 2 s in
        // which triple threat cannot return.
        stepBackTimer = 0;
        hasTripleThreat = false;
        anim?.SetBool(PlayerAnimParams.HasTripleThreat, false);
        Live.Sounds(ref gameSounds)?.Play_whoose_low_2();
    }

    void CheckFirstDribbleWindup()
    {
        if (!hasBall || !grounded || isPerformingFirstDribble || isWindingUpFirstDribble) return;
        bool moving = rig2D != null && MathF.Abs(rig2D.Velocity.X) > 0.1f;
        // Holding the direction since the last step starts a wind-up only from a standstill with
        // the ball held for 0.15 s; a new press toward the hoop skips this test. A person must
        // also have held the ball longer than 0.18 s.
        if (moveLast * TowardHoop > 0 && (moving || timeWithBall < 0.15f)) return;
        if (!isComputer && timeWithBall <= 0.18f) return;
        if (isDribbling) return;
        Log.Info($"Start the WindupUpFirstDribble! + this.timeWithBall={timeWithBall:0.###} this.isDribbling={isDribbling} this.rig2D.velocity.x={rig2D?.Velocity.X ?? 0:0.###} this.moveLast={moveLast}");
        isWindingUpFirstDribble = true;
        firstDribbleWindupTimer = 0;
        doubleDribbleHintShown = false;
        anim?.SetBool(PlayerAnimParams.WindingUpFirstDribble, true);
        FaceCorrectDirection(IsBeet());
        numFirstDribbleWindupsThisPossesion++;
        Live.Sounds(ref gameSounds)?.Play_whoose_tennis_hit_2();
        opponent?.computerAI?.OpponentStartedFirstDribbleWindup(numFirstDribbleWindupsThisPossesion);
    }

    /// <summary>
    /// Tries to turn a wind-up into the first dribble. False changes nothing, so the caller's
    /// wind-up goes on.
    /// </summary>
    public bool CheckForPerformFirstDribble()
    {
        if (isPerformingFirstDribble || !hasBall || !grounded || !hasDribble) return false;
        Log.Info("Start to PerformFirstDribble!");
        isPerformingFirstDribble = true;
        firstDribbleTimer = 0;
        anim?.SetFloat(PlayerAnimParams.Speed, firstDribbleSpeed);
        // Gives the burst at once instead of building it up; the next FixedStep caps it at the top
        // speed.
        currentAcceleration = 10f;
        Live.Sounds(ref gameSounds)?.Play_whoose_tennis_racket();
        return true;
    }

    public void CancelWindupFirstDribble()
    {
        // The AI hears of a cancel only if the wind-up got at least halfway, so this must read the
        // timer before it is cleared below.
        if (opponent?.computerAI != null && firstDribbleWindupTimer >= firstDribbleWindupTimerLength / 2)
            opponent.computerAI.OpponentCancelledFirstDribbleWindup(numFirstDribbleWindupsThisPossesion);
        isWindingUpFirstDribble = false;
        firstDribbleWindupTimer = 0;
        currentAcceleration = 0;
        anim?.SetBool(PlayerAnimParams.WindingUpFirstDribble, false);
    }

    /// <summary>Faces the hoop with the ball or when defending, else the ball when still, else the way of the input.</summary>
    public void FaceCorrectDirection(bool isBeet)
    {
        // Close to the hoop a ball holder keeps his facing, unless a first-dribble wind-up is on.
        if (hasBall && DistanceToHoop() < GetDistanceForLayup() && !isWindingUpFirstDribble) return;
        if (!grounded) return;
        bool wantRight;
        if (hasBall || (opponent != null && opponent.hasBall && !isBeet)) wantRight = !isPlayer2;
        else if (rig2D != null && MathF.Abs(rig2D.Velocity.X) < 0.2f)
        {
            if (court == null || court.ball.parked) return;
            float bx = court.ball.Transform.Position.X - Transform.Position.X;
            // A ball within 2 units does not turn a standing player, so he does not flip to and
            // fro as it bounces around him; at 3 to the right he turns right.
            if (MathF.Abs(bx) <= 2f) return;
            wantRight = bx > 0;
        }
        else if (move != 0) wantRight = move > 0;
        else return;
        if (wantRight != facingRight) Flip(false);
    }
}

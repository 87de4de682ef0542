using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Drives one player's body from two inputs (direction and jump button): running with acceleration, the
/// first-dribble burst, the step back, the defensive spring, the take-off of a jump shot, layup or dunk, the
/// rim hang, holding and losing the ball, facing, the court limits and the energy bar's rate. P1 attacks the
/// hoop at +x, P2 the one at −x. The visual flips; the physics body never does.
/// </summary>
public sealed partial class PlayerController : Component, IPlayerControls
{
    public bool isComputer, isPlayer2;
    public IPlayerAI? computerAI;
    public PlayerController? opponent;
    public SprintBar? sprintBar, opponentSprintBar;
    public Shooter? shooter;
    public Dunker? dunker;
    public HoopVisualAnchor? hoopVisualAnchor;
    public SceneObject? animatedBall, animatedHead;
    public Animator? anim;
    public PlayerPoser? global_CTRL;
    public SceneObject? groundCheck;
    public float groundRadius = 0.2f;
    public int whatIsGround;
    public IMatchReferee? gameController;
    public ITutorialListener? tutorial;
    public GameSounds? gameSounds;
    public GameVibrations? gameVibrations;
    public CourtPieces? court;
    public Rigidbody2D? rig2D;

    public float maxSpeed = 6f, maxDefendedAcceleration = 4f, defendedMultiplier = 0.01f, accelerateRate = 0.2f, currentAcceleration = 0.1f;
    public bool sneakyFastEnergyWhenOpponentTired;
    public bool facingRight = true, grounded;
    public float timeNotGrounded;
    public float jumpForce = 50f, jumpShotForce = 586f, energyRegenerationSpeed = 0.1f, size = 1.2f;
    public float jumpShotWindupTimer, jumpShotWindupTimeLength = 0.4f;
    public bool startingLayup, jumpShotWindingup, isJumpShooting, dunkWindingup;
    public float dunkStartDistance;
    public bool moveToHangOnRim;
    public float springTimer, springTimeLength = 0.14f;
    public bool springing, celebrationSpring;
    public float timeSinceLastSpring, timeSinceStartOfPlay, timeSinceLastShot;
    public bool hasBall, hasDribble, isDribbling, hasTripleThreat;
    public float timeWithoutDribble, timeWithoutBall = 10f, bufferAfterShootingBall = 0.25f;
    public bool ballJustStolen;
    public float timeWithBall, timeToGatherBall = 0.2f, timeDribbling, timeOnGround, timeSinceLastLastFlip = 10f;
    public bool jumpButtonDown, jumpButtonUp, lastAirWasFromShot;
    public float startPosX, startPosY = -1.77f;
    public float move, moveLast;
    public bool isPeformingStepBack;
    public float stepBackTimer, stepBackLength = 0.45f, minTimeBetweenStepBacks = 0.45f;
    public float firstDribbleWindupTimer, firstDribbleWindupTimerLength = 0.35f;
    public bool isWindingUpFirstDribble;
    public int numFirstDribbleWindupsThisPossesion;
    public bool isPerformingFirstDribble;
    public float firstDribbleTimer, firstDribbleLength = 0.3f, firstDribbleSpeed = 5f;
    public bool shootingLayup, hasBeetDefender;
    public float secondsStuckDribblingIntoDefender;
    public bool isUnderHoop;
    public float maxX, minX;
    public bool hasBeenTired, springWhenPlayerLands;
    /// <summary>The user in one-player mode (hears the select clicks, feels the catches).</summary>
    public bool isUserOnePlayer = true;
    /// <summary>The user's lifetime wins (sets the computer's shot force and the new player's energy help).</summary>
    public int lifetimeWins;
    /// <summary>Input is read only while set (the match freezes a player by clearing it).</summary>
    public bool inputEnabled = true;

    /// <summary>How far below the body's origin the feet are, at size 1.</summary>
    public const float FeetBelowOrigin = 1.33f;
    /// <summary>One physics step's force becomes a velocity change of force × 0.02 / mass.</summary>
    public const float StepSeconds = GameTime.FixedDeltaTime;

    protected override void Created()
    {
        rig2D ??= GetComponent<Rigidbody2D>();
        hasBeenTired = SavedStoreHelper.GetInt(PlayerKeys.HAS_BEEN_TIRED) == 1;
        if (!isComputer && isUserOnePlayer && lifetimeWins <= 2) sneakyFastEnergyWhenOpponentTired = true;
        dunker?.Object.SetActive(false);
        hasDribble = true;
        anim?.SetFloat(PlayerAnimParams.Distance, DistanceToHoop());
        if (isComputer)
        {
            timeToGatherBall = 0.2f;
            jumpShotForce = ComputerJumpShotForce(lifetimeWins);
        }
    }

    /// <summary>The computer's jump-shot take-off force by the user's lifetime wins.</summary>
    public static float ComputerJumpShotForce(int wins) => wins < 4 ? 500f : wins < 10 ? 520f : wins < 51 ? 586f : wins <= 200 ? 595f : 605f;

    // ------------------------------------------------------------ inputs

    public void SetMove(float m)
    {
        if (jumpShotWindupTimer >= 0.2f) { moveLast = 0; return; }
        move = m;
    }
    public void SetJumpButtonDown(bool j) => jumpButtonDown = j;
    public void SetJumpButtonUp(bool j) => jumpButtonUp = j;
    public bool GetJumpButtonDown() => jumpButtonDown;
    public bool GetJumpButtonUp() => jumpButtonUp;

    // ------------------------------------------------------------ commands

    public void NewGame()
    {
        sprintBar?.Reset();
        hasBeenTired = false;
    }

    public void Reset()
    {
        currentAcceleration = 0.1f;
        hasBall = springing = springWhenPlayerLands = startingLayup = jumpShotWindingup = moveToHangOnRim = false;
        springTimer = jumpShotWindupTimer = firstDribbleWindupTimer = 0;
        jumpButtonDown = jumpButtonUp = false;
        timeWithoutBall = timeSinceLastLastFlip = timeSinceLastSpring = timeSinceLastShot = stepBackTimer = firstDribbleTimer = 10f;
        timeSinceStartOfPlay = 0;
        isJumpShooting = isWindingUpFirstDribble = isPerformingFirstDribble = isPeformingStepBack = dunkWindingup = false;
        anim?.SetBool(PlayerAnimParams.HasBall, false);
        anim?.SetBool(PlayerAnimParams.Springing, false);
        dunker?.Object.SetActive(false);
        afterShot.Stop(); afterJump.Stop();
        if (rig2D != null) { rig2D.BodyType = BodyType.Dynamic; rig2D.Velocity = Vector2.Zero; }
        Transform.Position = new Vector2(startPosX, startPosY);
        if ((!isPlayer2 && !facingRight) || (isPlayer2 && facingRight)) Flip(true);
        Transform.LocalScale = new Vector2(size, size);
        if (animatedHead != null) animatedHead.Transform.LocalScale = new Vector2(2.09f - size, 2.09f - size) * PlayerRig.HeadScale;
    }

    public void OnTipOff(bool ballToP1, bool ballToP2, bool extraHighBall, bool hardForUserToGet)
    {
        currentAcceleration = 0;
        if (computerAI is { IsActive: true } ai) StartRoutine(ai.OnTipOff(ballToP1, ballToP2, extraHighBall, hardForUserToGet));
    }

    public void SetJumpForce(float f) => jumpForce = f;
    public void SetEnergyRegenerationSpeed(float s) => energyRegenerationSpeed = s;
    public void SetDefendedMultiplier(float m) => defendedMultiplier = m;
    public void SetSize(float s) => size = s;

    /// <summary>A catch: the player holds the ball with a dribble and triple threat.</summary>
    public void GetBall()
    {
        anim?.SetBool(PlayerAnimParams.ShootingBall, false);
        anim?.SetBool(PlayerAnimParams.HasBall, true);
        anim?.SetBool(PlayerAnimParams.HasTripleThreat, true);
        hasBall = hasDribble = hasTripleThreat = true;
        isDribbling = false;
        dunker?.Object.SetActive(false);
        dunkWindingup = false;
        jumpButtonDown = jumpButtonUp = false;
        if (grounded && rig2D != null) rig2D.Velocity = new Vector2(0, rig2D.Velocity.Y);
        timeWithoutBall = 0; ballJustStolen = false; currentAcceleration = 0; numFirstDribbleWindupsThisPossesion = 0;
        gameController?.PlayerGotBall();
        if (court != null && animatedBall != null)
        {
            court.ikBall.FollowTarget(animatedBall);
            string layer = isPlayer2 ? "Player2" : "Player";
            court.ballVisual.SetSortingLayerName(layer);
            if (court.tail.trailRenderer != null) court.tail.trailRenderer.SortingLayer = layer;
            court.ballShadow.startingYOffset = -0.15f;
        }
        Live.Sounds(ref gameSounds)?.Play_slap_deeper();
        FaceCorrectDirection(IsBeet());
        computerAI?.GotBall();
        if (!isComputer && isUserOnePlayer) Live.Vibrations(ref gameVibrations)?.PlayGotBall();
        if (InTutorialAsP1) tutorial?.GotBall();
    }

    public void BallStolen()
    {
        Live.Sounds(ref gameSounds)?.Play_air_pump();
        anim?.SetBool(PlayerAnimParams.HasBall, false);
        anim?.SetTrigger(PlayerAnimParams.BallStolen);
        hasBall = false; timeWithBall = 0; ballJustStolen = true;
        if (jumpShotWindingup) { springing = true; jumpShotWindingup = false; }
        isJumpShooting = false;
    }

    /// <summary>
    /// The ball has left the hands (called by the shooter at the release). What follows is timed by the frame,
    /// not a routine, so a shot makes no garbage: a dunk hangs the body on the rim for 0.75 s and lands 0.35 s
    /// later; a shot shows its follow-through for 0.25 s and lands 0.05 s later.
    /// </summary>
    public void ShotBall(bool isLayup, bool dunkTriggered)
    {
        Log.Info("ShotBall()");
        anim?.SetBool(PlayerAnimParams.HasBall, false);
        hasBall = false; timeWithBall = 0;
        dunker?.Object.SetActive(false);
        isJumpShooting = false;
        court?.ballVisual.StopFlicker();
        afterShot.Start(dunkTriggered ? AfterShotHang : AfterShotFollowThrough);
        if (dunkTriggered)
        {
            if (rig2D != null) rig2D.BodyType = BodyType.Static;
            moveToHangOnRim = true;
            anim?.SetTrigger(PlayerAnimParams.CompleteDunk);
        }
        else anim?.SetBool(PlayerAnimParams.ShootingBall, true);
        if (InTutorialAsP1) tutorial?.ShotBall();
    }

    const int AfterShotHang = 1, AfterShotFollowThrough = 3;
    /// <summary>The steps after a release: 1 hanging, 2 dropped from the rim, 3 follow-through, 4 landed.</summary>
    TimedSteps afterShot;
    /// <summary>The steps after a defensive jump: 1 in the air (0.1 s), 2 coming down (0.65 s).</summary>
    TimedSteps afterJump;

    /// <summary>Advances the timed steps of a release and a defensive jump by a frame of game time.</summary>
    void AdvanceTimedSteps(float dt)
    {
        switch (afterShot.Advance(dt))
        {
            case AfterShotHang when afterShot.Elapsed >= 0.75f:
                moveToHangOnRim = false;
                if (rig2D != null) rig2D.BodyType = BodyType.Dynamic;
                afterShot.Next();
                break;
            case AfterShotHang + 1 when afterShot.Elapsed >= 0.35f:
                Live.Sounds(ref gameSounds)?.Play_thump_on_floor();
                afterShot.Stop();
                break;
            case AfterShotFollowThrough when afterShot.Elapsed >= 0.25f:
                anim?.SetBool(PlayerAnimParams.ShootingBall, false);
                afterShot.Next();
                break;
            case AfterShotFollowThrough + 1 when afterShot.Elapsed >= 0.05f:
                Live.Sounds(ref gameSounds)?.Play_thump_on_floor();
                afterShot.Stop();
                break;
        }
        switch (afterJump.Advance(dt))
        {
            case 1 when afterJump.Elapsed >= 0.1f:
                anim?.SetBool(PlayerAnimParams.Springing, false);
                afterJump.Next();
                break;
            case 2 when afterJump.Elapsed >= 0.65f:
                Live.Sounds(ref gameSounds)?.Play_thump_on_floor();
                afterJump.Stop();
                break;
        }
    }

    /// <summary>Take-off of a jump shot, layup or dunk: one step's upward force by the kind of shot.</summary>
    public void JumpShot()
    {
        Log.Info($"JumpShot() dunk: {(dunkWindingup ? "True" : "False")}");
        if (court != null && animatedBall != null) court.ikBall.FixToTarget(animatedBall);
        isJumpShooting = true; hasDribble = false; grounded = false; lastAirWasFromShot = true;
        anim?.SetBool(PlayerAnimParams.Ground, false);
        float f = TakeOffForce();
        if (dunkWindingup && IsPerfectDunk()) { Live.Sounds(ref gameSounds)?.Play_quick_applause(); Live.Sounds(ref gameSounds)?.Play_ascend_chime_bright_2_loud(); }
        rig2D?.AddForce(new Vector2(0, f));
        Live.Sounds(ref gameSounds)?.Play_whoose_tennis_hit();
        timeSinceLastShot = 0;
    }

    /// <summary>The take-off force of the shot being wound up (dunk 676, or 777 for the user's perfect dunk; layup 520; jump shot by rating).</summary>
    public float TakeOffForce()
    {
        float f;
        if (dunkWindingup) f = IsPerfectDunk() ? 777f : 676f;
        else f = shootingLayup ? 520f : jumpShotForce;
        if (!dunkWindingup && sprintBar != null && sprintBar.isTired) f *= SpeedTowardHoop() > 3.5f ? 0.95f : 0.87f;
        return f;
    }

    /// <summary>The user's dunk from 3.7–4.15 units with a full bar flies higher.</summary>
    public bool IsPerfectDunk() => !isComputer && sprintBar != null && sprintBar.isFull && dunkStartDistance >= 3.7f && dunkStartDistance <= 4.15f;

    /// <summary>The defensive jump after the crouch (its landing is timed by the frame, see <see cref="AdvanceTimedSteps"/>).</summary>
    public void JumpBlock()
    {
        Log.Info("JumpBlock()");
        jumpButtonDown = false; springing = false; springTimer = 0;
        if (hasBall) return;
        lastAirWasFromShot = false; grounded = false;
        anim?.SetBool(PlayerAnimParams.Ground, false);
        float f;
        if (celebrationSpring) { f = jumpForce * 1.35f; celebrationSpring = false; }
        else f = jumpForce * 1.2f * (sprintBar != null && sprintBar.isTired ? 0.9f : 1f);
        rig2D?.AddForce(new Vector2(0, f));
        Live.Sounds(ref gameSounds)?.Play_whoose_tennis_hit();
        if (InTutorialAsP1) tutorial?.JumpBlocked();
        afterJump.Start(1);
    }

    public void Flip(bool newPlay)
    {
        if (!newPlay)
        {
            if (hasBall && timeWithBall < 0.3f && !jumpShotWindingup && !isWindingUpFirstDribble) return;
            if (!grounded || timeOnGround < 0.2f) return;
        }
        if (timeSinceLastLastFlip < 0.5f && !jumpShotWindingup) return;
        timeSinceLastLastFlip = 0;
        facingRight = !facingRight;
        global_CTRL?.SetFlip(!facingRight);
    }

    /// <summary>The winner's celebration: walks to the centre and springs.</summary>
    public IEnumerator<Wait> CelebrateWin()
    {
        sprintBar?.Object.SetActive(false);
        celebrationSpring = true; timeSinceLastSpring = 0;
        anim?.SetBool(PlayerAnimParams.GameOver, true);
        yield return Wait.Seconds(0.5f);
        springing = true;
        anim?.SetTrigger(PlayerAnimParams.StartSpringing);
        anim?.SetBool(PlayerAnimParams.Springing, true);
    }

    // ------------------------------------------------------------ queries

    public bool IsGrounded() => grounded;
    public float DistanceToHoop() => shooter?.GetDistanceToHoop() ?? 99f;
    /// <summary>Horizontal speed toward the attacked hoop.</summary>
    public float SpeedTowardHoop() => rig2D == null ? 0 : isPlayer2 ? -rig2D.Velocity.X : rig2D.Velocity.X;
    float ShooterX => shooter?.shooterObject?.Transform.Position.X ?? Transform.Position.X;
    float ShooterY => shooter?.shooterObject?.Transform.Position.Y ?? Transform.Position.Y;

    public bool IsCloselyDefended()
    {
        if (stepBackTimer < 0.55f || isPerformingFirstDribble || opponent == null) return false;
        if (!opponent.grounded || opponent.springing) return false;
        float x = Transform.Position.X, ox = opponent.Transform.Position.X;
        return isPlayer2 ? ox > x - 2.25f && ox < x - 0.15f : ox > x + 0.15f && ox < x + 2.25f;
    }

    public bool IsBeet()
    {
        if (opponent == null) return false;
        float x = Transform.Position.X, ox = opponent.Transform.Position.X;
        return isPlayer2 ? ox >= x : ox <= x;
    }

    public float GetDistanceForLayup()
    {
        float s = SpeedTowardHoop();
        return s > 4f ? Shooter.LAYUP_DISTANCE * 2.5f : s < -2f ? 0f : Shooter.LAYUP_DISTANCE;
    }

    public bool IsDunk(float distance) => distance > 2.25f && SpeedTowardHoop() > 3.8f && !(sprintBar?.isTired ?? false);

    public float GetTimeSinceStartOfPlay() => timeSinceStartOfPlay;
    public float GetTimeSinceLastShot() => timeSinceLastShot;
    public bool IsPerformingStepBack() => isPeformingStepBack;
    public bool IsFacingRight() => facingRight;
    public float GetDefendedMultiplier() => defendedMultiplier;
    public float GetTimeNotGrounded() => timeNotGrounded;
    public float GetJumpShotWindupTimeLength() => jumpShotWindupTimeLength;
    public float GetFirstDribbleWindupTimerLength() => firstDribbleWindupTimerLength;
    public bool GetIsPerformingFirstDribble() => isPerformingFirstDribble;
    public float GetBufferAfterShootingBall() => bufferAfterShootingBall;

    public bool IsDribbling()
    {
        if (isPerformingFirstDribble || isPeformingStepBack) return true;
        if (isWindingUpFirstDribble || dunkWindingup && jumpShotWindingup || jumpShotWindingup) return false;
        return move != 0 && hasDribble && timeWithBall > timeToGatherBall;
    }

    bool PlayIsLive => gameController?.IsPlayingGame() ?? true;
    bool InTutorialAsP1 => !isPlayer2 && (gameController?.InTutorial() ?? false);
    bool GameIsOver => gameController?.IsGameOver() ?? false;
    /// <summary>+1 toward the attacked hoop for P1, −1 for P2.</summary>
    float TowardHoop => isPlayer2 ? -1f : 1f;
}

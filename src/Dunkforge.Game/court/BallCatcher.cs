using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// One of a player's three catch areas. Any of them takes a free ball that enters it once the player's own
/// release is behind it; the low one also picks a ball up off the floor and knows when the player stands under
/// a hoop; the middle one steals from a tired handler it runs into. The user's blocks (interceptions) and
/// rebounds are counted into the match's statistics.
/// </summary>
public sealed class BallCatcher : Component
{
    public CatchPart part;
    public PlayerController? pc;
    public CourtPieces? court;
    public IShotReferee? referee;
    public int whatIsBall;
    public float checkOverlapTimer, checkOverlapFreq = 0.2f;
    /// <summary>The radius of the floor pick-up's look-around at the feet.</summary>
    public const float PickUpRadius = 0.5f;

    bool Female => referee?.IsFemaleTournament ?? false;

    protected override void FixedStep(float dt)
    {
        if (part != CatchPart.Low || pc == null || court == null || !pc.grounded || pc.hasBall) return;
        checkOverlapTimer += dt;
        if (checkOverlapTimer < checkOverlapFreq) return;
        checkOverlapTimer = 0;
        if (court.ball.parked || pc.timeWithoutBall < pc.bufferAfterShootingBall) return;
        if (Host.Physics.OverlapCircle(Transform.Position, PickUpRadius, whatIsBall) != null) GetTheBall(court.ball);
    }

    protected override void TriggerEnter(Collider other)
    {
        if (pc == null) return;
        if (other.CompareTag(CourtPhysics.BALL))
        {
            if (!pc.hasBall && pc.timeWithoutBall >= pc.bufferAfterShootingBall && other.GetComponent<Ball>() is { } ball) GetTheBall(ball);
        }
        else if (part == CatchPart.Low && other.CompareTag(CourtPhysics.UNDER_HOOP)) pc.isUnderHoop = true;
        else if (part == CatchPart.Middle && other.CompareTag(CourtPhysics.PLAYER_MIDDLE) && pc.opponent != null
                 && other.GetComponent<PlayerMiddleArea>()?.pc == pc.opponent) TryToSteal(pc.opponent);
    }

    protected override void TriggerExit(Collider other)
    {
        if (pc != null && part == CatchPart.Low && other.CompareTag(CourtPhysics.UNDER_HOOP)) pc.isUnderHoop = false;
    }

    /// <summary>
    /// What the catch rules need to know of a ball. A tutorial ball is fed to the user to be caught, so it is judged as
    /// a tip-off is: caught at once, never a block or an interception however young it is.
    /// </summary>
    public static BallFacts Facts(Ball ball, PlayerController catcher) => new(ball.didScore, ball.aboutToBeDestroyed, ball.isDirectlyAboveCylinder,
        ball.CanBeBlocked(), ball.secondsAlive, ball.isTipoff || (catcher.gameController?.InTutorial() ?? false), ball.wasBlocked,
        catcher.shooter != null && catcher.shooter.lastShotSerial == ball.serial);

    /// <summary>Takes a free ball if the rules allow it; returns what the catch counted as.</summary>
    public CatchKind GetTheBall(Ball ball)
    {
        if (pc == null || pc.hasBall) return CatchKind.Refused;
        var kind = CatchRules.Judge(Facts(ball, pc), part, pc.grounded, pc.timeWithoutBall);
        if (kind == CatchKind.Refused) return kind;
        bool userRebound = false;
        if (kind == CatchKind.Interception)
        {
            if (!pc.isComputer) Stats.numBlocks++;
            GameSounds.GetInstance()?.Play_chime_2_beeps();
            VoiceOvers.GetInstance()?.PlayInterceptedShot(!pc.isComputer, Female);
            court?.ballVisual.ShortFlicker();
            if (!pc.isComputer) GameVibrations.Instance()?.PlayBlockCatch();
        }
        else if (kind == CatchKind.Rebound && !pc.isComputer)
        {
            Stats.numRebounds++;
            userRebound = true;
        }
        pc.GetBall();
        switch (part)
        {
            case CatchPart.Low: pc.anim?.SetTrigger(PlayerAnimParams.PickupBall); break;
            case CatchPart.Middle:
                pc.anim?.SetTrigger(PlayerAnimParams.PickupBallMiddle);
                if (userRebound && !pc.grounded) VoiceOvers.GetInstance()?.PlayGetsRebound();
                break;
            default:
                if (pc.grounded) pc.anim?.SetTrigger(PlayerAnimParams.CatchOnGround);
                else if (userRebound) VoiceOvers.GetInstance()?.PlayGetsRebound();
                break;
        }
        ball.Park();
        return kind;
    }

    public static HandlerFacts Handler(PlayerController h) =>
        new(h.sprintBar?.isTired ?? false, h.isComputer, h.jumpShotWindingup, h.jumpShotWindupTimer, h.grounded, h.timeWithBall);

    /// <summary>Takes the ball from a handler this player runs into, when the bars and the handler's hold allow it.</summary>
    public bool TryToSteal(PlayerController handler)
    {
        if (pc == null || !handler.hasBall || pc.hasBall) return false;
        if (pc.isComputer && (referee?.InScrimmage ?? false)) return false;
        if (!CatchRules.CanSteal(pc.sprintBar?.isFull ?? false, pc.grounded, Handler(handler))) return false;
        if (!pc.isComputer) Stats.numSteals++;
        handler.BallStolen();
        court?.ballVisual.ShortFlicker();
        pc.GetBall();
        pc.anim?.SetTrigger(PlayerAnimParams.PickupBall);
        GameSounds.GetInstance()?.Play_chime_2_beeps();
        VoiceOvers.GetInstance()?.PlayStolen(!pc.isComputer, Female);
        GameVibrations.Instance()?.PlayStolen();
        return true;
    }
}

/// <summary>Marks a player's middle body area (the one a stealer's middle hand must touch).</summary>
public sealed class PlayerMiddleArea : Component
{
    public PlayerController? pc;
}

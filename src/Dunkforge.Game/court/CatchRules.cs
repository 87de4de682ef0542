using System.Numerics;

namespace Dunkforge.Game;

/// <summary>Which of a player's three catch areas (feet, chest, hands up).</summary>
public enum CatchPart { Low, Middle, High }

/// <summary>What taking a free ball counts as.</summary>
public enum CatchKind
{
    /// <summary>Not taken (scored, gone, goaltending, or the wrong area for it).</summary>
    Refused,
    TipOff,
    /// <summary>The opponent's fresh shot plucked from the air: a block for the user.</summary>
    Interception,
    /// <summary>A fresh ball that is no one's shot to intercept: the catcher's own shot, or one already blocked.</summary>
    Fresh,
    /// <summary>An older ball: a rebound or a loose ball.</summary>
    Rebound,
}

/// <summary>What the catch and steal rules need to know of the ball and the players.</summary>
public readonly record struct BallFacts(bool DidScore, bool AboutToBeDestroyed, bool DirectlyAboveCylinder, bool CanBeBlocked,
    float SecondsAlive, bool IsTipoff, bool WasBlocked, bool OwnShot);

public readonly record struct HandlerFacts(bool SprintBarTired, bool IsComputer, bool WindingUp, float WindupTimer, bool Grounded, float TimeWithBall);

/// <summary>
/// The rules of taking a free ball, stealing a held one and blocking a shot, apart from the scene: the numbers
/// here are the game's feel (how fresh a shot may be plucked, how long a ball must be held before it can be
/// stolen) and each is checked on its own.
/// </summary>
public static class CatchRules
{
    /// <summary>A ball younger than this is still a shot in flight.</summary>
    public const float FreshShotSeconds = 0.55f;
    /// <summary>How long a player must have been without the ball before its high hand may take a fresh shot or block.</summary>
    public const float WithoutBallToDefend = 2f;
    public const float StealHeldSeconds = 2.25f, StealMaxWindup = 0.4f;

    /// <summary>The catch a catcher would make of a ball, or <see cref="CatchKind.Refused"/>.</summary>
    public static CatchKind Judge(BallFacts b, CatchPart part, bool catcherGrounded, float catcherTimeWithoutBall)
    {
        if (b.DidScore || b.AboutToBeDestroyed) return CatchKind.Refused;
        // No goaltending: a ball over the cylinder that can no longer be blocked is on its way down into the basket.
        if (b.DirectlyAboveCylinder && !b.CanBeBlocked) return CatchKind.Refused;
        if (part == CatchPart.High && b.SecondsAlive < FreshShotSeconds && catcherTimeWithoutBall > WithoutBallToDefend && !b.IsTipoff) return CatchKind.Refused;
        if (part == CatchPart.Low && !catcherGrounded) return CatchKind.Refused;
        if (b.IsTipoff) return CatchKind.TipOff;
        if (b.SecondsAlive < FreshShotSeconds) return b.OwnShot || b.WasBlocked ? CatchKind.Fresh : CatchKind.Interception;
        return CatchKind.Rebound;
    }

    /// <summary>A steal from a tired handler by a fresh stealer, both on the floor, the handler settled with the ball.</summary>
    public static bool CanSteal(bool stealerBarFull, bool stealerGrounded, HandlerFacts h) =>
        stealerBarFull && h.SprintBarTired && (!h.WindingUp || h.IsComputer) && h.WindupTimer < StealMaxWindup
        && h.Grounded && h.TimeWithBall > StealHeldSeconds && stealerGrounded;

    // ------------------------------------------------------------------ blocks

    /// <summary>The block box's sizes (width, height): narrow away from the rim, wide next to it.</summary>
    public static readonly Vector2 NarrowBox = new(0.12f, 1f), WidePersonBox = new(0.55f, 1.05f), WideComputerBox = new(0.2f, 0.95f);
    /// <summary>Within this horizontal distance of the defended hoop the box is wide.</summary>
    public const float WideBoxDistance = 1f;

    /// <summary>The box size for a distance to the defended hoop.</summary>
    public static Vector2 BlockBoxSize(float distToHoop, bool isComputer) =>
        distToHoop < WideBoxDistance ? (isComputer ? WideComputerBox : WidePersonBox) : NarrowBox;

    public static bool CanBlock(BallFacts b, bool blockerGrounded, float blockerTimeWithoutBall) =>
        !b.DidScore && !blockerGrounded && !b.WasBlocked && b.CanBeBlocked && !b.IsTipoff && blockerTimeWithoutBall > WithoutBallToDefend;

    /// <summary>The factors on the ball's velocity for a draw d in [0, 100), and whether that draw is a tip.</summary>
    public static (float fx, float fy, bool tip) BlockFactors(int d, bool shooterIsComputer) => d switch
    {
        >= 76 => (-0.65f, 1.35f, false),
        >= 61 => (-0.3f, 1.25f, false),
        >= 46 => (-0.35f, 1.25f, false),
        >= 31 => (-0.15f, 1.25f, false),
        >= 16 => (0.15f, 1.4f, true),
        _ => (shooterIsComputer ? 0.35f : 0.75f, 1.35f, true),
    };

    /// <summary>
    /// The ball's velocity after a block. It leaves at least 1.75 in the blocker's facing direction; one that
    /// would go behind the blocker is turned round and counts as a tip. A blocked dunk goes straight up at 15.
    /// </summary>
    public static (Vector2 v, bool tip) Block(Vector2 ball, Vector2 blocker, int d, bool shooterIsComputer, bool blockerIsP2, bool facingRight, bool dunked)
    {
        var (fx, fy, tip) = BlockFactors(d, shooterIsComputer);
        float b = ball.X * fx;
        if ((!blockerIsP2 && !facingRight && b > 0) || (blockerIsP2 && facingRight && b < 0)) { b = -b; tip = true; }
        float h = 0.75f * blocker.X + b;
        float vx = facingRight && h < 1.75f ? 1.75f : !facingRight && h > -1.75f ? -1.75f : h;
        float vy = dunked ? 15f : 0.25f * blocker.Y + ball.Y * fy;
        return (new Vector2(vx, vy), tip);
    }
}

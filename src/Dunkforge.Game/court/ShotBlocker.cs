using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The box at a player's raised hands that knocks a shot away. Next to the hoop it defends it widens (a person's
/// more than the computer's); the box is resized only when it crosses that band, so a step costs nothing.
/// </summary>
public sealed class ShotBlocker : Component
{
    public PlayerController? pc;
    public CourtPieces? court;
    /// <summary>The hoop the opponent attacks, that is the one this player defends.</summary>
    public SceneObject? opponentHoop;
    public BoxCollider? bc2D;
    public bool wideShotBlocker;

    protected override void FixedStep(float dt)
    {
        if (bc2D == null || opponentHoop == null || pc == null) return;
        float dist = MathF.Abs(Transform.Position.X - opponentHoop.Transform.Position.X);
        bool wide = dist < CatchRules.WideBoxDistance;
        if (wide == wideShotBlocker) return;
        wideShotBlocker = wide;
        bc2D.Size = CatchRules.BlockBoxSize(dist, pc.isComputer);
    }

    protected override void TriggerEnter(Collider other)
    {
        if (pc == null || !other.CompareTag(CourtPhysics.BALL) || other.GetComponent<Ball>() is not { } ball) return;
        if (CatchRules.CanBlock(BallCatcher.Facts(ball, pc), pc.grounded, pc.timeWithoutBall)) Block(ball);
    }

    /// <summary>Knocks the ball away; returns true for a block, false for a tip.</summary>
    public bool Block(Ball ball)
    {
        var brb = ball.rb;
        if (pc == null || brb == null) return false;
        var pv = pc.rig2D?.Velocity ?? Vector2.Zero;
        bool shooterIsComputer = pc.opponent?.isComputer ?? false;
        var (v, tip) = CatchRules.Block(brb.Velocity, pv, Random.Range(0, 100), shooterIsComputer, pc.isPlayer2, pc.facingRight, ball.wasDunked);
        if (ball.wasDunked) GameSounds.GetInstance()?.Play_dunk();
        brb.Velocity = v;
        ball.wasBlocked = true;
        GameSounds.GetInstance()?.Play_BlockSound();
        bool user = !pc.isComputer;
        if (user) Stats.numBlocks++;
        if (!tip)
        {
            VoiceOvers.GetInstance()?.PlayBlocked(user);
            GameVibrations.Instance()?.PlayBigBlock();
        }
        else
        {
            VoiceOvers.GetInstance()?.PlayTipped(user);
            GameVibrations.Instance()?.PlayTipped();
        }
        court?.ballVisual.Flicker();
        return !tip;
    }
}

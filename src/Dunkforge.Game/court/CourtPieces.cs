using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The live court's pieces, wired by <see cref="CourtBuilder"/>: the two hoops, the one reused ball and its
/// drawn ball, trail and shadow. Index 0 is P1's hoop (+x), index 1 the enemy hoop P2 attacks (−x).
/// </summary>
public sealed class CourtPieces : Component
{
    public readonly HoopParts[] hoops = new HoopParts[2];
    public Ball ball = null!;
    public BallVisual ballVisual = null!;
    public IkBall ikBall = null!;
    public Tail tail = null!;
    public Shadow ballShadow = null!;
    /// <summary>Where a tip-off ball waits before the throw (the template's place).</summary>
    public static readonly Vector2 TipOffSpot = new(0, -1.2f);

    /// <summary>The hoop a player attacks: P1 the one at +x, P2 the enemy hoop at −x.</summary>
    public HoopParts HoopFor(bool isPlayer2) => hoops[isPlayer2 ? 1 : 0];

    /// <summary>Tells both baskets who referees them.</summary>
    public void SetListener(IBasketListener? listener) { foreach (var h in hoops) h.basket.gameController = listener; }

    /// <summary>
    /// Puts the one ball into play as a new ball at <paramref name="position"/> flying at <paramref name="velocity"/>,
    /// with the drawn ball glued to it and the shadow on the floor.
    /// </summary>
    public Ball LaunchBall(Vector2 position, Vector2 velocity, float angularVelocity, bool tipoff = false)
    {
        ball.Launch(position, velocity, angularVelocity, tipoff);
        AttachVisual();
        return ball;
    }

    /// <summary>Glues the drawn ball to the free ball on the players' draw layer, shadow offset 0.</summary>
    public void AttachVisual()
    {
        ikBall.ballTrans!.Transform.Position = ball.Transform.Position;
        ikBall.FixToTarget(ball.Object);
        ballVisual.SetSortingLayerName("Player");
        ballShadow.startingYOffset = 0;
    }
}

/// <summary>One hoop's pieces: the picture's pivot and shake, the net, the basket, the rim colliders.</summary>
public sealed record HoopParts(HoopVisualAnchor anchor, ShakeEffect shake, Net net, BasketTrigger basket, Hoop[] rims, SceneObject hoop, SceneObject shootTarget)
{
    /// <summary>The hoop's centre, the point distances to the hoop are measured from.</summary>
    public Vector2 Position => hoop.Transform.Position;
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Soft contact shadows on the floor under the players and the ball, which give them weight on the court:
/// the shadow stays on the floor, and shrinks and fades as its owner leaves it (a jump, a shot).
/// The match adds them once per player rig and ball: <c>ContactShadows.AddToPlayer(rigRoot, floorY)</c>.
/// </summary>
public static class ContactShadows
{
    /// <summary>Shadow sizes on the floor at rest, in world units, and their darkness.</summary>
    public const float PlayerWidth = 1.45f, PlayerDepth = 0.3f, BallWidth = 0.62f, BallDepth = 0.15f, Alpha = 0.38f;

    /// <summary>Adds a shadow under a player rig (whose origin is at the feet); floorY is the floor under the player.</summary>
    public static ShadowRenderer AddToPlayer(SceneObject rigRoot, float floorY) =>
        rigRoot.AddComponent<ShadowRenderer>(s =>
        {
            s.FloorY = floorY; s.Width = PlayerWidth; s.Height = PlayerDepth; s.FadeHeight = 8f;
            s.Color = Rgba.Black.WithAlpha(Alpha); s.SortingLayer = "Court"; s.SortingOrder = 40;
        });

    /// <summary>Adds a shadow under the ball (whose origin is its centre); it fades out by the height of a rim.</summary>
    public static ShadowRenderer AddToBall(SceneObject ball, float floorY) =>
        ball.AddComponent<ShadowRenderer>(s =>
        {
            s.FloorY = floorY; s.Width = BallWidth; s.Height = BallDepth; s.FadeHeight = 5f;
            s.Color = Rgba.Black.WithAlpha(Alpha); s.SortingLayer = "Court"; s.SortingOrder = 41;
        });
}

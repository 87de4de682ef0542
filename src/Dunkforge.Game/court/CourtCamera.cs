using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The match camera: follows the action along the court (the drawn ball, pulled toward the user's player),
/// eased so it never jerks, and stops where the baselines would leave the picture.
/// </summary>
public sealed class CourtCamera : Component
{
    public Camera2D? cam;
    public SceneObject? ball, player;
    public float height = 0.55f, follow = 3.5f;
    /// <summary>Half the visible width is this many units at 16:9 with the match's zoom.</summary>
    public const float OrthoSize = 6.1f;
    public float maxX = 1.7f;
    /// <summary>How much of the aim the player takes (the rest is the ball's); a split-screen half follows its player alone.</summary>
    public float playerShare = 0.4f;

    protected override void Frame(float dt)
    {
        if (cam == null) return;
        float target = 0;
        if (ball != null && ball.Transform.Position.Y > -40f) target = ball.Transform.Position.X * 0.6f;
        if (player != null) target = target * (1f - playerShare) + player.Transform.Position.X * playerShare;
        target = Math.Clamp(target, -maxX, maxX);
        var p = Transform.Position;
        float k = 1f - MathF.Exp(-follow * dt);
        Transform.Position = new Vector2(p.X + (target - p.X) * k, height);
    }
}

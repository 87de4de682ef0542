using System.Numerics;

namespace Dunkforge.Game;

/// <summary>
/// How the tutorial hands out its balls and which of them count: each ball is passed in from the right to the
/// player's hands wherever the player stands (so a player who waits gets it without chasing it across the court),
/// low under the rim when the player stands beneath it, and only a ball the player shot through the player's own
/// basket counts as a made shot. Also the layup lesson's spot: the band in front of the rim where a layup released
/// at the top of the jump drops in (directly under the rim it hits the rim's underside and bounces out).
/// </summary>
public static class TutorialBalls
{
    /// <summary>Where a pass starts when the player stands in front of the hoop: in front of the rim's near edge.</summary>
    public static readonly Vector2 FrontSpot = new(CourtLayout.RimX - 1.3f, -1.5f);
    /// <summary>Height of the player's hands standing: a pass is aimed here, coming down.</summary>
    public const float HandsY = CourtLayout.GroundY + 1.45f;
    /// <summary>A pass never rises above this while it runs beneath the rim and the board.</summary>
    public const float UnderRimCeiling = CourtLayout.RimY - 1.2f;
    /// <summary>The x range of the rim and the board above it, which a pass from the front must not touch.</summary>
    public const float RimNearX = CourtLayout.RimX - CourtLayout.RimRx - 0.35f;

    /// <summary>The farthest a pass is aimed: in front of the far rim and its board.</summary>
    public const float FarmostTargetX = -CourtLayout.RimX + 2.4f;

    /// <summary>
    /// The layup lesson's spot (the player's x): where a player carrying the ball toward the hoop comes to a stop,
    /// a long step in front of the rim. A layup from here, released at the top of the jump, goes in.
    /// </summary>
    public const float LayupSpotX = CourtLayout.RimX - 2.2f;
    /// <summary>The band around the spot where the layup still drops; closer in, under the rim, it hits the rim from below.</summary>
    public const float LayupNearX = CourtLayout.RimX - 2.45f, LayupFarX = CourtLayout.RimX - 1.45f;

    public enum LayupPlace { TooFar, OnTheSpot, UnderTheRim }

    /// <summary>Where a player at <paramref name="x"/> stands for the layup lesson.</summary>
    public static LayupPlace PlaceForLayup(float x) => x < LayupNearX ? LayupPlace.TooFar : x <= LayupFarX ? LayupPlace.OnTheSpot : LayupPlace.UnderTheRim;

    /// <summary>
    /// A made basket counts for the tutorial only when the player shot the ball into the player's own basket:
    /// a thrown-in ball that drops in by itself, or any ball in the far basket, is not the player's shot.
    /// </summary>
    public static bool Counts(bool isEnemyBasket, bool p1ShotBall) => !isEnemyBasket && p1ShotBall;

    /// <summary>
    /// The pass to a player standing at <paramref name="playerX"/>: its start, velocity and spin. In front of the
    /// hoop the ball is lobbed from in front of the rim, a little higher the farther it goes; under or behind the
    /// rim it is passed flat from the right, below the rim and the board. It arrives at the hands, coming down, so
    /// the player catches it standing still.
    /// </summary>
    public static (Vector2 start, Vector2 velocity, float spin) Pass(float playerX)
    {
        // A lob never reaches over the far rim: a player beyond it gets the ball rolling on from in front of it.
        float target = MathF.Max(playerX, FarmostTargetX);
        Vector2 start;
        float apex;
        if (target < FrontSpot.X - 0.6f)
        {
            start = FrontSpot;
            float dx = start.X - target;
            apex = MathF.Min(HandsY + 1.6f + 0.22f * dx, 5.5f);
        }
        else
        {
            start = new Vector2(MathF.Min(target + 2.4f, CourtLayout.RimX + 2.4f), -1.5f);
            apex = UnderRimCeiling;
        }
        return (start, Aim(start, new Vector2(target, HandsY), apex), 150f);
    }

    /// <summary>The velocity that carries a ball from <paramref name="from"/> over an arc peaking at <paramref name="apexY"/> down to <paramref name="to"/>.</summary>
    public static Vector2 Aim(Vector2 from, Vector2 to, float apexY)
    {
        float g = CourtPhysics.Gravity;
        apexY = MathF.Max(apexY, MathF.Max(from.Y, to.Y) + 0.05f);
        float up = MathF.Sqrt(2f * g * (apexY - from.Y)), down = MathF.Sqrt(2f * g * (apexY - to.Y));
        float t = up / g + down / g;
        return new Vector2((to.X - from.X) / t, up);
    }
}

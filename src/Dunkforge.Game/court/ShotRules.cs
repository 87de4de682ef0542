using System.Numerics;

namespace Dunkforge.Game;

/// <summary>How a jump shot left the hands, by the shooter's vertical speed at the release.</summary>
public enum ReleaseKind { Perfect, Early, Late }

/// <summary>
/// The numbers of a shot, kept apart from the scene so each can be checked on its own: the release windows,
/// the launch angle, the release errors and the forced misses of flat or spoiled shots.
/// </summary>
public static class ShotRules
{
    /// <summary>The shortest wind-up before the ball may leave: a dunk, a layup, or a jump shot (take-off + 0.12 s).</summary>
    public static float MinWindup(bool isLayup, bool isDunk, float jumpShotWindupTimeLength) =>
        isLayup ? (isDunk ? 0.24f : 0.17f) : jumpShotWindupTimeLength + 0.12f;

    /// <summary>What a release of the button does: null for a pump fake, else the delay before the ball leaves.</summary>
    public static float? ReleaseDelay(float windupTimer, bool isLayup, bool isDunk, float jumpShotWindupTimeLength)
    {
        if (!(windupTimer > jumpShotWindupTimeLength || isLayup)) return null;
        float min = MinWindup(isLayup, isDunk, jumpShotWindupTimeLength);
        return windupTimer < min ? min - windupTimer : 0f;
    }

    /// <summary>A jump shot held through the landing goes up by itself once the wind-up has lasted this long.</summary>
    public const float ForcedReleaseWindup = 0.75f;

    /// <summary>
    /// Early or late by the vertical speed: late when already falling fast or back on the floor, early while still
    /// rising (a person above 2.25, the computer above −0.5). A release that is both counts as late: the shooter is
    /// on the floor, and nothing about the shot is early then.
    /// </summary>
    public static ReleaseKind Timing(float vy, bool grounded, bool isComputer)
    {
        if (vy <= -4.5f || grounded) return ReleaseKind.Late;
        if (vy >= (isComputer ? -0.5f : 2.25f)) return ReleaseKind.Early;
        return ReleaseKind.Perfect;
    }

    /// <summary>Below this launch angle (degrees) a long shot is still thrown upward.</summary>
    public const float MinShotAngle = 5f;

    /// <summary>
    /// The launch angle: the arch less 3° per unit of distance, at most 66°, 10% steeper within 4 units. Far
    /// enough out (a third of the arch) the formula reaches 0° or goes below; such a shot is thrown at
    /// <see cref="MinShotAngle"/> instead of straight along the floor or downward.
    /// </summary>
    public static float ShotAngle(float arch, float dist)
    {
        float angle = MathF.Min(arch - 3f * dist, 66f);
        if (dist <= 4f) angle *= 1.1f;
        return MathF.Max(angle, MinShotAngle);
    }

    /// <summary>Within this distance a jump shot flies exactly as released; beyond it the hand's error grows.</summary>
    public const float SteadyHandDistance = 3f;
    /// <summary>How much the launch speed may be off, per unit of distance beyond <see cref="SteadyHandDistance"/> (either way).</summary>
    public const float SpreadPerUnit = 0.013f;

    /// <summary>
    /// The hand's error on a jump shot's launch speed, for a draw <paramref name="u"/> in [0, 1]: none close in, up to
    /// ±<see cref="SpreadPerUnit"/> per unit of distance further out. A ring 1.2 wide forgives a short shot's error and
    /// not a long one's, so threes are harder than twos and a long two harder than a short one, for either side.
    /// </summary>
    public static float SpeedError(float dist, float u) => SpeedError(dist, u, 0f);

    /// <summary>The same error with a contest on the shot (<see cref="Contest"/>, 0 to 1) adding its own spread.</summary>
    public static float SpeedError(float dist, float u, float contest) =>
        (MathF.Max(0f, dist - SteadyHandDistance) * SpreadPerUnit + Math.Clamp(contest, 0f, 1f) * ContestSpread) * (2f * u - 1f);

    /// <summary>A defender closer than this in front of the shooter (toward the hoop) gets a hand to the shot.</summary>
    public const float ContestReach = 2.25f;
    /// <summary>The launch-speed spread (either way) a defender right in the shooter's face adds to a jump shot.</summary>
    public const float ContestSpread = 0.08f;
    /// <summary>A defender on the floor running faster than this is chasing the play, not set to contest it.</summary>
    public const float SetDefenderSpeed = 2f;

    /// <summary>
    /// How hard a defender contests a jump shot, 0 (not at all) to 1 (in the shooter's face): only a defender in
    /// front of the shooter, toward the hoop, within <see cref="ContestReach"/>, and either in the air or set on
    /// the floor; the closer, the harder. The same rule holds for both sides, so defence matters for both.
    /// </summary>
    public static float Contest(float gapInFront, bool defenderAirborne, float defenderSpeed)
    {
        if (!(gapInFront > 0f) || gapInFront >= ContestReach) return 0f;
        if (!defenderAirborne && MathF.Abs(defenderSpeed) > SetDefenderSpeed) return 0f;
        return 1f - gapInFront / ContestReach;
    }

    /// <summary>The release error multipliers (on vx, vy) for a draw m in [0, 100).</summary>
    public static (float mx, float my) ReleaseMultipliers(bool isComputer, ReleaseKind kind, int m)
    {
        if (isComputer)
        {
            if (kind == ReleaseKind.Late) return (0.89f, 1.05f);
            if (kind == ReleaseKind.Early) return (0.965f, 1.0f);
            if (m > 75) return (1.006f, 1.008f);
            if (m > 50) return (0.993f, 0.994f);
            if (m < 26) return (1.1f, 0.91f);
            return (1.055f, 0.95f);
        }
        if (m > 75) return kind switch { ReleaseKind.Early => (0.92f, 0.98f), ReleaseKind.Late => (0.85f, 1.14f), _ => (1.005f, 1.005f) };
        if (m > 50) return kind switch { ReleaseKind.Early => (0.94f, 1.1f), ReleaseKind.Late => (0.9f, 1.14f), _ => (0.995f, 0.995f) };
        if (m < 26) return (1f, 1f);
        return kind switch { ReleaseKind.Early => (0.92f, 0.99f), ReleaseKind.Late => (0.99f, 0.99f), _ => (1.05f, 0.95f) };
    }

    /// <summary>
    /// The forced misses: a spoiled shot always, an unspoiled one when it flies flatter than vy/|vx| 0.65. A draw
    /// above 49 sends it high and short, else long. Returns the multipliers and whether the shot was forced.
    /// </summary>
    public static (float mx, float my, bool forced, bool shortShot) ForcedMiss(Vector2 v, bool spoiled, int draw)
    {
        bool high = draw > 49;
        if (spoiled) return high ? (0.45f, 1.25f, true, true) : (1.45f, 1.45f, true, false);
        if (v.Y / MathF.Abs(v.X) < 0.65f) return high ? (0.45f, 1.75f, true, true) : (0.85f, 1.35f, true, false);
        return (1f, 1f, false, false);
    }

    /// <summary>The distance within which a computer that cannot win this match has its shots spoiled near the end.</summary>
    public const float SpoiledShotDistance = 9.25f;

    /// <summary>
    /// Whether a computer shot is spoiled: only when the computer may not win this match and is close to winning,
    /// then every shot from closer than <see cref="SpoiledShotDistance"/>, and from further out too when the basket
    /// (<paramref name="points"/>) would reach <paramref name="playTo"/>. On this court a long three can drop, so
    /// the distance alone does not keep a match the computer may not win out of its hands; a long three that does
    /// not win still counts, so the computer keeps scoring and fighting.
    /// </summary>
    public static bool ComputerShotSpoiled(bool noWayToWin, bool closeToWinning, float dist, int cpuScore, int points, int playTo) =>
        noWayToWin && closeToWinning && (dist < SpoiledShotDistance || cpuScore + points >= playTo);

    /// <summary>The computer's spoiled layup: vx × 2.5 (3 more toward the back when that lands between −5 and −2), vy 15.</summary>
    public static Vector2 SpoiledLayup(float vx)
    {
        vx *= 2.5f;
        if (vx > -5f && vx < -2f) vx -= 3f;
        return new Vector2(vx, 15f);
    }

    /// <summary>
    /// The launch velocity that lands on <paramref name="target"/> from <paramref name="start"/> at
    /// <paramref name="angle"/> degrees under gravity <paramref name="g"/> (positive, downward): speed =
    /// sqrt((d + h / tan a) · g / sin 2a) along (d, d · tan a). A target out of reach at that angle (the root of a
    /// negative number, only for a release above the hoop right beside it) gets a 60° lob at the same point.
    /// </summary>
    public static Vector2 BallisticVel(Vector2 start, Vector2 target, float angle, float g)
    {
        float d = MathF.Abs(target.X - start.X), h = target.Y - start.Y, sign = target.X >= start.X ? 1f : -1f;
        float a = angle * MathF.PI / 180f;
        float q = (d + h / MathF.Tan(a)) * g / MathF.Sin(2 * a);
        if (!(q > 0)) { a = MathF.PI / 3; q = MathF.Max(0.01f, (d + h / MathF.Tan(a)) * g / MathF.Sin(2 * a)); }
        float speed = MathF.Sqrt(q);
        var dir = d < 1e-5f ? new Vector2(0, 1) : Vector2.Normalize(new Vector2(d, d * MathF.Tan(a)));
        return new Vector2(dir.X * sign, dir.Y) * speed;
    }
}

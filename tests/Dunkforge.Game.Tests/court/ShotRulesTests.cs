using System.Numerics;
using Xunit;

namespace Dunkforge.Game.Tests.CourtRules;

public class ShotRulesTests
{
    // Jump shot take-off at 0.4 s: before it a pump fake; between 0.4 and 0.52 the ball waits until 0.52; later it leaves at once.
    [Theory]
    [InlineData(0.3f, false, false, null)]
    [InlineData(0.4f, false, false, null)]
    [InlineData(0.45f, false, false, 0.07f)]
    [InlineData(0.52f, false, false, 0f)]
    [InlineData(0.6f, false, false, 0f)]
    [InlineData(0.1f, true, false, 0.07f)]
    [InlineData(0.1f, true, true, 0.14f)]
    [InlineData(0.3f, true, true, 0f)]
    public void Release_windows(float held, bool layup, bool dunk, float? delay)
    {
        // A null delay means the ball is not released, so presence is compared before the value. A
        // jump shot held 0.45 s waits 0.52 − 0.45 = 0.07. Held 0.1 s, a layup waits until 0.17 and
        // one with the dunk flag until 0.24.
        var d = ShotRules.ReleaseDelay(held, layup, dunk, 0.4f);
        Assert.Equal(delay.HasValue, d.HasValue);
        if (delay is float e) Assert.Equal(e, d!.Value, 4);
    }

    /// <summary>
    /// The limits differ by shooter. A person is early at 2.25 and perfect at 2.2, still rising;
    /// the computer is early at −0.4 and perfect at −0.6, already falling.
    /// </summary>
    [Theory]
    [InlineData(5f, false, false, ReleaseKind.Early)]
    [InlineData(2.25f, false, false, ReleaseKind.Early)]
    [InlineData(2.2f, false, false, ReleaseKind.Perfect)]
    [InlineData(-4.5f, false, false, ReleaseKind.Late)]
    [InlineData(-0.4f, false, true, ReleaseKind.Early)]
    [InlineData(-0.6f, false, true, ReleaseKind.Perfect)]
    // On the floor while still rising fast (the take-off step): both early and late — late wins.
    [InlineData(5f, true, false, ReleaseKind.Late)]
    [InlineData(5f, true, true, ReleaseKind.Late)]
    public void Release_timing_by_vertical_speed(float vy, bool grounded, bool computer, ReleaseKind kind) =>
        Assert.Equal(kind, ShotRules.Timing(vy, grounded, computer));

    /// <summary>
    /// The angle is the arch less three times the distance: 60 − 27 = 33. At 80 and 3 the 71 is cut
    /// to 66, then 66 × 1.1 = 72.6.
    /// </summary>
    [Theory]
    [InlineData(60f, 9f, 33f)]
    [InlineData(75f, 9f, 48f)]
    [InlineData(80f, 3f, 72.6f)]      // 66 at most, then 10% steeper up close
    [InlineData(60f, 4f, 52.8f)]
    [InlineData(60f, 20f, ShotRules.MinShotAngle)]  // the formula would give 0
    [InlineData(60f, 25f, ShotRules.MinShotAngle)]  // or below
    public void Shot_angle(float arch, float dist, float angle) => Assert.Equal(angle, ShotRules.ShotAngle(arch, dist), 3);

    [Fact]
    public void Long_shots_past_a_third_of_the_arch_still_fly_upward_toward_the_hoop()
    {
        // For an arch of 60 these distances give 0, −6 and −30 before the lower limit applies.
        foreach (float dist in new[] { 20f, 22f, 30f })
        {
            // Without that limit a downward angle can make the squared speed negative and its root
            // NaN, which the check below would catch.
            var v = ShotRules.BallisticVel(new Vector2(9.75f - dist, 0), new Vector2(9.75f, 1.35f), ShotRules.ShotAngle(60f, dist), 30.41f);
            Assert.True(v.X > 0 && v.Y > 0 && float.IsFinite(v.Length()), $"{dist}: {v}");
        }
    }

    [Fact]
    public void Ballistic_velocity_of_a_known_case_and_its_landing_on_a_level_target()
    {
        const float g = 30.41f;
        // 45°, d 8, h 2: speed² = (8 + 2 / tan 45°) · g / sin 90° = 10 g, along (1, 1).
        var v = ShotRules.BallisticVel(Vector2.Zero, new Vector2(8, 2), 45f, g);
        Assert.Equal(MathF.Sqrt(10 * g), v.Length(), 3);
        Assert.Equal(v.X, v.Y, 3);
        // On a level target the throw lands on it.
        var level = ShotRules.BallisticVel(Vector2.Zero, new Vector2(-7, 0), 40f, g);
        // Both values are negative for a throw to the left, so the flight time is positive.
        float t = -7f / level.X;
        Assert.True(level.X < 0);
        Assert.Equal(0f, level.Y * t - 0.5f * g * t * t, 3);
    }

    /// <summary>
    /// m is the draw; mx and my scale the two velocity parts. A perfect release is not exact
    /// either: for a person a draw of 80 gives 1.005 on both, 26 gives 1.05 and 0.95.
    /// </summary>
    [Theory]
    [InlineData(false, ReleaseKind.Perfect, 80, 1.005f, 1.005f)]
    [InlineData(false, ReleaseKind.Early, 80, 0.92f, 0.98f)]
    [InlineData(false, ReleaseKind.Late, 80, 0.85f, 1.14f)]
    [InlineData(false, ReleaseKind.Early, 60, 0.94f, 1.1f)]
    [InlineData(false, ReleaseKind.Late, 75, 0.9f, 1.14f)]
    [InlineData(false, ReleaseKind.Late, 10, 1f, 1f)]
    [InlineData(false, ReleaseKind.Perfect, 26, 1.05f, 0.95f)]
    [InlineData(false, ReleaseKind.Early, 50, 0.92f, 0.99f)]
    [InlineData(true, ReleaseKind.Late, 80, 0.89f, 1.05f)]
    [InlineData(true, ReleaseKind.Early, 10, 0.965f, 1f)]
    [InlineData(true, ReleaseKind.Perfect, 76, 1.006f, 1.008f)]
    [InlineData(true, ReleaseKind.Perfect, 25, 1.1f, 0.91f)]
    [InlineData(true, ReleaseKind.Perfect, 40, 1.055f, 0.95f)]
    public void Release_multipliers(bool computer, ReleaseKind kind, int m, float mx, float my)
    {
        var (x, y) = ShotRules.ReleaseMultipliers(computer, kind, m);
        Assert.Equal(mx, x, 4);
        Assert.Equal(my, y, 4);
    }

    /// <summary>
    /// In the spoiled rows draws 50 and 49 lie on either side of a split: one cuts the sideways
    /// speed to 0.45, the other raises it to 1.45.
    /// </summary>
    [Theory]
    [InlineData(10f, 6.49f, false, 80, 0.45f, 1.75f)]    // tan 33° is just under 0.65: forced
    [InlineData(10f, 6.49f, false, 20, 0.85f, 1.35f)]
    [InlineData(10f, 11.1f, false, 80, 1f, 1f)]           // 48°: not forced
    [InlineData(10f, 11.1f, true, 50, 0.45f, 1.25f)]      // spoiled, whatever its arc
    [InlineData(-10f, 11.1f, true, 49, 1.45f, 1.45f)]
    public void Forced_misses(float vx, float vy, bool spoiled, int draw, float mx, float my)
    {
        var r = ShotRules.ForcedMiss(new Vector2(vx, vy), spoiled, draw);
        Assert.Equal(mx, r.mx, 4);
        Assert.Equal(my, r.my, 4);
        // This works as the forced flag because each forced row has a sideways multiplier other
        // than 1.
        Assert.Equal(mx != 1f, r.forced);
    }

    /// <summary>
    /// dx is the shooter's x less the hoop's, so a negative dx is thrown toward +x. Moving matters:
    /// at −2 the sideways speed falls from 2.5 standing to 1.25 at speed 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -1.7f, 12f)]
    [InlineData(0.6f, 0f, -1.1f, 12f)]
    [InlineData(0.3f, 0f, -0.5f, 12f)]
    [InlineData(0f, 0f, 0.5f, 12f)]
    [InlineData(-2f, 0f, 2.5f, 12.6f)]
    [InlineData(-2f, 1f, 1.25f, 12f)]
    [InlineData(-1f, 4f, 3f, 12f)]
    public void Layup_table(float dx, float speed, float vx, float vy) => Assert.Equal((vx, vy), Shooter.LayupBase(dx, speed));

    /// <summary>
    /// The throw is multiplied by 2.5: −1.1 becomes −2.75 and then −5.75, while −2.5 becomes −6.25,
    /// outside the band, and stays there.
    /// </summary>
    [Theory]
    [InlineData(-1.1f, -5.75f)]  // −2.75 lands between −5 and −2: 3 more
    [InlineData(1.25f, 3.125f)]
    [InlineData(-2.5f, -6.25f)]
    public void Spoiled_layup(float vx, float expected)
    {
        var v = ShotRules.SpoiledLayup(vx);
        Assert.Equal(expected, v.X, 4);
        Assert.Equal(15f, v.Y);
    }
}

/// <summary>A defender close in front of a jump shooter, in the air or set, makes the shot harder: the closer, the harder.</summary>
public class ContestedShotTests
{
    [Theory]
    [InlineData(0.5f, false, 0f, 1f - 0.5f / 2.25f)] // set, half a unit in front: nearly in the face
    [InlineData(1.125f, true, 5f, 0.5f)]           // in the air, halfway to the reach: counts whatever its run
    [InlineData(2.25f, false, 0f, 0f)]             // at the reach: no hand on the shot
    [InlineData(-0.5f, false, 0f, 0f)]             // behind the shooter: beaten
    [InlineData(0.8f, false, 3f, 0f)]              // on the floor and running: chasing, not set
    [InlineData(0.8f, false, -1.5f, 1f - 0.8f / 2.25f)]
    public void Closeness_of_the_defender(float gap, bool airborne, float speed, float contest) =>
        Assert.Equal(contest, ShotRules.Contest(gap, airborne, speed), 4);

    [Fact]
    public void A_contest_adds_its_own_spread_to_the_hands_error_and_an_open_shot_keeps_its_own()
    {
        // Within the steady-hand distance an open shot flies exactly; a shooter with a defender in the face does not.
        Assert.Equal(0f, ShotRules.SpeedError(3f, 0f, 0f));
        Assert.Equal(-ShotRules.ContestSpread, ShotRules.SpeedError(3f, 0f, 1f), 5);
        Assert.Equal(ShotRules.ContestSpread * 0.5f, ShotRules.SpeedError(3f, 1f, 0.5f), 5);
        Assert.Equal(0f, ShotRules.SpeedError(8f, 0.5f, 1f), 5);
        // Further out the two spreads add up.
        Assert.Equal(5f * ShotRules.SpreadPerUnit + ShotRules.ContestSpread, ShotRules.SpeedError(8f, 1f, 1f), 5);
        Assert.Equal(ShotRules.SpeedError(8f, 0.2f), ShotRules.SpeedError(8f, 0.2f, 0f));
    }

    [Fact]
    public void On_the_court_the_same_hand_drops_the_open_shot_and_misses_the_contested_one()
    {
        // A perfect release at a high arch with the hand's worst draw short: open it still drops from 5 units, with a
        // defender in the face it falls short of the ring.
        var open = ShootingBench.Run(1, fixedDraw: 0, speedError: d => ShotRules.SpeedError(d, 0f, 0f));
        var contested = ShootingBench.Run(1, fixedDraw: 0, speedError: d => ShotRules.SpeedError(d, 0f, 1f));
        bool Made(List<ShootingBench.Row> rows) => rows.Single(r => r.Distance == 5f && r.Release == ReleaseKind.Perfect && r.Arch == 80f).Made == 1;
        Assert.True(Made(open));
        Assert.False(Made(contested));
    }
}

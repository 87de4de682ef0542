using Xunit;

namespace Dunkforge.Game.Tests.CourtRules;

public class CourtGeometryTests
{
    [Fact]
    public void A_standing_layup_from_the_ball_stop_is_a_layup_and_its_throw_reaches_the_rim()
    {
        float stop = 7.75f;
        Assert.True(CourtLayout.RimX - stop < Shooter.LAYUP_DISTANCE);
        var (vx, vy) = Shooter.LayupBase(stop - CourtLayout.RimX, 0f);
        Assert.Equal((2.5f, 12.6f), (vx, vy));
        // Back to the release height (flight time 2 vy / g) it is over the ring, between the front and back edges.
        float reach = stop + vx * 2 * vy / CourtPhysics.Gravity;
        Assert.InRange(reach, CourtLayout.RimX - CourtLayout.RimEdge, CourtLayout.RimX + CourtLayout.RimEdge);
    }

    [Fact]
    public void The_whole_perfect_dunk_window_can_be_reached_at_full_speed_before_the_slowdown()
    {
        // A dunk needs more than 3.8 toward the hoop; with the ball the walk limit starts at 5.75.
        const float slowLine = 5.75f;
        Assert.True(CourtLayout.RimX - slowLine <= 3.7f);
        // ... and a dunk may start anywhere from the running layup distance down to 2.25.
        Assert.True(CourtLayout.RimX - 5.25f < slowLine);
    }

    [Theory]
    [InlineData(0.30f)]
    [InlineData(0.43f)]
    [InlineData(0.50f)]
    public void The_painted_arc_on_the_players_line_is_where_the_toe_rule_flips(float depth)
    {
        float x = CourtLayout.ArcXAtDepth(depth);
        Assert.False(float.IsNaN(x));
        if (MathF.Abs(depth - CourtLayout.PlayerDepth) < 1e-4f) Assert.Equal(CourtLayout.RimX - Shooter.THREEPOINT_DISTANCE_FOR_TOE, x, 3);
        Assert.Equal(CourtLayout.ThreePointX, CourtLayout.ArcXAtDepth(CourtLayout.PlayerDepth), 3);
        Assert.True(CourtLayout.ThreePointX > 0, "the two lines must not cross at the centre");
    }

    [Fact]
    public void Jumps_with_the_forces_reach_where_the_rules_expect()
    {
        float Rise(float force) { float dv = force * PlayerController.StepSeconds / CourtPhysics.PlayerMass; return dv * dv / (2 * CourtPhysics.Gravity); }
        // A dunk's hands (standing reach about 2.3 above the feet) get above the rim + 0.4 where the hang starts.
        Assert.True(CourtLayout.GroundY + 2.3f + Rise(676) > CourtLayout.RimY + 0.4f);
        // A layup's hands get to the rim's height band (release within ±0.4 of the rim or above).
        Assert.True(CourtLayout.GroundY + 2.3f + Rise(520) > CourtLayout.RimY - 0.4f);
        // A jump shot clears a standing defender's raised hands.
        Assert.True(Rise(586) > 1.5f);
        // The tip-off rises above both players' heads from the throw spot.
        float tip = CourtPieces.TipOffSpot.Y + 18f * 18f / (2 * CourtPhysics.Gravity);
        Assert.True(tip > CourtLayout.GroundY + 3f);
    }
}

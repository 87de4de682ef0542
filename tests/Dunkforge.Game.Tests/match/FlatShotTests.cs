using System.Numerics;

namespace Dunkforge.Game.Tests.Referee;

/// <summary>A jump shot thrown flatter than 0.65 (vy / |vx|) is forced short or long, right up to that edge.</summary>
public class FlatShotTests
{
    static readonly Vector2 Release = new(0f, 0f), Target = new(9f, 1.2f);

    // Arch 60 at 9 units: 33°, tan 33° = 0.649, just under the edge: forced. Arch 61: 34°, 0.675: a clean throw.
    // The draw above 49 sends it high and short, otherwise long.
    [Theory]
    [InlineData(60f, 80, 0.45f, 1.75f)]
    [InlineData(60f, 20, 0.85f, 1.35f)]
    [InlineData(61f, 80, 1f, 1f)]
    [InlineData(75f, 20, 1f, 1f)]
    public void AFlatShotIsForcedAtTheEdgeAndTheFlightLiftComesAfter(float arch, int missDraw, float mx, float my)
    {
        float angle = ShotRules.ShotAngle(arch, 9f);
        var smooth = Shooter.BallisticVel(Release, Target, angle);
        // A person's perfect release with the draw that leaves the throw untouched.
        var v = Shooter.JumpShotVelocity(Release, Target, 9f, arch, false, ReleaseKind.Perfect, false, 10, missDraw);
        var expected = Shooter.ForSteppedFlight(new Vector2(smooth.X * mx, smooth.Y * my));
        Assert.Equal(expected.X, v.X, 4);
        Assert.Equal(expected.Y, v.Y, 4);
    }
}

/*
 * Starts a match flagged for both the tutorial and the scrimmage, dismisses the tutorial once it
 * is up, and checks that P2 leaves its tutorial spot for the mirror image of P1's start, at equal
 * distance from centre.
 */
using Dunkforge.Game.Tests.Referee;
using Xunit;

namespace Dunkforge.Game.Tests.Computer;

/// <summary>The practice game after the tutorial is a contest too.</summary>
public class ScrimmageStartTests
{
    [Fact]
    public void After_the_tutorial_the_scrimmage_computer_starts_its_plays_as_far_from_the_ball_as_the_user()
    {
        using var m = new MatchFixture(s => s.SetInt("TOURNAMENT_CURRENT_NUM", 0), sv => { sv.goToTutorial = true; sv.goToScrimmage = true; });
        Assert.Equal(MatchRules.P2_SPOT_X, m.court.p2.x); // parked by the tutorial
        m.hh.Wait(1.3);
        m.hh.Host.FindComponent<Tutorial>()!.Continue();
        m.hh.Frames(2);
        Assert.Equal(MatchMode.Scrimmage, m.gc.mode);
        Assert.Equal(PlayerBuilder.P2StartX, m.court.p2.x);
        Assert.Equal(-PlayerBuilder.P1StartX, m.court.p2.x);
    }
}

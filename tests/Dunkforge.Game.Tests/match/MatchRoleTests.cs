using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Referee;

/// <summary>What the match makes of P2 once it knows who plays it.</summary>
public class ComputerRoleTests
{
    [Theory]
    [InlineData(0, 500f)]
    [InlineData(3, 500f)]
    [InlineData(4, 520f)]
    [InlineData(9, 520f)]
    [InlineData(10, 586f)]
    [InlineData(51, 595f)]
    [InlineData(200, 595f)]
    [InlineData(201, 605f)]
    public void TheComputersJumpShotForceFollowsTheUsersWins(int wins, float force)
    {
        using var hh = TestGame.InMenu(s => { s.SetInt("NUM_WINS", wins); s.SetInt("TOURNAMENT_CURRENT_NUM", 0); s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 1); });
        var sv = SessionVars.instance!;
        sv.goToPractice = sv.goToTutorial = sv.goToScrimmage = sv.twoPlayerMode = false;
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(2);
        var live = Assert.IsType<LiveCourt>(hh.Host.FindComponent<GameController>()!.court);
        Assert.True(live.pc2.isComputer);
        Assert.Equal(force, live.pc2.jumpShotForce);
        Assert.Equal(LivePlayer.PersonJumpShotForce, live.pc1.jumpShotForce);
    }

    [Fact]
    public void TwoPeopleShootWithAPersonsForce()
    {
        using var hh = TestGame.InMenu(s => s.SetInt("NUM_WINS", 0));
        var sv = SessionVars.instance!;
        sv.goToPractice = sv.goToTutorial = sv.goToScrimmage = false;
        sv.twoPlayerMode = true;
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(2);
        var live = Assert.IsType<LiveCourt>(hh.Host.FindComponent<GameController>()!.court);
        Assert.False(live.pc2.isComputer);
        Assert.Equal(LivePlayer.PersonJumpShotForce, live.pc2.jumpShotForce);
    }
}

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

/// <summary>The new user's quick refill while the opponent is tired goes to the user's player against the computer only.</summary>
public class NewPlayersEnergyHelpTests
{
    /// <summary>The rate P1 or P2 gets standing on the ground without the ball while the other's bar is tired.</summary>
    static float RateWhileOpponentTired(PlayerController pc)
    {
        pc.opponentSprintBar!.fillPercent = 0.2f;
        pc.opponentSprintBar.Advance(0f);
        Assert.True(pc.opponentSprintBar.isTired);
        pc.hasBall = false; pc.move = 0; pc.grounded = true; pc.jumpShotWindingup = false; pc.springing = false;
        pc.timeOnGround = 0.1f;   // too soon for the plain refill: only the help gives a rate here
        pc.sprintBar!.generate = -7f;
        pc.SetSprintBarGeneration();
        return pc.sprintBar.generate;
    }

    [Theory]
    [InlineData(false, 0, true)]    // a new user against the computer: helped
    [InlineData(false, 3, false)]   // three wins: no more help
    [InlineData(true, 0, false)]    // two people on one device: neither is helped
    public void OnlyANewUsersPlayerAgainstTheComputerIsHelped(bool twoPlayer, int wins, bool helped)
    {
        using var hh = TestGame.InMenu(s => { s.SetInt("NUM_WINS", wins); s.SetInt("TOURNAMENT_CURRENT_NUM", 0); s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 1); });
        var sv = SessionVars.instance!;
        sv.goToPractice = sv.goToTutorial = sv.goToScrimmage = false;
        sv.twoPlayerMode = twoPlayer;
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(2);
        var live = Assert.IsType<LiveCourt>(hh.Host.FindComponent<GameController>()!.court);
        float p1 = RateWhileOpponentTired(live.pc1);
        Assert.Equal(helped ? live.pc1.energyRegenerationSpeed * 2.25f : -7f, p1, 4);
        live.pc1.sprintBar!.Reset();
        Assert.Equal(-7f, RateWhileOpponentTired(live.pc2), 4);
    }
}

using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Referee;

/// <summary>A thirsty player's energy bar refills slowly on the live court; a drink brings the refill back.</summary>
public class HydrationRefillTests
{
    static (HeadlessHost hh, GameController gc, LiveCourt live) LiveMatch(bool twoPlayer = false)
    {
        var hh = TestGame.InMenu(s =>
        {
            s.SetInt("TOURNAMENT_CURRENT_NUM", 0);
            s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 1);
        });
        var sv = SessionVars.instance!;
        sv.goToPractice = sv.goToTutorial = sv.goToScrimmage = false;
        sv.twoPlayerMode = twoPlayer;
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(2);
        var gc = hh.Host.FindComponent<GameController>()!;
        return (hh, gc, Assert.IsType<LiveCourt>(gc.court));
    }

    /// <summary>The fill gained in one second at the regeneration rate, from a tired bar.</summary>
    static float RefillInOneSecond(SprintBar bar, float regeneration)
    {
        bar.fillPercent = 0.3f;
        bar.generate = regeneration;
        bar.Advance(1f);
        return bar.fillPercent - 0.3f;
    }

    [Fact]
    public void TheUsersThirstSlowsTheRefillToAFifteenthAndADrinkRestoresIt()
    {
        var (hh, gc, live) = LiveMatch();
        using var _ = hh;
        var bar = live.pc1.sprintBar!;
        var roster = gc.gameRoster!;
        Assert.Equal(0.115f, RefillInOneSecond(bar, 1.15f), 4);
        roster.UsePlayerHydration(1f);   // down to the floor: thirsty
        Assert.True(roster.IsLowOnHydration());
        Assert.Equal(0.115f * 0.15f, RefillInOneSecond(bar, 1.15f), 4);
        // Drains are not touched by thirst.
        bar.fillPercent = 0.8f; bar.generate = -1f; bar.Advance(1f);
        Assert.Equal(0.7f, bar.fillPercent, 4);
        roster.AddPlayerHydration(roster.GetPlayerInGame(), 0.5f);
        Assert.Equal(0.115f, RefillInOneSecond(bar, 1.15f), 4);
        // The computer's bar does not follow the user's thirst.
        roster.UsePlayerHydration(1f);
        Assert.Equal(0.115f, RefillInOneSecond(live.pc2.sprintBar!, 1.15f), 4);
    }

    [Fact]
    public void TheComputersThirstSlowsItsOwnRefill()
    {
        var (hh, gc, live) = LiveMatch();
        using var _ = hh;
        hh.Frames(2);
        var bar = live.pc2.sprintBar!;
        gc.gameComputer!.isDehydrated = true;
        Assert.Equal(0.15f * 0.15f, RefillInOneSecond(bar, 1.5f), 4);
        Assert.Equal(0.15f, RefillInOneSecond(live.pc1.sprintBar!, 1.5f), 4);
        gc.gameComputer.isDehydrated = false;
        Assert.Equal(0.15f, RefillInOneSecond(bar, 1.5f), 4);
    }
}

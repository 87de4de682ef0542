/*
 * Checks the energy hint twice: first the pure rule that turns ball, ground and speed into a
 * state, then the live hint box in a tutorial match. The match test opens the hint once and
 * changes only what the player does, so each new term must come from the box following the player.
 * Its steps build on each other and cannot be reordered.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Hints;

/// <summary>The energy hint says what is true for what the player is doing: only standing without the ball refills the bar.</summary>
public class EnergyHintTests
{
    // has the ball, on the ground, horizontal speed → state
    [Theory]
    [InlineData(false, true, 0f, EnergyState.Recovering)]
    [InlineData(false, true, 0.2f, EnergyState.Recovering)]
    [InlineData(false, true, -4f, EnergyState.Moving)]
    [InlineData(true, true, 0f, EnergyState.HoldingBall)]
    [InlineData(true, true, 3f, EnergyState.HoldingBall)]
    [InlineData(false, false, 0f, EnergyState.InTheAir)]
    [InlineData(true, false, 0f, EnergyState.InTheAir)]
    public void ThePlayersEnergyStateComesFromTheBallTheGroundAndTheSpeed(bool hasBall, bool grounded, float vx, EnergyState state) =>
        Assert.Equal(state, GameHintTexts.EnergyStateOf(hasBall, grounded, vx));

    [Fact]
    public void OnTheCourtTheEnergyHintFollowsThePlayerWithTheBallRunningAndStandingStill()
    {
        using var hh = TestGame.InMenu();
        var sv = SessionVars.instance!;
        sv.goToPractice = sv.goToScrimmage = sv.twoPlayerMode = false;
        sv.goToTutorial = true;
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(2);
        var gc = hh.Host.FindComponent<GameController>()!;
        var p1 = hh.Host.FindComponents<PlayerController>().First(p => !p.isComputer && !p.isPlayer2);
        gc.court!.P1.PlaceAtX(4f);
        hh.Frames(30);
        gc.StartRoutine(gc.NewTutorialPlay());
        // Stops after 150 frames at the latest, so a play that never hands over the ball fails the
        // next assert instead of hanging.
        for (int i = 0; i < 150 && !p1.hasBall; i++) hh.Frames(1);
        Assert.True(p1.hasBall);
        hh.Wait(0.5);

        gc.ShowHintMessage(HintKind.EnergyRecovery, false);
        hh.Frames(2);
        var box = gc.hintBox!;
        Assert.Equal(GameHintTexts.ENERGY_WITH_BALL, box.msg!.Term);
        Assert.Equal("持球会消耗体力：先出手，再站着恢复", box.msg.Text);

        gc.court.P1.Reset(); // the ball is gone: standing now refills the bar
        hh.Wait(0.5);
        Assert.Equal(GameHintTexts.ENERGY_STAND_STILL, box.msg.Term);

        // The key stays down through the wait, so the player is still running when the term is
        // read.
        hh.Host.Input.SetKey(Key.Left, true);
        hh.Wait(0.5);
        Assert.Equal(GameHintTexts.ENERGY_MOVING, box.msg.Term);
        hh.Host.Input.SetKey(Key.Left, false);
        hh.Wait(1);
        Assert.Equal(GameHintTexts.ENERGY_STAND_STILL, box.msg.Term);
    }
}

using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Bags;

/// <summary>With the balls played, the keys that worked the board also press its continue button.</summary>
public class PegchuteContinueKeyTests
{
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void TheKeyThatClosedTheLastPrizeLeavesTheBoardOnlyWhenPressedAgain(Key key)
    {
        using var hh = PegFixture.AtBoard(1);
        PegFixture.Settle(hh);
        var game = PegFixture.Game(hh);
        game.DropBall();
        PegFixture.Slots(hh).BallReachedSlot(4);
        hh.Wait(1);
        Assert.True(game.dunkforgePrizeReward!.Object.ActiveSelf);
        hh.Host.Input.TapKey(key);
        hh.Wait(1.2);
        // The press that closed the prize box stays on the board: the player sees "out of balls" first.
        Assert.Equal(PegchuteGameController.Phase.OutOfBalls, game.phase);
        Assert.Equal("Pegchute", hh.Host.Scenes.Current);
        Assert.True(game.continueButton!.ActiveInHierarchy);
        hh.Host.Input.TapKey(key);
        hh.Frames(3);
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
    }
}

using Dunkforge.Engine;
using Dunkforge.Game.Tests.Referee;

namespace Dunkforge.Game.Tests.Hints;

/// <summary>A new player's first matches: the hints point only at what is on the screen, and say each thing once.</summary>
public class FirstMatchHintsTests
{
    // drinks held, sample collected → the arrow at the drink button shows
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, false, true)]
    [InlineData(0, true, true)]
    public void AtTheFirstHalfTimeTheArrowPointsAtTheDrinkButtonOnlyWhenThereIsOne(int drinks, bool sample, bool arrow)
    {
        using var m = new MatchFixture(s =>
        {
            s.SetInt("TOURNAMENT_CURRENT_NUM", 0);
            s.SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 1);
            s.SetInt("NUM_WINS", 0);
            s.SetInt(Supplies.ITEM_KEY + Supplies.DRINK, drinks);
            if (sample) s.SetInt(Supplies.COLLECTED_FREE_KEY + Supplies.DRINK, 1);
        });
        for (int i = 0; i < 3; i++) m.Basket(false, true);
        m.gc.halfTime!.ContinueOnClick();
        m.hh.Wait(0.7);
        var screen = m.gc.timeoutScreen!;
        Assert.True(screen.Object.ActiveSelf);
        Assert.True(screen.isHalfTime);
        Assert.Equal(arrow, screen.DrinkButtonShown);
        Assert.Equal(arrow, m.gc.hintArrows[0].ActiveSelf);
        // The hint above says what is true either way.
        Assert.Equal(HintKind.Dehydrated, m.gc.hintBoxTop!.Current);
    }

    [Fact]
    public void TheCoachExplainsTheMatchupsTeamStatsOnlyOnTheFirstVisit()
    {
        using var hh = Dunkforge.Game.Tests.MatchupScreen.MatchupFixture.AtMatchup(wins: 0);
        var p = Dunkforge.Game.Tests.MatchupScreen.MatchupFixture.Powerups(hh);
        Assert.True(p.coachMsgBox!.IsOpen);
        Assert.Equal("YOUR TEAM STATS DESC", CoachMsgBox.SelectPowerupsMessage.body);
        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Dunkforge.Game.Tests.MatchupScreen.MatchupFixture.LoadMatchup(hh);
        hh.Frames(3);
        p = Dunkforge.Game.Tests.MatchupScreen.MatchupFixture.Powerups(hh);
        Assert.False(p.coachMsgBox!.IsOpen);
        Assert.True(p.showArrowsToEncourage); // the arrows still lead a player without a win to the start
    }
}

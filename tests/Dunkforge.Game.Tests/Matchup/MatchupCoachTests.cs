using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.MatchupScreen;

/// <summary>On the first match-up the coach explains the stats under a stats heading, then the power-ups under theirs.</summary>
public class MatchupCoachTests
{
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void EachCoachBoxHasTheHeadingOfWhatItsBodySays(Key close)
    {
        using var hh = MatchupFixture.AtMatchup(wins: 0);
        var box = MatchupFixture.Powerups(hh).coachMsgBox!;
        Assert.True(box.IsOpen);
        Assert.Equal(("YOUR TEAM STATS", "YOUR TEAM STATS DESC"), (box.Title.Term, box.Message.Term));
        Assert.Contains("实力对比", box.Message.Text);
        hh.Host.Input.TapKey(close);
        hh.Frames(3);
        Assert.True(box.IsOpen);
        Assert.Equal(("POWER-UPS", "POWERUP HELP"), (box.Title.Term, box.Message.Term));
        Assert.Equal("道具", box.Title.Text);
        Assert.Contains("防滑粉", box.Message.Text);
        hh.Host.Input.TapKey(close);
        hh.Frames(3);
        Assert.False(box.IsOpen);
        // Once: the next visit opens on the screen itself.
        MatchupFixture.LoadMatchup(hh);
        hh.Frames(3);
        Assert.False(MatchupFixture.Powerups(hh).coachMsgBox!.IsOpen);
    }
}

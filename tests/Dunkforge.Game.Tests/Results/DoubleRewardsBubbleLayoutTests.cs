/*
 * Loads the results of an 11–8 match, in round 3 for the champion case and round 1 otherwise, and
 * compares layout rectangles to keep both bubbles off the totals.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Results;

/// <summary>The double-rewards button's bubbles sit at its top corner, clear of the totals just above it.</summary>
public class DoubleRewardsBubbleLayoutTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NeitherBubbleCoversTheTotalsAndTheTimerFitsItsBubble(bool champion)
    {
        using var hh = ResultsFixture.InMenu(s => ResultsFixture.InTournament(s, 0, champion ? 3 : 1));
        ResultsFixture.Match(11, 8);
        ResultsFixture.Load(hh);
        // Inactive objects are searched too, so the geometry is checked whether or not the box is
        // showing.
        var button = hh.Host.FindIncludingInactive("DoubleRewardsBox")!;
        var totals = hh.Host.FindIncludingInactive("Totals")!.GetComponent<RectTransform>()!.GetRect();
        foreach (var name in new[] { "Bubble", "BubbleWithTimer" })
        {
            var bubble = button.FindChild(name)!.GetComponent<RectTransform>()!.GetRect();
            var cut = bubble.Intersect(totals);
            // Zero area still lets the two rectangles share an edge.
            Assert.True(cut.W * cut.H == 0, $"{name} {bubble} covers the totals {totals}");
        }
        var time = button.FindChild("BubbleWithTimer")!.FindChild("Time")!.GetComponent<UIText>()!;
        Assert.True(time.FontSize >= 30);
    }
}

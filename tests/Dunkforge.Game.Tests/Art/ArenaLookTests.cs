using SkiaSharp;

namespace Dunkforge.Game.Tests.Art;

public class ArenaLookTests
{
    // The logo's ball is orange: on an orange or golden centre circle it gets a dark disc, elsewhere a lighter
    // tone of the circle's own colour.
    [Theory]
    [InlineData("#E8731F", true)]   // ball orange
    [InlineData("#F5C21B", true)]   // golden
    [InlineData("#F08A3A", true)]
    [InlineData("#E5533D", false)]  // red-orange reads apart from the ball
    [InlineData("#2C63E8", false)]
    [InlineData("#1F7A3A", false)]
    [InlineData("#F4F1E4", false)]  // pale
    [InlineData("#5A3318", false)]  // brown, too dark to be mistaken for the ball
    public void TheLogoBallAlwaysStandsOutOnItsCircle(string centre, bool darkDisc)
    {
        var c = SKColor.Parse(centre);
        var disc = CourtPainter.LogoDisc(c);
        disc.ToHsl(out _, out _, out float l);
        Assert.Equal(darkDisc, l < 25);
        if (!darkDisc)
        {
            c.ToHsl(out _, out _, out float lc);
            Assert.True(l >= lc, "a lighter tone of the circle");
        }
    }

    [Fact]
    public void IndoorBannersHangClearOfTheBigScreen()
    {
        var lefts = Enumerable.Range(0, 6).Select(BackdropPainter.BannerLeft).ToList();
        Assert.All(lefts, x => Assert.True(x + BackdropPainter.BannerWidth <= -BackdropPainter.ScreenHalfWidth - 1 || x >= BackdropPainter.ScreenHalfWidth + 1, $"banner at {x}"));
        // Mirrored about centre court, so neither side crowds the screen more than the other.
        Assert.Equal(lefts.Take(3).Select(x => -(x + BackdropPainter.BannerWidth)).Order(), lefts.Skip(3).Order());
    }
}

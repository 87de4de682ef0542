using Dunkforge.Engine;
using Xunit;

namespace Dunkforge.Game.Tests.PlayerScreens;

/// <summary>The players tab's hints sit clear of what they point at, wherever their bob takes them.</summary>
public class PlayersTabLayoutTests
{
    static RectF RectOf(GameHost host, string path) =>
        host.Objects.First(o => o.Path.EndsWith(path, StringComparison.Ordinal)).GetComponent<RectTransform>()!.GetRect();

    static bool Overlap(RectF a, RectF b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    [Theory]
    [InlineData("HintMaleStarters", "CategoriesCard/Inner/Header")]
    [InlineData("HintMaleStarters", "MenStartersButton")]
    [InlineData("HintMaleStarters", "MenBackupsButton")]
    [InlineData("HintFemaleStarters", "MenStartersButton")]
    [InlineData("HintFemaleStarters", "WomenStartersButton")]
    public void ASideHintTouchesNeitherTheTitleBandNorTheButtons(string hint, string other)
    {
        using var hh = Menu.TabTests.InMenu();
        Assert.True(hh.Tap("PlayersTabButton"));
        hh.Frames(2);
        var h = RectOf(hh.Host, hint);
        // The line beside the arrow is as high as the arrow; the bob moves both up and down.
        float bob = PlayersTabBuilder.SideHintBob;
        var reach = new RectF(h.X, h.Y - bob, h.W + 340, h.H + 2 * bob);
        var o = RectOf(hh.Host, other);
        Assert.False(Overlap(reach, o), $"{hint} reaching {reach} touches {other} at {o}");
    }
}

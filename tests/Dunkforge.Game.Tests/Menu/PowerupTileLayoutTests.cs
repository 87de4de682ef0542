using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Menu;

/// <summary>Inside each power-up tile the plus, the count badge, the picture and the name each keep their own room.</summary>
public class PowerupTileLayoutTests
{
    [Fact]
    public void ThePlusCoversNeitherTheNameNorThePictureNorTheCount()
    {
        using var hh = TabTests.InMenu();
        hh.Host.Scenes.LoadNow("Matchup");
        hh.Frames(3);
        foreach (var tile in new[] { "GRIPPowerup", "CHALKPowerup", "PROTEINPowerup" })
        {
            var t = hh.Host.Find(tile)!;
            RectF R(string child) => t.FindChild(child)!.GetComponent<RectTransform>()!.GetRect();
            var plus = R("GetMoreButton");
            foreach (var other in new[] { "Name", "Icon", "AmountIcon" })
            {
                var cut = plus.Intersect(R(other));
                Assert.True(cut.W * cut.H == 0, $"{tile}: the plus covers {other} ({plus} / {R(other)})");
            }
        }
    }
}

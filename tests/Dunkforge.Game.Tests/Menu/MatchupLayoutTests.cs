/*
 * Checks the matchup screen's layout and its stacked panels. InMatchup stores the gold first and
 * then loads the scene, so the screen starts with that wallet. The layout test compares
 * rectangles, and the store test compares canvas sort orders and then closes the top panel with
 * Escape.
 */
using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.Menu;

public class MatchupLayoutTests
{
    static HeadlessHost InMatchup(int gold)
    {
        var hh = TabTests.InMenu();
        hh.Host.Store.SetInt("GOLD", gold);
        hh.Host.Scenes.LoadNow("Matchup");
        hh.Frames(3);
        return hh;
    }

    /// <summary>
    /// Grows the object's own rect to take in its active direct children; deeper descendants are
    /// not measured. A parent from 0 to 100 with a child from 90 to 120 gives x0 = 0 and a width of
    /// 120.
    /// </summary>
    static RectF Bounds(SceneObject o)
    {
        var r = o.GetComponent<RectTransform>()!.GetRect();
        foreach (var c in o.Children)
        {
            if (!c.ActiveSelf || c.GetComponent<RectTransform>() is not { } rt) continue;
            var k = rt.GetRect();
            float x0 = MathF.Min(r.X, k.X), y0 = MathF.Min(r.Y, k.Y);
            r = new RectF(x0, y0, MathF.Max(r.X + r.W, k.X + k.W) - x0, MathF.Max(r.Y + r.H, k.Y + k.H) - y0);
        }
        return r;
    }

    [Fact]
    public void TheSupplyTilesWithTheirBadgesAndPlusesNeverOverlapEachOtherOrTheStartButton()
    {
        using var hh = InMatchup(100);
        var tiles = new[] { "GRIPPowerup", "CHALKPowerup", "PROTEINPowerup" }.Select(n => Bounds(hh.Host.Find(n)!)).ToList();
        tiles.Add(hh.Host.Find("StartButton")!.GetComponent<RectTransform>()!.GetRect());
        // Each entry must end before every later one begins, so the names above have to stay in
        // left-to-right order.
        for (int i = 0; i < tiles.Count; i++)
            for (int j = i + 1; j < tiles.Count; j++)
                Assert.True(tiles[i].X + tiles[i].W <= tiles[j].X, $"{i} reaches over {j}: {tiles[i]} / {tiles[j]}");
    }

    [Fact]
    public void TheGoldStoreOpensAboveTheSuppliesAndEscapeClosesOnlyIt()
    {
        using var hh = InMatchup(0);
        Assert.True(hh.Tap("SuppliesButton"));
        hh.Frames(3);
        var supplies = hh.Host.FindIncludingInactive("SuppliesPanel")!;
        Assert.True(supplies.ActiveInHierarchy);
        Assert.True(hh.Tap("SuppliesPack1"));                 // a pack the wallet cannot pay for
        hh.Frames(3);
        var gold = hh.Host.FindIncludingInactive(GetGoldBox.NAME)!;
        Assert.True(gold.ActiveInHierarchy);
        // Walks up the parents to the nearest Canvas, whose sort order decides what is drawn on
        // top; -1 means none was found.
        int Order(SceneObject o) { for (var p = o; p != null; p = p.Parent) if (p.GetComponent<Canvas>() is { } c) return c.SortOrder; return -1; }
        Assert.True(Order(gold) > Order(supplies), $"{Order(gold)} over {Order(supplies)}");

        hh.Host.Input.TapKey(Key.Escape);
        hh.Frames(3);
        Assert.False(gold.ActiveInHierarchy);
        Assert.True(supplies.ActiveInHierarchy);
    }
}

/*
 * Builds an overlay with one cell per row of a static table and pairs each cell's number label
 * with the Store key it shows. The pairs go into the tallies list of an AchievementsPanel on the
 * overlay root, whose Shown reads the stored values and starts the counting.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The local achievements card: a few lifetime figures, each tallied up as the card opens.</summary>
public static class AchievementsPanelBuilder
{
    static readonly (string name, string term, string key)[] Figures =
    {
        ("Wins", "GAMES WON", "NUM_WINS"), ("Losses", "GAMES LOST", "NUM_LOSSES"),
        ("Bags", "BAGS OPENED", "NUM_BAGS_OPENED"), ("Drops", "PEGCHUTE DROPS", "NUM_PEGCHUTES_DROPPED"),
    };

    public static UiOverlay Build(GameHost host)
    {
        var o = UiTheme.Overlay(host, "AchievementsPanel", new Vector2(1100, 700), "ACHIEVEMENTS", UiTheme.OverlayOrder + 20);
        // Two columns of 480 with a gap of 30 take 990 of the 1000 width, and two rows of 170 take
        // 370 of the 380 height. A fifth figure would start a third row and need 570.
        var grid = UiTheme.Grid(o.Card, "Figures", UiBox.At(0.5f, 0.5f, 1000, 380), new Vector2(480, 170), new Vector2(30, 30), 2);
        var panel = o.Root.AddComponent<AchievementsPanel>();
        foreach (var (name, term, key) in Figures)
        {
            var cell = UiTheme.Card(grid, name, UiBox.Sized(480, 170), UiTheme.Raised);
            UiTheme.Text(cell, "Caption", UiBox.At(0.5f, 0.28f, 440, 50), UiTheme.Body.Colored(UiTheme.Soft), term);
            var figure = UiTheme.Label(cell, "Figure", UiBox.At(0.5f, 0.66f, 440, 80), UiTheme.Figure.Sized(64).Colored(UiTheme.Highlight), "0");
            panel.tallies.Add((cell.AddComponent<NumTallyUpper>(t => t.text = figure), key));
        }
        UiTheme.Button(o.Card, "CloseAchievementsButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(400, 100)), "CLOSE", UiTheme.Primary,
            () => { GameSounds.instance?.Play_select(); o.Close(); }, 40, primary: true);
        return o;
    }
}

/// <summary>Tallies each figure of the achievements card from 0 when the card opens.</summary>
public sealed class AchievementsPanel : Component
{
    public readonly List<(NumTallyUpper tally, string key)> tallies = new();

    protected override void Shown()
    {
        foreach (var (tally, key) in tallies)
        {
            int n = Math.Max(0, Store.GetInt(key));
            // The third argument grows with the value, 200 giving 5, while integer division would
            // give 0 below 40, so it is held at 1 or more.
            tally.UpdateNum(0, n, Math.Max(1, n / 40), false);
        }
    }
}

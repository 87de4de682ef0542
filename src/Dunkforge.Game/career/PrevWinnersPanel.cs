/*
 * Fills a leaderboard's existing cells with past season winners each time the panel is shown,
 * asking the ranking service for no more rows than there are cells.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The winners of the user's league in the seasons before this one, latest first.</summary>
public sealed class PrevWinnersPanel : Component
{
    public const int SEASONS_SHOWN = 7;

    public LeaderboardEntries? entries;
    /// <summary>One label per winner's cell: the season it won.</summary>
    public List<UIText> seasonLabels = new();
    public IRankingService? ranking;

    /// <summary>
    /// Built from the host's save on first use; a service assigned to the field beforehand is kept.
    /// </summary>
    IRankingService Ranking => ranking ??= RankingServices.For(Host);

    protected override void Shown()
    {
        entries?.HideCells();
        if (entries == null) return;
        // Each winner is written to the cell at its own index, so 5 cells request 5 winners, and
        // 10 cells request 7.
        var winners = Ranking.PreviousWinners(Math.Min(SEASONS_SHOWN, entries.entries.Count));
        string me = Ranking.CurrentUserId;
        for (int i = 0; i < winners.Count; i++)
        {
            var (season, w) = winners[i];
            entries.entries[i].UpdateDisplay(w.Position, w.DisplayName, w.Score, w.Id, me, false);
            // There may be fewer labels than cells; winners beyond the last label get no season
            // text.
            if (i < seasonLabels.Count) seasonLabels[i].Text = SeasonTexts.Format("SEASON N", season.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (entries.emptyText != null) { entries.emptyText.Object.SetActive(winners.Count == 0); entries.emptyText.Term = "LB NO WINNERS"; }
        entries.HideLoadingIcon();
    }
}

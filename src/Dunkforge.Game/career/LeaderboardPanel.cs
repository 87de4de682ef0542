using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The live event's leaderboard: the user's league, the global and friends tabs, the current season (with the
/// countdown to its reset) or the one before it, and the user's own cell. It reads the ranking service.
/// </summary>
public sealed class LeaderboardPanel : Component
{
    /// <summary>Rows the global tab shows; the user's cell shows the user's place below them.</summary>
    public const int MAX_ROWS = 100;

    public static readonly Rgba tabSelectedColor = Rgba.FromBytes(37, 39, 49), tabUnselectedColor = Rgba.FromBytes(66, 67, 74);

    public UIText? leagueNumText, sourceText, seasonText, entrantsText;
    /// <summary>0: global; 1: friends.</summary>
    public UIImage?[] tabs = new UIImage?[2];
    /// <summary>The tabs' labels: the selected one is lit.</summary>
    public UIText?[] tabLabels = new UIText?[2];
    public SceneObject? curSeasonHeader, prevSeasonHeader, backButton, prevSeasonButton;
    public SceneObject? entryHolder;
    public ScrollView? scrollRect;
    public LeaderboardEntries? leaderboardEntries;
    public PrevWinnersPanel? prevWinnersPanel;
    public IRankingService? ranking;

    /// <summary>What shows: the friends tab, and the previous season.</summary>
    public bool showingFriends, showingPrevious;

    IRankingService Ranking => ranking ??= RankingServices.For(Host);

    protected override void Shown()
    {
        Ranking.CloseFinishedSeason();
        if (leagueNumText != null) leagueNumText.Text = Localization.Get("LEAGUE #") + Ranking.League;
        if (sourceText != null) sourceText.Term = Ranking.SourceTerm;
        ShowGlobal(false);
    }

    /// <summary>The global table of the current season, or of the previous one.</summary>
    public void ShowGlobal(bool prevVersion)
    {
        GameSounds.instance?.Play_select();
        showingFriends = false;
        showingPrevious = prevVersion;
        SelectTab(0);
        curSeasonHeader?.SetActive(!prevVersion);
        prevSeasonHeader?.SetActive(prevVersion);
        backButton?.SetActive(prevVersion);
        prevSeasonButton?.SetActive(!prevVersion);
        scrollRect?.SetNormalizedPosition(0, 0);
        leaderboardEntries?.HideCells();
        var table = Ranking.Standings(prevVersion, MAX_ROWS);
        ShowSeason(table.Season);
        if (entrantsText != null) entrantsText.Text = Localization.Get("LB ENTRANTS") + Currency.FormatAmount(table.Entrants);
        bool noPrevious = prevVersion && table.Season >= Ranking.CurrentSeason;
        leaderboardEntries?.Show(noPrevious ? new LeagueTable(table.League, table.Season, Array.Empty<LeagueEntry>(), null, 0) : table,
            Ranking.CurrentUserId, false, prevVersion ? "LB NO PREVIOUS" : "LB NO SCORE YET", prevVersion ? "LB NO SCORE LAST SEASON" : "LB NO SCORE YET");
    }

    /// <summary>The friends table: this computer's league knows no friends, so it holds the user alone.</summary>
    public void ShowFriends()
    {
        GameSounds.instance?.Play_select();
        showingFriends = true;
        showingPrevious = false;
        SelectTab(1);
        curSeasonHeader?.SetActive(false);
        prevSeasonHeader?.SetActive(false);
        backButton?.SetActive(false);
        prevSeasonButton?.SetActive(false);
        scrollRect?.SetNormalizedPosition(0, 0);
        leaderboardEntries?.HideCells();
        var table = Ranking.Friends(false);
        ShowSeason(table.Season);
        if (entrantsText != null) entrantsText.Text = "";
        leaderboardEntries?.Show(table, Ranking.CurrentUserId, true, "LB NO FRIENDS", "LB NO SCORE YET");
        // Under the user's own row: why the list holds no one else.
        leaderboardEntries?.ShowNote("LB NO FRIENDS");
    }

    public void ShowPrevWinners()
    {
        GameSounds.instance?.Play_select();
        prevWinnersPanel?.Object.SetActive(true);
    }

    public void Close()
    {
        GameSounds.instance?.Play_unselect();
        Object.SetActive(false);
    }

    void ShowSeason(int season)
    {
        if (seasonText != null) seasonText.Text = SeasonTexts.Format("SEASON N", season.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    void SelectTab(int tab)
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            if (tabs[i] != null) tabs[i]!.Color = i == tab ? tabSelectedColor : tabUnselectedColor;
            if (tabLabels[i] != null) tabLabels[i]!.Color = i == tab ? UiTheme.Highlight : UiTheme.Soft;
        }
    }

    /// <summary>The panel closes when the app goes to the background.</summary>
    protected override void AppPause(bool paused)
    {
        if (paused && Object.ActiveSelf) Object.SetActive(false);
    }
}

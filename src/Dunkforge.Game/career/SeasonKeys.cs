namespace Dunkforge.Game;

/// <summary>
/// The saved keys of the live-event leagues and their seasons: the user's league score, the result of a finished
/// season waiting to be claimed, and what the previous-season tab keeps. A key ending in "_" is a prefix
/// completed by the league's number (1..5).
/// </summary>
public static class SeasonKeys
{
    /// <summary>int: the user's league 1..5 (drawn at the first launch; the match also draws it when still absent).</summary>
    public const string LEAGUE_NUM = MatchKeys.LEAGUE_NUM;
    /// <summary>int, prefix + league: the user's best live-event score in the season named by <see cref="LEAGUE_SEASON"/>.</summary>
    public const string EVENT_SCORE = "EVENT_SCORE_";
    /// <summary>int: the season the user's league score belongs to (absent until the first live-event score).</summary>
    public const string LEAGUE_SEASON = "LEAGUE_SEASON";
    /// <summary>int: the last finished season the user played in, for the previous-season tab.</summary>
    public const string LEAGUE_PREV_SEASON = "LEAGUE_PREV_SEASON";
    /// <summary>int: the user's score in <see cref="LEAGUE_PREV_SEASON"/>.</summary>
    public const string LEAGUE_PREV_SCORE = "LEAGUE_PREV_SCORE";

    /// <summary>int: the user's final position in the last finished season, 0-based (absent: no result recorded).</summary>
    public const string SEASON_COMPLETED_POS = "SEASON_COMPLETED_POS";
    /// <summary>int: the user's score in that season.</summary>
    public const string SEASON_COMPLETED_SCORE = "SEASON_COMPLETED_SCORE";
    /// <summary>int: the number of that season (shown on the season-complete panel).</summary>
    public const string SEASON_COMPLETED_NUM = "SEASON_COMPLETED_NUM";
    /// <summary>int: 1 while a season's result waits to be shown and claimed; the claim sets 0 in the commit that pays.</summary>
    public const string SHOW_USER_SEASON_RESULTS = "SHOW_USER_SEASON_RESULTS";

    /// <summary>int: the live-event entries left (a live-event game uses one; each season hands out its own).</summary>
    public const string ENTRIES_REMAINING = MatchKeys.ENTRIES_REMAINING;
    /// <summary>int: the last season whose live-event entries were handed out (absent: none yet).</summary>
    public const string ENTRIES_SEASON = "LEAGUE_ENTRIES_SEASON";

    /// <summary>long, read here: the session clock's last trusted time (written by the session state).</summary>
    public const string LAST_RECORDED_TIMESTAMP = "LAST_RECORDED_TIMESTAMP";
    /// <summary>long, read here: the first launch's time (written at start-up); the user's league id is made from it.</summary>
    public const string FIRST_APP_LAUNCH_TIMESTAMP = "FIRST_APP_LAUNCH_TIMESTAMP";
    /// <summary>int, raised here when a season closes: the live event's edition (it picks the event's opponent and players).</summary>
    public const string LB_VERSION = CareerKeys.LB_VERSION;

    /// <summary>The live-event statistic of <paramref name="league"/>: "EVENT_SCORE_" followed by its number.</summary>
    public static string EventScore(int league) => EVENT_SCORE + league;
}

namespace Dunkforge.Game;

/// <summary>One row of a league table: 0-based position, the entrant's id and name (a name may be empty), its score.</summary>
public readonly record struct LeagueEntry(int Position, string Id, string DisplayName, int Score, bool IsCurrentUser);

/// <summary>
/// A league table for one season: the rows shown (best first), the user's own row when the user has a score
/// (also when it is below the rows shown), and how many entrants have a score.
/// </summary>
public sealed record LeagueTable(int League, int Season, IReadOnlyList<LeagueEntry> Rows, LeagueEntry? User, int Entrants);

/// <summary>
/// The live-event ranking as the leaderboard screens use it: the user's league, its tables for the current and the
/// previous season, the time until the season resets, the live-event statistic's submission, and the closing of a
/// finished season (which writes the user's result for the season-complete panel). The desktop's form is
/// <see cref="LocalLeague"/>; an online service can take its place without the screens changing.
/// </summary>
public interface IRankingService
{
    /// <summary>The term that names where the league is kept (shown over the table).</summary>
    string SourceTerm { get; }
    /// <summary>The user's league, 1..5.</summary>
    int League { get; }
    /// <summary>The user's id in the league.</summary>
    string CurrentUserId { get; }
    /// <summary>The season running now.</summary>
    int CurrentSeason { get; }
    /// <summary>Whole seconds until the current season ends (0 when it is over and not yet closed).</summary>
    long SecondsUntilReset();
    /// <summary>The global table of the current season, or of the one before it, with at most <paramref name="maxRows"/> rows.</summary>
    LeagueTable Standings(bool previousSeason, int maxRows);
    /// <summary>The user's friends' table (the user alone when the service knows no friends).</summary>
    LeagueTable Friends(bool previousSeason);
    /// <summary>The winners of the last <paramref name="seasons"/> finished seasons of the user's league, latest first.</summary>
    IReadOnlyList<(int Season, LeagueEntry Winner)> PreviousWinners(int seasons);
    /// <summary>Reports a live-event score; the league keeps the user's best of the season.</summary>
    void SubmitScore(int score);
    /// <summary>Closes a season that has ended: writes the user's result once and begins the next. True when a result was written.</summary>
    bool CloseFinishedSeason();
    /// <summary>Hands out the live-event entries of the season running now, once a season. True when it did.</summary>
    bool GrantSeasonEntries();
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The live-event league kept on this computer. Each of the five leagues is made of the teams the tournaments
/// field; their best live-event scores grow through a season by a seeded model (the same season and league always
/// give the same table), and the user's best score of the season ranks among them. A season lasts one week of the
/// trusted clock, from Monday 00:00 UTC; when it has ended, the user's final position and score are written once for
/// the season-complete panel, the previous season is kept for its tab, and the next season begins.
/// </summary>
public sealed class LocalLeague : IRankingService
{
    public const int NUM_LEAGUES = 5;
    /// <summary>Seconds in a season.</summary>
    public const long SEASON_SECONDS = 7 * 24 * 3600;
    /// <summary>Season 1 began at 2024-01-01 00:00:00 UTC, a Monday.</summary>
    public const long FIRST_SEASON_START = 1704067200;
    /// <summary>Share of a league's teams that play in a given season, in percent.</summary>
    public const int PLAYING_PERCENT = 88;
    /// <summary>The lowest and the highest best score a rival team finishes a season with.</summary>
    public const int MIN_FINAL_SCORE = 4, MAX_FINAL_SCORE = MIN_FINAL_SCORE + BODY_SPREAD + TOP_SPREAD;
    /// <summary>The final best is MIN + BODY·u^1.8 + TOP·u^14 for a uniform u: most teams low, a few far ahead of the rest.</summary>
    const int BODY_SPREAD = 60, TOP_SPREAD = 40;
    /// <summary>Most live-event visits a rival team makes in a season (at least one).</summary>
    public const int MAX_VISITS = 7;
    /// <summary>Live-event entries each season hands out (entries left over from the last season are kept, not added to).</summary>
    public const int ENTRIES_PER_SEASON = 2;

    readonly ISavedStore store;
    readonly Func<long> now;
    IReadOnlyList<string>? names;

    /// <param name="store">the save the user's score and results live in</param>
    /// <param name="now">the trusted clock, in whole seconds since 1970 UTC</param>
    /// <param name="teamNames">the rival teams (the tournaments' teams when not given)</param>
    public LocalLeague(ISavedStore store, Func<long> now, IReadOnlyList<string>? teamNames = null)
    {
        this.store = store;
        this.now = now;
        names = teamNames;
    }

    IReadOnlyList<string> Names => names ??= Tournaments.RivalTeamNames();

    public string SourceTerm => "THIS COMPUTER'S LEAGUE";

    /// <summary>The saved league; a value outside 1..5 reads as league 1.</summary>
    public int League
    {
        get
        {
            int n = store.GetInt(SeasonKeys.LEAGUE_NUM);
            return n is >= 1 and <= NUM_LEAGUES ? n : 1;
        }
    }

    /// <summary>"LOCAL" and the first launch's time in hexadecimal: the same on every start, different between saves.</summary>
    public string CurrentUserId => "LOCAL" + store.GetLong(SeasonKeys.FIRST_APP_LAUNCH_TIMESTAMP).ToString("X8", System.Globalization.CultureInfo.InvariantCulture);

    public int CurrentSeason => SeasonAt(now());

    /// <summary>The season running at <paramref name="t"/> (season 1 and earlier times read as season 1).</summary>
    public static int SeasonAt(long t) => t < FIRST_SEASON_START ? 1 : (int)Math.Min(int.MaxValue, (t - FIRST_SEASON_START) / SEASON_SECONDS + 1);

    /// <summary>When <paramref name="season"/> begins.</summary>
    public static long SeasonStart(int season) => FIRST_SEASON_START + (long)(season - 1) * SEASON_SECONDS;

    public long SecondsUntilReset()
    {
        long t = now();
        return Math.Max(0, SeasonStart(SeasonAt(t)) + SEASON_SECONDS - t);
    }

    // ------------------------------------------------------------------ the user's score and the season's end

    /// <summary>The season the saved score belongs to: the saved one, or the current one before any score.</summary>
    int ScoreSeason()
    {
        int s = store.GetInt(SeasonKeys.LEAGUE_SEASON);
        return s > 0 ? s : CurrentSeason;
    }

    /// <summary>The user's best score in <paramref name="season"/>: the saved one for the season it belongs to, the kept one for the last finished season, else 0.</summary>
    int UserScore(int season) =>
        season == ScoreSeason() ? store.GetInt(SeasonKeys.EventScore(League))
        : season == store.GetInt(SeasonKeys.LEAGUE_PREV_SEASON) ? store.GetInt(SeasonKeys.LEAGUE_PREV_SCORE) : 0;

    public void SubmitScore(int score)
    {
        if (score <= 0) return;
        CloseFinishedSeason();
        store.Transaction(() =>
        {
            if (store.GetInt(SeasonKeys.LEAGUE_SEASON) <= 0) store.SetInt(SeasonKeys.LEAGUE_SEASON, CurrentSeason);
            string key = SeasonKeys.EventScore(League);
            if (score > store.GetInt(key)) store.SetInt(key, score);
        });
    }

    public bool CloseFinishedSeason()
    {
        int played = store.GetInt(SeasonKeys.LEAGUE_SEASON);
        int current = CurrentSeason;
        // Nothing to close before a first score, nor while the clock reads an earlier season than the score's.
        if (played <= 0 || played >= current) return false;
        return Close(played, current);
    }

    /// <summary>Closes season <paramref name="played"/> for <paramref name="current"/> (apart, so the frequent check above makes nothing).</summary>
    bool Close(int played, int current)
    {
        int league = League;
        string key = SeasonKeys.EventScore(league);
        bool written = false;
        store.Transaction(() =>
        {
            int score = store.GetInt(key);
            // A result not claimed yet is kept as it is: it is paid once, and never replaced by a later one.
            if (score > 0 && store.GetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS) != 1)
            {
                store.SetInt(SeasonKeys.SEASON_COMPLETED_POS, PositionAmongRivals(league, played, score));
                store.SetInt(SeasonKeys.SEASON_COMPLETED_SCORE, score);
                store.SetInt(SeasonKeys.SEASON_COMPLETED_NUM, played);
                store.SetInt(SeasonKeys.SHOW_USER_SEASON_RESULTS, 1);
                written = true;
            }
            store.SetInt(SeasonKeys.LEAGUE_PREV_SEASON, played);
            store.SetInt(SeasonKeys.LEAGUE_PREV_SCORE, score);
            store.SetInt(key, 0);
            store.SetInt(SeasonKeys.LEAGUE_SEASON, current);
            // A new season brings a new edition of the live event.
            store.SetInt(SeasonKeys.LB_VERSION, store.GetInt(SeasonKeys.LB_VERSION) + 1);
        });
        return written;
    }

    public bool GrantSeasonEntries()
    {
        int season = CurrentSeason;
        // The clock not read yet (0) or set back: nothing is handed out, so a clock change never pays twice.
        if (now() <= 0 || store.GetInt(SeasonKeys.ENTRIES_SEASON) >= season) return false;
        HandOutEntries(season);
        return true;
    }

    // Its own method, so the check above (every 1.5 s on the menu) sets up no transaction and makes nothing.
    void HandOutEntries(int season) => store.Transaction(() =>
    {
        store.SetInt(SeasonKeys.ENTRIES_REMAINING, Math.Max(store.GetInt(SeasonKeys.ENTRIES_REMAINING), ENTRIES_PER_SEASON));
        store.SetInt(SeasonKeys.ENTRIES_SEASON, season);
    });

    // ------------------------------------------------------------------ tables

    public LeagueTable Standings(bool previousSeason, int maxRows)
    {
        int season = Math.Max(1, CurrentSeason - (previousSeason ? 1 : 0));
        long at = previousSeason ? SEASON_SECONDS : Math.Clamp(now() - SeasonStart(season), 0, SEASON_SECONDS);
        return Table(League, season, at, UserScore(season), maxRows);
    }

    /// <summary>This computer knows no friends: the table holds the user alone, first among friends.</summary>
    public LeagueTable Friends(bool previousSeason)
    {
        int season = Math.Max(1, CurrentSeason - (previousSeason ? 1 : 0));
        int score = UserScore(season);
        LeagueEntry? user = score > 0 ? new LeagueEntry(0, CurrentUserId, store.GetString(RosterKeys.TEAM_NAME), score, true) : null;
        var rows = user is { } u ? new[] { u } : Array.Empty<LeagueEntry>();
        return new LeagueTable(League, season, rows, user, rows.Length);
    }

    public IReadOnlyList<(int Season, LeagueEntry Winner)> PreviousWinners(int seasons)
    {
        var list = new List<(int, LeagueEntry)>();
        for (int s = CurrentSeason - 1; s >= 1 && list.Count < seasons; s--)
        {
            var t = Table(League, s, SEASON_SECONDS, UserScore(s), 1);
            if (t.Rows.Count > 0) list.Add((s, t.Rows[0]));
        }
        return list;
    }

    /// <summary>
    /// The table of <paramref name="league"/> in <paramref name="season"/>, <paramref name="secondsIn"/> seconds after
    /// it began, with the user's <paramref name="userScore"/> ranked in it (rivals with an equal score stand ahead:
    /// they reached it first). <paramref name="maxRows"/> 0 gives no rows, only the user's.
    /// </summary>
    public LeagueTable Table(int league, int season, long secondsIn, int userScore, int maxRows)
    {
        var scored = new List<(int score, int team)>();
        for (int i = 0; i < Names.Count; i++)
        {
            int s = RivalScore(league, season, i, secondsIn);
            if (s > 0) scored.Add((s, i));
        }
        scored.Sort((a, b) => a.score != b.score ? b.score.CompareTo(a.score) : a.team.CompareTo(b.team));
        LeagueEntry? user = null;
        int userPos = -1;
        if (userScore > 0)
        {
            userPos = 0;
            while (userPos < scored.Count && scored[userPos].score >= userScore) userPos++;
            user = new LeagueEntry(userPos, CurrentUserId, store.GetString(RosterKeys.TEAM_NAME), userScore, true);
        }
        var rows = new List<LeagueEntry>();
        int total = scored.Count + (user != null ? 1 : 0);
        for (int pos = 0, r = 0; pos < total && rows.Count < maxRows; pos++)
        {
            if (pos == userPos) { rows.Add(user!.Value); continue; }
            var (score, team) = scored[r++];
            rows.Add(new LeagueEntry(pos, RivalId(league, team), Names[team], score, false));
        }
        return new LeagueTable(league, season, rows, user, total);
    }

    /// <summary>The user's 0-based final position in a season with <paramref name="score"/>.</summary>
    public int PositionAmongRivals(int league, int season, int score)
    {
        int ahead = 0;
        for (int i = 0; i < Names.Count; i++)
            if (RivalScore(league, season, i, SEASON_SECONDS) >= score) ahead++;
        return ahead;
    }

    /// <summary>A rival's id: its league and its number in the team list.</summary>
    public static string RivalId(int league, int team) => "LOCAL-L" + league + "-T" + team.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A rival's best score <paramref name="secondsIn"/> into a season. It plays a few visits at seeded times; each
    /// visit's score is a share of its final best, and one visit reaches it, so the best only ever grows.
    /// </summary>
    public static int RivalScore(int league, int season, int team, long secondsIn)
    {
        var rng = new SeededDraws(Seed(league, season, team));
        if (rng.Below(100) >= PLAYING_PERCENT) return 0;
        // Few teams score high: the final best leans to the low end, and the very best stand apart.
        double u = rng.Unit();
        // Some seasons are played harder than others: one factor for the whole league that week.
        double week = 0.8 + 0.2 * new SeededDraws(Seed(league, season, -1)).Unit();
        int final = MIN_FINAL_SCORE + (int)(week * (BODY_SPREAD * Math.Pow(u, 1.8) + TOP_SPREAD * Math.Pow(u, 14)));
        int visits = 1 + rng.Below(MAX_VISITS);
        int bestVisit = rng.Below(visits);
        int best = 0;
        for (int v = 0; v < visits; v++)
        {
            long at = (long)(rng.Unit() * SEASON_SECONDS);
            int score = v == bestVisit ? final : Math.Max(2, (int)(final * (0.35 + 0.6 * rng.Unit())));
            if (at <= secondsIn && score > best) best = score;
        }
        return best;
    }

    /// <summary>A seed from the league, the season and the team alone (never a runtime hash, so it holds across runs).</summary>
    static ulong Seed(int league, int season, int team) =>
        SeededDraws.Mix(SeededDraws.Mix(SeededDraws.Mix(0x5EA5011ul ^ (ulong)(uint)season) ^ (ulong)(uint)league) ^ (ulong)(uint)team);
}

/// <summary>A small seeded generator (SplitMix64) for the league's model: the same seed gives the same draws.</summary>
public struct SeededDraws
{
    ulong state;

    public SeededDraws(ulong seed) => state = seed;

    /// <summary>The SplitMix64 finaliser: spreads every bit of <paramref name="z"/> over the result.</summary>
    public static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }

    public ulong Next() => Mix(state += 0x9E3779B97F4A7C15ul);

    /// <summary>A whole number in [0, n).</summary>
    public int Below(int n) => (int)(Next() % (ulong)n);

    /// <summary>A number in [0, 1).</summary>
    public double Unit() => (Next() >> 11) * (1.0 / (1ul << 53));
}

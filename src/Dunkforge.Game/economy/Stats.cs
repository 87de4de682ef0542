/*
 * Keeps two sets of basketball numbers behind one static face: those of the current match, which
 * live in GameApp.State.Match, and lifetime totals, which live in the saved store under
 * EconomyKeys. A match starts from NewGame, play raises the per-match properties, and SaveGame
 * then folds them into the totals, so NewGame must not run between the end of a match and its
 * SaveGame. The lifetime getters and setters are thin wrappers over one key each, except
 * SetNumSeconds, which also advances a second counter. StatsScreen reads the lifetime side to
 * build its averages and rates.
 */
namespace Dunkforge.Game;

/// <summary>
/// The statistics of the match being played (the game's <see cref="MatchStats"/>, cleared by <see cref="NewGame"/> and filled in by the match)
/// and the lifetime totals of every tournament game (saved-store keys, added to by <see cref="SaveGame"/>).
/// </summary>
public static class Stats
{
    /// <summary>
    /// These properties hold nothing themselves: each read or write goes through
    /// GameApp.State.Match at that moment, so they follow whichever match object the state holds.
    /// </summary>
    public static int numShots { get => GameApp.State.Match.numShots; set => GameApp.State.Match.numShots = value; }
    public static int numMakes { get => GameApp.State.Match.numMakes; set => GameApp.State.Match.numMakes = value; }
    public static int num3PtShots { get => GameApp.State.Match.num3PtShots; set => GameApp.State.Match.num3PtShots = value; }
    public static int num3PtMakes { get => GameApp.State.Match.num3PtMakes; set => GameApp.State.Match.num3PtMakes = value; }
    public static int numPoints { get => GameApp.State.Match.numPoints; set => GameApp.State.Match.numPoints = value; }
    public static int numRebounds { get => GameApp.State.Match.numRebounds; set => GameApp.State.Match.numRebounds = value; }
    public static int numBlocks { get => GameApp.State.Match.numBlocks; set => GameApp.State.Match.numBlocks = value; }
    public static int numSteals { get => GameApp.State.Match.numSteals; set => GameApp.State.Match.numSteals = value; }
    public static int numSeconds { get => GameApp.State.Match.numSeconds; set => GameApp.State.Match.numSeconds = value; }
    public static bool forfeited { get => GameApp.State.Match.forfeited; set => GameApp.State.Match.forfeited = value; }
    public static int p1Score { get => GameApp.State.Match.p1Score; set => GameApp.State.Match.p1Score = value; }
    public static int p2Score { get => GameApp.State.Match.p2Score; set => GameApp.State.Match.p2Score = value; }

    /// <summary>Clears the nine per-match counters (not <see cref="forfeited"/> nor the scores).</summary>
    public static void NewGame()
    {
        // Only the match side is zeroed; the saved totals stay. Zeroing before SaveGame has read
        // the counters would record the win or loss with no shots, points or seconds.
        numShots = numMakes = num3PtShots = num3PtMakes = numPoints = 0;
        numRebounds = numBlocks = numSteals = numSeconds = 0;
    }

    /// <summary>
    /// Adds a finished tournament game to the lifetime totals: the win or loss, the streak, then each
    /// per-match number. Everything of one game commits together.
    /// </summary>
    public static void SaveGame(bool won)
    {
        // One transaction keeps the totals in step with each other: a win stored without its
        // points would skew every average taken over wins plus losses. The match counters are read
        // here but not cleared, so call this once per match; a second call would add the same
        // numbers again.
        SavedStoreHelper.Transaction(() =>
        {
            // Exactly one of wins and losses grows per saved game. No separate games total is
            // stored, and StatsScreen relies on this when it takes wins + losses as the number of
            // games.
            if (won)
            {
                SetNumWins(Saturating.AddCount(GetNumWins(), 1));
                AddGameToWinStreak();
            }
            else
            {
                SetNumLosses(Saturating.AddCount(GetNumLosses(), 1));
                ResetWinStreak();
            }
            SetNumShots(Saturating.AddCount(GetNumShots(), numShots));
            SetNumMakes(Saturating.AddCount(GetNumMakes(), numMakes));
            SetNum3PtShots(Saturating.AddCount(GetNum3PtShots(), num3PtShots));
            SetNum3PtMakes(Saturating.AddCount(GetNum3PtMakes(), num3PtMakes));
            SetNumPoints(Saturating.AddCount(GetNumPoints(), numPoints));
            SetNumRebounds(Saturating.AddCount(GetNumRebounds(), numRebounds));
            SetNumBlocks(Saturating.AddCount(GetNumBlocks(), numBlocks));
            SetNumSteals(Saturating.AddCount(GetNumSteals(), numSteals));
            // This setter also counts the game as timed, so it belongs here once per saved game,
            // even when numSeconds is 0.
            SetNumSeconds(Saturating.AddCount(GetNumSeconds(), numSeconds));
        });
    }

    /// <summary>Counts a live-event game (live events are not added to the lifetime totals).</summary>
    public static void PlayedLiveEvent() => Add(EconomyKeys.NUM_LIVE_EVENTS, 1);

    /// <summary>
    /// Reads the stored count and writes back the sum as two store calls, with no transaction of
    /// its own; a caller that needs it to commit with other writes has to open one.
    /// </summary>
    static void Add(string key, int n) => SavedStoreHelper.SetInt(key, Saturating.AddCount(SavedStoreHelper.GetInt(key), n));

    public static int GetNumSessions() => SavedStoreHelper.GetInt(EconomyKeys.NUM_SESSIONS);
    /// <summary>
    /// The setters from here on replace the stored value rather than add to it, which is why
    /// SaveGame reads the old total first.
    /// </summary>
    public static void SetNumSessions(int num) => SavedStoreHelper.SetInt(EconomyKeys.NUM_SESSIONS, num);
    public static int GetNumWins() => SavedStoreHelper.GetInt(EconomyKeys.NUM_WINS);
    public static void SetNumWins(int num) => SavedStoreHelper.SetInt(EconomyKeys.NUM_WINS, num);
    public static int GetNumLosses() => SavedStoreHelper.GetInt(EconomyKeys.NUM_LOSSES);
    public static void SetNumLosses(int num) => SavedStoreHelper.SetInt(EconomyKeys.NUM_LOSSES, num);
    public static int GetNumShots() => SavedStoreHelper.GetInt(EconomyKeys.NUM_SHOTS);
    public static void SetNumShots(int num) => SavedStoreHelper.SetInt(EconomyKeys.NUM_SHOTS, num);
    public static int GetNumMakes() => SavedStoreHelper.GetInt(EconomyKeys.NUM_MAKES);
    public static void SetNumMakes(int num) => SavedStoreHelper.SetInt(EconomyKeys.NUM_MAKES, num);
    public static int GetNum3PtShots() => SavedStoreHelper.GetInt(EconomyKeys.NUM_3PTSHOTS);
    public static void SetNum3PtShots(int num) => SavedStoreHelper.SetInt(EconomyKeys.NUM_3PTSHOTS, num);
    public static int GetNum3PtMakes() => SavedStoreHelper.GetInt(EconomyKeys.NUM_3PTMAKES);
    public static void SetNum3PtMakes(int num) => SavedStoreHelper.SetInt(EconomyKeys.NUM_3PTMAKES, num);
    public static int GetNumPoints() => SavedStoreHelper.GetInt(EconomyKeys.NUM_POINTS);
    public static void SetNumPoints(int num) => SavedStoreHelper.SetInt(EconomyKeys.NUM_POINTS, num);
    public static int GetNumRebounds() => SavedStoreHelper.GetInt(EconomyKeys.NUM_REBOUNDS);
    public static void SetNumRebounds(int num) => SavedStoreHelper.SetInt(EconomyKeys.NUM_REBOUNDS, num);
    public static int GetNumBlocks() => SavedStoreHelper.GetInt(EconomyKeys.NUM_BLOCKS);
    public static void SetNumBlocks(int num) => SavedStoreHelper.SetInt(EconomyKeys.NUM_BLOCKS, num);
    public static int GetNumSteals() => SavedStoreHelper.GetInt(EconomyKeys.NUM_STEALS);
    public static void SetNumSteals(int num) => SavedStoreHelper.SetInt(EconomyKeys.NUM_STEALS, num);
    public static int GetNumSeconds() => SavedStoreHelper.GetInt(EconomyKeys.NUM_SECONDS);

    /// <summary>Writes the lifetime seconds and counts one more game whose seconds were recorded.</summary>
    public static void SetNumSeconds(int num)
    {
        // The number passed is the new lifetime total, not one game's length. With 600 seconds
        // over 3 games, saving a 180-second game calls this with 780 and moves the count to 4, for
        // an average of 195. Calling it merely to correct the total would still raise the count
        // and lower that average.
        SavedStoreHelper.SetInt(EconomyKeys.NUM_SECONDS, num);
        Add(EconomyKeys.NUM_GAME_SECONDS_RECORDED, 1);
    }

    /// <summary>
    /// The divisor for average game time, kept apart from wins + losses because it advances only
    /// through SetNumSeconds.
    /// </summary>
    public static int GetNumGameSecondsRecorded() => SavedStoreHelper.GetInt(EconomyKeys.NUM_GAME_SECONDS_RECORDED);
    public static int GetNumLiveEvents() => SavedStoreHelper.GetInt(EconomyKeys.NUM_LIVE_EVENTS);

    public static int GetWinStreak() => SavedStoreHelper.GetInt(EconomyKeys.WIN_STREAK);
    public static int GetBestWinStreak() => SavedStoreHelper.GetInt(EconomyKeys.WIN_STREAK_BEST);

    /// <summary>One more win in a row; the best run follows it up.</summary>
    public static void AddGameToWinStreak()
    {
        // The new streak is computed once and used for both keys, so the best run is compared with
        // the value just written.
        int streak = Saturating.AddCount(GetWinStreak(), 1);
        SavedStoreHelper.SetInt(EconomyKeys.WIN_STREAK, streak);
        // The best run only ever rises here. From streak 4 and best 4 a win gives 5 and 5; after a
        // loss the streak is 0 and the next win makes it 1, while the best stays 5.
        if (GetBestWinStreak() < streak) SavedStoreHelper.SetInt(EconomyKeys.WIN_STREAK_BEST, streak);
    }

    /// <summary>
    /// Leaves the best run alone, since AddGameToWinStreak has already recorded it at each win.
    /// </summary>
    public static void ResetWinStreak() => SavedStoreHelper.SetInt(EconomyKeys.WIN_STREAK, 0);
}

namespace Dunkforge.Game;

/// <summary>
/// The finished match as the saved store keeps it. The moment a match ends, its lifetime record, the results
/// screen's match count and the match's own numbers commit together; the results screen reads them back, so a
/// crash between the last basket and the results neither loses the match nor pays it twice (the results
/// screen pays a committed match once, by its number, and the next start leads to it while it is unpaid).
/// </summary>
public static class FinishedMatch
{
    static readonly string[] Fields =
    {
        "NUM", "SHOTS", "MAKES", "3PT_SHOTS", "3PT_MAKES", "POINTS", "REBOUNDS", "BLOCKS", "STEALS", "SECONDS",
        "FORFEITED", "P1", "P2", "TUTORIAL", "PRACTICE",
    };

    static string Key(string field) => MatchKeys.FINISHED_MATCH + field;

    /// <summary>
    /// Records a finished one-player match: the lifetime statistics by its mode, then the match's own numbers
    /// under a new match number, all in one commit. Two-player matches record nothing (0 is returned).
    /// </summary>
    public static int Commit(MatchMode mode, bool won, bool forfeit, bool tutorialFlag)
    {
        if (mode == MatchMode.TwoPlayer) return 0;
        int n = 0;
        SavedStoreHelper.Transaction(() =>
        {
            switch (mode)
            {
                case MatchMode.LiveEvent: Stats.PlayedLiveEvent(); break;
                case MatchMode.Scrimmage: SavedStoreHelper.SetInt(MatchKeys.COMPLETED_SCRIM, 1); break;
                case MatchMode.Tournament: if (!forfeit) Stats.SaveGame(won); break;
            }
            n = GameResults.MatchFinished();
            int[] values =
            {
                n, Stats.numShots, Stats.numMakes, Stats.num3PtShots, Stats.num3PtMakes, Stats.numPoints, Stats.numRebounds,
                Stats.numBlocks, Stats.numSteals, Stats.numSeconds, Stats.forfeited ? 1 : 0, Stats.p1Score, Stats.p2Score,
                tutorialFlag ? 1 : 0, mode == MatchMode.Practice ? 1 : 0,
            };
            for (int i = 0; i < Fields.Length; i++) SavedStoreHelper.SetInt(Key(Fields[i]), values[i]);
        });
        return n;
    }

    /// <summary>The number of the committed match (0: none).</summary>
    public static int Num => SavedStoreHelper.GetInt(Key("NUM"));

    /// <summary>The committed match is the results screen's current match and has not been paid.</summary>
    public static bool IsUnpaid()
    {
        int n = Num;
        return n > 0 && n == SavedStoreHelper.GetInt(GameResults.MATCH_NUM_KEY) && SavedStoreHelper.GetInt(GameResults.PAID_MATCH_KEY) != n;
    }

    /// <summary>
    /// When the committed match is the results screen's current one, its numbers and mode flags go back into
    /// the per-match statistics and the session (they may have been lost with the process). Returns whether it did.
    /// </summary>
    public static bool Restore(SessionVars? session)
    {
        int n = Num;
        if (n <= 0 || n != SavedStoreHelper.GetInt(GameResults.MATCH_NUM_KEY)) return false;
        int Get(string f) => SavedStoreHelper.GetInt(Key(f));
        Stats.numShots = Get("SHOTS");
        Stats.numMakes = Get("MAKES");
        Stats.num3PtShots = Get("3PT_SHOTS");
        Stats.num3PtMakes = Get("3PT_MAKES");
        Stats.numPoints = Get("POINTS");
        Stats.numRebounds = Get("REBOUNDS");
        Stats.numBlocks = Get("BLOCKS");
        Stats.numSteals = Get("STEALS");
        Stats.numSeconds = Get("SECONDS");
        Stats.forfeited = Get("FORFEITED") == 1;
        Stats.p1Score = Get("P1");
        Stats.p2Score = Get("P2");
        if (session != null)
        {
            session.goToTutorial = Get("TUTORIAL") == 1;
            session.goToPractice = Get("PRACTICE") == 1;
        }
        return true;
    }
}

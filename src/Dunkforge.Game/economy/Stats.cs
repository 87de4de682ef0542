namespace Dunkforge.Game;

/// <summary>Lifetime statistics in the saved store, and the per-match counters.</summary>
public static class Stats
{
    public static int GetNumSessions() => SavedStoreHelper.GetInt("NUM_SESSIONS");
    public static void SetNumSessions(int num) => SavedStoreHelper.SetInt("NUM_SESSIONS", num, true);
    public static int GetNumWins() => SavedStoreHelper.GetInt("NUM_WINS");
    public static void SetNumWins(int num) => SavedStoreHelper.SetInt("NUM_WINS", num, true);
    public static int GetNumLosses() => SavedStoreHelper.GetInt("NUM_LOSSES");
    public static void SetNumLosses(int num) => SavedStoreHelper.SetInt("NUM_LOSSES", num, true);
}

namespace Dunkforge.Game;

/// <summary>The tournament catalogue and the current tournament number.</summary>
public static class Tournaments
{
    public static int GetCurrentTournamentNum() => SavedStoreHelper.GetInt("TOURNAMENT_CURRENT_NUM");
    public static void SetCurrentTournamentNum(int n) => SavedStoreHelper.SetInt("TOURNAMENT_CURRENT_NUM", n, true);
}

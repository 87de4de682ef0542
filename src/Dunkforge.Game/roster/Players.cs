namespace Dunkforge.Game;

/// <summary>The roster: which starter and backup are active on the men's and women's teams.</summary>
public static class Players
{
    public static int GetActiveStarterNum(bool female) => SavedStoreHelper.GetInt(female ? "PLAYER_STARTER_FEMALE" : "PLAYER_STARTER");
    /// <summary>−1 means no active starter.</summary>
    public static void SetActiveStarterNum(bool female, int num) => SavedStoreHelper.SetInt(female ? "PLAYER_STARTER_FEMALE" : "PLAYER_STARTER", num, true);
    public static int GetActiveBackupNum(bool female) => SavedStoreHelper.GetInt(female ? "PLAYER_BACKUP_ACTIVE_FEMALE" : "PLAYER_BACKUP_ACTIVE");
    public static void SetActiveBackupNum(bool female, int num) => SavedStoreHelper.SetInt(female ? "PLAYER_BACKUP_ACTIVE_FEMALE" : "PLAYER_BACKUP_ACTIVE", num, true);
}

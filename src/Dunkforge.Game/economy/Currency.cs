namespace Dunkforge.Game;

/// <summary>The wallet: cash, gold, peg-board balls and experience.</summary>
public static class Currency
{
    public static int GetCurrentCash() => SavedStoreHelper.GetInt("CASH");
    public static int GetCurrentGold() => SavedStoreHelper.GetInt("GOLD");
    public static int GetCurrentXp() => SavedStoreHelper.GetInt("XP");
    public static int GetNumPegchutes() => SavedStoreHelper.GetInt("PEGCHUTES");

    /// <summary>The first launch's wallet: 225 experience, 500 cash and 6 gold.</summary>
    public static void SetStartingAmounts()
    {
        SavedStoreHelper.SetInt("XP", GetCurrentXp() + 225, true);
        SavedStoreHelper.SetInt("CASH", GetCurrentCash() + 500, true);
        SavedStoreHelper.SetInt("GOLD", GetCurrentGold() + 6, true);
    }
}

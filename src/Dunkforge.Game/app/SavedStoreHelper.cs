namespace Dunkforge.Game;

/// <summary>
/// Writes to the saved store. The remote-submit flag marks account-worthy values; this build keeps
/// everything on the device, so the flag changes nothing. Reads go straight to the store.
/// </summary>
public static class SavedStoreHelper
{
    public static void SetInt(string key, int val, bool submitRemote = false) => GameApp.Store.SetInt(key, val);
    public static void SetString(string key, string val, bool submitRemote = false) => GameApp.Store.SetString(key, val);
    public static int GetInt(string key) => GameApp.Store.GetInt(key);
    /// <summary>A 64-bit value (timestamps); an int stored under the key reads as its value.</summary>
    public static long GetLong(string key) => GameApp.Store.GetLong(key);
    public static void SetLong(string key, long val) => GameApp.Store.SetLong(key, val);
    public static string GetString(string key) => GameApp.Store.GetString(key);
    public static bool HasKey(string key) => GameApp.Store.HasKey(key);

    /// <summary>Runs <paramref name="action"/> so that every write in it commits together or not at all.</summary>
    public static void Transaction(Action action) => GameApp.Store.Transaction(action);
}

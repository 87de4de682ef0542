namespace Dunkforge.Game;

/// <summary>
/// The game's one route to the saved store of the host it runs on: static code reads and writes here, components
/// through their <c>Store</c>, which is the same host store.
/// </summary>
public static class SavedStoreHelper
{
    public static void SetInt(string key, int val) => GameApp.Store.SetInt(key, val);
    public static void SetString(string key, string val) => GameApp.Store.SetString(key, val);
    public static int GetInt(string key) => GameApp.Store.GetInt(key);
    /// <summary>A 64-bit value (timestamps); an int stored under the key reads as its value.</summary>
    public static long GetLong(string key) => GameApp.Store.GetLong(key);
    public static void SetLong(string key, long val) => GameApp.Store.SetLong(key, val);
    public static string GetString(string key) => GameApp.Store.GetString(key);
    public static bool HasKey(string key) => GameApp.Store.HasKey(key);
    public static void DeleteKey(string key) => GameApp.Store.DeleteKey(key);
    /// <summary>Why the last write could not reach the disk (null while the save is being written).</summary>
    public static string? WriteProblem => GameApp.Store.WriteProblem;

    /// <summary>Runs <paramref name="action"/> so that every write in it commits together or not at all.</summary>
    public static void Transaction(Action action) => GameApp.Store.Transaction(action);
}

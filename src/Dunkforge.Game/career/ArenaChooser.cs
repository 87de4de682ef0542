/*
 * Reads each setting from the saved store on every call and swaps in a built-in constant when the
 * number is not positive or the text is null or empty. Nothing is cached here, so callers should
 * ask again rather than keep a result if a setting may change.
 */
using System.Text.RegularExpressions;

namespace Dunkforge.Game;

/// <summary>Arenas and texts that come from settings in the saved store, with their defaults.</summary>
public static class ArenaChooser
{
    public const int DEFAULT_TUTORIAL_ARENA = 27;
    public const int DEFAULT_SCRIMMAGE_ARENA = 25;
    public const int DEFAULT_MINNESOTA_ARENA = 73;
    public const int DEFAULT_LIVE_EVENT_ARENA = 48;
    public const string DEFAULT_LIVE_EVENT_NAME = "LIVE EVENT!";
    public const string DEFAULT_SIGN_TEXT = "DUNKFORGE";

    static int Arena(string key, int fallback)
    {
        int v = SavedStoreHelper.GetInt(key);
        // Zero and negatives count as unset: for the tutorial, 0 or -3 gives 27, while 40 is
        // returned unchecked against any list of arenas.
        return v > 0 ? v : fallback;
    }

    public static int GetTutorialArena() => Arena(CareerKeys.ARENA_TUT, DEFAULT_TUTORIAL_ARENA);
    public static int GetScrimmageArena() => Arena(CareerKeys.ARENA_SCRIM, DEFAULT_SCRIMMAGE_ARENA);
    public static int GetMinnesotaArena() => Arena(CareerKeys.ARENA_MINNESOTA, DEFAULT_MINNESOTA_ARENA);
    public static int GetLiveEventArena() => Arena(CareerKeys.ARENA_LIVE, DEFAULT_LIVE_EVENT_ARENA);

    public static string GetLiveEventName()
    {
        string s = SavedStoreHelper.GetString(CareerKeys.LIVE_EVENT_NAME);
        return string.IsNullOrEmpty(s) ? DEFAULT_LIVE_EVENT_NAME : s;
    }

    /// <summary>The court sign: "SIGN_TEXT" with escape sequences such as \n resolved, else "DUNKFORGE".</summary>
    public static string GetSignText()
    {
        string s = SavedStoreHelper.GetString(CareerKeys.SIGN_TEXT);
        if (string.IsNullOrEmpty(s)) return DEFAULT_SIGN_TEXT;
        // Unescape turns a typed backslash and n into one line break, but throws on a malformed
        // escape such as a lone trailing backslash; the raw text is then shown.
        try { return Regex.Unescape(s); }
        catch (ArgumentException) { return s; }
    }
}

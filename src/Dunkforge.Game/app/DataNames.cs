using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The data names (tournaments, teams, players) in the language shown. The catalogues keep the Chinese name,
/// which saved games and bracket slots store; the English name comes from the names table (tools/names).
/// A name of several words (a player's first and last name) is looked up word by word.
/// </summary>
public static partial class DataNames
{
    static Dictionary<string, string>? english;

    /// <summary>Data names the game itself gives in English (the live event before the server names it).</summary>
    static readonly Dictionary<string, string> ChineseOfDefaults = new(StringComparer.Ordinal)
    {
        [ArenaChooser.DEFAULT_LIVE_EVENT_NAME] = "直播赛事！",
    };

    static Dictionary<string, string> English
    {
        get
        {
            if (english != null) return english;
            var d = new Dictionary<string, string>(Rows.Length, StringComparer.Ordinal);
            foreach (var (zh, en) in Rows) d[zh] = en;
            return english = d;
        }
    }

    /// <summary>The English name of <paramref name="chinese"/>, or null when the table has none.</summary>
    public static string? ToEnglish(string chinese)
    {
        var name = (chinese ?? "").Trim();
        if (name.Length == 0) return "";
        if (English.TryGetValue(name, out var whole)) return whole;
        var words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2) return null;
        for (int i = 0; i < words.Length; i++)
        {
            if (!English.TryGetValue(words[i], out var w)) return null;
            words[i] = w;
        }
        return string.Join(' ', words);
    }

    /// <summary>
    /// The name as the current language shows it: in English the table's name; a name the table lacks (the
    /// player's own team name) stays as it is.
    /// </summary>
    public static string Show(string name)
    {
        var trimmed = (name ?? "").Trim();
        if (Localization.Language != "en") return ChineseOfDefaults.TryGetValue(trimmed, out var zh) ? zh : trimmed;
        return ToEnglish(trimmed) ?? trimmed;
    }
}

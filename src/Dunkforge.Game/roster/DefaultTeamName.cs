using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The one default team name and how a stored team name is shown. The save keeps the Chinese default (as the
/// bracket slots and older saves do); shown, it reads in the language played, through the same names-table row
/// the bracket uses, so the scoreboard, the bracket and the results call the team the same.
/// </summary>
public static class DefaultTeamName
{
    /// <summary>The default as the save keeps it.</summary>
    public const string STORED = "篮球小将";

    /// <summary>The default in <paramref name="language"/> ("en" or "zh").</summary>
    public static string For(string language) => language == "en" ? DataNames.ToEnglish(STORED) ?? STORED : STORED;

    /// <summary>
    /// A stored team name as <paramref name="language"/> shows it: empty or all spaces is the default, the stored
    /// default reads in that language, any name of the player's own stays as typed.
    /// </summary>
    public static string Show(string? stored, string language)
    {
        var name = TeamDetails.StripControls(stored).Trim();
        if (name.Length == 0 || name == STORED) return For(language);
        return name;
    }

    /// <summary>A typed name that is the default in either language: it is stored as the default, so it reads in each.</summary>
    public static bool IsDefault(string? name)
    {
        var n = (name ?? "").Trim();
        return n == STORED || string.Equals(n, For("en"), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary><see cref="Show(string?, string)"/> in the language played now.</summary>
    public static string Show(string? stored) => Show(stored, Localization.Language);
}

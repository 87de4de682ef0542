using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The user's team name.</summary>
public static class TeamDetails
{
    public const string TEAM_NAME_KEY = RosterKeys.TEAM_NAME;
    /// <summary>The name a team gets when the user leaves the field empty.</summary>
    public const string DEFAULT_TEAM_NAME = DefaultTeamName.STORED;
    /// <summary>Longest name the entry takes, in characters.</summary>
    public const int MAX_TEAM_NAME_LENGTH = 16;

    /// <summary>The team name as shown, in upper case: the default in the language played when none is stored.</summary>
    public static string GetTeamName() => DefaultTeamName.Show(SavedStoreHelper.GetString(TEAM_NAME_KEY)).ToUpperInvariant();

    /// <summary>The stored team name as typed, the default one in the language played.</summary>
    public static string ShownTeamName() => DefaultTeamName.Show(SavedStoreHelper.GetString(TEAM_NAME_KEY));

    /// <summary>
    /// Stores the name: trimmed, control and direction-control characters dropped, at most 16 units cut between
    /// whole characters; an empty name (or the default as another language shows it) takes the default.
    /// </summary>
    public static string SetTeamName(string name)
    {
        var clean = CleanName(name, MAX_TEAM_NAME_LENGTH);
        if (clean.Length == 0 || DefaultTeamName.IsDefault(clean)) clean = DEFAULT_TEAM_NAME;
        SavedStoreHelper.SetString(TEAM_NAME_KEY, clean);
        return clean;
    }

    /// <summary>
    /// A typed name made safe to keep and show: control characters and the invisible direction controls (which
    /// would reorder the texts around a name) are dropped, and a name over <paramref name="maxUnits"/> UTF-16 units
    /// is cut at the last whole character that fits: never inside a surrogate pair or between a letter and its marks.
    /// </summary>
    public static string CleanName(string? name, int maxUnits)
    {
        var clean = StripControls(name).Trim();
        if (clean.Length <= maxUnits) return clean;
        int cut = 0;
        var e = System.Globalization.StringInfo.GetTextElementEnumerator(clean);
        while (e.MoveNext())
        {
            int end = e.ElementIndex + ((string)e.Current).Length;
            if (end > maxUnits) break;
            cut = end;
        }
        return clean[..cut].TrimEnd();
    }

    /// <summary><paramref name="name"/> without control and direction-control characters.</summary>
    public static string StripControls(string? name)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var c in name ?? "")
            if (!char.IsControl(c) && !IsDirectionControl(c)) sb.Append(c);
        return sb.ToString();
    }

    /// <summary>The invisible marks and overrides that change the direction text is laid out in.</summary>
    public static bool IsDirectionControl(char c) => c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}

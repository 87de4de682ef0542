namespace Dunkforge.Game;

/// <summary>The user's team name.</summary>
public static class TeamDetails
{
    public const string TEAM_NAME_KEY = "TEAM_NAME";
    /// <summary>The name a team gets when the user leaves the field empty.</summary>
    public const string DEFAULT_TEAM_NAME = "篮球小将";
    /// <summary>Longest name the entry takes, in characters.</summary>
    public const int MAX_TEAM_NAME_LENGTH = 16;

    /// <summary>The stored team name in upper case ("" when none).</summary>
    public static string GetTeamName() => SavedStoreHelper.GetString(TEAM_NAME_KEY).ToUpperInvariant();

    /// <summary>Stores the name: trimmed, control characters dropped, at most 16 characters; an empty name takes the default.</summary>
    public static string SetTeamName(string name)
    {
        var clean = new string((name ?? "").Where(c => !char.IsControl(c)).ToArray()).Trim();
        if (clean.Length > MAX_TEAM_NAME_LENGTH) clean = clean[..MAX_TEAM_NAME_LENGTH].TrimEnd();
        if (clean.Length == 0) clean = DEFAULT_TEAM_NAME;
        SavedStoreHelper.SetString(TEAM_NAME_KEY, clean, true);
        return clean;
    }
}

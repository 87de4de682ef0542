namespace Dunkforge.Game;

/// <summary>The saved keys of the desktop settings (the sound switches keep theirs on <see cref="MuteButton"/>).</summary>
public static class SettingsKeys
{
    /// <summary>string: "en" or "zh", the language the player chose in the settings ("" until then; --lang wins for a run).</summary>
    public const string LANGUAGE = "SETTINGS_LANGUAGE";
    /// <summary>int: 1 when the player chose full screen, 0 for a window (absent until chosen).</summary>
    public const string FULL_SCREEN = "SETTINGS_FULL_SCREEN";
    /// <summary>int: master volume 0–10 while sound is on (absent: 10).</summary>
    public const string MASTER_VOLUME = "SETTINGS_MASTER_VOLUME";
}

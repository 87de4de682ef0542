using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The desktop settings a player changes from the settings card: language, full screen and master volume.
/// Each choice is saved at once and applied to the running game.
/// </summary>
public static class GameSettings
{
    public const int MaxVolume = 10;
    /// <summary>Set by the program when --lang chose the language for this run (the saved choice then waits).</summary>
    public static bool LanguageFromCommandLine;
    public static readonly string[] Languages = { "en", "zh" };

    /// <summary>The saved master volume 0–10 (10 until the player chose one).</summary>
    public static int GetVolume() =>
        SavedStoreHelper.HasKey(SettingsKeys.MASTER_VOLUME) ? Math.Clamp(SavedStoreHelper.GetInt(SettingsKeys.MASTER_VOLUME), 0, MaxVolume) : MaxVolume;

    /// <summary>The listener volume 0–1 for sound on.</summary>
    public static float ListenerVolume() => GetVolume() / (float)MaxVolume;

    /// <summary>Moves the volume by <paramref name="step"/> within 0–10, saves it and applies it while sound is on; returns the new volume.</summary>
    public static int StepVolume(GameHost host, int step)
    {
        int v = Math.Clamp(GetVolume() + step, 0, MaxVolume);
        SavedStoreHelper.SetInt(SettingsKeys.MASTER_VOLUME, v);
        if (SavedStoreHelper.GetInt(MuteButton.SOUND_OFF_PREF_KEY) != 1) host.Audio.MasterVolume = v / (float)MaxVolume;
        return v;
    }

    /// <summary>The other language of the two, saved and made current.</summary>
    public static string ToggleLanguage()
    {
        var next = Localization.Language == "en" ? "zh" : "en";
        SavedStoreHelper.SetString(SettingsKeys.LANGUAGE, next);
        Localization.Language = next;
        return next;
    }

    /// <summary>Applies the saved language unless the command line chose one for this run.</summary>
    public static void ApplySavedLanguage(bool chosenOnCommandLine)
    {
        if (chosenOnCommandLine) return;
        var saved = SavedStoreHelper.GetString(SettingsKeys.LANGUAGE);
        if (Array.IndexOf(Languages, saved) >= 0) Localization.Language = saved;
    }

    /// <summary>Switches full screen and saves the choice for the next start.</summary>
    public static void SetFullScreen(GameHost host, bool on)
    {
        SavedStoreHelper.SetInt(SettingsKeys.FULL_SCREEN, on ? 1 : 0);
        host.Ui.Window.Request(on);
    }
}

namespace Dunkforge.Game;

/// <summary>The saved switches of sound, music, the announcer and vibration (written by <see cref="MuteButton"/>).</summary>
public static class SoundKeys
{
    /// <summary>int: 1 mutes all sound (the master volume reads 0).</summary>
    public const string SOUND_OFF = "SOUND_OFF";
    /// <summary>int: 1 keeps the menu music off.</summary>
    public const string MUSIC_OFF = "MUSIC_OFF";
    /// <summary>int: 1 keeps the announcer quiet.</summary>
    public const string COMMENTATOR_OFF = "COMMENTATOR_OFF";
    /// <summary>int: 1 keeps vibration and gamepad rumble off.</summary>
    public const string VIBRATE_OFF = "VIBRATE_OFF";
}

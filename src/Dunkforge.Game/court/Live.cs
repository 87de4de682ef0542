namespace Dunkforge.Game;

/// <summary>
/// The kept sound and vibration players as a court piece should reach them: the one it was given while that
/// lives, else the current kept one (a scene built while a twin was still settling may have been handed the
/// newcomer that then gave way).
/// </summary>
public static class Live
{
    public static GameSounds? Sounds(ref GameSounds? field)
    {
        if (field == null || field.IsDestroyed) field = GameSounds.GetInstance();
        return field;
    }

    public static GameVibrations? Vibrations(ref GameVibrations? field)
    {
        if (field == null || field.IsDestroyed) field = GameVibrations.Instance();
        return field;
    }
}

namespace Dunkforge.Game;

/// <summary>
/// The work a start-up hands to worker threads: painting the character art, making the synthesised sounds and
/// reading the announcer's lines. <see cref="Start"/> is called at boot; the scenes that need a piece still ask
/// for it themselves (and wait only for that piece).
/// </summary>
public static class BootWork
{
    /// <summary>Starts every piece on workers (once per process; later calls do nothing).</summary>
    public static void Start()
    {
        CharacterArt.WarmUpInBackground();
        ClipBank.WarmUpInBackground();
        VoiceBank.WarmUpInBackground();
    }

    /// <summary>True once the art, the sounds and the announcer's lines are all ready (never waits).</summary>
    public static bool AllReady => CharacterArt.IsReady && ClipBank.IsReady && VoiceBank.IsReady;
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Whether the developer aids (the developer card, the scene shortcut, +1 win, the debug text, the sample advert
/// panels) are reachable: only with the saved developer switch DEVMODE or the program's developer flag.
/// </summary>
public static class DeveloperAids
{
    /// <summary>Set once by the program when it was started with its developer flag (process configuration, not game state).</summary>
    public static bool FromCommandLine { get; set; }

    public static bool Enabled(ISavedStore store) => FromCommandLine || store.GetInt(AppKeys.DEVMODE) == 1;
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The game's own benchmarks for <c>dunkforge --bench</c>. The program calls <see cref="RegisterAll"/> before it runs
/// them; each benchmark builds the game on a host of its own, with the event recorder off.
/// </summary>
public static class GameBenchmarks
{
    static readonly object gate = new();
    static bool registered;

    /// <summary>Adds every game benchmark to the engine's runner; later calls do nothing.</summary>
    public static void RegisterAll()
    {
        lock (gate)
        {
            if (registered) return;
            registered = true;
            Benchmarks.Register("menu", BuildMenu);
        }
    }

    /// <summary>
    /// A returning player's main menu, settled and drawn every frame: the cost of the screen a player looks at most
    /// between matches (top and bottom bars, the career map, badges).
    /// </summary>
    static BenchmarkScene BuildMenu()
    {
        var host = Benchmarks.NewHost(seed: 1);
        var store = host.Store;
        store.SetInt("NUM_SESSIONS", 9);
        store.SetString(TeamDetails.TEAM_NAME_KEY, "Hawks");
        store.SetInt("NUM_WINS", 4);
        GameApp.Start(host);
        // Start-up runs through its splash and loading scenes first; a minute of frames is far more than it needs.
        for (int i = 0; i < 3600 && host.Scenes.Current != "MainUI"; i++) host.Tick(1f / 60f);
        if (host.Scenes.Current != "MainUI") throw new InvalidOperationException("the menu did not open (scene " + host.Scenes.Current + ")");
        return new BenchmarkScene { Host = host, Draw = true };
    }
}

using Dunkforge.Engine;
using Dunkforge.Game;

namespace Dunkforge.Game.Tests;

/// <summary>A booted headless game for tests: in-memory store unless a path is given.</summary>
public static class TestGame
{
    public static HeadlessHost Create(string? savePath = null, int seed = 1, bool strict = true) =>
        HeadlessHost.Create(savePath, seed, strict, GameApp.Boot, GameApp.Start, typeof(GameApp).Assembly);

    /// <summary>
    /// A returning player's game started and settled in the menu (9 sessions, team "Hawks", 4 wins), with the
    /// men's starter and backup 0 active and no women's starter; <paramref name="setup"/> then writes the store.
    /// </summary>
    public static HeadlessHost InMenu(Action<ISavedStore>? setup = null)
    {
        var hh = Create();
        hh.Clock.SetUtc(1_800_000_000);
        var s = hh.Host.Store;
        s.SetInt("NUM_SESSIONS", 9);
        s.SetString("TEAM_NAME", "Hawks");
        s.SetInt("NUM_WINS", 4);
        hh.Start();
        while (hh.Host.Scenes.Current != "MainUI") hh.Frames(1);
        hh.Frames(1);
        // Start-up leaves the women's starter unset; the tests choose the roster themselves.
        s.SetInt("PLAYER_STARTER", 0);
        s.SetInt("PLAYER_BACKUP_ACTIVE", 0);
        s.SetInt("PLAYER_STARTER_FEMALE", -1);
        setup?.Invoke(s);
        return hh;
    }
}

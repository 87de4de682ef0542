using Dunkforge.Engine;
using Dunkforge.Game;

namespace Dunkforge.Game.Tests;

/// <summary>A booted headless game for tests: in-memory store unless a path is given.</summary>
public static class TestGame
{
    public static HeadlessHost Create(string? savePath = null, int seed = 1, bool strict = true) =>
        HeadlessHost.Create(savePath, seed, strict, GameApp.Boot, GameApp.Start, typeof(GameApp).Assembly);
}

/*
 * Runs the "menu" benchmark and parses its single JSON result line, which must carry no error and
 * zero exceptions, with the game left on the MainUI scene.
 */
using System.Text.Json;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.App;

public class GameBenchmarkTests
{
    [Fact]
    public void TheMenuBenchmarkOpensTheMenuAndRunsWithoutExceptions()
    {
        GameBenchmarks.RegisterAll();
        GameBenchmarks.RegisterAll(); // a second call must not trip over the names it added
        var line = JsonDocument.Parse(Benchmarks.RunShort("menu", 30, 10).Single()).RootElement;
        Assert.False(line.TryGetProperty("error", out var error), error.ToString());
        Assert.Equal(0, line.GetProperty("exceptions").GetInt32());
        Assert.Equal("MainUI", GameApp.Host.Scenes.Current);
    }
}

/*
 * Checks the benchmark registry and the JSON line that each benchmark produces. A test registers a
 * factory under a name, and RunOne runs it through Benchmarks.RunShort and parses the single line
 * that comes back. The factory is called during the run, not at registration, so a factory that
 * throws shows up as an error on that line. The registry is static and shared by the tests, so
 * every test needs a name of its own.
 */
using System.Text.Json;
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

public class BenchmarkTests
{
    /// <summary>A component that counts its frames, so a test sees the benchmark really ran on its scene.</summary>
    sealed class Counter : Component
    {
        public int Frames;
        /// <summary>
        /// Warm-up frames count here too, since the component cannot tell them from measured ones.
        /// </summary>
        protected internal override void Frame(float dt) => Frames++;
    }

    static JsonElement RunOne(string name, int frames = 7, int warmUp = 3)
    {
        var lines = Benchmarks.RunShort(name, frames, warmUp).ToList();
        Assert.Single(lines);
        // The document must not be disposed here, because the returned element still reads from
        // it.
        return JsonDocument.Parse(lines[0]).RootElement;
    }

    [Fact]
    public void ARegisteredBenchmarkRunsOnItsOwnSceneWithItsFigures()
    {
        Counter counter = null!;
        int builds = 0;
        Benchmarks.Register("example-counter", () =>
        {
            builds++;
            var host = Benchmarks.NewHost();
            host.Build(() => counter = host.CreateObject("C").AddComponent<Counter>());
            // The figure is a delegate, so it reads the counter when it is called rather than when
            // the scene is built.
            return new BenchmarkScene { Host = host, Figures = () => new[] { ("counted", (double)counter.Frames) } };
        });

        var line = RunOne("example-counter", frames: 7, warmUp: 3);

        // A second build would mean that warm-up and measurement ran on different scenes.
        Assert.Equal(1, builds);
        Assert.Equal("example-counter", line.GetProperty("bench").GetString());
        // Only the 7 measured frames are reported; the 3 for warm-up are left out.
        Assert.Equal(7, line.GetProperty("frames").GetInt32());
        Assert.Equal(0, line.GetProperty("exceptions").GetInt32());
        Assert.True(line.TryGetProperty("bytes_per_frame", out _));
        // Warm-up and measured frames all ran on the one scene it built.
        Assert.Equal(3 + 7, line.GetProperty("counted").GetDouble());
        var names = Benchmarks.Names.ToList();
        Assert.True(names.IndexOf("court") < names.IndexOf("example-counter"), "the engine's benchmarks run first");
    }

    [Fact]
    public void TheRecorderIsOffWhileABenchmarkRuns()
    {
        GameHost host = null!;
        Benchmarks.Register("example-recorder", () =>
        {
            // Recording is switched on here on purpose, so the check below shows that the run
            // turned it off.
            host = new GameHost(new GameHostOptions { RecordEvents = true });
            return new BenchmarkScene { Host = host };
        });
        RunOne("example-recorder");
        Assert.False(host.Events.Enabled);
    }

    [Fact]
    public void ABenchmarkThatFailsToBuildReportsItsErrorOnItsLine()
    {
        Benchmarks.Register("example-broken", () => throw new InvalidOperationException("no court today"));
        var line = RunOne("example-broken");
        Assert.Contains("no court today", line.GetProperty("error").GetString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("two words")]
    [InlineData("court")]          // the engine's own
    [InlineData("example-taken")]  // registered below first
    public void ANameThatIsEmptyOddOrTakenIsRefused(string name)
    {
        // Each case runs this method again on the same registry, so an unguarded second
        // registration of "example-taken" would throw before the check is reached.
        if (!Benchmarks.IsRegistered("example-taken"))
            Benchmarks.Register("example-taken", () => new BenchmarkScene { Host = Benchmarks.NewHost() });
        Assert.Throws<ArgumentException>(() => Benchmarks.Register(name, () => new BenchmarkScene { Host = Benchmarks.NewHost() }));
    }

    [Fact]
    public void AnUnknownNameIsOneErrorLine()
    {
        // An unknown name gives a line with an error instead of an exception, and RunOne checks
        // that there is just one.
        var line = RunOne("no-such-bench");
        Assert.Equal("unknown benchmark", line.GetProperty("error").GetString());
    }
}

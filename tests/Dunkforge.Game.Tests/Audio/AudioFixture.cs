using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Audio;

/// <summary>A booted headless game with helpers for reading what it played.</summary>
static class AudioFixture
{
    public static HeadlessHost Boot()
    {
        // An empty scene: the game's own scenes all bring the kept sound players with them.
        var hh = TestGame.Create();
        hh.Host.Scenes.Register("AudioTestEmpty", _ => { });
        hh.Host.Scenes.LoadNow("AudioTestEmpty");
        return hh;
    }

    public static T Add<T>(HeadlessHost hh, Func<GameHost, T> add)
    {
        T made = default!;
        hh.Host.Build(() => made = add(hh.Host));
        return made;
    }

    public static List<HostEvent> Events(HeadlessHost hh, string kind) =>
        hh.Host.Events.Drain().Where(e => e.Kind == kind).ToList();

    public static List<(string name, double volume)> Sounds(HeadlessHost hh) =>
        Events(hh, "sound").Select(e => ((string)e["name"]!, Convert.ToDouble(e["volume"]))).ToList();

    public static List<string> Voices(HeadlessHost hh) =>
        Events(hh, "voice").Select(e => (string)e["name"]!).ToList();
}

/// <summary>Random draws that come only from a script, recording every range asked for; an unscripted draw fails.</summary>
sealed class ScriptedRandom : IRandom
{
    public readonly Queue<int> Next = new();
    public readonly List<string> Ranges = new();

    public ScriptedRandom(params int[] draws) { foreach (var d in draws) Next.Enqueue(d); }

    public int Range(int a, int b)
    {
        Ranges.Add($"{a},{b}");
        if (Next.Count == 0) throw new InvalidOperationException($"unscripted draw in [{a}, {b})");
        int v = Next.Dequeue();
        Assert.InRange(v, a, b - 1);
        return v;
    }

    public float Range(float a, float b) => throw new InvalidOperationException("unexpected float draw");
}

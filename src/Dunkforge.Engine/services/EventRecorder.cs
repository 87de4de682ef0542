namespace Dunkforge.Engine;

/// <summary>One thing that happened, for <c>dump events</c> and tests: a kind, a time and named fields.</summary>
public sealed record HostEvent(double T, string Kind, IReadOnlyDictionary<string, object?> Fields)
{
    public object? this[string field] => Fields.TryGetValue(field, out var v) ? v : null;
}

/// <summary>Collects events (scene, sound, voice, vibrate, ad, purchase, log, exception, trigger) since the last drain.</summary>
public sealed class EventRecorder
{
    readonly List<HostEvent> list = new();
    readonly Func<double> now;
    /// <summary>Events are recorded only while this is on (headless and tests); the window leaves it off.</summary>
    public bool Enabled { get; set; } = true;
    /// <summary>Oldest events are dropped beyond this many.</summary>
    public int Capacity { get; set; } = 100_000;

    internal EventRecorder(Func<double> now) { this.now = now; }

    public void Add(string kind, params object?[] nameValuePairs)
    {
        if (!Enabled) return;
        var d = new Dictionary<string, object?>();
        for (int i = 0; i + 1 < nameValuePairs.Length; i += 2) d[(string)nameValuePairs[i]!] = nameValuePairs[i + 1];
        if (list.Count >= Capacity) list.RemoveAt(0);
        list.Add(new HostEvent(Math.Round(now(), 4), kind, d));
    }

    /// <summary>Events recorded since the last drain, oldest first; clears the list.</summary>
    public List<HostEvent> Drain()
    {
        var copy = new List<HostEvent>(list);
        list.Clear();
        return copy;
    }

    /// <summary>Events recorded since the last drain, without clearing.</summary>
    public IReadOnlyList<HostEvent> Peek() => list;
}

namespace Dunkforge.Engine;

/// <summary>One thing that happened, for <c>dump events</c> and tests: a kind, a time and named fields.</summary>
public sealed record HostEvent(double T, string Kind, IReadOnlyDictionary<string, object?> Fields)
{
    public object? this[string field] => Fields.TryGetValue(field, out var v) ? v : null;
}

/// <summary>
/// Collects events (scene, sound, voice, vibrate, ad, purchase, log, exception, trigger) since the last drain, in a ring:
/// beyond <see cref="Capacity"/> the oldest is overwritten, so a long run costs the same per event however long it runs.
/// While <see cref="Enabled"/> is off, adding is a test of one flag: the typed overloads box and copy nothing.
/// </summary>
public sealed class EventRecorder
{
    HostEvent[] ring = Array.Empty<HostEvent>();
    int head, count, capacity = 100_000;
    readonly Func<double> now;

    /// <summary>Events are recorded only while this is on (headless and tests); the window leaves it off.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Oldest events are dropped beyond this many (at least one).</summary>
    public int Capacity
    {
        get => capacity;
        set
        {
            capacity = Math.Max(1, value);
            if (count > capacity) { Dropped += count - capacity; head = (head + count - capacity) % ring.Length; count = capacity; }
            Resize(Math.Min(capacity, Math.Max(count, ring.Length)));
        }
    }

    /// <summary>Events dropped at the cap since the host started (the oldest go first).</summary>
    public long Dropped { get; private set; }

    /// <summary>Events held now.</summary>
    public int Count => count;

    internal EventRecorder(Func<double> now) { this.now = now; }

    /// <summary>Records an event with no fields.</summary>
    public void Add(string kind)
    {
        if (Enabled) Push(kind, new Dictionary<string, object?>());
    }

    /// <summary>Records an event with one named field.</summary>
    public void Add<T1>(string kind, string name1, T1 value1)
    {
        if (!Enabled) return;
        Push(kind, new Dictionary<string, object?> { [name1] = value1 });
    }

    /// <summary>Records an event with two named fields.</summary>
    public void Add<T1, T2>(string kind, string name1, T1 value1, string name2, T2 value2)
    {
        if (!Enabled) return;
        Push(kind, new Dictionary<string, object?> { [name1] = value1, [name2] = value2 });
    }

    /// <summary>Records an event with three named fields.</summary>
    public void Add<T1, T2, T3>(string kind, string name1, T1 value1, string name2, T2 value2, string name3, T3 value3)
    {
        if (!Enabled) return;
        Push(kind, new Dictionary<string, object?> { [name1] = value1, [name2] = value2, [name3] = value3 });
    }

    /// <summary>Records an event with four named fields.</summary>
    public void Add<T1, T2, T3, T4>(string kind, string name1, T1 value1, string name2, T2 value2, string name3, T3 value3, string name4, T4 value4)
    {
        if (!Enabled) return;
        Push(kind, new Dictionary<string, object?> { [name1] = value1, [name2] = value2, [name3] = value3, [name4] = value4 });
    }

    /// <summary>Records an event from name, value, name, value… (builds its array even when off: keep it off hot paths).</summary>
    public void Add(string kind, params object?[] nameValuePairs)
    {
        if (!Enabled) return;
        var d = new Dictionary<string, object?>();
        for (int i = 0; i + 1 < nameValuePairs.Length; i += 2) d[(string)nameValuePairs[i]!] = nameValuePairs[i + 1];
        Push(kind, d);
    }

    void Push(string kind, Dictionary<string, object?> fields)
    {
        var e = new HostEvent(Math.Round(now(), 4), kind, fields);
        if (count == capacity)
        {
            ring[head] = e;
            head = (head + 1) % ring.Length;
            Dropped++;
            return;
        }
        if (count == ring.Length) Resize(Math.Min(capacity, Math.Max(16, ring.Length * 2)));
        ring[(head + count) % ring.Length] = e;
        count++;
    }

    /// <summary>Lays the held events out from index 0 in a buffer of <paramref name="size"/> (≥ the count).</summary>
    void Resize(int size)
    {
        if (size == ring.Length && head == 0) return;
        var next = new HostEvent[size];
        CopyTo(next);
        ring = next;
        head = 0;
    }

    void CopyTo(HostEvent[] target)
    {
        for (int i = 0; i < count; i++) target[i] = ring[(head + i) % ring.Length];
    }

    /// <summary>Events recorded since the last drain, oldest first; clears the list.</summary>
    public List<HostEvent> Drain()
    {
        var copy = Snapshot();
        Array.Clear(ring);
        head = count = 0;
        return copy;
    }

    /// <summary>Events recorded since the last drain, oldest first, without clearing (a copy).</summary>
    public IReadOnlyList<HostEvent> Peek() => Snapshot();

    List<HostEvent> Snapshot()
    {
        var list = new List<HostEvent>(count);
        for (int i = 0; i < count; i++) list.Add(ring[(head + i) % ring.Length]);
        return list;
    }
}

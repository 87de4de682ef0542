using System.Collections.Concurrent;

namespace Dunkforge.Engine;

/// <summary>
/// Saved-store keys made of a name and a number or a suffix ("PLAYER_JUMP" + 3), made once and then handed out again,
/// so code that reads such a key every play builds no string. The same key always reads the same text; the cache holds
/// a bounded number of keys (past that, a key is simply built each time).
/// </summary>
public static class StoreKey
{
    const int MaxKeys = 16_384;
    static readonly ConcurrentDictionary<(string, int), string> numbered = new();
    static readonly ConcurrentDictionary<(string, string), string> joined = new();

    /// <summary><paramref name="name"/> followed by <paramref name="number"/>, as <c>name + number</c> reads.</summary>
    public static string Of(string name, int number)
    {
        if (numbered.TryGetValue((name, number), out var key)) return key;
        key = name + number;
        if (numbered.Count < MaxKeys) numbered.TryAdd((name, number), key);
        return key;
    }

    /// <summary><paramref name="name"/> followed by <paramref name="suffix"/>.</summary>
    public static string Of(string name, string suffix)
    {
        if (joined.TryGetValue((name, suffix), out var key)) return key;
        key = name + suffix;
        if (joined.Count < MaxKeys) joined.TryAdd((name, suffix), key);
        return key;
    }
}

namespace Dunkforge.Engine;

/// <summary>
/// The persistent key-value store of ints and strings. An absent int reads 0 and an absent string reads "".
/// Writes of one frame are committed together at the end of the frame; <see cref="Transaction"/> commits at once.
/// </summary>
public interface ISavedStore
{
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    /// <summary>A 64-bit integer (timestamps). An int stored under the key reads as its value.</summary>
    long GetLong(string key, long defaultValue = 0);
    void SetLong(string key, long value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>
    /// Runs <paramref name="action"/> so that all its writes are committed as one unit, immediately.
    /// If it throws, none of its writes remain (in memory or on disk) and the exception propagates.
    /// Nested calls join the outer one.
    /// </summary>
    void Transaction(Action action);

    /// <summary>Writes the pending changes of the frame in one commit. The host calls this once per frame.</summary>
    void Commit();

    /// <summary>Every stored key with its value (int or string), sorted by key.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Snapshot();

    /// <summary>A plain-words notice when the store had to be recovered at open (a damaged file moved aside), else null.</summary>
    string? RecoveryNotice { get; }

    /// <summary>
    /// Null while commits reach the disk. Once one fails (disk full, read-only, locked) this says why in plain words;
    /// the unsaved writes stay in memory and every later commit retries them (the file store also keeps them beside
    /// the save, so a crash or an exit meanwhile does not lose them). Back to null when a retry lands.
    /// </summary>
    string? WriteProblem { get; }
}

namespace Dunkforge.Engine;

/// <summary>
/// The store's in-memory image with change tracking; <see cref="SqliteStore"/> persists it.
/// Used alone it is the headless store that starts empty.
/// </summary>
public class MemoryStore : ISavedStore
{
    protected readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    /// <summary>Keys changed since the last commit; a null value marks a delete.</summary>
    protected readonly Dictionary<string, object?> pending = new(StringComparer.Ordinal);
    protected bool pendingDeleteAll;
    Dictionary<string, object?>? undo;
    bool undoDeleteAll;
    Dictionary<string, object>? undoAllSnapshot;
    int transactionDepth;

    public string? RecoveryNotice { get; protected set; }
    public string? WriteProblem { get; protected set; }

    /// <summary>A 64-bit value read as an int saturates at the int range rather than wrapping.</summary>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v)
        ? v switch { int i => i, long l => (int)Math.Clamp(l, int.MinValue, int.MaxValue), _ => defaultValue }
        : defaultValue;
    public long GetLong(string key, long defaultValue = 0) => values.TryGetValue(key, out var v)
        ? v switch { int i => i, long l => l, _ => defaultValue }
        : defaultValue;
    public void SetLong(string key, long value) => Write(key, value);
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Write(key, (uint)(value - MinSharedInt) < (uint)sharedInts.Length ? sharedInts[value - MinSharedInt] : value);

    /// <summary>Small numbers (flags, counts, levels) are stored as shared boxes, so setting one again makes nothing.</summary>
    const int MinSharedInt = -1;
    static readonly object[] sharedInts = Enumerable.Range(MinSharedInt, 1026).Select(i => (object)i).ToArray();
    public void SetString(string key, string value) => Write(key, value ?? "");
    public void DeleteKey(string key) { if (values.ContainsKey(key)) Write(key, null); }

    public void DeleteAll()
    {
        if (undo != null && !undoDeleteAll) { undoDeleteAll = true; undoAllSnapshot = new Dictionary<string, object>(values); }
        values.Clear();
        pending.Clear();
        pendingDeleteAll = true;
    }

    void Write(string key, object? value)
    {
        if (undo != null && !undoDeleteAll && !undo.ContainsKey(key))
            undo[key] = values.TryGetValue(key, out var old) ? old : null;
        if (value == null) values.Remove(key); else values[key] = value;
        pending[key] = value;
    }

    public void Transaction(Action action)
    {
        if (transactionDepth > 0) { action(); return; }
        undo = new Dictionary<string, object?>(StringComparer.Ordinal);
        undoDeleteAll = false;
        undoAllSnapshot = null;
        var pendingBefore = new Dictionary<string, object?>(pending);
        bool deleteAllBefore = pendingDeleteAll;
        try
        {
            transactionDepth++;
            try { action(); }
            finally { transactionDepth--; }
            // A commit that fails (disk full, file gone) must not leave the writes applied in memory either.
            Commit();
        }
        catch
        {
            RollBack(pendingBefore, deleteAllBefore);
            throw;
        }
        finally
        {
            undo = null;
            undoAllSnapshot = null;
        }
    }

    /// <summary>True while a <see cref="Transaction"/> runs its action (commits wait for its end).</summary>
    protected bool InTransaction => transactionDepth > 0;

    void RollBack(Dictionary<string, object?> pendingBefore, bool deleteAllBefore)
    {
        if (undoDeleteAll && undoAllSnapshot != null)
        {
            values.Clear();
            foreach (var kv in undoAllSnapshot) values[kv.Key] = kv.Value;
        }
        foreach (var kv in undo!)
        {
            if (kv.Value == null) values.Remove(kv.Key); else values[kv.Key] = kv.Value;
        }
        pending.Clear();
        foreach (var kv in pendingBefore) pending[kv.Key] = kv.Value;
        pendingDeleteAll = deleteAllBefore;
    }

    public virtual void Commit()
    {
        if (InTransaction) return;
        pending.Clear();
        pendingDeleteAll = false;
    }

    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() =>
        values.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToList();
}

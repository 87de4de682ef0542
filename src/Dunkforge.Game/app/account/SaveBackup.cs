using System.Globalization;
using System.Text.Json;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Backups of the whole save, kept inside the save under numbered keys, and the wipe that needs one.
/// A wipe first writes a backup in a commit of its own, reads it back and compares it with the save; only when
/// it is on disk and whole does a second commit delete the values. The backups themselves survive every wipe,
/// so the earlier progress can always be put back.
/// </summary>
public static class SaveBackup
{
    /// <summary>How a wipe ended.</summary>
    public enum Outcome
    {
        /// <summary>Backed up, then every other value deleted.</summary>
        Wiped,
        /// <summary>The backup could not be written or did not read back whole: nothing was deleted.</summary>
        BackupFailed,
        /// <summary>The wipe's own commit failed: the save is as it was, the backup is kept.</summary>
        WipeFailed,
    }

    /// <summary>A key that belongs to the backups (never copied into a backup, never deleted by a wipe).</summary>
    public static bool IsBackupKey(string key) =>
        key == AccountKeys.SAVE_BACKUP_COUNT || key.StartsWith(AccountKeys.SAVE_BACKUP_, StringComparison.Ordinal);

    public static string BackupKey(int number) => AccountKeys.SAVE_BACKUP_ + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number of the newest backup, 0 when there is none.</summary>
    public static int Newest(ISavedStore store) => Math.Max(0, store.GetInt(AccountKeys.SAVE_BACKUP_COUNT));

    /// <summary>Every saved value but the backups, as a text that <see cref="Parse"/> reads back.</summary>
    public static string Serialize(IEnumerable<KeyValuePair<string, object>> values)
    {
        var rows = new List<Row>();
        foreach (var (k, v) in values)
        {
            if (IsBackupKey(k)) continue;
            rows.Add(v switch
            {
                int i => new Row(k, "i", i.ToString(CultureInfo.InvariantCulture)),
                long l => new Row(k, "l", l.ToString(CultureInfo.InvariantCulture)),
                _ => new Row(k, "s", v?.ToString() ?? ""),
            });
        }
        return JsonSerializer.Serialize(rows);
    }

    /// <summary>The values of a backup text, or null when it is not one.</summary>
    public static Dictionary<string, object>? Parse(string text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            var rows = JsonSerializer.Deserialize<List<Row>>(text);
            if (rows == null) return null;
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var r in rows)
            {
                if (r.K == null || r.V == null || IsBackupKey(r.K)) return null;
                object? v = r.T switch
                {
                    "i" when int.TryParse(r.V, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) => i,
                    "l" when long.TryParse(r.V, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) => l,
                    "s" => r.V,
                    _ => null,
                };
                if (v == null || !values.TryAdd(r.K, v)) return null;
            }
            return values;
        }
        catch (JsonException) { return null; }
    }

    /// <summary>
    /// Writes a backup of every value (its own commit) and checks it reads back equal to the save.
    /// Returns its number, or 0 when it is not safely on disk (nothing else is touched then).
    /// </summary>
    public static int Take(ISavedStore store)
    {
        store.Commit();
        var live = Current(store);
        int number = Newest(store) + 1;
        try
        {
            store.Transaction(() =>
            {
                store.SetString(BackupKey(number), Serialize(live));
                store.SetInt(AccountKeys.SAVE_BACKUP_COUNT, number);
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return 0;
        }
        if (store.WriteProblem != null) return 0;
        var back = Parse(store.GetString(BackupKey(number)));
        return back != null && SameValues(back, live) ? number : 0;
    }

    /// <summary>
    /// Backs the save up, then deletes every value but the backups and stores <paramref name="keep"/> in the
    /// same commit as the deletion. Nothing is deleted unless the backup is written and verified first.
    /// </summary>
    public static Outcome Wipe(ISavedStore store, IReadOnlyList<KeyValuePair<string, string>> keep, out int backup)
    {
        backup = Take(store);
        if (backup == 0) return Outcome.BackupFailed;
        var keys = Current(store).Select(kv => kv.Key).ToList();
        try
        {
            store.Transaction(() =>
            {
                foreach (var k in keys) store.DeleteKey(k);
                foreach (var (k, v) in keep) store.SetString(k, v);
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Outcome.WipeFailed;
        }
        return store.WriteProblem == null ? Outcome.Wiped : Outcome.WipeFailed;
    }

    /// <summary>
    /// Puts backup <paramref name="number"/> back in place of every value but the backups, in one commit. The save
    /// it replaces is backed up first (so a restore can be undone too). False, with nothing changed, when the
    /// backup is missing or damaged or the current save could not be backed up.
    /// </summary>
    public static bool Restore(ISavedStore store, int number)
    {
        var values = number > 0 ? Parse(store.GetString(BackupKey(number))) : null;
        if (values == null) return false;
        var keys = Current(store).Select(kv => kv.Key).ToList();
        if (keys.Count > 0 && Take(store) == 0) return false;
        store.Transaction(() =>
        {
            foreach (var k in keys) store.DeleteKey(k);
            foreach (var (k, v) in values)
            {
                if (v is int i) store.SetInt(k, i);
                else if (v is long l) store.SetLong(k, l);
                else store.SetString(k, (string)v);
            }
        });
        return true;
    }

    static List<KeyValuePair<string, object>> Current(ISavedStore store) =>
        store.Snapshot().Where(kv => !IsBackupKey(kv.Key)).ToList();

    static bool SameValues(Dictionary<string, object> a, List<KeyValuePair<string, object>> b)
    {
        if (a.Count != b.Count) return false;
        foreach (var (k, v) in b)
            if (!a.TryGetValue(k, out var w) || !Equals(Normal(v), Normal(w))) return false;
        return true;
    }

    static object Normal(object v) => v is int i ? (long)i : v;

    sealed record Row(string K, string T, string V);
}

using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Dunkforge.Engine;

/// <summary>
/// Changes that could not be committed (another program holds the save, the file went read-only, the disk is
/// full) are also kept beside the save, in <c>save.db.unsaved</c>, so a crash or an exit before saving works again
/// does not lose them: the next start puts them in. The file holds the whole set of changes since the last commit
/// that landed, written whole through a fresh temporary file, so it is always one consistent moment of play.
/// <para>
/// It names the save's version it was made on (SQLite's user_version) and the version the save takes once the
/// changes are in; that version is set in the same commit that writes them. So a set already in the save (a crash
/// right after the commit, before the file went) is not put in twice, and one made on another state of the save
/// (an older copy put back) is kept aside instead of mixed into it.
/// </para>
/// </summary>
public sealed partial class SqliteStore
{
    /// <summary>How often a failing save writes the kept changes anew (closing always does).</summary>
    const int UnsavedEveryMs = 1000;

    long saveVersion;
    /// <summary>The version the save takes when the kept changes land (0: none are kept).</summary>
    long unsavedGeneration;
    long nextUnsavedWrite;

    public string UnsavedPath => FilePath + ".unsaved";

    long ReadVersion()
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "PRAGMA user_version;";
        return Convert.ToInt64(cmd.ExecuteScalar());
    }

    /// <summary>Writes the changes not yet in the save beside it (at most once a second unless <paramref name="force"/>).</summary>
    void KeepUnsaved(bool force)
    {
        if (pending.Count == 0 && !pendingDeleteAll) return;
        if (!force && Environment.TickCount64 < nextUnsavedWrite) return;
        nextUnsavedWrite = Environment.TickCount64 + UnsavedEveryMs;
        long generation = unsavedGeneration > 0 ? unsavedGeneration : saveVersion + 1;
        var rows = new JsonArray();
        foreach (var kv in pending)
        {
            var row = new JsonObject { ["k"] = kv.Key };
            switch (kv.Value)
            {
                case null: row["d"] = true; break;
                case int i: row["i"] = i; break;
                case long l: row["i"] = l; break;
                default: row["s"] = (string)kv.Value; break;
            }
            rows.Add(row);
        }
        var doc = new JsonObject { ["base"] = saveVersion, ["generation"] = generation, ["deleteAll"] = pendingDeleteAll, ["rows"] = rows };
        var dir = Path.GetDirectoryName(FilePath)!;
        var temp = Path.Combine(dir, $".{Path.GetFileName(UnsavedPath)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var f = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                f.Write(System.Text.Encoding.UTF8.GetBytes(doc.ToJsonString()));
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, UnsavedPath, overwrite: true);
            unsavedGeneration = generation;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>After a commit landed: the kept changes are in the save, so their file goes.</summary>
    void UnsavedLanded()
    {
        if (unsavedGeneration == 0) return;
        saveVersion = unsavedGeneration;
        unsavedGeneration = 0;
        try { File.Delete(UnsavedPath); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>At open: puts in the changes an earlier run kept beside the save, unless they are in already or belong to another state of it.</summary>
    void ApplyUnsaved()
    {
        saveVersion = ReadVersion();
        if (!File.Exists(UnsavedPath)) return;
        JsonObject? doc = null;
        try { doc = JsonNode.Parse(File.ReadAllText(UnsavedPath)) as JsonObject; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException) { }
        long baseVersion = -1, generation = -1;
        JsonArray? rows = null;
        try
        {
            baseVersion = (long?)doc?["base"] ?? -1;
            generation = (long?)doc?["generation"] ?? -1;
            rows = doc?["rows"] as JsonArray;
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException) { }
        if (generation == saveVersion && generation > 0)
        {
            log.Info($"Saved store {FilePath}: the kept changes in {UnsavedPath} are in the save already.");
            try { File.Delete(UnsavedPath); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return;
        }
        var parsed = new List<(string key, object? value)>();
        bool readable = rows != null && baseVersion == saveVersion && generation == saveVersion + 1;
        if (readable)
        {
            try
            {
                foreach (var r in rows!)
                {
                    var o = (JsonObject)r!;
                    string key = (string)o["k"]!;
                    object? v = o["d"] != null ? null : o["s"] != null ? (string)o["s"]! : (long)o["i"]! is var l && l is >= int.MinValue and <= int.MaxValue ? (int)l : (object)l;
                    parsed.Add((key, v));
                }
            }
            catch (Exception e) when (e is InvalidCastException or InvalidOperationException or FormatException or NullReferenceException) { readable = false; }
        }
        if (!readable)
        {
            var aside = UnsavedPath + ".set-aside-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
            try { File.Move(UnsavedPath, aside); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            log.Info($"Saved store {FilePath}: kept changes in {UnsavedPath} were made on another state of the save or cannot be read; set aside as {aside}.");
            return;
        }
        if (doc!["deleteAll"] is JsonValue da && da.TryGetValue<bool>(out var all) && all) DeleteAll();
        foreach (var (key, v) in parsed)
        {
            if (v == null) DeleteKey(key);
            else if (v is int i) SetInt(key, i);
            else if (v is long l) SetLong(key, l);
            else SetString(key, (string)v);
        }
        unsavedGeneration = generation;
        log.Info($"Saved store {FilePath}: {parsed.Count} changes an earlier run could not save were kept in {UnsavedPath} and are put in now.");
        try { WriteRows(conn); }
        catch (SqliteException e) when (IsWriteFailure(e)) { /* they stay pending, and kept, and go in with the next commit that lands */ }
    }
}

/*
 * Damages a real SQLite save on disk and checks which rows the next SqliteStore gets back from it.
 * MakeSave writes 300 rows and records them in written, a test then garbles or cuts the file's
 * bytes, and opening the store triggers the salvage. AssertKeptOnlyTrueValues compares the result
 * with written, so MakeSave has to run first.
 */
using Dunkforge.Engine;
using Microsoft.Data.Sqlite;

namespace Dunkforge.Engine.Tests;

/// <summary>A damaged save gives back every row its pages still hold, also when SQLite refuses the file.</summary>
[Collection(SaveFileTests.Name)]
public sealed class SalvageTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "dunkforge-salvage-" + Guid.NewGuid().ToString("N"));
    readonly BufferLog log = new();
    readonly Dictionary<string, object> written = new();

    public SalvageTests() { Directory.CreateDirectory(dir); }

    public void Dispose()
    {
        // Pooled connections can keep the file open, so they are dropped before the folder is
        // deleted.
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    string DbPath => Path.Combine(dir, "save.db");

    /// <summary>A closed save of 300 rows (ints, longs and strings, one long enough to overflow its page).</summary>
    void MakeSave(bool leaveWal = false)
    {
        var s = new SqliteStore(DbPath, log);
        for (int i = 0; i < 300; i++)
        {
            string key = $"key{i:D4}";
            // The three kinds take turns: row 0 is the int -7, row 1 a text, row 2 the long
            // 5000000002, which does not fit an int.
            object v = (i % 3) switch { 0 => (object)(i * 1000 - 7), 1 => $"value {i} " + new string('v', 100), _ => 5_000_000_000L + i };
            // Row 60 would have been an int. 9000 characters cannot fit on one page, so its text
            // must be gathered from several.
            if (i == 60) v = new string('w', 9000);
            written[key] = v;
            if (v is int n) s.SetInt(key, n); else if (v is long l) s.SetLong(key, l); else s.SetString(key, (string)v);
        }
        s.Commit();
        // Commits 42 over the old -7, then abandons the store instead of closing it, so that this
        // commit stays in the log.
        if (leaveWal) { s.SetInt("key0000", 42); written["key0000"] = 42; s.Commit(); s.Abandon(); }
        else s.Dispose();
        SqliteConnection.ClearAllPools();
    }

    void AssertKeptOnlyTrueValues(SqliteStore s, int atLeast)
    {
        var kept = s.Snapshot();
        Assert.True(kept.Count >= atLeast, $"kept {kept.Count}, wanted at least {atLeast}: " + string.Join(" | ", log.Lines));
        // Rows may be missing down to atLeast, but a kept one must carry its true value.
        foreach (var kv in kept) Assert.Equal(written[kv.Key], kv.Value);
        Assert.Contains(kept.Count.ToString(), s.RecoveryNotice);
        Assert.Contains(log.Lines, l => l.Contains("salvage read"));
    }

    [Theory]
    [InlineData("magic", 300)]        // the first bytes garbled: SQLite says it is not a database
    [InlineData("whole header", 300)] // page size and all gone
    [InlineData("cut", 120)]          // the file cut to three quarters of its length
    public void EveryReadableRowIsKept(string damage, int atLeast)
    {
        MakeSave();
        var bytes = File.ReadAllBytes(DbPath);
        switch (damage)
        {
            // Sixteen bytes, exactly the length of the signature at the start of a SQLite file.
            case "magic": "garbage garbage!"u8.ToArray().CopyTo(bytes, 0); break;
            case "whole header": Array.Clear(bytes, 0, 100); break;
            default: bytes = bytes[..(bytes.Length * 3 / 4)]; break;
        }
        File.WriteAllBytes(DbPath, bytes);
        using var s = new SqliteStore(DbPath, log);
        Assert.NotNull(s.RecoveryNotice);
        AssertKeptOnlyTrueValues(s, atLeast);
    }

    [Fact]
    public void CommittedPagesOfTheLogWinOverTheFile()
    {
        MakeSave(leaveWal: true);
        var bytes = File.ReadAllBytes(DbPath);
        "garbage garbage!"u8.ToArray().CopyTo(bytes, 0);
        File.WriteAllBytes(DbPath, bytes);
        using var s = new SqliteStore(DbPath, log);
        AssertKeptOnlyTrueValues(s, 300);
        // The file itself still holds -7 for this key; 42 can only come from the log.
        Assert.Equal(42, s.GetInt("key0000"));
    }
}

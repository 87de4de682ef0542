using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Dunkforge.Engine;
using Microsoft.Data.Sqlite;

namespace Dunkforge.Engine.Tests;

/// <summary>A test that needs file permissions to hold: the superuser writes through them, so it is skipped there, and only there.</summary>
public sealed class PermissionsHoldFactAttribute : FactAttribute
{
    [DllImport("libc", EntryPoint = "geteuid")] static extern uint GetEuid();

    /// <summary>
    /// The Windows check comes first, so the libc call is not made there.
    /// </summary>
    public static bool IsSuperuser => !OperatingSystem.IsWindows() && GetEuid() == 0;

    public PermissionsHoldFactAttribute()
    {
        // xunit reads Skip from the attribute and reports the text as the reason for not running
        // the test.
        if (IsSuperuser) Skip = "the superuser writes through read-only permissions; the injected-failure tests cover this path";
    }
}

/// <summary>Real save files under every way a save can fail: only damage moves one aside, and a failed write loses nothing.</summary>
[Collection(SaveFileTests.Name)]
public sealed class SaveFaultTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "dunkforge-fault-" + Guid.NewGuid().ToString("N"));
    readonly BufferLog log = new();

    public SaveFaultTests() { Directory.CreateDirectory(dir); }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        // Gives all nine permission bits back, the folder itself included, because entries cannot
        // be removed from a folder without write permission.
        foreach (var d in Directory.GetDirectories(dir, "*", SearchOption.AllDirectories).Append(dir))
            try { Chmod(d, (UnixFileMode)0x1FF); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    string DbPath => Path.Combine(dir, "save.db");

    static void Chmod(string path, UnixFileMode mode) { if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode); }

    /// <summary>A healthy save with a few values, closed.</summary>
    void MakeSave(int rows = 3)
    {
        // The row count includes the two fixed values: the default of 3 adds one filler row,
        // key00000, and 3000 adds 2998.
        using var s = new SqliteStore(DbPath, log);
        s.SetInt("CASH", 1234);
        s.SetString("TEAM_NAME", "Hawks");
        for (int i = 0; i < rows - 2; i++) s.SetString($"key{i:D5}", $"value {i} " + new string('v', 80));
        s.Commit();
    }

    string Hash() => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(DbPath)));

    static void Exec(SqliteConnection c, string sql) { using var cmd = c.CreateCommand(); cmd.CommandText = sql; cmd.ExecuteNonQuery(); }

    /// <summary>
    /// Call it with the fault removed, since it opens the save itself. The hash is compared before
    /// that open, which may write to the file.
    /// </summary>
    void AssertUntouched(string hashBefore)
    {
        Assert.Empty(Directory.GetFiles(dir, "save.db.damaged-*"));
        Assert.Equal(hashBefore, Hash());
        using var again = new SqliteStore(DbPath, log);
        Assert.Null(again.RecoveryNotice);
        Assert.Equal(1234, again.GetInt("CASH"));
        Assert.Equal("Hawks", again.GetString("TEAM_NAME"));
    }

    public static TheoryData<string> OpenFaults => new() { "in use by another copy", "locked by another program", "read-only", "disk full" };

    [Theory]
    [MemberData(nameof(OpenFaults))]
    public void AHealthySaveThatCannotBeOpenedIsLeftExactlyAsItIs(string fault)
    {
        MakeSave();
        var before = Hash();
        SaveUnavailableException e;
        switch (fault)
        {
            case "in use by another copy":
                // The first store stays open for the length of the using, so the second attempt
                // meets its lock.
                using (new SqliteStore(DbPath, log))
                    e = Assert.Throws<SaveUnavailableException>(() => new SqliteStore(DbPath, log));
                Assert.Equal(SaveProblem.InUse, e.Problem);
                break;
            case "locked by another program":
                using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
                {
                    other.Open();
                    // Takes SQLite's own lock from a plain connection, without the lock a store
                    // holds. That is why the problem is Locked here and InUse above.
                    Exec(other, "BEGIN EXCLUSIVE;");
                    e = Assert.Throws<SaveUnavailableException>(() => new SqliteStore(DbPath, log));
                    Exec(other, "ROLLBACK;");
                }
                Assert.Equal(SaveProblem.Locked, e.Problem);
                break;
            case "read-only":
                // The connection is made read-only as a read-only file makes it; permissions do not bind every user.
                e = Assert.Throws<SaveUnavailableException>(() => new SqliteStore(DbPath, log, c => Exec(c, "PRAGMA query_only=1;")));
                Assert.Equal(SaveProblem.ReadOnly, e.Problem);
                break;
            default:
                // A save one page short of what the open must write: SQLite reports the disk full.
                File.Delete(DbPath + "-wal");
                // A limit of one page leaves no room for a table in the new file.
                e = Assert.Throws<SaveUnavailableException>(() => new SqliteStore(Path.Combine(dir, "fresh.db"), log, c => Exec(c, "PRAGMA max_page_count=1;")));
                Assert.Equal(SaveProblem.DiskFull, e.Problem);
                // A save this open made itself and could not fill is not left behind to look damaged next time.
                Assert.False(File.Exists(Path.Combine(dir, "fresh.db")));
                break;
        }
        Assert.DoesNotContain('\n', e.Message);
        Assert.Contains(DbPath.Replace("save.db", fault == "disk full" ? "fresh.db" : "save.db"), e.Message);
        // Holds for the full disk too, where the failing open was for a neighbouring file.
        AssertUntouched(before);
    }

    [PermissionsHoldFact]
    public void AReadOnlyFileIsRefusedAndKept()
    {
        MakeSave();
        var before = Hash();
        Chmod(DbPath, UnixFileMode.UserRead | UnixFileMode.GroupRead);
        var e = Assert.Throws<SaveUnavailableException>(() => new SqliteStore(DbPath, log));
        Assert.Equal(SaveProblem.ReadOnly, e.Problem);
        // Write access comes back first, because AssertUntouched opens the save and expects that
        // to succeed.
        Chmod(DbPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        AssertUntouched(before);
    }

    [PermissionsHoldFact]
    public void AReadOnlyFolderIsRefusedAndKept()
    {
        MakeSave();
        var before = Hash();
        // The file stays writable but nothing can be created beside it, and SQLite needs to place
        // its journal files there.
        Chmod(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var e = Assert.Throws<SaveUnavailableException>(() => new SqliteStore(DbPath, log));
        Assert.Equal(SaveProblem.ReadOnly, e.Problem);
        // Read, write and enter for the owner, which the checks that follow need.
        Chmod(dir, (UnixFileMode)0x1C0);
        AssertUntouched(before);
    }

    [Fact]
    public void AGarbledPageKeepsEveryRowThatCanStillBeRead()
    {
        const int rows = 3000;
        MakeSave(rows);
        SqliteConnection.ClearAllPools();
        var bytes = File.ReadAllBytes(DbPath);
        int pages = bytes.Length / 4096;
        // Guards the setup: with only a few pages, the one in the middle might not be a leaf, and
        // losing it would cost far more rows.
        Assert.True(pages > 20, $"only {pages} pages");
        // One leaf page in the middle of the table turns to noise.
        var rnd = new Random(7);
        // With 100 pages this is page 50, so bytes 204800 to 208895 are overwritten. The fixed
        // seed gives the same noise on every run.
        int page = pages / 2;
        for (int i = page * 4096; i < (page + 1) * 4096; i++) bytes[i] = (byte)rnd.Next(256);
        File.WriteAllBytes(DbPath, bytes);

        using var store = new SqliteStore(DbPath, log);
        Assert.NotNull(store.RecoveryNotice);
        var kept = store.Snapshot();
        // Between 2400 and 2999 of 3000 rows: at least one must be lost, or the damage missed the
        // data, and no more than a fifth may go.
        Assert.InRange(kept.Count, rows * 8 / 10, rows - 1);
        Assert.Contains($"{kept.Count} saved values", store.RecoveryNotice);
        // Nothing unreadable is passed off as a value: every kept row is exactly what was saved.
        foreach (var kv in kept)
        {
            // Filler rows can be checked without a stored copy, because the number in the key, 42
            // in key00042, gives back the text.
            if (kv.Key == "CASH") Assert.Equal(1234, kv.Value);
            else if (kv.Key == "TEAM_NAME") Assert.Equal("Hawks", kv.Value);
            else Assert.Equal($"value {int.Parse(kv.Key[3..])} " + new string('v', 80), kv.Value);
        }
        // The damaged file is moved aside once. Its -wal and -shm companions may move with it and
        // are not counted.
        Assert.Single(Directory.GetFiles(dir, "save.db.damaged-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        // Closed here because the next open would otherwise be refused as in use. The using
        // disposes it a second time at the end, which must do no harm.
        store.Dispose();
        // The kept rows are in the fresh file, not only in memory.
        using var again = new SqliteStore(DbPath, log);
        Assert.Null(again.RecoveryNotice);
        Assert.Equal(kept, again.Snapshot());
    }

    [Fact]
    public void AnEmptyFileStartsFreshAndSaysSo()
    {
        // A file of zero bytes counts as damage, so it is moved aside and reported.
        File.WriteAllBytes(DbPath, []);
        using var store = new SqliteStore(DbPath, log);
        Assert.Contains("a fresh one was started", store.RecoveryNotice);
        Assert.Single(Directory.GetFiles(dir, "save.db.damaged-*"));
    }

    /// <summary>Ways a write fails in play, made to happen on a real connection and taken away again.</summary>
    public static TheoryData<string> WriteFaults => new() { "read-only", "disk full", "locked by another program" };

    [Theory]
    [MemberData(nameof(WriteFaults))]
    public void WritesThatFailInPlayAreKeptRetriedAndLoggedOnce(string fault)
    {
        MakeSave();
        SqliteConnection? conn = null;
        // Keeps the store's connection so that the test can break and mend it while the store is
        // in use.
        var store = new SqliteStore(DbPath, log, c => conn = c);
        SqliteConnection? other = null;
        void Break()
        {
            switch (fault)
            {
                case "read-only": Exec(conn!, "PRAGMA query_only=1;"); break;
                case "disk full":
                    // Sets the limit to the present page count, so the file can no longer grow and
                    // the long texts written later find no room.
                    using (var cmd = conn!.CreateCommand()) { cmd.CommandText = "PRAGMA page_count;"; Exec(conn, $"PRAGMA max_page_count={(long)cmd.ExecuteScalar()!};"); }
                    break;
                default:
                    other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
                    other.Open();
                    // A separate connection holds the lock and must live until Mend, so it is kept
                    // in the outer variable.
                    Exec(other, "BEGIN EXCLUSIVE;");
                    break;
            }
        }
        void Mend()
        {
            if (fault == "read-only") Exec(conn!, "PRAGMA query_only=0;");
            else if (fault == "disk full") Exec(conn!, "PRAGMA max_page_count=1000000;");
            else { Exec(other!, "ROLLBACK;"); other!.Dispose(); }
        }
        Break();
        // Counted after the break and before the first write, so opening messages stay out of the
        // comparison.
        int linesBefore = log.Lines.Count;
        var big = new string('x', 3000);
        for (int frame = 0; frame < 5; frame++)
        {
            store.SetString("big" + frame, big);
            // Reads back values that have not reached the disk, so the store must answer from
            // memory while writes fail. BALLS was never set and counts from 0.
            store.Transaction(() => { store.SetInt("CASH", store.GetInt("CASH") - 100); store.SetInt("BALLS", store.GetInt("BALLS") + 1); });
            store.Commit();
        }
        Assert.NotNull(store.WriteProblem);
        // Five failed commits add one line in all, not one per frame.
        Assert.Equal(linesBefore + 1, log.Lines.Count);
        // 1234 less five times 100.
        Assert.Equal(734, store.GetInt("CASH"));
        Assert.Equal(5, store.GetInt("BALLS"));

        Mend();
        // A held lock is retried only every few seconds; closing always tries once more.
        if (fault != "locked by another program")
        {
            store.Commit();
            Assert.Null(store.WriteProblem);
        }
        store.Dispose();
        // A new store sees only what reached the disk, so this proves that the waiting changes
        // were written after the repair.
        using var again = new SqliteStore(DbPath, log);
        Assert.Equal(734, again.GetInt("CASH"));
        Assert.Equal(5, again.GetInt("BALLS"));
        Assert.Equal(big, again.GetString("big4"));
    }

    [Fact]
    public void ClosingWhileWritesFailEndsQuietlyAndLeavesTheLastGoodSave()
    {
        MakeSave();
        SqliteConnection? conn = null;
        var store = new SqliteStore(DbPath, log, c => conn = c);
        Exec(conn!, "PRAGMA query_only=1;");
        store.SetInt("CASH", 1);
        // There was no Commit before, so this is the write that fails. It must log the failure and
        // not throw.
        store.Dispose();
        Assert.Contains(log.Lines, l => l.Contains("could not be saved"));
        // The save itself is the last good one; the change that could not be written waits beside it.
        using (var raw = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False"))
        {
            // Opened read-only and without a store, because a store would take in the waiting
            // change and hide what the save itself holds.
            raw.Open();
            using var cmd = raw.CreateCommand();
            cmd.CommandText = "SELECT ival FROM kv WHERE key = 'CASH';";
            // SQLite hands integers back as 64-bit values, hence the long literal.
            Assert.Equal(1234L, cmd.ExecuteScalar());
        }
        Assert.True(File.Exists(DbPath + ".unsaved"));
        using var again = new SqliteStore(DbPath, log);
        Assert.Equal(1, again.GetInt("CASH"));
        // Removed once its change has been taken in; left there, it could overwrite newer values
        // at a later open.
        Assert.False(File.Exists(DbPath + ".unsaved"));
    }

    /// <summary>
    /// The first and last values lie just one step outside the int range, on either side.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_648L)]
    [InlineData(4_102_444_800L)] // 2100-01-01
    [InlineData(-2_147_483_649L)]
    public void SixtyFourBitValuesSurviveTheDiskAndReadAsIntsSaturated(long value)
    {
        // Nothing is committed by hand; leaving the using closes the store and writes both values.
        using (var s = new SqliteStore(DbPath, log)) { s.SetLong("T", value); s.SetInt("I", 5); }
        using var again = new SqliteStore(DbPath, log);
        Assert.Equal(value, again.GetLong("T"));
        // Values that do not fit stop at the nearest limit. A plain cast would turn 2147483648
        // into -2147483648.
        Assert.Equal(value > 0 ? int.MaxValue : int.MinValue, again.GetInt("T"));
        Assert.Equal(5L, again.GetLong("I"));
    }
}

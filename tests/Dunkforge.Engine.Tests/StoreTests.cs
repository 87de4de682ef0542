/*
 * Checks the key-value save store in two forms, in memory and in an SQLite file: reads, deletes,
 * rollback of a transaction, the host's commit in Tick, a killed process and a damaged file. The
 * tests write through a store and then look twice: at the store itself, which shows pending
 * writes, and through ReadDisk, which opens a connection of its own and sees what is committed.
 * FailingStore stands in for a disk that refuses commits. The saves live in a temporary folder
 * made by the constructor and removed by Dispose.
 */
using Dunkforge.Engine;
using Microsoft.Data.Sqlite;

namespace Dunkforge.Engine.Tests;

[Collection(SaveFileTests.Name)]
public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case its own folder
    /// and no save carries over.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "dunkforge-store-" + Guid.NewGuid().ToString("N"));
    readonly BufferLog log = new();

    public StoreTests() { Directory.CreateDirectory(dir); }
    /// <summary>
    /// A file still held open makes Delete throw IOException; that is swallowed so cleanup cannot
    /// fail a test.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, recursive: true); } catch (IOException) { } }

    string DbPath => Path.Combine(dir, "save.db");

    /// <summary>What another process would read from the file now.</summary>
    static Dictionary<string, object> ReadDisk(string path)
    {
        var result = new Dictionary<string, object>();
        // Read-only mode keeps the check from changing the save, and without pooling the file
        // handle is released when the connection closes.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, ival, sval FROM kv;";
        // A null sval marks an integer row. The value is cast to int before boxing because the
        // tests compare it with int literals, and a boxed long 100 does not equal a boxed int 100.
        using var rd = cmd.ExecuteReader();
        while (rd.Read()) result[rd.GetString(0)] = rd.IsDBNull(2) ? (int)rd.GetInt64(1) : rd.GetString(2);
        return result;
    }

    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

    ISavedStore Open(string kind) => kind == "memory" ? new MemoryStore() : new SqliteStore(DbPath, log);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ReadsWritesAndDeletes(string kind)
    {
        var s = Open(kind);
        Assert.Equal(0, s.GetInt("missing"));
        Assert.Equal("", s.GetString("missing"));
        Assert.Equal(5, s.GetInt("missing", 5));
        s.SetInt("cash", 100);
        s.SetString("name", "球员");
        s.Commit();
        Assert.Equal(100, s.GetInt("cash"));
        Assert.Equal("", s.GetString("cash")); // an int is not a string
        Assert.Equal("球员", s.GetString("name"));
        s.DeleteKey("cash");
        Assert.False(s.HasKey("cash"));
        s.DeleteAll();
        // No commit follows DeleteAll, so the snapshot must already reflect pending deletes.
        Assert.Empty(s.Snapshot());
        (s as IDisposable)?.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TransactionThatThrowsLeavesNoneOfItsWrites(string kind)
    {
        var s = Open(kind);
        s.SetInt("cash", 100);
        s.Commit();
        s.SetInt("frameWrite", 1); // an ordinary write of this frame, before the transaction
        var e = Assert.Throws<InvalidOperationException>(() => s.Transaction(() =>
        {
            s.SetInt("cash", 40);
            s.SetInt("boughtBall", 1);
            s.DeleteKey("frameWrite");
            throw new InvalidOperationException("grant failed");
        }));
        Assert.Equal("grant failed", e.Message);
        // Rollback returns to the state at the start of the transaction, not to the last commit:
        // cash goes from 40 back to 100, boughtBall disappears, and frameWrite returns as 1
        // although it was never committed.
        Assert.Equal(100, s.GetInt("cash"));
        Assert.False(s.HasKey("boughtBall"));
        Assert.Equal(1, s.GetInt("frameWrite"));
        s.Commit();
        if (s is SqliteStore sq)
        {
            // The commit after the rollback must still write frameWrite, so the undo may not drop
            // writes that were pending before the transaction.
            var disk = ReadDisk(sq.FilePath);
            Assert.Equal(100, disk["cash"]);
            Assert.Equal(1, disk["frameWrite"]);
            Assert.False(disk.ContainsKey("boughtBall"));
            sq.Dispose();
        }
    }

    [Fact]
    public void TransactionWithDeleteAllThatThrowsRestoresEverything()
    {
        var s = new MemoryStore();
        s.SetInt("a", 1); s.SetString("b", "x"); s.Commit();
        // The wipe sits between two writes: undo must bring back a as 1 rather than 2, restore b,
        // and drop c, which was set after the wipe.
        Assert.ThrowsAny<Exception>(() => s.Transaction(() => { s.SetInt("a", 2); s.DeleteAll(); s.SetInt("c", 3); throw new Exception(); }));
        Assert.Equal(new[] { "a=1", "b=x" }, s.Snapshot().Select(kv => kv.Key + "=" + kv.Value));
    }

    [Fact]
    public void FrameWritesReachTheDiskOnlyAtCommitAndTransactionsAtOnce()
    {
        using var s = new SqliteStore(DbPath, log);
        s.SetInt("a", 1);
        // ReadDisk selects from kv, so opening the store must already have created the table even
        // though nothing is committed.
        Assert.Empty(ReadDisk(DbPath));
        s.Transaction(() => { s.SetInt("cash", 5); s.SetInt("ball", 1); s.Commit(); /* waits for the transaction */ });
        var disk = ReadDisk(DbPath);
        Assert.Equal(5, disk["cash"]);
        Assert.Equal(1, disk["ball"]);
        s.SetInt("b", 2);
        Assert.False(ReadDisk(DbPath).ContainsKey("b"));
        s.Commit();
        Assert.Equal(2, ReadDisk(DbPath)["b"]);
    }

    sealed class Writer : Component
    {
        public int N;
        /// <summary>
        /// N is 1 on the first tick and 2 on the second, which leaves k1=1, k2=2 and last=2.
        /// </summary>
        protected internal override void Frame(float dt) { N++; Store.SetInt("k" + N, N); Store.SetInt("last", N); }
    }

    [Fact]
    public void TheHostCommitsOncePerFrame()
    {
        using var s = new SqliteStore(DbPath, log);
        var host = new GameHost(new GameHostOptions { Store = s });
        host.CreateObject("w").AddComponent<Writer>();
        host.Tick(1 / 60f);
        host.Tick(1 / 60f);
        // The test calls no Commit and the store is still open, so these values can only have
        // reached the disk through Tick.
        var disk = ReadDisk(DbPath);
        Assert.Equal(2, disk["last"]);
        Assert.Equal(1, disk["k1"]);
    }

    [Fact]
    public void CommitInsideATransactionDoesNotWriteHalfOfIt()
    {
        using var s = new SqliteStore(DbPath, log);
        Assert.ThrowsAny<Exception>(() => s.Transaction(() => { s.SetInt("cash", -50); s.Commit(); throw new Exception("grant failed"); }));
        Assert.False(ReadDisk(DbPath).ContainsKey("cash"));
        Assert.False(s.HasKey("cash"));
    }

    sealed class FailingStore : MemoryStore
    {
        public bool Fail;
        /// <summary>
        /// Throws only outside a transaction, so a nested Commit passes through. The rollback test
        /// relies on Transaction finishing with a Commit that runs when InTransaction is already
        /// false.
        /// </summary>
        public override void Commit() { if (Fail && !InTransaction) throw new IOException("disk full"); base.Commit(); }
    }

    [Fact]
    public void ARunOfFailingFrameCommitsIsLoggedOnceAndAgainAfterARecovery()
    {
        var s = new FailingStore { Fail = true };
        var host = new GameHost(new GameHostOptions { Store = s });
        int Logged() => Dumps.Events(host)["events"]!.AsArray().Count(e => (string?)e!["kind"] == "log" && ((string?)e["text"] ?? "").Contains("commit failed"));
        // Each pass changes a value before its tick, so 30 commits fail in a row, yet one log line
        // is expected.
        for (int i = 0; i < 30; i++) { s.SetInt("frame", i); host.Tick(1 / 60f); }
        Assert.Equal(1, Logged());
        s.Fail = false;
        // One successful commit ends the run of failures, so the next failure counts as new.
        host.Tick(1 / 60f);
        s.Fail = true;
        for (int i = 0; i < 30; i++) { s.SetInt("frame", i); host.Tick(1 / 60f); }
        // Expecting 1 rather than 2 relies on Logged counting only the events since its previous
        // call.
        Assert.Equal(1, Logged());
    }

    [Fact]
    public void TransactionWhoseCommitFailsIsRolledBackInMemory()
    {
        var s = new FailingStore();
        s.SetInt("cash", 100); s.Commit();
        s.Fail = true;
        // The body itself succeeds; the exception comes from the commit at the end, and must both
        // reach the caller and undo cash and ball.
        Assert.Throws<IOException>(() => s.Transaction(() => { s.SetInt("cash", 40); s.SetInt("ball", 1); }));
        Assert.Equal(100, s.GetInt("cash"));
        Assert.False(s.HasKey("ball"));
    }

    [Fact]
    public void AKilledProcessLeavesTheCommittedValues()
    {
        var s = new SqliteStore(DbPath, log); // never disposed: the process "dies" with it open
        s.SetInt("cash", 10);
        s.SetString("name", "a");
        s.Commit();
        s.Transaction(() => s.SetInt("cash", 20));
        s.SetInt("cash", 999); // written but not committed when the process dies
        // The files are copied while s is open, because closing it would write the pending 999,
        // just as closing writes the pending delete in the reopen test.
        var copy = Path.Combine(dir, "copy");
        Directory.CreateDirectory(copy);
        // The lock file belongs to the running game, not to the save.
        foreach (var f in Directory.GetFiles(dir, "save.db*").Where(f => !f.EndsWith(".lock"))) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)));
        using var reopened = new SqliteStore(Path.Combine(copy, "save.db"), log);
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(20, reopened.GetInt("cash"));
        Assert.Equal("a", reopened.GetString("name"));
        GC.KeepAlive(s);
        s.Dispose();
    }

    [Fact]
    public void ValuesSurviveAClosedAndReopenedStore()
    {
        // DeleteKey comes after the last Commit, so only Dispose can carry it to the disk.
        using (var s = new SqliteStore(DbPath, log)) { s.SetInt("cash", 7); s.SetString("deleted", "x"); s.Commit(); s.DeleteKey("deleted"); }
        using var again = new SqliteStore(DbPath, log);
        Assert.Equal(7, again.GetInt("cash"));
        Assert.False(again.HasKey("deleted"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("damaged pages")]
    public void ADamagedFileIsMovedAsideAndAFreshStoreOpens(string damage)
    {
        if (damage == "garbage") File.WriteAllText(DbPath, "this is not a saved game at all, just some bytes " + new string('x', 5000));
        else
        {
            using (var s = new SqliteStore(DbPath, log))
            {
                // 500 values of 100 characters make about 50,000 bytes, enough to spread over many
                // pages past the part left intact below.
                for (int i = 0; i < 500; i++) s.SetString("key" + i, new string('v', 100));
                s.Commit();
            }
            SqliteConnection.ClearAllPools();
            var bytes = File.ReadAllBytes(DbPath);
            Assert.True(bytes.Length > 8192);
            var rnd = new Random(1);
            // The first 4096 bytes, header included, stay whole, so the file still looks like a
            // database and the damage has to be found further in. The fixed seed gives the same
            // bytes on each run.
            for (int i = 4096; i < bytes.Length; i++) bytes[i] = (byte)rnd.Next(256);
            File.WriteAllBytes(DbPath, bytes);
        }
        using var store = new SqliteStore(DbPath, log);
        Assert.NotNull(store.RecoveryNotice);
        Assert.Contains("could not be read", store.RecoveryNotice);
        Assert.Contains("fresh", store.RecoveryNotice);
        // Companion -wal and -shm files may be moved too; they are left out so that Single counts
        // just the main file.
        var aside = Directory.GetFiles(dir, "save.db.damaged-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();
        Assert.Single(aside);
        Assert.Contains(Path.GetFileName(aside[0]), store.RecoveryNotice);
        Assert.Contains(log.Lines, l => l.Contains("moved it to"));
        Assert.Empty(store.Snapshot());
        store.SetInt("cash", 3);
        store.Commit();
        Assert.Equal(3, ReadDisk(DbPath)["cash"]);
    }
}

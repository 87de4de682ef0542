/*
 * Checks which files SqliteStore accepts as its save and that a refused one is left unchanged. The
 * tests prepare a file in a temporary folder of their own, open a store on it and look at the
 * problem reported. Hashes and folder listings from before and after show whether the refused open
 * left a trace. A lock held by one store must also stop a second store that comes by a different
 * path.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Dunkforge.Engine;
using Microsoft.Data.Sqlite;

namespace Dunkforge.Engine.Tests;

/// <summary>The save at its edges: other paths to the same file, files that are not ours, files that cannot be written.</summary>
[Collection(SaveFileTests.Name)]
public sealed class SaveEdgeTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "dunkforge-edge-" + Guid.NewGuid().ToString("N"));
    readonly BufferLog log = new();

    public SaveEdgeTests() { Directory.CreateDirectory(dir); }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        // Takes the read-only mark off first, since Windows will not delete a file that carries
        // it.
        foreach (var f in Directory.GetFiles(dir)) try { File.SetAttributes(f, FileAttributes.Normal); } catch (IOException) { }
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    string DbPath => Path.Combine(dir, "save.db");

    static void Exec(SqliteConnection c, string sql) { using var cmd = c.CreateCommand(); cmd.CommandText = sql; cmd.ExecuteNonQuery(); }

    string Hash(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));

    void MakeSave()
    {
        using var s = new SqliteStore(DbPath, log);
        s.SetInt("CASH", 1234);
        s.Commit();
    }

    /// <summary>
    /// Returns 0 on success, which the caller asserts.
    /// </summary>
    [DllImport("libc", EntryPoint = "link", SetLastError = true)] static extern int Link(string from, string to);

    [Theory]
    [InlineData("symbolic link")]
    [InlineData("hard link")]
    [InlineData("another spelling")]
    public void EveryPathToOneSaveSharesOneLock(string how)
    {
        // The hard link goes through libc, so the test does nothing on Windows.
        if (OperatingSystem.IsWindows()) return;
        MakeSave();
        Directory.CreateDirectory(Path.Combine(dir, "other"));
        // The first two are different names for the same file, the last is the same name written
        // with detours. Comparing path strings as given would miss all three.
        string second = how switch
        {
            "symbolic link" => File.CreateSymbolicLink(Path.Combine(dir, "other", "link.db"), DbPath).FullName,
            "hard link" => Path.Combine(dir, "other", "hard.db"),
            _ => Path.Combine(dir, "other", "..", ".", "save.db"),
        };
        // A hard link needs an existing target, so the save was made before this point.
        if (how == "hard link") Assert.Equal(0, Link(DbPath, second));
        using (var first = new SqliteStore(DbPath, log))
        {
            var e = Assert.Throws<SaveUnavailableException>(() => new SqliteStore(second, log));
            Assert.Equal(SaveProblem.InUse, e.Problem);
            // Written after the refusal, which shows that the failed second open did not break the
            // first store. No Commit is needed, as closing writes it.
            first.SetInt("CASH", 99);
        }
        // Once the first copy is closed the other path opens the same save.
        using var again = new SqliteStore(second, log);
        Assert.Equal(99, again.GetInt("CASH"));
    }

    [Fact]
    public void AReadOnlySaveFileIsRefusedAndLeftAsItIs()
    {
        MakeSave();
        File.SetAttributes(DbPath, FileAttributes.ReadOnly);
        var before = Hash(DbPath);
        // Sorted, because the order of a folder listing is not guaranteed. Comparing the lists
        // shows that no side file or copy was left behind.
        var files = Directory.GetFiles(dir).Order().ToArray();
        var e = Assert.Throws<SaveUnavailableException>(() => new SqliteStore(DbPath, log));
        Assert.Equal(SaveProblem.ReadOnly, e.Problem);
        Assert.Contains("read-only", e.Message);
        Assert.Equal(before, Hash(DbPath));
        Assert.Equal(files, Directory.GetFiles(dir).Order().ToArray());
    }

    /// <summary>
    /// The cases come closer to a real save step by step: an unrelated table, a kv table with other
    /// columns, the right kv table beside a second table, and the right one with an extra index.
    /// The name kv alone is therefore not enough.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes(body) VALUES ('keep me');")]
    [InlineData("CREATE TABLE kv (k TEXT PRIMARY KEY, v BLOB); INSERT INTO kv VALUES ('a', x'00');")]
    [InlineData("CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, ival INTEGER, sval TEXT) WITHOUT ROWID; CREATE TABLE users (name TEXT);")]
    [InlineData("CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, ival INTEGER, sval TEXT) WITHOUT ROWID; CREATE INDEX byval ON kv(ival);")]
    public void AnotherProgramsDatabaseIsRefusedAndLeftByteForByte(string schema)
    {
        using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            other.Open();
            Exec(other, schema);
        }
        // Taken after the other connection has closed, so that its last writes are in the file.
        var before = Hash(DbPath);
        var e = Assert.Throws<SaveUnavailableException>(() => new SqliteStore(DbPath, log));
        Assert.Equal(SaveProblem.NotOurs, e.Problem);
        Assert.Contains("another program's database", e.Message);
        Assert.DoesNotContain('\n', e.Message);
        SqliteConnection.ClearAllPools();
        Assert.Equal(before, Hash(DbPath));
        // Only the database itself is there: it was not moved aside as damaged and gained no
        // companions.
        Assert.Equal(new[] { DbPath }, Directory.GetFiles(dir));
    }

    [Fact]
    public void ADatabaseMadeButNeverFilledIsTakenAsANewSave()
    {
        using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            other.Open();
            // Switching the journal mode writes a valid database file that has no tables. Having
            // nothing in it, the file cannot belong to another program, and the store must take it
            // without a recovery notice.
            Exec(other, "PRAGMA journal_mode=WAL;");
        }
        using var s = new SqliteStore(DbPath, log);
        Assert.Null(s.RecoveryNotice);
        s.SetInt("CASH", 5);
        s.Commit();
    }
}

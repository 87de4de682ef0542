using Dunkforge.Engine;
using Microsoft.Data.Sqlite;

namespace Dunkforge.Engine.Tests;

/// <summary>Changes that could not be saved (another program held the save) survive a kill, once, and only on the save they were made on.</summary>
[Collection(SaveFileTests.Name)]
public sealed class UnsavedChangesTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "dunkforge-unsaved-" + Guid.NewGuid().ToString("N"));
    readonly BufferLog log = new();

    public UnsavedChangesTests() { Directory.CreateDirectory(dir); }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    string DbPath => Path.Combine(dir, "save.db");
    string Kept => DbPath + ".unsaved";

    static SqliteConnection Lock(string path)
    {
        var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using var cmd = other.CreateCommand();
        cmd.CommandText = "BEGIN IMMEDIATE;";
        cmd.ExecuteNonQuery();
        return other;
    }

    /// <summary>A save of CASH 100, then a won match and its pay made while another program holds the lock, then a kill.</summary>
    void PlayWhileLockedAndDie()
    {
        using (var s = new SqliteStore(DbPath, log)) { s.SetInt("CASH", 100); s.SetInt("MATCH", 6); s.SetString("GONE", "x"); }
        var store = new SqliteStore(DbPath, log);
        using (Lock(DbPath))
        {
            store.Transaction(() => { store.SetInt("MATCH", 7); store.SetInt("CASH", 350); store.SetInt("PAID_MATCH", 7); store.DeleteKey("GONE"); });
            Assert.NotNull(store.WriteProblem);
            Assert.True(File.Exists(Kept));
            store.Abandon();
        }
    }

    [Fact]
    public void AMatchPaidWhileTheSaveWasLockedSurvivesAKill()
    {
        PlayWhileLockedAndDie();
        using var again = new SqliteStore(DbPath, log);
        Assert.Equal((7, 350, 7), (again.GetInt("MATCH"), again.GetInt("CASH"), again.GetInt("PAID_MATCH")));
        Assert.False(again.HasKey("GONE"));
        Assert.False(File.Exists(Kept));
        again.Dispose();
        using var third = new SqliteStore(DbPath, log);
        Assert.Equal(350, third.GetInt("CASH"));
    }

    [Fact]
    public void KeptChangesAlreadyInTheSaveAreNotPutInTwice()
    {
        PlayWhileLockedAndDie();
        var copy = File.ReadAllText(Kept);
        using (var s = new SqliteStore(DbPath, log)) { Assert.Equal(350, s.GetInt("CASH")); s.SetInt("CASH", 500); }
        // As if the game died after the commit that put them in and before their file went.
        File.WriteAllText(Kept, copy);
        using var again = new SqliteStore(DbPath, log);
        Assert.Equal(500, again.GetInt("CASH"));
        Assert.False(File.Exists(Kept));
    }

    [Fact]
    public void KeptChangesOfAnotherStateOfTheSaveAreSetAside()
    {
        PlayWhileLockedAndDie();
        var text = File.ReadAllText(Kept);
        File.WriteAllText(Kept, text.Replace("\"base\":0", "\"base\":41"));
        using var again = new SqliteStore(DbPath, log);
        Assert.Equal(100, again.GetInt("CASH"));
        Assert.Single(Directory.GetFiles(dir, "save.db.unsaved.set-aside-*"));
        Assert.Contains(log.Lines, l => l.Contains("set aside"));
    }
}

using Dunkforge.Engine;
using Microsoft.Data.Sqlite;

namespace Dunkforge.Game.Tests.Economy;

/// <summary>A purchase made while another program holds the save's write lock stays with the store until it is on disk.</summary>
public class PurchaseWhileLockedTests
{
    static HeadlessHost Run(string path, CrashingJournal journal)
    {
        var early = new BufferLog();
        var hh = HeadlessHost.Create(new SqliteStore(path, early), early, 1, true, GameApp.Boot, GameApp.Start, typeof(GameApp).Assembly);
        hh.Clock.SetUtc(1_800_000_000);
        var s = hh.Host.Store;
        if (s.GetInt("NUM_SESSIONS") == 0) { s.SetInt("NUM_SESSIONS", 9); s.SetString("TEAM_NAME", "Hawks"); }
        hh.Host.Services.Purchases = new RecordingPurchases(hh.Host.Events, journal);
        hh.Start();
        while (hh.Host.Scenes.Current != "MainUI") hh.Frames(1);
        return hh;
    }

    static SqliteConnection Lock(string path)
    {
        var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using var cmd = other.CreateCommand();
        cmd.CommandText = "BEGIN EXCLUSIVE;";
        cmd.ExecuteNonQuery();
        return other;
    }

    [Theory]
    [InlineData(false)] // the game is killed while the lock is still held
    [InlineData(true)]  // the lock goes and the game closes: the grant reaches the disk, the store still holds it
    public void A_purchase_made_while_the_save_is_locked_stays_pending_and_is_granted_once(bool unlockBeforeKill)
    {
        string dir = Path.Combine(Path.GetTempPath(), "dunkforge-locked-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "save.db");
        var journal = new CrashingJournal();
        var first = Run(path, journal);
        int gold = Currency.GetCurrentGold();
        var other = Lock(path);
        StoreBilling.Buy(first.Host, StoreProducts.GoldPackId(2));
        Assert.NotNull(first.Host.Store.WriteProblem);
        // Granted in memory, but the store keeps the transaction: nothing is on disk yet.
        Assert.Equal(gold + 480, Currency.GetCurrentGold());
        Assert.Single(journal.Durable, r => !r.Acknowledged);
        if (unlockBeforeKill)
        {
            other.Dispose();
            ((SqliteStore)first.Host.Store).Dispose();
            Assert.Null(first.Host.Store.WriteProblem);
            Assert.Single(journal.Durable, r => !r.Acknowledged);
        }
        ((SqliteStore)first.Host.Store).Abandon();
        other.Dispose();

        using var second = Run(path, journal);
        second.Frames(5);
        Assert.Equal(gold + 480, Currency.GetCurrentGold());
        Assert.Equal(1, second.Host.Store.GetInt("NUM_PURCHASES"));
        Assert.DoesNotContain(journal.Durable, r => !r.Acknowledged);
        ((SqliteStore)second.Host.Store).Abandon();
        using var third = Run(path, journal);
        Assert.Equal(gold + 480, Currency.GetCurrentGold());
        first.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(dir, recursive: true);
    }
}

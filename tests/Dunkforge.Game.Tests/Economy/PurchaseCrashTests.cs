using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Economy;

/// <summary>
/// A store journal that outlives the game, and can stop the process at its n-th save: the save throws and
/// nothing after it in that run is kept, as when the game is killed at that point.
/// </summary>
sealed class CrashingJournal : IPurchaseJournal
{
    List<PurchaseRecord> durable = new();
    public int saves;
    public int dieAtSave;
    /// <summary>What the failing save throws (a killed process when not set).</summary>
    public Exception? failWith;
    public IReadOnlyList<PurchaseRecord> Load() => durable.ToList();
    public void Save(IReadOnlyList<PurchaseRecord> records)
    {
        if (++saves == dieAtSave) throw failWith ?? new ProcessKilled();
        durable = records.ToList();
    }
    public IReadOnlyList<PurchaseRecord> Durable => durable;
}

sealed class ProcessKilled : Exception { }

public class PurchaseCrashTests
{
    static HeadlessHost Run(string path, CrashingJournal journal)
    {
        var hh = TestGame.Create(path);
        hh.Clock.SetUtc(1_800_000_000);
        var s = hh.Host.Store;
        s.SetInt("NUM_SESSIONS", 9);
        s.SetString("TEAM_NAME", "Hawks");
        hh.Host.Services.Purchases = new RecordingPurchases(hh.Host.Events, journal);
        hh.Start();
        while (hh.Host.Scenes.Current != "MainUI") hh.Frames(1);
        return hh;
    }

    [Theory]
    // the journal save the process dies at (1: recording the payment, 2: the acknowledgement) → gold granted
    [InlineData(1, 0)]
    [InlineData(2, 480)]
    [InlineData(0, 480)]    // no crash at all
    public void A_kill_between_the_grant_and_its_acknowledgement_grants_once_after_a_restart(int dieAtSave, int granted)
    {
        string dir = Path.Combine(Path.GetTempPath(), "dunkforge-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "save.db");
        var journal = new CrashingJournal();
        var first = Run(path, journal);
        int gold = Currency.GetCurrentGold();
        journal.dieAtSave = journal.saves + dieAtSave;
        try { StoreBilling.Buy(first.Host, StoreProducts.GoldPackId(2)); }
        catch (ProcessKilled) { }
        ((SqliteStore)first.Host.Store).Abandon();
        // The first run ends here without another frame or a clean close; a second run opens the same files.
        journal.dieAtSave = 0;
        using var second = Run(path, journal);
        second.Frames(5);
        Assert.Equal(gold + granted, Currency.GetCurrentGold());
        Assert.Equal(granted > 0 ? 1 : 0, second.Host.Store.GetInt("NUM_PURCHASES"));
        Assert.DoesNotContain(journal.Durable, r => !r.Acknowledged);
        // The store may report again at any later start: still once.
        ((SqliteStore)second.Host.Store).Abandon();
        using var third = Run(path, journal);
        Assert.Equal(gold + granted, Currency.GetCurrentGold());
        first.Dispose();
        Directory.Delete(dir, recursive: true);
    }
}

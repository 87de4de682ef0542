using Dunkforge.Engine;
using Microsoft.Data.Sqlite;

namespace Dunkforge.Game.Tests.App;

/// <summary>A save that stops taking writes while the game runs: the game plays on, tells once, and loses nothing it had saved.</summary>
public sealed class SaveInPlayTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "dunkforge-inplay-" + Guid.NewGuid().ToString("N"));
    string DbPath => Path.Combine(dir, "save.db");

    public SaveInPlayTests() { Directory.CreateDirectory(dir); }
    /// <summary>
    /// Pooled connections can keep the file open, which would block the delete on some systems. A
    /// folder that still can't be removed doesn't fail the test.
    /// </summary>
    public void Dispose() { SqliteConnection.ClearAllPools(); try { Directory.Delete(dir, true); } catch (IOException) { } }

    static void Exec(SqliteConnection c, string sql) { using var cmd = c.CreateCommand(); cmd.CommandText = sql; cmd.ExecuteNonQuery(); }

    [Theory]
    [InlineData("PRAGMA query_only=1;")] // a read-only file
    [InlineData("PRAGMA max_page_count=1;")] // a full disk: no page more than the save has now
    public void StartUpAndPaymentsCarryOnWhenNothingCanBeWritten(string breakIt)
    {
        // Writes a good save and closes it first, so there are known values on disk to compare
        // with at the end.
        using (var s = new SqliteStore(DbPath, new BufferLog())) { s.SetString("TEAM_NAME", "Hawks"); s.SetInt("NUM_SESSIONS", 4); s.SetInt("CASH", 900); }
        SqliteConnection? conn = null;
        var early = new BufferLog();
        var store = new SqliteStore(DbPath, early, c => conn = c);
        // These settings belong to one connection, so they must run on the store's own; a second
        // connection would leave the store able to write.
        Exec(conn!, breakIt);
        var hh = HeadlessHost.Create(store, early, 1, true, GameApp.Boot, GameApp.Start, typeof(GameApp).Assembly);
        hh.Clock.SetUtc(1_800_000_000);
        // Enough to need more room than a full disk has.
        hh.Host.Store.SetString("NOTES", new string('n', 20_000));
        hh.Start();
        // The 600-frame limit turns a stuck loading screen into a failed check instead of an
        // endless loop.
        for (int i = 0; i < 600 && hh.Host.Scenes.Current != "MainUI"; i++) hh.Frames(1);
        // The loading screen moved on, and nothing threw (the host is strict).
        Assert.Equal("MainUI", hh.Host.Scenes.Current);
        // The 4 on disk plus this start, counted in memory only.
        Assert.Equal(5, hh.Host.Store.GetInt("NUM_SESSIONS"));
        Assert.NotNull(hh.Host.Store.WriteProblem);

        // A purchase still pays and grants together, in memory, until saving works again.
        Assert.True(Currency.SpendCashFor(300, () => { Supplies.AddItem(Supplies.GRIP, 2); return true; }));
        hh.Wait(1);
        // 900 less the 300 spent. The grant runs inside the same call, so cash and item change
        // together.
        Assert.Equal(600, Currency.GetCurrentCash());
        Assert.Equal(2, Supplies.GetItemAmount(Supplies.GRIP));
        var logs = hh.DumpEvents()["events"]!.AsArray().Where(e => (string?)e!["kind"] == "log").Select(e => (string)e!["text"]!).ToList();
        // Many frames have passed with writes failing, yet the failure is logged just once.
        Assert.Single(logs, l => l.Contains("commit failed"));

        hh.Dispose(); // closing with unsaved changes ends quietly
        var disk = SaveFileReader.Read(DbPath);
        // The file still holds the values from before the break: 4 sessions and 900 cash, not 5
        // and 600.
        Assert.Equal(4, disk.GetInt("NUM_SESSIONS"));
        Assert.Equal(900, disk.GetInt("CASH"));
    }

    [Fact]
    public void WritesKeptWhileTheDiskWasFullReachItOnceItHasRoom()
    {
        SqliteConnection? conn = null;
        var early = new BufferLog();
        var store = new SqliteStore(DbPath, early, c => conn = c);
        var hh = HeadlessHost.Create(store, early, 1, true, GameApp.Boot, GameApp.Start, typeof(GameApp).Assembly);
        hh.Clock.SetUtc(1_800_000_000);
        Exec(conn!, "PRAGMA max_page_count=1;");
        // Too long for the capped file, so saving fails from the start of this new game.
        hh.Host.Store.SetString("NOTES", new string('n', 20_000));
        hh.Start();
        hh.Wait(3);
        Assert.NotNull(hh.Host.Store.WriteProblem);
        // Lifts the cap on the same connection; one frame is then enough for the waiting changes
        // to be written and the problem cleared.
        Exec(conn!, "PRAGMA max_page_count=100000;");
        hh.Frames(1);
        Assert.Null(hh.Host.Store.WriteProblem);
        hh.Dispose();
        var disk = SaveFileReader.Read(DbPath);
        // The test never sets these three values itself: they come from start-up while the disk
        // was full, so finding them shows the held writes were not lost.
        Assert.Equal(1, disk.GetInt("NUM_SESSIONS"));
        Assert.Equal(500, disk.GetInt("CASH"));
        Assert.Equal(6, disk.GetInt("GOLD"));
    }

    [Fact]
    public void TheResultsScreenPaysAndMovesOnWhileNothingCanBeWritten()
    {
        SqliteConnection? conn = null;
        var early = new BufferLog();
        var store = new SqliteStore(DbPath, early, c => conn = c);
        var hh = HeadlessHost.Create(store, early, 1, true, GameApp.Boot, GameApp.Start, typeof(GameApp).Assembly);
        hh.Clock.SetUtc(1_800_000_000);
        store.SetInt("NUM_SESSIONS", 9);
        store.SetString("TEAM_NAME", "Hawks");
        Results.ResultsFixture.InTournament(store, 0, 2);
        hh.Start();
        for (int i = 0; i < 600 && hh.Host.Scenes.Current != "MainUI"; i++) hh.Frames(1);
        int cash0 = Currency.GetCurrentCash();
        // Blocks writing only once the menu is reached, so the tournament set-up is saved normally
        // and the payout is the part that meets the failure.
        Exec(conn!, "PRAGMA query_only=1;");
        Results.ResultsFixture.Match(11, 5);
        var r = Results.ResultsFixture.Load(hh);
        hh.Wait(4);
        // The payout must arrive in memory in full; the check after it rules out a match that paid
        // nothing.
        Assert.Equal(cash0 + r.totalCashNum, Currency.GetCurrentCash());
        Assert.True(r.totalCashNum > 0);
        Assert.True(hh.Tap("ClaimButton"));
        hh.Wait(3);
        Assert.NotEqual("GameResults", hh.Host.Scenes.Current);
        Assert.NotNull(hh.Host.Store.WriteProblem);
        Assert.Equal(0, hh.Host.ExceptionCount);
        hh.Dispose();
    }
}

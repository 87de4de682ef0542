/*
 * Checks that a purchase is settled by the buyer's answer and by the game's receiver, and that the
 * journal file carries unfinished purchases over a restart. Each test works in its own temporary
 * folder. The first clicks through a real WindowOverlay, then opens a second store on the same
 * file; the second gives the journal a file it cannot parse.
 */
using System.Numerics;
using Dunkforge.Desktop.Window;
using Dunkforge.Engine;

namespace Dunkforge.Window.Tests;

public class LocalStoreTests
{
    /// <summary>
    /// Keeps the log lines in memory so that a test can look for one.
    /// </summary>
    sealed class Lines : ILog { public readonly List<string> All = new(); public void Info(string line) => All.Add(line); }

    /// <summary>
    /// Draws the overlay and looks for the text with this exact label, so the click follows the
    /// layout. A label that is not drawn throws, which fails the test at the cause.
    /// </summary>
    static Vector2 ButtonCentre(WindowOverlay o, string label)
    {
        var list = new DrawList();
        o.Emit(list, 1920, 1080);
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            if (c.Kind == DrawKind.Text && c.Text == label) return c.Position + c.Size / 2;
        }
        throw new InvalidOperationException($"no button {label} is drawn");
    }

    [Theory]
    // confirmed, receiver grants → outcome, transactions left pending
    [InlineData(true, true, PurchaseOutcome.Completed, 0)]
    [InlineData(true, false, PurchaseOutcome.Pending, 1)]
    [InlineData(false, true, PurchaseOutcome.Cancelled, 0)]
    public void The_dialog_decides_and_only_a_granted_purchase_is_a_success(bool confirm, bool grants, PurchaseOutcome expected, int pending)
    {
        var dir = Directory.CreateTempSubdirectory("dunkforge-store-");
        var path = Path.Combine(dir.FullName, "save.db.purchases.json");
        var overlay = new WindowOverlay(e => throw e);
        var store = new LocalStorePurchases(overlay, new FilePurchaseJournal(path, new Lines()));
        store.Define(new StoreProduct("dunkforge.goldpack3", "480 金币", "$19.99", true));
        var reports = new List<PurchaseReport>();
        // The receiver's answer decides whether a confirmed purchase is finished. In the second
        // row it returns false: one report, outcome Pending, one transaction kept.
        store.SetReceiver(r => { reports.Add(r); return grants; });
        var outcomes = new List<PurchaseOutcome>();
        store.Buy("dunkforge.goldpack3", outcomes.Add);
        Assert.Empty(reports);                        // nothing happens before the buyer answers
        overlay.Update(1 / 60f, ButtonCentre(overlay, confirm ? "购买 $19.99" : "取消"), false, false);
        Assert.Equal(new[] { expected }, outcomes);
        Assert.Equal(confirm ? 1 : 0, reports.Count);
        // What the store kept survives a restart, and a pending one is reported again.
        var again = new LocalStorePurchases(new WindowOverlay(e => throw e), new FilePurchaseJournal(path, new Lines()));
        Assert.Equal(pending, again.PendingCount);
        int redelivered = 0;
        // Setting a receiver hands over the kept transactions during the call itself. This one
        // grants them, so the count falls to zero.
        again.SetReceiver(_ => { redelivered++; return true; });
        Assert.Equal(pending, redelivered);
        Assert.Equal(0, again.PendingCount);
        dir.Delete(recursive: true);
    }

    /// <summary>
    /// A journal that cannot be parsed loads as empty, but its text is kept unchanged under a new
    /// name and a log line tells of it, so no purchase record is lost silently.
    /// </summary>
    [Fact]
    public void An_unreadable_journal_is_kept_aside_never_overwritten()
    {
        var dir = Directory.CreateTempSubdirectory("dunkforge-store-");
        var path = Path.Combine(dir.FullName, "save.db.purchases.json");
        File.WriteAllText(path, "{ not a journal");
        var log = new Lines();
        var journal = new FilePurchaseJournal(path, log);
        Assert.Empty(journal.Load());
        var aside = Directory.GetFiles(dir.FullName, "save.db.purchases.json.unreadable-*");
        Assert.Single(aside);
        Assert.Equal("{ not a journal", File.ReadAllText(aside[0]));
        Assert.Contains(log.All, l => l.Contains("could not be read"));
        dir.Delete(recursive: true);
    }
}

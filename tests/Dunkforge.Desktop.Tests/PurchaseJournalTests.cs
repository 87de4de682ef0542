/*
 * Exercises FilePurchaseJournal against real files: loading damaged text, loading sound text, and
 * saving where symbolic links stand in the way. The records A, B and C are the good ones that each
 * damaged text carries around or before its fault. The test framework makes a new instance for
 * each case, so every case has its own folder and log, and Dispose removes the folder.
 */
using Dunkforge.Desktop.Window;
using Dunkforge.Engine;

namespace Dunkforge.Desktop.Tests;

/// <summary>The store's journal file keeps every good record through a bad one or a cut, and never writes through a link.</summary>
public sealed class PurchaseJournalTests : IDisposable
{
    readonly string dir = Cli.TempDir();
    readonly BufferLog log = new();
    string JournalPath => Path.Combine(dir, "save.db.purchases.json");

    /// <summary>
    /// A folder that cannot be removed because of an I/O error must not fail a test that passed.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, recursive: true); } catch (IOException) { } }

    const string A = """{"TransactionId":"local-a","ProductId":"gold2","Consumable":true,"Acknowledged":false}""";
    const string B = """{"TransactionId":"local-b","ProductId":"deal1","Consumable":false,"Acknowledged":true}""";
    const string C = """{"TransactionId":"local-c","ProductId":"gold1","Consumable":true,"Acknowledged":false}""";

    /// <summary>
    /// Faults sit in the middle, where reading must resume after them, or at the end, where the
    /// text just stops. C[..30] stops just inside the second field name, after a complete local-c
    /// id, yet that fragment must not add a second local-c.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "a record of the wrong shape", $"[{A},{{\"TransactionId\":7,\"ProductId\":[1]}},{B},{C}]" },
        { "a record with no product", $"[{A},{{\"TransactionId\":\"local-x\"}},{B},{C}]" },
        { "a garbled record", $"[{A},{{\"TransactionId\":\"local-x\",\"Produ@@##,{B},{C}]" },
        { "a cut file", $"[{A},{B},{C},{C[..30]}" },
        { "a cut inside a record's first field", $"[{A},{B},{C},{{\"TransactionId\":\"loc" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void GoodRecordsSurviveABadOneOrACut(string what, string text)
    {
        File.WriteAllText(JournalPath, text);
        var records = new FilePurchaseJournal(JournalPath, log).Load();
        // SequenceEqual also fixes the order and rules out duplicates; the damaged record's
        // description is shown on failure.
        Assert.True(new[] { "local-a", "local-b", "local-c" }.SequenceEqual(records.Select(r => r.TransactionId)), what);
        Assert.Equal("gold2", records[0].ProductId);
        Assert.True(records[1].Acknowledged);
        // The file as it was is kept aside and said in the log; the journal holds the good records only.
        var aside = Assert.Single(Directory.GetFiles(dir, "save.db.purchases.json.unreadable-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(log.Lines, l => l.Contains("set aside") && l.Contains("3 kept"));
        // A second load finds the three records in the rewritten journal, and the next check shows
        // that it set nothing more aside.
        Assert.Equal(3, new FilePurchaseJournal(JournalPath, log).Load().Count);
        Assert.Single(Directory.GetFiles(dir, "save.db.purchases.json.unreadable-*"));
    }

    [Fact]
    public void ASoundJournalIsReadAsItIs()
    {
        File.WriteAllText(JournalPath, $"[{A},{B}]");
        Assert.Equal(2, new FilePurchaseJournal(JournalPath, log).Load().Count);
        Assert.Empty(Directory.GetFiles(dir, "*.unreadable-*"));
    }

    [Fact]
    public void SavingNeverWritesThroughAPlantedLink()
    {
        var victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "precious");
        // A link at the name the journal's temporary file once had, and one at the journal itself.
        File.CreateSymbolicLink(JournalPath + ".tmp", victim);
        var journal = new FilePurchaseJournal(JournalPath, log);
        journal.Save([new PurchaseRecord("local-a", "gold2", true, false)]);
        Assert.Equal("precious", File.ReadAllText(victim));
        // The name must be free before a link can be created there.
        File.Delete(JournalPath);
        File.CreateSymbolicLink(JournalPath, victim);
        journal.Save([new PurchaseRecord("local-b", "gold2", true, false)]);
        Assert.Equal("precious", File.ReadAllText(victim));
        // A null LinkTarget means the journal is now a regular file: the save replaced the link
        // instead of following it.
        Assert.Null(new FileInfo(JournalPath).LinkTarget);
        Assert.Equal("local-b", Assert.Single(journal.Load()).TransactionId);
        // No temporary file is left behind.
        Assert.Empty(Directory.GetFiles(dir, ".*.tmp"));
    }
}

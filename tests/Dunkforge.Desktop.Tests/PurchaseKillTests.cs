using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dunkforge.Desktop.Window;
using Dunkforge.Engine;

namespace Dunkforge.Desktop.Tests;

public class PurchaseKillTests
{
    /// <summary>Store transactions the journal still holds unacknowledged.</summary>
    static List<string> Pending(string journal) =>
        !File.Exists(journal) ? new() :
        (JsonSerializer.Deserialize<List<PurchaseRecord>>(File.ReadAllText(journal)) ?? new()).Where(r => !r.Acknowledged).Select(r => r.TransactionId).ToList();

    [Fact]
    public void A_kill_9_between_a_grant_and_its_acknowledgement_grants_once_after_a_restart()
    {
        var dir = Cli.TempDir();
        var save = Path.Combine(dir, "save.db");
        var journal = FilePurchaseJournal.PathFor(save);
        // Gold packs bought one after another from the get-gold dialog, with a frame now and then.
        var script = new StringBuilder("clock 1800000000\nint NUM_SESSIONS 9\nstr TEAM_NAME Hawks\nstart\nwait 4\ncall PlusButton GetGoldButton.ShowGetGoldBox\nframes 2\n");
        for (int i = 0; i < 3000; i++) script.Append(i % 20 == 19 ? "frames 1\n" : "call GoldPack0 BuyGoldButton.Buy\n");
        File.WriteAllText(Path.Combine(dir, "buy.txt"), script.ToString());

        bool caught = false;
        // A kill lands in that short window only now and then; on a busy machine it can take a few dozen tries.
        for (int attempt = 0; attempt < 36 && !caught; attempt++)
        {
            using (var p = Cli.Start($"--headless --save {save} --script {Path.Combine(dir, "buy.txt")}"))
            {
                var deadline = DateTime.UtcNow.AddSeconds(60);
                long startLen = File.Exists(save + "-wal") ? new FileInfo(save + "-wal").Length : 0;
                while (DateTime.UtcNow < deadline && !p.HasExited && !(File.Exists(journal) && File.Exists(save + "-wal") && new FileInfo(save + "-wal").Length > startLen + 40_000))
                    Thread.Sleep(20);
                Thread.Sleep(Random.Shared.Next(0, 300));
                Assert.False(p.HasExited, "the purchases ended before the process could be killed");
                p.Kill(entireProcessTree: true);
                p.WaitForExit();
            }
            // Was the process killed after a grant was committed and before the store heard of it?
            using (var store = new SqliteStore(save, new BufferLog()))
                caught = Pending(journal).Any(tx => store.GetString("IAP_GRANTED_" + tx).Length > 0);

            var (code, stdout, stderr) = Cli.Run($"--headless --save {save} --script -", "start\nwait 4\ndump store\n");
            Assert.True(code == 0, stderr);
            var kv = JsonNode.Parse(stdout.Split('\n').Last(l => l.StartsWith("{\"store\"")))!["store"]!.AsObject();
            int granted = kv.Count(e => e.Key.StartsWith("IAP_GRANTED_"));
            Assert.True(granted > 0, "no purchase went through");
            // Each transaction granted once: the gold, the count and the marks agree, and nothing is left pending.
            Assert.Equal(100 * granted, (int)kv["GOLD_REV_iap"]!);
            Assert.Equal(granted, (int)kv["NUM_PURCHASES"]!);
            Assert.Empty(Pending(journal));
        }
        Assert.True(caught, "no kill landed between a grant's commit and its acknowledgement");
        Directory.Delete(dir, recursive: true);
    }
}

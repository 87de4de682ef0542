/*
 * Checks what the save holds after the process is killed and after the file itself is damaged. The
 * first test kills a script that grants the same wallet every frame, then opens the save directly
 * with SqliteStore to see that no frame was stored in part. The second puts junk in place of the
 * save and expects a fresh game, a notice, and the junk kept under another name.
 */
using System.Text;
using Dunkforge.Engine;

namespace Dunkforge.Desktop.Tests;

public class SaveSafetyTests
{
    [Fact]
    public void AKilledProcessLeavesWholeFramesOnDisk()
    {
        var dir = Cli.TempDir();
        var save = Path.Combine(dir, "save.db");
        // Each frame grants the starting wallet once more: cash, gold and experience always move together.
        var script = new StringBuilder("clock 1800000000\nstart\nwait 3\n");
        // The script is far longer than the kill needs, so the process is still writing when it
        // comes.
        for (int i = 0; i < 20000; i++) script.Append("call static Currency.SetStartingAmounts\nframes 1\n");
        File.WriteAllText(Path.Combine(dir, "s.txt"), script.ToString());
        using var p = Cli.Start($"--headless --save {save} --script {Path.Combine(dir, "s.txt")}");
        // Wait until the game has written for a while, then kill it without warning.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && !p.HasExited)
        {
            Thread.Sleep(200);
            if (File.Exists(save + "-wal") && new FileInfo(save + "-wal").Length > 200_000) break;
        }
        Assert.False(p.HasExited, "the script ended before it could be killed");
        p.Kill(entireProcessTree: true);
        p.WaitForExit();

        var log = new BufferLog();
        using var store = new SqliteStore(save, log);
        Assert.Null(store.RecoveryNotice);
        int cash = store.GetInt("CASH"), gold = store.GetInt("GOLD"), xp = store.GetInt("XP");
        // One grant is 500 cash, so more than 500 means at least a second grant reached the disk.
        Assert.True(cash > 500, $"expected several frames on disk, cash {cash}");
        // A grant is 500 cash, 6 gold and 225 experience. After 40 grants the save holds 20000,
        // 240 and 9000, and each division gives 40.
        Assert.Equal(cash / 500, gold / 6);
        Assert.Equal(cash / 500, xp / 225);
        Assert.Equal(0, cash % 500);
        Assert.Equal(1, store.GetInt("NUM_SESSIONS"));
    }

    [Fact]
    public void ADamagedSaveIsMovedAsideAndTheGameSaysSo()
    {
        var dir = Cli.TempDir();
        var save = Path.Combine(dir, "save.db");
        // An SQLite file begins with a fixed text header, so 8192 letters x cannot be read as one.
        File.WriteAllBytes(save, Encoding.ASCII.GetBytes(new string('x', 8192)));
        // The scene is dumped at 2.5 seconds, while the loading screen is still up, and the store
        // a second later.
        var (c, o, e) = Cli.Run($"--headless --save {save} --script -", "clock 1800000000\nstart\nwait 2.5\ndump scene\nwait 1\ndump store\n");
        Assert.True(c == 0, e);
        Assert.Contains("a fresh one was started", e);
        // The loading screen tells the player too.
        var scene = o.Split('\n')[0];
        Assert.Contains("\"scene\":\"LoadApp\"", scene);
        Assert.Contains("The saved game could not be read, so a fresh one was started.", scene);
        Assert.Contains("\"NUM_SESSIONS\":1", o);
        Assert.Single(Directory.GetFiles(dir, "save.db.damaged-*"));
        Assert.Equal(new string('x', 8192), File.ReadAllText(Directory.GetFiles(dir, "save.db.damaged-*")[0]));
    }
}

/*
 * Checks how the program refuses a save path or an export folder it cannot use. Each case prepares
 * a temporary folder or a system one, runs the program through Cli, and looks at the exit code,
 * the error text and what is left on disk. A bad path exits with 2; a save that is in use, locked
 * or read-only exits with 1, as does a refused export. The tests on a shared save depend on order,
 * because the other holder must have the file before the program under test starts.
 */
using Microsoft.Data.Sqlite;

namespace Dunkforge.Desktop.Tests;

/// <summary>The program's answers when the save cannot be used: one plain line and an exit code, the file untouched.</summary>
public class SaveRefusalTests
{
    /// <summary>
    /// Rejects stack traces as well as extra lines: "   at " is how .NET begins each stack frame.
    /// </summary>
    static void AssertOneLine(string stderr, string expected)
    {
        var text = stderr.Trim();
        Assert.Contains(expected, text);
        Assert.DoesNotContain("Exception", text);
        Assert.DoesNotContain("   at ", text);
        Assert.Single(text.Split('\n'));
    }

    /// <summary>
    /// DIR stands for a temporary folder that exists only once the test runs, so the test puts the
    /// real path in.
    /// </summary>
    public static TheoryData<string, string> BadSavePaths => new()
    {
        { "DIR", "is a folder, not a file" },
        { "DIR/", "is a folder, not a file" },
        { "DIR/afile/save.db", "is a file, not a folder" },
        { "", "--save needs a file path" },
        { "  ", "--save needs a file path" },
        { "file:DIR/save.db?mode=memory", "not a URI" },
        { "https://example.org/save.db", "not a URI" },
        { "DIR/missing/save.db", "does not exist" },
    };

    [Theory]
    [MemberData(nameof(BadSavePaths))]
    public void EveryBadSavePathIsOneLineAndExitCodeTwo(string path, string expected)
    {
        var dir = Cli.TempDir();
        File.WriteAllText(Path.Combine(dir, "afile"), "not a folder");
        // The list overload is needed here, as splitting a string would drop the empty and blank
        // paths.
        var (c, _, e) = Cli.Run(["--headless", "--save", path.Replace("DIR", dir), "--script", "-"], "start\n");
        Assert.Equal(2, c);
        AssertOneLine(e, expected);
        // Nothing was made along the way.
        Assert.False(Directory.Exists(Path.Combine(dir, "missing")));
        // The one entry left must be "afile", which the test wrote itself; a stray save or log
        // would make two.
        Assert.Single(Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void ASecondCopyOnTheSameSaveIsRefusedAndTheFirstKeepsItsSave()
    {
        var dir = Cli.TempDir();
        var save = Path.Combine(dir, "save.db");
        // The first copy runs until its standard input closes.
        using var first = Cli.Start(["--headless", "--save", save, "--script", "-"], "clock 1800000000\nstart\nwait 3\n", keepStdinOpen: true);
        // The write-ahead log appears once the first copy has opened its save, so the second copy
        // is not started too early.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && !File.Exists(save + "-wal")) Thread.Sleep(100);
        Assert.False(first.HasExited);

        var (c, o, e) = Cli.Run(["--headless", "--save", save, "--script", "-"], "clock 1800000000\nstart\nwait 3\ndump store\n");
        Assert.Equal(1, c);
        // The second script ends in a dump, so empty output shows the refusal came before any of
        // it ran.
        Assert.Equal("", o);
        AssertOneLine(e, "in use by another copy of the game");

        // The first copy still answers commands after the refusal, and closing its input lets it
        // end normally.
        first.StandardInput.Write("dump store\n");
        first.StandardInput.Close();
        Assert.True(first.WaitForExit(60_000));
        Assert.Equal(0, first.ExitCode);
        Assert.Contains("\"NUM_SESSIONS\":1", first.StandardOutput.ReadToEnd());
        // Only the first copy counted a session.
        var (c2, o2, e2) = Cli.Run(["--headless", "--save", save, "--script", "-"], "clock 1800000000\nstart\nwait 3\ndump store\n");
        Assert.True(c2 == 0, e2);
        // The first copy counted session 1 and this run counts 2; a 3 would mean the refused copy
        // had written to the save.
        Assert.Contains("\"NUM_SESSIONS\":2", o2);
    }

    [Fact]
    public void ASaveLockedByAnotherProgramIsLeftAsItIs()
    {
        var dir = Cli.TempDir();
        var save = Path.Combine(dir, "save.db");
        // A normal run first leaves a valid save, so the later refusal can come only from the
        // lock.
        var (c0, _, e0) = Cli.Run(["--headless", "--save", save, "--script", "-"], "clock 1800000000\nstart\nwait 3\n");
        Assert.True(c0 == 0, e0);
        var before = File.ReadAllBytes(save);
        // Without pooling, disposing the connection really closes the file, so the lock is gone
        // before the bytes are compared.
        using (var other = new SqliteConnection($"Data Source={save};Pooling=False"))
        {
            other.Open();
            // The open transaction holds SQLite's exclusive lock until the connection is disposed.
            using (var cmd = other.CreateCommand()) { cmd.CommandText = "BEGIN EXCLUSIVE;"; cmd.ExecuteNonQuery(); }
            var (c, _, e) = Cli.Run(["--headless", "--save", save, "--script", "-"], "start\n");
            Assert.Equal(1, c);
            AssertOneLine(e, "locked by another program");
        }
        // A locked save must not be mistaken for a damaged one, which would be moved aside under
        // such a name.
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
        Assert.Equal(before, File.ReadAllBytes(save));
    }

    [Fact]
    public void AFolderNobodyMayWriteIsOneLineNotAStackTrace()
    {
        // The kernel's own folders refuse new files even to the superuser, so this holds for every user.
        const string folder = "/sys";
        // On other systems the test returns early and passes without checking anything.
        if (!OperatingSystem.IsLinux() || !Directory.Exists(folder)) return;
        var (c, _, e) = Cli.Run(["--headless", "--save", folder + "/dunkforge-save.db", "--script", "-"], "start\n");
        Assert.Equal(1, c);
        AssertOneLine(e, "read-only");
    }
}

/// <summary>
/// Covers the sound export, which must not write through a symbolic link.
/// </summary>
public class ExportRefusalTests
{
    [Fact]
    public void AnExportIntoALinkedFolderIsRefusedAndWritesNothing()
    {
        var dir = Cli.TempDir();
        var victim = Path.Combine(dir, "victim");
        Directory.CreateDirectory(victim);
        var link = Path.Combine(dir, "sounds");
        Directory.CreateSymbolicLink(link, victim);
        var (c, _, e) = Cli.Run(["--export-sounds", link]);
        Assert.Equal(1, c);
        Assert.Contains("symbolic link", e);
        Assert.DoesNotContain("   at ", e);
        // The link's target is checked, because files written through the link would land there.
        Assert.Empty(Directory.GetFileSystemEntries(victim));
    }
}

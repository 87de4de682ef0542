/*
 * Makes a real save by running the program, marks it read-only, then starts the program on it
 * again. The refusal is judged by exit code, empty output and a single error line, and the folder
 * is compared before and after.
 */
using Microsoft.Data.Sqlite;

namespace Dunkforge.Desktop.Tests;

/// <summary>Saves the program must not play on: refused at start with one line and exit code 1, the file left byte for byte.</summary>
public class SaveEdgeCliTests
{
    static void AssertOneLine(string stderr, string expected)
    {
        var text = stderr.Trim();
        Assert.Contains(expected, text);
        Assert.DoesNotContain("Exception", text);
        Assert.Single(text.Split('\n'));
    }

    /// <summary>
    /// The first run must succeed, or the later refusal would prove nothing about the read-only
    /// mark.
    /// </summary>
    static string MakeSave(string dir)
    {
        var save = Path.Combine(dir, "save.db");
        var (c0, _, e0) = Cli.Run(["--headless", "--save", save, "--script", "-"], "clock 1800000000\nstart\nwait 3\n");
        Assert.True(c0 == 0, e0);
        return save;
    }

    [Fact]
    public void AReadOnlySaveIsRefusedWithExitCodeOne()
    {
        var dir = Cli.TempDir();
        var save = MakeSave(dir);
        File.SetAttributes(save, FileAttributes.ReadOnly);
        var before = File.ReadAllBytes(save);
        // The directory listing is compared as well as the bytes, so a side file left next to the
        // save would fail the test.
        var entries = Directory.GetFileSystemEntries(dir).Order().ToArray();
        var (c, o, e) = Cli.Run(["--headless", "--save", save, "--script", "-"], "clock 1800000000\nstart\nwait 3\ndump store\n");
        Assert.Equal(1, c);
        Assert.Equal("", o);
        AssertOneLine(e, "read-only");
        Assert.Equal(before, File.ReadAllBytes(save));
        Assert.Equal(entries, Directory.GetFileSystemEntries(dir).Order().ToArray());
        File.SetAttributes(save, FileAttributes.Normal);
    }
}

/*
 * Checks where the log is kept, what reaches the terminal, how files rotate and what happens when
 * the folder cannot be made. Folder is tested as a pure function of its arguments; the other tests
 * write real files under the temporary directory and delete them in a finally block.
 */
using Dunkforge.Desktop.Window;

namespace Dunkforge.Desktop.Tests;

public class LogFileTests
{
    /// <summary>
    /// Only an absolute XDG_STATE_HOME is used on Linux: empty, null and relative values all fall
    /// back to the home folder. Off Linux the variable is ignored, even when absolute.
    /// </summary>
    [Theory]
    [InlineData("/xdg/state", true, "/xdg/state/dunkforge")]
    [InlineData("", true, "/home/u/.local/state/dunkforge")]
    [InlineData(null, true, "/home/u/.local/state/dunkforge")]
    [InlineData("relative/state", true, "/home/u/.local/state/dunkforge")]
    [InlineData("/xdg/state", false, "/appdata/dunkforge/logs")]
    public void TheFolderIsTheUsersStateFolder(string? xdg, bool linux, string expected)
    {
        var folder = LogFile.Folder(k => k == "XDG_STATE_HOME" ? xdg : null, linux, "/home/u", "/appdata");
        Assert.Equal(expected, folder);
    }

    [Fact]
    public void LinesGoToTheFileAndOnlyExceptionsToTheTerminalUnlessVerbose()
    {
        var dir = Path.Combine(Path.GetTempPath(), "dunkforge-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            var quiet = new StringWriter();
            // The block disposes the log before its file is read back.
            using (var log = new LogFile(dir, null, quiet))
            {
                log.WriteLine("shot velocity 12.5");
                log.WriteLine("Exception: in Update: boom");
            }
            var text = File.ReadAllText(Path.Combine(dir, "dunkforge.log"));
            Assert.Contains("shot velocity 12.5", text);
            Assert.Contains("Exception: in Update: boom", text);
            // Comparing the whole text also proves that the shot line stayed off the terminal.
            Assert.Equal("dunkforge: Exception: in Update: boom" + Environment.NewLine, quiet.ToString());

            var verbose = new StringWriter();
            using (var log = new LogFile(dir, verbose, quiet)) log.WriteLine("ad layer ready");
            Assert.Equal("ad layer ready" + Environment.NewLine, verbose.ToString());
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void ABigFileRotatesAndOnlyAFewOldOnesAreKept()
    {
        var dir = Path.Combine(Path.GetTempPath(), "dunkforge-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            var line = new string('x', 4000);
            // MaxBytes / 4000 lines fill about one file, so the loop writes enough for Kept + 2
            // files. That is more than the current file and its numbered ones can hold, which
            // forces the oldest to be dropped.
            using (var log = new LogFile(dir, null, TextWriter.Null))
                for (int i = 0; i < (LogFile.MaxBytes / 4000) * (LogFile.Kept + 2); i++) log.WriteLine(line);
            var files = Directory.GetFiles(dir).Select(Path.GetFileName).Order().ToArray();
            Assert.Equal(new[] { "dunkforge.1.log", "dunkforge.2.log", "dunkforge.3.log", "dunkforge.log" }, files);
            // The 8192 bytes of slack leave room for the line that crosses the limit.
            foreach (var f in Directory.GetFiles(dir)) Assert.True(new FileInfo(f).Length < LogFile.MaxBytes + 8192, f);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void AnUnwritableFolderLeavesTheGameRunningQuietly()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The parent of the log folder is an ordinary file, so the folder cannot be created.
            var errors = new StringWriter();
            using var log = new LogFile(Path.Combine(file, "sub"), null, errors);
            log.WriteLine("still fine");
            Assert.Equal("", errors.ToString());
        }
        finally { File.Delete(file); }
    }
}

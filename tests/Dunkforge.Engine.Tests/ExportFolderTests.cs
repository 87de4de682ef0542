/*
 * Runs the export folder against real directories under the system's temp path. Prepare sets up
 * one named situation and returns the path to open, along with a "victim" folder that stands for
 * the user's own data. The tests then check both the outcome of Open or a write and that nothing
 * outside the export folder, or already complete inside it, was changed.
 */
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

/// <summary>Exports write only into a folder of their own, never through a link, and each file whole or not at all.</summary>
public sealed class ExportFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each gets its own random folder and cases can't
    /// see one another's files.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "dunkforge-export-" + Guid.NewGuid().ToString("N"));
    public ExportFolderTests() { Directory.CreateDirectory(root); }
    /// <summary>
    /// Cleanup is best effort: an IOException while deleting the temp folder must not fail a test
    /// that has passed.
    /// </summary>
    public void Dispose() { try { Directory.Delete(root, true); } catch (IOException) { } }

    string At(string name) => Path.Combine(root, name);

    /// <summary>Builds the case's folder; returns the path handed to the export.</summary>
    string Prepare(string setup)
    {
        var dir = At("out");
        var victim = At("victim");
        Directory.CreateDirectory(victim);
        File.WriteAllText(Path.Combine(victim, "keep.txt"), "mine");
        switch (setup)
        {
            case "missing": break;
            case "missing, two levels": dir = Path.Combine(dir, "deeper"); break;
            case "empty": Directory.CreateDirectory(dir); break;
            case "exported before":
                // Open leaves its marker file in the folder. That is what lets the second Open
                // accept a folder that is no longer empty.
                ExportFolder.Open(dir).WriteText("a.wav", "old");
                break;
            case "holds other files":
                Directory.CreateDirectory(dir);
                File.WriteAllText(Path.Combine(dir, "thesis.docx"), "mine");
                break;
            // The marker alone is not enough: a subfolder is nothing an export writes, so its
            // presence makes Open refuse.
            case "ours, but a folder was added":
                ExportFolder.Open(dir);
                Directory.CreateDirectory(Path.Combine(dir, "photos"));
                break;
            case "a link to a folder":
                Directory.CreateSymbolicLink(dir, victim);
                break;
            case "a link to a folder, trailing slash":
                Directory.CreateSymbolicLink(dir, victim);
                // With a trailing slash the system may resolve the path to the link's target, so a
                // check on the path as given could see an ordinary folder.
                dir += "/";
                break;
            case "ours, with a link planted at an export name":
                ExportFolder.Open(dir);
                // Writing a.wav through this link would overwrite keep.txt in the victim folder.
                // Open must refuse before any write is tried.
                File.CreateSymbolicLink(Path.Combine(dir, "a.wav"), Path.Combine(victim, "keep.txt"));
                break;
            case "a file":
                File.WriteAllText(dir, "mine");
                break;
        }
        return dir;
    }

    [Theory]
    [InlineData("missing", true)]
    [InlineData("missing, two levels", true)]
    [InlineData("empty", true)]
    [InlineData("exported before", true)]
    [InlineData("holds other files", false)]
    [InlineData("ours, but a folder was added", false)]
    [InlineData("a link to a folder", false)]
    [InlineData("a link to a folder, trailing slash", false)]
    [InlineData("ours, with a link planted at an export name", false)]
    [InlineData("a file", false)]
    public void AFolderIsTakenOnlyWhenItIsNewEmptyOrOurs(string setup, bool taken)
    {
        var dir = Prepare(setup);
        if (taken)
        {
            var folder = ExportFolder.Open(dir);
            folder.WriteText("a.wav", "new");
            Assert.Equal("new", File.ReadAllText(Path.Combine(dir, "a.wav")));
        }
        else
        {
            var e = Assert.Throws<IOException>(() => ExportFolder.Open(dir));
            // The message has to stay on one line.
            Assert.DoesNotContain('\n', e.Message);
        }
        // Whatever happened, nothing outside the export folder changed.
        Assert.Equal("mine", File.ReadAllText(Path.Combine(At("victim"), "keep.txt")));
        Assert.Single(Directory.GetFileSystemEntries(At("victim")));
        // A refused folder must be left as it was found, so not even the marker may appear beside
        // the user's file.
        if (setup == "holds other files") Assert.Single(Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void AFileIsWrittenWholeOrNotAtAll()
    {
        var folder = ExportFolder.Open(At("out"));
        folder.WriteText("sheet.png", "first");
        // The callback fails after writing 4096 bytes. Its exception must reach the caller
        // unchanged, and the earlier content must survive, so the new bytes can't go straight into
        // the existing file.
        Assert.Throws<InvalidOperationException>(() => folder.Write("sheet.png", s => { s.Write(new byte[4096]); throw new InvalidOperationException("painter failed"); }));
        Assert.Equal("first", File.ReadAllText(At("out/sheet.png")));
        // No half-written leftovers beside it.
        Assert.Equal(new[] { ExportFolder.MarkerName, "sheet.png" }, Directory.GetFiles(At("out")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A name must be a plain file name: parent steps and subfolders are refused with an
    /// ArgumentException before anything is written.
    /// </summary>
    [Theory]
    [InlineData("../escape.wav")]
    [InlineData("sub/a.wav")]
    [InlineData("..")]
    [InlineData("")]
    public void ANameCannotLeaveTheFolder(string name)
    {
        var folder = ExportFolder.Open(At("out"));
        Assert.Throws<ArgumentException>(() => folder.WriteText(name, "x"));
        // The place where "../escape.wav" would land, one level above the export folder.
        Assert.False(File.Exists(At("escape.wav")));
    }
}

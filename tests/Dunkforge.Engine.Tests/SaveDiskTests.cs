/*
 * Checks that a store refuses to open on a full or read-only disk, names the right cause and
 * leaves the save's bytes alone. The main test mounts a small tmpfs, makes a save there, fills the
 * disk, then remounts it read-only. Dispose unmounts it again, guided by the mounted flag.
 */
using System.Diagnostics;
using Dunkforge.Engine;
using Microsoft.Data.Sqlite;

namespace Dunkforge.Engine.Tests;

/// <summary>The refusal names what is really wrong with the disk under the save: full, or mounted read-only.</summary>
[Collection(SaveFileTests.Name)]
public sealed class SaveDiskTests : IDisposable
{
    readonly string mount = Path.Combine(Path.GetTempPath(), "dunkforge-disk-" + Guid.NewGuid().ToString("N"));
    readonly BufferLog log = new();
    bool mounted;

    /// <summary>
    /// True only for exit code 0. A program that cannot be started gives false instead of an
    /// exception, so callers treat it like a failed command.
    /// </summary>
    static bool Sh(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi)!;
            p.WaitForExit(10_000);
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    /// <summary>A small file system of its own, where the machine lets the test make one (else the test has nothing to show).</summary>
    bool MountSmallDisk()
    {
        if (!OperatingSystem.IsLinux()) return false;
        Directory.CreateDirectory(mount);
        // Usually needs the rights of the superuser. On failure the flag stays false and Dispose
        // does not try to unmount.
        mounted = Sh("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", mount);
        return mounted;
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        // Must come before the delete, because a mount point cannot be removed while something is
        // mounted on it.
        if (mounted) Sh("umount", mount);
        try { Directory.Delete(mount, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The number travels as the exception's HResult, which is where ProblemOf can find it. Code 5
    /// stands for a failure that is neither a full nor a read-only disk.
    /// </summary>
    [Theory]
    [InlineData(28, SaveProblem.DiskFull)]
    [InlineData(30, SaveProblem.ReadOnlyFileSystem)]
    [InlineData(5, SaveProblem.CannotOpen)]
    public void ASystemErrorNamesItsProblem(int errno, SaveProblem expected) =>
        Assert.Equal(expected, SqliteStore.ProblemOf(new IOException("failed", errno)));

    [Fact]
    public void AFullDiskAndAReadOnlyFileSystemAreSaidAsSuch()
    {
        // Without a mount the test ends here and counts as passed.
        if (!MountSmallDisk()) return;
        string save = Path.Combine(mount, "save.db");
        using (var s = new SqliteStore(save, log)) { s.SetInt("CASH", 1234); s.Commit(); }
        SqliteConnection.ClearAllPools();
        // Taken while the save is closed and before the filler, so both later comparisons show
        // that a refused open wrote nothing.
        var before = File.ReadAllBytes(save);
        // Fill the disk to the last block.
        using (var fill = new FileStream(Path.Combine(mount, "fill"), FileMode.CreateNew))
            try { var block = new byte[4096]; while (true) { fill.Write(block); fill.Flush(true); } }
            catch (IOException) { }
        var e = Assert.Throws<SaveUnavailableException>(() => new SqliteStore(save, log));
        Assert.Equal(SaveProblem.DiskFull, e.Problem);
        Assert.Contains("is full", e.Message);
        Assert.Equal(before, File.ReadAllBytes(save));

        Assert.True(Sh("mount", "-o", "remount,ro", mount));
        // Tries an existing save and a path with no file yet. The filler still occupies the disk,
        // so read-only must be named ahead of full.
        foreach (var path in new[] { save, Path.Combine(mount, "new.db") })
        {
            e = Assert.Throws<SaveUnavailableException>(() => new SqliteStore(path, log));
            Assert.Equal(SaveProblem.ReadOnlyFileSystem, e.Problem);
            Assert.Contains("read-only file system", e.Message);
        }
        Assert.Equal(before, File.ReadAllBytes(save));
    }
}

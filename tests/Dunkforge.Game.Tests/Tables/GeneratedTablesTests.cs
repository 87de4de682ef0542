/*
 * Guards generated C# tables against hand edits and against sources changed without a re-run. The
 * test finds the repository root, runs each listed Python script with its output sent to standard
 * output, and compares the bytes with the committed file. PythonFactAttribute and the test share
 * Python3, so the test is skipped exactly where that search finds no interpreter.
 */
using System.Diagnostics;

namespace Dunkforge.Game.Tests.Tables;

/// <summary>A fact that runs only where python3 is on the PATH (the table generators are Python scripts).</summary>
public sealed class PythonFactAttribute : FactAttribute
{
    /// <summary>
    /// Setting Skip makes xUnit report the test as skipped with this reason, instead of failing it
    /// on a machine without Python.
    /// </summary>
    public PythonFactAttribute()
    {
        if (GeneratedTablesTests.Python3() == null) Skip = "python3 is not on the PATH, so the table generators cannot be re-run";
    }
}

/// <summary>Every generated table in the game is what its committed script makes of its committed source.</summary>
public class GeneratedTablesTests
{
    /// <summary>
    /// Climbs from the folder of the test binaries to the first parent holding Dunkforge.slnx. Past
    /// the drive's root the parent is null, which ends the loop and leads to the exception.
    /// </summary>
    static string RepoRoot()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Dunkforge.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }

    internal static string? Python3()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            // An empty PATH entry would make the combined path relative to the current directory.
            if (dir.Length == 0) continue;
            var p = Path.Combine(dir, "python3");
            if (File.Exists(p)) return p;
        }
        return null;
    }

    /// <summary>
    /// Paths are relative to the repository root. A new generated table is covered once its pair is
    /// added here.
    /// </summary>
    static readonly (string Script, string Committed)[] Generators =
    {
        ("tools/gen_tournament_rows.py", "src/Dunkforge.Game/career/TournamentRows.cs"),
        ("tools/gen_item_table.py", "src/Dunkforge.Game/custom/CustomItemTable.cs"),
        ("tools/gen_data_names.py", "src/Dunkforge.Game/app/DataNames.Rows.cs"),
    };

    [PythonFact]
    public void EachGeneratorReproducesItsCommittedFile()
    {
        string root = RepoRoot();
        foreach (var (script, committed) in Generators)
        {
            // Run from elsewhere: a generator must find its input from its own place in the repository.
            var psi = new ProcessStartInfo(Python3()!)
            {
                WorkingDirectory = Path.GetTempPath(),
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add(Path.Combine(root, script));
            psi.ArgumentList.Add("--out");
            // The dash sends the table to standard output, so the committed file is not
            // overwritten by the check.
            psi.ArgumentList.Add("-");
            using var p = Process.Start(psi)!;
            using var output = new MemoryStream();
            // Standard output is drained in the background while errors are read. Reading one pipe
            // to its end first could leave the script blocked on the other, full one. Copying the
            // base stream keeps the raw bytes, so line endings and encoding are compared too.
            var copy = p.StandardOutput.BaseStream.CopyToAsync(output);
            string errors = p.StandardError.ReadToEnd();
            copy.Wait();
            p.WaitForExit();
            Assert.True(p.ExitCode == 0, $"{script} failed: {errors}");

            byte[] expected = File.ReadAllBytes(Path.Combine(root, committed));
            byte[] actual = output.ToArray();
            Assert.True(actual.Length > 1000, $"{script} wrote almost nothing");
            if (!expected.AsSpan().SequenceEqual(actual))
            {
                var want = System.Text.Encoding.UTF8.GetString(expected).Split('\n');
                var got = System.Text.Encoding.UTF8.GetString(actual).Split('\n');
                int line = Enumerable.Range(0, Math.Min(want.Length, got.Length)).FirstOrDefault(i => want[i] != got[i], Math.Min(want.Length, got.Length));
                Assert.Fail($"{committed} differs from what {script} makes of its source, from line {line + 1}: " +
                            $"committed \"{(line < want.Length ? want[line] : "<end>")}\", generated \"{(line < got.Length ? got[line] : "<end>")}\". Re-run the script.");
            }
        }
    }
}

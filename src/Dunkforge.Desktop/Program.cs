/*
 * Starts the program and picks the one mode it runs in: help, version, an export, the loudness
 * table, benchmarks, simulated matches, a headless script or the window. Main tries them in that
 * fixed order and the first that applies returns, so with several given the earlier branch wins.
 * The exit code is 0 on success, 2 for a bad command line or unknown benchmark name and 1 for a
 * failed export; the script and window modes return their own.
 */
using Dunkforge.Engine;
using Dunkforge.Game;

namespace Dunkforge.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var cl = CommandLine.Parse(args);
        // Errors come before help, so "--help --bogus" prints the error and exits with 2.
        if (cl.Error != null) { Console.Error.WriteLine("dunkforge: " + cl.Error); return 2; }
        if (cl.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        if (cl.Version) { Console.WriteLine("dunkforge " + typeof(Program).Assembly.GetName().Version?.ToString(3)); return 0; }
        // This and the language are static state, set before any mode starts so that whichever
        // branch runs finds them in place.
        DeveloperAids.FromCommandLine = cl.Dev;
        if (cl.Lang != null) { Localization.Language = cl.Lang; GameSettings.LanguageFromCommandLine = true; }
        // The window opens in the system's language until the player chooses one in the settings (that choice is saved).
        else if (!cl.Headless) Localization.Language = SystemLanguage.Detect();
        if (cl.ExportSounds != null)
        {
            Console.WriteLine("dunkforge: making every sound (a few seconds)…");
            return Export("sound", cl.ExportSounds, d => $"{SoundExport.ExportAll(d)} sound files");
        }
        if (cl.Loudness)
        {
            ClipBank.WaitForWarmUp();
            Console.WriteLine(SoundLevels.Format(SoundLevels.Table()));
            return 0;
        }
        if (cl.ExportArt != null)
        {
            Console.WriteLine("dunkforge: painting the contact sheets (about 15 seconds)…");
            ArtExport.Progress = name => Console.WriteLine("  " + name);
            return Export("art", cl.ExportArt, d => { var timings = ArtExport.ExportAll(d); return $"the contact sheets ({timings})"; });
        }
        if (cl.BenchAll || cl.Bench != null)
        {
            // Registration must come first: the name check below and the list in its message both
            // read what is registered.
            GameBenchmarks.RegisterAll();
            if (cl.Bench != null && !Benchmarks.IsRegistered(cl.Bench) && !GameBenchmarks.TableNames.Contains(cl.Bench))
            {
                Console.Error.WriteLine($"dunkforge: --bench: no benchmark is named {cl.Bench} (there are {string.Join(", ", Benchmarks.Names.Concat(GameBenchmarks.TableNames))})");
                return 2;
            }
            // A null result means the name is not a table's, and control goes on to the registered
            // benchmarks.
            if (GameBenchmarks.RunTable(cl.Bench) is { } table) { Console.WriteLine(table); return 0; }
            foreach (var line in Benchmarks.Run(cl.Bench)) Console.WriteLine(line);
            if (cl.BenchAll) foreach (var name in GameBenchmarks.TableNames) Console.WriteLine(GameBenchmarks.RunTable(name));
            return 0;
        }
        if (cl.Simulate is int matches)
        {
            var sw = System.Diagnostics.Stopwatch.StartNew();
            // Parse has ensured at least one match. Without --seed the draws start from 1, and
            // without --jobs one match per processor plays at once.
            foreach (var line in MatchSimulation.Run(matches, cl.Seed ?? 1, cl.Tournament, cl.Round, () => sw.Elapsed.TotalSeconds, cl.P1Skill,
                cl.P1Person == null ? null : PersonSkill.ByName(cl.P1Person), cl.Progressed, cl.Jobs ?? Environment.ProcessorCount)) Console.WriteLine(line);
            return 0;
        }
        if (cl.Headless) return HeadlessMain.Run(cl);
        // The demo's start at the menu is the first game's, once.
        bool demoAtMenu = cl.Demo;
        // The lambda captures the variable itself, not its value: the first boot reads true under
        // --demo and clears it, so a later boot sets StartAtMenu to false. Handlers run in the
        // order added, so this is settled before InstallIdleWatch.
        GameApp.Booting += () => { DemoMode.StartAtMenu = demoAtMenu; demoAtMenu = false; };
        GameApp.Booting += DemoMode.InstallIdleWatch;
        return Window.DesktopWindow.Run(cl);
    }

    /// <summary>Runs an exporter into a folder and says how many files it wrote, or why it could not.</summary>
    static int Export(string what, string dir, Func<string, string> export)
    {
        // The success line is printed only once the exporter has returned. Only I/O and access
        // failures become a message and exit code 1; other exceptions pass through to the caller.
        try
        {
            var done = export(dir);
            Console.WriteLine($"dunkforge: wrote {done} to {Path.GetFullPath(dir)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"dunkforge: cannot write {what} to {dir}: {e.Message}");
            return 1;
        }
    }
}

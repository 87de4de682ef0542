/*
 * Turns the argument array into one object of switches and values, and holds the help text printed
 * for --help. Parse walks the arguments once from left to right, then checks which options may
 * stand together, and asks SavePathError about the save path. A bad option or value does not
 * throw: the first problem found is kept in Error as a message for the user. Callers must
 * therefore test Error before trusting the other members, as Program.Main does.
 */
namespace Dunkforge.Desktop;

/// <summary>The parsed command line.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Each switch stays false until its option is seen, and repeating an option changes nothing.
    /// Windowed and Fullscreen are recorded separately, so setting one does not clear the other.
    /// </summary>
    public bool Help, Version, Headless, Strict, KeepOpen, Windowed, Fullscreen, Loudness, Verbose, Timings;
    /// <summary>
    /// Null means the option was not given, or that its value was missing, in which case Error is
    /// set too. Script may be "-" for standard input.
    /// </summary>
    public string? Save, Script, Lang, Bench, ExportSounds, ExportArt;
    /// <summary>
    /// Left null when absent because the default depends on the mode: Main uses 1 for a simulation,
    /// HeadlessMain 12345 for a script.
    /// </summary>
    public int? Seed;
    public int? Simulate, Tournament, Round, P1Skill;
    /// <summary>With --simulate: how many matches play at once, each on a host and a thread of its own (default: every core).</summary>
    public int? Jobs;
    /// <summary>With --simulate: a person-like player at P1's keys ("new" or "pro"), on a fresh or (--progressed) a progressed save.</summary>
    public string? P1Person;
    public bool Progressed;
    public bool Demo, Dev;
    /// <summary>
    /// Tells a bare --bench from no --bench at all, since Bench is null in both cases.
    /// </summary>
    public bool BenchAll;
    /// <summary>
    /// The first problem found, or null. Once it is set, the other members may be only partly
    /// filled.
    /// </summary>
    public string? Error;

    /// <summary>The rounds of a tournament: two matches, then the final.</summary>
    public const int Rounds = 3;

    /// <summary>
    /// The indentation of the closing quotes is stripped from each line, so moving them shifts the
    /// whole text. Options are listed here by hand: a change to the switch in Parse needs the same
    /// change here.
    /// </summary>
    public const string Usage = """
        dunkforge — one-on-one street basketball

        usage: dunkforge [options]

          --help                 show this help and exit
          --version              show the version and exit
          --save PATH            use this save file (default: the user's data folder)
          --lang en|zh           language of the game's texts (default: the settings' choice, else the system's)
          --windowed             start in a window (default)
          --fullscreen           start full screen (F11 or Alt+Enter toggles)
          --verbose              also print the game's log (always kept in the user's state folder)
          --headless             run without a window, sound device or GPU (needs --script)
          --script FILE          run the commands of FILE ('-' for standard input)
          --seed N               seed of the random draws (headless)
          --strict               stop at the first exception inside the game (exit code 1)
          --keep-open            keep the window open after the script ends
          --bench [NAME]         run benchmarks headless and print one JSON line each
          --simulate N           play N matches headless, the computer on both sides (with --headless;
                                 --seed S, --tournament T --round R); one JSON line each and a summary
          --jobs J               with --simulate: play J matches at once (default: one per core); the
                                 lines are the same, in seed order, whatever J is
          --p1-skill L           with --simulate: P1 is a steady player of skill L (1..100, about 30 plays
                                 like a newcomer) instead of the mirrored computer of the same tournament
          --p1 person:new|person:pro
                                 with --simulate: P1 is a person-like player at the keys (reaction 0.3 s or
                                 0.1 s), playing a new player's starter on a fresh save
          --progressed           with --p1: a save some way into the tour (40 wins, the starter upgraded)
          --demo                 open the window on the computer playing itself
          --dev                  open the developer aids (the developer card in the settings)
          --export-sounds DIR    write every sound clip as a 16-bit WAV file into DIR
          --export-art DIR       write the art contact sheets as PNG files into DIR
          --loudness             print every sound's loudness at its play volume, as a table
          --timings              in the window: print one JSON line of start-up, frame and memory figures at exit
        """;

    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        // The index is also advanced inside the body, by Next and by --bench, so that a consumed
        // value is not read again as an option.
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Takes the following argument whatever it looks like: "--save --strict" gives the
            // path "--strict" and leaves Strict false. At the end of the array it records an error
            // and returns null, which the callers pass on or skip.
            string? Next()
            {
                if (i + 1 < args.Length) return args[++i];
                c.Error ??= $"option {a} needs a value";
                return null;
            }
            switch (a)
            {
                case "--help" or "-h": c.Help = true; break;
                case "--version": c.Version = true; break;
                case "--headless": c.Headless = true; break;
                case "--strict": c.Strict = true; break;
                case "--keep-open": c.KeepOpen = true; break;
                case "--windowed": c.Windowed = true; break;
                case "--fullscreen": c.Fullscreen = true; break;
                case "--verbose": c.Verbose = true; break;
                case "--save": c.Save = Next(); break;
                case "--script": c.Script = Next(); break;
                case "--lang":
                    c.Lang = Next();
                    // A wrong language stays in Lang, but Error is then set and Main stops before
                    // using it.
                    if (c.Lang != null && c.Lang != "en" && c.Lang != "zh") c.Error ??= "--lang takes en or zh";
                    break;
                case "--seed":
                    var s = Next();
                    // Negative seeds are accepted; "1.5" or a number beyond the int range is an
                    // error. A null here has already been reported by Next.
                    if (s != null) { if (int.TryParse(s, out var n)) c.Seed = n; else c.Error ??= "--seed takes a whole number"; }
                    break;
                case "--bench":
                    c.BenchAll = true;
                    // The name is optional, so the next argument is looked at before it is taken:
                    // "--bench --seed 3" leaves --seed for the next pass, while "--bench x"
                    // consumes x and clears BenchAll.
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--")) { c.Bench = args[++i]; c.BenchAll = false; }
                    break;
                case "--simulate": c.Simulate = Whole(Next(), "--simulate", 1); break;
                case "--jobs": c.Jobs = Whole(Next(), "--jobs", 1); break;
                case "--tournament":
                    c.Tournament = Whole(Next(), "--tournament", 0);
                    // Whole checks only the lower bound, so the upper one is checked here. A null
                    // from Whole compares as false and passes through without a second message.
                    if (c.Tournament >= Dunkforge.Game.Tournaments.NUM_TOURNAMENTS) { c.Error ??= $"--tournament takes a whole number from 0 to {Dunkforge.Game.Tournaments.NUM_TOURNAMENTS - 1}"; c.Tournament = null; }
                    break;
                case "--round":
                    c.Round = Whole(Next(), "--round", 1);
                    // With Rounds at 3, "--round 4" sets the error and goes back to null, while 3
                    // is the final and is kept.
                    if (c.Round > Rounds) { c.Error ??= $"--round takes a whole number from 1 to {Rounds}"; c.Round = null; }
                    break;
                case "--p1-skill":
                    c.P1Skill = Whole(Next(), "--p1-skill", 1);
                    if (c.P1Skill > 100) { c.Error ??= "--p1-skill takes a whole number from 1 to 100"; c.P1Skill = null; }
                    break;
                case "--p1":
                    var who = Next();
                    // The slice keeps what follows the colon, "new" or "pro", which Main hands to
                    // PersonSkill.ByName.
                    if (who is "person:new" or "person:pro") c.P1Person = who["person:".Length..];
                    else if (who != null) c.Error ??= "--p1 takes person:new or person:pro";
                    break;
                case "--progressed": c.Progressed = true; break;
                case "--demo": c.Demo = true; break;
                case "--dev": c.Dev = true; break;
                case "--export-sounds": c.ExportSounds = Next(); break;
                case "--export-art": c.ExportArt = Next(); break;
                case "--loudness": c.Loudness = true; break;
                case "--timings": c.Timings = true; break;
                // Stray words land here too, since no option takes its value from a bare argument
                // standing alone.
                default: c.Error ??= $"unknown option {a} (try --help)"; break;
            }
        }
        // The checks across options wait until the loop is done, so their order on the command
        // line does not matter: "--simulate 5 --headless" passes. Each one requires Error to be
        // null, so a message from the loop or from an earlier check is not overwritten.
        if (c.Save != null && c.Error == null) c.Error = SavePathError(c.Save);
        if (c.Simulate != null && !c.Headless && c.Error == null) c.Error = "--simulate runs headless: add --headless";
        if ((c.Tournament != null || c.Round != null || c.P1Skill != null) && c.Simulate == null && c.Error == null) c.Error = "--tournament, --round and --p1-skill go with --simulate";
        if (c.P1Person != null && c.Simulate == null && c.Error == null) c.Error = "--p1 goes with --simulate";
        if (c.Jobs != null && c.Simulate == null && c.Error == null) c.Error = "--jobs goes with --simulate";
        if (c.P1Person != null && c.P1Skill != null && c.Error == null) c.Error = "--p1 and --p1-skill each choose P1: give one";
        if (c.Progressed && c.P1Person == null && c.Error == null) c.Error = "--progressed goes with --p1";
        // HeadlessMain opens Script without a null check and relies on this rule. Help and version
        // are exempt because Main answers them before any mode starts.
        if (c.Headless && c.Script == null && c.Simulate == null && c.Error == null && !c.Help && !c.Version) c.Error = "--headless needs --script FILE";
        return c;

        // Parses a number with a lower bound. With a minimum of 1, "8" gives 8, while "0" and "x"
        // set the error and give null. A null input was already reported by Next and gets no
        // second message.
        int? Whole(string? v, string option, int min)
        {
            if (v == null) return null;
            if (int.TryParse(v, out var n) && n >= min) return n;
            c.Error ??= $"{option} takes a whole number of at least {min}";
            return null;
        }
    }

    /// <summary>Why <paramref name="path"/> cannot name a save file, or null when it can. Nothing is created here.</summary>
    public static string? SavePathError(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "--save needs a file path";
        // Tested before any message that repeats the path, so control characters do not reach the
        // terminal through those messages.
        if (path.Contains('\0') || path.Any(char.IsControl)) return "--save: the path holds control characters";
        // The second test catches forms without a double slash, such as "file:/home/save", in any
        // letter case.
        if (path.Contains("://", StringComparison.Ordinal) || path.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
            return "--save takes a file path, not a URI";
        string full;
        // Resolves against the current directory, so a bare "save.json" also has a parent folder
        // to check below.
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return $"--save: {path} is not a usable path"; }
        // The ending is tested on the path as typed, so "saves/" is refused even when no such
        // folder exists yet.
        if (path.EndsWith('/') || path.EndsWith(Path.DirectorySeparatorChar) || Directory.Exists(full)) return $"--save: {path} is a folder, not a file";
        var parent = Path.GetDirectoryName(full);
        // Climbs from the parent to the root, where GetDirectoryName returns null and ends the
        // loop. It runs before the test for a missing folder so that "/a/notes.txt/b/save" blames
        // notes.txt, the real obstacle, instead of saying that "/a/notes.txt/b" does not exist.
        for (var p = parent; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
            if (File.Exists(p)) return $"--save: {p} is a file, not a folder";
        if (!string.IsNullOrEmpty(parent) && !Directory.Exists(parent)) return $"--save: the folder {parent} does not exist";
        return null;
    }
}

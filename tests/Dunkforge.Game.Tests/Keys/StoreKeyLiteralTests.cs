/*
 * Scans the game's source text, line by line or file by file, to keep saved-key names in one
 * place. One test rejects store calls whose key argument contains a string literal, and another
 * rejects a key value declared twice. The last runs the same Offenders scan on a small made-up
 * source file, proving that it catches what it should. The checks are regular expressions over
 * text, so they depend on how the code is written and need the repository on disk.
 */
using System.Text.RegularExpressions;

namespace Dunkforge.Game.Tests.Keys;

/// <summary>The game code names every saved key by its constant, never by a literal.</summary>
public class StoreKeyLiteralTests
{
    /// <summary>
    /// Climbs from the test binaries' folder until a directory holds Dunkforge.slnx, and throws if
    /// it passes the drive root without finding one.
    /// </summary>
    static string RepoRoot()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Dunkforge.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }

    /// <summary>A store call whose key argument (its first) holds a string literal.</summary>
    static readonly Regex LiteralKeyCall = new(@"\b(GetInt|SetInt|GetLong|SetLong|GetString|SetString|HasKey|DeleteKey)\(\s*[^,()]*""");

    /// <summary>
    /// Returns one "path:line: code" entry per offending line, with the path relative to gameDir
    /// and lines counted from 1. The self-test parses this format.
    /// </summary>
    internal static List<string> Offenders(string gameDir)
    {
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(gameDir, "*.cs", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(gameDir, file).Replace('\\', '/');
            // Backslashes were turned into slashes above, so these prefixes match on Windows too.
            if (rel.StartsWith("bin/") || rel.StartsWith("obj/")) continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                string code = lines[i].TrimStart();
                if (code.StartsWith("//")) continue;
                // The pattern cannot cross a comma or parenthesis before the quote, so a literal
                // passed as the value, after a constant key, is not reported.
                if (LiteralKeyCall.IsMatch(code)) found.Add($"{rel}:{i + 1}: {code}");
            }
        }
        return found;
    }

    [Fact]
    public void NoSavedKeyIsSpelledOutAnywhereInTheGame()
    {
        string game = Path.Combine(RepoRoot(), "src", "Dunkforge.Game");
        var found = Offenders(game);
        Assert.True(found.Count == 0, "use the subsystem's …Keys constant instead:\n" + string.Join("\n", found));
    }

    /// <summary>A constant declared with a literal value: its name and the value.</summary>
    static readonly Regex LiteralConst = new(@"\bconst\s+string\s+(\w+)\s*=\s*""([^""]*)""");

    /// <summary>A key is declared once: no two constants of the keys classes hold the same key, and no other
    /// constant of the game spells out a key a keys class declares (it refers to that constant instead).</summary>
    [Fact]
    public void EveryKeyIsDeclaredOnce()
    {
        string game = Path.Combine(RepoRoot(), "src", "Dunkforge.Game");
        var files = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .ToList();
        var keysClass = new Regex(@"\bstatic\s+class\s+\w+Keys\b");
        // The whole file counts as a keys file once it declares such a class, so every literal
        // constant in it is taken as a key.
        bool IsKeysFile(string f) => keysClass.IsMatch(File.ReadAllText(f));
        var declared = new Dictionary<string, string>();
        var twice = new List<string>();
        foreach (var file in files.Where(IsKeysFile))
            foreach (Match m in LiteralConst.Matches(File.ReadAllText(file)))
            {
                string where = $"{Path.GetFileName(file)}:{m.Groups[1].Value}";
                // The first declaration stays as the owner; a later one with the same value is
                // reported beside it.
                if (!declared.TryAdd(m.Groups[2].Value, where)) twice.Add($"\"{m.Groups[2].Value}\" in {declared[m.Groups[2].Value]} and {where}");
            }
        // Makes sure the first pass really found keys; with an empty dictionary the rest would
        // pass without checking anything.
        Assert.Contains("DEVMODE", declared.Keys);
        // The second pass only looks values up and adds none, so two ordinary constants may share
        // a value that is no declared key.
        foreach (var file in files.Where(f => !IsKeysFile(f)))
            foreach (Match m in LiteralConst.Matches(File.ReadAllText(file)))
                if (declared.TryGetValue(m.Groups[2].Value, out var owner))
                    twice.Add($"\"{m.Groups[2].Value}\" in {owner} and {Path.GetFileName(file)}:{m.Groups[1].Value}");
        Assert.True(twice.Count == 0, "declare the key in its owner's keys class and refer to it:\n" + string.Join("\n", twice));
    }

    [Fact]
    public void TheScanSeesALiteralKeyEvenInsideAnExpression()
    {
        // A fresh GUID keeps parallel or repeated runs out of each other's folder.
        string dir = Path.Combine(Path.GetTempPath(), "keyscan-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "x"));
        try
        {
            File.WriteAllLines(Path.Combine(dir, "x", "A.cs"), new[]
            {
                "int a = SavedStoreHelper.GetInt(CareerKeys.LB_VERSION);",
                "int b = SavedStoreHelper.GetInt(female ? \"A_FEMALE\" : \"A\");",
                "Store.SetInt(\"B\", 1);",
                "// SavedStoreHelper.GetInt(\"IN_A_COMMENT\")",
                "SavedStoreHelper.SetString(RosterKeys.TEAM_NAME, \"a literal value is fine\");",
            });
            var found = Offenders(dir);
            Assert.Equal(new[] { 2, 3 }, found.Select(f => int.Parse(f.Split(':')[1])).ToArray());
        }
        finally { Directory.Delete(dir, true); }
    }
}

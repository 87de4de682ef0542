using System.Text.RegularExpressions;

namespace Dunkforge.Game.Tests.Keys;

/// <summary>The career, roster, custom-item, economy and ad code names every saved key by its constant, never by a literal.</summary>
public class StoreKeyLiteralTests
{
    static string RepoRoot()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Dunkforge.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }

    /// <summary>A store call whose key argument (its first) holds a string literal.</summary>
    static readonly Regex LiteralKeyCall = new(@"\b(GetInt|SetInt|GetLong|SetLong|GetString|SetString|HasKey|DeleteKey)\(\s*[^,()]*""");

    /// <summary>Files of these folders whose keys are still to move (they are being changed elsewhere).</summary>
    static readonly string[] Pending = { "career/Matchup.cs", "career/TournamentView.cs" };

    internal static List<string> Offenders(string gameDir, IEnumerable<string> folders, IReadOnlyCollection<string> pending)
    {
        var found = new List<string>();
        foreach (var folder in folders)
            foreach (var file in Directory.EnumerateFiles(Path.Combine(gameDir, folder), "*.cs", SearchOption.AllDirectories))
            {
                string rel = Path.GetRelativePath(gameDir, file).Replace('\\', '/');
                if (pending.Contains(rel)) continue;
                var lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                {
                    string code = lines[i].TrimStart();
                    if (code.StartsWith("//")) continue;
                    if (LiteralKeyCall.IsMatch(code)) found.Add($"{rel}:{i + 1}: {code}");
                }
            }
        return found;
    }

    [Fact]
    public void NoSavedKeyIsSpelledOutInCareerRosterCustomEconomyOrAds()
    {
        string game = Path.Combine(RepoRoot(), "src", "Dunkforge.Game");
        var found = Offenders(game, new[] { "career", "roster", "custom", "economy", "ads" }, Pending);
        Assert.True(found.Count == 0, "use the subsystem's …Keys constant instead:\n" + string.Join("\n", found));
    }

    [Fact]
    public void TheScanSeesALiteralKeyEvenInsideAnExpression()
    {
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
            var found = Offenders(dir, new[] { "x" }, Array.Empty<string>());
            Assert.Equal(new[] { 2, 3 }, found.Select(f => int.Parse(f.Split(':')[1])).ToArray());
        }
        finally { Directory.Delete(dir, true); }
    }
}

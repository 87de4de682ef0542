/*
 * Scans the game's source text for message calls and fails with a list of them as file, line and
 * text. It climbs from the test's output folder to the one holding Dunkforge.slnx, so the source
 * tree must be present where the test runs.
 */
using System.Text.RegularExpressions;

namespace Dunkforge.Game.Tests.App;

/// <summary>Game components reach each other through typed calls, not message strings.</summary>
public class TypedCallsTests
{
    [Fact]
    public void NoGameComponentSendsAMessageString()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Dunkforge.slnx"))) d = d.Parent;
        string game = Path.Combine(d!.FullName, "src", "Dunkforge.Game");
        // The word boundary leaves out longer names: TrySendMessage( does not match.
        var send = new Regex(@"\b(SendMessage|BroadcastMessage)\(");
        var files = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")).ToList();
        // Without files the scan would find nothing and pass.
        Assert.NotEmpty(files);
        var found = files.SelectMany(f => File.ReadAllLines(f).Select((l, i) => (f, i, l)))
            .Where(x => !x.l.TrimStart().StartsWith("//") && send.IsMatch(x.l))
            .Select(x => $"{Path.GetFileName(x.f)}:{x.i + 1}: {x.l.Trim()}").ToList();
        Assert.True(found.Count == 0, "call the component through a typed reference or an interface:\n" + string.Join("\n", found));
    }
}

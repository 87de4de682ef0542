using System.Reflection;
using System.Text.RegularExpressions;

namespace Dunkforge.Game.Tests.App;

/// <summary>The scene names are the ones the registry knows, and the game loads scenes by those names only.</summary>
public class SceneNamesTests
{
    static string[] Declared() => typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToArray();

    [Fact]
    public void EveryDeclaredSceneIsRegisteredAndEveryRegisteredSceneIsDeclared()
    {
        using var hh = TestGame.Create();
        var registered = hh.Host.Scenes.Names.Order().ToArray();
        Assert.Equal(registered, Declared().Order().ToArray());
        Assert.Contains(GameApp.OpeningScene, registered);
    }

    [Fact]
    public void NoSceneIsLoadedOrComparedByASpelledOutName()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Dunkforge.slnx"))) d = d.Parent;
        string game = Path.Combine(d!.FullName, "src", "Dunkforge.Game");
        var names = string.Join("|", Declared().Select(Regex.Escape));
        // A load, a scene field or a comparison with the current scene that spells a scene's name.
        var spelled = new Regex($@"(Load(Now)?\(|scene\s*=\s*|Current\s*(==|!=|is( not)?)\s*\(?)""({names})""");
        var found = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => File.ReadAllLines(f).Select((l, i) => (f, i, l)))
            .Where(x => !x.l.TrimStart().StartsWith("//") && spelled.IsMatch(x.l))
            .Select(x => $"{Path.GetFileName(x.f)}:{x.i + 1}: {x.l.Trim()}").ToList();
        Assert.True(found.Count == 0, "use the SceneNames constant:\n" + string.Join("\n", found));
    }
}

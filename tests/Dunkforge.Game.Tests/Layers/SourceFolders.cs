using System.Text.RegularExpressions;

namespace Dunkforge.Game.Tests.Layers;

/// <summary>The game's source files, by folder, with comments blanked out so a mention in prose never counts as a use.</summary>
static class SourceFolders
{
    public static string GameRoot()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Dunkforge.slnx"))) d = d.Parent;
        Assert.NotNull(d);
        return Path.Combine(d!.FullName, "src", "Dunkforge.Game");
    }

    /// <summary>Every .cs file of the game with its top folder ("" for a file at the root) and its code lines.</summary>
    public static List<(string Folder, string File, string[] Lines)> Files()
    {
        string root = GameRoot();
        var sep = Path.DirectorySeparatorChar;
        var list = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{sep}obj{sep}") && !f.Contains($"{sep}bin{sep}"))
            .Select(f =>
            {
                string rel = Path.GetRelativePath(root, f);
                int cut = rel.IndexOf(sep);
                return (cut < 0 ? "" : rel[..cut], rel.Replace(sep, '/'), File.ReadAllLines(f).Select(CodeOnly).ToArray());
            }).ToList();
        Assert.NotEmpty(list);
        return list;
    }

    /// <summary>The line without a trailing // comment or a /// doc line (strings are left alone: a "//" inside one is rare here).</summary>
    static string CodeOnly(string line)
    {
        string t = line.TrimStart();
        if (t.StartsWith("//") || t.StartsWith("*") || t.StartsWith("/*")) return "";
        int c = line.IndexOf("//", StringComparison.Ordinal);
        return c >= 0 && !line[..c].Contains('"') ? line[..c] : line;
    }

    // A type of the file itself: declared at the left edge (the game uses file-scoped namespaces, so nested types are indented).
    static readonly Regex TopLevelType = new(@"^(?:(?:public|internal|static|sealed|abstract|partial|readonly|file|unsafe|ref)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?)\s+([A-Z]\w*)", RegexOptions.Multiline);
    static readonly Regex Word = new(@"\b[A-Z]\w*\b");
    static readonly Regex Literal = new(@"@""(?:""""|[^""])*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\])'");

    /// <summary>
    /// False for a word that is a member (after a dot) or a method (before a bracket, unless it follows new): a method
    /// or property may share its name with a type elsewhere (art/'s Hoop placement is no use of court/'s Hoop).
    /// </summary>
    static bool NamesAType(string text, Match m)
    {
        int before = m.Index - 1;
        while (before >= 0 && text[before] == ' ') before--;
        if (before >= 0 && text[before] == '.') return false;
        int after = m.Index + m.Length;
        while (after < text.Length && text[after] == ' ') after++;
        if (after < text.Length && text[after] == '(')
            return before >= 2 && text.AsSpan(before - 2, 3).SequenceEqual("new");
        return true;
    }

    /// <summary>For each folder, the other game folders whose top-level types its code names, with the names and the files.</summary>
    public static Dictionary<string, Dictionary<string, SortedSet<string>>> TypeUses()
    {
        var files = Files();
        var owners = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        var code = files.Select(f => (f.Folder, f.File, Text: Literal.Replace(string.Join("\n", f.Lines), "\"\""))).ToList();
        foreach (var f in code)
            foreach (Match m in TopLevelType.Matches(f.Text))
                (owners.TryGetValue(m.Groups[1].Value, out var o) ? o : owners[m.Groups[1].Value] = new()).Add(f.Folder);
        var uses = new Dictionary<string, Dictionary<string, SortedSet<string>>>(StringComparer.Ordinal);
        foreach (var f in code)
        {
            var mine = uses.TryGetValue(f.Folder, out var u) ? u : uses[f.Folder] = new(StringComparer.Ordinal);
            foreach (var name in Word.Matches(f.Text).Where(m => NamesAType(f.Text, m)).Select(m => m.Value).Distinct())
            {
                // A name the folder declares itself is its own, even where another folder has one of the same name.
                if (!owners.TryGetValue(name, out var o) || o.Contains(f.Folder)) continue;
                foreach (var other in o)
                    (mine.TryGetValue(other, out var set) ? set : mine[other] = new(StringComparer.Ordinal)).Add($"{name} ({f.File})");
            }
        }
        return uses;
    }
}

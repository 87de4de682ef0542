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
}

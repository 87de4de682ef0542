namespace Dunkforge.Game;

/// <summary>Finding arena skins by number and working with their file names.</summary>
public static class ArenaSkinUtilities
{
    public const string ArenaSkinDirectory = "ArenaSkins/";
    public const string ArenaSkinDirectoryAssetPath = "Assets/Resources/" + ArenaSkinDirectory;
    public const string ArenaSkinBackgroundDirectory = "ArenaSkinBackgrounds/";
    public const string DefaultSkinName = "ArenaSkin";

    // Painted skins are immutable art, kept across boots. Each holds its own atlas (several megabytes),
    // so only the most recently used few stay: browsing every arena must not keep eighty atlases alive. A skin still
    // in use (on a court of any game in the process) is found again rather than painted twice.
    const int KeptSkins = 4;
    static readonly Dictionary<int, WeakReference<ArenaSkin>> loaded = new();
    static readonly List<(int index, ArenaSkin skin)> recent = new();

    /// <summary>The skin number clamped to the table: above 79 uses 79, below 0 uses 0.</summary>
    public static int ClampIndex(int index) => Math.Clamp(index, 0, ArenaSkinData.Count - 1);

    /// <summary>The skin of a number, painted the first time it is asked for and kept for the run.</summary>
    public static ArenaSkin? LoadSkinFromIndex(int index) => Load(ArenaSkinDirectory + ArenaSkinData.Names[ClampIndex(index)]);

    /// <summary>Loads a skin by its resource path ("ArenaSkins/" + name); null when no such skin exists.</summary>
    public static ArenaSkin? Load(string resourcePath)
    {
        if (!resourcePath.StartsWith(ArenaSkinDirectory, StringComparison.Ordinal)) return null;
        int i = Array.IndexOf(ArenaSkinData.Names, resourcePath[ArenaSkinDirectory.Length..]);
        if (i < 0) return null;
        lock (loaded)
        {
            if (!loaded.TryGetValue(i, out var weak) || !weak.TryGetTarget(out var s)) loaded[i] = new WeakReference<ArenaSkin>(s = ArenaArt.Build(i));
            recent.RemoveAll(r => r.index == i);
            recent.Add((i, s));
            if (recent.Count > KeptSkins) recent.RemoveAt(0);
            return s;
        }
    }

    /// <summary>A freshly painted skin (not kept), for sheets and timing.</summary>
    public static ArenaSkin BuildSkin(int index) => ArenaArt.Build(ClampIndex(index));

    /// <summary>The number in a skin file name: the second piece between underscores, or −1.</summary>
    public static int SkinFilenameIndex(string fileName)
    {
        var parts = fileName.Split('_');
        if (parts.Length < 2) return -1;
        return int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : -1;
    }

    /// <summary>The smallest number from 1 up to the count of paths that no path uses, else the count plus 1.</summary>
    public static int CheckMissingIndex(IReadOnlyList<string> paths)
    {
        var used = new HashSet<int>(paths.Select(p => SkinFilenameIndex(Path.GetFileNameWithoutExtension(p))));
        for (int i = 1; i <= paths.Count; i++) if (!used.Contains(i)) return i;
        return paths.Count + 1;
    }

    /// <summary>"ArenaSkin_" + the first free number + "_" + the description.</summary>
    public static string UniqueIndexedFileName(string description) =>
        DefaultSkinName + "_" + CheckMissingIndex(ArenaSkinData.Names.Select(n => ArenaSkinDirectoryAssetPath + n + ".asset").ToList()) + "_" + description;

    public static string SkinShortName(string assetPath) => assetPath.Replace(ArenaSkinDirectoryAssetPath, "").Replace(".asset", "");

    /// <summary>Logs the skins in folder order with their descriptions.</summary>
    public static void DebugSkinOrder()
    {
        var s = "****** SKIN ORDER : ";
        foreach (var n in ArenaSkinData.Names) s += n.Split('_').Last() + ", ";
        GameApp.Log.Info(s);
    }
}

using System.Globalization;
using System.Text;

// Banned file and timing APIs are allowed here: the saved GIF is the player's own export in their pictures folder: a name already taken is never overwritten.
#pragma warning disable RS0030
namespace Dunkforge.Game;

/// <summary>Where a saved replay goes and what it is called.</summary>
public static class ReplayFiles
{
    /// <summary>
    /// The player's pictures folder: <c>XDG_PICTURES_DIR</c> when it is an absolute path (a leading "$HOME" is
    /// expanded), else ~/Pictures; the replays go in its "Dunkforge" folder.
    /// </summary>
    public static string Folder(Func<string, string?> env, string home)
    {
        string? pictures = env("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(pictures))
        {
            pictures = pictures.Trim().Trim('"');
            if (pictures.StartsWith("$HOME", StringComparison.Ordinal)) pictures = home + pictures[5..];
        }
        if (string.IsNullOrWhiteSpace(pictures) || !Path.IsPathFullyQualified(pictures)) pictures = Path.Combine(home, "Pictures");
        return Path.Combine(pictures, "Dunkforge");
    }

    /// <summary>The folder for this process's user.</summary>
    public static string DefaultFolder() =>
        Folder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// A file name that says the match and the time, e.g. "Dunkforge-HAWKS-vs-Tigers-2027-01-04_08-15-02.gif".
    /// Team names are the player's own typing: only letters and digits survive, so a name can never leave the folder.
    /// </summary>
    public static string FileName(string team, string opponent, DateTime localTime)
    {
        var sb = new StringBuilder("Dunkforge");
        string a = Safe(team), b = Safe(opponent);
        if (a.Length > 0) sb.Append('-').Append(a);
        if (b.Length > 0) sb.Append("-vs-").Append(b);
        sb.Append('-').Append(localTime.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture)).Append(".gif");
        return sb.ToString();
    }

    /// <summary>A path in <paramref name="folder"/> for <paramref name="fileName"/> that no file has yet (" (2)", " (3)", … before the extension).</summary>
    public static string FreePath(string folder, string fileName)
    {
        string path = Path.Combine(folder, fileName);
        string stem = Path.GetFileNameWithoutExtension(fileName), ext = Path.GetExtension(fileName);
        for (int n = 2; File.Exists(path) || File.Exists(path + ".part"); n++) path = Path.Combine(folder, $"{stem} ({n}){ext}");
        return path;
    }

    static string Safe(string name)
    {
        var sb = new StringBuilder();
        bool gap = false;
        foreach (var c in name ?? "")
        {
            if (char.IsLetterOrDigit(c)) { if (gap && sb.Length > 0) sb.Append('_'); sb.Append(c); gap = false; }
            else gap = true;
            if (sb.Length >= 32) break;
        }
        return sb.ToString();
    }
}

namespace Dunkforge.Engine;

/// <summary>
/// A folder the game writes exported files into. It must be new, empty, or one the game exported into before
/// (marked by a small file); a folder holding anything else, or a symbolic link, is refused, so an export never
/// overwrites the player's own files or writes through a link. Each file is written beside its final name and
/// renamed into place, so a reader never sees half a file and a link at that name is replaced, not followed.
/// </summary>
public sealed class ExportFolder
{
    /// <summary>Marks a folder as the game's own export folder.</summary>
    public const string MarkerName = ".dunkforge-export";

    public string Path { get; }

    ExportFolder(string path) { Path = path; }

    /// <summary>Makes or checks the folder; throws <see cref="IOException"/> with a plain reason when it cannot be used.</summary>
    public static ExportFolder Open(string dir)
    {
        if (string.IsNullOrWhiteSpace(dir)) throw new IOException("no folder was named");
        var full = System.IO.Path.GetFullPath(dir);
        var trimmed = System.IO.Path.TrimEndingDirectorySeparator(full);
        var info = new DirectoryInfo(trimmed);
        if (info.LinkTarget != null || (File.Exists(trimmed) && new FileInfo(trimmed).LinkTarget != null))
            throw new IOException($"{dir} is a symbolic link; name a real folder");
        if (File.Exists(trimmed)) throw new IOException($"{dir} is a file, not a folder");
        if (!info.Exists)
        {
            Directory.CreateDirectory(trimmed);
        }
        else
        {
            var entries = info.GetFileSystemInfos();
            bool ours = entries.Any(e => e.Name == MarkerName && e is FileInfo && e.LinkTarget == null);
            bool onlyPlainFiles = entries.All(e => e is FileInfo && e.LinkTarget == null);
            if (entries.Length > 0 && !(ours && onlyPlainFiles))
                throw new IOException($"{dir} already holds other files; name a new or empty folder");
        }
        var folder = new ExportFolder(trimmed);
        folder.WriteBytes(MarkerName, "Files exported by Dunkforge. Exporting again replaces them.\n"u8.ToArray());
        return folder;
    }

    public void WriteBytes(string name, byte[] bytes) => Write(name, s => s.Write(bytes));

    public void WriteText(string name, string text) => WriteBytes(name, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Writes one file atomically: to a fresh temporary file in the folder, flushed, then renamed over <paramref name="name"/>.</summary>
    public void Write(string name, Action<Stream> write)
    {
        if (string.IsNullOrEmpty(name) || name != System.IO.Path.GetFileName(name) || name is "." or ".." || name.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException("not a plain file name: " + name, nameof(name));
        var target = System.IO.Path.Combine(Path, name);
        if (Directory.Exists(target)) throw new IOException($"{target} is a folder");
        var temp = System.IO.Path.Combine(Path, $".{name}.{Guid.NewGuid():N}.part");
        try
        {
            // CreateNew never opens an existing file, so it cannot write through a link planted at the temporary name.
            using (var f = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(f);
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}

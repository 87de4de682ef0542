using System.Text;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// Where the window's log goes: a file under the user's state folder that rotates by size
/// (<c>dunkforge.log</c>, then <c>dunkforge.1.log</c> … <c>dunkforge.3.log</c>), so the terminal stays quiet.
/// With <c>--verbose</c> every line is also printed to standard error; without it only exceptions are.
/// A log file that cannot be opened or written is given up quietly: the game never stops for its log.
/// </summary>
public sealed class LogFile : TextWriter
{
    /// <summary>A file grows to about this many bytes before it is rotated.</summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>How many rotated files are kept beside the current one.</summary>
    public const int Kept = 3;

    readonly string path;
    readonly TextWriter? echo;
    readonly TextWriter errors;
    FileStream? stream;
    StreamWriter? writer;

    public override Encoding Encoding => Encoding.UTF8;

    /// <summary>The current log file's path.</summary>
    public string PathName => path;

    /// <param name="folder">the log folder (made when missing)</param>
    /// <param name="echo">every line is also written here (standard error under <c>--verbose</c>), or null</param>
    /// <param name="errors">exception lines go here when nothing echoes</param>
    public LogFile(string folder, TextWriter? echo, TextWriter errors)
    {
        path = Path.Combine(folder, "dunkforge.log");
        this.echo = echo;
        this.errors = errors;
        try
        {
            Directory.CreateDirectory(folder);
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Close(false);
        }
    }

    /// <summary>The log folder: <c>$XDG_STATE_HOME/dunkforge</c>, else <c>~/.local/state/dunkforge</c>; the local app data folder off Linux.</summary>
    public static string Folder(Func<string, string?> env, bool linux, string home, string localAppData)
    {
        if (!linux) return Path.Combine(localAppData, "dunkforge", "logs");
        var xdg = env("XDG_STATE_HOME");
        // A relative XDG path is invalid by the base-directory rules and is ignored, as other programs do.
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "state");
        return Path.Combine(baseDir, "dunkforge");
    }

    /// <summary>The folder for this user on this machine.</summary>
    public static string DefaultFolder() => Folder(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    void Open()
    {
        if (File.Exists(path) && new FileInfo(path).Length >= MaxBytes) Rotate();
        stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        writer.WriteLine($"--- {DateTime.Now:yyyy-MM-dd HH:mm:ss} dunkforge started");
    }

    /// <summary>Shifts dunkforge.log to .1, .1 to .2 …; the oldest beyond <see cref="Kept"/> is deleted.</summary>
    void Rotate()
    {
        string Numbered(int n) => Path.Combine(Path.GetDirectoryName(path)!, $"dunkforge.{n}.log");
        if (File.Exists(Numbered(Kept))) File.Delete(Numbered(Kept));
        for (int n = Kept - 1; n >= 1; n--)
            if (File.Exists(Numbered(n))) File.Move(Numbered(n), Numbered(n + 1));
        File.Move(path, Numbered(1));
    }

    public override void WriteLine(string? line)
    {
        line ??= "";
        if (echo != null) echo.WriteLine(line);
        else if (line.StartsWith("Exception", StringComparison.Ordinal)) errors.WriteLine("dunkforge: " + line);
        if (writer == null) return;
        try
        {
            writer.WriteLine(line);
            if (stream!.Length >= MaxBytes) { Close(true); Open(); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Close(false);
        }
    }

    public override void Write(char value) => WriteLine(value.ToString());

    void Close(bool flush)
    {
        try { if (flush) writer?.Flush(); writer?.Dispose(); } catch (IOException) { }
        writer = null;
        stream = null;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) Close(true);
        base.Dispose(disposing);
    }
}

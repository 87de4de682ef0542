namespace Dunkforge.Engine;

/// <summary>The engine log: plain text lines.</summary>
public interface ILog
{
    void Info(string line);
}

/// <summary>Writes log lines to standard error and records them as events.</summary>
public sealed class HostLog : ILog
{
    readonly EventRecorder events;
    public bool Echo { get; set; }
    public TextWriter Writer { get; set; } = Console.Error;
    internal HostLog(EventRecorder events) { this.events = events; }

    public void Info(string line)
    {
        events.Add("log", "text", line);
        if (Echo) Writer.WriteLine(line);
    }
}

/// <summary>Keeps log lines until a real log exists (e.g. while the store opens before the host).</summary>
public sealed class BufferLog : ILog
{
    readonly List<string> lines = new();
    ILog? target;
    public IReadOnlyList<string> Lines => lines;
    public void Info(string line) { if (target != null) target.Info(line); else lines.Add(line); }
    /// <summary>Sends the kept lines, and every later one, to <paramref name="log"/>.</summary>
    public void ForwardTo(ILog log) { target = log; foreach (var l in lines) log.Info(l); lines.Clear(); }
}

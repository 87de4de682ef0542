using System.Runtime.CompilerServices;

namespace Dunkforge.Engine;

/// <summary>The engine log: plain text lines.</summary>
public interface ILog
{
    void Info(string line);

    /// <summary>False when a line would go nowhere (no recorder, no echo): an interpolated line is then not even formatted.</summary>
    bool Enabled => true;

    /// <summary>An interpolated line (<c>Log.Info($"…{x}")</c>): formatted only when <see cref="Enabled"/>, so a silent log allocates nothing.</summary>
    void Info([InterpolatedStringHandlerArgument("")] ref LogLine line)
    {
        if (line.IsEnabled) Info(line.ToStringAndClear());
    }
}

/// <summary>Builds an interpolated log line only when the log it goes to is on.</summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    DefaultInterpolatedStringHandler inner;

    public LogLine(int literalLength, int formattedCount, ILog log, out bool isEnabled)
    {
        IsEnabled = isEnabled = log.Enabled;
        inner = isEnabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    /// <summary>True when the line is being built (the log was on).</summary>
    public bool IsEnabled { get; }

    public void AppendLiteral(string value) => inner.AppendLiteral(value);
    public void AppendFormatted<T>(T value) => inner.AppendFormatted(value);
    public void AppendFormatted<T>(T value, string? format) => inner.AppendFormatted(value, format);
    public void AppendFormatted<T>(T value, int alignment) => inner.AppendFormatted(value, alignment);
    public void AppendFormatted<T>(T value, int alignment, string? format) => inner.AppendFormatted(value, alignment, format);
    public void AppendFormatted(ReadOnlySpan<char> value) => inner.AppendFormatted(value);
    public void AppendFormatted(string? value) => inner.AppendFormatted(value);

    /// <summary>The line, and the handler's buffer handed back.</summary>
    public string ToStringAndClear() => IsEnabled ? inner.ToStringAndClear() : "";
}

/// <summary>Writes log lines to standard error and records them as events.</summary>
public sealed class HostLog : ILog
{
    readonly EventRecorder events;
    public bool Echo { get; set; }
    public TextWriter Writer { get; set; } = Console.Error;
    internal HostLog(EventRecorder events) { this.events = events; }

    /// <summary>On while the recorder keeps events or lines are echoed.</summary>
    public bool Enabled => events.Enabled || Echo;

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
    /// <summary>Kept lines are always taken until there is a target; then the target decides.</summary>
    public bool Enabled => target?.Enabled ?? true;
    public void Info(string line) { if (target != null) target.Info(line); else lines.Add(line); }
    /// <summary>Sends the kept lines, and every later one, to <paramref name="log"/>.</summary>
    public void ForwardTo(ILog log) { target = log; foreach (var l in lines) log.Info(l); lines.Clear(); }
}

namespace Dunkforge.Engine;

/// <summary>The device's clocks. Game code reads time only through this.</summary>
public interface IClock
{
    /// <summary>The device's UTC time as seconds since 1970-01-01 00:00:00 UTC (may be wrong: the user can set it).</summary>
    double UtcSeconds { get; }
    /// <summary>Real seconds since the app started; never affected by game speed.</summary>
    double RealSecondsSinceStart { get; }
}

/// <summary>The real machine's clocks.</summary>
public sealed class SystemClock : IClock
{
    readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    public double UtcSeconds => (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;
    public double RealSecondsSinceStart => watch.Elapsed.TotalSeconds;
}

/// <summary>A clock moved by the host in simulated frames; the UTC reading can be set by scripts and tests.</summary>
public sealed class SimClock : IClock
{
    double utcBase = 1_767_225_600; // 2026-01-01 00:00:00 UTC
    double utcSetAtReal;

    public double UtcSeconds => utcBase + (RealSecondsSinceStart - utcSetAtReal);
    public double RealSecondsSinceStart { get; private set; }

    /// <summary>The device clock reads <paramref name="seconds"/> now and advances with simulated real time.</summary>
    public void SetUtc(double seconds) { utcBase = seconds; utcSetAtReal = RealSecondsSinceStart; }

    /// <summary>Moves real time forward (the host calls this once per simulated frame).</summary>
    public void Advance(double realSeconds) => RealSecondsSinceStart += realSeconds;
}

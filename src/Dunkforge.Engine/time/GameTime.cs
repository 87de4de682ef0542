namespace Dunkforge.Engine;

/// <summary>Frame timing: game speed, scaled and real frame times, frame count and elapsed times.</summary>
public sealed class GameTime
{
    /// <summary>Length of one fixed physics step in game-seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Multiplier from real time to game time; 0 freezes game-speed work.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>Game-seconds of the current frame (real time × speed).</summary>
    public float DeltaTime { get; internal set; }
    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Frames run since start.</summary>
    public long FrameCount { get; internal set; }
    /// <summary>Game-seconds since start.</summary>
    public double GameSeconds { get; internal set; }
    /// <summary>Real seconds since start, as the host's clock counts them.</summary>
    public double RealSeconds { get; internal set; }
    /// <summary>Frames per second the app asks for (informational; the host runs 60).</summary>
    public int TargetFrameRate { get; set; } = 60;
}

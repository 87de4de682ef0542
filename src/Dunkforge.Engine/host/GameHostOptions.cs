namespace Dunkforge.Engine;

/// <summary>What a host is built from. Anything left null gets its headless form.</summary>
public sealed class GameHostOptions
{
    public ISavedStore? Store { get; set; }
    public IClock? Clock { get; set; }
    public int Seed { get; set; } = 12345;
    public ServiceSet? Services { get; set; }
    /// <summary>Stop at the first exception inside a component (the script driver's --strict).</summary>
    public bool Strict { get; set; }
    /// <summary>Echo log lines to standard error.</summary>
    public bool EchoLog { get; set; }
    /// <summary>Record events for dumps (headless, tests). The window turns this off.</summary>
    public bool RecordEvents { get; set; } = true;
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;
    /// <summary>True when no window draws (draw lists are built only on request).</summary>
    public bool Headless { get; set; } = true;
}

/// <summary>Thrown out of <see cref="GameHost.Tick"/> in strict mode when a component throws.</summary>
public sealed class StrictModeException(string message, Exception inner) : Exception(message, inner);

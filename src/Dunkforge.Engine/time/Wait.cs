namespace Dunkforge.Engine;

/// <summary>What a routine waits for before its next step. A value type so that waiting allocates nothing.</summary>
public readonly struct Wait
{
    internal enum Kind : byte { NextFrame, GameSeconds, RealSeconds, Until, Routine, FixedStep }
    internal readonly Kind kind;
    internal readonly float seconds;
    internal readonly Func<bool>? condition;
    internal readonly Routine routine;

    Wait(Kind k, float s, Func<bool>? c, Routine r) { kind = k; seconds = s; condition = c; routine = r; }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => default;
    /// <summary>Resume after the next fixed step.</summary>
    public static Wait FixedStep => new(Kind.FixedStep, 0, null, default);
    /// <summary>Resume after this many game-seconds (frozen while game speed is 0).</summary>
    public static Wait Seconds(float s) => new(Kind.GameSeconds, s, null, default);
    /// <summary>Resume after this many real seconds, whatever the game speed.</summary>
    public static Wait Realtime(float s) => new(Kind.RealSeconds, s, null, default);
    /// <summary>Resume on the first frame at which the condition holds (checked once per frame, from the next frame on).</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0, condition, default);
    /// <summary>Resume when another routine has finished.</summary>
    public static Wait For(Routine r) => new(Kind.Routine, 0, null, r);
    /// <summary>Resume when another routine has finished (at once when there is none).</summary>
    public static Wait For(Routine? r) => For(r ?? default);
}

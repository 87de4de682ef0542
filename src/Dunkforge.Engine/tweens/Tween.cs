using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>How a looping tween starts its next play.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play forward again.</summary>
    Restart,
    /// <summary>Play back toward the start value, then forward again, and so on.</summary>
    PingPong,
}

/// <summary>
/// A handle to one running animation from a start value (taken when it starts, after its delay) to an end value.
/// Options chain: <c>host.Tweens.Move(obj, to, 0.5f).SetEase(Ease.OutQuad).SetDelay(0.2f).OnComplete(...)</c>.
/// A tween whose object is destroyed stops quietly (no completion call). The engine reuses its tween records, so a
/// handle kept after its tween ended reads done and its options and cancel do nothing. <c>default</c> is an empty handle.
/// </summary>
public readonly record struct Tween
{
    readonly TweenState? state;
    readonly int generation;

    internal Tween(TweenState state) { this.state = state; generation = state.generation; }

    TweenState? Live => state != null && !state.Ended(generation) ? state : null;

    /// <summary>True once the tween finished, was cancelled or lost its object (or this handle is empty).</summary>
    public bool IsDone => Live == null;

    /// <summary>The object the tween animates (null for a free value tween, or once the tween has ended).</summary>
    public SceneObject? Target => Live?.target;

    /// <summary>The easing curve (default <see cref="Ease.Linear"/>).</summary>
    public Tween SetEase(Ease value) { if (Live is { } s) s.ease = value; return this; }

    /// <summary>Waits this many seconds before starting (in the tween's own timing, game or real).</summary>
    public Tween SetDelay(float seconds) { if (Live is { } s) s.delay = MathF.Max(0f, seconds); return this; }

    /// <summary>Runs on real time, so it keeps going while the game speed is 0.</summary>
    public Tween SetRealtime(bool value = true) { if (Live is { } s) s.realtime = value; return this; }

    /// <summary>Plays <paramref name="count"/> times in all (−1: forever); with ping-pong every other play runs backward.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } s)
        {
            s.loops = count < 0 ? -1 : Math.Max(1, count);
            s.loopType = type;
        }
        return this;
    }

    /// <summary>Called once when the last play ends (never for an endless tween, a cancelled one or one whose object went away).</summary>
    public Tween OnComplete(Action action) { if (Live is { } s) s.onComplete += action; return this; }

    /// <summary>Stops the tween where it is, without the completion call.</summary>
    public void Cancel() => state?.Cancel(generation);
}

/// <summary>The tween manager's record of one tween; reused for a later tween once this one has left the manager.</summary>
internal sealed class TweenState : PooledRecord
{
    internal enum Kind : byte { Move, MoveLocal, Scale, Rotate, Color, Alpha, Value, Anchored }

    internal Kind kind;
    internal SceneObject? target;
    internal Component? component;
    internal Vector2 fromV, toV;
    internal float fromF, toF;
    internal Rgba fromC, toC;
    internal Action<float>? onValue;
    internal float duration, delay, elapsed;
    internal Ease ease;
    internal bool realtime, started, forward = true;
    internal int loops = 1, played;
    internal LoopType loopType;
    internal Action? onComplete;

    /// <summary>Clears everything a finished tween left, keeping the generation.</summary>
    internal void Clear()
    {
        kind = default; target = null; component = null; fromV = toV = default; fromF = toF = 0f; fromC = toC = default;
        onValue = null; duration = delay = elapsed = 0f; ease = default; realtime = started = done = false; forward = true;
        loops = 1; played = 0; loopType = default; onComplete = null;
    }

    internal bool TargetGone => (target != null && target.IsDestroyed) || (component != null && component.IsDestroyed);

    /// <summary>Takes the start value from the target.</summary>
    internal void Begin()
    {
        started = true;
        switch (kind)
        {
            case Kind.Move: fromV = target!.Transform.Position; break;
            case Kind.MoveLocal: fromV = target!.Transform.LocalPosition; break;
            case Kind.Scale: fromV = target!.Transform.LocalScale; break;
            case Kind.Rotate: fromF = target!.Transform.LocalRotation; break;
            case Kind.Color: case Kind.Alpha: fromC = GetColor(component); break;
            case Kind.Anchored: fromV = ((RectTransform)component!).AnchoredPosition; break;
        }
        if (kind == Kind.Alpha) toC = fromC.WithAlpha(toF);
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/> from the start value.</summary>
    internal void Apply(float e)
    {
        switch (kind)
        {
            case Kind.Move: target!.Transform.Position = Vector2.Lerp(fromV, toV, e); break;
            case Kind.MoveLocal: target!.Transform.LocalPosition = Vector2.Lerp(fromV, toV, e); break;
            case Kind.Scale: target!.Transform.LocalScale = Vector2.Lerp(fromV, toV, e); break;
            case Kind.Rotate: target!.Transform.LocalRotation = fromF + (toF - fromF) * e; break;
            case Kind.Color: case Kind.Alpha: SetColor(component, Rgba.Lerp(fromC, toC, e)); break;
            case Kind.Value: onValue!(fromF + (toF - fromF) * e); break;
            case Kind.Anchored: ((RectTransform)component!).AnchoredPosition = Vector2.Lerp(fromV, toV, e); break;
        }
    }

    internal static Rgba GetColor(Component? c) => c switch
    {
        SpriteRenderer s => s.Color,
        UIImage i => i.Color,
        UIText t => t.Color,
        _ => Rgba.White,
    };

    internal static void SetColor(Component? c, Rgba value)
    {
        switch (c)
        {
            case SpriteRenderer s: s.Color = value; break;
            case UIImage i: i.Color = value; break;
            case UIText t: t.Color = value; break;
        }
    }
}

using System.Collections;

namespace Dunkforge.Engine;

/// <summary>
/// A routine written as a small state machine rather than an iterator method, so a component keeps its routine objects
/// and starts them again play after play instead of making a new iterator each time. <see cref="Next"/> runs the
/// routine on from <see cref="Step"/> (0 at the start) and either sets <see cref="Current"/> and returns true (a wait),
/// or returns false (the end). A routine goes back to its <see cref="RoutinePool{T}"/> once the runner is done with it:
/// run to its end, cancelled, stopped with its component, or refused because the component was not active.
/// </summary>
public abstract class ReusableRoutine : IEnumerator<Wait>
{
    internal bool busy;
    /// <summary>Counts the runs, so a runner that let go of an earlier run never frees a later one.</summary>
    internal int run;

    /// <summary>Where the routine stands: 0 before its first run, then whatever <see cref="Next"/> sets.</summary>
    protected int Step;

    public Wait Current { get; private set; }
    object IEnumerator.Current => Current;

    /// <summary>Ends the current run with the wait <paramref name="wait"/> (returns true, for <c>return Yield(…)</c>).</summary>
    protected bool Yield(Wait wait, int nextStep)
    {
        Current = wait;
        Step = nextStep;
        return true;
    }

    /// <summary>Runs the routine on from <see cref="Step"/>: true with <see cref="Current"/> set for a wait, false at its end.</summary>
    protected abstract bool Next();

    public bool MoveNext()
    {
        if (!busy) return false;
        bool more;
        try { more = Next(); }
        catch { busy = false; throw; }
        if (!more) { busy = false; Current = default; Ended(); }
        return more;
    }

    /// <summary>Called once the routine has run to its end (drop references the routine held).</summary>
    protected virtual void Ended() { }

    internal void Begin() { busy = true; run++; Step = 0; Current = default; }

    /// <summary>The runner is done with run <paramref name="ofRun"/> (it ended, was cancelled or never started): free the routine for its pool.</summary>
    internal void Release(int ofRun) { if (run == ofRun && busy) { busy = false; Current = default; } }

    public void Reset() => throw new NotSupportedException();
    public void Dispose() { }
}

/// <summary>A component's stock of one kind of <see cref="ReusableRoutine"/>: a routine not running is handed out again.</summary>
public sealed class RoutinePool<T> where T : ReusableRoutine, new()
{
    readonly List<T> items = new();

    /// <summary>A routine at its start, ready to be set up and started; one still running is never handed out.</summary>
    public T Take()
    {
        for (int i = 0; i < items.Count; i++)
        {
            var r = items[i];
            if (!r.busy) { r.Begin(); return r; }
        }
        // One handed out but never given to the runner stays busy: the pool forgets the oldest rather than growing without end.
        if (items.Count >= 16) items.RemoveAt(0);
        var n = new T();
        n.Begin();
        items.Add(n);
        return n;
    }
}

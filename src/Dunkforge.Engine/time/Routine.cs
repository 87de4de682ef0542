namespace Dunkforge.Engine;

/// <summary>
/// A handle to a running routine: a C# iterator of waits owned by a component. The engine reuses its routine records,
/// so a handle is a value that stays truthful after its routine ended: it then reads done and cancels nothing.
/// <c>default</c> is a routine that never ran (done).
/// </summary>
public readonly record struct Routine
{
    readonly RoutineState? state;
    readonly int generation;

    internal Routine(RoutineState state) { this.state = state; generation = state.generation; }

    /// <summary>True once the routine ran to its end or was cancelled (or this handle is empty).</summary>
    public bool IsDone => state?.Ended(generation) ?? true;

    /// <summary>Stops the routine; it will not resume. Does nothing once it has ended.</summary>
    public void Cancel() => state?.Cancel(generation);
}

/// <summary>
/// A record the engine hands out again once its work has ended; handles carry the generation they were made in, so one
/// kept from before reads the record as ended.
/// </summary>
internal abstract class PooledRecord
{
    internal bool done;
    /// <summary>Bumped each time the record is handed back.</summary>
    internal int generation;

    internal bool Ended(int handleGeneration) => generation != handleGeneration || done;
    internal void Cancel(int handleGeneration) { if (generation == handleGeneration) done = true; }
}

/// <summary>The runner's record of one routine; reused for a later routine once this one has left the runner.</summary>
internal sealed class RoutineState : PooledRecord
{
    internal Component owner = null!;
    internal IEnumerator<Wait> body = null!;
    internal Wait current;
    /// <summary>The run of a kept routine (<see cref="ReusableRoutine"/>) this record drives.</summary>
    internal int bodyRun;
    internal double resumeAt;
    /// <summary>Frame and fixed-step count when the current wait began: frame waits never end in the frame they began.</summary>
    internal long waitFrame, waitFixedSteps;
}

/// <summary>
/// Runs routines once per frame in start order; cancelled routines are flagged and skipped. Routine records come from
/// a pool, so starting one allocates nothing in the engine once warm (the caller's iterator is its own object).
/// </summary>
public sealed class RoutineRunner
{
    readonly GameHost host;
    readonly List<RoutineState> running = new();
    readonly List<RoutineState> added = new();
    readonly Stack<RoutineState> pool = new();
    long fixedSteps;

    internal RoutineRunner(GameHost host) { this.host = host; }

    /// <summary>Routines running or just started (finished ones leave at the end of the runner's pass).</summary>
    public int Count => running.Count + added.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> body)
    {
        if (owner.IsDestroyed || !owner.IsActiveAndEnabled)
        {
            if (body is ReusableRoutine refused) refused.Release(refused.run);
            return default;
        }
        var r = pool.Count > 0 ? pool.Pop() : new RoutineState();
        r.owner = owner;
        r.body = body;
        r.bodyRun = body is ReusableRoutine kept ? kept.run : 0;
        r.done = false;
        var handle = new Routine(r);
        Advance(r);
        if (r.done) Recycle(r);
        else added.Add(r);
        return handle;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running) if (r.owner == owner) r.done = true;
        foreach (var r in added) if (r.owner == owner) r.done = true;
    }

    internal void MarkFixedStep() => fixedSteps++;

    /// <summary>Resumes every routine whose wait is over. Runs after the frame hooks.</summary>
    internal void Update()
    {
        running.AddRange(added);
        added.Clear();
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.done) continue;
            if (r.owner.IsDestroyed || !r.owner.IsActiveAndEnabled) { r.done = true; continue; }
            if (!Ready(r)) continue;
            Advance(r);
        }
        // Finished routines leave in one pass, keeping the start order of the rest.
        int w = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.done) Recycle(r);
            else running[w++] = r;
        }
        running.RemoveRange(w, running.Count - w);
    }

    void Recycle(RoutineState r)
    {
        r.generation++;
        r.done = true;
        if (r.body is ReusableRoutine kept) kept.Release(r.bodyRun);
        r.owner = null!;
        r.body = null!;
        r.current = default;
        pool.Push(r);
    }

    bool Ready(RoutineState r)
    {
        var w = r.current;
        switch (w.kind)
        {
            // A routine started (or resumed outside this pass) earlier in the frame still waits for the next one.
            case Wait.Kind.NextFrame: return host.Time.FrameCount > r.waitFrame;
            case Wait.Kind.FixedStep: return fixedSteps > r.waitFixedSteps;
            case Wait.Kind.GameSeconds: return host.Time.GameSeconds >= r.resumeAt - 1e-9;
            case Wait.Kind.RealSeconds: return host.Time.RealSeconds >= r.resumeAt - 1e-9;
            case Wait.Kind.Until: return host.Time.FrameCount > r.waitFrame && w.condition!();
            case Wait.Kind.Routine: return w.routine.IsDone;
        }
        return true;
    }

    void Advance(RoutineState r)
    {
        bool more;
        try { more = r.body.MoveNext(); }
        catch (Exception e)
        {
            r.done = true;
            host.ReportException(e, r.owner);
            return;
        }
        if (!more) { r.done = true; return; }
        r.current = r.body.Current;
        r.waitFrame = host.Time.FrameCount;
        r.waitFixedSteps = fixedSteps;
        if (r.current.kind == Wait.Kind.GameSeconds) r.resumeAt = host.Time.GameSeconds + r.current.seconds;
        else if (r.current.kind == Wait.Kind.RealSeconds) r.resumeAt = host.Time.RealSeconds + r.current.seconds;
    }
}

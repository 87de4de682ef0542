namespace Dunkforge.Engine;

/// <summary>A running routine: a C# iterator of waits owned by a component.</summary>
public sealed class Routine
{
    internal readonly Component owner;
    internal readonly IEnumerator<Wait> body;
    internal Wait current;
    internal double resumeAt;
    internal long startedFrame;
    /// <summary>Frame and fixed-step count when the current wait began: frame waits never end in the frame they began.</summary>
    internal long waitFrame, waitFixedSteps;

    internal Routine(Component owner, IEnumerator<Wait> body) { this.owner = owner; this.body = body; }

    /// <summary>True once the routine ran to its end or was cancelled.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Stops the routine; it will not resume.</summary>
    public void Cancel() => IsDone = true;
}

/// <summary>Runs routines once per frame in start order; cancelled routines are flagged and skipped.</summary>
public sealed class RoutineRunner
{
    readonly GameHost host;
    readonly List<Routine> running = new();
    readonly List<Routine> added = new();
    long fixedSteps;

    internal RoutineRunner(GameHost host) { this.host = host; }

    public int Count => running.Count + added.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var r = new Routine(owner, body) { startedFrame = host.Time.FrameCount };
        if (owner.IsDestroyed || !owner.IsActiveAndEnabled) { r.IsDone = true; return r; }
        Advance(r);
        if (!r.IsDone) added.Add(r);
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running) if (r.owner == owner) r.IsDone = true;
        foreach (var r in added) if (r.owner == owner) r.IsDone = true;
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
            if (r.IsDone) continue;
            if (r.owner.IsDestroyed || !r.owner.IsActiveAndEnabled) { r.IsDone = true; continue; }
            if (!Ready(r)) continue;
            Advance(r);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    bool Ready(Routine r)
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
            case Wait.Kind.Routine: return w.routine!.IsDone;
        }
        return true;
    }

    void Advance(Routine r)
    {
        bool more;
        try { more = r.body.MoveNext(); }
        catch (Exception e)
        {
            r.IsDone = true;
            host.ReportException(e, r.owner);
            return;
        }
        if (!more) { r.IsDone = true; return; }
        r.current = r.body.Current;
        r.waitFrame = host.Time.FrameCount;
        r.waitFixedSteps = fixedSteps;
        if (r.current.kind == Wait.Kind.GameSeconds) r.resumeAt = host.Time.GameSeconds + r.current.seconds;
        else if (r.current.kind == Wait.Kind.RealSeconds) r.resumeAt = host.Time.RealSeconds + r.current.seconds;
    }
}

namespace Dunkforge.Engine;

/// <summary>
/// A handle to a delayed or repeating call owned by a component. The engine reuses its records, so a handle kept after
/// its call ended reads done and cancels nothing. <c>default</c> is a call that was never made (done).
/// </summary>
public readonly record struct Invocation
{
    readonly InvocationState? state;
    readonly int generation;

    internal Invocation(InvocationState state) { this.state = state; generation = state.generation; }

    /// <summary>True once a one-shot call ran or the invocation was cancelled (or this handle is empty).</summary>
    public bool IsDone => state?.Ended(generation) ?? true;

    /// <summary>Cancels the call (a repeating one stops). Does nothing once it has ended.</summary>
    public void Cancel() => state?.Cancel(generation);
}

/// <summary>The list's record of one call; reused once the call has left the list.</summary>
internal sealed class InvocationState : PooledRecord
{
    internal Component owner = null!;
    internal Action action = null!;
    internal double nextAt;
    internal float interval;
    internal bool realtime;
}

/// <summary>
/// Delayed and repeating invocations, run after routines each frame. A repeat after a stall runs once, not once per missed
/// interval. Records come from a pool, so a call with a kept delegate allocates nothing once warm.
/// </summary>
public sealed class InvocationList
{
    readonly GameHost host;
    readonly List<InvocationState> items = new();
    readonly Stack<InvocationState> pool = new();

    internal InvocationList(GameHost host) { this.host = host; }

    internal Invocation Add(Component owner, Action action, float delay, float interval, bool realtime)
    {
        var now = realtime ? host.Time.RealSeconds : host.Time.GameSeconds;
        var inv = pool.Count > 0 ? pool.Pop() : new InvocationState();
        inv.owner = owner; inv.action = action; inv.nextAt = now + delay; inv.interval = interval; inv.realtime = realtime; inv.done = false;
        items.Add(inv);
        return new Invocation(inv);
    }

    internal void CancelAll(Component owner)
    {
        foreach (var i in items) if (i.owner == owner) i.done = true;
    }

    internal void Update()
    {
        // Calls added by a call during this pass wait for the next frame.
        int n = items.Count;
        for (int k = 0; k < n; k++)
        {
            var inv = items[k];
            if (inv.done) continue;
            if (inv.owner.IsDestroyed) { inv.done = true; continue; }
            if (!inv.owner.Object.ActiveInHierarchy) continue;
            var now = inv.realtime ? host.Time.RealSeconds : host.Time.GameSeconds;
            if (now + 1e-9 < inv.nextAt) continue;
            if (inv.interval > 0)
            {
                inv.nextAt += inv.interval;
                // Late by a whole interval or more (a stall): count the next one from now instead of catching up.
                if (inv.nextAt <= now + 1e-9) inv.nextAt = now + inv.interval;
            }
            else inv.done = true;
            try { inv.action(); }
            catch (Exception e) { host.ReportException(e, inv.owner); }
        }
        int w = 0;
        for (int k = 0; k < items.Count; k++)
        {
            var inv = items[k];
            if (!inv.done) { items[w++] = inv; continue; }
            inv.generation++;
            inv.owner = null!;
            inv.action = null!;
            pool.Push(inv);
        }
        items.RemoveRange(w, items.Count - w);
    }
}

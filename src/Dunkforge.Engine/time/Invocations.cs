namespace Dunkforge.Engine;

/// <summary>A delayed or repeating call owned by a component.</summary>
public sealed class Invocation
{
    internal Component owner = null!;
    internal Action action = null!;
    internal double nextAt;
    internal float interval;
    internal bool realtime;

    /// <summary>True once a one-shot call ran or the invocation was cancelled.</summary>
    public bool IsDone { get; internal set; }
    public void Cancel() => IsDone = true;
}

/// <summary>Delayed and repeating invocations, run after routines each frame. A repeat after a stall runs once, not once per missed interval.</summary>
public sealed class InvocationList
{
    readonly GameHost host;
    readonly List<Invocation> items = new();

    internal InvocationList(GameHost host) { this.host = host; }

    internal Invocation Add(Component owner, Action action, float delay, float interval, bool realtime)
    {
        var now = realtime ? host.Time.RealSeconds : host.Time.GameSeconds;
        var inv = new Invocation { owner = owner, action = action, nextAt = now + delay, interval = interval, realtime = realtime };
        items.Add(inv);
        return inv;
    }

    internal void CancelAll(Component owner)
    {
        foreach (var i in items) if (i.owner == owner) i.IsDone = true;
    }

    internal void Update()
    {
        int n = items.Count;
        for (int k = 0; k < n; k++)
        {
            var inv = items[k];
            if (inv.IsDone) continue;
            if (inv.owner.IsDestroyed) { inv.IsDone = true; continue; }
            if (!inv.owner.Object.ActiveInHierarchy) continue;
            var now = inv.realtime ? host.Time.RealSeconds : host.Time.GameSeconds;
            if (now + 1e-9 < inv.nextAt) continue;
            if (inv.interval > 0)
            {
                inv.nextAt += inv.interval;
                // Late by a whole interval or more (a stall): count the next one from now instead of catching up.
                if (inv.nextAt <= now + 1e-9) inv.nextAt = now + inv.interval;
            }
            else inv.IsDone = true;
            try { inv.action(); }
            catch (Exception e) { host.ReportException(e, inv.owner); }
        }
        items.RemoveAll(static i => i.IsDone);
    }
}

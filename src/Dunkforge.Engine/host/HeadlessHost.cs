using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Dunkforge.Engine;

/// <summary>
/// The game without a window: a host on a simulated clock, frames of 1/60 s, scripted input,
/// and JSON dumps of the store, the scene, objects and events. Tests and the script driver use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    readonly Action<GameHost> start;
    readonly Assembly[] assemblies;
    readonly List<(int frame, Action act)> scheduled = new();

    HeadlessHost(GameHost host, SimClock clock, Action<GameHost> start, Assembly[] assemblies)
    {
        Host = host; Clock = clock; this.start = start; this.assemblies = assemblies;
    }

    public GameHost Host { get; }
    public SimClock Clock { get; }

    /// <summary>
    /// A headless game. <paramref name="savePath"/> null keeps the store in memory (starting empty).
    /// <paramref name="boot"/> puts the game on the host; <paramref name="start"/> launches it as a player would.
    /// </summary>
    public static HeadlessHost Create(string? savePath, int seed, bool strict, Action<GameHost> boot, Action<GameHost> start, params Assembly[] gameAssemblies)
    {
        var early = new BufferLog();
        return Create(savePath != null ? new SqliteStore(savePath, early) : null, early, seed, strict, boot, start, gameAssemblies);
    }

    /// <summary>A headless game on a store made by the caller; <paramref name="early"/> holds the store's log lines until the host's log exists.</summary>
    public static HeadlessHost Create(ISavedStore? store, BufferLog early, int seed, bool strict, Action<GameHost> boot, Action<GameHost> start, params Assembly[] gameAssemblies)
    {
        var clock = new SimClock();
        var host = new GameHost(new GameHostOptions { Clock = clock, Seed = seed, Strict = strict, Headless = true, Store = store });
        early.ForwardTo(host.Log);
        using (host.Enter()) boot(host);
        return new HeadlessHost(host, clock, start, gameAssemblies);
    }

    /// <summary>Launches the app from its opening scene.</summary>
    public void Start()
    {
        using var scope = Host.Enter();
        start(Host);
    }

    /// <summary>Runs <paramref name="n"/> frames of 1/60 s.</summary>
    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            RunScheduled();
            Host.Tick(FrameSeconds);
            frame++;
        }
    }

    int frame;

    void RunScheduled()
    {
        if (scheduled.Count == 0) return;
        using var scope = Host.Enter();
        for (int i = 0; i < scheduled.Count; i++)
            if (scheduled[i].frame <= frame) { var a = scheduled[i].act; scheduled.RemoveAt(i--); a(); }
    }

    /// <summary>Advances simulated real time by whole frames (rounded up).</summary>
    public void Wait(double seconds) => Frames((int)Math.Ceiling(seconds * 60 - 1e-6));

    /// <summary>Queues exact values for the next random draws.</summary>
    public void Draws(params double[] values) => Host.RandomSource.Queue(values);

    /// <summary>The first active, visible object whose name or path ends with <paramref name="name"/>.</summary>
    public SceneObject? FindTapTarget(string name)
    {
        foreach (var o in Host.Objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            if (o.Name != name && !o.Path.EndsWith("/" + name) && o.Path != name) continue;
            if (!Dumps.IsVisible(o) || !OnScreen(o)) continue;
            return o;
        }
        return null;
    }

    /// <summary>Whether a finger can reach the object's centre: on the screen and inside every clipping mask above it.</summary>
    bool OnScreen(SceneObject o)
    {
        var p = ScreenCenterOf(o);
        if (p.X < 0 || p.Y < 0 || p.X > Host.ScreenWidth || p.Y > Host.ScreenHeight) return false;
        for (var a = o.Parent; a != null; a = a.Parent)
        {
            if (a.GetComponent<RectMask>() == null) continue;
            var rt = a.GetComponent<RectTransform>();
            var cv = rt?.Canvas;
            if (rt == null || cv == null) continue;
            var r = rt.GetRect();
            if (!new RectF(r.X * cv.Scale, r.Y * cv.Scale, r.W * cv.Scale, r.H * cv.Scale).Contains(p)) return false;
        }
        return true;
    }

    /// <summary>Screen centre of an object: its UI rectangle, else its world position through the main camera.</summary>
    public Vector2 ScreenCenterOf(SceneObject o)
    {
        var rt = o.GetComponent<RectTransform>();
        var cv = rt?.Canvas;
        if (rt != null && cv != null) return rt.GetRect().Center * cv.Scale;
        var cam = Host.MainCamera;
        return cam != null ? cam.WorldToScreen(o.Transform.Position, Host.ScreenWidth, Host.ScreenHeight) : Vector2.Zero;
    }

    /// <summary>
    /// The control a finger at <paramref name="o"/>'s centre would really touch when that is something else drawn over
    /// it (a dialog, an overlay), or null when the touch reaches <paramref name="o"/> or what it belongs to.
    /// </summary>
    public SceneObject? CoveredBy(SceneObject o)
    {
        if (o.GetComponent<RectTransform>() == null) return null;
        var top = Host.Ui.ElementAt(ScreenCenterOf(o))?.Object;
        if (top == null || IsWithin(top, o) || IsWithin(o, top)) return null;
        return top;
    }

    static bool IsWithin(SceneObject inner, SceneObject outer)
    {
        for (var x = inner; x != null; x = x.Parent) if (x == outer) return true;
        return false;
    }

    /// <summary>Presses the centre of the object for one frame and releases it on the next. False when no such object shows.</summary>
    public bool Tap(string name)
    {
        var o = FindTapTarget(name);
        if (o == null) return false;
        var p = ScreenCenterOf(o);
        Host.Input.ScriptTouch(0, p, TouchPhase.Began);
        Frames(1);
        Host.Input.ScriptTouch(0, p, TouchPhase.Ended);
        Frames(1);
        return true;
    }

    /// <summary>Calls a public method; <paramref name="target"/> is an object name, "any" or "static".</summary>
    public object? Call(string target, string typeAndMethod, IReadOnlyList<string> args) => Call(target, typeAndMethod, args, out _);

    /// <summary>As <see cref="Call"/>, also giving the exception the method threw (null when it returned).</summary>
    public object? Call(string target, string typeAndMethod, IReadOnlyList<string> args, out Exception? error)
    {
        using var scope = Host.Enter();
        return Calls.Invoke(this, target, typeAndMethod, args, out error);
    }

    internal Type? FindType(string name)
    {
        foreach (var a in assemblies.Append(typeof(GameHost).Assembly))
            foreach (var t in a.GetTypes())
                if (t.Name == name || t.FullName == name) return t;
        return null;
    }

    public JsonObject DumpStore() => Dumps.Store(Host);
    public JsonObject DumpScene() => Dumps.Scene(Host);
    public JsonObject DumpObject(string name) => Dumps.Object(Host, name);
    public JsonObject DumpComponent(string type) => Dumps.ComponentsOfType(this, type);
    public JsonObject DumpEvents() => Dumps.Events(Host);

    public void Dispose()
    {
        Host.Store.Commit();
        (Host.Store as IDisposable)?.Dispose();
    }
}

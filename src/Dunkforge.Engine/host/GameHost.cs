using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>
/// Owns the objects, the frame and every engine service. <see cref="Tick"/> runs one frame in this order:
/// input, fixed steps (physics, events, fixed hooks), frame hooks, routines and invocations, tweens,
/// deferred destroys and a pending scene load, one store commit, then the draw list (when something draws).
/// </summary>
public sealed class GameHost
{
    readonly List<SceneObject> objects = new();
    readonly List<Component> components = new();
    // The same components, in the same order, narrowed to those a frame has work for: not yet started, and those
    // whose type has a fixed-step or a frame hook of its own. A scene of hundreds of sprites and labels steps only its
    // few behaviours.
    readonly List<Component> unstarted = new(), fixedSteppers = new(), frameSteppers = new();
    /// <summary>Counts changes to any object's activity, parent or destruction; cached activity is good while it stands.</summary>
    internal int hierarchyVersion;
    /// <summary>The last stamp given to a transform write (see <see cref="Transform.WorldStamp"/>).</summary>
    internal long transformStamp;
    internal void HierarchyChanged() { hierarchyVersion++; activityVersion++; }
    /// <summary>
    /// Counts changes that can make a not-yet-started component ready for its first frame: activity, parents,
    /// enabling, a created hook having run. While it stands the not-started list needs no new look.
    /// </summary>
    internal int activityVersion;
    int scannedActivity = -1;
    internal void ActivityChanged() => activityVersion++;
    readonly List<Component> pendingCreated = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Camera2D> cameras = new();
    int buildDepth;
    double fixedAccumulator;
    bool appPaused;

    public GameHost(GameHostOptions? options = null)
    {
        options ??= new GameHostOptions();
        Options = options;
        Clock = options.Clock ?? new SimClock();
        Time = new GameTime();
        Events = new EventRecorder(() => Time.RealSeconds) { Enabled = options.RecordEvents };
        var log = new HostLog(Events) { Echo = options.EchoLog };
        Log = log;
        Store = options.Store ?? new MemoryStore();
        RandomSource = new GameRandom(options.Seed);
        Random = RandomSource;
        CosmeticRandomSource = new GameRandom(CosmeticSeed(options.Seed));
        CosmeticRandom = CosmeticRandomSource;
        Services = options.Services ?? ServiceSet.Recording(Events);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Invocations = new InvocationList(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenManager(this);
        Audio = new AudioMixer(() => Clock.RealSecondsSinceStart);
        Input = new InputState();
        Ui = new UiSystem(this);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Time.RealSeconds = Clock.RealSecondsSinceStart;
    }

    [ThreadStatic] static GameHost? current;

    /// <summary>
    /// The host at work on this thread: set by the host while it runs a frame, builds, draws, pauses or runs a script
    /// command, and restored after, so per-game state reached through statics finds its own host.
    /// </summary>
    public static GameHost? Current => current;

    /// <summary>Makes this host <see cref="Current"/> on this thread until the returned scope is disposed (scopes nest).</summary>
    public CurrentScope Enter()
    {
        var scope = new CurrentScope(current);
        current = this;
        return scope;
    }

    /// <summary>Puts the host that was current back when disposed.</summary>
    public readonly struct CurrentScope(GameHost? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }

    /// <summary>The game's own state for this host: one holder the game puts here when it boots on the host.</summary>
    public object? AppState { get; set; }

    public GameHostOptions Options { get; }
    public IClock Clock { get; }
    public ISavedStore Store { get; private set; }

    /// <summary>
    /// Puts <paramref name="store"/> in place of the current store and returns the one it replaces (a sandbox for
    /// play that must leave the save alone). Pending writes of the old store are committed first.
    /// </summary>
    public ISavedStore SwapStore(ISavedStore store)
    {
        var old = Store;
        try { old.Commit(); }
        catch (Exception e) { Log.Info("Saved store: commit before a swap failed, will retry later: " + e.Message); }
        Store = store;
        return old;
    }
    /// <summary>The random source game code draws from.</summary>
    public IRandom Random { get; set; }
    /// <summary>The seeded generator behind <see cref="Random"/>, where draws can be queued.</summary>
    public GameRandom RandomSource { get; }
    /// <summary>
    /// Draws for looks only (shake, crowd, dust, art details): a stream of its own, so they never take a value queued for
    /// the game's rules nor shift the rules' seeded sequence. Seeded from the host's seed.
    /// </summary>
    public IRandom CosmeticRandom { get; set; }
    /// <summary>The seeded generator behind <see cref="CosmeticRandom"/>.</summary>
    public GameRandom CosmeticRandomSource { get; }

    /// <summary>The cosmetic stream's seed: fixed by the host's seed, and a different sequence from the rules' stream.</summary>
    static int CosmeticSeed(int seed) => unchecked(seed * -1640531535 + 0x5F3759DF);
    public ServiceSet Services { get; }
    public ILog Log { get; }
    public EventRecorder Events { get; }
    public GameTime Time { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public InvocationList Invocations { get; }
    public PhysicsWorld Physics { get; }
    public TweenManager Tweens { get; }
    public AudioMixer Audio { get; }
    public InputState Input { get; }
    public UiSystem Ui { get; }
    public DrawList DrawList { get; } = new();
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    /// <summary>Exceptions caught inside components since start.</summary>
    public int ExceptionCount { get; private set; }
    /// <summary>Set by the platform when the app should close (e.g. a quit button).</summary>
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    // ---------------------------------------------------------------- objects

    /// <summary>Creates an empty, active object in the loaded scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name, parent) { SceneName = Scenes.Current };
        objects.Add(o);
        return o;
    }

    /// <summary>Runs <paramref name="build"/>; created hooks of the components it adds run after it returns, in order.</summary>
    public void Build(Action build)
    {
        using var scope = Enter();
        buildDepth++;
        try { build(); }
        finally { buildDepth--; }
        if (buildDepth == 0) FlushCreated();
    }

    internal void BuildScene(string name, Action<GameHost> builder)
    {
        Build(() =>
        {
            try { builder(this); }
            catch (Exception e) { ReportException(e, null); }
        });
    }

    internal void AttachComponent(SceneObject o, Component c)
    {
        c.Object = o;
        o.components.Add(c);
        components.Add(c);
        unstarted.Add(c);
        activityVersion++;
        var hooks = ComponentHooks.Of(c.GetType());
        if ((hooks & ComponentHooks.Fixed) != 0) fixedSteppers.Add(c);
        if ((hooks & ComponentHooks.Frame) != 0) frameSteppers.Add(c);
        if (c is Camera2D cam) cameras.Add(cam);
        if (buildDepth > 0) pendingCreated.Add(c);
        else RunCreated(c);
    }

    void FlushCreated()
    {
        // Created hooks may add more components; they join the end of the list.
        for (int i = 0; i < pendingCreated.Count; i++) RunCreated(pendingCreated[i]);
        pendingCreated.Clear();
    }

    void RunCreated(Component c)
    {
        if (c.IsDestroyed || c.createdRan) return;
        c.createdRan = true;
        activityVersion++;
        Safe(c, static x => x.Created());
        if (!c.IsDestroyed && c.IsActiveAndEnabled) SetShown(c, true);
    }

    internal void SetShown(Component c, bool shown)
    {
        if (c.shownState == shown || !c.createdRan) return;
        c.shownState = shown;
        if (shown) Safe(c, static x => x.Shown());
        else
        {
            Routines.StopAll(c);
            Safe(c, static x => x.Hidden());
        }
    }

    internal void NotifyActiveChanged(SceneObject o, bool now)
    {
        // Shown and hidden hooks may add components or children: they run over the lists as they were, copied into
        // pooled buffers, so showing and hiding objects during play allocates nothing.
        int nc = o.components.Count, nk = o.children.Count;
        var comps = System.Buffers.ArrayPool<Component>.Shared.Rent(nc);
        var kids = System.Buffers.ArrayPool<SceneObject>.Shared.Rent(nk);
        o.components.CopyTo(comps);
        o.children.CopyTo(kids);
        try
        {
            for (int i = 0; i < nc; i++) if (!comps[i].IsDestroyed) SetShown(comps[i], now && comps[i].Enabled);
            for (int i = 0; i < nk; i++) if (kids[i].ActiveSelf) NotifyActiveChanged(kids[i], now);
        }
        finally
        {
            System.Buffers.ArrayPool<Component>.Shared.Return(comps, clearArray: true);
            System.Buffers.ArrayPool<SceneObject>.Shared.Return(kids, clearArray: true);
        }
    }

    /// <summary>Destroys an object and its children at the end of the frame; it stops being found at once.</summary>
    public void Destroy(SceneObject o)
    {
        if (o.IsDestroyed) return;
        bool wasActive = o.ActiveInHierarchy;
        MarkDestroyed(o, wasActive);
        destroyQueue.Add(o);
    }

    void MarkDestroyed(SceneObject o, bool wasActive)
    {
        if (wasActive) foreach (var c in o.components.ToArray()) SetShown(c, false);
        o.IsDestroyed = true;
        foreach (var c in o.components) c.IsDestroyed = true;
        foreach (var ch in o.children) MarkDestroyed(ch, wasActive && ch.ActiveSelf);
    }

    void RunDestroys()
    {
        if (destroyQueue.Count == 0) return;
        for (int i = 0; i < destroyQueue.Count; i++) FinishDestroy(destroyQueue[i]);
        destroyQueue.Clear();
        objects.RemoveAll(static o => o.IsDestroyed);
        components.RemoveAll(static c => c.IsDestroyed);
        unstarted.RemoveAll(static c => c.IsDestroyed);
        fixedSteppers.RemoveAll(static c => c.IsDestroyed);
        frameSteppers.RemoveAll(static c => c.IsDestroyed);
        cameras.RemoveAll(static c => c.IsDestroyed);
    }

    void FinishDestroy(SceneObject o)
    {
        foreach (var ch in o.children.ToArray()) FinishDestroy(ch);
        foreach (var c in o.components) if (c.createdRan) SafeAlways(c, static x => x.Destroyed());
        o.Parent?.children.Remove(o);
    }

    /// <summary>Destroys every object that is not kept alive, at once (used by scene loads).</summary>
    internal void DestroySceneObjects()
    {
        foreach (var o in objects.ToArray())
            if (o.Parent == null && !o.IsKept && !o.IsDestroyed) Destroy(o);
        RunDestroys();
    }

    // ---------------------------------------------------------------- finding

    /// <summary>The first active object with this name (or path, when it contains '/'), or null.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        bool path = nameOrPath.Contains('/');
        foreach (var o in objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && (path ? o.Path == nameOrPath : o.Name == nameOrPath)) return o;
        return null;
    }

    /// <summary>The first object with this name, active or not.</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (var o in objects) if (!o.IsDestroyed && o.Name == name) return o;
        return null;
    }

    /// <summary>Every live object with this tag (inactive ones included).</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in objects) if (!o.IsDestroyed && o.Tag == tag) list.Add(o);
        return list;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects) if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    /// <summary>The first active, enabled component of type T anywhere, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    /// <summary>Every live component of type T (inactive ones included), in creation order.</summary>
    public List<T> FindComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>Every live component, in creation order.</summary>
    public IReadOnlyList<Component> AllComponents => components;

    // ---------------------------------------------------------------- the frame

    /// <summary>
    /// Raised each frame once the input is read and before the UI or any component sees it; a listener may
    /// <see cref="InputState.SwallowFrame"/> it (an overlay that takes every key and click for itself).
    /// </summary>
    public event Action<InputState>? InputArrived;

    /// <summary>Runs one frame of <paramref name="realSeconds"/> real time.</summary>
    public void Tick(float realSeconds)
    {
        using var scope = Enter();
        RunFrame(realSeconds);
    }

    void RunFrame(float realSeconds)
    {
        if (Clock is SimClock sim) sim.Advance(realSeconds);
        Time.UnscaledDeltaTime = realSeconds;
        Time.DeltaTime = realSeconds * Time.Speed;
        Time.RealSeconds = Clock.RealSecondsSinceStart;
        Time.FrameCount++;

        // 1. input
        Input.BeginFrame();
        if (InputArrived != null)
        {
            try { InputArrived(Input); }
            catch (Exception e) { ReportException(e, null); }
        }
        Ui.ProcessInput();

        // started hooks for components that have not had their first frame
        int n = unstarted.Count;
        if (n > 0 && scannedActivity != activityVersion)
        {
            // Nothing has changed since the last look found none ready: they are still not ready.
            scannedActivity = activityVersion;
            bool anyStarted = false;
            for (int i = 0; i < n; i++)
            {
                var c = unstarted[i];
                if (!c.startedRan && c.createdRan && c.IsActiveAndEnabled)
                {
                    c.startedRan = true;
                    anyStarted = true;
                    Safe(c, static x => x.Started());
                }
            }
            // Hidden components wait here, often for a long time; the list is only tidied when one has started.
            if (anyStarted) unstarted.RemoveAll(static c => c.startedRan || c.IsDestroyed);
        }

        // 2. fixed steps
        fixedAccumulator += Time.DeltaTime;
        while (fixedAccumulator >= GameTime.FixedDeltaTime - 1e-7)
        {
            fixedAccumulator -= GameTime.FixedDeltaTime;
            Physics.Step(GameTime.FixedDeltaTime);
            Physics.DispatchEvents();
            n = fixedSteppers.Count;
            for (int i = 0; i < n; i++)
            {
                var c = fixedSteppers[i];
                if (c.startedRan && c.IsActiveAndEnabled) SafeStep(c, GameTime.FixedDeltaTime, true);
            }
            Routines.MarkFixedStep();
        }
        Time.GameSeconds += Time.DeltaTime;

        // 3. frame hooks
        n = frameSteppers.Count;
        for (int i = 0; i < n; i++)
        {
            var c = frameSteppers[i];
            if (c.startedRan && c.IsActiveAndEnabled) SafeStep(c, Time.DeltaTime, false);
        }

        // 4. routines and invocations
        Routines.Update();
        Invocations.Update();

        // 5. tweens
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);

        // 6. destroys, then a pending scene
        RunDestroys();
        Scenes.ApplyPending();
        FlushCreated();

        // 7. one commit
        CommitLoggingOnce("Saved store: commit failed, will retry each frame: ");
    }

    /// <summary>Builds the draw list for the current frame (the window calls this each drawn frame).</summary>
    public DrawList BuildDrawList()
    {
        using var scope = Enter();
        var list = DrawList;
        list.Clear();
        list.ScreenWidth = ScreenWidth;
        list.ScreenHeight = ScreenHeight;
        SortCameras();
        for (int ci = 0; ci < cameras.Count; ci++)
        {
            var cam = cameras[ci];
            if (!cam.IsActiveAndEnabled) continue;
            var ctx = new DrawContext(cam, ScreenWidth, ScreenHeight);
            if (cam.ClearBackground)
            {
                var bg = new DrawCommand
                {
                    Kind = DrawKind.Sprite, SortKey = DrawList.Key(0, -32768, int.MinValue + ci), Texture = Texture.WhitePixel,
                    SrcW = 1, SrcH = 1, Color = cam.Background,
                    Position = new Vector2(cam.ViewX * ScreenWidth, ScreenHeight - (cam.ViewY + cam.ViewH) * ScreenHeight),
                    Size = new Vector2(cam.ViewW * ScreenWidth, cam.ViewH * ScreenHeight),
                };
                list.Add(bg);
            }
            int n = components.Count;
            for (int i = 0; i < n; i++)
            {
                var c = components[i];
                if (c is IDrawSource src && c is not UiElement && c.IsActiveAndEnabled) SafeEmit(c, src, list, ctx);
            }
        }
        Ui.Emit(list);
        list.Sort();
        return list;
    }

    void SortCameras()
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i]; int j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth) { cameras[j + 1] = cameras[j]; j--; }
            cameras[j + 1] = c;
        }
    }

    /// <summary>The main camera: the active one with the lowest depth, or null.</summary>
    public Camera2D? MainCamera
    {
        get
        {
            Camera2D? best = null;
            foreach (var c in cameras) if (c.IsActiveAndEnabled && (best == null || c.Depth < best.Depth)) best = c;
            return best;
        }
    }

    /// <summary>The app went to the background (window lost focus) or came back.</summary>
    public void SetAppPaused(bool paused)
    {
        if (appPaused == paused) return;
        using var scope = Enter();
        appPaused = paused;
        foreach (var c in components.ToArray())
            if (!c.IsDestroyed && c.createdRan) Safe(c, x => x.AppPause(paused));
        // Saved now in case the app is not coming back; a failure here is retried by the next frame's commit.
        CommitLoggingOnce("Saved store: commit on pause failed, will retry each frame: ");
    }

    bool commitFailing;

    /// <summary>Commits the store; a run of failing commits is logged once, not once per frame.</summary>
    void CommitLoggingOnce(string what)
    {
        try
        {
            Store.Commit();
            commitFailing = false;
        }
        catch (Exception e)
        {
            if (!commitFailing) Log.Info(what + e.Message);
            commitFailing = true;
        }
    }

    public bool IsAppPaused => appPaused;

    // ---------------------------------------------------------------- failures

    void Safe(Component c, Action<Component> hook)
    {
        if (c.IsDestroyed) return;
        try { hook(c); }
        catch (Exception e) { ReportException(e, c); }
    }

    void SafeAlways(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { ReportException(e, c); }
    }

    void SafeStep(Component c, float dt, bool fixedStep)
    {
        try { if (fixedStep) c.FixedStep(dt); else c.Frame(dt); }
        catch (Exception e) { ReportException(e, c); }
    }

    void SafeEmit(Component c, IDrawSource src, DrawList list, DrawContext ctx)
    {
        try { src.Emit(list, ctx); }
        catch (Exception e) { ReportException(e, c); }
    }

    /// <summary>Told of every exception caught inside a component, with where it happened, even with the event recorder off.</summary>
    public Action<string>? ExceptionObserver { get; set; }

    /// <summary>Logs an exception from a component as an event; in strict mode it ends the run.</summary>
    public void ReportException(Exception e, Component? c)
    {
        if (e is StrictModeException) throw e;
        ExceptionCount++;
        var where = c == null ? "" : $"{c.GetType().Name} on {c.Object.Path}: ";
        ExceptionObserver?.Invoke(where + e.GetType().Name + ": " + e.Message);
        Events.Add("exception", "type", e.GetType().Name, "message", e.Message, "where", where.TrimEnd(':', ' '));
        Log.Info("Exception: " + where + e);
        if (Options.Strict) throw new StrictModeException(where + e.Message, e);
    }
}

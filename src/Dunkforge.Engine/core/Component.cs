using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Hooks run in this order for a new component:
/// created, shown (when active), started (on its first frame), then frame / fixed step every tick.
/// </summary>
public abstract class Component
{
    Dictionary<string, Action>? messageHandlers;
    bool enabled = true;

    /// <summary>The object this component sits on.</summary>
    public SceneObject Object { get; internal set; } = null!;
    /// <summary>True once the component or its object is destroyed.</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool createdRan, startedRan, shownState;

    /// <summary>A disabled component gets no frame or fixed-step hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Object?.Host.ActivityChanged();
            if (Object != null && createdRan && Object.ActiveInHierarchy) Host.SetShown(this, value);
        }
    }

    /// <summary>Active and enabled: frame hooks run and routines continue.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Object.ActiveInHierarchy;

    public GameHost Host => Object.Host;
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;

    // Shortcuts to the host's services.
    protected GameTime Time => Host.Time;
    protected ISavedStore Store => Host.Store;
    /// <summary>The draws the game's rules make (seeded; tests and scripts queue exact values here).</summary>
    protected IRandom Random => Host.Random;
    /// <summary>Draws for looks only (shake, crowd, dust): their own seeded stream, apart from the rules' draws.</summary>
    protected IRandom CosmeticRandom => Host.CosmeticRandom;
    protected SceneManager Scenes => Host.Scenes;
    protected ILog Log => Host.Log;

    /// <summary>Runs once when the component exists (fields set by its builder are already in place).</summary>
    protected internal virtual void Created() { }
    /// <summary>Runs on the component's first frame, after every object of its scene exists.</summary>
    protected internal virtual void Started() { }
    /// <summary>Runs when the component becomes active and enabled.</summary>
    protected internal virtual void Shown() { }
    /// <summary>Runs when the component stops being active and enabled; its routines stop.</summary>
    protected internal virtual void Hidden() { }
    /// <summary>Runs every frame with dt = real time × game speed.</summary>
    protected internal virtual void Frame(float dt) { }
    /// <summary>Runs every fixed step (0.02 game-seconds) after the physics step and its events.</summary>
    protected internal virtual void FixedStep(float dt) { }
    /// <summary>Runs when the component's object is destroyed.</summary>
    protected internal virtual void Destroyed() { }
    /// <summary>Runs when a solid collider of this object starts touching another.</summary>
    protected internal virtual void ContactEnter(Contact contact) { }
    /// <summary>Runs when a solid collider of this object stops touching another.</summary>
    protected internal virtual void ContactExit(Contact contact) { }
    /// <summary>Runs when a trigger area and another collider start overlapping (on both sides).</summary>
    protected internal virtual void TriggerEnter(Collider other) { }
    /// <summary>Runs when a trigger area and another collider stop overlapping.</summary>
    protected internal virtual void TriggerExit(Collider other) { }
    /// <summary>Runs when the app is paused (window lost focus) or resumes (<paramref name="paused"/> false).</summary>
    protected internal virtual void AppPause(bool paused) { }

    /// <summary>Registers a handler that <see cref="SceneObject.SendMessage"/> can reach under this name.</summary>
    protected void OnMessage(string message, Action handler)
    {
        messageHandlers ??= new Dictionary<string, Action>();
        messageHandlers[message] = handler;
    }

    internal bool TryHandleMessage(string message)
    {
        if (messageHandlers == null || !messageHandlers.TryGetValue(message, out var h)) return false;
        h();
        return true;
    }

    /// <summary>Starts a routine; it runs now up to its first wait and stops when this component is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => Host.Routines.Start(this, body);

    /// <summary>Stops every routine this component owns.</summary>
    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> game-seconds (real seconds when <paramref name="realtime"/>).</summary>
    public Invocation Invoke(Action action, float delay, bool realtime = false) => Host.Invocations.Add(this, action, delay, -1f, realtime);

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> seconds and then every <paramref name="interval"/> seconds; a stall does not catch up.</summary>
    public Invocation InvokeRepeating(Action action, float first, float interval, bool realtime = false) => Host.Invocations.Add(this, action, first, interval, realtime);

    /// <summary>Cancels every invocation this component owns.</summary>
    public void CancelInvokes() => Host.Invocations.CancelAll(this);

    /// <summary>
    /// The one-of-a-kind rule for objects kept across scenes: the object takes <paramref name="tag"/>; when another
    /// live object carries that tag, this newcomer destroys itself (before it starts) and the answer is false;
    /// otherwise the object is kept alive and the answer is true. Call it from <see cref="Created"/>.
    /// </summary>
    protected bool KeepAsOnlyOne(string tag)
    {
        Object.Tag = tag;
        foreach (var o in Host.Objects)
            if (o != Object && !o.IsDestroyed && o.Tag == tag) { Destroy(Object); return false; }
        Object.KeepAlive();
        return true;
    }

    /// <summary>Destroys the given object at the end of the frame.</summary>
    protected void Destroy(SceneObject obj) => Host.Destroy(obj);

    /// <summary>Finds an active object by name in the loaded scenes.</summary>
    protected SceneObject? Find(string name) => Host.Find(name);

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    protected Vector2 Position { get => Transform.Position; set => Transform.Position = value; }
}

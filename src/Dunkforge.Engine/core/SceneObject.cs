namespace Dunkforge.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an active flag, a parent, a transform and components.
/// Create one with <see cref="GameHost.CreateObject"/>; destroy it with <see cref="GameHost.Destroy"/>.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    internal readonly List<SceneObject> children = new();
    bool activeSelf = true;

    internal SceneObject(GameHost host, string name, SceneObject? parent)
    {
        Host = host;
        Name = name;
        Transform = new Transform(this);
        Parent = parent;
        parent?.children.Add(this);
    }

    /// <summary>The host that owns this object.</summary>
    public GameHost Host { get; }
    /// <summary>The object's name; found by <see cref="GameHost.Find"/>.</summary>
    public string Name { get; set; }
    /// <summary>The object's tag ("Untagged" when none).</summary>
    public string Tag { get; set; } = "Untagged";
    /// <summary>Named physics layer index (see <c>PhysicsLayers</c>).</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    /// <summary>The parent object, or null at the root.</summary>
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    /// <summary>True once the object survives scene loads.</summary>
    public bool IsKept { get; private set; }
    /// <summary>True once a destroy has been asked for (it happens at the end of the frame).</summary>
    public bool IsDestroyed
    {
        get => isDestroyed;
        internal set { if (isDestroyed != value) { isDestroyed = value; Host.HierarchyChanged(); } }
    }
    bool isDestroyed;
    /// <summary>The scene the object was built in (kept objects keep their first scene's name).</summary>
    public string SceneName { get; internal set; } = "";

    /// <summary>Own active flag, regardless of the parents.</summary>
    public bool ActiveSelf => activeSelf;
    /// <summary>Active when this object and all its parents are active and it is not destroyed.</summary>
    /// <remarks>Read for every component on every frame, so the answer is kept until any object's activity, parent or
    /// destruction changes (the host counts those changes).</remarks>
    public bool ActiveInHierarchy
    {
        get
        {
            int version = Host.hierarchyVersion;
            if (activeVersion == version) return activeCached;
            bool now = activeSelf && !isDestroyed && (Parent == null || Parent.ActiveInHierarchy);
            activeCached = now;
            activeVersion = version;
            return now;
        }
    }
    int activeVersion = -1;
    bool activeCached;

    /// <summary>Full path from the root, names joined by '/'.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Shows or hides the object; components get their shown / hidden hooks when the effective state changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        Host.HierarchyChanged();
        bool now = ActiveInHierarchy;
        if (was != now) Host.NotifyActiveChanged(this, now);
    }

    /// <summary>Moves the object under a new parent (null for the root), keeping its world position.</summary>
    /// <remarks>Moving under an inactive parent hides the object (and out from under one shows it), with the usual hooks.</remarks>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new ArgumentException($"'{Path}' cannot be moved under itself or one of its children", nameof(parent));
        var world = Transform.Position;
        bool was = ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Host.HierarchyChanged();
        Transform.Touch();
        if (keepWorldPosition) Transform.Position = world;
        bool now = ActiveInHierarchy;
        if (was != now) Host.NotifyActiveChanged(this, now);
    }

    /// <summary>Keeps this object (and its children) alive across scene loads.</summary>
    public void KeepAlive()
    {
        if (Parent != null) SetParent(null);
        IsKept = true;
    }

    /// <summary>Adds a component; its created hook runs now, or at the end of the current build when one is running.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Host.AttachComponent(this, c);
        return c;
    }

    /// <summary>Adds a component and lets <paramref name="init"/> set its fields before its created hook runs.</summary>
    public T AddComponent<T>(Action<T> init) where T : Component, new()
    {
        var c = new T();
        init(c);
        Host.AttachComponent(this, c);
        return c;
    }

    /// <summary>First component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>All components of type T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of type T on this object or any descendant (depth first), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var ch in children)
        {
            var found = ch.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants (depth first).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(SceneObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o.ActiveInHierarchy) return;
            foreach (var c in o.components) if (c is T t && !c.IsDestroyed) into.Add(t);
            foreach (var ch in o.children) Collect(ch, into, inactive);
        }
    }

    /// <summary>Finds a descendant by name or by a relative path "a/b/c".</summary>
    public SceneObject? FindChild(string pathOrName)
    {
        if (pathOrName.Contains('/'))
        {
            SceneObject? cur = this;
            foreach (var part in pathOrName.Split('/'))
            {
                cur = cur?.children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
                if (cur == null) return null;
            }
            return cur;
        }
        foreach (var ch in children)
        {
            if (ch.Name == pathOrName && !ch.IsDestroyed) return ch;
            var deep = ch.FindChild(pathOrName);
            if (deep != null) return deep;
        }
        return null;
    }

    /// <summary>
    /// Runs the handlers that components of this object registered for <paramref name="message"/>.
    /// Only registered handlers are reached. A message nobody handles is a fault, not a quiet no-op: it throws
    /// <see cref="UnhandledMessageException"/> (reported like any exception in a hook, fatal under --strict).
    /// </summary>
    public bool SendMessage(string message) => DeliverMessage(message);

    /// <summary>
    /// Runs the registered handlers over the components as they were when the message was sent (handlers may add or
    /// remove components), copied into a pooled buffer so that sending allocates nothing; throws when none ran.
    /// </summary>
    bool DeliverMessage(string message)
    {
        int n = components.Count;
        var snapshot = System.Buffers.ArrayPool<Component>.Shared.Rent(n);
        components.CopyTo(snapshot);
        bool any = false;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = snapshot[i];
                if (c.IsDestroyed) continue;
                if (c.TryHandleMessage(message)) any = true;
            }
        }
        finally { System.Buffers.ArrayPool<Component>.Shared.Return(snapshot, clearArray: true); }
        if (!any) throw new UnhandledMessageException(message, Path);
        return true;
    }

    public override string ToString() => Path;
}

/// <summary>A message was sent to an object none of whose components registered a handler for it.</summary>
public sealed class UnhandledMessageException(string message, string objectPath)
    : InvalidOperationException($"no handler for message \"{message}\" on {objectPath}")
{
    public string Name { get; } = message;
    public string ObjectPath { get; } = objectPath;
}

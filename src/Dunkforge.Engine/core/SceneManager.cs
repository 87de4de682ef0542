namespace Dunkforge.Engine;

/// <summary>
/// Scenes by name. A scene is built in code by its builder. Loading happens at the end of the frame:
/// every object not kept alive is destroyed, then the builder runs.
/// </summary>
public sealed class SceneManager
{
    readonly GameHost host;
    readonly Dictionary<string, Action<GameHost>> builders = new(StringComparer.Ordinal);
    string? pending;

    internal SceneManager(GameHost host) { this.host = host; }

    /// <summary>Name of the loaded scene ("" before the first load).</summary>
    public string Current { get; private set; } = "";
    /// <summary>The scene asked for by <see cref="Load"/> and not loaded yet, or null.</summary>
    public string? Pending => pending;
    /// <summary>Scenes loaded since start, oldest first.</summary>
    public List<string> History { get; } = new();

    /// <summary>Registers the builder of a scene.</summary>
    public void Register(string name, Action<GameHost> builder) => builders[name] = builder;
    public bool Exists(string name) => builders.ContainsKey(name);
    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Asks for a scene; it is loaded at the end of this frame. A later call in the same frame wins.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            host.Log.Info($"Scene '{name}' does not exist; staying in '{Current}'.");
            return;
        }
        pending = name;
    }

    /// <summary>Loads the scene now (scripts and tests; game code uses <see cref="Load"/>).</summary>
    public void LoadNow(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'");
        pending = null;
        host.DestroySceneObjects();
        Current = name;
        History.Add(name);
        host.Events.Add("scene", "name", name);
        host.BuildScene(name, builders[name]);
    }

    internal void ApplyPending()
    {
        if (pending == null) return;
        var name = pending;
        LoadNow(name);
    }
}

namespace Dunkforge.Engine;

/// <summary>
/// A small state machine with named bool, float and int parameters and triggers. Each state has a
/// pose callback that the game uses to pose a procedural rig (it gets the state's time in seconds);
/// transitions are checked every frame in the order they were added.
/// A trigger stays set until a transition consumes it or <see cref="ResetTrigger"/> clears it.
/// </summary>
public sealed class Animator : Component
{
    public sealed class State
    {
        internal State(string name) { Name = name; }
        public string Name { get; }
        /// <summary>Poses the rig: (animator, seconds in the state).</summary>
        public Action<Animator, float>? Pose;
        /// <summary>Length in seconds, for "has exit time" transitions (0 = endless).</summary>
        public float Length;
        public bool Loop = true;
        internal readonly List<Transition> transitions = new();
    }

    internal sealed class Transition
    {
        public State To = null!;
        public Func<Animator, bool>? Condition;
        public string? Trigger;
        public bool AtEnd;
    }

    readonly Dictionary<string, State> states = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    readonly List<Transition> anyState = new();

    /// <summary>Playback speed multiplier.</summary>
    public float Speed = 1f;
    /// <summary>Runs on real time instead of game time (menus that animate while the game is frozen).</summary>
    public bool UnscaledTime;

    public State? Current { get; private set; }
    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }
    /// <summary>Called when a state is left: (animator, state left).</summary>
    public event Action<Animator, State>? StateExited;

    /// <summary>Adds a state; the first one added is the entry state.</summary>
    public State AddState(string name, Action<Animator, float>? pose = null, float length = 0f, bool loop = true)
    {
        var s = new State(name) { Pose = pose, Length = length, Loop = loop };
        states[name] = s;
        if (Current == null) { Current = s; StateTime = 0; }
        return s;
    }

    public State? GetState(string name) => states.TryGetValue(name, out var s) ? s : null;

    /// <summary>From <paramref name="from"/> (null = any state) to <paramref name="to"/> when the condition holds.</summary>
    public void AddTransition(string? from, string to, Func<Animator, bool> condition) =>
        Add(from, new Transition { To = states[to], Condition = condition });

    /// <summary>From <paramref name="from"/> (null = any state) to <paramref name="to"/> when the trigger is set (consuming it).</summary>
    public void AddTriggerTransition(string? from, string to, string trigger) =>
        Add(from, new Transition { To = states[to], Trigger = trigger });

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once the state has played its length.</summary>
    public void AddExitTransition(string from, string to) =>
        Add(from, new Transition { To = states[to], AtEnd = true });

    void Add(string? from, Transition t)
    {
        if (from == null) anyState.Add(t);
        else states[from].transitions.Add(t);
    }

    /// <summary>Moves on whenever a parameter is given a different value, so a condition can keep what it worked out from them.</summary>
    public int ParameterVersion { get; private set; }

    public void SetBool(string name, bool v) { if (!bools.TryGetValue(name, out var old) || old != v) { bools[name] = v; ParameterVersion++; } }
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float v) { if (!floats.TryGetValue(name, out var old) || !old.Equals(v)) { floats[name] = v; ParameterVersion++; } }
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetInteger(string name, int v) { if (!ints.TryGetValue(name, out var old) || old != v) { ints[name] = v; ParameterVersion++; } }
    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Sets a trigger (recorded as a "trigger" event).</summary>
    public void SetTrigger(string name)
    {
        triggers.Add(name);
        // The path is built from the object's parents: only when someone records it.
        if (Host.Events.Enabled) Host.Events.Add("trigger", "object", Object.Path, "name", name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Jumps to a state at once.</summary>
    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var s)) return;
        Enter(s);
    }

    void Enter(State s)
    {
        var old = Current;
        Current = s;
        StateTime = 0;
        if (old != null && old != s) StateExited?.Invoke(this, old);
    }

    protected internal override void Frame(float dt)
    {
        if (Current == null) return;
        float step = (UnscaledTime ? Time.UnscaledDeltaTime : dt) * Speed;
        StateTime += step;
        if (!TryTransitions(anyState)) TryTransitions(Current.transitions);
        var c = Current;
        float t = c.Length > 0 && c.Loop ? StateTime % c.Length : c.Length > 0 ? MathF.Min(StateTime, c.Length) : StateTime;
        c.Pose?.Invoke(this, t);
    }

    bool TryTransitions(List<Transition> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var tr = list[i];
            if (tr.To == Current && list == anyState) continue;
            bool go = tr.Trigger != null ? triggers.Count > 0 && triggers.Remove(tr.Trigger)
                : tr.AtEnd ? Current!.Length > 0 && StateTime >= Current.Length
                : tr.Condition!(this);
            if (go) { Enter(tr.To); return true; }
        }
        return false;
    }
}

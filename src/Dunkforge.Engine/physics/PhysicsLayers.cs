namespace Dunkforge.Engine;

/// <summary>
/// Named physics layers (0..31) and the matrix of which layers collide. A scene object's
/// <see cref="SceneObject.Layer"/> is its layer; by default every layer collides with every other.
/// The table is process-wide (like the sorting layers); worlds pick up a change at their next step.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>Number of layers.</summary>
    public const int Count = 32;
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    static readonly object gate = new();
    static readonly string?[] names = new string?[Count];
    static readonly int[] collides = new int[Count];
    static int version;

    static PhysicsLayers() => Reset();

    /// <summary>Bumped on every change of the collision matrix.</summary>
    internal static int Version => Volatile.Read(ref version);

    /// <summary>Back to the start state: only "Default" (0) is named and every pair of layers collides.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            Array.Clear(names);
            names[0] = "Default";
            for (int i = 0; i < Count; i++) collides[i] = AllLayers;
            version++;
        }
    }

    /// <summary>Names layer <paramref name="index"/> (0..31); a name already used elsewhere moves here.</summary>
    public static void Define(string name, int index)
    {
        CheckIndex(index);
        lock (gate)
        {
            for (int i = 0; i < Count; i++) if (names[i] == name) names[i] = null;
            names[index] = name;
        }
    }

    /// <summary>The index of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++) if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int index) => index is >= 0 and < Count ? names[index] ?? "" : "";

    /// <summary>A mask with the bits of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Sets whether colliders on layers <paramref name="a"/> and <paramref name="b"/> collide (and see each other's triggers).</summary>
    public static void SetCollision(int a, int b, bool collide)
    {
        CheckIndex(a); CheckIndex(b);
        lock (gate)
        {
            if (collide) { collides[a] |= 1 << b; collides[b] |= 1 << a; }
            else { collides[a] &= ~(1 << b); collides[b] &= ~(1 << a); }
            version++;
        }
    }

    /// <summary>Same as <see cref="SetCollision(int,int,bool)"/> by layer names; unknown names are ignored.</summary>
    public static void SetCollision(string a, string b, bool collide)
    {
        int ia = NameToLayer(a), ib = NameToLayer(b);
        if (ia >= 0 && ib >= 0) SetCollision(ia, ib, collide);
    }

    /// <summary>True when layers <paramref name="a"/> and <paramref name="b"/> collide.</summary>
    public static bool GetCollision(int a, int b) =>
        a is >= 0 and < Count && b is >= 0 and < Count && (collides[a] & (1 << b)) != 0;

    /// <summary>The mask of layers that layer <paramref name="layer"/> collides with.</summary>
    public static int CollisionMask(int layer) => layer is >= 0 and < Count ? collides[layer] : 0;

    /// <summary>Clamps an object's layer number into the table (out-of-range numbers act as layer 0).</summary>
    internal static int Clamp(int layer) => layer is >= 0 and < Count ? layer : 0;

    static void CheckIndex(int i)
    {
        if (i is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(i), "physics layers are numbered 0..31");
    }
}

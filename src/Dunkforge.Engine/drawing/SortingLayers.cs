namespace Dunkforge.Engine;

/// <summary>Named sorting layers, drawn back to front in the order of their numbers.</summary>
public static class SortingLayers
{
    static readonly Dictionary<string, int> layers = new()
    {
        ["Background"] = -300,
        ["Court"] = -200,
        ["Default"] = 0,
        ["Players"] = 100,
        ["Ball"] = 200,
        ["Foreground"] = 300,
        ["Effects"] = 400,
    };

    /// <summary>The number of a layer by name (0 for an unknown name).</summary>
    public static int Get(string name) => layers.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Adds or moves a named layer.</summary>
    public static void Define(string name, int value) => layers[name] = value;
}

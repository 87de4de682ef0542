/*
 * Uses reflection to see which tick hooks a component type overrides, then caches the answer as
 * bit flags per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Dunkforge.Engine;

/// <summary>Which per-tick hooks a component type overrides, worked out once per type.</summary>
internal static class ComponentHooks
{
    public const int Frame = 1, Fixed = 2;
    static readonly ConcurrentDictionary<Type, int> byType = new();

    /// <summary>
    /// Overriding both hooks gives 1 | 2 = 3, neither gives 0.
    /// </summary>
    public static int Of(Type type) => byType.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.Frame)) ? Frame : 0) | (Overrides(t, nameof(Component.FixedStep)) ? Fixed : 0));

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, new[] { typeof(float) }, null);
        // A same-signature method that merely hides the hook has another base definition, so it
        // doesn't count.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}

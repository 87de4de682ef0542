using System.Reflection;

namespace Dunkforge.Game;

/// <summary>
/// Marks a parameterless static method that clears a class's static state. Every such method runs
/// when the game boots on a host, so a new run (or a test) never sees an earlier run's statics.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResetOnBootAttribute : Attribute
{
    static MethodInfo[]? methods;

    internal static void RunAll()
    {
        methods ??= typeof(ResetOnBootAttribute).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.GetCustomAttribute<ResetOnBootAttribute>() != null && m.GetParameters().Length == 0)
            .OrderBy(m => m.DeclaringType!.FullName, StringComparer.Ordinal)
            .ToArray();
        foreach (var m in methods) m.Invoke(null, null);
    }
}

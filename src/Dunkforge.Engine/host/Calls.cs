/*
 * Turns a script's text request into one reflection call: split the name, find the type, choose a
 * receiver, then try overloads until the text arguments convert. Invoke runs those steps in order,
 * and TryConvert decides whether an overload fits. A request that cannot be matched throws
 * CallError, while an exception raised inside the called method goes to the host's ReportException
 * and then back through the out parameter. No state is kept between calls.
 */
using System.Globalization;
using System.Reflection;

namespace Dunkforge.Engine;

/// <summary>Reflection calls for scripts: a public method of a component on an object, of any such component, or a static of a game type.</summary>
public static class Calls
{
    /// <summary>Thrown when a call cannot be made as written (no such object, type, method or argument form).</summary>
    public sealed class CallError(string message) : Exception(message);

    /// <summary>
    /// Makes the call. A method that throws is reported as the game reports any exception (which ends a strict run)
    /// and comes back as <paramref name="error"/> with a null result.
    /// </summary>
    internal static object? Invoke(HeadlessHost hh, string target, string typeAndMethod, IReadOnlyList<string> args, out Exception? error)
    {
        error = null;
        // The last dot splits the text, so a namespaced type works: "A.B.Run" gives type "A.B" and
        // method "Run". A missing dot (-1) or a leading one (0) is refused.
        int dot = typeAndMethod.LastIndexOf('.');
        if (dot <= 0) throw new CallError($"'{typeAndMethod}' is not TYPE.METHOD");
        string typeName = typeAndMethod[..dot], method = typeAndMethod[(dot + 1)..];
        var type = hh.FindType(typeName) ?? throw new CallError($"no type named {typeName}");
        object? instance = null;
        if (target != "static")
        {
            if (target == "any")
            {
                // The first match in creation order wins, and it must be active and enabled; the
                // named-object branch below also accepts disabled or inactive components.
                foreach (var c in hh.Host.AllComponents)
                    if (type.IsInstanceOfType(c) && c.IsActiveAndEnabled) { instance = c; break; }
                // A static operation of a component type needs no live component.
                bool hasStatic = type.GetMethods(BindingFlags.Public | BindingFlags.Static).Any(m => m.Name == method);
                if (instance == null && !hasStatic) throw new CallError($"no active {typeName} component");
            }
            else
            {
                // An active object wins over an inactive one. The fallback compares plain names,
                // so a path with '/' only reaches active objects.
                var o = hh.Host.Find(target) ?? hh.Host.FindIncludingInactive(target) ?? throw new CallError($"no object named {target}");
                foreach (var c in o.Components) if (type.IsInstanceOfType(c) && !c.IsDestroyed) { instance = c; break; }
                if (instance == null) throw new CallError($"{target} has no {typeName} component");
            }
        }
        // Without an instance only statics may be candidates, since an instance method would have
        // no receiver.
        var flags = BindingFlags.Public | (instance == null ? BindingFlags.Static : BindingFlags.Instance | BindingFlags.Static);
        var candidates = type.GetMethods(flags).Where(m => m.Name == method && m.GetParameters().Length >= args.Count
            && m.GetParameters().Skip(args.Count).All(p => p.HasDefaultValue)).ToList();
        if (candidates.Count == 0) throw new CallError($"{typeName} has no public method {method} taking {args.Count} argument(s)");
        // Fewest parameters first: with one argument, F(int) is tried before F(int, int = 0), so
        // defaults are filled in only when no shorter overload fits.
        foreach (var m in candidates.OrderBy(m => m.GetParameters().Length))
        {
            var ps = m.GetParameters();
            var values = new object?[ps.Length];
            bool ok = true;
            for (int i = 0; i < ps.Length; i++)
            {
                if (i >= args.Count) { values[i] = ps[i].DefaultValue; continue; }
                if (!TryConvert(args[i], ps[i].ParameterType, out values[i])) { ok = false; break; }
            }
            if (!ok) continue;
            try { return m.Invoke(m.IsStatic ? null : instance, values); }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                // In strict mode this throws, so the caller gets a StrictModeException and not the
                // error value.
                hh.Host.ReportException(e.InnerException, instance as Component);
                error = e.InnerException;
                return null;
            }
        }
        throw new CallError($"the arguments do not fit {typeName}.{method}");
    }

    /// <summary>
    /// Returning false only rules out the current overload; Invoke then tries the next. Nullable
    /// parameters convert as their underlying type, and no text yields null.
    /// </summary>
    static bool TryConvert(string s, Type t, out object? value)
    {
        value = null;
        var u = Nullable.GetUnderlyingType(t) ?? t;
        if (u == typeof(string)) { value = s; return true; }
        if (u == typeof(int)) { var ok = int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i); value = i; return ok; }
        if (u == typeof(long)) { var ok = long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l); value = l; return ok; }
        // Invariant culture keeps scripts independent of the machine's locale: "1.5" and "1e3"
        // parse, "1,5" does not.
        if (u == typeof(float)) { var ok = float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f); value = f; return ok; }
        if (u == typeof(double)) { var ok = double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d); value = d; return ok; }
        if (u == typeof(bool))
        {
            if (s is "true" or "True" or "1") { value = true; return true; }
            if (s is "false" or "False" or "0") { value = false; return true; }
            return false;
        }
        if (u.IsEnum)
        {
            // Names match in any letter case; numeric text is accepted too, even when no member
            // has that value.
            if (Enum.TryParse(u, s, true, out var e)) { value = e; return true; }
            return false;
        }
        return false;
    }
}

/*
 * Builds JSON snapshots of a running host: saved values, the scene's objects, one object's
 * components, components of a type, and recorded events. Store and Scene pick their fields by
 * hand, while the others pass through a recursive pair: Members lists an object's public members
 * and ToJson converts each value, calling Members again for nested records. The depth argument
 * grows on the way down and is what ends the recursion, even when objects refer to each other in a
 * circle.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Dunkforge.Engine;

/// <summary>JSON views of the host's state for scripts and tests.</summary>
public static class Dumps
{
    /// <summary>
    /// Stored values are expected to be int, long or string; the cast in the last arm throws for
    /// another type.
    /// </summary>
    public static JsonObject Store(GameHost host)
    {
        var o = new JsonObject();
        foreach (var kv in host.Store.Snapshot())
            o[kv.Key] = kv.Value switch { int i => JsonValue.Create(i), long l => JsonValue.Create(l), _ => JsonValue.Create((string)kv.Value) };
        return new JsonObject { ["store"] = o };
    }

    /// <summary>Visible: active in the hierarchy, and any drawn part of it has a colour with alpha above 0.</summary>
    public static bool IsVisible(SceneObject o)
    {
        // A parent that is inactive hides the object too, whatever its own colours are.
        if (!o.ActiveInHierarchy) return false;
        bool anyDrawn = false;
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed || !c.Enabled) continue;
            if (c is UiElement ui) { anyDrawn = true; if (ui.Alpha > 0) return true; }
            else if (c is SpriteRenderer sr) { anyDrawn = true; if (sr.Color.A > 0 && sr.Sprite != null) return true; }
        }
        // Reached with anyDrawn true only if each drawn part was transparent or lacked a sprite.
        // An object that draws nothing, such as a plain group, counts as visible.
        return !anyDrawn;
    }

    /// <summary>
    /// Lists inactive objects as well, in creation order, with the active and visible flags telling
    /// them apart.
    /// </summary>
    public static JsonObject Scene(GameHost host)
    {
        var arr = new JsonArray();
        foreach (var o in host.Objects)
        {
            // A destroyed object stays in the host's list until the destroys run late in the
            // frame, so a dump taken before then must skip it.
            if (o.IsDestroyed) continue;
            var comps = new JsonArray();
            foreach (var c in o.Components) if (!c.IsDestroyed) comps.Add(c.GetType().Name);
            var text = o.GetComponent<UIText>()?.Text ?? o.GetComponent<WorldText>()?.Text;
            var btn = o.GetComponent<UIButton>();
            Vector2 pos; float scale;
            var rt = o.GetComponent<RectTransform>();
            // Canvas elements report the centre of their rectangle multiplied by the canvas scale,
            // with their local scale; everything else reports its transform position and
            // accumulated scale. The x and y of the two kinds are therefore not directly
            // comparable.
            if (rt != null && rt.Canvas != null) { var r = rt.GetRect(); pos = r.Center * rt.Canvas.Scale; scale = o.Transform.LocalScale.X; }
            else { pos = o.Transform.Position; scale = o.Transform.LossyScale.X; }
            // The first component present decides: image, then text, then sprite. An object with
            // none gets a null colour.
            Rgba? color = o.GetComponent<UIImage>()?.Color ?? o.GetComponent<UIText>()?.Color ?? o.GetComponent<SpriteRenderer>()?.Color;
            var j = new JsonObject
            {
                ["path"] = o.Path,
                ["components"] = comps,
                ["active"] = o.ActiveInHierarchy,
                ["visible"] = IsVisible(o),
                ["text"] = text,
                ["interactable"] = btn == null ? null : JsonValue.Create(btn.Interactable),
                ["x"] = Math.Round(pos.X, 3),
                ["y"] = Math.Round(pos.Y, 3),
                ["scale"] = Math.Round(scale, 3),
                ["color"] = color?.ToHex(),
            };
            arr.Add(j);
        }
        return new JsonObject { ["scene"] = host.Scenes.Current, ["objects"] = arr };
    }

    /// <summary>
    /// An unknown name does not throw: it gives a null "object" and empty "components". Entries are
    /// keyed by short type name, so of two components of one type the later is kept.
    /// </summary>
    public static JsonObject Object(GameHost host, string name)
    {
        var o = host.Find(name) ?? host.FindIncludingInactive(name);
        var comps = new JsonObject();
        if (o != null)
            foreach (var c in o.Components)
                if (!c.IsDestroyed) comps[c.GetType().Name] = Members(c, 0);
        return new JsonObject { ["object"] = o?.Path, ["components"] = comps };
    }

    public static JsonObject ComponentsOfType(HeadlessHost hh, string typeName)
    {
        var arr = new JsonArray();
        foreach (var c in hh.Host.AllComponents)
        {
            // The exact type must match, by short or full name; components of derived types are
            // not included.
            if (c.IsDestroyed || (c.GetType().Name != typeName && c.GetType().FullName != typeName)) continue;
            var m = Members(c, 0);
            // Set after Members has run, so it replaces a public member that is itself called
            // "path".
            m["path"] = c.Object.Path;
            arr.Add(m);
        }
        return new JsonObject { ["component"] = typeName, ["items"] = arr };
    }

    public static JsonObject Events(GameHost host)
    {
        var arr = new JsonArray();
        foreach (var e in host.Events.Drain())
        {
            var j = new JsonObject { ["t"] = e.T, ["kind"] = e.Kind };
            // Fields are written after "t" and "kind", so a field with either key would replace
            // that value.
            foreach (var kv in e.Fields) j[kv.Key] = ToJson(kv.Value, 0);
            arr.Add(j);
        }
        return new JsonObject { ["events"] = arr };
    }

    /// <summary>
    /// Matched by name at each level, so a nested record's own Name or Rect is left out too.
    /// </summary>
    static readonly HashSet<string> skipped = new() { "Object", "Host", "Transform", "Name", "IsDestroyed", "IsActiveAndEnabled", "Rect" };

    /// <summary>Public fields and readable properties of an object as JSON (nested game records two levels deep).</summary>
    public static JsonObject Members(object target, int depth)
    {
        var j = new JsonObject();
        var t = target.GetType();
        foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (skipped.Contains(f.Name)) continue;
            j[f.Name] = SafeGet(() => f.GetValue(target), depth);
        }
        foreach (var p in t.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Indexers need arguments and write-only properties have no value, so neither can be
            // read here.
            if (skipped.Contains(p.Name) || p.GetIndexParameters().Length > 0 || !p.CanRead) continue;
            // Fields were added first, so a field wins over a property of the same name.
            if (j.ContainsKey(p.Name)) continue;
            j[p.Name] = SafeGet(() => p.GetValue(target), depth);
        }
        return j;
    }

    /// <summary>
    /// A getter that throws costs only its own entry, which becomes text such as
    /// "&lt;NullReferenceException&gt;". Reflection wraps the getter's exception, hence the inner
    /// one is named first. Depth grows by one here, once per member level.
    /// </summary>
    static JsonNode? SafeGet(Func<object?> get, int depth)
    {
        try { return ToJson(get(), depth + 1); }
        catch (Exception e) { return JsonValue.Create("<" + (e.InnerException ?? e).GetType().Name + ">"); }
    }

    /// <summary>Converts a value to JSON: numbers, text, enums by name, vectors as [x, y], colours as hex, lists, and records by members.</summary>
    public static JsonNode? ToJson(object? v, int depth)
    {
        switch (v)
        {
            case null: return null;
            case string s: return JsonValue.Create(s);
            case bool b: return JsonValue.Create(b);
            case int i: return JsonValue.Create(i);
            case long l: return JsonValue.Create(l);
            // JSON has no NaN or infinity, so those become text. Rounding removes float noise:
            // 0.1f widens to 0.10000000149 and is written as 0.1.
            case float f: return float.IsFinite(f) ? JsonValue.Create(Math.Round((double)f, 5)) : JsonValue.Create(f.ToString());
            case double d: return double.IsFinite(d) ? JsonValue.Create(d) : JsonValue.Create(d.ToString());
            case Enum e: return JsonValue.Create(e.ToString());
            case Vector2 p: return new JsonArray(Math.Round(p.X, 5), Math.Round(p.Y, 5));
            case Rgba c: return JsonValue.Create(c.ToHex());
            // Scene objects, components and assets become short identifying text, which keeps a
            // dump from walking through the whole scene.
            case SceneObject so: return JsonValue.Create(so.Path);
            case Component comp: return JsonValue.Create(comp.GetType().Name + "@" + comp.Object.Path);
            case Sprite sp: return JsonValue.Create(sp.Name);
            case Texture tx: return JsonValue.Create(tx.Name);
            case AudioClip ac: return JsonValue.Create(ac.Name);
            case Delegate: return null;
            // A JSON node can have only one parent, so a copy is attached.
            case JsonNode n: return n.DeepClone();
        }
        var type = v.GetType();
        if (type.IsPrimitive || v is decimal) return JsonValue.Create(Convert.ToDouble(v));
        // Tested before IEnumerable, which dictionaries also implement; otherwise they would come
        // out as arrays.
        if (v is IDictionary dict)
        {
            var o = new JsonObject();
            if (depth > 4) return o;
            foreach (DictionaryEntry kv in dict) o[kv.Key.ToString() ?? ""] = ToJson(kv.Value, depth + 1);
            return o;
        }
        if (v is IEnumerable en)
        {
            var a = new JsonArray();
            if (depth > 4) return a;
            int n = 0;
            // The check uses the count before the increment, so items 0 to 2000 are added and a
            // longer sequence stops at 2001 entries.
            foreach (var item in en) { if (n++ > 2000) break; a.Add(ToJson(item, depth + 1)); }
            return a;
        }
        // From a component dumped at depth 0, records at depths 1, 2 and 3 are expanded and one at
        // depth 4 is reduced to its type name. Lists use up a level as well.
        if (depth > 3) return JsonValue.Create(type.Name);
        if (type.Namespace != null && type.Namespace.StartsWith("System")) return JsonValue.Create(v.ToString());
        return Members(v, depth);
    }
}

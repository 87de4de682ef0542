using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>
/// Draws the canvases in sort order and routes touches: a finger that goes down is given to the topmost
/// touch target under it, which hands it up its parents to the first <see cref="IPointerHandler"/>.
/// </summary>
public sealed class UiSystem
{
    readonly GameHost host;
    readonly List<Canvas> canvases = new();
    readonly List<(UiElement el, RectF rect)> targets = new();
    readonly Dictionary<int, (IPointerHandler h, Vector2 last)> held = new();

    internal UiSystem(GameHost host) { this.host = host; }

    /// <summary>True when the last finger-down of this frame landed on a UI touch target (gameplay zones ignore it).</summary>
    public bool PointerOverUi { get; private set; }

    void CollectCanvases()
    {
        canvases.Clear();
        var all = host.AllComponents;
        for (int i = 0; i < all.Count; i++) if (all[i] is Canvas c && c.IsActiveAndEnabled) canvases.Add(c);
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i]; int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }

    internal void Emit(DrawList list)
    {
        CollectCanvases();
        targets.Clear();
        foreach (var cv in canvases)
        {
            int order = 0;
            Walk(cv.Object, cv, list, cv.Scale, new RectF(0, 0, 0, 0), ref order, draw: true);
        }
    }

    void Walk(SceneObject o, Canvas cv, DrawList? list, float scale, RectF clip, ref int order, bool draw)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<RectMask>() is { } mask && mask.IsActiveAndEnabled)
        {
            var rt = o.GetComponent<RectTransform>();
            if (rt != null)
            {
                var r = rt.GetRect();
                clip = clip.W > 0 || clip.H > 0 ? clip.Intersect(r) : r;
                if (clip.W <= 0) clip = new RectF(r.X, r.Y, 0.0001f, 0.0001f);
            }
        }
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not UiElement el || !el.IsActiveAndEnabled) continue;
            long key = DrawList.Key(1, cv.SortOrder, order++);
            if (draw && list != null)
            {
                try { el.EmitUi(list, key, scale, clip); }
                catch (Exception e) { host.ReportException(e, el); }
            }
            if (el.RaycastTarget)
            {
                var r = el.Rect.GetRect();
                if (clip.W > 0 || clip.H > 0) r = r.Intersect(clip);
                targets.Add((el, ConvertToScreen(r, scale)));
            }
        }
        var ch = o.children;
        for (int i = 0; i < ch.Count; i++) Walk(ch[i], cv, list, scale, clip, ref order, draw);
    }

    static RectF ConvertToScreen(RectF r, float s) => new(r.X * s, r.Y * s, r.W * s, r.H * s);

    /// <summary>The topmost touch target under a screen point, or null.</summary>
    public UiElement? ElementAt(Vector2 screen)
    {
        RefreshTargets();
        for (int i = targets.Count - 1; i >= 0; i--) if (targets[i].rect.Contains(screen)) return targets[i].el;
        return null;
    }

    void RefreshTargets()
    {
        CollectCanvases();
        targets.Clear();
        foreach (var cv in canvases)
        {
            int order = 0;
            Walk(cv.Object, cv, null, cv.Scale, new RectF(0, 0, 0, 0), ref order, draw: false);
        }
    }

    static IPointerHandler? HandlerOf(UiElement el)
    {
        for (var o = el.Object; o != null; o = o.Parent)
            foreach (var c in o.components)
                if (c is IPointerHandler h && c.IsActiveAndEnabled) return h;
        return null;
    }

    internal void ProcessInput()
    {
        PointerOverUi = false;
        var input = host.Input;
        if (input.TouchCount == 0 && held.Count == 0) return;
        bool refreshed = false;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            float scale = host.ScreenHeight / Canvas.ReferenceHeight;
            var cp = t.Position / scale;
            if (t.Phase == TouchPhase.Began)
            {
                if (!refreshed) { RefreshTargets(); refreshed = true; }
                UiElement? hit = null;
                for (int k = targets.Count - 1; k >= 0; k--) if (targets[k].rect.Contains(t.Position)) { hit = targets[k].el; break; }
                if (hit == null) continue;
                PointerOverUi = true;
                var h = HandlerOf(hit);
                if (h == null) continue;
                held[t.Id] = (h, cp);
                try { h.PointerDown(cp); } catch (Exception e) { host.ReportException(e, h as Component); }
            }
            else if (held.TryGetValue(t.Id, out var entry))
            {
                if (t.Phase == TouchPhase.Ended)
                {
                    held.Remove(t.Id);
                    if (!refreshed) { RefreshTargets(); refreshed = true; }
                    UiElement? hit = null;
                    for (int k = targets.Count - 1; k >= 0; k--) if (targets[k].rect.Contains(t.Position)) { hit = targets[k].el; break; }
                    bool inside = hit != null && HandlerOf(hit) == entry.h;
                    try { entry.h.PointerUp(cp, inside); } catch (Exception e) { host.ReportException(e, entry.h as Component); }
                }
                else if (cp != entry.last)
                {
                    held[t.Id] = (entry.h, cp);
                    try { entry.h.PointerDrag(cp, cp - entry.last); } catch (Exception e) { host.ReportException(e, entry.h as Component); }
                }
            }
        }
        // Fingers of handlers that went away are dropped.
        if (held.Count > 0)
        {
            List<int>? gone = null;
            foreach (var kv in held) if (kv.Value.h is Component c && (c.IsDestroyed || !c.IsActiveAndEnabled)) (gone ??= new()).Add(kv.Key);
            if (gone != null) foreach (var id in gone) held.Remove(id);
        }
    }
}

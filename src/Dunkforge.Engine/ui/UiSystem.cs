using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>
/// Draws the canvases in sort order and routes input: a finger that goes down is given to the topmost
/// touch target under it, which hands it up its parents to the first <see cref="IPointerHandler"/>.
/// A finger that moves past <see cref="DragThreshold"/> inside a scroll view leaves the button it pressed
/// (no click) and drags the scroll view instead. The mouse wheel goes to the scroll view under the pointer;
/// the focused input field reads the keyboard; Escape closes the focused field, else the topmost modal dialog.
/// </summary>
public sealed class UiSystem
{
    struct Press
    {
        public IPointerHandler Handler;
        /// <summary>The drag handler above the pressed one that takes the finger past the threshold, or null.</summary>
        public IPointerHandler? DragParent;
        public Vector2 Start, Last;
    }

    readonly GameHost host;
    readonly List<Canvas> canvases = new();
    readonly List<(UiElement el, RectF rect)> targets = new();
    readonly Dictionary<int, Press> held = new();
    readonly List<int> gone = new();
    readonly List<ModalDialog> openModals = new();

    internal UiSystem(GameHost host) { this.host = host; }

    /// <summary>True when the last finger-down of this frame landed on a UI touch target (gameplay zones ignore it).</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>Canvas units a finger may move on a button inside a scroll view before it scrolls instead of clicking.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>The input field that takes typed text, or null.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>True while a modal dialog is open (touches below it are blocked).</summary>
    public bool ModalOpen
    {
        get
        {
            for (int i = 0; i < openModals.Count; i++) if (openModals[i].IsActiveAndEnabled) return true;
            return false;
        }
    }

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
                if (clip.W <= 0 || clip.H <= 0) clip = new RectF(r.X, r.Y, 0.0001f, 0.0001f);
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
                // A target clipped away entirely (a list row scrolled out of its viewport) takes no touches.
                if (r.W > 0.001f && r.H > 0.001f) targets.Add((el, ConvertToScreen(r, scale)));
            }
        }
        var ch = o.children;
        for (int i = 0; i < ch.Count; i++)
        {
            // A nested canvas is drawn (and hit-tested) by itself, in its own sort order.
            if (ch[i].GetComponent<Canvas>() != null) continue;
            Walk(ch[i], cv, list, scale, clip, ref order, draw);
        }
    }

    static RectF ConvertToScreen(RectF r, float s) => new(r.X * s, r.Y * s, r.W * s, r.H * s);

    /// <summary>The topmost touch target under a screen point, or null.</summary>
    public UiElement? ElementAt(Vector2 screen)
    {
        RefreshTargets();
        return TopTarget(screen);
    }

    UiElement? TopTarget(Vector2 screen)
    {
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

    /// <summary>The nearest drag handler other than <paramref name="h"/> on its object or above it.</summary>
    static IPointerHandler? DragHandlerAbove(IPointerHandler h)
    {
        if (h is IDragHandler || h is not Component hc) return null;
        for (var o = hc.Object; o != null; o = o.Parent)
            foreach (var c in o.components)
                if (c is IDragHandler d && !ReferenceEquals(c, hc) && c.IsActiveAndEnabled) return d;
        return null;
    }

    static IScrollHandler? ScrollHandlerOf(UiElement el)
    {
        for (var o = el.Object; o != null; o = o.Parent)
            foreach (var c in o.components)
                if (c is IScrollHandler s && c.IsActiveAndEnabled) return s;
        return null;
    }

    internal void SetFocus(InputField? field)
    {
        if (ReferenceEquals(FocusedField, field)) return;
        var old = FocusedField;
        FocusedField = field;
        if (old != null) old.LostFocus();
    }

    internal void ModalOpened(ModalDialog d) { openModals.Remove(d); openModals.Add(d); }
    internal void ModalClosed(ModalDialog d) => openModals.Remove(d);

    void Report(Exception e, object? who) => host.ReportException(e, who as Component);

    internal void ProcessInput()
    {
        PointerOverUi = false;
        var input = host.Input;
        ProcessKeys(input);
        bool refreshed = false;
        if (input.ScrollDelta != Vector2.Zero && input.PointerPosition is { } pointer)
        {
            RefreshTargets(); refreshed = true;
            var top = TopTarget(pointer);
            var sh = top == null ? null : ScrollHandlerOf(top);
            if (sh != null)
            {
                try { sh.Scroll(input.ScrollDelta); } catch (Exception e) { Report(e, sh); }
            }
        }
        if (input.TouchCount == 0 && held.Count == 0) return;
        float scale = host.ScreenHeight / Canvas.ReferenceHeight;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            var cp = t.Position / scale;
            if (t.Phase == TouchPhase.Began)
            {
                if (!refreshed) { RefreshTargets(); refreshed = true; }
                var hit = TopTarget(t.Position);
                var h = hit == null ? null : HandlerOf(hit);
                // A finger anywhere but on the focused field ends its editing.
                if (FocusedField != null && !ReferenceEquals(h, FocusedField)) SetFocus(null);
                if (hit == null) continue;
                PointerOverUi = true;
                if (h == null) continue;
                held[t.Id] = new Press { Handler = h, DragParent = DragHandlerAbove(h), Start = cp, Last = cp };
                try { h.PointerDown(cp); } catch (Exception e) { Report(e, h); }
            }
            else if (held.TryGetValue(t.Id, out var press))
            {
                if (t.Phase == TouchPhase.Ended)
                {
                    held.Remove(t.Id);
                    if (!refreshed) { RefreshTargets(); refreshed = true; }
                    var hit = TopTarget(t.Position);
                    bool inside = hit != null && ReferenceEquals(HandlerOf(hit), press.Handler);
                    try { press.Handler.PointerUp(cp, inside); } catch (Exception e) { Report(e, press.Handler); }
                }
                else if (cp != press.Last)
                {
                    var delta = cp - press.Last;
                    press.Last = cp;
                    if (press.DragParent != null && Vector2.Distance(cp, press.Start) > DragThreshold)
                    {
                        // The finger is scrolling, not pressing: the pressed handler lets go without a click.
                        var from = press.Handler;
                        press.Handler = press.DragParent;
                        press.DragParent = null;
                        held[t.Id] = press;
                        try { from.PointerUp(cp, false); } catch (Exception e) { Report(e, from); }
                        try { press.Handler.PointerDown(press.Start); press.Handler.PointerDrag(cp, cp - press.Start); }
                        catch (Exception e) { Report(e, press.Handler); }
                        continue;
                    }
                    held[t.Id] = press;
                    try { press.Handler.PointerDrag(cp, delta); } catch (Exception e) { Report(e, press.Handler); }
                }
            }
        }
        // Fingers of handlers that went away are dropped.
        if (held.Count > 0)
        {
            gone.Clear();
            foreach (var kv in held) if (kv.Value.Handler is Component c && (c.IsDestroyed || !c.IsActiveAndEnabled)) gone.Add(kv.Key);
            foreach (var id in gone) held.Remove(id);
        }
    }

    void ProcessKeys(InputState input)
    {
        var field = FocusedField;
        if (field != null && !field.IsActiveAndEnabled) { SetFocus(null); field = null; }
        if (field != null)
        {
            try { field.HandleKeys(input); } catch (Exception e) { Report(e, field); }
        }
        if (!input.GetKeyDown(Key.Escape)) return;
        if (FocusedField != null)
        {
            input.ConsumeKeyDown(Key.Escape);
            SetFocus(null);
            return;
        }
        for (int i = openModals.Count - 1; i >= 0; i--)
        {
            var d = openModals[i];
            if (!d.IsActiveAndEnabled) { openModals.RemoveAt(i); continue; }
            input.ConsumeKeyDown(Key.Escape);
            try { d.Cancel(); } catch (Exception e) { Report(e, d); }
            return;
        }
    }
}

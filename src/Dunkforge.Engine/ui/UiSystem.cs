using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>
/// Draws the canvases in sort order and routes input: a finger that goes down is given to the topmost
/// touch target under it, which hands it up its parents to the first <see cref="IPointerHandler"/>.
/// A finger that moves past <see cref="DragThreshold"/> inside a scroll view leaves the button it pressed
/// (no click) and drags the scroll view instead. The mouse wheel goes to the scroll view under the pointer;
/// the focused input field reads the keyboard. Escape closes the focused field, else the topmost layer
/// (<see cref="UiLayer"/>), else asks the newest <see cref="IBackHandler"/> to go back. Arrow keys move a visible
/// focus ring between the buttons of the topmost layer (or, with no layer open, of the canvases that take key
/// navigation); Enter and Space press the focused button, else the scope's primary button.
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
    readonly List<UiLayer> openLayers = new();
    readonly List<UIButton> scopeButtons = new();

    internal UiSystem(GameHost host) { this.host = host; }

    /// <summary>True when the last finger-down of this frame landed on a UI touch target (gameplay zones ignore it).</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>Canvas units a finger may move on a button inside a scroll view before it scrolls instead of clicking.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>Full screen or windowed, as the settings screen switches it.</summary>
    public WindowMode Window { get; } = new();

    /// <summary>The input field that takes typed text, or null.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>How many of the game's modal dialogs show now (the game's dialog bookkeeping counts them here, per host).</summary>
    public int ModalsShowing { get; set; }

    /// <summary>True while a layer (a dialog, a panel) is open over the screen.</summary>
    public bool ModalOpen => TopLayer != null;

    /// <summary>The layer opened last that still shows, or null.</summary>
    public UiLayer? TopLayer
    {
        get
        {
            for (int i = openLayers.Count - 1; i >= 0; i--) if (openLayers[i].IsActiveAndEnabled) return openLayers[i];
            return null;
        }
    }

    /// <summary>The button the keyboard or gamepad has focused, or null.</summary>
    public UIButton? FocusedButton { get; private set; }
    /// <summary>True when the focus ring shows (the keys moved it; a touch hides it).</summary>
    public bool FocusVisible { get; private set; }
    /// <summary>Colour of the focus ring around the focused button.</summary>
    public Rgba FocusRingColor { get; set; } = new(1f, 0.78f, 0.24f, 1f);
    /// <summary>Width of the focus ring in canvas units.</summary>
    public float FocusRingWidth { get; set; } = 6f;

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

    /// <summary>The button under the mouse pointer that a click would press (it is drawn lighter), or null.</summary>
    public UIButton? HoveredButton { get; private set; }

    /// <summary>How much lighter a button's face is drawn under the pointer (0: no change, 1: white).</summary>
    public float HoverLighten { get; set; } = 0.16f;

    UIButton? FindHovered()
    {
        // The targets are those of the last frame drawn, which is what the player sees under the pointer.
        if (host.Input.PointerPosition is not { } at || host.Input.TouchCount > 0) return null;
        var hit = TopTarget(at);
        if (hit == null || HandlerOf(hit) is not UIButton b || !IsUsable(b)) return null;
        UiLayer? top = null;
        for (int i = openLayers.Count - 1; i >= 0 && top == null; i--) if (openLayers[i].IsActiveAndEnabled && openLayers[i].BlocksPointer) top = openLayers[i];
        return top == null || IsUnder(b.Object, top.Object) ? b : null;
    }

    internal void Emit(DrawList list)
    {
        HoveredButton = FindHovered();
        CollectCanvases();
        targets.Clear();
        foreach (var cv in canvases)
        {
            int order = 0;
            Walk(cv.Object, cv, list, cv.Scale, new RectF(0, 0, 0, 0), ref order, draw: true);
        }
        EmitFocusRing(list);
    }

    void EmitFocusRing(DrawList list)
    {
        var b = FocusedButton;
        if (!FocusVisible || b == null || !IsUsable(b)) return;
        var rt = b.Object.GetComponent<RectTransform>();
        var cv = rt?.Canvas;
        if (rt == null || cv == null) return;
        float s = cv.Scale, w = FocusRingWidth, gap = w;
        var r = rt.GetRect();
        float x = (r.X - gap - w) * s, y = (r.Y - gap - w) * s, rw = (r.W + 2 * (gap + w)) * s, rh = (r.H + 2 * (gap + w)) * s, t = w * s;
        long key = DrawList.Key(1, cv.SortOrder, int.MaxValue - 1);
        Bar(list, key, x, y, rw, t); Bar(list, key, x, y + rh - t, rw, t);
        Bar(list, key, x, y + t, t, rh - 2 * t); Bar(list, key, x + rw - t, y + t, t, rh - 2 * t);
    }

    void Bar(DrawList list, long key, float x, float y, float w, float h)
    {
        var white = Sprite.White;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite, SortKey = key, Texture = white.Texture,
            SrcX = white.X, SrcY = white.Y, SrcW = white.Width, SrcH = white.Height,
            Position = new Vector2(x, y), Size = new Vector2(w, h), Pivot = Vector2.Zero, Color = FocusRingColor,
        });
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
                // The hovered button's own face is drawn a little lighter.
                var img = HoveredButton != null && ReferenceEquals(o, HoveredButton.Object) ? el as UIImage : null;
                var face = img?.Color ?? default;
                if (img != null) img.Color = new Rgba(face.R + (1 - face.R) * HoverLighten, face.G + (1 - face.G) * HoverLighten, face.B + (1 - face.B) * HoverLighten, face.A);
                try { el.EmitUi(list, key, scale, clip); }
                catch (Exception e) { host.ReportException(e, el); }
                finally { if (img != null) img.Color = face; }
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

    internal void LayerOpened(UiLayer l)
    {
        openLayers.Remove(l); openLayers.Add(l);
        // The focus belongs to the new top layer now: its main (or first) button takes it at the next input
        // step, once the layer is laid out; the button focused below comes back when the layer closes.
        if (FocusedButton != null && !InScope(FocusedButton, l)) { focusBelow[l] = FocusedButton; FocusedButton = null; }
        layerToFocus = l;
        if (l.KeyGuardSeconds > 0) { guardedLayer = l; guardUntil = host.Time.RealSeconds + l.KeyGuardSeconds; }
    }

    /// <summary>The layer whose buttons wait for a deliberate Enter or Space (see <see cref="UiLayer.KeyGuardSeconds"/>), and till when.</summary>
    UiLayer? guardedLayer;
    double guardUntil;

    /// <summary>
    /// True while the top layer's key guard runs: Enter and Space then press nothing, and each press (or a key
    /// held) starts the wait again, so a player still pressing for play has to stop and press afresh.
    /// </summary>
    bool KeyGuarded(InputState input)
    {
        var l = guardedLayer;
        if (l == null) return false;
        if (!ReferenceEquals(l, TopLayer)) { if (!l.IsOpen) guardedLayer = null; return false; }
        double now = host.Time.RealSeconds;
        bool keys = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetKey(Key.Enter) || input.GetKey(Key.Space);
        if (now >= guardUntil) { guardedLayer = null; return false; }
        if (keys) guardUntil = now + l.KeyGuardSeconds;
        return true;
    }

    internal void LayerClosed(UiLayer l)
    {
        if (!openLayers.Remove(l)) return;
        if (FocusedButton != null && IsUnder(FocusedButton.Object, l.Object)) FocusedButton = null;
        if (ReferenceEquals(layerToFocus, l)) layerToFocus = null;
        if (focusBelow.Remove(l, out var below) && FocusedButton == null && IsUsable(below)) FocusedButton = below;
    }

    readonly Dictionary<UiLayer, UIButton> focusBelow = new();
    UiLayer? layerToFocus;
    /// <summary>True when the last press was a finger or the mouse (the ring then waits for a key).</summary>
    bool pointerLast;

    /// <summary>A layer that just opened gets its main button focused, with the ring when the keys are in use.</summary>
    void FocusOpenedLayer()
    {
        var l = layerToFocus;
        if (l == null || !ReferenceEquals(TopLayer, l)) { if (l != null && !l.IsActiveAndEnabled) layerToFocus = null; return; }
        layerToFocus = null;
        if (FocusedButton != null && InScope(FocusedButton, l)) return;
        RefreshTargets();
        CollectScope();
        if (scopeButtons.Count == 0) return;
        FocusedButton = PrimaryInScope() ?? FirstInReadingOrder();
        FocusVisible = !pointerLast;
    }

    /// <summary>Until when the ring looks for a new home (0: it is not looking).</summary>
    double rehomeUntil;

    /// <summary>
    /// The focused button was spent or put away while the keys are in use (a bag once opened, a card once turned): the
    /// ring goes to the main button, else the first in reading order, as soon as one shows (within a few seconds),
    /// so Enter goes on doing the next thing. A button that went with its screen takes no ring along.
    /// </summary>
    void FollowSpentFocus()
    {
        var b = FocusedButton;
        double now = host.Time.RealSeconds;
        if (b != null && !pointerLast && !b.IsDestroyed && !IsUsable(b)) { FocusedButton = null; rehomeUntil = now + 3; }
        if (rehomeUntil == 0) return;
        if (pointerLast || FocusedButton != null || now > rehomeUntil) { rehomeUntil = 0; return; }
        RefreshTargets();
        CollectScope();
        if (scopeButtons.Count == 0) return;
        Focus(PrimaryInScope() ?? FirstInReadingOrder());
        rehomeUntil = 0;
    }

    static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent) if (ReferenceEquals(p, root)) return true;
        return false;
    }

    static bool IsUsable(UIButton b) => !b.IsDestroyed && b.IsActiveAndEnabled && b.Interactable;

    /// <summary>Whether <paramref name="b"/> takes keys with <paramref name="top"/> as the top layer (null: none open).</summary>
    static bool InScope(UIButton b, UiLayer? top)
    {
        if (top != null) return IsUnder(b.Object, top.Object);
        var cv = b.Object.GetComponent<RectTransform>()?.Canvas;
        return cv != null && cv.KeyNavigation;
    }

    /// <summary>The buttons the keys can reach now: usable, in scope, and on top where their centre is.</summary>
    public IReadOnlyList<UIButton> KeyScopeButtons()
    {
        RefreshTargets();
        CollectScope();
        return scopeButtons;
    }

    void CollectScope()
    {
        scopeButtons.Clear();
        var top = TopLayer;
        float s = host.ScreenHeight / Canvas.ReferenceHeight;
        for (int i = 0; i < targets.Count; i++)
        {
            if (HandlerOf(targets[i].el) is not UIButton b || !IsUsable(b) || scopeButtons.Contains(b) || !InScope(b, top)) continue;
            var rt = b.Object.GetComponent<RectTransform>();
            if (rt == null) continue;
            // A button covered where its centre is (a lock over a tab, a panel over the menu) is not reachable.
            var hit = TopTarget(rt.GetRect().Center * s);
            if (hit == null || !ReferenceEquals(HandlerOf(hit), b)) continue;
            scopeButtons.Add(b);
        }
    }

    /// <summary>The scope's primary button; in a layer a lone button (a box's OK) is primary by itself.</summary>
    UIButton? PrimaryInScope()
    {
        for (int i = scopeButtons.Count - 1; i >= 0; i--) if (scopeButtons[i].Primary) return scopeButtons[i];
        return scopeButtons.Count == 1 && TopLayer != null ? scopeButtons[0] : null;
    }

    /// <summary>Focuses <paramref name="b"/> (null clears the focus) and shows the ring.</summary>
    public void Focus(UIButton? b)
    {
        FocusedButton = b;
        FocusVisible = b != null;
    }

    /// <summary>How much a canvas unit of side-step between two buttons weighs against one along the move.</summary>
    const float SideStepWeight = 2f;

    /// <summary>Moves the focus to the nearest reachable button in direction (dx, dy) (y down); true when it moved.</summary>
    public bool MoveFocus(int dx, int dy)
    {
        RefreshTargets();
        CollectScope();
        if (scopeButtons.Count == 0) return false;
        var cur = FocusedButton;
        if (cur == null || !scopeButtons.Contains(cur))
        {
            Focus(PrimaryInScope() ?? FirstInReadingOrder());
            return true;
        }
        var from = cur.Object.GetComponent<RectTransform>()!.GetRect();
        var c = from.Center;
        var dir = new Vector2(dx, dy);
        // The nearest that way scores the distance along the move plus a penalty for the side-step (the gap
        // between the two across the move, heavily, and the offset of their centres a little). A button in line
        // (the same row or column) is taken unless one off the line lies wholly between the two along the move:
        // then the ring does not jump far over the buttons in between. One off the line counts only once its centre is past
        // the focused button's edge (a tab below the play button is not to its right), unless nothing else is there.
        float Lo(RectF r) => dir.X > 0 ? r.X : dir.X < 0 ? -(r.X + r.W) : dir.Y > 0 ? r.Y : -(r.Y + r.H);
        float Extent(RectF r) => dir.X != 0 ? r.W : r.H;
        float edge = Lo(from) + Extent(from);
        UIButton? inLine = null, offLine = null, anyOff = null;
        float inScore = float.MaxValue, offScore = float.MaxValue, anyScore = float.MaxValue;
        RectF inRect = default, offRect = default;
        foreach (var b in scopeButtons)
        {
            if (ReferenceEquals(b, cur)) continue;
            var r = b.Object.GetComponent<RectTransform>()!.GetRect();
            var p = r.Center - c;
            float along = Vector2.Dot(p, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(dir.X != 0 ? p.Y : p.X);
            float gap = dir.X != 0 ? MathF.Max(r.Y - (from.Y + from.H), from.Y - (r.Y + r.H))
                                   : MathF.Max(r.X - (from.X + from.W), from.X - (r.X + r.W));
            float score = along + MathF.Max(0, gap) * SideStepWeight + across * 0.1f;
            if (gap < 0) { if (score < inScore) { inScore = score; inLine = b; inRect = r; } continue; }
            if (score < anyScore) { anyScore = score; anyOff = b; }
            if (Vector2.Dot(r.Center, dir) > edge && score < offScore) { offScore = score; offLine = b; offRect = r; }
        }
        UIButton? best = inLine != null
            ? (offLine != null && Lo(offRect) >= edge && Lo(offRect) + Extent(offRect) <= Lo(inRect) ? offLine : inLine)
            : offLine ?? anyOff;
        if (best == null) { FocusVisible = true; return false; }
        Focus(best);
        return true;
    }

    UIButton FirstInReadingOrder()
    {
        UIButton first = scopeButtons[0];
        var fr = first.Object.GetComponent<RectTransform>()!.GetRect();
        foreach (var b in scopeButtons)
        {
            var r = b.Object.GetComponent<RectTransform>()!.GetRect();
            if (r.Y + 1f < fr.Y || (MathF.Abs(r.Y - fr.Y) <= 1f && r.X < fr.X)) { first = b; fr = r; }
        }
        return first;
    }

    void Report(Exception e, object? who) => host.ReportException(e, who as Component);

    internal void ProcessInput()
    {
        PointerOverUi = false;
        var input = host.Input;
        for (int i = 0; i < input.TouchCount; i++) if (input.GetTouch(i).Phase == TouchPhase.Began) pointerLast = true;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Left)
            || input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Tab)) pointerLast = false;
        FocusOpenedLayer();
        FollowSpentFocus();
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
                FocusVisible = false;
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
        bool guarded = guardedLayer != null && KeyGuarded(input);
        var field = FocusedField;
        if (field != null && !field.IsActiveAndEnabled) { SetFocus(null); field = null; }
        if (field != null)
        {
            try { field.HandleKeys(input); } catch (Exception e) { Report(e, field); }
        }
        if (input.GetKeyDown(Key.Escape)) { Escape(input); return; }
        if (field != null) return;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space))
        {
            if (guarded) { input.ConsumeKeyDown(Key.Enter); input.ConsumeKeyDown(Key.Space); }
            else PressFocusedOrPrimary(input);
        }
        else if (input.GetKeyDown(Key.Left)) ArrowKey(input, Key.Left, -1, 0);
        else if (input.GetKeyDown(Key.Right)) ArrowKey(input, Key.Right, 1, 0);
        else if (input.GetKeyDown(Key.Up)) ArrowKey(input, Key.Up, 0, -1);
        else if (input.GetKeyDown(Key.Down)) ArrowKey(input, Key.Down, 0, 1);
    }

    void Escape(InputState input)
    {
        if (FocusedField != null)
        {
            input.ConsumeKeyDown(Key.Escape);
            SetFocus(null);
            return;
        }
        var top = TopLayer;
        if (top != null)
        {
            input.ConsumeKeyDown(Key.Escape);
            try { top.Escape(); } catch (Exception e) { Report(e, top); }
            return;
        }
        var all = host.AllComponents;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i] is not IBackHandler h || !all[i].IsActiveAndEnabled) continue;
            bool done;
            try { done = h.GoBack(); } catch (Exception e) { Report(e, all[i]); done = true; }
            if (done) { input.ConsumeKeyDown(Key.Escape); return; }
        }
    }

    void PressFocusedOrPrimary(InputState input)
    {
        RefreshTargets();
        CollectScope();
        var b = FocusedButton != null && scopeButtons.Contains(FocusedButton) ? FocusedButton : PrimaryInScope();
        if (b == null)
        {
            // Nothing to press yet (no main button, or it is locked): the ring shows where the keys are, so the
            // player is never left with a key that does nothing.
            if (scopeButtons.Count == 0 || input.GetKeyDown(Key.Space)) return;
            input.ConsumeKeyDown(Key.Enter);
            Focus(FirstInReadingOrder());
            return;
        }
        input.ConsumeKeyDown(Key.Enter);
        input.ConsumeKeyDown(Key.Space);
        try { b.Click(); } catch (Exception e) { Report(e, b); }
    }

    void ArrowKey(InputState input, Key k, int dx, int dy)
    {
        // Arrows belong to the game where no buttons take keys (the court): only consume them when they move a focus.
        if (MoveFocus(dx, dy) || FocusVisible) input.ConsumeKeyDown(k);
    }
}

using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>One step of keyboard or gamepad navigation.</summary>
public enum NavMove { None, Up, Down, Left, Right, Act }

/// <summary>A part of a screen that moves its own selection (a grid of tiles) before the screen's rows do.</summary>
public interface INavRegion
{
    /// <summary>True when the region used the move; false hands it to the screen (leaving the region).</summary>
    bool HandleNav(NavMove move);
    /// <summary>The object the focus ring frames while the region has the focus.</summary>
    SceneObject? FocusTarget { get; }
    /// <summary>The focus arrives from another row (the region picks where its selection starts).</summary>
    void Entered();
}

/// <summary>
/// Keyboard and gamepad reach for a screen: rows of controls, the arrows (d-pad, stick) move a focus ring between
/// them, Enter, Space or the pad's A presses the framed one. Only the most recently shown navigator acts, so a dialog
/// over a screen takes the keys while it shows. The ring appears with the first key and hides on a touch.
/// </summary>
public sealed class KeyNav : Component
{
    public sealed class Entry
    {
        public Func<SceneObject?> Target = () => null;
        public Action Act = () => { };
        public INavRegion? Region;
        /// <summary>A control that is hidden or not interactable is skipped.</summary>
        public bool Available()
        {
            var t = Region?.FocusTarget ?? Target();
            if (t == null || !t.ActiveInHierarchy) return false;
            var b = t.GetComponent<UIButton>();
            return b == null || b.Interactable;
        }
    }

    public readonly List<List<Entry>> rows = new();
    public int row, col;
    /// <summary>While true the navigator ignores keys (another panel is over it).</summary>
    public Func<bool> blockedWhen = () => false;
    public Rgba ringColor = Rgba.FromHex("#FFC83D");

    static readonly List<KeyNav> shown = new();
    [ResetOnBoot]
    static void Reset() => shown.Clear();

    SceneObject? ring;
    bool ringVisible;
    float lastStickY;

    /// <summary>Adds a row of buttons (hidden ones are skipped when moving).</summary>
    public KeyNav Row(params UIButton?[] buttons)
    {
        var r = new List<Entry>();
        foreach (var b in buttons)
        {
            if (b == null) continue;
            var button = b;
            r.Add(new Entry { Target = () => button.Object, Act = button.Click });
        }
        rows.Add(r);
        return this;
    }

    public KeyNav Row(params Entry[] entries) { rows.Add(entries.ToList()); return this; }

    /// <summary>A text field: the press puts the caret in it.</summary>
    public static Entry Field(InputField field) => new() { Target = () => field.Object, Act = field.Focus };

    public static Entry RegionEntry(INavRegion region) => new() { Region = region, Target = () => region.FocusTarget };

    public Entry? Current => row >= 0 && row < rows.Count && col >= 0 && col < rows[row].Count ? rows[row][col] : null;

    /// <summary>Moves the focus to the first available control from a row on.</summary>
    public void FocusFirst(int fromRow = 0)
    {
        for (int r = Math.Max(0, fromRow); r < rows.Count; r++)
            for (int c = 0; c < rows[r].Count; c++)
                if (rows[r][c].Available()) { row = r; col = c; return; }
    }

    protected override void Started()
    {
        ring = UiFactory.Rect(Object, "FocusRing", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var rt = ring.GetComponent<RectTransform>()!;
        rt.Pivot = Vector2.Zero;
        void Bar(string n, Vector2 min, Vector2 max, Vector2 pivot, Vector2 size)
        {
            var b = UiFactory.Rect(ring, n, Vector2.Zero, Vector2.Zero, size);
            var brt = b.GetComponent<RectTransform>()!;
            brt.AnchorMin = min; brt.AnchorMax = max; brt.Pivot = pivot;
            b.AddComponent<UIImage>(i => { i.Color = ringColor; i.RaycastTarget = false; });
        }
        Bar("Top", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 7));
        Bar("Bottom", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 7));
        Bar("Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(7, 0));
        Bar("Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(7, 0));
        ring.SetActive(false);
    }

    protected override void Shown() { shown.Remove(this); shown.Add(this); }
    protected override void Hidden() { shown.Remove(this); ringVisible = false; ring?.SetActive(false); }
    protected override void Destroyed() => shown.Remove(this);

    /// <summary>True when this navigator takes the keys now.</summary>
    public bool HasKeys => shown.Count > 0 && ReferenceEquals(shown[^1], this) && !blockedWhen() && Host.Ui.FocusedField == null;

    protected override void Frame(float dt)
    {
        var input = Host.Input;
        if (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began) ringVisible = false;
        var move = HasKeys ? ReadMove(input) : NavMove.None;
        if (move != NavMove.None) Apply(move);
        PlaceRing();
    }

    NavMove ReadMove(InputState input)
    {
        float sy = input.Stick.Y;
        bool stickUp = sy >= 0.6f && lastStickY < 0.6f, stickDown = sy <= -0.6f && lastStickY > -0.6f;
        lastStickY = sy;
        if (input.GetKeyDown(Key.Up) || input.GetPadDown(PadButton.DPadUp) || stickUp) return NavMove.Up;
        if (input.GetKeyDown(Key.Down) || input.GetPadDown(PadButton.DPadDown) || stickDown) return NavMove.Down;
        if (input.GetKeyDown(Key.Left)) return NavMove.Left;
        if (input.GetKeyDown(Key.Right)) return NavMove.Right;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) return NavMove.Act;
        return NavMove.None;
    }

    /// <summary>One navigation step, as a key press makes it.</summary>
    public void Apply(NavMove move)
    {
        bool wasVisible = ringVisible;
        ringVisible = true;
        var cur = Current;
        if (cur == null || !cur.Available()) { FocusFirst(); cur = Current; if (cur == null) return; }
        // The first key only shows where the focus is; it moves and presses nothing.
        if (!wasVisible) return;
        if (cur.Region != null && cur.Region.HandleNav(move)) return;
        switch (move)
        {
            case NavMove.Act:
                GameSounds.instance?.Play_select();
                cur.Act();
                break;
            case NavMove.Left: StepCol(-1); break;
            case NavMove.Right: StepCol(1); break;
            case NavMove.Up: StepRow(-1); break;
            case NavMove.Down: StepRow(1); break;
        }
    }

    void StepCol(int d)
    {
        var r = rows[row];
        for (int c = col + d; c >= 0 && c < r.Count; c += d)
            if (r[c].Available()) { col = c; return; }
    }

    void StepRow(int d)
    {
        for (int rr = row + d; rr >= 0 && rr < rows.Count; rr += d)
        {
            var r = rows[rr];
            // The nearest available control to the same column.
            int best = -1;
            for (int c = 0; c < r.Count; c++)
                if (r[c].Available() && (best < 0 || Math.Abs(c - col) < Math.Abs(best - col))) best = c;
            if (best >= 0)
            {
                row = rr; col = best;
                r[best].Region?.Entered();
                return;
            }
        }
    }

    void PlaceRing()
    {
        if (ring == null) return;
        var cur = Current;
        var target = cur == null ? null : cur.Region?.FocusTarget ?? cur.Target();
        bool show = ringVisible && HasKeys && target != null && target.ActiveInHierarchy && cur!.Available();
        if (ring.ActiveSelf != show) ring.SetActive(show);
        if (!show) return;
        var own = Object.GetComponent<RectTransform>();
        var trt = target!.GetComponent<RectTransform>();
        if (own == null || trt == null) return;
        var p = own.GetRect();
        var t = trt.GetRect();
        const float pad = 8f;
        var rrt = ring.GetComponent<RectTransform>()!;
        rrt.AnchoredPosition = new Vector2(t.X - p.X - pad, t.Y - p.Y - pad);
        rrt.SizeDelta = new Vector2(t.W + 2 * pad, t.H + 2 * pad);
    }
}

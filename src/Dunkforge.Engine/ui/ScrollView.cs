using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>
/// A pointer handler that takes a finger over from the handlers inside it once the finger moves past
/// <see cref="UiSystem.DragThreshold"/> (the pressed button then lets go without a click).
/// </summary>
public interface IDragHandler : IPointerHandler { }

/// <summary>Receives mouse-wheel movement (in notches) when the pointer is over its object or a child.</summary>
public interface IScrollHandler
{
    void Scroll(Vector2 notches);
}

/// <summary>
/// A scrolling viewport: its object clips a <see cref="Content"/> child, which a finger drags horizontally
/// and/or vertically. Released content glides on (inertia) and slows down; it never leaves its bounds.
/// Scroll positions are normalised: (0, 0) shows the content's top-left corner, (1, 1) its bottom-right.
/// A content smaller than the viewport sits at its top-left. Works in real time, whatever the game speed.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    /// <summary>Whether a finger (or the wheel) moves the content sideways.</summary>
    public bool Horizontal;
    /// <summary>Whether a finger (or the wheel) moves the content up and down.</summary>
    public bool Vertical = true;
    RectTransform? content;
    /// <summary>
    /// The scrolled child. When none is given one is made on first use ("Content", as wide as the viewport, pinned at its
    /// top-left), so a builder can fill it right after adding the scroll view.
    /// </summary>
    public RectTransform Content
    {
        get
        {
            if (content == null)
            {
                if (Object == null) throw new InvalidOperationException("the scroll view's content exists once the component is added");
                EnsureParts();
            }
            return content!;
        }
        set => content = value;
    }
    /// <summary>Whether released content keeps moving.</summary>
    public bool Inertia = true;
    /// <summary>Share of the glide speed kept after one second.</summary>
    public float DecelerationRate = 0.135f;
    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float WheelStep = 90f;
    /// <summary>Runs with the new normalised position whenever the content moves.</summary>
    public event Action<Vector2>? OnValueChanged;

    /// <summary>Glide speed in canvas units per second.</summary>
    public Vector2 Velocity { get; private set; }
    /// <summary>True while a finger drags the content.</summary>
    public bool IsDragging { get; private set; }

    Vector2 dragThisFrame;
    Vector2 lastNormalized = new(float.NaN, float.NaN);

    /// <summary>The viewport's rect transform (the object's own).</summary>
    public RectTransform Viewport => Object.GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();

    protected internal override void Created()
    {
        EnsureParts();
        // Touches on the viewport's empty parts must land on something: a clear image when it has none.
        if (Object.GetComponent<UiElement>() == null) Object.AddComponent<UIImage>(i => i.Color = Rgba.Clear);
    }

    void EnsureParts()
    {
        if (Object.GetComponent<RectMask>() == null) Object.AddComponent<RectMask>();
        if (content == null)
        {
            var o = Host.CreateObject("Content", Object);
            content = o.AddComponent<RectTransform>(r =>
            {
                r.AnchorMin = Vector2.Zero; r.AnchorMax = new Vector2(1, 0); r.Pivot = Vector2.Zero;
                r.AnchoredPosition = Vector2.Zero; r.SizeDelta = new Vector2(0, 100);
            });
        }
    }

    /// <summary>Where the view is, (0, 0) top-left to (1, 1) bottom-right; 0 on an axis whose content fits.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var v = Viewport.GetRect();
            var c = Content.GetRect();
            float x = c.W > v.W ? (v.X - c.X) / (c.W - v.W) : 0f;
            float y = c.H > v.H ? (v.Y - c.Y) / (c.H - v.H) : 0f;
            return new Vector2(Math.Clamp(x, 0f, 1f), Math.Clamp(y, 0f, 1f));
        }
    }

    /// <summary>Scrolls to a normalised position at once (each value clamped to 0..1; only scrolling axes move) and stops any glide.</summary>
    public void SetNormalizedPosition(float x, float y)
    {
        Velocity = Vector2.Zero;
        var v = Viewport.GetRect();
        var c = Content.GetRect();
        x = Math.Clamp(x, 0f, 1f); y = Math.Clamp(y, 0f, 1f);
        float tx = c.W > v.W ? v.X - x * (c.W - v.W) : v.X;
        float ty = c.H > v.H ? v.Y - y * (c.H - v.H) : v.Y;
        MoveContent(new Vector2(tx - c.X, ty - c.Y));
    }

    /// <summary>Moves the content by a canvas-unit offset on the scrolling axes, then keeps it in bounds.</summary>
    void MoveContent(Vector2 delta)
    {
        var v = Viewport.GetRect();
        var c = Content.GetRect();
        var moved = new RectF(c.X + delta.X, c.Y + delta.Y, c.W, c.H);
        var total = delta + Overshoot(moved, v);
        // Only the scrolling axes move; the other keeps the content where its layout put it.
        if (!Horizontal) total.X = 0;
        if (!Vertical) total.Y = 0;
        if (total.X != 0 || total.Y != 0)
        {
            var s = ParentScale();
            Content.AnchoredPosition += new Vector2(s.X == 0 ? 0 : total.X / s.X, s.Y == 0 ? 0 : total.Y / s.Y);
        }
        NotifyIfMoved();
    }

    /// <summary>The offset that brings a content rectangle back inside the viewport's scroll range.</summary>
    static Vector2 Overshoot(RectF c, RectF v)
    {
        float dx = c.W <= v.W ? v.X - c.X : c.X > v.X ? v.X - c.X : c.X + c.W < v.X + v.W ? v.X + v.W - (c.X + c.W) : 0f;
        float dy = c.H <= v.H ? v.Y - c.Y : c.Y > v.Y ? v.Y - c.Y : c.Y + c.H < v.Y + v.H ? v.Y + v.H - (c.Y + c.H) : 0f;
        return new Vector2(dx, dy);
    }

    Vector2 ParentScale()
    {
        var prt = Content.Object.Parent?.GetComponent<RectTransform>();
        if (prt == null) return Vector2.One;
        prt.Compute(out var s);
        return s;
    }

    void NotifyIfMoved()
    {
        var n = NormalizedPosition;
        if (n == lastNormalized) return;
        bool first = float.IsNaN(lastNormalized.X);
        lastNormalized = n;
        if (!first) OnValueChanged?.Invoke(n);
    }

    /// <summary>A finger takes hold of the content (any glide stops).</summary>
    public void PointerDown(Vector2 p)
    {
        IsDragging = true;
        Velocity = Vector2.Zero;
        dragThisFrame = Vector2.Zero;
    }

    /// <summary>The content follows the finger on the scrolling axes.</summary>
    public void PointerDrag(Vector2 p, Vector2 delta)
    {
        if (!IsDragging) return;
        MoveContent(delta);
        dragThisFrame += delta;
    }

    /// <summary>The finger lets go; the content glides on at the finger's last speed when <see cref="Inertia"/> is on.</summary>
    public void PointerUp(Vector2 p, bool inside)
    {
        IsDragging = false;
        if (!Inertia) Velocity = Vector2.Zero;
    }

    /// <summary>Wheel notches scroll by <see cref="WheelStep"/> each (a vertical wheel scrolls a horizontal-only view sideways).</summary>
    public void Scroll(Vector2 notches)
    {
        Velocity = Vector2.Zero;
        // The wheel turned away from the player shows what lies above (content moves down).
        var d = Vertical ? new Vector2(-notches.X, notches.Y) : new Vector2(notches.Y - notches.X, 0);
        MoveContent(d * WheelStep);
    }

    protected internal override void Frame(float dt)
    {
        float rdt = Time.UnscaledDeltaTime;
        if (IsDragging)
        {
            if (rdt > 0)
            {
                var v = dragThisFrame / rdt;
                Velocity = Vector2.Lerp(Velocity, v, MathF.Min(1f, rdt * 10f));
            }
            dragThisFrame = Vector2.Zero;
            MoveContent(Vector2.Zero);
            return;
        }
        if (Velocity != Vector2.Zero && rdt > 0)
        {
            var before = Content.GetRect();
            MoveContent(Velocity * rdt);
            var after = Content.GetRect();
            // An axis that hit its bound stops gliding.
            var vel = Velocity * MathF.Pow(DecelerationRate, rdt);
            float wantX = Velocity.X * rdt, wantY = Velocity.Y * rdt;
            if (MathF.Abs(after.X - before.X) < MathF.Abs(wantX) * 0.5f) vel.X = 0;
            if (MathF.Abs(after.Y - before.Y) < MathF.Abs(wantY) * 0.5f) vel.Y = 0;
            if (MathF.Abs(vel.X) < 1f) vel.X = 0;
            if (MathF.Abs(vel.Y) < 1f) vel.Y = 0;
            Velocity = vel;
        }
        else MoveContent(Vector2.Zero); // content that shrank or grew stays in bounds
    }

    protected internal override void Hidden()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }
}

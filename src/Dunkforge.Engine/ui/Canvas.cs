using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>A rectangle in canvas units (origin top-left, y down).</summary>
public readonly record struct RectF(float X, float Y, float W, float H)
{
    public Vector2 Center => new(X + W / 2f, Y + H / 2f);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + W && p.Y >= Y && p.Y <= Y + H;
    public RectF Intersect(RectF o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y), x1 = MathF.Min(X + W, o.X + o.W), y1 = MathF.Min(Y + H, o.Y + o.H);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

/// <summary>
/// Root of a UI tree. Laid out at a 1920 × 1080 reference size and scaled to the screen by its height;
/// a wider screen gets a wider canvas. Canvases draw above the world in increasing <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1920f, ReferenceHeight = 1080f;
    public int SortOrder;
    /// <summary>Its buttons take arrow keys, Enter and Space when no layer is open (menus; not the court).</summary>
    public bool KeyNavigation;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => Host.ScreenHeight / ReferenceHeight;
    /// <summary>The canvas's own rectangle in canvas units.</summary>
    public RectF Rect => new(0, 0, Host.ScreenWidth / Scale, ReferenceHeight);
}

/// <summary>
/// Places a UI object inside its parent's rectangle: anchors and pivot as fractions (0,0 = top-left),
/// an offset of the pivot from the anchors and a size added to the anchors' span, all in canvas units.
/// The object's transform scale scales the rectangle about its pivot (scale tweens use it).
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>Makes the rectangle fill its parent.</summary>
    public RectTransform Stretch() { AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; SizeDelta = Vector2.Zero; AnchoredPosition = Vector2.Zero; return this; }

    /// <summary>The canvas this element belongs to (nearest ancestor with one), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = Object; o != null; o = o.Parent) { var c = o.GetComponent<Canvas>(); if (c != null) return c; }
            return null;
        }
    }

    /// <summary>The final rectangle in canvas units, after the parents' and own scales.</summary>
    public RectF GetRect() => Compute(out _);

    internal RectF Compute(out Vector2 cumulativeScale)
    {
        RectF parent;
        Vector2 pScale;
        var p = Object.Parent;
        var prt = p?.GetComponent<RectTransform>();
        if (prt != null) parent = prt.Compute(out pScale);
        else
        {
            var cv = Object.GetComponent<Canvas>() ?? p?.GetComponent<Canvas>();
            parent = cv?.Rect ?? new RectF(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
            pScale = Vector2.One;
            if (Object.GetComponent<Canvas>() != null) { cumulativeScale = Vector2.One; return parent; }
        }
        var a0 = new Vector2(parent.X + parent.W * AnchorMin.X, parent.Y + parent.H * AnchorMin.Y);
        var a1 = new Vector2(parent.X + parent.W * AnchorMax.X, parent.Y + parent.H * AnchorMax.Y);
        var size = (a1 - a0) + SizeDelta * pScale;
        var pivotPt = a0 + (a1 - a0) * Pivot + AnchoredPosition * pScale;
        var own = Transform.LocalScale;
        size *= new Vector2(MathF.Abs(own.X), MathF.Abs(own.Y));
        cumulativeScale = pScale * own;
        return new RectF(pivotPt.X - size.X * Pivot.X, pivotPt.Y - size.Y * Pivot.Y, size.X, size.Y);
    }
}

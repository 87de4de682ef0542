using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>Where a block of children sits inside a layout's padded area (y down: Top is the upper edge).</summary>
public enum LayoutAlignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Space kept free inside a layout's edges, in the layout's own units.</summary>
public record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);
}

/// <summary>
/// Places the active children of its object every frame (cheap, allocation-free), in child order.
/// Children are pinned by their top-left anchor and keep their own size unless the layout sets it;
/// their transform scale (a pressed button) does not move the others. A nested layout that fits its
/// content is laid out first, so its size is current.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding;
    public LayoutAlignment ChildAlignment = LayoutAlignment.TopLeft;
    /// <summary>Grows or shrinks the object's own rectangle along the layout's direction to fit its children (scroll contents).</summary>
    public bool FitToContent;

    protected internal override void Created() => LayoutNow();
    protected internal override void Started() => LayoutNow();
    protected internal override void Frame(float dt) => LayoutNow();

    /// <summary>Places the children now.</summary>
    public void LayoutNow()
    {
        var rt = Object.GetComponent<RectTransform>();
        if (rt == null) return;
        var ch = Object.children;
        for (int i = 0; i < ch.Count; i++)
            if (IsLaidOut(ch[i]) && ch[i].GetComponent<LayoutGroup>() is { FitToContent: true } inner) inner.LayoutNow();
        Arrange(rt);
    }

    internal static bool IsLaidOut(SceneObject o) => o.ActiveSelf && !o.IsDestroyed && o.GetComponent<RectTransform>() != null;

    /// <summary>Places the children inside <paramref name="rt"/>'s rectangle (in its own units).</summary>
    protected abstract void Arrange(RectTransform rt);

    /// <summary>The rectangle's size in its own units (before its and its parents' scales).</summary>
    protected static Vector2 LocalSize(RectTransform rt)
    {
        var r = rt.Compute(out var s);
        return new Vector2(s.X == 0 ? 0 : r.W / MathF.Abs(s.X), s.Y == 0 ? 0 : r.H / MathF.Abs(s.Y));
    }

    /// <summary>Changes the rectangle's size in its own units, whatever its anchors.</summary>
    protected static void SetLocalSize(RectTransform rt, Vector2 now, float? w, float? h)
    {
        var d = rt.SizeDelta;
        if (w is { } ww) d.X += ww - now.X;
        if (h is { } hh) d.Y += hh - now.Y;
        rt.SizeDelta = d;
    }

    protected static float AlignX(LayoutAlignment a) => a switch
    {
        LayoutAlignment.Top or LayoutAlignment.Center or LayoutAlignment.Bottom => 0.5f,
        LayoutAlignment.TopRight or LayoutAlignment.Right or LayoutAlignment.BottomRight => 1f,
        _ => 0f,
    };

    protected static float AlignY(LayoutAlignment a) => a switch
    {
        LayoutAlignment.Left or LayoutAlignment.Center or LayoutAlignment.Right => 0.5f,
        LayoutAlignment.BottomLeft or LayoutAlignment.Bottom or LayoutAlignment.BottomRight => 1f,
        _ => 0f,
    };

    /// <summary>Pins a child's top-left corner at (x, y) of the layout with size (w, h).</summary>
    protected static void Place(RectTransform child, float x, float y, float w, float h)
    {
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.SizeDelta = new Vector2(w, h);
        child.AnchoredPosition = new Vector2(x + w * child.Pivot.X, y + h * child.Pivot.Y);
    }

    /// <summary>A child's size as the layout sees it: its size delta when it is pinned, else its present size.</summary>
    protected static Vector2 ChildSize(RectTransform child) =>
        child.AnchorMin == child.AnchorMax ? child.SizeDelta : LocalSize(child);
}

/// <summary>Places children in a row, left to right, <see cref="Spacing"/> apart.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    public float Spacing;
    /// <summary>Makes every child as tall as the padded area.</summary>
    public bool StretchChildren;

    protected override void Arrange(RectTransform rt)
    {
        var size = LocalSize(rt);
        var ch = Object.children;
        float total = 0; int n = 0;
        for (int i = 0; i < ch.Count; i++)
        {
            if (!IsLaidOut(ch[i])) continue;
            total += ChildSize(ch[i].GetComponent<RectTransform>()!).X;
            n++;
        }
        if (n > 1) total += Spacing * (n - 1);
        if (FitToContent) { SetLocalSize(rt, size, total + Padding.Left + Padding.Right, null); size.X = total + Padding.Left + Padding.Right; }
        float innerW = size.X - Padding.Left - Padding.Right, innerH = size.Y - Padding.Top - Padding.Bottom;
        float x = Padding.Left + (innerW - total) * AlignX(ChildAlignment);
        float ay = AlignY(ChildAlignment);
        for (int i = 0; i < ch.Count; i++)
        {
            if (!IsLaidOut(ch[i])) continue;
            var c = ch[i].GetComponent<RectTransform>()!;
            var cs = ChildSize(c);
            float h = StretchChildren ? innerH : cs.Y;
            Place(c, x, Padding.Top + (innerH - h) * ay, cs.X, h);
            x += cs.X + Spacing;
        }
    }
}

/// <summary>Places children in a column, top to bottom, <see cref="Spacing"/> apart.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    public float Spacing;
    /// <summary>Makes every child as wide as the padded area.</summary>
    public bool StretchChildren;

    protected override void Arrange(RectTransform rt)
    {
        var size = LocalSize(rt);
        var ch = Object.children;
        float total = 0; int n = 0;
        for (int i = 0; i < ch.Count; i++)
        {
            if (!IsLaidOut(ch[i])) continue;
            total += ChildSize(ch[i].GetComponent<RectTransform>()!).Y;
            n++;
        }
        if (n > 1) total += Spacing * (n - 1);
        if (FitToContent) { SetLocalSize(rt, size, null, total + Padding.Top + Padding.Bottom); size.Y = total + Padding.Top + Padding.Bottom; }
        float innerW = size.X - Padding.Left - Padding.Right, innerH = size.Y - Padding.Top - Padding.Bottom;
        float y = Padding.Top + (innerH - total) * AlignY(ChildAlignment);
        float ax = AlignX(ChildAlignment);
        for (int i = 0; i < ch.Count; i++)
        {
            if (!IsLaidOut(ch[i])) continue;
            var c = ch[i].GetComponent<RectTransform>()!;
            var cs = ChildSize(c);
            float w = StretchChildren ? innerW : cs.X;
            Place(c, Padding.Left + (innerW - w) * ax, y, w, cs.Y);
            y += cs.Y + Spacing;
        }
    }
}

/// <summary>
/// Places children in a grid of equal cells, row by row, left to right. <see cref="Columns"/> 0 fits as many
/// columns as the padded width holds. With <see cref="LayoutGroup.FitToContent"/> the height follows the rows.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize = new(100, 100);
    public Vector2 Spacing;
    public int Columns;

    /// <summary>Columns in use for the present width.</summary>
    public int ColumnCount(float innerWidth)
    {
        if (Columns > 0) return Columns;
        float step = CellSize.X + Spacing.X;
        return step <= 0 ? 1 : Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X + 0.001f) / step));
    }

    protected override void Arrange(RectTransform rt)
    {
        var size = LocalSize(rt);
        var ch = Object.children;
        int n = 0;
        for (int i = 0; i < ch.Count; i++) if (IsLaidOut(ch[i])) n++;
        float innerW = size.X - Padding.Left - Padding.Right;
        int cols = ColumnCount(innerW);
        int usedCols = Math.Max(1, Math.Min(cols, n));
        int rows = n == 0 ? 0 : (n + cols - 1) / cols;
        float blockW = usedCols * CellSize.X + (usedCols - 1) * Spacing.X;
        float blockH = rows == 0 ? 0 : rows * CellSize.Y + (rows - 1) * Spacing.Y;
        if (FitToContent) { SetLocalSize(rt, size, null, blockH + Padding.Top + Padding.Bottom); size.Y = blockH + Padding.Top + Padding.Bottom; }
        float innerH = size.Y - Padding.Top - Padding.Bottom;
        float x0 = Padding.Left + (innerW - blockW) * AlignX(ChildAlignment);
        float y0 = Padding.Top + (innerH - blockH) * AlignY(ChildAlignment);
        int k = 0;
        for (int i = 0; i < ch.Count; i++)
        {
            if (!IsLaidOut(ch[i])) continue;
            int col = k % cols, row = k / cols;
            Place(ch[i].GetComponent<RectTransform>()!, x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
            k++;
        }
    }
}

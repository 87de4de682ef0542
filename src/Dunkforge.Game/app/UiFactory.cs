using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The first, positional form of the UI pieces, kept for the players tab until its own screens replace it.
/// New screens use <see cref="UiTheme"/>; the colours here are the theme's.
/// </summary>
public static class UiFactory
{
    public static readonly Rgba Ink = UiTheme.Ink;
    public static readonly Rgba Cream = UiTheme.Cream;
    public static readonly Rgba Orange = UiTheme.Primary;
    public static readonly Rgba Court = UiTheme.Sand;
    public static readonly Rgba Navy = UiTheme.Backdrop;

    /// <summary>A screen-space canvas at the root of the scene.</summary>
    public static SceneObject Canvas(GameHost host, string name, int sortOrder = 0)
    {
        var o = host.CreateObject(name);
        o.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    /// <summary>An empty rectangle placed by anchor, offset and size.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = parent.Host.CreateObject(name, parent);
        o.AddComponent<RectTransform>(r => { r.AnchorMin = r.AnchorMax = anchor; r.AnchoredPosition = offset; r.SizeDelta = size; });
        return o;
    }

    /// <summary>A full-size rectangle inside its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var o = parent.Host.CreateObject(name, parent);
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    public static UIImage Image(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Rgba color, Sprite? sprite = null)
    {
        var o = Rect(parent, name, anchor, offset, size);
        return o.AddComponent<UIImage>(i => { i.Color = color; i.Sprite = sprite; });
    }

    public static UIText Label(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string text, float fontSize, Rgba color, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var o = Rect(parent, name, anchor, offset, size);
        var t = o.AddComponent<UIText>(t => { t.FontSize = fontSize; t.Color = color; t.Bold = bold; t.Align = align; });
        t.Text = text;
        return t;
    }

    /// <summary>A button with a coloured face and a label; the label shows a localised term.</summary>
    public static UIButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string term, Rgba face, Action? onClick = null, float fontSize = 48f)
    {
        var o = Rect(parent, name, anchor, offset, size);
        o.AddComponent<UIImage>(i => { i.Color = face; i.Sprite = UiSprites.RoundedRect; });
        var b = o.AddComponent<UIButton>();
        if (onClick != null) b.OnClick += onClick;
        var labelRect = Fill(o, "Text");
        labelRect.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-28, 0); // a little room at the ends
        var label = labelRect.AddComponent<UIText>(t => { t.FontSize = fontSize; t.Color = Rgba.White; t.Bold = true; t.OutlineWidth = 3f; t.OutlineColor = Ink; t.ShrinkToFit = true; });
        label.Term = term;
        return b;
    }
}

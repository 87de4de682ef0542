using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Where a UI piece sits in its parent: an anchor (0..1, y down), an offset of its centre from it and a size, in canvas units.</summary>
public readonly record struct UiBox(Vector2 Anchor, Vector2 Offset, Vector2 Size)
{
    /// <summary>Centred on the anchor (ax, ay) with size (w, h).</summary>
    public static UiBox At(float ax, float ay, float w, float h) => new(new Vector2(ax, ay), Vector2.Zero, new Vector2(w, h));
    /// <summary>Centred at (x, y) from the parent's top-left corner with size (w, h).</summary>
    public static UiBox TopLeft(float x, float y, float w, float h) => new(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
    /// <summary>A size alone, for a child a layout group places.</summary>
    public static UiBox Sized(float w, float h) => new(Vector2.Zero, Vector2.Zero, new Vector2(w, h));
    /// <summary>The same box moved by (dx, dy).</summary>
    public UiBox Move(float dx, float dy) => this with { Offset = Offset + new Vector2(dx, dy) };
    /// <summary>The same box with another size.</summary>
    public UiBox Resize(float w, float h) => this with { Size = new Vector2(w, h) };
}

/// <summary>A text style: size in canvas units, colour, dark outline width (0 for none) and weight.</summary>
public readonly record struct TextStyle(float Size, Rgba Color, float Outline, bool Bold = true)
{
    public TextStyle Sized(float size) => this with { Size = size };
    public TextStyle Colored(Rgba color) => this with { Color = color };
    public TextStyle Outlined(float width) => this with { Outline = width };
}

/// <summary>An overlay: its root (own canvas, blocker), the layer that takes Escape and keys, and the card on it.</summary>
public readonly record struct UiOverlay(SceneObject Root, UiLayer Layer, SceneObject Card)
{
    public void Open() => Root.SetActive(true);
    public void Close() => Root.SetActive(false);
    public bool IsOpen => Root.ActiveSelf;
}

/// <summary>
/// The game's one UI vocabulary: the palette, three text styles and the pieces every screen composes.
/// Screens name colours from here instead of writing their own, so a colour changed here changes everywhere.
/// </summary>
public static class UiTheme
{
    // --- palette -------------------------------------------------------------------------------------------
    /// <summary>Outlines, text on light faces, the darkest backgrounds.</summary>
    public static readonly Rgba Ink = Rgba.FromHex("#1B1F2A");
    /// <summary>Light text on dark faces.</summary>
    public static readonly Rgba Cream = Rgba.FromHex("#FFF6E5");
    public static readonly Rgba White = Rgba.White;
    /// <summary>The top and bottom bars.</summary>
    public static readonly Rgba Bar = Rgba.FromHex("#141A2B");
    /// <summary>Warm sand: the opening's subtitle, the sound check's page buttons.</summary>
    public static readonly Rgba Sand = Rgba.FromHex("#D9A066");
    /// <summary>The plain backdrop behind screens without art.</summary>
    public static readonly Rgba Backdrop = Rgba.FromHex("#23305A");
    /// <summary>The face of a card.</summary>
    public static readonly Rgba Panel = Rgba.FromHex("#1E2740");
    /// <summary>A row or cell on a card, an idle tab, a secondary button.</summary>
    public static readonly Rgba Raised = Rgba.FromHex("#2C3757");
    /// <summary>The empty part of a bar (progress, ability).</summary>
    public static readonly Rgba Track = Rgba.FromHex("#39425E");
    /// <summary>The main action of a screen.</summary>
    public static readonly Rgba Primary = Rgba.FromHex("#F2702A");
    /// <summary>Headers, the selected tab, the level.</summary>
    public static readonly Rgba Accent = Rgba.FromHex("#3A6FD8");
    /// <summary>Positive actions (upgrade, claim, practice) and "on".</summary>
    public static readonly Rgba Go = Rgba.FromHex("#3C9D5A");
    /// <summary>Losses, warnings and "off".</summary>
    public static readonly Rgba Danger = Rgba.FromHex("#D8433A");
    /// <summary>Gold, the premium money, and the XP bar.</summary>
    public static readonly Rgba Gold = Rgba.FromHex("#FFC83D");
    /// <summary>Cash figures.</summary>
    public static readonly Rgba Cash = Rgba.FromHex("#5CCB6A");
    /// <summary>Highlighted text: a name, a prize, a winning slot.</summary>
    public static readonly Rgba Highlight = Rgba.FromHex("#FFD166");
    /// <summary>Secondary text on dark faces (captions, hints).</summary>
    public static readonly Rgba Soft = Rgba.FromHex("#AEB7CC");
    /// <summary>Disabled faces and texts.</summary>
    public static readonly Rgba Muted = Rgba.FromHex("#8A8F99");
    /// <summary>Metal: locks, silver badges.</summary>
    public static readonly Rgba Silver = Rgba.FromHex("#C9CED8");
    /// <summary>The women's tournaments and their players.</summary>
    public static readonly Rgba Women = Rgba.FromHex("#E0559A");
    /// <summary>Rare items and bags.</summary>
    public static readonly Rgba Rare = Rgba.FromHex("#9B5DE5");
    /// <summary>Warnings and error lines on dark faces (readable, softer than <see cref="Danger"/>).</summary>
    public static readonly Rgba Warning = Rgba.FromHex("#FF8A7F");
    /// <summary>Player one and player two in the two-player screens.</summary>
    public static readonly Rgba PlayerOne = Rgba.FromHex("#7FB2FF"), PlayerTwo = Rgba.FromHex("#FF8A7F");
    /// <summary>Medals of a tournament pin (once, twice, three times won) and the glow of the selected pin.</summary>
    public static readonly Rgba Bronze = Rgba.FromHex("#E0A064"), Glow = Rgba.FromHex("#FFF3A0");
    /// <summary>The band of a champion's prize.</summary>
    public static readonly Rgba TrophyBand = Rgba.FromHex("#8A5A2B");
    /// <summary>The career map's landscape: grass, the sand road, hills and lakes.</summary>
    public static readonly Rgba MapGrass = Rgba.FromHex("#2F7A52"), MapSand = Rgba.FromHex("#F3DDA6"), MapHill = Rgba.FromHex("#36875C"),
        MapHillDark = Rgba.FromHex("#2A6B48"), MapLake = Rgba.FromHex("#3B7FB8");
    /// <summary>Behind an overlay's card: dark enough that nothing below competes with it.</summary>
    public static readonly Rgba Dimmer = Rgba.FromHex("#0B0E16").WithAlpha(0.86f);

    // --- text styles ---------------------------------------------------------------------------------------
    /// <summary>Screen and card titles.</summary>
    public static readonly TextStyle Title = new(64, Rgba.White, 6);
    /// <summary>Numbers a player reads at a glance: money, scores, levels.</summary>
    public static readonly TextStyle Figure = new(44, Rgba.White, 4);
    /// <summary>Everything else: labels, messages, hints.</summary>
    public static readonly TextStyle Body = new(36, Rgba.FromHex("#FFF6E5"), 0);

    /// <summary>Canvas sort orders: screens below, overlays above them, message boxes above every overlay.</summary>
    public const int ScreenOrder = 0, OverlayOrder = 500, MessageOrder = 900;

    // --- plain pieces --------------------------------------------------------------------------------------
    /// <summary>A screen canvas whose buttons take arrow keys, Enter and Space.</summary>
    public static SceneObject Canvas(GameHost host, string name, int sortOrder = ScreenOrder, bool keyNavigation = true)
    {
        var o = host.CreateObject(name);
        o.AddComponent<Canvas>(c => { c.SortOrder = sortOrder; c.KeyNavigation = keyNavigation; });
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    /// <summary>An empty rectangle.</summary>
    public static SceneObject Rect(SceneObject parent, string name, UiBox box)
    {
        var o = parent.Host.CreateObject(name, parent);
        o.AddComponent<RectTransform>(r => { r.AnchorMin = r.AnchorMax = box.Anchor; r.AnchoredPosition = box.Offset; r.SizeDelta = box.Size; });
        return o;
    }

    /// <summary>A rectangle filling its parent, less <paramref name="inset"/> on every side.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0f)
    {
        var o = parent.Host.CreateObject(name, parent);
        o.AddComponent<RectTransform>().Stretch().SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return o;
    }

    /// <summary>A flat image (a solid colour without a sprite). It takes no touches unless told.</summary>
    public static UIImage Image(SceneObject parent, string name, UiBox box, Rgba color, Sprite? sprite = null, bool touchTarget = false)
    {
        var img = Rect(parent, name, box).AddComponent<UIImage>(i => { i.Color = color; i.Sprite = sprite; });
        img.RaycastTarget = touchTarget;
        return img;
    }

    /// <summary>A localised text (a term; a text with no entry shows as it is). One line shrinks to fit; multi-line wraps.</summary>
    public static UIText Text(SceneObject parent, string name, UiBox box, TextStyle style, string term = "", TextAlign align = TextAlign.Center, bool wrap = false)
    {
        var t = Rect(parent, name, box).AddComponent<UIText>(t => Apply(t, style));
        t.Align = align;
        t.ShrinkToFit = !wrap;
        t.Term = term;
        return t;
    }

    /// <summary>A text that is not localised (a name, a number). Without <paramref name="shrink"/> a long text wraps in its box.</summary>
    public static UIText Label(SceneObject parent, string name, UiBox box, TextStyle style, string text, TextAlign align = TextAlign.Center, bool shrink = true)
    {
        var t = Text(parent, name, box, style, "", align, wrap: !shrink);
        t.Text = text;
        return t;
    }

    /// <summary>Gives a text a style.</summary>
    public static void Apply(UIText t, TextStyle style)
    {
        t.FontSize = style.Size; t.Color = style.Color; t.Bold = style.Bold;
        t.OutlineWidth = style.Outline; t.OutlineColor = Ink;
    }

    /// <summary>
    /// A button: an outlined face in <paramref name="face"/> and a label term that shrinks to fit.
    /// A <paramref name="primary"/> button is the one Enter and Space press when nothing has the focus.
    /// </summary>
    public static UIButton Button(SceneObject parent, string name, UiBox box, string term, Rgba face, Action? onClick = null, float fontSize = 46f, bool primary = false)
    {
        var o = Rect(parent, name, box);
        o.AddComponent<UIImage>(i => { i.Color = face; i.Sprite = UiSprites.RoundedRect; });
        var b = o.AddComponent<UIButton>(b => b.Primary = primary);
        if (onClick != null) b.OnClick += onClick;
        var label = Fill(o, "Text");
        label.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-28, -8); // a little room at the ends
        var t = label.AddComponent<UIText>(t => { Apply(t, Figure.Sized(fontSize).Outlined(3f)); t.ShrinkToFit = true; });
        t.Term = term;
        return b;
    }

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static UIText ButtonLabel(UIButton b) => b.Object.FindChild("Text")!.GetComponent<UIText>()!;

    /// <summary>Shows a button as usable or not: a disabled one is greyed and takes no clicks or keys.</summary>
    public static void SetEnabled(UIButton b, bool enabled, Rgba face)
    {
        b.Interactable = enabled;
        var img = b.Object.GetComponent<UIImage>();
        if (img != null) img.Color = enabled ? face : Muted;
        var t = b.Object.FindChild("Text")?.GetComponent<UIText>();
        if (t != null) t.Color = enabled ? Rgba.White : Soft;
    }

    // --- composed pieces -----------------------------------------------------------------------------------
    /// <summary>
    /// A card: an opaque face with a dark outline. Returns the face; put the card's content on it.
    /// A card takes the touches on it, so nothing below a card can be pressed through it.
    /// </summary>
    public static SceneObject Card(SceneObject parent, string name, UiBox box, Rgba? face = null)
    {
        var img = Image(parent, name, box, face ?? Panel, UiSprites.RoundedRect, touchTarget: true);
        img.PreserveAspect = false;
        return img.Object;
    }

    /// <summary>A coloured band across the top of a card with its title (a term).</summary>
    public static UIText CardHeader(SceneObject card, string term, Rgba? band = null, float height = 120f)
    {
        var h = Image(card, "Header", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, height / 2f), new Vector2(0, height)), band ?? Accent, UiSprites.RoundedRect);
        var rt = h.Rect;
        rt.AnchorMin = new Vector2(0, 0); rt.AnchorMax = new Vector2(1, 0);
        h.PreserveAspect = false;
        var t = Text(h.Object, "Title", UiBox.At(0.5f, 0.5f, 0, height - 20), Title);
        t.Rect.AnchorMin = new Vector2(0, 0.5f); t.Rect.AnchorMax = new Vector2(1, 0.5f); t.Rect.SizeDelta = new Vector2(-60, height - 20);
        t.Term = term;
        return t;
    }

    /// <summary>A small round badge with a short text or a count (hidden at 0 or empty, see <see cref="Badge"/>).</summary>
    public static Badge Badge(SceneObject parent, string name, UiBox box, Rgba color)
    {
        var disc = Image(parent, name, box, Ink, UiSprites.Circle);
        var face = Image(disc.Object, "Face", UiBox.At(0.5f, 0.5f, box.Size.X - 8, box.Size.Y - 8), color, UiSprites.Circle);
        var text = Label(face.Object, "Text", UiBox.At(0.5f, 0.5f, box.Size.X - 10, box.Size.Y - 12), Figure.Sized(box.Size.Y * 0.55f).Outlined(2f), "");
        return disc.Object.AddComponent<Badge>(b => b.text = text);
    }

    /// <summary>The one gold coin and the one cash note of the game, wherever money shows.</summary>
    public static Sprite GoldIcon => GameResultsIcons.Gold;
    public static Sprite CashIcon => GameResultsIcons.Cash;

    /// <summary>An icon picture kept in proportion.</summary>
    public static UIImage Icon(SceneObject parent, string name, UiBox box, Sprite sprite)
    {
        var i = Image(parent, name, box, Rgba.White, sprite);
        i.PreserveAspect = true;
        return i;
    }

    /// <summary>
    /// A disc with a dark outline and a short mark on it (a pin's badge, a hint arrow); the marks "$" and "G" give
    /// the game's cash and gold icons instead, so money looks the same everywhere.
    /// </summary>
    public static SceneObject Disc(SceneObject parent, string name, UiBox box, Rgba color, string mark, float fontSize)
    {
        float size = box.Size.X;
        if (mark is "$" or "G") return Icon(parent, name, box.Resize(size * 1.1f, size * 1.1f), mark == "$" ? CashIcon : GoldIcon).Object;
        var o = Image(parent, name, box, Ink, UiSprites.Circle);
        Image(o.Object, "Face", At(0.5f, 0.5f, size - 10, size - 10), color, UiSprites.Circle);
        if (mark.Length > 0) Label(o.Object, "Text", At(0.5f, 0.5f, size, size), Figure.Sized(fontSize).Outlined(3), mark);
        return o.Object;
    }

    static UiBox At(float ax, float ay, float w, float h) => UiBox.At(ax, ay, w, h);

    /// <summary>A figure box: a dark pill with an icon at its left and a figure; returns the figure's text.</summary>
    public static UIText FigureBox(SceneObject parent, string name, UiBox box, Sprite icon, out SceneObject iconObject, Rgba? figureColor = null)
    {
        var pill = Image(parent, name, box, Ink, UiSprites.RoundedRect);
        pill.PreserveAspect = false;
        float h = box.Size.Y;
        var inner = Image(pill.Object, "Inner", UiBox.At(0.5f, 0.5f, box.Size.X - 10, h - 10), Raised, UiSprites.RoundedRect);
        inner.PreserveAspect = false;
        iconObject = Icon(pill.Object, "Icon", new UiBox(new Vector2(0f, 0.5f), new Vector2(h * 0.5f, 0), new Vector2(h * 0.95f, h * 0.95f)), icon).Object;
        var t = Label(pill.Object, "Amount", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(h * 0.5f, 0), new Vector2(box.Size.X - h * 1.2f, h - 16)), Figure.Colored(figureColor ?? Rgba.White).Sized(h * 0.56f), "0");
        return t;
    }

    /// <summary>
    /// An overlay over the whole screen: its own canvas at <paramref name="sortOrder"/> (drawn above every
    /// screen), a dark blocker that takes every touch, a layer that takes Escape and the keys, and an opaque
    /// card of <paramref name="cardSize"/> (none with a zero size). Starts hidden.
    /// </summary>
    public static UiOverlay Overlay(GameHost host, string name, Vector2 cardSize, string titleTerm = "", int sortOrder = OverlayOrder, SceneObject? parent = null)
    {
        var root = host.CreateObject(name, parent);
        root.AddComponent<Canvas>(c => { c.SortOrder = sortOrder; c.KeyNavigation = true; });
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<UIImage>(i => i.Color = Dimmer); // the blocker: the topmost target wherever the card is not
        var layer = root.AddComponent<UiLayer>();
        var card = cardSize.X > 0 ? Card(root, "Card", UiBox.At(0.5f, 0.5f, cardSize.X, cardSize.Y)) : Fill(root, "Card");
        if (titleTerm.Length > 0) Text(card, "Title", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 75), new Vector2(cardSize.X - 80, 90)), Title, titleTerm);
        root.SetActive(false);
        return new UiOverlay(root, layer, card);
    }

    /// <summary>A message box (title, message, one or two buttons) in the theme's colours, above every overlay.</summary>
    public static ModalDialog MessageBox(GameHost host, string name, SceneObject? parent = null)
    {
        var o = host.CreateObject(name, parent);
        var d = o.AddComponent<ModalDialog>(d =>
        {
            d.SortOrder = MessageOrder; d.DimmerColor = Dimmer; d.PanelColor = Panel; d.OkColor = Primary; d.CancelColor = Raised;
        });
        d.Panel.Sprite = UiSprites.RoundedRect;
        d.OkButton.Object.GetComponent<UIImage>()!.Sprite = UiSprites.RoundedRect;
        d.CancelButton.Object.GetComponent<UIImage>()!.Sprite = UiSprites.RoundedRect;
        Apply(d.Title, Title.Sized(60));
        Apply(d.Message, Body.Sized(42));
        foreach (var b in new[] { d.OkButton, d.CancelButton })
        {
            var t = b.Object.GetComponentInChildren<UIText>(includeInactive: true)!;
            Apply(t, Figure.Sized(46).Outlined(3f)); t.ShrinkToFit = true;
        }
        d.Title.ShrinkToFit = true;
        // Counted among the open dialogs of this game while it shows.
        o.AddComponent<ModalDialogCounter>();
        return d;
    }

    /// <summary>
    /// A slide-in panel: an overlay whose card slides in from <paramref name="fromRight"/> (else the left) edge
    /// each time it opens, and sits against that edge.
    /// </summary>
    public static UiOverlay SlideInPanel(GameHost host, string name, Vector2 size, bool fromRight = true, string titleTerm = "", int sortOrder = OverlayOrder)
    {
        var o = Overlay(host, name, size, titleTerm, sortOrder);
        var rt = o.Card.GetComponent<RectTransform>()!;
        float edge = fromRight ? 1f : 0f;
        rt.AnchorMin = rt.AnchorMax = new Vector2(edge, 0.5f);
        rt.Pivot = new Vector2(edge, 0.5f);
        o.Card.AddComponent<SlideInEffect>(s =>
        {
            s.xOffset = fromRight ? size.X : -size.X;
            s.time = 0.25f;
            s.dontDeactivateAtTheStart = true;
            s.slideInWhenShown = true;
        });
        return o;
    }

    /// <summary>A row: children placed left to right, <paramref name="spacing"/> apart, centred unless told.</summary>
    public static SceneObject Row(SceneObject parent, string name, UiBox box, float spacing, LayoutAlignment align = LayoutAlignment.Center)
    {
        var o = Rect(parent, name, box);
        o.AddComponent<HorizontalLayout>(l => { l.Spacing = spacing; l.ChildAlignment = align; });
        return o;
    }

    /// <summary>A column: children placed top to bottom, <paramref name="spacing"/> apart.</summary>
    public static SceneObject Column(SceneObject parent, string name, UiBox box, float spacing, LayoutAlignment align = LayoutAlignment.Top)
    {
        var o = Rect(parent, name, box);
        o.AddComponent<VerticalLayout>(l => { l.Spacing = spacing; l.ChildAlignment = align; });
        return o;
    }

    /// <summary>A grid of equal cells; <paramref name="columns"/> 0 fits as many as the width holds.</summary>
    public static SceneObject Grid(SceneObject parent, string name, UiBox box, Vector2 cell, Vector2 spacing, int columns = 0, LayoutAlignment align = LayoutAlignment.Center)
    {
        var o = Rect(parent, name, box);
        o.AddComponent<GridLayout>(l => { l.CellSize = cell; l.Spacing = spacing; l.Columns = columns; l.ChildAlignment = align; });
        return o;
    }

    /// <summary>
    /// A tab bar: one button per (name, term), laid out by a row to share the bar's width. The selected tab shows
    /// in <see cref="Accent"/> (see <see cref="SelectTab"/>).
    /// </summary>
    public static UIButton[] TabBar(SceneObject parent, string name, UiBox box, IReadOnlyList<(string name, string term)> tabs, Action<int> onSelect, float spacing = 20f, float fontSize = 40f)
    {
        var row = Row(parent, name, box, spacing);
        float w = (box.Size.X - spacing * (tabs.Count - 1)) / tabs.Count;
        var buttons = new UIButton[tabs.Count];
        for (int i = 0; i < tabs.Count; i++)
        {
            int tab = i;
            buttons[i] = Button(row, tabs[i].name, UiBox.Sized(w, box.Size.Y), tabs[i].term, Raised, () => onSelect(tab), fontSize);
        }
        return buttons;
    }

    /// <summary>Shows which tab of a tab bar is selected.</summary>
    public static void SelectTab(UIButton[] tabs, int selected)
    {
        for (int i = 0; i < tabs.Length; i++)
            if (tabs[i].Object.GetComponent<UIImage>() is { } img) img.Color = i == selected ? Accent : Raised;
    }
}

/// <summary>A small round badge: a short text, or a count that hides the badge at 0.</summary>
public sealed class Badge : Component
{
    public UIText? text;

    /// <summary>Shows <paramref name="value"/>; an empty text hides the badge.</summary>
    public void SetText(string value)
    {
        if (text != null) text.Text = value ?? "";
        Object.SetActive(!string.IsNullOrEmpty(value));
    }

    /// <summary>Shows a count; 0 or less hides the badge (an empty badge reads as a fault).</summary>
    public void SetCount(int count) => SetText(count > 0 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
}

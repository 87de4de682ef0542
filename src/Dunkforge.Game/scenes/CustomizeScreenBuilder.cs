/*
 * Lays out the customise box and connects CustomizeBox, which switches the tabs, with
 * CustomItemDisplay for the item grid and PlayerVisualCustomizer for the colours. Build makes the
 * frame, preview and tabs, then calls BuildItems and BuildColors and links the results by
 * callbacks: equipping an item redraws the preview, and the colour customiser asks the box for its
 * player. Grid tiles are a fixed pool, and each redraws when its BagCard calls onChanged. The
 * sprites may not exist at build time, so tile pictures get theirs on first use. OwnedCountText
 * keeps the count by the grid current.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The customise box: the player dressed on the left; on the right the five item kinds and the colours as tabs, the
/// owned items of a kind as a scrolling grid of tiles (only the rows in view exist), and the colour customiser.
/// </summary>
public static class CustomizeScreenBuilder
{
    /// <summary>
    /// The order is used as an index: entries 0 to 4 are the item kinds whose tab images go to the
    /// item display, and COLORS has to stand at CustomizeBox.COLORS_TAB.
    /// </summary>
    static readonly string[] TabTerms = { "BALL", "JERSEY", "ARM BAND", "PANTS", "SHOES", "COLORS" };
    static readonly string[] ColorTerms = { "SKIN", "HAIR", "BROWS", "EYES" };
    const float GridWidth = 1200f, GridHeight = 600f;

    public static CustomizeBox Build(SceneObject canvas)
    {
        var host = canvas.Host;
        var cs = CharacterSprites.Ensure(host);
        var root = UiTheme.Fill(canvas, "CustomizeBox");
        var rt = root.GetComponent<RectTransform>()!;
        // Takes the bar's height off the stretched root; the next line moves it down by half of
        // that, so the whole cut falls at the top: a bar of 100 would lower the top edge by 100
        // and leave the bottom edge in place.
        rt.SizeDelta = new Vector2(0, -MainUISceneBuilder.TopBarHeight);
        rt.AnchoredPosition = new Vector2(0, MainUISceneBuilder.TopBarHeight / 2f);
        root.AddComponent<UIImage>(i => i.Color = Rgba.Black.WithAlpha(0.6f));
        var outline = UiTheme.Image(root, "Card", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1856, 946)), UiTheme.Ink, UiSprites.RoundedRect, touchTarget: true).Object;
        var card = UiTheme.Image(outline, "Inner", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1840, 930)), PlayersTabBuilder.Panel, UiSprites.RoundedRect, touchTarget: true).Object;
        var body = UiTheme.Rect(card, "Body", new UiBox(Vector2.Zero, Vector2.Zero, new Vector2(1840, 930)));
        body.GetComponent<RectTransform>()!.Pivot = Vector2.Zero;

        var band = UiTheme.Image(body, "Header", new UiBox(Vector2.Zero, new Vector2(920, 60), new Vector2(1840, 120)), PlayersTabBuilder.Band, UiSprites.RoundedRect, touchTarget: true);
        band.RaycastTarget = false;
        var heading = Label(band.Object, "Heading", new Vector2(920, 60), new Vector2(1400, 96), 60, Rgba.White, 6);
        var close = UiTheme.Button(band.Object, "CloseCustomizeButton", new UiBox(Vector2.Zero, new Vector2(1760, 60), new Vector2(120, 84)), "CLOSE", Rgba.FromHex("#D23B3B"), null, 36);

        var stage = UiTheme.Image(body, "Stage", new UiBox(Vector2.Zero, new Vector2(260, 520), new Vector2(440, 740)), UiTheme.Ink.WithAlpha(0.35f), UiSprites.RoundedRect, touchTarget: true);
        stage.RaycastTarget = false;
        var floor = UiTheme.Image(stage.Object, "Floor", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(340, 34)), UiTheme.Sand.WithAlpha(0.8f), UiSprites.Circle, touchTarget: true);
        floor.RaycastTarget = false;
        // One figure serves both sides: the box redraws it after an item is equipped, and
        // BuildColors hands the same object to the colour customiser.
        var preview = UiPlayerVisual.Build(stage.Object, "Preview", new Vector2(0.5f, 1f), new Vector2(0, -94), 140f);
        var name = Label(stage.Object, "PlayerName", new Vector2(220, 690), new Vector2(400, 70), 48, PlayersTabBuilder.Gold, 5);

        var box = root.AddComponent<CustomizeBox>(b => { b.heading = heading; b.playerName = name; b.preview = preview; });
        close.OnClick += box.Close;

        // Kind tabs and the colours tab.
        var tabs = new UIButton[TabTerms.Length];
        for (int i = 0; i < TabTerms.Length; i++)
        {
            // Kept per turn, since the click comes after the loop, when i is already 6.
            int tab = i;
            var b = UiTheme.Button(body, "KindTab" + i, new UiBox(Vector2.Zero, new Vector2(610 + i * 205, 190), new Vector2(195, 80)), TabTerms[i], PlayersTabBuilder.Cell, null, 36);
            b.OnClick += () => { GameSounds.instance?.Play_select(); box.ShowTab(tab); };
            tabs[i] = b;
            box.kindTabs.Add(b);
        }

        var (itemsPanel, display) = BuildItems(body, cs);
        // Only the five item tabs belong to the display; the image of the colours tab goes to the
        // box further down. A sixth kind would need this count raised too.
        for (int i = 0; i < 5; i++) display.tabDisplayer[i] = tabs[i].Object.GetComponent<UIImage>();
        var (colorsPanel, customizer) = BuildColors(body, preview);
        box.itemDisplay = display;
        box.colorCustomizer = customizer;
        box.itemsPanel = itemsPanel;
        box.colorsPanel = colorsPanel;
        box.colorsTabImage = tabs[CustomizeBox.COLORS_TAB].Object.GetComponent<UIImage>();
        display.onEquipped = box.RedrawPreview;
        // A function, not a value: the player is read from the box at each call, so the customiser
        // follows a change of player without being wired again.
        customizer.editedPlayer = () => box.player;

        // A layer over the menu: Escape closes the box, and the keys move only among its controls.
        root.AddComponent<UiLayer>(l => l.OnEscape = box.Close);
        root.SetActive(false);
        return box;
    }

    /// <summary>
    /// Builds the item grid. The number of tiles comes from the visible height, not from how many
    /// items are owned, so a large collection adds no objects. The tiles start inactive, and the
    /// returned display gets the scroll view and the lists it needs to fill them.
    /// </summary>
    static (SceneObject panel, CustomItemDisplay display) BuildItems(SceneObject body, CharacterSprites cs)
    {
        var panel = UiTheme.Rect(body, "ItemsPanel", new UiBox(Vector2.Zero, new Vector2(1120, 570), new Vector2(GridWidth + 20, GridHeight + 120)));
        var frame = UiTheme.Image(panel, "GridFrame", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(GridWidth + 16, GridHeight + 16)), UiTheme.Ink.WithAlpha(0.5f), UiSprites.RoundedRect, touchTarget: true);
        frame.RaycastTarget = false;
        var viewportObj = UiTheme.Rect(panel, "ItemScroll", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(GridWidth, GridHeight)));
        var scroll = viewportObj.AddComponent<ScrollView>(s => { s.Vertical = true; s.Horizontal = false; s.WheelStep = ItemGridLayout.ROW_HEIGHT; });
        var content = scroll.Content;
        var display = panel.AddComponent<CustomItemDisplay>(d => { d.scrollRect = scroll; d.scrollSize = content; });
        int pool = ItemGridLayout.PoolSize(GridHeight);
        float cell = GridWidth / ItemGridLayout.PER_ROW;
        for (int slot = 0; slot < pool; slot++)
        {
            var tile = UiTheme.Image(content.Object, "ItemTile" + slot, new UiBox(Vector2.Zero, Vector2.Zero, new Vector2(cell - 12, ItemGridLayout.ROW_HEIGHT - 12)), PlayersTabBuilder.Cell, UiSprites.RoundedRect, touchTarget: true);
            var button = tile.Object.AddComponent<UIButton>();
            button.PressedScale = 0.97f;
            var picture = ItemPicture(tile.Object, cs, out var placeParts);
            var card = tile.Object.AddComponent<BagCard>();
            var tileImage = tile;
            card.onChanged = () =>
            {
                // A pooled tile may have no item; it then keeps its last look.
                if (card.customItem == null) return;
                // Sprites first, item second: SetVisual shows this item on parts that should
                // already have their sprites and places. After the first success this call returns
                // at once.
                placeParts();
                picture.SetVisual(card.customItem);
                // Tile colour by value, highest bound first: 20 gives #5B3D8C, 12 gives #3D4F8C
                // and 9 the plain cell colour. Swapping the tests would make the case for 15
                // unreachable.
                tileImage.Color = card.customItem.goldValue >= 15 ? Rgba.FromHex("#5B3D8C") : card.customItem.goldValue >= 10 ? Rgba.FromHex("#3D4F8C") : PlayersTabBuilder.Cell;
            };
            // The whole tile is the button; the EQUIP plate is only a picture on it. Passing the
            // card, not an item, makes the click act on whatever the tile holds by then.
            button.OnClick += () => display.Equip(card);
            var equipped = UiTheme.Image(tile.Object, "Equipped", new UiBox(new Vector2(1f, 0.5f), new Vector2(-58, 0), new Vector2(104, 50)), PlayersTabBuilder.Green, UiSprites.RoundedRect, touchTarget: true);
            equipped.RaycastTarget = false;
            Term(equipped.Object, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 44), "EQUIPPED", 26);
            var equip = UiTheme.Image(tile.Object, "Equip", new UiBox(new Vector2(1f, 0.5f), new Vector2(-58, 0), new Vector2(104, 50)), UiTheme.Primary, UiSprites.RoundedRect, touchTarget: true);
            equip.RaycastTarget = false;
            Term(equip.Object, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 44), "EQUIP", 28);
            // The three lists run in parallel: index slot names the same tile in each, so they
            // must be filled together, once per turn.
            display.bagCards.Add(card);
            display.activeLabels.Add(equipped.Object);
            display.activateButtons.Add(equip.Object);
            tile.Object.SetActive(false);
        }
        var count = Label(panel, "OwnedCount", new Vector2((GridWidth + 20) / 2f, GridHeight + 95), new Vector2(600, 50), 34, PlayersTabBuilder.Muted, 0);
        panel.AddComponent<OwnedCountText>(c => { c.display = display; c.text = count; });
        return (panel, display);
    }

    /// <summary>The picture of one item on a tile: one object per kind, tinted by the item's colours.</summary>
    /// <summary>
    /// The picture of one item on a tile: one object per kind, tinted by the item's colours. The kept sprite sets are
    /// painted after the menu is built, so <paramref name="placeParts"/> gives the parts their sprites when first shown.
    /// </summary>
    static CustomItemVisual ItemPicture(SceneObject tile, CharacterSprites cs, out Action placeParts)
    {
        var root = UiTheme.Rect(tile, "Picture", new UiBox(new Vector2(0f, 0.5f), new Vector2(62, 0), new Vector2(110, 110)));
        var v = root.AddComponent<CustomItemVisual>(c => c.characterSprites = cs);
        // Collects each part with the getter for its sprite, because the getters have nothing to
        // give until the sprite sets are painted.
        var parts = new List<(UIImage image, Func<CharacterSprites, Sprite?> sprite, Vector2 world, float k)>();
        // The order of the calls below fixes the indexes in v.items: ball, jersey, arm bands,
        // pants, shoes, the same order as the tabs.
        SceneObject Kind(string n) { var o = UiTheme.Rect(root, n, new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero)); v.items.Add(o); return o; }
        UIImage Part(SceneObject kind, string n, Func<CharacterSprites, Sprite?> sprite, Vector2 world, float k)
        {
            var img = UiTheme.Image(kind, n, new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero), Rgba.White, touchTarget: true);
            img.RaycastTarget = false; img.Sliced = false;
            parts.Add((img, sprite, world, k));
            return img;
        }
        var ball = Kind("Ball");
        v.ball = Part(ball, "Ball", c => c.ball, Vector2.Zero, 95f);
        v.ballFill = Part(ball, "BallFill", c => CharacterSprites.At(c.ballFills, 0), Vector2.Zero, 95f);
        var jersey = Kind("Jersey");
        v.jersey = Part(jersey, "Jersey", c => c.jersey, new Vector2(0, -0.45f), 95f);
        v.jerseyGraphics = Part(jersey, "JerseyGraphics", c => CharacterSprites.At(c.jerseyGraphics, 0), new Vector2(0, -0.45f), 95f);
        var bands = Kind("ArmBands");
        v.armbands.Add(Part(bands, "LeftBand", c => c.armBand, new Vector2(-0.22f, 0), 150f));
        v.armbands.Add(Part(bands, "RightBand", c => c.armBand, new Vector2(0.22f, 0), 150f));
        var pants = Kind("Pants");
        // All three pieces start from the rig's own positions and are shifted by the same 0.55, so
        // legs and shorts keep their fit to each other.
        v.pants.Add(Part(pants, "LeftLeg", c => c.shortsLeg, PlayerRig.Hip - new Vector2(PlayerRig.LegSpread, 0.55f), 110f));
        v.pants.Add(Part(pants, "RightLeg", c => c.shortsLeg, PlayerRig.Hip + new Vector2(PlayerRig.LegSpread, -0.55f), 110f));
        v.pants.Add(Part(pants, "Pants", c => c.shorts, PlayerRig.Waist - new Vector2(0, 0.55f), 110f));
        var shoes = Kind("Shoes");
        // One shoe stands for the pair, so only the left fields are set.
        v.leftShoe = Part(shoes, "Shoe", c => c.shoe, new Vector2(0, -0.1f), 160f);
        v.leftShoeFill = Part(shoes, "ShoeFill", c => c.shoeFill, new Vector2(0, -0.1f), 160f);
        bool placed = false;
        placeParts = () =>
        {
            // A try before the sprites are painted returns without setting placed, so the next
            // onChanged tries again; after one success the work is not repeated.
            if (placed || cs.ball == null) return;
            placed = true;
            foreach (var (image, sprite, world, k) in parts)
            {
                // The ball and jersey fills are chosen per item; only their size comes from the first entry.
                image.Sprite ??= sprite(cs);
                UiPlayerVisual.Place(image, world, k);
            }
        };
        return v;
    }

    /// <summary>
    /// Builds the colour panel: four rows, each with a back button, a swatch, a value and a next
    /// button, then the buttons that randomise, reset and save. Index i means the same colour in
    /// steps, valueTexts, swatches and ColorTerms.
    /// </summary>
    static (SceneObject panel, PlayerVisualCustomizer customizer) BuildColors(SceneObject body, UiPlayerVisual preview)
    {
        var panel = UiTheme.Rect(body, "ColorsPanel", new UiBox(Vector2.Zero, new Vector2(1120, 600), new Vector2(1200, 640)));
        var c = panel.AddComponent<PlayerVisualCustomizer>(p => p.playerVisual = preview);
        Action<bool>[] steps = { c.NextSkinTone, c.NextHairColor, c.NextBrowsColor, c.NextEyesColor };
        for (int i = 0; i < 4; i++)
        {
            float y = 70 + i * 118;
            var rowBg = UiTheme.Image(panel, "ColorRow" + i, new UiBox(Vector2.Zero, new Vector2(600, y), new Vector2(900, 100)), PlayersTabBuilder.Cell, UiSprites.RoundedRect, touchTarget: true);
            rowBg.RaycastTarget = false;
            Term(rowBg.Object, "Label", Vector2.Zero, new Vector2(150, 50), new Vector2(240, 70), ColorTerms[i], 44);
            // Fetched now, not in the lambdas: there steps[i] would be read at click time with i
            // at 4, past the end of the array.
            var step = steps[i];
            // The flag is the direction: true for back, false for next.
            var back = UiTheme.Button(rowBg.Object, "Previous" + i, new UiBox(Vector2.Zero, new Vector2(370, 50), new Vector2(110, 80)), "", PlayersTabBuilder.Band, () => step(true), 50);
            // The sign is set as plain text, not as a term. The child has to be named Text, or
            // this line throws on null.
            back.Object.FindChild("Text")!.GetComponent<UIText>()!.Text = "<";
            c.valueTexts[i] = Term(rowBg.Object, "Value", Vector2.Zero, new Vector2(600, 50), new Vector2(160, 70), "", 40);
            var swatchRim = UiTheme.Image(rowBg.Object, "Swatch", new UiBox(Vector2.Zero, new Vector2(490, 50), new Vector2(64, 64)), UiTheme.Ink, UiSprites.Circle, touchTarget: true);
            swatchRim.RaycastTarget = false;
            var swatch = UiTheme.Image(swatchRim.Object, "Colour", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52, 52)), Rgba.White, UiSprites.Circle, touchTarget: true);
            swatch.RaycastTarget = false;
            c.swatches[i] = swatch;
            var next = UiTheme.Button(rowBg.Object, "Next" + i, new UiBox(Vector2.Zero, new Vector2(770, 50), new Vector2(110, 80)), "", PlayersTabBuilder.Band, () => step(false), 50);
            next.Object.FindChild("Text")!.GetComponent<UIText>()!.Text = ">";
        }
        var random = UiTheme.Button(panel, "RandomizeButton", new UiBox(Vector2.Zero, new Vector2(300, 555), new Vector2(280, 100)), "RANDOMIZE", PlayersTabBuilder.Violet, c.Randomize, 44);
        var reset = UiTheme.Button(panel, "ResetColorsButton", new UiBox(Vector2.Zero, new Vector2(600, 555), new Vector2(280, 100)), "RESET", UiTheme.Backdrop, c.Reset, 44);
        var save = UiTheme.Button(panel, "SaveColorsButton", new UiBox(Vector2.Zero, new Vector2(900, 555), new Vector2(280, 100)), "SAVE", PlayersTabBuilder.Green, c.SaveChanges, 44);
        var saved = Term(panel, "SavedNote", Vector2.Zero, new Vector2(900, 625), new Vector2(300, 40), "SAVED", 32);
        saved.Color = Rgba.FromHex("#7FE09A");
        saved.Object.SetActive(false);
        c.savedNote = saved.Object;
        // Both panels cover the same part of the card, so one has to start hidden; the items panel
        // stays active.
        panel.SetActive(false);
        return (panel, c);
    }

    static UIText Label(SceneObject parent, string name, Vector2 at, Vector2 size, float fontSize, Rgba color, float outline)
    {
        var t = UiTheme.Label(parent, name, new UiBox(Vector2.Zero, at, size), new TextStyle(fontSize, color, 0, true), "", TextAlign.Center, shrink: false);
        t.ShrinkToFit = true;
        if (outline > 0) { t.OutlineWidth = outline; t.OutlineColor = UiTheme.Ink; }
        return t;
    }

    /// <summary>
    /// Like Label, but for a localised term in white with a fixed outline. An empty term is
    /// skipped, so the value texts of the colour rows start blank and are filled later.
    /// </summary>
    static UIText Term(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, string term, float fontSize)
    {
        var t = UiTheme.Label(parent, name, new UiBox(anchor, at, size), new TextStyle(fontSize, Rgba.White, 0, true), "", TextAlign.Center, shrink: false);
        if (term.Length > 0) t.Term = term;
        t.ShrinkToFit = true; t.OutlineWidth = 3; t.OutlineColor = UiTheme.Ink;
        return t;
    }
}

/// <summary>The count under the item grid: how many items of the shown kind the user owns.</summary>
public sealed class OwnedCountText : Component
{
    public CustomItemDisplay? display;
    public UIText? text;
    /// <summary>
    /// No count can be -1, so the first frame with a display writes the text even when nothing is
    /// owned.
    /// </summary>
    int shown = -1;

    protected override void Frame(float dt)
    {
        if (display == null || text == null || display.owned.Count == shown) return;
        shown = display.owned.Count;
        int n = shown;
        // The count is put in front of the localised words: with 12 owned, the hook returns
        // FormatAmount(12), a space, and the text for ITEMS OWNED.
        text.EditHook = s => Currency.FormatAmount(n) + " " + s;
        text.Term = "ITEMS OWNED";
    }
}

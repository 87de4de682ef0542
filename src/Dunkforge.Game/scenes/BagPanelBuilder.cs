/*
 * Builds the bag panel under a given parent, and with it a separate overlay on the host where a
 * bag is opened and its cards are turned. The controls call into BagPanel and OpenBag, which hold
 * references to the labels, pictures and buttons made here. Each card's BagCard carries a callback
 * to ShowCard, which redraws the card from its current state. Closing the overlay tells OpenBag
 * first and then BagPanel.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Builds the bag panel (for a menu tab to host): the bag picker, the shown bag, its controls and the opening screen.</summary>
public static class BagPanelBuilder
{
    /// <summary>
    /// Sets both the length of the card array and the number of card faces built. Three cards of
    /// 320 with gaps of 40 take 1040 of the 1400 wide row; four would fill it exactly.
    /// </summary>
    public const int NUM_CARDS = 3;
    /// <summary>
    /// Indexed by bag kind, in step with DealBag.Kinds. The same array is given to BagPanel, so a
    /// change of order affects the picker buttons and the panel together.
    /// </summary>
    static readonly Rgba[] BagColors = { UiTheme.Accent, UiTheme.Rare, UiTheme.Go };
    static readonly string[] SupplyTerms = { "OXYGEN", "GRIP", "CHALK", "PROTEIN", "DRINK" };
    /// <summary>
    /// Indexed by the item's type number, so the order matters. A new entry also needs its text
    /// added in RegisterTexts.
    /// </summary>
    static readonly string[] ItemTerms = { "ITEM BALL", "ITEM JERSEY", "ITEM ARMBAND", "ITEM SHORTS", "ITEM SHOES" };

    /// <summary>
    /// Registers the terms that ShowCard assigns for items, gold and cash; the first argument must
    /// match the string used there exactly.
    /// </summary>
    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("ITEM BALL", "新篮球", "NEW BALL");
        Localization.Add("ITEM JERSEY", "新球衣", "NEW JERSEY");
        Localization.Add("ITEM ARMBAND", "新护臂", "NEW ARMBAND");
        Localization.Add("ITEM SHORTS", "新球裤", "NEW SHORTS");
        Localization.Add("ITEM SHOES", "新球鞋", "NEW SHOES");
        Localization.Add("GOLD", "金币", "GOLD");
        Localization.Add("CASH", "现金", "CASH");
    }

    public static BagPanel Build(SceneObject parent)
    {
        var root = UiTheme.Fill(parent, "BagPanel");
        var card = UiTheme.Card(root, "Panel", UiBox.At(0.5f, 0.5f, 900, 780));
        var title = UiTheme.Text(card, "Title", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(800, 90)), UiTheme.Title.Sized(60).Colored(UiTheme.Highlight));
        var pic = UiTheme.Image(card, "BagPicture", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 270), new Vector2(270, 270)), BagColors[0], PegchuteArt.BagForTint);
        // The stock: a count on the bag, hidden when there is none.
        var badge = UiTheme.Badge(pic.Object, "NumBagsIcon", new UiBox(new Vector2(1f, 0f), new Vector2(-20, 30), new Vector2(76, 76)), UiTheme.Danger);

        // The panel is created before the buttons because their handlers are its methods. Its
        // remaining fields, such as priceText and openBag, are filled in below as the controls
        // come into being.
        var panel = root.AddComponent<BagPanel>(p => { p.titleText = title; p.bagPicture = pic; p.stockBadge = badge; p.colors = BagColors; });
        var kinds = UiTheme.Row(card, "BagTypes", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 490), new Vector2(840, 90)), 20f);
        for (int k = 0; k < 3; k++)
        {
            // A copy for the click handler. The lambda would otherwise capture the shared loop
            // variable, and every button would call SetItem(3) once the loop had ended.
            int n = k;
            UiTheme.Button(kinds, "BagType" + k, UiBox.Sized(260, 90), DealBag.Kinds[k].Title, BagColors[k], () => panel.SetItem(n), 34);
        }
        var buttons = UiTheme.Row(card, "BuyRow", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(840, 110)), 20f);
        var buy = UiTheme.Button(buttons, "BuyButton", UiBox.Sized(320, 110), "OPEN", UiTheme.Primary, panel.BuyOnClick, 48, primary: true);
        // This is the button's own label, so whatever the panel writes to priceText appears on the
        // button itself.
        panel.priceText = UiTheme.ButtonLabel(buy);
        // A paid bag shows its price with the gold coin, the label moved right of it.
        panel.priceIcon = UiTheme.Icon(buy.Object, "PriceIcon", new UiBox(new Vector2(0f, 0.5f), new Vector2(62, 0), new Vector2(72, 72)), UiTheme.GoldIcon).Object;
        var video = UiTheme.Button(buttons, "VideoButton", UiBox.Sized(320, 110), "FREE", UiTheme.Go, panel.VideoOnClick, 48);
        panel.videoText = UiTheme.ButtonLabel(video);
        var hint = UiTheme.Text(card, "NotEnoughGold", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -175), new Vector2(800, 50)), UiTheme.Body.Sized(34).Colored(UiTheme.PlayerTwo), "NOT ENOUGH GOLD");
        panel.getGoldHint = hint.Object;

        // Built last because its close handlers call back into the panel. It hangs on the host as
        // an overlay, not inside the panel's own root.
        panel.openBag = BuildOpening(parent.Host, panel);
        return panel;
    }

    /// <summary>The opening screen: an overlay with the bag to tap, the three cards and the close button below them.</summary>
    static OpenBag BuildOpening(GameHost host, BagPanel panel)
    {
        var overlay = UiTheme.Overlay(host, "OpenBag", new Vector2(1500, 880));
        var open = overlay.Root;
        var card = overlay.Card;
        var openBag = open.AddComponent<OpenBag>();
        var bag = UiTheme.Image(card, "Bag", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(230, 230)), UiTheme.Highlight, PegchuteArt.BagForTint, touchTarget: true);
        var bagButton = bag.Object.AddComponent<UIButton>(b => b.Primary = true);
        bagButton.OnClick += openBag.BagOnClick;
        openBag.bagButton = bagButton;
        var openLabel = UiTheme.Text(card, "OpenLabel", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 305), new Vector2(900, 70)), UiTheme.Figure.Sized(48), "TAP TO OPEN");
        // Occupies the same box as openLabel, so the two would overlap if shown together. OpenBag
        // receives both objects further down.
        var collect = UiTheme.Text(card, "CollectLabel", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 305), new Vector2(900, 70)), UiTheme.Figure.Sized(48), "TAP CARDS TO COLLECT");
        // Said as the desktop does it (click or Enter); "tap" only when a finger plays.
        openLabel.Object.AddComponent<DeviceWording>(w => { w.text = openLabel; w.keysTerm = "TAP TO OPEN"; w.touchTerm = BagsTexts.TAP_TO_OPEN_TOUCH; });
        collect.Object.AddComponent<DeviceWording>(w => { w.text = collect; w.keysTerm = "TAP CARDS TO COLLECT"; w.touchTerm = BagsTexts.TAP_CARDS_TO_COLLECT_TOUCH; });
        var row = UiTheme.Row(card, "Cards", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 530), new Vector2(1400, 390)), 40f);
        var cards = new BagCard[NUM_CARDS];
        for (int i = 0; i < NUM_CARDS; i++)
        {
            var face = UiTheme.Card(row, "BagCard" + i, UiBox.Sized(320, 390), UiTheme.Raised);
            var back = UiTheme.Label(face, "Back", UiBox.At(0.5f, 0.5f, 200, 200), UiTheme.Title.Sized(150).Colored(UiTheme.Highlight), "?");
            var icon = UiTheme.Image(face, "Icon", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(170, 170)), Rgba.White, UiTheme.GoldIcon);
            var name = UiTheme.Text(face, "Name", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -105), new Vector2(290, 54)), UiTheme.Figure.Sized(38).Colored(UiTheme.Cream));
            var amount = UiTheme.Label(face, "Amount", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -48), new Vector2(290, 56)), UiTheme.Figure.Sized(44).Colored(UiTheme.Highlight), "");
            var c = face.AddComponent<BagCard>(b => b.amountText = amount);
            // Redraws this one card whenever BagCard invokes the callback. The variables are
            // declared inside the loop body, so each callback keeps its own face, icon and labels.
            // The face must carry a UIImage, since its colour is set without a null check.
            c.onChanged = () => ShowCard(c, face.GetComponent<UIImage>()!, back.Object, icon, name, amount);
            face.AddComponent<UIButton>().OnClick += c.BackOnClick;
            cards[i] = c;
        }
        var close = UiTheme.Button(card, "CloseButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(340, 100)), "CLOSE", UiTheme.Primary, null, 46, primary: true);
        // Keep this pair of calls and their order the same as in the Escape handler below, so that
        // both ways out leave OpenBag and BagPanel in the same state.
        close.OnClick += () => { openBag.CloseButtonOnClick(); panel.ClosedOpenBag(); };
        // Escape closes the opening as the button does; the bag's contents were paid when it opened.
        overlay.Layer.OnEscape = () => { openBag.CloseButtonOnClick(); panel.ClosedOpenBag(); };
        openBag.cards = cards;
        openBag.closeButton = close.Object;
        openBag.openLabel = openLabel.Object;
        openBag.collectLabel = collect.Object;
        return openBag;
    }

    /// <summary>Face down until turned; then the reward itself: its picture, what it is and how many.</summary>
    static void ShowCard(BagCard c, UIImage face, SceneObject back, UIImage icon, UIText name, UIText amount)
    {
        back.SetActive(!c.flipped);
        icon.Object.SetActive(c.flipped);
        name.Object.SetActive(c.flipped);
        amount.Object.SetActive(c.flipped);
        // A card that is still face down stays in the raised colour even when it has the premium
        // mark, so its rarity does not show before it is turned.
        face.Color = !c.flipped ? UiTheme.Raised : c.showsPremiumMark ? UiTheme.Rare : UiTheme.Panel;
        // Undoes the tint an item may have left on the icon, which would otherwise colour a coin
        // or supply picture drawn later on the same card.
        icon.Color = Rgba.White;
        // The first match wins, in the order gold, cash, supply, item: a card with 50 gold and 2
        // cash shows only gold. If nothing matches, the icon sprite and name keep their previous
        // values.
        if (c.goldAmount > 0) { icon.Sprite = UiTheme.GoldIcon; name.Term = "GOLD"; }
        else if (c.cashAmount > 0) { icon.Sprite = UiTheme.CashIcon; name.Term = "CASH"; }
        else if (c.supplyAmount > 0) { icon.Sprite = SuppliesIcons.Kind(c.supplyType); name.Term = SupplyTerms[Math.Clamp(c.supplyType, 0, SupplyTerms.Length - 1)]; }
        else if (c.customItem is { } item)
        {
            icon.Sprite = ItemIcons.Kind(item.type);
            // A ball takes a fixed colour and ignores item.color. Other items look theirs up in
            // the palette, clamped so that -1 uses the first entry and a number past the end uses
            // the last.
            icon.Color = item.type == CustomItems.BALL ? UiTheme.Primary : ArtPalettes.ClothingColors[Math.Clamp(item.color, 0, ArtPalettes.ClothingColors.Length - 1)];
            // Clamped in the same way: with five terms, a type of 7 would read index 4, ITEM
            // SHOES, instead of throwing.
            name.Term = ItemTerms[Math.Clamp(item.type, 0, ItemTerms.Length - 1)];
            // An item shows no count, so any amount text already on the card is cleared. The other
            // branches leave that label as BagCard set it.
            amount.Text = "";
        }
    }
}

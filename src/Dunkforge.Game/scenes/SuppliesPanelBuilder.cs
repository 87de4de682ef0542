/*
 * Builds the supplies shop: a row of kind buttons, a description line and a row of offer cards.
 * SuppliesPanelBuilder.Build attaches the SuppliesScreen early, then fills its fields as the
 * widgets are made, and BuildPack adds a SuppliesPack for each offer. Screen and packs share the
 * same count labels, gold text and warning line, so a purchase on a card can update what the
 * screen shows. The kind constants in Supplies index the arrays throughout, so their order ties
 * the tables here together.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Builds the supplies screen as a panel inside a parent: the kinds with their counts, the use of the selected kind
/// and three offer cards. As an overlay it brings a dimmer and a close button; a menu tab can host it without them.
/// </summary>
public static class SuppliesPanelBuilder
{
    /// <summary>The kinds that have a button, in order.</summary>
    static readonly int[] ButtonKinds = { Supplies.GRIP, Supplies.CHALK, Supplies.PROTEIN, Supplies.DRINK };
    /// <summary>
    /// Indexed by kind, not by button position, so the order must follow the Supplies constants.
    /// Oxygen has an entry although ButtonKinds gives it no button.
    /// </summary>
    static readonly string[] KindTerms = { "OXYGEN", "GRIP", "CHALK", "PROTEIN", "DRINK" };

    /// <summary>Each card's units and price (gold before the ×3) per kind: oxygen, grip, chalk, protein, drink.</summary>

    static readonly Rgba Gold = UiTheme.Highlight;

    /// <summary>
    /// The panel under <paramref name="parent"/>; with <paramref name="overlay"/> it covers the screen, starts hidden
    /// and its close button hides it and runs <paramref name="onClose"/>.
    /// </summary>
    public static SuppliesScreen Build(SceneObject parent, bool overlay, Action? onClose = null)
    {
        SceneObject root;
        if (overlay)
        {
            // Only the overlay form gets an image on its root, which dims what lies behind; the
            // hosted form has the bare panel.
            root = UiTheme.Fill(parent, "SuppliesPanel");
            root.AddComponent<UIImage>(i => i.Color = UiTheme.Dimmer);
        }
        else root = UiTheme.Fill(parent, "SuppliesPanel");
        var card = UiTheme.Image(root, "SuppliesCard", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1560, 860)), UiTheme.Backdrop, UiSprites.RoundedRect, touchTarget: true).Object;
        var header = UiTheme.Image(card, "Header", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 62), new Vector2(1560, 124)), UiTheme.Primary, UiSprites.RoundedRect, touchTarget: true);
        var title = Outlined(UiTheme.Label(header.Object, "Title", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 110)), new TextStyle(72, Rgba.White, 0, true), "", shrink: false), 6);
        // The label is created empty and then given a term, so the text comes from the
        // localization table.
        title.Term = "SUPPLIES";

        var goldBox = UiTheme.Image(header.Object, "GoldDisplay", new UiBox(new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(300, 84)), UiTheme.Ink, UiSprites.RoundedRect, touchTarget: true);
        UiTheme.Image(goldBox.Object, "Coin", new UiBox(new Vector2(0f, 0.5f), new Vector2(44, 0), new Vector2(64, 64)), Rgba.White, UiTheme.GoldIcon, touchTarget: true);
        var goldText = Outlined(UiTheme.Label(goldBox.Object, "Gold", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(200, 70)), new TextStyle(48, Gold, 0, true), "0", shrink: false), 4);

        // Attached before the kind buttons because the loop below reads its unselected colour and
        // the handlers call it.
        var screen = root.AddComponent<SuppliesScreen>(s => s.goldText = goldText);

        // The kinds along the top, each with its picture and count.
        var amounts = new UIText?[Supplies.NUM_TYPES];
        // Only kinds with a button get a count label. The other slots of amounts, such as oxygen,
        // stay null, and users of the array must allow for that.
        for (int i = 0; i < ButtonKinds.Length; i++)
        {
            int kind = ButtonKinds[i];
            // Centres fall at −540, −180, 180 and 540; with a width of 330 that leaves gaps of 30,
            // and the outer edges at 705 stay inside the card's half width of 780.
            var b = UiTheme.Rect(card, KindTerms[kind] + "Button", new UiBox(new Vector2(0.5f, 0f), new Vector2(-540 + i * 360, 250), new Vector2(330, 170)));
            var img = b.AddComponent<UIImage>(im => { im.Color = screen.unselectedColor; im.Sprite = UiSprites.RoundedRect; });
            var button = b.AddComponent<UIButton>();
            // kind is declared inside the loop, so each handler keeps its own value.
            button.OnClick += () => { screen.PlaySelectSound(); screen.SelectItemType(kind); };
            // The icon lies over the button and must not take the pointer, so its raycast target
            // is switched off again.
            UiTheme.Image(b, "Icon", new UiBox(new Vector2(0f, 0.5f), new Vector2(85, 0), new Vector2(130, 130)), Rgba.White, SuppliesIcons.Kind(kind), touchTarget: true).RaycastTarget = false;
            var name = Outlined(UiTheme.Label(b, "Name", new UiBox(new Vector2(1f, 0.5f), new Vector2(-90, -35), new Vector2(170, 56)), new TextStyle(40, Rgba.White, 0, true), "", shrink: false), 4);
            name.Term = KindTerms[kind];
            name.ShrinkToFit = true;
            var count = Outlined(UiTheme.Label(b, "Amount", new UiBox(new Vector2(1f, 0.5f), new Vector2(-90, 30), new Vector2(170, 64)), new TextStyle(54, Gold, 0, true), "0", shrink: false), 4);
            amounts[kind] = count;
            // Stored by kind like the counts, so the screen can recolour the button of the
            // selected kind.
            screen.typeButtonImages[kind] = img;
            // The drink alone carries an exclamation mark; the screen receives the object so that
            // it can show or hide it.
            if (kind == Supplies.DRINK)
            {
                var mark = UiTheme.Image(b, "Exclamation", new UiBox(new Vector2(1f, 0f), new Vector2(-6, 6), new Vector2(60, 60)), UiTheme.Danger, UiSprites.Circle, touchTarget: true);
                Outlined(UiTheme.Label(mark.Object, "Mark", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60)), new TextStyle(44, Rgba.White, 0, true), "!", shrink: false), 3);
                screen.drinkExclamationIcon = mark.Object;
            }
        }
        screen.typeAmounts = amounts;

        var desc = Outlined(UiTheme.Label(card, "Description", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 385), new Vector2(1400, 70)), new TextStyle(44, UiTheme.Cream, 0, true), "", shrink: false), 4);
        screen.typeUseDesc = desc;

        var notEnough = Outlined(UiTheme.Label(card, "NotEnoughGold", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -52), new Vector2(900, 64)), new TextStyle(46, UiTheme.PlayerTwo, 0, true), "", shrink: false), 4);
        notEnough.Term = "NOT ENOUGH GOLD";
        // One warning line serves all the cards and stays hidden until there is something to warn
        // about.
        notEnough.Object.SetActive(false);

        // Runs after the kind loop, so the amounts array handed to each pack is already filled.
        for (int p = 0; p < SuppliesOffers.Cards.Length; p++)
            screen.suppliesPacks.Add(BuildPack(card, p, amounts, goldText, notEnough.Object));

        if (overlay)
        {
            // Only the overlay has a close button; a hosted panel is shown and hidden by its
            // parent.
            var close = UiTheme.Button(header.Object, "CloseSuppliesButton", new UiBox(new Vector2(1f, 0.5f), new Vector2(-130, 0), new Vector2(200, 84)), "CLOSE", UiTheme.Ink, null, 40);
            close.OnClick += () =>
            {
                GameSounds.GetInstance()?.Play_select();
                // Hidden before onClose runs, so the callback already finds the panel closed.
                root.SetActive(false);
                onClose?.Invoke();
            };
            // Done last, once all components are attached and wired; the caller activates the root
            // to open the panel.
            root.SetActive(false);
        }
        return screen;
    }

    /// <summary>
    /// Builds one offer card and its SuppliesPack. packNum sets both the place in the row and the
    /// offer that is looked up, so the two cannot drift apart.
    /// </summary>
    static SuppliesPack BuildPack(SceneObject card, int packNum, UIText?[] amounts, UIText goldText, SceneObject notEnough)
    {
        // Three cards have their centres at −470, 0 and 470; at 420 wide they stand 50 apart. A
        // fourth would be centred at 940, beyond the card's edge at 780.
        var o = UiTheme.Rect(card, "SuppliesPack" + packNum, new UiBox(new Vector2(0.5f, 0f), new Vector2(-470 + packNum * 470, 615), new Vector2(420, 340)));
        o.AddComponent<UIImage>(i => { i.Color = UiTheme.Cream; i.Sprite = UiSprites.RoundedRect; });
        var button = o.AddComponent<UIButton>();
        // Made without a sprite, since the picture depends on the selected kind; the pack gets the
        // whole set below.
        var picture = UiTheme.Image(o, "Picture", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(150, 150)), Rgba.White, null, touchTarget: true);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        var amount = Outlined(UiTheme.Label(o, "Amount", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 205), new Vector2(380, 70)), new TextStyle(58, UiTheme.Primary, 0, true), "", shrink: false), 5);
        var priceBar = UiTheme.Image(o, "PriceBar", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -55), new Vector2(340, 84)), UiTheme.Go, UiSprites.RoundedRect, touchTarget: true);
        priceBar.RaycastTarget = false;
        var coin = UiTheme.Image(priceBar.Object, "PriceIcon", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(-80, 0), new Vector2(62, 62)), Rgba.White, UiTheme.GoldIcon, touchTarget: true);
        coin.RaycastTarget = false;
        var price = Outlined(UiTheme.Label(priceBar.Object, "Price", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(200, 70)), new TextStyle(50, Rgba.White, 0, true), "", shrink: false), 4);
        var arrow = UiTheme.Image(o, "HintArrow", new UiBox(new Vector2(1f, 0f), new Vector2(-60, 70), new Vector2(90, 90)), Rgba.White, SuppliesIcons.Arrow, touchTarget: true);
        arrow.RaycastTarget = false;
        arrow.Object.AddComponent<SuppliesPulse>(p => { p.bob = 18f; p.rate = 1.4f; });
        // The pulse is attached first and the arrow then hidden, so it shows only when the pack
        // turns it on.
        arrow.Object.SetActive(false);
        var pictures = new Sprite?[Supplies.NUM_TYPES];
        // Filled for every kind from 0 up, oxygen included, unlike the count labels, which exist
        // only for kinds with a button.
        for (int t = 0; t < Supplies.NUM_TYPES; t++) pictures[t] = SuppliesIcons.Kind(t);
        var pack = o.AddComponent<SuppliesPack>(p =>
        {
            p.packNum = packNum;
            p.pictures = pictures;
            // Units and base prices both come from the same offer number, so each amount stays
            // paired with its price.
            p.amounts = SuppliesOffers.Units(packNum);
            p.prices = SuppliesOffers.BasePrices(packNum);
            // The same array that the screen holds as typeAmounts, not a copy: a label changed
            // through one is changed for both.
            p.buttonAmounts = amounts;
            p.priceIcon = coin.Object;
            p.picture = picture;
            p.priceText = price;
            p.amountText = amount;
            p.notEnoughGold = notEnough;
            p.hintArrow = arrow.Object;
            // Despite the field's name this is the gold figure in the panel's own header.
            p.topNavBar = goldText;
        });
        // Bound only now, because the handler belongs to the pack created just above.
        button.OnClick += pack.BuyPack;
        return pack;
    }

    /// <summary>
    /// Changes the label it is given and returns that same label, so the call can wrap a creation
    /// in a single expression.
    /// </summary>
    static UIText Outlined(UIText t, float width)
    {
        t.OutlineWidth = width;
        t.OutlineColor = UiTheme.Ink;
        return t;
    }
}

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
    static readonly string[] KindTerms = { "OXYGEN", "GRIP", "CHALK", "PROTEIN", "DRINK" };

    /// <summary>Each card's units and price (gold before the ×3) per kind: oxygen, grip, chalk, protein, drink.</summary>
    static readonly int[][] PackAmounts = { new[] { 1, 3, 3, 3, 2 }, new[] { 5, 10, 10, 10, 8 }, new[] { 15, 30, 30, 30, 25 } };
    static readonly int[][] PackPrices = { new[] { 3, 4, 4, 4, 3 }, new[] { 12, 10, 10, 10, 8 }, new[] { 30, 25, 25, 25, 20 } };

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
            root = UiFactory.Fill(parent, "SuppliesPanel");
            root.AddComponent<UIImage>(i => i.Color = UiTheme.Dimmer);
        }
        else root = UiFactory.Fill(parent, "SuppliesPanel");
        var card = UiFactory.Image(root, "SuppliesCard", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1560, 860), UiFactory.Navy, UiSprites.RoundedRect).Object;
        var header = UiFactory.Image(card, "Header", new Vector2(0.5f, 0f), new Vector2(0, 62), new Vector2(1560, 124), UiFactory.Orange, UiSprites.RoundedRect);
        var title = Outlined(UiFactory.Label(header.Object, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 110), "", 72, Rgba.White, bold: true), 6);
        title.Term = "SUPPLIES";

        var goldBox = UiFactory.Image(header.Object, "GoldDisplay", new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(300, 84), UiTheme.Ink, UiSprites.RoundedRect);
        UiFactory.Image(goldBox.Object, "Coin", new Vector2(0f, 0.5f), new Vector2(44, 0), new Vector2(64, 64), Rgba.White, UiTheme.GoldIcon);
        var goldText = Outlined(UiFactory.Label(goldBox.Object, "Gold", new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(200, 70), "0", 48, Gold, bold: true), 4);

        var screen = root.AddComponent<SuppliesScreen>(s => s.goldText = goldText);

        // The kinds along the top, each with its picture and count.
        var amounts = new UIText?[Supplies.NUM_TYPES];
        for (int i = 0; i < ButtonKinds.Length; i++)
        {
            int kind = ButtonKinds[i];
            var b = UiFactory.Rect(card, KindTerms[kind] + "Button", new Vector2(0.5f, 0f), new Vector2(-540 + i * 360, 250), new Vector2(330, 170));
            var img = b.AddComponent<UIImage>(im => { im.Color = screen.unselectedColor; im.Sprite = UiSprites.RoundedRect; });
            var button = b.AddComponent<UIButton>();
            button.OnClick += () => { screen.PlaySelectSound(); screen.SelectItemType(kind); };
            UiFactory.Image(b, "Icon", new Vector2(0f, 0.5f), new Vector2(85, 0), new Vector2(130, 130), Rgba.White, SuppliesIcons.Kind(kind)).RaycastTarget = false;
            var name = Outlined(UiFactory.Label(b, "Name", new Vector2(1f, 0.5f), new Vector2(-90, -35), new Vector2(170, 56), "", 40, Rgba.White, bold: true), 4);
            name.Term = KindTerms[kind];
            name.ShrinkToFit = true;
            var count = Outlined(UiFactory.Label(b, "Amount", new Vector2(1f, 0.5f), new Vector2(-90, 30), new Vector2(170, 64), "0", 54, Gold, bold: true), 4);
            amounts[kind] = count;
            screen.typeButtonImages[kind] = img;
            if (kind == Supplies.DRINK)
            {
                var mark = UiFactory.Image(b, "Exclamation", new Vector2(1f, 0f), new Vector2(-6, 6), new Vector2(60, 60), UiTheme.Danger, UiSprites.Circle);
                Outlined(UiFactory.Label(mark.Object, "Mark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60), "!", 44, Rgba.White, bold: true), 3);
                screen.drinkExclamationIcon = mark.Object;
            }
        }
        screen.typeAmounts = amounts;

        var desc = Outlined(UiFactory.Label(card, "Description", new Vector2(0.5f, 0f), new Vector2(0, 385), new Vector2(1400, 70), "", 44, UiFactory.Cream, bold: true), 4);
        screen.typeUseDesc = desc;

        var notEnough = Outlined(UiFactory.Label(card, "NotEnoughGold", new Vector2(0.5f, 1f), new Vector2(0, -52), new Vector2(900, 64), "", 46, UiTheme.PlayerTwo, bold: true), 4);
        notEnough.Term = "NOT ENOUGH GOLD";
        notEnough.Object.SetActive(false);

        for (int p = 0; p < PackAmounts.Length; p++)
            screen.suppliesPacks.Add(BuildPack(card, p, amounts, goldText, notEnough.Object));

        if (overlay)
        {
            var close = UiFactory.Button(header.Object, "CloseSuppliesButton", new Vector2(1f, 0.5f), new Vector2(-130, 0), new Vector2(200, 84), "CLOSE", UiFactory.Ink, fontSize: 40);
            close.OnClick += () =>
            {
                GameSounds.GetInstance()?.Play_select();
                root.SetActive(false);
                onClose?.Invoke();
            };
            root.SetActive(false);
        }
        return screen;
    }

    static SuppliesPack BuildPack(SceneObject card, int packNum, UIText?[] amounts, UIText goldText, SceneObject notEnough)
    {
        var o = UiFactory.Rect(card, "SuppliesPack" + packNum, new Vector2(0.5f, 0f), new Vector2(-470 + packNum * 470, 615), new Vector2(420, 340));
        o.AddComponent<UIImage>(i => { i.Color = UiFactory.Cream; i.Sprite = UiSprites.RoundedRect; });
        var button = o.AddComponent<UIButton>();
        var picture = UiFactory.Image(o, "Picture", new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(150, 150), Rgba.White);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        var amount = Outlined(UiFactory.Label(o, "Amount", new Vector2(0.5f, 0f), new Vector2(0, 205), new Vector2(380, 70), "", 58, UiFactory.Orange, bold: true), 5);
        var priceBar = UiFactory.Image(o, "PriceBar", new Vector2(0.5f, 1f), new Vector2(0, -55), new Vector2(340, 84), UiTheme.Go, UiSprites.RoundedRect);
        priceBar.RaycastTarget = false;
        var coin = UiFactory.Image(priceBar.Object, "PriceIcon", new Vector2(0.5f, 0.5f), new Vector2(-80, 0), new Vector2(62, 62), Rgba.White, UiTheme.GoldIcon);
        coin.RaycastTarget = false;
        var price = Outlined(UiFactory.Label(priceBar.Object, "Price", new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(200, 70), "", 50, Rgba.White, bold: true), 4);
        var arrow = UiFactory.Image(o, "HintArrow", new Vector2(1f, 0f), new Vector2(-60, 70), new Vector2(90, 90), Rgba.White, SuppliesIcons.Arrow);
        arrow.RaycastTarget = false;
        arrow.Object.AddComponent<SuppliesPulse>(p => { p.bob = 18f; p.rate = 1.4f; });
        arrow.Object.SetActive(false);
        var pictures = new Sprite?[Supplies.NUM_TYPES];
        for (int t = 0; t < Supplies.NUM_TYPES; t++) pictures[t] = SuppliesIcons.Kind(t);
        var pack = o.AddComponent<SuppliesPack>(p =>
        {
            p.packNum = packNum;
            p.pictures = pictures;
            p.amounts = (int[])PackAmounts[packNum].Clone();
            p.prices = (int[])PackPrices[packNum].Clone();
            p.buttonAmounts = amounts;
            p.priceIcon = coin.Object;
            p.picture = picture;
            p.priceText = price;
            p.amountText = amount;
            p.notEnoughGold = notEnough;
            p.hintArrow = arrow.Object;
            p.topNavBar = goldText;
        });
        button.OnClick += pack.BuyPack;
        return pack;
    }

    static UIText Outlined(UIText t, float width)
    {
        t.OutlineWidth = width;
        t.OutlineColor = UiFactory.Ink;
        return t;
    }
}

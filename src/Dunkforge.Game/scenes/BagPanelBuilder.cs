using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Builds the bag panel (for a menu tab to host): the bag picker, the shown bag, its controls and the opening screen.</summary>
public static class BagPanelBuilder
{
    public const int NUM_CARDS = 3;
    static readonly Rgba[] BagColors = { Rgba.FromHex("#3E8EDE"), Rgba.FromHex("#9B5DE5"), Rgba.FromHex("#3CCB6A") };

    public static BagPanel Build(SceneObject parent)
    {
        var root = UiFactory.Fill(parent, "BagPanel");
        var card = UiFactory.Image(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 760), UiFactory.Ink.WithAlpha(0.92f), UiSprites.RoundedRect);
        var title = UiFactory.Label(card.Object, "Title", new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(800, 90), "", 60, Rgba.FromHex("#FFD166"), bold: true);
        title.OutlineWidth = 6; title.OutlineColor = UiFactory.Ink;
        var pic = UiFactory.Image(card.Object, "BagPicture", new Vector2(0.5f, 0f), new Vector2(0, 280), new Vector2(280, 280), BagColors[0], PegchuteArt.BagForTint);
        pic.PreserveAspect = true;
        var badge = UiFactory.Image(pic.Object, "NumBagsIcon", new Vector2(1f, 0f), new Vector2(-20, 30), new Vector2(70, 70), Rgba.FromHex("#D8433A"), UiSprites.Circle);
        var badgeText = UiFactory.Label(badge.Object, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70, 60), "", 40, Rgba.White, bold: true);

        var panel = root.AddComponent<BagPanel>(p => { p.titleText = title; p.bagPicture = pic; p.badgeText = badgeText; p.colors = BagColors; });
        for (int k = 0; k < 3; k++)
        {
            int n = k;
            UiFactory.Button(card.Object, "BagType" + k, new Vector2(0.5f, 0f), new Vector2((k - 1) * 280, 490), new Vector2(260, 90), DealBag.titles[k], BagColors[k], () => panel.SetItem(n), 34);
        }
        var buy = UiFactory.Button(card.Object, "BuyButton", new Vector2(0.5f, 1f), new Vector2(-160, -90), new Vector2(300, 110), "OPEN", UiFactory.Orange, panel.BuyOnClick, 48);
        panel.priceText = buy.Object.GetComponentInChildren<UIText>();
        var video = UiFactory.Button(card.Object, "VideoButton", new Vector2(0.5f, 1f), new Vector2(160, -90), new Vector2(300, 110), "FREE", Rgba.FromHex("#3CCB6A"), panel.VideoOnClick, 48);
        panel.videoText = video.Object.GetComponentInChildren<UIText>();
        var hint = UiFactory.Label(card.Object, "NotEnoughGold", new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(800, 50), "", 34, Rgba.FromHex("#FF8A80"), bold: true);
        hint.Term = "NOT ENOUGH GOLD";
        panel.getGoldHint = hint.Object;

        // The opening screen over the panel.
        var open = UiFactory.Fill(root, "OpenBag");
        open.AddComponent<UIImage>(i => i.Color = Rgba.Black.WithAlpha(0.75f));
        var openBag = open.AddComponent<OpenBag>();
        var bagButton = UiFactory.Image(open, "Bag", new Vector2(0.5f, 0.5f), new Vector2(0, -230), new Vector2(260, 260), Rgba.FromHex("#FFD166"), PegchuteArt.BagForTint);
        bagButton.PreserveAspect = true;
        bagButton.Object.AddComponent<UIButton>().OnClick += openBag.BagOnClick;
        var openLabel = UiFactory.Label(open, "OpenLabel", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(700, 70), "", 48, Rgba.White, bold: true);
        openLabel.Term = "TAP TO OPEN";
        var collect = UiFactory.Label(open, "CollectLabel", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(700, 70), "", 48, Rgba.White, bold: true);
        collect.Term = "TAP CARDS TO COLLECT";
        var cards = new BagCard[NUM_CARDS];
        for (int i = 0; i < NUM_CARDS; i++)
        {
            var face = UiFactory.Image(open, "BagCard" + i, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 260, 170), new Vector2(230, 300), Rgba.FromHex("#23305A"), UiSprites.RoundedRect);
            var amount = UiFactory.Label(face.Object, "Amount", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(220, 60), "", 40, Rgba.White, bold: true);
            var icon = UiFactory.Image(face.Object, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(130, 130), Rgba.White, null);
            icon.PreserveAspect = true;
            var c = face.Object.AddComponent<BagCard>(b => b.amountText = amount);
            var faceImage = face; var iconImage = icon; var amountLabel = amount;
            c.onChanged = () => ShowCard(c, faceImage, iconImage, amountLabel);
            face.Object.AddComponent<UIButton>().OnClick += c.BackOnClick;
            cards[i] = c;
        }
        var close = UiFactory.Button(open, "CloseButton", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(300, 110), "CLOSE", UiFactory.Orange, null, 48);
        close.OnClick += () => { openBag.CloseButtonOnClick(); panel.ClosedOpenBag(); };
        openBag.cards = cards;
        openBag.closeButton = close.Object;
        openBag.openLabel = openLabel.Object;
        openBag.collectLabel = collect.Object;
        open.SetActive(false);
        panel.openBag = openBag;
        return panel;
    }

    /// <summary>Face down until turned; then the reward's picture and amount on the card.</summary>
    static void ShowCard(BagCard c, UIImage face, UIImage icon, UIText amount)
    {
        amount.Object.SetActive(c.flipped);
        icon.Object.SetActive(c.flipped);
        face.Color = !c.flipped ? Rgba.FromHex("#23305A") : c.showsPremiumMark ? Rgba.FromHex("#9B5DE5") : Rgba.FromHex("#F2702A");
        icon.Sprite = c.goldAmount > 0 ? PegchuteArt.Gold : c.cashAmount > 0 ? PegchuteArt.Cash
            : c.supplyAmount > 0 ? SuppliesIcons.Kind(c.supplyType)
            : c.customItem?.type == CustomItems.BALL ? BallSprite.Get() : PegchuteArt.Burst;
        icon.Color = c.customItem == null ? Rgba.White : c.customItem.type == CustomItems.BALL ? UiFactory.Orange : Rgba.FromHex("#FFD166");
        if (c.customItem != null) amount.Text = Localization.Get(c.customItem.type == CustomItems.BALL ? "USE" : c.customItem.type == CustomItems.ARM_BAND ? "WEAR ARMBANDS" : "WEAR");
    }
}

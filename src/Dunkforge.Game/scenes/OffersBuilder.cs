/*
 * Builds the panels and buttons through which the user gets gold, cash and rewards, and wires them
 * to the components that run them. Each builder lays out widgets, adds a component, hands it the
 * widgets through its fields and hooks clicks and Escape to its methods, so what a click does is
 * decided in those components. BuildGetGoldBox has to run before MountTopBar, which takes the
 * GetGoldBox it returns. The builders keep nothing between calls, so a second call builds a second
 * set. The two small components at the end hide their own object as it is shown, once the user has
 * paid or ads are removed.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The money dialogs of the menu: the get-gold dialog (packs, video gold, ad removal, restore), the bonus offer,
/// the "+" and earn controls by the gold figure, and the coach's reward box of the map.
/// </summary>
public static class OffersBuilder
{
    /// <summary>
    /// Wide enough for the 1460 wide pack grid and extras row, with 50 units left at each side.
    /// </summary>
    static readonly Vector2 CardSize = new(1560, 900);

    /// <summary>The get-gold dialog with the bonus offer above it; both start hidden.</summary>
    public static GetGoldBox BuildGetGoldBox(GameHost host, TopNavBar? topNavBar)
    {
        // The store opens from other panels (a pack the wallet cannot pay for in the supplies), so it sorts above
        // them instead of sharing their order and drawing tangled with them; the bonus offer still sorts above it.
        var o = UiTheme.Overlay(host, GetGoldBox.NAME, CardSize, "GET GOLD", UiTheme.OverlayOrder + 40);
        var card = o.Card;
        // The component is added before the buttons because its Close and CloseMessage are their
        // click handlers. Its other fields are filled further down, as the widgets come into
        // being.
        var box = o.Root.AddComponent<GetGoldBox>(b => b.topNavBar = topNavBar);
        o.Layer.OnEscape = box.Close;
        UiTheme.Button(card, "CloseButton", new UiBox(new Vector2(1f, 0f), new Vector2(-70, 70), new Vector2(96, 96)), "×", UiTheme.Danger, box.Close, 50);

        // Four cells of 340 and three gaps of 24 take 1432 of the 1460 units, so a fifth card
        // starts a second line.
        var grid = UiTheme.Grid(card, "Packs", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 395), new Vector2(1460, 560)), new Vector2(340, 270), new Vector2(24, 24), 4);
        for (int num = 0; num < PurchaseGiver.GoldPacks.Length; num++)
        {
            var b = PackCard(grid, num, featured: false);
            // A pack with a bonus factor of 2 or more gets a second, hidden card right after its
            // plain one in the grid. The plain card holds the reference to it, so that the two can
            // be swapped.
            if (BuyGoldButton.BonusFactor(num) >= 2) b.featuredPack = PackCard(grid, num, featured: true).Object;
        }

        var row = UiTheme.Row(card, "Extras", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -85), new Vector2(1460, 120)), 24);
        var video = UiTheme.Button(row, "FreeGoldButton", UiBox.Sized(470, 110), "", UiTheme.Go, null, 38);
        // The button is made with an empty label and no click handler, because WatchVideoButton
        // needs the finished button and its label first. The handler is attached on the next line,
        // once the component exists.
        var watch = video.Object.AddComponent<WatchVideoButton>(w => { w.getGoldBox = box; w.button = video; w.amountText = UiTheme.ButtonLabel(video); });
        video.OnClick += watch.WatchAd;
        var badge = UiTheme.Badge(video.Object, "NumGoldVids", new UiBox(new Vector2(1f, 0f), new Vector2(-6, 6), new Vector2(52, 52)), UiTheme.Danger);
        watch.numGoldVidsIcon = video.Object.AddComponent<NumGoldVidsIcon>(n => { n.background = badge.Object; n.numText = badge.text; });
        var timerText = UiTheme.Label(video.Object, "Timer", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, -26), new Vector2(440, 40)), UiTheme.Body.Sized(30).Colored(UiTheme.Highlight), "");
        // The timer sits on its own text but notifies the video button's object, where
        // WatchVideoButton is.
        watch.timer = timerText.Object.AddComponent<Timer>(t => { t.timeText = timerText; t.notifyObject = video.Object; });

        // The store and the offer refer to each other: the offer takes the finished box here, and
        // the box gets the offer on the next line. The offer must also exist before the button
        // below, whose click shows it.
        var offer = BuildBonusOffer(host, box);
        box.bonusOffer = offer;
        var offerButton = UiTheme.Button(row, "BonusOfferButton", UiBox.Sized(300, 110), "BONUS OFFER", UiTheme.Rare, () => { GameSounds.instance?.Play_select(); offer.Object.SetActive(true); }, 40);
        offerButton.Object.AddComponent<PayerHides>();

        var removeAds = UiTheme.Button(row, "RemoveAdsButton", UiBox.Sized(300, 110), "REMOVE ADS", UiTheme.Accent, null, 38);
        // RemoveAdsMsgBox lives on the button itself and is given that same object as the button
        // to show or hide. HideWhenAdsRemoved, added below, makes its own check each time the
        // button is shown.
        var removeBox = removeAds.Object.AddComponent<RemoveAdsMsgBox>(r => { r.getGoldBox = box; r.showRemoveAdsButton = removeAds.Object; });
        removeAds.OnClick += removeBox.BuyButtonOnClick;
        removeAds.Object.AddComponent<HideWhenAdsRemoved>();

        var restore = UiTheme.Button(row, "RestoreButton", UiBox.Sized(320, 110), "RESTORE PURCHASES", UiTheme.Raised, null, 34);
        var rb = restore.Object.AddComponent<RestorePurchasesButton>(r => r.text = UiTheme.ButtonLabel(restore));
        restore.OnClick += rb.OnClick;

        // The message of what arrived, over the packs.
        var msg = UiTheme.Card(card, "PurchasedMessage", UiBox.At(0.5f, 0.5f, 820, 380), UiTheme.Raised);
        // The box keeps the card and its two texts, since they are filled and shown only when
        // something has arrived. The card is switched off below, after its children are in place.
        box.messageBox = msg;
        box.messageTitle = UiTheme.Text(msg, "Title", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(760, 90)), UiTheme.Title.Sized(56));
        box.messageAmountText = UiTheme.Label(msg, "Amount", UiBox.At(0.5f, 0.5f, 760, 90), UiTheme.Figure.Sized(60).Colored(UiTheme.Gold), "");
        UiTheme.Button(msg, "OkButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(300, 100)), "OK", UiTheme.Primary, box.CloseMessage, 44, primary: true);
        msg.SetActive(false);
        return box;
    }

    /// <summary>
    /// Builds one card for pack number num, which must be a valid index into the gold packs. The
    /// amount and price texts start empty and are handed to BuyGoldButton, and the buy click is
    /// attached after that component exists.
    /// </summary>
    static BuyGoldButton PackCard(SceneObject grid, int num, bool featured)
    {
        var card = UiTheme.Card(grid, (featured ? "FeaturedPack" : "GoldPack") + num, UiBox.Sized(340, 270), UiTheme.Raised);
        UiTheme.Icon(card, "Coin", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(96, 96)), UiTheme.GoldIcon);
        var amount = UiTheme.Label(card, "Amount", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(300, 64)), UiTheme.Figure.Sized(54).Colored(UiTheme.Gold), "");
        // Only the plain card of a bonus pack takes the Go colour. Its featured twin and the packs
        // without a bonus use Primary.
        var buy = UiTheme.Button(card, "BuyButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -52), new Vector2(290, 80)), "", BuyGoldButton.BonusFactor(num) >= 2 && !featured ? UiTheme.Go : UiTheme.Primary, null, 36);
        var b = card.AddComponent<BuyGoldButton>(x => { x.num = num; x.amountText = amount; x.priceText = UiTheme.ButtonLabel(buy); x.button = buy; x.featured = featured; });
        buy.OnClick += b.Buy;
        // The same threshold of 2 decides on the twin card in BuildGetGoldBox, so change both
        // together. A factor of 2 reads "×2", on the plain and the featured card alike.
        if (BuyGoldButton.BonusFactor(num) >= 2)
            UiTheme.Badge(card, "Bonus", new UiBox(new Vector2(0f, 0f), new Vector2(44, 40), new Vector2(110, 60)), UiTheme.Rare).SetText("×" + BuyGoldButton.BonusFactor(num));
        if (featured) card.SetActive(false);
        return b;
    }

    /// <summary>
    /// Builds the bonus offer for the given store box. Gold, cash and both prices are left empty
    /// here and handed to BonusOfferMsgBox through its text fields.
    /// </summary>
    static BonusOfferMsgBox BuildBonusOffer(GameHost host, GetGoldBox box)
    {
        // The order is 10 above the store's own, so the offer lies over the store it is opened
        // from.
        var o = UiTheme.Overlay(host, "BonusOfferMsgBox", new Vector2(900, 640), "BONUS OFFER", UiTheme.OverlayOrder + 50);
        var offer = o.Root.AddComponent<BonusOfferMsgBox>(m => m.getGoldBox = box);
        o.Layer.OnEscape = offer.CloseButtonOnClick;
        var card = o.Card;
        // Icons and figures take 90 + 260 + 90 + 300 = 740 units and the three gaps of 16 add 48,
        // which makes 788 of the row's 800. A wider figure needs a wider row.
        var goldRow = UiTheme.Row(card, "GoldRow", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(800, 100)), 16);
        UiTheme.Icon(goldRow, "Coin", UiBox.Sized(90, 90), UiTheme.GoldIcon);
        offer.goldAmtText = UiTheme.Label(goldRow, "Gold", UiBox.Sized(260, 90), UiTheme.Figure.Sized(64).Colored(UiTheme.Gold), "", TextAlign.Left);
        UiTheme.Icon(goldRow, "Cash", UiBox.Sized(90, 90), UiTheme.CashIcon);
        offer.cashAmtText = UiTheme.Label(goldRow, "Cash", UiBox.Sized(300, 90), UiTheme.Figure.Sized(64).Colored(UiTheme.Cash), "", TextAlign.Left);
        offer.oldPriceText = UiTheme.Label(card, "OldPrice", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 320), new Vector2(300, 60)), UiTheme.Body.Sized(40).Colored(UiTheme.Muted), "");
        // The strike is a child of the old price, so it moves and hides with it.
        UiTheme.Image(offer.oldPriceText.Object, "Strike", UiBox.At(0.5f, 0.5f, 200, 5), UiTheme.Danger);
        UiTheme.Text(card, "Desc", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 410), new Vector2(800, 60)), UiTheme.Body.Sized(38), "BONUS OFFER DESC");
        var buy = UiTheme.Button(card, "BuyButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(130, -90), new Vector2(380, 110)), "", UiTheme.Primary, offer.BuyButtonOnClick, 46, primary: true);
        offer.priceText = UiTheme.ButtonLabel(buy);
        UiTheme.Button(card, "CloseButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(-230, -90), new Vector2(260, 110)), "CLOSE", UiTheme.Raised, offer.CloseButtonOnClick, 40);
        return offer;
    }

    /// <summary>The "+" beside the gold figure and the earn control under the top bar.</summary>
    public static void MountTopBar(SceneObject canvas, SceneObject goldFigure, GetGoldBox box)
    {
        // The figure makes room for the "+" at its right end.
        if (goldFigure.FindChild("Amount")?.GetComponent<UIText>() is { } amount)
        {
            // The width shrinks by 62 and the centre moves left by half of that, so the left edge
            // stays put and only the right end gives way. The "+" below is 58 wide and centred 36
            // from the right edge, so it reaches 65 units in. The change is relative: mounting
            // twice on the same figure would narrow it twice.
            amount.Rect.SizeDelta -= new Vector2(62, 0);
            amount.Rect.AnchoredPosition -= new Vector2(31, 0);
        }
        var plus = UiTheme.Button(goldFigure, "PlusButton", new UiBox(new Vector2(1f, 0.5f), new Vector2(-36, 0), new Vector2(58, 58)), "+", UiTheme.Go, null, 44);
        var gb = plus.Object.AddComponent<GetGoldButton>(g => g.getGoldBox = box);
        plus.OnClick += gb.ShowGetGoldBox;
        // Without a "HomeTab" child the earn control goes straight onto the canvas, and so is not
        // tied to one tab.
        var home = canvas.FindChild("HomeTab") ?? canvas;
        var earn = UiTheme.Button(home, "EarnButton", new UiBox(new Vector2(1f, 0f), new Vector2(-150, 100), new Vector2(260, 90)), "EARN", UiTheme.Go, null, 40);
        var earnLabel = UiTheme.ButtonLabel(earn).Rect;
        // Makes room for the coin at the left. The coin covers 13 to 75 of the button's 260 units;
        // the label is 260 - 90 = 170 wide and centred at 130 + 30 = 160, so it runs from 75 to
        // 245.
        earnLabel.AnchoredPosition = new Vector2(30, 0);
        earnLabel.SizeDelta = new Vector2(-90, -8);
        // The earn control is given the "+" component, not the store itself, so the "+" has to be
        // built first.
        var eb = earn.Object.AddComponent<EarnButton>(e => e.getGoldButton = gb);
        earn.OnClick += eb.DisplayOffers;
        UiTheme.Icon(earn.Object, "Coin", new UiBox(new Vector2(0f, 0.5f), new Vector2(44, 0), new Vector2(62, 62)), UiTheme.GoldIcon);
        var badge = UiTheme.Badge(earn.Object, "NumGoldVids", new UiBox(new Vector2(1f, 0f), new Vector2(-4, 4), new Vector2(48, 48)), UiTheme.Danger);
        earn.Object.AddComponent<NumGoldVidsIcon>(n => { n.background = badge.Object; n.numText = badge.text; });
    }

    /// <summary>The bubbles over the results screen's double-rewards button: a plain one, or one with the offer's timer.</summary>
    public static DoubleRewardsBox AddDoubleRewardsTimer(UIButton doubleButton)
    {
        var o = doubleButton.Object;
        // Both hang just inside the button's top edge: the totals sit only a few units above it, and a bubble over
        // the edge covered the foot of the cash total.
        var plain = UiTheme.Badge(o, "Bubble", new UiBox(new Vector2(1f, 0f), new Vector2(-24, 18), new Vector2(52, 52)), UiTheme.Danger);
        plain.SetText("!");
        var timed = UiTheme.Image(o, "BubbleWithTimer", new UiBox(new Vector2(1f, 0f), new Vector2(-58, 16), new Vector2(104, 48)), UiTheme.Danger, UiSprites.RoundedRect);
        // Lets the rounded shape stretch to the wide 104 by 48 bubble instead of keeping the
        // sprite's own proportions.
        timed.PreserveAspect = false;
        var t = UiTheme.Label(timed.Object, "Time", UiBox.At(0.5f, 0.5f, 96, 44), UiTheme.Figure.Sized(32), "");
        // The component goes on the button's own object and holds both bubbles. They start hidden
        // below, and share the same corner, so only one should show at a time.
        var box = o.AddComponent<DoubleRewardsBox>(d => { d.bubble = plain.Object; d.bubbleWithTimer = timed.Object; d.doubleRewardsButton = o; });
        box.timer = t.Object.AddComponent<Timer>(x => { x.timeText = t; x.notifyObject = o; });
        plain.Object.SetActive(false);
        timed.Object.SetActive(false);
        return box;
    }

    /// <summary>The coach's reward box (an overlay the map brings up) and its rate prompt.</summary>
    public static CoachRewardBox BuildCoachRewardBox(GameHost host, TopNavBar? topNavBar)
    {
        var o = UiTheme.Overlay(host, "CoachRewardBox", new Vector2(1100, 760), "COACH REWARD");
        var card = o.Card;
        var box = o.Root.AddComponent<CoachRewardBox>(b => b.topNavBar = topNavBar);
        // Escape closes the box only while the close or the continue button is showing, so it
        // cannot skip a stage that offers neither. The fields are read at the key press, not now,
        // which is why they may be set further down.
        o.Layer.OnEscape = () => { if (box.closeButton?.ActiveSelf == true || box.continueButton?.ActiveSelf == true) box.CloseBox(); };
        // The sprites are looked up by reward kind: 0 to 4 are the supplies in the order of
        // SuppliesIcons, and 5 and 6 both show gold. A new kind needs its own entry here.
        for (int i = 0; i < 5; i++) box.rewardSprites[i] = SuppliesIcons.Kind(i);
        box.rewardSprites[5] = box.rewardSprites[6] = UiTheme.GoldIcon;
        UiTheme.Text(card, "Desc", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 160), new Vector2(980, 60)), UiTheme.Body.Sized(40), "COACH REWARD DESC");
        var row = UiTheme.Row(card, "Rewards", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(900, 300)), 80);
        (UIImage photo, UIText amount, SceneObject face) Reward(string name)
        {
            // Makes one reward card and returns the parts the box fills later. The face is
            // returned too, because the second card needs a cover laid on it.
            var face = UiTheme.Card(row, name, UiBox.Sized(300, 300), UiTheme.Raised);
            var photo = UiTheme.Image(face, "Photo", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(180, 180)), Rgba.White);
            var amount = UiTheme.Label(face, "Amount", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -48), new Vector2(260, 70)), UiTheme.Figure.Sized(56).Colored(UiTheme.Gold), "");
            return (photo, amount, face);
        }
        var r1 = Reward("Reward1");
        var r2 = Reward("Reward2");
        box.reward1Photo = r1.photo; box.reward1Amount = r1.amount;
        box.reward2Photo = r2.photo; box.reward2Amount = r2.amount;
        // The cover is a child of the second card and has its full 300 by 300 size, so photo and
        // amount stay hidden behind the "?" until the box takes it away.
        var hider = UiTheme.Image(r2.face, "Reward2Hider", UiBox.At(0.5f, 0.5f, 300, 300), UiTheme.Panel, UiSprites.RoundedRect);
        UiTheme.Label(hider.Object, "Mark", UiBox.At(0.5f, 0.5f, 200, 200), UiTheme.Title.Sized(150).Colored(UiTheme.Highlight), "?");
        box.reward2Hider = hider.Object;
        var stars = UiTheme.Rect(card, "StarParticles", UiBox.At(0.5f, 0.5f, 10, 10));
        // Six stars stand on an ellipse, 1.047 radians (about 60 degrees) apart, 470 units out
        // sideways and 200 up and down, with the centre shifted by 20. Star 0 lands at (470, 20)
        // and star 3 at about (-470, 20).
        for (int i = 0; i < 6; i++)
            UiTheme.Label(stars, "Star" + i, UiBox.At(0.5f, 0.5f, 70, 70).Move(MathF.Cos(i * 1.047f) * 470, MathF.Sin(i * 1.047f) * 200 + 20), UiTheme.Title.Sized(60).Colored(UiTheme.Highlight), "★");
        stars.SetActive(false);
        box.starParticles = stars;
        var watch = UiTheme.Button(card, "WatchButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(420, 120)), "WATCH VIDEO", UiTheme.Go, box.WatchVideoOnClick, 48, primary: true);
        box.watchButton = watch.Object;
        // Continue has the same place and size as the watch button, so the two must take turns.
        // The box holds both objects for that.
        var cont = UiTheme.Button(card, "ContinueButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(420, 120)), "CONTINUE", UiTheme.Primary, box.CloseBox, 48);
        box.continueButton = cont.Object;
        var close = UiTheme.Button(card, "CloseButton", new UiBox(new Vector2(1f, 0f), new Vector2(-70, 70), new Vector2(96, 96)), "×", UiTheme.Danger, box.CloseBox, 50);
        box.closeButton = close.Object;
        // The countdown stands on the spot of the close button, so these two must take turns as
        // well. Its timer notifies the overlay's root, which carries CoachRewardBox.
        var coachTimer = UiTheme.Label(card, "Timer", new UiBox(new Vector2(1f, 0f), new Vector2(-70, 70), new Vector2(120, 80)), UiTheme.Figure.Sized(44).Colored(UiTheme.Highlight), "");
        box.timer = coachTimer.Object.AddComponent<Timer>(t => { t.timeText = coachTimer; t.notifyObject = o.Root; });
        box.rateAppDialog = UiTheme.MessageBox(host, "RateAppPrompt");
        // The rate prompt and this cover are overlays of their own, built from the host and not
        // inside the card, so hiding the card does not hide them.
        box.collectingVidRewButton = BuildCollectingVidRew(host);
        return box;
    }

    /// <summary>
    /// The coach's message box: a whistle badge, a heading, the hint and an "OK" that closes it and points the
    /// hint arrow of the message. Built hidden; the screen asks for a message and shows it.
    /// </summary>
    public static CoachMsgBox BuildCoachMsgBox(SceneObject parent, string name, UiBox box, params SceneObject?[] hintArrows)
    {
        var card = UiTheme.Card(parent, name, box, UiTheme.Cream);
        // Nearly all sizes follow from the height, so the box can be built at any scale. With a
        // box of 1000 by 200 the badge covers 30 to 170, the text runs from 200 to 800 and the OK
        // button from 820 to 980.
        float h = box.Size.Y;
        var badge = UiTheme.Badge(card, "Coach", new UiBox(new Vector2(0f, 0.5f), new Vector2(h * 0.5f, 0), new Vector2(h * 0.7f, h * 0.7f)), UiTheme.Primary);
        badge.text!.Term = "COACH";
        var textLeft = h;
        // What is left after a square for the badge and 200 units for the OK button. The box must
        // be wider than its height plus 200, or no room remains for text.
        var textWidth = box.Size.X - h - 200;
        // The position gives the centre of the text, so half the width is added to make its left
        // edge start at textLeft.
        var heading = UiTheme.Text(card, "Heading", new UiBox(new Vector2(0f, 0f), new Vector2(textLeft + textWidth / 2, h * 0.26f), new Vector2(textWidth, h * 0.36f)),
            UiTheme.Title.Sized(h * 0.24f).Colored(UiTheme.Primary), "", TextAlign.Left);
        heading.ShrinkToFit = true;
        var body = UiTheme.Text(card, "Body", new UiBox(new Vector2(0f, 0f), new Vector2(textLeft + textWidth / 2, h * 0.66f), new Vector2(textWidth, h * 0.5f)),
            UiTheme.Body.Sized(h * 0.2f).Colored(UiTheme.Ink), "", TextAlign.Left, wrap: true);
        body.ShrinkToFit = true;
        // The arrows are passed on in the order given, and an entry may be null, so a caller can
        // keep a place for a message without an arrow.
        var coach = card.AddComponent<CoachMsgBox>(c => { c.headingText = heading; c.bodyText = body; c.hintArrows = hintArrows; });
        UiTheme.Button(card, "OkButton", new UiBox(new Vector2(1f, 0.5f), new Vector2(-100, 0), new Vector2(160, Math.Min(h * 0.5f, 96))), "OK", UiTheme.Go, () => coach.CloseMsg(true), 40);
        // While it shows the box has the keys (Enter is its OK, Escape closes it, the ring stays on it); the
        // screen around it still answers the mouse.
        card.AddComponent<UiLayer>(l => { l.BlocksPointer = false; l.OnEscape = () => coach.CloseMsg(true); });
        card.SetActive(false);
        return coach;
    }

    /// <summary>The bonus reward the map offers every few wins: mystery cash or a standard bag, the player's pick.</summary>
    public static BonusReward BuildBonusReward(GameHost host)
    {
        var o = UiTheme.Overlay(host, "BonusReward", new Vector2(1100, 720), "BONUS REWARD");
        var card = o.Card;
        var box = o.Root.AddComponent<BonusReward>();
        o.Layer.OnEscape = box.Close;
        // The line asking for a pick goes with the choices once a reward is taken.
        var choices = UiTheme.Fill(card, "Choices");
        UiTheme.Text(choices, "Desc", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(980, 60)), UiTheme.Body.Sized(40), "BONUS REWARD DESC");
        var row = UiTheme.Row(choices, "Row", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(900, 340)), 80);
        void Choice(string name, Sprite icon, string mark, string term, Action pick)
        {
            // One choice is a whole 340 by 340 button with icon and label laid on it. An empty
            // mark adds no text object; only the cash choice has a "?", as its amount is a
            // mystery.
            var b = UiTheme.Button(row, name, UiBox.Sized(340, 340), "", UiTheme.Raised, pick);
            UiTheme.Icon(b.Object, "Icon", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(180, 180)), icon);
            if (mark != "") UiTheme.Label(b.Object, "Mark", new UiBox(new Vector2(0.5f, 0f), new Vector2(70, 80), new Vector2(90, 90)), UiTheme.Title.Sized(84).Colored(UiTheme.Highlight), mark);
            UiTheme.Text(b.Object, "Label", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(320, 60)), UiTheme.Figure.Sized(40), term);
        }
        Choice("CashChoice", UiTheme.CashIcon, "?", "MYSTERY CASH", box.GiveCashReward);
        Choice("BagChoice", PegchuteArt.Bag, "", "STANDARD BAG", box.GiveBagReward);
        box.choices = choices;
        SceneObject Prize(string name, Sprite icon, out UIText label)
        {
            // A prize hangs on the card and not on the choices, so it can show after the choices
            // are hidden. Both prizes take the same place and start hidden, so only the one picked
            // should be shown.
            var p = UiTheme.Rect(card, name, new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(600, 340)));
            UiTheme.Text(p, "YouGot", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(560, 60)), UiTheme.Body.Sized(40), "YOU GOT");
            UiTheme.Icon(p, "Icon", UiBox.At(0.5f, 0.5f, 200, 200), icon);
            label = UiTheme.Label(p, "Amount", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(560, 80)), UiTheme.Figure.Sized(64).Colored(UiTheme.Cash), "");
            p.SetActive(false);
            return p;
        }
        box.cash = Prize("CashPrize", UiTheme.CashIcon, out var cashAmount);
        box.cashAmount = cashAmount;
        box.bag = Prize("BagPrize", PegchuteArt.Bag, out var bagLabel);
        // The bag's line is a fixed term set once here, in place of the cash colour and empty text
        // that Prize gives. Only the cash amount is left for the box to fill.
        bagLabel.Term = "STANDARD BAG";
        bagLabel.Color = UiTheme.Rare;
        var stars = UiTheme.Rect(card, "StarParticles", UiBox.At(0.5f, 0.5f, 10, 10));
        // The same ring of six as in the coach's reward box, here 420 by 190 units with the centre
        // shifted by 30: star 0 lands at (420, 30).
        for (int i = 0; i < 6; i++)
            UiTheme.Label(stars, "Star" + i, UiBox.At(0.5f, 0.5f, 70, 70).Move(MathF.Cos(i * 1.047f) * 420, MathF.Sin(i * 1.047f) * 190 + 30), UiTheme.Title.Sized(60).Colored(UiTheme.Highlight), "★");
        stars.SetActive(false);
        box.starParticles = stars;
        box.closeAdButton = UiTheme.Button(card, "ContinueButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(420, 120)), "CONTINUE", UiTheme.Primary, box.Close, 48).Object;
        // The root is switched off last, when the box has all its references, so whoever offers
        // the reward has to activate it.
        o.Root.SetActive(false);
        return box;
    }

    /// <summary>The cover while a video reward is collected, with its late way on.</summary>
    public static CollectingVidRewButton BuildCollectingVidRew(GameHost host)
    {
        // Sorts at the same order as the bonus offer, 10 above the store, so it covers the store
        // while a reward is being collected.
        var o = UiTheme.Overlay(host, "CollectingVidRewButton", new Vector2(820, 360), "COLLECTING REWARD", UiTheme.OverlayOrder + 50);
        var c = o.Root.AddComponent<CollectingVidRewButton>();
        UiTheme.Text(o.Card, "Desc", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 165), new Vector2(740, 60)), UiTheme.Body.Sized(38), "COLLECTING REWARD DESC");
        var tap = UiTheme.Button(o.Card, "TapToContinue", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(420, 100)), "TAP TO CONTINUE", UiTheme.Primary, c.OnClick, 42);
        // The component gets the whole button object, so it can hold the way on back and bring it
        // up late. Escape is tied to the same handler as the tap.
        c.tapToContinueText = tap.Object;
        o.Layer.OnEscape = c.OnClick;
        return c;
    }
}

/// <summary>Hides its object for a user who has paid (payer-only offers stay with the others).</summary>
public sealed class PayerHides : Component
{
    /// <summary>
    /// The check runs each time the object is shown and only ever switches it off; nothing here
    /// brings it back. A payer whose saved DEVMODE is 1 still sees it, so payer-only hiding can be
    /// bypassed while developing.
    /// </summary>
    protected override void Shown() { if (PurchaseGiver.IsPayer() && SavedStoreHelper.GetInt(AppKeys.DEVMODE) != 1) Object.SetActive(false); }
}

/// <summary>Hides its object once ads are removed.</summary>
public sealed class HideWhenAdsRemoved : Component
{
    /// <summary>
    /// Checked as the object is shown, so a removal bought while it is already on screen takes
    /// effect through this component only at the next showing.
    /// </summary>
    protected override void Shown() { if (PurchaseGiver.AdsRemoved()) Object.SetActive(false); }
}

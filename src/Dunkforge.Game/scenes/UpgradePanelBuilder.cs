/*
 * Builds the upgrade screen out of scene objects and hands the changeable parts to one
 * UpgradeScreen component, whose methods the buttons call. Build creates the overlay and that
 * component first, because the later steps write into its fields and arrays. BuildGrid then lays
 * out stats against levels, BuildBuyPanel adds the offers, the running countdown and the exchange
 * dialog, and Hook ties the tournament view's buttons to OpenFor. The result is left hidden, so
 * nothing shows until something opens it.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The upgrade screen as a full-screen panel over the menu, opened from the tournament view's player cards.</summary>
public static class UpgradePanelBuilder
{
    static readonly Rgba Panel = UiTheme.Panel, Cell = UiTheme.Raised, Band = UiTheme.Accent, Green = UiTheme.Go, Gold = UiTheme.Gold,
        Red = UiTheme.Danger, Muted = UiTheme.Soft;

    /// <summary>
    /// The index is the stat number: it picks the grid row, the slot in statValues and the argument
    /// to SelectUpgradeFromButton. Reordering these words alone would put the wrong name on a row.
    /// </summary>
    static readonly string[] StatTerms = { "SPEED", "JUMP", "SHOOTING", "DEFENSE" };

    /// <summary>Builds the panel (hidden) as an overlay of the menu and hooks the view's upgrade buttons to it.</summary>
    public static UpgradeScreen Build(GameHost host, TournamentView? view)
    {
        var overlay = UiTheme.Overlay(host, "Screen_Upgrade", Vector2.Zero);
        var root = overlay.Root;
        root.AddComponent<Players>();
        var us = root.AddComponent<UpgradeScreen>();

        // The overlay's own card is given zero size, so this 1800 by 980 child is the visible
        // surface. The heading, grid and buy panel are placed from its top left corner.
        var card = UiTheme.Card(overlay.Card, "Card", UiBox.At(0.5f, 0.5f, 1800, 980));

        // Heading: title, player, ability total, wallet and the close button.
        var heading = UiTheme.Image(card, "HeadingBox", UiBox.TopLeft(900, 68, 1760, 112), Band, UiSprites.RoundedRect).Object;
        UiTheme.Text(heading, "Title", UiBox.TopLeft(330, 56, 420, 90), new TextStyle(58, Rgba.White, 6), "UPGRADE PLAYER");
        us.playerName = UiTheme.Text(heading, "PlayerName", UiBox.TopLeft(760, 56, 420, 84), new TextStyle(54, Gold, 6), "");
        var total = UiTheme.Image(heading, "TotalBox", UiBox.TopLeft(1180, 56, 300, 84), UiTheme.Ink, UiSprites.RoundedRect);
        UiTheme.Text(total.Object, "Label", UiBox.TopLeft(95, 42, 170, 70), new TextStyle(36, Muted, 0), "ABILITY TOTAL");
        us.bballValue = UiTheme.Text(total.Object, "BballValue", UiBox.TopLeft(225, 42, 130, 76), new TextStyle(56, Rgba.White, 5), "");
        UiTheme.Disc(heading, "CashIcon", UiBox.TopLeft(1370, 56, 58, 58), Green, "$", 36);
        us.topCash = UiTheme.Text(heading, "Cash", UiBox.TopLeft(1470, 56, 140, 64), new TextStyle(40, Rgba.White, 4), "", TextAlign.Left);
        UiTheme.Disc(heading, "GoldIcon", UiBox.TopLeft(1560, 56, 58, 58), Gold, "G", 32);
        us.topGold = UiTheme.Text(heading, "Gold", UiBox.TopLeft(1640, 56, 100, 64), new TextStyle(40, Gold, 4), "", TextAlign.Left);
        var close = UiTheme.Button(heading, "CloseUpgradeButton", new UiBox(Vector2.Zero, new Vector2(1712, 56), new Vector2(76, 76)), "", Red, null, 46);
        // The button is made with an empty caption and the glyph is written afterwards to its
        // child named "Text". This relies on that child existing even when the caption is empty.
        close.Object.FindChild("Text")!.GetComponent<UIText>()!.Text = "X";
        // This handler only hides the root. It does not call onClosed itself, so the view's
        // refresh depends on UpgradeScreen raising it.
        close.OnClick += () => { us.PlaySelectSound(); root.SetActive(false); };

        BuildGrid(card, us);
        BuildBuyPanel(card, us, root);

        // Without a view the panel is still complete and returned, but no button here opens it;
        // the caller then has to call OpenFor.
        if (view != null) Hook(view, us);
        root.SetActive(false);
        return us;
    }

    /// <summary>The view's upgrade buttons open the screen for their card's player; closing it refreshes the view.</summary>
    static void Hook(TournamentView view, UpgradeScreen us)
    {
        // Role 0 is the active starter and role 1 the active backup, matching the order of the
        // view's upgradeButtons.
        for (int role = 0; role < 2; role++)
        {
            // A for loop shares one variable between its lambdas. Without this copy both handlers
            // would see role as 2 and look up the backup while passing false for the backup flag.
            int r = role;
            var button = view.upgradeButtons[role]?.GetComponent<UIButton>();
            // An empty slot, or an object with no UIButton, is skipped and the other role is still
            // hooked.
            if (button == null) continue;
            button.OnClick += () =>
            {
                var pd = view.playerDetails;
                // Read at the moment of the click, so it follows the group now showing; with no
                // playerDetails it falls back to the male players.
                bool female = pd?.showingFemales ?? false;
                int num = r == 0 ? Players.GetActiveStarterNum(female) : Players.GetActiveBackupNum(female);
                // A negative number means there is no player to open, so the click does nothing.
                if (num < 0) return;
                us.OpenFor(female, r == 1, num);
            };
        }
        // Assigned rather than added, so it replaces any earlier callback. The view is refreshed
        // only while it is active in the scene.
        us.onClosed = () => { if (view.Object.ActiveInHierarchy) view.UpgradeWasCompleted(); };
    }

    /// <summary>
    /// Cell centres in card coordinates: columns at 520, 665, 810, 955 and 1100, rows at 300, 460,
    /// 620 and 780. With cells 130 wide and high, that leaves gaps of 15 across and 30 down.
    /// </summary>
    const float GridLeft = 520f, ColStep = 145f, RowTop = 300f, RowStep = 160f;

    static void BuildGrid(SceneObject card, UpgradeScreen us)
    {
        var grid = UiTheme.Image(card, "LevelGrid", UiBox.TopLeft(625, 560, 1170, 800), Cell.WithAlpha(0.6f), UiSprites.RoundedRect).Object;
        // The grid is 1170 by 800 centred on (625, 560), so its corner is at (40, 160). The first
        // heading at (520, 197) becomes (480, 37). Moving or resizing the grid means changing
        // these two offsets too.
        Vector2 G(float x, float y) => new(x - 40f, y - 160f); // card coordinates into the grid's own
        for (int i = 0; i < 5; i++)
        {
            var at = G(GridLeft + i * ColStep, 197);
            var lockBand = UiTheme.Image(grid, "LockIcon" + i, new UiBox(Vector2.Zero, at, new Vector2(136, 56)), UiTheme.Primary, UiSprites.RoundedRect);
            us.lockIcons[i] = lockBand.Object;
            lockBand.Object.SetActive(false);
            var head = UiTheme.Text(grid, "LevelHead" + i, new UiBox(Vector2.Zero, at, new Vector2(130, 50)), new TextStyle(32, UiTheme.Cream, 4), "LEVEL");
            int n = i + 1;
            // The hook appends the column number to the text it is given, so the third column ends
            // in " 3". It is attached after the text was made, hence the Refresh that follows.
            head.EditHook = s => s + " " + n;
            head.Refresh();
        }
        for (int t = 0; t < 4; t++)
        {
            float y = RowTop + t * RowStep;
            var label = UiTheme.Image(grid, "Stat" + t, new UiBox(Vector2.Zero, G(255, y), new Vector2(330, 130)), Panel, UiSprites.RoundedRect);
            UiTheme.Text(label.Object, "Name", UiBox.TopLeft(110, 65, 190, 80), new TextStyle(50, UiTheme.Cream, 5), StatTerms[t]);
            var valueBox = UiTheme.Image(label.Object, "ValueBox", UiBox.TopLeft(255, 65, 110, 90), UiTheme.Ink, UiSprites.RoundedRect);
            us.statValues[t] = UiTheme.Text(valueBox.Object, "Value", UiBox.TopLeft(55, 45, 100, 80), new TextStyle(50, Gold, 4), "");
            for (int i = 0; i < 5; i++)
            {
                // Cells are numbered row by row: stat 2 at column 3 is 2 * 5 + 3 = 13, and the
                // last is 19, so the owned, buttons and upgradingButtons arrays need at least 20
                // slots. The copy in type keeps each handler on its own row.
                int k = t * 5 + i, type = t;
                var at = G(GridLeft + i * ColStep, y);
                var mark = UiTheme.Image(grid, "Owned" + k, new UiBox(Vector2.Zero, at, new Vector2(130, 130)), Green, UiSprites.RoundedRect);
                UiTheme.Text(mark.Object, "Star", UiBox.TopLeft(65, 65, 120, 110), new TextStyle(70, Gold, 6), "").Text = "★";
                us.owned[k] = mark.Object;
                mark.Object.SetActive(false);
                var b = UiTheme.Button(grid, "LevelButton" + k, new UiBox(Vector2.Zero, at, new Vector2(130, 130)), "", us.unselectedTypeColor, null, 56);
                b.Object.FindChild("Text")!.GetComponent<UIText>()!.Text = "+" + (i + 1);
                // Only the stat is passed, not the level: "+1" and "+5" in the same row make the
                // same call.
                b.OnClick += () => us.SelectUpgradeFromButton(type);
                us.buttons[k] = b;
                var progress = UiTheme.Image(b.Object, "Upgrading", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130)), us.unselectedTypeColor, UiSprites.RoundedRect, touchTarget: true);
                // The cover fills the whole button, so its raycast is switched off to keep it from
                // taking the pointer itself.
                progress.RaycastTarget = false;
                UiTheme.Text(progress.Object, "Label", UiBox.TopLeft(65, 36, 118, 40), new TextStyle(28, UiTheme.Cream, 3), "UPGRADING");
                var timerText = UiTheme.Text(progress.Object, "Text", UiBox.TopLeft(65, 86, 118, 50), new TextStyle(36, Rgba.White, 4), "");
                // Every cell's timer, like the one in the buy panel, names the UpgradeScreen's
                // object as the one to notify.
                timerText.Object.AddComponent<Timer>(tm => { tm.timeText = timerText; tm.notifyObject = us.Object; });
                us.upgradingButtons[k] = progress;
                progress.Object.SetActive(false);
            }
        }
        UiTheme.Text(grid, "TierHint", new UiBox(Vector2.Zero, G(625, 905), new Vector2(1100, 50)), new TextStyle(32, Muted, 0), "UPGRADE LOCKED HINT");
    }

    static void BuildBuyPanel(SceneObject card, UpgradeScreen us, SceneObject root)
    {
        var panel = UiTheme.Image(card, "BuyPanel", UiBox.TopLeft(1500, 560, 520, 800), Cell, UiSprites.RoundedRect).Object;
        us.buyPanel = panel;
        us.selectedTitle = UiTheme.Text(panel, "SelectedTitle", UiBox.TopLeft(260, 60, 480, 80), new TextStyle(50, UiTheme.Cream, 5), "");

        var timed = UiTheme.Button(panel, "BuyTimerButton", new UiBox(Vector2.Zero, new Vector2(260, 230), new Vector2(440, 170)), "", Green, null, 48f);
        // The built-in caption is hidden because the label, currency icon and amount are separate
        // elements laid over the button.
        timed.Object.FindChild("Text")!.SetActive(false);
        UiTheme.Text(timed.Object, "Label", UiBox.TopLeft(220, 48, 400, 60), new TextStyle(44, Rgba.White, 4), "TIMED UPGRADE");
        // The cash and gold icons sit on the same spot and both start active, so the screen has to
        // switch between them through these two fields.
        us.timeredPriceCashIcon = UiTheme.Disc(timed.Object, "CashIcon", UiBox.TopLeft(140, 118, 66, 66), Green, "$", 40);
        us.timeredPriceGoldIcon = UiTheme.Disc(timed.Object, "GoldIcon", UiBox.TopLeft(140, 118, 66, 66), Gold, "G", 36);
        // Slot 1 is the timed price and slot 0 the instant one, the reverse of the order they are
        // built in.
        us.buyButtonAmount[1] = UiTheme.Text(timed.Object, "Amount", UiBox.TopLeft(270, 118, 200, 70), new TextStyle(56, Rgba.White, 5), "", TextAlign.Left);
        timed.OnClick += () => us.BuyTimeredUpgrade();

        var instant = UiTheme.Button(panel, "BuyInstantButton", new UiBox(Vector2.Zero, new Vector2(260, 440), new Vector2(440, 170)), "", UiTheme.Primary, null, 48f);
        instant.Object.FindChild("Text")!.SetActive(false);
        UiTheme.Text(instant.Object, "Label", UiBox.TopLeft(220, 48, 400, 60), new TextStyle(44, Rgba.White, 4), "INSTANT UPGRADE");
        UiTheme.Disc(instant.Object, "GoldIcon", UiBox.TopLeft(140, 118, 66, 66), Gold, "G", 36);
        us.buyButtonAmount[0] = UiTheme.Text(instant.Object, "Amount", UiBox.TopLeft(270, 118, 200, 70), new TextStyle(56, Rgba.White, 5), "", TextAlign.Left);
        instant.OnClick += () => us.BuyInstantUpgrade();

        // A running upgrade covers both offers with its countdown and the finish-now button.
        var progress = UiTheme.Image(panel, "UpgradeInProgress", new UiBox(Vector2.Zero, new Vector2(260, 335), new Vector2(470, 400)), UiTheme.Ink, UiSprites.RoundedRect, touchTarget: true);
        UiTheme.Text(progress.Object, "Label", UiBox.TopLeft(235, 60, 420, 70), new TextStyle(50, UiTheme.Cream, 5), "UPGRADING");
        var timerText = UiTheme.Text(progress.Object, "Timer", UiBox.TopLeft(235, 160, 420, 110), new TextStyle(96, UiTheme.Primary, 7), "");
        timerText.Object.AddComponent<Timer>(tm => { tm.timeText = timerText; tm.notifyObject = us.Object; });
        var finish = UiTheme.Button(progress.Object, "FinishNowButton", new UiBox(Vector2.Zero, new Vector2(235, 305), new Vector2(380, 120)), "", Gold, null, 48f);
        finish.Object.FindChild("Text")!.SetActive(false);
        UiTheme.Text(finish.Object, "Label", UiBox.TopLeft(150, 60, 220, 70), new TextStyle(44, Rgba.White, 5), "FINISH NOW");
        UiTheme.Disc(finish.Object, "GoldIcon", UiBox.TopLeft(295, 60, 60, 60), Gold, "G", 34);
        // The price is fixed text with no reference kept, so it has to be changed by hand if
        // BuyInstantComplete charges a different amount.
        UiTheme.Text(finish.Object, "Amount", UiBox.TopLeft(345, 60, 40, 70), new TextStyle(50, Rgba.White, 5), "").Text = "1";
        finish.OnClick += () => us.BuyInstantComplete();
        us.goldButton = finish.Object;
        us.upgradeInProgress = progress.Object;
        progress.Object.SetActive(false);

        var done = UiTheme.Text(panel, "PurchasedMessage", UiBox.TopLeft(260, 610, 480, 70), new TextStyle(48, UiTheme.Cash, 5), "UPGRADE PURCHASED");
        us.purchasedMessage = done.Object;
        done.Object.SetActive(false);
        us.messageText = UiTheme.Text(panel, "Message", UiBox.TopLeft(260, 700, 480, 90), new TextStyle(34, UiTheme.Warning, 3), "");
        us.messageText.Object.SetActive(false);

        // Hints: the first purchase, what a purchase at once gives, and finishing a timer at once.
        us.hintArrows[0] = UiTheme.Disc(panel, "HintArrow0", UiBox.TopLeft(40, 150, 70, 70), UiTheme.Primary, "↓", 46);
        us.hintArrows[1] = UiTheme.Disc(panel, "HintArrow1", UiBox.TopLeft(40, 360, 70, 70), UiTheme.Primary, "↓", 46);
        us.hintArrows[2] = UiTheme.Disc(panel, "HintArrow2", UiBox.TopLeft(40, 372, 70, 70), UiTheme.Primary, "↓", 46);
        // The loop runs over the whole array, so every slot must have been filled above; an added
        // slot left empty would throw here.
        foreach (var h in us.hintArrows) h!.SetActive(false);

        // Every stat at the top: the offer to sign someone new instead.
        var full = UiTheme.Image(card, "SignNewPlayer", UiBox.TopLeft(1500, 560, 520, 800), Cell, UiSprites.RoundedRect).Object;
        UiTheme.Text(full, "Label", UiBox.TopLeft(260, 300, 460, 80), new TextStyle(50, Gold, 5), "FULLY UPGRADED");
        var sign = UiTheme.Button(full, "SignNewPlayerButton", new UiBox(Vector2.Zero, new Vector2(260, 460), new Vector2(420, 130)), "SIGN NEW PLAYER", Green, null, 46);
        sign.OnClick += () => { us.PlaySelectSound(); root.SetActive(false); };
        // Despite the field's name this is the whole panel, so switching it shows or hides the
        // label and button together.
        us.signNewPlayerButton = full;
        full.SetActive(false);

        // Too little cash: gold makes up the difference.
        var shade = UiTheme.Image(card, "CurrencyExchangeBox", new UiBox(Vector2.Zero, new Vector2(900, 490), new Vector2(1800, 980)), UiTheme.Dimmer, UiSprites.RoundedRect, touchTarget: true);
        var ex = UiTheme.Image(shade.Object, "Dialog", UiBox.TopLeft(900, 490, 820, 420), UiTheme.Ink, UiSprites.RoundedRect);
        ex.RaycastTarget = true;
        UiTheme.Text(ex.Object, "Title", UiBox.TopLeft(410, 70, 740, 80), new TextStyle(58, UiTheme.Cream, 5), "NOT ENOUGH CASH");
        UiTheme.Disc(ex.Object, "CashIcon", UiBox.TopLeft(330, 175, 70, 70), Green, "$", 42);
        var cash = UiTheme.Text(ex.Object, "CashAmount", UiBox.TopLeft(460, 175, 200, 80), new TextStyle(58, Rgba.White, 5), "", TextAlign.Left);
        var buy = UiTheme.Button(ex.Object, "ExchangeButton", new UiBox(Vector2.Zero, new Vector2(260, 325), new Vector2(380, 120)), "", UiTheme.Primary, null, 48f);
        buy.Object.FindChild("Text")!.SetActive(false);
        UiTheme.Text(buy.Object, "Label", UiBox.TopLeft(140, 60, 220, 70), new TextStyle(40, Rgba.White, 4), "EXCHANGE GOLD");
        UiTheme.Disc(buy.Object, "GoldIcon", UiBox.TopLeft(280, 60, 60, 60), Gold, "G", 34);
        var gold = UiTheme.Text(buy.Object, "GoldAmount", UiBox.TopLeft(340, 60, 70, 70), new TextStyle(48, Rgba.White, 5), "", TextAlign.Left);
        // The component sits on the shade, not the dialog, and is created before the two buttons
        // because their handlers are bound to this instance.
        var exchange = shade.Object.AddComponent<CurrencyExchangeBox>(b => { b.cashAmount = cash; b.goldAmount = gold; });
        buy.OnClick += exchange.ExchangeOnClick;
        var no = UiTheme.Button(ex.Object, "CloseExchangeButton", new UiBox(Vector2.Zero, new Vector2(620, 325), new Vector2(300, 120)), "CLOSE", UiTheme.Backdrop, null, 44);
        no.OnClick += exchange.CloseCurrencyExchangeBox;
        us.currencyExchangeBox = exchange;
        shade.Object.SetActive(false);
    }



}

using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The upgrade screen as a full-screen panel over the menu, opened from the tournament view's player cards.</summary>
public static class UpgradePanelBuilder
{
    static readonly Rgba Panel = UiTheme.Panel, Cell = UiTheme.Raised, Band = UiTheme.Accent, Green = UiTheme.Go, Gold = UiTheme.Gold,
        Red = UiTheme.Danger, Muted = UiTheme.Soft;

    static readonly string[] StatTerms = { "SPEED", "JUMP", "SHOOTING", "DEFENSE" };

    /// <summary>Builds the panel (hidden) as an overlay of the menu and hooks the view's upgrade buttons to it.</summary>
    public static UpgradeScreen Build(GameHost host, TournamentView? view)
    {
        var overlay = UiTheme.Overlay(host, "Screen_Upgrade", Vector2.Zero);
        var root = overlay.Root;
        root.AddComponent<Players>();
        var us = root.AddComponent<UpgradeScreen>();

        var card = UiTheme.Card(overlay.Card, "Card", UiBox.At(0.5f, 0.5f, 1800, 980));

        // Heading: title, player, ability total, wallet and the close button.
        var heading = Box(card, "HeadingBox", new Vector2(900, 68), new Vector2(1760, 112), Band).Object;
        Text(heading, "Title", new Vector2(330, 56), new Vector2(420, 90), "UPGRADE PLAYER", 58, Rgba.White, 6);
        us.playerName = Text(heading, "PlayerName", new Vector2(760, 56), new Vector2(420, 84), "", 54, Gold, 6);
        var total = Box(heading, "TotalBox", new Vector2(1180, 56), new Vector2(300, 84), UiFactory.Ink);
        Text(total.Object, "Label", new Vector2(95, 42), new Vector2(170, 70), "ABILITY TOTAL", 36, Muted, 0);
        us.bballValue = Text(total.Object, "BballValue", new Vector2(225, 42), new Vector2(130, 76), "", 56, Rgba.White, 5);
        Badge(heading, "CashIcon", new Vector2(1370, 56), 58, Green, "$", 36);
        us.topCash = Text(heading, "Cash", new Vector2(1470, 56), new Vector2(140, 64), "", 40, Rgba.White, 4, TextAlign.Left);
        Badge(heading, "GoldIcon", new Vector2(1560, 56), 58, Gold, "G", 32);
        us.topGold = Text(heading, "Gold", new Vector2(1640, 56), new Vector2(100, 64), "", 40, Gold, 4, TextAlign.Left);
        var close = UiFactory.Button(heading, "CloseUpgradeButton", Vector2.Zero, new Vector2(1712, 56), new Vector2(76, 76), "", Red, fontSize: 46);
        close.Object.FindChild("Text")!.GetComponent<UIText>()!.Text = "X";
        close.OnClick += () => { us.PlaySelectSound(); root.SetActive(false); };

        BuildGrid(card, us);
        BuildBuyPanel(card, us, root);

        if (view != null) Hook(view, us);
        root.SetActive(false);
        return us;
    }

    /// <summary>The view's upgrade buttons open the screen for their card's player; closing it refreshes the view.</summary>
    static void Hook(TournamentView view, UpgradeScreen us)
    {
        for (int role = 0; role < 2; role++)
        {
            int r = role;
            var button = view.upgradeButtons[role]?.GetComponent<UIButton>();
            if (button == null) continue;
            button.OnClick += () =>
            {
                var pd = view.playerDetails;
                bool female = pd?.showingFemales ?? false;
                int num = r == 0 ? Players.GetActiveStarterNum(female) : Players.GetActiveBackupNum(female);
                if (num < 0) return;
                us.OpenFor(female, r == 1, num);
            };
        }
        us.onClosed = () => { if (view.Object.ActiveInHierarchy) view.UpgradeWasCompleted(); };
    }

    const float GridLeft = 520f, ColStep = 145f, RowTop = 300f, RowStep = 160f;

    static void BuildGrid(SceneObject card, UpgradeScreen us)
    {
        var grid = Box(card, "LevelGrid", new Vector2(625, 560), new Vector2(1170, 800), Cell.WithAlpha(0.6f)).Object;
        Vector2 G(float x, float y) => new(x - 40f, y - 160f); // card coordinates into the grid's own
        for (int i = 0; i < 5; i++)
        {
            var at = G(GridLeft + i * ColStep, 197);
            var lockBand = Box(grid, "LockIcon" + i, at, new Vector2(136, 56), UiFactory.Orange);
            us.lockIcons[i] = lockBand.Object;
            lockBand.Object.SetActive(false);
            var head = Text(grid, "LevelHead" + i, at, new Vector2(130, 50), "LEVEL", 32, UiFactory.Cream, 4);
            int n = i + 1;
            head.EditHook = s => s + " " + n;
            head.Refresh();
        }
        for (int t = 0; t < 4; t++)
        {
            float y = RowTop + t * RowStep;
            var label = Box(grid, "Stat" + t, G(255, y), new Vector2(330, 130), Panel);
            Text(label.Object, "Name", new Vector2(110, 65), new Vector2(190, 80), StatTerms[t], 50, UiFactory.Cream, 5);
            var valueBox = Box(label.Object, "ValueBox", new Vector2(255, 65), new Vector2(110, 90), UiFactory.Ink);
            us.statValues[t] = Text(valueBox.Object, "Value", new Vector2(55, 45), new Vector2(100, 80), "", 50, Gold, 4);
            for (int i = 0; i < 5; i++)
            {
                int k = t * 5 + i, type = t;
                var at = G(GridLeft + i * ColStep, y);
                var mark = Box(grid, "Owned" + k, at, new Vector2(130, 130), Green);
                Text(mark.Object, "Star", new Vector2(65, 65), new Vector2(120, 110), "", 70, Gold, 6).Text = "★";
                us.owned[k] = mark.Object;
                mark.Object.SetActive(false);
                var b = UiFactory.Button(grid, "LevelButton" + k, Vector2.Zero, at, new Vector2(130, 130), "", us.unselectedTypeColor, fontSize: 56);
                b.Object.FindChild("Text")!.GetComponent<UIText>()!.Text = "+" + (i + 1);
                b.OnClick += () => us.SelectUpgradeFromButton(type);
                us.buttons[k] = b;
                var progress = UiFactory.Image(b.Object, "Upgrading", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130), us.unselectedTypeColor, UiSprites.RoundedRect);
                progress.RaycastTarget = false;
                Text(progress.Object, "Label", new Vector2(65, 36), new Vector2(118, 40), "UPGRADING", 28, UiFactory.Cream, 3);
                var timerText = Text(progress.Object, "Text", new Vector2(65, 86), new Vector2(118, 50), "", 36, Rgba.White, 4);
                timerText.Object.AddComponent<Timer>(tm => { tm.timeText = timerText; tm.notifyObject = us.Object; });
                us.upgradingButtons[k] = progress;
                progress.Object.SetActive(false);
            }
        }
        Text(grid, "TierHint", G(625, 905), new Vector2(1100, 50), "UPGRADE LOCKED HINT", 32, Muted, 0);
    }

    static void BuildBuyPanel(SceneObject card, UpgradeScreen us, SceneObject root)
    {
        var panel = Box(card, "BuyPanel", new Vector2(1500, 560), new Vector2(520, 800), Cell).Object;
        us.buyPanel = panel;
        us.selectedTitle = Text(panel, "SelectedTitle", new Vector2(260, 60), new Vector2(480, 80), "", 50, UiFactory.Cream, 5);

        var timed = UiFactory.Button(panel, "BuyTimerButton", Vector2.Zero, new Vector2(260, 230), new Vector2(440, 170), "", Green);
        timed.Object.FindChild("Text")!.SetActive(false);
        Text(timed.Object, "Label", new Vector2(220, 48), new Vector2(400, 60), "TIMED UPGRADE", 44, Rgba.White, 4);
        us.timeredPriceCashIcon = Badge(timed.Object, "CashIcon", new Vector2(140, 118), 66, Green, "$", 40);
        us.timeredPriceGoldIcon = Badge(timed.Object, "GoldIcon", new Vector2(140, 118), 66, Gold, "G", 36);
        us.buyButtonAmount[1] = Text(timed.Object, "Amount", new Vector2(270, 118), new Vector2(200, 70), "", 56, Rgba.White, 5, TextAlign.Left);
        timed.OnClick += () => us.BuyTimeredUpgrade();

        var instant = UiFactory.Button(panel, "BuyInstantButton", Vector2.Zero, new Vector2(260, 440), new Vector2(440, 170), "", UiFactory.Orange);
        instant.Object.FindChild("Text")!.SetActive(false);
        Text(instant.Object, "Label", new Vector2(220, 48), new Vector2(400, 60), "INSTANT UPGRADE", 44, Rgba.White, 4);
        Badge(instant.Object, "GoldIcon", new Vector2(140, 118), 66, Gold, "G", 36);
        us.buyButtonAmount[0] = Text(instant.Object, "Amount", new Vector2(270, 118), new Vector2(200, 70), "", 56, Rgba.White, 5, TextAlign.Left);
        instant.OnClick += () => us.BuyInstantUpgrade();

        // A running upgrade covers both offers with its countdown and the finish-now button.
        var progress = UiFactory.Image(panel, "UpgradeInProgress", Vector2.Zero, new Vector2(260, 335), new Vector2(470, 400), UiFactory.Ink, UiSprites.RoundedRect);
        Text(progress.Object, "Label", new Vector2(235, 60), new Vector2(420, 70), "UPGRADING", 50, UiFactory.Cream, 5);
        var timerText = Text(progress.Object, "Timer", new Vector2(235, 160), new Vector2(420, 110), "", 96, UiFactory.Orange, 7);
        timerText.Object.AddComponent<Timer>(tm => { tm.timeText = timerText; tm.notifyObject = us.Object; });
        var finish = UiFactory.Button(progress.Object, "FinishNowButton", Vector2.Zero, new Vector2(235, 305), new Vector2(380, 120), "", Gold);
        finish.Object.FindChild("Text")!.SetActive(false);
        Text(finish.Object, "Label", new Vector2(150, 60), new Vector2(220, 70), "FINISH NOW", 44, Rgba.White, 5);
        Badge(finish.Object, "GoldIcon", new Vector2(295, 60), 60, Gold, "G", 34);
        Text(finish.Object, "Amount", new Vector2(345, 60), new Vector2(40, 70), "", 50, Rgba.White, 5).Text = "1";
        finish.OnClick += () => us.BuyInstantComplete();
        us.goldButton = finish.Object;
        us.upgradeInProgress = progress.Object;
        progress.Object.SetActive(false);

        var done = Text(panel, "PurchasedMessage", new Vector2(260, 610), new Vector2(480, 70), "UPGRADE PURCHASED", 48, Rgba.FromHex("#7FE09A"), 5);
        us.purchasedMessage = done.Object;
        done.Object.SetActive(false);
        us.messageText = Text(panel, "Message", new Vector2(260, 700), new Vector2(480, 90), "", 34, Rgba.FromHex("#FF8A7F"), 3);
        us.messageText.Object.SetActive(false);

        // Hints: the first purchase, what a purchase at once gives, and finishing a timer at once.
        us.hintArrows[0] = Badge(panel, "HintArrow0", new Vector2(40, 150), 70, UiFactory.Orange, "↓", 46);
        us.hintArrows[1] = Badge(panel, "HintArrow1", new Vector2(40, 360), 70, UiFactory.Orange, "↓", 46);
        us.hintArrows[2] = Badge(panel, "HintArrow2", new Vector2(40, 372), 70, UiFactory.Orange, "↓", 46);
        foreach (var h in us.hintArrows) h!.SetActive(false);

        // Every stat at the top: the offer to sign someone new instead.
        var full = Box(card, "SignNewPlayer", new Vector2(1500, 560), new Vector2(520, 800), Cell).Object;
        Text(full, "Label", new Vector2(260, 300), new Vector2(460, 80), "FULLY UPGRADED", 50, Gold, 5);
        var sign = UiFactory.Button(full, "SignNewPlayerButton", Vector2.Zero, new Vector2(260, 460), new Vector2(420, 130), "SIGN NEW PLAYER", Green, fontSize: 46);
        sign.OnClick += () => { us.PlaySelectSound(); root.SetActive(false); };
        us.signNewPlayerButton = full;
        full.SetActive(false);

        // Too little cash: gold makes up the difference.
        var shade = UiFactory.Image(card, "CurrencyExchangeBox", Vector2.Zero, new Vector2(900, 490), new Vector2(1800, 980), UiTheme.Dimmer, UiSprites.RoundedRect);
        var ex = Box(shade.Object, "Dialog", new Vector2(900, 490), new Vector2(820, 420), UiFactory.Ink);
        ex.RaycastTarget = true;
        Text(ex.Object, "Title", new Vector2(410, 70), new Vector2(740, 80), "NOT ENOUGH CASH", 58, UiFactory.Cream, 5);
        Badge(ex.Object, "CashIcon", new Vector2(330, 175), 70, Green, "$", 42);
        var cash = Text(ex.Object, "CashAmount", new Vector2(460, 175), new Vector2(200, 80), "", 58, Rgba.White, 5, TextAlign.Left);
        var buy = UiFactory.Button(ex.Object, "ExchangeButton", Vector2.Zero, new Vector2(260, 325), new Vector2(380, 120), "", UiFactory.Orange);
        buy.Object.FindChild("Text")!.SetActive(false);
        Text(buy.Object, "Label", new Vector2(140, 60), new Vector2(220, 70), "EXCHANGE GOLD", 40, Rgba.White, 4);
        Badge(buy.Object, "GoldIcon", new Vector2(280, 60), 60, Gold, "G", 34);
        var gold = Text(buy.Object, "GoldAmount", new Vector2(340, 60), new Vector2(70, 70), "", 48, Rgba.White, 5, TextAlign.Left);
        var exchange = shade.Object.AddComponent<CurrencyExchangeBox>(b => { b.cashAmount = cash; b.goldAmount = gold; });
        buy.OnClick += exchange.ExchangeOnClick;
        var no = UiFactory.Button(ex.Object, "CloseExchangeButton", Vector2.Zero, new Vector2(620, 325), new Vector2(300, 120), "CLOSE", UiFactory.Navy, fontSize: 44);
        no.OnClick += exchange.CloseCurrencyExchangeBox;
        us.currencyExchangeBox = exchange;
        shade.Object.SetActive(false);
    }

    static UIText Text(SceneObject parent, string name, Vector2 at, Vector2 size, string term, float fontSize, Rgba color, float outline = 0f, TextAlign align = TextAlign.Center)
    {
        var t = UiFactory.Label(parent, name, Vector2.Zero, at, size, "", fontSize, color, bold: true, align: align);
        if (term.Length > 0) t.Term = term;
        t.ShrinkToFit = true;
        if (outline > 0) { t.OutlineWidth = outline; t.OutlineColor = UiFactory.Ink; }
        return t;
    }

    static UIImage Box(SceneObject parent, string name, Vector2 at, Vector2 size, Rgba color)
    {
        var i = UiFactory.Image(parent, name, Vector2.Zero, at, size, color, UiSprites.RoundedRect);
        i.RaycastTarget = false;
        return i;
    }

    /// <summary>A disc with a dark outline and a short label on it; "$" and "G" are the game's cash and gold icons.</summary>
    static SceneObject Badge(SceneObject parent, string name, Vector2 at, float size, Rgba color, string text, float fontSize)
    {
        if (text is "$" or "G") return UiTheme.Icon(parent, name, UiBox.TopLeft(at.X, at.Y, size * 1.1f, size * 1.1f), text == "$" ? UiTheme.CashIcon : UiTheme.GoldIcon).Object;
        var o = UiFactory.Image(parent, name, Vector2.Zero, at, new Vector2(size, size), UiFactory.Ink, UiSprites.Circle);
        o.RaycastTarget = false;
        var face = UiFactory.Image(o.Object, "Face", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size - 10, size - 10), color, UiSprites.Circle);
        face.RaycastTarget = false;
        var t = UiFactory.Label(o.Object, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), text, fontSize, Rgba.White, bold: true);
        t.OutlineWidth = 3; t.OutlineColor = UiFactory.Ink;
        return o.Object;
    }
}

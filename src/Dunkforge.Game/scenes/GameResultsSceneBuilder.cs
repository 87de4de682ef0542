/*
 * Builds the match results scene and hands control to its components. Build makes the backdrop and
 * a canvas, adds the GameResults component early, then fills that component's fields with the
 * objects it creates and binds buttons to its handlers. The rows, totals and claim buttons are
 * stacked by a running y that moves down the box as blocks are added. Modal makes the one-button
 * message boxes, and BuildLevelUp wraps an overlay around its own LevelUpScreen component, with
 * Reward laying out the prizes. RegisterTexts supplies wordings for the terms that the builders
 * pass by key.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// "GameResults": the court behind a dimmed veil, the results box (score header, one row per prize, the counting
/// totals, claim and double-by-video controls), the doubled-rewards message, the replay box, the level-up overlay
/// and the remove-ads offer. <see cref="GameResults"/> drives it.
/// </summary>
public static class GameResultsSceneBuilder
{

    /// <summary>
    /// Each entry is a key, a Chinese wording and an English wording. The builders pass the key, so
    /// renaming one means renaming it at its uses too. RESULTS CONTINUE serves four buttons in this
    /// class, so a new wording changes them together.
    /// </summary>
    [ResetOnBoot]
    static void RegisterTexts()
    {
        // Both wordings end in a colon, and the English one in a space as well, so a figure can be
        // joined straight on.
        Localization.Add("THREE POINTERS", "三分球:", "3-PT: ");
        Localization.Add("SCORE", "得分", "SCORE");
        Localization.Add("RESULTS TITLE", "比赛结算", "MATCH RESULTS");
        Localization.Add("RESULTS WIN", "你赢了！", "YOU WIN!");
        Localization.Add("RESULTS LOSS", "你输了", "YOU LOST");
        Localization.Add("RESULTS CHAMPIONS", "冠军！", "CHAMPIONS!");
        Localization.Add("REWARD PEGCHUTE", "弹珠台次数", "PEG-BOARD DROPS");
        Localization.Add("RESULTS SHOOTING", "投篮", "SHOOTING");
        Localization.Add("RESULTS REBOUNDS", "篮板", "REBOUNDS");
        Localization.Add("RESULTS BLOCKS", "盖帽", "BLOCKS");
        Localization.Add("RESULTS STEALS", "抢断", "STEALS");
        Localization.Add("RESULTS GAME TIME", "比赛用时", "GAME TIME");
        Localization.Add("RESULTS WIN MARGIN", "净胜分", "WIN MARGIN");
        Localization.Add("RESULTS CHAMPION", "冠军奖励", "CHAMPION PRIZE");
        Localization.Add("RESULTS TOTAL", "总计", "TOTAL");
        Localization.Add("RESULTS CLAIM", "领取", "CLAIM");
        Localization.Add("RESULTS DOUBLE", "看视频 奖励翻倍", "WATCH VIDEO: DOUBLE REWARDS");
        Localization.Add("RESULTS DOUBLED", "奖励翻倍！", "REWARDS DOUBLED!");
        Localization.Add("RESULTS DOUBLED BODY", "本场比赛的现金和经验再发放一次。", "This match's cash and experience are paid once more.");
        Localization.Add("RESULTS CONTINUE", "继续", "CONTINUE");
        Localization.Add("RESULTS REPLAY", "精彩回放", "REPLAY");
        Localization.Add("LEVEL UP!", "升级了！", "LEVEL UP!");
        Localization.Add("LEVEL REWARDS", "等级奖励", "LEVEL REWARDS");
        Localization.Add("REMOVE ADS OFFER", "不想看广告？在商店里可以去除广告。", "Tired of adverts? You can remove them in the store.");
    }

    /// <summary>
    /// Returns nothing: the result is the objects added to the host and the references stored on
    /// the GameResults component. That component reaches the screen through these fields, so a
    /// control that is renamed or moved must still be assigned here.
    /// </summary>
    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        AudioObjects.Ensure(host);
        CommonObjects.AddCamera(host, UiTheme.Backdrop);
        var tournaments = host.CreateObject("Tournaments").AddComponent<Tournaments>();
        MenuBackdrop.Build(host, Tournaments.GetCurrentTournamentNum());

        var canvas = UiTheme.Canvas(host, "Canvas");
        // Added to the canvas ahead of the box, so the veil covers the backdrop at 55 percent and
        // leaves the later siblings undimmed.
        UiTheme.Fill(canvas, "Veil").AddComponent<UIImage>(i => i.Color = UiTheme.Ink.WithAlpha(0.55f));

        var r = host.CreateObject("GameResults").AddComponent<GameResults>();
        r.tournaments = tournaments;

        // The results box: an opaque card whose height follows the rows it shows.
        var box = UiTheme.Card(canvas, "MsgBox", UiBox.At(0.5f, 0.5f, 1180, 1000).Move(0, 12));
        r.msgBox = box;
        // Anchored to the box's top edge with no offset, the 96-high band lies half above the box
        // and half inside it. It ends 48 units down, and the header starts at 130 - 65 = 65, which
        // leaves 17 units between them.
        var title = UiTheme.Image(box, "TitleBox", new UiBox(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(560, 96)), UiTheme.Primary, UiSprites.RoundedRect);
        title.PreserveAspect = false;
        r.resultTitleBand = title;
        r.resultTitle = UiTheme.Text(title.Object, "Title", UiBox.At(0.5f, 0.5f, 520, 84), UiTheme.Title.Sized(56).Outlined(5), "RESULTS TITLE");

        var header = UiTheme.Card(box, "Header", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(1100, 130)), UiTheme.Ink);
        // UiTheme.Label takes literal text, empty here because names and scores are filled in
        // later, while UiTheme.Text takes a term from the string table.
        r.p1Name = UiTheme.Label(header, "P1Name", new UiBox(new Vector2(0f, 0.5f), new Vector2(210, 0), new Vector2(360, 90)), UiTheme.Title.Sized(54).Colored(UiTheme.Primary).Outlined(5), "");
        r.p1Score = UiTheme.Label(header, "P1Score", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(-80, 0), new Vector2(130, 110)), UiTheme.Title.Sized(88), "");
        r.headerDash = UiTheme.Label(header, "Dash", UiBox.At(0.5f, 0.5f, 40, 110), UiTheme.Title.Sized(80).Colored(UiTheme.Highlight).Outlined(5), "-").Object;
        r.p2Score = UiTheme.Label(header, "P2Score", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(80, 0), new Vector2(130, 110)), UiTheme.Title.Sized(88), "");
        r.p2Name = UiTheme.Label(header, "P2Name", new UiBox(new Vector2(1f, 0.5f), new Vector2(-210, 0), new Vector2(360, 90)), UiTheme.Title.Sized(54).Colored(UiTheme.PlayerOne).Outlined(5), "");
        // Occupies the header's centre, where the scores and the dash also sit, so it must not
        // show together with them. It starts hidden, and the dash is kept as an object so that it
        // can be switched off as well.
        r.practiceLabel = UiTheme.Text(header, "PracticeLabel", UiBox.At(0.5f, 0.5f, 1000, 100), UiTheme.Title.Sized(70).Colored(UiTheme.Highlight), "PRACTICE").Object;
        r.practiceLabel.SetActive(false);

        // One row per prize.
        float y = 216;
        // From here y is the distance from the box's top to the next free block. Its first value
        // is kept on the component, and with rowObjects it gives the start and the order of the
        // stack.
        r.rowsTop = y;
        // Alternates the row colours: rows 0, 2 and 4 take Raised, and rows 1, 3 and 5 take Track.
        int k = 0;
        (UIText stat, UIText prize, SceneObject row) Row(string name, string term)
        {
            // A 64-high card centred at y + 34 fits a 72-unit step with 8 units between rows. The
            // first row runs from 218 to 282 and the second starts at 290.
            var row = UiTheme.Card(box, name + "Row", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, y + 34), new Vector2(1080, 64)), k++ % 2 == 0 ? UiTheme.Raised : UiTheme.Track);
            y += 72;
            // The list is kept in screen order, top to bottom: the six prize rows and then the
            // champion row.
            r.rowObjects.Add(row);
            UiTheme.Text(row, "Label", new UiBox(new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(340, 64)), RowText, term, TextAlign.Left);
            var stat = UiTheme.Label(row, "Stat", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(10, 0), new Vector2(440, 64)), RowText.Colored(UiTheme.Highlight), "");
            // Right-aligned in a box that ends 50 units from the row's edge, just before the cash
            // icon, so longer figures grow to the left and not into the icon.
            var prize = UiTheme.Label(row, "Prize", new UiBox(new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(200, 64)), RowText.Sized(44), "", TextAlign.Right);
            UiTheme.Icon(row, "CashIcon", new UiBox(new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(52, 52)), UiTheme.CashIcon);
            // The row is returned along with its two texts because the win margin needs a
            // reference of its own, which lets that row be switched separately. The other callers
            // discard it.
            return (stat, prize, row);
        }
        (r.shootingStat, r.shootingPrize, _) = Row("Shooting", "RESULTS SHOOTING");
        (r.reboundsStat, r.reboundsPrize, _) = Row("Rebounds", "RESULTS REBOUNDS");
        (r.blocksStat, r.blocksPrize, _) = Row("Blocks", "RESULTS BLOCKS");
        (r.stealsStat, r.stealsPrize, _) = Row("Steals", "RESULTS STEALS");
        (r.secondsStat, r.secondsPrize, _) = Row("Seconds", "RESULTS GAME TIME");
        (r.winMarginStat, r.winMarginPrize, r.winMarginRow) = Row("WinMargin", "RESULTS WIN MARGIN");

        // The champion row: trophy, experience and cash.
        var champ = UiTheme.Card(box, "ChampionRow", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, y + 34), new Vector2(1080, 64)), UiTheme.TrophyBand);
        // By now y is 216 + 6 * 72 = 648, so this row is centred at 682. It is made without Row
        // because it holds two prizes and no stat, but it still joins rowObjects and takes the
        // same 72-unit step.
        r.championRow = champ;
        r.rowObjects.Add(champ);
        UiTheme.Icon(champ, "Trophy", new UiBox(new Vector2(0f, 0.5f), new Vector2(44, 0), new Vector2(58, 58)), GameResultsIcons.Trophy);
        r.rowPrize = UiTheme.Text(champ, "Label", new UiBox(new Vector2(0f, 0.5f), new Vector2(250, 0), new Vector2(300, 64)), RowText.Colored(UiTheme.Gold), "RESULTS CHAMPION", TextAlign.Left);
        r.championXpPrize = UiTheme.Label(champ, "XpPrize", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(180, 64)), RowText.Sized(44), "", TextAlign.Right);
        UiTheme.Icon(champ, "XpIcon", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(185, 0), new Vector2(52, 52)), GameResultsIcons.Xp);
        r.championCashPrize = UiTheme.Label(champ, "CashPrize", new UiBox(new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(200, 64)), RowText.Sized(44), "", TextAlign.Right);
        UiTheme.Icon(champ, "CashIcon", new UiBox(new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(52, 52)), UiTheme.CashIcon);
        y += 72;

        // The totals: each figure right of its own icon, none running into the next.
        var totals = UiTheme.Card(box, "Totals", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, y + 56), new Vector2(1100, 104)), UiTheme.Ink);
        // Measured from the left of the 1100-wide card, the experience figure covers 345 to 535,
        // the gold icon 553 to 617, the gold figure 625 to 755, the cash icon 762 to 838 and the
        // cash figure 845 to 1085. Some gaps are just 7 units, so widening one column means moving
        // its neighbours.
        r.totalsBox = totals;
        UiTheme.Text(totals, "Label", new UiBox(new Vector2(0f, 0.5f), new Vector2(130, 0), new Vector2(200, 80)), UiTheme.Title.Sized(50).Colored(UiTheme.Gold).Outlined(5), "RESULTS TOTAL", TextAlign.Left);
        UiTheme.Icon(totals, "XpIcon", new UiBox(new Vector2(0f, 0.5f), new Vector2(300, 0), new Vector2(72, 72)), GameResultsIcons.Xp);
        r.totalXp = UiTheme.Label(totals, "TotalXp", new UiBox(new Vector2(0f, 0.5f), new Vector2(440, 0), new Vector2(190, 86)), TotalText, "", TextAlign.Left);
        var goldIcon = UiTheme.Icon(totals, "GoldIcon", new UiBox(new Vector2(0f, 0.5f), new Vector2(585, 0), new Vector2(64, 64)), UiTheme.GoldIcon);
        // Gold is the one total whose icon is kept along with its figure, so the pair can be
        // switched together.
        r.totalGoldIcon = goldIcon.Object;
        r.totalGold = UiTheme.Label(totals, "TotalGold", new UiBox(new Vector2(0f, 0.5f), new Vector2(690, 0), new Vector2(130, 86)), TotalText.Sized(56).Colored(UiTheme.Gold), "", TextAlign.Left);
        UiTheme.Icon(totals, "CashIcon", new UiBox(new Vector2(1f, 0.5f), new Vector2(-300, 0), new Vector2(76, 76)), UiTheme.CashIcon);
        r.totalCash = UiTheme.Label(totals, "TotalCash", new UiBox(new Vector2(1f, 0.5f), new Vector2(-135, 0), new Vector2(240, 86)), TotalText, "", TextAlign.Left);
        // The coins that pop while the cash counts up rise from the cash icon itself.
        var anims = UiTheme.Rect(totals, "CurrencyAnims", new UiBox(new Vector2(1f, 0.5f), new Vector2(-300, 0), new Vector2(10, 10)));
        // The holder repeats the cash icon's anchor and offset, which puts the coins at (-20,
        // -14), (0, -2) and (20, 10) from the icon's centre. If the icon moves, move this holder
        // with it.
        r.currencyAnims = anims;
        for (int i = 0; i < 3; i++)
            UiTheme.Icon(anims, "Coin" + i, new UiBox(new Vector2(0.5f, 0.5f), new Vector2(-20 + i * 20, -14 + i * 12), new Vector2(44, 44)), UiTheme.CashIcon);
        // The step is the 104-high card plus 8 units. It takes y from 720 to 832, which centres
        // the claim buttons at 896 and ends them at 956, inside the 1000-high box.
        y += 112;

        // The doubled totals, shown after the video.
        var xpDoubled = UiTheme.Card(totals, "XpDoubledBox", new UiBox(new Vector2(0f, 0f), new Vector2(440, -20), new Vector2(170, 54)), UiTheme.Go);
        // A child of the totals card, so it follows the card when that moves. Centred 20 units
        // above the card's top edge and 54 high, it reaches 47 units over the edge and 7 below it,
        // in line with the experience figure.
        r.xpDoubledBox = xpDoubled;
        r.xpDoubledNum = UiTheme.Label(xpDoubled, "Num", UiBox.At(0.5f, 0.5f, 160, 50), UiTheme.Figure.Sized(38), "");
        var cashDoubled = UiTheme.Card(totals, "CashDoubledBox", new UiBox(new Vector2(1f, 0f), new Vector2(-150, -20), new Vector2(210, 54)), UiTheme.Go);
        r.cashDoubledBox = cashDoubled;
        r.cashDoubledNum = UiTheme.Label(cashDoubled, "Num", UiBox.At(0.5f, 0.5f, 200, 50), UiTheme.Figure.Sized(38), "");

        // Claim (Enter) and double.
        var claims = UiTheme.Rect(box, "ClaimButtonsHolder", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, y + 64), new Vector2(1100, 120)));
        // The outer holder hides both buttons at once. Claim has an inner holder beside the double
        // button, so either one can be switched off without the other.
        r.claimButtonsHolder = claims;
        var claimHolder = UiTheme.Rect(claims, "DoubleRewardsClaim", UiBox.At(0.5f, 0.5f, 1100, 120));
        r.doubleRewardsClaim = claimHolder;
        UiTheme.Button(claimHolder, "ClaimButton", UiBox.At(0.5f, 0.5f, 420, 112).Move(-250, 0), "RESULTS CLAIM", UiTheme.Primary, r.ClaimOnClick, 58, primary: true);
        var dbl = UiTheme.Button(claims, "DoubleRewardsBox", UiBox.At(0.5f, 0.5f, 480, 112).Move(250, 0), "RESULTS DOUBLE", UiTheme.Go, r.DoubleRewardsOnClick, 44);
        r.doubleRewardsBox = dbl.Object;
        OffersBuilder.AddDoubleRewardsTimer(dbl);
        r.collectingVidRewButton = OffersBuilder.BuildCollectingVidRew(host);

        // The champions' moment before a won final's box.
        var banner = UiTheme.Card(canvas, "ChampionBanner", UiBox.At(0.5f, 0.45f, 1000, 420), UiTheme.Panel);
        UiTheme.Icon(banner, "Trophy", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(200, 200)), GameResultsIcons.Trophy);
        UiTheme.Text(banner, "Title", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(900, 120)), UiTheme.Title.Sized(96).Colored(UiTheme.Gold), "RESULTS CHAMPIONS");
        // Belongs to the canvas and not to the box, so it can be on screen while the box is
        // hidden.
        banner.SetActive(false);
        r.championBanner = banner;

        // The message after a watched video.
        r.cashDoubledMessageBox = Modal(host, "CashDoubledMessageBox", "RESULTS DOUBLED", "RESULTS DOUBLED BODY", "RESULTS CONTINUE", r.AdMessageContinueOnClick);

        // The replay box (shown after a recorded win).
        r.replayBox = ReplayBoxBuilder.BuildResultsBox(host, canvas, r);

        // The continue control of the results screen's advert placement (also the back key).
        var cont = UiTheme.Button(canvas, "ContinueButton", new UiBox(new Vector2(1f, 1f), new Vector2(-170, -70), new Vector2(260, 90)), "RESULTS CONTINUE", UiTheme.Ink, r.ContinueButton, 40);
        r.continueButton = cont.Object;
        cont.Object.SetActive(false);

        // The remove-ads offer.
        r.removeAdsMsgBox = Modal(host, "RemoveAdsMsgBox", "", "REMOVE ADS OFFER", "RESULTS CONTINUE", r.RemoveAdsContinueOnClick);

        r.levelUpScreen = BuildLevelUp(host);
    }

    /// <summary>
    /// The row labels use this style directly, and the stats and prizes vary its colour or size, so
    /// a change here carries through the prize rows and the champion row.
    /// </summary>
    static readonly TextStyle RowText = UiTheme.Figure.Sized(42);
    static readonly TextStyle TotalText = UiTheme.Title.Sized(62).Outlined(5);

    /// <summary>
    /// Returns the overlay's root, which also carries the LevelUpScreen component, so whoever holds
    /// the object can both show it and reach the component. The component is added before the
    /// continue button because the button binds to its method.
    /// </summary>
    static SceneObject BuildLevelUp(GameHost host)
    {
        var overlay = UiTheme.Overlay(host, "LevelUpScreen", new Vector2(820, 800));
        var screen = overlay.Root;
        overlay.Layer.ClosesOnEscape = false; // the way on is its continue button (Enter)
        var l = screen.AddComponent<LevelUpScreen>();
        var panel = overlay.Card;
        var title = UiTheme.Image(panel, "TitleBox", new UiBox(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(560, 110)), UiTheme.Gold, UiSprites.RoundedRect);
        title.PreserveAspect = false;
        UiTheme.Text(title.Object, "Title", UiBox.At(0.5f, 0.5f, 520, 96), UiTheme.Title.Sized(70), "LEVEL UP!");
        var star = UiTheme.Icon(panel, "LevelStar", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(280, 280)), GameResultsIcons.Xp);
        // The old and the new number lie on the same spot of the star, so they are meant to follow
        // one another and not to show together.
        var prev = UiTheme.Rect(star.Object, "PrevLevel", UiBox.At(0.5f, 0.55f, 200, 140));
        l.prevLevel = prev;
        l.prevLevelText = UiTheme.Label(prev, "Num", UiBox.At(0.5f, 0.5f, 200, 140), UiTheme.Title.Sized(110).Outlined(8), "");
        var next = UiTheme.Rect(star.Object, "NewLevel", UiBox.At(0.5f, 0.55f, 200, 140));
        l.newLevel = next;
        l.newLevelText = UiTheme.Label(next, "Num", UiBox.At(0.5f, 0.5f, 200, 140), UiTheme.Title.Sized(120).Colored(UiTheme.Gold).Outlined(8), "");

        var rewards = UiTheme.Rect(panel, "Rewards", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 500), new Vector2(700, 170)));
        l.rewards = rewards;
        UiTheme.Text(rewards, "Label", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(600, 60)), UiTheme.Title.Sized(44).Colored(UiTheme.Gold).Outlined(4), "LEVEL REWARDS");
        // Each reward: its picture, how many, and what it is in words.
        var peg = UiTheme.Rect(rewards, "PegchutePanel", UiBox.At(0.5f, 0.5f, 400, 130).Move(0, 35));
        // The pegchute, two-item and gold panels share one place below the rewards label, so just
        // one of them can be read at a time.
        l.pegchutePanel = peg;
        l.pegchuteAmount = Reward(peg, 0.5f, GameResultsIcons.Pegchute, "REWARD PEGCHUTE");
        var two = UiTheme.Rect(rewards, "TwoItemPanel", UiBox.At(0.5f, 0.5f, 640, 130).Move(0, 35));
        l.twoItemPanel = two;
        // In the 640-wide panel the fractions 0.25 and 0.75 put the centres at 160 and 480. The
        // 300-wide names then cover 10 to 310 and 330 to 630, so they stay apart.
        l.twoItemGoldAmount = Reward(two, 0.25f, UiTheme.GoldIcon, "GOLD");
        l.twoItemCashAmount = Reward(two, 0.75f, UiTheme.CashIcon, "CASH");
        var gold = UiTheme.Rect(rewards, "GoldPanel", UiBox.At(0.5f, 0.5f, 400, 130).Move(0, 35));
        l.goldPanel = gold;
        l.goldAmount = Reward(gold, 0.5f, UiTheme.GoldIcon, "GOLD");

        var cont = UiTheme.Button(panel, "LevelUpContinueButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(400, 110)), "RESULTS CONTINUE", UiTheme.Primary, l.ContinueOnClick, 56, primary: true);
        l.continueButton = cont.Object;
        return screen;
    }

    /// <summary>A reward centred at <paramref name="x"/> of its panel: icon and amount side by side, its name below.</summary>
    static UIText Reward(SceneObject panel, float x, Sprite icon, string nameTerm)
    {
        // Offsets count from the point x of the panel's width. The icon ends 15 units left of that
        // point and the amount's box starts there, left-aligned, so more digits run to the right
        // and away from the icon.
        UiTheme.Icon(panel, "Icon", new UiBox(new Vector2(x, 0f), new Vector2(-60, 45), new Vector2(90, 90)), icon);
        var amount = UiTheme.Label(panel, "Amount", new UiBox(new Vector2(x, 0f), new Vector2(60, 45), new Vector2(150, 90)), UiTheme.Title.Sized(60).Outlined(5), "", TextAlign.Left);
        UiTheme.Text(panel, "Name", new UiBox(new Vector2(x, 0f), new Vector2(0, 112), new Vector2(300, 40)), UiTheme.Body.Sized(32), nameTerm);
        return amount;
    }

    /// <summary>A message box with one button, as an overlay.</summary>
    static SceneObject Modal(GameHost host, string name, string titleTerm, string bodyTerm, string buttonTerm, Action onClick)
    {
        var overlay = UiTheme.Overlay(host, name, new Vector2(860, 480));
        var panel = overlay.Card;
        // Escape runs the same handler as the button, so both ways out have the same effect.
        // Nothing in this method closes the overlay, so that is left to the handler.
        overlay.Layer.OnEscape = onClick;
        // An empty title term leaves the title band out, as the remove-ads offer does.
        if (titleTerm != "")
        {
            var title = UiTheme.Image(panel, "TitleBox", new UiBox(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(560, 100)), UiTheme.Go, UiSprites.RoundedRect);
            title.PreserveAspect = false;
            UiTheme.Text(title.Object, "Title", UiBox.At(0.5f, 0.5f, 520, 90), UiTheme.Title.Sized(60).Outlined(5), titleTerm);
        }
        UiTheme.Text(panel, "Body", UiBox.At(0.5f, 0.45f, 760, 200), UiTheme.Figure.Sized(46), bodyTerm, wrap: true);
        // The button's name is built from the box's name, as in RemoveAdsMsgBoxContinue, which
        // keeps the buttons of different boxes distinct.
        UiTheme.Button(panel, name + "Continue", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(380, 110)), buttonTerm, UiTheme.Primary, onClick, 54, primary: true);
        return overlay.Root;
    }
}

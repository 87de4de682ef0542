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
    static readonly Rgba Gold = Rgba.FromHex("#FFD166");
    static readonly Rgba Green = Rgba.FromHex("#3CB66A");
    static readonly Rgba Panel = Rgba.FromHex("#2B3A6B");
    static readonly Rgba RowA = Rgba.FromHex("#34467E");
    static readonly Rgba RowB = Rgba.FromHex("#3B4F8C");
    static readonly Rgba Sky = Rgba.FromHex("#4FB6F2");

    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("THREE POINTERS", "三分球:", "3-PT: ");
        Localization.Add("SCORE", "得分", "SCORE");
        Localization.Add("RESULTS TITLE", "比赛结算", "MATCH RESULTS");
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

    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        AudioObjects.Ensure(host);
        CommonObjects.AddCamera(host, UiFactory.Navy);
        var tournaments = host.CreateObject("Tournaments").AddComponent<Tournaments>();
        MenuBackdrop.Build(host, Tournaments.GetCurrentTournamentNum());

        var canvas = UiFactory.Canvas(host, "Canvas");
        var veil = UiFactory.Fill(canvas, "Veil");
        veil.AddComponent<UIImage>(i => i.Color = UiFactory.Ink.WithAlpha(0.55f));

        var r = host.CreateObject("GameResults").AddComponent<GameResults>();
        r.tournaments = tournaments;

        // The results box.
        var box = UiFactory.Image(canvas, "MsgBox", new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(1180, 1000), Panel, UiSprites.RoundedRect);
        r.msgBox = box.Object;
        var title = UiFactory.Image(box.Object, "TitleBox", new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(560, 96), UiFactory.Orange, UiSprites.RoundedRect);
        Outlined(Text(title.Object, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 84), 56, Rgba.White), 5).Term = "RESULTS TITLE";

        var header = UiFactory.Image(box.Object, "Header", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(1100, 130), UiFactory.Ink.WithAlpha(0.85f), UiSprites.RoundedRect);
        r.p1Name = Outlined(Text(header.Object, "P1Name", new Vector2(0f, 0.5f), new Vector2(210, 0), new Vector2(360, 90), 54, UiFactory.Orange), 5);
        r.p1Name.ShrinkToFit = true;
        r.p1Score = Outlined(Text(header.Object, "P1Score", new Vector2(0.5f, 0.5f), new Vector2(-80, 0), new Vector2(130, 110), 88, Rgba.White), 6);
        Outlined(Text(header.Object, "Dash", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 110), 80, Gold), 5).Text = "-";
        r.p2Score = Outlined(Text(header.Object, "P2Score", new Vector2(0.5f, 0.5f), new Vector2(80, 0), new Vector2(130, 110), 88, Rgba.White), 6);
        r.p2Name = Outlined(Text(header.Object, "P2Name", new Vector2(1f, 0.5f), new Vector2(-210, 0), new Vector2(360, 90), 54, Sky), 5);
        r.p2Name.ShrinkToFit = true;

        // One row per prize.
        float y = 216;
        r.rowsTop = y;
        int k = 0;
        (UIText stat, UIText prize, SceneObject row) Row(string name, string term)
        {
            var row = UiFactory.Image(box.Object, name + "Row", new Vector2(0.5f, 0f), new Vector2(0, y + 34), new Vector2(1080, 64), k++ % 2 == 0 ? RowA : RowB, UiSprites.RoundedRect);
            y += 72;
            r.rowObjects.Add(row.Object);
            var label = Outlined(Text(row.Object, "Label", new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(340, 64), 42, Rgba.White, TextAlign.Left), 4);
            label.Term = term;
            var stat = Outlined(Text(row.Object, "Stat", new Vector2(0.5f, 0.5f), new Vector2(10, 0), new Vector2(440, 64), 42, Gold), 4);
            stat.ShrinkToFit = true;
            var prize = Outlined(Text(row.Object, "Prize", new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(200, 64), 44, Rgba.White, TextAlign.Right), 4);
            UiFactory.Image(row.Object, "CashIcon", new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(52, 52), Rgba.White, GameResultsIcons.Cash);
            return (stat, prize, row.Object);
        }
        (r.shootingStat, r.shootingPrize, _) = Row("Shooting", "RESULTS SHOOTING");
        (r.reboundsStat, r.reboundsPrize, _) = Row("Rebounds", "RESULTS REBOUNDS");
        (r.blocksStat, r.blocksPrize, _) = Row("Blocks", "RESULTS BLOCKS");
        (r.stealsStat, r.stealsPrize, _) = Row("Steals", "RESULTS STEALS");
        (r.secondsStat, r.secondsPrize, _) = Row("Seconds", "RESULTS GAME TIME");
        (r.winMarginStat, r.winMarginPrize, r.winMarginRow) = Row("WinMargin", "RESULTS WIN MARGIN");

        // The champion row: trophy, experience and cash.
        var champ = UiFactory.Image(box.Object, "ChampionRow", new Vector2(0.5f, 0f), new Vector2(0, y + 34), new Vector2(1080, 64), Rgba.FromHex("#8A5A2B"), UiSprites.RoundedRect);
        r.championRow = champ.Object;
        r.rowObjects.Add(champ.Object);
        UiFactory.Image(champ.Object, "Trophy", new Vector2(0f, 0.5f), new Vector2(44, 0), new Vector2(58, 58), Rgba.White, GameResultsIcons.Trophy);
        r.rowPrize = Outlined(Text(champ.Object, "Label", new Vector2(0f, 0.5f), new Vector2(250, 0), new Vector2(300, 64), 42, Gold, TextAlign.Left), 4);
        r.rowPrize.Term = "RESULTS CHAMPION";
        r.championXpPrize = Outlined(Text(champ.Object, "XpPrize", new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(180, 64), 44, Rgba.White, TextAlign.Right), 4);
        UiFactory.Image(champ.Object, "XpIcon", new Vector2(0.5f, 0.5f), new Vector2(185, 0), new Vector2(52, 52), Rgba.White, GameResultsIcons.Xp);
        r.championCashPrize = Outlined(Text(champ.Object, "CashPrize", new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(200, 64), 44, Rgba.White, TextAlign.Right), 4);
        UiFactory.Image(champ.Object, "CashIcon", new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(52, 52), Rgba.White, GameResultsIcons.Cash);
        y += 72;

        // The totals.
        var totals = UiFactory.Image(box.Object, "Totals", new Vector2(0.5f, 0f), new Vector2(0, y + 56), new Vector2(1100, 104), UiFactory.Ink.WithAlpha(0.85f), UiSprites.RoundedRect);
        r.totalsBox = totals.Object;
        Outlined(Text(totals.Object, "Label", new Vector2(0f, 0.5f), new Vector2(130, 0), new Vector2(200, 80), 50, Gold, TextAlign.Left), 5).Term = "RESULTS TOTAL";
        UiFactory.Image(totals.Object, "XpIcon", new Vector2(0.5f, 0.5f), new Vector2(-210, 0), new Vector2(72, 72), Rgba.White, GameResultsIcons.Xp);
        r.totalXp = Outlined(Text(totals.Object, "TotalXp", new Vector2(0.5f, 0.5f), new Vector2(-80, 0), new Vector2(180, 86), 62, Rgba.White, TextAlign.Left), 5);
        var goldIcon = UiFactory.Image(totals.Object, "GoldIcon", new Vector2(0.5f, 0.5f), new Vector2(70, 0), new Vector2(64, 64), Rgba.White, GameResultsIcons.Gold);
        r.totalGoldIcon = goldIcon.Object;
        r.totalGold = Outlined(Text(totals.Object, "TotalGold", new Vector2(0.5f, 0.5f), new Vector2(160, 0), new Vector2(110, 86), 56, Gold, TextAlign.Left), 5);
        UiFactory.Image(totals.Object, "CashIcon", new Vector2(1f, 0.5f), new Vector2(-290, 0), new Vector2(76, 76), Rgba.White, GameResultsIcons.Cash);
        r.totalCash = Outlined(Text(totals.Object, "TotalCash", new Vector2(1f, 0.5f), new Vector2(-130, 0), new Vector2(230, 86), 62, Rgba.White, TextAlign.Left), 5);
        var anims = UiFactory.Rect(totals.Object, "CurrencyAnims", new Vector2(1f, 0.5f), new Vector2(-50, 0), new Vector2(10, 10));
        r.currencyAnims = anims;
        for (int i = 0; i < 3; i++)
            UiFactory.Image(anims, "Coin" + i, new Vector2(0.5f, 0.5f), new Vector2(-14 + (i % 2) * 22, -26 + i * 24), new Vector2(40, 40), Rgba.White, GameResultsIcons.Cash);
        y += 112;

        // The doubled totals, shown after the video.
        var xpDoubled = UiFactory.Image(totals.Object, "XpDoubledBox", new Vector2(0.5f, 0f), new Vector2(-140, -20), new Vector2(170, 54), Green, UiSprites.RoundedRect);
        r.xpDoubledBox = xpDoubled.Object;
        r.xpDoubledNum = Outlined(Text(xpDoubled.Object, "Num", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 50), 38, Rgba.White), 4);
        var cashDoubled = UiFactory.Image(totals.Object, "CashDoubledBox", new Vector2(1f, 0f), new Vector2(-150, -20), new Vector2(210, 54), Green, UiSprites.RoundedRect);
        r.cashDoubledBox = cashDoubled.Object;
        r.cashDoubledNum = Outlined(Text(cashDoubled.Object, "Num", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 50), 38, Rgba.White), 4);

        // Claim and double.
        var claims = UiFactory.Rect(box.Object, "ClaimButtonsHolder", new Vector2(0.5f, 0f), new Vector2(0, y + 64), new Vector2(1100, 120));
        r.claimButtonsHolder = claims;
        var claimHolder = UiFactory.Rect(claims, "DoubleRewardsClaim", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 120));
        r.doubleRewardsClaim = claimHolder;
        var claim = UiFactory.Button(claimHolder, "ClaimButton", new Vector2(0.5f, 0.5f), new Vector2(-250, 0), new Vector2(420, 112), "RESULTS CLAIM", UiFactory.Orange, r.ClaimOnClick, 58);
        var dbl = UiFactory.Button(claims, "DoubleRewardsBox", new Vector2(0.5f, 0.5f), new Vector2(250, 0), new Vector2(480, 112), "RESULTS DOUBLE", Green, r.DoubleRewardsOnClick, 44);
        r.doubleRewardsBox = dbl.Object;
        OffersBuilder.AddDoubleRewardsTimer(dbl);
        _ = claim;

        // The message after a watched video.
        var doubledMsg = Modal(canvas, "CashDoubledMessageBox", "RESULTS DOUBLED", "RESULTS DOUBLED BODY", "RESULTS CONTINUE", r.AdMessageContinueOnClick);
        r.cashDoubledMessageBox = doubledMsg;

        // The replay box (shown after a recorded win).
        var replay = UiFactory.Image(canvas, "ReplayBox", new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(700, 160), Panel, UiSprites.RoundedRect);
        r.replayBox = replay.Object;
        Outlined(Text(replay.Object, "Title", new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(360, 80), 50, Gold), 5).Term = "RESULTS REPLAY";
        UiFactory.Button(replay.Object, "ContinueFromReplayButton", new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(280, 100), "RESULTS CONTINUE", UiFactory.Orange, r.ContinueFromReplayOnClick);

        // The continue control of the results screen's advert placement (also the back key).
        var cont = UiFactory.Button(canvas, "ContinueButton", new Vector2(1f, 1f), new Vector2(-170, -70), new Vector2(260, 90), "RESULTS CONTINUE", UiFactory.Ink, r.ContinueButton, 40);
        r.continueButton = cont.Object;
        cont.Object.SetActive(false);

        // The remove-ads offer.
        r.removeAdsMsgBox = Modal(canvas, "RemoveAdsMsgBox", "", "REMOVE ADS OFFER", "RESULTS CONTINUE", r.RemoveAdsContinueOnClick);

        r.levelUpScreen = BuildLevelUp(canvas);
    }

    static SceneObject BuildLevelUp(SceneObject canvas)
    {
        var screen = UiFactory.Fill(canvas, "LevelUpScreen");
        screen.AddComponent<UIImage>(i => i.Color = UiFactory.Ink.WithAlpha(0.8f));
        var l = screen.AddComponent<LevelUpScreen>();
        var panel = UiFactory.Image(screen, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 760), Panel, UiSprites.RoundedRect);
        var title = UiFactory.Image(panel.Object, "TitleBox", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(560, 110), Gold, UiSprites.RoundedRect);
        Outlined(Text(title.Object, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 96), 70, Rgba.White), 6).Term = "LEVEL UP!";
        var star = UiFactory.Image(panel.Object, "LevelStar", new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(280, 280), Rgba.White, GameResultsIcons.Xp);
        var prev = UiFactory.Rect(star.Object, "PrevLevel", new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(200, 140));
        l.prevLevel = prev;
        l.prevLevelText = Outlined(Text(prev, "Num", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 140), 110, Rgba.White), 8);
        var next = UiFactory.Rect(star.Object, "NewLevel", new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(200, 140));
        l.newLevel = next;
        l.newLevelText = Outlined(Text(next, "Num", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 140), 120, Gold), 8);

        var rewards = UiFactory.Rect(panel.Object, "Rewards", new Vector2(0.5f, 0f), new Vector2(0, 490), new Vector2(700, 150));
        l.rewards = rewards;
        Outlined(Text(rewards, "Label", new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(600, 60), 44, Gold), 4).Term = "LEVEL REWARDS";
        var peg = UiFactory.Rect(rewards, "PegchutePanel", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(400, 100));
        l.pegchutePanel = peg;
        UiFactory.Image(peg, "Icon", new Vector2(0.5f, 0.5f), new Vector2(-60, 0), new Vector2(96, 96), Rgba.White, GameResultsIcons.Pegchute);
        l.pegchuteAmount = Outlined(Text(peg, "Amount", new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(140, 90), 66, Rgba.White, TextAlign.Left), 5);
        var two = UiFactory.Rect(rewards, "TwoItemPanel", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(600, 100));
        l.twoItemPanel = two;
        UiFactory.Image(two, "GoldIcon", new Vector2(0.25f, 0.5f), new Vector2(-60, 0), new Vector2(90, 90), Rgba.White, GameResultsIcons.Gold);
        l.twoItemGoldAmount = Outlined(Text(two, "GoldAmount", new Vector2(0.25f, 0.5f), new Vector2(60, 0), new Vector2(140, 90), 60, Rgba.White, TextAlign.Left), 5);
        UiFactory.Image(two, "CashIcon", new Vector2(0.75f, 0.5f), new Vector2(-60, 0), new Vector2(90, 90), Rgba.White, GameResultsIcons.Cash);
        l.twoItemCashAmount = Outlined(Text(two, "CashAmount", new Vector2(0.75f, 0.5f), new Vector2(60, 0), new Vector2(160, 90), 60, Rgba.White, TextAlign.Left), 5);
        var gold = UiFactory.Rect(rewards, "GoldPanel", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(400, 100));
        l.goldPanel = gold;
        UiFactory.Image(gold, "Icon", new Vector2(0.5f, 0.5f), new Vector2(-60, 0), new Vector2(90, 90), Rgba.White, GameResultsIcons.Gold);
        l.goldAmount = Outlined(Text(gold, "Amount", new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(140, 90), 60, Rgba.White, TextAlign.Left), 5);

        var cont = UiFactory.Button(panel.Object, "LevelUpContinueButton", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(400, 110), "RESULTS CONTINUE", UiFactory.Orange, l.ContinueOnClick, 56);
        l.continueButton = cont.Object;
        screen.SetActive(false);
        return screen;
    }

    static SceneObject Modal(SceneObject canvas, string name, string titleTerm, string bodyTerm, string buttonTerm, Action onClick)
    {
        var veil = UiFactory.Fill(canvas, name);
        veil.AddComponent<UIImage>(i => i.Color = UiFactory.Ink.WithAlpha(0.7f));
        var panel = UiFactory.Image(veil, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 480), Panel, UiSprites.RoundedRect);
        if (titleTerm != "")
        {
            var title = UiFactory.Image(panel.Object, "TitleBox", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(560, 100), Green, UiSprites.RoundedRect);
            Outlined(Text(title.Object, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 90), 60, Rgba.White), 5).Term = titleTerm;
        }
        var body = Outlined(Text(panel.Object, "Body", new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(760, 200), 46, Rgba.White), 4);
        body.Term = bodyTerm;
        UiFactory.Button(panel.Object, name + "Continue", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(380, 110), buttonTerm, UiFactory.Orange, onClick, 54);
        veil.SetActive(false);
        return veil;
    }

    static UIText Text(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize, Rgba color, TextAlign align = TextAlign.Center) =>
        UiFactory.Label(parent, name, anchor, offset, size, "", fontSize, color, bold: true, align: align);

    static UIText Outlined(UIText t, float width)
    {
        t.OutlineWidth = width;
        t.OutlineColor = UiFactory.Ink;
        return t;
    }
}

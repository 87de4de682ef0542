using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// "MainUI": the menu. Six tabs (home, players, supplies, deals, two player, tour) between a top bar with the team and its
/// figures and a bottom bar of tab buttons; the settings and upgrade panels open over it.
/// </summary>
public static class MainUISceneBuilder
{
    public const float TopBarHeight = 110f, BottomBarHeight = 130f;
    public static readonly Rgba BarColor = Rgba.FromHex("#141A2B");
    public static readonly Rgba TabIdle = Rgba.FromHex("#2C3757");
    public static readonly Rgba Gold = Rgba.FromHex("#FFC83D");
    public static readonly Rgba CashGreen = Rgba.FromHex("#5CCB6A");

    static readonly (string name, string term)[] TabButtons =
    {
        ("HomeTabButton", "HOME"), ("PlayersTabButton", "PLAYERS"), ("SuppliesTabButton", "SUPPLIES"),
        ("DealsTabButton", "DEALS"), ("TwoPlayerTabButton", "TWO PLAYER"), ("TourTabButton", "TOUR"),
    };

    [ResetOnBoot]
    static void RegisterTexts()
    {
        Localization.Add("HOME", "主页", "HOME");
        Localization.Add("PLAYERS", "球员", "PLAYERS");
        Localization.Add("DEALS", "特惠", "DEALS");
        Localization.Add("COMING SOON", "即将推出", "COMING SOON");
        Localization.Add("PLAYERS COMING SOON", "球员签约、升级与阵容管理即将推出", "SIGNING, UPGRADES AND LINE-UPS ARE COMING SOON");
        Localization.Add("STARTER", "首发", "STARTER");
        Localization.Add("BACKUP", "替补", "BACKUP");
        Localization.Add("LOCKED DEALS", "赢得2场比赛后解锁", "WIN 2 GAMES TO UNLOCK");
        Localization.Add("UPGRADE READY", "球员升级已完成！", "PLAYER UPGRADE FINISHED!");
    }

    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        AudioObjects.EnsureMenuMusic(host);
        CommonObjects.AddCamera(host, UiFactory.Navy);
        MenuBackdrop.Build(host, Tournaments.GetCurrentTournamentNum());
        var canvas = UiFactory.Canvas(host, "Canvas");
        var changer = canvas.AddComponent<TabChanger>();

        // Background 1: the plain backdrop of the deals and two-player tabs.
        var plain = UiFactory.Fill(canvas, "PlainBackground");
        plain.AddComponent<UIImage>(i => i.Color = UiFactory.Navy);
        changer.backgrounds[1] = plain;

        var home = TabArea(canvas, "HomeTab");
        var title = UiFactory.Label(home, "Title", new Vector2(0.5f, 0.12f), Vector2.Zero, new Vector2(1600, 180), "DUNKFORGE", 140, UiFactory.Cream, bold: true);
        title.OutlineWidth = 8; title.OutlineColor = UiFactory.Ink;
        var teamLabel = UiFactory.Label(home, "TeamName", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(1200, 70), host.Store.GetString("TEAM_NAME"), 50, UiFactory.Cream, bold: true);
        teamLabel.OutlineWidth = 5; teamLabel.OutlineColor = UiFactory.Ink;
        var practice = UiFactory.Button(home, "PracticeButton", new Vector2(0.17f, 0.82f), Vector2.Zero, new Vector2(420, 120), "PRACTICE", Rgba.FromHex("#3C8D5A"));
        practice.Object.AddComponent<PracticePlayButton>(p => p.female = false);
        var two = UiFactory.Button(home, "TwoPlayerMenuButton", new Vector2(0.83f, 0.82f), Vector2.Zero, new Vector2(420, 120), "TWO PLAYER", Rgba.FromHex("#3A6FD8"));
        two.OnClick += () => { GameSounds.instance?.Play_one_dribble(); changer.SetToTab(TabChanger.TAB_TWO_PLAYER); };
        changer.tabs[TabChanger.TAB_HOME] = home;

        var players = TabArea(canvas, "PlayersTab");
        PlayersTabBuilder.Build(players, canvas, changer);
        changer.tabs[TabChanger.TAB_PLAYERS] = players;

        var supplies = TabArea(canvas, "SuppliesTab");
        SuppliesPanelBuilder.Build(supplies, overlay: false);
        changer.tabs[TabChanger.TAB_SUPPLIES] = supplies;

        var deals = TabArea(canvas, "DealsTab");
        BagPanelBuilder.Build(deals);
        changer.tabs[TabChanger.TAB_DEALS] = deals;

        changer.tabs[TabChanger.TAB_TWO_PLAYER] = BuildTwoPlayerScreen(canvas, changer);

        // The map and the tournament view are full screens; both bars stay over them.
        var tour = TourTabBuilder.Build(canvas);
        var tv = tour.View;
        changer.tabs[TabChanger.TAB_TOUR] = tour.MapRoot;

        var play = UiFactory.Button(canvas, "PlayButton", new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(520, 150), "PLAY", UiFactory.Orange, fontSize: 64);
        play.Object.AddComponent<PlayButton>(p => { p.text = play.Object.FindChild("Text")!.GetComponent<UIText>(); p.image = play.Object.GetComponent<UIImage>(); p.tournamentView = tv; });
        TourTabBuilder.Wire(tour, play.Object.GetComponent<PlayButton>()!);
        changer.playButton = play.Object;
        var playRect = play.Object.GetComponent<RectTransform>()!;
        // On the home tab the play button sits above the bottom bar; on the map, low where the pins leave room.
        changer.onTabShown = tab =>
        {
            var at = tab == TabChanger.TAB_HOME ? new Vector2(0.5f, 0.8f) : new Vector2(0.5f, 0.81f);
            playRect.AnchorMin = playRect.AnchorMax = at;
        };

        // The bottom bar after the play button: a lock's message over the bar must read in full.
        var bottom = BuildBottomNav(canvas, changer);
        var topBar = BuildTopBar(canvas, changer);
        var getGold = OffersBuilder.BuildGetGoldBox(host, topBar.GetComponent<TopNavBar>());
        OffersBuilder.MountTopBar(canvas, topBar.FindChild("TopGoldDisplay")!, getGold);
        tour.Map.coachRewardBox = OffersBuilder.BuildCoachRewardBox(host, topBar.GetComponent<TopNavBar>()).Object;

        // The panels come last so that they cover every button of the menu.
        var settings = BuildSettings(canvas);
        var upgrade = UpgradePanelBuilder.Build(canvas, tv);
        changer.AnOverlayShows = () => settings.ActiveSelf || upgrade.Object.ActiveSelf || tv.Object.ActiveSelf;
        _ = topBar; _ = bottom;
    }

    /// <summary>A tab's area: the screen between the top and the bottom bar.</summary>
    static SceneObject TabArea(SceneObject canvas, string name)
    {
        var o = UiFactory.Fill(canvas, name);
        var rt = o.GetComponent<RectTransform>()!;
        rt.SizeDelta = new Vector2(0, -(TopBarHeight + BottomBarHeight));
        rt.AnchoredPosition = new Vector2(0, (TopBarHeight - BottomBarHeight) / 2f);
        o.SetActive(false);
        return o;
    }

    static SceneObject BuildTopBar(SceneObject canvas, TabChanger changer)
    {
        var bar = UiFactory.Rect(canvas, "TopNavBar", new Vector2(0.5f, 0f), new Vector2(0, TopBarHeight / 2f), new Vector2(0, TopBarHeight));
        var rt = bar.GetComponent<RectTransform>()!;
        rt.AnchorMin = new Vector2(0, 0); rt.AnchorMax = new Vector2(1, 0);
        bar.AddComponent<UIImage>(i => i.Color = BarColor);
        UiFactory.Image(bar, "Edge", new Vector2(0.5f, 1f), new Vector2(0, -3), new Vector2(4000, 6), UiFactory.Orange).RaycastTarget = false;

        var back = UiFactory.Button(bar, "BackButton", new Vector2(0f, 0.5f), new Vector2(90, 0), new Vector2(140, 80), "BACK", UiFactory.Orange, fontSize: 34);
        back.OnClick += () => changer.Back();
        changer.topNavBackButton = back.Object;

        // The name ends before the level badge; a long one shrinks to fit rather than run under it.
        var team = UiFactory.Label(bar, "TopTeamName", new Vector2(0f, 0.5f), new Vector2(342, 0), new Vector2(284, 70), "", 44, UiFactory.Cream, bold: true, align: TextAlign.Left);
        team.ShrinkToFit = true;
        team.OutlineWidth = 4; team.OutlineColor = UiFactory.Ink; team.ShrinkToFit = true;

        // Level: a disc with the number, and the bar of progress to the next level.
        var disc = UiFactory.Image(bar, "LevelDisc", new Vector2(0.5f, 0.5f), new Vector2(-430, 0), new Vector2(92, 92), UiFactory.Ink, UiSprites.Circle);
        var discFace = UiFactory.Image(disc.Object, "Face", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80), Rgba.FromHex("#3A6FD8"), UiSprites.Circle);
        var level = UiFactory.Label(discFace.Object, "LevelText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76, 64), "1", 44, Rgba.White, bold: true);
        level.OutlineWidth = 3; level.OutlineColor = UiFactory.Ink;
        var lv = UiFactory.Label(bar, "LevelCaption", new Vector2(0.5f, 0.5f), new Vector2(-190, -26), new Vector2(330, 40), "", 26, UiFactory.Cream, bold: true, align: TextAlign.Left);
        lv.Term = "LEVEL";
        var xpOutline = UiFactory.Image(bar, "XpBarOutline", new Vector2(0.5f, 0.5f), new Vector2(-190, 16), new Vector2(340, 38), UiFactory.Ink, UiSprites.RoundedRect);
        var xpBg = UiFactory.Image(xpOutline.Object, "XpBarBackground", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(328, 26), Rgba.FromHex("#39425E"), UiSprites.RoundedRect);
        var fillObj = UiFactory.Fill(xpBg.Object, "XpBarFill");
        var fillRt = fillObj.GetComponent<RectTransform>()!;
        fillRt.Pivot = new Vector2(0f, 0.5f);
        var fill = fillObj.AddComponent<UIImage>(i => { i.Color = Gold; i.Sprite = UiSprites.RoundedRect; });

        var cashBox = FigureBox(bar, "TopCashDisplay", new Vector2(1f, 0.5f), new Vector2(-700, 0), CashGreen, "$", out var cashText, out var cashIcon);
        var goldBox = FigureBox(bar, "TopGoldDisplay", new Vector2(1f, 0.5f), new Vector2(-400, 0), Gold, "G", out var goldText, out var goldIcon);
        var gear = UiFactory.Button(bar, "SettingsButton", new Vector2(1f, 0.5f), new Vector2(-130, 0), new Vector2(200, 80), "SETTINGS", UiFactory.Navy, fontSize: 34);
        changer.topNavSettingsButton = gear.Object;
        _ = cashBox; _ = goldBox;

        bar.AddComponent<TopNavBar>(t =>
        {
            t.teamNameText = team; t.levelText = level; t.cashText = cashText; t.goldText = goldText;
            t.cashIcon = cashIcon; t.goldIcon = goldIcon;
            t.xpBarBackground = xpBg.Object.GetComponent<RectTransform>(); t.xpBarFill = fillRt; t.xpBarFillImage = fill;
        });
        // The settings panel is found when the button is tapped: it is built after the bar.
        gear.OnClick += () => { GameSounds.instance?.Play_select(); canvas.Host.FindIncludingInactive("SettingsPanel")?.SetActive(true); };
        return bar;
    }

    static SceneObject FigureBox(SceneObject bar, string name, Vector2 anchor, Vector2 offset, Rgba coin, string mark, out UIText text, out SceneObject icon)
    {
        var box = UiFactory.Image(bar, name, anchor, offset, new Vector2(270, 76), UiFactory.Ink, UiSprites.RoundedRect);
        box.RaycastTarget = false;
        var inner = UiFactory.Image(box.Object, "Inner", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 66), Rgba.FromHex("#263052"), UiSprites.RoundedRect);
        inner.RaycastTarget = false;
        var disc = UiFactory.Image(box.Object, "Icon", new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(72, 72), UiFactory.Ink, UiSprites.Circle);
        var face = UiFactory.Image(disc.Object, "Face", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60), coin, UiSprites.Circle);
        var m = UiFactory.Label(face.Object, "Mark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 52), mark, 36, UiFactory.Ink, bold: true);
        _ = m;
        text = UiFactory.Label(box.Object, "Amount", new Vector2(0.5f, 0.5f), new Vector2(28, 0), new Vector2(200, 60), "0", 40, Rgba.White, bold: true);
        text.OutlineWidth = 4; text.OutlineColor = UiFactory.Ink; text.ShrinkToFit = true;
        icon = disc.Object;
        return box.Object;
    }

    static SceneObject BuildBottomNav(SceneObject canvas, TabChanger changer)
    {
        var bar = UiFactory.Rect(canvas, "BottomNavBar", new Vector2(0.5f, 1f), new Vector2(0, -BottomBarHeight / 2f), new Vector2(0, BottomBarHeight));
        var rt = bar.GetComponent<RectTransform>()!;
        rt.AnchorMin = new Vector2(0, 1); rt.AnchorMax = new Vector2(1, 1);
        bar.AddComponent<UIImage>(i => i.Color = BarColor);
        UiFactory.Image(bar, "Edge", new Vector2(0.5f, 0f), new Vector2(0, 3), new Vector2(4000, 6), UiFactory.Orange).RaycastTarget = false;
        // The notification queue's panel: badge dots on the tab buttons and a short note for a finished upgrade.
        var panelObj = UiFactory.Rect(bar, "NotificationsPanel", new Vector2(0.5f, 0f), new Vector2(0, -70), new Vector2(760, 90));
        var note = UiFactory.Image(panelObj, "Note", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 90), UiFactory.Ink, UiSprites.RoundedRect);
        note.RaycastTarget = false;
        var noteFace = UiFactory.Image(note.Object, "Face", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(748, 78), UiFactory.Cream, UiSprites.RoundedRect);
        noteFace.RaycastTarget = false;
        var noteText = UiFactory.Label(noteFace.Object, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 64), "", 38, UiFactory.Ink, bold: true);
        noteText.ShrinkToFit = true;
        note.Object.SetActive(false);
        var nav = panelObj.AddComponent<BottomNav>(n => { n.note = note.Object; n.noteText = noteText; });
        float w = 1920f / TabChanger.NUM_TABS;
        for (int i = 0; i < TabChanger.NUM_TABS; i++)
        {
            var (name, term) = TabButtons[i];
            var b = UiFactory.Button(bar, name, new Vector2(0.5f, 0.5f), new Vector2((i - 2.5f) * w, 0), new Vector2(w - 24, 104), term, TabIdle, fontSize: 40);
            int tab = i;
            b.Object.AddComponent<TabButton>(t => t.tabType = tab);
            changer.tabButtonImages[i] = b.Object.GetComponent<UIImage>();
            var badge = UiFactory.Image(b.Object, "Badge", new Vector2(1f, 0f), new Vector2(-14, 14), new Vector2(34, 34), UiFactory.Ink, UiSprites.Circle);
            UiFactory.Image(badge.Object, "Dot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26, 26), Rgba.FromHex("#E23B3B"), UiSprites.Circle).RaycastTarget = false;
            badge.RaycastTarget = false;
            badge.Object.SetActive(false);
            nav.badges[i] = badge.Object;
            if (tab == TabChanger.TAB_SUPPLIES)
            {
                // Points new players at the supplies once they have a win to spend.
                var mark = UiFactory.Image(b.Object, "Exclamation", new Vector2(0f, 0f), new Vector2(18, 10), new Vector2(44, 44), UiFactory.Ink, UiSprites.Circle);
                var markFace = UiFactory.Image(mark.Object, "Face", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 36), Gold, UiSprites.Circle);
                UiFactory.Label(markFace.Object, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 34), "!", 30, UiFactory.Ink, bold: true);
                mark.RaycastTarget = false; markFace.RaycastTarget = false;
                b.Object.AddComponent<AnimIfNeverClicked>(a => { a.savedKeyName = "CLICKED_SUPPLIES_TAB"; a.minWins = 1; a.exclamationIcon = mark.Object; });
            }
            if (tab == TabChanger.TAB_DEALS) AddLock(b.Object, w - 24, "LOCKED DEALS", 2);
        }
        changer.bottomNavBarContent = bar;
        return bar;
    }

    /// <summary>A lock over a button: it takes the taps (and says what opens it) until the user has won enough.</summary>
    static void AddLock(SceneObject button, float width, string messageTerm, int minWins)
    {
        var lockObj = UiFactory.Image(button, "Lock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 104), UiFactory.Ink.WithAlpha(0.86f), UiSprites.RoundedRect).Object;
        lockObj.AddComponent<UIButton>();
        var shackle = UiFactory.Image(lockObj, "Shackle", new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(34, 36), Rgba.FromHex("#C9CED8"), UiSprites.RoundedRect);
        UiFactory.Image(shackle.Object, "Hole", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(18, 26), UiFactory.Ink, UiSprites.RoundedRect).RaycastTarget = false;
        UiFactory.Image(lockObj, "Body", new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(52, 40), Rgba.FromHex("#C9CED8"), UiSprites.RoundedRect).RaycastTarget = false;
        shackle.RaycastTarget = false;
        var msg = UiFactory.Image(lockObj, "LockMessage", new Vector2(0.5f, 0f), new Vector2(0, -60), new Vector2(420, 76), UiFactory.Cream, UiSprites.RoundedRect);
        msg.RaycastTarget = false;
        var t = UiFactory.Label(msg.Object, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 60), "", 34, UiFactory.Ink, bold: true);
        t.Term = messageTerm; t.ShrinkToFit = true;
        msg.Object.SetActive(false);
        lockObj.AddComponent<LockedButton>(l => { l.minWins = minWins; l.message = msg.Object; });
    }

    static void BuildPlayersTab(SceneObject tab)
    {
        var card = UiFactory.Image(tab, "PlayersCard", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 620), UiFactory.Ink, UiSprites.RoundedRect).Object;
        var inner = UiFactory.Image(card, "Inner", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 600), UiFactory.Navy, UiSprites.RoundedRect).Object;
        var header = UiFactory.Image(inner, "Header", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(1080, 120), Rgba.FromHex("#3A6FD8"), UiSprites.RoundedRect);
        var title = UiFactory.Label(header.Object, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 100), "", 64, Rgba.White, bold: true);
        title.Term = "PLAYERS"; title.OutlineWidth = 6; title.OutlineColor = UiFactory.Ink;
        var soon = UiFactory.Label(inner, "ComingSoon", new Vector2(0.5f, 0f), new Vector2(0, 190), new Vector2(1000, 80), "", 56, Gold, bold: true);
        soon.Term = "COMING SOON"; soon.OutlineWidth = 5; soon.OutlineColor = UiFactory.Ink;
        var body = UiFactory.Label(inner, "Body", new Vector2(0.5f, 0f), new Vector2(0, 270), new Vector2(1000, 60), "", 34, UiFactory.Cream, bold: true);
        body.Term = "PLAYERS COMING SOON"; body.ShrinkToFit = true;
        var starter = NameRow(inner, "StarterRow", 380, "STARTER", UiFactory.Orange);
        var backup = NameRow(inner, "BackupRow", 480, "BACKUP", Rgba.FromHex("#3C8D5A"));
        tab.AddComponent<PlayersTabPanel>(p => { p.starterName = starter; p.backupName = backup; });
    }

    static UIText NameRow(SceneObject parent, string name, float y, string term, Rgba tagColor)
    {
        var row = UiFactory.Image(parent, name, new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(760, 80), Rgba.FromHex("#2C3757"), UiSprites.RoundedRect).Object;
        var tag = UiFactory.Image(row, "Tag", new Vector2(0f, 0.5f), new Vector2(110, 0), new Vector2(200, 64), tagColor, UiSprites.RoundedRect);
        var tagText = UiFactory.Label(tag.Object, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190, 56), "", 36, Rgba.White, bold: true);
        tagText.Term = term; tagText.OutlineWidth = 3; tagText.OutlineColor = UiFactory.Ink;
        var n = UiFactory.Label(row, "Name", new Vector2(0f, 0.5f), new Vector2(480, 0), new Vector2(500, 64), "", 40, UiFactory.Cream, bold: true, align: TextAlign.Left);
        n.ShrinkToFit = true;
        return n;
    }

    /// <summary>A full-screen panel over the menu: a dimmer that takes the touches below it, and a card.</summary>
    static (SceneObject root, SceneObject card) Overlay(SceneObject canvas, string name, string titleTerm, Vector2 size)
    {
        var root = UiFactory.Fill(canvas, name);
        root.AddComponent<UIImage>(i => i.Color = Rgba.Black.WithAlpha(0.55f));
        var card = UiFactory.Image(root, "Card", new Vector2(0.5f, 0.45f), Vector2.Zero, size, UiFactory.Ink.WithAlpha(0.95f), UiSprites.RoundedRect);
        var title = UiFactory.Label(card.Object, "Title", new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(size.X - 80, 90), "", 60, UiFactory.Cream, bold: true);
        title.Term = titleTerm;
        root.AddComponent<CloseOnEscape>();
        root.SetActive(false);
        return (root, card.Object);
    }

    static SceneObject BuildSettings(SceneObject canvas)
    {
        var (root, card) = Overlay(canvas, "SettingsPanel", "SETTINGS", new Vector2(1440, 560));
        MuteSwitchRow.Build(card, new Vector2(0.5f, 0.5f), new Vector2(0, -10), UiFactory.Navy);
        var replay = UiFactory.Button(card, "ReplayTutorialButton", new Vector2(0.5f, 1f), new Vector2(-230, -90), new Vector2(420, 100), "REPLAY TUTORIAL", Rgba.FromHex("#3C8D5A"), fontSize: 40);
        replay.Object.AddComponent<ReplayTutorialButton>();
        var close = UiFactory.Button(card, "CloseSettingsButton", new Vector2(0.5f, 1f), new Vector2(230, -90), new Vector2(420, 100), "CLOSE", UiFactory.Orange, fontSize: 40);
        close.OnClick += () => { GameSounds.instance?.Play_select(); root.SetActive(false); };
        return root;
    }

    /// <summary>The two-player tab: the keys of both players, and the button that starts a game.</summary>
    static SceneObject BuildTwoPlayerScreen(SceneObject canvas, TabChanger changer)
    {
        var root = TabArea(canvas, "TwoPlayerScreen");
        var screen = root.AddComponent<TwoPlayerScreen>();
        var outline = UiFactory.Image(root, "CardOutline", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1316, 616), UiFactory.Ink, UiSprites.RoundedRect).Object;
        var card = UiFactory.Image(outline, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1300, 600), Rgba.FromHex("#1E2740"), UiSprites.RoundedRect).Object;
        var header = UiFactory.Image(card, "Header", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(1300, 120), Rgba.FromHex("#3A6FD8"), UiSprites.RoundedRect);
        var title = UiFactory.Label(header.Object, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 100), "", 64, Rgba.White, bold: true);
        title.Term = "TWO PLAYER"; title.OutlineWidth = 6; title.OutlineColor = UiFactory.Ink;
        var p1 = UiFactory.Label(card, "Player1Keys", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1200, 70), "", 44, Rgba.FromHex("#7FB2FF"), bold: true);
        p1.Term = "PLAYER 1 KEYS";
        var p2 = UiFactory.Label(card, "Player2Keys", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(1200, 70), "", 44, Rgba.FromHex("#FF8A7F"), bold: true);
        p2.Term = "PLAYER 2 KEYS";
        var join = UiFactory.Button(card, "TwoPlayerButton", new Vector2(0.5f, 1f), new Vector2(-230, -90), new Vector2(420, 110), "JOIN GAME", UiFactory.Orange, fontSize: 46);
        join.Object.AddComponent<TwoPlayerButton>();
        var back = UiFactory.Button(card, "TwoPlayerBackButton", new Vector2(0.5f, 1f), new Vector2(230, -90), new Vector2(420, 110), "BACK", UiFactory.Navy, fontSize: 46);
        back.OnClick += screen.BackButtonOnlick;
        screen.onBack = () => changer.SetToTab(TabChanger.TAB_HOME);
        return root;
    }
}

/// <summary>The bottom bar's part of the notifications: a red dot on each tab button the queue marks, a short note for a finished upgrade.</summary>
public sealed class BottomNav : Component, INotificationsPanel
{
    public SceneObject?[] badges = new SceneObject?[TabChanger.NUM_TABS];
    public SceneObject? note;
    public UIText? noteText;
    Routine? noteRoutine;

    public void ShowTabNotification(int type, bool show)
    {
        if (type >= 0 && type < badges.Length) badges[type]?.SetActive(show);
    }

    public void ShowBoxNotification(string actionScene, int num)
    {
        if (note == null) return;
        if (noteText != null) noteText.Term = "UPGRADE READY";
        note.SetActive(true);
        noteRoutine?.Cancel();
        noteRoutine = StartRoutine(HideNote());
    }

    IEnumerator<Wait> HideNote()
    {
        yield return Wait.Seconds(3f);
        note?.SetActive(false);
    }

    protected override void Shown()
    {
        var queue = NotificationQueue.instance;
        for (int i = 0; i < badges.Length; i++) badges[i]?.SetActive(queue != null && queue.IsTabBadgeShown(i));
    }
}

/// <summary>The players tab until its screens arrive: the active starter and backup.</summary>
public sealed class PlayersTabPanel : Component
{
    public UIText? starterName, backupName;

    protected override void Shown()
    {
        var players = Host.FindComponent<Players>();
        if (players == null) return;
        try
        {
            if (starterName != null) starterName.Text = players.GetStarter(false, Players.GetActiveStarterNum(false)).fullName;
            if (backupName != null) backupName.Text = players.GetBackup(false, Players.GetActiveBackupNum(false)).fullName;
        }
        catch (ArgumentOutOfRangeException) { }
    }
}

/// <summary>Hides its panel when Escape is pressed while it shows.</summary>
public sealed class CloseOnEscape : Component
{
    /// <summary>The frame a panel last closed on Escape: the same press must not also close what lies below.</summary>
    public static long lastCloseFrame = -1;

    [ResetOnBoot]
    static void Reset() => lastCloseFrame = -1;

    protected override void Frame(float dt)
    {
        if (!Host.Input.GetKeyDown(Key.Escape)) return;
        GameSounds.instance?.Play_select();
        lastCloseFrame = Time.FrameCount;
        Object.SetActive(false);
    }
}

/// <summary>Tells whether an Escape release ends a press that nothing else used (a panel closed on its press).</summary>
public sealed class EscapePress
{
    long downFrame = -1;

    /// <summary>Call every frame; true on the release of a press that closed no panel.</summary>
    public bool Released(GameHost host)
    {
        if (host.Input.GetKeyDown(Key.Escape)) downFrame = host.Time.FrameCount;
        if (!host.Input.GetKeyUp(Key.Escape)) return false;
        return downFrame < 0 || CloseOnEscape.lastCloseFrame < downFrame;
    }
}

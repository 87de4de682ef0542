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
        Localization.Add("STARTER", "首发", "STARTER");
        Localization.Add("BACKUP", "替补", "BACKUP");
        Localization.Add("LOCKED DEALS", "赢得2场比赛后解锁", "WIN 2 GAMES TO UNLOCK");
        Localization.Add("UPGRADE READY", "球员升级已完成！", "PLAYER UPGRADE FINISHED!");
        Localization.Add("QUIT GAME?", "退出游戏？", "QUIT THE GAME?");
        Localization.Add("QUIT GAME MESSAGE", "你的进度已保存。", "Your progress is saved.");
        Localization.Add("QUIT", "退出", "QUIT");
        Localization.Add("CANCEL", "取消", "CANCEL");
    }

    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        AudioObjects.EnsureMenuMusic(host);
        CommonObjects.AddCamera(host, UiTheme.Backdrop);
        MenuBackdrop.Build(host, Tournaments.GetCurrentTournamentNum());
        var canvas = UiTheme.Canvas(host, "Canvas");
        var changer = canvas.AddComponent<TabChanger>();

        // Background 1: the plain backdrop of the deals and two-player tabs.
        var plain = UiTheme.Fill(canvas, "PlainBackground");
        plain.AddComponent<UIImage>(i => i.Color = UiTheme.Backdrop);
        changer.backgrounds[1] = plain;

        var home = TabArea(canvas, "HomeTab");
        UiTheme.Label(home, "Title", UiBox.At(0.5f, 0.12f, 1600, 180), UiTheme.Title.Sized(140).Colored(UiTheme.Cream).Outlined(8), "DUNKFORGE");
        UiTheme.Label(home, "TeamName", UiBox.At(0.5f, 0.3f, 1200, 70), UiTheme.Title.Sized(50).Colored(UiTheme.Cream).Outlined(5), TeamDetails.ShownTeamName());
        var practice = UiTheme.Button(home, "PracticeButton", UiBox.At(0.17f, 0.82f, 420, 120), "PRACTICE", UiTheme.Go);
        var practicePanel = PracticePanelBuilder.Build(host);
        practice.OnClick += () => { GameSounds.instance?.Play_select(); practicePanel.Open(); };
        UiTheme.Button(home, "TwoPlayerMenuButton", UiBox.At(0.83f, 0.82f, 420, 120), "TWO PLAYER", UiTheme.Accent,
            () => { GameSounds.instance?.Play_one_dribble(); changer.SetToTab(TabChanger.TAB_TWO_PLAYER); });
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

        // The map and the tournament view fill the space between the bars; the view closes with its tab.
        var tour = TourTabBuilder.Build(canvas);
        var tv = tour.View;
        changer.tabs[TabChanger.TAB_TOUR] = tour.MapRoot;
        changer.tournamentView = tv;

        var play = UiTheme.Button(canvas, "PlayButton", UiBox.At(0.5f, 0.86f, 520, 150), "PLAY", UiTheme.Primary, fontSize: 64, primary: true);
        play.Object.AddComponent<PlayButton>(p => { p.text = UiTheme.ButtonLabel(play); p.image = play.Object.GetComponent<UIImage>(); p.tournamentView = tv; });
        TourTabBuilder.Wire(tour, play.Object.GetComponent<PlayButton>()!);
        changer.playButton = play.Object;
        var playRect = play.Object.GetComponent<RectTransform>()!;
        // On the home tab the play button sits above the bottom bar; on the tour, low where the pins and the view leave room.
        changer.onTabShown = tab =>
        {
            var at = tab == TabChanger.TAB_HOME ? new Vector2(0.5f, 0.8f) : new Vector2(0.5f, PlayButtonTourY);
            playRect.AnchorMin = playRect.AnchorMax = at;
        };

        // The bottom bar after the play button: a lock's message over the bar must read in full.
        BuildBottomNav(canvas, changer);
        BuildTopBar(canvas, changer);
        var topNav = canvas.FindChild("TopNavBar")!.GetComponent<TopNavBar>();
        var getGold = OffersBuilder.BuildGetGoldBox(host, topNav);
        OffersBuilder.MountTopBar(canvas, canvas.FindChild("TopGoldDisplay")!, getGold);
        tour.Map.coachRewardBox = OffersBuilder.BuildCoachRewardBox(host, topNav).Object;
        tour.Map.bonusReward = OffersBuilder.BuildBonusReward(host);

        // Overlays: each on its own canvas above the menu, taking every touch and key while it shows.
        var settings = SettingsPanelBuilder.Build(host);
        if (host.Store.GetInt(AccountKeys.USER_REINSTALLED_GAME) == 1) ReturningPlayerBuilder.Build(host);
        if (SettingsPanel.reopenAfterReload) { SettingsPanel.reopenAfterReload = false; settings.Open(); }
        UpgradePanelBuilder.Build(host, tv);
        var quit = UiTheme.MessageBox(host, "QuitBox");
        changer.askToQuit = () => quit.Show("QUIT GAME?", "QUIT GAME MESSAGE", "QUIT", "CANCEL", onOk: () => host.Quit());
    }

    /// <summary>Where the play button sits on the tour (fraction of the screen's height); the view's card ends above it.</summary>
    public const float PlayButtonTourY = 0.80f;

    /// <summary>A tab's area: the screen between the top and the bottom bar.</summary>
    public static SceneObject TabArea(SceneObject canvas, string name)
    {
        var o = UiTheme.Fill(canvas, name);
        var rt = o.GetComponent<RectTransform>()!;
        rt.SizeDelta = new Vector2(0, -(TopBarHeight + BottomBarHeight));
        rt.AnchoredPosition = new Vector2(0, (TopBarHeight - BottomBarHeight) / 2f);
        o.SetActive(false);
        return o;
    }

    /// <summary>A bar across the whole width, at the top (y 0) or the bottom (y 1), with an orange edge toward the screen.</summary>
    static SceneObject EdgeBar(SceneObject canvas, string name, float y, float height)
    {
        var bar = UiTheme.Rect(canvas, name, new UiBox(new Vector2(0.5f, y), new Vector2(0, y == 0 ? height / 2f : -height / 2f), new Vector2(0, height)));
        var rt = bar.GetComponent<RectTransform>()!;
        rt.AnchorMin = new Vector2(0, y); rt.AnchorMax = new Vector2(1, y);
        bar.AddComponent<UIImage>(i => i.Color = UiTheme.Bar);
        var edge = UiTheme.Image(bar, "Edge", new UiBox(new Vector2(0.5f, 1 - y), new Vector2(0, y == 0 ? -3 : 3), new Vector2(0, 6)), UiTheme.Primary);
        edge.Rect.AnchorMin = new Vector2(0, 1 - y); edge.Rect.AnchorMax = new Vector2(1, 1 - y);
        return bar;
    }

    static SceneObject BuildTopBar(SceneObject canvas, TabChanger changer)
    {
        var bar = EdgeBar(canvas, "TopNavBar", 0f, TopBarHeight);

        // Left: back (when there is somewhere to go back to), the team name (a full 16-letter name fits), the level.
        var left = UiTheme.Row(bar, "Left", new UiBox(new Vector2(0f, 0.5f), new Vector2(560, 0), new Vector2(1080, 96)), 18f, LayoutAlignment.Left);
        var back = UiTheme.Button(left, "BackButton", UiBox.Sized(150, 80), "BACK", UiTheme.Primary, () => changer.Back(), 34);
        changer.topNavBackButton = back.Object;
        var team = UiTheme.Label(left, "TopTeamName", UiBox.Sized(470, 70), UiTheme.Figure.Colored(UiTheme.Cream), "", TextAlign.Left);
        var disc = UiTheme.Image(left, "LevelDisc", UiBox.Sized(92, 92), UiTheme.Ink, UiSprites.Circle);
        var discFace = UiTheme.Image(disc.Object, "Face", UiBox.At(0.5f, 0.5f, 80, 80), UiTheme.Accent, UiSprites.Circle);
        var level = UiTheme.Label(discFace.Object, "LevelText", UiBox.At(0.5f, 0.5f, 72, 64), UiTheme.Figure.Outlined(3), "1");
        var xp = UiTheme.Rect(left, "Xp", UiBox.Sized(330, 92));
        UiTheme.Text(xp, "LevelCaption", UiBox.TopLeft(165, 24, 330, 40), UiTheme.Body.Sized(26), "LEVEL", TextAlign.Left);
        var xpOutline = UiTheme.Image(xp, "XpBarOutline", UiBox.TopLeft(165, 62, 330, 38), UiTheme.Ink, UiSprites.RoundedRect);
        xpOutline.PreserveAspect = false;
        var xpBg = UiTheme.Image(xpOutline.Object, "XpBarBackground", UiBox.At(0.5f, 0.5f, 318, 26), UiTheme.Track, UiSprites.RoundedRect);
        xpBg.PreserveAspect = false;
        var fillObj = UiTheme.Fill(xpBg.Object, "XpBarFill");
        var fillRt = fillObj.GetComponent<RectTransform>()!;
        fillRt.Pivot = new Vector2(0f, 0.5f);
        var fill = fillObj.AddComponent<UIImage>(i => { i.Color = UiTheme.Gold; i.Sprite = UiSprites.RoundedRect; });

        // Right: cash, gold and the settings.
        var right = UiTheme.Row(bar, "Right", new UiBox(new Vector2(1f, 0.5f), new Vector2(-410, 0), new Vector2(800, 96)), 16f, LayoutAlignment.Right);
        var cashText = UiTheme.FigureBox(right, "TopCashDisplay", UiBox.Sized(260, 76), UiTheme.CashIcon, out var cashIcon);
        var goldText = UiTheme.FigureBox(right, "TopGoldDisplay", UiBox.Sized(220, 76), UiTheme.GoldIcon, out var goldIcon, UiTheme.Gold);
        var gear = UiTheme.Button(right, "SettingsButton", UiBox.Sized(230, 80), "SETTINGS", UiTheme.Backdrop, fontSize: 34);
        changer.topNavSettingsButton = gear.Object;

        bar.AddComponent<TopNavBar>(t =>
        {
            t.teamNameText = team; t.levelText = level; t.cashText = cashText; t.goldText = goldText;
            t.cashIcon = cashIcon; t.goldIcon = goldIcon;
            t.xpBarBackground = xpBg.Object.GetComponent<RectTransform>(); t.xpBarFill = fillRt; t.xpBarFillImage = fill;
        });
        // The settings card is found when the button is tapped: it is built after the bar.
        gear.OnClick += () => { GameSounds.instance?.Play_select(); canvas.Host.FindIncludingInactive("SettingsPanel")?.SetActive(true); };
        return bar;
    }

    static void BuildBottomNav(SceneObject canvas, TabChanger changer)
    {
        var bar = EdgeBar(canvas, "BottomNavBar", 1f, BottomBarHeight);
        // The notification queue's panel: badge dots on the tab buttons and a short note for a finished upgrade.
        var panelObj = UiTheme.Rect(bar, "NotificationsPanel", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, -70), new Vector2(760, 90)));
        var note = UiTheme.Card(panelObj, "Note", UiBox.At(0.5f, 0.5f, 760, 90), UiTheme.Cream);
        note.GetComponent<UIImage>()!.RaycastTarget = false;
        var noteText = UiTheme.Text(note, "Text", UiBox.At(0.5f, 0.5f, 720, 64), UiTheme.Body.Sized(38).Colored(UiTheme.Ink));
        note.SetActive(false);
        var nav = panelObj.AddComponent<BottomNav>(n => { n.note = note; n.noteText = noteText; });
        var tabs = UiTheme.TabBar(bar, "Tabs", UiBox.At(0.5f, 0.5f, 1896, 104), TabButtons, _ => { }, spacing: 24f);
        for (int i = 0; i < TabChanger.NUM_TABS; i++)
        {
            var b = tabs[i];
            int tab = i;
            b.Object.AddComponent<TabButton>(t => t.tabType = tab);
            changer.tabButtonImages[i] = b.Object.GetComponent<UIImage>();
            var badge = UiTheme.Image(b.Object, "Badge", new UiBox(new Vector2(1f, 0f), new Vector2(-14, 14), new Vector2(34, 34)), UiTheme.Ink, UiSprites.Circle);
            UiTheme.Image(badge.Object, "Dot", UiBox.At(0.5f, 0.5f, 26, 26), UiTheme.Danger, UiSprites.Circle);
            badge.Object.SetActive(false);
            nav.badges[i] = badge.Object;
            if (tab == TabChanger.TAB_SUPPLIES)
            {
                // Points new players at the supplies once they have a win to spend.
                var mark = UiTheme.Image(b.Object, "Exclamation", new UiBox(Vector2.Zero, new Vector2(18, 10), new Vector2(44, 44)), UiTheme.Ink, UiSprites.Circle);
                var markFace = UiTheme.Image(mark.Object, "Face", UiBox.At(0.5f, 0.5f, 36, 36), UiTheme.Gold, UiSprites.Circle);
                UiTheme.Label(markFace.Object, "Text", UiBox.At(0.5f, 0.5f, 36, 34), UiTheme.Figure.Sized(30).Colored(UiTheme.Ink).Outlined(0), "!");
                b.Object.AddComponent<AnimIfNeverClicked>(a => { a.savedKeyName = AppKeys.CLICKED_SUPPLIES_TAB; a.minWins = 1; a.exclamationIcon = mark.Object; });
            }
            if (tab == TabChanger.TAB_DEALS) AddLock(b.Object, "LOCKED DEALS", 2);
        }
        changer.bottomNavBarContent = bar;
    }

    /// <summary>Room kept at each end of a locked button's label for its padlock.</summary>
    const float LockRoom = 64f;

    /// <summary>A lock over a button: it takes the taps (and says what opens it) until the user has won enough.</summary>
    static void AddLock(SceneObject button, string messageTerm, int minWins)
    {
        // A veil over the whole button takes the taps; the label stays readable through it, dimmed, and the padlock
        // sits at the button's left end beside the label instead of on it.
        var lockImg = UiTheme.Image(button, "Lock", UiBox.At(0.5f, 0.5f, 0, 0), UiTheme.Ink.WithAlpha(0.55f), UiSprites.RoundedRect, touchTarget: true);
        lockImg.PreserveAspect = false;
        lockImg.Rect.AnchorMin = Vector2.Zero; lockImg.Rect.AnchorMax = Vector2.One;
        var lockObj = lockImg.Object;
        lockObj.AddComponent<UIButton>();
        var label = button.FindChild("Text")?.GetComponent<UIText>();
        if (label != null) label.Rect.SizeDelta = new Vector2(-2 * LockRoom, -8);
        var pad = UiTheme.Rect(lockObj, "Padlock", new UiBox(new Vector2(0f, 0.5f), new Vector2(LockRoom / 2f + 6, 0), new Vector2(52, 64)));
        var shackle = UiTheme.Image(pad, "Shackle", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(34, 36)), UiTheme.Silver, UiSprites.RoundedRect);
        shackle.PreserveAspect = false;
        UiTheme.Image(shackle.Object, "Hole", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(18, 26)), UiTheme.Ink, UiSprites.RoundedRect).PreserveAspect = false;
        UiTheme.Image(pad, "Body", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(52, 40)), UiTheme.Silver, UiSprites.RoundedRect).PreserveAspect = false;
        // The message covers the locked button itself: above the bar it would sit on the play button's corner.
        var msg = UiTheme.Card(lockObj, "LockMessage", UiBox.At(0.5f, 0.5f, 0, 0), UiTheme.Cream);
        var msgRect = msg.GetComponent<RectTransform>()!;
        msgRect.AnchorMin = Vector2.Zero; msgRect.AnchorMax = Vector2.One; msgRect.SizeDelta = new Vector2(-8, -8);
        msg.GetComponent<UIImage>()!.RaycastTarget = false;
        var msgText = UiTheme.Text(msg, "Text", UiBox.At(0.5f, 0.5f, 0, 0), UiTheme.Body.Sized(30).Colored(UiTheme.Ink), messageTerm, wrap: true);
        msgText.Rect.AnchorMin = Vector2.Zero; msgText.Rect.AnchorMax = Vector2.One; msgText.Rect.SizeDelta = new Vector2(-20, -12);
        msg.SetActive(false);
        lockObj.AddComponent<LockedButton>(l => { l.minWins = minWins; l.message = msg; });
    }

    /// <summary>The two-player tab: the keys of both players, and the button that starts a game.</summary>
    static SceneObject BuildTwoPlayerScreen(SceneObject canvas, TabChanger changer)
    {
        var root = TabArea(canvas, "TwoPlayerScreen");
        var screen = root.AddComponent<TwoPlayerScreen>();
        var card = UiTheme.Card(root, "Card", UiBox.At(0.5f, 0.5f, 1300, 600));
        UiTheme.CardHeader(card, "TWO PLAYER");
        UiTheme.Text(card, "Player1Keys", UiBox.At(0.5f, 0.5f, 1200, 70).Move(0, -60), UiTheme.Figure.Colored(UiTheme.PlayerOne).Outlined(0), "PLAYER 1 KEYS");
        UiTheme.Text(card, "Player2Keys", UiBox.At(0.5f, 0.5f, 1200, 70).Move(0, 30), UiTheme.Figure.Colored(UiTheme.PlayerTwo).Outlined(0), "PLAYER 2 KEYS");
        var row = UiTheme.Row(card, "Buttons", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1200, 110)), 40f);
        var join = UiTheme.Button(row, "TwoPlayerButton", UiBox.Sized(420, 110), "JOIN GAME", UiTheme.Primary, primary: true);
        join.Object.AddComponent<TwoPlayerButton>();
        var back = UiTheme.Button(row, "TwoPlayerBackButton", UiBox.Sized(420, 110), "BACK", UiTheme.Raised);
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

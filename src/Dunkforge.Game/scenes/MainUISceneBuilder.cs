using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>"MainUI": the menu with the play button (and its tournament view), practice and two-player games.</summary>
public static class MainUISceneBuilder
{
    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        AudioObjects.EnsureMenuMusic(host);
        CommonObjects.AddCamera(host, UiFactory.Navy);
        MenuBackdrop.Build(host, Tournaments.GetCurrentTournamentNum());
        var canvas = UiFactory.Canvas(host, "Canvas");
        var title = UiFactory.Label(canvas, "Title", new Vector2(0.5f, 0.16f), Vector2.Zero, new Vector2(1600, 180), "DUNKFORGE", 140, UiFactory.Cream, bold: true);
        title.OutlineWidth = 8; title.OutlineColor = UiFactory.Ink;
        var team = host.Store.GetString("TEAM_NAME");
        var teamLabel = UiFactory.Label(canvas, "TeamName", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(1200, 70), team, 50, UiFactory.Cream, bold: true);
        teamLabel.OutlineWidth = 5; teamLabel.OutlineColor = UiFactory.Ink;

        // The map button first, so the tour tab's panels cover it; the tab sits under the bottom buttons, which stay reachable.
        var mapButton = UiFactory.Button(canvas, "TourTabButton", new Vector2(0f, 0f), new Vector2(170, 70), new Vector2(280, 90), "CAREER MAP", Rgba.FromHex("#3C9D5A"), fontSize: 36);
        var tour = TourTabBuilder.Build(canvas);
        var tv = tour.View;
        mapButton.OnClick += () => { GameSounds.instance?.Play_select(); TabChanger.currentTabNum = TabChanger.TAB_TOUR; tour.MapRoot.SetActive(true); };

        var play = UiFactory.Button(canvas, "PlayButton", new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(520, 150), "PLAY", UiFactory.Orange, fontSize: 64);
        play.Object.AddComponent<PlayButton>(p => { p.text = play.Object.FindChild("Text")!.GetComponent<UIText>(); p.image = play.Object.GetComponent<UIImage>(); p.tournamentView = tv; });
        TourTabBuilder.Wire(tour, play.Object.GetComponent<PlayButton>()!);

        var practice = UiFactory.Button(canvas, "PracticeButton", new Vector2(0.17f, 0.86f), Vector2.Zero, new Vector2(420, 120), "PRACTICE", Rgba.FromHex("#3C8D5A"));
        practice.Object.AddComponent<PracticePlayButton>(p => p.female = false);
        var two = UiFactory.Button(canvas, "TwoPlayerMenuButton", new Vector2(0.83f, 0.86f), Vector2.Zero, new Vector2(420, 120), "TWO PLAYER", Rgba.FromHex("#3A6FD8"));
        var gear = UiFactory.Button(canvas, "SettingsButton", new Vector2(1f, 0f), new Vector2(-150, 70), new Vector2(240, 90), "SETTINGS", UiFactory.Ink, fontSize: 36);

        // The panels come last so that they cover every button of the menu.
        var twoScreen = BuildTwoPlayerScreen(canvas);
        var settings = BuildSettings(canvas);
        UpgradePanelBuilder.Build(canvas, tv);
        if (TabChanger.currentTabNum == TabChanger.TAB_TOUR) tour.MapRoot.SetActive(true);
        two.OnClick += () => { GameSounds.instance?.Play_select(); twoScreen.SetActive(true); };
        gear.OnClick += () => { GameSounds.instance?.Play_select(); settings.SetActive(true); };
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

    static SceneObject BuildTwoPlayerScreen(SceneObject canvas)
    {
        var (root, card) = Overlay(canvas, "TwoPlayerScreen", "TWO PLAYER", new Vector2(1300, 600));
        var screen = root.AddComponent<TwoPlayerScreen>();
        var p1 = UiFactory.Label(card, "Player1Keys", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1200, 70), "", 44, Rgba.FromHex("#7FB2FF"), bold: true);
        p1.Term = "PLAYER 1 KEYS";
        var p2 = UiFactory.Label(card, "Player2Keys", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(1200, 70), "", 44, Rgba.FromHex("#FF8A7F"), bold: true);
        p2.Term = "PLAYER 2 KEYS";
        var join = UiFactory.Button(card, "TwoPlayerButton", new Vector2(0.5f, 1f), new Vector2(-230, -90), new Vector2(420, 110), "JOIN GAME", UiFactory.Orange, fontSize: 46);
        join.Object.AddComponent<TwoPlayerButton>();
        var back = UiFactory.Button(card, "TwoPlayerBackButton", new Vector2(0.5f, 1f), new Vector2(230, -90), new Vector2(420, 110), "BACK", UiFactory.Navy, fontSize: 46);
        back.OnClick += screen.BackButtonOnlick;
        screen.onBack = () => root.SetActive(false);
        return root;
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

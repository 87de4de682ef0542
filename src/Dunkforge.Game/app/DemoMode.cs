using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The window's attract mode: the computer plays itself on the court, with the announcer, match after match,
/// until a key, a click, a touch or a pad button brings the menu back. The demo plays on a copy of the save in
/// memory, swapped in for its whole length, so nothing it does (scores, energy hints, results) reaches the save.
/// </summary>
public static class DemoMode
{
    public const string TEXT_BANNER = "DEMO PRESS ANY KEY", TEXT_TEAM = "DEMO TEAM";
    /// <summary>Seconds without input on the menu before the demo starts.</summary>
    public const float IdleSeconds = 45f;
    /// <summary>The demo starts as soon as the menu opens (the command line's --demo).</summary>
    public static bool StartAtMenu { get => GameApp.State.Session.demoStartAtMenu; set => GameApp.State.Session.demoStartAtMenu = value; }

    /// <summary>The scenes a demo may start from: the menu, and the welcome a new player first sees.</summary>
    public static bool CanStartFrom(string scene) => scene is SceneNames.MainUI or SceneNames.FirstLaunchIntro;

    static ISavedStore? playerStore { get => GameApp.State.Session.demoPlayerStore; set => GameApp.State.Session.demoPlayerStore = value; }
    static Action<InputState>? inputWatch { get => GameApp.State.Session.demoInputWatch; set => GameApp.State.Session.demoInputWatch = value; }
    static string returnScene { get => GameApp.State.Session.demoReturnScene; set => GameApp.State.Session.demoReturnScene = value; }
    static (bool practice, bool tutorial, bool scrimmage, bool twoPlayer) routing { get => GameApp.State.Session.demoRouting; set => GameApp.State.Session.demoRouting = value; }

    public static bool Running => playerStore != null;

    /// <summary>The window's watch over the menu, kept for the whole run (headless runs never get one).</summary>
    public static void InstallIdleWatch()
    {
        var o = GameApp.Host.CreateObject("DemoIdleWatch");
        o.KeepAlive();
        o.AddComponent<DemoIdleWatch>();
    }

    public static void Begin(GameHost host)
    {
        if (playerStore != null) return;
        returnScene = CanStartFrom(host.Scenes.Current) ? host.Scenes.Current : SceneNames.MainUI;
        var copy = CopyOf(host.Store);
        // A new player has no team yet; the scoreboard still shows a name for the home side.
        if (string.IsNullOrWhiteSpace(copy.GetString(TeamDetails.TEAM_NAME_KEY))) copy.SetString(TeamDetails.TEAM_NAME_KEY, Localization.Get(TEXT_TEAM));
        playerStore = host.SwapStore(copy);
        var sv = SessionVars.instance;
        if (sv != null)
        {
            // A new player's first match is the tutorial: the demo plays a plain match and hands that back after.
            routing = (sv.goToPractice, sv.goToTutorial, sv.goToScrimmage, sv.twoPlayerMode);
            sv.goToPractice = sv.goToTutorial = sv.goToScrimmage = sv.twoPlayerMode = false;
        }
        // The demo hears every key and click first and keeps it: Escape must not pause the match it plays,
        // nor a click land on a button of the court or of the screen it goes back to.
        inputWatch = input =>
        {
            if (!AnyInput(input)) return;
            input.SwallowFrame();
            End(host);
        };
        host.InputArrived += inputWatch;
        var director = host.CreateObject("DemoDirector");
        director.KeepAlive();
        director.AddComponent<DemoDirector>();
        host.Time.Speed = 1f;
        host.Scenes.Load(SceneNames.GamePlay);
    }

    /// <summary>Back to the screen the demo began on, with the player's own store and session as they were.</summary>
    public static void End(GameHost host)
    {
        if (playerStore == null) return;
        host.SwapStore(playerStore);
        playerStore = null;
        if (inputWatch != null) { host.InputArrived -= inputWatch; inputWatch = null; }
        var sv = SessionVars.instance;
        if (sv != null) (sv.goToPractice, sv.goToTutorial, sv.goToScrimmage, sv.twoPlayerMode) = routing;
        var d = host.FindComponent<DemoDirector>();
        if (d != null) host.Destroy(d.Object);
        host.Time.Speed = 1f;
        host.Scenes.Load(returnScene);
    }

    /// <summary>A store in memory holding every key of <paramref name="store"/>.</summary>
    public static MemoryStore CopyOf(ISavedStore store)
    {
        var copy = new MemoryStore();
        foreach (var (key, value) in store.Snapshot())
        {
            switch (value)
            {
                case int i: copy.SetInt(key, i); break;
                case long l: copy.SetLong(key, l); break;
                case string s: copy.SetString(key, s); break;
            }
        }
        copy.Commit();
        return copy;
    }

    /// <summary>Any key, click, touch or pad button this frame.</summary>
    public static bool AnyInput(InputState input)
    {
        for (int k = 1; k < (int)Key.Count; k++) if (input.GetKeyDown((Key)k)) return true;
        for (int i = 0; i < input.TouchCount; i++) if (input.GetTouch(i).Phase == TouchPhase.Began) return true;
        for (int b = 0; b < (int)PadButton.Count; b++) if (input.GetPadDown((PadButton)b)) return true;
        return false;
    }
}

/// <summary>Kept across the demo's scenes: puts the computer on both sides of each match and passes the breaks.</summary>
public sealed class DemoDirector : Component
{
    GameController? wired;
    bool nextMatchAsked;

    protected override void Frame(float dt) => Drive();

    static void AddBanner(SceneObject canvas)
    {
        var box = UiTheme.Image(canvas, "DemoBanner", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(760, 84)), UiTheme.Ink.WithAlpha(0.8f), UiSprites.RoundedRect);
        var label = UiTheme.Label(box.Object, "Text", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 70)), new TextStyle(40, UiTheme.Cream, 0, true), "");
        label.Term = DemoMode.TEXT_BANNER;
    }

    /// <summary>Runs on real time too, since the breaks of a match stop game time.</summary>
    void Drive()
    {
        if (Host.Scenes.Current != SceneNames.GamePlay) return;
        var gc = Host.FindComponent<GameController>();
        if (gc == null) return;
        if (gc != wired && gc.court is LiveCourt live)
        {
            wired = gc;
            nextMatchAsked = false;
            var p1Computer = Host.CreateObject("GameComputerP1").AddComponent<GameComputer>();
            live.PlayBothSides(p1Computer);
            gc.loadScene = _ =>
            {
                if (nextMatchAsked) return;
                nextMatchAsked = true;
                Host.Time.Speed = 1f;
                Host.Scenes.Load(SceneNames.GamePlay);
            };
            foreach (var o in Host.FindComponents<GameControls>()) o.Object.SetActive(false);
            // Nobody plays here: the user's buttons and meters go, and a line says how to leave.
            gc.pauseButton?.SetActive(false);
            foreach (var o in gc.singlePlayerOnlyObjects) o.SetActive(false);
            Host.Find("AutomaticWinButton")?.SetActive(false);
            if (Host.Find("Canvas") is { } canvas) AddBanner(canvas);
        }
        // The match's coaching is for a user; nobody plays here.
        if (gc.isShowingHint) gc.CloseHint();
        if (gc.halfTime != null && gc.halfTime.Object.ActiveSelf && gc.halfTime.continueButton is { ActiveSelf: true } && !gc.halfTime.continuePressed)
            gc.halfTime.ContinueOnClick();
        if (gc.timeoutScreen != null && gc.timeoutScreen.Object.ActiveSelf && Host.Time.Speed == 0f) gc.timeoutScreen.ContinueOnClick();
    }
}

/// <summary>
/// Kept beside every scene in the window: on the menu it starts the demo after a while without input; --demo starts
/// it at once on the first screen shown, the menu or a new player's welcome. Only the window installs it; headless runs are driven by scripts and tests that rest on the menu as
/// long as they like.
/// </summary>
public sealed class DemoIdleWatch : Component
{
    public float idleSeconds;

    protected override void Frame(float dt)
    {
        if (DemoMode.Running || !DemoMode.CanStartFrom(Host.Scenes.Current)) { idleSeconds = 0; return; }
        if (DemoMode.StartAtMenu) { DemoMode.StartAtMenu = false; DemoMode.Begin(Host); return; }
        // Only the bare menu: an open panel or box (the settings, a purchase, the quit question) is the player's, not idle.
        if (Host.Scenes.Current != SceneNames.MainUI || Host.Ui.ModalOpen) { idleSeconds = 0; return; }
        var input = Host.Input;
        bool busy = DemoMode.AnyInput(input) || input.TouchCount > 0 || input.ScrollDelta != Vector2.Zero;
        idleSeconds = busy ? 0 : idleSeconds + Time.UnscaledDeltaTime;
        if (idleSeconds >= DemoMode.IdleSeconds) { idleSeconds = 0; DemoMode.Begin(Host); }
    }
}

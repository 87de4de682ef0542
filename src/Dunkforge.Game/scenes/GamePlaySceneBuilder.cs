/*
 * Assembles the match scene and connects its parts by setting fields and delegates on them. Build
 * makes the court and cameras first, then the canvas with scoreboard and messages, then the
 * GameController that receives them. Whatever needs the controller in turn (touch controls,
 * roster, timeout screen, half-time show, pause dialog) is built after it and handed back to it,
 * so the order of the steps matters. The private builders each make one screen or widget and
 * return the references that Build passes on. Court-specific wiring is done only when the factory
 * yields a LiveCourt.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// "GamePlay": the court with both players and the ball, the referee, the scoreboard, the pause dialog, the
/// half-time show, the timeout screen and the match's messages, wired together.
/// </summary>
public static class GamePlaySceneBuilder
{
    static readonly Rgba Gold = UiTheme.Highlight;
    static readonly Rgba Board = UiTheme.Bar;
    /// <summary>How far a split-screen half may follow its player towards either end.</summary>
    const float SPLIT_MAX_X = 8.5f;

    /// <summary>Makes the court the referee runs; tests may put a recording court in its place.</summary>
    public static Func<GameHost, IMatchCourt> CourtFactory { get => GameApp.State.Session.courtFactory; set => GameApp.State.Session.courtFactory = value; }

    /// <summary>
    /// Build recognises this LiveCourt by its type; a factory that returns another IMatchCourt gets
    /// a scene without following cameras or touch controls.
    /// </summary>
    internal static IMatchCourt DefaultCourt(GameHost host) => LiveCourt.Build(host);

    public static void Build(GameHost host)
    {
        // Comes first because the session state it creates is read further down, where
        // twoPlayerMode decides which controls are built.
        CommonObjects.AddSessionVars(host);
        AudioObjects.Ensure(host);
        // An announcer that is already present is kept, unless its gameIsOver flag is set, in
        // which case a new one is added for this match. Vibrations below are added just when there
        // is no instance yet.
        if (VoiceOvers.GetInstance() == null || VoiceOvers.GetInstance()!.gameIsOver) AudioObjects.AddAnnouncer(host);
        var noise = AudioObjects.AddMatchNoise(host);
        if (GameVibrations.Instance() == null) AudioObjects.AddVibrations(host);
        CustomItems.Ensure(host);
        CharacterSprites.Ensure(host);

        var court = CourtFactory(host);
        // Null for any other kind of court, and each later use of live allows for that.
        var live = court as LiveCourt;
        // The live court's own skin controller is preferred. The fallback runs when there is no
        // live court, and also when a live court carries no such component, so arena is filled in
        // either way.
        var arena = live?.court.GetComponent<ArenaSkinController>() ?? ArenaSkinController.BuildCourt(host);

        // Cameras: one following the play, or one per player side by side.
        var single = CommonObjects.AddCamera(host, UiTheme.Backdrop);
        single.OrthographicSize = CourtCamera.OrthoSize;
        // The viewports are fractions of the screen: this camera has width 0.5, and the next
        // starts at x 0.5 with width 0.5, so together they fill the screen side by side.
        var left = host.CreateObject("CameraPlayer1").AddComponent<Camera2D>(c => { c.OrthographicSize = CourtCamera.OrthoSize; c.ViewW = 0.5f; c.Background = UiTheme.Backdrop; });
        var right = host.CreateObject("CameraPlayer2").AddComponent<Camera2D>(c => { c.OrthographicSize = CourtCamera.OrthoSize; c.ViewX = 0.5f; c.ViewW = 0.5f; c.Background = UiTheme.Backdrop; c.Depth = 1; });
        if (live != null)
        {
            // The single camera is given both the ball and player one. The split cameras below get
            // a player but no ball, with playerShare at 1 and their travel limited by SPLIT_MAX_X.
            single.Object.AddComponent<CourtCamera>(c => { c.cam = single; c.ball = live.court.ikBall.Object; c.player = live.pc1.Object; });
            left.Object.AddComponent<CourtCamera>(c => { c.cam = left; c.player = live.pc1.Object; c.playerShare = 1f; c.maxX = SPLIT_MAX_X; });
            right.Object.AddComponent<CourtCamera>(c => { c.cam = right; c.player = live.pc2.Object; c.playerShare = 1f; c.maxX = SPLIT_MAX_X; });
            live.single = single; live.left = left; live.right = right;
        }
        // Both halves start switched off, so a match opens on the single view. The live court was
        // given all three cameras above and can still reach the inactive ones.
        left.Object.SetActive(false);
        right.Object.SetActive(false);

        // The object is made now with Players on it, but its GameRoster component has to wait
        // until the controller exists, because it takes methods of the controller.
        var rosterObj = host.CreateObject("GameRoster");
        rosterObj.AddComponent<Players>();
        var computer = host.CreateObject("GameComputer").AddComponent<GameComputer>();

        // The match canvas leaves the arrows and Space to the players; its overlays are layers that take them.
        var canvas = UiTheme.Canvas(host, "Canvas", keyNavigation: false);
        // The out values are parts of the board that the controller or the roster later changes
        // directly, so they are passed out here rather than searched for by name.
        var score = BuildScoreboard(canvas, out var lights, out var halfLabel, out var powerups);
        var hydrationFill = BuildHydrationMeter(canvas, out var hydrationWarning);

        var startMsg = UiTheme.Label(canvas, "StartMsg", UiBox.At(0.5f, 0.42f, 1200, 200), Message(150, 10), Localization.Get("TIP-OFF!"));
        var startMsgComp = startMsg.Object.AddComponent<StartMsg>();
        var youWon = UiTheme.Text(canvas, "YouWonMsg", UiBox.At(0.5f, 0.4f, 1400, 220), Message(170, 12));
        // A Term is a localisation key, whereas the start message above receives text already
        // looked up by Localization.Get while the scene is being built.
        youWon.Term = GameController.TEXT_YOU_WON;
        // x 0.25 and 0.75 are the middles of the two split-screen halves, so each person's message
        // stands in their own view.
        var winnerP1 = UiTheme.Label(canvas, "WinnerMsgP1", UiBox.At(0.25f, 0.4f, 900, 180), Message(120, 10), "");
        var winnerP2 = UiTheme.Label(canvas, "WinnerMsgP2", UiBox.At(0.75f, 0.4f, 900, 180), Message(120, 10), "");

        UIText Release(string name, string term, float x)
        {
            var t = UiTheme.Text(canvas, name, UiBox.At(x, 0.3f, 700, 110), UiTheme.Figure.Sized(72).Outlined(6));
            t.Term = term;
            return t;
        }
        // One early and late pair is centred for the single view, and one pair stands in the
        // middle of each half. The two words of a pair share a spot, so they would overlap if
        // shown together.
        var earlyR = Release("EarlyR", "EARLY RELEASE", 0.5f);
        var lateR = Release("LateR", "LATE RELEASE", 0.5f);
        var earlyRP1 = Release("EarlyRP1", "EARLY RELEASE", 0.25f);
        var lateRP1 = Release("LateRP1", "LATE RELEASE", 0.25f);
        var earlyRP2 = Release("EarlyRP2", "EARLY RELEASE", 0.75f);
        var lateRP2 = Release("LateRP2", "LATE RELEASE", 0.75f);

        // The pair comes back bottom first, then top. Both are the same type, so swapping the
        // names would compile and put hints at the wrong end of the screen.
        var (hintBottomBox, hintTopBox) = HintBoxes.AddHintBoxes(canvas);
        var hintBottom = hintBottomBox.Object;
        var hintTop = hintTopBox.Object;
        var debugText = UiTheme.Label(canvas, "DebugText", new UiBox(new Vector2(0f, 0.5f), new Vector2(260, 0), new Vector2(500, 700)), UiTheme.Body.Sized(28).Colored(Rgba.White), "", TextAlign.Left, shrink: false);

        // Receives everything built so far. Fields such as gameRoster, timeoutScreen, halfTime and
        // pauseDialog are still unset when this returns, because those objects need gc themselves;
        // they are assigned further down in Build.
        var gc = host.CreateObject("GameController").AddComponent<GameController>(g =>
        {
            g.court = court;
            g.score = score;
            g.score1Timeouts = lights;
            g.scoreBoard = score.visual;
            g.currentHalfLabel = halfLabel;
            g.startMsg = startMsg.Object;
            g.youWonMsg = youWon.Object;
            // Index 0 is player one and index 1 is player two, matching the left and right halves
            // of the screen.
            g.twoPlayerWinnerMsgs = new UIText?[] { winnerP1, winnerP2 };
            g.earlyR = earlyR.Object; g.lateR = lateR.Object;
            g.earlyRP1 = earlyRP1.Object; g.lateRP1 = lateRP1.Object;
            g.earlyRP2 = earlyRP2.Object; g.lateRP2 = lateRP2.Object;
            g.hintMessage = hintBottom;
            g.hintMessageTopOfScreen = hintTop;
            g.hintBox = hintBottomBox;
            g.hintBoxTop = hintTopBox;
            g.debugText = debugText;
            g.powerupIcons = powerups;
            g.gameComputer = computer;
            g.arenaSkin = arena;
            g.gameNoise = noise;
        });
        if (live != null)
        {
            live.controller = gc;
            // With no session instance the match counts as single-player. Player two's controls
            // are then passed as null, even though the court does have a second player.
            bool twoPlayer = SessionVars.instance?.twoPlayerMode ?? false;
            var (_, jump, controls) = GameControlsBuilder.Build(host, canvas, live.pc1, twoPlayer ? live.pc2 : null, twoPlayer);
            gc.gameControls = controls;
            // A lambda rather than a copied value, so the jump button sees the flag as it is at
            // the moment it asks. Copying it here would freeze the value it has during the build.
            jump.showingMsg = () => gc.showingMsg;
            jump.userSwipedUp = gc.UserSwipedUp;
        }
        TutorialBuilder.Build(host, gc, live?.pc1);
        ReplayBoxBuilder.AddRecordCamera(host, gc);

        // Added to the object made earlier, beside Players. The roster reaches the controller
        // through delegates: isEndOfGame is a method of gc, while gameIsOver is wrapped in a
        // lambda so that it is read afresh on each call.
        var roster = rosterObj.AddComponent<GameRoster>(r =>
        {
            r.hydrationBarFill = hydrationFill;
            r.hydrationWarning = hydrationWarning;
            r.gameController = gc.Object;
            r.isEndOfGame = gc.IsEndOfGame;
            r.gameIsOver = () => gc.gameIsOver;
            r.playGulp = () => GameSounds.GetInstance()?.Play_gulp();
        });
        // Closes the loop between the two: the roster already refers to the controller, and now
        // the controller refers to the roster.
        gc.gameRoster = roster;

        // Buttons over play: pause (top left), timeout (top right), the skip and the hidden debug button.
        var pause = UiTheme.Button(canvas, "PauseButton", UiBox.TopLeft(95, 85, 130, 120), "II", UiTheme.Ink, null, 60);
        var timeout = UiTheme.Button(canvas, "TimeoutButton", new UiBox(new Vector2(1f, 0f), new Vector2(-170, 85), new Vector2(280, 120)), "TIMEOUT", UiTheme.Go, gc.TakeTimeout, 50);
        var timeoutColour = timeout.Object.AddComponent<TimeoutButton>();
        gc.timeoutButton = timeoutColour;
        // Lets the roster report dehydration straight to the button's component, without holding a
        // reference to the button itself.
        roster.setTimeoutButtonDehydrated = timeoutColour.SetIsDehydrated;
        var skip = UiTheme.Button(canvas, "AutomaticWinButton", new UiBox(new Vector2(1f, 1f), new Vector2(-90, -45), new Vector2(150, 70)), "SKIP KEY", UiTheme.Ink.WithAlpha(0.45f), null, 32);
        var autoWin = skip.Object.AddComponent<AutomaticWinButton>(a => a.gameController = gc);
        skip.OnClick += autoWin.OnClick;
        // Gives the skip button the S key as a shortcut, in addition to a press on it.
        skip.Object.AddComponent<KeyShortcut>(k => k.key = Key.S);
        var debugButton = UiTheme.Rect(canvas, "DebugButton", new UiBox(new Vector2(1f, 1f), new Vector2(-60, -180), new Vector2(120, 120)));
        // Fully transparent, so the button cannot be seen but still has a 120 by 120 area near the
        // bottom right corner.
        debugButton.AddComponent<UIImage>(i => i.Color = Rgba.White.WithAlpha(0f));
        debugButton.AddComponent<UIButton>().OnClick += gc.DebugButtonPressed;

        // Built before the half-time show, which takes the finished timeout screen as an argument.
        var timeoutScreen = BuildTimeoutScreen(host, gc, roster, out var arrows);
        gc.timeoutScreen = timeoutScreen;
        gc.hintArrows = arrows;
        gc.halfTime = BuildHalfTime(host, gc, timeoutScreen);
        // The pause dialog sorts above the half-time and timeout screens, so it opens over them too.
        var (dialog, quit, confirm) = BuildPauseDialog(host);
        // The dialog has to exist before this component can be filled in, and the component before
        // WireDialog can attach its methods to the dialog's buttons. Building them in another
        // order would leave one side without its reference.
        var pauseComp = pause.Object.AddComponent<PauseButton>(p =>
        {
            p.pauseDialog = dialog; p.quitButton = quit; p.forfeitQuestion = confirm; p.gameController = gc;
            p.startMsg = startMsg.Object; p.gameNoise = noise;
        });
        pause.OnClick += pauseComp.OnClick;
        WireDialog(dialog, pauseComp, gc);
        gc.pauseButton = pause.Object;
        gc.pauseDialog = dialog;
        gc.quitButton = quit;


        gc.singlePlayerOnlyObjects.Add(timeout.Object);
        gc.singlePlayerOnlyObjects.Add(lights.Object);
        // The fill's parent is the track, and the track's parent is the whole meter, so label and
        // warning are listed along with the bar. Another level of nesting in BuildHydrationMeter
        // would make this pick the wrong object.
        gc.singlePlayerOnlyObjects.Add(hydrationFill.Object.Parent!.Parent!);
        // Anchored at the bottom edge with its centre 450 up and a height of 900, so the bar runs
        // from the bottom to 900 units above it.
        var divider = UiTheme.Image(canvas, "SplitDivider", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -450), new Vector2(8, 900)), UiTheme.Ink);
        gc.twoPlayerOnlyObjects.Add(divider.Object);
        gc.twoPlayerOnlyObjects.Add(winnerP1.Object);
        gc.twoPlayerOnlyObjects.Add(winnerP2.Object);
        _ = startMsgComp;
    }

    /// <summary>
    /// Builds the board and its labels first and adds GameScore last, when there is something to
    /// point it at. The board object itself becomes the score's visual, and the timeout lights and
    /// power-up icons go out separately.
    /// </summary>
    static GameScore BuildScoreboard(SceneObject canvas, out ScoreboardTimeouts lights, out UIText halfLabel, out SceneObject?[] powerups)
    {
        var board = UiTheme.Image(canvas, "ScoreBoard", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 92), new Vector2(900, 150)), Board.WithAlpha(0.92f), UiSprites.RoundedRect).Object;
        // The two persons' names are the scene's own; every other mode writes its names at the start.
        var nameStyle = UiTheme.Figure.Sized(36).Outlined(3);
        var name1 = UiTheme.Label(board, "Score1Name", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(-265, -44), new Vector2(300, 52)), nameStyle, Localization.Get("PLAYER 1"));
        var name2 = UiTheme.Label(board, "Score2Name", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(265, -44), new Vector2(300, 52)), nameStyle, Localization.Get("PLAYER 2"));
        // Each score is one number across its half of the board, so "12" never reads as "1 2".
        UIText Score(string n, float x) =>
            UiTheme.Label(board, n, new UiBox(new Vector2(0.5f, 0.5f), new Vector2(x, 20), new Vector2(300, 100)), UiTheme.Figure.Sized(92).Colored(Gold).Outlined(5), "0");
        var s1 = Score("Score1", -265);
        var s2 = Score("Score2", 265);
        var mid = UiTheme.Image(board, "HalfBox", UiBox.At(0.5f, 0.5f, 150, 124), UiTheme.Primary, UiSprites.RoundedRect).Object;
        UiTheme.Text(mid, "HalfTerm", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, -32), new Vector2(140, 44)), UiTheme.Figure.Sized(30).Outlined(0), "HALF");
        halfLabel = UiTheme.Label(mid, "CurrentHalf", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(140, 72)), UiTheme.Figure.Sized(64), "1");
        // The user's timeouts left, as lights under the user's score.
        var lightRow = UiTheme.Image(board, "Score1Timeouts", new UiBox(new Vector2(0.5f, 1f), new Vector2(-265, 22), new Vector2(220, 44)), Board.WithAlpha(0.92f), UiSprites.RoundedRect).Object;
        lights = lightRow.AddComponent<ScoreboardTimeouts>();
        // The x positions are -62, 0 and 62 for i = 0, 1 and 2, which centres a row of three in
        // the 220 wide strip. Another number of timeouts per half would sit off centre unless the
        // start value changes too.
        for (int i = 0; i < MatchRules.TIMEOUTS_PER_HALF; i++)
            lights.lights.Add(UiTheme.Image(lightRow, "Light" + i, new UiBox(new Vector2(0.5f, 0.5f), new Vector2(-62 + i * 62, 0), new Vector2(48, 24)), Gold, UiSprites.RoundedRect));
        // The array index is the power-up number used to choose the icon. The icons run leftwards
        // from the board at x -540, -616 and -692; the board ends at -450 and the first icon at
        // -506, and 8 units separate neighbouring icons.
        powerups = new SceneObject?[3];
        for (int i = 0; i < 3; i++)
            powerups[i] = UiTheme.Icon(canvas, "PowerupIcon" + i, new UiBox(new Vector2(0.5f, 0f), new Vector2(-540 - i * 76, 92), new Vector2(68, 68)),
                SuppliesIcons.Kind(Supplies.GetSupplyByPowerupNum(i))).Object;
        var score = board.AddComponent<GameScore>(s =>
        {
            s.visual = board; s.score1Name = name1; s.score2Name = name2;
            s.score1 = s1; s.score2 = s2;
        });
        return score;
    }

    /// <summary>
    /// Returns the fill, not the meter, because the fill is what changes during play. Build finds
    /// the meter again by climbing two parents from it.
    /// </summary>
    static UIImage BuildHydrationMeter(SceneObject canvas, out SceneObject warning)
    {
        var meter = UiTheme.Image(canvas, "HydrationMeter", UiBox.TopLeft(380, 190, 330, 56), Board.WithAlpha(0.85f), UiSprites.RoundedRect).Object;
        UiTheme.Text(meter, "Label", new UiBox(new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(120, 44)), UiTheme.Figure.Sized(26).Outlined(0), "HYDRATION");
        var track = UiTheme.Image(meter, "Track", new UiBox(new Vector2(0f, 0.5f), new Vector2(225, 0), new Vector2(180, 24)), Rgba.Black.WithAlpha(0.5f), UiSprites.RoundedRect).Object;
        var fill = UiTheme.Image(track, "Fill", new UiBox(new Vector2(0f, 0.5f), new Vector2(90, 0), new Vector2(180, 24)), GameRoster.HydrationBlue, UiSprites.RoundedRect);
        // With the pivot on the left edge, a change of width leaves that edge in place and moves
        // the right one, so the bar drains towards the left.
        fill.Rect.Pivot = new Vector2(0f, 0.5f);
        // The box was placed by its centre, 90 along a 180 wide track. Now that the pivot is the
        // left edge, the same place is 0; keeping 90 would start the bar halfway along.
        fill.Rect.AnchoredPosition = Vector2.Zero;
        warning = UiTheme.Text(meter, "HydrationWarning", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, 30), new Vector2(330, 40)), UiTheme.Figure.Sized(28).Colored(GameRoster.HydrationRed).Outlined(3), "USE DRINK").Object;
        return fill;
    }

    /// <summary>
    /// The pause dialog: a layer over the match (and over the half-time and timeout screens). Escape resumes, Enter
    /// presses Resume; its forfeit question is a message box of its own, which Escape closes back to the dialog.
    /// </summary>
    static (SceneObject dialog, SceneObject quit, ModalDialog confirm) BuildPauseDialog(GameHost host)
    {
        var o = UiTheme.Overlay(host, "PauseDialog", new Vector2(720, 640), "PAUSED", UiTheme.OverlayOrder + 100);
        var dialog = o.Root;
        var card = o.Card;
        // Moves the card up by 70, away from the tip list added along the bottom of the dialog.
        card.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -70);
        // Made without a handler, as is Quit, because the PauseButton that serves them does not
        // exist yet; WireDialog attaches it later. The three buttons are 120 high and 140 apart,
        // which leaves gaps of 20.
        UiTheme.Button(card, "ResumeButton", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(480, 120)), "RESUME", UiTheme.Go, null, 52, primary: true);
        var restart = UiTheme.Button(card, "RestartButton", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 370), new Vector2(480, 120)), "RESTART", UiTheme.Primary, null, 52);
        var rb = restart.Object.AddComponent<RestartButton>();
        // Restart's click can be attached at once, since its component sits on the same button.
        // Its gameController is still missing here and is set in WireDialog.
        restart.OnClick += rb.OnClick;
        var quit = UiTheme.Button(card, "QuitButton", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 510), new Vector2(480, 120)), "QUIT GAME", UiTheme.Ink, null, 52).Object;
        HintBoxes.AddTipList(dialog, new Vector2(0.5f, 1f), new Vector2(0, -95), isPauseScreen: true, isLoadScreen: false);

        // The forfeit question is the game's one message box, above the dialog: Escape or "keep playing" closes it
        // back to the dialog, and Enter keeps playing (the safe answer), so a forfeit takes a deliberate choice.
        var confirm = UiTheme.MessageBox(host, "ConfirmForfeit");
        confirm.OkButton.Primary = false;
        confirm.CancelButton.Primary = true;
        return (dialog, quit, confirm);
    }

    /// <summary>
    /// Finds the buttons by their path under the dialog root, so the object names given in
    /// BuildPauseDialog are part of the contract. After a rename the lookup gives null and the
    /// scene build fails here, not at the first press.
    /// </summary>
    static void WireDialog(SceneObject dialog, PauseButton pause, GameController gc)
    {
        dialog.FindChild("Card/ResumeButton")!.GetComponent<UIButton>()!.OnClick += pause.OnClick;
        dialog.FindChild("Card/QuitButton")!.GetComponent<UIButton>()!.OnClick += pause.QuitOnClick;
        dialog.FindChild("Card/RestartButton")!.GetComponent<RestartButton>()!.gameController = gc;
        // Escape on the dialog resumes, as the Resume button does (the question closes itself first: it is on top).
        dialog.GetComponent<UiLayer>()!.OnEscape = pause.OnClick;
    }

    /// <summary>
    /// Makes one column per player, where p = 0 is the starter and p = 1 the backup. Every array on
    /// the screen component and the arrows list use that same index. The component is added before
    /// the loop because the loop fills its arrays and the button handlers call it.
    /// </summary>
    static TimeoutScreen BuildTimeoutScreen(GameHost host, GameController gc, GameRoster roster, out List<SceneObject> arrows)
    {
        var o = UiTheme.Overlay(host, "TimeoutScreen", new Vector2(1400, 800));
        var root = o.Root;
        var card = o.Card;
        card.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 30);
        var header = UiTheme.Image(card, "Header", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 62), new Vector2(1400, 124)), UiTheme.Primary, UiSprites.RoundedRect).Object;
        UiTheme.Text(header, "Title", new UiBox(new Vector2(0f, 0.5f), new Vector2(260, 0), new Vector2(460, 100)), UiTheme.Title.Sized(66), "TIMEOUT TITLE");
        var heading = UiTheme.Label(header, "RightHeading", new UiBox(new Vector2(1f, 0.5f), new Vector2(-400, 0), new Vector2(760, 100)), UiTheme.Figure.Sized(56).Outlined(5), "");
        var screen = root.AddComponent<TimeoutScreen>(s => { s.gameController = gc; s.gameRoster = roster; s.rightHeadingText = heading; });
        arrows = new List<SceneObject>();
        for (int p = 0; p < 2; p++)
        {
            // A for loop has a single p that all lambdas would share. Without this copy both
            // columns' buttons would pass 2, the value p holds after the loop, instead of 0 and 1.
            int player = p;
            var col = UiTheme.Image(card, "Player" + p, new UiBox(new Vector2(0.5f, 0.5f), new Vector2(p == 0 ? -330 : 330, -15), new Vector2(600, 480)), Board.WithAlpha(0.9f), UiSprites.RoundedRect).Object;
            UiTheme.Text(col, "Role", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(560, 60)), UiTheme.Figure.Colored(Gold), p == 0 ? "STARTER" : "BACKUP");
            var name = UiTheme.Label(col, "Name", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 112), new Vector2(560, 56)), UiTheme.Figure.Sized(40).Outlined(0), "");
            screen.playerNames[p] = name;
            var marker = UiTheme.Image(col, "InGameMarker", UiBox.TopLeft(64, 64, 76, 76), UiTheme.Primary, BallSprite.Get()).Object;
            screen.ballOutlines[p] = marker;
            UiTheme.Text(col, "HydrationLabel", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 190), new Vector2(520, 44)), UiTheme.Body.Sized(32).Colored(Rgba.White), "HYDRATION");
            var track = UiTheme.Image(col, "Track", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 245), new Vector2(500, 44)), Rgba.Black.WithAlpha(0.5f), UiSprites.RoundedRect).Object;
            var fill = UiTheme.Image(track, "Fill", new UiBox(new Vector2(0f, 0.5f), new Vector2(250, 0), new Vector2(500, 44)), GameRoster.HydrationBlue, UiSprites.RoundedRect);
            fill.Rect.Pivot = new Vector2(0f, 0.5f);
            // As in the hydration meter: the centre at 250 of a 500 wide track becomes 0 once the
            // pivot is the left edge.
            fill.Rect.AnchoredPosition = Vector2.Zero;
            screen.hydrationBarFill[p] = fill;
            // Spans x -260 to -10 from the column's middle, and the put-in button 10 to 260, so
            // the pair fits the 600 wide column with a gap of 20.
            var drink = UiTheme.Button(col, "UseDrinkButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(-135, -80), new Vector2(250, 104)), "USE DRINK", UiTheme.Primary, () => screen.UseDrink(player), 40);
            screen.useDrinkButtons[p] = drink.Object;
            var count = UiTheme.Label(drink.Object, "DrinkAmount", new UiBox(new Vector2(1f, 0f), new Vector2(-10, 0), new Vector2(90, 56)), UiTheme.Figure.Sized(40).Colored(Gold), "0");
            screen.drinkAmounts[p] = count;
            var putIn = UiTheme.Button(col, "PutInButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(135, -80), new Vector2(250, 104)), "PUT IN", UiTheme.Go, () => screen.PutInPlayer(player), 40);
            screen.putInGameButtons[p] = putIn.Object;
            // Up-left of the drink (starter) or the put-in (backup) control it points at.
            var arrow = HintBoxes.AddHintArrow(col, "HintArrow", new Vector2(0.5f, 1f), new Vector2(p == 0 ? -225 : 45, -170)).Object;
            // Arrows start hidden and are passed to the controller as its hintArrows, in player
            // order.
            arrow.SetActive(false);
            arrows.Add(arrow);
        }
        UiTheme.Button(card, "ContinueButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -62), new Vector2(420, 100)), "CONTINUE", UiTheme.Go, screen.ContinueOnClick, 52, primary: true);
        // The supplies box opens over the timeout card, on the timeout's own layer.
        var hot = SuppliesPanelBuilder.Build(root, true);
        // Each pack gets a reference to this timeout screen, which the panel builder is not given
        // itself.
        foreach (var pack in hot.suppliesPacks) pack.timeoutScreen = screen;
        // The box starts closed. The Escape handler below relies on this active state to tell
        // whether there is a box to close before leaving the timeout.
        hot.Object.SetActive(false);
        screen.hotPurchaseBox = hot;
        // Escape closes the supplies box first, else leaves the timeout as Continue does.
        o.Layer.OnEscape = () =>
        {
            if (hot.Object.ActiveSelf) hot.Object.SetActive(false);
            else screen.ContinueOnClick();
        };
        return screen;
    }

    /// <summary>
    /// Places its parts directly on the overlay's root instead of on a card, since the show spreads
    /// across the screen.
    /// </summary>
    static HalfTime BuildHalfTime(GameHost host, GameController gc, TimeoutScreen timeoutScreen)
    {
        var o = UiTheme.Overlay(host, "HalfTime", Vector2.Zero);
        var root = o.Root;
        root.GetComponent<UIImage>()!.Color = Rgba.Black.WithAlpha(0.55f); // the show plays over the court, seen through
        var box = UiTheme.Card(root, "HalfTimeBox", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1100, 300)), UiTheme.Primary);
        UiTheme.Text(box, "Title", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(1000, 150)), UiTheme.Title.Sized(130).Outlined(10), "HALF TIME");
        UiTheme.Text(box, "CoachSpeech", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(1000, 70)), UiTheme.Body.Sized(44).Colored(UiTheme.Ink), "COACH HALF TIME");
        // The anchors 0.12 and 0.88 are the same distance from either side, so the two figures
        // frame the box in the middle.
        var cheer = Figure(root, "Cheerleader", new Vector2(0.12f, 0.6f), Rgba.FromHex("#E85D9A"), false);
        var coach = Figure(root, "Coach", new Vector2(0.88f, 0.6f), Rgba.FromHex("#3E8EDE"), true);
        var cont = UiTheme.Button(root, "ContinueButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(460, 130)), "CONTINUE", UiTheme.Go, null, 56, primary: true);
        var ht = root.AddComponent<HalfTime>(h =>
        {
            h.halfTimeBox = box; h.cheerLeader = cheer; h.coach = coach; h.continueButton = cont.Object;
            h.timeoutScreen = timeoutScreen; h.gameController = gc;
        });
        // Attached here because the handler belongs to the HalfTime component, which itself needs
        // the button's object for its continueButton field.
        cont.OnClick += ht.ContinueOnClick;
        // Escape goes on only once the show offers to (its Continue button is up).
        o.Layer.OnEscape = () => { if (cont.Object.ActiveSelf) ht.ContinueOnClick(); };
        return ht;
    }

    /// <summary>
    /// A standing figure for the half-time show, in the game's flat style: body, arms, head with a face, and what
    /// it carries (pom-poms for the cheerleader, a cap and a clipboard for the coach).
    /// </summary>
    static SceneObject Figure(SceneObject parent, string name, Vector2 anchor, Rgba kit, bool coach)
    {
        var skin = Rgba.FromHex("#C98B5E");
        // Legs, arms and body are measured up from the bottom edge, head and face down from the
        // top. In the 440 high box the legs reach 90 and the body spans 60 to 280, while the head
        // starts at 265, so the parts overlap without gaps. A change of height would pull head and
        // body apart or together.
        var o = UiTheme.Rect(parent, name, new UiBox(anchor, Vector2.Zero, new Vector2(300, 440)));
        UiTheme.Image(o, "Legs", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -45), new Vector2(120, 90)), UiTheme.Ink, UiSprites.RoundedRect);
        // For the coach the arm spans 105 to 275 above the bottom, hanging beside the body; for
        // the cheerleader it spans 175 to 345, which raises it.
        UiTheme.Image(o, "ArmL", new UiBox(new Vector2(0.5f, 1f), new Vector2(-118, coach ? -190 : -260), new Vector2(48, 170)), skin, UiSprites.RoundedRect);
        UiTheme.Image(o, "ArmR", new UiBox(new Vector2(0.5f, 1f), new Vector2(118, coach ? -190 : -260), new Vector2(48, 170)), skin, UiSprites.RoundedRect);
        UiTheme.Image(o, "Body", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(200, 220)), kit, UiSprites.RoundedRect);
        // Made before the eyes, smile and cap, which lie on top of it; created later it would
        // cover them.
        UiTheme.Image(o, "Head", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 95), new Vector2(160, 160)), skin, UiSprites.Circle);
        UiTheme.Image(o, "EyeL", new UiBox(new Vector2(0.5f, 0f), new Vector2(-30, 85), new Vector2(22, 22)), UiTheme.Ink, UiSprites.Circle);
        UiTheme.Image(o, "EyeR", new UiBox(new Vector2(0.5f, 0f), new Vector2(30, 85), new Vector2(22, 22)), UiTheme.Ink, UiSprites.Circle);
        UiTheme.Image(o, "Smile", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(60, 18)), UiTheme.Ink, UiSprites.RoundedRect);
        if (coach)
        {
            // Covers the first 56 units from the top, while the head begins at 15, so the cap
            // hides the upper 41 units of the head and stops above the eyes.
            UiTheme.Image(o, "Cap", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 28), new Vector2(170, 56)), kit, UiSprites.RoundedRect);
            UiTheme.Image(o, "Clipboard", new UiBox(new Vector2(0.5f, 1f), new Vector2(70, -150), new Vector2(90, 120)), UiTheme.Cream, UiSprites.RoundedRect);
        }
        else
        {
            var pom = Rgba.FromHex("#FFD166");
            // Shares the arm's x of -118 and spans 310 to 410 above the bottom, so it covers the
            // raised arm's end at 345. Moving the arms means moving the pom-poms too.
            UiTheme.Image(o, "PomL", new UiBox(new Vector2(0.5f, 1f), new Vector2(-118, -360), new Vector2(100, 100)), pom, UiSprites.Circle);
            UiTheme.Image(o, "PomR", new UiBox(new Vector2(0.5f, 1f), new Vector2(118, -360), new Vector2(100, 100)), pom, UiSprites.Circle);
        }
        return o;
    }

    /// <summary>The match's big gold messages (tip-off, the winner).</summary>
    static TextStyle Message(float size, float outline) => UiTheme.Figure.Sized(size).Colored(Gold).Outlined(outline);
}

using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// "GamePlay": the court with both players and the ball, the referee, the scoreboard, the pause dialog, the
/// half-time show, the timeout screen and the match's messages, wired together.
/// </summary>
public static class GamePlaySceneBuilder
{
    static readonly Rgba Gold = Rgba.FromHex("#FFD166");
    static readonly Rgba Green = Rgba.FromHex("#3CCB6A");
    static readonly Rgba Board = Rgba.FromHex("#141A2C");
    /// <summary>How far a split-screen half may follow its player towards either end.</summary>
    const float SPLIT_MAX_X = 8.5f;

    /// <summary>Makes the court the referee runs; tests may put a recording court in its place.</summary>
    public static Func<GameHost, IMatchCourt> CourtFactory = DefaultCourt;

    [ResetOnBoot]
    static void Reset() => CourtFactory = DefaultCourt;

    static IMatchCourt DefaultCourt(GameHost host) => LiveCourt.Build(host);

    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        AudioObjects.Ensure(host);
        if (VoiceOvers.GetInstance() == null || VoiceOvers.GetInstance()!.gameIsOver) AudioObjects.AddAnnouncer(host);
        var noise = AudioObjects.AddMatchNoise(host);
        if (GameVibrations.Instance() == null) AudioObjects.AddVibrations(host);
        CustomItems.Ensure(host);
        CharacterSprites.Ensure(host);

        var court = CourtFactory(host);
        var live = court as LiveCourt;
        var arena = live?.court.GetComponent<ArenaSkinController>() ?? ArenaSkinController.BuildCourt(host);

        // Cameras: one following the play, or one per player side by side.
        var single = CommonObjects.AddCamera(host, UiFactory.Navy);
        single.OrthographicSize = CourtCamera.OrthoSize;
        var left = host.CreateObject("CameraPlayer1").AddComponent<Camera2D>(c => { c.OrthographicSize = CourtCamera.OrthoSize; c.ViewW = 0.5f; c.Background = UiFactory.Navy; });
        var right = host.CreateObject("CameraPlayer2").AddComponent<Camera2D>(c => { c.OrthographicSize = CourtCamera.OrthoSize; c.ViewX = 0.5f; c.ViewW = 0.5f; c.Background = UiFactory.Navy; c.Depth = 1; });
        if (live != null)
        {
            single.Object.AddComponent<CourtCamera>(c => { c.cam = single; c.ball = live.court.ikBall.Object; c.player = live.pc1.Object; });
            left.Object.AddComponent<CourtCamera>(c => { c.cam = left; c.player = live.pc1.Object; c.playerShare = 1f; c.maxX = SPLIT_MAX_X; });
            right.Object.AddComponent<CourtCamera>(c => { c.cam = right; c.player = live.pc2.Object; c.playerShare = 1f; c.maxX = SPLIT_MAX_X; });
            live.single = single; live.left = left; live.right = right;
        }
        left.Object.SetActive(false);
        right.Object.SetActive(false);

        var rosterObj = host.CreateObject("GameRoster");
        rosterObj.AddComponent<Players>();
        var computer = host.CreateObject("GameComputer").AddComponent<GameComputer>();

        var canvas = UiFactory.Canvas(host, "Canvas");
        var score = BuildScoreboard(canvas, out var lights, out var halfLabel, out var powerups);
        var hydrationFill = BuildHydrationMeter(canvas, out var hydrationWarning);

        var startMsg = Outlined(UiFactory.Label(canvas, "StartMsg", new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(1200, 200), Localization.Get("TIP-OFF!"), 150, Gold, bold: true), 10);
        var startMsgComp = startMsg.Object.AddComponent<StartMsg>();
        var youWon = Outlined(UiFactory.Label(canvas, "YouWonMsg", new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1400, 220), "", 170, Gold, bold: true), 12);
        youWon.Term = GameController.TEXT_YOU_WON;
        var winnerP1 = Outlined(UiFactory.Label(canvas, "WinnerMsgP1", new Vector2(0.25f, 0.4f), Vector2.Zero, new Vector2(900, 180), "", 120, Gold, bold: true), 10);
        var winnerP2 = Outlined(UiFactory.Label(canvas, "WinnerMsgP2", new Vector2(0.75f, 0.4f), Vector2.Zero, new Vector2(900, 180), "", 120, Gold, bold: true), 10);

        UIText Release(string name, string term, float x)
        {
            var t = Outlined(UiFactory.Label(canvas, name, new Vector2(x, 0.3f), Vector2.Zero, new Vector2(700, 110), "", 72, Rgba.White, bold: true), 6);
            t.Term = term;
            return t;
        }
        var earlyR = Release("EarlyR", "EARLY RELEASE", 0.5f);
        var lateR = Release("LateR", "LATE RELEASE", 0.5f);
        var earlyRP1 = Release("EarlyRP1", "EARLY RELEASE", 0.25f);
        var lateRP1 = Release("LateRP1", "LATE RELEASE", 0.25f);
        var earlyRP2 = Release("EarlyRP2", "EARLY RELEASE", 0.75f);
        var lateRP2 = Release("LateRP2", "LATE RELEASE", 0.75f);

        var (hintBottomBox, hintTopBox) = HintBoxes.AddHintBoxes(canvas);
        var hintBottom = hintBottomBox.Object;
        var hintTop = hintTopBox.Object;
        var debugText = UiFactory.Label(canvas, "DebugText", new Vector2(0f, 0.5f), new Vector2(260, 0), new Vector2(500, 700), "", 28, Rgba.White, align: TextAlign.Left);

        var gc = host.CreateObject("GameController").AddComponent<GameController>(g =>
        {
            g.court = court;
            g.score = score;
            g.score1Timeouts = lights;
            g.scoreBoard = score.visual;
            g.currentHalfLabel = halfLabel;
            g.startMsg = startMsg.Object;
            g.youWonMsg = youWon.Object;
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
            bool twoPlayer = SessionVars.instance?.twoPlayerMode ?? false;
            var (_, jump) = GameControlsBuilder.Build(host, canvas, live.pc1, twoPlayer ? live.pc2 : null, twoPlayer);
            jump.showingMsg = () => gc.showingMsg;
            jump.userSwipedUp = gc.UserSwipedUp;
        }

        var roster = rosterObj.AddComponent<GameRoster>(r =>
        {
            r.hydrationBarFill = hydrationFill;
            r.hydrationWarning = hydrationWarning;
            r.gameController = gc.Object;
            r.isEndOfGame = gc.IsEndOfGame;
            r.gameIsOver = () => gc.gameIsOver;
            r.playGulp = () => GameSounds.GetInstance()?.Play_gulp();
        });
        gc.gameRoster = roster;

        // Buttons over play: pause (top left), timeout (top right), the skip and the hidden debug button.
        var pause = UiFactory.Button(canvas, "PauseButton", new Vector2(0f, 0f), new Vector2(95, 85), new Vector2(130, 120), "II", UiFactory.Ink, null, 60);
        var timeout = UiFactory.Button(canvas, "TimeoutButton", new Vector2(1f, 0f), new Vector2(-170, 85), new Vector2(280, 120), "TIMEOUT", Green, gc.TakeTimeout, 50);
        var timeoutColour = timeout.Object.AddComponent<TimeoutButton>();
        gc.timeoutButton = timeoutColour;
        roster.setTimeoutButtonDehydrated = timeoutColour.SetIsDehydrated;
        var skip = UiFactory.Button(canvas, "AutomaticWinButton", new Vector2(1f, 1f), new Vector2(-110, -60), new Vector2(180, 80), "SKIP", UiFactory.Ink.WithAlpha(0.45f), null, 36);
        var autoWin = skip.Object.AddComponent<AutomaticWinButton>(a => a.gameController = gc);
        skip.OnClick += autoWin.OnClick;
        var debugButton = UiFactory.Rect(canvas, "DebugButton", new Vector2(1f, 1f), new Vector2(-60, -180), new Vector2(120, 120));
        debugButton.AddComponent<UIImage>(i => i.Color = Rgba.White.WithAlpha(0f));
        debugButton.AddComponent<UIButton>().OnClick += gc.DebugButtonPressed;

        var timeoutScreen = BuildTimeoutScreen(canvas, gc, roster, out var arrows);
        gc.timeoutScreen = timeoutScreen;
        gc.hintArrows = arrows;
        gc.halfTime = BuildHalfTime(canvas, gc, timeoutScreen);
        // The pause dialog comes last so that it opens over the half-time and timeout screens too.
        var (dialog, quit, confirm) = BuildPauseDialog(canvas, gc);
        var pauseComp = pause.Object.AddComponent<PauseButton>(p =>
        {
            p.pauseDialog = dialog; p.quitButton = quit; p.confirmForfeitButton = confirm; p.gameController = gc;
            p.startMsg = startMsg.Object; p.gameNoise = noise;
        });
        pause.OnClick += pauseComp.OnClick;
        WireDialog(dialog, pauseComp, gc);
        gc.pauseButton = pause.Object;
        gc.pauseDialog = dialog;
        gc.quitButton = quit;


        gc.singlePlayerOnlyObjects.Add(timeout.Object);
        gc.singlePlayerOnlyObjects.Add(lights.Object);
        gc.singlePlayerOnlyObjects.Add(hydrationFill.Object.Parent!.Parent!);
        var divider = UiFactory.Image(canvas, "SplitDivider", new Vector2(0.5f, 1f), new Vector2(0, -450), new Vector2(8, 900), UiFactory.Ink);
        divider.RaycastTarget = false;
        gc.twoPlayerOnlyObjects.Add(divider.Object);
        gc.twoPlayerOnlyObjects.Add(winnerP1.Object);
        gc.twoPlayerOnlyObjects.Add(winnerP2.Object);
        _ = startMsgComp;
    }

    static GameScore BuildScoreboard(SceneObject canvas, out ScoreboardTimeouts lights, out UIText halfLabel, out SceneObject?[] powerups)
    {
        var board = UiFactory.Image(canvas, "ScoreBoard", new Vector2(0.5f, 0f), new Vector2(0, 92), new Vector2(900, 150), Board.WithAlpha(0.92f), UiSprites.RoundedRect).Object;
        // The two persons' names are the scene's own; every other mode writes its names at the start.
        var name1 = Outlined(UiFactory.Label(board, "Score1Name", new Vector2(0.5f, 0.5f), new Vector2(-265, -44), new Vector2(300, 52), Localization.Get("PLAYER 1"), 36, Rgba.White, bold: true), 3);
        var name2 = Outlined(UiFactory.Label(board, "Score2Name", new Vector2(0.5f, 0.5f), new Vector2(265, -44), new Vector2(300, 52), Localization.Get("PLAYER 2"), 36, Rgba.White, bold: true), 3);
        name1.ShrinkToFit = name2.ShrinkToFit = true;
        UIText Digit(string n, float x) =>
            Outlined(UiFactory.Label(board, n, new Vector2(0.5f, 0.5f), new Vector2(x, 20), new Vector2(80, 100), "0", 92, Gold, bold: true), 5);
        var s1a = Digit("Score1A", -305);
        var s1b = Digit("Score1B", -225);
        var s2a = Digit("Score2A", 225);
        var s2b = Digit("Score2B", 305);
        var mid = UiFactory.Image(board, "HalfBox", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 124), UiFactory.Orange, UiSprites.RoundedRect).Object;
        var halfTerm = UiFactory.Label(mid, "HalfTerm", new Vector2(0.5f, 0.5f), new Vector2(0, -32), new Vector2(140, 44), "", 30, Rgba.White, bold: true);
        halfTerm.Term = "HALF";
        halfLabel = Outlined(UiFactory.Label(mid, "CurrentHalf", new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(140, 72), "1", 64, Rgba.White, bold: true), 4);
        // The user's timeouts left, as lights under the user's score.
        var lightRow = UiFactory.Image(board, "Score1Timeouts", new Vector2(0.5f, 1f), new Vector2(-265, 22), new Vector2(220, 44), Board.WithAlpha(0.92f), UiSprites.RoundedRect).Object;
        lights = lightRow.AddComponent<ScoreboardTimeouts>();
        for (int i = 0; i < MatchRules.TIMEOUTS_PER_HALF; i++)
            lights.lights.Add(UiFactory.Image(lightRow, "Light" + i, new Vector2(0.5f, 0.5f), new Vector2(-62 + i * 62, 0), new Vector2(48, 24), Gold, UiSprites.RoundedRect));
        powerups = new SceneObject?[3];
        for (int i = 0; i < 3; i++)
            powerups[i] = UiFactory.Image(canvas, "PowerupIcon" + i, new Vector2(0.5f, 0f), new Vector2(-540 - i * 76, 92), new Vector2(68, 68), Rgba.White,
                SuppliesIcons.Kind(Supplies.GetSupplyByPowerupNum(i))).Object;
        var score = board.AddComponent<GameScore>(s =>
        {
            s.visual = board; s.score1Name = name1; s.score2Name = name2;
            s.score1A = s1a; s.score1B = s1b; s.score2A = s2a; s.score2B = s2b;
        });
        return score;
    }

    static UIImage BuildHydrationMeter(SceneObject canvas, out SceneObject warning)
    {
        var meter = UiFactory.Image(canvas, "HydrationMeter", new Vector2(0f, 0f), new Vector2(380, 190), new Vector2(330, 56), Board.WithAlpha(0.85f), UiSprites.RoundedRect).Object;
        var label = UiFactory.Label(meter, "Label", new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(120, 44), "", 26, Rgba.White, bold: true);
        label.Term = "HYDRATION";
        var track = UiFactory.Image(meter, "Track", new Vector2(0f, 0.5f), new Vector2(225, 0), new Vector2(180, 24), Rgba.Black.WithAlpha(0.5f), UiSprites.RoundedRect).Object;
        var fill = UiFactory.Image(track, "Fill", new Vector2(0f, 0.5f), new Vector2(90, 0), new Vector2(180, 24), GameRoster.HydrationBlue, UiSprites.RoundedRect);
        fill.Rect.Pivot = new Vector2(0f, 0.5f);
        fill.Rect.AnchoredPosition = Vector2.Zero;
        warning = Outlined(UiFactory.Label(meter, "HydrationWarning", new Vector2(0.5f, 1f), new Vector2(0, 30), new Vector2(330, 40), "", 28, GameRoster.HydrationRed, bold: true), 3).Object;
        warning.GetComponent<UIText>()!.Term = "USE DRINK";
        return fill;
    }

    static (SceneObject dialog, SceneObject quit, SceneObject confirm) BuildPauseDialog(SceneObject canvas, GameController gc)
    {
        var dialog = UiFactory.Fill(canvas, "PauseDialog");
        dialog.AddComponent<UIImage>(i => i.Color = Rgba.Black.WithAlpha(0.6f));
        var card = UiFactory.Image(dialog, "Card", new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(720, 640), UiFactory.Navy, UiSprites.RoundedRect).Object;
        Outlined(UiFactory.Label(card, "Title", new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(640, 100), "", 80, Rgba.White, bold: true), 6).Term = "PAUSED";
        UiFactory.Button(card, "ResumeButton", new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(480, 120), "RESUME", Green, null, 52);
        var restart = UiFactory.Button(card, "RestartButton", new Vector2(0.5f, 0f), new Vector2(0, 370), new Vector2(480, 120), "RESTART", UiFactory.Orange, null, 52);
        var rb = restart.Object.AddComponent<RestartButton>(r => r.gameController = gc);
        restart.OnClick += rb.OnClick;
        var quit = UiFactory.Button(card, "QuitButton", new Vector2(0.5f, 0f), new Vector2(0, 510), new Vector2(480, 120), "QUIT GAME", UiFactory.Ink, null, 52).Object;
        HintBoxes.AddTipList(dialog, new Vector2(0.5f, 1f), new Vector2(0, -95), isPauseScreen: true, isLoadScreen: false);

        var confirm = UiFactory.Fill(dialog, "ConfirmForfeit");
        confirm.AddComponent<UIImage>(i => i.Color = Rgba.Black.WithAlpha(0.5f));
        var box = UiFactory.Image(confirm, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 420), Rgba.White, UiSprites.RoundedRect).Object;
        UiFactory.Label(box, "Question", new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(740, 160), "", 48, UiFactory.Ink, bold: true).Term = "FORFEIT QUESTION";
        UiFactory.Button(box, "ConfirmForfeitButton", new Vector2(0.5f, 1f), new Vector2(-190, -90), new Vector2(340, 110), "FORFEIT", UiFactory.Orange, null, 48);
        UiFactory.Button(box, "KeepPlayingButton", new Vector2(0.5f, 1f), new Vector2(190, -90), new Vector2(340, 110), "KEEP PLAYING", Green, null, 48);
        confirm.SetActive(false);
        dialog.SetActive(false);
        return (dialog, quit, confirm);
    }

    static void WireDialog(SceneObject dialog, PauseButton pause, GameController gc)
    {
        dialog.FindChild("Card/ResumeButton")!.GetComponent<UIButton>()!.OnClick += pause.OnClick;
        dialog.FindChild("Card/QuitButton")!.GetComponent<UIButton>()!.OnClick += pause.QuitOnClick;
        dialog.FindChild("ConfirmForfeit/Box/ConfirmForfeitButton")!.GetComponent<UIButton>()!.OnClick += pause.ConfirmForfeitOnClick;
        var confirm = dialog.FindChild("ConfirmForfeit")!;
        dialog.FindChild("ConfirmForfeit/Box/KeepPlayingButton")!.GetComponent<UIButton>()!.OnClick += () => confirm.SetActive(false);
    }

    static TimeoutScreen BuildTimeoutScreen(SceneObject canvas, GameController gc, GameRoster roster, out List<SceneObject> arrows)
    {
        var root = UiFactory.Fill(canvas, "TimeoutScreen");
        root.AddComponent<UIImage>(i => i.Color = Rgba.Black.WithAlpha(0.65f));
        var card = UiFactory.Image(root, "Card", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(1400, 800), UiFactory.Navy, UiSprites.RoundedRect).Object;
        var header = UiFactory.Image(card, "Header", new Vector2(0.5f, 0f), new Vector2(0, 62), new Vector2(1400, 124), UiFactory.Orange, UiSprites.RoundedRect).Object;
        Outlined(UiFactory.Label(header, "Title", new Vector2(0f, 0.5f), new Vector2(260, 0), new Vector2(460, 100), "", 66, Rgba.White, bold: true), 6).Term = "TIMEOUT TITLE";
        var heading = Outlined(UiFactory.Label(header, "RightHeading", new Vector2(1f, 0.5f), new Vector2(-400, 0), new Vector2(760, 100), "", 56, Rgba.White, bold: true), 5);
        heading.ShrinkToFit = true;
        var screen = root.AddComponent<TimeoutScreen>(s => { s.gameController = gc; s.gameRoster = roster; s.rightHeadingText = heading; });
        arrows = new List<SceneObject>();
        for (int p = 0; p < 2; p++)
        {
            int player = p;
            var col = UiFactory.Image(card, "Player" + p, new Vector2(0.5f, 0.5f), new Vector2(p == 0 ? -330 : 330, -15), new Vector2(600, 480), Board.WithAlpha(0.9f), UiSprites.RoundedRect).Object;
            Outlined(UiFactory.Label(col, "Role", new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(560, 60), "", 44, Gold, bold: true), 4).Term = p == 0 ? "STARTER" : "BACKUP";
            var name = UiFactory.Label(col, "Name", new Vector2(0.5f, 0f), new Vector2(0, 112), new Vector2(560, 56), "", 40, Rgba.White, bold: true);
            name.ShrinkToFit = true;
            screen.playerNames[p] = name;
            var marker = UiFactory.Image(col, "InGameMarker", new Vector2(0f, 0f), new Vector2(64, 64), new Vector2(76, 76), UiFactory.Orange, BallSprite.Get()).Object;
            screen.ballOutlines[p] = marker;
            UiFactory.Label(col, "HydrationLabel", new Vector2(0.5f, 0f), new Vector2(0, 190), new Vector2(520, 44), "", 32, Rgba.White).Term = "HYDRATION";
            var track = UiFactory.Image(col, "Track", new Vector2(0.5f, 0f), new Vector2(0, 245), new Vector2(500, 44), Rgba.Black.WithAlpha(0.5f), UiSprites.RoundedRect).Object;
            var fill = UiFactory.Image(track, "Fill", new Vector2(0f, 0.5f), new Vector2(250, 0), new Vector2(500, 44), GameRoster.HydrationBlue, UiSprites.RoundedRect);
            fill.Rect.Pivot = new Vector2(0f, 0.5f);
            fill.Rect.AnchoredPosition = Vector2.Zero;
            screen.hydrationBarFill[p] = fill;
            var drink = UiFactory.Button(col, "UseDrinkButton", new Vector2(0.5f, 1f), new Vector2(-135, -80), new Vector2(250, 104), "USE DRINK", UiFactory.Orange, () => screen.UseDrink(player), 40);
            screen.useDrinkButtons[p] = drink.Object;
            var count = Outlined(UiFactory.Label(drink.Object, "DrinkAmount", new Vector2(1f, 0f), new Vector2(-10, 0), new Vector2(90, 56), "0", 40, Gold, bold: true), 4);
            screen.drinkAmounts[p] = count;
            var putIn = UiFactory.Button(col, "PutInButton", new Vector2(0.5f, 1f), new Vector2(135, -80), new Vector2(250, 104), "PUT IN", Green, () => screen.PutInPlayer(player), 40);
            screen.putInGameButtons[p] = putIn.Object;
            // Up-left of the drink (starter) or the put-in (backup) control it points at.
            var arrow = HintBoxes.AddHintArrow(col, "HintArrow", new Vector2(0.5f, 1f), new Vector2(p == 0 ? -225 : 45, -170)).Object;
            arrow.SetActive(false);
            arrows.Add(arrow);
        }
        UiFactory.Button(card, "ContinueButton", new Vector2(0.5f, 1f), new Vector2(0, -62), new Vector2(420, 100), "CONTINUE", Green, screen.ContinueOnClick, 52);
        var hot = SuppliesPanelBuilder.Build(canvas, true);
        foreach (var pack in hot.suppliesPacks) pack.timeoutScreen = screen;
        hot.Object.SetActive(false);
        screen.hotPurchaseBox = hot;
        root.SetActive(false);
        return screen;
    }

    static HalfTime BuildHalfTime(SceneObject canvas, GameController gc, TimeoutScreen timeoutScreen)
    {
        var root = UiFactory.Fill(canvas, "HalfTime");
        root.AddComponent<UIImage>(i => i.Color = Rgba.Black.WithAlpha(0.55f));
        var box = UiFactory.Image(root, "HalfTimeBox", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1100, 300), UiFactory.Orange, UiSprites.RoundedRect).Object;
        Outlined(UiFactory.Label(box, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(1000, 150), "", 130, Rgba.White, bold: true), 10).Term = "HALF TIME";
        var speech = UiFactory.Label(box, "CoachSpeech", new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(1000, 70), "", 44, UiFactory.Ink, bold: true);
        speech.Term = "COACH HALF TIME";
        var cheer = Figure(root, "Cheerleader", new Vector2(0.12f, 0.6f), Rgba.FromHex("#E85D9A"), false);
        var coach = Figure(root, "Coach", new Vector2(0.88f, 0.6f), Rgba.FromHex("#3E8EDE"), true);
        var cont = UiFactory.Button(root, "ContinueButton", new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(460, 130), "CONTINUE", Green, null, 56);
        var ht = root.AddComponent<HalfTime>(h =>
        {
            h.halfTimeBox = box; h.cheerLeader = cheer; h.coach = coach; h.continueButton = cont.Object;
            h.timeoutScreen = timeoutScreen; h.gameController = gc;
        });
        cont.OnClick += ht.ContinueOnClick;
        root.SetActive(false);
        return ht;
    }

    /// <summary>
    /// A standing figure for the half-time show, in the game's flat style: body, arms, head with a face, and what
    /// it carries (pom-poms for the cheerleader, a cap and a clipboard for the coach).
    /// </summary>
    static SceneObject Figure(SceneObject parent, string name, Vector2 anchor, Rgba kit, bool coach)
    {
        var skin = Rgba.FromHex("#C98B5E");
        var o = UiFactory.Rect(parent, name, anchor, Vector2.Zero, new Vector2(300, 440));
        UiFactory.Image(o, "Legs", new Vector2(0.5f, 1f), new Vector2(0, -45), new Vector2(120, 90), UiFactory.Ink, UiSprites.RoundedRect);
        UiFactory.Image(o, "ArmL", new Vector2(0.5f, 1f), new Vector2(-118, coach ? -190 : -260), new Vector2(48, 170), skin, UiSprites.RoundedRect);
        UiFactory.Image(o, "ArmR", new Vector2(0.5f, 1f), new Vector2(118, coach ? -190 : -260), new Vector2(48, 170), skin, UiSprites.RoundedRect);
        UiFactory.Image(o, "Body", new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(200, 220), kit, UiSprites.RoundedRect);
        UiFactory.Image(o, "Head", new Vector2(0.5f, 0f), new Vector2(0, 95), new Vector2(160, 160), skin, UiSprites.Circle);
        UiFactory.Image(o, "EyeL", new Vector2(0.5f, 0f), new Vector2(-30, 85), new Vector2(22, 22), UiFactory.Ink, UiSprites.Circle);
        UiFactory.Image(o, "EyeR", new Vector2(0.5f, 0f), new Vector2(30, 85), new Vector2(22, 22), UiFactory.Ink, UiSprites.Circle);
        UiFactory.Image(o, "Smile", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(60, 18), UiFactory.Ink, UiSprites.RoundedRect);
        if (coach)
        {
            UiFactory.Image(o, "Cap", new Vector2(0.5f, 0f), new Vector2(0, 28), new Vector2(170, 56), kit, UiSprites.RoundedRect);
            UiFactory.Image(o, "Clipboard", new Vector2(0.5f, 1f), new Vector2(70, -150), new Vector2(90, 120), Rgba.FromHex("#FFF6E5"), UiSprites.RoundedRect);
        }
        else
        {
            var pom = Rgba.FromHex("#FFD166");
            UiFactory.Image(o, "PomL", new Vector2(0.5f, 1f), new Vector2(-118, -360), new Vector2(100, 100), pom, UiSprites.Circle);
            UiFactory.Image(o, "PomR", new Vector2(0.5f, 1f), new Vector2(118, -360), new Vector2(100, 100), pom, UiSprites.Circle);
        }
        return o;
    }

    static UIText Outlined(UIText t, float width)
    {
        t.OutlineWidth = width;
        t.OutlineColor = UiFactory.Ink;
        return t;
    }
}

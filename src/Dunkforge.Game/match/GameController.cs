using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The referee of the "GamePlay" scene: picks the mode from the session, sets both players up, throws the ball
/// in at every play, turns baskets into points for the side that attacks that basket, runs the halves,
/// timeouts and hints, and ends the match once — committing it before the results scene is loaded.
/// The court is reached through <see cref="IMatchCourt"/> only.
/// </summary>
public sealed partial class GameController : Component
{
    public const float WATCHDOG_SECONDS = 6f;
    public const float HINT_SECONDS = 6.5f;
    public const int MAX_TUTORIAL_BALLS = 6;

    // ---- state (all of it starts afresh with the scene)
    public MatchMode mode;
    public Tournament tournament = new();
    public int playToScore;
    public int currentHalf = 1;
    public int numPlaysInSecondHalf;
    public int timeouts;
    /// <summary>
    /// True while a play is live. The moment a live play ends its <see cref="playId"/> moves on, so work begun in it
    /// (a shot still in the hands) can tell it belongs to a play that is over.
    /// </summary>
    public bool playingGame
    {
        get => live;
        set { if (live && !value) playId++; live = value; }
    }
    bool live;
    /// <summary>The number of the current play: it changes each time a live play ends.</summary>
    public int playId { get; private set; }
    public bool settingUpNewPlay;
    public float settingUpNewPlayTime;
    public bool showingMsg;
    public bool gameIsOver;
    public bool isLiveEvent, inTutorial, inScrimmage, twoPlayerMode;
    public bool shooting3PT, shootingLayup, dunkTriggered, p1ShotBall;
    public bool p1ScoredLastPoint, p2ScoredLastPoint;
    public int numConsecutiveEarlyReleases;
    public int numTutorialBalls;
    public float gameSeconds;
    public float totalSeconds;
    public float gamePlayTimeScale = 1f;
    public bool isShowingHint;
    public float secShowingHint;
    public bool showedEnduranceHint;
    public bool justStartedRecording;
    public int arenaNum;
    public int debugPresses;
    /// <summary>The live event's entry was used for this match (restarts do not use another).</summary>
    public bool usedEntry;
    /// <summary>The number under which the finished match was committed (0: not committed).</summary>
    public int committedMatchNum;
    /// <summary>Restarts of the set-up by the watchdog in this match.</summary>
    public int watchdogRestarts;
    public TipOff lastTipOff;
    /// <summary>The announcer's score call chosen at the last new play.</summary>
    public ScoreCall lastScoreCall;

    // ---- scene references
    public IMatchCourt? court;
    public IMatchBall? ball;
    public GameScore? score;
    public ScoreboardTimeouts? score1Timeouts;
    public SceneObject? scoreBoard;
    public SceneObject? startMsg, youWonMsg;
    public UIText? currentHalfLabel, debugText;
    public List<SceneObject> singlePlayerOnlyObjects = new(), twoPlayerOnlyObjects = new();
    public UIText?[] twoPlayerWinnerMsgs = new UIText?[2];
    public HalfTime? halfTime;
    public TimeoutScreen? timeoutScreen;
    /// <summary>The on-screen controls, scaled by the camera's zoom (none without a live court).</summary>
    public GameControls? gameControls;
    public SceneObject? hintMessage, hintMessageTopOfScreen;
    /// <summary>The messages on the bottom and the top hint box.</summary>
    public GameHints? hintBox, hintBoxTop;
    public List<SceneObject> hintArrows = new();
    public SceneObject? earlyR, lateR, earlyRP1, earlyRP2, lateRP1, lateRP2;
    public SceneObject? tutorialGUI;
    public SceneObject? pauseButton, pauseDialog, quitButton;
    public TimeoutButton? timeoutButton;
    public SceneObject?[] powerupIcons = new SceneObject?[3];
    public GameRoster? gameRoster;
    public GameComputer? gameComputer;
    public ArenaSkinController? arenaSkin;
    public List<SceneObject> replayObjects = new();
    public UIText? replayTopText;
    /// <summary>The frame-rate meter's average (none: the game is taken to run smoothly).</summary>
    public Func<float>? averageFps;
    /// <summary>The tutorial's own steps, when present: a made shot (layup?) and the completion routine.</summary>
    public Func<bool, IEnumerator<Wait>>? tutorialMadeShot;
    public Func<IEnumerator<Wait>>? tutorialCompleted;
    /// <summary>Where the tutorial's player stands (x), so each ball is passed to the player's hands.</summary>
    public Func<float>? tutorialPlayerX;
    /// <summary>Asked after a match is committed, instead of loading the next scene (tests and tools).</summary>
    public Action<string>? loadScene;

    SessionVars? sessionVars;
    GameSounds? gameSounds;
    Music? music;
    VoiceOvers? voiceOvers;
    public GameNoise? gameNoise;
    CustomItems? customItems;
    CharacterSprites? characterSprites;
    Routine? newPlayRoutine;
    bool ending;
    int loggedLook = -1;

    public bool IsEnding => ending;
    public int P1Score => score?.player1Score ?? 0;
    public int P2Score => score?.player2Score ?? 0;
    IMatchPlayer? P1 => court?.P1;
    IMatchPlayer? P2 => court?.P2;
    bool P2OnCourt => P2 != null && P2.Active;

    protected override void Created()
    {
        customItems = Host.Find("CustomItems")?.GetComponent<CustomItems>();
        characterSprites = Host.Find("CharacterSprites")?.GetComponent<CharacterSprites>();
        gamePlayTimeScale = MatchRules.TimeScale(Store.GetInt(MatchKeys.GAMEPLAY_TIMESCALE_INCREASED));
    }

    protected override void Started()
    {
        // 1.
        sessionVars = SessionVars.instance;
        gameSounds = GameSounds.GetInstance();
        music = Host.Find("Music")?.GetComponent<Music>();
        voiceOvers = VoiceOvers.GetInstance();
        twoPlayerMode = sessionVars?.twoPlayerMode ?? false;
        bool practice = sessionVars?.goToPractice ?? false, tutorial = sessionVars?.goToTutorial ?? false, scrimmage = sessionVars?.goToScrimmage ?? false;

        // 2.
        if (Store.GetInt(MatchKeys.RAN_TOURNAMENT) == 1) PickRandomTournament();
        else tournament = Tournaments.GetTournament(Tournaments.GetCurrentTournamentNum());
        gameComputer?.SetTournament(tournament);
        mode = MatchRules.PickMode(practice, tutorial, scrimmage, twoPlayerMode, tournament);

        // 3.
        if (twoPlayerMode)
        {
            foreach (var o in singlePlayerOnlyObjects) o.SetActive(false);
            foreach (var o in replayObjects) Destroy(o);
            replayObjects.Clear();
            arenaNum = 69;
        }
        else
        {
            isLiveEvent = tournament.type == tournamentTypeEnum.LiveEvent && !tutorial && !scrimmage && !practice;
            foreach (var o in twoPlayerOnlyObjects) o.SetActive(false);
            arenaNum = tournament.arena;
        }

        score?.SetUp(isLiveEvent ? MatchMode.LiveEvent : mode, tournament);
        // 4.
        foreach (var t in twoPlayerWinnerMsgs) t?.Object.SetActive(false);
        foreach (var m in ReleaseMessages) m?.SetActive(false);
        timeoutScreen?.Object.SetActive(false);
        halfTime?.Object.SetActive(false);
        youWonMsg?.SetActive(false);
        for (int i = 0; i < powerupIcons.Length; i++) powerupIcons[i]?.SetActive(sessionVars != null && i < sessionVars.usingPowerups.Length && sessionVars.usingPowerups[i]);
        debugText?.Object.SetActive(false);

        // 5.
        if (practice)
        {
            arenaNum = 27;
            StartRoutine(NewPracticeGame());
        }
        else if (tutorial)
        {
            arenaNum = ArenaChooser.GetTutorialArena();
            NewTutorialGame();
        }
        else StartRoutine(NewGame());
        arenaSkin?.UpdateArenaSkin(arenaNum);

        // 6.
        court?.DressBall();
        showedEnduranceHint = Store.GetInt(MatchKeys.SHOWED_ENDURANCE) != 0;
    }

    IEnumerable<SceneObject?> ReleaseMessages => new[] { earlyR, lateR, earlyRP1, earlyRP2, lateRP1, lateRP2 };

    void PickRandomTournament()
    {
        tournament = Tournaments.GetTournament(Random.Range(0, 5));
        gameRoster?.SetStarterPlayerNum(Random.Range(0, 8));
        gameComputer?.SetTournament(tournament);
    }

    protected override void Frame(float dt)
    {
        totalSeconds += dt;
        if (playingGame) gameSeconds += dt;
        if (isShowingHint)
        {
            secShowingHint += dt;
            if (secShowingHint >= HINT_SECONDS) CloseHint();
        }
        // The watchdog: a set-up that hangs is started again, at most once per period and never once the ball is up.
        if (settingUpNewPlay && !gameIsOver && !ending)
        {
            settingUpNewPlayTime += dt;
            if (settingUpNewPlayTime > WATCHDOG_SECONDS)
            {
                settingUpNewPlayTime = 0f;
                watchdogRestarts++;
                Log.Info("GameController: the new play was still being set up after " + WATCHDOG_SECONDS + " s; starting it again");
                StartNewPlay(false);
            }
        }
        else settingUpNewPlayTime = 0f;
    }

    /// <summary>Starts a new play's set-up, replacing one still under way so that only one ball ever goes up.</summary>
    void StartNewPlay(bool comingFromTimeout)
    {
        newPlayRoutine?.Cancel();
        newPlayRoutine = StartRoutine(NewPlay(comingFromTimeout));
    }

    // ------------------------------------------------------------------ starting a match

    public IEnumerator<Wait> NewGame()
    {
        // 1.
        StartCrowd();
        voiceOvers?.UnMute();
        voiceOvers?.Play_HereIsTheTipoff01();
        timeouts = MatchRules.TIMEOUTS_PER_HALF;
        inTutorial = false;
        currentHalf = 1;
        SetHalfLabel(isLiveEvent ? "X" : "1");
        // 2.
        mode = twoPlayerMode ? MatchMode.TwoPlayer : isLiveEvent ? MatchMode.LiveEvent : MatchMode.Tournament;
        playToScore = MatchRules.PlayToScore(mode, Store.GetInt(MatchKeys.DEVMODE) == 1);
        if (isLiveEvent) UseLiveEventEntry();
        // 3.
        if (twoPlayerMode)
        {
            if (P2 != null) { P2.IsComputer = false; P2.AiEnabled = false; }
            court?.UseSplitCameras(true);
            P1?.SetRatings(PlayerRatings.TwoPlayer);
            P2?.SetRatings(PlayerRatings.TwoPlayer);
            SetPlayerSprites();
            score1Timeouts?.SetNumTimeouts(0);
        }
        else
        {
            if (P2 != null) { P2.IsComputer = true; P2.AiEnabled = true; P2.Active = true; }
            score1Timeouts?.SetNumTimeouts(timeouts);
            SingleCamera();
            SetPlayerSprites();
            SetPlayerStats();
        }
        // 4.
        Stats.NewGame();
        P1?.NewGame();
        if (P2OnCourt) P2!.NewGame();
        StartNewPlay(false);
        if (Store.GetInt(MatchKeys.SCOREBOARD_OFF) == 1) scoreBoard?.SetActive(false);
        // 5.
        yield return Wait.Seconds(0.5f);
        score?.Reset();
        if (Store.GetInt(MatchKeys.SCOREBOARD_OFF) == 1) scoreBoard?.SetActive(false);
        yield return Wait.Seconds(2f);
        if (!twoPlayerMode) voiceOvers?.PlayCurrentRound(tournament.currentRound);
    }

    /// <summary>One entry per live-event match, never below 0.</summary>
    void UseLiveEventEntry()
    {
        if (usedEntry) return;
        usedEntry = true;
        int left = Store.GetInt(MatchKeys.ENTRIES_REMAINING);
        SavedStoreHelper.SetInt(MatchKeys.ENTRIES_REMAINING, Math.Max(0, left - 1));
    }

    void StartCrowd()
    {
        if (gameNoise != null) gameNoise.StartRoutine(gameNoise.PlayBackgroundCrowd());
    }

    void SingleCamera()
    {
        court?.UseSplitCameras(false);
        gameControls?.AdjustGameControls();
    }

    public IEnumerator<Wait> NewPracticeGame()
    {
        mode = MatchMode.Practice;
        inTutorial = false;
        StartCrowd();
        voiceOvers?.Mute();
        if (P2 != null) { P2.PlaceAtX(MatchRules.P2_SPOT_X); P2.Active = false; }
        SetPlayerStats();
        P1?.Reset();
        timeouts = MatchRules.TIMEOUTS_PER_HALF;
        currentHalf = 1;
        SetHalfLabel("1");
        playToScore = MatchRules.PlayToScore(MatchMode.Practice, Store.GetInt(MatchKeys.DEVMODE) == 1);
        score1Timeouts?.SetNumTimeouts(timeouts);
        SingleCamera();
        SetPlayerSprites();
        SetPlayerStats();
        P1?.NewGame();
        if (P2OnCourt) P2!.NewGame();
        Stats.NewGame();
        StartNewPlay(false);
        yield return Wait.Seconds(0.5f);
        score?.Reset();
    }

    public void NewTutorialGame()
    {
        mode = MatchMode.Tutorial;
        Time.Speed = gamePlayTimeScale;
        inTutorial = true;
        voiceOvers?.Mute();
        tutorialGUI?.SetActive(true);
        foreach (var o in singlePlayerOnlyObjects) o.SetActive(false);
        foreach (var o in twoPlayerOnlyObjects) o.SetActive(false);
        if (P2 != null) P2.PlaceAtX(MatchRules.P2_SPOT_X);
        pauseButton?.SetActive(true);
        quitButton?.SetActive(false);
        if (P2 != null) P2.Active = false;
        startMsg?.SetActive(false);
        SavedStoreHelper.SetInt(MatchKeys.STARTED_TUTORIAL, 1);
        SetPlayerStats();
        P1?.Reset();
        ball?.SetTrail(false);
        playingGame = true;
        if (sessionVars?.goToScrimmage ?? false) StartRoutine(CompleteTutorial());
        else if (tutorialCompleted == null) StartRoutine(FirstTutorialBall());
    }

    /// <summary>Without the tutorial's own lessons the ball feed starts by itself.</summary>
    IEnumerator<Wait> FirstTutorialBall()
    {
        yield return Wait.Seconds(1.5f);
        StartRoutine(NewTutorialPlay());
    }

    IEnumerator<Wait> CompleteTutorial()
    {
        if (tutorialCompleted != null)
        {
            var r = StartRoutine(tutorialCompleted());
            yield return Wait.For(r);
        }
        NewScrimmageGame();
    }

    /// <summary>The tutorial's ball feed: six balls thrown in from the right; the seventh request completes the tutorial.</summary>
    public IEnumerator<Wait> NewTutorialPlay()
    {
        int n = ++numTutorialBalls;
        if (n > MAX_TUTORIAL_BALLS)
        {
            playingGame = false;
            StartRoutine(CompleteTutorial());
            yield break;
        }
        ball?.Remove();
        playingGame = true;
        if (court == null) yield break;
        ball = court.NewBall();
        // A thrown-in ball is nobody's shot until the player shoots it.
        p1ShotBall = false;
        var (at, v, spin) = TutorialBalls.Pass(tutorialPlayerX?.Invoke() ?? TutorialBalls.FrontSpot.X - 2f);
        ball.PlaceAt(at);
        ball.Throw(v, spin);
        yield return Wait.Seconds(0.15f);
        ball?.SetTrail(true);
    }

    public void NewScrimmageGame()
    {
        mode = MatchMode.Scrimmage;
        arenaNum = ArenaChooser.GetScrimmageArena();
        arenaSkin?.UpdateArenaSkin(arenaNum);
        gameSounds?.Play_select();
        voiceOvers?.UnMute();
        music?.FadeOutMusic();
        StartCrowd();
        voiceOvers?.Play_HereIsTheTipoff01();
        tutorialGUI?.SetActive(false);
        inTutorial = false;
        inScrimmage = true;
        playToScore = MatchRules.SCRIMMAGE_TARGET;
        timeouts = 0;
        foreach (var o in singlePlayerOnlyObjects) o.SetActive(false);
        foreach (var o in twoPlayerOnlyObjects) o.SetActive(false);
        pauseButton?.SetActive(true);
        quitButton?.SetActive(false);
        currentHalf = 1;
        gameSeconds = 0f;
        SetHalfLabel("1");
        // The tutorial parked P2 at its spot by the far basket; the scrimmage's plays start it as far from the ball as the user.
        if (P2 != null) { P2.IsComputer = true; P2.AiEnabled = true; P2.PlaceAtX(PlayerBuilder.P2StartX); }
        SingleCamera();
        SavedStoreHelper.SetInt(MatchKeys.STARTED_SCRIM, 1);
        Stats.NewGame();
        if (P2 != null) P2.Active = true;
        scoreBoard?.SetActive(true);
        score?.Reset();
        SetPlayerSprites();
        SetPlayerStats();
        P1?.NewGame();
        P2?.NewGame();
        StartNewPlay(false);
    }

    void SetHalfLabel(string s) { if (currentHalfLabel != null) currentHalfLabel.Text = s; }

    /// <summary>The ratings of both players for this play (fixed in a two-player match).</summary>
    public void SetPlayerStats()
    {
        if (twoPlayerMode) return;
        var roster = gameRoster;
        if (roster != null && (inTutorial || inScrimmage || mode == MatchMode.Tutorial || mode == MatchMode.Scrimmage))
        {
            roster.SetStarterPlayerNum(3);
            roster.SetPlayerInGame(0);
            SetPlayerSprites();
        }
        float oppJump = GameComputer.GetStatByNum(Players.JUMP, false, tournament.num, tournament.currentRound);
        float oppDefense = GameComputer.GetStatByNum(Players.DEFENSE, false, tournament.num, tournament.currentRound);
        if (roster != null)
            P1?.SetRatings(new PlayerRatings(roster.GetCurrentPlayerSize(), roster.GetCurrentPlayerJumpForce(),
                inTutorial ? 2.5f : roster.GetEnergyRegenerationSpeed(), roster.GetCurrentShootingArch(oppJump), roster.GetCurrentDefendedMultiplier(oppDefense)));
        if (P2OnCourt && gameComputer != null)
        {
            int half = inScrimmage ? 1 : currentHalf;
            float userJump = roster?.GetStat(Players.JUMP) ?? 0, userDefense = roster?.GetStat(Players.DEFENSE) ?? 0;
            P2!.SetRatings(new PlayerRatings(gameComputer.GetCurrentPlayerSize(tournament.type, tournament.num, tournament.currentRound, half),
                gameComputer.GetCurrentPlayerJumpForce(), gameComputer.GetEnergyRegenerationSpeed(),
                gameComputer.GetCurrentShootingArch(userJump, half), gameComputer.GetCurrentDefendedMultiplier(userDefense, half)));
        }
    }

    /// <summary>Dresses both players: the user's player in the game and the opponent by its one rule.</summary>
    public void SetPlayerSprites()
    {
        var cs = characterSprites;
        if (cs == null) return;
        var v1 = P1?.Visual;
        var v2 = P2?.Visual;
        if (twoPlayerMode)
        {
            if (v1 != null) OpponentAppearance.DressTwoPlayer(v1, true, cs, arenaNum);
            if (v2 != null) OpponentAppearance.DressTwoPlayer(v2, false, cs, arenaNum);
            return;
        }
        var p = gameRoster?.GetPlayerObjectInGame();
        // The user's player wears the colours saved for it in the player screens.
        if (v1 != null && p != null) v1.SetVisual(Player.SavedLook(p.num, p.isBackup, p.isFemale), cs, customItems, arenaNum);
        if (v2 != null)
        {
            int c = gameComputer?.GetComputerNum() ?? 0;
            int h = OpponentAppearance.Dress(v2, c, inScrimmage, currentHalf == 2, tournament.isFemale, cs, customItems, arenaNum);
            if (h != loggedLook) Log.Info($"P2 look: {h}");
            loggedLook = h;
        }
    }

    /// <summary>After a swap on the timeout screen: the new player's looks and ratings.</summary>
    public void RefreshAppearanceAndRatings()
    {
        SetPlayerSprites();
        SetPlayerStats();
    }

    public void RefillEnergy()
    {
        P1?.RefillEnergy();
        P2?.RefillEnergy();
    }
}

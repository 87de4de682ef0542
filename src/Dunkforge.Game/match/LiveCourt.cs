using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The real court as the referee sees it: both player controllers, the one ball, the baskets' reports and
/// the cameras, each passed through to the <see cref="GameController"/>; the players' catch areas move the ball
/// between them. P2 is driven by the computer's brain whenever the match makes it the
/// computer; a simulation or the demo puts a mirrored brain on P1 as well.
/// </summary>
public sealed class LiveCourt : Component, IMatchCourt, IMatchReferee, IBasketListener, IShotReferee
{
    public CourtPieces court = null!;
    public PlayerController pc1 = null!, pc2 = null!;
    public GameController? controller;
    public Camera2D? single, left, right;
    /// <summary>
    /// The wrappers are made in Created from pc1, pc2 and court, so P1, P2 and NewBall give null
    /// before that.
    /// </summary>
    LivePlayer p1 = null!, p2 = null!;
    LiveBall liveBall = null!;
    /// <summary>The computer's brain on P2, and the mirrored one on P1 when the computer plays itself.</summary>
    public ComputerAI ai2 = null!;
    public ComputerAI? ai1;

    public IMatchPlayer P1 => p1;
    public IMatchPlayer P2 => p2;

    public static LiveCourt Build(GameHost host)
    {
        var sounds = GameSounds.GetInstance();
        // Vibrations and announcer are reused when they exist and created otherwise, while the
        // sounds are passed on as found.
        var vibrations = GameVibrations.Instance() ?? AudioObjects.AddVibrations(host);
        var voices = VoiceOvers.GetInstance() ?? AudioObjects.AddAnnouncer(host);
        var court = CourtBuilder.Build(host, sounds, vibrations, voices);
        var pc1 = PlayerBuilder.Build(host, court, false, sounds, vibrations);
        var pc2 = PlayerBuilder.Build(host, court, true, sounds, vibrations);
        var ai2 = pc2.Object.AddComponent<ComputerAI>(a => a.pc = pc2);
        // The pieces are assigned in the initialiser because Created wraps them; the controller is
        // not known here and stays null.
        var live = court.Object.AddComponent<LiveCourt>(l => { l.court = court; l.pc1 = pc1; l.pc2 = pc2; l.ai2 = ai2; });
        PlayerBuilder.Pair(pc1, pc2, live);
        court.SetListener(live);
        foreach (var pc in new[] { pc1, pc2 })
        {
            pc.shooter!.court = court;
            var shooter = pc.shooter;
            // Declared inside the loop, so each player's callback keeps its own side and shooter.
            bool isP1 = !pc.isPlayer2;
            // The callback looks up controller and liveBall when the shot is released, not now, so
            // it works although both are still unset here. With no controller the shot goes
            // unreported.
            shooter.shotReleased = (is3, dunk) => live.controller?.ShotBall(live.liveBall, isP1, is3, shooter.isLayup, dunk);
            shooter.referee = live;
        }
        ShotsBuilder.AddCatchAreas(host, pc1, live);
        ShotsBuilder.AddCatchAreas(host, pc2, live);
        return live;
    }

    protected override void Created()
    {
        p1 = new LivePlayer(pc1);
        p2 = new LivePlayer(pc2);
        liveBall = new LiveBall(court);
    }

    protected override void Started()
    {
        ai2.match = controller;
        ai2.gameComputer = controller?.gameComputer;
        ai2.opponentState = pc1.Object.GetComponent<PlayerState>();
        ai2.ball = court.ball;
        // The energy bars read their owner's thirst: the user's roster, and for P2 the computer while it plays it.
        if (pc1.sprintBar != null) pc1.sprintBar.gameRoster = controller?.gameRoster;
        if (pc2.sprintBar != null) pc2.sprintBar.gameRoster = controller?.gameRoster;
        WireP2Thirst();
    }

    void WireP2Thirst()
    {
        if (pc2.sprintBar != null) pc2.sprintBar.gameComputer = pc2.isComputer ? controller?.gameComputer : null;
    }

    /// <summary>
    /// The computer plays P1 too: a mirrored brain with its own strength source (fed the swapped score at each
    /// tip-off) and no user input reaching P1.
    /// </summary>
    public ComputerAI PlayBothSides(GameComputer p1Computer)
    {
        // The mirrored brain reads P2's state as its opponent, so P2 is given a PlayerState if it
        // has none.
        var state = pc2.Object.GetComponent<PlayerState>() ?? pc2.Object.AddComponent<PlayerState>();
        ai1 = pc1.Object.AddComponent<ComputerAI>(a =>
        {
            a.pc = pc1; a.mirrored = true; a.feedsOwnComputer = true; a.gameComputer = p1Computer;
            // Takes the controller as it is now, so it must be set before PlayBothSides is called.
            a.match = controller; a.opponentState = state; a.ball = court.ball;
        });
        pc1.computerAI = ai1;
        // Reaches only the buttons that exist at this moment; one built later would keep its own
        // setting.
        foreach (var m in Host.FindComponents<MoveButton>()) m.p1InputEnabled = false;
        foreach (var j in Host.FindComponents<JumpButton>()) j.p1InputEnabled = false;
        return ai1;
    }

    /// <summary>
    /// Hands out the same ball every time and does not move it; the caller places it with
    /// SetUpForTipOff or PlaceAt.
    /// </summary>
    public IMatchBall NewBall() => liveBall;

    public void UseSplitCameras(bool split)
    {
        single?.Object.SetActive(!split);
        left?.Object.SetActive(split);
        right?.Object.SetActive(split);
    }

    public void DressBall()
    {
        var sprites = Host.FindWithTag(CharacterSprites.TAG)?.GetComponent<CharacterSprites>();
        var items = Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>();
        // Both the sprites and the custom items are needed; if either is missing the ball keeps
        // its present look.
        if (sprites != null && items != null) court.ballVisual.SetVisual(sprites, items);
    }

    protected override void FixedStep(float dt)
    {
        bool computerOnP2 = p2.AiEnabled && pc2.isComputer;
        if (ai2.Enabled != computerOnP2) ai2.Enabled = computerOnP2;
        pc2.computerAI = computerOnP2 ? ai2 : null;
        WireP2Thirst();
    }

    // ---- what the shots ask of the match
    public int PlayId => controller?.playId ?? 0;
    public int P1Score => controller?.P1Score ?? 0;
    public int P2Score => controller?.P2Score ?? 0;
    /// <summary>
    /// Without a controller the target is the largest int, so no score reaches it; a fallback of 0
    /// would count as already reached.
    /// </summary>
    public int GetPlayToScore() => controller?.GetPlayToScore() ?? int.MaxValue;
    public bool ComputerCloseToWinning() => controller?.ComputerCloseToWinning() ?? false;
    public bool ComputerNoWayToWin() => controller?.gameComputer?.NoWayPhysicallyPossibleToWin() ?? false;
    public int ComputerOffenseLevel() => controller?.gameComputer?.GetOffenseLevel() ?? 0;
    public bool InScrimmage => controller?.inScrimmage ?? false;
    public bool IsFemaleTournament => controller?.tournament.isFemale ?? false;

    public void ReleaseFeedback(bool isPlayer2, ReleaseKind kind)
    {
        if (controller == null) return;
        // Counts early releases in a row across both players: early, early, perfect gives 1, 2, 0.
        controller.numConsecutiveEarlyReleases = kind == ReleaseKind.Early ? controller.numConsecutiveEarlyReleases + 1 : 0;
        // A perfect release shows no message; the last argument is true for late and false for the
        // other kinds.
        if (kind != ReleaseKind.Perfect) controller.StartRoutine(controller.ShowReleaseMsg(isPlayer2, kind == ReleaseKind.Late));
    }

    // ---- what the players ask of the match
    public bool IsPlayingGame() => controller?.playingGame ?? false;
    public bool IsGameOver() => controller?.gameIsOver ?? false;
    public bool IsTwoPlayerMode() => controller?.twoPlayerMode ?? false;
    public bool InTutorial() => controller?.inTutorial ?? false;
    public void PlayerGotBall()
    {
        // Shifts the shadow for a held ball; LiveBall sets it back to 0 when it places the ball.
        court.ballShadow.startingYOffset = -0.15f;
        controller?.PlayerGotBall();
    }

    /// <summary>
    /// Returns true only if the hint was passed on, so the caller can try again later; a hint
    /// already on screen is not replaced.
    /// </summary>
    public bool ShowHint(string hint, bool topOfScreen)
    {
        // With the computer on P1 there is nobody to coach.
        if (controller == null || controller.isShowingHint || ai1 != null) return false;
        controller.ShowHintMessage(hint, topOfScreen);
        return true;
    }

    // ---- what the baskets report
    public int BallInBasket(bool isEnemyBasket, int numRimHits, bool wasBlocked) => controller?.BallInBasket(isEnemyBasket, numRimHits, wasBlocked) ?? 0;
    public bool IsDunkTriggered() => controller?.dunkTriggered ?? false;
}

/// <summary>A player controller as the referee drives it.</summary>
public sealed class LivePlayer : IMatchPlayer
{
    readonly PlayerController pc;
    public LivePlayer(PlayerController pc) { this.pc = pc; }

    public bool HasBall => pc.hasBall;
    public bool IsTired => pc.sprintBar?.isTired ?? false;
    /// <summary>A person's jump-shot take-off force (the computer's follows the user's lifetime wins).</summary>
    public const float PersonJumpShotForce = 586f;

    /// <summary>
    /// Whether the computer drives this player. The players are built before the match knows who plays P2, so what
    /// makes a player the computer (its shot force by the user's wins, its quick gather) is set here, when the match decides.
    /// </summary>
    public bool IsComputer
    {
        get => pc.isComputer;
        set
        {
            pc.isComputer = value;
            pc.jumpShotForce = value ? PlayerController.ComputerJumpShotForce(pc.lifetimeWins) : PersonJumpShotForce;
            if (value) pc.timeToGatherBall = 0.2f;
        }
    }
    /// <summary>
    /// Only stores the referee's wish; for P2, LiveCourt.FixedStep turns it into a running or
    /// stopped brain.
    /// </summary>
    public bool AiEnabled { get; set; }
    public bool Active { get => pc.Object.ActiveSelf; set => pc.Object.SetActive(value); }
    public PlayerVisual? Visual => pc.Object.GetComponentInChildren<PlayerVisual>(true);
    public void NewGame() => pc.NewGame();
    public void Reset() => pc.Reset();
    public void PlaceAtX(float x)
    {
        // Moves the starting spot as well as the player, so a later return to the start uses this
        // x. The height is always startPosY.
        pc.startPosX = x;
        pc.Transform.Position = new Vector2(x, pc.startPosY);
    }
    public void OnTipOff(bool ballToP1, bool ballToP2, bool extraHighBall, bool hardForUserToGet) => pc.OnTipOff(ballToP1, ballToP2, extraHighBall, hardForUserToGet);
    public void SetRatings(PlayerRatings r)
    {
        pc.SetSize(r.Size);
        pc.SetJumpForce(r.JumpForce);
        pc.SetEnergyRegenerationSpeed(r.EnergyRegeneration);
        pc.SetDefendedMultiplier(r.DefendedMultiplier);
        pc.shooter?.SetPlayerShootingArch(r.ShootingArch);
    }
    public void RefillEnergy() => pc.sprintBar?.Reset();
    public void CancelShot()
    {
        pc.shooter?.CancelShot();
        // Both jump flags are cleared with the shot, so no press or release from before the cancel
        // is left to act on.
        pc.SetJumpButtonDown(false);
        pc.SetJumpButtonUp(false);
    }
    public IEnumerator<Wait> CelebrateWin() => pc.CelebrateWin();
}

/// <summary>The one ball of the court as the referee's ball.</summary>
public sealed class LiveBall : IMatchBall
{
    readonly CourtPieces court;
    public LiveBall(CourtPieces court) { this.court = court; }

    /// <summary>
    /// The one ball is never destroyed: Remove only parks it, and the next NewBall hands it out
    /// again.
    /// </summary>
    public bool IsGone => false;
    public void SetUpForTipOff()
    {
        court.ball.PlaceStill(CourtPieces.TipOffSpot, tipoff: true);
        court.ballShadow.startingYOffset = 0f;
        court.AttachVisual();
        // The spin is set last, after PlaceStill has brought the ball to rest, and is skipped when
        // there is no body.
        if (court.ball.rb != null) court.ball.rb.AngularVelocity = 150f;
    }
    public void PlaceAt(Vector2 position)
    {
        // Unlike the tip-off, this passes tipoff as false and gives the ball no spin.
        court.ball.PlaceStill(position, tipoff: false);
        court.ballShadow.startingYOffset = 0f;
        court.AttachVisual();
    }
    public void Throw(Vector2 velocity, float angularVelocity) => court.ball.Throw(velocity, angularVelocity);
    public void SetTrail(bool on) => court.tail.SetOn(on);
    public void Remove() => court.ball.Park();
}

using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The real court as the referee sees it: both player controllers, the one ball, the baskets' reports and
/// the cameras, each passed through to the <see cref="GameController"/>. Until the catch areas and the
/// computer's brain exist it also carries the court's pick-up rule and a plain stand-in opponent.
/// </summary>
public sealed class LiveCourt : Component, IMatchCourt, IMatchReferee, IBasketListener, IShotReferee
{
    public CourtPieces court = null!;
    public PlayerController pc1 = null!, pc2 = null!;
    public GameController? controller;
    public GameControls? controls;
    public Camera2D? single, left, right;
    LivePlayer p1 = null!, p2 = null!;
    LiveBall liveBall = null!;
    StandInOpponent? opponent;

    public IMatchPlayer P1 => p1;
    public IMatchPlayer P2 => p2;

    public static LiveCourt Build(GameHost host)
    {
        var sounds = GameSounds.GetInstance();
        var vibrations = GameVibrations.Instance() ?? AudioObjects.AddVibrations(host);
        var voices = VoiceOvers.GetInstance() ?? AudioObjects.AddAnnouncer(host);
        var court = CourtBuilder.Build(host, sounds, vibrations, voices);
        var pc1 = PlayerBuilder.Build(host, court, false, sounds, vibrations);
        var pc2 = PlayerBuilder.Build(host, court, true, sounds, vibrations);
        var live = court.Object.AddComponent<LiveCourt>(l => { l.court = court; l.pc1 = pc1; l.pc2 = pc2; });
        PlayerBuilder.Pair(pc1, pc2, live);
        court.SetListener(live);
        foreach (var pc in new[] { pc1, pc2 })
        {
            pc.shooter!.court = court;
            var shooter = pc.shooter;
            bool isP1 = !pc.isPlayer2;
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
        opponent = new StandInOpponent(pc2, court);
    }

    public IMatchBall NewBall() => liveBall;

    public void UseSplitCameras(bool split)
    {
        single?.Object.SetActive(!split);
        left?.Object.SetActive(split);
        right?.Object.SetActive(split);
        if (controls != null) controls.twoPlayerMode = split;
    }

    public void DressBall()
    {
        var sprites = Host.FindWithTag(CharacterSprites.TAG)?.GetComponent<CharacterSprites>();
        var items = Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>();
        if (sprites != null && items != null) court.ballVisual.SetVisual(sprites, items);
    }

    protected override void FixedStep(float dt)
    {
        TrackPlay();
        if (controller == null || !controller.playingGame) return;
        if (p2.AiEnabled && pc2.isComputer && pc2.Object.ActiveInHierarchy) opponent?.Step(dt);
    }

    // ---- what the shots ask of the match
    int playId;
    bool wasLive;

    /// <summary>Moves to a new play id the first time the play is seen over.</summary>
    void TrackPlay()
    {
        bool live = controller?.playingGame ?? false;
        if (wasLive && !live) playId++;
        wasLive = live;
    }

    protected override void Frame(float dt) => TrackPlay();

    public int PlayId { get { TrackPlay(); return playId; } }
    public int P1Score => controller?.P1Score ?? 0;
    public int P2Score => controller?.P2Score ?? 0;
    public int GetPlayToScore() => controller?.GetPlayToScore() ?? int.MaxValue;
    public bool ComputerCloseToWinning() => controller?.ComputerCloseToWinning() ?? false;
    public bool ComputerNoWayToWin() => controller?.gameComputer?.NoWayPhysicallyPossibleToWin() ?? false;
    public int ComputerOffenseLevel() => controller?.gameComputer?.GetOffenseLevel() ?? 0;
    public bool InScrimmage => controller?.inScrimmage ?? false;
    public bool IsFemaleTournament => controller?.tournament.isFemale ?? false;

    public void ReleaseFeedback(bool isPlayer2, ReleaseKind kind)
    {
        if (controller == null) return;
        controller.numConsecutiveEarlyReleases = kind == ReleaseKind.Early ? controller.numConsecutiveEarlyReleases + 1 : 0;
        if (kind != ReleaseKind.Perfect) controller.StartRoutine(controller.ShowReleaseMsg(isPlayer2, kind == ReleaseKind.Late));
    }

    // ---- what the players ask of the match
    public bool IsPlayingGame() => controller?.playingGame ?? false;
    public bool IsGameOver() => controller?.gameIsOver ?? false;
    public bool IsTwoPlayerMode() => controller?.twoPlayerMode ?? false;
    public bool InTutorial() => controller?.inTutorial ?? false;
    public void PlayerGotBall()
    {
        court.ballShadow.startingYOffset = -0.15f;
        controller?.PlayerGotBall();
    }

    public bool ShowHint(string hint, bool topOfScreen)
    {
        if (controller == null || controller.isShowingHint) return false;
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
    public bool IsComputer { get => pc.isComputer; set => pc.isComputer = value; }
    public bool AiEnabled { get; set; }
    public bool Active { get => pc.Object.ActiveSelf; set => pc.Object.SetActive(value); }
    public PlayerVisual? Visual => pc.Object.GetComponentInChildren<PlayerVisual>(true);
    public void NewGame() => pc.NewGame();
    public void Reset() => pc.Reset();
    public void PlaceAtX(float x)
    {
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

    public bool IsGone => false;
    public void SetUpForTipOff()
    {
        court.ball.PlaceStill(CourtPieces.TipOffSpot, tipoff: true);
        court.ballShadow.startingYOffset = 0f;
        court.AttachVisual();
        if (court.ball.rb != null) court.ball.rb.AngularVelocity = 150f;
    }
    public void PlaceAt(Vector2 position)
    {
        court.ball.PlaceStill(position, tipoff: false);
        court.ballShadow.startingYOffset = 0f;
        court.AttachVisual();
    }
    public void Throw(Vector2 velocity, float angularVelocity) => court.ball.Throw(velocity, angularVelocity);
    public void SetTrail(bool on) => court.tail.SetOn(on);
    public void Remove() => court.ball.Park();
}

/// <summary>
/// A plain stand-in for the computer opponent (not its real brain): it runs to a loose ball, carries it to a
/// spot in front of the basket it attacks and shoots from there.
/// </summary>
public sealed class StandInOpponent
{
    readonly PlayerController pc;
    readonly CourtPieces court;
    float windup;
    public StandInOpponent(PlayerController pc, CourtPieces court) { this.pc = pc; this.court = court; }

    public void Step(float dt)
    {
        float x = pc.Transform.Position.X;
        if (pc.hasBall)
        {
            float spot = court.HoopFor(true).Position.X + 4.2f;
            if (MathF.Abs(x - spot) > 0.4f && windup <= 0f) { pc.SetMove(MathF.Sign(spot - x)); return; }
            pc.SetMove(0);
            windup += dt;
            if (windup < 0.05f) pc.SetJumpButtonDown(true);
            else if (windup > 0.85f) { pc.SetJumpButtonUp(true); windup = 0f; } // at the top of the jump, as the computer releases
            return;
        }
        windup = 0f;
        if (court.ball.parked) { pc.SetMove(0); return; }
        float bx = court.ball.Transform.Position.X;
        pc.SetMove(MathF.Abs(bx - x) < 0.3f ? 0 : MathF.Sign(bx - x));
    }
}

/*
 * Runs the real match scene against a court, players and balls that record the calls made on them.
 * The constructor boots the game to the menu, sets the session flags, installs the recording court
 * in the static factory and then loads the scene, so saved data and flags must come in as
 * callbacks. Tests then move the match on with the helpers and read the controller, the court's
 * lists and the host's events.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Referee;

/// <summary>A court that records what the referee asks of it.</summary>
sealed class FakeCourt : IMatchCourt
{
    public readonly FakePlayer p1 = new(), p2 = new();
    public readonly List<FakeBall> balls = new();
    public bool? split;
    public IMatchPlayer P1 => p1;
    public IMatchPlayer P2 => p2;
    /// <summary>
    /// After Basket this is the shot it made, until the game asks for another ball.
    /// </summary>
    public FakeBall? Last => balls.Count == 0 ? null : balls[^1];

    public IMatchBall NewBall()
    {
        var b = new FakeBall();
        balls.Add(b);
        return b;
    }

    public void UseSplitCameras(bool s) => split = s;
    public void DressBall() { }
    /// <summary>
    /// Removed balls stay in the list, so the total does not fall when one goes.
    /// </summary>
    public int Throws => balls.Sum(b => b.throws.Count);
}

sealed class FakePlayer : IMatchPlayer
{
    public bool HasBall { get; set; }
    public bool IsTired { get; set; }
    public bool IsComputer { get; set; }
    public bool AiEnabled { get; set; }
    public bool Active { get; set; } = true;
    public PlayerVisual? Visual => null;
    public int resets, newGames, cancelledShots, refills, celebrations;
    public readonly List<(bool toP1, bool toP2, bool high, bool hard)> tipOffs = new();
    public PlayerRatings ratings;
    public float x;
    public void NewGame() => newGames++;
    public void Reset() => resets++;
    public void PlaceAtX(float x) => this.x = x;
    public void OnTipOff(bool ballToP1, bool ballToP2, bool extraHighBall, bool hardForUserToGet) => tipOffs.Add((ballToP1, ballToP2, extraHighBall, hardForUserToGet));
    public void SetRatings(PlayerRatings r) => ratings = r;
    public void RefillEnergy() => refills++;
    public void CancelShot() => cancelledShots++;
    /// <summary>
    /// An iterator's body runs when the routine is first advanced, so the count rises then and not
    /// at the call.
    /// </summary>
    public IEnumerator<Wait> CelebrateWin() { celebrations++; yield break; }
}

sealed class FakeBall : IMatchBall
{
    public bool IsGone { get; private set; }
    public readonly List<(Vector2 v, float spin)> throws = new();
    public int tipOffSetUps;
    public Vector2 position;
    public bool trail;
    public void SetUpForTipOff() => tipOffSetUps++;
    public void PlaceAt(Vector2 p) => position = p;
    public void Throw(Vector2 v, float a) => throws.Add((v, a));
    public void SetTrail(bool on) => trail = on;
    public void Remove() => IsGone = true;
}

/// <summary>A booted game in the menu, then a match scene on a fake court.</summary>
sealed class MatchFixture : IDisposable
{
    public readonly HeadlessHost hh;
    public readonly FakeCourt court = new();
    public GameController gc = null!;

    public MatchFixture(Action<ISavedStore>? setup = null, Action<SessionVars>? session = null, string? savePath = null)
    {
        hh = savePath == null ? TestGame.InMenu(setup) : InMenuWithFile(savePath, setup);
        var sv = SessionVars.instance!;
        // The session object is static and could carry flags over from an earlier test; with all
        // four off the mode is the tournament. The callback runs afterwards so that it can turn
        // some back on.
        sv.goToPractice = sv.goToTutorial = sv.goToScrimmage = sv.twoPlayerMode = false;
        session?.Invoke(sv);
        GamePlaySceneBuilder.CourtFactory = _ => court;
        hh.Host.Scenes.LoadNow("GamePlay");
        gc = hh.Host.FindComponent<GameController>()!;
        hh.Frames(1);
    }

    static HeadlessHost InMenuWithFile(string path, Action<ISavedStore>? setup)
    {
        var hh = TestGame.Create(path);
        hh.Clock.SetUtc(1_800_000_000);
        var s = hh.Host.Store;
        s.SetInt("NUM_SESSIONS", 9);
        s.SetString("TEAM_NAME", "Hawks");
        // Runs after the defaults so that a test can overwrite them, and before Start so that the
        // boot finds the values stored.
        setup?.Invoke(s);
        hh.Start();
        while (hh.Host.Scenes.Current != "MainUI") hh.Frames(1);
        hh.Frames(1);
        return hh;
    }

    public ISavedStore Store => hh.Host.Store;
    public string Scene => hh.Host.Scenes.Current;

    /// <summary>Runs until the current play's ball has gone up (at most 10 s).</summary>
    public void UntilLive()
    {
        // A play that is already live costs no frame. The 600 frames are the 10 s, at 60 a second.
        for (int i = 0; i < 600 && !(gc.playingGame && !gc.settingUpNewPlay); i++) hh.Frames(1);
        Assert.True(gc.playingGame, "the play never went live");
    }

    /// <summary>A live play's basket: who shot, how, and which basket it fell through; the routine after it runs out.</summary>
    public int Basket(bool isEnemyBasket, bool p1Shot, bool three = false, bool layup = false, bool dunk = false, bool settle = true)
    {
        UntilLive();
        var shot = court.NewBall();
        gc.ShotBall(shot, p1Shot, three, layup, dunk);
        int points = gc.BallInBasket(isEnemyBasket, 0, false);
        if (settle) hh.Wait(1.7);
        return points;
    }

    /// <summary>A play in which P1 holds the ball and takes a timeout; the screen opens and the game freezes.</summary>
    public void TakeTimeout()
    {
        UntilLive();
        // P1 holds the ball just for the call, because the fake keeps whatever value it is given.
        court.p1.HasBall = true;
        gc.TakeTimeout();
        court.p1.HasBall = false;
        hh.Frames(6);
    }

    /// <summary>
    /// Draining empties the queue, so a call whose result is dropped clears the way for the next
    /// check.
    /// </summary>
    public List<HostEvent> Events() => hh.Host.Events.Drain();

    public static bool Sound(List<HostEvent> e, string name) => e.Any(x => x.Kind == "sound" && (x["name"] as string) == name);

    public void Dispose() => hh.Dispose();
}

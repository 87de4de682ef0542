using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The practice court's referee until the match exists: throws the ball in from the centre, counts baskets
/// for the side that attacks each basket (3 when the shot was a three), and throws a new ball after a basket,
/// or when the ball has rolled dead on the floor for a while.
/// </summary>
public sealed class PracticeCourt : Component, IBasketListener, IMatchReferee
{
    public CourtPieces? court;
    public int p1Score, p2Score;
    public bool playingGame;
    public bool lastShotWasThree, lastShotWasDunk;
    public UIText? scoreText;
    public PlayerController? p1, p2;
    float deadBallTime;
    /// <summary>Tip-off throw of a new play (the jump ball's velocity).</summary>
    public static readonly Vector2 TipOffVelocity = new(0, 18f);

    protected override void Started()
    {
        court?.SetListener(this);
        // Both players on their spots before the first throw-in.
        p1?.Reset();
        p2?.Reset();
        NewPlay(1.0f);
    }

    public int BallInBasket(bool isEnemyBasket, int numRimHits, bool wasBlocked)
    {
        if (!playingGame) return 0;
        playingGame = false;
        int points = lastShotWasThree ? 3 : 2;
        if (isEnemyBasket) p2Score += points; else p1Score += points;
        RefreshScore();
        NewPlay(1.5f);
        return points;
    }

    public bool IsDunkTriggered() => lastShotWasDunk;
    public bool IsTwoPlayerMode() => false;
    public bool IsPlayingGame() => playingGame;
    public bool IsGameOver() => false;
    public bool InTutorial() => false;
    public void PlayerGotBall() { if (court != null) court.ballShadow.startingYOffset = -0.15f; }
    public bool ShowHint(string hint, bool topOfScreen) { Log.Info($"hint {hint}"); return true; }

    /// <summary>Records the shot that just left a player's hands (called by the shooter).</summary>
    public void ShotBall(bool is3PT, bool dunkTriggered) { lastShotWasThree = is3PT; lastShotWasDunk = dunkTriggered; shots++; }

    /// <summary>Shots released on this court (the benchmark reports it).</summary>
    public int shots;

    readonly Dictionary<int, string> scoreTexts = new();

    void RefreshScore()
    {
        if (scoreText == null) return;
        int key = p1Score * 10_000 + p2Score;
        if (!scoreTexts.TryGetValue(key, out var text)) scoreTexts[key] = text = $"{p1Score} - {p2Score}";
        scoreText.Text = text;
    }

    /// <summary>A new play in steps timed by the frame (no garbage per play): 1 the wait after a basket, 2 the ball held still before the throw.</summary>
    TimedSteps newPlay;
    float newPlayWait;

    void NewPlay(float wait) { newPlayWait = wait; newPlay.Start(1); }

    void AdvanceNewPlay(float dt)
    {
        switch (newPlay.Advance(dt))
        {
            case 1 when newPlay.Elapsed >= newPlayWait && court != null:
                court.tail.SetOn(false);
                p1?.Reset();
                p2?.Reset();
                lastShotWasThree = lastShotWasDunk = false;
                court.ball.PlaceStill(CourtPieces.TipOffSpot, tipoff: true);
                court.AttachVisual();
                newPlay.Next();
                break;
            case 2 when newPlay.Elapsed >= 0.5f && court != null:
                court.ball.Throw(TipOffVelocity, TipOffVelocity.X * 500f);
                court.tail.SetOn(true);
                playingGame = true;
                deadBallTime = 0;
                p1?.OnTipOff(false, false, false, false);
                p2?.OnTipOff(false, false, false, false);
                newPlay.Stop();
                break;
        }
    }

    /// <summary>
    /// The practice court's own pick-up until the catch areas exist: a player's body or hands touching the free
    /// ball (and not its own fresh shot) takes it.
    /// </summary>
    protected override void FixedStep(float dt)
    {
        if (court == null || !playingGame) return;
        PickUp(court, p1, p2);
    }

    /// <summary>The pick-up rule: the first of the two players (P1 first) whose body or hands touch the free ball takes it.</summary>
    public static PlayerController? PickUp(CourtPieces court, PlayerController? first, PlayerController? second)
    {
        if (court.ball.parked) return null;
        for (int k = 0; k < 2; k++)
        {
            var p = k == 0 ? first : second;
            if (p == null || !p.Object.ActiveInHierarchy || p.hasBall || p.timeWithoutBall < p.bufferAfterShootingBall || court.ball.didScore) continue;
            var b = court.ball.Transform.Position;
            var c = p.Transform.Position;
            float top = c.Y + (2.6f - PlayerController.FeetBelowOrigin) * p.size, bottom = c.Y - PlayerController.FeetBelowOrigin * p.size;
            if (MathF.Abs(b.X - c.X) < 0.6f && b.Y < top && b.Y > bottom)
            {
                court.ball.Park();
                p.GetBall();
                return p;
            }
        }
        return null;
    }

    protected override void Frame(float dt)
    {
        AdvanceNewPlay(dt);
        if (court == null || !playingGame || court.ball.parked || (p1?.hasBall ?? false) || (p2?.hasBall ?? false)) return;
        var rb = court.ball.rb;
        bool dead = rb != null && rb.Velocity.LengthSquared() < 0.05f && court.ball.Transform.Position.Y < CourtLayout.GroundY + 0.5f;
        deadBallTime = dead ? deadBallTime + dt : 0;
        if (deadBallTime > 3f) { playingGame = false; NewPlay(0.2f); }
    }
}

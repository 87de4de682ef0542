using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The practice court's referee until the match exists: throws the ball in from the centre, counts baskets
/// for the side that attacks each basket (3 when the shot was a three), and throws a new ball after a basket,
/// or when the ball has rolled dead on the floor for a while.
/// </summary>
public sealed class PracticeCourt : Component, IBasketListener
{
    public CourtPieces? court;
    public int p1Score, p2Score;
    public bool playingGame;
    public bool lastShotWasThree, lastShotWasDunk;
    public UIText? scoreText;
    float deadBallTime;
    /// <summary>Tip-off throw of a new play (the jump ball's velocity).</summary>
    public static readonly Vector2 TipOffVelocity = new(0, 18f);

    protected override void Started()
    {
        court?.SetListener(this);
        StartRoutine(NewPlay(1.0f));
    }

    public int BallInBasket(bool isEnemyBasket, int numRimHits, bool wasBlocked)
    {
        if (!playingGame) return 0;
        playingGame = false;
        int points = lastShotWasThree ? 3 : 2;
        if (isEnemyBasket) p2Score += points; else p1Score += points;
        RefreshScore();
        StartRoutine(NewPlay(1.5f));
        return points;
    }

    public bool IsDunkTriggered() => lastShotWasDunk;
    public bool IsTwoPlayerMode() => false;

    /// <summary>Records the shot that just left a player's hands (called by the shooter).</summary>
    public void ShotBall(bool is3PT, bool dunkTriggered) { lastShotWasThree = is3PT; lastShotWasDunk = dunkTriggered; }

    void RefreshScore() { if (scoreText != null) scoreText.Text = $"{p1Score} - {p2Score}"; }

    IEnumerator<Wait> NewPlay(float wait)
    {
        yield return Wait.Seconds(wait);
        if (court == null) yield break;
        court.tail.SetOn(false);
        lastShotWasThree = lastShotWasDunk = false;
        court.ball.PlaceStill(CourtPieces.TipOffSpot, tipoff: true);
        court.AttachVisual();
        yield return Wait.Seconds(0.5f);
        court.ball.Throw(TipOffVelocity, TipOffVelocity.X * 500f);
        court.tail.SetOn(true);
        playingGame = true;
        deadBallTime = 0;
    }

    protected override void Frame(float dt)
    {
        if (court == null || !playingGame || court.ball.parked) return;
        var rb = court.ball.rb;
        bool dead = rb != null && rb.Velocity.LengthSquared() < 0.05f && court.ball.Transform.Position.Y < CourtLayout.GroundY + 0.5f;
        deadBallTime = dead ? deadBallTime + dt : 0;
        if (deadBallTime > 3f) { playingGame = false; StartRoutine(NewPlay(0.2f)); }
    }
}

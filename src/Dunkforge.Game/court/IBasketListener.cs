namespace Dunkforge.Game;

/// <summary>
/// What the court tells the referee: the match controller (or the practice court) implements it and the
/// basket triggers call it. The enemy basket is the one P2 attacks (at −x).
/// </summary>
public interface IBasketListener
{
    /// <summary>A scoreable ball went through a basket; returns the points given (0 when no play is live).</summary>
    int BallInBasket(bool isEnemyBasket, int numRimHits, bool wasBlocked);
    /// <summary>True when the last shot was a dunk that reached the rim.</summary>
    bool IsDunkTriggered();
    /// <summary>Two people on one device: both baskets show the home side's score effects.</summary>
    bool IsTwoPlayerMode();
}

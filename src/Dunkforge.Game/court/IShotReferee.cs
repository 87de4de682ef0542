namespace Dunkforge.Game;

/// <summary>
/// What a shooter, a catcher and a blocker ask of the match beyond <see cref="IMatchReferee"/>. Each play has an
/// id: a shot started in one play leaves the hands only while that play is still the live one.
/// </summary>
public interface IShotReferee
{
    /// <summary>Changes whenever a play ends (basket, timeout, game over), so a pending shot can tell.</summary>
    int PlayId { get; }
    bool IsPlayingGame();
    int P1Score { get; }
    /// <summary>The computer's (P2's) score.</summary>
    int P2Score { get; }
    int GetPlayToScore();
    bool ComputerCloseToWinning();
    /// <summary>The computer's settings say it cannot win this match (its shots are spoiled near the end).</summary>
    bool ComputerNoWayToWin();
    int ComputerOffenseLevel();
    bool InScrimmage { get; }
    /// <summary>The current tournament is a women's one (the commentary's pronouns).</summary>
    bool IsFemaleTournament { get; }
    /// <summary>A person's early or late jump-shot release: the on-screen message and the early-release run.</summary>
    void ReleaseFeedback(bool isPlayer2, ReleaseKind kind);
}

namespace Dunkforge.Game;

/// <summary>What a player controller asks of the match (the match controller or the practice court implements it).</summary>
public interface IMatchReferee
{
    /// <summary>A play is live (the ball is in play).</summary>
    bool IsPlayingGame();
    bool IsGameOver();
    bool IsTwoPlayerMode();
    bool InTutorial();
    /// <summary>A player caught the ball.</summary>
    void PlayerGotBall();
    /// <summary>Shows a named hint (<c>DoubleDribble</c>, <c>Fatigued</c>) unless one is up; false when one was up.</summary>
    bool ShowHint(string hint, bool topOfScreen);
}

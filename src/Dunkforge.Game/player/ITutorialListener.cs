namespace Dunkforge.Game;

/// <summary>What P1 tells the tutorial while one runs (the tutorial's routines start from these).</summary>
public interface ITutorialListener
{
    void GotBall();
    void JumpBlocked();
    void ShotBall();
}

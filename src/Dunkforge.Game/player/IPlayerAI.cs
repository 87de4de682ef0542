using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>What a player tells the AI that drives it or its opponent (the computer's decision loop implements it).</summary>
public interface IPlayerAI
{
    bool IsActive { get; }
    void GotBall();
    IEnumerator<Wait> OnTipOff(bool ballToP1, bool ballToP2, bool extraHighBall, bool hardForUserToGet);
    void OpponentStartedLayup();
    void OpponentStartedFirstDribbleWindup(int n);
    void OpponentCancelledFirstDribbleWindup(int n);
    /// <summary>The player this AI guards pump-faked (the count since its last shot or lost triple threat).</summary>
    void OpponentPumpFaked(int numPumpFakes) { }
}

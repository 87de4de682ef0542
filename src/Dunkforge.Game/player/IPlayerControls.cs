namespace Dunkforge.Game;

/// <summary>
/// The two inputs of a player: a direction (−1, 0, +1) and the jump button. Touch zones, keys, the gamepad
/// and the computer's AI all feed a player through this, each frame or step.
/// </summary>
public interface IPlayerControls
{
    void SetMove(float m);
    void SetJumpButtonDown(bool j);
    void SetJumpButtonUp(bool j);
}

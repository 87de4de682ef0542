using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The practice court's stand-in opponent until the computer's AI exists: P2 mirrors the user, staying a step
/// in front of the ball handler toward the hoop it defends, and jumps when the shooter takes off. It feeds P2
/// through the same inputs a person or the AI would.
/// </summary>
public sealed class PracticeDefender : Component
{
    public PlayerController? self, user;
    public IMatchReferee? referee;
    /// <summary>How far in front of the ball handler the defender stands, and the dead zone of its steps.</summary>
    public float gap = 1.6f, deadZone = 0.35f;
    /// <summary>Where the defender waits while the user has no ball: in front of the hoop the user attacks.</summary>
    public const float HomeX = 7.58f;
    bool jumped;

    protected override void FixedStep(float dt)
    {
        if (self == null || user == null || !(referee?.IsPlayingGame() ?? true)) { self?.SetMove(0); return; }
        float x = self.Transform.Position.X, ux = user.Transform.Position.X;
        // With the ball the user is guarded between it and the hoop at +x; without it the defender drifts home.
        float target = user.hasBall ? ux + gap : HomeX;
        float d = target - x;
        self.SetMove(MathF.Abs(d) < deadZone ? 0 : MathF.Sign(d));
        bool shooterUp = user.isJumpShooting && !user.grounded && MathF.Abs(ux - x) < 3f;
        if (shooterUp && !jumped && self.grounded) { self.SetJumpButtonDown(true); jumped = true; }
        else { self.SetJumpButtonDown(false); if (!user.isJumpShooting) jumped = false; }
    }
}

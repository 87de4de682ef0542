using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The dunking hand: shown during a layup or dunk take-off; reaching the rim's dunk area completes the dunk.</summary>
public sealed class Dunker : Component
{
    public PlayerController? playerController;

    protected override void TriggerEnter(Collider other)
    {
        if (!other.CompareTag(CourtPhysics.DUNK_TRIGGER) || playerController?.shooter == null) return;
        playerController.shooter.DunkTriggered();
    }
}

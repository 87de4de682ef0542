using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// A player's shooting hands: the release point, the front toe and the hoop it attacks, with the distances the
/// rules measure. The release itself (pump fakes, timing, the ball's velocity) builds on these.
/// </summary>
public partial class Shooter : Component
{
    public const float LAYUP_DISTANCE = 2.1f;
    public const float THREEPOINT_DISTANCE = 9.9f;
    public const float THREEPOINT_DISTANCE_FOR_TOE = CourtLayout.ThreePointToeDistance;

    /// <summary>The release point (the hands).</summary>
    public SceneObject? shooterObject;
    public SceneObject? frontToe;
    public PlayerController? playerController, opponentPlayerController;
    public SceneObject? hoop, shootTarget;
    public bool isEnemy, isLayup, is3PT;
    public float playerShootingArch = 60f;
    public int numPumpFakes;

    /// <summary>Horizontal distance from a point to the hoop (measured at the hoop's height).</summary>
    public float GetDistanceToHoop(Vector2 point) => hoop == null ? 99f : MathF.Abs(point.X - hoop.Transform.Position.X);

    /// <summary>Distance from the release point to the hoop.</summary>
    public float GetDistanceToHoop() => shooterObject == null ? 99f : GetDistanceToHoop(shooterObject.Transform.Position);

    /// <summary>A 3-point attempt: the front toe at least <see cref="THREEPOINT_DISTANCE_FOR_TOE"/> from the hoop.</summary>
    public bool IsThreePointAttempt() => frontToe != null && GetDistanceToHoop(frontToe.Transform.Position) >= THREEPOINT_DISTANCE_FOR_TOE;

    public virtual void StartedShotWindup(bool isLayup)
    {
        Log.Info($"StartShotWindup isLayup: {(isLayup ? "True" : "False")}");
        this.isLayup = isLayup;
    }

    public void SetPlayerShootingArch(float arch) => playerShootingArch = arch;
    public float GetPlayerShootingArch() => playerShootingArch;
    public void ResetNumPumpFakes() => numPumpFakes = 0;
    public int GetNumPumpFakes() => numPumpFakes;
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The user's player as the computer sees it: where it stands from the opponent, how it moves, what it does.</summary>
public sealed class PlayerState : Component
{
    public enum Location { VeryFarInFrontOfBall = 0, FarInFrontOfBall = 1, DirectlyInFrontOfBall = 2, DirectlyOnTopOfBall = 3, DirectlyBehindBall = 4, FarBehindBall = 5 }
    public enum Momemtum { None = 0, MovingToBall = 1, MovingAwayFromBall = 2 }
    /// <summary>Named as the AI reads it; nested so it never hides the delegate type of the same name.</summary>
    public enum Action { None = 0, WindingUpJump = 1, JumpingOnTheWayUp = 2, JumpingOnTheWayDown = 3 }

    public PlayerController? pc;
    public Rigidbody2D? rb;
    public float distance;
    public Location currentLocation;
    public Momemtum currentMomemtum;
    public Action currentAction;

    protected override void Created() { rb ??= GetComponent<Rigidbody2D>(); }

    protected override void FixedStep(float dt)
    {
        if (pc?.opponent == null || rb == null) return;
        Update(pc.opponent.Transform.Position.X - pc.Transform.Position.X, rb.Velocity, pc.springing, pc.grounded ? pc.timeOnGround : 0f, pc.grounded);
    }

    /// <summary>One step of the summary from the opponent's offset <paramref name="d"/> and the own velocity.</summary>
    public void Update(float d, System.Numerics.Vector2 velocity, bool springing, float timeOnGround, bool grounded)
    {
        distance = d;
        currentLocation = d >= 7 ? Location.VeryFarInFrontOfBall : d >= 4 ? Location.FarInFrontOfBall : d >= 1 ? Location.DirectlyInFrontOfBall
            : d >= -1 ? Location.DirectlyOnTopOfBall : d >= -5 ? Location.DirectlyBehindBall : Location.FarBehindBall;
        float vx = velocity.X;
        if (d >= 0) currentMomemtum = vx >= 1.5f ? Momemtum.MovingToBall : vx <= -1.5f ? Momemtum.MovingAwayFromBall : Momemtum.None;
        else currentMomemtum = vx >= 1.5f ? Momemtum.MovingAwayFromBall : vx <= -1.5f ? Momemtum.MovingToBall : Momemtum.None;
        if (springing) currentAction = Action.WindingUpJump;
        else if (grounded && timeOnGround >= 0.05f) currentAction = Action.None;
        else if (!grounded && velocity.Y > 0) currentAction = Action.JumpingOnTheWayUp;
        else if (!grounded && velocity.Y < 0) currentAction = Action.JumpingOnTheWayDown;
    }
}

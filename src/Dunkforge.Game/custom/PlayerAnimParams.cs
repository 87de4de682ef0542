namespace Dunkforge.Game;

/// <summary>
/// The parameters of a player's animator: the player's controller writes them, <see cref="PlayerPoser"/> reads them
/// to pick the pose. Booleans and floats hold a state; triggers start a pose once.
/// </summary>
public static class PlayerAnimParams
{
    // ---- floats ----
    /// <summary>Signed run speed along the court (0 while standing).</summary>
    public const string Speed = "Speed";
    /// <summary>Vertical speed of the body (rising above 0).</summary>
    public const string vSpeed = "vSpeed";
    /// <summary>Horizontal distance to the hoop.</summary>
    public const string Distance = "Distance";

    // ---- booleans ----
    /// <summary>The feet are on the floor.</summary>
    public const string Ground = "Ground";
    /// <summary>The player holds the ball.</summary>
    public const string HasBall = "HasBall";
    /// <summary>Holding the ball before the first dribble (triple-threat stance).</summary>
    public const string HasTripleThreat = "HasTripleThreat";
    /// <summary>Guarding the ball carrier.</summary>
    public const string IsDefending = "IsDefending";
    /// <summary>The match is over (a win celebrates, a loss hangs the head).</summary>
    public const string GameOver = "GameOver";
    /// <summary>The ball has left the hands on a shot.</summary>
    public const string ShootingBall = "ShootingBall";
    /// <summary>A shot is being wound up.</summary>
    public const string WindingUp = "WindingUp";
    /// <summary>The first dribble is being wound up.</summary>
    public const string WindingUpFirstDribble = "WindingUpFirstDribble";
    /// <summary>The last shot wound up was a layup.</summary>
    public const string LastShotWasLayup = "LastShotWasLayup";
    /// <summary>Crouching to jump.</summary>
    public const string Springing = "Springing";
    /// <summary>Stepping back from the defender.</summary>
    public const string StepBack = "StepBack";

    // ---- triggers ----
    public const string StartSpringing = "StartSpringing";
    public const string StartJumpShotWindup = "StartJumpShotWindup";
    public const string StartDunk = "StartDunk";
    public const string StartLayup = "StartLayup";
    public const string CompleteDunk = "CompleteDunk";
    public const string StepBackTrigger = "StepBackTrigger";
    public const string BallStolen = "BallStolen";
    public const string BeetDefender = "BeetDefender";
    public const string DefenderBackInFront = "DefenderBackInFront";
    /// <summary>Picking the ball up: from the floor, at mid height, or catching it low.</summary>
    public const string PickupBall = "PickupBall", PickupBallMiddle = "PickupBallMiddle", CatchOnGround = "CatchOnGround";
}

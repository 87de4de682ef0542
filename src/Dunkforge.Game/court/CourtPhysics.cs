using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The court's physics settings: named layers and which of them collide, the tags the rules compare, and the
/// gravity and bounce numbers tuned so the game's own velocities (tip-offs at 18, layups at 12, jumps from a
/// one-step force of 450–777) play well. The ball and the players fall with the same gravity, which is also
/// the gravity a computed shot arc must use.
/// </summary>
public static class CourtPhysics
{
    // Tags (exact literals the rules compare).
    public const string BALL = "Ball", ABOVE_RIM = "AboveRim", DIRECTLY_ABOVE_CYLINDER = "DirectlyAboveCylinder",
        BEHIND_BACKBOARD = "BehindBackBoard", RIM = "Rim", GROUND = "Ground", PLAYER = "Player", DUNK_TRIGGER = "DunkTrigger",
        UNDER_HOOP = "UnderHoop", PLAYER_MIDDLE = "PlayerMiddle";

    // Layers: the four ball layers are the ball's scoring state.
    public const string BallLayer = "Ball", AboveRimBallLayer = "AboveRimBall", ReadyToReboundLayer = "ReadyToRebound", ScoredBallLayer = "ScoredBall";
    public const string GroundLayer = "Ground", PlayerLayer = "Player", RimLayer = "Rim", BoardLayer = "BackBoard",
        CourtTriggerLayer = "CourtTrigger", PlayerTriggerLayer = "PlayerTrigger", WallLayer = "Wall";

    /// <summary>World gravity (the engine's default Earth pull) and the scale both the ball and the players fall with.</summary>
    public const float WorldGravity = -9.81f, GravityScale = 3.1f;
    /// <summary>The downward acceleration of the ball and the players, units/s² (positive).</summary>
    public const float Gravity = -WorldGravity * GravityScale;

    public const float BallRadius = 0.3f, BallMass = 0.6f, BallBounciness = 0.72f, BallFriction = 0.5f;
    public const float PlayerMass = 1f;

    public static readonly string[] BallLayers = { BallLayer, AboveRimBallLayer, ReadyToReboundLayer, ScoredBallLayer };

    /// <summary>Names the layers and sets the collision matrix (idempotent; every court builder calls it).</summary>
    public static void Define() => _ = tables.Value;

    // The tables are the engine's, for the whole process, and the same for every court: set once, so a court being
    // built never changes them under another game's match.
    static readonly Lazy<bool> tables = new(DefineTables);

    static bool DefineTables()
    {
        // Each player draws on its own sorting layer, so two overlapping players never interleave their pieces.
        SortingLayers.Define("Player", 110);
        SortingLayers.Define("Player2", 120);
        PhysicsLayers.Define(GroundLayer, 8);
        PhysicsLayers.Define(PlayerLayer, 9);
        PhysicsLayers.Define(BallLayer, 10);
        PhysicsLayers.Define(AboveRimBallLayer, 11);
        PhysicsLayers.Define(ReadyToReboundLayer, 12);
        PhysicsLayers.Define(ScoredBallLayer, 13);
        PhysicsLayers.Define(RimLayer, 14);
        PhysicsLayers.Define(BoardLayer, 15);
        PhysicsLayers.Define(CourtTriggerLayer, 16);
        PhysicsLayers.Define(PlayerTriggerLayer, 17);
        PhysicsLayers.Define(WallLayer, 18);
        string[] court = { GroundLayer, PlayerLayer, RimLayer, BoardLayer, CourtTriggerLayer, PlayerTriggerLayer, WallLayer };
        string[] all = new[] { "Default" }.Concat(court).Concat(BallLayers).ToArray();
        foreach (var a in all) foreach (var b in all) if (a != "Default" || b != "Default") PhysicsLayers.SetCollision(a, b, false);
        void On(string a, string b) => PhysicsLayers.SetCollision(a, b, true);
        foreach (var ball in BallLayers)
        {
            On(ball, GroundLayer); On(ball, RimLayer); On(ball, BoardLayer); On(ball, WallLayer);
            On(ball, CourtTriggerLayer); On(ball, PlayerTriggerLayer);
            foreach (var other in BallLayers) On(ball, other);
        }
        On(PlayerLayer, GroundLayer); On(PlayerLayer, WallLayer);
        On(PlayerTriggerLayer, CourtTriggerLayer); On(PlayerTriggerLayer, PlayerTriggerLayer);
        return true;
    }

    public static int Layer(string name) => PhysicsLayers.NameToLayer(name);
    public static int Mask(params string[] names) => PhysicsLayers.GetMask(names);
}

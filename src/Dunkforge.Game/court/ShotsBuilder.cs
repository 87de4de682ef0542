using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Adds a player's catch areas, middle body area and block box to its posed rig (so they turn with the player),
/// all on the trigger layer that sees the ball.
/// </summary>
public static class ShotsBuilder
{
    /// <summary>Catch areas in the rig's units (feet at the origin, facing right): centre and size.</summary>
    public static readonly (CatchPart part, Vector2 at, Vector2 size)[] Areas =
    {
        (CatchPart.Low, new(0.25f, 0.45f), new(0.8f, 0.9f)),
        (CatchPart.Middle, new(0.3f, 1.35f), new(0.8f, 0.8f)),
        (CatchPart.High, new(0.35f, 2.3f), new(0.7f, 0.7f)),
    };
    public static readonly Vector2 MiddleBodyAt = new(0f, 1.3f), MiddleBodySize = new(0.5f, 0.7f);
    public static readonly Vector2 BlockBoxAt = new(0.35f, 2.55f);

    public static void AddCatchAreas(GameHost host, PlayerController pc, IShotReferee? referee)
    {
        var court = pc.court;
        var rig = pc.global_CTRL?.Object ?? pc.Object;
        int layer = CourtPhysics.Layer(CourtPhysics.PlayerTriggerLayer);
        int balls = CourtPhysics.Mask(CourtPhysics.BallLayers);
        SceneObject Box(string name, Vector2 at, Vector2 size)
        {
            var o = host.CreateObject(name, rig);
            o.Layer = layer;
            o.Transform.LocalPosition = at;
            o.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = true; });
            return o;
        }
        foreach (var (part, at, size) in Areas)
            Box("BallCatcher" + part, at, size).AddComponent<BallCatcher>(c =>
            {
                c.part = part; c.pc = pc; c.court = court; c.referee = referee; c.whatIsBall = balls;
            });
        var middle = Box("PlayerMiddle", MiddleBodyAt, MiddleBodySize);
        middle.Tag = CourtPhysics.PLAYER_MIDDLE;
        middle.AddComponent<PlayerMiddleArea>(m => m.pc = pc);
        var block = Box("ShotBlocker", BlockBoxAt, CatchRules.NarrowBox);
        var defended = court?.HoopFor(!pc.isPlayer2).hoop;
        block.AddComponent<ShotBlocker>(s => { s.pc = pc; s.court = court; s.opponentHoop = defended; s.bc2D = block.GetComponent<BoxCollider>(); });
    }
}

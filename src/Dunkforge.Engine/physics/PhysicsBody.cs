using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>A live body of the physics library and the scene object whose transform it follows.</summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(ABody body, SceneObject obj, Rigidbody2D? rigidbody)
    {
        Body = body; Object = obj; Rigidbody = rigidbody;
        body.Tag = this;
    }

    public readonly ABody Body;
    public readonly SceneObject Object;
    /// <summary>Null for the static body of a collider without a rigid body.</summary>
    public readonly Rigidbody2D? Rigidbody;
    /// <summary>The world pose last written to or read from the transform.</summary>
    public Vector2 SyncedPosition;
    public float SyncedRotation;
    /// <summary>The object's transform stamp when the pose was last compared (-1: never).</summary>
    public long SyncedStamp = -1;
    /// <summary>Velocity at the start of the last step (what a contact reports).</summary>
    public Vector2 PreStepVelocity;
    /// <summary>The velocity the user set, kept while a move replaces it for one step.</summary>
    public Vector2 SavedVelocity;
    public float SavedAngularVelocity;
    public bool RestoreAfterMove;

    public bool IsStatic => Body.BodyType == ABodyType.Static;
}

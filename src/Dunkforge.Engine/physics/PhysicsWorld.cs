using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>
/// The physics world of the loaded scenes. The host calls <see cref="Step"/> once per fixed step,
/// then <see cref="DispatchEvents"/> to deliver the step's contact and trigger events in a fixed order:
/// first every ended touch, then every new one, each list by the creation order of the two colliders
/// (the older collider's objects hear first). Solid contacts need a dynamic body on one side; trigger
/// areas report anything that is not static on both sides and whose layers collide. An object destroyed
/// during the dispatch hears nothing more; the other side still hears the touch end at the next step.
/// Steady stepping allocates nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly GameHost host;

    internal PhysicsWorld(GameHost host) { this.host = host; Init(); }

    /// <summary>Gravity in world units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    partial void Init();
    partial void StepCore(float dt);
    partial void DispatchCore();

    /// <summary>Advances every body by <paramref name="dt"/> game-seconds.</summary>
    internal void Step(float dt) => StepCore(dt);

    /// <summary>Delivers the last step's contact and trigger events to the components of both objects.</summary>
    internal void DispatchEvents() => DispatchCore();
}

/// <summary>
/// A touch between two solid colliders, as seen from one side. Records are reused from a ring of a few
/// hundred: one stays valid through the step that reported it, so copy what a later routine step needs.
/// </summary>
public sealed class Contact
{
    /// <summary>The collider of the receiving object.</summary>
    public Collider Self = null!;
    /// <summary>The other collider.</summary>
    public Collider Other = null!;
    /// <summary>A world point of the touch.</summary>
    public Vector2 Point;
    /// <summary>Normal pointing from the other collider toward this one.</summary>
    public Vector2 Normal;
    /// <summary>Velocity of this body relative to the other, at the start of the touch.</summary>
    public Vector2 RelativeVelocity;
}

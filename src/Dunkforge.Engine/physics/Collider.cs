using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>
/// Base of every collider shape; a trigger reports overlaps instead of pushing back.
/// A collider belongs to the nearest <see cref="Rigidbody2D"/> on its object or an ancestor; without one it is a
/// static collider that follows its object's transform. Shapes follow the object's world scale and rotation.
/// Contact and trigger hooks reach the collider's object and, when different, the object of its rigid body.
/// </summary>
public abstract partial class Collider : Component
{
    bool isTrigger;
    Vector2 offset;
    float friction = 0.4f, bounciness;

    internal int id;
    internal bool registered, shapeDirty = true, outlineDirty;
    /// <summary>Hidden, with its fixtures left on its body for when it shows again (triggers of rigid bodies only).</summary>
    internal bool parked;
    internal readonly List<AFixture> fixtures = new();
    internal Rigidbody2D? attachedRb;
    internal PhysicsBody? ownBody;
    internal int appliedLayer = -1;
    internal Vector2 sigP0, sigPX, sigPY;
    /// <summary>The collider's and its body's transform stamps when the shape's placement was last compared (-1: never).</summary>
    internal long measuredStamp = -1, measuredBodyStamp = -1;

    /// <summary>A trigger area reports enter / exit and does not collide.</summary>
    public bool IsTrigger { get => isTrigger; set { if (isTrigger != value) { isTrigger = value; MarkShapeDirty(); } } }

    /// <summary>Shift of the shape from the object's origin, in the object's local units.</summary>
    public Vector2 Offset { get => offset; set { if (offset != value) { offset = value; MarkOutlineDirty(); } } }

    /// <summary>Surface friction (0 = ice); two surfaces combine as the square root of the product.</summary>
    public float Friction
    {
        get => friction;
        set { friction = value; foreach (var f in fixtures) f.Friction = value; }
    }

    /// <summary>Restitution 0..1 (1 = a perfect bounce); two surfaces combine as the larger one.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = value; foreach (var f in fixtures) f.Restitution = value; }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => attachedRb;

    /// <summary>The object's physics layer.</summary>
    public int Layer => Object.Layer;

    /// <summary>The object's tag.</summary>
    public string Tag => Object.Tag;

    /// <summary>True when the object's tag is <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Object.Tag == tag;

    /// <summary>Rebuilds the shape at the next step (call after changing a points array in place).</summary>
    public void Refresh() => MarkShapeDirty();

    /// <summary>Marks the shape for a rebuild at the next step or query.</summary>
    protected void MarkShapeDirty()
    {
        shapeDirty = true;
        if (registered) Host.Physics.MarkDirty();
    }

    /// <summary>
    /// Marks a change of size or place that keeps the shape's kind: the fixtures are moved in place at the next step
    /// (a crouching player's box allocates nothing), or rebuilt when they cannot be.
    /// </summary>
    protected void MarkOutlineDirty()
    {
        outlineDirty = true;
        if (registered) Host.Physics.MarkDirty();
    }

    /// <summary>Adds this collider's shapes, in its object's local space.</summary>
    internal abstract void AddShapes(ShapeBuilder builder);

    /// <summary>Moves the points of the existing fixtures to where the shapes are now; false when they must be rebuilt.</summary>
    internal virtual bool UpdateShapes(ShapeBuilder builder) => false;

    protected internal sealed override void Shown() => Host.Physics.Register(this);
    protected internal sealed override void Hidden() => Host.Physics.Unregister(this);
    protected internal sealed override void Destroyed() => Host.Physics.Unregister(this);
}

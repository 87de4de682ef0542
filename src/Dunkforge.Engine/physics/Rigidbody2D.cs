using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>How a rigid body moves: not at all, by its velocity only, or under forces, gravity and contacts.</summary>
public enum BodyType { Static, Kinematic, Dynamic }

/// <summary>How <see cref="Rigidbody2D.AddForce(Vector2, ForceMode)"/> applies a vector.</summary>
public enum ForceMode
{
    /// <summary>A force in mass·units/s², applied during the next fixed step only.</summary>
    Force,
    /// <summary>An impulse in mass·units/s, changing the velocity at once.</summary>
    Impulse,
}

/// <summary>
/// A rigid body for its object and the colliders on it and its children. The body follows the object's transform:
/// moving the object moves (teleports) the body, and a dynamic or kinematic body writes its position and rotation
/// back to the object after every fixed step. Angles are degrees counter-clockwise, speeds units per second.
/// </summary>
public sealed class Rigidbody2D : Component
{
    BodyType bodyType = BodyType.Dynamic;
    Vector2 velocity;
    float angularVelocity; // degrees per second, kept while there is no live body
    float mass = 1f, gravityScale = 1f, linearDamping, angularDamping;
    bool freezeRotation, continuous, sleepingAllowed = true;

    internal bool registered, massDirty = true;
    internal PhysicsBody? pb;
    internal Vector2 pendingForce;
    internal float pendingTorque;
    internal bool hasMove, hasMoveRotation;
    internal Vector2 moveTarget;
    internal float moveRotationTarget;

    const float Rad2Deg = 180f / MathF.PI, Deg2Rad = MathF.PI / 180f;

    /// <summary>Static, kinematic or dynamic. Switching to static stops the body.</summary>
    public BodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            if (pb != null) SaveState();
            bodyType = value;
            if (value == BodyType.Static) { velocity = Vector2.Zero; angularVelocity = 0; }
            if (pb != null)
            {
                pb.Body.BodyType = ToAether(value);
                ApplySettings(pb.Body);
                massDirty = true;
                Host.Physics.MarkDirty();
                RestoreVelocity(pb.Body);
            }
        }
    }

    /// <summary>Linear velocity in units per second (always zero for a static body).</summary>
    public Vector2 Velocity
    {
        get => pb != null ? PhysicsWorld.ToN(pb.Body.LinearVelocity) : velocity;
        set
        {
            if (bodyType == BodyType.Static) return;
            velocity = value;
            if (pb != null) pb.Body.LinearVelocity = PhysicsWorld.ToA(value);
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => pb != null ? pb.Body.AngularVelocity * Rad2Deg : angularVelocity;
        set
        {
            if (bodyType == BodyType.Static) return;
            angularVelocity = value;
            if (pb != null) pb.Body.AngularVelocity = value * Deg2Rad;
        }
    }

    /// <summary>Mass (default 1); the colliders' shapes only spread it for rotation.</summary>
    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(value, 1e-4f); massDirty = true; if (pb != null) Host.Physics.MarkDirty(); }
    }

    /// <summary>Multiplier on the world's gravity for this body (0 = floats).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set { gravityScale = value; if (pb != null) pb.Body.IgnoreGravity = value == 0f; }
    }

    /// <summary>The gravity this body falls with: the world's gravity × <see cref="GravityScale"/> (what a thrown arc must be computed with).</summary>
    public Vector2 EffectiveGravity => Host.Physics.Gravity * gravityScale;

    /// <summary>Drag on the linear velocity, per second.</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = value; if (pb != null) pb.Body.LinearDamping = value; }
    }

    /// <summary>Drag on the angular velocity, per second.</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = value; if (pb != null) pb.Body.AngularDamping = value; }
    }

    /// <summary>When set, contacts and torques never turn the body.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (pb != null) { pb.Body.FixedRotation = value; massDirty = true; Host.Physics.MarkDirty(); }
        }
    }

    /// <summary>
    /// Sweeps the body between steps so a very fast body cannot pass through thin colliders.
    /// Off by default: the sweep costs time and a little garbage per step while the body is near other colliders.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuous;
        set { continuous = value; if (pb != null) ApplySettings(pb.Body); }
    }

    /// <summary>Whether the body may fall asleep when it has come to rest (default true).</summary>
    public bool SleepingAllowed
    {
        get => sleepingAllowed;
        set { sleepingAllowed = value; if (pb != null) pb.Body.SleepingAllowed = value; }
    }

    /// <summary>True while the body rests asleep (it wakes on a contact, a force, a new velocity or a move).</summary>
    public bool IsSleeping => pb != null && bodyType != BodyType.Static && !pb.Body.Awake;

    /// <summary>Wakes the body up.</summary>
    public void WakeUp() { if (pb != null && bodyType != BodyType.Static) pb.Body.Awake = true; }

    /// <summary>Puts the body to sleep until something touches or moves it.</summary>
    public void Sleep() { if (pb != null && bodyType != BodyType.Static) pb.Body.Awake = false; }

    /// <summary>World position of the body (its object's position).</summary>
    public new Vector2 Position => Transform.Position;

    /// <summary>World rotation in degrees.</summary>
    public float Rotation => Transform.Rotation;

    /// <summary>Queues a force for the next fixed step (dynamic bodies only): Δv = force / mass × 0.02 s.</summary>
    public void AddForce(Vector2 force) => AddForce(force, ForceMode.Force);

    /// <summary>Queues a force for the next fixed step, or applies an impulse at once.</summary>
    public void AddForce(Vector2 force, ForceMode mode)
    {
        if (bodyType != BodyType.Dynamic) return;
        if (mode == ForceMode.Impulse) { AddImpulse(force); return; }
        pendingForce += force;
    }

    /// <summary>Queues a force applied at a world point for the next fixed step; off-centre it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint)
    {
        if (bodyType != BodyType.Dynamic) return;
        pendingForce += force;
        var centre = pb != null ? PhysicsWorld.ToN(pb.Body.WorldCenter) : Transform.Position;
        var r = worldPoint - centre;
        pendingTorque += r.X * force.Y - r.Y * force.X;
    }

    /// <summary>Queues a torque (mass·units²/s², counter-clockwise) for the next fixed step.</summary>
    public void AddTorque(float torque)
    {
        if (bodyType != BodyType.Dynamic) return;
        pendingTorque += torque;
    }

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (bodyType != BodyType.Dynamic) return;
        if (pb != null) pb.Body.ApplyLinearImpulse(PhysicsWorld.ToA(impulse));
        else velocity += impulse / mass;
    }

    /// <summary>Moves the body to a world position during the next fixed step, pushing what is in the way (meant for kinematic bodies).</summary>
    public void MovePosition(Vector2 position) { if (bodyType == BodyType.Static) return; moveTarget = position; hasMove = true; }

    /// <summary>Turns the body to a world angle (degrees) during the next fixed step.</summary>
    public void MoveRotation(float degrees) { if (bodyType == BodyType.Static) return; moveRotationTarget = degrees; hasMoveRotation = true; }

    protected internal override void Shown() => Host.Physics.Register(this);
    protected internal override void Hidden() => Host.Physics.Unregister(this);
    protected internal override void Destroyed() => Host.Physics.Unregister(this);

    // ------------------------------------------------------------ world side

    internal static ABodyType ToAether(BodyType t) => t switch
    {
        BodyType.Static => ABodyType.Static,
        BodyType.Kinematic => ABodyType.Kinematic,
        _ => ABodyType.Dynamic,
    };

    /// <summary>Copies the settings kept here onto a live body.</summary>
    internal void ApplySettings(ABody b)
    {
        b.LinearDamping = linearDamping;
        b.AngularDamping = angularDamping;
        b.FixedRotation = freezeRotation;
        b.SleepingAllowed = sleepingAllowed;
        b.IgnoreGravity = gravityScale == 0f;
        // Only bullets sweep: static and kinematic bodies opt out, so plain dynamic pairs skip the sweep test.
        b.IsBullet = continuous && bodyType == BodyType.Dynamic;
        b.IgnoreCCD = bodyType != BodyType.Dynamic || !continuous;
    }

    internal void RestoreVelocity(ABody b)
    {
        if (bodyType == BodyType.Static) return;
        b.LinearVelocity = PhysicsWorld.ToA(velocity);
        b.AngularVelocity = angularVelocity * Deg2Rad;
    }

    /// <summary>Keeps the live body's motion here, before the body goes away or changes type.</summary>
    internal void SaveState()
    {
        if (pb == null) return;
        velocity = PhysicsWorld.ToN(pb.Body.LinearVelocity);
        angularVelocity = pb.Body.AngularVelocity * Rad2Deg;
    }

    /// <summary>Spreads <see cref="Mass"/> over the shapes: the shapes' own inertia is scaled to the chosen mass.</summary>
    internal void ApplyMass()
    {
        massDirty = false;
        if (pb == null || bodyType != BodyType.Dynamic) return;
        var b = pb.Body;
        b.ResetMassData();
        float m0 = b.Mass, i0 = b.Inertia;
        b.Mass = mass;
        if (!freezeRotation)
        {
            float inertia = m0 > 0f && i0 > 0f ? i0 * mass / m0 : 0.125f * mass; // shapeless: a disc of radius 0.5
            b.Inertia = inertia;
        }
    }

    internal float GravityScaleRaw => gravityScale;
}

using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>One touching pair of colliders during a step; A has the lower id.</summary>
internal struct PairRecord
{
    public ulong Key;
    public bool Trigger;
    public Collider A, B;
    /// <summary>The objects of the colliders' rigid bodies (null, or the collider's own object, when the same).</summary>
    public SceneObject? BodyObjA, BodyObjB;
    public Vector2 Point;
    /// <summary>From A toward B.</summary>
    public Vector2 Normal;
    public Vector2 VelocityA, VelocityB;
}

public sealed partial class PhysicsWorld
{
    AWorld world = null!;
    readonly List<Rigidbody2D> rigidbodies = new();
    readonly List<Collider> colliders = new(); // kept in id order
    readonly ShapeBuilder builder = new();
    int nextColliderId;
    int layersVersion = -1;
    bool dirty, structureDirty;
    int resolvedHierarchy = -1;

    PairRecord[] pairs = new PairRecord[64], previous = new PairRecord[64];
    int pairCount, previousCount;
    PairRecord[] events = new PairRecord[64];
    bool[] eventEnters = new bool[64];
    int eventCount;
    readonly List<Contact> contactPool = new();
    int contactPoolNext;
    const int ContactPoolSize = 256;

    // query state (kept in fields so the callbacks are cached delegates, not closures)
    nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate candidateQuery = null!, circleQuery = null!;
    Vector2 circleCentre;
    float circleRadius;
    int circleMask;
    List<Collider>? circleResults;

    static readonly Comparison<PairRecord> pairOrder = static (x, y) =>
        x.Key != y.Key ? x.Key.CompareTo(y.Key) : x.Trigger.CompareTo(y.Trigger);

    const float Rad2Deg = 180f / MathF.PI, Deg2Rad = MathF.PI / 180f;

    internal static AVec ToA(Vector2 v) => new(v.X, v.Y);
    internal static Vector2 ToN(AVec v) => new(v.X, v.Y);

    /// <summary>When true (the default) <see cref="OverlapCircle(Vector2, float, int)"/> also finds trigger areas.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Rigid bodies and colliders in the world (live and enabled).</summary>
    public int RigidbodyCount => rigidbodies.Count;
    public int ColliderCount => colliders.Count;

    partial void Init()
    {
        world = new AWorld(ToA(Gravity));
        var cm = world.ContactManager;
        // One thread: the step must be the same on every machine.
        cm.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        cm.PositionConstraintsMultithreadThreshold = int.MaxValue;
        cm.CollideMultithreadThreshold = int.MaxValue;
        for (int i = 0; i < ContactPoolSize; i++) contactPool.Add(new Contact());
        PrewarmContacts();
        candidateQuery = CandidateQueryCallback;
        circleQuery = CircleQueryCallback;
    }

    /// <summary>
    /// The physics library pools its contacts and sizes its solver buffers to the most contacts seen so far;
    /// touching 64 pairs once at start-up fills those, so a scene's first busy moments do not allocate.
    /// </summary>
    void PrewarmContacts()
    {
        var a = world.CreateBody(AVec.Zero, 0f, ABodyType.Dynamic);
        var b = world.CreateBody(AVec.Zero, 0f, ABodyType.Dynamic);
        for (int i = 0; i < 8; i++)
        {
            a.CreateCircle(0.5f, 1f, new AVec(i * 0.01f, 0f));
            b.CreateCircle(0.5f, 1f, new AVec(0f, i * 0.01f));
        }
        world.Step(GameTime.FixedDeltaTime);
        world.Remove(a);
        world.Remove(b);
    }

    internal void MarkDirty() => dirty = true;

    // ------------------------------------------------------------ registration

    internal void Register(Rigidbody2D rb)
    {
        if (rb.registered) return;
        rb.registered = true;
        rigidbodies.Add(rb);
        structureDirty = dirty = true;
    }

    internal void Unregister(Rigidbody2D rb)
    {
        if (!rb.registered) return;
        rb.registered = false;
        rigidbodies.Remove(rb);
        if (rb.pb != null)
        {
            rb.SaveState();
            world.Remove(rb.pb.Body);
            rb.pb = null;
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.attachedRb != rb) continue;
            c.fixtures.Clear();
            c.attachedRb = null;
            c.shapeDirty = true;
        }
        rb.massDirty = true;
        structureDirty = dirty = true;
    }

    internal void Register(Collider c)
    {
        if (c.registered) return;
        c.registered = true;
        if (c.id == 0) { c.id = ++nextColliderId; colliders.Add(c); }
        else
        {
            int at = colliders.Count;
            while (at > 0 && colliders[at - 1].id > c.id) at--;
            colliders.Insert(at, c);
        }
        if (!Unpark(c)) c.shapeDirty = true;
        structureDirty = dirty = true;
    }

    internal void Unregister(Collider c)
    {
        if (!c.registered)
        {
            // Destroyed while hidden: the fixtures kept for its return go now.
            if (c.parked && c.IsDestroyed) { c.parked = false; RemoveFixtures(c); }
            return;
        }
        c.registered = false;
        colliders.Remove(c);
        if (!c.IsDestroyed && CanPark(c))
        {
            // A trigger on a rigid body that is hidden and shown again (a dunk area, a hand) keeps its fixtures: they are
            // massless and collide with nothing by themselves, and every query skips an unregistered collider.
            c.parked = true;
            c.appliedLayer = -1;
            return;
        }
        RemoveFixtures(c);
    }

    static bool CanPark(Collider c) => c.IsTrigger && c.fixtures.Count > 0 && c.attachedRb?.pb != null && c.fixtures[0].Body == c.attachedRb.pb.Body;

    /// <summary>
    /// Takes a parked collider's fixtures back when the body they sit on is still in the world; true when it did (a shape
    /// changed meanwhile is then rebuilt by the next step as usual).
    /// </summary>
    bool Unpark(Collider c)
    {
        if (!c.parked) return false;
        c.parked = false;
        if (c.fixtures.Count > 0 && c.attachedRb is { registered: true, pb: { } pb } && c.fixtures[0].Body == pb.Body) return true;
        // The body went away meanwhile, and the fixtures with it.
        c.fixtures.Clear();
        c.attachedRb = null;
        return false;
    }

    void RemoveFixtures(Collider c)
    {
        if (c.ownBody != null)
        {
            world.Remove(c.ownBody.Body);
            c.ownBody = null;
        }
        else if (c.attachedRb?.pb != null)
        {
            var body = c.attachedRb.pb.Body;
            foreach (var f in c.fixtures) if (f.Body == body) body.Remove(f);
            c.attachedRb.massDirty = true;
        }
        c.fixtures.Clear();
        c.attachedRb = null;
        c.appliedLayer = -1;
        c.shapeDirty = true;
    }

    // ------------------------------------------------------------ the step

    partial void StepCore(float dt)
    {
        if (rigidbodies.Count == 0 && colliders.Count == 0 && previousCount == 0) { eventCount = 0; return; }
        Prepare();
        world.Gravity = ToA(Gravity);
        BeforeStep(dt);
        world.Step(dt);
        AfterStep();
        CollectPairs();
        DiffPairs();
    }

    /// <summary>Brings bodies and fixtures up to date with the components and transforms (no forces, no stepping).</summary>
    void Prepare()
    {
        ResolveAttachments();
        bool layersChanged = PhysicsLayers.Version != layersVersion;
        layersVersion = PhysicsLayers.Version;

        for (int i = 0; i < rigidbodies.Count; i++)
        {
            var rb = rigidbodies[i];
            if (rb.pb == null) CreateBody(rb);
            else SyncFromTransform(rb.pb);
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            PhysicsBody target;
            if (c.attachedRb != null) target = c.attachedRb.pb!;
            else
            {
                if (c.ownBody == null)
                {
                    var t = c.Object.Transform;
                    var pos = t.Position; float rot = t.Rotation;
                    var body = world.CreateBody(ToA(pos), rot * Deg2Rad, ABodyType.Static);
                    body.IgnoreCCD = true; // only bullets sweep (see Rigidbody2D.ContinuousCollision)
                    c.ownBody = new PhysicsBody(body, c.Object, null) { SyncedPosition = pos, SyncedRotation = rot };
                }
                else SyncFromTransform(c.ownBody);
                target = c.ownBody;
            }
            if (c.shapeDirty) BuildFixtures(c, target);
            else if ((c.outlineDirty || ShapeMoved(c, target)) && !ReshapeInPlace(c, target)) BuildFixtures(c, target);
            c.outlineDirty = false;
            int layer = PhysicsLayers.Clamp(c.Object.Layer);
            if (layer != c.appliedLayer || layersChanged) ApplyFilter(c, layer);
        }
        for (int i = 0; i < rigidbodies.Count; i++)
            if (rigidbodies[i].massDirty) rigidbodies[i].ApplyMass();
        dirty = false;
    }

    /// <summary>Each collider belongs to the nearest enabled rigid body up its parent chain (re-checked every step, so re-parenting works).</summary>
    void ResolveAttachments()
    {
        // Nothing to look for while no collider, rigid body or parent has changed since the last look.
        if (!structureDirty && resolvedHierarchy == host.hierarchyVersion) return;
        resolvedHierarchy = host.hierarchyVersion;
        structureDirty = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var rb = FindRigidbody(c.Object);
            if (rb == c.attachedRb && (rb != null || c.ownBody != null || c.fixtures.Count == 0)) continue;
            RemoveFixtures(c);
            c.attachedRb = rb;
        }
    }

    static Rigidbody2D? FindRigidbody(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
        {
            var comps = o.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D rb && rb.registered) return rb;
        }
        return null;
    }

    void CreateBody(Rigidbody2D rb)
    {
        var t = rb.Object.Transform;
        var pos = t.Position; float rot = t.Rotation;
        var body = world.CreateBody(ToA(pos), rot * Deg2Rad, Rigidbody2D.ToAether(rb.BodyType));
        rb.pb = new PhysicsBody(body, rb.Object, rb) { SyncedPosition = pos, SyncedRotation = rot };
        rb.ApplySettings(body);
        rb.RestoreVelocity(body);
        rb.massDirty = true;
    }

    /// <summary>Teleports a body whose object was moved by someone else since the last sync.</summary>
    static void SyncFromTransform(PhysicsBody pb)
    {
        var t = pb.Object.Transform;
        long stamp = t.WorldStamp;
        if (stamp == pb.SyncedStamp) return;
        pb.SyncedStamp = stamp;
        var pos = t.Position; float rot = t.Rotation;
        if (!Moved(pos, pb.SyncedPosition) && MathF.Abs(rot - pb.SyncedRotation) <= 1e-4f) return;
        pb.Body.SetTransform(ToA(pos), rot * Deg2Rad);
        if (!pb.IsStatic) pb.Body.Awake = true;
        pb.SyncedPosition = pos;
        pb.SyncedRotation = rot;
    }

    static bool Moved(Vector2 a, Vector2 b)
    {
        float eps = 1e-5f * (1f + MathF.Max(MathF.Abs(a.X), MathF.Abs(a.Y)));
        return MathF.Abs(a.X - b.X) > eps || MathF.Abs(a.Y - b.Y) > eps;
    }

    /// <summary>True when the collider's object moved, turned or scaled relative to its body since its fixtures were built.</summary>
    bool ShapeMoved(Collider c, PhysicsBody target)
    {
        long own = c.Object.Transform.WorldStamp, body = target.Object.Transform.WorldStamp;
        if (own == c.measuredStamp && body == c.measuredBodyStamp) return false;
        c.measuredStamp = own;
        c.measuredBodyStamp = body;
        builder.Measure(c, target, out var p0, out var px, out var py);
        return Differs(p0, c.sigP0) || Differs(px, c.sigPX) || Differs(py, c.sigPY);
    }

    static bool Differs(Vector2 a, Vector2 b)
    {
        float eps = 1e-4f * (1f + MathF.Max(MathF.Abs(a.X), MathF.Abs(a.Y)));
        return MathF.Abs(a.X - b.X) > eps || MathF.Abs(a.Y - b.Y) > eps;
    }

    void BuildFixtures(Collider c, PhysicsBody target)
    {
        if (c.fixtures.Count > 0)
        {
            foreach (var f in c.fixtures) target.Body.Remove(f);
            c.fixtures.Clear();
        }
        builder.Begin(c, target);
        // A shape the library refuses (a degenerate outline) is reported once and left empty until it changes.
        try { c.AddShapes(builder); }
        catch (Exception e) { host.ReportException(e, c); }
        c.shapeDirty = false;
        c.appliedLayer = -1;
        if (c.attachedRb != null) c.attachedRb.massDirty = true;
    }

    /// <summary>
    /// A collider that moves against its body (an animated hand, a scaled player) keeps its fixtures and only has its
    /// points moved, so animation allocates nothing; returns false when the shape has to be rebuilt instead.
    /// </summary>
    bool ReshapeInPlace(Collider c, PhysicsBody target)
    {
        if (c.fixtures.Count == 0) return false;
        builder.Begin(c, target);
        if (!c.UpdateShapes(builder)) return false;
        var body = target.Body;
        if (body.BodyType == ABodyType.Static) body.SetTransform(body.Position, body.Rotation); // refreshes the broad-phase boxes
        else body.Awake = true;                                                                 // a moving body refreshes them in its step
        if (c.attachedRb != null && !c.IsTrigger) c.attachedRb.massDirty = true;
        return true;
    }

    static void ApplyFilter(Collider c, int layer)
    {
        c.appliedLayer = layer;
        var cat = (ACategory)(1 << layer);
        var with = c.IsTrigger ? ACategory.None : (ACategory)PhysicsLayers.CollisionMask(layer);
        foreach (var f in c.fixtures)
        {
            f.CollisionCategories = cat;
            f.CollidesWith = with;
        }
    }

    void BeforeStep(float dt)
    {
        var g = Gravity;
        for (int i = 0; i < rigidbodies.Count; i++)
        {
            var rb = rigidbodies[i];
            var pb = rb.pb!;
            var body = pb.Body;
            pb.PreStepVelocity = ToN(body.LinearVelocity);
            pb.RestoreAfterMove = false;
            if (rb.BodyType == BodyType.Static) { rb.hasMove = rb.hasMoveRotation = false; rb.pendingForce = default; rb.pendingTorque = 0; continue; }
            if (rb.hasMove || rb.hasMoveRotation)
            {
                pb.SavedVelocity = ToN(body.LinearVelocity);
                pb.SavedAngularVelocity = body.AngularVelocity;
                pb.RestoreAfterMove = true;
                if (rb.hasMove) body.LinearVelocity = ToA((rb.moveTarget - ToN(body.Position)) / dt);
                if (rb.hasMoveRotation) body.AngularVelocity = (rb.moveRotationTarget * Deg2Rad - body.Rotation) / dt;
                body.Awake = true;
            }
            if (rb.BodyType != BodyType.Dynamic) continue;
            if (rb.pendingForce != Vector2.Zero) { body.ApplyForce(ToA(rb.pendingForce)); rb.pendingForce = default; }
            if (rb.pendingTorque != 0f) { body.ApplyTorque(rb.pendingTorque); rb.pendingTorque = 0; }
            float s = rb.GravityScaleRaw;
            if (s != 1f && s != 0f && body.Awake) body.ApplyForce(ToA(g * ((s - 1f) * body.Mass)));
        }
    }

    void AfterStep()
    {
        for (int i = 0; i < rigidbodies.Count; i++)
        {
            var rb = rigidbodies[i];
            var pb = rb.pb!;
            var body = pb.Body;
            if (pb.RestoreAfterMove)
            {
                if (rb.hasMove) body.SetTransform(ToA(rb.moveTarget), body.Rotation);
                if (rb.hasMoveRotation) body.SetTransform(body.Position, rb.moveRotationTarget * Deg2Rad);
                body.LinearVelocity = ToA(pb.SavedVelocity);
                body.AngularVelocity = pb.SavedAngularVelocity;
                rb.hasMove = rb.hasMoveRotation = false;
            }
            if (pb.IsStatic) continue;
            var pos = ToN(body.Position);
            float rot = body.Rotation * Rad2Deg;
            if (pos == pb.SyncedPosition && rot == pb.SyncedRotation) continue;
            var t = rb.Object.Transform;
            t.Position = pos;
            if (rot != pb.SyncedRotation) t.Rotation = rot;
            pb.SyncedPosition = pos;
            pb.SyncedRotation = rot;
        }
    }
}

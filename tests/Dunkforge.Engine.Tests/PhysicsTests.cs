/*
 * Builds small scenes of bodies and colliders, ticks them through a GameHost and compares
 * positions, velocities and logged hooks with values worked out by hand. NewHost, Floor, Ball and
 * Run set up and advance a scene, and DunkerOverRim does so for the tests that hide a trigger.
 * HitLog turns hooks into strings in order of arrival, so comparing the whole list also catches
 * repeated or extra events. Hosts are not shared between tests, but the PhysicsLayers table is, so
 * the tests that name layers use high numbers of their own. A few tests also look at fixtures and
 * pb to see whether the underlying body or fixture was kept or rebuilt.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

/// <summary>Counts the contact and trigger hooks an object receives.</summary>
sealed class HitLog : Component
{
    /// <summary>
    /// Holds one string per hook, a kind with + for enter or - for exit and then the other
    /// collider's name, such as "trigger+ Ball". Object names in a scene must therefore differ
    /// wherever a test has to tell them apart.
    /// </summary>
    public readonly List<string> Lines = new();
    /// <summary>
    /// Grows together with RelativeVelocities, in ContactEnter alone, so index 0 in both lists is
    /// the first touch.
    /// </summary>
    public readonly List<Vector2> Normals = new();
    public readonly List<Vector2> RelativeVelocities = new();
    /// <summary>
    /// Lets a test act in the middle of event dispatch, for example by destroying the other object.
    /// </summary>
    public Action<Collider>? OnTriggerEnter;
    protected internal override void ContactEnter(Contact c)
    {
        Lines.Add("contact+ " + c.Other.Name);
        Normals.Add(c.Normal);
        RelativeVelocities.Add(c.RelativeVelocity);
    }
    protected internal override void ContactExit(Contact c) => Lines.Add("contact- " + c.Other.Name);
    /// <summary>
    /// The line is logged before the callback runs, so the entry stands even if the callback
    /// destroys something or throws.
    /// </summary>
    protected internal override void TriggerEnter(Collider other) { Lines.Add("trigger+ " + other.Name); OnTriggerEnter?.Invoke(other); }
    protected internal override void TriggerExit(Collider other) => Lines.Add("trigger- " + other.Name);
    public int Count(string line) => Lines.Count(l => l == line);
}

public class PhysicsTests
{
    static GameHost NewHost() => new(new GameHostOptions { RecordEvents = false });

    /// <summary>
    /// Simulated time is frames / 60 seconds. A frame is shorter than the 0.02 s fixed step, so a
    /// single frame need not contain a physics step; tests that count on exactly one step tick 0.02
    /// s themselves.
    /// </summary>
    static void Run(GameHost host, int frames) { for (int i = 0; i < frames; i++) host.Tick(1f / 60f); }

    /// <summary>
    /// Takes y as the height of the top surface, not of the centre, and spans x from -20 to 20. It
    /// has no Rigidbody2D, so it stays where it is put.
    /// </summary>
    static SceneObject Floor(GameHost host, float y = 0f)
    {
        var floor = host.CreateObject("Floor");
        floor.Tag = "Ground";
        // The box is 1 high and centred on its object, so the centre goes half a unit lower: for y
        // = 0 it fills -1 to 0.
        floor.Transform.Position = new Vector2(0, y - 0.5f);
        floor.AddComponent<BoxCollider>(b => { b.Size = new Vector2(40, 1); b.Bounciness = 0.5f; });
        return floor;
    }

    /// <summary>
    /// With the default radius a ball resting on a floor at 0 has its centre near 0.25, which is
    /// where the 0.2 to 0.3 ranges in the tests come from.
    /// </summary>
    static SceneObject Ball(GameHost host, Vector2 at, string name = "Ball", float radius = 0.25f)
    {
        var ball = host.CreateObject(name);
        ball.Transform.Position = at;
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider>(c => { c.Radius = radius; c.Bounciness = 0.6f; });
        return ball;
    }

    [Fact]
    public void A_dropped_ball_bounces_on_the_floor_and_comes_to_rest()
    {
        var host = NewHost();
        Floor(host);
        var ball = Ball(host, new Vector2(0, 3));
        var log = ball.AddComponent<HitLog>();
        var floorLog = host.Find("Floor")!.AddComponent<HitLog>();
        var rb = ball.GetComponent<Rigidbody2D>()!;

        // The extreme starting values make sure the first sample replaces them.
        float lowest = float.MaxValue, highestAfterBounce = float.MinValue;
        bool bounced = false;
        for (int i = 0; i < 60 * 8; i++)
        {
            host.Tick(1f / 60f);
            float y = ball.Transform.Position.Y;
            lowest = MathF.Min(lowest, y);
            // The peak is tracked from the first clear upward speed on. Without this gate the
            // starting height of 3 would count as the highest point and the upper bound below
            // would fail.
            if (rb.Velocity.Y > 0.5f) bounced = true;
            if (bounced) highestAfterBounce = MathF.Max(highestAfterBounce, y);
        }
        Assert.True(bounced, "the ball should bounce up");
        Assert.InRange(highestAfterBounce, 0.6f, 2.9f); // up again, but lower than the drop
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f); // resting on the floor's top at y = 0
        // The resting centre is at 0.25, so this allows the ball to dip at most 0.1 into the floor
        // at the moment of impact.
        Assert.True(lowest > 0.15f, "the ball never sinks through the floor");
        Assert.True(rb.Velocity.Length() < 0.05f);
        Assert.True(rb.IsSleeping, "a ball at rest falls asleep");
        Assert.True(log.Count("contact+ Floor") >= 2, "each bounce is a new contact");
        // Both sides of a contact have to hear the same number of enters, since a bounce begins
        // for the ball and the floor together.
        Assert.Equal(log.Count("contact+ Floor"), floorLog.Count("contact+ Ball"));
        // The first touch: the floor pushes the ball up; the ball was falling relative to the floor.
        Assert.True(log.Normals[0].Y > 0.9f);
        // The normal is given from the listener's side: up for the ball, down for the floor. The
        // 0.9 limits leave room for small errors in a unit vector.
        Assert.True(floorLog.Normals[0].Y < -0.9f);
        Assert.True(log.RelativeVelocities[0].Y < -5f);
    }

    /// <summary>
    /// The area fills y from 4.5 to 5.5. The ball, with radius 0.25, starts to overlap it at 5.75
    /// and leaves at 4.25, and as nothing lies below it falls on for the rest of the two seconds.
    /// </summary>
    [Fact]
    public void Trigger_enter_and_exit_fire_once_each_on_both_sides()
    {
        var host = NewHost();
        var area = host.CreateObject("Area");
        area.Transform.Position = new Vector2(0, 5);
        area.AddComponent<BoxCollider>(b => { b.Size = new Vector2(2, 1); b.IsTrigger = true; });
        var areaLog = area.AddComponent<HitLog>();
        var ball = Ball(host, new Vector2(0, 8));
        var ballLog = ball.AddComponent<HitLog>();
        Run(host, 120); // falls through the area and on
        Assert.Equal(new[] { "trigger+ Ball", "trigger- Ball" }, areaLog.Lines);
        Assert.Equal(new[] { "trigger+ Area", "trigger- Area" }, ballLog.Lines);
        Assert.True(ball.Transform.Position.Y < 0f, "a trigger does not stop the ball");
    }

    [Fact]
    public void Trigger_exit_reaches_the_survivor_when_the_other_object_is_destroyed()
    {
        var host = NewHost();
        var area = host.CreateObject("Area");
        area.AddComponent<CircleCollider>(c => { c.Radius = 2f; c.IsTrigger = true; });
        var areaLog = area.AddComponent<HitLog>();
        var ball = Ball(host, Vector2.Zero);
        // Without gravity the ball stays in the middle of the area, so an exit can come from
        // nothing but its destruction.
        ball.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        Run(host, 3);
        Assert.Equal(new[] { "trigger+ Ball" }, areaLog.Lines);
        host.Destroy(ball);
        Run(host, 3);
        Assert.Equal(new[] { "trigger+ Ball", "trigger- Ball" }, areaLog.Lines);
    }

    [Fact]
    public void Destroying_an_object_mid_dispatch_skips_its_hooks()
    {
        var host = NewHost();
        // The area has to be created before the ball, because its lower id is what makes it hear
        // the event first.
        var area = host.CreateObject("Area");
        area.AddComponent<CircleCollider>(c => { c.Radius = 2f; c.IsTrigger = true; });
        var ball = Ball(host, Vector2.Zero);
        ball.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        var ballLog = ball.AddComponent<HitLog>();
        // The area has the lower id, so it hears first and destroys the ball before the ball hears.
        area.AddComponent<HitLog>().OnTriggerEnter = other => host.Destroy(other.Object);
        Run(host, 2);
        Assert.Empty(ballLog.Lines);
        Assert.True(ball.IsDestroyed);
    }

    /// <summary>
    /// The pair is switched off before the scene is built and back on in a finally block, so that a
    /// failing assertion inside BlockedPair cannot leave layers 29 and 30 apart for tests that run
    /// later.
    /// </summary>
    [Fact]
    public void The_collision_matrix_blocks_a_pair_of_layers()
    {
        PhysicsLayers.Define("TestGhost", 29);
        PhysicsLayers.Define("TestGhostFloor", 30);
        PhysicsLayers.SetCollision(29, 30, false);
        try { BlockedPair(); }
        finally { PhysicsLayers.SetCollision(29, 30, true); } // the table is process-wide
    }

    /// <summary>
    /// Must run while layers 29 and 30 are set not to collide; the caller sees to that and to
    /// putting it back.
    /// </summary>
    static void BlockedPair()
    {
        var host = NewHost();
        var floor = Floor(host);
        floor.Layer = 30;
        // The balls stand at different x so that they do not land on one another. The ghost and
        // the solid one differ in layer alone, which leaves the matrix as the reason one falls
        // through and the other rests.
        var ghost = Ball(host, new Vector2(-2, 2), "Ghost");
        ghost.Layer = 29;
        var solid = Ball(host, new Vector2(2, 2), "Solid");
        solid.Layer = 29 - 1; // an ordinary layer that still meets layer 30
        Run(host, 300);
        Assert.True(ghost.Transform.Position.Y < -3f, "the blocked pair passes through");
        Assert.InRange(solid.Transform.Position.Y, 0.2f, 0.3f);

        // Changing an object's layer at run time takes effect at the next step.
        var late = Ball(host, new Vector2(6, 2), "Late");
        late.Layer = 29;
        // Ten frames are a sixth of a second, too short for the ball to fall the 1.75 down to the
        // floor, so it is still above it when the layer changes. A longer run would let it pass
        // through first.
        Run(host, 10);
        late.Layer = 0;
        Run(host, 300);
        Assert.InRange(late.Transform.Position.Y, 0.2f, 0.3f);
    }

    /// <summary>
    /// A mask has bit n set for layer n, so layer 27 gives 1 &lt;&lt; 27 and the plain mask 1
    /// stands for layer 0. No frame is ticked anywhere in this test: the queries themselves have to
    /// take up new, moved and hidden colliders.
    /// </summary>
    [Fact]
    public void OverlapCircle_finds_colliders_by_layer_mask()
    {
        PhysicsLayers.Define("TestGround", 27);
        var host = NewHost();
        var ground = Floor(host);
        ground.Layer = 27;
        var crate = host.CreateObject("Crate");
        crate.Transform.Position = new Vector2(3, 0.5f);
        crate.AddComponent<BoxCollider>();
        var sensor = host.CreateObject("Sensor");
        sensor.Transform.Position = new Vector2(-3, 0.5f);
        sensor.Layer = 27;
        sensor.AddComponent<CircleCollider>(c => { c.IsTrigger = true; c.Radius = 0.3f; });

        int groundMask = PhysicsLayers.GetMask("TestGround");
        Assert.Equal(1 << 27, groundMask);
        // Before any step: bodies are built on demand.
        Assert.Same(ground.GetComponent<BoxCollider>(), host.Physics.OverlapCircle(new Vector2(0, 0.1f), 0.2f, groundMask));
        Assert.Null(host.Physics.OverlapCircle(new Vector2(0, 0.3f), 0.2f, groundMask)); // 0.1 above the floor
        Assert.Null(host.Physics.OverlapCircle(new Vector2(3, 0.5f), 0.2f, groundMask)); // the crate is on layer 0
        Assert.Same(crate.GetComponent<BoxCollider>(), host.Physics.OverlapCircle(new Vector2(3, 0.5f), 0.2f, 1));

        var found = new List<Collider>();
        // The circle covers y from -0.2 to 0.4. That reaches the floor's top at 0 and the sensor,
        // whose lower edge is at 0.5 - 0.3 = 0.2, so both are reported, the floor first.
        Assert.Equal(2, host.Physics.OverlapCircle(new Vector2(-3, 0.1f), 0.3f, groundMask, found));
        Assert.Equal(new Collider[] { ground.GetComponent<BoxCollider>()!, sensor.GetComponent<CircleCollider>()! }, found);
        host.Physics.QueriesHitTriggers = false;
        // With triggers left out of queries the sensor drops away and the floor alone remains.
        Assert.Equal(1, host.Physics.OverlapCircle(new Vector2(-3, 0.1f), 0.3f, groundMask, found));

        // A moved static collider is found where it is now.
        crate.Transform.Position = new Vector2(8, 0.5f);
        // The old place has to be empty as well as the new one filled, or a stale copy of the
        // crate would go unnoticed.
        Assert.Null(host.Physics.OverlapCircle(new Vector2(3, 0.5f), 0.2f, 1));
        Assert.NotNull(host.Physics.OverlapCircle(new Vector2(8, 0.5f), 0.2f, 1));
        // A hidden one is not found.
        crate.SetActive(false);
        Assert.Null(host.Physics.OverlapCircle(new Vector2(8, 0.5f), 0.2f, 1));
        crate.SetActive(true);
        Assert.NotNull(host.Physics.OverlapCircle(new Vector2(8, 0.5f), 0.2f, 1));
    }

    /// <summary>
    /// 90 degrees per second over 60 frames of 1/60 s gives a quarter turn. The rotation is
    /// compared with no decimals, so it has to agree to the whole degree.
    /// </summary>
    [Fact]
    public void Angular_velocity_is_in_degrees_per_second_and_rotation_follows()
    {
        var host = NewHost();
        var wheel = Ball(host, Vector2.Zero, "Wheel");
        var rb = wheel.GetComponent<Rigidbody2D>()!;
        rb.GravityScale = 0;
        rb.AngularVelocity = 90f; // set before the body exists
        Run(host, 60); // one second of steps
        Assert.Equal(90f, rb.AngularVelocity, 2);
        Assert.Equal(90f, wheel.Transform.Rotation, 0);
    }

    /// <summary>
    /// Gravity is off, so the X speed comes from the force alone: 100 / 2 kg * 0.02 s = 1. A force
    /// that stayed on would give 2 after the second tick.
    /// </summary>
    [Fact]
    public void A_force_applies_on_the_next_step_only()
    {
        var host = NewHost();
        var box = Ball(host, Vector2.Zero, "Box");
        var rb = box.GetComponent<Rigidbody2D>()!;
        rb.GravityScale = 0;
        rb.Mass = 2f;
        Run(host, 2);
        rb.AddForce(new Vector2(100, 0));
        Assert.Equal(0f, rb.Velocity.X); // queued, not applied yet
        host.Tick(0.02f);                // exactly one fixed step
        Assert.Equal(100f / 2f * 0.02f, rb.Velocity.X, 4);
        host.Tick(0.02f);
        Assert.Equal(1f, rb.Velocity.X, 4); // no second push
        rb.AddImpulse(new Vector2(0, 4));
        Assert.Equal(2f, rb.Velocity.Y, 4); // an impulse is immediate: 4 / mass
    }

    /// <summary>
    /// The result is in degrees: torque 1 / inertia 0.25 * 0.02 s = 0.08 radians per second, and
    /// times 180 / pi that is about 4.58.
    /// </summary>
    [Fact]
    public void A_torque_turns_a_disc_by_its_mass_and_shape()
    {
        var host = NewHost();
        var disc = Ball(host, Vector2.Zero, "Disc", radius: 0.5f);
        var rb = disc.GetComponent<Rigidbody2D>()!;
        rb.GravityScale = 0;
        rb.Mass = 2f; // inertia of a disc: m r² / 2 = 0.25
        host.Tick(0.02f);
        rb.AddTorque(1f);
        host.Tick(0.02f);
        Assert.Equal(1f / 0.25f * 0.02f * 180f / MathF.PI, rb.AngularVelocity, 3);
        rb.FreezeRotation = true;
        // The spin from the first torque is cleared, so any speed left at the end could come only
        // from the second torque, which the frozen rotation has to swallow.
        rb.AngularVelocity = 0;
        rb.AddTorque(1f);
        host.Tick(0.02f);
        Assert.Equal(0f, rb.AngularVelocity);
    }

    /// <summary>
    /// After 0.5 s at -10 the speed is -5, and a scale of 2 doubles it to -10. EffectiveGravity is
    /// the world's gravity times the body's scale, hence -20. The balls are 10 apart and there is
    /// no floor, so no contact disturbs the fall.
    /// </summary>
    [Fact]
    public void Gravity_scale_and_world_gravity_set_the_fall()
    {
        var host = NewHost();
        host.Physics.Gravity = new Vector2(0, -10f);
        var a = Ball(host, new Vector2(-5, 0), "A");
        var b = Ball(host, new Vector2(5, 0), "B");
        b.GetComponent<Rigidbody2D>()!.GravityScale = 2f;
        Run(host, 30); // 0.5 s
        Assert.Equal(-5f, a.GetComponent<Rigidbody2D>()!.Velocity.Y, 2);
        Assert.Equal(-10f, b.GetComponent<Rigidbody2D>()!.Velocity.Y, 2);
        Assert.Equal(new Vector2(0, -20f), b.GetComponent<Rigidbody2D>()!.EffectiveGravity);
    }

    [Fact]
    public void Moving_the_transform_teleports_the_body_and_kinematic_bodies_move_by_velocity()
    {
        var host = NewHost();
        var ball = Ball(host, new Vector2(0, 10));
        Run(host, 10);
        // The ball is already falling when it is moved. The body must take the new place as it is,
        // and the range down to 3.9 leaves room for the little it falls in one 0.02 s step.
        ball.Transform.Position = new Vector2(4, 4);
        host.Tick(0.02f);
        Assert.Equal(4f, ball.Transform.Position.X, 3);
        Assert.InRange(ball.Transform.Position.Y, 3.9f, 4f);

        var platform = host.CreateObject("Platform");
        // A kinematic body follows its velocity and ignores gravity: 2 per second for one second
        // brings X to 2 while Y stays at 0.
        var rb = platform.AddComponent<Rigidbody2D>(r => r.BodyType = BodyType.Kinematic);
        platform.AddComponent<BoxCollider>();
        rb.Velocity = new Vector2(2, 0);
        Run(host, 60);
        Assert.Equal(2f, platform.Transform.Position.X, 1);
        Assert.Equal(0f, platform.Transform.Position.Y, 3);
        // The body arrives exactly at the target within one step, and the speed needed for that
        // jump must not show up in Velocity, which still reads (2, 0).
        rb.MovePosition(new Vector2(5, 1));
        host.Tick(0.02f);
        Assert.Equal(new Vector2(5, 1), platform.Transform.Position);
        Assert.Equal(new Vector2(2, 0), rb.Velocity);
    }

    /// <summary>
    /// The player has a Rigidbody2D but no collider, and the feet a collider but no Rigidbody2D.
    /// The feet's circle is thus the one thing that holds the player up, and its contacts go to the
    /// logs of both objects.
    /// </summary>
    [Fact]
    public void A_child_collider_joins_its_parents_body_and_follows_scale()
    {
        var host = NewHost();
        Floor(host);
        var player = host.CreateObject("Player");
        player.Transform.Position = new Vector2(0, 3);
        player.AddComponent<Rigidbody2D>(r => r.FreezeRotation = true);
        var feet = host.CreateObject("Feet", player);
        feet.Transform.LocalPosition = new Vector2(0, -1);
        feet.AddComponent<CircleCollider>(c => c.Radius = 0.25f);
        var playerLog = player.AddComponent<HitLog>();
        var feetLog = feet.AddComponent<HitLog>();
        Run(host, 120);
        // The feet touch the floor, so the player's origin stays 1.25 above it.
        Assert.InRange(player.Transform.Position.Y, 1.2f, 1.3f);
        Assert.Same(player.GetComponent<Rigidbody2D>(), feet.GetComponent<CircleCollider>()!.AttachedRigidbody);
        Assert.True(feetLog.Count("contact+ Floor") >= 1);
        Assert.Equal(feetLog.Lines, playerLog.Lines); // the body's object hears its child's contacts too

        player.Transform.LocalScale = new Vector2(2, 2); // the feet are now 2 below, radius 0.5
        // At twice the scale the feet reach 2 + 0.5 = 2.5 below the origin. Starting from 4 leaves
        // them 1.5 above the floor, so the player lands on it and does not begin inside it.
        player.Transform.Position = new Vector2(0, 4);
        Run(host, 120);
        Assert.InRange(player.Transform.Position.Y, 2.45f, 2.55f);
    }

    /// <summary>
    /// Hiding takes the body out of the world at once, as the count drops to 0 before another tick.
    /// The velocity has to outlive that: after showing, 3 per second for 30 frames moves the ball
    /// on by 1.5.
    /// </summary>
    [Fact]
    public void Hidden_bodies_leave_the_world_and_come_back_with_their_velocity()
    {
        var host = NewHost();
        var ball = Ball(host, Vector2.Zero);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.GravityScale = 0;
        rb.Velocity = new Vector2(3, 0);
        Run(host, 30);
        Assert.Equal(1, host.Physics.RigidbodyCount);
        ball.SetActive(false);
        Assert.Equal(0, host.Physics.RigidbodyCount);
        float x = ball.Transform.Position.X;
        Run(host, 30);
        // Compared without tolerance, since a body that is out of the world must not move at all.
        Assert.Equal(x, ball.Transform.Position.X);
        ball.SetActive(true);
        Run(host, 30);
        Assert.Equal(x + 1.5f, ball.Transform.Position.X, 1);
        Assert.Equal(3f, rb.Velocity.X, 3);
    }

    /// <summary>
    /// The object's origin is the outer corner of the L, so lying flat on the edge at y = 0 means a
    /// Y near 0. The first probe then hits the foot, which is 0.5 high and reaches x = 2; the
    /// second is clear of both arms.
    /// </summary>
    [Fact]
    public void Polygon_and_edge_colliders_collide()
    {
        var host = NewHost();
        var ramp = host.CreateObject("Ramp");
        ramp.AddComponent<EdgeCollider>(e => e.Points = new[] { new Vector2(-10, 0), new Vector2(0, 0), new Vector2(10, 0) });
        var lShape = host.CreateObject("L");
        lShape.Transform.Position = new Vector2(0, 2);
        lShape.AddComponent<Rigidbody2D>();
        // A concave L outline, split into convex parts.
        lShape.AddComponent<PolygonCollider>(p => p.Points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 2), new Vector2(0, 2) });
        Run(host, 180);
        Assert.InRange(lShape.Transform.Position.Y, -0.05f, 0.05f);
        Assert.NotNull(host.Physics.OverlapCircle(new Vector2(1.5f, 0.25f), 0.1f));
        Assert.Null(host.Physics.OverlapCircle(new Vector2(1.5f, 1.5f), 0.1f)); // the notch of the L
    }

    /// <summary>
    /// The hand's circle reaches 0.9 to the right of A at the start and would reach 2.9 after one
    /// second at speed 2, close to the centre of B at 3. The logs are searched with Contains
    /// because B may also be touched by A's solid box.
    /// </summary>
    [Fact]
    public void A_child_trigger_of_a_moving_body_sees_another_moving_body()
    {
        var host = NewHost();
        var a = host.CreateObject("A");
        var rbA = a.AddComponent<Rigidbody2D>(r => r.GravityScale = 0);
        a.AddComponent<BoxCollider>();
        var hand = host.CreateObject("Hand", a);
        hand.Transform.LocalPosition = new Vector2(0.6f, 0);
        hand.AddComponent<CircleCollider>(c => { c.Radius = 0.3f; c.IsTrigger = true; });
        var handLog = hand.AddComponent<HitLog>();
        var b = host.CreateObject("B");
        b.Transform.Position = new Vector2(3, 0);
        b.AddComponent<Rigidbody2D>(r => r.GravityScale = 0);
        b.AddComponent<BoxCollider>();
        var bLog = b.AddComponent<HitLog>();
        rbA.Velocity = new Vector2(2, 0);
        for (int i = 0; i < 60; i++) host.Tick(1f / 60f);
        Assert.Contains("trigger+ Hand", bLog.Lines);
        Assert.Contains("trigger+ B", handLog.Lines);
    }

    /// <summary>
    /// Plays one scene on two separate hosts and compares the final positions with no tolerance, so
    /// the smallest difference in order or rounding fails.
    /// </summary>
    [Fact]
    public void The_same_scene_plays_out_the_same_way_twice()
    {
        static List<Vector2> Play()
        {
            var host = NewHost();
            Floor(host);
            for (int i = 0; i < 12; i++)
            {
                // Neighbouring balls start about 0.83 apart, more than their diameter of 0.5, and
                // their X speeds cycle through -1, 0 and 1 so that they run into each other on the
                // way.
                var b = Ball(host, new Vector2(-3 + i * 0.45f, 1 + i * 0.7f), "B" + i);
                b.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(i % 3 - 1, 0);
            }
            var crate = host.CreateObject("Crate");
            crate.Transform.Position = new Vector2(0.5f, 6);
            // The tilt makes the crate turn as it lands. Ball 7 starts at (0.15, 5.9), inside the
            // crate, so pushing overlapping bodies apart is part of what has to repeat.
            crate.Transform.Rotation = 30f;
            crate.AddComponent<Rigidbody2D>();
            crate.AddComponent<BoxCollider>(b => b.Size = new Vector2(1.5f, 0.5f));
            Run(host, 240);
            return host.FindComponents<Rigidbody2D>().Select(r => r.Position).ToList();
        }
        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void An_animated_child_trigger_is_found_where_it_is_now()
    {
        var host = NewHost();
        var player = host.CreateObject("Player");
        player.AddComponent<Rigidbody2D>(r => { r.GravityScale = 0; r.BodyType = BodyType.Kinematic; });
        var hand = host.CreateObject("Hand", player);
        hand.Transform.LocalPosition = new Vector2(1, 0);
        var box = hand.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector2(0.4f, 0.2f); });
        var target = host.CreateObject("Rim");
        target.Transform.Position = new Vector2(0, 2);
        target.AddComponent<CircleCollider>(c => c.Radius = 0.1f);
        var handLog = hand.AddComponent<HitLog>();
        Run(host, 2);
        // Kept to compare at the end: moving the child must shift this very fixture within the
        // player's body.
        var fixture = box.fixtures[0];
        Assert.Same(box, host.Physics.OverlapPoint(new Vector2(1, 0)));

        hand.Transform.LocalPosition = new Vector2(0, 1.8f); // raised to the rim, and turned
        // Turned upright at (0, 1.8), the box covers x from -0.1 to 0.1 and y from 1.6 to 2.
        // Unturned it would end at y = 1.9 and reach x = 0.2, so the probes at (0, 1.95) and
        // (0.15, 1.8) tell whether the turn was applied.
        hand.Transform.LocalRotation = 90f;
        Run(host, 2);
        Assert.Null(host.Physics.OverlapPoint(new Vector2(1, 0)));
        Assert.Same(box, host.Physics.OverlapPoint(new Vector2(0, 1.95f))); // 0.4 long, now upright
        Assert.Null(host.Physics.OverlapPoint(new Vector2(0.15f, 1.8f)));
        Assert.Equal(new[] { "trigger+ Rim" }, handLog.Lines);
        Assert.Same(fixture, box.fixtures[0]); // moved in place, not rebuilt
    }

    [Fact]
    public void Switching_body_type_hangs_a_body_and_lets_it_fall_again()
    {
        var host = NewHost();
        Floor(host);
        var player = Ball(host, new Vector2(0, 5), "Player");
        var rb = player.GetComponent<Rigidbody2D>()!;
        Run(host, 20);
        rb.BodyType = BodyType.Static; // hangs on the rim
        // Read before any tick: the switch to static itself clears the velocity.
        Assert.Equal(Vector2.Zero, rb.Velocity);
        float y = player.Transform.Position.Y;
        rb.AddForce(new Vector2(0, 500)); // ignored while static
        Run(host, 30);
        Assert.Equal(y, player.Transform.Position.Y);
        rb.BodyType = BodyType.Dynamic;
        Run(host, 1);
        // The speed built up in the first 20 frames is beyond 1, so the band from 0 to -1 tells a
        // fresh fall from a resumed one. A force of 500 held over from the static time would have
        // made it point up.
        Assert.True(rb.Velocity.Y < 0 && rb.Velocity.Y > -1f, "falls again from rest");
        Run(host, 300);
        Assert.InRange(player.Transform.Position.Y, 0.2f, 0.3f);

        rb.BodyType = BodyType.Kinematic;
        rb.Velocity = new Vector2(1, 0);
        Run(host, 60);
        Assert.Equal(1f, player.Transform.Position.X, 1);
        // Unlike the switch to static, going from kinematic to dynamic leaves the speed as it was.
        rb.BodyType = BodyType.Dynamic; // keeps its velocity
        Assert.Equal(1f, rb.Velocity.X, 3);
    }

    [Theory]
    [InlineData(2f, 1f)]   // a crouch: the box gets shorter
    [InlineData(1f, 3f)]   // and taller again
    public void A_resized_solid_box_collides_at_its_new_size_and_keeps_its_mass(float fromHeight, float toHeight)
    {
        var host = NewHost();
        Floor(host);
        var player = host.CreateObject("Player");
        player.Transform.Position = new Vector2(0, fromHeight / 2f);
        var rb = player.AddComponent<Rigidbody2D>(r => { r.FreezeRotation = true; r.Mass = 5f; });
        var box = player.AddComponent<BoxCollider>(b => b.Size = new Vector2(0.8f, fromHeight));
        Run(host, 60);
        // The box is centred on the player, so standing on a floor at 0 puts the origin at half
        // the height.
        Assert.Equal(fromHeight / 2f, player.Transform.Position.Y, 1);
        var fixture = box.fixtures[0];

        // The size changes around the centre. Going from 2 to 1 lifts the bottom edge to 0.5, and
        // the player has to drop; going from 1 to 3 puts it at -1, deep in the floor, and the
        // player has to be pushed up. The 90 frames leave time for either.
        box.Size = new Vector2(0.8f, toHeight);
        Run(host, 90);
        Assert.Equal(toHeight / 2f, player.Transform.Position.Y, 1); // stands on the floor with its new height
        Assert.Same(fixture, box.fixtures[0]);                      // the same fixture, reshaped
        // The area of the box changes with its height, yet the mass must stay at the 5 that was
        // set and not follow the area.
        Assert.Equal(5f, rb.pb!.Body.Mass, 3);

        // A ball dropped beside the centre lands on the new top.
        var ball = Ball(host, new Vector2(0.2f, toHeight + 2f));
        // The ball's x of 0.2 lies within the half width of 0.4, so it comes to rest on the box
        // with its centre about 0.25 above the top.
        Run(host, 120);
        Assert.InRange(ball.Transform.Position.Y, toHeight + 0.2f, toHeight + 0.3f); // the library's contact skin is a few hundredths
    }

    /// <summary>
    /// The ball covers x from 0.55 to 1.05. The box first ends at 0.2, then at 0.7 once it is 1.4
    /// wide, and with the offset of -1 it covers -1.7 to -0.3, which gives one enter and one exit.
    /// </summary>
    [Fact]
    public void A_resized_trigger_box_reports_what_its_new_size_covers()
    {
        var host = NewHost();
        var hand = host.CreateObject("Hand");
        var box = hand.AddComponent<BoxCollider>(b => { b.Size = new Vector2(0.4f, 0.4f); b.IsTrigger = true; });
        var log = hand.AddComponent<HitLog>();
        var ball = Ball(host, new Vector2(0.8f, 0));
        ball.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        Run(host, 2);
        Assert.Empty(log.Lines);
        box.Size = new Vector2(1.4f, 0.4f); // reaches out to the ball
        Run(host, 2);
        box.Offset = new Vector2(-1f, 0);   // and away again
        Run(host, 2);
        Assert.Equal(new[] { "trigger+ Ball", "trigger- Ball" }, log.Lines);
    }

    /// <summary>How a body is switched static and back while near a trigger area, and what the area must hear.</summary>
    public static TheoryData<string, string[]> StaticSwitches => new()
    {
        // Held inside the area (the ball before the tip-off): nothing new happens.
        { "inside", new[] { "trigger+ Ball" } },
        // Moved out while static: it did leave, once.
        { "moved-out", new[] { "trigger+ Ball", "trigger- Ball" } },
        // Static outside, moved in while static: the area hears it once it can move again.
        { "moved-in", new[] { "trigger+ Ball" } },
    };

    /// <summary>
    /// The area covers x from -1 to 1, so a ball at x = 5 is outside. The body is made static and
    /// dynamic again three times, and a move, if the case has one, happens in the middle round. The
    /// rounds before and after it must add no events.
    /// </summary>
    [Theory]
    [MemberData(nameof(StaticSwitches))]
    public void Turning_a_body_static_and_back_fires_only_the_trigger_changes_it_makes(string moves, string[] expected)
    {
        var host = NewHost();
        var area = host.CreateObject("Area");
        area.Transform.Position = new Vector2(0, 5);
        area.AddComponent<BoxCollider>(b => { b.Size = new Vector2(2, 2); b.IsTrigger = true; });
        var log = area.AddComponent<HitLog>();
        var ball = Ball(host, moves == "moved-in" ? new Vector2(5, 5) : new Vector2(0, 5));
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.GravityScale = 0f;
        Run(host, 3);
        for (int round = 0; round < 3; round++)
        {
            rb.BodyType = BodyType.Static;
            Run(host, 3);
            if (round == 1 && moves == "moved-out") ball.Transform.Position = new Vector2(5, 5);
            if (round == 1 && moves == "moved-in") ball.Transform.Position = new Vector2(0, 5);
            Run(host, 3);
            rb.BodyType = BodyType.Dynamic;
            Run(host, 3);
        }
        Assert.Equal(expected, log.Lines);
    }

    /// <summary>
    /// The hand is at (0.5 - 0.5, 2 + 1) = (0, 3), right on the rim's centre. Neither the switch to
    /// static, nor the 30 frames of hanging, nor the switch back may add an exit or a second enter.
    /// </summary>
    [Fact]
    public void A_player_hanging_on_the_rim_keeps_his_hand_in_the_rim_area()
    {
        var host = NewHost();
        var rim = host.CreateObject("Rim");
        rim.Transform.Position = new Vector2(0, 3);
        rim.AddComponent<CircleCollider>(c => c.Radius = 0.1f);
        var player = host.CreateObject("Player");
        player.Transform.Position = new Vector2(0.5f, 2);
        var rb = player.AddComponent<Rigidbody2D>(r => { r.GravityScale = 0f; r.FreezeRotation = true; });
        var hand = host.CreateObject("Hand", player);
        hand.Transform.LocalPosition = new Vector2(-0.5f, 1f);
        hand.AddComponent<BoxCollider>(b => { b.Size = new Vector2(0.3f, 0.3f); b.IsTrigger = true; });
        var handLog = hand.AddComponent<HitLog>();
        Run(host, 3);
        rb.BodyType = BodyType.Static; // hangs
        Run(host, 30);
        rb.BodyType = BodyType.Dynamic; // lets go
        Run(host, 3);
        Assert.Equal(new[] { "trigger+ Rim" }, handLog.Lines);
    }

    /// <summary>A player body with a small trigger "Dunker" on a child, next to a rim collider it overlaps.</summary>
    static (GameHost host, SceneObject player, SceneObject dunker, HitLog rimLog) DunkerOverRim()
    {
        // The dunker ends up at (0.3 - 0.3, 2 + 1) = (0, 3), on the rim's centre. The player's
        // solid box stops at y = 2.5, below the rim's lower edge at 2.9, so the dunker alone
        // touches the rim.
        var host = NewHost();
        var rim = host.CreateObject("Rim");
        rim.Transform.Position = new Vector2(0, 3);
        rim.AddComponent<CircleCollider>(c => c.Radius = 0.1f);
        var rimLog = rim.AddComponent<HitLog>();
        var player = host.CreateObject("Player");
        player.Transform.Position = new Vector2(0.3f, 2);
        player.AddComponent<Rigidbody2D>(r => { r.GravityScale = 0f; r.FreezeRotation = true; });
        player.AddComponent<BoxCollider>(b => b.Size = new Vector2(0.5f, 1f));
        var dunker = host.CreateObject("Dunker", player);
        dunker.Transform.LocalPosition = new Vector2(-0.3f, 1f);
        dunker.AddComponent<BoxCollider>(b => { b.Size = new Vector2(0.35f, 0.35f); b.IsTrigger = true; });
        // These frames deliver the first enter, so callers receive a rimLog that already holds
        // "trigger+ Dunker".
        Run(host, 2);
        return (host, player, dunker, rimLog);
    }

    [Fact]
    public void A_trigger_shown_and_hidden_on_a_body_keeps_its_fixture_and_its_events()
    {
        var (host, player, dunker, rimLog) = DunkerOverRim();
        var box = dunker.GetComponent<BoxCollider>()!;
        var fixture = box.fixtures[0];
        for (int i = 0; i < 3; i++)
        {
            dunker.SetActive(false);
            Run(host, 2);
            Assert.DoesNotContain(box, host.Physics.OverlapCircleAll(new Vector2(0, 3f), 0.05f)); // hidden: no query finds it
            dunker.SetActive(true);
            Run(host, 2);
        }
        // Seven entries: the enter from the setup, then an exit and an enter for each of the three
        // rounds. The fixture has to survive them all.
        Assert.Equal(new[] { "trigger+ Dunker", "trigger- Dunker", "trigger+ Dunker", "trigger- Dunker", "trigger+ Dunker", "trigger- Dunker", "trigger+ Dunker" }, rimLog.Lines);
        Assert.Same(fixture, box.fixtures[0]);

        // Moved while hidden, it is found where it is when it shows again.
        dunker.SetActive(false);
        Run(host, 1);
        // Moving the player by 3 carries the hidden child along to (3, 3), well away from the rim.
        player.Transform.Position = new Vector2(3.3f, 2);
        Run(host, 1);
        dunker.SetActive(true);
        Run(host, 2);
        Assert.Contains(box, host.Physics.OverlapCircleAll(new Vector2(3f, 3f), 0.05f));
        // The last entry is still the exit from hiding; showing the trigger far from the rim must
        // not add an enter.
        Assert.Equal("trigger- Dunker", rimLog.Lines[^1]);
    }

    /// <summary>
    /// Each case changes something while the dunker is hidden, then shows it again unless it was
    /// destroyed. The checks look at the fixtures themselves, since one left behind or added twice
    /// might not show in the events.
    /// </summary>
    [Theory]
    [InlineData("destroyed")]     // its fixture leaves the body
    [InlineData("body-hidden")]   // the body left the world meanwhile: a new fixture on the new body
    [InlineData("made-solid")]    // no longer a trigger: rebuilt as a solid shape
    public void A_hidden_trigger_that_changes_meanwhile_comes_back_right(string change)
    {
        var (host, player, dunker, rimLog) = DunkerOverRim();
        var rb = player.GetComponent<Rigidbody2D>()!;
        var box = dunker.GetComponent<BoxCollider>()!;
        dunker.SetActive(false);
        Run(host, 1);
        switch (change)
        {
            case "destroyed": host.Destroy(dunker); break;
            // The frame between the two switches gives the world a chance to run without the body
            // before it is enabled again.
            case "body-hidden": rb.Enabled = false; Run(host, 1); rb.Enabled = true; break;
            case "made-solid": box.IsTrigger = false; break;
        }
        Run(host, 1);
        if (change != "destroyed") dunker.SetActive(true);
        Run(host, 2);
        // Read after the change and not before it, because hiding the body leads to a new one.
        var body = rb.pb!.Body;
        int expectedFixtures = change == "destroyed" ? 1 : 2; // the player's own box, and the dunker's when alive
        Assert.Equal(expectedFixtures, body.FixtureList.Count);
        // A destroyed dunker has no fixture left to look at, so the case ends here; the count
        // above has already shown that the player's own box stayed.
        if (change == "destroyed") { Assert.Empty(box.fixtures); return; }
        Assert.Single(box.fixtures);
        Assert.Same(body, box.fixtures[0].Body);
        // A sensor is the library's form of a trigger, so the fixture must be solid in the
        // made-solid case and a sensor in the other.
        Assert.Equal(change == "made-solid", !box.fixtures[0].IsSensor);
        if (change == "body-hidden")
        {
            // On the new body the trigger has to be both found by a query at the rim and announced
            // to it again, so the last entry is an enter and not the exit from hiding.
            Assert.Contains(box, host.Physics.OverlapCircleAll(new Vector2(0, 3f), 0.05f));
            Assert.Equal("trigger+ Dunker", rimLog.Lines[^1]);
        }
    }
}

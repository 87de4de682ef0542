using System.Numerics;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Dunkforge.Engine;

/// <summary>
/// Turns a collider's shapes, given in its object's local space, into fixtures on a body: each point goes through
/// the object's world transform and then into the body's frame, so scale, rotation and child offsets are baked in.
/// </summary>
internal sealed class ShapeBuilder
{
    Collider collider = null!;
    ABody body = null!;
    Transform colliderTransform = null!;
    Vector2 bodyPos;
    float cos, sin;
    float density;

    /// <summary>Where the collider's local origin and unit axes sit in the body's frame (a change means a rebuild).</summary>
    internal void Measure(Collider c, PhysicsBody target, out Vector2 p0, out Vector2 px, out Vector2 py)
    {
        Frame(c, target);
        p0 = ToBody(Vector2.Zero);
        px = ToBody(Vector2.UnitX);
        py = ToBody(Vector2.UnitY);
    }

    void Frame(Collider c, PhysicsBody target)
    {
        colliderTransform = c.Object.Transform;
        bodyPos = target.Object.Transform.Position;
        float r = -target.Object.Transform.Rotation * MathF.PI / 180f;
        cos = MathF.Cos(r); sin = MathF.Sin(r);
    }

    internal void Begin(Collider c, PhysicsBody target)
    {
        collider = c;
        body = target.Body;
        Frame(c, target);
        density = c.IsTrigger ? 0f : 1f;
        c.sigP0 = ToBody(Vector2.Zero);
        c.sigPX = ToBody(Vector2.UnitX);
        c.sigPY = ToBody(Vector2.UnitY);
    }

    /// <summary>A local point in the body's frame.</summary>
    internal Vector2 ToBody(Vector2 local)
    {
        var d = colliderTransform.TransformPoint(local) - bodyPos;
        return new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    internal void Circle(Vector2 centre, float radius)
    {
        var c = ToBody(centre);
        float s = MathF.Max((ToBody(centre + Vector2.UnitX) - c).Length(), (ToBody(centre + Vector2.UnitY) - c).Length());
        float r = radius * s;
        if (!(r > 1e-5f)) return;
        var shape = new ACircleShape(r, density) { Position = PhysicsWorld.ToA(c) };
        Add(body.CreateFixture(shape));
    }

    /// <summary>Moves an existing circle fixture in place.</summary>
    internal bool UpdateCircle(AFixture f, Vector2 centre, float radius)
    {
        if (f.Shape is not ACircleShape shape) return false;
        var c = ToBody(centre);
        float s = MathF.Max((ToBody(centre + Vector2.UnitX) - c).Length(), (ToBody(centre + Vector2.UnitY) - c).Length());
        float r = radius * s;
        if (!(r > 1e-5f)) return false;
        shape.Position = PhysicsWorld.ToA(c);
        if (shape.Radius != r) shape.Radius = r;
        return true;
    }

    /// <summary>
    /// Moves the points of a polygon in place; a solid one then has its area and inertia worked out again (the body's
    /// mass is spread anew at the next step). A changed point count, a split, flat or no longer convex outline is rebuilt
    /// instead. Nothing is allocated.
    /// </summary>
    internal bool UpdatePolygon(Collider c, AFixture f, ReadOnlySpan<Vector2> local)
    {
        if (f.Shape is not APolygonShape shape || c.IsTrigger != f.IsSensor) return false;
        var verts = shape.Vertices;
        if (verts.Count != local.Length || local.Length > ShapeGeometry.MaxPoints) return false;
        Span<Vector2> body = stackalloc Vector2[local.Length];
        for (int i = 0; i < local.Length; i++) body[i] = ToBody(local[i]);
        float area = 0f;
        for (int i = 0; i < body.Length; i++)
        {
            var a = body[i]; var b = body[(i + 1) % body.Length];
            area += a.X * b.Y - a.Y * b.X;
        }
        if (MathF.Abs(area) < 2e-7f || !IsConvex(body, area > 0f)) return false;
        for (int i = 0; i < body.Length; i++) verts[i] = PhysicsWorld.ToA(body[i]);
        if (area < 0f) verts.Reverse();
        var normals = shape.Normals;
        if (normals.Count == verts.Count)
            for (int i = 0; i < verts.Count; i++)
            {
                var e = verts[(i + 1) % verts.Count] - verts[i];
                var n = new AVec(e.Y, -e.X);
                n.Normalize();
                normals[i] = n;
            }
        // The density setter is the library's way to recompute the shape's mass data from its points.
        if (!c.IsTrigger) shape.Density = shape.Density;
        return true;
    }

    /// <summary>Every turn of the outline goes the same way as its winding (collinear points allowed).</summary>
    static bool IsConvex(ReadOnlySpan<Vector2> pts, bool counterClockwise)
    {
        for (int i = 0; i < pts.Length; i++)
        {
            var a = pts[i]; var b = pts[(i + 1) % pts.Length]; var c = pts[(i + 2) % pts.Length];
            float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (counterClockwise ? cross < -1e-9f : cross > 1e-9f) return false;
        }
        return true;
    }

    internal void Polygon(ReadOnlySpan<Vector2> local)
    {
        var verts = new AVertices(local.Length);
        foreach (var p in local) verts.Add(PhysicsWorld.ToA(ToBody(p)));
        if (MathF.Abs(verts.GetSignedArea()) < 1e-7f) return;
        verts.ForceCounterClockWise();
        if (verts.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && verts.IsConvex())
        {
            Add(body.CreateFixture(new APolygonShape(verts, density)));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Bayazit, true, 0.001f, true))
        {
            if (part.Count < 3 || MathF.Abs(part.GetSignedArea()) < 1e-7f) continue;
            part.ForceCounterClockWise();
            Add(body.CreateFixture(new APolygonShape(part, density)));
        }
    }

    internal void Chain(ReadOnlySpan<Vector2> local)
    {
        if (local.Length == 2)
        {
            var a = ToBody(local[0]); var b = ToBody(local[1]);
            if ((a - b).LengthSquared() < 1e-10f) return;
            Add(body.CreateFixture(new AEdgeShape(PhysicsWorld.ToA(a), PhysicsWorld.ToA(b))));
            return;
        }
        var verts = new AVertices(local.Length);
        foreach (var p in local) verts.Add(PhysicsWorld.ToA(ToBody(p)));
        Add(body.CreateFixture(new AChainShape(verts, false)));
    }

    void Add(AFixture f)
    {
        f.Tag = collider;
        f.IsSensor = collider.IsTrigger;
        f.Friction = collider.Friction;
        f.Restitution = collider.Bounciness;
        collider.fixtures.Add(f);
    }
}

/*
 * Decides whether two fixtures touch by reducing each to world points and a radius, then comparing
 * the two. Outline writes one child part into the caller's buffer, with child indexes from 0 to
 * ChildCount - 1, and Overlap takes two such outlines cut to the returned count. It tries
 * containment first, then crossing edges, and measures distances only when a radius is left to
 * account for. The class holds no state, so the result depends only on the arguments and the
 * bodies' current transforms.
 */
using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>
/// Exact overlap tests between fixtures, done here rather than in the physics library because its own tests
/// allocate on every call. Every shape is a convex outline of 1..8 world points plus a rounding radius.
/// </summary>
internal static class ShapeGeometry
{
    internal const int MaxPoints = 8;

    /// <summary>Number of child parts of a fixture (chain segments count one each).</summary>
    internal static int ChildCount(AFixture f) => f.Shape.ShapeType == AShapeType.Chain ? ((AChainShape)f.Shape).Vertices.Count - 1 : 1;

    /// <summary>Writes a child part's outline in world space; returns the point count.</summary>
    internal static int Outline(AFixture f, int child, Span<Vector2> buf, out float radius)
    {
        var body = f.Body;
        switch (f.Shape.ShapeType)
        {
            case AShapeType.Circle:
                {
                    var c = (ACircleShape)f.Shape;
                    // Only the centre goes through the body's transform, which turns and shifts
                    // but does not scale, so the radius holds in world space as it is.
                    radius = c.Radius;
                    buf[0] = PhysicsWorld.ToN(body.GetWorldPoint(c.Position));
                    return 1;
                }
            case AShapeType.Polygon:
                {
                    var p = (APolygonShape)f.Shape;
                    radius = 0f;
                    var v = p.Vertices;
                    // The cap means a buffer of MaxPoints is enough for any polygon.
                    int n = Math.Min(v.Count, MaxPoints);
                    for (int i = 0; i < n; i++) buf[i] = PhysicsWorld.ToN(body.GetWorldPoint(v[i]));
                    return n;
                }
            case AShapeType.Edge:
                {
                    var e = (AEdgeShape)f.Shape;
                    radius = 0f;
                    buf[0] = PhysicsWorld.ToN(body.GetWorldPoint(e.Vertex1));
                    buf[1] = PhysicsWorld.ToN(body.GetWorldPoint(e.Vertex2));
                    return 2;
                }
            case AShapeType.Chain:
                {
                    var ch = (AChainShape)f.Shape;
                    radius = 0f;
                    buf[0] = PhysicsWorld.ToN(body.GetWorldPoint(ch.Vertices[child]));
                    buf[1] = PhysicsWorld.ToN(body.GetWorldPoint(ch.Vertices[child + 1]));
                    return 2;
                }
        }
        // A shape type not handled above yields no points, which Overlap answers with false.
        radius = 0f;
        return 0;
    }

    /// <summary>True when two rounded convex outlines touch or overlap.</summary>
    internal static bool Overlap(ReadOnlySpan<Vector2> a, float ra, ReadOnlySpan<Vector2> b, float rb)
    {
        if (a.Length == 0 || b.Length == 0) return false;
        // One point is enough: an outline wholly inside the other has all its points there, and a
        // partial overlap shows up as crossing edges below.
        if (b.Length >= 3 && Contains(b, a[0])) return true;
        if (a.Length >= 3 && Contains(a, b[0])) return true;
        int ea = EdgeCount(a.Length), eb = EdgeCount(b.Length);
        for (int i = 0; i < ea; i++)
        {
            var a0 = a[i]; var a1 = a[(i + 1) % a.Length];
            for (int j = 0; j < eb; j++)
                if (SegmentsCross(a0, a1, b[j], b[(j + 1) % b.Length])) return true;
        }
        float r = ra + rb;
        // Without rounding, the containment and crossing tests have already settled the answer.
        if (r <= 0f) return false;
        float r2 = r * r;
        // Both directions are needed, as the nearest corner may belong to either side. For a
        // segment (-5,0)-(5,0) and a circle centred at (0,1), the segment's ends are √26 away;
        // only the second call finds the distance 1.
        return MinDistanceSquared(a, b) <= r2 || MinDistanceSquared(b, a) <= r2;
    }

    /// <summary>
    /// A polygon closes on itself (4 points, 4 edges), two points make one edge and a lone point
    /// none.
    /// </summary>
    static int EdgeCount(int n) => n >= 3 ? n : n - 1;

    /// <summary>Least squared distance from a point of <paramref name="pts"/> to the outline of <paramref name="shape"/>.</summary>
    static float MinDistanceSquared(ReadOnlySpan<Vector2> pts, ReadOnlySpan<Vector2> shape)
    {
        float best = float.MaxValue;
        int edges = EdgeCount(shape.Length);
        foreach (var p in pts)
        {
            if (edges == 0) { best = MathF.Min(best, Vector2.DistanceSquared(p, shape[0])); continue; }
            for (int j = 0; j < edges; j++) best = MathF.Min(best, SegmentDistanceSquared(p, shape[j], shape[(j + 1) % shape.Length]));
        }
        return best;
    }

    internal static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: for p (3,1) and a segment (0,0)-(2,0),
        // t = 6/4 becomes 1, giving a squared distance of 2. A zero-length segment uses a,
        // avoiding a division by zero.
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    /// <summary>Point inside (or on) a convex polygon of either winding.</summary>
    static bool Contains(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        // Holds the side of the first edge that p is clearly off; a later edge with p on its other
        // side puts p outside. Accepting either sign first is what allows both windings.
        int sign = 0;
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i]; var b = poly[(i + 1) % poly.Length];
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (cross > 1e-9f) { if (sign < 0) return false; sign = 1; }
            else if (cross < -1e-9f) { if (sign > 0) return false; sign = -1; }
        }
        return true;
    }

    static bool SegmentsCross(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        float d1 = Cross(q2 - q1, p1 - q1), d2 = Cross(q2 - q1, p2 - q1);
        float d3 = Cross(p2 - p1, q1 - p1), d4 = Cross(p2 - p1, q2 - p1);
        // A proper crossing: each segment's ends lie strictly on opposite sides of the other's
        // line.
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        // A zero means an end lies on the other's line, so touching ends and collinear overlaps
        // count too: (1,0)-(1,3) meets (0,0)-(2,0) through d3 = 0.
        return (d1 == 0 && OnSegment(q1, q2, p1)) || (d2 == 0 && OnSegment(q1, q2, p2))
            || (d3 == 0 && OnSegment(p1, p2, q1)) || (d4 == 0 && OnSegment(p1, p2, q2));
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// A bounding-box test, enough only because p is already known to be on the line through a and
    /// b.
    /// </summary>
    static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);
}

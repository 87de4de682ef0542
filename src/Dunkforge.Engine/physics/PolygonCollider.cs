using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>A filled polygon; concave outlines and outlines of more than eight points are split into convex parts.</summary>
public sealed class PolygonCollider : Collider
{
    Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>The outline in the object's local units (either winding). Assign a new array, or call <see cref="Collider.Refresh"/> after editing in place.</summary>
    public Vector2[] Points { get => points; set { points = value ?? Array.Empty<Vector2>(); MarkShapeDirty(); } }

    internal override void AddShapes(ShapeBuilder b)
    {
        if (points.Length < 3) return;
        Span<Vector2> pts = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) pts[i] = points[i] + Offset;
        b.Polygon(pts);
    }

    internal override bool UpdateShapes(ShapeBuilder b)
    {
        if (fixtures.Count != 1 || points.Length < 3 || points.Length > ShapeGeometry.MaxPoints) return false;
        Span<Vector2> pts = stackalloc Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) pts[i] = points[i] + Offset;
        return b.UpdatePolygon(this, fixtures[0], pts);
    }
}

using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>An open line through its points (a floor, a wall, a slope); it has no inside.</summary>
public sealed class EdgeCollider : Collider
{
    Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The line's points in the object's local units. Assign a new array, or call <see cref="Collider.Refresh"/> after editing in place.</summary>
    public Vector2[] Points { get => points; set { points = value ?? Array.Empty<Vector2>(); MarkShapeDirty(); } }

    internal override void AddShapes(ShapeBuilder b)
    {
        if (points.Length < 2) return;
        Span<Vector2> pts = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) pts[i] = points[i] + Offset;
        b.Chain(pts);
    }
}

using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>An axis-aligned box (in the object's local space) centred on <see cref="Collider.Offset"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 size = Vector2.One;

    /// <summary>Full width and height in the object's local units.</summary>
    public Vector2 Size { get => size; set { if (size != value) { size = value; MarkOutlineDirty(); } } }

    internal override void AddShapes(ShapeBuilder b) => b.Polygon(Corners(stackalloc Vector2[4]));

    internal override bool UpdateShapes(ShapeBuilder b) => fixtures.Count == 1 && b.UpdatePolygon(this, fixtures[0], Corners(stackalloc Vector2[4]));

    Span<Vector2> Corners(Span<Vector2> pts)
    {
        var h = size / 2f;
        var o = Offset;
        pts[0] = o + new Vector2(-h.X, -h.Y);
        pts[1] = o + new Vector2(h.X, -h.Y);
        pts[2] = o + new Vector2(h.X, h.Y);
        pts[3] = o + new Vector2(-h.X, h.Y);
        return pts;
    }
}

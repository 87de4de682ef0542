using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>A circle around the object's origin plus <see cref="Collider.Offset"/>.</summary>
public sealed class CircleCollider : Collider
{
    float radius = 0.5f;

    /// <summary>Radius in the object's local units (scaled by the larger axis of its world scale).</summary>
    public float Radius { get => radius; set { if (radius != value) { radius = value; MarkOutlineDirty(); } } }

    internal override void AddShapes(ShapeBuilder b) => b.Circle(Offset, radius);

    internal override bool UpdateShapes(ShapeBuilder b) => fixtures.Count == 1 && b.UpdateCircle(fixtures[0], Offset, radius);
}

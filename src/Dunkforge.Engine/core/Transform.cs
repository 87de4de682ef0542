using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>Position, rotation (degrees, counter-clockwise) and scale of a scene object, relative to its parent.</summary>
public sealed class Transform
{
    readonly SceneObject owner;
    internal Transform(SceneObject owner) { this.owner = owner; }

    Vector2 localPosition, localScale = Vector2.One;
    float localRotation;
    long stamp;
    // The turn's cosine and sine for the local rotation they were worked out for, and the world position for the world
    // stamp it was worked out at: the same numbers as working them out again, only once.
    float turnFor = 0f, turnCos = 1f, turnSin = 0f;
    Vector2 worldPosition;
    long worldPositionStamp = -1;

    /// <summary>Position relative to the parent (world position when there is none), in world units.</summary>
    public Vector2 LocalPosition { get => localPosition; set { localPosition = value; Touch(); } }
    /// <summary>Rotation relative to the parent, degrees counter-clockwise.</summary>
    public float LocalRotation { get => localRotation; set { localRotation = value; Touch(); } }
    /// <summary>Scale relative to the parent.</summary>
    public Vector2 LocalScale { get => localScale; set { localScale = value; Touch(); } }

    /// <summary>Marks this transform changed (every local write, and a move to another parent).</summary>
    internal void Touch() => stamp = ++owner.Host.transformStamp;

    /// <summary>
    /// Changes whenever this transform or any parent's is written or re-parented, and only then: whoever worked
    /// something out from the world placement can keep it while the stamp stands.
    /// </summary>
    internal long WorldStamp
    {
        get
        {
            var p = owner.Parent;
            if (p == null) return stamp;
            long up = p.Transform.WorldStamp;
            return up > stamp ? up : stamp;
        }
    }

    /// <summary>World position; setting it keeps the parent chain.</summary>
    public Vector2 Position
    {
        get
        {
            var p = owner.Parent;
            if (p == null) return LocalPosition;
            long at = WorldStamp;
            if (at != worldPositionStamp)
            {
                worldPosition = p.Transform.TransformPoint(LocalPosition);
                worldPositionStamp = at;
            }
            return worldPosition;
        }
        set
        {
            var p = owner.Parent;
            LocalPosition = p == null ? value : p.Transform.InverseTransformPoint(value);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => owner.Parent == null ? LocalRotation : owner.Parent.Transform.Rotation + LocalRotation;
        set => LocalRotation = owner.Parent == null ? value : value - owner.Parent.Transform.Rotation;
    }

    /// <summary>World scale (product of the chain; rotation is ignored for scale).</summary>
    public Vector2 LossyScale => owner.Parent == null ? LocalScale : owner.Parent.Transform.LossyScale * LocalScale;

    /// <summary>Maps a point from this object's local space to world space.</summary>
    public Vector2 TransformPoint(Vector2 local)
    {
        var s = local * LocalScale;
        if (BitConverter.SingleToInt32Bits(localRotation) != BitConverter.SingleToInt32Bits(turnFor))
        {
            float r = localRotation * MathF.PI / 180f;
            turnCos = MathF.Cos(r);
            turnSin = MathF.Sin(r);
            turnFor = localRotation;
        }
        float c = turnCos, n = turnSin;
        var rotated = new Vector2(s.X * c - s.Y * n, s.X * n + s.Y * c) + LocalPosition;
        return owner.Parent == null ? rotated : owner.Parent.Transform.TransformPoint(rotated);
    }

    /// <summary>Maps a world point into this object's local space.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var p = owner.Parent == null ? world : owner.Parent.Transform.InverseTransformPoint(world);
        p -= LocalPosition;
        float r = -LocalRotation * MathF.PI / 180f;
        float c = MathF.Cos(r), n = MathF.Sin(r);
        p = new Vector2(p.X * c - p.Y * n, p.X * n + p.Y * c);
        return new Vector2(LocalScale.X == 0 ? 0 : p.X / LocalScale.X, LocalScale.Y == 0 ? 0 : p.Y / LocalScale.Y);
    }

    public void Translate(Vector2 delta) => Position += delta;
}

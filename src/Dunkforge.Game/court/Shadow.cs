using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A shadow on the floor under its parent: same x, a fixed floor height, smaller the higher the parent.</summary>
public sealed class Shadow : Component
{
    public SceneObject? parentTrans;
    public SceneObject? shadowTrans;
    public bool adjustSizeByY = true;
    public float adjustSizeByMult = 0.08f;
    /// <summary>0 for a free ball, −0.15 while a player holds it (set by the match).</summary>
    public float startingYOffset;
    public float startingY, startingScaleX, startingScaleY, startingScaleZ = 1f;
    ShadowRenderer? shadowRenderer;
    float baseWidth, baseHeight;

    protected override void Created()
    {
        var t = (shadowTrans ?? Object).Transform;
        startingY = t.Position.Y;
        startingScaleX = t.LocalScale.X;
        startingScaleY = t.LocalScale.Y;
        shadowRenderer = (shadowTrans ?? Object).GetComponent<ShadowRenderer>();
        if (shadowRenderer != null) { baseWidth = shadowRenderer.Width; baseHeight = shadowRenderer.Height; }
    }

    protected override void Frame(float dt)
    {
        if (parentTrans == null) return;
        var t = (shadowTrans ?? Object).Transform;
        var p = parentTrans.Transform.Position;
        float y = startingY + startingYOffset;
        t.Position = new Vector2(p.X, y);
        if (!adjustSizeByY) return;
        float lift = (p.Y - y) * adjustSizeByMult;
        var s = new Vector2(MathF.Max(0, startingScaleX - lift), MathF.Max(0, startingScaleY - lift));
        t.LocalScale = s;
        if (shadowRenderer != null) { shadowRenderer.FloorY = y; shadowRenderer.Width = baseWidth * s.X; shadowRenderer.Height = baseHeight * s.Y; }
    }
}

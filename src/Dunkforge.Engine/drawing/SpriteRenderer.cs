using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>Draws a sprite at its object's transform, with a tint multiplied onto the (white) art.</summary>
public sealed class SpriteRenderer : Component, IDrawSource
{
    public Sprite? Sprite;
    /// <summary>Tint multiplied onto the sprite's pixels.</summary>
    public Rgba Color = Rgba.White;
    public string SortingLayer = "Default";
    public int SortingOrder;
    public bool FlipX, FlipY;
    /// <summary>When set, the sprite is stretched to this size in world units instead of its natural size.</summary>
    public Vector2? DrawSize;

    public void Emit(DrawList list, DrawContext ctx)
    {
        if (Sprite == null || ctx.Camera == null || Color.A <= 0f) return;
        var s = Sprite;
        var scale = Transform.LossyScale;
        float ppu = ctx.PixelsPerUnit;
        var size = DrawSize ?? new Vector2(s.WorldWidth, s.WorldHeight);
        bool fx = FlipX ^ (scale.X < 0), fy = FlipY ^ (scale.Y < 0);
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Sprite,
            SortKey = DrawList.Key(0, SortingLayers.Get(SortingLayer), SortingOrder),
            Texture = s.Texture,
            SrcX = s.X, SrcY = s.Y, SrcW = s.Width, SrcH = s.Height,
            Position = ctx.ToScreen(Transform.Position),
            Size = new Vector2(size.X * MathF.Abs(scale.X) * ppu, size.Y * MathF.Abs(scale.Y) * ppu),
            Pivot = new Vector2(fx ? 1f - s.PivotX : s.PivotX, fy ? s.PivotY : 1f - s.PivotY),
            Rotation = -Transform.Rotation * MathF.PI / 180f,
            Color = Color,
            FlipX = fx,
            FlipY = fy,
        };
        ctx.ClipToViewport(ref cmd);
        list.Add(cmd);
    }
}

/// <summary>A text placed in the world (a world-space label), centred on its object.</summary>
public sealed class WorldText : Component, IDrawSource
{
    public string Text = "";
    /// <summary>Text height in world units.</summary>
    public float Size = 0.5f;
    public Rgba Color = Rgba.White;
    public bool Bold;
    public string SortingLayer = "Foreground";
    public int SortingOrder;

    public void Emit(DrawList list, DrawContext ctx)
    {
        if (ctx.Camera == null || string.IsNullOrEmpty(Text)) return;
        float px = Size * ctx.PixelsPerUnit * MathF.Abs(Transform.LossyScale.Y);
        var p = ctx.ToScreen(Transform.Position);
        float w = px * Text.Length;
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Text,
            SortKey = DrawList.Key(0, SortingLayers.Get(SortingLayer), SortingOrder),
            Position = new Vector2(p.X - w / 2f, p.Y - px / 2f),
            Size = new Vector2(w, px),
            Color = Color,
            Text = Text,
            FontSize = px,
            Bold = Bold,
            Align = TextAlign.Center,
            VAlign = TextVAlign.Middle,
        };
        ctx.ClipToViewport(ref cmd);
        list.Add(cmd);
    }
}

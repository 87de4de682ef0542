using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>A fading trail behind a moving object: the last positions over <see cref="Time"/> seconds, drawn as shrinking dots.</summary>
public sealed class TrailRenderer : Component, IDrawSource
{
    const int Capacity = 64;
    readonly Vector2[] points = new Vector2[Capacity];
    readonly float[] ages = new float[Capacity];
    int head, count;

    /// <summary>Seconds a point stays.</summary>
    public float Lifetime = 0.25f;
    /// <summary>Width at the head, in world units.</summary>
    public float StartWidth = 0.4f;
    public float EndWidth = 0f;
    public Rgba StartColor = Rgba.White.WithAlpha(0.6f);
    public Rgba EndColor = Rgba.White.WithAlpha(0f);
    public Sprite? Sprite;
    public string SortingLayer = "Ball";
    public int SortingOrder = -1;
    /// <summary>When false no new points are added (existing ones fade out).</summary>
    public bool Emitting = true;
    /// <summary>A new point is added once the object moved this far.</summary>
    public float MinVertexDistance = 0.05f;

    /// <summary>Drops every point.</summary>
    public void Clear() { count = 0; head = 0; }

    public int PointCount => count;

    protected internal override void Frame(float dt)
    {
        for (int i = 0; i < count; i++) ages[(head - 1 - i + Capacity) % Capacity] += dt;
        while (count > 0 && ages[(head - count + Capacity) % Capacity] > Lifetime) count--;
        if (!Emitting) return;
        var p = Transform.Position;
        if (count > 0 && Vector2.Distance(points[(head - 1 + Capacity) % Capacity], p) < MinVertexDistance) return;
        points[head] = p;
        ages[head] = 0;
        head = (head + 1) % Capacity;
        if (count < Capacity) count++;
    }

    public void Emit(DrawList list, DrawContext ctx)
    {
        if (ctx.Camera == null || count == 0) return;
        var s = Sprite ?? UiCircle;
        float ppu = ctx.PixelsPerUnit;
        long key = DrawList.Key(0, SortingLayers.Get(SortingLayer), SortingOrder);
        for (int i = 0; i < count; i++)
        {
            int idx = (head - 1 - i + Capacity) % Capacity;
            float k = Math.Clamp(ages[idx] / Lifetime, 0f, 1f);
            float w = (StartWidth + (EndWidth - StartWidth) * k) * ppu;
            if (w <= 0.5f) continue;
            var cmd = new DrawCommand
            {
                Kind = DrawKind.Sprite, SortKey = key, Texture = s.Texture,
                SrcX = s.X, SrcY = s.Y, SrcW = s.Width, SrcH = s.Height,
                Position = ctx.ToScreen(points[idx]), Size = new Vector2(w, w), Pivot = new Vector2(0.5f, 0.5f),
                Color = Rgba.Lerp(StartColor, EndColor, k),
            };
            ctx.ClipToViewport(ref cmd);
            list.Add(cmd);
        }
    }

    static Sprite? circle;
    /// <summary>A soft white dot used when no sprite is set.</summary>
    static Sprite UiCircle => circle ??= SoftDisc.Make("trail-dot", 32, 1f);
}

/// <summary>A soft shadow on the floor under an object: smaller and lighter the higher the object is.</summary>
public sealed class ShadowRenderer : Component, IDrawSource
{
    /// <summary>World y of the floor the shadow lies on.</summary>
    public float FloorY;
    /// <summary>Shadow width on the floor at height 0, in world units.</summary>
    public float Width = 1f;
    public float Height = 0.22f;
    /// <summary>Height above the floor at which the shadow has faded out.</summary>
    public float FadeHeight = 6f;
    public Rgba Color = Rgba.Black.WithAlpha(0.35f);
    public string SortingLayer = "Court";
    public int SortingOrder = 50;

    public void Emit(DrawList list, DrawContext ctx)
    {
        if (ctx.Camera == null) return;
        var p = Transform.Position;
        float h = MathF.Max(0f, p.Y - FloorY);
        float k = 1f - Math.Clamp(h / FadeHeight, 0f, 1f);
        if (k <= 0f) return;
        float ppu = ctx.PixelsPerUnit;
        var dot = ShadowDot;
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Sprite, SortKey = DrawList.Key(0, SortingLayers.Get(SortingLayer), SortingOrder), Texture = dot.Texture,
            SrcX = dot.X, SrcY = dot.Y, SrcW = dot.Width, SrcH = dot.Height,
            Position = ctx.ToScreen(new Vector2(p.X, FloorY)),
            Size = new Vector2(Width * (0.5f + 0.5f * k) * ppu, Height * (0.5f + 0.5f * k) * ppu),
            Pivot = new Vector2(0.5f, 0.5f),
            Color = Color.WithAlpha(Color.A * k),
        };
        ctx.ClipToViewport(ref cmd);
        list.Add(cmd);
    }

    static Sprite? dot;
    static Sprite ShadowDot => dot ??= SoftDisc.Make("shadow", 64, 2.5f);
}

using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>Base of drawn UI widgets. They draw in screen space, in tree order (later siblings on top).</summary>
public abstract class UiElement : Component, IDrawSource
{
    RectTransform? rect;
    /// <summary>The element's rect transform (added on first use when missing).</summary>
    public RectTransform Rect => rect ??= Object.GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();
    /// <summary>Whether touches stop at this element (the topmost target under a finger gets it).</summary>
    public bool RaycastTarget = true;

    void IDrawSource.Emit(DrawList list, DrawContext ctx) { }

    /// <summary>Adds this element's draw commands; <paramref name="scale"/> is screen pixels per canvas unit.</summary>
    internal protected abstract void EmitUi(DrawList list, long sortKey, float scale, in RectF clip);

    /// <summary>Alpha of the element's colour (0 means it is not visible).</summary>
    public virtual float Alpha => 1f;

    protected static void ApplyClip(ref DrawCommand cmd, in RectF clip, float scale)
    {
        if (clip.W <= 0 && clip.H <= 0 && clip.X == 0) return;
        cmd.ClipX = clip.X * scale; cmd.ClipY = clip.Y * scale; cmd.ClipW = MathF.Max(clip.W * scale, 0.0001f); cmd.ClipH = MathF.Max(clip.H * scale, 0.0001f);
    }
}

/// <summary>An image: a sprite (or a solid colour) stretched over the rectangle, tinted.</summary>
public sealed class UIImage : UiElement
{
    public Sprite? Sprite;
    public Rgba Color = Rgba.White;
    /// <summary>Keeps the sprite's aspect inside the rectangle.</summary>
    public bool PreserveAspect;
    /// <summary>Horizontal fill 0..1 from the left (fill bars); 1 draws all.</summary>
    public float FillAmount = 1f;
    /// <summary>A sprite with borders is drawn as nine slices: corners keep their size, edges and middle stretch.</summary>
    public bool Sliced = true;
    /// <summary>Canvas units per border pixel of a sliced sprite.</summary>
    public float BorderScale = 1f;

    public override float Alpha => Color.A;

    internal protected override void EmitUi(DrawList list, long sortKey, float scale, in RectF clip)
    {
        if (Color.A <= 0f || FillAmount <= 0f) return;
        var r = Rect.Compute(out var cs);
        var s = Sprite ?? Engine.Sprite.White;
        float w = r.W, h = r.H, x = r.X, y = r.Y;
        if (PreserveAspect && s.Height > 0 && h > 0)
        {
            float aspect = s.Width / (float)s.Height;
            if (w / h > aspect) { float nw = h * aspect; x += (w - nw) / 2f; w = nw; }
            else { float nh = w / aspect; y += (h - nh) / 2f; h = nh; }
        }
        if (Sliced && s.HasBorder && FillAmount >= 1f && !PreserveAspect)
        {
            EmitSliced(list, sortKey, scale, clip, s, x, y, w, h);
            return;
        }
        int srcW = s.Width;
        if (FillAmount < 1f) { w *= FillAmount; srcW = Math.Max(1, (int)MathF.Round(s.Width * FillAmount)); }
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Sprite, SortKey = sortKey, Texture = s.Texture,
            SrcX = s.X, SrcY = s.Y, SrcW = srcW, SrcH = s.Height,
            Position = new Vector2((x + w / 2f) * scale, (y + h / 2f) * scale),
            Size = new Vector2(w * scale, h * scale),
            Pivot = new Vector2(0.5f, 0.5f),
            Rotation = -Transform.Rotation * MathF.PI / 180f,
            Color = Color,
            FlipX = cs.X < 0, FlipY = cs.Y < 0,
        };
        ApplyClip(ref cmd, clip, scale);
        list.Add(cmd);
    }

    void EmitSliced(DrawList list, long sortKey, float scale, in RectF clip, Sprite s, float x, float y, float w, float h)
    {
        // Border sizes on screen, shrunk evenly when the rectangle is smaller than both borders.
        float bl = s.BorderLeft * BorderScale, br = s.BorderRight * BorderScale, bt = s.BorderTop * BorderScale, bb = s.BorderBottom * BorderScale;
        float kx = bl + br > w && bl + br > 0 ? w / (bl + br) : 1f, ky = bt + bb > h && bt + bb > 0 ? h / (bt + bb) : 1f;
        bl *= kx; br *= kx; bt *= ky; bb *= ky;
        Span<float> dx = stackalloc float[] { x, x + bl, x + w - br, x + w };
        Span<float> dy = stackalloc float[] { y, y + bt, y + h - bb, y + h };
        Span<int> sx = stackalloc int[] { s.X, s.X + s.BorderLeft, s.X + s.Width - s.BorderRight, s.X + s.Width };
        Span<int> sy = stackalloc int[] { s.Y, s.Y + s.BorderTop, s.Y + s.Height - s.BorderBottom, s.Y + s.Height };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                float cw = dx[col + 1] - dx[col], ch = dy[row + 1] - dy[row];
                int sw = sx[col + 1] - sx[col], sh = sy[row + 1] - sy[row];
                if (cw <= 0 || ch <= 0 || sw <= 0 || sh <= 0) continue;
                var cmd = new DrawCommand
                {
                    Kind = DrawKind.Sprite, SortKey = sortKey, Texture = s.Texture,
                    SrcX = sx[col], SrcY = sy[row], SrcW = sw, SrcH = sh,
                    Position = new Vector2(dx[col] * scale, dy[row] * scale), Size = new Vector2(cw * scale, ch * scale),
                    Pivot = Vector2.Zero, Color = Color,
                };
                ApplyClip(ref cmd, clip, scale);
                list.Add(cmd);
            }
    }
}

/// <summary>A text in its rectangle. Set <see cref="Term"/> for a localised text; <see cref="EditHook"/> edits it before display.</summary>
public sealed class UIText : UiElement
{
    string term = "";
    string text = "";
    public UIText() { RaycastTarget = false; }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize = 40f;
    public Rgba Color = Rgba.White;
    public bool Bold;
    public TextAlign Align = TextAlign.Center;
    public TextVAlign VAlign = TextVAlign.Middle;
    public float OutlineWidth;
    public Rgba OutlineColor = Rgba.Black;
    /// <summary>A text wider than its rectangle is drawn smaller so it fits on one line (labels of buttons).</summary>
    public bool ShrinkToFit;
    /// <summary>Edits the localised text of a term before it is shown (e.g. adds a number).</summary>
    public Func<string, string>? EditHook;

    /// <summary>The localisation term last set, or "".</summary>
    public string Term
    {
        get => term;
        set { term = value ?? ""; var t = Localization.Get(term); text = EditHook != null ? EditHook(t) : t; }
    }

    /// <summary>The shown text. Setting it directly clears the term.</summary>
    public string Text
    {
        get => text;
        set { text = value ?? ""; term = ""; }
    }

    /// <summary>Shows the term's text again (after a language change or an edit-hook change).</summary>
    public void Refresh() { if (term.Length > 0) Term = term; }

    public override float Alpha => Color.A;

    internal protected override void EmitUi(DrawList list, long sortKey, float scale, in RectF clip)
    {
        if (Color.A <= 0f || text.Length == 0) return;
        var r = Rect.Compute(out var cs);
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Text, SortKey = sortKey,
            Position = new Vector2(r.X * scale, r.Y * scale),
            Size = new Vector2(r.W * scale, r.H * scale),
            Color = Color, Text = text, FontSize = FontSize * scale * MathF.Abs(cs.Y), Bold = Bold,
            Align = Align, VAlign = VAlign, OutlineWidth = OutlineWidth * scale, OutlineColor = OutlineColor, ShrinkToFit = ShrinkToFit,
            Rotation = -Transform.Rotation * MathF.PI / 180f,
        };
        ApplyClip(ref cmd, clip, scale);
        list.Add(cmd);
    }
}

/// <summary>Clips every descendant's drawing (and touches) to this object's rectangle.</summary>
public sealed class RectMask : Component { }

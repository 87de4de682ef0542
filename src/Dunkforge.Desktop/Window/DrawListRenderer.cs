using Dunkforge.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;
using XVec = Microsoft.Xna.Framework.Vector2;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// Draws a frame's draw list with one sprite batch: sprites from the engine's pixel buffers (uploaded
/// once per texture version, premultiplied on the way), texts through the font manager. Everything is
/// drawn through a <see cref="Letterbox"/> and clipped to the picture, so nothing spills onto the bars.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    sealed class Uploaded
    {
        public required Texture2D Gpu;
        public int Version;
        public long LastUsedFrame;
        /// <summary>The only copy of a finished texture (its pixels were taken): never evicted.</summary>
        public bool Sole;
    }

    readonly GraphicsDevice device;
    readonly FontManager fonts;
    readonly SpriteBatch batch;
    readonly Dictionary<int, Uploaded> textures = new();
    readonly Dictionary<(string text, bool bold, float size, int width), List<string>> wrapped = new();
    readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    byte[] uploadBuffer = Array.Empty<byte>();
    RenderTarget2D? target, layer;
    int targetWidth, targetHeight;
    long frame;
    XRect currentClip;
    bool inBatch;

    /// <summary>How many frames a texture may go undrawn before its GPU copy is freed.</summary>
    public int EvictAfterFrames { get; set; } = 600;
    public int UploadedTextureCount => textures.Count;

    /// <summary>
    /// Painted pages handed to the card leave their memory copies behind as large garbage (a character page is 16 MB)
    /// that the collector would keep resident until its next full collection, which may never come in a session.
    /// Once this much has been let go, the frame that did it ends with one compacting full collection, and the first
    /// page that large in a frame is preceded by one (the workers' painting and sound making leave their own garbage,
    /// and the card's copies would stack on top of it). Such frames already stall on the upload itself (art ready in
    /// the menu, a match's first frame), so the pauses hide in them.
    /// </summary>
    public long CollectAfterReleasedBytes { get; set; } = 8 << 20;
    long releasedBytes, collectedBeforeUploadFrame = -1;
    /// <summary>Collections made around large uploads and by <see cref="CollectNow"/>, and the time they took (for the log).</summary>
    public int ReleaseCollections { get; private set; }
    public double ReleaseCollectionMs { get; private set; }

    public DrawListRenderer(GraphicsDevice device, FontManager fonts)
    {
        this.device = device;
        this.fonts = fonts;
        batch = new SpriteBatch(device);
    }

    /// <summary>
    /// Draws <paramref name="list"/> (laid out for its own screen size) into the current render target,
    /// whose size is <paramref name="targetWidth"/> × <paramref name="targetHeight"/>: bars black, picture
    /// cleared to the list's clear colour. Returns the letterbox used. <paramref name="worldOnly"/> draws what the
    /// cameras see and leaves the interface out (the replay's court pictures).
    /// </summary>
    public Letterbox Draw(DrawList list, int targetWidth, int targetHeight, DrawList? overlay = null, RenderTarget2D? target = null, bool worldOnly = false)
    {
        frame++;
        this.target = target;
        this.targetWidth = targetWidth;
        this.targetHeight = targetHeight;
        var lb = Letterbox.Fit(targetWidth, targetHeight, list.ScreenWidth, list.ScreenHeight);
        device.Clear(XColor.Black);
        var (px, py, pw, ph) = lb.PixelRect;
        var picture = XRect.Intersect(new XRect(px, py, pw, ph), new XRect(0, 0, targetWidth, targetHeight));
        if (picture.Width <= 0 || picture.Height <= 0) return lb;

        Begin(picture);
        FillRect(lb, 0, 0, list.ScreenWidth, list.ScreenHeight, list.ClearColor);
        for (int i = 0; i < list.Count; i++)
            if (!worldOnly || list[i].SortKey >> 48 == 0) DrawCommand(in list[i], lb, picture);
        if (overlay != null)
            for (int i = 0; i < overlay.Count; i++) DrawCommand(in overlay[i], lb, picture);
        End();
        if ((frame & 63) == 0) Evict();
        if (releasedBytes >= CollectAfterReleasedBytes) { releasedBytes = 0; CollectReleasedPages(); }
        return lb;
    }

    void DrawCommand(in DrawCommand c, Letterbox lb, XRect picture)
    {
        var clip = picture;
        if (c.ClipW > 0)
        {
            var cr = ToPixels(lb, c.ClipX, c.ClipY, c.ClipW, c.ClipH);
            clip = XRect.Intersect(picture, cr);
            if (clip.Width <= 0 || clip.Height <= 0) return;
        }
        if (clip != currentClip) { End(); Begin(clip); }
        if (c.Kind == DrawKind.Sprite) DrawSprite(in c, lb);
        else if (!string.IsNullOrEmpty(c.Text))
        {
            if (c.OutlineWidth > 0 && c.Color.A < 0.995f) DrawFadedOutlinedText(in c, lb, clip);
            else DrawText(in c, lb, 1f);
        }
    }

    /// <summary>
    /// A fading text with an outline is drawn opaque into a layer and the layer laid on at the text's alpha;
    /// drawn directly, the outline would show through the see-through letters.
    /// </summary>
    void DrawFadedOutlinedText(in DrawCommand c, Letterbox lb, XRect clip)
    {
        if (c.Color.A <= 0f) return;
        if (layer == null || layer.Width != targetWidth || layer.Height != targetHeight)
        {
            layer?.Dispose();
            layer = new RenderTarget2D(device, targetWidth, targetHeight, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.DiscardContents);
        }
        End();
        device.SetRenderTarget(layer);
        device.Clear(XColor.Transparent);
        Begin(clip);
        DrawText(in c, lb, 1f / c.Color.A);
        End();
        device.SetRenderTarget(target);
        Begin(clip);
        float a = Math.Clamp(c.Color.A, 0f, 1f);
        batch.Draw(layer, XVec.Zero, new XColor(a, a, a, a));
    }

    static XRect ToPixels(Letterbox lb, float x, float y, float w, float h)
    {
        int x0 = (int)MathF.Floor(lb.OffsetX + x * lb.Scale), y0 = (int)MathF.Floor(lb.OffsetY + y * lb.Scale);
        int x1 = (int)MathF.Ceiling(lb.OffsetX + (x + w) * lb.Scale), y1 = (int)MathF.Ceiling(lb.OffsetY + (y + h) * lb.Scale);
        return new XRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    void Begin(XRect clip)
    {
        device.ScissorRectangle = clip;
        currentClip = clip;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, scissored);
        inBatch = true;
    }

    void End()
    {
        if (!inBatch) return;
        batch.End();
        inBatch = false;
    }

    /// <summary>Straight-alpha colour as the premultiplied colour the batch blends with.</summary>
    public static XColor Premultiplied(Rgba c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    void FillRect(Letterbox lb, float x, float y, float w, float h, Rgba color)
    {
        var tex = Gpu(Engine.Texture.WhitePixel);
        batch.Draw(tex, new XVec(lb.OffsetX + x * lb.Scale, lb.OffsetY + y * lb.Scale), null, Premultiplied(color), 0f, XVec.Zero,
            new XVec(w * lb.Scale, h * lb.Scale), SpriteEffects.None, 0f);
    }

    void DrawSprite(in DrawCommand c, Letterbox lb)
    {
        if (c.Texture == null || c.SrcW <= 0 || c.SrcH <= 0 || c.Color.A <= 0f) return;
        var tex = Gpu(c.Texture);
        var src = new XRect(c.SrcX, c.SrcY, c.SrcW, c.SrcH);
        var pos = new XVec(lb.OffsetX + c.Position.X * lb.Scale, lb.OffsetY + c.Position.Y * lb.Scale);
        var scale = new XVec(c.Size.X * lb.Scale / c.SrcW, c.Size.Y * lb.Scale / c.SrcH);
        // The pivot is a fraction of the drawn rectangle; flips mirror the art inside that rectangle.
        var origin = new XVec(c.Pivot.X * c.SrcW, c.Pivot.Y * c.SrcH);
        var fx = (c.FlipX ? SpriteEffects.FlipHorizontally : 0) | (c.FlipY ? SpriteEffects.FlipVertically : 0);
        batch.Draw(tex, pos, src, Premultiplied(c.Color), c.Rotation, origin, scale, fx, 0f);
    }

    /// <summary>Draws a text; <paramref name="alphaBoost"/> multiplies its alpha (to draw a fading text opaque into a layer).</summary>
    void DrawText(in DrawCommand c, Letterbox lb, float alphaBoost)
    {
        if (c.Color.A <= 0f || c.FontSize <= 0f) return;
        var text = fonts.Displayable(c.Text!);
        float em = c.FontSize * lb.Scale;
        var (font, fscale) = fonts.Get(c.Bold, em);
        float boxW = c.Size.X * lb.Scale, boxH = c.Size.Y * lb.Scale;
        if (c.ShrinkToFit && boxW > 0)
        {
            em = FittedEm(text, c.Bold, em, boxW, font, fscale);
            (font, fscale) = fonts.Get(c.Bold, em);
        }
        var lines = Lines(text, c.Bold, em, boxW, font, fscale);
        float lineH = font.LineHeight * fscale;
        float blockH = lineH * lines.Count;
        float bx = lb.OffsetX + c.Position.X * lb.Scale, by = lb.OffsetY + c.Position.Y * lb.Scale;
        float y = c.VAlign switch
        {
            TextVAlign.Top => by,
            TextVAlign.Bottom => by + boxH - blockH,
            _ => by + (boxH - blockH) / 2f,
        };
        // Lines are placed in the box, then the whole box turns about its centre.
        var centre = new XVec(bx + boxW / 2f, by + boxH / 2f);
        var scaleV = new XVec(fscale, fscale);
        var color = Premultiplied(c.Color.WithAlpha(MathF.Min(1f, c.Color.A * alphaBoost)));
        var outline = Premultiplied(c.OutlineColor.WithAlpha(MathF.Min(1f, c.OutlineColor.A * c.Color.A * alphaBoost)));
        float ow = c.OutlineWidth * lb.Scale;
        foreach (var line in lines)
        {
            if (line.Length > 0)
            {
                float w = font.MeasureString(line).X * fscale;
                float x = c.Align switch
                {
                    TextAlign.Left => bx,
                    TextAlign.Right => bx + boxW - w,
                    _ => bx + (boxW - w) / 2f,
                };
                var origin = new XVec((centre.X - x) / fscale, (centre.Y - y) / fscale);
                if (ow > 0.25f)
                {
                    // Thin outlines take one ring of stamps; thick ones a second, inner ring to fill the gaps.
                    var outer = ow <= 2.5f ? ring8 : ring16;
                    foreach (var (dx, dy) in outer)
                        font.DrawText(batch, line, new XVec(centre.X + dx * ow, centre.Y + dy * ow), outline, c.Rotation, origin, scaleV);
                    if (ow > 2.5f)
                        foreach (var (dx, dy) in ring8)
                            font.DrawText(batch, line, new XVec(centre.X + dx * ow * 0.5f, centre.Y + dy * ow * 0.5f), outline, c.Rotation, origin, scaleV);
                }
                font.DrawText(batch, line, centre, color, c.Rotation, origin, scaleV);
            }
            y += lineH;
        }
    }

    readonly Dictionary<(string, bool, float, int), float> fitted = new();

    /// <summary>The largest size, at most <paramref name="em"/> and at least 40 % of it, at which the text fits the box on one line.</summary>
    float FittedEm(string text, bool bold, float em, float boxW, SpriteFontBase font, float fscale)
    {
        var key = (text, bold, MathF.Round(em, 1), (int)boxW);
        if (fitted.TryGetValue(key, out var e)) return e;
        if (fitted.Count > 4000) fitted.Clear();
        float w = font.MeasureString(text).X * fscale;
        e = w > boxW && w > 0 ? em * MathF.Max(0.4f, boxW / w * 0.97f) : em;
        fitted[key] = e;
        return e;
    }

    List<string> Lines(string text, bool bold, float em, float boxW, SpriteFontBase font, float fscale)
    {
        var key = (text, bold, MathF.Round(em, 1), (int)boxW);
        if (wrapped.TryGetValue(key, out var lines)) return lines;
        if (wrapped.Count > 4000) wrapped.Clear();
        // A pixel of slack so a text measured to fit its box exactly stays on one line.
        lines = TextLayout.Wrap(text, boxW > 0 ? boxW + 1f : 0f, s => font.MeasureString(s).X * fscale);
        wrapped[key] = lines;
        return lines;
    }

    static readonly (float, float)[] ring8 = Ring(8), ring16 = Ring(16);
    static (float, float)[] Ring(int n)
    {
        var r = new (float, float)[n];
        for (int i = 0; i < n; i++) r[i] = (MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n));
        return r;
    }

    /// <summary>The GPU copy of an engine texture, uploaded (premultiplied) when new or changed.</summary>
    Texture2D Gpu(Engine.Texture t)
    {
        if (!textures.TryGetValue(t.Id, out var u))
        {
            u = new Uploaded { Gpu = new Texture2D(device, t.Width, t.Height, false, SurfaceFormat.Color), Version = t.Version - 1 };
            textures[t.Id] = u;
        }
        if (u.Version != t.Version && t.Finished && t.HasPixels)
        {
            // Finished art goes to the card once and its memory copy goes with it: premultiplied in place, no staging buffer.
            // The workers' painting and sound making leave garbage behind; let it go before the card makes its copies.
            if (t.Width * t.Height * 4L >= CollectAfterReleasedBytes && collectedBeforeUploadFrame != frame)
            {
                collectedBeforeUploadFrame = frame;
                CollectReleasedPages();
            }
            var own = t.TakePixels();
            Premultiply(own, own);
            u.Gpu.SetData(own);
            u.Version = t.Version;
            u.Sole = true;
            releasedBytes += own.Length;
        }
        if (u.Version != t.Version)
        {
            int n = t.Pixels.Length;
            if (uploadBuffer.Length < n) uploadBuffer = new byte[n];
            Premultiply(t.Pixels, uploadBuffer.AsSpan(0, n));
            u.Gpu.SetData(uploadBuffer, 0, n);
            u.Version = t.Version;
        }
        u.LastUsedFrame = frame;
        return u.Gpu;
    }

    /// <summary>Straight-alpha RGBA bytes to premultiplied RGBA bytes.</summary>
    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
    {
        for (int i = 0; i + 3 < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            if (a == 255) { premultiplied[i] = straight[i]; premultiplied[i + 1] = straight[i + 1]; premultiplied[i + 2] = straight[i + 2]; }
            else
            {
                premultiplied[i] = (byte)((straight[i] * a + 127) / 255);
                premultiplied[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
                premultiplied[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            }
            premultiplied[i + 3] = (byte)a;
        }
    }

    /// <summary>
    /// One compacting full collection now, for a moment that just left a lot of one-off garbage behind (the window
    /// calls it when the start-up sounds are made: their working buffers are several times the finished clips).
    /// </summary>
    public void CollectNow() => CollectReleasedPages();

    void CollectReleasedPages()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ReleaseCollections++;
        ReleaseCollectionMs += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    void Evict()
    {
        List<int>? old = null;
        foreach (var (id, u) in textures)
            if (frame - u.LastUsedFrame > EvictAfterFrames && id != Engine.Texture.WhitePixel.Id && !u.Sole) (old ??= new()).Add(id);
        if (old == null) return;
        foreach (var id in old) { textures[id].Gpu.Dispose(); textures.Remove(id); }
    }

    public void Dispose()
    {
        foreach (var u in textures.Values) u.Gpu.Dispose();
        textures.Clear();
        layer?.Dispose();
        batch.Dispose();
        scissored.Dispose();
    }
}

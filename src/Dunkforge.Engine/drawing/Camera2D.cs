using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>An orthographic camera: it shows <see cref="OrthographicSize"/> world units above and below its position, in its viewport.</summary>
public sealed class Camera2D : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize = 5f;
    /// <summary>Viewport as fractions of the screen: x, y from the bottom-left, width, height.</summary>
    public float ViewX, ViewY, ViewW = 1f, ViewH = 1f;
    /// <summary>Cameras draw in increasing depth order.</summary>
    public int Depth;
    public Rgba Background = Rgba.Black;
    /// <summary>When false, the background is not filled (the camera draws over what is there).</summary>
    public bool ClearBackground = true;

    /// <summary>Screen pixels per world unit for a screen of the given height.</summary>
    public float PixelsPerUnit(int screenHeight) => screenHeight * ViewH / (2f * OrthographicSize);

    /// <summary>World point to screen pixels (origin top-left).</summary>
    public Vector2 WorldToScreen(Vector2 world, int screenW, int screenH)
    {
        float ppu = PixelsPerUnit(screenH);
        var c = Transform.Position;
        float vx = ViewX * screenW, vw = ViewW * screenW, vh = ViewH * screenH;
        float vyTop = screenH - (ViewY + ViewH) * screenH;
        return new Vector2(vx + vw / 2f + (world.X - c.X) * ppu, vyTop + vh / 2f - (world.Y - c.Y) * ppu);
    }

    /// <summary>Screen pixels (origin top-left) to a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen, int screenW, int screenH)
    {
        float ppu = PixelsPerUnit(screenH);
        var c = Transform.Position;
        float vx = ViewX * screenW, vw = ViewW * screenW, vh = ViewH * screenH;
        float vyTop = screenH - (ViewY + ViewH) * screenH;
        return new Vector2((screen.X - vx - vw / 2f) / ppu + c.X, -(screen.Y - vyTop - vh / 2f) / ppu + c.Y);
    }
}

/// <summary>What a draw source needs to place itself: the camera being drawn (null for screen-space UI) and the screen.</summary>
public readonly struct DrawContext
{
    public DrawContext(Camera2D? camera, int w, int h) { Camera = camera; ScreenWidth = w; ScreenHeight = h; }
    public Camera2D? Camera { get; }
    public int ScreenWidth { get; }
    public int ScreenHeight { get; }

    public Vector2 ToScreen(Vector2 world) => Camera!.WorldToScreen(world, ScreenWidth, ScreenHeight);
    public float PixelsPerUnit => Camera!.PixelsPerUnit(ScreenHeight);

    /// <summary>Sets the clip of a command to the camera's viewport.</summary>
    public void ClipToViewport(ref DrawCommand cmd)
    {
        var c = Camera!;
        if (c.ViewX == 0 && c.ViewY == 0 && c.ViewW == 1 && c.ViewH == 1) return;
        cmd.ClipX = c.ViewX * ScreenWidth;
        cmd.ClipY = ScreenHeight - (c.ViewY + c.ViewH) * ScreenHeight;
        cmd.ClipW = c.ViewW * ScreenWidth;
        cmd.ClipH = c.ViewH * ScreenHeight;
    }
}

using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

/// <summary>A headless host with a canvas, and fingers in screen pixels (1920 × 1080, canvas units equal pixels).</summary>
sealed class UiTestKit
{
    public readonly GameHost Host = new(new GameHostOptions());
    public readonly SceneObject Canvas;

    public UiTestKit()
    {
        Canvas = MakeCanvas("Canvas", 0);
    }

    public SceneObject MakeCanvas(string name, int sortOrder)
    {
        var o = Host.CreateObject(name);
        o.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    /// <summary>A rectangle centred at (cx, cy) on the screen when <paramref name="parent"/> is a canvas.</summary>
    public SceneObject Rect(SceneObject parent, string name, float cx, float cy, float w, float h)
    {
        var o = Host.CreateObject(name, parent);
        o.AddComponent<RectTransform>(r => { r.AnchorMin = r.AnchorMax = Vector2.Zero; r.AnchoredPosition = new Vector2(cx, cy); r.SizeDelta = new Vector2(w, h); });
        return o;
    }

    public (UIButton button, Func<int> clicks) Button(SceneObject parent, string name, float cx, float cy, float w = 200, float h = 100)
    {
        var o = Rect(parent, name, cx, cy, w, h);
        o.AddComponent<UIImage>();
        var b = o.AddComponent<UIButton>();
        int n = 0;
        b.OnClick += () => n++;
        return (b, () => n);
    }

    public void Frames(int n = 1) { for (int i = 0; i < n; i++) Host.Tick(1f / 60f); }

    public void Down(float x, float y, int id = 0) { Host.Input.ScriptTouch(id, new Vector2(x, y), TouchPhase.Began); Frames(); }
    public void Move(float x, float y, int id = 0) { Host.Input.ScriptTouch(id, new Vector2(x, y), TouchPhase.Moved); Frames(); }
    public void Up(float x, float y, int id = 0) { Host.Input.ScriptTouch(id, new Vector2(x, y), TouchPhase.Ended); Frames(); }
    public void Tap(float x, float y) { Down(x, y); Up(x, y); }

    /// <summary>Drags a finger from one point to another in <paramref name="steps"/> frames, then lifts it there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        Down(from.X, from.Y);
        for (int i = 1; i <= steps; i++) { var p = Vector2.Lerp(from, to, i / (float)steps); Move(p.X, p.Y); }
        Up(to.X, to.Y);
    }

    public void Key(Key k) { Host.Input.TapKey(k); Frames(); }
    /// <summary>A key tapped and let go, so the next tap is a fresh press.</summary>
    public void Press(Key k) { Key(k); Frames(); }
    public void Type(string s) { foreach (var c in s) Host.Input.AddTyped(c); Frames(); }
}

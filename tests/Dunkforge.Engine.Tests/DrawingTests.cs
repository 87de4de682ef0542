/*
 * Runs small scenes through the engine and checks what comes out: draw commands in pixels,
 * animator states, trail points, tap targets and texture pixels. The tests share no state; a scene
 * test builds its own host, adds components, then ticks it or goes straight to BuildDrawList or
 * FindTapTarget. Ticks last 1/60 s, so expected counts follow from a duration divided by that
 * step. Expected pixel positions rest on the 1920 x 1080 screen that NewHost sets up.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

public class DrawingTests
{
    static GameHost NewHost() => new(new GameHostOptions { ScreenWidth = 1920, ScreenHeight = 1080 });

    [Fact]
    public void SpritesAreProjectedThroughTheCameraAndSortedByLayerThenOrder()
    {
        var host = NewHost();
        // The size is half the visible height, so 5.4 gives 10.8 units from top to bottom.
        host.CreateObject("cam").AddComponent<Camera2D>(c => c.OrthographicSize = 5.4f);
        var tex = new Texture("t", 100, 50);
        var sprite = new Sprite("s", tex, 0, 0, 100, 50, 0.5f, 0.5f, 100f);
        var front = host.CreateObject("front");
        front.Transform.LocalPosition = new Vector2(1, 2);
        front.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingLayer = "Players"; r.SortingOrder = 0; });
        // Created later and with the higher order, 99 against 0, yet expected before front in the
        // list: the layer decides before the order does.
        var back = host.CreateObject("back");
        back.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingLayer = "Court"; r.SortingOrder = 99; });
        host.Tick(1 / 60f);
        var list = host.BuildDrawList();

        Assert.Equal(3, list.Count); // camera background, back, front
        Assert.Same(Texture.WhitePixel, list[0].Texture);
        Assert.Equal(new Vector2(960, 540), list[1].Position);
        // 1080 px show 10.8 units: 100 px per unit, y grows downwards on screen.
        Assert.Equal(new Vector2(960 + 100, 540 - 200), list[2].Position);
        // The sprite is 100 px wide at 100 px per unit, so 1 unit, which this camera shows as 100
        // screen pixels again.
        Assert.Equal(new Vector2(100, 50), list[2].Size);
    }

    [Fact]
    public void AnimatorFollowsTriggersExitTimesAndConditions()
    {
        var host = NewHost();
        var anim = host.CreateObject("rig").AddComponent<Animator>();
        var poses = new List<string>();
        anim.AddState("Idle", (a, t) => poses.Add("Idle"));
        anim.AddState("Jump", (a, t) => poses.Add("Jump"), length: 0.1f, loop: false);
        anim.AddState("Run", (a, t) => poses.Add("Run"));
        anim.AddTriggerTransition("Idle", "Jump", "Jump");
        anim.AddExitTransition("Jump", "Idle");
        // Speed is not set during the first ticks and the rig must stay in Idle then, so an unset
        // float has to read as 0.1 or less.
        anim.AddTransition("Idle", "Run", a => a.GetFloat("Speed") > 0.1f);
        var exited = new List<string>();
        anim.StateExited += (a, s) => exited.Add(s.Name);

        host.Tick(1 / 60f);
        Assert.Equal("Idle", anim.Current!.Name);
        anim.SetTrigger("Jump");
        host.Tick(1 / 60f);
        Assert.Equal("Jump", anim.Current!.Name);
        // Taking the transition uses the trigger up. Left set, it would send the rig into Jump
        // again after its return to Idle.
        Assert.False(anim.IsTriggerSet("Jump"));
        // Eight ticks are about 0.133 s, past the 0.1 s length of Jump, so the exit transition has
        // fired by the end.
        for (int i = 0; i < 8; i++) host.Tick(1 / 60f);
        Assert.Equal("Idle", anim.Current!.Name);
        anim.SetFloat("Speed", 1f);
        host.Tick(1 / 60f);
        Assert.Equal("Run", anim.Current!.Name);
        // Run is absent because it is still the current state; Idle appears twice, once left for
        // Jump and once for Run.
        Assert.Equal(new[] { "Idle", "Jump", "Idle" }, exited);
        Assert.Contains(host.Events.Peek(), e => e.Kind == "trigger" && (string?)e["name"] == "Jump");
    }

    [Fact]
    public void TrailKeepsOnlyRecentPointsAndFadesOut()
    {
        var host = NewHost();
        host.CreateObject("cam").AddComponent<Camera2D>();
        var ball = host.CreateObject("ball");
        var trail = ball.AddComponent<TrailRenderer>(t => t.Lifetime = 0.1f);
        for (int i = 0; i < 30; i++) { ball.Transform.LocalPosition = new Vector2(i * 0.2f, 0); host.Tick(1 / 60f); }
        // A lifetime of 0.1 s spans six ticks of 1/60 s. The range leaves room for the point at
        // either end of that span.
        Assert.InRange(trail.PointCount, 5, 8);
        trail.Emitting = false;
        // Ten ticks are about 0.167 s, longer than the lifetime, so with no new points the last
        // old one has expired.
        for (int i = 0; i < 10; i++) host.Tick(1 / 60f);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void SlicedImagesKeepTheirCornersWhenStretched()
    {
        var host = NewHost();
        var canvas = host.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var tex = new Texture("panel", 64, 32);
        var sprite = new Sprite("panel", tex, 0, 0, 64, 32) { BorderLeft = 10, BorderRight = 10, BorderTop = 8, BorderBottom = 8 };
        var o = host.CreateObject("Panel", canvas);
        // With anchors and pivot at zero the panel's size is SizeDelta itself, 400 x 100, and it
        // starts at the screen's origin.
        o.AddComponent<RectTransform>(r => { r.AnchorMin = r.AnchorMax = Vector2.Zero; r.Pivot = Vector2.Zero; r.SizeDelta = new Vector2(400, 100); });
        o.AddComponent<UIImage>(i => i.Sprite = sprite);
        var list = host.BuildDrawList();
        // Keeps only commands that draw the panel's texture, in list order, so the indexes below
        // count the nine slices row by row from the top left.
        var parts = Enumerable.Range(0, list.Count).Select(i => list[i]).Where(c => c.Texture == tex).ToList();
        Assert.Equal(9, parts.Count);
        Assert.Equal(new Vector2(10, 8), parts[0].Size);            // top-left corner keeps its size
        Assert.Equal(new Vector2(380, 8), parts[1].Size);           // top edge stretches
        // The borders come off both sides: 400 - 10 - 10 = 380 wide and 100 - 8 - 8 = 84 high.
        Assert.Equal(new Vector2(380, 84), parts[4].Size);          // middle stretches both ways
        Assert.Equal(new Vector2(390, 92), parts[8].Position);      // bottom-right corner sits in the corner
        // The source corner is cut from the far end of the 64 x 32 sprite: 64 - 10 = 54 and 32 - 8
        // = 24.
        Assert.Equal((54, 24, 10, 8), (parts[8].SrcX, parts[8].SrcY, parts[8].SrcW, parts[8].SrcH));
    }

    [Fact]
    public void ScriptTapsOnlyReachWhatAFingerCouldReach()
    {
        var hh = HeadlessHost.Create(null, 1, true, _ => { }, _ => { });
        var host = hh.Host;
        var canvas = host.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var viewport = host.CreateObject("Viewport", canvas);
        viewport.AddComponent<RectTransform>(r => { r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero; r.SizeDelta = new Vector2(400, 400); });
        viewport.AddComponent<RectMask>();
        SceneObject Row(string name, float y, SceneObject parent)
        {
            // Rows share one size and differ only in height and parent, so these two alone decide
            // whether a tap can land.
            var o = host.CreateObject(name, parent);
            o.AddComponent<RectTransform>(r => { r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero; r.AnchoredPosition = new Vector2(0, y); r.SizeDelta = new Vector2(400, 100); });
            o.AddComponent<UIImage>();
            return o;
        }
        // Spans 100 to 200 within the 400 high mask, while the next row starts at 900 and is
        // clipped away whole.
        Row("Inside", 100, viewport);
        Row("ScrolledAway", 900, viewport);
        // Hangs from the canvas, outside the mask, so only the edge of the screen can rule it out.
        Row("OffScreen", 5000, canvas);
        Assert.NotNull(hh.FindTapTarget("Inside"));
        Assert.Null(hh.FindTapTarget("ScrolledAway"));
        Assert.Null(hh.FindTapTarget("OffScreen"));
    }

    [Fact]
    public void OnlyFinishedArtHandsItsPixelsOverAndIsThenReadOnlyForGood()
    {
        // Not marked Finished, so its pixels may still change and cannot be given away.
        var live = new Texture("live", 2, 2);
        Assert.Throws<InvalidOperationException>(() => live.TakePixels());
        live.MarkChanged();
        Assert.Equal(1, live.Version);

        // 2 x 2 pixels at 4 bytes each make the 16 bytes.
        var art = new Texture("art", 2, 2, new byte[16]) { Finished = true };
        var taken = art.TakePixels();
        Assert.Equal(16, taken.Length);
        Assert.False(art.HasPixels);
        Assert.Throws<InvalidOperationException>(() => art.Pixels);
        Assert.Throws<InvalidOperationException>(() => art.MarkChanged());
        Assert.Throws<InvalidOperationException>(() => art.TakePixels());
        // Size stays readable after the pixels are gone, and the refused MarkChanged did not raise
        // the version.
        Assert.Equal((2, 2, 0), (art.Width, art.Height, art.Version));
    }
}

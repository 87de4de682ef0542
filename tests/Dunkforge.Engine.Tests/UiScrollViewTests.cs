/*
 * Checks scrolling by finger, flick, wheel and code, and that a drag does not click the row it
 * began on. List builds the usual setup, a viewport over ten rows, vertical by default and
 * horizontal on request. The content rectangle is the main thing measured: its top starts at 350,
 * level with the viewport, and falls as the list scrolls down. With 1000 of content in a 300
 * viewport the scroll range is 700, so the top stops at -350.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

public class UiScrollViewTests
{
    /// <summary>A 400 × 300 viewport (x 300..700, y 350..650) over a column of ten 100-high buttons (content 1000 high).</summary>
    sealed class List
    {
        public readonly UiTestKit Kit = new();
        public readonly ScrollView View;
        public readonly RectTransform Content;
        public readonly Func<int>[] Clicks = new Func<int>[10];

        public List(bool horizontal = false)
        {
            ScrollView? view = null;
            // Built the way a scene builder does it: the created hooks run after the builder.
            Kit.Host.Build(() =>
            {
                var vp = Kit.Rect(Kit.Canvas, "Viewport", 500, 500, 400, 300);
                vp.AddComponent<UIImage>(i => i.Color = Rgba.Black);
                view = vp.AddComponent<ScrollView>(s => { s.Vertical = !horizontal; s.Horizontal = horizontal; });
                var content = view.Content;
                if (horizontal)
                {
                    // The content keeps the viewport's height and takes its width from the layout,
                    // which grows it from 100 to ten buttons of 100.
                    content.AnchorMax = new Vector2(0, 1);
                    content.SizeDelta = new Vector2(100, 0);
                    content.Object.AddComponent<HorizontalLayout>(l => { l.FitToContent = true; l.StretchChildren = true; });
                }
                else content.Object.AddComponent<VerticalLayout>(l => { l.FitToContent = true; l.StretchChildren = true; });
                // The position (0, 0) is only a placeholder, since the layout places the rows. At
                // rest, row i of the vertical list covers y from 350 + 100 × i, for 100 units.
                for (int i = 0; i < 10; i++) Clicks[i] = Kit.Button(content.Object, "Row" + i, 0, 0, 100, 100).clicks;
            });
            View = view!;
            Content = View.Content;
            Kit.Frames(2);
        }

        public RectF ContentRect => Content.GetRect();
    }

    [Fact]
    public void ContentIsLaidOutAtTheTopOfTheViewport()
    {
        var l = new List();
        Assert.Equal(new RectF(300, 350, 400, 1000), l.ContentRect);
        Assert.Equal(Vector2.Zero, l.View.NormalizedPosition);
    }

    [Fact]
    public void DraggingOnAButtonScrollsTheContentWithTheFingerAndDoesNotClick()
    {
        var l = new List();
        var k = l.Kit;
        k.Down(500, 600);                 // on row 2
        for (int i = 1; i <= 10; i++) k.Move(500 - 5 * i, 600 - 20 * i); // up and a little left
        Assert.True(l.View.IsDragging);
        // The whole 200 counts, including the first few units moved before the touch was
        // recognised as a drag.
        Assert.Equal(150f, l.ContentRect.Y, 2);   // moved up by the finger's 200
        Assert.Equal(300f, l.ContentRect.X, 2);   // not a horizontal view
        k.Up(450, 400);
        k.Frames(120);
        Assert.All(l.Clicks, c => Assert.Equal(0, c()));
        // The list may glide after release, so only the limits are certain: 350 at the top and 650
        // - 1000 = -350 at the bottom.
        Assert.InRange(l.ContentRect.Y, -350f, 350f);
    }

    [Fact]
    public void AFingerThatBarelyMovesStillClicks()
    {
        var l = new List();
        l.Kit.Down(500, 600);
        // A move of 3 across and 5 down, about 6 units, is too short to count as a drag, so row 2
        // keeps the touch.
        l.Kit.Move(503, 605);
        l.Kit.Up(503, 605);
        Assert.Equal(1, l.Clicks[2]());
        Assert.Equal(350f, l.ContentRect.Y, 2);
    }

    [Fact]
    public void AFlickGlidesOnAfterReleaseAndStopsAtTheEnd()
    {
        var l = new List();
        var k = l.Kit;
        k.Down(500, 640);
        // The finger moves 80 units a frame and lifts while still moving, which gives the content
        // its speed at release.
        k.Move(500, 560);
        k.Move(500, 480);
        k.Move(500, 400);
        float atRelease = l.ContentRect.Y;
        k.Up(500, 400);
        k.Frames(3);
        Assert.True(l.ContentRect.Y < atRelease - 20, "content keeps moving after release");
        k.Frames(300);
        Assert.Equal(-350f, l.ContentRect.Y, 2); // the bottom of the content at the bottom of the viewport
        Assert.Equal(Vector2.Zero, l.View.Velocity);
        Assert.Equal(1f, l.View.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void DraggingPastTheTopIsClamped()
    {
        var l = new List();
        // The content is already at its top, so pulling it 240 further down must leave it at 350.
        l.Kit.Drag(new Vector2(500, 400), new Vector2(500, 640), 6);
        l.Kit.Frames(30);
        Assert.Equal(350f, l.ContentRect.Y, 2);
    }

    [Fact]
    public void NormalizedPositionMovesTheContentAndRowsOutsideTheViewportTakeNoTouches()
    {
        var l = new List();
        var changes = new List<Vector2>();
        l.View.OnValueChanged += changes.Add;
        l.View.SetNormalizedPosition(0, 0.5f);
        // Half of the 700 range: 350 - 350 = 0. No frame is needed before the new rectangle can be
        // read.
        Assert.Equal(0f, l.ContentRect.Y, 2);
        l.View.SetNormalizedPosition(0, 1f);
        Assert.Equal(-350f, l.ContentRect.Y, 2);
        Assert.Equal(2, changes.Count);
        // With the content top at -350, row 7 covers y 350..450 and row 6 covers 250..350, just
        // above the viewport.
        l.Kit.Tap(500, 400);          // row 7 is there now
        Assert.Equal(1, l.Clicks[7]());
        l.Kit.Tap(500, 300);          // row 6 lies here but is clipped by the viewport
        Assert.Equal(0, l.Clicks[6]());
    }

    [Fact]
    public void TheWheelScrollsTheViewUnderThePointer()
    {
        var l = new List();
        var input = l.Kit.Host.Input;
        input.SetPointerPosition(new Vector2(500, 500));
        input.AddScroll(new Vector2(0, -1)); // towards the player: further down the list
        l.Kit.Frames();
        Assert.Equal(350f - l.View.WheelStep, l.ContentRect.Y, 2);
        input.SetPointerPosition(new Vector2(1500, 500)); // away from the view
        input.AddScroll(new Vector2(0, -1));
        l.Kit.Frames();
        Assert.Equal(350f - l.View.WheelStep, l.ContentRect.Y, 2);
        // No view took the movement, so it is still there for the game to read.
        Assert.Equal(new Vector2(0, -1), input.ScrollDelta);
        l.Kit.Frames();
        Assert.Equal(Vector2.Zero, input.ScrollDelta); // the wheel's movement lasts one frame
    }

    [Fact]
    public void AViewportWithoutAnImageStillTakesDragsOnItsEmptyParts()
    {
        var k = new UiTestKit();
        var view = k.Rect(k.Canvas, "Viewport", 500, 500, 400, 300).AddComponent<ScrollView>();
        view.Content.SizeDelta = new Vector2(0, 1000);
        view.Content.Object.AddComponent<UIImage>(i => i.RaycastTarget = false); // art only
        k.Frames();
        k.Drag(new Vector2(500, 600), new Vector2(500, 500), 5);
        // The content follows the finger's 100 units from 350 to about 250; the limit of 260
        // leaves a little room.
        Assert.True(view.Content.GetRect().Y < 260f);
    }

    [Fact]
    public void AHorizontalViewScrollsSideways()
    {
        var l = new List(horizontal: true);
        Assert.Equal(1000f, l.ContentRect.W, 2);
        // The drag starts on button 3, which covers x 600..700, and goes 200 left and 20 down.
        // Only the sideways part may move the content.
        l.Kit.Drag(new Vector2(650, 500), new Vector2(450, 520), 8);
        Assert.Equal(0, l.Clicks[3]());
        Assert.True(l.ContentRect.X < 300f - 150f);
        Assert.Equal(350f, l.ContentRect.Y, 2);
    }
}

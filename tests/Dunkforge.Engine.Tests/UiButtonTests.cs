/*
 * Drives buttons and images with scripted fingers on a headless host and checks which button gets
 * the click. Each test builds its own UiTestKit, whose Button returns the button together with a
 * function that reads its click count. Down, Move and Up script a touch and then run one frame, so
 * the UI has handled the touch before the next assertion. A button is 200 × 100 around its centre
 * unless told otherwise, and the tests pick their points on or off it from that.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

public class UiButtonTests
{
    [Fact]
    public void ATapClicksOnceOnReleaseAndShowsThePressedLookWhileHeld()
    {
        var k = new UiTestKit();
        var (b, clicks) = k.Button(k.Canvas, "Play", 500, 500);
        k.Frames();
        k.Down(500, 500);
        Assert.True(b.IsPressed);
        Assert.True(b.Transform.LocalScale.X < 1f);
        k.Frames(10);
        Assert.Equal(0, clicks());
        k.Up(500, 500);
        // Up has already run one frame; the pressed look gets five more to return to a scale of
        // exactly one.
        k.Frames(5);
        Assert.Equal(1, clicks());
        Assert.False(b.IsPressed);
        Assert.Equal(Vector2.One, b.Transform.LocalScale);
    }

    [Fact]
    public void ReleasingOffTheButtonDoesNotClick()
    {
        var k = new UiTestKit();
        var (_, clicks) = k.Button(k.Canvas, "Play", 500, 500);
        k.Down(500, 500);
        // The button covers x 400..600 and y 450..550, so the finger is off it before it lifts.
        k.Move(900, 900);
        k.Up(900, 900);
        Assert.Equal(0, clicks());
    }

    [Theory]
    [InlineData("sibling")]   // a later sibling button draws on top
    [InlineData("canvas")]    // a button on a canvas of higher sort order
    public void ATapOnACoveredButtonHitsOnlyTheTopOne(string cover)
    {
        var k = new UiTestKit();
        var (_, below) = k.Button(k.Canvas, "Below", 500, 500);
        var parent = cover == "canvas" ? k.MakeCanvas("Top", 5) : k.Canvas;
        var (_, top) = k.Button(parent, "Above", 520, 500);
        // At x 510 the tap is inside both buttons, 400..600 and 420..620, so only the draw order
        // can decide.
        k.Tap(510, 500);
        Assert.Equal(0, below());
        Assert.Equal(1, top());
    }

    [Fact]
    public void AnImageOverAButtonBlocksItAndAnImageThatIsNotATargetDoesNot()
    {
        var k = new UiTestKit();
        var (_, clicks) = k.Button(k.Canvas, "Button", 500, 500);
        var panel = k.Rect(k.Canvas, "Panel", 500, 500, 400, 400).AddComponent<UIImage>();
        k.Down(500, 500);
        Assert.True(k.Host.Ui.PointerOverUi); // gameplay zones ignore this finger
        k.Up(500, 500);
        Assert.Equal(0, clicks());
        k.Down(1500, 900);
        Assert.False(k.Host.Ui.PointerOverUi);
        k.Up(1500, 900);
        panel.RaycastTarget = false;
        k.Tap(500, 500);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void ANonInteractableButtonTakesNoClick()
    {
        var k = new UiTestKit();
        var (b, clicks) = k.Button(k.Canvas, "Buy", 500, 500);
        b.Interactable = false;
        k.Down(500, 500);
        Assert.False(b.IsPressed);
        k.Up(500, 500);
        // A click made from code must respect Interactable as well, not just a touch.
        b.Click();
        Assert.Equal(0, clicks());
        b.Interactable = true;
        k.Tap(500, 500);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void AHiddenButtonTakesNoTouches()
    {
        var k = new UiTestKit();
        var (b, clicks) = k.Button(k.Canvas, "Buy", 500, 500);
        b.Object.SetActive(false);
        k.Tap(500, 500);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void TwoFingersOnOneButtonClickItOnce()
    {
        var k = new UiTestKit();
        var (_, clicks) = k.Button(k.Canvas, "Claim", 500, 500);
        // Both touches are scripted before a single frame, because Down would run a frame between
        // them and the fingers would not begin together.
        k.Host.Input.ScriptTouch(0, new Vector2(490, 500), TouchPhase.Began);
        k.Host.Input.ScriptTouch(1, new Vector2(510, 500), TouchPhase.Began);
        k.Frames();
        k.Host.Input.ScriptTouch(0, new Vector2(490, 500), TouchPhase.Ended);
        k.Host.Input.ScriptTouch(1, new Vector2(510, 500), TouchPhase.Ended);
        k.Frames(2);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void TapsLandAtTheSamePlaceOnASmallerScreen()
    {
        var k = new UiTestKit();
        k.Host.ScreenWidth = 1280; k.Host.ScreenHeight = 720;
        var (_, clicks) = k.Button(k.Canvas, "Play", 600, 300);
        // The finger lands at screen pixel (400, 200). Without the 2/3 scaling that point would
        // miss the button, which covers x 500..700 and y 250..350 in canvas units.
        k.Tap(600 * 720f / 1080f, 300 * 720f / 1080f);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void ANestedCanvasIsDrawnOnceInItsOwnOrder()
    {
        var k = new UiTestKit();
        k.Rect(k.Canvas, "Back", 500, 500, 100, 100).AddComponent<UIImage>(i => i.Color = Rgba.Black);
        var nested = k.Host.CreateObject("Overlay", k.Canvas);
        nested.AddComponent<Canvas>(c => c.SortOrder = 10);
        nested.AddComponent<RectTransform>().Stretch();
        k.Rect(nested, "Front", 500, 500, 100, 100).AddComponent<UIImage>(i => i.Color = Rgba.White);
        var list = k.Host.BuildDrawList();
        // A count of three would mean the nested canvas was drawn both as a child of the outer one
        // and by itself.
        Assert.Equal(2, list.Count);
        Assert.Equal(Rgba.White, list[1].Color); // the overlay draws last
        Assert.Equal(Rgba.Black, list[0].Color);
    }
}

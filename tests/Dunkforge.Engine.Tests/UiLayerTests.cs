/*
 * Checks how keys, touches and "back" are shared between a screen and the layers opened over it.
 * Most of the tests start from Screen, which lays out four buttons, makes the middle one primary
 * and keeps a hidden layer ready above them. Press taps a key and runs two frames, one to handle
 * it and one to let it go, so repeated presses count as separate ones. A test that opens a layer
 * runs a frame before it sends input, and then reads the outcome from the click counters and from
 * Host.Ui.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

public class UiLayerTests
{
    /// <summary>A screen of three buttons in a row and a second one under the middle, with an optional layer over it.</summary>
    sealed class Screen
    {
        public readonly UiTestKit Kit = new();
        public readonly UIButton Left, Middle, Right, Below, Ok;
        public readonly Func<int> LeftClicks, MiddleClicks, OkClicks;
        public readonly SceneObject Layer;
        public readonly List<string> Backs = new();

        public Screen()
        {
            Kit.Canvas.GetComponent<Canvas>()!.KeyNavigation = true;
            (Left, LeftClicks) = Kit.Button(Kit.Canvas, "Left", 400, 300);
            (Middle, MiddleClicks) = Kit.Button(Kit.Canvas, "Middle", 960, 300);
            (Right, _) = Kit.Button(Kit.Canvas, "Right", 1500, 300);
            (Below, _) = Kit.Button(Kit.Canvas, "Below", 940, 700);
            Middle.Primary = true;
            // The recorder writes into this screen's own list, so a test can read the back calls
            // without finding the component.
            Kit.Canvas.AddComponent<BackRecorder>(b => b.Backs = Backs);
            Layer = Kit.MakeCanvas("Layer", 10);
            Layer.AddComponent<UIImage>();                     // the blocker over the whole screen
            Layer.AddComponent<UiLayer>();
            (Ok, OkClicks) = Kit.Button(Layer, "Ok", 960, 800);
            // The layer starts hidden, so a test sees the plain screen until it activates the
            // layer itself.
            Layer.SetActive(false);
            Kit.Frames();
        }
    }

    sealed class BackRecorder : Component, IBackHandler
    {
        public List<string> Backs = new();
        public bool GoBack() { Backs.Add("back"); return true; }
    }

    [Fact]
    public void AnOpenLayerTakesTheTouchesAndTheKeysOfTheScreenBelow()
    {
        var s = new Screen();
        s.Layer.SetActive(true);
        s.Kit.Frames();
        s.Kit.Tap(960, 300);                    // on the middle button, under the layer's blocker
        s.Kit.Press(Key.Enter);                   // the layer's lone button, not the screen's primary
        Assert.Equal(0, s.MiddleClicks());
        Assert.Equal(1, s.OkClicks());
        Assert.Same(s.Layer.GetComponent<UiLayer>(), s.Kit.Host.Ui.TopLayer);
    }

    [Fact]
    public void EscapeClosesTheTopLayerFirstThenGoesBack()
    {
        var s = new Screen();
        var second = s.Kit.MakeCanvas("Second", 20);
        second.AddComponent<UiLayer>();
        second.SetActive(false);
        s.Layer.SetActive(true);
        s.Kit.Frames();
        // The second layer opens a frame after the first and also has the higher sort order, 20
        // against 10, so it is the top one on both counts.
        second.SetActive(true);
        s.Kit.Frames();
        s.Kit.Press(Key.Escape);
        Assert.False(second.ActiveSelf);
        Assert.True(s.Layer.ActiveSelf);
        s.Kit.Press(Key.Escape);
        Assert.False(s.Layer.ActiveSelf);
        // Both Escapes so far were used up by closing layers; only the third, with no layer open,
        // reaches the back handler.
        Assert.Empty(s.Backs);
        s.Kit.Press(Key.Escape);
        Assert.Equal(new[] { "back" }, s.Backs);
    }

    [Fact]
    public void EnterAndSpacePressThePrimaryButtonUntilAnotherHasTheFocus()
    {
        var s = new Screen();
        s.Kit.Press(Key.Enter);
        s.Kit.Press(Key.Space);
        Assert.Equal(2, s.MiddleClicks());
        s.Kit.Press(Key.Left);                    // the first arrow shows the ring on the primary button
        Assert.Same(s.Middle, s.Kit.Host.Ui.FocusedButton);
        // The ring is already on Middle, so this press moves it to Left, and Enter then presses
        // Left instead of the primary button.
        s.Kit.Press(Key.Left);
        s.Kit.Press(Key.Enter);
        Assert.Equal(1, s.LeftClicks());
        Assert.Equal(2, s.MiddleClicks());
    }

    /// <summary>
    /// Each row gives the keys pressed in turn and the button focused at the end. For the Up case,
    /// Middle is 20 units to the side of Below and 400 above it, while Left is 540 to the side at
    /// the same height.
    /// </summary>
    public static TheoryData<Key[], string> Moves => new()
    {
        { new[] { Key.Right }, "Middle" },                     // the first press only shows the ring, on the primary
        { new[] { Key.Right, Key.Right }, "Right" },
        { new[] { Key.Right, Key.Right, Key.Right }, "Right" }, // no button further right: the focus stays
        { new[] { Key.Down, Key.Down }, "Below" },
        { new[] { Key.Down, Key.Down, Key.Up }, "Middle" },    // straight up, not to the nearer side button
        { new[] { Key.Left, Key.Left, Key.Down }, "Below" },
    };

    [Theory, MemberData(nameof(Moves))]
    public void ArrowKeysMoveTheFocusToTheNearestButtonThatWay(Key[] keys, string expected)
    {
        var s = new Screen();
        foreach (var k in keys) s.Kit.Press(k);
        Assert.Equal(expected, s.Kit.Host.Ui.FocusedButton?.Name);
        Assert.True(s.Kit.Host.Ui.FocusVisible);
    }

    [Fact]
    public void KeysLeaveCanvasesWithoutKeyNavigationAlone()
    {
        var s = new Screen();
        s.Kit.Canvas.GetComponent<Canvas>()!.KeyNavigation = false;
        s.Kit.Press(Key.Enter);
        s.Kit.Press(Key.Right);
        Assert.Equal(0, s.MiddleClicks());
        Assert.Null(s.Kit.Host.Ui.FocusedButton);
        // The arrow was not used by the UI, so the game still sees it.
        s.Kit.Host.Input.TapKey(Key.Left);
        s.Kit.Host.Input.BeginFrame();
        Assert.True(s.Kit.Host.Input.GetKeyDown(Key.Left));
    }

    [Fact]
    public void ATouchHidesTheRingAndADisabledButtonIsSkipped()
    {
        var s = new Screen();
        s.Right.Interactable = false;
        s.Kit.Press(Key.Right);
        // The first press put the ring on Middle. The only button further right is disabled, so
        // the focus has nowhere to go and stays.
        s.Kit.Press(Key.Right);
        Assert.Equal("Middle", s.Kit.Host.Ui.FocusedButton?.Name);
        // This point is on none of the buttons: touching the screen is enough to hide the ring.
        s.Kit.Tap(100, 1000);
        Assert.False(s.Kit.Host.Ui.FocusVisible);
    }

    [Fact]
    public void ClosingALayerDropsTheFocusOnItsButtons()
    {
        var s = new Screen();
        s.Layer.SetActive(true);
        s.Kit.Frames();
        // With the layer open, the first arrow shows the ring on the layer's only button, not on
        // the screen's primary.
        s.Kit.Press(Key.Down);
        Assert.Same(s.Ok, s.Kit.Host.Ui.FocusedButton);
        s.Kit.Press(Key.Escape);
        // Focus left on the hidden Ok button would let a later Enter press something the player
        // cannot see.
        Assert.Null(s.Kit.Host.Ui.FocusedButton);
        Assert.Null(s.Kit.Host.Ui.TopLayer);
    }

    [Fact]
    public void ALoneButtonOnAScreenIsNotPressedBySpaceButALoneButtonInALayerIs()
    {
        var kit = new UiTestKit();
        kit.Canvas.GetComponent<Canvas>()!.KeyNavigation = true;
        var (_, screenClicks) = kit.Button(kit.Canvas, "Pause", 200, 200);
        kit.Frames();
        kit.Press(Key.Space);       // the court's jump key must not press the lone pause button
        Assert.Equal(0, screenClicks());
        var layer = kit.MakeCanvas("Box", 10);
        layer.AddComponent<UiLayer>();
        // This button is not marked primary either; being alone inside a UiLayer is what lets
        // Space press it.
        var (_, okClicks) = kit.Button(layer, "Ok", 960, 540);
        kit.Frames();
        kit.Press(Key.Space);
        Assert.Equal(1, okClicks());
        Assert.Equal(0, screenClicks());
    }
}

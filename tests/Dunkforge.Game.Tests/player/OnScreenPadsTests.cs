/*
 * Checks when the touch pads on the court become visible and that they keep clear of other
 * buttons. The match tests load the GamePlay scene in a headless host, feed it scripted input, run
 * time forward and then read the device in use, the usingKeys flag and the alpha of the pads.
 * Input is set first, frames are run next and the asserts come last, because the pads follow the
 * input as the frames go by. The theory on the device asks InputDevices.Observe directly and needs
 * no match.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.PlayerControl;

public class OnScreenPadsTests
{
    /// <summary>
    /// The host is returned along with the pads because the caller owns it and must dispose it. Two
    /// frames run after the load before the pads are looked up.
    /// </summary>
    static (HeadlessHost hh, OnScreenPads pads) InMatch()
    {
        var hh = TestGame.InMenu();
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(2);
        return (hh, hh.Host.FindComponent<OnScreenPads>()!);
    }

    [Fact]
    public void ThePadsWaitForAFingerAndFadeAgainWhenTheKeysPlay()
    {
        var (hh, pads) = InMatch();
        using (hh)
        {
            Assert.Equal(3, pads.pads.Length);
            var jump = pads.pads[^1];
            // Half a second leaves a fade time to finish; the alpha is then compared to two
            // decimals, so a pad still fading would fail.
            hh.Wait(0.5);
            Assert.Equal(InputDevice.Keys, InputDevices.InUse);
            Assert.Equal(0f, jump.Color.A, 2);              // nothing on the court before a touch
            Assert.Equal(0f, pads.labels[^1].Color.A, 2);

            hh.Host.Input.ScriptTouch(0, new Vector2(960, 200), TouchPhase.Began);
            hh.Frames(1);
            // The finger is lifted before the wait, so the pads must stay visible on the strength
            // of the last device used, not of a touch still held.
            hh.Host.Input.ScriptTouch(0, new Vector2(960, 200), TouchPhase.Ended);
            hh.Wait(0.5);
            Assert.Equal(InputDevice.Touch, InputDevices.InUse);
            Assert.False(pads.usingKeys);
            Assert.Equal(OnScreenPads.TouchAlpha, jump.Color.A, 2);

            hh.Host.Input.TapKey(Key.Right);
            hh.Wait(0.5);
            Assert.Equal(InputDevice.Keys, InputDevices.InUse);
            Assert.True(pads.usingKeys);
            Assert.Equal(0f, jump.Color.A, 2);
        }
    }

    [Fact]
    public void AMouseClickInTheMenusShowsNoPadsButAClickOnTheCourtDoes()
    {
        var (hh, pads) = InMatch();
        using (hh)
        {
            var i = InputDevices.Observe(hh.Host.Input, InputDevice.Keys);
            // With no input this frame, Observe hands back the device it was given.
            Assert.Equal(InputDevice.Keys, i);
            // The menus' mouse: the device is the mouse, yet this match has seen no press on the court.
            hh.Host.FindComponent<InputDevices>()!.current = InputDevice.Mouse;
            hh.Wait(0.5);
            Assert.True(pads.usingKeys);
            Assert.Equal(0f, pads.pads[^1].Color.A, 2);

            Span<Touch> mouse = stackalloc Touch[] { new Touch { Id = 0, Position = new Vector2(1500, 700), FromMouse = true } };
            // One frame with the mouse touch and then an empty list make up a click. This time the
            // press happens during the match, so usingKeys turns false.
            hh.Host.Input.SetTouches(mouse);
            hh.Frames(1);
            hh.Host.Input.SetTouches(ReadOnlySpan<Touch>.Empty);
            hh.Wait(0.5);
            Assert.Equal(InputDevice.Mouse, InputDevices.InUse);
            Assert.False(pads.usingKeys);
            Assert.Equal(OnScreenPads.TouchAlpha, pads.pads[^1].Color.A, 2);
        }
    }

    [Theory]
    // what is held or began this frame → the device in use (from the keys)
    [InlineData("finger", InputDevice.Touch)]
    [InlineData("mouse", InputDevice.Mouse)]
    [InlineData("padA", InputDevice.Pad)]
    [InlineData("stick", InputDevice.Pad)]
    [InlineData("key", InputDevice.Keys)]
    [InlineData("nothing", InputDevice.Keys)]
    public void TheDeviceInUseIsTheLastOneUsed(string what, InputDevice expected)
    {
        using var hh = TestGame.Create();
        var input = hh.Host.Input;
        // The starting device differs from the expected one wherever input is given, so a row
        // cannot pass by standing still: "key" starts from Touch and must end at Keys. The
        // "nothing" row starts and ends at Keys.
        var start = what == "key" ? InputDevice.Touch : InputDevice.Keys;
        switch (what)
        {
            case "finger": input.ScriptTouch(3, new Vector2(10, 10), TouchPhase.Began); break;
            case "mouse": input.SetTouches(new[] { new Touch { Id = 0, FromMouse = true } }); break;
            case "padA": input.SetPad(true, Vector2.Zero, b => b == PadButton.A); break;
            case "stick": input.SetPad(true, new Vector2(0.9f, 0), _ => false); break;
            case "key": input.SetKey(Key.T, true); break;
        }
        hh.Frames(1);
        Assert.Equal(expected, InputDevices.Observe(input, start));
    }

    [Fact]
    public void InTwoPlayerThePadsLeaveThePauseAndTimeoutButtonsClear()
    {
        using var hh = TestGame.InMenu();
        // The mode has to be set before the scene loads, since the pads are laid out for it: six
        // here against three in a one-player match.
        SessionVars.instance!.twoPlayerMode = true;
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(2);
        var pads = hh.Host.FindComponent<OnScreenPads>()!;
        Assert.Equal(6, pads.pads.Length);
        foreach (var name in new[] { "PauseButton", "TimeoutButton" })
        {
            // The lookup includes inactive objects, so a button that is hidden at this moment is
            // still measured.
            var button = hh.Host.FindIncludingInactive(name)!.GetComponent<RectTransform>()!.GetRect();
            foreach (var pad in pads.pads)
            {
                var r = pad.Rect.GetRect();
                // Two rectangles overlap when each starts before the other ends, on both axes. A
                // pad from 0 to 100 and a button starting at 100 only touch: 100 < 100 is false,
                // so that is allowed.
                bool overlap = r.X < button.X + button.W && button.X < r.X + r.W && r.Y < button.Y + button.H && button.Y < r.Y + r.H;
                Assert.False(overlap, $"{pad.Object.Name} {r} covers {name} {button}");
            }
        }
    }
}

/*
 * Checks that OnScreenPads dims its pads once a key is used and restores them after a touch, with
 * half a second allowed for each fade.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.PlayerControl;

public class OnScreenPadsTests
{
    [Fact]
    public void ThePadsFadeWhenTheKeysPlayAndComeBackAtATouch()
    {
        using var hh = TestGame.InMenu();
        hh.Host.Scenes.LoadNow("GamePlay");
        hh.Frames(2);
        var pads = hh.Host.FindComponent<OnScreenPads>()!;
        Assert.Equal(3, pads.pads.Length);
        var jump = pads.pads[^1];
        Assert.Equal(OnScreenPads.TouchAlpha, jump.Color.A, 2);

        hh.Host.Input.TapKey(Key.Right);
        hh.Wait(0.5);
        Assert.True(pads.usingKeys);
        Assert.Equal(OnScreenPads.KeysAlpha, jump.Color.A, 2);
        // A label starts fully opaque, so it fades to the same proportion as its pad.
        Assert.Equal(OnScreenPads.KeysAlpha / OnScreenPads.TouchAlpha, pads.labels[^1].Color.A, 2);

        // This point lies outside the move and jump zones, yet it counts as a touch.
        hh.Host.Input.ScriptTouch(0, new Vector2(960, 200), TouchPhase.Began);
        hh.Frames(1);
        hh.Host.Input.ScriptTouch(0, new Vector2(960, 200), TouchPhase.Ended);
        hh.Wait(0.5);
        Assert.False(pads.usingKeys);
        Assert.Equal(OnScreenPads.TouchAlpha, jump.Color.A, 2);
    }
}

/*
 * Steps two coin animations through simulated time on a headless host and checks where the coins
 * are, what is visible and which sounds were asked for. The components get their targets and a
 * playSound callback when they are added, and that callback collects the names in a list, so the
 * order of sounds is checked too. Only hh.Wait moves the clock, so the waits in a test add up.
 */
using System.Numerics;

namespace Dunkforge.Game.Tests.Career;

public class CurrencyAnimTests
{
    [Fact]
    public void AnIconWaitsItsTurnThenFliesAndHides()
    {
        using var hh = CareerFixture.Boot();
        var sounds = new List<string>();
        var gate = hh.Host.CreateObject("Popup");
        var o = hh.Host.CreateObject("Coin");
        var img = hh.Host.CreateObject("CoinImage", o);
        var anim = o.AddComponent<CurrencyAnim>(a =>
        {
            a.img = img; a.destX = 4; a.destY = 2; a.num = 2; a.delayTime = 0.1f; a.playExtraChime = true;
            a.dontShowUntilThisObjectIsDeactivated = gate; a.playSound = sounds.Add;
        });
        Assert.False(img.ActiveSelf);
        hh.Wait(1);
        Assert.False(anim.started);
        // The delay counts from here, not from creation: nothing sounds by 0.45 seconds, both
        // sounds have come by 0.65.
        gate.SetActive(false);
        hh.Wait(0.45);
        Assert.True(anim.started);
        Assert.Empty(sounds);
        hh.Wait(0.2);
        Assert.Equal(new[] { "chime_2_beeps_2", "coin_glow_2" }, sounds);
        Assert.True(img.ActiveSelf);
        hh.Wait(0.6);
        Assert.Equal(new Vector2(4, 2), o.Transform.Position);
        Assert.False(img.ActiveSelf);
    }

    [Fact]
    public void ABurstChimesFliesAndRemovesItself()
    {
        using var hh = CareerFixture.Boot();
        var sounds = new List<string>();
        var coins = hh.Host.CreateObject("Coins");
        var counter = hh.Host.CreateObject("Counter");
        counter.Transform.Position = new Vector2(100, 0);
        var o = hh.Host.CreateObject("Burst");
        o.AddComponent<CurrencyCollectionAnim>(a => { a.trans = coins; a.destination = counter; a.playSound = sounds.Add; });
        hh.Wait(1);
        Assert.Equal(Vector2.Zero, coins.Transform.Position);
        hh.Wait(1);
        // Two seconds in, the coins have covered about a tenth of the 100 units.
        Assert.InRange(coins.Transform.Position.X, 9f, 11f);
        hh.Wait(0.5);
        Assert.True(o.IsDestroyed);
        Assert.Equal(new[] { "ascend_chime_bright_2", "chime_2_beeps_2", "ascend_chime_bright_2", "chime_2_beeps_2", "chime_2_beeps_2" }, sounds);
    }
}

/*
 * Checks that the bag opening's two labels suit the input device and language. Each case buys a
 * bag, shows its box, reads the open label, clicks the bag and then reads the collect label. A pad
 * gets the same words as a mouse.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Bags;

/// <summary>The bag opening says how to open and collect the way the desktop does it; "tap" only for a finger.</summary>
public class BagWordingTests
{
    [Theory]
    [InlineData(InputDevice.Keys, "zh", "点击礼包或按回车键打开", "点击卡片或按回车键领取奖励")]
    [InlineData(InputDevice.Mouse, "en", "CLICK THE BAG OR PRESS ENTER TO OPEN", "CLICK THE CARDS OR PRESS ENTER TO COLLECT")]
    [InlineData(InputDevice.Pad, "en", "CLICK THE BAG OR PRESS ENTER TO OPEN", "CLICK THE CARDS OR PRESS ENTER TO COLLECT")]
    [InlineData(InputDevice.Touch, "zh", "轻触礼包打开", "轻触卡片领取奖励")]
    [InlineData(InputDevice.Touch, "en", "TAP THE BAG TO OPEN", "TAP THE CARDS TO COLLECT")]
    public void TheOpeningsLinesFollowTheDeviceInUse(InputDevice device, string lang, string open, string collect)
    {
        // One standard bag in stock is what lets Buy answer Opened.
        var (hh, panel) = BagFixture.WithPanel(setUp: s => s.SetInt("NUM_STANDARD_BAGS", 1));
        using var _ = hh;
        try
        {
            // The language is static and outlives the test, so the finally block puts it back to
            // "zh" for the tests that follow.
            Localization.Language = lang;
            hh.Host.FindComponent<InputDevices>()!.current = device;
            Assert.Equal(DealBag.BuyResult.Opened, DealBag.Buy(0, false));
            var bag = panel.openBag!;
            bag.ShowOpenBagBox(false, false, "", "", 0, 0);
            hh.Frames(2);
            // The label holds a term, not the text, so it is looked up in the current language.
            Assert.Equal(open, Localization.Get(bag.openLabel!.GetComponent<UIText>()!.Term));
            bag.BagOnClick();
            hh.Frames(2);
            Assert.False(bag.openLabel.ActiveSelf);
            Assert.Equal(collect, Localization.Get(bag.collectLabel!.GetComponent<UIText>()!.Term));
        }
        finally { Localization.Language = "zh"; }
    }
}

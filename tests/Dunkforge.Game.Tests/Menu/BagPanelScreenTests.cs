using Dunkforge.Engine;
using Dunkforge.Game;
using Xunit;

namespace Dunkforge.Game.Tests.Menu;

public class BagPanelScreenTests
{
    [Theory]
    // bag, standard stock, premium stock → badge shown (and its count), price shown with the coin
    [InlineData(0, 0, 0, false, "", true)]
    [InlineData(0, 3, 0, true, "3", false)]
    [InlineData(1, 3, 0, false, "", true)]      // the premium bag has none: its price, no empty badge
    [InlineData(1, 0, 2, true, "2", false)]
    public void TheBagShowsItsStockOrItsPriceNeverAnEmptyBadge(int bag, int standard, int premium, bool badge, string count, bool price)
    {
        using var hh = TabTests.InMenu(setup: h =>
        {
            h.Store.SetInt(DealBag.NUM_STANDARD_BAGS, standard);
            h.Store.SetInt(DealBag.NUM_PREMIUM_BAGS, premium);
        });
        Assert.True(hh.Tap("DealsTabButton"));
        hh.Frames(2);
        var panel = hh.Host.FindComponent<BagPanel>()!;
        panel.SetItem(bag);
        Assert.Equal(badge, panel.stockBadge!.Object.ActiveSelf);
        if (badge) Assert.Equal(count, panel.stockBadge.text!.Text);
        Assert.Equal(price, panel.priceIcon!.ActiveSelf);
        Assert.Equal(price ? Currency.FormatAmount(DealBag.Kinds[bag].GoldPrice) : Localization.Get("OPEN"), panel.priceText!.Text);
    }
}

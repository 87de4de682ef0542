/*
 * Checks the stock of supplies and the panel that sells them. The first tests call the static
 * Supplies methods against a bare store; the others open the panel through OpenSupplies, buy by
 * tap or by BuyPack, and compare gold, stock, texts and card state. A purchase changes the store
 * at once, while the shown count runs up to the new total and the card refuses another sale until
 * it has finished, so tests wait before they buy again.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.MatchupScreen;

/// <summary>
/// Tests that use OpenSupplies receive a running host and must dispose it. A deconstructed tuple
/// cannot be declared with using, so each of them hands the host to a second variable for that.
/// </summary>
public class SuppliesTests
{
    /// <summary>
    /// Powerups count from 0 and supplies from 1, which leaves 0 free to mean no supply for a
    /// number outside 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, Supplies.GRIP)]
    [InlineData(1, Supplies.CHALK)]
    [InlineData(2, Supplies.PROTEIN)]
    [InlineData(3, 0)]
    [InlineData(-1, 0)]
    public void PowerupsMapToTheirSupplies(int powerup, int supply) =>
        Assert.Equal(supply, Supplies.GetSupplyByPowerupNum(powerup));

    [Fact]
    public void CountsAddAndUseUpAndAFailedUseChangesNothing()
    {
        using var hh = TestGame.Create();
        var store = hh.Host.Store;
        Assert.Equal(0, Supplies.GetItemAmount(Supplies.CHALK));
        Assert.Equal(3, Supplies.AddItem(Supplies.CHALK, 3));
        Assert.Equal(5, Supplies.AddItem(Supplies.CHALK, 2));
        Assert.Equal(5, store.GetInt("ITEM_2"));
        Assert.True(Supplies.UseItem(Supplies.CHALK, 5));
        Assert.Equal(0, Supplies.GetItemAmount(Supplies.CHALK));

        Supplies.AddItem(Supplies.DRINK, 1);
        // The whole store is compared, not just the two counts. Grip was never stocked, so a
        // refused use must not even write a zero entry for it.
        var before = store.Snapshot().ToList();
        Assert.False(Supplies.UseItem(Supplies.DRINK, 2));
        Assert.False(Supplies.UseItem(Supplies.GRIP, 1));
        // A negative use would be a credit: refused like a short one.
        Assert.False(Supplies.UseItem(Supplies.DRINK, -4));
        Assert.Equal(before, store.Snapshot().ToList());
    }

    [Fact]
    public void TheDeveloperStockIsAddedOnTopOfWhatIsHeld()
    {
        using var hh = TestGame.Create();
        Supplies.AddItem(Supplies.GRIP, 2);
        Supplies.SetStartingAmounts();
        // The developer stock adds 31 to the 2 held, giving 33. Chalk and protein start from
        // nothing and show their plain stock, and the last two kinds get none.
        Assert.Equal(33, Supplies.GetItemAmount(Supplies.GRIP));
        Assert.Equal(20, Supplies.GetItemAmount(Supplies.CHALK));
        Assert.Equal(43, Supplies.GetItemAmount(Supplies.PROTEIN));
        Assert.Equal(0, Supplies.GetItemAmount(Supplies.DRINK));
        Assert.Equal(0, Supplies.GetItemAmount(Supplies.OXYGEN));
    }

    static (HeadlessHost hh, SuppliesScreen screen) OpenSupplies(int gold, int selected)
    {
        var hh = MatchupFixture.AtMatchup(s => s.SetInt("GOLD", gold));
        // The selection is set before the panel becomes active, because the panel takes its kind
        // from there when it opens. The wait lets the cards finish appearing.
        SessionVars.instance!.selectedSupply = selected;
        hh.Host.FindIncludingInactive("SuppliesPanel")!.SetActive(true);
        hh.Wait(1);
        return (hh, hh.Host.FindComponent<SuppliesScreen>()!);
    }

    [Theory]
    [InlineData(Supplies.GRIP)]
    [InlineData(Supplies.CHALK)]
    [InlineData(Supplies.PROTEIN)]
    [InlineData(Supplies.DRINK)]
    public void ACardCostsThreeTimesItsPriceWhateverTheKind(int kind)
    {
        var (hh, screen) = OpenSupplies(500, kind);
        using var _ = hh;
        // With the drink's sample still unclaimed, the first card is free; the others sell for gold.
        foreach (var pack in screen.suppliesPacks.Where(p => !p.isFree))
        {
            Assert.Equal(pack.prices[kind] * 3, pack.GetPrice());
            Assert.Equal(Currency.FormatAmount(pack.prices[kind] * 3), pack.priceText!.Text);
            Assert.True(pack.priceIcon!.ActiveSelf);
        }
        // Of the four kinds tried, only the drink has a free sample, and only on the first card;
        // its other cards are still checked against the price rule above.
        Assert.Equal(kind == Supplies.DRINK, screen.suppliesPacks[0].isFree);
    }

    [Fact]
    public void BuyingPaysOnceAndADoubleTapDoesNotBuyTwice()
    {
        var (hh, screen) = OpenSupplies(100, Supplies.GRIP);
        using var _ = hh;
        var pack = screen.suppliesPacks[1];
        int price = pack.GetPrice(), amount = pack.amounts[Supplies.GRIP];
        // Two taps and a direct call make three attempts while the count is still running, and
        // only the first may take gold. The direct call shows that BuyPack itself refuses, not
        // just the button.
        Assert.True(hh.Tap("SuppliesPack1"));
        Assert.True(hh.Tap("SuppliesPack1"));
        pack.BuyPack();
        Assert.Equal(100 - price, Currency.GetCurrentGold());
        Assert.Equal(amount, Supplies.GetItemAmount(Supplies.GRIP));
        Assert.Contains("ascend_chime_bright", hh.DumpEvents().ToJsonString());

        // The count runs up to the new total; after it the card sells again.
        hh.Wait(1);
        Assert.Equal(Currency.FormatAmount(amount), screen.typeAmounts[Supplies.GRIP]!.Text);
        Assert.False(screen.typeAmounts[Supplies.GRIP]!.Bold);
        Assert.Equal(Currency.FormatAmount(100 - price), screen.goldText!.Text);
        // This sale must go through, so the 100 gold has to cover two packs at this card's price.
        pack.BuyPack();
        Assert.Equal(100 - 2 * price, Currency.GetCurrentGold());
        Assert.Equal(2 * amount, Supplies.GetItemAmount(Supplies.GRIP));
    }

    [Fact]
    public void TheCountTextCountsUpInSteps()
    {
        var (hh, screen) = OpenSupplies(1000, Supplies.PROTEIN);
        using var _ = hh;
        Supplies.AddItem(Supplies.PROTEIN, 10);
        var pack = screen.suppliesPacks[2];
        var text = screen.typeAmounts[Supplies.PROTEIN]!;
        pack.BuyPack();
        Assert.True(text.Bold);
        hh.Wait(0.25);
        int shown = int.Parse(text.Text);
        // A quarter of a second in, the count must have left 10 but not yet reached the total,
        // which shows that it moves in steps. The pack must hold at least 2 for this range to
        // exist.
        Assert.InRange(shown, 11, 10 + pack.amounts[Supplies.PROTEIN] - 1);
        hh.Wait(0.75);
        Assert.Equal((10 + pack.amounts[Supplies.PROTEIN]).ToString(), text.Text);
    }

    [Fact]
    public void WithoutEnoughGoldNothingChangesAndTheCardSaysSo()
    {
        var (hh, screen) = OpenSupplies(5, Supplies.CHALK);
        using var _ = hh;
        var before = hh.Host.Store.Snapshot().ToList();
        Assert.True(hh.Tap("SuppliesPack0"));
        // An equal snapshot shows that a refused purchase writes nothing at all, neither gold nor
        // stock.
        Assert.Equal(before, hh.Host.Store.Snapshot().ToList());
        Assert.True(hh.Host.FindIncludingInactive("NotEnoughGold")!.ActiveSelf);
        Assert.Contains("pinball_beep", hh.DumpEvents().ToJsonString());
        Assert.True(GetGoldBox.Find(hh.Host)!.Object.ActiveSelf);   // short of gold leads to the get-gold dialog
    }

    [Fact]
    public void AFreeSampleClaimedAtOnceShowsNoLateHint()
    {
        var (hh, screen) = OpenSupplies(0, Supplies.GRIP);
        using var _ = hh;
        screen.SelectItemType(Supplies.DRINK);
        var pack = screen.suppliesPacks[0];
        // The hint arrow appears after a delay. Claiming at 0.3 seconds comes before it, and the
        // later wait would reveal an arrow that was still pending.
        hh.Wait(0.3);
        pack.BuyPack();
        hh.Wait(1);
        Assert.False(pack.hintArrow!.ActiveSelf);
        Assert.True(pack.priceIcon!.ActiveSelf);
    }

    [Fact]
    public void TheFreeDrinkIsClaimedOnceThenTheCardSellsForGold()
    {
        var (hh, screen) = OpenSupplies(0, Supplies.DRINK);
        using var _ = hh;
        var pack = screen.suppliesPacks[0];
        Assert.True(pack.isFree);
        Assert.Equal(Localization.Get("FREE"), pack.priceText!.Text);
        Assert.True(pack.hintArrow!.ActiveSelf);
        Assert.True(hh.Tap("SuppliesPack0"));
        // The second tap falls within the running count, so it neither gives a second sample nor
        // tries to sell the card.
        Assert.True(hh.Tap("SuppliesPack0"));
        Assert.Equal(pack.amounts[Supplies.DRINK], Supplies.GetItemAmount(Supplies.DRINK));
        Assert.Equal(1, hh.Host.Store.GetInt(Supplies.COLLECTED_FREE_KEY + Supplies.DRINK));
        Assert.False(pack.isFree);
        Assert.False(pack.hintArrow.ActiveSelf);
        Assert.Equal(Currency.FormatAmount(pack.GetPrice()), pack.priceText.Text);
        hh.Wait(1);
        // Now a paid card, and without gold it gives nothing.
        Assert.True(hh.Tap("SuppliesPack0"));
        Assert.Equal(pack.amounts[Supplies.DRINK], Supplies.GetItemAmount(Supplies.DRINK));

        // Selected again, the first drink card stays a paid card.
        screen.SelectItemType(Supplies.GRIP);
        // Selecting the kind again sets the cards up anew, so the claimed state has to come from
        // the store and not from the card.
        screen.SelectItemType(Supplies.DRINK);
        hh.Wait(1);
        Assert.False(pack.isFree);
        Assert.False(hh.Host.FindIncludingInactive("Exclamation")!.ActiveSelf);
    }

    [Fact]
    public void SelectingAKindLightsItsButtonAndShowsItsUseAfterTheCards()
    {
        var (hh, screen) = OpenSupplies(0, Supplies.GRIP);
        using var _ = hh;
        Assert.True(hh.Tap("CHALKButton"));
        Assert.Equal(Supplies.CHALK, screen.selectedItemType);
        Assert.Equal(screen.selectedColor, screen.typeButtonImages[Supplies.CHALK]!.Color);
        Assert.Equal(screen.unselectedColor, screen.typeButtonImages[Supplies.GRIP]!.Color);
        // The description stays hidden while the cards come in and appears within 0.4 seconds,
        // when each card is at full scale.
        Assert.False(screen.typeUseDesc!.Object.ActiveSelf);
        hh.Wait(0.4);
        Assert.True(screen.typeUseDesc.Object.ActiveSelf);
        Assert.Equal(Localization.Get("CHALK DESC"), screen.typeUseDesc.Text);
        Assert.All(screen.suppliesPacks, p => Assert.Equal(1f, p.Transform.LocalScale.X, 3));
    }
}

namespace Dunkforge.Game.Tests.Bags;

/// <summary>Peg-board and bag records read back from the save are checked against the game's own tables before anything is paid.</summary>
public class StoredRecordTests
{
    [Theory]
    [InlineData("7:999999:999999", false)] // gold the board never offers
    [InlineData("6:-500:-500", false)]
    [InlineData("99:1:1", false)]           // no kind of prize
    [InlineData("6:100:one hundred", true)] // a prize of the board; the label is the board's own
    [InlineData("8:1:1", true)]
    public void A_landed_drop_is_paid_only_when_it_names_a_prize_of_the_board(string record, bool known)
    {
        using var hh = TestGame.InMenu(s =>
        {
            s.SetString(PegchuteGameController.DROP_KEY, record);
            s.SetInt(Currency.PEGCHUTES_KEY, 4);
        });
        var s = hh.Host.Store;
        int cash = Currency.GetCurrentCash(), gold = Currency.GetCurrentGold(), bags = DealBag.GetNumStandardBags();
        var paid = PegchuteGameController.RecoverUnfinishedDrop();
        Assert.Equal("", s.GetString(PegchuteGameController.DROP_KEY));
        if (known)
        {
            Assert.NotNull(paid);
            Assert.Contains(paid, PrizeSlotHolder.DunkforgePrizes);
            Assert.Equal(4, Currency.GetNumPegchutes());
            Assert.Equal(1, (Currency.GetCurrentCash() - cash == paid!.amount ? 1 : 0) + (DealBag.GetNumStandardBags() - bags == paid.amount ? 1 : 0));
        }
        else
        {
            Assert.Null(paid);
            Assert.Equal((cash, gold, bags), (Currency.GetCurrentCash(), Currency.GetCurrentGold(), DealBag.GetNumStandardBags()));
            // The ball it cost comes back, and the record is kept aside as it was.
            Assert.Equal(5, Currency.GetNumPegchutes());
            Assert.Equal(record, s.GetString(PegchuteGameController.DROP_SET_ASIDE_KEY));
        }
    }

    [Fact]
    public void A_waiting_bag_of_no_known_kind_is_set_aside_and_buying_goes_on()
    {
        using var hh = TestGame.InMenu(s =>
        {
            s.SetString(OpenBag.BAG_TO_OPEN, "golden");
            s.SetInt("GOLD", 100);
            s.SetInt("GOLD_REV_test", 100);
        });
        var s = hh.Host.Store;
        Assert.Equal(DealBag.BuyResult.Opened, DealBag.Buy(1, true));
        Assert.Equal("premium", s.GetString(OpenBag.BAG_TO_OPEN));
        Assert.Equal("golden", s.GetString(DealBag.BAG_SET_ASIDE_KEY));
        Assert.Equal(100 - DealBag.Kinds[1].GoldPriceDiscounted, Currency.GetCurrentGold());
        // A known bag still waits its turn.
        Assert.Equal(DealBag.BuyResult.AlreadyWaiting, DealBag.Buy(1, true));
    }
}

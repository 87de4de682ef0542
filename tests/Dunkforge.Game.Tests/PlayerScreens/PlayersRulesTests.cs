/*
 * Checks the rules behind the players screens as plain calls with numbers in and results out: star
 * rows, stat bars, control flags, palette steps, the item grid, hints and panel scale. The
 * purchase tests need more, so they boot a career host, seed cash and gold, and read the balances
 * back through Currency after PlayerDetailsRules has run. The grid cases share one geometry: five
 * items to a row, rows 140 high and a view of 600.
 */
using Dunkforge.Engine;
using Dunkforge.Game.Tests.Career;

namespace Dunkforge.Game.Tests.PlayerScreens;

/// <summary>The players screens' rules, without building a screen.</summary>
public class PlayersRulesTests
{
    /// <summary>
    /// Up to five stars, the count is the stars rounded up, half marks a fractional last star, and
    /// even tells which row centres them: 2.5 gives three stars on the odd row with the last one
    /// halved. Above five, a single star with a text such as "X 5.5" stands in and the count is 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, false, "", false, 3, true)]
    [InlineData(2f, false, "", true, 2, false)]
    [InlineData(5f, false, "", false, 5, false)]
    [InlineData(0.5f, false, "", false, 1, true)]
    [InlineData(4.5f, false, "", false, 5, true)]
    [InlineData(0f, false, "", true, 0, false)]
    [InlineData(6f, true, "X 6", false, 0, false)]
    [InlineData(5.5f, true, "X 5.5", false, 0, false)]
    public void StarsUseTheRowThatCentresTheirCount(float stars, bool single, string text, bool even, int count, bool half)
    {
        Assert.Equal(new StarLayout(single, text, even, count, half), PlayerStars.Layout(stars));
    }

    /// <summary>
    /// The offset is the missing share of the width, negated: 30 of 60 over 300 gives -150. Values
    /// are held between 0 and the total, and a total of 0 counts as full instead of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(30f, 60f, 300f, -150f)]
    [InlineData(60f, 60f, 300f, 0f)]
    [InlineData(65f, 60f, 300f, 0f)]   // a fully upgraded 55 reaches 65: full, never past the frame
    [InlineData(0f, 60f, 300f, -300f)]
    [InlineData(-4f, 60f, 300f, -300f)]
    [InlineData(12f, 0f, 300f, 0f)]
    public void AStatBarIsFullAtTheTopValueAndNeverBeyond(float value, float total, float width, float offset)
    {
        Assert.Equal(offset, PlayerStatsDisplay.FillWidthOffset(value, total, width), 3);
    }

    const DetailControls Up = DetailControls.Upgrade, Act = DetailControls.Activate, Lbl = DetailControls.ActiveLabel,
        Cus = DetailControls.Customize, Lock = DetailControls.Locked, Buy = DetailControls.Buy, Cash = DetailControls.BuyCash, Deal = DetailControls.ViewDeal;

    /// <summary>
    /// Owned players get Customize plus either the active label or Activate, with Upgrade added
    /// once there is a win. Players not owned get Lock plus one buy control, chosen by the cash
    /// flag. A deal of -1 means none, while 0 is a valid deal and adds ViewDeal, so the test for it
    /// must not be "greater than zero".
    /// </summary>
    public static TheoryData<bool, bool, bool, int, int, DetailControls> ControlCases => new()
    {
        { true, true, false, -1, 3, Up | Lbl | Cus },
        { true, true, false, -1, 0, Lbl | Cus },          // no upgrade control before the first win
        { true, false, true, -1, 3, Up | Act | Cus },
        { true, false, true, -1, 0, Act | Cus },
        { false, false, false, -1, 3, Lock | Buy },
        { false, false, true, -1, 3, Lock | Cash },
        { false, false, false, 0, 3, Lock | Buy | Deal },
        { false, false, true, 1, 0, Lock | Cash | Deal },
    };

    [Theory, MemberData(nameof(ControlCases))]
    public void ThePlayersStateDecidesTheControls(bool owned, bool active, bool cash, int deal, int wins, DetailControls expected)
    {
        Assert.Equal(expected, PlayerDetailsRules.ControlsFor(owned, active, cash, deal, wins));
    }

    /// <summary>
    /// A step back from 0 lands on length - 1, and a step forward from the last index lands on 0.
    /// An empty palette gives 0, so the length has to be checked before any remainder is taken.
    /// </summary>
    [Theory]
    [InlineData(0, 12, true, 11)]
    [InlineData(11, 12, false, 0)]
    [InlineData(5, 12, false, 6)]
    [InlineData(5, 12, true, 4)]
    [InlineData(0, 1, false, 0)]
    [InlineData(3, 0, false, 0)]
    public void PalettesWrapBothWays(int index, int length, bool back, int expected)
    {
        Assert.Equal(expected, ColorSteps.Step(index, length, back));
    }

    /// <summary>
    /// The result is 25 minus the steps taken, held at 0: 12 leaves 13, and 27 leaves 0, not -2.
    /// </summary>
    [Theory]
    [InlineData(0, 25)]
    [InlineData(12, 13)]
    [InlineData(25, 0)]
    [InlineData(27, 0)]
    public void TheEyesTakeWhatIsLeftOfTwentyFiveSteps(int taken, int eyes) => Assert.Equal(eyes, ColorSteps.EyeSteps(taken));

    /// <summary>
    /// The expected heights fit owned / 5 + 1 rows of 140, with three rows as the least: 7 items
    /// stay at 420, 15 give four rows or 560, and 444 give 89 rows or 12460.
    /// </summary>
    [Theory]
    [InlineData(0, 420f)]
    [InlineData(7, 420f)]
    [InlineData(15, 560f)]
    [InlineData(444, 12460f)]
    public void TheListIsAsHighAsItsRows(int owned, float height) => Assert.Equal(height, ItemGridLayout.ContentHeight(owned));

    [Theory]
    [InlineData(7)]
    [InlineData(30)]
    [InlineData(264)]
    [InlineData(444)]
    public void EveryOwnedItemGetsATileAtSomeScroll(int owned)
    {
        const float viewport = 600f;
        // The pool is sized from the viewport alone, so the same few tiles have to serve 7 items
        // or 444.
        int pool = ItemGridLayout.PoolSize(viewport);
        var seen = new HashSet<int>();
        float maxScroll = Math.Max(0f, ItemGridLayout.ContentHeight(owned) - viewport);
        // Half-row steps also test positions where a row is cut by the top edge. With 7 items
        // there is nothing to scroll, so the loop runs once at 0.
        for (float y = 0; y <= maxScroll + 0.01f; y += ItemGridLayout.ROW_HEIGHT / 2f)
        {
            int first = ItemGridLayout.FirstVisibleRow(y);
            for (int slot = 0; slot < pool; slot++)
            {
                int i = ItemGridLayout.ItemForSlot(slot, first, owned);
                // A slot past the last item yields a negative index and shows no tile.
                if (i >= 0) seen.Add(i);
            }
            // Every item whose row shows in the viewport has a tile.
            int lastRowInView = (int)MathF.Floor((y + viewport - 0.01f) / ItemGridLayout.ROW_HEIGHT);
            Assert.True(first * ItemGridLayout.PER_ROW + pool >= Math.Min(owned, (lastRowInView + 1) * ItemGridLayout.PER_ROW));
        }
        // The set holds no negatives, so a count of owned with a maximum of owned - 1 means that
        // each index from 0 up was seen.
        Assert.Equal(owned, seen.Count);
        Assert.Equal(owned - 1, seen.Max());
    }

    /// <summary>
    /// A row below the view is brought to the bottom edge, a row above it to the top edge, and a
    /// row already in view moves nothing. Item 10 is in row 2, which starts at 280; item 40 is in
    /// row 8, from 1120 to 1260, inside 700 to 1300.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(22, 0f, 100f)]      // row 4 ends at 700, past the 600 in view
    [InlineData(443, 0f, 11860f)]
    [InlineData(10, 700f, 280f)]
    [InlineData(40, 700f, 700f)]
    public void ScrollingToAnItemMovesAsLittleAsItCan(int index, float scrolled, float expected)
    {
        Assert.Equal(expected, ItemGridLayout.ScrollToShow(index, scrolled, 600f));
    }

    /// <summary>
    /// Works like ScrollToShow, but the neighbouring rows must fit too. Item 20 is in row 4, so row
    /// 5 has to end in view: 6 * 140 - 600 = 240.
    /// </summary>
    [Theory]
    [InlineData(0, 444, 0f, 0f)]
    [InlineData(10, 444, 0f, 0f)]        // row 2 and the row under it end at 560, in view
    [InlineData(15, 444, 0f, 100f)]      // row 3: its next row ends at 700
    [InlineData(20, 444, 0f, 240f)]
    [InlineData(443, 444, 0f, 11860f)]   // the last row has no row below it
    [InlineData(40, 444, 700f, 800f)]    // row 8 from row 5: down to where row 9 ends
    [InlineData(10, 444, 700f, 140f)]    // row 2 from row 5: up to where row 1 starts
    [InlineData(6, 7, 0f, 0f)]
    public void TheListFollowsTheKeysWithARowEitherSide(int index, int owned, float scrolled, float expected)
    {
        Assert.Equal(expected, ItemGridLayout.ScrollToShowAround(index, owned, scrolled, 600f));
    }

    /// <summary>
    /// The cases form a chain where the first unmet step wins: bought0, then t0, then the female
    /// starters. Either t4 or female is enough to end the hints.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, PlayersCategories.HINT_MALE_STARTERS)]
    [InlineData(true, false, false, false, PlayersCategories.HINT_TOUR_TAB)]
    [InlineData(true, true, false, false, PlayersCategories.HINT_FEMALE_STARTERS)]
    [InlineData(true, true, false, true, PlayersCategories.HINT_NONE)]
    [InlineData(true, true, true, false, PlayersCategories.HINT_NONE)]
    public void OneHintPointsAtTheNextStep(bool bought0, bool t0, bool t4, bool female, int hint)
    {
        Assert.Equal(hint, PlayersCategories.HintFor(bought0, t0, t4, female));
    }

    /// <summary>
    /// At a default scale of 60, going from size 0 to 50 raises the scale from 54.15 to 66.15 and
    /// shrinks the head from 1.1875 to 0.9875. At size 25 the default scale comes back unchanged,
    /// and the head stays 1.09 whichever default is used; y still differs.
    /// </summary>
    [Theory]
    [InlineData(50f, 60f, 66.15f, 62.55f, 0.9875f)]
    [InlineData(0f, 60f, 54.15f, 18.55f, 1.1875f)]
    [InlineData(25f, 20f, 20f, -2.5f, 1.09f)]
    [InlineData(25f, 40f, 40f, 2f, 1.09f)]
    public void BiggerPlayersAreDrawnBiggerWithSmallerHeads(float size, float defaultScale, float scale, float y, float head)
    {
        var s = PanelScale.For(size, defaultScale);
        Assert.Equal(scale, s.Scale, 3);
        Assert.Equal(y, s.Y, 3);
        Assert.Equal(head, s.HeadScale, 3);
    }
}

/// <summary>Buying a player: the price and the player commit together, exactly once.</summary>
public class PlayerPurchaseTests
{
    /// <summary>
    /// Seeds the balances and clears the starter with -1, so a purchase can be seen to set it. The
    /// caller owns the returned host and must dispose it.
    /// </summary>
    static (HeadlessHost hh, Players p) Catalogue(int cash, int gold)
    {
        var hh = CareerFixture.Boot();
        hh.Store().SetInt("CASH", cash);
        hh.Store().SetInt("GOLD", gold);
        hh.Store().SetInt("PLAYER_STARTER", -1);
        return (hh, CareerFixture.Catalogue(hh));
    }

    [Fact]
    public void ACashPlayerIsPaidOnceAndBecomesTheStarter()
    {
        var (hh, p) = Catalogue(500, 6);
        using var _ = hh;
        var first = p.starters[0];
        Assert.Equal(PlayerBuyResult.Bought, PlayerDetailsRules.Buy(first));
        Assert.Equal(PlayerBuyResult.AlreadyOwned, PlayerDetailsRules.Buy(first));
        // 500 less the price of 299, taken once although Buy was called twice; the gold is
        // untouched.
        Assert.Equal(201, Currency.GetCurrentCash());
        Assert.Equal(6, Currency.GetCurrentGold());
        Assert.True(first.IsOwned());
        Assert.Equal(0, Players.GetActiveStarterNum(false));
    }

    /// <summary>
    /// The price is 35 gold, so 34 is refused with nothing taken, and 90 leaves 55.
    /// </summary>
    [Theory]
    [InlineData(34, PlayerBuyResult.NeedGold, 34, false)]
    [InlineData(35, PlayerBuyResult.Bought, 0, true)]
    [InlineData(90, PlayerBuyResult.Bought, 55, true)]
    public void AGoldPlayerNeedsTheWholePrice(int gold, PlayerBuyResult result, int goldLeft, bool owned)
    {
        var (hh, p) = Catalogue(0, gold);
        using var _ = hh;
        Assert.Equal(result, PlayerDetailsRules.Buy(p.starters[1]));
        Assert.Equal(goldLeft, Currency.GetCurrentGold());
        Assert.Equal(owned, p.starters[1].IsOwned());
    }

    [Fact]
    public void ShortOfCashTheExchangeBuysTheMissingCashAndThePlayerInOneCommit()
    {
        var (hh, p) = Catalogue(30000, 40);
        using var _ = hh;
        var sabre = p.starters[2];   // 36000 cash
        Assert.Equal(PlayerBuyResult.NeedCash, PlayerDetailsRules.Buy(sabre));
        // The quote covers just the shortfall: 36000 - 30000 = 6000 cash, for 15 gold.
        Assert.Equal((6000, 15), PlayerDetailsRules.ExchangeQuote(sabre));
        Assert.Equal(PlayerBuyResult.Bought, PlayerDetailsRules.ExchangeAndBuy(sabre));
        Assert.Equal(PlayerBuyResult.AlreadyOwned, PlayerDetailsRules.ExchangeAndBuy(sabre));
        Assert.Equal(0, Currency.GetCurrentCash());
        Assert.Equal(25, Currency.GetCurrentGold());
        // The exchanged cash is also recorded under its own key, though it is spent at once and
        // the balance ends at 0.
        Assert.Equal(6000, hh.Store().GetInt("CASH_REV_gold_for_player"));
        Assert.True(sabre.IsOwned());
    }

    [Fact]
    public void AnExchangeWithTooLittleGoldChangesNothing()
    {
        // One gold short of the quoted 15.
        var (hh, p) = Catalogue(30000, 14);
        using var _ = hh;
        // Comparing whole snapshots also catches a half-done exchange, such as cash added without
        // the player.
        var before = hh.Snapshot();
        Assert.Equal(PlayerBuyResult.NeedGold, PlayerDetailsRules.ExchangeAndBuy(p.starters[2]));
        Assert.Equal(before, hh.Snapshot());
    }
}

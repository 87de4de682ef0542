/*
 * Pins the catalogue that CustomItems builds: 864 rows in five kinds, with their gold values,
 * colours and overlays. Boot creates a game, lets the test seed the store and then has Ensure
 * build the list, so ownership and equipped items come from what was saved. Claim and SetToActive
 * write keys made from an item's kind and number, which is why the numbers are checked so closely.
 */
using Dunkforge.Engine;
using Dunkforge.Game;

namespace Dunkforge.Game.Tests.Art;

public class CatalogueTests
{
    /// <summary>
    /// The seed runs before Ensure, so the catalogue is built from a store that already holds the
    /// test's keys.
    /// </summary>
    static (HeadlessHost h, CustomItems items) Boot(Action<ISavedStore>? seed = null)
    {
        var h = TestGame.Create();
        seed?.Invoke(h.Host.Store);
        var items = CustomItems.Ensure(h.Host);
        return (h, items);
    }

    [Theory]
    [InlineData(0, 77, 3, 10, 47, 17)]
    [InlineData(1, 444, 3, 54, 333, 54)]
    [InlineData(2, 38, 2, 22, 9, 5)]
    [InlineData(3, 41, 2, 27, 7, 5)]
    [InlineData(4, 264, 2, 194, 50, 18)]
    public void CountsPerKindAndTier(int type, int rows, int t0, int t5, int t10, int t15)
    {
        var (_, items) = Boot();
        var list = items.GetItems(type);
        Assert.Equal(rows, list.Count);
        // The four tier counts add up to the row count, as in 3 + 10 + 47 + 17 = 77, so no item
        // can have another gold value.
        Assert.Equal(new[] { t0, t5, t10, t15 }, new[] { 0, 5, 10, 15 }.Select(g => list.Count(i => i.goldValue == g)));
        // An item's num is its position in its kind's list, which is what lets GetItems(type)[num]
        // find it.
        Assert.Equal(Enumerable.Range(0, rows), list.Select(i => i.num));
        Assert.All(list, i => Assert.InRange(i.color, 0, 169));
        Assert.Equal(864, items.allCustomItems.Count);
    }

    // Rows pinned because saved ownership keys name them: a row that moved would hand a player's item to another.
    [Theory]
    [InlineData(0, 0, 0, 13, 0, 13)]
    [InlineData(0, 76, 10, 4, 0, 13)]
    [InlineData(0, 38, 15, 95, 0, 97)]
    [InlineData(1, 0, 0, 0, 0, 11)]
    [InlineData(1, 1, 0, 12, 0, 11)]
    [InlineData(1, 5, 5, 126, 0, 1)]
    [InlineData(1, 11, 10, 22, 6, 23)]
    [InlineData(1, 443, 10, 169, 16, 168)]
    [InlineData(2, 19, 15, 50, 0, 0)]
    [InlineData(3, 36, 15, 158, 0, 0)]
    [InlineData(4, 0, 0, 16, 0, 4)]
    [InlineData(4, 3, 15, 0, 0, 12)]
    [InlineData(4, 5, 5, 18, 0, 4)]
    [InlineData(4, 263, 5, 169, 0, 166)]
    public void ListedRows(int type, int num, int gold, int color, int sprite, int overlay)
    {
        var (_, items) = Boot();
        var i = items.GetItems(type)[num];
        Assert.Equal((gold, color, sprite, overlay), (i.goldValue, i.color, i.overlaySprite, i.overlayColor));
    }

    [Fact]
    public void JerseyAndShoeRulesHold()
    {
        var (_, items) = Boot();
        // Groups colours from 20 up in fives: 20 to 24 give 0, 25 to 29 give 1. Colours below 20
        // give -1, and the counts leave them out so that two of them do not pass as a matching
        // pair.
        static int Fam(int c) => c < 20 ? -1 : (c - 20) / 5;
        var j = items.GetItems(CustomItems.JERSEY);
        Assert.Equal(424, j.Count(i => Fam(i.color) >= 0 && Fam(i.color) == Fam(i.overlayColor)));
        Assert.All(j, i => Assert.InRange(i.overlaySprite, 0, 23));
        Assert.All(j.Where(i => i.goldValue <= 5), i => Assert.InRange(i.overlaySprite, 0, 2));
        // 14 + 18 + 22 = 54, the whole 5-gold tier of jerseys.
        Assert.Equal(new[] { 14, 18, 22 }, new[] { 0, 1, 2 }.Select(g => j.Count(i => i.goldValue == 5 && i.overlaySprite == g)));
        // Range takes a start and a count, so this covers overlay sprites 3 to 23.
        Assert.All(Enumerable.Range(3, 21), g => Assert.InRange(j.Count(i => i.goldValue == 10 && i.overlaySprite == g), 9, 20));
        var s = items.GetItems(CustomItems.SHOES);
        Assert.Equal(250, s.Count(i => Fam(i.color) >= 0 && Fam(i.color) == Fam(i.overlayColor)));
    }

    [Fact]
    public void FreshStoreOwnsTheTwelveStartersWithItemZeroEquipped()
    {
        var (_, items) = Boot();
        // Twelve is the sum of the 0-gold tiers: 3 + 3 + 2 + 2 + 2.
        Assert.Equal(12, items.allCustomItems.Count(i => i.owned));
        Assert.All(items.allCustomItems.Where(i => i.owned), i => Assert.Equal(0, i.goldValue));
        for (int k = 0; k < 5; k++) Assert.Equal(0, items.GetActiveItem(k)!.num);
        Assert.Equal(new[] { 0, 1, 2 }, items.GetOwnedItems(CustomItems.BALL).Select(i => i.num));
    }

    [Fact]
    public void ClaimWritesItsKeyAndMarksNew()
    {
        var (h, items) = Boot();
        items.GetItems(CustomItems.JERSEY)[57].Claim();
        Assert.Equal(1, h.Host.Store.GetInt("CUSTOM_ITEM_OWNED_1_57"));
        Assert.Equal(1, h.Host.Store.GetInt("NEW_CUSTOM_ITEM"));
        // Builds the items again from the store, so the ownership checked next comes from the
        // saved key and not from the object that was claimed.
        items.InstantiateCustomItems();
        Assert.True(items.GetItems(CustomItems.JERSEY)[57].owned);
        Assert.Equal(new[] { 0, 1, 2, 57 }, items.GetOwnedItems(CustomItems.JERSEY).Select(i => i.num));
    }

    [Fact]
    public void OnlyAOneMakesAnItemOwned()
    {
        // Jersey 9 holds a 2 and stays unowned. Jersey 0 is a starter already, so its stored 1
        // does not raise the total above 12.
        var (_, items) = Boot(s => { s.SetInt("CUSTOM_ITEM_OWNED_1_9", 2); s.SetInt("CUSTOM_ITEM_OWNED_1_0", 1); });
        Assert.False(items.GetItems(CustomItems.JERSEY)[9].owned);
        Assert.Equal(12, items.allCustomItems.Count(i => i.owned));
    }

    [Theory]
    [InlineData(4, 264, 0)]
    [InlineData(4, 100, 100)]
    [InlineData(4, -3, 0)]
    [InlineData(1, 443, 443)]
    [InlineData(0, 77, 0)]
    public void ActiveItemOutsideItsListFallsBackToItemZero(int type, int saved, int expected)
    {
        // Numbers count from 0, so 264 is one past the end of kind 4 and falls back, as -3 does,
        // while 443 is the last jersey and is kept.
        var (_, items) = Boot(s => s.SetInt("CUSTOM_ITEM_" + type + "_ACTIVE", saved));
        Assert.Equal(expected, items.GetActiveItem(type)!.num);
    }

    [Fact]
    public void NoKindGivesNothing()
    {
        var (_, items) = Boot();
        Assert.Empty(items.GetItems(7));
        Assert.Null(items.GetActiveItem(-1));
        // An item of an unknown kind still joins the full list, the 865th there, and gets number
        // 0.
        items.AddItem(9, 5, 1, 0, 0);
        Assert.Equal(0, items.allCustomItems[^1].num);
        Assert.Equal(865, items.allCustomItems.Count);
    }

    [Fact]
    public void SetToActiveEquips()
    {
        var (h, items) = Boot();
        items.GetItems(CustomItems.SHOES)[7].SetToActive();
        Assert.Equal(7, h.Host.Store.GetInt("CUSTOM_ITEM_4_ACTIVE"));
        Assert.Equal(7, items.GetActiveItem(CustomItems.SHOES)!.num);
    }

    [Fact]
    public void HolidayItemShowsOnlyDuringItsHoliday()
    {
        var h = TestGame.Create();
        // Stored before the components are added: no frame is stepped, so each item must settle
        // its visibility as it is added.
        h.Host.Store.SetInt("CURRENT_HOLIDAY", 3);
        var a = h.Host.CreateObject("Tree"); a.AddComponent<HolidayItem>(x => x.type = HolidayType.Christmas);
        var b = h.Host.CreateObject("Pumpkin"); b.AddComponent<HolidayItem>(x => x.type = HolidayType.Halloween);
        Assert.True(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
    }
}

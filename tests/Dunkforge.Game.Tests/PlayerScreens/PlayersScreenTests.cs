/*
 * Runs the players tab, the starters screen, the customise box and the currency exchange through a
 * headless host. Each test seeds the store, builds the menu, opens a screen by tapping or by keys,
 * and then compares the screen's objects with what was saved. The small helpers let frames pass
 * after each action, because the screens react during frames. Much of the selection lives in
 * statics such as TabChanger and SessionVars, so those are read only after the menu has been
 * built. Purchases are tried twice to show that a late press charges nothing.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.PlayerScreens;

/// <summary>The players tab, the players screen and the customise box, driven as a player drives them.</summary>
public class PlayersScreenTests
{
    static HeadlessHost Menu(Action<ISavedStore>? setup = null) => TestGame.InMenu(setup);

    /// <summary>
    /// The starters buttons are reached through the players tab, so that tab is tapped first. Both
    /// taps are asserted, so a missing button fails here and not later in the test.
    /// </summary>
    static void OpenStarters(HeadlessHost hh, bool female = false)
    {
        Assert.True(hh.Tap("PlayersTabButton"));
        hh.Frames(1);
        Assert.True(hh.Tap(female ? "WomenStartersButton" : "MenStartersButton"));
        hh.Frames(1);
    }

    /// <summary>
    /// Throws with the type's name, so a failed lookup says which component was missing.
    /// </summary>
    static T Get<T>(HeadlessHost hh) where T : Component => hh.Host.FindComponent<T>() ?? throw new InvalidOperationException(typeof(T).Name);

    /// <summary>
    /// Looked up by object name because the team card carries a PlayerDetails component too, and a
    /// search by type could return that one.
    /// </summary>
    static PlayerDetails ScreenDetails(HeadlessHost hh) => hh.Host.FindIncludingInactive("PlayerDetails")!.GetComponent<PlayerDetails>()!;

    [Fact]
    public void ANewUserSignsTheFirstStarterOnceAndIsAskedToDressHim()
    {
        // A starter number of -1 stands for nobody signed yet, and the cash covers the first
        // starter's price.
        using var hh = Menu(s => { s.SetInt("PLAYER_STARTER", -1); s.SetInt("CASH", 500); s.SetInt("GOLD", 6); });
        Assert.True(hh.Tap("PlayersTabButton"));
        hh.Frames(1);
        Assert.NotNull(hh.FindTapTarget("SignStarterButton"));
        Assert.True(hh.Tap("MenStartersButton"));
        hh.Frames(1);
        var screen = Get<PlayersScreen>(hh);
        Assert.Equal(0, screen.selectedNum);
        Assert.True(hh.Host.Find("HintBuy")!.ActiveSelf);
        Assert.True(hh.Tap("BuyCashButton"));
        hh.Frames(1);
        // The first starter costs 299, so 500 leaves 201.
        Assert.Equal(201, Currency.GetCurrentCash());
        Assert.Equal(0, Players.GetActiveStarterNum(false));
        Assert.False(hh.Host.FindIncludingInactive("CustomizeBox")!.ActiveSelf);
        // A second press of the same control (or a late tap) charges nothing.
        Assert.False(ScreenDetails(hh).BuyPlayer());
        Assert.Equal(201, Currency.GetCurrentCash());
        // The box is still closed right after the purchase and opens by itself a moment later,
        // hence the wait before looking again.
        hh.Wait(0.3);
        var box = hh.Host.FindIncludingInactive("CustomizeBox")!.GetComponent<CustomizeBox>()!;
        Assert.True(box.Object.ActiveSelf);
        Assert.Equal("CUSTOMIZE YOUR NEW PLAYER", box.heading!.Term);
        Assert.True(hh.Host.FindIncludingInactive("HintCustomize")!.ActiveSelf);
    }

    [Fact]
    public void ShortOfCashTheExchangeDialogOffersGoldAndBuysOnce()
    {
        using var hh = Menu(s => { s.SetInt("CASH", 30000); s.SetInt("GOLD", 40); });
        OpenStarters(hh);
        Assert.True(hh.Tap("PlayerTab2"));
        hh.Frames(1);
        Assert.True(hh.Tap("BuyCashButton"));
        hh.Frames(1);
        var ex = Get<CurrencyExchangeBox>(hh);
        // The player costs 36,000 and the wallet holds 30,000, so the dialog offers the missing
        // 6,000 for 15 gold.
        Assert.Equal("6,000", ex.cashAmount!.Text);
        Assert.Equal("15", ex.goldAmount!.Text);
        // Showing the offer must take nothing; the wallet changes only when the exchange is
        // confirmed.
        Assert.Equal(30000, Currency.GetCurrentCash());
        Assert.True(hh.Tap("ExchangeButton"));
        hh.Frames(1);
        // Called directly because the dialog has already closed and its button can no longer be
        // tapped.
        ex.ExchangeOnClick();   // a late second tap
        hh.Frames(1);
        Assert.Equal(0, Currency.GetCurrentCash());
        // 40 less a single payment of 15. A second charge would have left 10.
        Assert.Equal(25, Currency.GetCurrentGold());
        Assert.Equal(1, hh.Host.Store.GetInt("PLAYER_OWNED_2"));
        Assert.False(ex.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheUpgradeControlWaitsForTheFirstWin(int wins, bool shown)
    {
        using var hh = Menu(s => { s.SetInt("NUM_WINS", wins); s.SetInt("PLAYER_OWNED_0", 1); });
        OpenStarters(hh);
        var d = ScreenDetails(hh);
        // Only the upgrade control depends on the win; the customise button and the active label
        // show for an owned starter in both cases.
        Assert.Equal(shown, d.upgradeButton!.ActiveSelf);
        Assert.True(d.customizeButton!.ActiveSelf);
        Assert.True(d.activeLabel!.ActiveSelf);
    }

    [Theory]
    [InlineData("Hawks", "Hawks")]
    [InlineData("", TeamDetails.DEFAULT_TEAM_NAME)]
    public void ShowingTheTeamCardKeepsTheTeamsName(string stored, string shown)
    {
        using var hh = Menu(s => s.SetString("TEAM_NAME", stored));
        Assert.True(hh.Tap("PlayersTabButton"));
        hh.Frames(2);
        // An empty stored name is replaced by the default and written back, so the store and the
        // field must agree; a name already there passes through unchanged.
        Assert.Equal(shown, hh.Host.Store.GetString("TEAM_NAME"));
        Assert.Equal(shown, hh.Host.Find("TeamNameField")!.GetComponent<InputField>()!.Text);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(2, true)]
    public void TheWomensTabWaitsForAWomensStarter(int femaleStarter, bool enabled)
    {
        using var hh = Menu(s => s.SetInt("PLAYER_STARTER_FEMALE", femaleStarter));
        Assert.True(hh.Tap("PlayersTabButton"));
        hh.Frames(1);
        var tab = hh.Host.Find("WomenTab")!;
        Assert.Equal(enabled, tab.GetComponent<UIButton>()!.Interactable);
        // Goes through the button and then straight to the handler, so the handler itself has to
        // refuse when there is no women's starter, not just the disabled button.
        tab.GetComponent<UIButton>()!.Click();
        tab.GetComponent<PlayerGenderTab>()!.OnClick();
        hh.Frames(1);
        var card = hh.Host.Find("TeamPlayerDetails")!.GetComponent<PlayerDetails>()!;
        Assert.Equal(enabled, card.showingFemales);
        Assert.Equal(enabled, card.player!.isFemale);
        if (enabled) Assert.Equal(2, card.player.num);
        // Once its card is showing, the tab object is hidden; a refused click leaves it in place.
        Assert.Equal(!enabled, tab.ActiveSelf);
    }

    /// <summary>
    /// This helper's name hides the Key enum in expressions within the class, which is why the
    /// calls spell out Dunkforge.Engine.Key.
    /// </summary>
    static void Key(HeadlessHost hh, Key k)
    {
        hh.Host.Input.TapKey(k);
        hh.Frames(2);
    }

    static UIButton Button(HeadlessHost hh, string name) => hh.Host.Find(name)!.GetComponent<UIButton>()!;

    [Fact]
    public void ArrowsMoveTheSelectionEnterActsEscapeGoesBack()
    {
        using var hh = Menu(s => s.SetInt("PLAYER_OWNED_0", 1));
        OpenStarters(hh);
        var screen = Get<PlayersScreen>(hh);
        hh.Host.Ui.Focus(Button(hh, "PlayerTab0"));
        Key(hh, Dunkforge.Engine.Key.Right);
        Key(hh, Dunkforge.Engine.Key.Down);
        // From tab 0, right leads to tab 1 and down to tab 3, as in a grid two tabs wide.
        Assert.Same(Button(hh, "PlayerTab3"), hh.Host.Ui.FocusedButton);
        Key(hh, Dunkforge.Engine.Key.Enter);
        // Moving the ring selects nothing; it is Enter that changes the selected player, on the
        // screen and in the session.
        Assert.Equal(3, screen.selectedNum);
        Assert.Equal(3, SessionVars.instance!.selectedStarterNum);
        Key(hh, Dunkforge.Engine.Key.Escape);
        // -1 means that no screen is open over the tabs, so Escape has closed the starters screen
        // and left its tab showing.
        Assert.Equal(-1, TabChanger.currentScreenNum);
        Assert.Equal(TabChanger.TAB_PLAYERS, TabChanger.currentTabNum);
        // Opened with the keys, the screen starts the focus on the selected player.
        hh.Host.Ui.Focus(Button(hh, "MenStartersButton"));
        Key(hh, Dunkforge.Engine.Key.Enter);
        Assert.Equal("PlayerTab3", hh.Host.Ui.FocusedButton?.Object.Name);
    }

    [Fact]
    public void TheCustomiseBoxTakesTheKeysAndEscapeWhileItShows()
    {
        using var hh = Menu(s => s.SetInt("PLAYER_OWNED_0", 1));
        var box = OpenBox(hh, CustomItems.JERSEY);
        hh.Host.Ui.Focus(Button(hh, "KindTab1"));
        // The arrow must move between the box's own tabs, though the players screen beneath also
        // answers to the arrows.
        Key(hh, Dunkforge.Engine.Key.Right);
        Key(hh, Dunkforge.Engine.Key.Enter);
        Assert.Equal(CustomItems.ARM_BAND, box.shownTab);
        // The players screen below keeps its selection: the keys stayed in the box.
        Assert.Equal(0, Get<PlayersScreen>(hh).selectedNum);
        Key(hh, Dunkforge.Engine.Key.Escape);
        Assert.False(box.Object.ActiveSelf);
        Assert.Equal((int)screenEnum.Players, TabChanger.currentScreenNum);
    }

    [Fact]
    public void ADealsStarterLeadsToItsDealAndBackToTheStarters()
    {
        using var hh = Menu(s => s.SetInt("PLAYER_OWNED_0", 1));
        OpenStarters(hh);
        Assert.True(hh.Tap("PlayerTab3"));
        hh.Frames(1);
        Assert.True(hh.Tap("ViewDealButton"));
        hh.Frames(1);
        Assert.Equal(TabChanger.TAB_DEALS, TabChanger.currentTabNum);
        // The deals tab counts its sub-sections so that a player's deal sits at its deal number
        // plus 3.
        Assert.Equal(3 + DealPack.DealNumOfPlayer(3), TabChanger.subSection);
        // The way back is recorded when the deal is opened. Escape uses it to return to the
        // starters instead of staying among the tabs.
        Assert.Equal((int)backAction.StartingPlayers, TabChanger.currentBackAction);
        Key(hh, Dunkforge.Engine.Key.Escape);
        Assert.Equal((int)screenEnum.Players, TabChanger.currentScreenNum);
        // Both flags must be off, or the screen would come back showing backups or women in place
        // of the men's starters.
        Assert.False(SessionVars.instance!.showingBackups || SessionVars.instance.showingFemales);
        Assert.Equal(3, Get<PlayersScreen>(hh).selectedNum);
    }

    /// <summary>
    /// Queues the whole text and then runs one frame, so the focused field receives all the
    /// characters together. The field must have the focus beforehand.
    /// </summary>
    static void Type(HeadlessHost hh, string text)
    {
        foreach (var c in text) hh.Host.Input.AddTyped(c);
        hh.Frames(1);
    }

    [Fact]
    public void NamesAreTypedThroughTheirRenameControlsAndKept()
    {
        using var hh = Menu(s => s.SetInt("PLAYER_OWNED_0", 1));
        Assert.True(hh.Tap("PlayersTabButton"));
        hh.Frames(1);
        hh.Host.Ui.Focus(Button(hh, "RenameTeamButton"));
        Key(hh, Dunkforge.Engine.Key.Enter);
        var team = hh.Host.Find("TeamNameField")!.GetComponent<InputField>()!;
        Assert.True(team.IsFocused);
        // Five presses must clear the whole old name, or the typed one would be added to what is
        // left. A longer starting name would need more of them.
        for (int i = 0; i < 5; i++) Key(hh, Dunkforge.Engine.Key.Backspace);
        Type(hh, "Comets");
        Key(hh, Dunkforge.Engine.Key.Enter);
        Assert.Equal("Comets", hh.Host.Store.GetString("TEAM_NAME"));
        // The store keeps the name as typed, while the top bar shows it in capitals.
        Assert.Equal("COMETS", TopNavBar.HT!.teamNameText!.Text);

        OpenStarters(hh);
        hh.Host.Ui.Focus(Button(hh, "RenamePlayerButton"));
        Key(hh, Dunkforge.Engine.Key.Enter);
        var field = ScreenDetails(hh).fullNameInputField!;
        Assert.True(field.IsFocused);
        for (int i = 0; i < 5; i++) Key(hh, Dunkforge.Engine.Key.Backspace);
        Type(hh, "Ace");
        Key(hh, Dunkforge.Engine.Key.Enter);
        var p = Get<PlayersScreen>(hh).playerDetails!.player!;
        Assert.Equal("Ace", hh.Host.Store.GetString(p.fullNameKey));
        // The tab in the list must pick up the new name as well, not only the details where it was
        // typed.
        Assert.Equal("Ace", hh.Host.Find("PlayerTab0")!.FindChild("Name")!.GetComponent<UIText>()!.Text);
        // Showing the team card again keeps the typed team name.
        Key(hh, Dunkforge.Engine.Key.Escape);
        Assert.Equal("Comets", hh.Host.Store.GetString("TEAM_NAME"));
    }

    /// <summary>
    /// Opens the box for the starter that the screen has selected and then switches to the given
    /// tab. The frame between the two lets the box come up before it is searched for.
    /// </summary>
    static CustomizeBox OpenBox(HeadlessHost hh, int tab)
    {
        OpenStarters(hh);
        ScreenDetails(hh).ShowCustomizeBoxForThisPlayer(false);
        hh.Frames(1);
        var box = hh.Host.Find("CustomizeBox")!.GetComponent<CustomizeBox>()!;
        box.ShowTab(tab);
        hh.Frames(1);
        return box;
    }

    [Fact]
    public void ColoursStepWrapShuffleWithTheDrawsAndSave()
    {
        using var hh = Menu(s => s.SetInt("PLAYER_OWNED_0", 1));
        OpenBox(hh, CustomizeBox.COLORS_TAB);
        var c = Get<PlayerVisualCustomizer>(hh);
        var cs = Get<CharacterSprites>(hh);
        int skins = cs.customSkinTones.Length, hairs = cs.customHairColors.Length, eyes = cs.customEyesColors.Length;
        // True steps backwards, so from tone 0 it wraps to the last one, and the forward step then
        // wraps to 0 again.
        c.NextSkinTone(true);
        Assert.Equal(skins - 1, c.skinToneNum);
        c.NextSkinTone(false);
        Assert.Equal(0, c.skinToneNum);
        // Fixes the random draws so the shuffle can be predicted. Skin takes 3, hair takes 4, and
        // brows and eyes both end on 9. Each draw is reduced by the palette's length, so a 9 in a
        // palette of 5 picks entry 4.
        hh.Draws(3, 4, 9);
        c.Randomize();
        // The shuffle runs over time, so the final colours can be read only once it has finished.
        hh.Wait(1.5);
        Assert.Equal((3 % skins, 4 % hairs, 9 % hairs, 9 % eyes), (c.skinToneNum, c.hairColorNum, c.browsColorNum, c.eyesColorNum));
        c.SaveChanges();
        var s = hh.Host.Store;
        Assert.Equal((3 % skins, 4 % hairs, 9 % hairs, 9 % eyes),
            (s.GetInt("PLAYER_COLOR_SKIN_0"), s.GetInt("PLAYER_COLOR_HAIR_0"), s.GetInt("PLAYER_COLOR_BROWS_0"), s.GetInt("PLAYER_COLOR_EYES_0")));
        // Reset puts the shown choice back to 0 but leaves the saved colours alone until the next
        // save.
        c.Reset();
        Assert.Equal((0, 0, 0, 0), (c.skinToneNum, c.hairColorNum, c.browsColorNum, c.eyesColorNum));
        Assert.Equal(3 % skins, s.GetInt("PLAYER_COLOR_SKIN_0"));
    }

    [Fact]
    public void EveryOwnedJerseyIsReachableThoughOnlyTheVisibleTilesExist()
    {
        using var hh = Menu(s =>
        {
            // Marks items 0 to 443 of kind 1 as owned, far more than fit in view at once.
            for (int i = 0; i < 444; i++) s.SetInt("CUSTOM_ITEM_OWNED_1_" + i, 1);
            s.SetInt("NEW_CUSTOM_ITEM", 1);
        });
        Get<CustomItems>(hh).InstantiateCustomItems();
        OpenBox(hh, CustomItems.JERSEY);
        var d = Get<CustomItemDisplay>(hh);
        Assert.Equal(444, d.owned.Count);
        // Only about a screenful of tiles may exist for the 444 items, so the tiles have to be
        // reused while the list scrolls.
        Assert.True(d.bagCards.Count < 60, $"{d.bagCards.Count} tiles");
        // Opening the box clears the mark for new items and records that the customise screen has
        // been shown.
        Assert.Equal(0, hh.Host.Store.GetInt("NEW_CUSTOM_ITEM"));
        Assert.Equal(1, hh.Host.Store.GetInt("SHOWED_CUSTOMIZE_SCREEN"));
        // The keys walk down the first column: the list follows, a row either side in view, to the last row.
        hh.Host.Ui.Focus(d.TileFor(0)!.Object.GetComponent<UIButton>());
        // Four tiles make a row, so 444 items fill 111 rows and the last one starts at 110 * 4 =
        // 440. The limit of 200 presses ends the loop if the selection gets stuck.
        for (int i = 0; i < 200 && d.selectedIndex < 440; i++) Key(hh, Dunkforge.Engine.Key.Down);
        Assert.Equal(440, d.selectedIndex);
        for (int i = 0; i < 3; i++) Key(hh, Dunkforge.Engine.Key.Right);
        Assert.Equal(443, d.selectedIndex);
        // A tile is found by its index in the list, and it must carry the item now at that index,
        // not the one it showed before scrolling.
        Assert.Same(d.owned[443], d.TileFor(443)!.customItem);
        Key(hh, Dunkforge.Engine.Key.Enter);
        // What is saved is the item's own number and not its place in the owned list.
        Assert.Equal(d.owned[443].num, hh.Host.Store.GetInt(CustomItem.ActiveKey(CustomItems.JERSEY)));
        // The wheel brings the top back, and its tiles show the first items again.
        d.scrollRect!.SetNormalizedPosition(0f, 0f);
        // The tiles are filled again during a frame, so one has to pass after the scroll position
        // is set.
        hh.Frames(1);
        Assert.Same(d.owned[0], d.TileFor(0)!.customItem);
    }
}

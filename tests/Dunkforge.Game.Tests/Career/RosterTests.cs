/*
 * Checks the player catalogue and what is built on it: stats, stars, prices, buying and selling,
 * timed upgrades, names, colours and the values handed to a match. Tests that need saved state
 * boot a headless host, write keys to its store, build the catalogue through CareerFixture and
 * then read back both the player and the raw keys. A player's saved keys end in its playerPrefNum,
 * which is the list's base (0, 1000, 2000 or 3000) plus its place in the list. Time comes from the
 * session's currentTimestamp, which the upgrade tests set by hand.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Career;

public class RosterTests
{
    /// <summary>
    /// The theories name a list by a short code because attribute arguments must be constants and
    /// cannot hold a Player. The code "fb" has no arm of its own and is served by the default one.
    /// </summary>
    static Player Get(Players p, string list, int num) => list switch
    {
        "ms" => p.starters[num],
        "mb" => p.backups[num],
        "fs" => p.startersFemale[num],
        _ => p.backupsFemale[num],
    };

    [Fact]
    public void CatalogueHasFourListsOfEight()
    {
        using var hh = CareerFixture.Boot();
        var p = CareerFixture.Catalogue(hh);
        Assert.Equal(new[] { 8, 8, 8, 8 }, new[] { p.starters.Count, p.backups.Count, p.startersFemale.Count, p.backupsFemale.Count });
        // The number is list base plus index, so backup 3 is 1000 + 3 and female starter 7 is 2000
        // + 7. Saved keys are built from it, so a changed base or a reordered list would attach
        // old saves to other players.
        Assert.Equal(1003, p.backups[3].playerPrefNum);
        Assert.Equal(2007, p.startersFemale[7].playerPrefNum);
        Assert.Equal(3000, p.backupsFemale[0].playerPrefNum);
        Assert.Same(p.backupsFemale[5], p.GetPlayerByPlayerPrefNum(3005));
        Assert.Same(p.backups[2], p.GetPlayerByPlayerPrefNum(1002));
        Assert.True(p.startersFemale[1].isFemale && !p.startersFemale[1].isBackup && !p.startersFemale[1].isP2);
    }

    [Theory]
    [InlineData("ms", 0, 54, 1.5f)]
    [InlineData("ms", 2, 79, 2f)]
    [InlineData("ms", 4, 125, 3.5f)]
    [InlineData("ms", 7, 215, 5.5f)]
    [InlineData("mb", 0, 42, 1f)]
    [InlineData("fs", 6, 180, 4f)]
    [InlineData("fb", 7, 198, 5f)]
    public void BaseTotalsAndStars(string list, int num, int total, float stars)
    {
        using var hh = CareerFixture.Boot();
        var pl = Get(CareerFixture.Catalogue(hh), list, num);
        Assert.Equal(total, pl.GetStatTotal());
        // The ceiling lies 40 above the base total in each row, for example 54 and 94 for the
        // first starter.
        Assert.Equal(total + 40, pl.GetStatMaxTotal());
        Assert.Equal(stars, pl.GetStarValue());
    }

    /// <summary>
    /// The expected stars do not climb evenly with the sum: 85 gives 2.5 but 100 gives 2, and 140
    /// and 180 both give 4. One division with rounding could not meet these rows.
    /// </summary>
    [Theory]
    [InlineData(85, 2.5f)]
    [InlineData(84, 2f)]
    [InlineData(100, 2f)]
    [InlineData(140, 4f)]
    [InlineData(180, 4f)]
    [InlineData(60, 2f)]
    [InlineData(62, 2f)]
    public void StarsFromTheBaseSum(int sum, float stars)
    {
        // Four stats of 10 make 40, so giving size the rest makes the total equal sum. For 85,
        // size is 45. No host is booted, so the star value has to come from the player's own
        // fields.
        var p = new Player { size = sum - 40, speed = 10, jump = 10, shooting = 10, defense = 10 };
        Assert.Equal(stars, p.GetStarValue());
    }

    /// <summary>
    /// A negative goldPrice is a price in cash and a positive one a price in gold: -36000 costs
    /// 36,000 cash, 35 costs 35 gold. The setting moves the XP requirement as well, with starter 2
    /// at 16500, 8250, 20625 and 0 under settings 0, 1, 2 and 7. Some name keys end in a space,
    /// which is part of the key and must match exactly.
    /// </summary>
    [Theory]
    [InlineData(2, "ms", 2, 20625, -36000, "军刀 ")]
    [InlineData(2, "ms", 1, 3125, 35, "大树 ")]
    [InlineData(2, "mb", 1, 1875, 29, "骑士 ")]
    [InlineData(0, "ms", 2, 16500, -36000, "军刀 ")]
    [InlineData(1, "ms", 2, 8250, -36000, "军刀 ")]
    [InlineData(1, "fb", 5, 10250, 89, "母鸡 ")]
    [InlineData(7, "ms", 2, 0, 49, "军刀 ")]
    [InlineData(3, "ms", 6, 7500, 399, "充电器 骑士 ")]
    [InlineData(-1, "fs", 0, 0, 2, "母鸡 ")]
    [InlineData(2, "fs", 0, 0, 9, "园丁 ")]
    [InlineData(5, "fb", 7, 10000, 700, "婆沙")]
    public void PricingSelectsThePriceList(int pricing, string list, int num, int reqXp, int price, string nameKey)
    {
        using var hh = CareerFixture.Boot();
        // Stored before the catalogue is built, so that the setting is in place whenever the
        // players take their prices.
        hh.Store().SetInt("PLAYER_PRICING", pricing);
        var pl = Get(CareerFixture.Catalogue(hh), list, num);
        Assert.Equal(reqXp, pl.reqXP);
        Assert.Equal(price, pl.goldPrice);
        Assert.Equal(nameKey, pl.fullNameKey);
        // With no rename saved, the displayed name is the key itself.
        Assert.Equal(nameKey, pl.fullName);
    }

    [Fact]
    public void TheFreeBackupIsOwnedUntilSold()
    {
        using var hh = CareerFixture.Boot();
        var b = CareerFixture.Catalogue(hh).backups[0];
        Assert.True(b.IsOwned());
        // Backup 0 is owned without ever being bought, so selling it has to be remembered. Buying
        // it again must leave PLAYER_SOLD_1000 at 0, or the player would still count as sold.
        b.Sell();
        Assert.False(b.IsOwned());
        b.Buy();
        Assert.True(b.IsOwned());
        Assert.Equal(0, hh.Store().GetInt("PLAYER_SOLD_1000"));
        Assert.Equal(0, Players.GetActiveBackupNum(false));

        var s = CareerFixture.Catalogue(hh).startersFemale[3];
        Assert.False(s.IsOwned());
        s.Buy();
        // Buying also makes the player the active one. The active number is the place in the list,
        // 3, while the ownership key uses the full number, 2003.
        Assert.Equal(3, Players.GetActiveStarterNum(true));
        Assert.Equal(1, hh.Store().GetInt("PLAYER_OWNED_2003"));
    }

    /// <summary>
    /// The reward uses the sign rule of the prices, so -199 pays cash and 350 pays gold. Where
    /// buying costs cash, the cap is its worth in gold: 299,400 at 400 cash to one gold is 748.5,
    /// cut to 748. Starter 2 costs 36,000 cash, or 90 gold at that rate, and its reward of 20 stays
    /// below the cap.
    /// </summary>
    [Theory]
    [InlineData(2, "ms", 7, 350)]    // 350 gold to buy, 999 listed
    [InlineData(2, "mb", 7, 249)]
    [InlineData(2, "fs", 7, 748)]    // 299,400 cash to buy is worth 748 gold
    [InlineData(2, "ms", 2, 20)]
    [InlineData(2, "mb", 0, -199)]   // the free backup sells for the 199 cash it costs again
    [InlineData(7, "fs", 0, 2)]
    [InlineData(7, "ms", 7, 999)]
    public void SellingNeverPaysMoreThanBuying(int pricing, string list, int num, int reward)
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("PLAYER_PRICING", pricing);
        Assert.Equal(reward, Get(CareerFixture.Catalogue(hh), list, num).GetSellReward());
    }

    [Fact]
    public void SellingPaysOnceAndOnlyAnOwnedPlayer()
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("PLAYER_PRICING", 2);
        hh.Store().SetInt("GOLD", 400);
        var p = CareerFixture.Catalogue(hh).starters[7];
        // Gold runs 400, then 50 after the 350 purchase, then 400 again after the sale. The
        // refused sales before and after must leave both ownership and balance alone, otherwise
        // repeated calls would create gold.
        Assert.False(p.SellForReward());
        Assert.True(p.PurchaseWithPrice());
        Assert.Equal(50, Currency.GetCurrentGold());
        Assert.True(p.SellForReward());
        Assert.Equal(400, Currency.GetCurrentGold());
        // The sale is also tallied under its own source key, apart from the balance.
        Assert.Equal(350, hh.Store().GetInt("GOLD_REV_sellPlayer"));
        Assert.False(p.SellForReward());
        Assert.Equal(400, Currency.GetCurrentGold());
    }

    [Fact]
    public void APurchaseWithoutTheMoneyChangesNothing()
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("PLAYER_PRICING", 2);
        hh.Store().SetInt("CASH", 35999);
        var p = CareerFixture.Catalogue(hh).starters[2];
        // Taken after the catalogue is built and the cash is set, so a difference can only come
        // from the purchase attempt. At 35,999 the player is one cash short; exactly 36,000 is
        // enough and leaves 0.
        var before = hh.Snapshot();
        Assert.False(p.PurchaseWithPrice());
        Assert.Equal(before, hh.Snapshot());
        hh.Store().SetInt("CASH", 36000);
        Assert.True(p.PurchaseWithPrice());
        Assert.Equal(0, Currency.GetCurrentCash());
        Assert.True(p.IsOwned());
        Assert.Equal(2, Players.GetActiveStarterNum(false));
    }

    /// <summary>
    /// Levels 0 to 5 add 0, 2, 3, 5, 7 and 10 to a base speed of 10. The steps are uneven, so the
    /// gain cannot be worked out as level times a constant.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 12)]
    [InlineData(2, 13)]
    [InlineData(3, 15)]
    [InlineData(4, 17)]
    [InlineData(5, 20)]
    public void UpgradeLevelsAddToTheStat(int level, int speed)
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("PLAYER_SPEED_0", level);
        hh.Store().SetInt("PLAYER_SIZE_0", 5);
        var p = CareerFixture.Catalogue(hh).starters[0];
        Assert.Equal(speed, p.GetStatByNum(Players.SPEED));
        Assert.Equal(6, p.GetStatByNum(Players.SIZE));
        Assert.Equal(20f, p.GetMaxStatByNum(Players.SPEED));
        // Numbers without a matching stat or upgrade key give 0 and an empty string instead of
        // throwing.
        Assert.Equal(0, p.GetStatByNum(7));
        Assert.Equal("", p.GetUpgradeKey(4));
    }

    /// <summary>
    /// The length is a base for the level plus an addition chosen by the setting. Levels 0 to 4
    /// have bases of 3, 58, 118, 238 and 298 seconds, and settings 0 to 5 add 0, 60, 300, 600, 1800
    /// and 3000. Setting 3 at level 2 is therefore 600 + 118 = 718. Level 5 comes to 3000 - 2 =
    /// 2998, and setting 6 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(0, 4, 298)]
    [InlineData(1, 0, 63)]
    [InlineData(2, 1, 358)]
    [InlineData(3, 2, 718)]
    [InlineData(4, 3, 2038)]
    [InlineData(5, 0, 3003)]
    [InlineData(5, 1, 3058)]
    [InlineData(5, 2, 3118)]
    [InlineData(5, 3, 3238)]
    [InlineData(5, 4, 3298)]
    [InlineData(5, 5, 2998)]
    [InlineData(6, 0, 3)]
    public void UpgradeLengthsWithAddedTime(int increase, int level, int seconds)
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("INCREASE_UPGRADE_TIME", increase);
        Assert.Equal(seconds, Players.GetUpgradeLength(level));
    }

    [Fact]
    public void ATimedUpgradeCompletesOnTheFirstReadAfterItsLength()
    {
        using var hh = CareerFixture.Boot();
        // Setting 5 makes the first upgrade last 3003 seconds, the length the timestamps below are
        // built around.
        hh.Store().SetInt("INCREASE_UPGRADE_TIME", 5);
        const int T = 1_800_000_000;
        var sv = CareerFixture.Session(hh, T);
        var p = CareerFixture.Catalogue(hh).backups[3];
        Assert.True(p.BuyStatUpgradeByNum(1, false, false));
        Assert.True(p.IsStatBeingUpgraded(1));
        Assert.Equal(T, hh.Store().GetInt("PLAYER_JUMP_1003_UPGRADE_TS"));

        // The elapsed time must exceed the length: at exactly 3003 seconds the level is still 0,
        // and one second later it is 1.
        sv.currentTimestamp = T + 3003;
        Assert.Equal(0, p.GetUpgradeLevelByNum(1));
        sv.currentTimestamp = T + 3004;
        // Reading the level is what completes the upgrade. The same call stores the new level and
        // sets the start time back to 0, so a later read does not add another level.
        Assert.Equal(1, p.GetUpgradeLevelByNum(1));
        Assert.Equal(0, hh.Store().GetInt("PLAYER_JUMP_1003_UPGRADE_TS"));
        Assert.Equal(1, hh.Store().GetInt("PLAYER_JUMP_1003"));

        // The second argument asks for an instant upgrade, which raises the level with no change
        // to the clock.
        Assert.True(p.BuyStatUpgradeByNum(1, true, false));
        Assert.Equal(2, p.GetUpgradeLevelByNum(1));
    }

    [Fact]
    public void NoTimedUpgradeStartsWithoutATrustedTime()
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("CASH", 1000);
        // The cash would cover the upgrade, so the refusals below can only come from the untrusted
        // time. A start time taken from such a clock could not be measured against later.
        CareerFixture.Session(hh, 0, trusted: false);
        var p = CareerFixture.Catalogue(hh).starters[0];
        var before = hh.Snapshot();
        Assert.False(p.CanStartTimedUpgrade());
        Assert.False(p.BuyStatUpgradeByNum(0, false, false));
        // The last argument is the price in cash. The refusal has to come before payment, which
        // the unchanged snapshot proves.
        Assert.False(p.PayForStatUpgrade(0, false, false, 0, 500));
        Assert.Equal(before, hh.Snapshot());

        // An instant upgrade needs no clock, and is paid and applied together.
        Assert.True(p.PayForStatUpgrade(0, true, false, 0, 500));
        Assert.Equal(500, Currency.GetCurrentCash());
        Assert.Equal(1, p.GetUpgradeLevelByNum(0));
    }

    [Fact]
    public void ATimedUpgradeIsPaidAndStartedTogether()
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("CASH", 400);
        CareerFixture.Session(hh, 1_800_000_000);
        var p = CareerFixture.Catalogue(hh).starters[0];
        // With 400 cash against a price of 500, no start time may be written, or the upgrade would
        // run unpaid. A price equal to the balance is accepted, and then payment and start time
        // appear together.
        Assert.False(p.PayForStatUpgrade(2, false, false, 0, 500));
        Assert.Equal(0, hh.Store().GetInt("PLAYER_SHOOTING_0_UPGRADE_TS"));
        Assert.True(p.PayForStatUpgrade(2, false, false, 0, 400));
        Assert.Equal(0, Currency.GetCurrentCash());
        Assert.Equal(1_800_000_000, hh.Store().GetInt("PLAYER_SHOOTING_0_UPGRADE_TS"));
    }

    [Fact]
    public void ADealStarterWritesTheKeyOfItsGender()
    {
        using var hh = CareerFixture.Boot();
        Players.RecieveStarterFromDeal(true, 3);
        Assert.Equal(1, hh.Store().GetInt("PLAYER_OWNED_2003"));
        // Female starter 3 belongs under 2003. Without the 2000 base the grant would land on key
        // 3, which is the male starter in the same place.
        Assert.False(hh.Store().HasKey("PLAYER_OWNED_3"));
        Assert.Equal(3, Players.GetActiveStarterNum(true));
        Assert.True(Players.IsStarterPurchased(true, 3));
        Assert.False(Players.IsStarterPurchased(false, 3));
        Assert.True(CareerFixture.Catalogue(hh).startersFemale[3].IsOwned());

        Players.RecieveStarterFromDeal(false, 5);
        Assert.Equal(1, hh.Store().GetInt("PLAYER_OWNED_5"));
        Assert.Equal(5, Players.GetActiveStarterNum(false));
    }

    /// <summary>
    /// An index outside 0 to 7 is replaced rather than rejected, and the substitute depends on
    /// gender: place 1 for men, place 0 for women. Backups follow the same rule, as with -3 and 8
    /// below. A valid index such as 4 passes through.
    /// </summary>
    [Fact]
    public void NoStarterChosenFallsBackToStarterOneOfTheMenOrZeroOfTheWomen()
    {
        using var hh = CareerFixture.Boot();
        var p = CareerFixture.Catalogue(hh);
        Assert.Same(p.starters[1], p.GetStarter(false, -1));
        Assert.Same(p.startersFemale[0], p.GetStarter(true, -1));
        Assert.Same(p.startersFemale[0], p.GetStarter(true, 8));
        Assert.Same(p.backupsFemale[0], p.GetBackup(true, -3));
        Assert.Same(p.backups[1], p.GetBackup(false, 8));
        Assert.Same(p.startersFemale[4], p.GetStarter(true, 4));
    }

    [Fact]
    public void PlayersSharingANameKeyShareARename()
    {
        using var hh = CareerFixture.Boot();
        // Name keys vary with the pricing setting, so it is fixed here to make these four women
        // share one key.
        hh.Store().SetInt("PLAYER_PRICING", 2);
        var p = CareerFixture.Catalogue(hh);
        p.startersFemale[1].SetName("小飞");
        Assert.True(Player.playerNamesMayHaveChanged);
        // The rename is saved under the name key, not the player number, and the other players
        // show it once the list is built again. Female starter 0 has another key and keeps her
        // name.
        p.InstantiatePlayers();
        Assert.Equal("小飞", p.startersFemale[2].fullName);
        Assert.Equal("小飞", p.backupsFemale[0].fullName);
        Assert.Equal("小飞", p.backupsFemale[6].fullName);
        Assert.Equal("园丁 ", p.startersFemale[0].fullName);
        // An empty name undoes the rename, so the players fall back to their key.
        p.startersFemale[1].SetName("");
        p.InstantiatePlayers();
        Assert.Equal("封隔器 ", p.startersFemale[2].fullName);
    }

    /// <summary>
    /// Colours that reveal where they came from. A default colour carries the palette set in red,
    /// the part in green and the list index in blue, each divided by 10, while custom skin, hair
    /// and eye colours differ only in red, green and blue respectively. A wrong lookup therefore
    /// shows up as a wrong channel.
    /// </summary>
    sealed class TestPalettes : IPlayerPalettes
    {
        public IReadOnlyList<Rgba> CustomSkinTones { get; } = new[] { Rgba.Black, new Rgba(0.1f, 0, 0), new Rgba(0.2f, 0, 0) };
        public IReadOnlyList<Rgba> CustomHairColors { get; } = new[] { Rgba.Black, new Rgba(0, 0.1f, 0), new Rgba(0, 0.2f, 0) };
        public IReadOnlyList<Rgba> CustomEyeColors { get; } = new[] { Rgba.Black, new Rgba(0, 0, 0.1f) };
        public IReadOnlyList<Rgba> GetDefaultPalette(PlayerColorPart part, PlayerPaletteSet set) =>
            Enumerable.Range(0, 8).Select(i => new Rgba((int)set / 10f, (int)part / 10f, i / 10f)).ToArray();
    }

    [Fact]
    public void ColoursComeFromCustomIndexesOrTheDefaultPalette()
    {
        using var hh = CareerFixture.Boot();
        var pal = new TestPalettes();
        var p = CareerFixture.Catalogue(hh).backupsFemale[2];
        Assert.Equal(PlayerPaletteSet.BackupFemale, p.GetPaletteSet());
        Assert.Equal(p.GetDefaultSkinToneColor(pal), p.GetSkinToneColor(pal));
        // The arguments are the indexes for skin, hair, brows and eyes. The head takes the skin
        // colour, and the brows pick from the hair list with their own index, so hair 1 and brows
        // 2 give different greens.
        p.SaveCustomColors(2, 1, 2, 1);
        Assert.Equal(new Rgba(0.2f, 0, 0), p.GetSkinToneColor(pal));
        Assert.Equal(new Rgba(0.2f, 0, 0), p.GetHeadColor(pal));
        Assert.Equal(new Rgba(0, 0.1f, 0), p.GetHairColor(pal));
        Assert.Equal(new Rgba(0, 0.2f, 0), p.GetBrowsColor(pal));
        Assert.Equal(new Rgba(0, 0, 0.1f), p.GetEyesColor(pal));
        // As second player the saved choices are passed over and the default palette of that set
        // is used. The blue of 0.2 is the player's own place in the list, 2.
        p.isP2 = true;
        Assert.Equal(PlayerPaletteSet.SecondPlayerFemale, p.GetPaletteSet());
        Assert.Equal(new Rgba((int)PlayerPaletteSet.SecondPlayerFemale / 10f, (int)PlayerColorPart.Hair / 10f, 0.2f), p.GetHairColor(pal));
    }

    /// <summary>
    /// The scale runs from 0.95 at size 0 to 1.05 at size 50 and stays there above it. An even
    /// slope would be 0.002 a point and put 25.9 at 1.0018, so the expected 1.0 shows that the
    /// fraction of the stat is dropped.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.95f)]
    [InlineData(25f, 1.0f)]
    [InlineData(25.9f, 1.0f)]
    [InlineData(50f, 1.05f)]
    [InlineData(80f, 1.05f)]
    public void SizeScale(float size, float scale) => Assert.Equal(scale, GameRoster.GetScaleFromSizeStat(size), 5);

    [Fact]
    public void RosterHandsTheActivePairsValuesToTheMatch()
    {
        using var hh = CareerFixture.Boot();
        var sv = CareerFixture.Session(hh, 1_800_000_000);
        // The tournament's gender and the active starter are set before GameRoster is added,
        // because the pair is checked right after that with no frame in between. No backup was
        // chosen, so the bench gets female backup 0.
        sv.currentTournament = new Tournament { isFemale = true };
        Players.SetActiveStarterNum(true, 6);
        var o = hh.Host.CreateObject("Roster");
        o.AddComponent<Players>();
        var roster = o.AddComponent<GameRoster>();
        Assert.True(roster.female);
        Assert.Same(roster.players!.startersFemale[6], roster.starterPlayer);
        Assert.Same(roster.players.backupsFemale[0], roster.benchPlayer);
        Assert.Equal(45, roster.GetStat(Players.SPEED));
        // 55 shooting against 55: 0.5 → 75 degrees; chalk adds 0.25.
        Assert.Equal(75f, roster.GetCurrentShootingArch(55f), 4);
        sv.usingPowerups[1] = true;
        // The quarter added by chalk is worth 7.5 degrees, so a full step of 1 spans 30 degrees.
        Assert.Equal(82.5f, roster.GetCurrentShootingArch(55f), 4);
        Assert.Equal(0.15f + 0.85f * 45f / 90f, roster.GetCurrentDefendedMultiplier(45f), 4);
        Assert.Equal(1.15f, roster.GetEnergyRegenerationSpeed());

        // Using 2 would take a full player far below zero, but the level stops at 0.05. Adding 0.5
        // then counts from that floor and gives 0.55.
        roster.UsePlayerHydration(2f);
        Assert.Equal(0.05f, roster.GetPlayerHydration(0), 5);
        Assert.True(roster.IsLowOnHydration());
        Assert.True(roster.AddPlayerHydration(0, 0.5f));
        Assert.Equal(0.55f, roster.GetPlayerHydration(0), 5);
        Assert.False(roster.AddPlayerHydration(1, 0.5f));
        // An index beyond the pair reads as full instead of throwing.
        Assert.Equal(1f, roster.GetPlayerHydration(5));
    }

    [Fact]
    public void ALowPlayerGetsTheWarningAfterAPause()
    {
        using var hh = CareerFixture.Boot();
        CareerFixture.Session(hh, 1_800_000_000);
        var o = hh.Host.CreateObject("Roster");
        var warning = hh.Host.CreateObject("Warning");
        bool dehydrated = false;
        int gulps = 0;
        o.AddComponent<Players>();
        var roster = o.AddComponent<GameRoster>(r =>
        {
            r.hydrationWarning = warning;
            r.setTimeoutButtonDehydrated = d => dehydrated = d;
            r.playGulp = () => gulps++;
        });
        Assert.False(warning.ActiveSelf);
        roster.UsePlayerHydration(1f);
        // The low state is set at once, but the warning object appears only between 1 and 1.5
        // seconds later, together with a single gulp. Refilling hides it and resets the timeout
        // button immediately, with no wait.
        Assert.True(roster.showingLow);
        hh.Wait(1.0);
        Assert.False(warning.ActiveSelf);
        hh.Wait(0.5);
        Assert.True(warning.ActiveSelf);
        Assert.True(dehydrated);
        Assert.Equal(1, gulps);
        roster.AddPlayerHydration(0, 0.5f);
        Assert.False(warning.ActiveSelf);
        Assert.False(dehydrated);
    }
}

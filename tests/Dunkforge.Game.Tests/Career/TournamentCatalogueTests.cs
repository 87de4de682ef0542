/*
 * Checks the tournament catalogue: its fixed contents, the settings that override parts of it, and
 * the rules for visibility, prizes, entry requirements and waiting times. Progress is simulated by
 * writing completion counts and rounds straight to the store instead of playing. Some answers
 * follow the store on an existing list, such as visibility and requirements, while the prize test
 * builds the catalogue again to see its changes. Static lookups on Tournaments serve the most
 * recently built list.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Career;

public class TournamentCatalogueTests
{
    /// <summary>
    /// The stored value is the number of times the tournament was won, not a flag, which the
    /// championship count relies on.
    /// </summary>
    static void Complete(HeadlessHost hh, int num, int times = 1) => hh.Store().SetInt(Tournament.TOURNAMENT_COMPLETED_KEY + num, times);

    [Fact]
    public void TheCatalogueIsBuiltInOrder()
    {
        using var hh = CareerFixture.Boot();
        var list = CareerFixture.Tournaments(hh).GetTournaments();
        Assert.Equal(126, list.Count);
        // A tournament's number is also its place in the list, so entries cannot be inserted or
        // reordered without changing the numbers that saved progress is keyed by.
        Assert.All(list, t => Assert.Equal(list.IndexOf(t), t.num));
        Assert.All(list, t => Assert.Equal(7, t.opponentNames.Count));
        Assert.Equal(125, list.Count(t => t.type == tournamentTypeEnum.ThreeRound));
        // The live event is the last entry, after the 125 regular tournaments at 0 to 124.
        Assert.Equal(tournamentTypeEnum.LiveEvent, list[125].type);

        Assert.Equal("明尼苏达州", list[0].name);
        Assert.Equal(73, list[0].arena);
        // Leading spaces belong to some stored names and must not be trimmed.
        Assert.Equal(" 泰坦", list[70].name);
        Assert.True(list[70].isFemale);
        Assert.Equal("B、 A.T.S.公司。", list[17].opponentNames[0]);
        Assert.Equal(" 猫头鹰", list[22].opponentNames[3]);
        Assert.Equal(new[] { "掠夺者", "河豚", "幼兽", "斯巴顿", "游骑兵", "充电器", "发射器" }, list[124].opponentNames);
        Assert.Equal(("斯普林格", 122, 1400, 39), (list[124].name, list[124].prereq, list[124].cashPrize, list[124].arena));
        Assert.Equal(("冰河公园", 50, 3100, 77, true), (list[86].name, list[86].prereq, list[86].cashPrize, list[86].arena, list[86].isFemale));
        Assert.Equal(58, list.Count(t => t.isFemale && t.num < 125));
        Assert.Equal(154550, list.Sum(t => t.cashPrize));
        Assert.All(list, t => Assert.Equal(0, t.goldPrize));
        Assert.Equal("LIVE EVENT!", list[125].name);
        Assert.Equal(48, list[125].arena);
        Assert.Equal("DA DUNKERZ", list[125].opponentNames[4]);
    }

    /// <summary>
    /// A digest over the joined rows catches any altered character, space or order without listing
    /// them all. It cannot say which row differs, so compare the rows themselves on a mismatch, and
    /// compute a new digest when the data is changed on purpose. The live event is left out with
    /// Take(125), since its name and arena can come from settings.
    /// </summary>
    [Fact]
    public void EveryNameIsStoredExactly()
    {
        using var hh = CareerFixture.Boot();
        var rows = CareerFixture.Tournaments(hh).GetTournaments().Take(125)
            .Select(t => string.Join("|", new[] { t.name }.Concat(t.opponentNames)));
        var digest = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(string.Join("\n", rows)));
        Assert.Equal("4da4bffb5178c9578f1bb6ee9b7479055d32db1bdfa853deacd58187af4e7f21", Convert.ToHexStringLower(digest));

        // The second digest covers gender, prerequisite, cash prize and arena. It needs a store
        // without arena overrides, because ARENA_MINNESOTA would change row 0.
        var facts = CareerFixture.Tournaments(hh).GetTournaments().Take(125)
            .Select(t => $"{t.num}|{(t.isFemale ? 1 : 0)}|{t.prereq}|{t.cashPrize}|{t.arena}");
        var factDigest = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(string.Join("\n", facts)));
        Assert.Equal("f669560231b1948e8a0d5d6e205baf6dc06d0e829059a1d64b09fab86f3b2c0c", Convert.ToHexStringLower(factDigest));
    }

    [Fact]
    public void SettingsOverrideArenasAndTexts()
    {
        using var hh = CareerFixture.Boot();
        Assert.Equal((27, 25, 73, 48), (ArenaChooser.GetTutorialArena(), ArenaChooser.GetScrimmageArena(), ArenaChooser.GetMinnesotaArena(), ArenaChooser.GetLiveEventArena()));
        Assert.Equal("DUNKFORGE", ArenaChooser.GetSignText());
        hh.Store().SetInt("ARENA_MINNESOTA", 5);
        // A negative arena is ignored and the default 48 stays, while the 5 above is taken.
        hh.Store().SetInt("ARENA_LIVE", -3);
        hh.Store().SetString("LIVE_EVENT_NAME", "周末赛");
        // The verbatim string holds a backslash and an n as two characters, which GetSignText
        // turns into one line break.
        hh.Store().SetString("SIGN_TEXT", @"DUNK\nFORGE");
        var list = CareerFixture.Tournaments(hh).GetTournaments();
        Assert.Equal(5, list[0].arena);
        Assert.Equal(48, list[125].arena);
        Assert.Equal("周末赛", list[125].name);
        Assert.Equal("DUNK\nFORGE", ArenaChooser.GetSignText());
    }

    [Fact]
    public void CompletingATournamentRevealsTheNextOnes()
    {
        using var hh = CareerFixture.Boot();
        var t = CareerFixture.Tournaments(hh);
        // Asks again on each call, so each completion written between calls shows in the next
        // result.
        int[] Visible() => t.GetTournaments().Where(x => x.IsVisible()).Select(x => x.num).ToArray();
        Assert.Equal(new[] { 0 }, Visible());
        Complete(hh, 0);
        // Winning 0 opens 1 and 4; winning 1 then opens 2, 3 and the live event 125; winning 4
        // opens 5 and 13. Tournaments already won stay visible.
        Assert.Equal(new[] { 0, 1, 4 }, Visible());
        Complete(hh, 1);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 125 }, Visible());
        Complete(hh, 4);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 13, 125 }, Visible());
    }

    [Fact]
    public void PrizesDropAfterTheFirstWinAndTrophiesCount()
    {
        using var hh = CareerFixture.Boot();
        var first = CareerFixture.Tournaments(hh).GetTournaments();
        Assert.Equal((250, 800), (first[0].xpPrize, first[0].cashPrize));
        Assert.Equal(250, first[1].xpPrize);
        Assert.Equal(100, first[2].xpPrize);
        Assert.Equal(0, Tournaments.numChampionships);

        Complete(hh, 0);
        Complete(hh, 2, 3);
        Complete(hh, 125, 4);
        hh.Store().SetInt(Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 2, 3);
        // Built again after the store changes, since prizes, rounds and the static counts are read
        // from this new list. XP falls from 250 to 85 once a tournament is won, but cash stays at
        // 800 and the first-win amount remains readable.
        var t = CareerFixture.Tournaments(hh).GetTournaments();
        Assert.Equal((85, 800, 0, true), (t[0].xpPrize, t[0].cashPrize, t[0].goldPrize, t[0].completed));
        Assert.Equal(250, t[0].xpPrizeForFirstWin);
        Assert.Equal(85, t[2].xpPrize);
        Assert.Equal(3, t[2].currentRound);
        // With no round stored, a tournament stands at round 1.
        Assert.Equal(1, t[3].currentRound);
        // Championships add up the wins, 1 + 3 + 4 = 8, with the live event included.
        Assert.Equal(8, Tournaments.numChampionships);
        Assert.Equal(1, Tournaments.numTrophies);
    }

    /// <summary>
    /// GetReqAbility takes 0 for the starter and 1 for the backup. A result of 1 marks a tournament
    /// that asks for no particular ability.
    /// </summary>
    [Theory]
    [InlineData(1, 55, 38)]
    [InlineData(6, 62, 45)]
    [InlineData(8, 58, 49)]
    [InlineData(10, 69, 52)]
    [InlineData(11, 63, 54)]
    [InlineData(13, 60, 50)]
    [InlineData(14, 63, 46)]
    [InlineData(24, 79, 62)]
    [InlineData(0, 1, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(4, 1, 1)]
    [InlineData(12, 1, 1)]
    [InlineData(125, 1, 1)]
    public void EntryRequirements(int num, int starter, int backup)
    {
        using var hh = CareerFixture.Boot();
        var t = Tournaments.GetTournament(num);
        Assert.Equal(starter, t.GetReqAbility(0));
        Assert.Equal(backup, t.GetReqAbility(1));
    }

    [Fact]
    public void RequirementsLapse()
    {
        using var hh = CareerFixture.Boot();
        var list = CareerFixture.Tournaments(hh).GetTournaments();
        // A requirement drops to 1 after a win, as for 8, or once a later round has been reached,
        // as for 14. The list was built earlier, so both are looked up when asked.
        Complete(hh, 8);
        Assert.Equal(1, list[8].GetReqAbility(0));
        list[14].SetCurrentRound(2);
        Assert.Equal(1, list[14].GetReqAbility(1));
        hh.Store().SetInt("UPGRADE_REQ_OFF", 1);
        Assert.Equal(1, list[24].GetReqAbility(0));
        // UPGRADE_REQ_OFF lifts the requirement of 24 but not that of tournament 1, which still
        // asks for 55.
        Assert.Equal(55, list[1].GetReqAbility(0));
    }

    /// <summary>
    /// Waiting is separate from the ability requirement: 2 and 12 wait but ask only for ability 1,
    /// while 6 asks for 62 and 45 but has no wait. As an example of scale, 5227 seconds is 87
    /// minutes and 7 seconds.
    /// </summary>
    [Theory]
    [InlineData(2, 547)]
    [InlineData(5, 2647)]
    [InlineData(7, 3247)]
    [InlineData(9, 5227)]
    [InlineData(12, 8827)]
    [InlineData(18, 5227)]
    [InlineData(120, 5227)]
    [InlineData(6, 0)]
    [InlineData(15, 0)]
    [InlineData(0, 0)]
    [InlineData(125, 0)]
    public void FirstAttemptWaits(int num, int seconds)
    {
        using var hh = CareerFixture.Boot();
        Assert.Equal(seconds, Tournaments.GetTournament(num).GetSecondsToWait());
    }

    /// <summary>
    /// The event is for women when a female starter is active and the edition is even. With none
    /// chosen (-1), even edition 0 stays male. Negative editions count too: -3 % 2 is -1 in C#, so
    /// oddness has to be tested against 0, not 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(0, 0, true)]
    [InlineData(0, 2, true)]
    [InlineData(0, 1, false)]
    [InlineData(3, -4, true)]
    [InlineData(3, -3, false)]
    public void TheLiveEventAlternatesGender(int femaleStarter, int edition, bool female)
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("PLAYER_STARTER_FEMALE", femaleStarter);
        hh.Store().SetInt("LB_VERSION", edition);
        Assert.Equal(female, CareerFixture.Tournaments(hh).GetTournaments()[125].isFemale);
    }

    /// <summary>
    /// Numbers below 0 give the first tournament and those above 125 the last, so a lookup returns
    /// a tournament even for int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(125, 125)]
    [InlineData(126, 125)]
    [InlineData(int.MaxValue, 125)]
    public void LookupsOutsideTheListAreClamped(int asked, int got)
    {
        using var hh = CareerFixture.Boot();
        Assert.Equal(got, Tournaments.GetTournament(asked).num);
    }

    [Fact]
    public void StaticLookupsUseTheLatestBuild()
    {
        using var hh = CareerFixture.Boot();
        var built = CareerFixture.Tournaments(hh);
        // The same object is expected, not an equal copy, so a round set through the static lookup
        // is also seen by holders of the list.
        Assert.Same(built.GetTournaments()[9], Tournaments.GetTournament(9));
        Tournaments.SetCurrentTournamentNum(9);
        Assert.Equal(9, Tournaments.GetCurrentTournamentNum());
    }
}

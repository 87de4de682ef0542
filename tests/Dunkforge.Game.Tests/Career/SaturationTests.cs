using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Career;

/// <summary>Balances, counts and tallies at the ends of their range stop there instead of wrapping.</summary>
public class SaturationTests
{
    const int Max = int.MaxValue;

    /// <summary>(stored key, what adds to it) for every saved number the wallet, the supplies and the statistics add to.</summary>
    static readonly Dictionary<string, (string key, Action<int> add)> Adders = new()
    {
        ["cash"] = ("CASH", n => Currency.AddCash(n, "test")),
        ["gold"] = ("GOLD", n => Currency.AddGold(n, "test")),
        ["pegchutes"] = ("PEGCHUTES", n => Currency.AddPegchutes(n, "test")),
        ["xp"] = ("XP", n => Currency.AddXp(n)),
        ["grip"] = ("ITEM_1", n => Supplies.AddItem(Supplies.GRIP, n)),
        ["cash tally"] = ("CASH_REV_test", n => RevenueTracker.AddedCash(n, "test")),
        ["bags opened"] = ("DAILY_BAGS_OPENED", _ => RevenueTracker.OpenedDailyBag()),
        ["live events"] = ("NUM_LIVE_EVENTS", _ => Stats.PlayedLiveEvent()),
        ["wins"] = ("NUM_WINS", _ => Stats.SaveGame(true)),
        ["win streak"] = ("WIN_STREAK", _ => Stats.SaveGame(true)),
        ["losses"] = ("NUM_LOSSES", _ => Stats.SaveGame(false)),
        ["points"] = ("NUM_POINTS", n => { Stats.NewGame(); Stats.numPoints = n; Stats.SaveGame(false); }),
        ["seconds"] = ("NUM_SECONDS", n => { Stats.NewGame(); Stats.numSeconds = n; Stats.SaveGame(false); }),
    };

    public static TheoryData<string, int, int, int> Cases()
    {
        var d = new TheoryData<string, int, int, int>();
        foreach (var name in Adders.Keys)
        {
            d.Add(name, Max - 1, 5, Max);
            d.Add(name, Max, 1, Max);
            d.Add(name, 10, 1, 11); // ordinary sums are untouched
        }
        // A count that cannot be negative stops at 0; a wallet credit and a tally take amounts as given, and stop at the lower end.
        d.Add("cash", 100, -500, -400);
        d.Add("cash", int.MinValue + 1, -5, int.MinValue);
        d.Add("xp", 100, -500, 0);
        d.Add("grip", 3, -10, 0);
        d.Add("cash tally", int.MinValue + 1, -5, int.MinValue);
        return d;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void SumsStopAtTheEndsOfTheRange(string what, int start, int add, int expected)
    {
        using var hh = CareerFixture.Boot();
        var (key, adder) = Adders[what];
        hh.Store().SetInt(key, start);
        adder(add);
        Assert.Equal(expected, hh.Store().GetInt(key));
    }

    [Fact]
    public void AWalletAtTheLimitStillReadsSensibly()
    {
        using var hh = CareerFixture.Boot();
        hh.Store().SetInt("XP", Max);
        Currency.AddXp(1000);
        Assert.Equal(Max / Currency.XP_PER_LEVEL + 1, Currency.GetCurrentXpLevel());
        Assert.InRange(Currency.GetCurrentXpLevelProgress(), 0f, 1f);
        Currency.AddCash(Max, "test");
        Assert.Equal("2,147,483,647", Currency.FormatAmount(Currency.AddCash(Max, "test")));
    }
}

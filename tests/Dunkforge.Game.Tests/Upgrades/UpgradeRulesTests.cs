namespace Dunkforge.Game.Tests.Upgrades;

/// <summary>The upgrade amounts on their own: no game, no scene.</summary>
public class UpgradeRulesTests
{
    [Theory]
    // lowest level, multiplier, instant gold, cash timer (jump, shooting, defense), gold timer (speed)
    [InlineData(0, 1, 2, 650, 1)]
    [InlineData(1, 1, 2, 650, 1)]
    [InlineData(2, 1, 4, 1950, 3)]   // 3 × 1.5 = 4.5 rounds to the even 4
    [InlineData(3, 1, 6, 2600, 5)]
    [InlineData(4, 1, 8, 3250, 7)]   // 7.5 rounds to the even 8
    [InlineData(0, 3, 6, 1950, 5)]
    [InlineData(2, 3, 12, 5850, 11)]
    [InlineData(4, 3, 24, 9750, 23)]
    [InlineData(2, 0, 4, 1950, 3)]   // a multiplier below 1 counts as 1
    [InlineData(3, -4, 6, 2600, 5)]
    public void PricesFollowTheLowestLevelAndTheMultiplier(int lowest, int multiplier, int instant, int cash, int speedGold)
    {
        for (int type = 0; type < 4; type++)
        {
            var p = UpgradeRules.Prices(type, lowest, multiplier);
            Assert.Equal(instant, p.InstantGold);
            if (type == UpgradeRules.GOLD_TIMER_STAT) Assert.Equal((0, speedGold), (p.TimerCash, p.TimerGold));
            else Assert.Equal((cash, 0), (p.TimerCash, p.TimerGold));
        }
    }

    [Theory]
    // level, "INCREASE_UPGRADE_TIME", seconds
    [InlineData(0, 0, 3)]
    [InlineData(1, 0, 58)]
    [InlineData(2, 0, 118)]
    [InlineData(3, 0, 238)]
    [InlineData(4, 0, 298)]
    [InlineData(5, 0, -2)]
    [InlineData(-1, 0, -2)]
    [InlineData(1, 1, 118)]
    [InlineData(2, 2, 418)]
    [InlineData(3, 3, 838)]
    [InlineData(4, 4, 2098)]
    [InlineData(0, 5, 3003)]
    [InlineData(5, 5, 2998)]
    [InlineData(2, 6, 118)]          // unknown settings add nothing
    [InlineData(2, -1, 118)]
    public void TimedUpgradesTakeTheirLevelsTimePlusTheSetting(int level, int increase, int seconds)
    {
        Assert.Equal(seconds, UpgradeRules.UpgradeSeconds(level, increase));
    }
}

/*
 * Pins the countdown format: hours appear from 3600 seconds on, whole days drop out (86461 gives
 * 1:01), and negatives read 0:00.
 */
namespace Dunkforge.Game.Tests;

public class FernhollowUtilsTests
{
    [Theory]
    [InlineData(309, "5:09")]
    [InlineData(7, "0:07")]
    [InlineData(59, "0:59")]
    [InlineData(3600, "1:00:00")]
    [InlineData(3909, "1:05:09")]
    [InlineData(86400 + 61, "1:01")]
    [InlineData(-5, "0:00")]
    public void FormatsCountdowns(int seconds, string expected) =>
        Assert.Equal(expected, FernhollowUtils.GetTimeFromSeconds(seconds));
}

/*
 * Probes the limits of command-line numbers and benchmark names from both sides. Values outside go
 * through Cli.Run, so the exit code and both output streams can be checked. Values on the edges
 * only go through CommandLine.Parse, which answers without playing a match.
 */
namespace Dunkforge.Desktop.Tests;

/// <summary>Command lines the program cannot honour are refused with one line and exit code 2, before anything runs.</summary>
public class CommandLineRangeTests
{
    /// <summary>
    /// 126 and 4 lie one past their limits, while 99999999999 does not even fit a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("--bench nosuch", "no benchmark is named nosuch")]
    [InlineData("--bench Menu", "no benchmark is named Menu")]
    [InlineData("--headless --simulate 1 --tournament 126", "--tournament takes a whole number from 0 to 125")]
    [InlineData("--headless --simulate 1 --tournament 99999999999", "--tournament takes a whole number")]
    [InlineData("--headless --simulate 1 --round 4", "--round takes a whole number from 1 to 3")]
    [InlineData("--headless --simulate 1 --tournament 3 --round 2147483647", "--round takes a whole number from 1 to 3")]
    public void OutOfRangeValuesAreOneLineAndExitCodeTwo(string args, string expected)
    {
        var (c, o, e) = Cli.Run(args);
        Assert.Equal(2, c);
        Assert.Equal("", o);
        Assert.Contains(expected, e);
        // Trim drops the closing newline, which would otherwise count as a second, empty piece.
        Assert.Single(e.Trim().Split('\n'));
    }

    [Theory]
    [InlineData("--headless --simulate 1 --tournament 125 --round 3")]
    [InlineData("--headless --simulate 1 --tournament 0 --round 1")]
    public void TheEdgesOfTheRangesAreTaken(string args)
    {
        var c = CommandLine.Parse(args.Split(' '));
        Assert.Null(c.Error);
    }
}

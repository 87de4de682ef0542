/*
 * Parses the options for a person-like P1 and checks the error together with the parsed values,
 * without running a simulation.
 */
using Dunkforge.Desktop;
using Xunit;

namespace Dunkforge.Desktop.Tests;

/// <summary>The simulation's person-like P1 on the command line.</summary>
public class PersonOptionTests
{
    /// <summary>
    /// Rows with an error still expect the values read: --p1 person:new beside a script leaves
    /// P1Person as new, and a lone --progressed stays true. A value that is not recognised leaves
    /// P1Person null.
    /// </summary>
    [Theory]
    [InlineData("--headless --simulate 5 --p1 person:new", "new", false, null)]
    [InlineData("--headless --simulate 5 --p1 person:pro --progressed", "pro", true, null)]
    [InlineData("--headless --simulate 5 --p1 computer", null, false, "--p1 takes person:new or person:pro")]
    [InlineData("--headless --script - --p1 person:new", "new", false, "--p1 goes with --simulate")]
    [InlineData("--headless --simulate 5 --p1 person:new --p1-skill 30", "new", false, "--p1 and --p1-skill each choose P1: give one")]
    [InlineData("--headless --simulate 5 --progressed", null, true, "--progressed goes with --p1")]
    public void The_person_option_is_parsed_and_checked(string args, string? person, bool progressed, string? error)
    {
        var c = CommandLine.Parse(args.Split(' '));
        Assert.Equal(error, c.Error);
        Assert.Equal(person, c.P1Person);
        Assert.Equal(progressed, c.Progressed);
    }
}

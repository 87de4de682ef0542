/*
 * Runs the desktop program through Cli.Run and judges it by exit code, standard output and
 * standard error. The theories cover answers and refusals of flags and scripts; the facts play one
 * simulated match, run a script from standard input and start without a display. Code 0 means
 * success, 2 a command line or script that cannot be honoured, and 1 a failed start.
 */
namespace Dunkforge.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Some rows differ only in the kind of bad value: for --jobs, 0, -3 and many must all give the
    /// same message. Others pair an option with the wrong mode, such as --jobs 2 with a script.
    /// </summary>
    [Theory]
    [InlineData("--help", 0, "usage: dunkforge")]
    [InlineData("--version", 0, "dunkforge 0.1.0")]
    [InlineData("--bogus", 2, "unknown option --bogus")]
    [InlineData("--headless", 2, "--headless needs --script FILE")]
    [InlineData("--lang fr", 2, "--lang takes en or zh")]
    [InlineData("--headless --script /nonexistent/file.txt", 2, "cannot read script")]
    [InlineData("--simulate 3", 2, "--simulate runs headless")]
    [InlineData("--headless --simulate 0", 2, "--simulate takes a whole number of at least 1")]
    [InlineData("--headless --simulate lots", 2, "--simulate takes a whole number")]
    [InlineData("--headless --script - --tournament 4", 2, "--tournament, --round and --p1-skill go with --simulate")]
    [InlineData("--headless --script - --p1-skill 30", 2, "--tournament, --round and --p1-skill go with --simulate")]
    [InlineData("--headless --simulate 1 --p1-skill 101", 2, "--p1-skill takes a whole number from 1 to 100")]
    [InlineData("--headless --simulate 1 --round 0", 2, "--round takes a whole number of at least 1")]
    [InlineData("--headless --simulate 1 --jobs 0", 2, "--jobs takes a whole number of at least 1")]
    [InlineData("--headless --simulate 1 --jobs -3", 2, "--jobs takes a whole number of at least 1")]
    [InlineData("--headless --simulate 1 --jobs many", 2, "--jobs takes a whole number of at least 1")]
    [InlineData("--headless --script - --jobs 2", 2, "--jobs goes with --simulate")]
    public void FlagsAnswerAndFailInPlainWords(string args, int code, string expected)
    {
        var (c, o, e) = Cli.Run(args);
        Assert.Equal(code, c);
        // The streams are joined because the rows mix answers with errors; which stream carries
        // the text is not checked here.
        Assert.Contains(expected, o + e);
    }

    [Fact]
    public void SimulateOnePlaysAMatchAndPrintsItsLineAndTheSummary()
    {
        var (c, o, e) = Cli.Run("--headless --simulate 1 --seed 4 --tournament 40 --round 2");
        Assert.True(c == 0, e);
        // Only lines that open a JSON object are counted, so other printed text does not disturb
        // the indexes below.
        var lines = o.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith('{')).ToArray();
        Assert.Equal(2, lines.Length);
        var match = System.Text.Json.JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal(4, match.GetProperty("seed").GetInt32());
        Assert.Equal(0, match.GetProperty("exceptions").GetArrayLength());
        var summary = System.Text.Json.JsonDocument.Parse(lines[1]).RootElement.GetProperty("summary");
        Assert.Equal(1, summary.GetProperty("matches").GetInt32());
        // One match has one winner, so the two win counts must add up to 1 whichever side takes
        // it.
        Assert.Equal(1, summary.GetProperty("p1Wins").GetInt32() + summary.GetProperty("p2Wins").GetInt32());
        Assert.Equal(0, summary.GetProperty("stalls").GetInt32());
    }

    [Fact]
    public void ScriptRunsFromStandardInputAndDumpsJson()
    {
        // Each of the three printing commands gives one line, in script order: the dump is
        // lines[0], the static call lines[1] and the tournament lines[2]. 309 seconds is 5 * 60 +
        // 9, hence 5:09.
        var (c, o, e) = Cli.Run("--headless --script -", "clock 1800000000\nstart\nwait 3.5\ndump store\ncall static FernhollowUtils.GetTimeFromSeconds 309\ncall any Tournaments.GetTournament 0\n");
        Assert.True(c == 0, e);
        var lines = o.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("{\"store\":{", lines[0]);
        Assert.Contains("\"NUM_SESSIONS\":1", lines[0]);
        Assert.Equal("{\"return\":\"5:09\"}", lines[1]);
        // A static operation of a catalogue is reached through "any" even with no catalogue object in the scene.
        Assert.Contains("\"cashPrize\":800", lines[2]);
    }

    [Theory]
    [InlineData("start\nfly away\n", "line 2: unknown command 'fly'")]
    [InlineData("# comment\n\nwait soon\n", "line 3: 'soon' is not a finite number")]
    [InlineData("tap NoSuchButton\n", "line 1: nothing named NoSuchButton is showing")]
    [InlineData("call static NoSuchType.Method\n", "line 1: no type named NoSuchType")]
    public void ABadScriptLineStopsWithExitCodeTwo(string script, string message)
    {
        var (c, _, e) = Cli.Run("--headless --script -", script);
        Assert.Equal(2, c);
        Assert.Contains(message, e);
    }

    [Fact]
    public void NoDisplayIsAOneLineErrorNotACrash()
    {
        // Without --headless the program needs a window, so this passes only where no display can
        // be opened.
        var (c, o, e) = Cli.Run("--save /tmp/dunkforge-nodisplay.db");
        Assert.Equal(1, c);
        var text = (o + e).Trim();
        Assert.DoesNotContain("Exception", text);
        Assert.Single(text.Split('\n'));
    }
}

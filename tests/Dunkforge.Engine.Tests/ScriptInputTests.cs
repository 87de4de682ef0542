/*
 * Feeds short scripts to ScriptRunner and checks the exit code, the error text and how far the
 * host got. Run builds a headless host with a small scene, runs the script on it, and returns the
 * code, both text streams and the host. The codes used are 0 for a finished script, 2 for a line
 * that is refused and 1 for a call that throws under strict. ScriptTarget supplies the static
 * methods that the call commands reach by name, through the assembly handed to the host.
 */
using System.Numerics;
using System.Text;
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

/// <summary>A static the scripts below can call.</summary>
public static class ScriptTarget
{
    public static int Twice(int n) => n * 2;
    public static int Explode(int n) => throw new InvalidOperationException("boom " + n);
}

/// <summary>Every kind of bad script line stops the script with "line N: …" and exit code 2, and nothing bad reaches the host.</summary>
public sealed class ScriptInputTests
{
    /// <summary>A host with a button "Play" and, when <paramref name="covered"/>, a dialog drawn over it.</summary>
    static (int code, string output, string errors, HeadlessHost hh) Run(string script, bool strict = false, bool covered = false)
    {
        // The scene callback runs on the host being made, so the button exists before the script's
        // first line is read.
        var hh = HeadlessHost.Create(null, new BufferLog(), 1, strict, host =>
        {
            var canvas = host.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            SceneObject Box(string name)
            {
                // Every box gets the same place and size, so a second one hides the first
                // completely.
                var o = host.CreateObject(name, canvas);
                o.AddComponent<RectTransform>(r => { r.AnchorMin = r.AnchorMax = Vector2.Zero; r.AnchoredPosition = new Vector2(960, 540); r.SizeDelta = new Vector2(300, 120); });
                o.AddComponent<UIImage>();
                return o;
            }
            Box("Play").AddComponent<UIButton>();
            // The dialog has an image and no button, so an image by itself must be enough to block
            // a tap.
            if (covered) Box("Dialog");
        }, _ => { }, typeof(ScriptInputTests).Assembly);
        // Results and errors go to separate writers, so a test can tell a printed result from a
        // refusal.
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = new ScriptRunner(hh, output) { Errors = errors }.Run(new StringReader(script));
        return (code, output.ToString(), errors.ToString(), hh);
    }

    /// <summary>
    /// Each row pairs a bad line with part of its message. The two bounds agree at 60 frames a
    /// second: 3600 seconds are 216000 frames. 1e400 is too large for a double and so counts as not
    /// finite, and "key tap 3" shows that a digit is not taken as a key's number.
    /// </summary>
    [Theory]
    // extra arguments
    [InlineData("wait 1 2", "wait takes 1 argument(s); '2' is one too many")]
    [InlineData("start now", "start takes 0 argument(s)")]
    [InlineData("frames 3 4", "frames takes 1 argument(s)")]
    [InlineData("clock 1800000000 later", "clock takes 1 argument(s)")]
    [InlineData("dump store all", "dump takes 1 argument(s)")]
    [InlineData("key tap Space Space", "key takes 2 argument(s)")]
    [InlineData("int CASH 5 6", "int takes 2 argument(s)")]
    // numbers that are not finite
    [InlineData("wait NaN", "'NaN' is not a finite number")]
    [InlineData("wait Infinity", "'Infinity' is not a finite number")]
    [InlineData("clock 1e400", "'1e400' is not a finite number")]
    [InlineData("draws 1 NaN", "'NaN' is not a finite number")]
    [InlineData("wheel ∞ 10 10", "is not a finite number")]
    // negative numbers
    [InlineData("wait -1", "'-1' is negative")]
    [InlineData("clock -5", "'-5' is negative")]
    [InlineData("frames -3", "'-3' is negative")]
    [InlineData("touch down -1 40", "'-1' is negative")]
    [InlineData("screen -1920 1080", "'-1920' is negative")]
    // counts that are not whole
    [InlineData("frames 1.5", "'1.5' is not a whole number")]
    [InlineData("screen 1920.5 1080", "'1920.5' is not a whole number")]
    [InlineData("int CASH 1.5", "'1.5' is not a whole number")]
    // waits beyond a sane bound
    [InlineData("wait 3601", "'3601' is more than 3600")]
    [InlineData("frames 216001", "'216001' is more than 216000")]
    [InlineData("clock 1e15", "is more than")]
    // names
    [InlineData("key tap 3", "no key named 3")]
    [InlineData("scene Nowhere", "no scene named Nowhere")]
    public void ABadLineStopsWithItsLineNumberAndExitCodeTwo(string bad, string message)
    {
        // The comment and the blank line count as lines, which puts the bad one at number 4.
        var (code, _, errors, hh) = Run("# a comment\n\nframes 1\n" + bad + "\nframes 1\n");
        Assert.Equal(2, code);
        Assert.StartsWith("line 4: ", errors);
        Assert.Contains(message, errors);
        Assert.Equal(1, hh.Host.Time.FrameCount);
    }

    [Theory]
    [InlineData("fly\u001b[2J\u001b]0;owned\u0007", "unknown command 'fly\\u001b[2J\\u001b]0;owned\\u0007'")]
    [InlineData("tap \u202eyalP", "nothing named \\u202eyalP is showing")]
    public void AnEchoedLineHasItsControlCharactersEscaped(string bad, string message)
    {
        var (code, _, errors, _) = Run(bad + "\n");
        Assert.Equal(2, code);
        Assert.Contains(message, errors);
        // The closing newline is trimmed because it is a control character too. U+202E, which
        // reverses the direction of text, is a format character that IsControl does not report, so
        // it is tested separately.
        Assert.DoesNotContain(errors.TrimEnd('\n'), ch => char.IsControl(ch) || ch == '\u202e');
    }

    [Fact]
    public void AnEchoedLineIsCutShort()
    {
        var (code, _, errors, _) = Run(new string('z', 5000) + "\n");
        Assert.Equal(2, code);
        Assert.Contains("unknown command 'zzzz", errors);
        Assert.Contains("…'", errors);
        // The limit covers the whole message, line number included, so only a short piece of the
        // 5000 characters may be echoed.
        Assert.InRange(errors.Length, 20, 120);
    }

    [Theory]
    [InlineData(new byte[] { 0x7F, 0x45, 0x4C, 0x46, 0x02, 0x01, 0x01, 0x00, 0x00, 0x0A })] // the start of a program file
    [InlineData(new byte[] { 0x73, 0x74, 0x61, 0x72, 0x74, 0x0A, 0x77, 0x61, 0x69, 0x74, 0x20, 0xC3, 0x28, 0x0A })] // "start", then broken UTF-8
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A })] // a picture
    public void AScriptThatIsNotTextIsRefused(byte[] bytes)
    {
        // This decoder turns broken bytes into replacement characters and does not throw, so the
        // runner has to notice them in the text. The first row is all below 0x80 and decodes with
        // no replacement at all, so it must be refused for its control characters.
        var text = new StreamReader(new MemoryStream(bytes), new UTF8Encoding(false)).ReadToEnd();
        var (code, _, errors, _) = Run(text);
        Assert.Equal(2, code);
        Assert.Contains("the script is not text", errors);
    }

    [Fact]
    public void ACallThatThrowsPrintsItsErrorNotANullReturn()
    {
        var (code, output, errors, hh) = Run("call static ScriptTarget.Twice 4\ncall static ScriptTarget.Explode 7\ndump events\n");
        // Without strict, a call that throws does not stop the script: the third line still runs
        // and the code is 0. The error text is passed along to be shown if this fails.
        Assert.True(code == 0, errors);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("{\"return\":8}", lines[0]);
        Assert.Equal("{\"error\":\"InvalidOperationException: boom 7\"}", lines[1]);
        // The exception is also recorded as an event, so it shows up in the dump as well as in the
        // call's own output.
        Assert.Contains("\"kind\":\"exception\"", lines[2]);
        // Under --strict the same call ends the run instead.
        Assert.Equal(1, Run("call static ScriptTarget.Explode 7\n", strict: true).code);
        GC.KeepAlive(hh);
    }

    [Theory]
    [InlineData(false, 0, "")]
    [InlineData(true, 2, "line 1: Play is covered by Canvas/Dialog")]
    public void ATapOnAControlUnderAnOverlaySaysItWasCovered(bool covered, int code, string message)
    {
        var (c, _, errors, _) = Run("tap Play\n", covered: covered);
        Assert.Equal(code, c);
        Assert.Contains(message, errors);
    }
}

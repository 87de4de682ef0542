/*
 * Reads a script line by line and turns each command into calls on a headless host: setting the
 * clock, store and input, advancing frames, printing JSON dumps. Run does the reading, skips blank
 * and comment lines, and hands the rest to Execute, which splits the line into words, checks them
 * with the small helpers at the bottom and acts. A failed check throws ScriptError, which Run
 * turns into a numbered message and an exit code. Commands share the host's state, so their order
 * in the script matters; input takes effect as frames run. Results go to the output writer,
 * complaints to Errors.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dunkforge.Engine;

/// <summary>
/// Runs script commands against a headless (or windowed) host, one per line; '#' lines and blank lines are skipped.
/// Exit codes: 0 done, 2 a bad line (reported as "line N: …" on standard error), 1 an exception in strict mode.
/// </summary>
public sealed class ScriptRunner
{
    readonly HeadlessHost hh;
    readonly TextWriter output;
    static readonly JsonSerializerOptions json = new() { WriteIndented = false, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Takes a screenshot in window mode; null headless.</summary>
    public Action<string>? Screenshot { get; set; }
    /// <summary>Window mode: the window shape (pixels) later screenshots show the game in, bars included; null headless.</summary>
    public Action<int, int>? WindowShape { get; set; }
    /// <summary>Advances frames; the window supplies its own (drawing as it goes).</summary>
    public Action<int>? FrameRunner { get; set; }
    public TextWriter Errors { get; set; } = Console.Error;

    public ScriptRunner(HeadlessHost hh, TextWriter output) { this.hh = hh; this.output = output; }

    /// <summary>
    /// Stops at the first failing line, leaving the effects of earlier lines in place. Exceptions
    /// other than the kinds caught below pass through to the caller.
    /// </summary>
    public int Run(TextReader reader)
    {
        int lineNo = 0;
        string? line;
        bool toldWriteProblem = false;
        while ((line = reader.ReadLine()) != null)
        {
            lineNo++;
            // Tested before trimming and skipping, so undecodable text inside a '#' line also ends
            // the run.
            if (!IsText(line))
            {
                Errors.WriteLine($"line {lineNo}: the script is not text");
                return 2;
            }
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            try { Execute(trimmed); }
            catch (StrictModeException e)
            {
                Errors.WriteLine($"line {lineNo}: exception in strict mode: {Escape(e.Message, 300)}");
                return 1;
            }
            catch (Exception e) when (e is ScriptError or Calls.CallError)
            {
                Errors.WriteLine($"line {lineNo}: {Escape(e.Message, 300)}");
                return 2;
            }
            // Reached only after a command succeeds. A store write problem is told once per run
            // and neither stops the script nor changes the exit code.
            if (!toldWriteProblem && hh.Host.Store.WriteProblem is { } problem)
            {
                toldWriteProblem = true;
                Errors.WriteLine("dunkforge: " + problem);
            }
            // Flushed after each command so that whoever reads the output sees a result before the
            // next command runs.
            output.Flush();
        }
        return 0;
    }

    /// <summary>The longest wait one line may ask for: an hour of game time.</summary>
    public const double MaxWaitSeconds = 3600;
    /// <summary>
    /// 3600 s at 60 frames a second gives 216000, so "frames" can ask for no more time than "wait"
    /// can.
    /// </summary>
    const int MaxFrames = (int)(MaxWaitSeconds * 60);
    const double MaxClock = 253402300799; // 9999-12-31 23:59:59 UTC
    const int MaxScreen = 16384;

    /// <summary>A line of a text file: no NUL and no bytes that failed to decode. Other control characters are echoed escaped.</summary>
    static bool IsText(string line) => !line.Contains('\0') && !line.Contains('\uFFFD');

    /// <summary>Script text echoed in a message: control characters escaped, cut short after <paramref name="max"/> characters.</summary>
    public static string Escape(string s, int max = 40)
    {
        // The length is checked before each append and an escape adds six characters, so the
        // result can pass max: with max 40, a newline after 39 plain characters makes 45, and the
        // ellipsis follows if text remains. Text of exactly max plain characters gets no ellipsis.
        var sb = new System.Text.StringBuilder();
        foreach (var ch in s)
        {
            if (sb.Length >= max) { sb.Append('…'); break; }
            // The listed ranges are Unicode direction marks. char.IsControl does not cover them,
            // yet they could reorder how a message is displayed.
            if (char.IsControl(ch) || ch is '\u200e' or '\u200f' || (ch >= '\u202a' && ch <= '\u202e') || (ch >= '\u2066' && ch <= '\u2069'))
                sb.Append($"\\u{(int)ch:x4}");
            else sb.Append(ch);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Private, so code outside that calls Execute directly can catch it only as Exception.
    /// </summary>
    sealed class ScriptError(string message) : Exception(message);

    /// <summary>
    /// Commands here advance time through this method rather than hh.Frames, Wait or Tap, because
    /// those would bypass FrameRunner and the window would not draw.
    /// </summary>
    void Frames(int n) { if (FrameRunner != null) FrameRunner(n); else hh.Frames(n); }

    void Print(JsonNode node) => output.WriteLine(node.ToJsonString(json));

    /// <summary>Runs one command line.</summary>
    public void Execute(string line)
    {
        // Held for the whole command. Start and Call enter the host again inside it, so entering
        // must stay nestable.
        using var scope = hh.Host.Enter();
        // Expects a trimmed, non-blank line: parts[0] needs a word, and the commands that cut text
        // out of the raw line count from its start. Only spaces separate words; a tab stays part
        // of one.
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string cmd = parts[0];
        switch (cmd)
        {
            case "clock":
                Exactly(parts, 2);
                hh.Clock.SetUtc(NonNegative(parts[1], MaxClock));
                break;
            case "draws":
                if (parts.Length < 2) throw new ScriptError("draws needs at least one value");
                // ToArray converts all the values first, so one bad number queues none of them.
                hh.Draws(parts.Skip(1).Select(Finite).ToArray());
                break;
            case "int":
                Exactly(parts, 3);
                if (!int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var iv)) throw new ScriptError($"'{Escape(parts[2])}' is not a whole number");
                hh.Host.Store.SetInt(parts[1], iv);
                hh.Host.Store.Commit();
                break;
            case "str":
                if (parts.Length < 2) throw new ScriptError("str needs KEY TEXT");
                {
                    // The search starts at 3, past the command word, so a key like "s" is not
                    // found inside "str". The text begins after the single space behind the key:
                    // for "str name  Bob", at is 8 and the text is " Bob", keeping the second
                    // space. A key alone stores an empty string.
                    int at = line.IndexOf(parts[1], 3, StringComparison.Ordinal) + parts[1].Length;
                    var text = at < line.Length ? line[(at + 1 <= line.Length ? at + 1 : at)..] : "";
                    hh.Host.Store.SetString(parts[1], text);
                    hh.Host.Store.Commit();
                }
                break;
            case "screen":
                Exactly(parts, 3);
                {
                    // Both sizes are parsed and checked before either is set, so a bad height
                    // leaves the width alone. Count lets 0 through, hence the next test.
                    int w = Count(parts[1], MaxScreen), h = Count(parts[2], MaxScreen);
                    if (w <= 0 || h <= 0) throw new ScriptError("screen size must be positive");
                    hh.Host.ScreenWidth = w;
                    hh.Host.ScreenHeight = h;
                }
                break;
            case "start":
                Exactly(parts, 1);
                hh.Start();
                break;
            case "scene":
                Exactly(parts, 2);
                if (!hh.Host.Scenes.Exists(parts[1])) throw new ScriptError($"no scene named {Escape(parts[1])}");
                hh.Host.Scenes.LoadNow(parts[1]);
                break;
            case "wait":
                Exactly(parts, 2);
                // Rounds up to whole frames: 0.5 s is 30 frames, 0.51 s is 30.6 and so 31. The
                // small subtraction stops a product a hair above a whole number from costing an
                // extra frame, and 0 s runs none.
                Frames((int)Math.Ceiling(NonNegative(parts[1], MaxWaitSeconds) * 60 - 1e-6));
                break;
            case "frames":
                Exactly(parts, 2);
                Frames(Count(parts[1], MaxFrames));
                break;
            case "tap":
                Need(parts, 2);
                {
                    // Taken from the raw line, not from parts, because object names may contain
                    // spaces.
                    var name = line[(line.IndexOf(' ') + 1)..].Trim();
                    var o = hh.FindTapTarget(name) ?? throw new ScriptError($"nothing named {Escape(name)} is showing");
                    // Without this test the touch would land on the covering object and the script
                    // would carry on as if the tap had worked.
                    if (hh.CoveredBy(o) is { } cover) throw new ScriptError($"{Escape(name)} is covered by {Escape(cover.Path, 80)}");
                    var p = hh.ScreenCenterOf(o);
                    // The press and the release each get their own frame, at a point worked out
                    // once, so an object that moves when pressed is still released where it was
                    // touched.
                    hh.Host.Input.ScriptTouch(0, p, TouchPhase.Began);
                    Frames(1);
                    hh.Host.Input.ScriptTouch(0, p, TouchPhase.Ended);
                    Frames(1);
                }
                break;
            case "touch":
                Exactly(parts, 4);
                {
                    var phase = parts[1] switch
                    {
                        "down" => TouchPhase.Began,
                        "move" => TouchPhase.Moved,
                        "up" => TouchPhase.Ended,
                        _ => throw new ScriptError("touch takes down, move or up"),
                    };
                    // Runs no frame: the script sets how long a phase lasts with "frames" or
                    // "wait" lines. Coordinates are limited by MaxScreen, not by the current
                    // screen size.
                    hh.Host.Input.ScriptTouch(0, new Vector2((float)NonNegative(parts[2], MaxScreen), (float)NonNegative(parts[3], MaxScreen)), phase);
                }
                break;
            case "key":
                Exactly(parts, 3);
                {
                    // Enum.TryParse ignores case but also accepts digits, so a numeric text such
                    // as "65" is refused separately, as are None and Count.
                    if (!Enum.TryParse<Key>(parts[2], true, out var k) || !Enum.IsDefined(k) || int.TryParse(parts[2], out _) || k == Key.None || k == Key.Count)
                        throw new ScriptError($"no key named {Escape(parts[2])}");
                    switch (parts[1])
                    {
                        case "down": hh.Host.Input.SetKey(k, true); break;
                        case "up": hh.Host.Input.SetKey(k, false); break;
                        case "tap": hh.Host.Input.SetKey(k, true); Frames(1); hh.Host.Input.SetKey(k, false); Frames(1); break;
                        default: throw new ScriptError("key takes down, up or tap");
                    }
                }
                break;
            case "type":
                // Characters typed on the keyboard (into a focused input field); the text runs to the end of the line.
                if (parts.Length < 2) throw new ScriptError("type needs TEXT");
                // All the characters are queued first and a single frame then runs for them. Extra
                // spaces after the command's own separator are typed too.
                foreach (var ch in line[(line.IndexOf(' ') + 1)..]) hh.Host.Input.AddTyped(ch);
                Frames(1);
                break;
            case "wheel":
                // Mouse-wheel notches at a screen point: wheel N X Y (positive scrolls up, so N may be negative).
                Exactly(parts, 4);
                {
                    double notches = Finite(parts[1]);
                    if (Math.Abs(notches) > 1000) throw new ScriptError("wheel turns at most 1000 notches at once");
                    // The coordinates are checked while the arguments are evaluated, so a bad one
                    // changes nothing. Pointer and scroll are both set before the one frame that
                    // follows.
                    hh.Host.Input.SetPointerPosition(new Vector2((float)NonNegative(parts[2], MaxScreen), (float)NonNegative(parts[3], MaxScreen)));
                    hh.Host.Input.AddScroll(new Vector2(0, (float)notches));
                }
                Frames(1);
                break;
            case "call":
                if (parts.Length < 3) throw new ScriptError("call needs OBJECT TYPE.METHOD [ARGS…]");
                {
                    // Arguments are split at spaces, so none can contain one. An exception handed
                    // back through error is printed and the script goes on, whereas a CallError
                    // ends it.
                    var ret = hh.Call(parts[1], parts[2], parts.Skip(3).ToList(), out var error);
                    // A method that threw has no return value to show: say what it threw instead.
                    if (error != null) Print(new JsonObject { ["error"] = $"{error.GetType().Name}: {error.Message}" });
                    else Print(new JsonObject { ["return"] = Dumps.ToJson(ret, 0) });
                }
                break;
            case "dump":
                Need(parts, 2);
                switch (parts[1])
                {
                    case "store": Exactly(parts, 2); Print(hh.DumpStore()); break;
                    case "scene": Exactly(parts, 2); Print(hh.DumpScene()); break;
                    case "events": Exactly(parts, 2); Print(hh.DumpEvents()); break;
                    // The name starts 7 past "object", its six letters and a space: in "dump
                    // object Main Menu" that is 5 + 7 = 12. Need has made sure that a third word
                    // exists.
                    case "object": Need(parts, 3); Print(hh.DumpObject(line[(line.IndexOf("object", StringComparison.Ordinal) + 7)..].Trim())); break;
                    case "component": Exactly(parts, 3); Print(hh.DumpComponent(parts[2])); break;
                    default: throw new ScriptError("dump takes store, scene, object NAME, component TYPE or events");
                }
                break;
            case "window":
                Exactly(parts, 3);
                int ww = Count(parts[1], MaxScreen), wh = Count(parts[2], MaxScreen);
                if (ww <= 0 || wh <= 0) throw new ScriptError("window size must be positive");
                // The size was checked first, so a bad one fails the script headless too; a good
                // one is merely reported as skipped.
                if (WindowShape == null) Errors.WriteLine("window: only in window mode; skipped");
                else WindowShape(ww, wh);
                break;
            case "screenshot":
                Need(parts, 2);
                if (Screenshot == null) Errors.WriteLine("screenshot: only in window mode; skipped");
                else Screenshot(line[(line.IndexOf(' ') + 1)..].Trim());
                break;
            default:
                throw new ScriptError($"unknown command '{Escape(cmd)}'");
        }
    }

    static void Need(string[] parts, int n)
    {
        // n counts the command word itself, so the message says n - 1: Need(parts, 2) on a bare
        // "tap" reports 1 argument.
        if (parts.Length < n) throw new ScriptError($"{parts[0]} needs {n - 1} argument(s)");
    }

    static void Exactly(string[] parts, int n)
    {
        Need(parts, n);
        // parts[n] is the first surplus word.
        if (parts.Length > n) throw new ScriptError($"{parts[0]} takes {n - 1} argument(s); '{Escape(parts[n])}' is one too many");
    }

    /// <summary>A finite decimal number (no NaN, no infinities, no thousands separators).</summary>
    static double Finite(string s) =>
        double.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d)
            ? d : throw new ScriptError($"'{Escape(s)}' is not a finite number");

    /// <summary>
    /// Both ends are allowed: with a max of 3600, "0" and "3600" pass, while "-1" and "3601" each
    /// get their own message.
    /// </summary>
    static double NonNegative(string s, double max)
    {
        double d = Finite(s);
        if (d < 0) throw new ScriptError($"'{Escape(s)}' is negative");
        if (d > max) throw new ScriptError($"'{Escape(s)}' is more than {max.ToString(CultureInfo.InvariantCulture)}");
        return d;
    }

    /// <summary>A whole count from 0 to <paramref name="max"/>.</summary>
    static int Count(string s, int max)
    {
        // NumberStyles.None takes digits only, without sign, point, exponent or spaces.
        if (!int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
        {
            // "-5" is reported here as negative, and "99999999999", too big for an int, as more
            // than max. "2.5" passes when max allows it and falls to the next line.
            NonNegative(s, max); // says which rule the text breaks
            throw new ScriptError($"'{Escape(s)}' is not a whole number");
        }
        if (n > max) throw new ScriptError($"'{Escape(s)}' is more than {max}");
        return n;
    }
}

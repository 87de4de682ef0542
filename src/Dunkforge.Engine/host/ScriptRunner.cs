/*
 * Interprets a plain-text script, one command per line, that drives a game and prints JSON
 * results. Run reads and trims the lines, and Execute splits each one at spaces and picks the
 * action by its first word. A bad command throws ScriptError, which unwinds to Run and becomes a
 * numbered message and an exit code. Input commands only record raw state, which the game sees
 * when the next frame begins, so a script must advance frames between changes it wants noticed
 * separately.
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
    /// Stops at the first failing command. Nothing is rolled back, so the effects of earlier lines
    /// stay in the host, and exception types not caught here pass on to the caller.
    /// </summary>
    public int Run(TextReader reader)
    {
        int lineNo = 0;
        string? line;
        while ((line = reader.ReadLine()) != null)
        {
            // Counted before the skip below, so reported numbers match the script as an editor
            // shows it, blank and '#' lines included.
            lineNo++;
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            try { Execute(trimmed); }
            catch (StrictModeException e)
            {
                Errors.WriteLine($"line {lineNo}: exception in strict mode: {e.Message}");
                return 1;
            }
            catch (ScriptError e)
            {
                Errors.WriteLine($"line {lineNo}: {e.Message}");
                return 2;
            }
            catch (Calls.CallError e)
            {
                Errors.WriteLine($"line {lineNo}: {e.Message}");
                return 2;
            }
            // Flushed after each command so that a program reading the output through a pipe gets
            // the answer before the next line is read.
            output.Flush();
        }
        return 0;
    }

    /// <summary>
    /// Private, so a caller that uses Execute directly can only catch it as a plain Exception.
    /// </summary>
    sealed class ScriptError(string message) : Exception(message);

    /// <summary>
    /// Commands advance time through here, not through hh.Tap or hh.Wait, because those call
    /// hh.Frames directly and would bypass the window's runner.
    /// </summary>
    void Frames(int n) { if (FrameRunner != null) FrameRunner(n); else hh.Frames(n); }

    void Print(JsonNode node) => output.WriteLine(node.ToJsonString(json));

    /// <summary>Runs one command line.</summary>
    public void Execute(string line)
    {
        // Expects a trimmed, non-blank line, as Run passes: parts[0] must exist, and some commands
        // cut their text out of the line by position.
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string cmd = parts[0];
        switch (cmd)
        {
            case "clock":
                Need(parts, 2);
                hh.Clock.SetUtc(Num(parts[1]));
                break;
            case "draws":
                if (parts.Length < 2) throw new ScriptError("draws needs at least one value");
                // ToArray parses the whole list first, so one bad value means that none are
                // queued.
                hh.Draws(parts.Skip(1).Select(Num).ToArray());
                break;
            case "int":
                Need(parts, 3);
                if (!int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var iv)) throw new ScriptError($"'{parts[2]}' is not a whole number");
                hh.Host.Store.SetInt(parts[1], iv);
                hh.Host.Store.Commit();
                break;
            case "str":
                if (parts.Length < 2) throw new ScriptError("str needs KEY TEXT");
                {
                    // The search starts at 3, past the command word, so a key such as "s" is not
                    // found inside "str". For "str s hi" the key is at 4, at becomes 5 and the
                    // text is "hi". Only one separating space is dropped; further ones belong to
                    // the text, and a key alone stores "".
                    int at = line.IndexOf(parts[1], 3, StringComparison.Ordinal) + parts[1].Length;
                    var text = at < line.Length ? line[(at + 1 <= line.Length ? at + 1 : at)..] : "";
                    hh.Host.Store.SetString(parts[1], text);
                    hh.Host.Store.Commit();
                }
                break;
            case "screen":
                Need(parts, 3);
                hh.Host.ScreenWidth = (int)Num(parts[1]);
                hh.Host.ScreenHeight = (int)Num(parts[2]);
                if (hh.Host.ScreenWidth <= 0 || hh.Host.ScreenHeight <= 0) throw new ScriptError("screen size must be positive");
                break;
            case "start":
                hh.Start();
                break;
            case "scene":
                Need(parts, 2);
                if (!hh.Host.Scenes.Exists(parts[1])) throw new ScriptError($"no scene named {parts[1]}");
                hh.Host.Scenes.LoadNow(parts[1]);
                break;
            case "wait":
                Need(parts, 2);
                // Rounds up to whole frames: 0.5 s gives 30, and 0.51 s gives 30.6, so 31.
                // Subtracting 1e-6 keeps a tiny floating-point excess from adding a frame.
                Frames((int)Math.Ceiling(Num(parts[1]) * 60 - 1e-6));
                break;
            case "frames":
                Need(parts, 2);
                Frames((int)Num(parts[1]));
                break;
            case "tap":
                Need(parts, 2);
                {
                    // Taken from the line rather than parts[1], so object names may contain
                    // spaces.
                    var name = line[(line.IndexOf(' ') + 1)..].Trim();
                    var o = hh.FindTapTarget(name) ?? throw new ScriptError($"nothing named {name} is showing");
                    var p = hh.ScreenCenterOf(o);
                    hh.Host.Input.ScriptTouch(0, p, TouchPhase.Began);
                    // The press needs a frame of its own. Scripting the end before any frame ran
                    // would remove the finger, and the game would see Ended without Began.
                    Frames(1);
                    hh.Host.Input.ScriptTouch(0, p, TouchPhase.Ended);
                    Frames(1);
                }
                break;
            case "touch":
                Need(parts, 4);
                {
                    var phase = parts[1] switch
                    {
                        "down" => TouchPhase.Began,
                        "move" => TouchPhase.Moved,
                        "up" => TouchPhase.Ended,
                        _ => throw new ScriptError("touch takes down, move or up"),
                    };
                    // Runs no frame. ScriptTouch treats down and move alike and only stores the
                    // position; the next frame reports Began or Moved depending on whether the
                    // finger was present in the frame before.
                    hh.Host.Input.ScriptTouch(0, new Vector2((float)Num(parts[2]), (float)Num(parts[3])), phase);
                }
                break;
            case "key":
                Need(parts, 3);
                {
                    // None is no key, and Count is the length of the key arrays, so as an index it
                    // would fall outside them.
                    if (!Enum.TryParse<Key>(parts[2], true, out var k) || k == Key.None || k == Key.Count) throw new ScriptError($"no key named {parts[2]}");
                    switch (parts[1])
                    {
                        case "down": hh.Host.Input.SetKey(k, true); break;
                        case "up": hh.Host.Input.SetKey(k, false); break;
                        // One frame shows the press and the next the release, so both edges have
                        // passed before the following command. A plain down or up waits for a
                        // later command to run a frame.
                        case "tap": hh.Host.Input.SetKey(k, true); Frames(1); hh.Host.Input.SetKey(k, false); Frames(1); break;
                        default: throw new ScriptError("key takes down, up or tap");
                    }
                }
                break;
            case "type":
                // Characters typed on the keyboard (into a focused input field); the text runs to the end of the line.
                if (parts.Length < 2) throw new ScriptError("type needs TEXT");
                foreach (var ch in line[(line.IndexOf(' ') + 1)..]) hh.Host.Input.AddTyped(ch);
                // Delivers the whole text at once as that frame's TypedText.
                Frames(1);
                break;
            case "wheel":
                // Mouse-wheel notches at a screen point: wheel N X Y (positive scrolls up).
                Need(parts, 4);
                hh.Host.Input.SetPointerPosition(new Vector2((float)Num(parts[2]), (float)Num(parts[3])));
                hh.Host.Input.AddScroll(new Vector2(0, (float)Num(parts[1])));
                Frames(1);
                break;
            case "call":
                if (parts.Length < 3) throw new ScriptError("call needs OBJECT TYPE.METHOD [ARGS…]");
                {
                    // Arguments are split at spaces, so a single argument cannot contain one.
                    var ret = hh.Call(parts[1], parts[2], parts.Skip(3).ToList());
                    Print(new JsonObject { ["return"] = Dumps.ToJson(ret, 0) });
                }
                break;
            case "dump":
                Need(parts, 2);
                switch (parts[1])
                {
                    case "store": Print(hh.DumpStore()); break;
                    case "scene": Print(hh.DumpScene()); break;
                    case "events": Print(hh.DumpEvents()); break;
                    // Adding 7 skips "object" and the space after it, again allowing spaces in the
                    // name.
                    case "object": Need(parts, 3); Print(hh.DumpObject(line[(line.IndexOf("object", StringComparison.Ordinal) + 7)..].Trim())); break;
                    case "component": Need(parts, 3); Print(hh.DumpComponent(parts[2])); break;
                    default: throw new ScriptError("dump takes store, scene, object NAME, component TYPE or events");
                }
                break;
            case "window":
                Need(parts, 3);
                int ww = (int)Num(parts[1]), wh = (int)Num(parts[2]);
                if (ww <= 0 || wh <= 0) throw new ScriptError("window size must be positive");
                // Without a window this only warns and the script carries on, so the same script
                // can run in both modes.
                if (WindowShape == null) Errors.WriteLine("window: only in window mode; skipped");
                else WindowShape(ww, wh);
                break;
            case "screenshot":
                Need(parts, 2);
                if (Screenshot == null) Errors.WriteLine("screenshot: only in window mode; skipped");
                else Screenshot(line[(line.IndexOf(' ') + 1)..].Trim());
                break;
            default:
                throw new ScriptError($"unknown command '{cmd}'");
        }
    }

    /// <summary>
    /// The count n includes the command word, hence n - 1 in the message: "int score" reports that
    /// int needs 2 arguments. Extra words are accepted.
    /// </summary>
    static void Need(string[] parts, int n)
    {
        if (parts.Length < n) throw new ScriptError($"{parts[0]} needs {n - 1} argument(s)");
    }

    /// <summary>
    /// Invariant culture makes '.' the decimal point whatever the machine's locale; "1,5" is
    /// rejected.
    /// </summary>
    static double Num(string s) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : throw new ScriptError($"'{s}' is not a number");
}

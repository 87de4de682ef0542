using System.Runtime.ExceptionServices;
using Dunkforge.Engine;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// Runs a script in the real window. The script runner reads its commands on a thread of its own, but the
/// two threads never run at once: the game thread hands over, the script runs until it needs a frame or a
/// screenshot, and hands back. Frames are advanced one per window update, so the window draws as it goes.
/// </summary>
public sealed class ScriptDriver
{
    readonly HeadlessHost hh;
    readonly TextReader reader;
    readonly TextWriter errors;
    readonly SemaphoreSlim toScript = new(0), toGame = new(0);
    Thread? thread;
    int framesLeft;
    string? screenshotPath;
    Exception? frameFailure, screenshotFailure;
    volatile bool finished, cancelled;
    bool screenshotFailed;
    // The language is kept per thread, so it travels with each hand-over: a scene the script loads speaks the
    // language the window plays, and a language the script switches to is the window's from then on.
    volatile string language = "zh";

    public ScriptDriver(HeadlessHost hh, TextReader reader, TextWriter output, TextWriter errors)
    {
        this.hh = hh;
        this.reader = reader;
        this.errors = errors;
        Runner = new ScriptRunner(hh, output) { Errors = errors, FrameRunner = RunFrames, Screenshot = RequestScreenshot, WindowShape = (w, h) => ShotWindow = (w, h) };
    }

    public ScriptRunner Runner { get; }
    /// <summary>The window size (pixels) a screenshot shows the game in, bars and all; null: the game's own size.</summary>
    public (int W, int H)? ShotWindow { get; private set; }
    /// <summary>Saves the current frame as PNG; set by the window. Called on the game thread.</summary>
    public Action<string>? TakeScreenshot { get; set; }
    public bool Finished => finished;
    /// <summary>The script's exit code once finished: the runner's, or 1 when a screenshot failed or the script crashed.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Game thread, once per update: runs the script up to its next frame, then advances one frame.</summary>
    public void Step()
    {
        if (finished) return;
        if (thread == null)
        {
            language = Localization.Language;
            thread = new Thread(Body) { IsBackground = true, Name = "script" };
            thread.Start();
            TakeFromScript();
            ServeScreenshots();
        }
        if (finished || framesLeft <= 0) return;
        try { hh.Frames(1); framesLeft--; }
        catch (Exception e) { frameFailure = e; framesLeft = 0; }
        if (framesLeft == 0) Resume();
    }

    void Resume()
    {
        GiveToScript();
        TakeFromScript();
        ServeScreenshots();
    }

    void GiveToScript()
    {
        language = Localization.Language;
        toScript.Release();
    }

    void TakeFromScript()
    {
        toGame.Wait();
        Localization.Language = language;
    }

    void ServeScreenshots()
    {
        while (!finished && screenshotPath != null)
        {
            var path = screenshotPath;
            screenshotPath = null;
            try
            {
                if (TakeScreenshot == null) throw new InvalidOperationException("the window cannot take screenshots yet");
                TakeScreenshot(path);
            }
            catch (Exception e) { screenshotFailure = e; }
            GiveToScript();
            TakeFromScript();
        }
    }

    /// <summary>Stops a script that is still waiting for frames (the window was closed).</summary>
    public void Cancel()
    {
        if (thread == null || finished) return;
        cancelled = true;
        toScript.Release();
        thread.Join(TimeSpan.FromSeconds(5));
    }

    // ------------------------------------------------------------------ the script thread

    sealed class Cancelled : Exception;

    void Body()
    {
        Localization.Language = language;
        try
        {
            int code = Runner.Run(reader);
            ExitCode = code == 0 && screenshotFailed ? 1 : code;
        }
        catch (Cancelled)
        {
            errors.WriteLine("dunkforge: the window was closed before the script ended");
            ExitCode = 1;
        }
        catch (Exception e)
        {
            errors.WriteLine("dunkforge: the script stopped: " + e);
            ExitCode = 1;
        }
        finally
        {
            language = Localization.Language;
            finished = true;
            toGame.Release();
        }
    }

    void RunFrames(int n)
    {
        if (n <= 0) return;
        framesLeft = n;
        HandOver();
        if (frameFailure is { } f)
        {
            frameFailure = null;
            ExceptionDispatchInfo.Capture(f).Throw();
        }
    }

    void RequestScreenshot(string path)
    {
        screenshotPath = path;
        HandOver();
        if (screenshotFailure is { } f)
        {
            screenshotFailure = null;
            screenshotFailed = true;
            errors.WriteLine($"dunkforge: screenshot {path} failed: {f.Message}");
        }
    }

    void HandOver()
    {
        language = Localization.Language;
        toGame.Release();
        toScript.Wait();
        Localization.Language = language;
        if (cancelled) throw new Cancelled();
    }
}

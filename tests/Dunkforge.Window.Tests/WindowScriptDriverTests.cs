/*
 * Plays the window's part for a ScriptDriver: each Step is one window update, and the script runs
 * on its own thread between hand-overs. Tests build a headless game, feed a script from a string,
 * step until Finished, then check the exit code, the output and what the components recorded.
 * Ticker and LanguageProbe record into static fields because the scene creates them and the tests
 * hold no reference to them. Exit code 0 is success, 1 a failure or cancel while running, and 2 a
 * line that cannot be understood.
 */
using Dunkforge.Desktop.Window;
using Dunkforge.Engine;

namespace Dunkforge.Window.Tests;

/// <summary>The hand-over between the window's update loop and the script thread, without a window.</summary>
public class WindowScriptDriverTests
{
    sealed class Ticker : Component
    {
        public static int Frames;
        /// <summary>
        /// Works once: Frame clears it before throwing, so only one frame fails. That frame is
        /// still counted, as Frames goes up first.
        /// </summary>
        public static bool ThrowNow;
        public static int ThreadId;
        protected override void Frame(float dt)
        {
            Frames++;
            ThreadId = Environment.CurrentManagedThreadId;
            if (ThrowNow) { ThrowNow = false; throw new InvalidOperationException("boom"); }
        }
    }

    /// <summary>
    /// The counters are static and carry over from the previous test, so they are cleared before
    /// the host is created.
    /// </summary>
    static HeadlessHost Game(bool strict)
    {
        Ticker.Frames = 0; Ticker.ThrowNow = false;
        return HeadlessHost.Create(null, 1, strict,
            h => h.Scenes.Register("Test", g => g.CreateObject("Ticker").AddComponent<Ticker>()),
            h => h.Scenes.LoadNow("Test"));
    }

    /// <summary>Plays the window's part: one update after another until the script ends (or a limit).</summary>
    static int RunToEnd(ScriptDriver d, int maxUpdates = 10_000)
    {
        // Finished is read before the count goes up, so the result is the number of Steps made.
        // The limit turns a script that hangs into a failed assertion rather than an endless loop.
        int updates = 0;
        while (!d.Finished && updates++ < maxUpdates) d.Step();
        Assert.True(d.Finished, "the script did not finish");
        return updates;
    }

    sealed class LanguageProbe : Component
    {
        public static string? AtBuild;
        /// <summary>
        /// Created runs while the scene is being built, so this catches the language of the thread
        /// that builds it.
        /// </summary>
        protected override void Created() => AtBuild = Localization.Language;
    }

    [Fact]
    public void A_scene_the_script_builds_speaks_the_language_the_window_plays()
    {
        // The language is kept per thread; the script's thread must take the window's at each hand-over.
        string before = Localization.Language;
        try
        {
            Localization.Language = "en";
            // Cleared so that an "en" seen later must have been written during this test.
            LanguageProbe.AtBuild = null;
            using var hh = HeadlessHost.Create(null, 1, true,
                h => h.Scenes.Register("Probe", g => g.CreateObject("Probe").AddComponent<LanguageProbe>()),
                h => h.Scenes.LoadNow("Probe"));
            var d = new ScriptDriver(hh, new StringReader("start\nframes 2\n"), new StringWriter(), new StringWriter());
            RunToEnd(d);
            Assert.Equal(0, d.ExitCode);
            Assert.Equal("en", LanguageProbe.AtBuild);
            Assert.Equal("en", Localization.Language);
        }
        finally { Localization.Language = before; }
    }

    [Fact]
    public void Frames_advance_one_per_update_on_the_calling_thread_and_screenshots_come_back_to_it()
    {
        using var hh = Game(strict: true);
        var output = new StringWriter();
        var d = new ScriptDriver(hh, new StringReader("start\nframes 3\nscreenshot a.png\nwait 0.5\nscreenshot b.png\ndump store\n"), output, new StringWriter());
        var shots = new List<(string path, int frames, int thread)>();
        // Noting the frame count and the thread inside the callback shows when and where the
        // picture is taken, not just that it was.
        d.TakeScreenshot = p => shots.Add((p, Ticker.Frames, Environment.CurrentManagedThreadId));
        int framesBefore = -1;
        d.Step();  // the script starts, loads the scene and asks for its first frame
        framesBefore = Ticker.Frames;
        RunToEnd(d);
        Assert.Equal(0, d.ExitCode);
        Assert.Equal(1, framesBefore);
        // 3 frames from "frames 3" plus 30 from "wait 0.5" at 60 frames a second make 33; the
        // screenshots and the dump add none.
        Assert.Equal(33, Ticker.Frames);
        Assert.Equal(Environment.CurrentManagedThreadId, Ticker.ThreadId);
        Assert.Equal(new[] { ("a.png", 3), ("b.png", 33) }, shots.Select(s => (s.path, s.frames)).ToArray());
        Assert.All(shots, s => Assert.Equal(Environment.CurrentManagedThreadId, s.thread));
        Assert.Contains("{\"store\":", output.ToString());
    }

    [Fact]
    public void A_strict_mode_exception_in_a_frame_ends_the_script_with_code_1()
    {
        using var hh = Game(strict: true);
        var errors = new StringWriter();
        var d = new ScriptDriver(hh, new StringReader("start\nframes 2\ncall static Nothing.Here\nframes 5\n"), new StringWriter(), errors);
        d.TakeScreenshot = _ => { };
        d.Step();
        // Set after the first Step, so frame 1 passes and the next one throws. It cannot be set
        // before Game, which clears it.
        Ticker.ThrowNow = true;
        RunToEnd(d);
        Assert.Equal(1, d.ExitCode);
        Assert.Contains("exception in strict mode", errors.ToString());
        // An uninterrupted script would play 2 + 5 = 7 frames, so a count below 5 shows that it
        // stopped early.
        Assert.True(Ticker.Frames < 5);
    }

    [Fact]
    public void A_bad_line_ends_with_code_2_and_a_failed_screenshot_with_code_1()
    {
        using (var hh = Game(strict: false))
        {
            var d = new ScriptDriver(hh, new StringReader("start\nfly away\n"), new StringWriter(), new StringWriter());
            RunToEnd(d);
            Assert.Equal(2, d.ExitCode);
        }
        using (var hh = Game(strict: false))
        {
            var errors = new StringWriter();
            var d = new ScriptDriver(hh, new StringReader("start\nscreenshot /nowhere/x.png\nframes 1\n"), new StringWriter(), errors);
            // The path is never touched: the callback itself fails, and its message has to travel
            // back to the script's error output.
            d.TakeScreenshot = p => throw new IOException("disk full");
            RunToEnd(d);
            Assert.Equal(1, d.ExitCode);
            Assert.Contains("disk full", errors.ToString());
        }
    }

    [Fact]
    public void Closing_the_window_mid_script_stops_the_script_thread()
    {
        using var hh = Game(strict: false);
        var errors = new StringWriter();
        var d = new ScriptDriver(hh, new StringReader("start\nwait 100\n"), new StringWriter(), errors);
        // A wait of 100 seconds needs about 6000 updates, so ten leave the script in the middle of
        // it.
        for (int i = 0; i < 10; i++) d.Step();
        d.Cancel();
        // No Step follows Cancel, so the driver must already be finished when Cancel returns.
        Assert.True(d.Finished);
        Assert.Equal(1, d.ExitCode);
        Assert.Contains("closed before the script ended", errors.ToString());
    }
}

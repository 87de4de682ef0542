using System.Diagnostics;
using Dunkforge.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using NVec = System.Numerics.Vector2;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace Dunkforge.Desktop.Window;

/// <summary>What the window runs: a host, how to advance it one frame, and an optional script driving it.</summary>
public sealed class WindowSession
{
    public required GameHost Host { get; init; }
    /// <summary>Advances the game one frame of 1/60 s.</summary>
    public required Action TickOneFrame { get; init; }
    /// <summary>Launches the game from its opening scene (not used when a script drives the window).</summary>
    public Action? Start { get; init; }
    public ScriptDriver? Script { get; init; }
    public required WindowOverlay Overlay { get; init; }
    public GamepadHaptics? Haptics { get; init; }
    public bool Fullscreen { get; init; }
    public bool KeepOpen { get; init; }
    /// <summary>Prints one JSON line of start-up, frame and memory figures when the window closes.</summary>
    public bool Timings { get; init; }
    /// <summary>Measures start-up: started when the program began.</summary>
    public Stopwatch SinceLaunch { get; init; } = Stopwatch.StartNew();
}

/// <summary>
/// The MonoGame side of the window, kept thin: it wires the platform (graphics, input, sound, focus)
/// to the engine host and leaves everything else to plain classes. Updates run at a fixed 60 per second;
/// a draw may be skipped under load, an update is not.
/// </summary>
public sealed class DunkforgeGame : Microsoft.Xna.Framework.Game
{
    public const int WindowWidth = 1280, WindowHeight = 720;
    const float FrameSeconds = 1f / 60f;

    readonly GraphicsDeviceManager graphics;
    readonly WindowSession session;
    readonly GameHost host;
    readonly DrawList overlayList = new();
    readonly bool[] keyDown = new bool[(int)Key.Count];
    readonly bool[] keyTapped = new bool[(int)Key.Count];
    readonly HeldBackKeys heldBack = new();
    readonly Touch[] mouseTouch = new Touch[1];
    GamePadInput pad;
    readonly Func<PadButton, bool> padButton;
    FontManager? fonts;
    DrawListRenderer? renderer;
    AudioOutput? audio;
    KeyboardState lastKeys;
    MouseState lastMouse;
    bool started, paused, interactive, mouseHeldOnPicture, resizing, pressLatched;
    bool? pendingFullScreen;
    /// <summary>Full screen as a borderless window over the whole display (no window manager took the full-screen request).</summary>
    bool coverFullscreen;
    /// <summary>Updates left before checking that full screen really covers the display (0: no check due).</summary>
    int fullscreenCheck;
    bool IsFull => graphics.IsFullScreen || coverFullscreen;
    int windowedW = WindowWidth, windowedH = WindowHeight;
    long modeChangedAt = long.MinValue / 2;
    Letterbox lastLetterbox = Letterbox.Fit(WindowWidth, WindowHeight, 1920, 1080);

    // Measurements, reported in one log line when the window closes.
    readonly Stopwatch measure = new();
    double tickSeconds, drawSeconds;
    long ticks, draws;
    double firstFrameMs = -1, readyMs = -1;
    bool soundsSettled;
    long maxResident;

    /// <summary>Exit code the window asks for (a script's, or 1 after a strict-mode failure).</summary>
    public int ExitCode { get; private set; }

    public DunkforgeGame(WindowSession session)
    {
        this.session = session;
        host = session.Host;
        interactive = session.Script == null;
        padButton = b => pad.Button(b);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = WindowWidth,
            PreferredBackBufferHeight = WindowHeight,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // The window must fit the monitor it opens on, even a small one.
        var monitor = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        (windowedW, windowedH) = WindowFit.Default(monitor.Width, monitor.Height);
        graphics.PreferredBackBufferWidth = windowedW;
        graphics.PreferredBackBufferHeight = windowedH;
        if (session.Fullscreen)
        {
            // Set before the device exists, so the first back buffer is already the screen's size.
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = true;
            fullscreenCheck = FullscreenCheckDelay;
        }
        // Faded outlined texts are composed in a layer; the back buffer must keep its contents meanwhile.
        graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Dunkforge";
        host.Ui.Window.Supported = true;
        host.Ui.Window.Report(session.Fullscreen);
        // The settings card asks from inside a frame; the switch happens before the next one.
        host.Ui.Window.Requested += full => pendingFullScreen = full;
        Activated += (_, _) => SetFocus(true);
        Deactivated += (_, _) => SetFocus(false);
    }

    protected override void Initialize()
    {
        Window.ClientSizeChanged += OnResized;
        Window.TextInput += (_, e) =>
        {
            if (interactive && !session.Overlay.IsBlocking && !char.IsControl(e.Character)) host.Input.AddTyped(e.Character);
        };
        base.Initialize();
    }

    protected override void LoadContent()
    {
        InputLatch.Install();
        fonts = new FontManager();
        renderer = new DrawListRenderer(GraphicsDevice, fonts);
        (host.Services.Capture as ReplayCapture)?.Attach(GraphicsDevice, renderer);
        audio = new AudioOutput(host.Audio, host.Log);
        if (session.Script != null) session.Script.TakeScreenshot = SaveScreenshot;
    }

    // ------------------------------------------------------------------ the frame

    protected override void Update(GameTime gameTime)
    {
        var keys = Keyboard.GetState();
        var mouse = Mouse.GetState();
        pressLatched = InputLatch.TakeLeftPress();
        InputLatch.TakeKeys(keyTapped);
        HandleWindowKeys(keys);
        session.Haptics?.Update();

        measure.Restart();
        try
        {
            if (session.Script is { } script && !script.Finished)
            {
                // A scripted run still lets the store dialog and the advert cards count down.
                session.Overlay.Update(FrameSeconds, null, false, false);
                script.Step();
                ticks++;
                if (script.Finished)
                {
                    ExitCode = script.ExitCode;
                    if (!session.KeepOpen) { Exit(); return; }
                    interactive = true;
                }
            }
            else if (!paused)
            {
                if (!started) { started = true; session.Start?.Invoke(); }
                var click = ClickOnPicture(mouse);
                // A dialog up at the start of the update takes this update's keys even when they close it, so the
                // Escape that closes the purchase dialog does not also close the panel under it.
                bool dialogWasUp = session.Overlay.IsBlocking;
                int focusMove = Pressed(keys, Keys.Left) || Pressed(keys, Keys.Up) ? -1 : Pressed(keys, Keys.Right) || Pressed(keys, Keys.Down) ? 1 : 0;
                var at = MouseToBackBuffer(mouse);
                NVec? pointer = lastLetterbox.Contains(at) ? lastLetterbox.ToVirtual(at) : null;
                session.Overlay.Update(FrameSeconds, click, Pressed(keys, Keys.Enter) || Pressed(keys, Keys.Space), Pressed(keys, Keys.Escape), focusMove, pointer);
                FeedInput(keys, mouse, dialogWasUp);
                session.TickOneFrame();
                ticks++;
                if (host.QuitRequested) Exit();
            }
        }
        catch (StrictModeException e)
        {
            Console.Error.WriteLine("dunkforge: exception in strict mode: " + e.Message);
            ExitCode = 1;
            Exit();
        }
        tickSeconds += measure.Elapsed.TotalSeconds;
        // The sounds' working buffers are garbage once the clips are made; giving them back keeps the boot's high-water mark down.
        if (!soundsSettled && Dunkforge.Game.ClipBank.IsReady) { soundsSettled = true; renderer?.CollectNow(); }
        if (readyMs < 0 && Dunkforge.Game.BootWork.AllReady) readyMs = session.SinceLaunch.Elapsed.TotalMilliseconds;
        if (session.Timings && ticks % 30 == 0) maxResident = Math.Max(maxResident, Environment.WorkingSet);
        TellOnceWhenSavingFails();

        if (!paused) audio?.Pump();
        lastKeys = keys;
        lastMouse = mouse;
        base.Update(gameTime);
    }

    bool toldSaveProblem;

    /// <summary>The player hears once that progress is not being saved; the store keeps retrying on its own.</summary>
    void TellOnceWhenSavingFails()
    {
        if (toldSaveProblem || host.Store.WriteProblem is not { } problem) return;
        toldSaveProblem = true;
        session.Overlay.ShowNote(problem, 10f);
        Console.Error.WriteLine("dunkforge: " + problem);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (renderer == null) return;
        measure.Restart();
        var pp = GraphicsDevice.PresentationParameters;
        GraphicsDevice.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        var list = host.BuildDrawList();
        session.Overlay.Emit(overlayList, list.ScreenWidth, list.ScreenHeight);
        lastLetterbox = renderer.Draw(list, pp.BackBufferWidth, pp.BackBufferHeight, overlayList);
        (host.Services.Capture as ReplayCapture)?.AfterDraw(list, host.Time.RealSeconds);
        drawSeconds += measure.Elapsed.TotalSeconds;
        draws++;
        if (firstFrameMs < 0 && (started || session.Script != null && ticks > 0))
        {
            firstFrameMs = session.SinceLaunch.Elapsed.TotalMilliseconds;
            double sinceProcess = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            host.Log.Info($"Window: first frame drawn {firstFrameMs:F0} ms after the window started ({sinceProcess:F0} ms after the process started).");
        }
        base.Draw(gameTime);
    }

    /// <summary>Renders the current frame at the game's own screen size and saves it as a PNG file.</summary>
    void SaveScreenshot(string path)
    {
        if (renderer == null) throw new InvalidOperationException("the window has no graphics yet");
        var list = host.BuildDrawList();
        session.Overlay.Emit(overlayList, list.ScreenWidth, list.ScreenHeight);
        // A window shape asked for by the script: the picture as a window of that size shows it, with its bars.
        var (w, h) = session.Script?.ShotWindow ?? (list.ScreenWidth, list.ScreenHeight);
        using var target = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        GraphicsDevice.SetRenderTarget(target);
        try { renderer.Draw(list, w, h, overlayList, target); }
        finally { GraphicsDevice.SetRenderTarget(null); }
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        target.SaveAsPng(file, w, h);
    }

    // ------------------------------------------------------------------ input

    /// <summary>A key press this update: seen down now and not before, or pressed and released since the last update.</summary>
    bool Pressed(KeyboardState now, Keys k) =>
        (now.IsKeyDown(k) && !lastKeys.IsKeyDown(k)) || (KeyMap.ToKey(k) is var g && g != Key.None && keyTapped[(int)g]);

    bool AltHeld(KeyboardState keys) =>
        keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt) || keyTapped[(int)Key.LeftAlt] || keyTapped[(int)Key.RightAlt];

    void HandleWindowKeys(KeyboardState keys)
    {
        bool alt = AltHeld(keys);
        if (Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter))) ToggleFullscreen();
        if (pendingFullScreen is { } full)
        {
            pendingFullScreen = null;
            if (full != IsFull) ToggleFullscreen();
        }
        if (fullscreenCheck > 0 && --fullscreenCheck == 0) CoverIfNotFull();
    }

    /// <summary>Updates to wait for a window manager to answer a full-screen request before checking it.</summary>
    const int FullscreenCheckDelay = 20;

    /// <summary>
    /// Desktop full screen is a request a window manager carries out; on a bare X server nobody does and the
    /// window keeps its size. There the window covers the display itself: borderless, at the corner, display-sized.
    /// </summary>
    void CoverIfNotFull()
    {
        if (!graphics.IsFullScreen || X11WindowManager.Present() != false) return;
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        host.Log.Info($"Window: no window manager to grant full screen; covering the {mode.Width}×{mode.Height} display with a borderless window.");
        resizing = true;
        try
        {
            graphics.IsFullScreen = false;
            Window.IsBorderless = true;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.ApplyChanges();
            Window.Position = Point.Zero;
            coverFullscreen = true;
        }
        finally { resizing = false; }
        host.Ui.Window.Report(true);
    }

    /// <summary>A left-button press that began on the picture this update, in game-screen pixels.</summary>
    NVec? ClickOnPicture(MouseState mouse)
    {
        bool pressedNow = mouse.LeftButton == ButtonState.Pressed && lastMouse.LeftButton != ButtonState.Pressed;
        if (!pressedNow && !pressLatched) return null;
        var p = MouseToBackBuffer(mouse);
        return lastLetterbox.Contains(p) ? lastLetterbox.ToVirtual(p) : null;
    }

    NVec MouseToBackBuffer(MouseState mouse)
    {
        // Window coordinates and back-buffer pixels differ on high-density screens.
        var cb = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        float sx = cb.Width > 0 ? pp.BackBufferWidth / (float)cb.Width : 1f, sy = cb.Height > 0 ? pp.BackBufferHeight / (float)cb.Height : 1f;
        return new NVec(mouse.X * sx, mouse.Y * sy);
    }

    void FeedInput(KeyboardState keys, MouseState mouse, bool dialogWasUp)
    {
        var input = host.Input;
        bool blocked = session.Overlay.IsBlocking || dialogWasUp;
        bool alt0 = AltHeld(keys);
        Array.Clear(keyDown);
        bool alt = alt0;
        foreach (var (k, x) in KeyMap.Pairs)
            if (keys.IsKeyDown(x) && !(alt && x == Keys.Enter)) keyDown[(int)k] = true;
        pad = GamePadInput.Read();
        GamePadInput.ApplyToKeys(pad, keyDown);
        if (!blocked) input.SetPad(pad.Connected, pad.Stick, padButton);
        else input.SetPad(false, NVec.Zero, static _ => false);
        // Keys held while a dialog took them reach the game only after they are let go and pressed again.
        heldBack.Filter(keyDown, blocked);
        for (int i = 1; i < keyDown.Length; i++)
        {
            input.SetKey((Key)i, keyDown[i]);
            // Pressed and released between two updates: the game still sees one press.
            if (!blocked && keyTapped[i] && !keyDown[i] && !(alt0 && (Key)i == Key.Enter)) input.TapKey((Key)i);
        }

        // The mouse is finger 0 while the left button is held; a press that starts on a bar is ignored.
        // A click that went down and up between two updates still counts as held for this one.
        bool held = (mouse.LeftButton == ButtonState.Pressed || pressLatched) && !blocked;
        var p = MouseToBackBuffer(mouse);
        if (held && (lastMouse.LeftButton != ButtonState.Pressed || pressLatched)) mouseHeldOnPicture = lastLetterbox.Contains(p);
        if (!held) mouseHeldOnPicture = false;
        if (mouseHeldOnPicture)
        {
            var v = lastLetterbox.ToVirtual(p);
            v = NVec.Clamp(v, NVec.Zero, new NVec(lastLetterbox.VirtualWidth - 1, lastLetterbox.VirtualHeight - 1));
            mouseTouch[0] = new Touch { Id = 0, Position = v, Phase = TouchPhase.Moved, FromMouse = true };
            input.SetTouches(mouseTouch);
        }
        else input.SetTouches(ReadOnlySpan<Touch>.Empty);

        // The pointer and its wheel, for scroll views (one notch is 120 units of the framework's wheel value).
        if (lastLetterbox.Contains(p)) input.SetPointerPosition(lastLetterbox.ToVirtual(p));
        int wheel = mouse.ScrollWheelValue - lastWheel, hwheel = mouse.HorizontalScrollWheelValue - lastHWheel;
        lastWheel = mouse.ScrollWheelValue;
        lastHWheel = mouse.HorizontalScrollWheelValue;
        if (!blocked && (wheel != 0 || hwheel != 0)) input.AddScroll(new NVec(hwheel / 120f, wheel / 120f));
    }

    int lastWheel, lastHWheel;

    // ------------------------------------------------------------------ window

    void SetFocus(bool focused)
    {
        if (!interactive) return; // a script runs on regardless of focus
        if (paused == !focused) return;
        paused = !focused;
        host.Log.Info(paused ? "Window: lost focus; the game is paused." : "Window: focus is back; the game goes on.");
        host.SetAppPaused(paused);
        audio?.SetPaused(paused);
    }

    void OnResized(object? sender, EventArgs e)
    {
        // The framework resizes the back buffer itself; here we only remember the windowed size to return to.
        // Size reports that trail a switch into or out of full screen describe the old mode, so they are ignored.
        if (resizing || IsFull || Environment.TickCount64 - modeChangedAt < 1000) return;
        var cb = Window.ClientBounds;
        if (cb.Width <= 0 || cb.Height <= 0) return;
        windowedW = cb.Width; windowedH = cb.Height;
    }

    void ToggleFullscreen()
    {
        modeChangedAt = Environment.TickCount64;
        if (IsFull) LeaveFullscreen(); else EnterFullscreen();
        host.Ui.Window.Report(IsFull);
    }

    void EnterFullscreen()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        resizing = true;
        try
        {
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = true;
            graphics.ApplyChanges();
        }
        finally { resizing = false; }
        fullscreenCheck = FullscreenCheckDelay;
    }

    void LeaveFullscreen()
    {
        resizing = true;
        fullscreenCheck = 0;
        try
        {
            bool covered = coverFullscreen;
            coverFullscreen = false;
            graphics.IsFullScreen = false;
            Window.IsBorderless = false;
            graphics.PreferredBackBufferWidth = windowedW;
            graphics.PreferredBackBufferHeight = windowedH;
            graphics.ApplyChanges();
            if (covered)
            {
                var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
                Window.Position = new Point(Math.Max(0, (mode.Width - windowedW) / 2), Math.Max(0, (mode.Height - windowedH) / 2));
            }
        }
        finally { resizing = false; }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (session.Timings) Console.WriteLine(TimingsLine());
        if (ticks > 0)
            host.Log.Info($"Window: {ticks} updates at {1000 * tickSeconds / ticks:F3} ms, {draws} draws at {(draws > 0 ? 1000 * drawSeconds / draws : 0):F3} ms (CPU side); first frame {firstFrameMs:F0} ms after launch.");
        if (renderer is { ReleaseCollections: > 0 } r)
            host.Log.Info($"Window: {r.ReleaseCollections} collections to give back start-up and upload garbage, {r.ReleaseCollectionMs:F1} ms in all.");
        base.OnExiting(sender, args);
    }

    /// <summary>The --timings line: when the first frame was drawn and everything was ready, what frames cost, the most memory resident.</summary>
    string TimingsLine()
    {
        maxResident = Math.Max(maxResident, PeakResidentBytes());
        var ci = System.Globalization.CultureInfo.InvariantCulture;
        string F(double v) => v.ToString("0.###", ci);
        return "{\"first_frame_ms\": " + F(Math.Round(firstFrameMs)) + ", \"ready_ms\": " + F(Math.Round(readyMs)) +
               ", \"updates\": " + ticks + ", \"draws\": " + draws +
               ", \"ms_per_update\": " + F(ticks > 0 ? 1000 * tickSeconds / ticks : 0) +
               ", \"ms_per_draw\": " + F(draws > 0 ? 1000 * drawSeconds / draws : 0) +
               ", \"max_rss_mb\": " + F(Math.Round(maxResident / (1024.0 * 1024.0), 1)) + "}";
    }

    /// <summary>The most memory the process has had resident (the kernel's high-water mark where it keeps one).</summary>
    static long PeakResidentBytes()
    {
        try
        {
            if (OperatingSystem.IsLinux())
                foreach (var line in File.ReadLines("/proc/self/status"))
                    if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                        return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim()) * 1024;
            return Process.GetCurrentProcess().PeakWorkingSet64;
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException) { return 0; }
    }

    protected override void UnloadContent()
    {
        audio?.Dispose();
        (host.Services.Capture as ReplayCapture)?.Dispose();
        renderer?.Dispose();
        fonts?.Dispose();
        base.UnloadContent();
    }
}

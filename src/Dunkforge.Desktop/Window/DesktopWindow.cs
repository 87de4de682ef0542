using System.Diagnostics;
using Dunkforge.Engine;
using Dunkforge.Game;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// Starts the game in a real window. The game lays out at 1920 × 1080 as everywhere else; the window
/// (1280 × 720 at first, resizable, F11 or Alt+Enter for full screen) shows that picture scaled to fit,
/// with black bars where the window is not 16:9. Texts are rasterised at the size they appear on the
/// screen, so they stay sharp at any window size. Screenshots are taken at the game's own size.
/// </summary>
public static class DesktopWindow
{
    public const string NoDisplayMessage = "dunkforge: no display found (set DISPLAY or use --headless)";

    /// <summary>Runs the window until it closes; returns the process exit code.</summary>
    public static int Run(CommandLine cl)
    {
        var sinceLaunch = Stopwatch.StartNew();
        if (!HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return 1;
        }
        // The art and the sounds are made on workers from here on, while the window and the save open.
        BootWork.Start();

        TextReader? script = null;
        if (cl.Script != null)
        {
            try { script = cl.Script == "-" ? Console.In : new StreamReader(cl.Script); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"dunkforge: cannot read script {cl.Script}: {e.Message}");
                return 2;
            }
        }

        // The game's log goes to a file; the terminal shows it only under --verbose (errors always).
        using var logFile = new LogFile(LogFile.DefaultFolder(), cl.Verbose ? Console.Error : null, Console.Error);
        GameHost? hostRef = null;
        var overlay = new WindowOverlay(e => hostRef?.ReportException(e, null));
        HeadlessHost? scripted = null;
        SqliteStore? store = null;
        WindowSession session;
        try
        {
            if (script != null)
            {
                // A script drives the window exactly as it drives the headless game: simulated clock, recorded services.
                scripted = HeadlessHost.Create(cl.Save, cl.Seed ?? 12345, cl.Strict, GameApp.Boot, GameApp.Start, typeof(GameApp).Assembly);
                hostRef = scripted.Host;
                if (hostRef.Log is HostLog hl) { hl.Writer = logFile; hl.Echo = true; }
                // In the window the store and the adverts are the desktop's own dialogs and cards, so they can be seen.
                hostRef.Services.Purchases = new LocalStorePurchases(overlay,
                    cl.Save != null ? new FilePurchaseJournal(FilePurchaseJournal.PathFor(cl.Save), hostRef.Log) : new MemoryPurchaseJournal(), hostRef.Events);
                hostRef.Services.Ads = new SimulatedAdNetwork(new OverlayAdCards(overlay), hostRef.Events);
                // The replay sees the court the window draws; its folder and clipboard are the desktop's.
                hostRef.Services.Capture = new ReplayCapture(hostRef.Log);
                hostRef.Services.Folders = new DesktopFolderOpener(hostRef.Log);
                hostRef.Services.Clipboard = new SdlClipboard(hostRef.Log);
                var driver = new ScriptDriver(scripted, script, Console.Out, Console.Error);
                var hh = scripted;
                session = new WindowSession
                {
                    Host = hostRef, TickOneFrame = () => hh.Frames(1), Script = driver, Overlay = overlay,
                    Fullscreen = cl.Fullscreen && !cl.Windowed, KeepOpen = cl.KeepOpen, SinceLaunch = sinceLaunch, Timings = cl.Timings,
                };
            }
            else
            {
                var early = new BufferLog();
                string path = cl.Save ?? SqliteStore.DefaultPath();
                store = new SqliteStore(path, early);
                var services = DesktopServices.Create(overlay, early, FilePurchaseJournal.PathFor(path));
                var host = new GameHost(new GameHostOptions
                {
                    Clock = new SystemClock(), Seed = cl.Seed ?? Environment.TickCount, Strict = cl.Strict,
                    Store = store, Services = services, EchoLog = true, RecordEvents = false, Headless = false,
                });
                hostRef = host;
                if (host.Log is HostLog hl) hl.Writer = logFile;
                early.ForwardTo(host.Log);
                host.Services.Urls = new SafeUrlOpener(host.Events, url => DesktopServices.OpenWithDesktop(url, host.Log));
                GameApp.Boot(host);
                session = new WindowSession
                {
                    Host = host, TickOneFrame = () => host.Tick(1f / 60f), Start = () => GameApp.Start(host), Overlay = overlay,
                    Haptics = services.Haptics as GamepadHaptics, KeepOpen = true, SinceLaunch = sinceLaunch, Timings = cl.Timings,
                    // The command line wins; otherwise the mode the player last chose in the settings.
                    Fullscreen = !cl.Windowed && (cl.Fullscreen || store.GetInt(SettingsKeys.FULL_SCREEN) == 1),
                };
            }
        }
        catch (SaveUnavailableException e)
        {
            Console.Error.WriteLine("dunkforge: " + e.Message);
            var lang = Localization.Language;
            StartupDialog.Show(StartupDialog.SaveTitle(lang), StartupDialog.SaveMessage(e.Problem, cl.Save ?? SqliteStore.DefaultPath(), lang, e.Message));
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"dunkforge: cannot open the save file: {e.Message}");
            var lang = Localization.Language;
            StartupDialog.Show(StartupDialog.SaveTitle(lang), StartupDialog.SaveMessage(null, cl.Save ?? SqliteStore.DefaultPath(), lang, e.Message));
            return 1;
        }

        int code;
        try
        {
            code = RunGame(session);
        }
        finally
        {
            session.Script?.Cancel();
            if (scripted != null) scripted.Dispose();
            else if (store != null) { store.Commit(); store.Dispose(); }
        }
        return code;
    }

    static int RunGame(WindowSession session)
    {
        KeepToRealDisplays();
        DunkforgeGame game;
        try { game = new DunkforgeGame(session); }
        catch (Exception e) when (IsDisplayFailure(e))
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return 1;
        }
        using (game)
        {
            try { game.Run(); }
            catch (Exception e) when (IsDisplayFailure(e))
            {
                Console.Error.WriteLine(NoDisplayMessage);
                return 1;
            }
            return game.ExitCode;
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeEnvironment(string name, string value, int overwrite);

    /// <summary>
    /// On Linux, lets the window open only on an X11 or Wayland display: without this, a DISPLAY that names
    /// no server makes the window library fall back to an invisible off-screen window and the game runs unseen.
    /// A video driver the user chose is left alone.
    /// </summary>
    static void KeepToRealDisplays()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))) return;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        // X11 first, as the window library itself prefers; Wayland only where it is offered.
        string drivers = x11 && wayland ? "x11,wayland" : wayland ? "wayland" : "x11";
        try { SetNativeEnvironment("SDL_VIDEODRIVER", drivers, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>True when a display server is named (X11 or Wayland on Linux; always elsewhere).</summary>
    public static bool HasDisplay(Func<string, string?> env)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(env("DISPLAY")) || !string.IsNullOrEmpty(env("WAYLAND_DISPLAY"));
    }

    /// <summary>Failures that mean the window could not be made: no graphics device, or SDL could not reach a display.</summary>
    static bool IsDisplayFailure(Exception e)
    {
        for (var x = e; x != null; x = x.InnerException)
        {
            if (x is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException) return true;
            var m = x.Message;
            if (m.Contains("SDL", StringComparison.Ordinal) || m.Contains("display", StringComparison.OrdinalIgnoreCase)
                || m.Contains("video", StringComparison.OrdinalIgnoreCase) || m.Contains("OpenGL", StringComparison.Ordinal)) return true;
        }
        return false;
    }
}

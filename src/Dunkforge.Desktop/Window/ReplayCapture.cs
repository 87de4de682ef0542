using System.Diagnostics;
using System.Runtime.InteropServices;
using Dunkforge.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// The window's frame capture for the game-winner replay: when the sink wants a frame, the court (the draw list's
/// world layer, no interface) is rendered into a small off-screen target, and the target rendered at the previous
/// capture is read back and handed over. Reading a picture the GPU finished a capture ago never waits on the frame
/// being drawn. Two targets and one readback buffer, made once for the sink's size.
/// </summary>
public sealed class ReplayCapture(ILog? log = null) : IFrameCapture, IDisposable
{
    readonly Stopwatch cost = new(), readCost = new();
    GraphicsDevice? device;
    DrawListRenderer? renderer;
    readonly RenderTarget2D?[] targets = new RenderTarget2D?[2];
    byte[] readback = Array.Empty<byte>();
    /// <summary>The target holding a picture not yet read back (-1: none).</summary>
    int pending = -1;
    IFrameSink? sink;

    public bool Enabled => true;

    public IFrameSink? Sink
    {
        get => sink;
        set
        {
            if (sink == value) return;
            sink = value;
            pending = -1; // a picture taken for another sink is not this one's
        }
    }

    /// <summary>Frames captured so far (for the log).</summary>
    public long Captured { get; private set; }

    /// <summary>Gives the capture the window's graphics once they exist.</summary>
    public void Attach(GraphicsDevice graphicsDevice, DrawListRenderer drawRenderer)
    {
        device = graphicsDevice;
        renderer = drawRenderer;
    }

    /// <summary>Called after the window drew <paramref name="list"/>: takes a frame when the sink wants one.</summary>
    public void AfterDraw(DrawList list, double realSeconds)
    {
        var s = sink;
        if (s == null || device == null || renderer == null || s.Width <= 0 || s.Height <= 0) return;
        if (!s.WantsFrame(realSeconds)) return;
        cost.Start();
        EnsureTargets(s.Width, s.Height);
        if (pending >= 0)
        {
            readCost.Start();
            targets[pending]!.GetData(readback);
            readCost.Stop();
            s.TakeFrame(readback);
            Captured++;
        }
        int next = pending == 0 ? 1 : 0;
        device.SetRenderTarget(targets[next]);
        try { renderer.Draw(list, s.Width, s.Height, null, targets[next], worldOnly: true); }
        finally { device.SetRenderTarget(null); }
        pending = next;
        cost.Stop();
    }

    void EnsureTargets(int w, int h)
    {
        if (targets[0] != null && targets[0]!.Width == w && targets[0]!.Height == h) return;
        foreach (var t in targets) t?.Dispose();
        for (int i = 0; i < targets.Length; i++)
            targets[i] = new RenderTarget2D(device!, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        readback = new byte[w * h * 4];
        pending = -1;
    }

    public void Dispose()
    {
        if (Captured > 0) log?.Info($"Replay capture: {Captured} frames at {cost.Elapsed.TotalMilliseconds / Captured:F3} ms each on the game thread, of which the readback {readCost.Elapsed.TotalMilliseconds / Captured:F3} ms.");
        for (int i = 0; i < targets.Length; i++) { targets[i]?.Dispose(); targets[i] = null; }
    }
}

/// <summary>Opens a folder in the desktop's file manager: an existing absolute directory only, passed as one argument with no shell.</summary>
public sealed class DesktopFolderOpener(ILog log) : IFolderOpener
{
    public bool OpenFolder(string folder)
    {
        if (string.IsNullOrEmpty(folder) || !Path.IsPathFullyQualified(folder) || !Directory.Exists(folder)) return false;
        var psi = DesktopServices.OpenerCommand(Path.GetFullPath(folder));
        try
        {
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Info($"Could not start {psi.FileName} to open {folder}: {e.Message}");
            return false;
        }
    }
}

/// <summary>The system clipboard through the window's SDL library.</summary>
public sealed class SdlClipboard(ILog log) : IClipboard
{
    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_SetClipboardText")]
    static extern int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    public bool SetText(string text)
    {
        try { return SetClipboardText(text) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Info("Clipboard: not available: " + e.Message);
            return false;
        }
    }
}

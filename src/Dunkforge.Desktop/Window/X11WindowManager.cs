using System.Runtime.InteropServices;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// Whether an X server has a window manager. Desktop full screen is a request the window manager carries out;
/// on a bare X server (a kiosk, a test display) nobody does, and the game covers the display itself instead.
/// A window manager owns the "WM_S0" selection of its screen (the window-manager convention every current one keeps).
/// </summary>
public static class X11WindowManager
{
    /// <summary>True or false on X11; null when the answer is unknown (not X11, no library, no display).</summary>
    public static bool? Present()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            try
            {
                var atom = XInternAtom(display, "WM_S0", false);
                return atom != IntPtr.Zero && XGetSelectionOwner(display, atom) != IntPtr.Zero;
            }
            finally { XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern IntPtr XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);
    [DllImport("libX11.so.6")] static extern IntPtr XGetSelectionOwner(IntPtr display, IntPtr atom);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
}

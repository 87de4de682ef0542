using System.Runtime.InteropServices;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// Remembers left-button presses between updates. The mouse state is polled once per update, so a click
/// shorter than a frame (a touchpad tap) would be missed; the window library's event watch sees every press.
/// Linux only (where the library's file name is known); elsewhere polling alone is used.
/// </summary>
public static class MouseClickLatch
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    [DllImport("libSDL2-2.0.so.0", CallingConvention = CallingConvention.Cdecl)]
    static extern void SDL_AddEventWatch(EventWatch filter, IntPtr userData);

    const uint MouseButtonDown = 0x401;
    const byte LeftButton = 1;
    static EventWatch? watch; // kept alive for as long as the native side holds it
    static int presses;

    /// <summary>Starts watching; false when the event watch is not available here.</summary>
    public static bool Install()
    {
        if (watch != null) return true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            watch = OnEvent;
            SDL_AddEventWatch(watch, IntPtr.Zero);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            watch = null;
            return false;
        }
    }

    static int OnEvent(IntPtr userData, IntPtr e)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then the button number.
        if ((uint)Marshal.ReadInt32(e) == MouseButtonDown && Marshal.ReadByte(e, 16) == LeftButton) Interlocked.Increment(ref presses);
        return 1;
    }

    /// <summary>True when the left button went down since the last call.</summary>
    public static bool TakePress() => Interlocked.Exchange(ref presses, 0) > 0;
}

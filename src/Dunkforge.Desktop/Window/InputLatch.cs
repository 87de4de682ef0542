using System.Runtime.InteropServices;
using Dunkforge.Engine;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// Remembers presses between updates. Keys and the mouse are polled once per update, so a press released
/// again before the next update (a quick tap of a key, a touchpad tap) would be missed; the window library's
/// event watch sees every press. Linux only (where the library's file name is known); elsewhere polling alone is used.
/// </summary>
public static class InputLatch
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    [DllImport("libSDL2-2.0.so.0", CallingConvention = CallingConvention.Cdecl)]
    static extern void SDL_AddEventWatch(EventWatch filter, IntPtr userData);

    const uint KeyDown = 0x300, MouseButtonDown = 0x401;
    const byte LeftButton = 1;
    static EventWatch? watch; // kept alive for as long as the native side holds it
    static readonly object gate = new();
    static readonly bool[] keys = new bool[(int)Key.Count];
    static bool leftPress;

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
        uint type = (uint)Marshal.ReadInt32(e);
        if (type == MouseButtonDown)
        {
            // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then the button number.
            if (Marshal.ReadByte(e, 16) == LeftButton) lock (gate) leftPress = true;
        }
        else if (type == KeyDown && Marshal.ReadByte(e, 13) == 0)
        {
            // SDL_KeyboardEvent: type, timestamp, windowID, state, repeat, padding, then the key symbol's key code at 20.
            var k = FromKeyCode(Marshal.ReadInt32(e, 20));
            if (k != Key.None) lock (gate) keys[(int)k] = true;
        }
        return 1;
    }

    /// <summary>True when the left button went down since the last call.</summary>
    public static bool TakeLeftPress()
    {
        lock (gate) { bool p = leftPress; leftPress = false; return p; }
    }

    /// <summary>Copies the keys that went down since the last call into <paramref name="into"/> (indexed by <see cref="Key"/>) and clears them.</summary>
    public static void TakeKeys(bool[] into)
    {
        lock (gate)
        {
            Array.Copy(keys, into, keys.Length);
            Array.Clear(keys);
        }
    }

    /// <summary>The game key of an SDL key code (the key as the keyboard layout names it), or <see cref="Key.None"/>.</summary>
    public static Key FromKeyCode(int code)
    {
        const int special = 1 << 30; // key codes of keys without a character: the scan code with this bit
        if (code >= 'a' && code <= 'z') return Key.A + (code - 'a');
        if (code >= '0' && code <= '9') return Key.D0 + (code - '0');
        return code switch
        {
            13 => Key.Enter, 27 => Key.Escape, 8 => Key.Backspace, 9 => Key.Tab, 32 => Key.Space,
            >= special + 58 and <= special + 69 => Key.F1 + (code - special - 58),
            special + 79 => Key.Right, special + 80 => Key.Left, special + 81 => Key.Down, special + 82 => Key.Up,
            special + 88 => Key.Enter,                                          // keypad enter
            >= special + 89 and <= special + 97 => Key.D1 + (code - special - 89), // keypad 1–9
            special + 98 => Key.D0,
            special + 224 => Key.LeftControl, special + 225 => Key.LeftShift, special + 226 => Key.LeftAlt,
            special + 228 => Key.RightControl, special + 229 => Key.RightShift, special + 230 => Key.RightAlt,
            _ => Key.None,
        };
    }
}

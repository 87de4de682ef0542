using System.Runtime.InteropServices;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// A plain message box for failures before the game's window exists (the save cannot be opened), through the
/// window library's own dialog. Without a display, or where the library cannot be loaded, it does nothing:
/// the same line is already on standard error.
/// </summary>
public static class StartupDialog
{
    const uint SDL_MESSAGEBOX_ERROR = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int ShowSimpleMessageBox(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title, [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    public static void Show(string title, string message)
    {
        if (!DesktopWindow.HasDisplay(Environment.GetEnvironmentVariable)) return;
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, typeof(StartupDialog).Assembly, null, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_ShowSimpleMessageBox", out var fn)) continue;
            Marshal.GetDelegateForFunctionPointer<ShowSimpleMessageBox>(fn)(SDL_MESSAGEBOX_ERROR, title, message, IntPtr.Zero);
            return;
        }
    }

    static IEnumerable<string> LibraryNames()
    {
        string arch = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "arm64" : "x64";
        string native(string os, string file) => Path.Combine(AppContext.BaseDirectory, "runtimes", os, "native", file);
        if (OperatingSystem.IsWindows()) { yield return native("win-" + arch, "SDL2.dll"); yield return "SDL2.dll"; }
        else if (OperatingSystem.IsMacOS()) { yield return native("osx", "libSDL2-2.0.0.dylib"); yield return "libSDL2-2.0.0.dylib"; }
        else { yield return native("linux-" + arch, "libSDL2-2.0.so.0"); yield return "libSDL2-2.0.so.0"; }
    }
}

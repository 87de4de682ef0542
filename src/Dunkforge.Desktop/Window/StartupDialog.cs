using System.Runtime.InteropServices;
using Dunkforge.Engine;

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

    /// <summary>The title of the box that says the save cannot be opened, in the language played.</summary>
    public static string SaveTitle(string lang) => lang == "en" ? "Dunkforge cannot open its save" : "Dunkforge 无法打开存档";

    /// <summary>Why the save cannot be opened and what to do, in the language played (the terminal keeps the English line).</summary>
    public static string SaveMessage(SaveProblem? problem, string path, string lang, string english)
    {
        if (lang == "en") return english;
        return problem switch
        {
            SaveProblem.InUse => $"存档 {path} 正被另一个游戏窗口使用。请先关闭那个窗口，再重新启动。",
            SaveProblem.Locked => $"存档 {path} 被另一个程序锁定。请先关闭那个程序，再重新启动。",
            SaveProblem.DiskFull => $"存放存档 {path} 的磁盘已满。请先腾出空间，再重新启动。",
            SaveProblem.ReadOnly => $"存档 {path} 无法写入：文件或其所在文件夹是只读的。请允许写入后再重新启动。",
            _ => $"无法打开存档 {path}。请确认其文件夹存在且可以写入，然后重新启动。",
        };
    }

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

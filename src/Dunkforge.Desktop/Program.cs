using Dunkforge.Engine;
using Dunkforge.Game;

namespace Dunkforge.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var cl = CommandLine.Parse(args);
        if (cl.Error != null) { Console.Error.WriteLine("dunkforge: " + cl.Error); return 2; }
        if (cl.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        if (cl.Version) { Console.WriteLine("dunkforge " + typeof(Program).Assembly.GetName().Version?.ToString(3)); return 0; }
        if (cl.Lang != null) Localization.Language = cl.Lang;
        if (cl.Headless) return HeadlessMain.Run(cl);
        return Window.DesktopWindow.Run(cl);
    }
}

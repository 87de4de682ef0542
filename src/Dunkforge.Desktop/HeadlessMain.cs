using Dunkforge.Engine;
using Dunkforge.Game;

namespace Dunkforge.Desktop;

/// <summary>Runs a script without a window, sound device or GPU.</summary>
public static class HeadlessMain
{
    public static int Run(CommandLine cl)
    {
        TextReader reader;
        try { reader = cl.Script == "-" ? Console.In : new StreamReader(cl.Script!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"dunkforge: cannot read script {cl.Script}: {e.Message}");
            return 2;
        }
        HeadlessHost hh;
        try { hh = HeadlessHost.Create(cl.Save, cl.Seed ?? 12345, cl.Strict, GameApp.Boot, GameApp.Start, typeof(GameApp).Assembly); }
        catch (SaveUnavailableException e)
        {
            Console.Error.WriteLine("dunkforge: " + e.Message);
            return 1;
        }
        using (hh)
        {
            if (hh.Host.Store.RecoveryNotice is { } notice) Console.Error.WriteLine("dunkforge: " + notice);
            // With a save file the store keeps its transactions beside it, so a purchase outlives the process as it does in the window.
            if (cl.Save != null)
                hh.Host.Services.Purchases = new RecordingPurchases(hh.Host.Events, new Window.FilePurchaseJournal(Window.FilePurchaseJournal.PathFor(cl.Save), hh.Host.Log));
            var runner = new ScriptRunner(hh, Console.Out);
            return runner.Run(reader);
        }
    }
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// What Escape does on a screen with no panel open and no back button of its own: ask whether to quit on the
/// first screens (there is nothing to go back to), or leave for the menu. A newer handler answers first.
/// </summary>
public sealed class EscapeAction : Component, IBackHandler
{
    public Action? action;

    public bool GoBack()
    {
        if (action == null) return false;
        action();
        return true;
    }

    /// <summary>Escape on <paramref name="canvas"/>'s screen asks whether to quit the game (a box of its own).</summary>
    public static void AsksToQuit(GameHost host, SceneObject canvas)
    {
        var quit = UiTheme.MessageBox(host, "QuitBox");
        canvas.AddComponent<EscapeAction>(e => e.action = () => quit.Show("QUIT GAME?", "QUIT GAME MESSAGE", "QUIT", "CANCEL", onOk: () => host.Quit()));
    }
}

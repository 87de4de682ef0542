using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The pause dialog's restart: the same match starts again from 0 – 0.</summary>
public sealed class RestartButton : Component
{
    public GameController? gameController;

    public void OnClick()
    {
        Find("GameSounds")?.GetComponent<GameSounds>()?.Play_light_click();
        gameController?.RestartGame();
    }
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Escape on the match-up screen: closes the supplies panel when it is open, otherwise goes back as the back button
/// does. A dialog that took the key (it hides the release) leaves the screen alone.
/// </summary>
public sealed class MatchupEscape : Component, IBackHandler
{
    public SceneChanger? back;
    public SceneObject? suppliesPanel;
    public Action? onSuppliesClosed;
    /// <summary>Once the match is starting there is no way back.</summary>
    public Matchup? matchup;

    /// <summary>Escape: the supplies panel closes first, else the screen goes back; nothing once the match starts.</summary>
    public bool GoBack()
    {
        if (matchup != null && matchup.matchStarted) return true;
        if (suppliesPanel != null && suppliesPanel.ActiveSelf)
        {
            GameSounds.GetInstance()?.Play_select();
            suppliesPanel.SetActive(false);
            onSuppliesClosed?.Invoke();
            return true;
        }
        back?.OnClick();
        return back != null;
    }
}

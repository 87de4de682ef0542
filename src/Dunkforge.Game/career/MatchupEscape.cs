using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Escape on the match-up screen: closes the supplies panel when it is open, otherwise goes back as the back button
/// does. A dialog that took the key (it hides the release) leaves the screen alone.
/// </summary>
public sealed class MatchupEscape : Component
{
    public SceneChanger? back;
    public SceneObject? suppliesPanel;
    public Action? onSuppliesClosed;
    /// <summary>Once the match is starting there is no way back.</summary>
    public Matchup? matchup;

    // Checked every frame: a frame without a physics step would miss the release.
    protected override void Frame(float dt)
    {
        if (!Host.Input.GetKeyUp(Key.Escape) || (matchup != null && matchup.matchStarted)) return;
        if (suppliesPanel != null && suppliesPanel.ActiveSelf)
        {
            GameSounds.GetInstance()?.Play_select();
            suppliesPanel.SetActive(false);
            onSuppliesClosed?.Invoke();
            return;
        }
        back?.OnClick();
    }
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The coach's speech bubble on the tour tab: one short hint at a time.</summary>
public class CoachTip : Component
{
    public UIText? bodyText;
    /// <summary>The term shown last ("" when hidden).</summary>
    public string message = "";

    public void Show(string term)
    {
        message = term;
        if (bodyText != null) bodyText.Term = term;
        Object.SetActive(true);
    }

    public void Hide()
    {
        message = "";
        Object.SetActive(false);
    }
}

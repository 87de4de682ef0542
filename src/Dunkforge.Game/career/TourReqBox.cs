using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The red box under a player card that shows the player's ability against the tournament's requirement.</summary>
public class TourReqBox : Component
{
    public UIText? text;
    public int current;
    public int required;

    public void SetText(int current, int required)
    {
        this.current = current;
        this.required = required;
        if (text == null) return;
        text.EditHook = s => s + " " + current + " / " + required;
        text.Term = "NEEDED";
    }
}

using System.Globalization;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The small box that shows a player's stat total against a requirement, as two plain whole numbers.</summary>
public class AbilityReqBox : Component
{
    public UIText? currentText;
    public UIText? reqText;

    public virtual void SetText(int c, int r)
    {
        if (currentText != null) currentText.Text = c.ToString(CultureInfo.InvariantCulture);
        if (reqText != null) reqText.Text = r.ToString(CultureInfo.InvariantCulture);
    }
}

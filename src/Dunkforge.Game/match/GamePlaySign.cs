/*
 * Puts the arena chooser's text on the sign once, at creation; with no text component it does
 * nothing.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The arena's sign over the court.</summary>
public sealed class GamePlaySign : Component
{
    public UIText? signText;

    protected override void Created()
    {
        signText ??= GetComponent<UIText>();
        if (signText != null) signText.Text = ArenaChooser.GetSignText();
    }
}

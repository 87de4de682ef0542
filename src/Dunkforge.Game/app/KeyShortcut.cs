using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A key that presses its object's button as a click does, while the button shows and no box is up.</summary>
public sealed class KeyShortcut : Component
{
    public Key key;

    protected override void Frame(float dt)
    {
        if (key == Key.None || !Host.Input.GetKeyDown(key) || Host.Ui.ModalOpen) return;
        GetComponent<UIButton>()?.Click();
    }
}

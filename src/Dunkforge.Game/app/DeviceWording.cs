using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A text that says how to play with the device in use (<see cref="InputDevices"/>): keys, gamepad, mouse or touch.</summary>
public sealed class DeviceWording : Component
{
    public UIText? text;
    public string keysTerm = "", padTerm = "", mouseTerm = "", touchTerm = "";

    /// <summary>The term for <paramref name="device"/>; a missing one falls back to the keys' wording.</summary>
    public string TermFor(InputDevice device)
    {
        var t = device switch { InputDevice.Pad => padTerm, InputDevice.Mouse => mouseTerm, InputDevice.Touch => touchTerm, _ => keysTerm };
        return t.Length > 0 ? t : keysTerm;
    }

    protected override void Created() => Refresh();
    protected override void Frame(float dt) => Refresh();

    void Refresh()
    {
        if (text == null) return;
        var term = TermFor(InputDevices.InUse);
        if (text.Term != term) text.Term = term;
    }
}

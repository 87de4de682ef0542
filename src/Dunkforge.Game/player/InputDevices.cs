using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>What the player plays with: the wording of hints and lessons and the on-screen pads follow it.</summary>
public enum InputDevice { Keys, Pad, Mouse, Touch }

/// <summary>
/// The one "device in use" of the game: the last of keyboard, gamepad, mouse and finger that the player used.
/// A desktop starts on the keys; the on-screen pads and touch wording wait for a finger. Kept across scenes.
/// It reads held keys and buttons rather than presses, so a press a widget consumed still counts.
/// </summary>
public sealed class InputDevices : Component
{
    public const string TAG = "InputDevices";
    static InputDevices? instance { get => GameApp.State.Kept.inputDevices; set => GameApp.State.Kept.inputDevices = value; }

    /// <summary>The device last used.</summary>
    public InputDevice current = InputDevice.Keys;

    /// <summary>The device in use on this game (the keys before anything was used).</summary>
    public static InputDevice InUse => instance != null && !instance.Object.IsDestroyed ? instance.current : InputDevice.Keys;

    /// <summary>True when the player plays by touch: touch wording and the on-screen pads.</summary>
    public static bool Touching => InUse == InputDevice.Touch;

    /// <summary>Makes the kept object unless one exists.</summary>
    public static void Ensure(GameHost host)
    {
        if (instance != null && !instance.Object.IsDestroyed) return;
        host.CreateObject("InputDevices").AddComponent<InputDevices>();
    }

    protected override void Created()
    {
        if (!KeepAsOnlyOne(TAG)) return;
        instance = this;
    }

    protected override void Frame(float dt) => current = Observe(Host.Input, current);

    static readonly PadButton[] PadButtons = { PadButton.A, PadButton.B, PadButton.X, PadButton.Y, PadButton.Start, PadButton.Back,
        PadButton.DPadLeft, PadButton.DPadRight, PadButton.DPadUp, PadButton.DPadDown };

    /// <summary>The device in use after this frame's input: a new finger or click wins, then a pad button or stick, then a key.</summary>
    public static InputDevice Observe(InputState input, InputDevice before)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.Phase == TouchPhase.Began) return t.FromMouse ? InputDevice.Mouse : InputDevice.Touch;
        }
        if (input.PadConnected)
        {
            if (input.Stick.LengthSquared() > 0.25f) return InputDevice.Pad;
            foreach (var b in PadButtons) if (input.GetPad(b)) return InputDevice.Pad;
        }
        // A gamepad's buttons also arrive as keys, so the pad is asked first.
        for (var k = Key.Left; k < Key.Count; k++)
            if (input.GetKey(k)) return InputDevice.Keys;
        return before;
    }
}

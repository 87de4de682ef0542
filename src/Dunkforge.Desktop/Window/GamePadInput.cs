using Dunkforge.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using NVec = System.Numerics.Vector2;

namespace Dunkforge.Desktop.Window;

/// <summary>The first gamepad, read once per update. It drives player one: stick or d-pad to run, A to jump.</summary>
public readonly record struct GamePadInput(bool Connected, NVec Stick, bool A, bool B, bool X, bool Y, bool Start, bool Back,
    bool DPadLeft, bool DPadRight, bool DPadUp, bool DPadDown)
{
    /// <summary>How far the stick must lean before it counts as a direction key.</summary>
    public const float StickThreshold = 0.5f;

    public static GamePadInput Read()
    {
        GamePadState s;
        try { s = GamePad.GetState(PlayerIndex.One); }
        catch (Exception) { return default; } // no gamepad subsystem
        if (!s.IsConnected) return default;
        var st = s.ThumbSticks.Left;
        return new GamePadInput(true, new NVec(st.X, st.Y),
            s.Buttons.A == ButtonState.Pressed, s.Buttons.B == ButtonState.Pressed, s.Buttons.X == ButtonState.Pressed, s.Buttons.Y == ButtonState.Pressed,
            s.Buttons.Start == ButtonState.Pressed, s.Buttons.Back == ButtonState.Pressed,
            s.DPad.Left == ButtonState.Pressed, s.DPad.Right == ButtonState.Pressed, s.DPad.Up == ButtonState.Pressed, s.DPad.Down == ButtonState.Pressed);
    }

    public bool Button(PadButton b) => b switch
    {
        PadButton.A => A, PadButton.B => B, PadButton.X => X, PadButton.Y => Y, PadButton.Start => Start, PadButton.Back => Back,
        PadButton.DPadLeft => DPadLeft, PadButton.DPadRight => DPadRight, PadButton.DPadUp => DPadUp, PadButton.DPadDown => DPadDown,
        _ => false,
    };

    /// <summary>Adds the pad's player-one keys to <paramref name="keyDown"/> (indexed by <see cref="Key"/>): Left, Right, Space, B and Start as Escape, Y as T (timeout).</summary>
    public static void ApplyToKeys(in GamePadInput pad, bool[] keyDown)
    {
        if (!pad.Connected) return;
        if (pad.DPadLeft || pad.Stick.X <= -StickThreshold) keyDown[(int)Key.Left] = true;
        if (pad.DPadRight || pad.Stick.X >= StickThreshold) keyDown[(int)Key.Right] = true;
        // The d-pad's up and down move the menus' focus ring (up is also the keyboard's second jump key).
        if (pad.DPadUp) keyDown[(int)Key.Up] = true;
        if (pad.DPadDown) keyDown[(int)Key.Down] = true;
        if (pad.A) keyDown[(int)Key.Space] = true;
        if (pad.B || pad.Start) keyDown[(int)Key.Escape] = true;
        if (pad.Y) keyDown[(int)Key.T] = true;
    }
}

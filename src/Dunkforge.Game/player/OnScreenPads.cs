using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The on-screen pads are for touch and the mouse. At a keyboard or a gamepad they would only sit over the play at the
/// ends of the court, so they stay hidden until a finger is used (<see cref="InputDevices"/>) or the mouse presses
/// on the court in this match, and fade away again once a key or the gamepad plays.
/// It runs after the move and jump buttons (created after them) and scales whatever face they set this frame.
/// </summary>
public sealed class OnScreenPads : Component
{
    public const float TouchAlpha = 0.55f, KeysAlpha = 0f, FadeSeconds = 0.25f;

    public UIImage[] pads = Array.Empty<UIImage>();
    public UIText[] labels = Array.Empty<UIText>();
    /// <summary>True while the pads are hidden: the keys, a gamepad or the menus' mouse are in use, not a finger on the court.</summary>
    public bool usingKeys = true;
    public float alpha = KeysAlpha;
    bool pointerOnCourt;
    // The alpha each pad had before this component scaled it, and what it wrote, so a face nobody resets is not faded twice.
    float[] baseAlpha = Array.Empty<float>(), written = Array.Empty<float>();

    protected override void Started()
    {
        baseAlpha = new float[pads.Length + labels.Length];
        written = new float[baseAlpha.Length];
        for (int i = 0; i < written.Length; i++) written[i] = -1f;
    }

    protected override void Frame(float dt)
    {
        var input = Host.Input;
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase == TouchPhase.Began) pointerOnCourt = true;
        var device = InputDevices.InUse;
        if (device is InputDevice.Keys or InputDevice.Pad) pointerOnCourt = false;
        usingKeys = !(device == InputDevice.Touch || (device == InputDevice.Mouse && pointerOnCourt));
        float target = usingKeys ? KeysAlpha : TouchAlpha;
        // Real time, so the pads settle even while a pause holds the game.
        float step = Time.UnscaledDeltaTime / FadeSeconds * (TouchAlpha - KeysAlpha);
        alpha = alpha < target ? MathF.Min(target, alpha + step) : MathF.Max(target, alpha - step);
        float scale = alpha / TouchAlpha;
        for (int i = 0; i < pads.Length; i++) pads[i].Color = Scaled(i, pads[i].Color, scale);
        for (int i = 0; i < labels.Length; i++) labels[i].Color = Scaled(pads.Length + i, labels[i].Color, scale);
    }

    Rgba Scaled(int i, Rgba c, float scale)
    {
        if (i >= written.Length) return c;
        if (c.A != written[i]) baseAlpha[i] = c.A;
        written[i] = baseAlpha[i] * scale;
        return c.WithAlpha(written[i]);
    }
}

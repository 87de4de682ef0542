using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The on-screen pads are for touch and the mouse. At a keyboard or a gamepad they would only sit over the play at the
/// ends of the court, so once a play key is pressed they fade to a faint outline; a touch or a click brings them back.
/// It runs after the move and jump buttons (created after them) and scales whatever face they set this frame.
/// </summary>
public sealed class OnScreenPads : Component
{
    public const float TouchAlpha = 0.55f, KeysAlpha = 0.12f, FadeSeconds = 0.25f;

    public UIImage[] pads = Array.Empty<UIImage>();
    public UIText[] labels = Array.Empty<UIText>();
    /// <summary>True once the keys (or a gamepad, which feeds the same keys) were used since the last touch.</summary>
    public bool usingKeys;
    public float alpha = TouchAlpha;

    static readonly Key[] PlayKeys = { Key.Left, Key.Right, Key.Space, Key.Up, Key.A, Key.D, Key.W };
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
        if (input.TouchCount > 0) usingKeys = false;
        else
            foreach (var k in PlayKeys)
                if (input.GetKeyDown(k)) { usingKeys = true; break; }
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

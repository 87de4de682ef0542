using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A gentle pulse of its object's scale while <see cref="pulsing"/> is on; still (scale 1) otherwise.</summary>
public sealed class SuppliesPulse : Component
{
    public bool pulsing = true;
    /// <summary>How far the scale swings above 1, and pulses per second.</summary>
    public float amplitude = 0.06f;
    public float rate = 1.6f;
    /// <summary>Bob up and down by this many canvas units instead of scaling (hint arrows).</summary>
    public float bob;
    float t;
    Vector2 restPosition;
    bool hasRest;

    protected override void Frame(float dt)
    {
        var rt = Object.GetComponent<RectTransform>();
        if (bob > 0f && rt != null && !hasRest) { restPosition = rt.AnchoredPosition; hasRest = true; }
        if (!pulsing)
        {
            t = 0f;
            if (bob > 0f && rt != null) rt.AnchoredPosition = restPosition;
            else Transform.LocalScale = Vector2.One;
            return;
        }
        t += Time.UnscaledDeltaTime;
        float w = 0.5f - 0.5f * MathF.Cos(t * rate * MathF.PI * 2f);
        if (bob > 0f && rt != null) rt.AnchoredPosition = restPosition + new Vector2(0f, -bob * w);
        else Transform.LocalScale = new Vector2(1f + amplitude * w, 1f + amplitude * w);
    }
}

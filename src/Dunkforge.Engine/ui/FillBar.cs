namespace Dunkforge.Engine;

/// <summary>
/// A bar that shows a value 0..1: a background image and a fill image over it, filled from the left.
/// With <see cref="Smooth"/> the shown fill follows the value over time (real time); with
/// <see cref="ColorByValue"/> the fill takes its colour from evenly spaced colours along the bar.
/// Parts it lacks ("Background" and "Fill" children) are made in its created hook.
/// </summary>
public sealed class FillBar : Component
{
    float value = 1f;
    float shown = 1f;

    /// <summary>Whether the shown fill glides to a new value instead of jumping.</summary>
    public bool Smooth;
    /// <summary>Rate per second at which the glide closes the gap (8 closes about half of it in a tenth of a second).</summary>
    public float SmoothRate = 8f;
    /// <summary>Colours from value 0 (first) to value 1 (last), blended in between; null keeps <see cref="FillColor"/>.</summary>
    public Rgba[]? ColorByValue;
    public Rgba FillColor = new(0.35f, 0.8f, 0.3f, 1f);
    public Rgba BackgroundColor = new(0f, 0f, 0f, 0.5f);

    UIImage? background, fill;
    /// <summary>The bar's background (child "Background"; made on first use, like the fill).</summary>
    public UIImage Background { get { EnsureParts(); return background!; } }
    /// <summary>The fill image (child "Fill"), cut at the shown value.</summary>
    public UIImage Fill { get { EnsureParts(); return fill!; } }

    /// <summary>The value, clamped to 0..1. Without <see cref="Smooth"/> the fill shows it at once.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (!Smooth) shown = this.value;
            Apply();
        }
    }

    /// <summary>The fill drawn now (equals <see cref="Value"/> unless a smooth glide is under way).</summary>
    public float ShownValue => shown;

    /// <summary>Sets the value and shows it at once, even when smooth.</summary>
    public void SetImmediate(float v)
    {
        Value = v;
        shown = value;
        Apply();
    }

    protected internal override void Created()
    {
        EnsureParts();
        Apply();
    }

    void EnsureParts()
    {
        if (fill != null) return;
        if (Object == null) throw new InvalidOperationException("the fill bar's parts exist once the component is added");
        if (Object.GetComponent<RectTransform>() == null) Object.AddComponent<RectTransform>();
        background = Part("Background", BackgroundColor);
        fill = Part("Fill", FillColor);
    }

    UIImage Part(string name, Rgba color)
    {
        var existing = Object.FindChild(name)?.GetComponent<UIImage>();
        if (existing != null) return existing;
        var o = Host.CreateObject(name, Object);
        o.AddComponent<RectTransform>().Stretch();
        return o.AddComponent<UIImage>(i => { i.Color = color; i.RaycastTarget = false; });
    }

    /// <summary>The fill colour for a value.</summary>
    public Rgba ColorAt(float v)
    {
        var stops = ColorByValue;
        if (stops == null || stops.Length == 0) return FillColor;
        if (stops.Length == 1) return stops[0];
        float f = Math.Clamp(v, 0f, 1f) * (stops.Length - 1);
        int i = Math.Min((int)f, stops.Length - 2);
        return Rgba.Lerp(stops[i], stops[i + 1], f - i);
    }

    void Apply()
    {
        if (fill == null) return; // before the parts exist; the created hook applies the value
        fill.FillAmount = shown;
        if (ColorByValue != null) fill.Color = ColorAt(shown);
    }

    protected internal override void Frame(float dt)
    {
        if (shown == value) return;
        float rdt = Time.UnscaledDeltaTime;
        if (!Smooth || rdt <= 0) { if (!Smooth) shown = value; Apply(); return; }
        shown += (value - shown) * (1f - MathF.Exp(-SmoothRate * rdt));
        if (MathF.Abs(value - shown) < 0.001f) shown = value;
        Apply();
    }
}

namespace Dunkforge.Game;

/// <summary>
/// The saving bar's figure: every <see cref="FREQUENCY"/> seconds (the first at once) a small bonus grows by 0.5
/// while below 5 (from 1), and the bar shows the encoder's percent plus the bonus rounded half to even, at most 100,
/// so the bar moves even while the encoder still reports 0.
/// </summary>
public sealed class ReplaySaveProgress
{
    public const float FREQUENCY = 0.1f;
    /// <summary>Seconds since the last update (starts past the frequency, so the first update comes at once).</summary>
    public float timer = 1f;
    public float bonus = 1f;
    /// <summary>The percent the bar shows, 0..100.</summary>
    public int Percent { get; private set; }

    public void Reset()
    {
        timer = 1f;
        bonus = 1f;
        Percent = 0;
    }

    /// <summary>Advances by <paramref name="dt"/> seconds with the encoder at <paramref name="encoderPercent"/>; returns the percent shown.</summary>
    public int Tick(float dt, float encoderPercent)
    {
        timer += dt;
        if (timer < FREQUENCY) return Percent;
        timer = 0f;
        if (bonus < 5f) bonus += 0.5f;
        double p = Math.Clamp(encoderPercent, 0f, 100f) + Math.Round(bonus, MidpointRounding.ToEven);
        Percent = (int)Math.Min(100.0, Math.Round(p, MidpointRounding.ToEven));
        return Percent;
    }
}

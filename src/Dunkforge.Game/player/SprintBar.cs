using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// A player's energy bar over the head: the player controller sets its rate each step; the fill moves by
/// rate × 0.1 per second between 0.1 and 1. Above 0.65 it is full, below 0.42 tired. A thirsty player refills
/// at 15 % of the rate (drains are unchanged).
/// </summary>
public sealed class SprintBar : Component
{
    public bool isFull, isMedium, isTired;
    public bool isOpponent;
    public float generate;
    public SceneObject? fill;
    public SpriteRenderer? fillRenderer, leftEdgeFillRenderer;
    public Rgba fullColor = Rgba.FromHex("#3DDC84"), mediumColor = Rgba.FromHex("#FFC83D"), lowColor = Rgba.FromHex("#E74C3C");
    public float full = 0.65f, tired = 0.42f, fillPercent = 1f, decPercentPerSecond = 0.1f;
    /// <summary>Hydration source: the computer's for an opponent bar with a computer, else the user's roster.</summary>
    public GameRoster? gameRoster;
    public GameComputer? gameComputer;
    public SceneObject? GreenParticles;
    int state = -1; // 0 full, 1 medium, 2 tired

    protected override void Created()
    {
        if (SavedStoreHelper.GetInt(PlayerKeys.SPRINTBARS_OFF) == 1) Object.SetActive(false);
        Reset();
    }

    /// <summary>Refills to 1 in the full colour (a new game, a timeout, the live event's second half).</summary>
    public void Reset()
    {
        fillPercent = 1f;
        ApplyState(0, force: true);
        if (fill != null) fill.Transform.LocalScale = new System.Numerics.Vector2(1f, fill.Transform.LocalScale.Y);
    }

    public float GetFillPercent() => fillPercent;

    bool IsLow() => isOpponent && gameComputer != null ? gameComputer.IsLowOnHydration() : gameRoster?.IsLowOnHydration() ?? false;

    /// <summary>The fill change per second for a rate, with the thirst cut.</summary>
    public static float RatePerSecond(float generate, float decPercentPerSecond, bool low)
    {
        float r = generate * decPercentPerSecond;
        if (generate > 0.2f && low) r *= 0.15f;
        return r;
    }

    protected override void Frame(float dt) => Advance(dt);

    /// <summary>One frame of the bar: fill, particles, state.</summary>
    public void Advance(float dt)
    {
        float rate = RatePerSecond(generate, decPercentPerSecond, IsLow());
        fillPercent = Math.Clamp(fillPercent + rate * dt, 0.1f, 1f);
        GreenParticles?.SetActive(rate >= 0.11f && fillPercent < 1f);
        ApplyState(fillPercent > full ? 0 : fillPercent < tired ? 2 : 1, force: false);
        if (fill != null) fill.Transform.LocalScale = new System.Numerics.Vector2(fillPercent, fill.Transform.LocalScale.Y);
    }

    void ApplyState(int s, bool force)
    {
        if (s == state && !force) return;
        state = s;
        isFull = s == 0; isMedium = s == 1; isTired = s == 2;
        var c = s == 0 ? fullColor : s == 1 ? mediumColor : lowColor;
        if (fillRenderer != null) fillRenderer.Color = c;
        if (leftEdgeFillRenderer != null) leftEdgeFillRenderer.Color = c;
        if (!isOpponent) gameRoster?.SprintBarInRed(isTired);
    }
}

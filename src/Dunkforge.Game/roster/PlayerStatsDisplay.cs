using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The five stat bars of a player (size, speed, jump, shooting, defense): the value with upgrades, and behind it the
/// value every upgrade would reach. A bar is full at <see cref="totalFillSize"/> and never runs past its frame.
/// </summary>
public sealed class PlayerStatsDisplay : Component
{
    public UIText?[] statValues = new UIText?[5];
    public RectTransform?[] statBarBg = new RectTransform?[5];
    public RectTransform?[] statBarFills = new RectTransform?[5];
    public RectTransform?[] statMaxBarFills = new RectTransform?[5];
    /// <summary>The stat value that fills a bar.</summary>
    public float totalFillSize = 60f;

    /// <summary>The share of a bar a value fills: 0 to 1, full from the top value on.</summary>
    public static float FillFraction(float value, float totalFillSize)
    {
        if (totalFillSize <= 0f || float.IsNaN(value)) return value > 0f ? 1f : 0f;
        return Math.Clamp(value / totalFillSize, 0f, 1f);
    }

    /// <summary>The width offset of a fill sized against its background: −(1 − share) × background width.</summary>
    public static float FillWidthOffset(float value, float totalFillSize, float backgroundWidth) =>
        -(1f - FillFraction(value, totalFillSize)) * backgroundWidth;

    public void UpdateDisplay(Player p)
    {
        for (int n = Players.SIZE; n <= Players.DEFENSE; n++)
        {
            int value = p.GetStatByNum(n);
            if (statValues[n] != null) statValues[n]!.Text = Currency.FormatAmount(value);
            float width = statBarBg[n]?.SizeDelta.X ?? 0f;
            SetOffset(statBarFills[n], FillWidthOffset(value, totalFillSize, width));
            SetOffset(statMaxBarFills[n], FillWidthOffset(p.GetMaxStatByNum(n), totalFillSize, width));
        }
    }

    static void SetOffset(RectTransform? fill, float offset)
    {
        if (fill == null) return;
        fill.SizeDelta = new Vector2(offset, fill.SizeDelta.Y);
    }
}

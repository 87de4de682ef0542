using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The experience level and the progress bar toward the next level.</summary>
public class XpLevelBar : Component
{
    public UIText? xpLevelNum;
    public UIText? xpLevelNum2;
    public RectTransform? xpLevelBarBg;
    public RectTransform? xpLevelBarFill;
    public UIText? currentXp;

    /// <summary>The fraction the bar shows (never below 5%).</summary>
    public float shownProgress;
    /// <summary>The fill's right offset: −(1 − progress) × the background's width.</summary>
    public float fillWidthOffset;
    public string levelText = "";
    public string xpText = "";

    protected override void Shown() => Refresh();

    /// <summary>Reads the wallet and sets the texts and the fill.</summary>
    public virtual void Refresh()
    {
        float p = Currency.GetCurrentXpLevelProgress();
        if (p < 0.05f) p = 0.05f;
        shownProgress = p;
        float bgWidth = xpLevelBarBg != null ? xpLevelBarBg.GetRect().W : 0f;
        fillWidthOffset = -(1f - p) * bgWidth;
        if (xpLevelBarFill != null)
        {
            // The fill stretches over the background; shrinking it from the right keeps its left edge in place.
            xpLevelBarFill.SizeDelta = new System.Numerics.Vector2(fillWidthOffset, xpLevelBarFill.SizeDelta.Y);
            xpLevelBarFill.AnchoredPosition = new System.Numerics.Vector2(fillWidthOffset * xpLevelBarFill.Pivot.X, xpLevelBarFill.AnchoredPosition.Y);
        }
        levelText = Currency.FormatAmount(Currency.GetCurrentXpLevel());
        xpText = Currency.GetCurrentXp() % Currency.XP_PER_LEVEL + "/500";
        if (xpLevelNum != null) xpLevelNum.Text = levelText;
        if (xpLevelNum2 != null) xpLevelNum2.Text = levelText;
        if (currentXp != null) currentXp.Text = xpText;
    }
}

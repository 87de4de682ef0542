using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A developer's +1 to the lifetime wins (to open what wins open). Does nothing without the developer aids.</summary>
public sealed class DevButtonIncrementWins : Component
{
    protected override void Created()
    {
        if (Object.GetComponent<UIButton>() is { } b) b.OnClick += OnClick;
    }

    public void OnClick()
    {
        if (!DeveloperAids.Enabled(Store)) return;
        Stats.SetNumWins(Stats.GetNumWins() + 1);
        TopNavBar.HT?.UpdateCurrencyDisplay();
    }
}

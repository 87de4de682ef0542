namespace Dunkforge.Game;

/// <summary>A screen that shows the supply counts and redraws them when a purchase changes them.</summary>
public interface ISupplyAmountsView
{
    void UpdateSupplyAmounts();
}

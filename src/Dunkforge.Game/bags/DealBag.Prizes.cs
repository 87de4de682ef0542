namespace Dunkforge.Game;

public static partial class DealBag
{
    /// <summary>Adds to the premium stock (the count stops at the top of the int range), as one commit.</summary>
    public static void AddPremiumBags(int amt, string method)
    {
        SavedStoreHelper.Transaction(() => SavedStoreHelper.SetInt(NUM_PREMIUM_BAGS, Saturating.Add(GetNumPremiumBags(), amt)));
    }
}

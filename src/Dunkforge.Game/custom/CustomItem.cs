namespace Dunkforge.Game;

/// <summary>One row of the item catalogue: indexes into the clothing palette and sprite sets, plus ownership.</summary>
public sealed class CustomItem
{
    /// <summary>Prefix of the ownership keys: "CUSTOM_ITEM_OWNED_" + type + "_" + num.</summary>
    public const string OWNED_KEY = CustomKeys.CUSTOM_ITEM_OWNED;

    public int type;
    /// <summary>Position within its kind's list; the item's identity in every saved key.</summary>
    public int num;
    public int color;
    public int overlaySprite;
    public int overlayColor;
    /// <summary>Rarity tier: 0 starter, 5 standard, 10 premium, 15 rare. Never charged.</summary>
    public int goldValue;
    public bool owned;

    public string OwnedKey => CustomKeys.OwnedItem(type, num);
    public static string ActiveKey(int type) => CustomKeys.ActiveItem(type);

    /// <summary>The user now owns the item; marks that something new waits on the customise screen.</summary>
    public void Claim()
    {
        owned = true;
        SavedStoreHelper.Transaction(() =>
        {
            SavedStoreHelper.SetInt(OwnedKey, 1);
            SavedStoreHelper.SetInt(CustomKeys.NEW_CUSTOM_ITEM, 1);
        });
    }

    /// <summary>Equips the item for its kind.</summary>
    public void SetToActive() => SavedStoreHelper.SetInt(ActiveKey(type), num);

    public override string ToString() => $"item {type}/{num} tier {goldValue} colours {color}/{overlayColor} sprite {overlaySprite}{(owned ? " owned" : "")}";
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The long-lived item catalogue (scene object "CustomItems"): every ball, jersey, arm band, pants and
/// shoes item with its ownership, and which one of each kind is equipped.
/// </summary>
public sealed class CustomItems : Component
{
    public const string TAG = "CustomItems";
    public const int BALL = 0;
    public const int JERSEY = 1;
    public const int ARM_BAND = 2;
    public const int PANTS = 3;
    public const int SHOES = 4;

    public List<CustomItem> customBalls = new();
    public List<CustomItem> customJerseys = new();
    public List<CustomItem> customArmBands = new();
    public List<CustomItem> customPants = new();
    public List<CustomItem> customShoes = new();
    public List<CustomItem> allCustomItems = new();

    protected override void Created()
    {
        // A newcomer brought by a later scene gives way to the kept catalogue.
        if (!KeepAsOnlyOne(TAG)) return;
        InstantiateCustomItems();
    }

    /// <summary>Creates the catalogue object, kept across scenes (or finds the kept one).</summary>
    public static CustomItems Ensure(GameHost host)
    {
        var kept = host.FindWithTag(TAG)?.GetComponent<CustomItems>();
        if (kept != null) return kept;
        var o = host.CreateObject("CustomItems");
        o.Tag = TAG;
        return o.AddComponent<CustomItems>();
    }

    /// <summary>Builds the catalogue afresh from the fixed table and the saved ownership keys.</summary>
    public void InstantiateCustomItems()
    {
        customBalls = new(); customJerseys = new(); customArmBands = new(); customPants = new(); customShoes = new();
        allCustomItems = new();
        AddRows(BALL, CustomItemTable.Balls);
        AddRows(JERSEY, CustomItemTable.Jerseys);
        AddRows(ARM_BAND, CustomItemTable.ArmBands);
        AddRows(PANTS, CustomItemTable.Pants);
        AddRows(SHOES, CustomItemTable.Shoes);
    }

    void AddRows(int type, int[] rows)
    {
        for (int i = 0; i + 3 < rows.Length; i += 4) AddItem(type, rows[i], rows[i + 1], rows[i + 2], rows[i + 3]);
    }

    /// <summary>Appends one row; a type that is no kind gives an item in no kind list.</summary>
    public void AddItem(int type, int goldValue, int color, int overlaySprite, int overlayColor)
    {
        var item = new CustomItem { type = type, goldValue = goldValue, color = color, overlaySprite = overlaySprite, overlayColor = overlayColor };
        var list = ListOf(type);
        if (list != null) { item.num = list.Count; list.Add(item); }
        item.owned = goldValue == 0 || SavedStoreHelper.GetInt(item.OwnedKey) == 1;
        allCustomItems.Add(item);
    }

    List<CustomItem>? ListOf(int type) =>
        type == BALL ? customBalls : type == JERSEY ? customJerseys : type == ARM_BAND ? customArmBands
        : type == PANTS ? customPants : type == SHOES ? customShoes : null;

    /// <summary>The live list of a kind (do not change it); a new empty list for a value that is no kind.</summary>
    public List<CustomItem> GetItems(int type) => ListOf(type) ?? new List<CustomItem>();

    /// <summary>The owned items of a kind, in catalogue order.</summary>
    public List<CustomItem> GetOwnedItems(int type) => GetItems(type).Where(i => i.owned).ToList();

    /// <summary>
    /// The equipped item of a kind, or null for a value that is no kind. A saved number outside the
    /// kind's list (a damaged save) falls back to item 0, the always-owned starter.
    /// </summary>
    public CustomItem? GetActiveItem(int type)
    {
        var list = ListOf(type);
        if (list == null || list.Count == 0) return null;
        int n = SavedStoreHelper.GetInt(CustomItem.ActiveKey(type));
        return n >= 0 && n < list.Count ? list[n] : list[0];
    }
}

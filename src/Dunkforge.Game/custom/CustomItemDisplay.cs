using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The customise screen's item list: the owned items of one kind, five a row, equipped with a tap. A user can own
/// hundreds, so only the rows in view exist as tiles: a small pool is moved and re-dressed as the list scrolls (wheel,
/// drag, arrow keys: the list follows the focused tile, keeping a row either side in view), and every owned item is
/// reachable however many there are.
/// </summary>
public sealed class CustomItemDisplay : Component
{
    public const string NEW_CUSTOM_ITEM = CustomKeys.NEW_CUSTOM_ITEM;
    public const string SHOWED_CUSTOMIZE_SCREEN = CustomKeys.SHOWED_CUSTOMIZE_SCREEN;

    /// <summary>The tile pool (cards showing one item each).</summary>
    public List<BagCard> bagCards = new();
    public ScrollView? scrollRect;
    /// <summary>The scrolled content, as high as the whole list.</summary>
    public RectTransform? scrollSize;
    /// <summary>The kind tabs' images, indexed by kind.</summary>
    public UIImage?[] tabDisplayer = new UIImage?[5];
    public Rgba activeTabColor = UiTheme.Primary, notActiveTabColor = UiTheme.Raised;
    public CustomItems? customItems;
    /// <summary>Per tile: the label of the equipped item, and the equip control of the others.</summary>
    public List<SceneObject> activeLabels = new(), activateButtons = new();
    /// <summary>Runs after an item was equipped (the preview redresses).</summary>
    public Action? onEquipped;

    /// <summary>The kind shown; bag draws set it so the screen opens on what was just won.</summary>
    public static int currentItemType { get => BagCard.currentItemType; set => BagCard.currentItemType = value; }

    /// <summary>The owned items of the shown kind, in catalogue order.</summary>
    public List<CustomItem> owned = new();
    public int activeItemNum;
    /// <summary>The keyboard's item (index into <see cref="owned"/>).</summary>
    public int selectedIndex;
    int shownFirstRow = -1;
    int followedIndex = -1;

    protected override void Created() => customItems ??= Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>();

    protected override void Shown()
    {
        SavedStoreHelper.Transaction(() =>
        {
            SavedStoreHelper.SetInt(NEW_CUSTOM_ITEM, 0);
            SavedStoreHelper.SetInt(SHOWED_CUSTOMIZE_SCREEN, 1);
        });
        SetType(currentItemType);
    }

    public void SetToBall() => SetType(CustomItems.BALL);
    public void SetToJersey() => SetType(CustomItems.JERSEY);
    public void SetToArmBand() => SetType(CustomItems.ARM_BAND);
    public void SetToPants() => SetType(CustomItems.PANTS);
    public void SetToShoes() => SetType(CustomItems.SHOES);

    public void SetType(int type)
    {
        if (type < CustomItems.BALL || type > CustomItems.SHOES) type = CustomItems.BALL;
        currentItemType = type;
        customItems ??= Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>();
        var active = customItems?.GetActiveItem(type);
        selectedIndex = 0;
        Refresh(active?.num ?? 0);
        scrollRect?.SetNormalizedPosition(0f, 0f);
        shownFirstRow = -1;
        BindTiles();
        for (int i = 0; i < tabDisplayer.Length; i++)
            if (tabDisplayer[i] is { } img) img.Color = i == type ? activeTabColor : notActiveTabColor;
    }

    /// <summary>Re-reads the owned items of the kind and marks the equipped one.</summary>
    public void Refresh(int activeItemNum)
    {
        this.activeItemNum = activeItemNum;
        owned = customItems?.GetOwnedItems(currentItemType) ?? new List<CustomItem>();
        if (scrollSize != null) scrollSize.SizeDelta = new Vector2(scrollSize.SizeDelta.X, ItemGridLayout.ContentHeight(owned.Count));
        if (owned.Count > 0) selectedIndex = Math.Clamp(selectedIndex, 0, owned.Count - 1);
        shownFirstRow = -1;
        BindTiles();
    }

    /// <summary>Units the list is scrolled down by.</summary>
    public float Scrolled
    {
        get
        {
            if (scrollRect == null || scrollSize == null) return 0f;
            return scrollRect.Viewport.GetRect().Y - scrollSize.GetRect().Y;
        }
    }

    float ViewportHeight => scrollRect?.Viewport.GetRect().H ?? ItemGridLayout.ROW_HEIGHT * 3;

    protected override void Frame(float dt)
    {
        FollowFocus();
        if (ItemGridLayout.FirstVisibleRow(Scrolled) != shownFirstRow) BindTiles();
    }

    /// <summary>Moves the pool's tiles to the rows in view and dresses each with its item.</summary>
    public void BindTiles()
    {
        int first = ItemGridLayout.FirstVisibleRow(Scrolled);
        shownFirstRow = first;
        float width = scrollSize?.GetRect().W ?? 900f;
        float cell = width / ItemGridLayout.PER_ROW;
        for (int slot = 0; slot < bagCards.Count; slot++)
        {
            var card = bagCards[slot];
            int index = ItemGridLayout.ItemForSlot(slot, first, owned.Count);
            if (index < 0) { card.Object.SetActive(false); continue; }
            var item = owned[index];
            var rt = card.Object.GetComponent<RectTransform>()!;
            rt.AnchoredPosition = new Vector2((index % ItemGridLayout.PER_ROW + 0.5f) * cell, (index / ItemGridLayout.PER_ROW + 0.5f) * ItemGridLayout.ROW_HEIGHT);
            card.Object.SetActive(true);
            bool equipped = item.num == activeItemNum;
            if (slot < activeLabels.Count) activeLabels[slot].SetActive(equipped);
            if (slot < activateButtons.Count) activateButtons[slot].SetActive(!equipped);
            card.flipped = true;
            card.SetToItem(item, false);
        }
    }

    /// <summary>The tile showing item <paramref name="index"/> now, if any.</summary>
    public BagCard? TileFor(int index)
    {
        int slot = index - shownFirstRow * ItemGridLayout.PER_ROW;
        return slot >= 0 && slot < bagCards.Count && bagCards[slot].Object.ActiveSelf ? bagCards[slot] : null;
    }

    /// <summary>Equips the item a tile shows.</summary>
    public void Equip(BagCard card)
    {
        if (card.customItem == null) return;
        int index = owned.IndexOf(card.customItem);
        if (index >= 0) selectedIndex = index;
        card.ActivateOnClick();
        Refresh(card.customItem.num);
        onEquipped?.Invoke();
    }

    // ---- keyboard ----

    /// <summary>The item of the focused tile, or −1 when the keys are elsewhere.</summary>
    int FocusedIndex()
    {
        var ui = Host.Ui;
        var f = ui.FocusedButton;
        if (f == null || !ui.FocusVisible) return -1;
        for (int slot = 0; slot < bagCards.Count; slot++)
            if (ReferenceEquals(bagCards[slot].Object, f.Object))
                return bagCards[slot].customItem is { } item ? owned.IndexOf(item) : -1;
        return -1;
    }

    /// <summary>Keeps the keys' tile in view with a row either side, so the next arrow always finds a tile.</summary>
    void FollowFocus()
    {
        int index = FocusedIndex();
        if (index < 0 || index == followedIndex) { if (index < 0) followedIndex = -1; return; }
        followedIndex = selectedIndex = index;
        if (scrollRect == null || scrollSize == null) return;
        float vh = ViewportHeight, max = scrollSize.GetRect().H - vh;
        if (max <= 0) return;
        float target = ItemGridLayout.ScrollToShowAround(index, owned.Count, Scrolled, vh);
        if (MathF.Abs(target - Scrolled) < 0.5f) return;
        scrollRect.SetNormalizedPosition(0f, target / max);
        BindTiles();
        // The pool moved: the focus stays on the tile that now shows the same item.
        if (TileFor(index)?.Object.GetComponent<UIButton>() is { } b) Host.Ui.Focus(b);
    }
}

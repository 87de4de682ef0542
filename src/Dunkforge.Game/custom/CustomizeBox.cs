using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The customise box over the player screens: the player dressed as the choices change, the item kinds and the
/// colours as tabs. Item tabs show <see cref="CustomItemDisplay"/>, the colours tab <see cref="PlayerVisualCustomizer"/>.
/// </summary>
public sealed class CustomizeBox : Component
{
    /// <summary>The tab after the five item kinds.</summary>
    public const int COLORS_TAB = 5;

    public UIText? heading;
    public UIText? playerName;
    public UiPlayerVisual? preview;
    public CustomItemDisplay? itemDisplay;
    public PlayerVisualCustomizer? colorCustomizer;
    public SceneObject? itemsPanel, colorsPanel;
    public UIImage? colorsTabImage;
    public Rgba activeTabColor = UiTheme.Primary, notActiveTabColor = UiTheme.Raised;
    public Player? player;
    public int shownTab;
    /// <summary>The six tab buttons (five kinds, then the colours).</summary>
    public List<UIButton> kindTabs = new();
    /// <summary>Runs when the box opens.</summary>
    public Action? onOpened;
    /// <summary>Runs when the box closes (the screen below redraws its player).</summary>
    public Action? onClosed;

    protected override void Created()
    {
        if (itemDisplay != null) itemDisplay.onEquipped = RedrawPreview;
        if (colorCustomizer != null) colorCustomizer.editedPlayer = () => player;
    }

    /// <summary>Shows the box for a player under a heading term, on the kind the user last saw (or just won).</summary>
    public void Open(Player p, string headingTerm)
    {
        player = p;
        if (heading != null) heading.Term = headingTerm;
        if (playerName != null) playerName.Text = DataNames.Show(p.fullName);
        Object.SetActive(true);
        onOpened?.Invoke();
        ShowTab(CustomItemDisplay.currentItemType);
        if (Host.Ui.FocusVisible && kindTabs.Count > shownTab) Host.Ui.Focus(kindTabs[shownTab]);
    }

    /// <summary>An item kind (0..4) or the colours (5).</summary>
    public void ShowTab(int tab)
    {
        shownTab = tab;
        bool colors = tab == COLORS_TAB;
        itemsPanel?.SetActive(!colors);
        colorsPanel?.SetActive(colors);
        if (colorsTabImage != null) colorsTabImage.Color = colors ? activeTabColor : notActiveTabColor;
        if (colors)
        {
            foreach (var img in itemDisplay?.tabDisplayer ?? []) if (img != null) img.Color = notActiveTabColor;
            colorCustomizer?.Begin();
        }
        else
        {
            itemDisplay?.SetType(tab);
            RedrawPreview();
        }
    }

    public void RedrawPreview()
    {
        var cs = Host.FindWithTag(CharacterSprites.TAG)?.GetComponent<CharacterSprites>();
        var items = Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>();
        if (player == null || cs == null || preview == null) return;
        preview.SetVisual(player.GetLook(), cs, items, 0);
    }

    public void Close()
    {
        GameSounds.instance?.Play_select();
        Object.SetActive(false);
    }

    protected override void Hidden() => onClosed?.Invoke();
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// One of the two gender tabs over a team card: the other tab's button shows, this one hides, when it is tapped. The
/// women's tab stays disabled (its text hidden) until a women's starter is signed.
/// </summary>
public sealed class PlayerGenderTab : Component
{
    public bool female;
    public PlayerGenderTab? otherTab;
    public UIText? text;
    /// <summary>Shown in place of the text while the tab is disabled.</summary>
    public SceneObject? lockIcon;
    /// <summary>The team cards that follow the chosen gender.</summary>
    public List<ITeamCard> detailsPanels = new();

    /// <summary>Whether the women's side can be shown: a women's starter is active.</summary>
    public static bool FemaleTabEnabled()
    {
        int n = Players.GetActiveStarterNum(true);
        return n >= 0 && n < 8;
    }

    protected override void Created()
    {
        var b = GetComponent<UIButton>();
        if (b != null) b.OnClick += OnClick;
    }

    protected override void Shown() => SetGender();

    /// <summary>Enables or disables the tab by the rule above.</summary>
    public void SetGender()
    {
        bool enabled = !female || FemaleTabEnabled();
        var b = GetComponent<UIButton>();
        if (b != null) b.Interactable = enabled;
        text?.Object.SetActive(enabled);
        lockIcon?.SetActive(!enabled);
    }

    public void OnClick()
    {
        if (female && !FemaleTabEnabled()) return;
        GameSounds.instance?.Play_select();
        foreach (var p in detailsPanels) p.ShowGender(female);
        otherTab?.Object.SetActive(true);
        Object.SetActive(false);
    }
}

/// <summary>A card that shows the active players of one gender.</summary>
public interface ITeamCard
{
    void ShowGender(bool female);
}

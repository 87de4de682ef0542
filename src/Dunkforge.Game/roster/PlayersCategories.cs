using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The players tab's category chooser: men's and women's starters and backups. The women's categories open once the
/// first tournament is won; one hint arrow points a new player at the next thing to do.
/// </summary>
public sealed class PlayersCategories : Component
{
    /// <summary>The scene object the chooser lives on (the back control of a player's deal finds it by name).</summary>
    public const string OBJECT_NAME = "PlayerCategories";
    public const int HINT_NONE = -1, HINT_MALE_STARTERS = 0, HINT_TOUR_TAB = 1, HINT_FEMALE_STARTERS = 2;

    /// <summary>The locks over the two women's categories.</summary>
    public List<SceneObject> femaleLocks = new();
    /// <summary>Indexed by the hint numbers above.</summary>
    public SceneObject?[] hintArrows = new SceneObject?[3];
    public SessionVars? sessionVars;
    /// <summary>Opens the players screen (the menu's tab changer); set by the scene.</summary>
    public Action? openPlayersScreen;

    /// <summary>
    /// The one hint: sign the first men's starter; else win the first tournament; else, before tournament 4 and with
    /// no women's starter, sign one; else none.
    /// </summary>
    public static int HintFor(bool maleStarter0Bought, bool tournament0Completed, bool tournament4Completed, bool femaleStarterActive)
    {
        if (!maleStarter0Bought) return HINT_MALE_STARTERS;
        if (!tournament0Completed) return HINT_TOUR_TAB;
        if (!tournament4Completed && !femaleStarterActive) return HINT_FEMALE_STARTERS;
        return HINT_NONE;
    }

    /// <summary>Whether the women's categories are open.</summary>
    public static bool FemaleCategoriesOpen() => Tournaments.TournamentIsCompleted(0) || SavedStoreHelper.GetInt(AppKeys.DEVMODE) == 1;

    protected override void Shown()
    {
        sessionVars ??= SessionVars.instance;
        bool open = FemaleCategoriesOpen();
        foreach (var l in femaleLocks) l.SetActive(!open);
        int hint = HintFor(Players.IsStarterPurchased(false, 0), Tournaments.TournamentIsCompleted(0),
            Tournaments.TournamentIsCompleted(4), PlayerGenderTab.FemaleTabEnabled());
        for (int i = 0; i < hintArrows.Length; i++) hintArrows[i]?.SetActive(i == hint);
    }

    public void ShowStarters(bool female) => Show(female, false);
    public void ShowBackups(bool female) => Show(female, true);

    void Show(bool female, bool backups)
    {
        if (female && !FemaleCategoriesOpen()) return;
        GameSounds.instance?.Play_one_dribble();
        var s = sessionVars ??= SessionVars.instance;
        if (s != null) { s.showingBackups = backups; s.showingFemales = female; }
        TabChanger.currentBackAction = (int)backAction.CurrentTab;
        openPlayersScreen?.Invoke();
    }
}

/*
 * Draws one category of players and carries out selecting, buying and activating on it.
 * SessionVars says which category shows and remembers a selection for each; Shown rebuilds the
 * catalogue and then calls SelectPlayer, the one routine that redraws tabs and details. Buying
 * goes through the details panel, which gets OnPlayerBought as its callback, while activating
 * writes to the saved store. Both finish by selecting the same player again, so the badges are
 * read afresh.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The eight players of one category (men's or women's starters or backups): a tab each with head, name, stars and
/// ability total, the active and owned badges, and the details panel of the selected one.
/// </summary>
public sealed class PlayersScreen : Component
{
    public const int NUM_PLAYERS = 8;

    /// <summary>
    /// This and the arrays below share one index, the player's num and list position. Empty slots
    /// are skipped, so a scene may leave some unfilled.
    /// </summary>
    public SceneObject?[] playerTabs = new SceneObject?[NUM_PLAYERS];
    public UIText?[] playerNames = new UIText?[NUM_PLAYERS];
    public UIText?[] starValues = new UIText?[NUM_PLAYERS];
    public UIText?[] bballValues = new UIText?[NUM_PLAYERS];
    public UiPlayerVisual?[] headVisuals = new UiPlayerVisual?[NUM_PLAYERS];
    public SceneObject?[] playerStatuses = new SceneObject?[NUM_PLAYERS];
    public SceneObject?[] playerDeactiveStatuses = new SceneObject?[NUM_PLAYERS];
    public UIImage?[] typeButtonImages = new UIImage?[NUM_PLAYERS];
    public Rgba selectedColor = Rgba.FromHex("#F2A43A"), unselectedColor = UiTheme.Raised;
    public PlayerDetails? playerDetails;
    public UIText? title;
    public int selectedNum;
    /// <summary>
    /// Arrow 0 shows on opening the men's starters while the first is unowned; arrow 1 follows a
    /// purchase.
    /// </summary>
    public SceneObject?[] hintArrows = new SceneObject?[2];
    /// <summary>
    /// Taken when the screen is shown and not updated by a purchase, so OnPlayerBought can still
    /// tell that the visit began without men's starter 0.
    /// </summary>
    public bool maleStarter0BoughtWhenShown;

    Players? players;
    CharacterSprites? characterSprites;
    SessionVars? sessionVars;

    protected override void Created()
    {
        characterSprites = Host.FindWithTag(CharacterSprites.TAG)?.GetComponent<CharacterSprites>();
        sessionVars = SessionVars.instance;
        // Reuses a catalogue already on this object, else adds one.
        players = GetComponent<Players>() ?? Object.AddComponent<Players>();
        players.InstantiatePlayers();
        if (playerDetails != null) playerDetails.onBought = OnPlayerBought;
    }

    /// <summary>
    /// Without a session both flags are false, which gives the men's starters.
    /// </summary>
    bool Backups => sessionVars?.showingBackups ?? false;
    bool Females => sessionVars?.showingFemales ?? false;

    protected override void Shown()
    {
        sessionVars ??= SessionVars.instance;
        // Rebuilt on each showing so that a changed pricing setting or custom name takes effect;
        // players held from an earlier showing are then stale.
        players?.InstantiatePlayers();
        maleStarter0BoughtWhenShown = Players.IsStarterPurchased(false, 0);
        ShowHint(-1);
        if (title != null)
        {
            string gender = Localization.Get(Females ? "WOMEN" : "MEN");
            // The hook captures the gender as it is now, so it is set again on each showing.
            title.EditHook = s => gender + " · " + s;
            title.Term = Backups ? "BACKUPS" : "STARTERS";
        }
        // The panel needs its category before SelectPlayer below hands it a player number.
        if (playerDetails != null)
        {
            playerDetails.showingBackups = Backups;
            playerDetails.showingFemales = Females;
            playerDetails.autoShowCorrectPlayer = false;
        }
        var s = sessionVars;
        int num;
        if (Backups) num = s == null ? 0 : Females ? s.selectedBackupFemaleNum : s.selectedBackupNum;
        else
        {
            // Until men's starter 0 is bought, opening this category overrides the remembered
            // selection, so the arrow and the selected player agree.
            if (!maleStarter0BoughtWhenShown && !Females)
            {
                if (s != null) s.selectedStarterNum = 0;
                ShowHint(0);
            }
            num = s == null ? 0 : Females ? s.selectedStarterFemaleNum : s.selectedStarterNum;
        }
        // SelectPlayer ignores a number out of range and would leave the previous category's
        // selection standing, hence the fallback to 0.
        SelectPlayer(num is >= 0 and < NUM_PLAYERS ? num : 0);
        // A player on the keys (who opened the screen with them) starts on the selected player.
        if (Host.Ui.FocusVisible && playerTabs[selectedNum]?.GetComponent<UIButton>() is { } tab) Host.Ui.Focus(tab);
    }

    List<Player> List() => players == null ? new List<Player>() : Backups ? players.GetBackups(Females) : players.GetStarters(Females);

    public void SelectPlayer(int num)
    {
        if (num < 0 || num >= NUM_PLAYERS) return;
        var list = List();
        // Leaves before any state changes, so without a catalogue the old selection and colours
        // stay.
        if (list.Count == 0) return;
        selectedNum = num;
        // All tabs are reset and the chosen one coloured after the loop, so the previous selection
        // need not be known.
        foreach (var i in typeButtonImages) if (i != null) i.Color = unselectedColor;
        var s = sessionVars;
        if (s != null)
        {
            // Four separate memories, so returning to a category finds the player last selected
            // there.
            if (Backups) { if (Females) s.selectedBackupFemaleNum = num; else s.selectedBackupNum = num; }
            else { if (Females) s.selectedStarterFemaleNum = num; else s.selectedStarterNum = num; }
        }
        // −1, no active player, matches no num, and then no tab shows the active badge.
        int active = Backups ? Players.GetActiveBackupNum(Females) : Players.GetActiveStarterNum(Females);
        for (int i = 0; i < NUM_PLAYERS && i < list.Count; i++)
        {
            var p = list[i];
            playerTabs[i]?.SetActive(true);
            bool isActive = p.num == active;
            playerStatuses[i]?.SetActive(isActive);
            // Only for owned players that are not active, so a tab never shows both badges.
            playerDeactiveStatuses[i]?.SetActive(!isActive && p.IsOwned());
            if (characterSprites != null) headVisuals[i]?.SetVisual(p.GetLook(), characterSprites, null, 0);
            // Names were read when the catalogue was built; while this flag is set they are read
            // again on each redraw. The flag is not cleared here.
            if (Player.playerNamesMayHaveChanged) p.fullName = CustomName(p);
            if (playerNames[i] != null) playerNames[i]!.Text = DataNames.Show(p.fullName);
            if (starValues[i] != null) starValues[i]!.Text = "X " + PlayerStars.Format(p.GetStarValue());
            if (bballValues[i] != null) bballValues[i]!.Text = Currency.FormatAmount(p.GetStatTotal());
        }
        if (typeButtonImages[num] != null) typeButtonImages[num]!.Color = selectedColor;
        playerDetails?.SetPlayerAndGender(num, Females);
    }

    static string CustomName(Player p)
    {
        string custom = SavedStoreHelper.GetString(p.fullNameKey);
        return custom.Length > 0 ? custom : p.fullNameKey;
    }

    /// <summary>The selector's tap plays the select sound.</summary>
    public void PlaySelectSound() => GameSounds.instance?.Play_select();

    /// <summary>
    /// Reports no outcome: the sounds and redraw after a purchase are in OnPlayerBought, given to
    /// the panel as onBought.
    /// </summary>
    public void BuyPlayer()
    {
        if (playerDetails == null) return;
        playerDetails.BuyPlayer();
    }

    void OnPlayerBought()
    {
        GameSounds.instance?.Play_swoosh();
        GameSounds.instance?.Play_coin_glow_2();
        SelectPlayer(selectedNum);
        // Tests the value from opening, since the store may already list the starter as owned by
        // now.
        if (!maleStarter0BoughtWhenShown) ShowHint(1);
    }

    /// <summary>Makes the selected (owned) player the active one of its list.</summary>
    public void ActivatePlayer()
    {
        var list = List();
        // For a player not owned nothing happens, not even the sound.
        if (selectedNum < 0 || selectedNum >= list.Count || !list[selectedNum].IsOwned()) return;
        GameSounds.instance?.Play_air_pump();
        // Stored before the redraw, because SelectPlayer reads the active number back from the
        // store.
        if (Backups) Players.SetActiveBackupNum(Females, selectedNum);
        else Players.SetActiveStarterNum(Females, selectedNum);
        SelectPlayer(selectedNum);
    }

    void ShowHint(int n)
    {
        // At most one arrow shows; −1 matches no index and hides them all.
        for (int i = 0; i < hintArrows.Length; i++) hintArrows[i]?.SetActive(i == n);
    }
}

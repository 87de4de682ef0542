using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The power-up panel of the match-up screen: grip, chalk and protein, each switched on or off. A power-up that is on
/// shows one unit less than held (the unit the match will use); one with no units cannot stay on and offers more.
/// The start control asks the match-up screen to start the match.
/// </summary>
public class SelectPowerupsScreen : Component
{
    public const int NUM_POWERUPS = 3;

    public Matchup? matchup;
    public UIImage?[] typeButtonImages = new UIImage?[NUM_POWERUPS];
    public UIText?[] typeAmounts = new UIText?[NUM_POWERUPS];
    public UIImage?[] typeAmountIcons = new UIImage?[NUM_POWERUPS];
    public SceneObject?[] typeCheckMarks = new SceneObject?[NUM_POWERUPS];
    public SuppliesPulse?[] typeAnimators = new SuppliesPulse?[NUM_POWERUPS];
    public SceneObject?[] getMoreButtons = new SceneObject?[NUM_POWERUPS];
    /// <summary>One arrow per power-up, then the one at the start control.</summary>
    public SceneObject?[] hintArrows = new SceneObject?[NUM_POWERUPS + 1];
    public SceneObject? selectPowerupsMsg;
    public UIImage? startButtonImg;
    public ModalDialog? coachMsgBox;
    public Rgba unselectedColor = Rgba.FromHex("#2B3552");
    public Rgba selectedColor = Rgba.FromHex("#3C9D5D");
    public Rgba amountEmptyColor = UiTheme.Muted;
    public Rgba amountIconColor = UiTheme.Highlight;
    public Rgba greyedOutColor = UiTheme.Muted;
    public bool usingAllPowerups;
    public bool mustUseAllPowerups;
    public bool canStartGame;
    public bool showArrowsToEncourage;

    /// <summary>Opens the supplies for a kind (set by the scene; "more" of a power-up goes there).</summary>
    public Action<int>? openSupplies;

    public SessionVars? sessionVars;
    public GameSounds? gameSounds;
    Rgba startButtonColor = UiTheme.Primary;

    protected override void Created() => StartRoutine(SetUp());

    IEnumerator<Wait> SetUp()
    {
        sessionVars = SessionVars.instance;
        gameSounds = GameSounds.GetInstance();
        int wins = Stats.GetNumWins();
        if (wins == 0)
        {
            // The coach explains the team stats once, not at every visit before the first win.
            if (SavedStoreHelper.GetInt(CoachKeys.SHOWED_COACHMSGBOX_TEAMSTATS) == 0)
            {
                ShowHelp();
                SavedStoreHelper.SetInt(CoachKeys.SHOWED_COACHMSGBOX_TEAMSTATS, 1);
            }
            showArrowsToEncourage = true;
        }
        else if (wins <= 10) showArrowsToEncourage = true;
        if (startButtonImg != null)
        {
            startButtonColor = startButtonImg.Color;
            startButtonImg.Color = greyedOutColor;
        }
        canStartGame = false;
        UpdateItemDisplay();
        yield return Wait.Seconds(1.5f);
        if (!mustUseAllPowerups && !canStartGame) AllowStart();
    }

    void AllowStart()
    {
        canStartGame = true;
        if (startButtonImg != null) startButtonImg.Color = startButtonColor;
    }

    bool[] Using => (sessionVars ??= SessionVars.instance)?.usingPowerups ?? fallback;
    readonly bool[] fallback = new bool[NUM_POWERUPS];

    /// <summary>Shows each power-up's state and count, the hints, and redraws the comparison.</summary>
    public virtual void UpdateItemDisplay()
    {
        foreach (var a in hintArrows) a?.SetActive(false);
        usingAllPowerups = true;
        var usingPowerups = Using;
        bool arrowShown = false;
        for (int n = 0; n < NUM_POWERUPS; n++)
        {
            int amount = Supplies.GetItemAmount(Supplies.GetSupplyByPowerupNum(n));
            getMoreButtons[n]?.SetActive(amount == 0);
            if (typeAmountIcons[n] != null) typeAmountIcons[n]!.Color = amount == 0 ? amountEmptyColor : amountIconColor;
            if (amount == 0) usingPowerups[n] = false;
            if (usingPowerups[n])
            {
                if (typeButtonImages[n] != null) typeButtonImages[n]!.Color = selectedColor;
                typeCheckMarks[n]?.SetActive(true);
                if (typeAmounts[n] != null) typeAmounts[n]!.Text = Currency.FormatAmount(amount - 1);
                if (typeAnimators[n] != null) typeAnimators[n]!.pulsing = false;
            }
            else
            {
                if (typeButtonImages[n] != null) typeButtonImages[n]!.Color = unselectedColor;
                typeCheckMarks[n]?.SetActive(false);
                if (typeAmounts[n] != null) typeAmounts[n]!.Text = Currency.FormatAmount(amount);
                if (typeAnimators[n] != null) typeAnimators[n]!.pulsing = true;
                usingAllPowerups = false;
                if (showArrowsToEncourage && !arrowShown && amount > 0)
                {
                    hintArrows[n]?.SetActive(true);
                    arrowShown = true;
                }
            }
        }
        if (usingAllPowerups)
        {
            selectPowerupsMsg?.SetActive(false);
            AllowStart();
        }
        else selectPowerupsMsg?.SetActive(mustUseAllPowerups);
        if (Stats.GetNumWins() == 0 && !arrowShown) hintArrows[NUM_POWERUPS]?.SetActive(true);
        matchup?.ShowComparison();
    }

    /// <summary>Switches power-up <paramref name="type"/> on or off.</summary>
    public virtual void SelectItem(int type)
    {
        if (type < 0 || type >= NUM_POWERUPS) return;
        var usingPowerups = Using;
        usingPowerups[type] = !usingPowerups[type];
        gameSounds?.Play_select();
        if (usingPowerups[type]) gameSounds?.Play_air_pump();
        UpdateItemDisplay();
    }

    /// <summary>Opens the supplies with the power-up's kind selected.</summary>
    public virtual void GetMore(int type)
    {
        var sv = sessionVars ??= SessionVars.instance;
        int supply = Supplies.GetSupplyByPowerupNum(type);
        if (sv != null && supply != 0) sv.selectedSupply = supply;
        gameSounds?.Play_one_dribble();
        openSupplies?.Invoke(supply);
    }

    /// <summary>The start control: starts the match when allowed, else points at what is missing.</summary>
    public virtual void TryToStartMatch() => StartRoutine(TryToStart());

    IEnumerator<Wait> TryToStart()
    {
        if (usingAllPowerups || !mustUseAllPowerups)
        {
            if (!canStartGame) yield break;
            foreach (var a in hintArrows) a?.SetActive(false);
            matchup?.StartMatch();
            yield break;
        }
        foreach (var a in hintArrows)
        {
            if (a == null || !a.ActiveInHierarchy) continue;
            gameSounds?.Play_pinball_beep();
            var rest = a.Transform.LocalScale;
            Host.Tweens.Scale(a, rest * 1.25f, 0.25f).SetEase(Ease.OutQuad);
            yield return Wait.Seconds(0.25f);
            Host.Tweens.Scale(a, rest, 0.25f).SetEase(Ease.OutQuad);
        }
    }

    /// <summary>The coach explains the screen: first the team stats, then (once that box is closed) the power-ups, each under its own heading.</summary>
    public virtual void ShowHelp()
    {
        if (coachMsgBox == null) return;
        var (heading, body) = CoachMsgBox.TeamStatsMessage;
        coachMsgBox.Show(heading, body, "OK", onOk: ShowPowerupsHelp, onCancel: ShowPowerupsHelp);
    }

    void ShowPowerupsHelp()
    {
        // The screen may have moved on (the match started) while the first box was up.
        if (coachMsgBox == null || !Object.ActiveInHierarchy) return;
        var (heading, body) = CoachMsgBox.PowerupsMessage;
        coachMsgBox.Show(heading, body, "OK");
    }
}

using Dunkforge.Engine;
namespace Dunkforge.Game;

/// <summary>The menu's top bar: team name, experience level and its bar, cash and gold; rises in figures are animated.</summary>
public sealed class TopNavBar : Component
{
    public static TopNavBar? HT { get => GameApp.State.Kept.topNavBar; set => GameApp.State.Kept.topNavBar = value; }
    public static float lastShownXpProgress { get => GameApp.State.Navigation.lastShownXpProgress; set => GameApp.State.Navigation.lastShownXpProgress = value; }
    public static int lastShownCashNum { get => GameApp.State.Navigation.lastShownCashNum; set => GameApp.State.Navigation.lastShownCashNum = value; }
    public static int lastShownGoldNum { get => GameApp.State.Navigation.lastShownGoldNum; set => GameApp.State.Navigation.lastShownGoldNum = value; }

    public UIText? teamNameText, levelText, cashText, goldText;
    public SceneObject? goldIcon, cashIcon;
    /// <summary>The XP bar's background and its fill (the fill is anchored at the left of the background).</summary>
    public RectTransform? xpBarBackground, xpBarFill;
    public UIImage? xpBarFillImage;

    /// <summary>How often, in game seconds, the bar checks whether a league season has ended.</summary>
    public float animXpFreq = 0.1f, refreshTime = 1.5f;
    float refreshTimer;
    public float animXpPct, animXpNewProgress;
    public bool animXpToNewLevel, animXpCompleted = true;
    public float animTotTime, animXpTimer;
    public bool animXpColorFlag;
    public Rgba origXpColor, animXpColor;
    int shownLevel;
    /// <summary>Each figure's rise in progress (its wait before the count), replaced by a newer one.</summary>
    Routine? goldRise, cashRise;

    protected override void Created() => HT = this;
    /// <summary>
    /// The check keeps a bar destroyed after its successor was created from clearing the new one's
    /// reference.
    /// </summary>
    protected override void Destroyed() { if (HT == this) HT = null; }

    protected override void Shown()
    {
        if (lastShownXpProgress < 0f) lastShownXpProgress = Currency.GetCurrentXpLevelProgress();
        if (lastShownCashNum < 0) lastShownCashNum = Currency.GetCurrentCash();
        if (lastShownGoldNum < 0) lastShownGoldNum = Currency.GetCurrentGold();
        if (teamNameText != null) teamNameText.Text = TeamDetails.GetTeamName();
        UpdateCurrencyDisplay();
    }

    public void UpdateCurrencyDisplay() { UpdateXpDisplay(); UpdateGoldDisplay(); UpdateCashDisplay(); }

    public void UpdateGoldDisplay()
    {
        if (goldText == null) return;
        int now = Currency.GetCurrentGold();
        goldRise?.Cancel();
        goldRise = StartRoutine(AnimateTextNum(goldText, lastShownGoldNum, now));
        lastShownGoldNum = now;
    }

    public void UpdateCashDisplay()
    {
        if (cashText == null) return;
        int now = Currency.GetCurrentCash();
        cashRise?.Cancel();
        cashRise = StartRoutine(AnimateTextNum(cashText, lastShownCashNum, now));
        lastShownCashNum = now;
    }

    /// <summary>
    /// Records the figure as shown, so FixedStep finds no difference and starts no animation.
    /// </summary>
    public void UpdateGoldWithNoAnimationOrAnyDelay()
    {
        lastShownGoldNum = Currency.GetCurrentGold();
        if (goldText != null) goldText.Text = Currency.FormatAmount(lastShownGoldNum);
    }

    public void SetTitleTerm(string term) { }
    public void HideTitle() { }

    /// <summary>About how many steps a rise takes to count up, whatever its size.</summary>
    public const int RISE_STEPS = 20;

    /// <summary>A rise waits while the screen settles, then counts up on the figure's tally; a drop shows at once.</summary>
    public IEnumerator<Wait> AnimateTextNum(UIText t, int oldNum, int newNum)
    {
        var tally = t.Object.GetComponent<NumTallyUpper>() ?? t.Object.AddComponent<NumTallyUpper>(n => n.text = t);
        tally.Stop(); // a count still running from an earlier rise
        t.Text = Currency.FormatAmount(oldNum);
        if (newNum <= oldNum) { t.Text = Currency.FormatAmount(newNum); yield break; }
        yield return Wait.Seconds(2.5f);
        int speed = (int)Math.Max(1L, ((long)newNum - oldNum + RISE_STEPS - 1) / RISE_STEPS);
        tally.UpdateNum(oldNum, newNum, speed, true);
    }

    public void UpdateXpDisplay()
    {
        int level = Currency.GetCurrentXpLevel();
        float progress = Currency.GetCurrentXpLevelProgress();
        shownLevel = level;
        if (xpBarFill != null)
        {
            animXpPct = Math.Clamp(lastShownXpProgress, 0f, 1f);
            animXpNewProgress = progress;
            // Lower progress than last time is taken as a level gained: from 0.8 to 0.3 the bar
            // fills past 1, restarts at 0.05 and climbs to 0.3.
            animXpToNewLevel = progress < lastShownXpProgress;
            animXpCompleted = false;
            animTotTime = 0f; animXpTimer = 0f;
            if (xpBarFillImage != null)
            {
                // Taken only while still unset (alpha 0), because a later call can come mid-blink
                // and would save the blink colour as the original.
                if (origXpColor.A == 0) origXpColor = xpBarFillImage.Color;
                animXpColor = origXpColor.WithAlpha(0.75f);
            }
            lastShownXpProgress = progress;
            ResizeBar();
        }
        if (levelText != null) levelText.Text = (animXpToNewLevel && !animXpCompleted ? level - 1 : level).ToString();
    }

    void ResizeBar()
    {
        if (xpBarFill == null || xpBarBackground == null) return;
        // The size is relative to the background: with a width of 400 and animXpPct 0.25 it is
        // −300, leaving a fill 100 wide.
        xpBarFill.SizeDelta = new System.Numerics.Vector2(-(xpBarBackground.SizeDelta.X * (1f - animXpPct)), 0f);
    }

    protected override void FixedStep(float dt)
    {
        // A purchase or a reward anywhere in the menu: the bar follows the wallet.
        if (goldText != null && Currency.GetCurrentGold() != lastShownGoldNum) UpdateGoldDisplay();
        if (cashText != null && Currency.GetCurrentCash() != lastShownCashNum) UpdateCashDisplay();
        if (xpBarFill != null && Math.Abs(Currency.GetCurrentXpLevelProgress() - lastShownXpProgress) > 1e-6f) UpdateXpDisplay();
        refreshTimer += dt;
        if (refreshTimer > refreshTime) { refreshTimer = 0f; CheckLeaderboardReset(); }
        if (animXpCompleted) return;
        if (animXpPct >= animXpNewProgress && !animXpToNewLevel)
        {
            if (xpBarFillImage != null) xpBarFillImage.Color = origXpColor;
            animXpCompleted = true;
            if (levelText != null) levelText.Text = shownLevel.ToString();
            return;
        }
        animTotTime += dt;
        float speed = animTotTime >= 5f ? 0.07f : animTotTime >= 4f ? 0.06f : animTotTime >= 3f ? 0.04f : 0.005f;
        animXpPct += speed * dt;
        if (!animXpToNewLevel && animXpPct > animXpNewProgress) animXpPct = animXpNewProgress;
        if (animXpPct > 1f && animXpToNewLevel)
        {
            animXpPct = 0.05f;
            animXpToNewLevel = false;
            if (levelText != null) levelText.Text = shownLevel.ToString();
        }
        ResizeBar();
        animXpTimer += dt;
        if (animXpTimer >= animXpFreq && xpBarFillImage != null)
        {
            animXpTimer = 0f;
            animXpColorFlag = !animXpColorFlag;
            xpBarFillImage.Color = animXpColorFlag ? animXpColor : origXpColor;
        }
    }

    /// <summary>True once this menu showed the waiting season result (it shows once per visit until claimed).</summary>
    public bool seasonResultsShown;

    /// <summary>This game's league, made once: the check runs every 1.5 s on the menu and makes nothing new.</summary>
    IRankingService? ranking;

    /// <summary>Closes a league season that has ended, hands out the new season's entries, and shows a result, once per visit, until it is claimed.</summary>
    public void CheckLeaderboardReset()
    {
        ranking ??= RankingServices.For(Host);
        ranking.CloseFinishedSeason();
        ranking.GrantSeasonEntries();
        if (seasonResultsShown || !SeasonPrizes.ResultWaiting()) return;
        foreach (var panel in Host.FindComponents<SeasonCompletePanel>())
        {
            seasonResultsShown = true;
            panel.topNavBar = this;
            panel.Object.SetActive(true);
            return;
        }
    }
}

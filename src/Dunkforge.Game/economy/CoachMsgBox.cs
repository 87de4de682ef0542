using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The coach's message box: a heading and a hint at key points of the career, and the hint arrow to show when
/// it closes. The team's name stands in for "{TEAM_NAME}" in the body.
/// </summary>
public sealed class CoachMsgBox : Component
{
    public UIText? headingText, bodyText;
    public SceneObject?[] hintArrows = Array.Empty<SceneObject?>();
    public int currentArrow;

    protected override void Created()
    {
        if (bodyText != null) bodyText.EditHook = t => t.Replace("{TEAM_NAME}", TeamDetails.GetTeamName());
    }

    protected override void Shown()
    {
        foreach (var a in hintArrows) a?.SetActive(false);
    }

    void Set(string heading, string body, int? arrow = null)
    {
        if (headingText != null) headingText.Term = heading;
        if (bodyText != null) bodyText.Term = body;
        if (arrow is int a) currentArrow = a;
    }

    public void NewTeam() => Set("YOU GOT A TEAM", "YOU GOT A TEAM DESC");
    public void SignPlayer() => Set("SIGN NEW PLAYER", "SIGN A STARTER TO TEAM UP WITH ULVO FENWICK");
    public void SignFemalePlayer() => Set("WOMEN'S TOURNAMENT", "SIGN A STARTER TO TEAM UP WITH MAEVE LORN", 999);

    public void UpgradePlayer()
    {
        Set("UPGRADE YOUR PLAYERS", "THE COMPETITION WILL GET TOUGHER", 1);
        SavedStoreHelper.SetInt(CoachKeys.SHOWED_COACHMSGBOX_UPGRADEPLAYER, 1);
    }

    public void SelectPowerups() => Set("YOUR TEAM STATS", "YOUR TEAM STATS DESC");
    public void WaitForTournament() => Set("STARTING SOON", "THIS TOURNAMENT WILL START", 2);

    public void CloseMsg(bool showHintArrow)
    {
        if (showHintArrow && currentArrow >= 0 && currentArrow < hintArrows.Length) hintArrows[currentArrow]?.SetActive(true);
        currentArrow++;
        GameSounds.instance?.Play_select();
        Object.SetActive(false);
    }
}

/// <summary>
/// The double-rewards box of the results screen: by the split test it shows a plain bubble, or a timer bubble
/// and lets the offer lapse when the timer runs out (then only the claim control stays).
/// </summary>
public sealed class DoubleRewardsBox : Component, ITimerCompleteHandler
{
    public SceneObject? bubble, bubbleWithTimer, claimButton, dontDoubleButton, doubleRewardsButton;
    public Timer? timer;
    /// <summary>The seconds the offer runs (0: no timer).</summary>
    public int seconds;
    public bool lapsed;

    protected override void Shown()
    {
        lapsed = false;
        claimButton?.SetActive(false);
        int n = CoachRewards.DoubleRewardBubble();
        seconds = CoachRewards.DoubleRewardSeconds(n);
        dontDoubleButton?.SetActive(seconds == 0);
        if (timer != null && seconds > 0) timer.SetSecondsToWait(seconds, 0);
        StartRoutine(ShowBubbles(seconds, n));
    }

    public IEnumerator<Wait> ShowBubbles(int secs, int splitTestNum)
    {
        bubble?.SetActive(false);
        bubbleWithTimer?.SetActive(false);
        yield return Wait.Realtime(0.15f);
        if (splitTestNum == 1) bubble?.SetActive(true);
        else if (secs > 0) bubbleWithTimer?.SetActive(true);
    }

    /// <summary>The offer lapsed: only the claim control stays.</summary>
    public void TimerComplete(int intVal)
    {
        if (lapsed) return;
        lapsed = true;
        dontDoubleButton?.SetActive(false);
        bubbleWithTimer?.SetActive(false);
        claimButton?.SetActive(true);
        doubleRewardsButton?.SetActive(false);
    }
}

/// <summary>
/// The bonus reward: a random cash amount or a standard bag, shown with its picture. Each offer
/// (<see cref="Offer"/>) pays once, whichever control is pressed and however often.
/// </summary>
public sealed class BonusReward : Component
{
    public SceneObject? bag, cash, starParticles, closeAdButton;
    public UIText? cashAmount;
    public bool rewardIsBag;
    /// <summary>The offer on show (0: none).</summary>
    public int offer;

    /// <summary>Opens a new bonus offer.</summary>
    public void Offer()
    {
        SavedStoreHelper.Transaction(() =>
        {
            offer = SavedStoreHelper.GetInt(CoachKeys.BONUS_REWARDS_OFFERED) + 1;
            SavedStoreHelper.SetInt(CoachKeys.BONUS_REWARDS_OFFERED, offer, true);
        });
        bag?.SetActive(false);
        cash?.SetActive(false);
        starParticles?.SetActive(false);
        closeAdButton?.SetActive(true);
        Object.SetActive(true);
    }

    public int GetCashAmount() => CoachRewards.BonusCash(GameApp.Random.Range(0, 100), SessionVars.instance?.goToTutorial == true);

    public void GiveCashReward()
    {
        int amount = 0;
        if (!PayOnce(() => { amount = GetCashAmount(); Currency.AddCash(amount, "bonusReward"); })) return;
        if (cashAmount != null) cashAmount.Text = Currency.FormatAmount(amount);
        rewardIsBag = false;
        ShowAd();
    }

    public void GiveBagReward()
    {
        if (!PayOnce(() => DealBag.AddStandardBag("bonusReward"))) return;
        rewardIsBag = true;
        ShowAd();
    }

    bool PayOnce(Action pay)
    {
        bool paid = false;
        SavedStoreHelper.Transaction(() =>
        {
            if (offer <= 0 || SavedStoreHelper.GetInt(CoachKeys.BONUS_REWARD_PAID) >= offer) return;
            pay();
            SavedStoreHelper.SetInt(CoachKeys.BONUS_REWARD_PAID, offer, true);
            paid = true;
        });
        return paid;
    }

    public void ShowAd()
    {
        closeAdButton?.SetActive(false);
        GameApp.Log.Info("BonusReward.ShowAd(): AdMediation.nativeAdSmallIsLoaded == false");
        ShowReward();
        StartRoutine(ShowContinueButton());
    }

    public void ShowReward()
    {
        bag?.SetActive(rewardIsBag);
        cash?.SetActive(!rewardIsBag);
        starParticles?.SetActive(true);
        GameSounds.instance?.Play_coin_glow_2();
    }

    public IEnumerator<Wait> ShowContinueButton()
    {
        if (Time.Speed == 0f) Time.Speed = 1f;
        yield return Wait.Seconds(4f);
        closeAdButton?.SetActive(true);
    }

    public void Close()
    {
        GameSounds.instance?.Play_select();
        Object.SetActive(false);
    }
}

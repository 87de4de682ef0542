using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The one coach of the career: a heading and a hint at key points (the map, the tournament view), and the hint
/// arrow to show when it closes. The team's name stands in for "{TEAM_NAME}" in the body.
/// </summary>
public sealed class CoachMsgBox : Component
{
    public UIText? headingText, bodyText;
    public SceneObject?[] hintArrows = Array.Empty<SceneObject?>();
    public int currentArrow;
    /// <summary>The heading term on show ("" while the box is hidden).</summary>
    public string message = "";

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
        message = heading;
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

    /// <summary>The match-up's first message: the comparison of the two teams' stats.</summary>
    public static readonly (string heading, string body) TeamStatsMessage = ("YOUR TEAM STATS", "YOUR TEAM STATS DESC");
    /// <summary>The match-up's second message, about the power-up panel: grip, chalk and protein.</summary>
    public static readonly (string heading, string body) PowerupsMessage = ("POWER-UPS", "POWERUP HELP");
    /// <summary>The power-up panel's first message; that panel shows it in its own dialog, in the coach's words.</summary>
    public static readonly (string heading, string body) SelectPowerupsMessage = TeamStatsMessage;
    public void SelectPowerups() => Set(SelectPowerupsMessage.heading, SelectPowerupsMessage.body);
    public void WaitForTournament() => Set("STARTING SOON", "THIS TOURNAMENT WILL START", 2);

    /// <summary>Sets a message (one of the operations above) and brings the box up.</summary>
    public void Show(Action<CoachMsgBox> setMessage)
    {
        setMessage(this);
        Object.SetActive(true);
    }

    /// <summary>Puts the box away without a hint arrow (the screen behind it changed).</summary>
    public void Hide()
    {
        message = "";
        Object.SetActive(false);
    }

    public void CloseMsg(bool showHintArrow)
    {
        if (!Object.ActiveSelf) return;
        if (showHintArrow && currentArrow >= 0 && currentArrow < hintArrows.Length) hintArrows[currentArrow]?.SetActive(true);
        currentArrow++;
        GameSounds.instance?.Play_select();
        Hide();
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
/// The bonus reward: the player picks a random cash amount or a standard bag, shown with its picture. Each offer
/// (<see cref="Offer"/>) pays once, whichever control is pressed and however often; an offer left unpaid (the game
/// closed on it) comes back instead of a new one.
/// </summary>
public sealed class BonusReward : Component
{
    /// <summary>A bonus reward is offered each time the lifetime wins pass another multiple of this.</summary>
    public const int EVERY_WINS = 5;
    public SceneObject? bag, cash, starParticles, closeAdButton;
    /// <summary>The two choices (cash or bag), put away once one is taken.</summary>
    public SceneObject? choices;
    public UIText? cashAmount;
    public bool rewardIsBag;
    /// <summary>The offer on show (0: none).</summary>
    public int offer;

    /// <summary>Whether the map should offer one now: one is still unpaid, or the wins passed a new multiple.</summary>
    public static bool Due(int wins)
    {
        int offered = SavedStoreHelper.GetInt(CoachKeys.BONUS_REWARDS_OFFERED);
        if (SavedStoreHelper.GetInt(CoachKeys.BONUS_REWARD_PAID) < offered) return true;
        return wins / EVERY_WINS > SavedStoreHelper.GetInt(CoachKeys.BONUS_REWARD_WINS) / EVERY_WINS;
    }

    /// <summary>Opens a bonus offer: the one still unpaid, else a new one.</summary>
    public void Offer()
    {
        SavedStoreHelper.Transaction(() =>
        {
            int offered = SavedStoreHelper.GetInt(CoachKeys.BONUS_REWARDS_OFFERED);
            offer = SavedStoreHelper.GetInt(CoachKeys.BONUS_REWARD_PAID) < offered ? offered : offered + 1;
            SavedStoreHelper.SetInt(CoachKeys.BONUS_REWARDS_OFFERED, offer);
            SavedStoreHelper.SetInt(CoachKeys.BONUS_REWARD_WINS, Stats.GetNumWins());
        });
        bag?.SetActive(false);
        cash?.SetActive(false);
        starParticles?.SetActive(false);
        choices?.SetActive(true);
        // Nothing to close until a reward is taken: it is free, and an open offer would only come back.
        closeAdButton?.SetActive(choices == null);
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
            SavedStoreHelper.SetInt(CoachKeys.BONUS_REWARD_PAID, offer);
            paid = true;
        });
        return paid;
    }

    public void ShowAd()
    {
        choices?.SetActive(false);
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
        if (closeAdButton?.ActiveSelf == false) return;
        GameSounds.instance?.Play_select();
        Object.SetActive(false);
    }
}

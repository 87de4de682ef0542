using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The coach's reward box on the map: two different random rewards for one rewarded video. Each time the map
/// brings the box up it counts a hidden start (and may show the rate prompt after a win); after
/// <see cref="CoachRewards.OFFER_AFTER_HIDDEN"/> hidden starts, with a video ready, it opens an offer. An offer
/// pays once, however many completion reports arrive.
/// </summary>
public sealed class CoachRewardBox : Component, ITimerCompleteHandler
{
    public Sprite?[] rewardSprites = new Sprite?[7];
    public int reward1, reward2;
    /// <summary>The offer on show (its number); 0 when none.</summary>
    public int offer;
    public UIImage? reward1Photo, reward2Photo;
    public UIText? reward1Amount, reward2Amount;
    public SceneObject? reward2Hider, starParticles, watchButton, continueButton, closeButton;
    public Timer? timer;
    public SceneObject? rateAppPrompt;
    /// <summary>The rate prompt as a message box, where the scene has one.</summary>
    public ModalDialog? rateAppDialog;
    public TopNavBar? topNavBar;
    /// <summary>The cover while the video plays.</summary>
    public CollectingVidRewButton? collectingVidRewButton;
    bool watching;

    protected override void Shown()
    {
        SavedStoreHelper.SetInt(CoachKeys.COACH_REWARD_HIDDEN, Saturating.AddCount(SavedStoreHelper.GetInt(CoachKeys.COACH_REWARD_HIDDEN), 1));
        watchButton?.SetActive(true);
        continueButton?.SetActive(false);
        if (SessionVars.instance?.wonLastGame == true) ShowRateApp();
        if (SavedStoreHelper.GetInt(CoachKeys.COACH_REWARD_HIDDEN) >= CoachRewards.OFFER_AFTER_HIDDEN && AdGlobal.IsRewardAdAvaliable(AdConfigs.VIDEO)) SetUp();
        else Object.SetActive(false);
    }

    public void ShowRateApp()
    {
        var key = CoachRewards.RateAppDue(Stats.GetNumWins());
        if (key == null) return;
        if (rateAppDialog != null) rateAppDialog.Show("RATE APP", "RATE APP DESC", "OK");
        else rateAppPrompt?.SetActive(true);
        SavedStoreHelper.SetInt(key, 1);
    }

    /// <summary>Opens a new offer.</summary>
    public void SetUp()
    {
        offer = 0;
        SavedStoreHelper.Transaction(() =>
        {
            SavedStoreHelper.SetInt(CoachKeys.COACH_REWARD_HIDDEN, 0);
            offer = Saturating.AddCount(SavedStoreHelper.GetInt(CoachKeys.TOTAL_COACH_REWARDS_OFFERED), 1);
            SavedStoreHelper.SetInt(CoachKeys.TOTAL_COACH_REWARDS_OFFERED, offer);
        });
        watching = false;
        SetRewardItems();
        GameSounds.instance?.Play_coin_glow_2();
        reward2Hider?.SetActive(true);
        starParticles?.SetActive(false);
        watchButton?.SetActive(true);
        continueButton?.SetActive(false);
        int delay = CoachRewards.CloseDelay(offer, PurchaseGiver.IsPayer(), SavedStoreHelper.GetInt(CoachKeys.COACH_REWARD_TIMER));
        closeButton?.SetActive(delay == 0);
        if (timer != null)
        {
            timer.Object.SetActive(delay > 0);
            if (delay > 0) timer.SetSecondsToWait(delay, 0);
        }
    }

    public void SetRewardItems()
    {
        (reward1, reward2) = CoachRewards.DrawRewards();
        if (reward1Amount != null) reward1Amount.Text = GetAmountText(reward1);
        if (reward2Amount != null) reward2Amount.Text = GetAmountText(reward2);
        if (reward1Photo != null) reward1Photo.Sprite = rewardSprites[reward1];
        if (reward2Photo != null) reward2Photo.Sprite = rewardSprites[reward2];
    }

    public string GetAmountText(int rewardNum) => "X " + CoachRewards.Rewards[rewardNum].Amount;

    /// <summary>The close delay ran out: the offer closes.</summary>
    public void TimerComplete(int intVal) { if (!watching) CloseBox(); }

    public void CloseBox()
    {
        GameSounds.instance?.Play_select();
        Object.SetActive(false);
        topNavBar?.UpdateCurrencyDisplay();
    }

    public void WatchVideoOnClick()
    {
        if (watching || offer == 0) return;
        watching = true;
        GameSounds.instance?.Play_select();
        watchButton?.SetActive(false);
        timer?.Object.SetActive(false);
        collectingVidRewButton?.Show(VideoFailed);
        AdGlobal.StartAds().CallAds(AdConfigs.VIDEO, AdComplete, VideoFailed);
    }

    void VideoFailed()
    {
        collectingVidRewButton?.Hide();
        watching = false;
        if (Object.IsDestroyed) return;
        watchButton?.SetActive(true);
        closeButton?.SetActive(true);
    }

    /// <summary>The video was watched: both rewards, once for this offer.</summary>
    public void AdComplete()
    {
        collectingVidRewButton?.Hide();
        watching = false;
        if (!CoachRewards.PayOffer(offer, reward1, reward2)) return;
        if (!Object.IsDestroyed) StartRoutine(ShowReward());
    }

    public IEnumerator<Wait> ShowReward()
    {
        if (Time.Speed > 0f) yield return Wait.Seconds(1f);
        reward2Hider?.SetActive(false);
        starParticles?.SetActive(true);
        GameSounds.instance?.Play_coin_glow_2();
        if (Time.Speed > 0f) yield return Wait.Seconds(1f);
        continueButton?.SetActive(true);
        closeButton?.SetActive(false);
    }
}

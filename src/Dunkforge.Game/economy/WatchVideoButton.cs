using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The free gold video: a few gold for a rewarded video, then a cooldown of hours measured on the trusted
/// session clock and saved, so neither a restart nor the device clock reopens it early. The cooldown and the
/// gold it pays commit together; a second completion report finds the cooldown running and pays nothing.
/// </summary>
public sealed class WatchVideoButton : Component, ITimerCompleteHandler
{
    public static int numGoldVids { get => GameApp.State.Session.numGoldVids; set => GameApp.State.Session.numGoldVids = value; }
    public int amount = 3;
    public int hours = 1;
    public bool allowInteractingIfNoAd;
    public GetGoldBox? getGoldBox;
    public UIButton? button;
    public NumGoldVidsIcon? numGoldVidsIcon;
    public Timer? timer;
    public UIText? amountText;
    /// <summary>A video asked for and not reported yet (a second tap asks for nothing).</summary>
    public bool watching;

    protected override void Created() => (amount, hours) = AmountAndHours(SavedStoreHelper.GetInt(PurchaseKeys.GOLD_VID));

    /// <summary>Gold per video and hours between videos for the split test value g (see <see cref="FreeGoldVideos"/>).</summary>
    public static (int amount, int hours) AmountAndHours(int g)
    {
        var offer = FreeGoldVideos.For(g);
        return (offer.Gold, offer.Hours);
    }

    static long Now() => SessionVars.instance?.currentTimestamp ?? SavedStoreHelper.GetLong(SeasonKeys.LAST_RECORDED_TIMESTAMP);

    public static int SecondsUntilGoldVidAvailable() => (int)Math.Clamp(SavedStoreHelper.GetLong(PurchaseKeys.NEXT_GOLD_VID_TS) - Now(), int.MinValue, int.MaxValue);

    public static int GetNumGoldVids() => SecondsUntilGoldVidAvailable() < 3 ? 1 : 0;

    protected override void Shown()
    {
        numGoldVids = GetNumGoldVids();
        watching = false;
        SetUp();
    }

    void SetUp()
    {
        bool available = GetNumGoldVids() == 1;
        if (amountText != null) amountText.Text = Localization.Get("FREE GOLD VIDEO").Replace("{0}", Currency.FormatAmount(amount));
        if (timer != null)
        {
            timer.Object.SetActive(!available);
            if (!available) timer.SetSecondsToWait(Math.Max(1, SecondsUntilGoldVidAvailable()), 2);
        }
        if (button != null) UiTheme.SetEnabled(button, available || allowInteractingIfNoAd, UiTheme.Go);
    }

    /// <summary>Asks for a video while one is available; nothing while the cooldown runs or a video is already playing.</summary>
    public void WatchAd()
    {
        if (watching || GetNumGoldVids() == 0) return;
        watching = true;
        GameSounds.instance?.Play_select();
        AdGlobal.StartAds().CallAds(AdConfigs.VIDEO, AdComplete, () => watching = false);
    }

    /// <summary>The video was watched: the gold and the cooldown, once.</summary>
    public void AdComplete()
    {
        watching = false;
        if (!UseGoldVid(amount, hours)) return;
        numGoldVids = 0;
        if (!Object.IsDestroyed) SetUp();
        numGoldVidsIcon?.UpdateNum();
        getGoldBox?.ShowRewardedGold(amount);
    }

    /// <summary>
    /// Pays <paramref name="gold"/> for a watched video and starts the cooldown (<paramref name="hoursToWait"/> hours
    /// less 45 seconds), as one commit; false, paying nothing, while the cooldown runs. Every gold video of the
    /// game shares this one cooldown.
    /// </summary>
    public static bool UseGoldVid(int gold, int hoursToWait, string method = "rewVid")
    {
        bool paid = false;
        SavedStoreHelper.Transaction(() =>
        {
            if (GetNumGoldVids() == 0) return;
            SavedStoreHelper.SetLong(PurchaseKeys.NEXT_GOLD_VID_TS, Now() + hoursToWait * 3600L - 45);
            Currency.AddGold(gold, method);
            LogVideoView("GOLD_VIDEO");
            paid = true;
        });
        return paid;
    }

    public void TimerComplete(int num)
    {
        numGoldVidsIcon?.UpdateNum();
        numGoldVids = GetNumGoldVids();
        SetUp();
        GameSounds.instance?.Play_light_click_2();
    }

    /// <summary>Counts one rewarded video watched to the end.</summary>
    public static void LogVideoView(string reward)
    {
        SavedStoreHelper.SetInt(PurchaseKeys.NUM_VIDEO_ADS, Saturating.AddCount(SavedStoreHelper.GetInt(PurchaseKeys.NUM_VIDEO_ADS), 1));
        GameApp.Log.Info("Video view: " + reward);
    }
}

/// <summary>The badge with the number of free gold videos waiting.</summary>
public sealed class NumGoldVidsIcon : Component
{
    public SceneObject? background;
    public UIText? numText;

    int shown = -1;

    protected override void Shown() { shown = -1; UpdateNum(); }

    protected override void Frame(float dt) { if (WatchVideoButton.GetNumGoldVids() != shown) UpdateNum(); }

    public void UpdateNum()
    {
        int n = WatchVideoButton.GetNumGoldVids();
        shown = n;
        background?.SetActive(n > 0);
        if (numText != null) numText.Text = n > 0 ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }
}

using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The game's way to the ad layer: requests by key, the reward-ready question, banners, toasts and schedules.</summary>
public static class AdGlobal
{
    static AdManager? Manager => AdLayer.instance?.Manager ?? (GameApp.IsBooted ? AdLayer.Ensure(GameApp.Host).Manager : null);

    public static AdResolve StartAds() => AdResolve.Instance;

    public static AdChannel GetChannel() => AdLayer.instance?.Manager.Settings.channel ?? AdLayer.settings.channel;

    /// <summary>True once the native side has reported the key's reward video ready.</summary>
    public static bool IsRewardAdAvaliable(string key) => Manager?.IsRewardAdAvaliable(key) ?? false;

    public static void ShowToast(string msg) => AdLayer.instance?.ShowToast(msg);

    public static void Schedule(string key, Action action, float intervalTime, float dealyTime) => Manager?.Schedule(key, action, intervalTime, dealyTime);
    public static void ScheduleOnce(string key, Action action, float intervalTime, float dealyTime) => Manager?.Schedule(key, action, intervalTime, dealyTime, once: true);
    public static void CancelSchedule(string key) => Manager?.CancelSchedule(key);

    /// <summary>The requests of the game; each returns the resolver so requests can be chained.</summary>
    public sealed class AdResolve
    {
        internal static readonly AdResolve Instance = new();

        /// <summary>
        /// Requests the ad of <paramref name="key"/>: <paramref name="callBack"/> runs once when a reward video was
        /// watched or an interstitial closed; <paramref name="failCallBack"/> once when a reward video does not finish.
        /// Once ad removal is bought only reward videos (which the player asks for) are shown; any other key
        /// answers at once, as if its advert had closed.
        /// </summary>
        public AdResolve CallAds(string key, Action? callBack = null, Action? failCallBack = null)
        {
            var m = Manager;
            if (m == null) failCallBack?.Invoke();
            else if (PurchaseGiver.AdsRemoved() && !m.IsRewardKey(key)) callBack?.Invoke();
            else m.CallAds(key, callBack, failCallBack);
            return this;
        }

        public AdResolve CallRefreshBanner(string key, bool isShow)
        {
            Manager?.CallRefreshBanner(key, isShow);
            return this;
        }
    }
}

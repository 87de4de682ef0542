using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The ad service as screens call it through the host (<c>Host.Services.Ads</c>): every request goes through the
/// ad layer and its rules, never straight to the native side.
/// </summary>
public static class AdRequests
{
    extension(IAdNetwork ads)
    {
        /// <summary>True once a rewarded video is ready to show.</summary>
        public bool IsRewardedReady => AdGlobal.IsRewardAdAvaliable(AdConfigs.VIDEO);

        /// <summary>A rewarded video for <paramref name="key"/>: at most one of the callbacks runs, once.</summary>
        public void ShowRewarded(string key, Action completed, Action failed) => AdGlobal.StartAds().CallAds(key, completed, failed);

        /// <summary>An interstitial (or a patch) for <paramref name="key"/>; <paramref name="closed"/> runs once it closes, where the key reports a close.</summary>
        public void ShowInterstitial(string key, Action closed) => AdGlobal.StartAds().CallAds(key, closed);
    }
}

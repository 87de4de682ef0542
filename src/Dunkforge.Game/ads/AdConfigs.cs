namespace Dunkforge.Game;

/// <summary>
/// The ad configurations of each channel this build carries. Only the desktop set is filled in: the
/// simulated advert side serves its units, and the other channels' unit ids belong to their own builds.
/// </summary>
public static class AdConfigs
{
    /// <summary>Keys the game requests (their meaning lives in the configurations below).</summary>
    public const string VIDEO = "video", INTERSTITIAL = "ins2", PATCH = "pat", CLOSE_PATCH = "cpat",
        BANNER = "ban", CLOSE_BANNER = "cban", FLOAT = "flo";

    public static List<AdData> For(AdChannel channel) => channel == AdChannel.DESKTOP ? Desktop() : new List<AdData>();

    static List<AdData> Desktop() => new()
    {
        // Rewarded videos: every request shows, the game keeps playing under the card's own pause.
        new AdData { channel = AdChannel.DESKTOP, adType = InitAdType.initRewardVideo, showKey = VIDEO, adId = "desktop-reward", isPause = true },
        // The half-time interstitial: not the very first one, then at most one every two minutes.
        new AdData { channel = AdChannel.DESKTOP, adType = InitAdType.initInterstitialAd, showKey = INTERSTITIAL, adId = "desktop-interstitial",
            isFirst = false, isCD = true, CDTime = 120, isPause = true },
        new AdData { channel = AdChannel.DESKTOP, adType = InitAdType.initNativePatch, showKey = PATCH, closeKey = CLOSE_PATCH, adId = "desktop-patch" },
        new AdData { channel = AdChannel.DESKTOP, adType = InitAdType.initBanner, showKey = BANNER, closeKey = CLOSE_BANNER, adId = "desktop-banner" },
        new AdData { channel = AdChannel.DESKTOP, adType = InitAdType.initFallsFloat, showKey = FLOAT, adId = "desktop-float" },
    };
}

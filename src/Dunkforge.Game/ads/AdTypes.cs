namespace Dunkforge.Game;

/// <summary>
/// The distribution channel a build is made for; it selects the ad configuration set. The store and network
/// channels carry neutral names: which outlet each stands for is a build setting, not something the game knows.
/// </summary>
public enum AdChannel { NONE = 0, CHANNEL_1 = 1, CHANNEL_2 = 2, CHANNEL_3 = 3, CHANNEL_4 = 4, CHANNEL_5 = 5, CHANNEL_6 = 6, CHANNEL_7 = 7, DESKTOP = 8 }

/// <summary>How an ad unit is set up. "Falls" units are waterfall units served from several networks in turn.</summary>
public enum InitAdType
{
    initBanner = 0, initInterstitialAd = 1, initNativeBanner = 2, initNativeInterstitialAd = 3, initRewardVideo = 4,
    initNativePatch = 5, initNativeInterstitialTemplate = 6, initNativeBannerTemplate = 7, initIcon = 8, initFullVideo = 9,
    initInterstitialVideoAd = 10, initFallsBanner = 11, initFallsInterstitial = 12, initFallsRewardVideo = 13,
    initFallsFloat = 14, initFallsPatch = 15,
}

/// <summary>What a key does once its rules let it through.</summary>
public enum ShowAdType
{
    showBanner = 0, closeBanner = 1, showNativeBanner = 2, showNativeBannerTemplate = 3, closeNativeBanner = 4,
    closeNativeBannerTemplate = 5, showInterstitialAd = 6, showRewardVideo = 7, showNativeInterstitialAd = 8,
    showInterstitialVideoAd = 9, showSplashAd = 10, showNativePatch = 11, closeNativePatch = 12,
    showNativeInterstitialTemplate = 13, showIcon = 14, showFullVideo = 15, showFallsBanner = 16, closeFallsBanner = 17,
    showFallsInterstitial = 18, showFallsRewardVideo = 19, closeIcon = 20, showFallsFloat = 21, closeFallsFloat = 22,
    showFallsPatch = 23, closeFallsPatch = 24,
}

public enum AlignAdType { TOP_LEFT = 0, TOP_RIGHT = 1, TOP_CENTER = 2, BOTTOM_LEFT = 3, BOTTOM_RIGHT = 4, BOTTOM_CENTER = 5 }

/// <summary>Report type codes of the native side.</summary>
public static class AdReportType
{
    public const string INTERSTITIAL = "30", REWARD_VIDEO = "40", FALLS_REWARD_VIDEO = "140", NATIVE_BANNER = "60",
        NATIVE_INTERSTITIAL = "61", FALLS_INTERSTITIAL = "120", NATIVE_PATCH = "80";
}

public static class AdTypes
{
    /// <summary>
    /// The show (<paramref name="type"/> 1) or close (any other) key of a set-up type. Kept under its old
    /// spelling for its callers.
    /// </summary>
    public static ShowAdType GetTyep(InitAdType initType, int type)
    {
        bool show = type == 1;
        return initType switch
        {
            InitAdType.initBanner => show ? ShowAdType.showBanner : ShowAdType.closeBanner,
            InitAdType.initInterstitialAd => ShowAdType.showInterstitialAd,
            InitAdType.initNativeBanner => show ? ShowAdType.showNativeBanner : ShowAdType.closeNativeBanner,
            InitAdType.initNativeInterstitialAd => ShowAdType.showNativeInterstitialAd,
            InitAdType.initRewardVideo => ShowAdType.showRewardVideo,
            InitAdType.initNativePatch => show ? ShowAdType.showNativePatch : ShowAdType.closeNativePatch,
            InitAdType.initNativeInterstitialTemplate => ShowAdType.showNativeInterstitialTemplate,
            InitAdType.initNativeBannerTemplate => show ? ShowAdType.showNativeBannerTemplate : ShowAdType.closeNativeBannerTemplate,
            InitAdType.initIcon => show ? ShowAdType.showIcon : ShowAdType.closeIcon,
            InitAdType.initFullVideo => ShowAdType.showFullVideo,
            InitAdType.initInterstitialVideoAd => ShowAdType.showInterstitialVideoAd,
            InitAdType.initFallsBanner => show ? ShowAdType.showFallsBanner : ShowAdType.closeFallsBanner,
            InitAdType.initFallsInterstitial => ShowAdType.showFallsInterstitial,
            InitAdType.initFallsRewardVideo => ShowAdType.showFallsRewardVideo,
            InitAdType.initFallsFloat => show ? ShowAdType.showFallsFloat : ShowAdType.closeFallsFloat,
            InitAdType.initFallsPatch => show ? ShowAdType.showFallsPatch : ShowAdType.closeFallsPatch,
            _ => ShowAdType.showBanner,
        };
    }

    /// <summary>Types whose advert covers the game and reports its end (the ones a pause can wrap).</summary>
    public static bool ReportsEnd(ShowAdType t) => t is ShowAdType.showInterstitialAd or ShowAdType.showInterstitialVideoAd
        or ShowAdType.showRewardVideo or ShowAdType.showFallsRewardVideo or ShowAdType.showNativeInterstitialAd
        or ShowAdType.showNativeInterstitialTemplate or ShowAdType.showFallsInterstitial;
}

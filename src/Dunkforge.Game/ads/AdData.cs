namespace Dunkforge.Game;

/// <summary>
/// One ad configuration: the unit (type, ids, number) and the rules that gate its show key. Times are whole
/// seconds. <see cref="param"/> 0 means "give it a number": the ad layer numbers units itself, uniquely.
/// </summary>
public sealed class AdData
{
    public AdChannel channel;
    public InitAdType adType = InitAdType.initNativeBanner;
    public string showKey = "", closeKey = "";
    public string openId = "";
    public int param;
    public int limit = -1;
    public string style = "";
    public string adId = "", testAdId = "";
    public bool isFirst = true;
    public bool isInterval, stopInterval;
    public int interval;
    public bool isPause;
    public bool isCD, stopCDTime;
    public int CDTime;
    public bool isDealyTime;
    public int delayTime;
    public bool isRefresh;
    public int refreshTime;
    public bool isRemoveKey;
    public string removeKey = "";
    public bool isBannerRefreshForScene;
    public string sceneName = "";
    public string height = "", width = "", top = "", left = "", bottom = "", right = "";
    public AlignAdType alignAdType = AlignAdType.BOTTOM_CENTER;
}

/// <summary>A request record built from an <see cref="AdData"/> for one key, with its own copy of the rules.</summary>
public sealed class AdShowRecord
{
    public ShowAdType showAdType;
    public string key = "";
    public bool isClose;
    public int param;
    public bool isFirst, isInterval, stopInterval, isPause, isCD, stopCDTime, isDealyTime, isRefresh, isRemoveKey, isBannerRefreshForScene;
    public int interval, CDTime, delayTime, refreshTime;
    public string removeKey = "", sceneName = "";
    /// <summary>Set once the skipped first request has happened.</summary>
    public bool firstLocked;

    public static AdShowRecord From(AdData d, string key, bool close, int param) => new()
    {
        showAdType = AdTypes.GetTyep(d.adType, close ? 0 : 1), key = key, isClose = close, param = param,
        isFirst = d.isFirst, isInterval = d.isInterval, stopInterval = d.stopInterval, interval = d.interval,
        isPause = d.isPause, isCD = d.isCD, CDTime = d.CDTime, stopCDTime = d.stopCDTime,
        isDealyTime = d.isDealyTime, delayTime = d.delayTime, isRefresh = d.isRefresh, refreshTime = d.refreshTime,
        isRemoveKey = d.isRemoveKey, removeKey = d.removeKey, isBannerRefreshForScene = d.isBannerRefreshForScene, sceneName = d.sceneName,
    };

    public AdShowRecord Copy() => (AdShowRecord)MemberwiseClone();
}

/// <summary>The ad layer's settings: channel, test units, banner refreshing and its interval, logging.</summary>
public sealed class AdSettings
{
    public AdChannel channel = AdChannel.DESKTOP;
    public bool isTest;
    public bool isRefresh = true;
    public int setBannerIntervalTime = 30;
    public bool isLog = true;
}

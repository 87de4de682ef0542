using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The ad layer's rules, with no scene: ad units set up from the configurations, requests by key through the
/// first-skip, every-n-th, cooldown, delay and refresh rules, and the native reports turned into the game's
/// callbacks. Every callback runs at most once and is forgotten when it has run; an advert that pauses the game
/// always gives the speed back, whether it is refused, fails, is skipped or ends. Times are real seconds.
/// </summary>
public sealed class AdManager
{
    /// <summary>What the layer keeps for one shown advert until its end is reported.</summary>
    sealed class Waiting
    {
        public Action? done, failed, resume;
        public bool isReward;
    }

    sealed class Delayed { public AdShowRecord record = null!; public Action? callBack, failCallBack; public float left; }

    sealed class Scheduled { public Action action = null!; public float interval, time; public bool once; }

    public const string VERSION = "Version-3.1.5";
    public const string TOAST_FAILED_EN = "Advertisement request failed", TOAST_FAILED_ZH = "广告加载失败";

    readonly IAdNetwork network;
    readonly ILog log;
    readonly Func<float> getSpeed;
    readonly Action<float> setSpeed;
    readonly Action<string> toast;
    readonly List<AdShowRecord> showAdList = new();
    readonly Dictionary<string, AdShowRecord> adParamPool = new();
    readonly Dictionary<string, int> intervalPool = new();
    readonly Dictionary<string, float> CDTimePool = new();
    readonly Dictionary<string, float> adRefreshPool = new();
    readonly Dictionary<int, (InitAdType type, string adId, string openId)> adInitPool = new();
    readonly Dictionary<int, Waiting> waiting = new();
    readonly HashSet<int> rewardReady = new();
    readonly HashSet<int> completed = new();
    readonly List<Delayed> delayed = new();
    readonly Dictionary<string, Scheduled> schedules = new();
    readonly List<AdShowRecord> sceneBanners = new();
    int pauses;
    float speedBeforePause = 1f;
    int nextParam = 1;

    public AdSettings Settings { get; }
    /// <summary>The banner to keep showing (its key) and whether it is to be shown.</summary>
    public (string key, bool shown) ShowBannerAble { get; private set; } = ("", false);
    AdShowRecord? currentBanner;
    float timer;

    /// <summary>True while an advert holds the game at speed 0.</summary>
    public bool isPause => pauses > 0;

    public AdManager(IAdNetwork network, AdSettings settings, IEnumerable<AdData> configs, ILog log,
        Func<float> getSpeed, Action<float> setSpeed, Action<string> toast)
    {
        this.network = network; Settings = settings; this.log = log;
        this.getSpeed = getSpeed; this.setSpeed = setSpeed; this.toast = toast;
        Log("current version " + VERSION);
        network.SetReceiver(OnReport);
        InitAdParam(configs);
    }

    void Log(string line) { if (Settings.isLog) log.Info("ads:::" + line); }

    // ------------------------------------------------------------------ set-up

    void InitAdParam(IEnumerable<AdData> configs)
    {
        Log("current channel:" + Settings.channel);
        var used = new HashSet<int>();
        foreach (var d in configs)
        {
            if (d.channel != Settings.channel) continue;
            string adId = Settings.isTest && d.testAdId.Length > 0 ? d.testAdId : d.adId;
            if (string.IsNullOrEmpty(adId)) Log("error adid is null");
            bool alwaysNew = d.adType is InitAdType.initFallsBanner or InitAdType.initFallsInterstitial or InitAdType.initFallsRewardVideo;
            int param = -1;
            if (!alwaysNew)
                foreach (var (p, u) in adInitPool)
                    if (u.type == d.adType && u.adId == adId && u.openId == d.openId) { param = p; break; }
            if (param < 0)
            {
                // A unit's number routes its reports: two units never share one.
                param = d.param > 0 && !used.Contains(d.param) ? d.param : NextFreeParam(used);
                used.Add(param);
                InitAd(d, adId, param);
            }
            if (d.closeKey.Length > 0)
            {
                var close = AdShowRecord.From(d, d.closeKey, close: true, param);
                if (d.isRefresh) { close.isRemoveKey = true; close.removeKey = d.showKey; }
                showAdList.Add(close);
            }
            if (d.showKey.Length > 0)
            {
                var show = AdShowRecord.From(d, d.showKey, close: false, param);
                showAdList.Add(show);
                if (show.isBannerRefreshForScene) sceneBanners.Add(show);
            }
        }
    }

    int NextFreeParam(HashSet<int> used)
    {
        while (used.Contains(nextParam)) nextParam++;
        return nextParam++;
    }

    void InitAd(AdData d, string adId, int param)
    {
        adInitPool[param] = (d.adType, adId, d.openId);
        bool templatePrefix = d.channel != AdChannel.CHANNEL_7;
        switch (d.adType)
        {
            case InitAdType.initBanner: network.Init("initBanner", adId, d.openId, param, d.limit); break;
            case InitAdType.initInterstitialAd: network.Init("initInterstitialAd", adId, d.openId, param, d.limit); break;
            case InitAdType.initRewardVideo: network.Init("initRewardVideo", adId, d.openId, param, d.limit); break;
            case InitAdType.initNativeBanner: network.Init("initNativeBanner", "NativeBanner" + d.style + "_" + adId, d.openId, param, d.limit); break;
            case InitAdType.initNativeInterstitialAd: network.Init("initNativeInterstitialAd", "NativeStyle" + d.style + "_" + adId, d.openId, param, d.limit); break;
            case InitAdType.initNativeInterstitialTemplate: network.Init("initNativeInterstitialAd", (templatePrefix ? "templet_" : "") + adId, d.openId, param, d.limit); break;
            case InitAdType.initNativeBannerTemplate: network.Init("initNativeBanner", (templatePrefix ? "templet_" : "") + adId, d.openId, param, d.limit); break;
            case InitAdType.initInterstitialVideoAd: network.Init("initInterstitialAd", "video_" + adId, d.openId, param, d.limit); break;
            case InitAdType.initFallsBanner: network.Init("initWaterFallBannerAd", adId, "", param, d.limit); break;
            case InitAdType.initFallsInterstitial: network.Init("initWaterFallInterstitialAd", adId, "", param, d.limit); break;
            case InitAdType.initFallsRewardVideo: network.Init("initWaterFallRewardAd", adId, "", param, d.limit); break;
            case InitAdType.initFallsFloat: network.Init("initWaterFallFloatIconAd", adId, "", param, d.limit); break;
            case InitAdType.initFallsPatch: network.Init("initWaterFallPatchAd", adId, "", param, d.limit); break;
            // Native patch, icon and full-video units are set up by the native side itself.
        }
    }

    // ------------------------------------------------------------------ requests

    /// <summary>
    /// Requests the ad of <paramref name="key"/>. <paramref name="callBack"/> runs once when a reward video was
    /// watched to the end or an interstitial closed (at once on channel NONE); <paramref name="failCallBack"/>
    /// runs once when a reward video fails, is skipped or is refused by its cooldown. At most one of them runs.
    /// </summary>
    public void CallAds(string key, Action? callBack, Action? failCallBack = null)
    {
        if (Settings.channel == AdChannel.NONE) { callBack?.Invoke(); return; }
        var record = Record(key);
        if (record == null) { Log("error!!!!! the key is null"); return; }
        if (record.isClose) { RequestAd(record, callBack, failCallBack); return; }
        if (record.isRefresh && !adRefreshPool.ContainsKey(key)) adRefreshPool[key] = record.refreshTime;
        if (!record.isFirst && !record.firstLocked)
        {
            Log("lock for first");
            record.firstLocked = true;
            if (record.isInterval) intervalPool[key] = record.interval - 1;
            if (record.isCD) CDTimePool[key] = record.CDTime;
            return;
        }
        if (record.isInterval)
        {
            int left = intervalPool.TryGetValue(key, out var n) ? n : 0;
            if (left > 0)
            {
                intervalPool[key] = left - 1;
                Log("lock!!! , number of intervals - 1.");
                return;
            }
            Log("unlock!!! , show advertisement.");
            if (record.stopInterval) record.isInterval = false;
            intervalPool[key] = record.interval;
        }
        float delay = record.isDealyTime ? record.delayTime : 0f;
        if (delay > 0f) delayed.Add(new Delayed { record = record, callBack = callBack, failCallBack = failCallBack, left = delay });
        else RequestAd(record, callBack, failCallBack);
    }

    AdShowRecord? Record(string key)
    {
        if (adParamPool.TryGetValue(key, out var r)) return r;
        foreach (var s in showAdList)
            if (s.key == key) { var copy = s.Copy(); adParamPool[key] = copy; return copy; }
        return null;
    }

    void RequestAd(AdShowRecord r, Action? callBack, Action? failCallBack)
    {
        if (!r.isClose && r.isCD)
        {
            float left = CDTimePool.TryGetValue(r.key, out var c) ? c : 0f;
            if (left > 0f)
            {
                // Refused before anything is paused, so the game never waits on an advert that will not come.
                Log("cool down: " + r.key);
                failCallBack?.Invoke();
                return;
            }
            CDTimePool[r.key] = r.CDTime;
            if (r.stopCDTime) r.isCD = false;
        }
        if (r.isRemoveKey) adRefreshPool.Remove(r.removeKey);
        if (r.isClose) { DispatchClose(r); return; }
        bool covers = AdTypes.ReportsEnd(r.showAdType);
        if (covers && waiting.ContainsKey(r.param))
        {
            Log("busy: " + r.key);
            return;
        }
        Action? resume = covers && r.isPause ? Pause() : null;
        switch (r.showAdType)
        {
            case ShowAdType.showInterstitialAd or ShowAdType.showInterstitialVideoAd:
                Wait(r.param, callBack, null, resume, reward: false);
                network.Call("showInterstitialAd", r.param);
                break;
            case ShowAdType.showNativeInterstitialAd or ShowAdType.showNativeInterstitialTemplate:
                Wait(r.param, callBack, null, resume, reward: false);
                network.Call("showNativeInterstitialAd", r.param);
                break;
            case ShowAdType.showFallsInterstitial:
                Wait(r.param, callBack, null, resume, reward: false);
                network.Call("showWaterFallInterstitialAd", r.param);
                break;
            case ShowAdType.showRewardVideo:
                Wait(r.param, callBack, failCallBack, resume, reward: true);
                network.Call("showRewardVideo", r.param);
                break;
            case ShowAdType.showFallsRewardVideo:
                Wait(r.param, callBack, failCallBack, resume, reward: true);
                network.Call("showWaterFallRewardAd", r.param);
                break;
            case ShowAdType.showFullVideo: network.Call("showFullVideo", r.param); break;
            case ShowAdType.showSplashAd or ShowAdType.showNativePatch or ShowAdType.closeNativePatch or ShowAdType.showIcon or ShowAdType.closeIcon: break;
            default: network.Call(r.showAdType.ToString(), r.param); break;
        }
    }

    void DispatchClose(AdShowRecord r)
    {
        switch (r.showAdType)
        {
            case ShowAdType.closeBanner: network.Call("closeBanner", r.param); break;
            case ShowAdType.closeNativeBanner or ShowAdType.closeNativeBannerTemplate: network.Call("closeNativeBanner", r.param); break;
            case ShowAdType.closeFallsBanner: network.Call("closeWaterFallBannerAd", r.param); break;
            case ShowAdType.closeFallsFloat: network.Call("closeWaterFallFloatIconAd", r.param); break;
            case ShowAdType.closeFallsPatch: network.Call("closeWaterFallPatchAd", r.param); break;
            case ShowAdType.showBanner or ShowAdType.showNativeBanner or ShowAdType.showNativeBannerTemplate or ShowAdType.showFallsBanner
                or ShowAdType.showFallsFloat or ShowAdType.showFallsPatch:
                network.Call(NativeShowName(r.showAdType), r.param); break;
            // Interstitial, reward, full-video and the do-nothing types have no close of their own.
        }
    }

    static string NativeShowName(ShowAdType t) => t switch
    {
        ShowAdType.showNativeBannerTemplate => "showNativeBanner",
        ShowAdType.showFallsBanner => "showWaterFallBannerAd",
        ShowAdType.showFallsFloat => "showWaterFallFloatIconAd",
        ShowAdType.showFallsPatch => "showWaterFallPatchAd",
        _ => t.ToString(),
    };

    void Wait(int param, Action? done, Action? failed, Action? resume, bool reward) =>
        waiting[param] = new Waiting { done = done, failed = failed, resume = resume, isReward = reward };

    /// <summary>Holds the game at speed 0 and returns the one step that gives the speed back.</summary>
    Action Pause()
    {
        if (pauses == 0) speedBeforePause = getSpeed();
        pauses++;
        setSpeed(0f);
        bool resumed = false;
        return () =>
        {
            if (resumed) return;
            resumed = true;
            if (--pauses == 0) setSpeed(speedBeforePause);
        };
    }

    // ------------------------------------------------------------------ reports

    /// <summary>True once the native side reported the key's reward video ready (and it has not failed since).</summary>
    public bool IsRewardAdAvaliable(string key)
    {
        if (Settings.channel == AdChannel.NONE) return true;
        var r = Record(key);
        return r != null && rewardReady.Contains(r.param);
    }

    /// <summary>A report from the native side. Text that cannot be read, or a unit the layer never set up, is logged and ignored.</summary>
    public void OnReport(string message, string json)
    {
        var info = CallBackInfo.Parse(json);
        if (info == null) { Log("unreadable report " + message + ": " + Clip(json)); return; }
        if (info.ParamNumber is not int param || !adInitPool.ContainsKey(param)) { Log("report for an unknown unit " + message + ": " + Clip(info.param)); return; }
        bool rewardType = info.type is AdReportType.REWARD_VIDEO or AdReportType.FALLS_REWARD_VIDEO;
        switch (message)
        {
            case "onAdReady":
                if (rewardType) rewardReady.Add(param);
                break;
            case "onAdComplete":
                if (!rewardType) break;
                completed.Add(param);
                if (waiting.Remove(param, out var w) && w.isReward) Finish(w, success: true);
                break;
            case "onAdFailed":
                if (rewardType)
                {
                    rewardReady.Remove(param);
                    if (waiting.Remove(param, out var f))
                    {
                        toast(Localization.Language == "en" ? TOAST_FAILED_EN : TOAST_FAILED_ZH);
                        Finish(f, success: false);
                    }
                }
                else Closed(info.type, param);
                break;
            case "onAdClose":
                Closed(info.type, param);
                break;
            case "onAdShow" or "onAdClick":
                break;
            default:
                Log("unknown report " + Clip(message));
                break;
        }
    }

    void Closed(string type, int param)
    {
        switch (type)
        {
            case AdReportType.NATIVE_BANNER: completed.Remove(param); break;
            case AdReportType.INTERSTITIAL or AdReportType.NATIVE_INTERSTITIAL or AdReportType.FALLS_INTERSTITIAL:
                if (waiting.Remove(param, out var w)) Finish(w, success: true);
                break;
            case AdReportType.REWARD_VIDEO or AdReportType.FALLS_REWARD_VIDEO:
                // Closed before its completion report: skipped, so nothing is earned.
                if (waiting.Remove(param, out var r)) Finish(r, success: false);
                break;
        }
    }

    static void Finish(Waiting w, bool success)
    {
        var run = success ? w.done : w.failed;
        var resume = w.resume;
        w.done = w.failed = w.resume = null;
        resume?.Invoke();
        run?.Invoke();
    }

    static string Clip(string s) => s.Length > 80 ? s[..80] + "…" : s;

    // ------------------------------------------------------------------ banners, timers, schedules

    /// <summary>Shows (true) or removes (false) the refreshing banner of <paramref name="key"/>.</summary>
    public void CallRefreshBanner(string key, bool isShow)
    {
        ShowBannerAble = (key, isShow);
        if (!Settings.isRefresh || Settings.channel == AdChannel.NONE) return;
        var r = Record(key);
        if (r == null) return;
        CloseCurrentBanner();
        if (!isShow) return;
        timer = 0f;
        currentBanner = r;
        RequestAd(r, null, null);
    }

    void CloseCurrentBanner()
    {
        if (currentBanner == null) return;
        string close = currentBanner.showAdType switch
        {
            ShowAdType.showNativeBanner or ShowAdType.showNativeBannerTemplate => "closeNativeBanner",
            ShowAdType.showFallsBanner => "closeWaterFallBannerAd",
            _ => "closeBanner",
        };
        network.Call(close, currentBanner.param);
    }

    /// <summary>A scene was loaded: its own banner shows when banners refresh.</summary>
    public void SceneLoaded(string sceneName)
    {
        if (!Settings.isRefresh) return;
        foreach (var b in sceneBanners)
            if (b.sceneName == sceneName) CallRefreshBanner(b.key, true);
    }

    /// <summary>Runs <paramref name="action"/> every <paramref name="intervalTime"/> seconds once <paramref name="dealyTime"/> has passed.</summary>
    public void Schedule(string key, Action action, float intervalTime, float dealyTime, bool once = false)
    {
        if (schedules.ContainsKey(key)) return;
        var s = new Scheduled { action = action, interval = intervalTime, time = -dealyTime, once = once };
        schedules[key] = s;
    }

    public void CancelSchedule(string key) => schedules.Remove(key);

    // Reused every frame: the layer runs through matches, where a frame allocates nothing.
    readonly List<string> keyScratch = new();
    readonly List<KeyValuePair<string, Scheduled>> scheduleScratch = new();

    /// <summary>Advances the cooldowns, delays, refresh timers, banner timer and schedules by real seconds.</summary>
    public void Update(float unscaledDt)
    {
        if (pauses > 0) setSpeed(0f);
        if (CDTimePool.Count > 0)
        {
            keyScratch.Clear();
            foreach (var k in CDTimePool.Keys) keyScratch.Add(k);
            foreach (var k in keyScratch) CDTimePool[k] = MathF.Max(0f, CDTimePool[k] - unscaledDt);
        }
        for (int i = 0; i < delayed.Count; i++)
        {
            var d = delayed[i];
            d.left -= unscaledDt;
            if (d.left > 0f) continue;
            delayed.RemoveAt(i--);
            RequestAd(d.record, d.callBack, d.failCallBack);
        }
        if (adRefreshPool.Count > 0)
        {
            keyScratch.Clear();
            foreach (var k in adRefreshPool.Keys) keyScratch.Add(k);
            foreach (var k in keyScratch)
            {
                if (!adRefreshPool.TryGetValue(k, out var was)) continue;
                float left = was - unscaledDt;
                if (left > 0f) { adRefreshPool[k] = left; continue; }
                var r = Record(k);
                adRefreshPool[k] = r?.refreshTime > 0 ? r.refreshTime : float.MaxValue;
                if (r != null && Settings.channel != AdChannel.NONE) RequestAd(r, null, null);
            }
        }
        timer += unscaledDt;
        if (Settings.isRefresh && timer >= Settings.setBannerIntervalTime)
        {
            timer = 0f;
            if (ShowBannerAble.shown && currentBanner != null) RequestAd(currentBanner, null, null);
        }
        if (schedules.Count > 0)
        {
            scheduleScratch.Clear();
            foreach (var e in schedules) scheduleScratch.Add(e);
            foreach (var (k, sch) in scheduleScratch)
            {
                if ((sch.time += unscaledDt) < sch.interval) continue;
                sch.time = 0f;
                if (sch.once) schedules.Remove(k);
                sch.action();
            }
        }
    }

    /// <summary>True when the key shows a reward video (the adverts a player asks for, kept after ad removal).</summary>
    public bool IsRewardKey(string key) =>
        Record(key)?.showAdType is ShowAdType.showRewardVideo or ShowAdType.showFallsRewardVideo;

    /// <summary>Seconds of cooldown left for a key (0 when none).</summary>
    public float CooldownLeft(string key) => CDTimePool.TryGetValue(key, out var c) ? c : 0f;

    /// <summary>Shown adverts whose end has not been reported yet.</summary>
    public int WaitingCount => waiting.Count;
}

using System.Globalization;

namespace Dunkforge.Engine;

/// <summary>How a simulated advert ended.</summary>
public enum AdCardEnd { Completed, Skipped, Failed }

/// <summary>Shows a simulated advert: a rewarded card or an interstitial card; <c>ended</c> runs once.</summary>
public interface IAdCardPresenter
{
    void ShowRewarded(int param, Action<AdCardEnd> ended);
    void ShowInterstitial(int param, Action<AdCardEnd> ended);
}

/// <summary>
/// A stand-in for the native ad side: units are set up by name, a rewarded unit reports ready once loaded,
/// and a show request plays a card that reports complete, close or failed with the report codes the ad layer
/// reads ("40" reward video, "140" waterfall reward, "30" interstitial, "61" native interstitial,
/// "120" waterfall interstitial). Banners, patches and icons are only recorded.
/// </summary>
public class SimulatedAdNetwork : IAdNetwork
{
    readonly Dictionary<int, string> units = new();
    readonly HashSet<int> ready = new();
    readonly IAdCardPresenter presenter;
    readonly EventRecorder? events;
    Action<string, string>? receiver;

    public SimulatedAdNetwork(IAdCardPresenter presenter, EventRecorder? events)
    {
        this.presenter = presenter; this.events = events;
    }

    public virtual void SetReceiver(Action<string, string>? receiver) => this.receiver = receiver;

    public void Init(string method, string adId, string openId, int param, int limit)
    {
        events?.Add("ad", "method", method, "param", param);
        units[param] = method;
        if (method is "initRewardVideo" or "initWaterFallRewardAd") Loaded(param);
    }

    public void Call(string method, int param)
    {
        events?.Add("ad", "method", method, "param", param);
        switch (method)
        {
            case "showRewardVideo": ShowReward(param, "40"); break;
            case "showWaterFallRewardAd": ShowReward(param, "140"); break;
            case "showInterstitialAd": ShowInterstitial(param, "30"); break;
            case "showNativeInterstitialAd": ShowInterstitial(param, "61"); break;
            case "showWaterFallInterstitialAd": ShowInterstitial(param, "120"); break;
        }
    }

    void Loaded(int param)
    {
        ready.Add(param);
        Report("onAdReady", RewardType(param), param, "");
    }

    string RewardType(int param) => units.TryGetValue(param, out var m) && m == "initWaterFallRewardAd" ? "140" : "40";

    void ShowReward(int param, string type)
    {
        if (!ready.Remove(param))
        {
            Report("onAdFailed", type, param, "no advert loaded");
            return;
        }
        presenter.ShowRewarded(param, end =>
        {
            if (end == AdCardEnd.Completed) Report("onAdComplete", type, param, "");
            if (end == AdCardEnd.Failed) Report("onAdFailed", type, param, "advert failed");
            else Report("onAdClose", type, param, end == AdCardEnd.Skipped ? "skipped" : "");
            if (units.ContainsKey(param)) Loaded(param);
        });
    }

    void ShowInterstitial(int param, string type) =>
        presenter.ShowInterstitial(param, end => Report(end == AdCardEnd.Failed ? "onAdFailed" : "onAdClose", type, param, ""));

    /// <summary>Sends one report as the native side does.</summary>
    protected void Report(string message, string type, int param, string msg) =>
        receiver?.Invoke(message, Json(type, param, msg));

    /// <summary>The report's JSON text.</summary>
    public static string Json(string type, int param, string msg) =>
        "{\"type\":\"" + type + "\",\"param\":\"" + param.ToString(CultureInfo.InvariantCulture) + "\",\"msg\":\"" + msg.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"}";
}

/// <summary>
/// The recording form: every call is an "ad" event and a card ends at once as <see cref="NextRewarded"/> says.
/// With <see cref="HoldReports"/> the reports wait in <see cref="Held"/> until a test delivers them.
/// </summary>
public sealed class RecordingAdNetwork : SimulatedAdNetwork
{
    public RecordingAdNetwork(EventRecorder events) : this(events, new Presenter()) { }
    RecordingAdNetwork(EventRecorder events, Presenter p) : base(p, events) { presenter = p; }
    readonly Presenter presenter;

    /// <summary>How the next rewarded cards end (Completed unless told otherwise).</summary>
    public AdCardEnd NextRewarded { get => presenter.Next; set => presenter.Next = value; }
    public bool HoldReports { get; set; }
    public List<(string message, string json)> Held { get; } = new();
    Action<string, string>? sink;

    public override void SetReceiver(Action<string, string>? receiver)
    {
        sink = receiver;
        base.SetReceiver((m, j) => { if (HoldReports) Held.Add((m, j)); else sink?.Invoke(m, j); });
    }

    /// <summary>Delivers the held reports in order (each once).</summary>
    public void DeliverHeld()
    {
        var list = Held.ToArray();
        Held.Clear();
        foreach (var (m, j) in list) sink?.Invoke(m, j);
    }

    /// <summary>Sends any report text, as a faulty or repeating native side might.</summary>
    public void Inject(string message, string json) => sink?.Invoke(message, json);

    sealed class Presenter : IAdCardPresenter
    {
        public AdCardEnd Next = AdCardEnd.Completed;
        public void ShowRewarded(int param, Action<AdCardEnd> ended) => ended(Next);
        public void ShowInterstitial(int param, Action<AdCardEnd> ended) => ended(AdCardEnd.Completed);
    }
}

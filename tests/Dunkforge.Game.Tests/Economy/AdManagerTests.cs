/*
 * Tests the advert rules: skipped first request, interval, cooldown, delay, pausing, and matching
 * native reports to waiting callbacks. AdRig wires an AdManager to a fake native side, a list log,
 * a toast list and a plain speed field. A test requests an advert with CallAds, plays the native
 * side by sending reports, and moves time only by calling Update. Reports find their request by
 * the unit number the manager handed over at initialisation, so tests read that number back from
 * the fake.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Economy;

/// <summary>A native ad side that records calls and sends only the reports a test gives it.</summary>
sealed class FakeAdNetwork : IAdNetwork
{
    public readonly List<(string method, int param)> Calls = new();
    /// <summary>
    /// Maps each advert id to the number the manager initialised it with; a report must carry that
    /// number to reach its unit.
    /// </summary>
    public readonly Dictionary<string, int> Units = new();
    Action<string, string>? receiver;
    public void Init(string method, string adId, string openId, int param, int limit) => Units[adId] = param;
    public void Call(string method, int param) => Calls.Add((method, param));
    public void SetReceiver(Action<string, string>? r) => receiver = r;
    /// <summary>
    /// Delivers synchronously, so callbacks the manager runs directly have finished when this
    /// returns. Without a receiver the report is dropped.
    /// </summary>
    public void Report(string message, string type, int param) => receiver?.Invoke(message, SimulatedAdNetwork.Json(type, param, ""));
    /// <summary>
    /// Passes the text through untouched, which lets a test send payloads that Report could not
    /// build.
    /// </summary>
    public void Raw(string message, string json) => receiver?.Invoke(message, json);
    public int Shows(string method) => Calls.Count(c => c.method == method);
}

sealed class LinesLog : ILog
{
    public readonly List<string> Lines = new();
    public void Info(string line) => Lines.Add(line);
}

/// <summary>The ad layer's rules on a plain manager: no scene, a fake native side, a game speed the test reads.</summary>
sealed class AdRig
{
    public readonly FakeAdNetwork Net = new();
    public readonly LinesLog Log = new();
    public readonly List<string> Toasts = new();
    /// <summary>
    /// Deliberately not 1, so that restoring the speed from before an advert can be told apart from
    /// resetting it to normal.
    /// </summary>
    public float Speed = 1.5f;
    public readonly AdManager M;

    public AdRig(params AdData[] configs) : this(AdChannel.DESKTOP, configs) { }

    public AdRig(AdChannel channel, params AdData[] configs)
    {
        // Writes the channel into the caller's own configuration objects, so they match the
        // settings passed to the manager below.
        foreach (var c in configs) c.channel = channel;
        // The manager reads and writes the speed through these two delegates, so a pause becomes
        // visible as Speed dropping to 0.
        M = new AdManager(Net, new AdSettings { channel = channel }, configs, Log, () => Speed, s => Speed = s, Toasts.Add);
    }

    public static AdData Reward(string key = "video", string adId = "r") =>
        new() { adType = InitAdType.initRewardVideo, showKey = key, adId = adId };
    public static AdData Interstitial(string key = "ins2", string adId = "i") =>
        new() { adType = InitAdType.initInterstitialAd, showKey = key, adId = adId };

    /// <summary>
    /// Throws if the manager never initialised a unit with this advert id.
    /// </summary>
    public int Param(string adId) => Net.Units[adId];
    /// <summary>
    /// Advances in steps of 0.1 s. The small tolerance keeps float rounding in the sum from adding
    /// an extra step, so Seconds(1.9f) makes 19 updates.
    /// </summary>
    public void Seconds(float s) { for (float t = 0; t < s - 1e-4f; t += 0.1f) M.Update(0.1f); }
}

public class AdManagerTests
{
    /// <summary>
    /// With requests at 0, 5, 10, 15 and 20 s, a 12 s cooldown started at 0 refuses those at 5 and
    /// 10. The one at 15 shows and restarts the cooldown, which refuses the one at 20, giving
    /// 10010.
    /// </summary>
    [Theory]
    // first skip, interval, stop interval, cooldown, delay; a request every 5 s; which requests showed
    [InlineData(true, 0, false, 0, 0, "11111")]
    [InlineData(false, 0, false, 0, 0, "01111")]     // the first request is only counted
    [InlineData(true, 2, false, 0, 0, "10010")]      // every third request: one shows, two are skipped
    [InlineData(false, 2, false, 0, 0, "00100")]     // the skipped first starts the count at interval - 1
    [InlineData(true, 2, true, 0, 0, "11111")]       // the interval stops after its first show
    [InlineData(true, 0, false, 12, 0, "10010")]     // a 12 s cooldown refuses the requests inside it
    [InlineData(false, 0, false, 12, 0, "00010")]    // the skipped first also starts the cooldown
    public void Requests_pass_the_rules(bool isFirst, int interval, bool stopInterval, int cd, int delay, string expected)
    {
        var cfg = AdRig.Interstitial();
        cfg.isFirst = isFirst;
        cfg.isInterval = interval > 0; cfg.interval = interval; cfg.stopInterval = stopInterval;
        cfg.isCD = cd > 0; cfg.CDTime = cd;
        cfg.isDealyTime = delay > 0; cfg.delayTime = delay;
        var rig = new AdRig(cfg);
        var shown = "";
        for (int i = 0; i < expected.Length; i++)
        {
            // Comparing the count before and after turns this single request into a 1 or a 0.
            int before = rig.Net.Shows("showInterstitialAd");
            rig.M.CallAds("ins2", null, null);
            shown += rig.Net.Shows("showInterstitialAd") > before ? "1" : "0";
            // Sent after each request, shown or not, so that no advert is left open and only the
            // configured rules decide the next round.
            rig.Net.Report("onAdClose", AdReportType.INTERSTITIAL, rig.Param("i"));
            rig.Seconds(5);
        }
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_delayed_request_shows_after_its_delay_in_real_time()
    {
        var cfg = AdRig.Interstitial();
        cfg.isDealyTime = true; cfg.delayTime = 2;
        var rig = new AdRig(cfg);
        rig.M.CallAds("ins2", null, null);
        // The game speed is 1.5 here. If the delay were scaled by it, 1.9 s would count as 2.85 s
        // and the advert would already have shown.
        rig.Seconds(1.9f);
        Assert.Equal(0, rig.Net.Shows("showInterstitialAd"));
        rig.Seconds(0.2f);
        Assert.Equal(1, rig.Net.Shows("showInterstitialAd"));
    }

    [Theory]
    // what the native side reports after a paused reward video → (completed, failed, speed restored)
    [InlineData("complete", 1, 0)]
    [InlineData("complete,close", 1, 0)]
    [InlineData("complete,complete", 1, 0)]    // a repeated report pays nothing more
    [InlineData("close", 0, 1)]                // closed before the end: skipped
    [InlineData("fail,close", 0, 1)]           // a failure followed by a close runs the failure once
    [InlineData("fail,complete", 0, 1)]        // a failed video keeps no completion callback
    public void Each_callback_runs_at_most_once_and_the_speed_comes_back(string reports, int completed, int failed)
    {
        var cfg = AdRig.Reward();
        cfg.isPause = true;
        var rig = new AdRig(cfg);
        int p = rig.Param("r");
        int done = 0, fails = 0;
        rig.M.CallAds("video", () => done++, () => fails++);
        // A tick while the video is open must not lift the pause.
        rig.M.Update(0.1f);
        Assert.Equal(0f, rig.Speed);
        Assert.True(rig.M.isPause);
        foreach (var r in reports.Split(','))
            rig.Net.Report(r switch { "complete" => "onAdComplete", "close" => "onAdClose", _ => "onAdFailed" }, AdReportType.REWARD_VIDEO, p);
        rig.M.Update(0.1f);
        Assert.Equal((completed, failed), (done, fails));
        Assert.False(rig.M.isPause);
        Assert.Equal(1.5f, rig.Speed);
        // Only a reported failure shows a toast, and just one. Closing the video early runs the
        // same failure callback but stays silent.
        Assert.Equal(failed == 1 && reports.StartsWith("fail") ? 1 : 0, rig.Toasts.Count);
    }

    [Fact]
    public void A_cooldown_refusal_pauses_nothing_and_says_so_to_the_caller()
    {
        var cfg = AdRig.Reward();
        cfg.isPause = true; cfg.isCD = true; cfg.CDTime = 60;
        var rig = new AdRig(cfg);
        rig.M.CallAds("video", null, null);
        rig.Net.Report("onAdComplete", AdReportType.REWARD_VIDEO, rig.Param("r"));
        // Confirms the first video gave the speed back, so the checks after the second request
        // concern the refusal alone.
        Assert.Equal(1.5f, rig.Speed);
        int fails = 0;
        // No time has passed since the first video, so the 60 s cooldown refuses this one. The
        // caller learns of it through the failure callback, which matters to a screen waiting for
        // an answer.
        rig.M.CallAds("video", () => Assert.Fail("refused adverts pay nothing"), () => fails++);
        rig.M.Update(0.1f);
        Assert.Equal(1, fails);
        Assert.Equal(1.5f, rig.Speed);
        Assert.False(rig.M.isPause);
        Assert.Equal(1, rig.Net.Shows("showRewardVideo"));
    }

    [Fact]
    public void An_interstitial_close_runs_its_callback_once_and_resumes()
    {
        var cfg = AdRig.Interstitial();
        cfg.isPause = true;
        var rig = new AdRig(cfg);
        int closed = 0;
        rig.M.CallAds("ins2", () => closed++);
        Assert.Equal(0f, rig.Speed);
        rig.Net.Report("onAdClose", AdReportType.INTERSTITIAL, rig.Param("i"));
        // A repeated close finds no callback left to run and must not disturb the restored speed.
        rig.Net.Report("onAdClose", AdReportType.INTERSTITIAL, rig.Param("i"));
        Assert.Equal(1, closed);
        Assert.Equal(1.5f, rig.Speed);
    }

    /// <summary>
    /// Covers text that is not JSON, JSON of the wrong shape, a missing or non-numeric number, and
    /// numbers no unit has. 2147483648 is one past the largest int, while -2147483648 still parses
    /// as an int and must fail as an unknown unit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{")]
    [InlineData("[1,2]")]
    [InlineData("{\"type\":\"40\"}")]
    [InlineData("{\"type\":\"40\",\"param\":\"abc\"}")]
    [InlineData("{\"type\":\"40\",\"param\":\"99999\"}")]
    [InlineData("{\"type\":\"40\",\"param\":\"2147483648\"}")]
    [InlineData("{\"type\":\"40\",\"param\":\"-2147483648\"}")]
    [InlineData("{\"type\":null,\"param\":{}}")]
    public void Malformed_reports_and_unknown_units_are_logged_and_ignored(string json)
    {
        var rig = new AdRig(AdRig.Reward());
        int done = 0, fails = 0;
        rig.M.CallAds("video", () => done++, () => fails++);
        rig.Net.Raw("onAdComplete", json);
        rig.Net.Raw("onAdFailed", json);
        Assert.Equal((0, 0), (done, fails));
        // The request must still be waiting: a bad report may neither answer it nor drop it.
        Assert.Equal(1, rig.M.WaitingCount);
        Assert.Contains(rig.Log.Lines, l => l.StartsWith("ads:::unreadable report") || l.StartsWith("ads:::report for an unknown unit"));
        // The real report still gets through afterwards.
        rig.Net.Report("onAdComplete", AdReportType.REWARD_VIDEO, rig.Param("r"));
        Assert.Equal(1, done);
    }

    [Fact]
    public void Units_get_distinct_numbers_so_reports_reach_their_own_callbacks()
    {
        var a = AdRig.Reward("video", "ra");
        var b = AdRig.Reward("video2", "rb");
        b.param = 7;
        var c = AdRig.Reward("video3", "rc");
        c.param = 7;   // a clash in the configurations
        var rig = new AdRig(a, b, c);
        var numbers = new[] { rig.Param("ra"), rig.Param("rb"), rig.Param("rc") };
        // Of two units configured with 7, the earlier keeps it and the later is given another
        // number. The unit with no number set must also differ from both.
        Assert.Equal(3, numbers.Distinct().Count());
        Assert.Equal(7, rig.Param("rb"));
        var got = new List<string>();
        rig.M.CallAds("video", () => got.Add("a"));
        rig.M.CallAds("video2", () => got.Add("b"));
        rig.M.CallAds("video3", () => got.Add("c"));
        // Reports arrive in a different order from the requests, and the second unit gets none, so
        // its callback must stay unrun.
        rig.Net.Report("onAdComplete", AdReportType.REWARD_VIDEO, rig.Param("rc"));
        rig.Net.Report("onAdComplete", AdReportType.REWARD_VIDEO, rig.Param("ra"));
        Assert.Equal(new[] { "c", "a" }, got);
    }

    [Fact]
    public void Ready_reports_make_a_reward_available_and_a_failure_takes_it_back()
    {
        var rig = new AdRig(AdRig.Reward());
        Assert.False(rig.M.IsRewardAdAvaliable("video"));
        rig.Net.Report("onAdReady", AdReportType.REWARD_VIDEO, rig.Param("r"));
        Assert.True(rig.M.IsRewardAdAvaliable("video"));
        rig.M.CallAds("video", null, null);
        rig.Net.Report("onAdFailed", AdReportType.REWARD_VIDEO, rig.Param("r"));
        Assert.False(rig.M.IsRewardAdAvaliable("video"));
    }

    [Fact]
    public void Channel_none_answers_at_once_and_an_unknown_key_shows_nothing()
    {
        var none = new AdRig(AdChannel.NONE, AdRig.Reward());
        int done = 0;
        // With no advert channel the request counts as completed immediately, so the player gets
        // the reward without any native call.
        none.M.CallAds("video", () => done++);
        Assert.Equal(1, done);
        Assert.Empty(none.Net.Calls);

        var rig = new AdRig(AdRig.Reward());
        // Both callbacks raise the same counter, so its staying at 1 proves that neither ran.
        rig.M.CallAds("nope", () => done++, () => done++);
        Assert.Equal(1, done);
        Assert.Empty(rig.Net.Calls);
        Assert.Contains("ads:::error!!!!! the key is null", rig.Log.Lines);
    }

    [Fact]
    public void A_second_tap_while_a_video_plays_asks_for_nothing_more()
    {
        var rig = new AdRig(AdRig.Reward());
        int done = 0;
        rig.M.CallAds("video", () => done++);
        rig.M.CallAds("video", () => done++);
        Assert.Equal(1, rig.Net.Shows("showRewardVideo"));
        rig.Net.Report("onAdComplete", AdReportType.REWARD_VIDEO, rig.Param("r"));
        // One completion pays once although two requests were made. Both callbacks add 1, so this
        // fixes the number of payments, not which callback survives.
        Assert.Equal(1, done);
    }
}

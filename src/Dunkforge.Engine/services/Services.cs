namespace Dunkforge.Engine;

/// <summary>Haptic feedback kinds; <see cref="Vibrate"/> is a plain device vibration (a longer buzz).</summary>
public enum HapticKind { Selection, LightImpact, MediumImpact, HeavyImpact, Success, Warning, Failure, Vibrate }

/// <summary>Vibration. Desktop: gamepad rumble where a gamepad is present, else nothing.</summary>
public interface IHaptics { void Play(HapticKind kind); }

/// <summary>A store purchase's outcome.</summary>
public enum PurchaseOutcome { Completed, Cancelled, Failed }

/// <summary>In-app purchases. Desktop: a local store dialog that confirms or cancels.</summary>
public interface IPurchases
{
    /// <summary>The localised price text of a product, or "" when unknown.</summary>
    string PriceOf(string productId);
    /// <summary>Starts a purchase; <paramref name="done"/> is called once, on the game thread.</summary>
    void Buy(string productId, Action<PurchaseOutcome> done);
    /// <summary>Reports every product bought before, through <paramref name="restored"/>.</summary>
    void Restore(Action<string> restored);
}

/// <summary>Ad placements. Desktop: a short overlay that completes, or fails when closed early.</summary>
public interface IAds
{
    bool IsRewardedReady { get; }
    /// <summary>Shows a rewarded video; exactly one of the callbacks runs, once.</summary>
    void ShowRewarded(string key, Action completed, Action failed);
    void ShowInterstitial(string key, Action closed);
}

/// <summary>The share sheet. Desktop: shows the saved file and opens its folder.</summary>
public interface IShareSheet { void Share(string filePath, string text); }

/// <summary>Opens https: and mailto: addresses with the desktop's opener; anything else is refused.</summary>
public interface IUrlOpener { bool Open(string url); }

/// <summary>What the game may know of the device.</summary>
public interface IDeviceInfo
{
    string Model { get; }
    string UniqueId { get; }
    string Platform { get; }
}

/// <summary>The services a host carries; each has a desktop form and a recording form for tests.</summary>
public sealed class ServiceSet
{
    public IHaptics Haptics { get; set; } = null!;
    public IPurchases Purchases { get; set; } = null!;
    public IAds Ads { get; set; } = null!;
    public IShareSheet Share { get; set; } = null!;
    public IUrlOpener Urls { get; set; } = null!;
    public IDeviceInfo Device { get; set; } = null!;

    /// <summary>Recording forms: every call is an event; purchases and ads complete unless told otherwise.</summary>
    public static ServiceSet Recording(EventRecorder events) => new()
    {
        Haptics = new RecordingHaptics(events),
        Purchases = new RecordingPurchases(events),
        Ads = new RecordingAds(events),
        Share = new RecordingShare(events),
        Urls = new SafeUrlOpener(events, null),
        Device = new FixedDeviceInfo("headless", "headless-0000", "headless"),
    };
}

public sealed class RecordingHaptics(EventRecorder events) : IHaptics
{
    public void Play(HapticKind kind) { if (events.Enabled) events.Add("vibrate", "kind", kind.ToString()); }
}

public sealed class RecordingPurchases(EventRecorder events) : IPurchases
{
    /// <summary>What the next purchase reports.</summary>
    public PurchaseOutcome NextOutcome { get; set; } = PurchaseOutcome.Completed;
    public List<string> Bought { get; } = new();
    public string PriceOf(string productId) => "$0.99";
    public void Buy(string productId, Action<PurchaseOutcome> done)
    {
        events.Add("purchase", "product", productId, "outcome", NextOutcome.ToString());
        if (NextOutcome == PurchaseOutcome.Completed) Bought.Add(productId);
        done(NextOutcome);
    }
    public void Restore(Action<string> restored) { foreach (var p in Bought.ToArray()) restored(p); }
}

public sealed class RecordingAds(EventRecorder events) : IAds
{
    public bool RewardedReady { get; set; } = true;
    public bool NextRewardedCompletes { get; set; } = true;
    public bool IsRewardedReady => RewardedReady;
    public void ShowRewarded(string key, Action completed, Action failed)
    {
        events.Add("ad", "key", key, "kind", "rewarded", "completed", NextRewardedCompletes && RewardedReady);
        if (NextRewardedCompletes && RewardedReady) completed(); else failed();
    }
    public void ShowInterstitial(string key, Action closed)
    {
        events.Add("ad", "key", key, "kind", "interstitial");
        closed();
    }
}

public sealed class RecordingShare(EventRecorder events) : IShareSheet
{
    public void Share(string filePath, string text) => events.Add("share", "file", filePath, "text", text);
}

/// <summary>Opens only https: and mailto: addresses; <paramref name="opener"/> does the opening (null records only).</summary>
public sealed class SafeUrlOpener(EventRecorder events, Action<string>? opener) : IUrlOpener
{
    public bool Open(string url)
    {
        bool ok = Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttps || u.Scheme == Uri.UriSchemeMailto);
        events.Add("url", "url", url, "opened", ok);
        if (ok) opener?.Invoke(u!.AbsoluteUri);
        return ok;
    }
}

public sealed class FixedDeviceInfo(string model, string uniqueId, string platform) : IDeviceInfo
{
    public string Model => model;
    public string UniqueId => uniqueId;
    public string Platform => platform;
}

namespace Dunkforge.Engine;

/// <summary>Haptic feedback kinds; <see cref="Vibrate"/> is a plain device vibration (a longer buzz).</summary>
public enum HapticKind { Selection, LightImpact, MediumImpact, HeavyImpact, Success, Warning, Failure, Vibrate }

/// <summary>Vibration. Desktop: gamepad rumble where a gamepad is present, else nothing.</summary>
public interface IHaptics { void Play(HapticKind kind); }

/// <summary>How a purchase ended for the screen that started it.</summary>
public enum PurchaseOutcome
{
    /// <summary>Paid and granted: the game committed the grant and the store acknowledged it.</summary>
    Completed,
    Cancelled,
    Failed,
    /// <summary>Paid, but the game could not grant it yet; the store keeps it and reports it again later.</summary>
    Pending,
}

/// <summary>A product the game sells: its identifier, the name and price the purchase dialog shows, and whether it is used up.</summary>
public sealed record StoreProduct(string Id, string Title, string Price, bool Consumable);

/// <summary>One paid transaction as the store reports it. <see cref="Restored"/> marks a report sent by a restore.</summary>
public sealed record PurchaseReport(string TransactionId, string ProductId, bool Restored);

/// <summary>
/// In-app purchases. A confirmed purchase becomes a transaction that the store reports to the game's receiver
/// until the receiver answers true (its grant is committed); only then is it acknowledged. Reports can repeat
/// (after a restart, a restore, a double tap): the receiver grants once per transaction.
/// Desktop: a local store whose dialog shows the product and its price with confirm and cancel.
/// </summary>
public interface IPurchases
{
    /// <summary>Makes a product known to the store (the game's catalogue; a later definition replaces an earlier one).</summary>
    void Define(StoreProduct product);
    /// <summary>The product, or null when the store does not sell it.</summary>
    StoreProduct? Find(string productId);
    /// <summary>The localised price text of a product, or "" when unknown.</summary>
    string PriceOf(string productId);
    /// <summary>Starts a purchase; <paramref name="done"/> runs once, on the game thread, after the report was handled.</summary>
    void Buy(string productId, Action<PurchaseOutcome>? done = null);
    /// <summary>Reports every owned non-consumable again (restored) and every transaction not yet acknowledged.</summary>
    void Restore(Action<bool>? done = null);
    /// <summary>Sets the game's receiver and reports to it every transaction not yet acknowledged.</summary>
    void SetReceiver(Func<PurchaseReport, bool>? receiver);
    /// <summary>Transactions paid and not yet acknowledged.</summary>
    int PendingCount { get; }
}

/// <summary>
/// The native ad side as the game's ad layer sees it: methods called by name, and reports coming back as a
/// message name ("onAdReady", "onAdClose", "onAdFailed", "onAdComplete") with one JSON text
/// (<c>type</c>, <c>param</c>, <c>msg</c>). Reports arrive on the game thread. Desktop: a simulated advert card.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Sets up an ad unit (set-up methods such as "initRewardVideo").</summary>
    void Init(string method, string adId, string openId, int param, int limit);
    /// <summary>Shows or closes the unit <paramref name="param"/> ("showRewardVideo", "closeBanner", …).</summary>
    void Call(string method, int param);
    /// <summary>Where reports go (null drops them).</summary>
    void SetReceiver(Action<string, string>? receiver);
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
    public IAdNetwork Ads { get; set; } = null!;
    public IShareSheet Share { get; set; } = null!;
    public IUrlOpener Urls { get; set; } = null!;
    public IDeviceInfo Device { get; set; } = null!;
    /// <summary>Court frames for the game-winner replay; headless nothing is captured.</summary>
    public IFrameCapture Capture { get; set; } = new NoFrameCapture();
    public IFolderOpener Folders { get; set; } = null!;
    public IClipboard Clipboard { get; set; } = null!;

    /// <summary>Recording forms: every call is an event; purchases and ads complete unless told otherwise.</summary>
    public static ServiceSet Recording(EventRecorder events) => new()
    {
        Haptics = new RecordingHaptics(events),
        Purchases = new RecordingPurchases(events),
        Ads = new RecordingAdNetwork(events),
        Share = new RecordingShare(events),
        Urls = new SafeUrlOpener(events, null),
        Device = new FixedDeviceInfo("headless", "headless-0000", "headless"),
        Folders = new RecordingFolderOpener(events),
        Clipboard = new RecordingClipboard(events),
    };
}

public sealed class RecordingHaptics(EventRecorder events) : IHaptics
{
    public void Play(HapticKind kind) { if (events.Enabled) events.Add("vibrate", "kind", kind.ToString()); }
}

public sealed class RecordingShare(EventRecorder events) : IShareSheet
{
    public void Share(string filePath, string text) => events.Add("share", "file", filePath, "text", text);
}

/// <summary>
/// Opens only https: and mailto: addresses; <paramref name="opener"/> does the opening (null records only).
/// A mail link keeps its address, subject and body and nothing else: other fields (cc, bcc, attach, …) could
/// add recipients or files the player never saw.
/// </summary>
public sealed class SafeUrlOpener(EventRecorder events, Action<string>? opener) : IUrlOpener
{
    public bool Open(string url)
    {
        string? target = null;
        if (Uri.TryCreate(url, UriKind.Absolute, out var u))
        {
            if (u.Scheme == Uri.UriSchemeHttps) target = u.AbsoluteUri;
            else if (u.Scheme == Uri.UriSchemeMailto) target = MailLink(url);
        }
        bool ok = target != null;
        events.Add("url", "url", url, "opened", ok);
        if (ok) opener?.Invoke(target!);
        return ok;
    }

    /// <summary>mailto:ADDRESS with only its first subject and body, each re-encoded; null when the address is not one plain address.</summary>
    public static string? MailLink(string url)
    {
        var rest = url["mailto:".Length..];
        int q = rest.IndexOf('?');
        var address = Uri.UnescapeDataString(q < 0 ? rest : rest[..q]);
        if (address.Length == 0 || address.Any(c => char.IsControl(c) || char.IsWhiteSpace(c) || c is ',' or ';' or '?' or '&' or '%' or '<' or '>' or '"')
            || address.Count(c => c == '@') != 1) return null;
        var sb = new System.Text.StringBuilder("mailto:").Append(Uri.EscapeDataString(address).Replace("%40", "@"));
        string? subject = null, body = null;
        if (q >= 0)
            foreach (var field in rest[(q + 1)..].Split('&'))
            {
                int eq = field.IndexOf('=');
                if (eq < 0) continue;
                var name = field[..eq].ToLowerInvariant();
                var value = Uri.UnescapeDataString(field[(eq + 1)..]);
                if (name == "subject") subject ??= value;
                else if (name == "body") body ??= value;
            }
        char sep = '?';
        if (subject != null) { sb.Append(sep).Append("subject=").Append(Uri.EscapeDataString(subject)); sep = '&'; }
        if (body != null) sb.Append(sep).Append("body=").Append(Uri.EscapeDataString(body));
        return sb.ToString();
    }
}

public sealed class FixedDeviceInfo(string model, string uniqueId, string platform) : IDeviceInfo
{
    public string Model => model;
    public string UniqueId => uniqueId;
    public string Platform => platform;
}

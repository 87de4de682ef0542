using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Dunkforge.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Dunkforge.Desktop.Window;

/// <summary>The desktop forms of the game's services, wired to the window's overlay and the gamepad.</summary>
public static class DesktopServices
{
    /// <summary>A service set for the window. The URL opener is set once the host (and its event log) exists.</summary>
    /// <param name="purchaseJournal">Where the local store keeps its transactions (beside the save file), or null for memory.</param>
    public static ServiceSet Create(WindowOverlay overlay, ILog log, string? purchaseJournal, EventRecorder? events = null) => new()
    {
        Haptics = new GamepadHaptics(),
        Purchases = new LocalStorePurchases(overlay, purchaseJournal != null ? new FilePurchaseJournal(purchaseJournal, log) : new MemoryPurchaseJournal(), events),
        Ads = new SimulatedAdNetwork(new OverlayAdCards(overlay), events),
        Share = new DesktopShare(overlay, log),
        Device = new DesktopDeviceInfo(),
        Capture = new ReplayCapture(log),
        Folders = new DesktopFolderOpener(log),
        Clipboard = new SdlClipboard(log),
    };

    /// <summary>Opens an address with the desktop's opener, the address as one argument and no shell in between.</summary>
    public static void OpenWithDesktop(string target, ILog log)
    {
        var psi = OpenerCommand(target);
        try { using var p = Process.Start(psi); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Info($"Could not start {psi.FileName} to open {target}: {e.Message}");
        }
    }

    /// <summary>The opener's command line: the desktop's opener program with <paramref name="target"/> as its only argument.</summary>
    public static ProcessStartInfo OpenerCommand(string target)
    {
        string program = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
        var psi = new ProcessStartInfo(program) { UseShellExecute = false };
        psi.ArgumentList.Add(target);
        return psi;
    }
}

/// <summary>Rumble on the first gamepad; each kind is one pulse of its own strength and length.</summary>
public sealed class GamepadHaptics : IHaptics
{
    double stopAt;
    bool running;

    /// <summary>Strength (0..1) and length in seconds of each kind's pulse.</summary>
    public static (float strength, float seconds) Pulse(HapticKind kind) => kind switch
    {
        HapticKind.Selection => (0.15f, 0.04f),
        HapticKind.LightImpact => (0.3f, 0.06f),
        HapticKind.MediumImpact => (0.55f, 0.09f),
        HapticKind.HeavyImpact => (0.9f, 0.14f),
        HapticKind.Success => (0.45f, 0.12f),
        HapticKind.Warning => (0.6f, 0.16f),
        HapticKind.Failure => (0.8f, 0.22f),
        HapticKind.Vibrate => (1f, 0.4f),
        _ => (0.3f, 0.06f),
    };

    public void Play(HapticKind kind)
    {
        var (strength, seconds) = Pulse(kind);
        try
        {
            if (!GamePad.GetState(PlayerIndex.One).IsConnected) return;
            GamePad.SetVibration(PlayerIndex.One, strength, strength);
            stopAt = Environment.TickCount64 / 1000.0 + seconds;
            running = true;
        }
        catch (Exception) { running = false; } // no gamepad subsystem: nothing to shake
    }

    /// <summary>Ends a pulse whose time is up; the window calls this every update.</summary>
    public void Update()
    {
        if (!running || Environment.TickCount64 / 1000.0 < stopAt) return;
        running = false;
        try { GamePad.SetVibration(PlayerIndex.One, 0f, 0f); } catch (Exception) { /* pad gone */ }
    }
}

/// <summary>
/// The local store: a dialog with the product, its price and confirm / cancel. Nothing is charged; the store
/// keeps its transactions in a journal so a purchase not yet granted is reported again after a restart.
/// </summary>
public sealed class LocalStorePurchases(WindowOverlay overlay, IPurchaseJournal journal, EventRecorder? events = null)
    : PurchasePlatform(journal, (p, answer) => overlay.AskPurchase(p.Title, p.Price, answer), () => "local-" + Guid.NewGuid().ToString("N"), events);

/// <summary>
/// The local store's journal file: JSON, replaced whole through a temporary file so a crash leaves the old or
/// the new list, never half of one. Records are read one by one: a record that cannot be read, or a file cut
/// short, costs only what is unreadable; the good records are kept (and granted), the file as it was is kept
/// aside with a log line, never overwritten.
/// </summary>
public sealed class FilePurchaseJournal(string path, ILog log) : IPurchaseJournal
{
    public string FilePath { get; } = path;

    static readonly byte[] RecordStart = "{\"TransactionId\""u8.ToArray();

    public IReadOnlyList<PurchaseRecord> Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return Array.Empty<PurchaseRecord>();
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"Purchase journal {FilePath} could not be read ({e.Message})");
            return Array.Empty<PurchaseRecord>();
        }
        var (good, bad) = Parse(bytes);
        if (bad == 0) return good;
        string aside = FilePath + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            if (good.Count == 0) File.Move(FilePath, aside);
            else
            {
                // The file as it was is kept first; only then is it replaced by the records that could be read.
                File.Copy(FilePath, aside, overwrite: false);
                Save(good);
            }
        }
        catch (Exception m) when (m is IOException or UnauthorizedAccessException) { }
        log.Info(good.Count == 0
            ? $"Purchase journal {FilePath} could not be read; kept as {aside}"
            : $"Purchase journal {FilePath}: {bad} unreadable record(s) set aside, {good.Count} kept; the file as it was is kept as {aside}");
        return good;
    }

    /// <summary>The records of a journal's text, one at a time, and how many parts of it could not be read.</summary>
    static (List<PurchaseRecord> good, int bad) Parse(byte[] bytes)
    {
        var good = new List<PurchaseRecord>();
        int bad = 0, at = 0;
        void Skip() { while (at < bytes.Length && (bytes[at] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or (byte)',' || (at < 3 && bytes[at] is 0xEF or 0xBB or 0xBF))) at++; }
        Skip();
        if (at < bytes.Length && bytes[at] == (byte)'[') at++;
        else if (at < bytes.Length) bad++;
        while (true)
        {
            Skip();
            if (at >= bytes.Length || bytes[at] == (byte)']') break;
            try
            {
                var reader = new System.Text.Json.Utf8JsonReader(bytes.AsSpan(at));
                using var doc = System.Text.Json.JsonDocument.ParseValue(ref reader);
                at += (int)reader.BytesConsumed;
                PurchaseRecord? r = null;
                try { r = System.Text.Json.JsonSerializer.Deserialize<PurchaseRecord>(doc.RootElement); }
                catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or NotSupportedException) { }
                if (r != null && !string.IsNullOrEmpty(r.TransactionId) && !string.IsNullOrEmpty(r.ProductId)) good.Add(r);
                else bad++;
            }
            catch (System.Text.Json.JsonException)
            {
                // Garbled or cut: what follows is read again from the next record's start, if there is one.
                bad++;
                int next = bytes.AsSpan(at + 1).IndexOf(RecordStart);
                if (next < 0) break;
                at += 1 + next;
            }
        }
        return (good, bad);
    }

    public void Save(IReadOnlyList<PurchaseRecord> records)
    {
        var full = Path.GetFullPath(FilePath);
        var dir = Path.GetDirectoryName(full);
        if (dir != null) Directory.CreateDirectory(dir);
        // A fresh name opened with CreateNew never follows a link or reuses a file someone left at that name.
        string tmp = Path.Combine(dir ?? "", $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var f = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                System.Text.Json.JsonSerializer.Serialize(f, records);
                f.Flush(flushToDisk: true);
            }
            File.Move(tmp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(tmp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>The journal that goes with a save file.</summary>
    public static string PathFor(string savePath) => savePath + ".purchases.json";
}

/// <summary>Simulated adverts as cards of the window's overlay: a five-second rewarded card that can be skipped, a three-second interstitial.</summary>
public sealed class OverlayAdCards(WindowOverlay overlay) : IAdCardPresenter
{
    public const float RewardedSeconds = 5f, InterstitialSeconds = 3f;
    public void ShowRewarded(int param, Action<AdCardEnd> ended) => overlay.ShowRewardedAdvert(RewardedSeconds, ended);
    public void ShowInterstitial(int param, Action<AdCardEnd> ended) => overlay.ShowInterstitialAdvert(InterstitialSeconds, ended);
}

/// <summary>The share sheet on the desktop: says where the file was saved and opens its folder.</summary>
public sealed class DesktopShare(WindowOverlay overlay, ILog log) : IShareSheet
{
    public void Share(string filePath, string text)
    {
        var full = Path.GetFullPath(filePath);
        log.Info($"Share: {full}");
        overlay.ShowNote((Localization.Language == "en" ? "Saved: " : "已保存：") + full, 6f);
        var dir = Path.GetDirectoryName(full);
        if (dir != null && Directory.Exists(dir)) DesktopServices.OpenWithDesktop(dir, log);
    }
}

/// <summary>The machine as the game may know it. The id is a one-way hash of the machine id, never the id itself.</summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public string Model => "desktop " + System.Runtime.InteropServices.RuntimeInformation.OSDescription;
    public string Platform => OperatingSystem.IsLinux() ? "linux" : OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "desktop";
    public string UniqueId { get; } = MakeId();

    static string MakeId()
    {
        string seed = Environment.MachineName;
        foreach (var f in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
        {
            try { if (File.Exists(f)) { seed = File.ReadAllText(f).Trim(); break; } }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes("dunkforge-device:" + seed));
        return Convert.ToHexString(hash, 0, 16).ToLowerInvariant();
    }
}

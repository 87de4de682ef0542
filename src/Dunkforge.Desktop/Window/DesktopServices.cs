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
    public static ServiceSet Create(WindowOverlay overlay, ILog log) => new()
    {
        Haptics = new GamepadHaptics(),
        Purchases = new LocalStorePurchases(overlay),
        Ads = new OverlayAds(overlay),
        Share = new DesktopShare(overlay, log),
        Device = new DesktopDeviceInfo(),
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

/// <summary>The local store: a dialog that confirms or cancels. Products bought this session are restored.</summary>
public sealed class LocalStorePurchases(WindowOverlay overlay) : IPurchases
{
    readonly List<string> bought = new();

    /// <summary>The local store has no price list; the game shows its own.</summary>
    public string PriceOf(string productId) => "";

    public void Buy(string productId, Action<PurchaseOutcome> done)
    {
        overlay.AskPurchase(productId, PriceOf(productId), outcome =>
        {
            if (outcome == PurchaseOutcome.Completed && !bought.Contains(productId)) bought.Add(productId);
            done(outcome);
        });
    }

    public void Restore(Action<string> restored) { foreach (var p in bought.ToArray()) restored(p); }
}

/// <summary>Stand-in adverts: a five-second rewarded overlay and a three-second interstitial.</summary>
public sealed class OverlayAds(WindowOverlay overlay) : IAds
{
    public const float RewardedSeconds = 5f, InterstitialSeconds = 3f;
    public bool IsRewardedReady => true;
    public void ShowRewarded(string key, Action completed, Action failed) => overlay.ShowRewardedAdvert(RewardedSeconds, completed, failed);
    public void ShowInterstitial(string key, Action closed) => overlay.ShowInterstitialAdvert(InterstitialSeconds, closed);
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

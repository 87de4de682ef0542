using System.Globalization;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The shared portrait loader, kept across scenes. A resource name (which may come from saved data) resolves
/// only to the game's own portraits: "portrait_N" and "portrait_backup_N" for N in 0–7. Any other name, a path
/// included, gives no sprite and a log line; nothing is ever read from outside the game's art.
/// </summary>
public sealed class ResourceLoader : Component
{
    public const string TAG = "ResourceLoader";
    public Sprite? portrait_0, portrait_1, portrait_2, portrait_3, portrait_4, portrait_5, portrait_6, portrait_7;
    readonly Sprite?[] painted = new Sprite?[PortraitIcons.COUNT * 2];

    protected override void Created() => KeepAsOnlyOne(TAG);

    public Sprite? GetPortrait(int num, bool isBackup) =>
        GetTextureResource((isBackup ? "portrait_backup_" : "portrait_") + num.ToString(CultureInfo.InvariantCulture));

    public Sprite? GetTextureResource(string resourceName)
    {
        if (!TryParse(resourceName, out int num, out bool backup))
        {
            Log.Info("ResourceLoader: no such picture in the game's art");
            return null;
        }
        if (!backup && Assigned(num) is { } s) return s;
        int slot = num + (backup ? PortraitIcons.COUNT : 0);
        return painted[slot] ??= PortraitIcons.Paint(num, backup);
    }

    /// <summary>Whether <paramref name="name"/> is one of the game's portrait names, and which.</summary>
    public static bool TryParse(string? name, out int num, out bool backup)
    {
        num = -1; backup = false;
        if (string.IsNullOrEmpty(name)) return false;
        string rest;
        if (name.StartsWith("portrait_backup_", StringComparison.Ordinal)) { backup = true; rest = name["portrait_backup_".Length..]; }
        else if (name.StartsWith("portrait_", StringComparison.Ordinal)) rest = name["portrait_".Length..];
        else return false;
        // One plain digit: no signs, spaces, separators or other scripts' digits.
        if (rest.Length != 1 || rest[0] < '0' || rest[0] > '7') return false;
        num = rest[0] - '0';
        return true;
    }

    Sprite? Assigned(int num) => num switch
    {
        0 => portrait_0, 1 => portrait_1, 2 => portrait_2, 3 => portrait_3,
        4 => portrait_4, 5 => portrait_5, 6 => portrait_6, _ => portrait_7,
    };

    /// <summary>Creates the kept loader (or finds it).</summary>
    public static ResourceLoader Ensure(GameHost host)
    {
        var kept = host.FindWithTag(TAG)?.GetComponent<ResourceLoader>();
        if (kept != null) return kept;
        return host.CreateObject("ResourceLoader").AddComponent<ResourceLoader>();
    }
}

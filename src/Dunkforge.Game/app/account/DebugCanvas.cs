using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A developer's line of text over every scene (kept alive; the session state finds it by name). Exists only with the developer aids on.</summary>
public sealed class DebugCanvas : Component
{
    public const string NAME = "DebugCanvas", TAG = "DebugCanvas";
    public UIText? debugText;

    protected override void Created() => KeepAsOnlyOne(TAG);

    public void SetText(string text)
    {
        if (debugText != null) debugText.Text = text ?? "";
    }

    /// <summary>Creates the kept debug canvas when the developer aids are on (or finds the kept one); null otherwise.</summary>
    public static DebugCanvas? Ensure(GameHost host)
    {
        if (!DeveloperAids.Enabled(host.Store)) return null;
        var kept = host.FindWithTag(TAG)?.GetComponent<DebugCanvas>();
        if (kept != null) return kept;
        var canvas = UiTheme.Canvas(host, NAME, UiTheme.MessageOrder + 50, keyNavigation: false);
        var t = UiTheme.Label(canvas, "DebugText", new UiBox(new System.Numerics.Vector2(0f, 1f), new System.Numerics.Vector2(420, -150), new System.Numerics.Vector2(800, 44)),
            UiTheme.Body.Sized(28).Colored(UiTheme.Highlight).Outlined(2f), "", TextAlign.Left);
        return canvas.AddComponent<DebugCanvas>(d => d.debugText = t);
    }
}

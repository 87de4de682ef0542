using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The announcer's caption in the match: a small strip under the scoreboard that shows the line being spoken, in
/// the language played, for as long as it is spoken. The strip belongs to the match scene (the announcer itself
/// outlives scenes), so it is made the first time a line plays there and goes with the scene.
/// </summary>
public sealed class VoiceCaption : Component
{
    public const string NAME = "VoiceCaption";
    /// <summary>The scene whose lines are captioned: the match.</summary>
    public const string MATCH_SCENE = SceneNames.GamePlay;
    /// <summary>The strip's centre from the top edge: below the scoreboard, its timeout lights and the hydration meter, above the top hint box.</summary>
    public const float STRIP_Y = 253f;

    public SceneObject? strip;
    public UIText? text;
    /// <summary>Real seconds the caption stays up.</summary>
    public float remaining;

    /// <summary>The caption term on show ("" when the strip is down).</summary>
    public string Term => strip != null && strip.ActiveSelf ? text?.Term ?? "" : "";

    /// <summary>
    /// Captions the line <paramref name="clipName"/> for <paramref name="seconds"/> of real time, in the match only;
    /// returns the caption, or null when nothing is shown (another scene, a line without a caption).
    /// </summary>
    public static VoiceCaption? Show(GameHost host, string clipName, float seconds)
    {
        string term = VoiceLines.TermOf(clipName);
        if (term.Length == 0 || host.Scenes.Current != MATCH_SCENE) return null;
        var caption = host.Find(NAME)?.GetComponent<VoiceCaption>() ?? Build(host);
        caption.Say(term, seconds);
        return caption;
    }

    public void Say(string term, float seconds)
    {
        if (text != null) text.Term = term;
        remaining = MathF.Max(seconds, 0.8f);
        strip?.SetActive(true);
    }

    protected override void Frame(float dt)
    {
        if (remaining <= 0f) return;
        // The voice plays in real time, whatever the game speed (a timeout freezes the game, not the speech).
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0f) strip?.SetActive(false);
    }

    static VoiceCaption Build(GameHost host)
    {
        // Above the match's own screens, below its overlays (pause, half-time) and message boxes.
        var root = UiTheme.Canvas(host, NAME, UiTheme.ScreenOrder + 5, keyNavigation: false);
        var face = UiTheme.Image(root, "Strip", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, STRIP_Y), new Vector2(860, 52)),
            UiTheme.Ink.WithAlpha(0.72f), UiSprites.RoundedRect);
        var label = UiTheme.Text(face.Object, "Caption", UiBox.At(0.5f, 0.5f, 820, 46), UiTheme.Body.Sized(34).Outlined(2));
        face.Object.SetActive(false);
        return root.AddComponent<VoiceCaption>(c => { c.strip = face.Object; c.text = label; });
    }
}

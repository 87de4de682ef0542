/*
 * Builds the loading screen's camera, canvas, labels and spinner, then creates the LoadApp object
 * and hands it the hint and the notice. Those two must exist before that last step, since its
 * callback captures them. Spin turns the spinner frame by frame and is not wired to LoadApp here.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>"LoadApp": a short loading screen while the start-up routine runs.</summary>
public static class LoadAppSceneBuilder
{
    public static void Build(GameHost host)
    {
        CharacterArt.WarmUpInBackground();
        CommonObjects.AddSessionVars(host);
        CommonObjects.AddCamera(host, UiTheme.Backdrop);
        var canvas = UiTheme.Canvas(host, "Canvas");
        var title = UiTheme.Label(canvas, "Title", new UiBox(new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(1600, 200)), new TextStyle(150, UiTheme.Cream, 0, true), "DUNKFORGE", shrink: false);
        title.OutlineWidth = 8; title.OutlineColor = UiTheme.Ink;
        var loading = UiTheme.Label(canvas, "Loading", new UiBox(new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(800, 80)), new TextStyle(52, UiTheme.Sand, 0, true), "", shrink: false);
        // The label is created with empty text because its wording comes from this localization
        // term.
        loading.Term = "LOADING";
        var hint = UiTheme.Label(canvas, "HintMsg", new UiBox(new Vector2(0.5f, 0.85f), Vector2.Zero, new Vector2(1600, 70)), new TextStyle(40, UiTheme.Cream, 0, false), "", shrink: false);
        hint.Term = "LOAD HINT";
        var notice = UiTheme.Label(canvas, "Notice", new UiBox(new Vector2(0.5f, 0.95f), Vector2.Zero, new Vector2(1800, 60)), new TextStyle(34, UiTheme.Highlight, 0, false), "", shrink: false);
        var spinner = UiTheme.Image(canvas, "Spinner", new UiBox(new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(90, 90)), UiTheme.Primary, BallSprite.Get(), touchTarget: true);
        spinner.Object.AddComponent<Spin>();
        // The hint is passed as a whole object, the notice as its text component, still empty and
        // without a term.
        host.CreateObject("LoadApp").AddComponent<LoadApp>(l => { l.hintMsg = hint.Object; l.noticeText = notice; });
    }
}

/// <summary>Turns its object at a steady rate (real time).</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond = -240f;
    /// <summary>
    /// Uses unscaled time instead of dt, so the time scale does not change the speed: at 60 frames
    /// a second, -240 gives -4 degrees a frame, a full turn in 1.5 seconds.
    /// </summary>
    protected override void Frame(float dt) => Transform.LocalRotation += degreesPerSecond * Time.UnscaledDeltaTime;
}

/*
 * Lays out the first-launch welcome scene: session objects, camera and backdrop, then a canvas
 * with a text panel and a start button. The labels get localisation terms instead of fixed text,
 * and pressing the button goes through a SceneChanger set to the match scene.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>"FirstLaunchIntro": a welcome and the controls, then on into the first (tutorial) match.</summary>
public static class FirstLaunchIntroSceneBuilder
{
    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        CommonObjects.AddCamera(host, UiTheme.Backdrop);
        MenuBackdrop.Build(host, 0);
        var canvas = UiTheme.Canvas(host, "Canvas");
        var panel = UiTheme.Image(canvas, "Panel", new UiBox(new Vector2(0.5f, 0.31f), Vector2.Zero, new Vector2(1240, 470)), UiTheme.Ink, UiSprites.RoundedRect, touchTarget: true);
        var title = UiTheme.Label(panel.Object, "Title", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(1100, 100)), new TextStyle(72, UiTheme.Cream, 0, true), "", shrink: false);
        title.Term = "WELCOME TO DUNKFORGE";
        var body = UiTheme.Label(panel.Object, "Body", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(1080, 220)), new TextStyle(44, UiTheme.Cream, 0, false), "", shrink: false);
        body.Term = "INTRO BODY";
        var keys = UiTheme.Label(panel.Object, "Keys", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(1080, 80)), new TextStyle(40, UiTheme.Highlight, 0, true), "", shrink: false);
        keys.Term = "INTRO KEYS";
        // The label starts on the keyboard term; this component holds the label together with one
        // term per kind of input, so a new kind of input needs its own term here.
        keys.Object.AddComponent<DeviceWording>(w =>
        {
            w.text = keys; w.keysTerm = "INTRO KEYS"; w.padTerm = "INTRO PAD"; w.mouseTerm = "INTRO MOUSE"; w.touchTerm = "INTRO TOUCH";
        });
        var start = UiTheme.Button(canvas, "StartButton", new UiBox(new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(520, 150)), "LET'S PLAY", UiTheme.Primary, null, 64, primary: true);
        var changer = start.Object.AddComponent<SceneChanger>(s => s.scene = SceneNames.GamePlay);
        // The button is built with a null handler because the changer lives on the button's own
        // object and so can be made only after it.
        start.OnClick += changer.OnClick;
        EscapeAction.AsksToQuit(host, canvas);
    }
}

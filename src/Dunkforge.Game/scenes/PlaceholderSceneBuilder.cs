/*
 * Builds a simple scene from the backdrop, the given name in large letters, a localized notice and
 * a BACK button. The button and Escape go through the same SceneChanger, so both lead to the same
 * target.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A scene not built yet: it shows its name and a way back to the menu.</summary>
public static class PlaceholderSceneBuilder
{
    public static void Build(GameHost host, string name)
    {
        CommonObjects.AddSessionVars(host);
        CommonObjects.AddCamera(host, UiTheme.Backdrop);
        var canvas = UiTheme.Canvas(host, "Canvas", keyNavigation: true);
        UiTheme.Label(canvas, "SceneName", new UiBox(new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1400, 160)), new TextStyle(110, UiTheme.Cream, 0, true), name, shrink: false);
        UiTheme.Label(canvas, "Soon", new UiBox(new Vector2(0.5f, 0.52f), Vector2.Zero, new Vector2(1400, 80)), new TextStyle(48, UiTheme.Sand, 0, false), Localization.Get("COMING SOON"), shrink: false);
        // If MainUI itself is the placeholder, going back to it would only load this screen again,
        // so the target becomes LoadApp. Any other name leads to MainUI.
        var target = name == SceneNames.MainUI ? SceneNames.LoadApp : SceneNames.MainUI;
        var back = UiTheme.Button(canvas, "BackButton", new UiBox(new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(420, 130)), "BACK", UiTheme.Primary, null, 48f);
        var changer = back.Object.AddComponent<SceneChanger>(s => { s.scene = target; s.callWhenEscapeIsPressed = true; });
        back.OnClick += changer.OnClick;
    }
}

using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A scene not built yet: it shows its name and a way back to the menu.</summary>
public static class PlaceholderSceneBuilder
{
    public static void Build(GameHost host, string name)
    {
        CommonObjects.AddSessionVars(host);
        CommonObjects.AddCamera(host, UiFactory.Navy);
        var canvas = UiFactory.Canvas(host, "Canvas");
        UiFactory.Label(canvas, "SceneName", new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(1400, 160), name, 110, UiFactory.Cream, bold: true);
        UiFactory.Label(canvas, "Soon", new Vector2(0.5f, 0.52f), Vector2.Zero, new Vector2(1400, 80), Localization.Get("COMING SOON"), 48, UiFactory.Court);
        var target = name == "MainUI" ? "LoadApp" : "MainUI";
        var back = UiFactory.Button(canvas, "BackButton", new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(420, 130), "BACK", UiFactory.Orange);
        var changer = back.Object.AddComponent<SceneChanger>(s => { s.scene = target; s.callWhenEscapeIsPressed = true; });
        back.OnClick += changer.OnClick;
    }
}

using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>"FirstLaunchIntro": a welcome and the controls, then on into the first (tutorial) match.</summary>
public static class FirstLaunchIntroSceneBuilder
{
    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        CommonObjects.AddCamera(host, UiFactory.Navy);
        MenuBackdrop.Build(host, 0);
        var canvas = UiFactory.Canvas(host, "Canvas");
        var panel = UiFactory.Image(canvas, "Panel", new Vector2(0.5f, 0.31f), Vector2.Zero, new Vector2(1240, 470), UiFactory.Ink.WithAlpha(0.9f), UiSprites.RoundedRect);
        var title = UiFactory.Label(panel.Object, "Title", new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(1100, 100), "", 72, UiFactory.Cream, bold: true);
        title.Term = "WELCOME TO DUNKFORGE";
        var body = UiFactory.Label(panel.Object, "Body", new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(1080, 220), "", 44, UiFactory.Cream);
        body.Term = "INTRO BODY";
        var keys = UiFactory.Label(panel.Object, "Keys", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(1080, 80), "", 40, Rgba.FromHex("#FFD166"), bold: true);
        keys.Term = "INTRO KEYS";
        var start = UiFactory.Button(canvas, "StartButton", new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(520, 150), "LET'S PLAY", UiFactory.Orange, fontSize: 64);
        var changer = start.Object.AddComponent<SceneChanger>(s => s.scene = "GamePlay");
        start.OnClick += changer.OnClick;
    }
}

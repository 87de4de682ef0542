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
        CommonObjects.AddCamera(host, UiFactory.Navy);
        var canvas = UiFactory.Canvas(host, "Canvas");
        var title = UiFactory.Label(canvas, "Title", new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(1600, 200), "DUNKFORGE", 150, UiFactory.Cream, bold: true);
        title.OutlineWidth = 8; title.OutlineColor = UiFactory.Ink;
        var loading = UiFactory.Label(canvas, "Loading", new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(800, 80), "", 52, UiFactory.Court, bold: true);
        loading.Term = "LOADING";
        var hint = UiFactory.Label(canvas, "HintMsg", new Vector2(0.5f, 0.85f), Vector2.Zero, new Vector2(1600, 70), "", 40, UiFactory.Cream);
        hint.Term = "LOAD HINT";
        var notice = UiFactory.Label(canvas, "Notice", new Vector2(0.5f, 0.95f), Vector2.Zero, new Vector2(1800, 60), "", 34, Rgba.FromHex("#FFD166"));
        var spinner = UiFactory.Image(canvas, "Spinner", new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(90, 90), UiFactory.Orange, BallSprite.Get());
        spinner.Object.AddComponent<Spin>();
        host.CreateObject("LoadApp").AddComponent<LoadApp>(l => { l.hintMsg = hint.Object; l.noticeText = notice; });
    }
}

/// <summary>Turns its object at a steady rate (real time).</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond = -240f;
    protected override void Frame(float dt) => Transform.LocalRotation += degreesPerSecond * Time.UnscaledDeltaTime;
}

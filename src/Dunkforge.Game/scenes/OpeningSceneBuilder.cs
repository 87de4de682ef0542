using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The first scene of the build: the animated splash that hands over to "LoadApp".</summary>
public static class OpeningSceneBuilder
{
    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        CommonObjects.AddCamera(host, UiFactory.Navy);
        var canvas = UiFactory.Canvas(host, "Canvas");
        var bg = UiFactory.Image(canvas, "Floor", new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(4000, 340), UiFactory.Court);
        bg.RaycastTarget = false;
        UiFactory.Image(canvas, "FloorLine", new Vector2(0.5f, 1f), new Vector2(0, -340), new Vector2(4000, 10), UiFactory.Ink).RaycastTarget = false;
        var shadow = UiFactory.Image(canvas, "BallShadow", new Vector2(0.5f, 0.5f), new Vector2(0, 196), new Vector2(200, 36), Rgba.Black.WithAlpha(0.3f), UiSprites.Circle);
        var ball = UiFactory.Image(canvas, "Ball", new Vector2(0.5f, 0.5f), new Vector2(0, SplashAnimation.BallRestY), new Vector2(190, 190), UiFactory.Orange, BallSprite.Get());
        var title = UiFactory.Label(canvas, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(1600, 220), "DUNKFORGE", 190, UiFactory.Cream, bold: true);
        title.OutlineWidth = 10; title.OutlineColor = UiFactory.Ink;
        var sub = UiFactory.Label(canvas, "Subtitle", new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(1600, 80), "", 56, UiFactory.Court, bold: true);
        sub.Term = "OPENING SUBTITLE";
        var flash = UiFactory.Image(canvas, "Flash", Vector2.Zero, Vector2.Zero, Vector2.Zero, Rgba.Clear);
        flash.Rect.Stretch();
        flash.RaycastTarget = false;
        var anim = canvas.AddComponent<SplashAnimation>(a => { a.ball = ball; a.shadow = shadow; a.title = title; a.subtitle = sub; a.flash = flash; });
        canvas.Name = "Canvas";
        host.CreateObject("FirstScene").AddComponent<FirstScene>(f => f.animator = anim);
    }
}

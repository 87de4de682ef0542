/*
 * Builds the splash canvas in one pass, wiring by hand since nothing is looked up by name here.
 * The floor, ball, title, subtitle and flash are created first, because SplashAnimation takes
 * references to its pieces in its setup callback. FirstScene comes last, since it needs the
 * finished animation.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The first scene of the build: the animated splash that hands over to "LoadApp".</summary>
public static class OpeningSceneBuilder
{
    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        CommonObjects.AddCamera(host, UiTheme.Backdrop);
        var canvas = UiTheme.Canvas(host, "Canvas");
        // Anchor y 1 is the bottom edge and offsets grow downward, so a centre at -170 with height
        // 340 fills exactly the lowest 340 units. FloorLine, centred at -340, straddles the
        // floor's top edge; change both together.
        var bg = UiTheme.Image(canvas, "Floor", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(4000, 340)), UiTheme.Sand, null, touchTarget: true);
        bg.RaycastTarget = false;
        UiTheme.Image(canvas, "FloorLine", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -340), new Vector2(4000, 10)), UiTheme.Ink, null, touchTarget: true).RaycastTarget = false;
        var shadow = UiTheme.Image(canvas, "BallShadow", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, 196), new Vector2(200, 36)), Rgba.Black.WithAlpha(0.3f), UiSprites.Circle, touchTarget: true);
        var ball = UiTheme.Image(canvas, "Ball", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, SplashAnimation.BallRestY), new Vector2(190, 190)), UiTheme.Primary, BallSprite.Get(), touchTarget: true);
        var title = UiTheme.Label(canvas, "Title", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(1600, 220)), new TextStyle(190, UiTheme.Cream, 0, true), "DUNKFORGE", shrink: false);
        title.OutlineWidth = 10; title.OutlineColor = UiTheme.Ink;
        var sub = UiTheme.Label(canvas, "Subtitle", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(1600, 80)), new TextStyle(56, UiTheme.Sand, 0, true), "", shrink: false);
        sub.Term = "OPENING SUBTITLE";
        // Starts with no size and no colour; Stretch then sizes it, and RaycastTarget goes off so
        // the clear sheet takes no presses.
        var flash = UiTheme.Image(canvas, "Flash", new UiBox(Vector2.Zero, Vector2.Zero, Vector2.Zero), Rgba.Clear, null, touchTarget: true);
        flash.Rect.Stretch();
        flash.RaycastTarget = false;
        var anim = canvas.AddComponent<SplashAnimation>(a => { a.ball = ball; a.shadow = shadow; a.title = title; a.subtitle = sub; a.flash = flash; });
        canvas.Name = "Canvas";
        host.CreateObject("FirstScene").AddComponent<FirstScene>(f => f.animator = anim);
    }
}

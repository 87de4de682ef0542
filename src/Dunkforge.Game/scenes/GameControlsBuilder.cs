using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Builds the match's controls: the graphics where the touch zones are (a left/right pair at the bottom left and
/// the jump button at the bottom right; in two-player mode each person's three zones on their half) and the
/// <see cref="MoveButton"/> and <see cref="JumpButton"/> that read them.
/// </summary>
public static class GameControlsBuilder
{
    static readonly Rgba Face = Rgba.White.WithAlpha(0.55f);

    public static (MoveButton move, JumpButton jump, GameControls controls) Build(GameHost host, SceneObject canvas, IPlayerControls p1, IPlayerControls? p2, bool twoPlayerMode)
    {
        SceneObject Group(string name, SceneObject parent)
        {
            var o = host.CreateObject(name, parent);
            o.AddComponent<RectTransform>().Stretch();
            return o;
        }
        var root = Group("GameControls", canvas);
        var moves = Group("MoveButtons", root);
        var jumps = Group("JumpButtons", root);
        var pads = new List<UIImage>();
        var labels = new List<UIText>();
        UIImage Pad(string name, Vector2 anchor, Vector2 offset, Vector2 size, string label, float fontSize)
        {
            var img = UiTheme.Image(name.Contains("Jump") ? jumps : moves, name, new UiBox(anchor, offset, size), Face, UiSprites.RoundedRect, touchTarget: true);
            labels.Add(UiTheme.Label(img.Object, "Label", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, size), new TextStyle(fontSize, UiTheme.Ink, 0, true), label, TextAlign.Center, shrink: false));
            pads.Add(img);
            return img;
        }
        UIImage left, right, jump;
        UIImage? left2 = null, right2 = null, jump2 = null;
        if (!twoPlayerMode)
        {
            // The move pair is centred on the split (viewport x 0.2), the jump button at viewport (0.85, 0.13 from the bottom).
            left = Pad("LeftButton", new Vector2(0.2f, 0.87f), new Vector2(-115, 0), new Vector2(200, 200), "<", 110);
            right = Pad("RightButton", new Vector2(0.2f, 0.87f), new Vector2(115, 0), new Vector2(200, 200), ">", 110);
            jump = Pad("JumpButton", new Vector2(0.85f, 0.87f), Vector2.Zero, new Vector2(240, 240), "^", 120);
        }
        else
        {
            // Each person holds one end: P1 the left half (move at the top, jump below), P2 the right half (jump at the top, move below).
            // The pads stand a little in from the ends, clear of the pause button in the corner and of the hoops.
            left = Pad("P1LeftButton", new Vector2(0.17f, 0.12f), Vector2.Zero, new Vector2(220, 180), "<", 90);
            right = Pad("P1RightButton", new Vector2(0.17f, 0.38f), Vector2.Zero, new Vector2(220, 180), ">", 90);
            jump = Pad("P1JumpButton", new Vector2(0.17f, 0.78f), Vector2.Zero, new Vector2(240, 240), "^", 110);
            left2 = Pad("P2LeftButton", new Vector2(0.83f, 0.88f), Vector2.Zero, new Vector2(220, 180), "<", 90);
            right2 = Pad("P2RightButton", new Vector2(0.83f, 0.62f), Vector2.Zero, new Vector2(220, 180), ">", 90);
            jump2 = Pad("P2JumpButton", new Vector2(0.83f, 0.27f), Vector2.Zero, new Vector2(240, 240), "^", 110);
        }
        var move = root.AddComponent<MoveButton>(m =>
        {
            m.playerController = p1; m.playerController2 = p2; m.twoPlayerMode = twoPlayerMode; m.leftButton = left; m.rightButton = right;
        });
        var jumpButton = root.AddComponent<JumpButton>(j =>
        {
            j.playerController = p1; j.playerController2 = p2; j.twoPlayerMode = twoPlayerMode; j.button = jump;
        });
        var controls = root.AddComponent<GameControls>(g => { g.moveButtons = new[] { moves }; g.jumpButtons = new[] { jumps }; });
        root.AddComponent<OnScreenPads>(o => { o.pads = pads.ToArray(); o.labels = labels.ToArray(); });
        _ = (right2, jump2);
        return (move, jumpButton, controls);
    }
}

using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Builds the hint pieces a match scene (and the pause and loading screens) carry: the two hint boxes, a tip list with
/// its back and next controls, and the hint arrows. Every piece starts as the controller expects it (boxes hidden).
/// </summary>
public static class HintBoxes
{
    public const string BOTTOM_BOX = "HintMessage", TOP_BOX = "HintMessageTopOfScreen", TIP_LIST = "GameTips";

    /// <summary>
    /// The top box's centre from the top edge: its top edge sits below the scoreboard's timeout lights and the
    /// hydration meter's warning line, so a hint never hides the score, the lights or the warning.
    /// </summary>
    public const float TOP_BOX_Y = 345f;

    static readonly Rgba BoxFace = new(0.08f, 0.1f, 0.16f, 0.86f);

    /// <summary>
    /// Adds the bottom box and the top box (clear of the scoreboard) to <paramref name="canvas"/>, both hidden. The match
    /// controller keeps the two objects as its hint boxes: it shows one, calls a message on its <see cref="GameHints"/>.
    /// </summary>
    public static (GameHints bottom, GameHints top) AddHintBoxes(SceneObject canvas) =>
        (Box(canvas, BOTTOM_BOX, new Vector2(0.5f, 1f), new Vector2(0, -190), false),
         Box(canvas, TOP_BOX, new Vector2(0.5f, 0f), new Vector2(0, TOP_BOX_Y), true));

    static GameHints Box(SceneObject canvas, string name, Vector2 anchor, Vector2 offset, bool top)
    {
        var face = UiTheme.Image(canvas, name, new UiBox(anchor, offset, new Vector2(1280, 132)), BoxFace, UiSprites.RoundedRect);
        var box = face.Object;
        var text = UiTheme.Label(box, "Msg", UiBox.At(0.5f, 0.5f, 1200, 112), UiTheme.Body.Sized(46).Outlined(3), "");
        var hints = box.AddComponent<GameHints>(h => { h.msg = text; h.isTopOfScreen = top; });
        box.SetActive(false);
        return hints;
    }

    /// <summary>
    /// Adds a tip list at <paramref name="offset"/> from <paramref name="anchor"/> of <paramref name="parent"/>: the tip with a
    /// back control on its left and a next control on its right. It draws its first tip each time it is shown.
    /// </summary>
    public static GameTips AddTipList(SceneObject parent, Vector2 anchor, Vector2 offset, bool isPauseScreen, bool isLoadScreen)
    {
        var panel = UiTheme.Image(parent, TIP_LIST, new UiBox(anchor, offset, new Vector2(1240, 150)), BoxFace, UiSprites.RoundedRect, touchTarget: true).Object;
        var text = UiTheme.Label(panel, "Tip", UiBox.At(0.5f, 0.5f, 960, 130), UiTheme.Body.Sized(42), "");
        var tips = panel.AddComponent<GameTips>(t => { t.msg = text; t.isPauseScreen = isPauseScreen; t.isLoadScreen = isLoadScreen; });
        UiTheme.Button(panel, "BackTip", new UiBox(new Vector2(0f, 0.5f), new Vector2(80, 0), new Vector2(110, 110)), "←", UiTheme.Primary, () => tips.NextHint(true), 56);
        UiTheme.Button(panel, "NextTip", new UiBox(new Vector2(1f, 0.5f), new Vector2(-80, 0), new Vector2(110, 110)), "→", UiTheme.Primary, () => tips.NextHint(false), 56);
        return tips;
    }

    /// <summary>Adds a hint arrow pointing down and to the right at a control below it; it swings from the moment it exists.</summary>
    public static HintArrow AddHintArrow(SceneObject parent, string name, Vector2 anchor, Vector2 offset)
    {
        var arrow = UiTheme.Label(parent, name, new UiBox(anchor, offset, new Vector2(110, 110)), UiTheme.Figure.Sized(96).Colored(UiTheme.Primary).Outlined(5), "↓");
        arrow.Transform.LocalRotation = 45f; // points down-right, away from where it swings to
        return arrow.Object.AddComponent<HintArrow>();
    }
}

using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The row of the four sound switches (sound, music, commentary, vibration) with their on / off lights.</summary>
public static class MuteSwitchRow
{
    public static readonly string[] Terms = ["SOUND", "MUSIC", "COMMENTARY", "VIBRATION"];

    /// <summary>Builds the row centred on <paramref name="offset"/> from <paramref name="anchor"/> of <paramref name="parent"/>.</summary>
    public static MuteButton[] Build(SceneObject parent, Vector2 anchor, Vector2 offset, Rgba face, GameVibrations? vibrations = null, float spacing = 330f)
    {
        var buttons = new MuteButton[Terms.Length];
        for (int s = 0; s < Terms.Length; s++)
        {
            var b = UiFactory.Button(parent, Terms[s] + "Button", anchor, offset + new Vector2((s - 1.5f) * spacing, 0), new Vector2(spacing - 20, 100), Terms[s], face, null, 36f);
            var on = UiFactory.Image(b.Object, "MuteOffIcon", new Vector2(0f, 0.5f), new Vector2(28, 0), new Vector2(30, 30), Rgba.FromHex("#5BD66B"), UiSprites.Circle);
            var off = UiFactory.Image(b.Object, "MuteIcon", new Vector2(0f, 0.5f), new Vector2(28, 0), new Vector2(30, 30), Rgba.FromHex("#E0463A"), UiSprites.Circle);
            on.RaycastTarget = off.RaycastTarget = false;
            int which = s;
            buttons[s] = b.Object.AddComponent<MuteButton>(m =>
            {
                m.isMusic = which == 1; m.isCommentator = which == 2; m.isVibrate = which == 3;
                m.isSettingsScreen = true;
                m.muteIcon = off.Object; m.muteOffIcon = on.Object;
                m.gameVibrations = vibrations;
            });
        }
        buttons[0].musicButton = buttons[1].Object;
        buttons[0].commentatorButton = buttons[2].Object;
        return buttons;
    }
}

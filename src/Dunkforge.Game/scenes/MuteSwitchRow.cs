using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The sound switches (sound, music, commentary, and vibration where a pad can rumble): each reads "ON" or "OFF".</summary>
public static class MuteSwitchRow
{
    public static readonly string[] Terms = ["SOUND", "MUSIC", "COMMENTARY", "VIBRATION"];

    /// <summary>
    /// Builds the switches into <paramref name="row"/> (a layout row places them), each <paramref name="size"/>.
    /// Without <paramref name="withVibration"/> the vibration switch is left out.
    /// </summary>
    public static MuteButton[] Build(SceneObject row, Vector2 size, bool withVibration, GameVibrations? vibrations = null)
    {
        int n = withVibration ? Terms.Length : Terms.Length - 1;
        var buttons = new MuteButton[n];
        for (int s = 0; s < n; s++)
        {
            var b = Switch(row, Terms[s] + "Button", size, Terms[s], out var on, out var off);
            int which = s;
            buttons[s] = b.Object.AddComponent<MuteButton>(m =>
            {
                m.isMusic = which == 1; m.isCommentator = which == 2; m.isVibrate = which == 3;
                m.isSettingsScreen = true; m.greyWhenSoundOff = true;
                m.muteIcon = off; m.muteOffIcon = on;
                m.gameVibrations = vibrations;
            });
        }
        buttons[0].musicButton = buttons[1].Object;
        buttons[0].commentatorButton = buttons[2].Object;
        return buttons;
    }

    /// <summary>
    /// A switch: a button with its name at the left and a pill at the right that reads "ON" (green) or "OFF" (red).
    /// <paramref name="on"/> and <paramref name="off"/> are the two pills; the owner shows one of them.
    /// </summary>
    public static UIButton Switch(SceneObject parent, string name, Vector2 size, string term, out SceneObject on, out SceneObject off)
    {
        var b = UiTheme.Button(parent, name, UiBox.Sized(size.X, size.Y), "", UiTheme.Raised, fontSize: 38);
        var label = UiTheme.ButtonLabel(b);
        label.Align = TextAlign.Left;
        label.Rect.SizeDelta = new Vector2(-(size.Y * 1.6f + 40), -8);
        label.Rect.AnchoredPosition = new Vector2(-(size.Y * 0.8f) + 6, 0);
        label.Term = term;
        float pw = size.Y * 1.45f, ph = size.Y * 0.6f;
        var pill = new UiBox(new Vector2(1f, 0.5f), new Vector2(-pw / 2f - 16, 0), new Vector2(pw, ph));
        on = Pill(b.Object, "SwitchOn", pill, UiTheme.Go, "ON");
        off = Pill(b.Object, "SwitchOff", pill, UiTheme.Danger, "OFF");
        off.SetActive(false);
        return b;
    }

    static SceneObject Pill(SceneObject parent, string name, UiBox box, Rgba face, string term)
    {
        var p = UiTheme.Image(parent, name, box, face, UiSprites.RoundedRect);
        p.PreserveAspect = false;
        UiTheme.Text(p.Object, "Text", UiBox.At(0.5f, 0.5f, box.Size.X - 12, box.Size.Y - 6), UiTheme.Figure.Sized(box.Size.Y * 0.62f).Outlined(3f), term);
        return p.Object;
    }
}

/*
 * Plays a message once each time the object is shown, over about two seconds. Created takes the
 * text out of the label and keeps it, so nothing is readable until Show puts it back.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The opening message of a match: it pops in, holds, shrinks away with the whistle and clears.</summary>
public sealed class StartMsg : Component
{
    public UIText? msg;
    public string originalTxt = "";
    public bool useTweenAnimation = true;

    protected override void Created()
    {
        msg ??= GetComponent<UIText>();
        if (msg == null) return;
        originalTxt = msg.Text;
        msg.Text = "";
    }

    protected override void Shown() => StartRoutine(Show());

    IEnumerator<Wait> Show()
    {
        var o = Object;
        if (useTweenAnimation) Host.Tweens.Scale(o, new Vector2(0.001f, 0.001f), 0.15f).SetEase(Ease.InOutExpo);
        // Outlasts the 0.15 shrink, so the text returns while the object is tiny and then grows
        // into view.
        yield return Wait.Seconds(0.45f);
        if (msg != null) msg.Text = originalTxt;
        if (useTweenAnimation) Host.Tweens.Scale(o, Vector2.One, 0.45f).SetEase(Ease.OutExpo);
        yield return Wait.Seconds(0.55f);
        if (useTweenAnimation) Host.Tweens.Scale(o, new Vector2(0.001f, 0.001f), 0.55f).SetEase(Ease.InExpo);
        Find("GameSounds")?.GetComponent<GameSounds>()?.Play_whistle_02();
        // Longer than the 0.55 shrink, so the text is cleared only after it has shrunk away.
        yield return Wait.Seconds(1f);
        if (msg != null) msg.Text = "";
    }
}

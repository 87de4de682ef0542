using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// A pop: when shown the object swells to 1.1 at once, settles back at the 20th frame and hides itself after
/// the 50th. It counts frames, and frames run at a fixed 60 a second, so it lasts the same on every screen.
/// </summary>
public sealed class BubbleEffect : Component
{
    public const int SETTLE_FRAME = 20, HIDE_AFTER_FRAME = 50;
    public int timeEnabled;

    protected override void Shown()
    {
        timeEnabled = 0;
        Host.Tweens.Scale(Object, new Vector2(1.1f, 1.1f), 0.25f).SetEase(Ease.OutExpo).SetRealtime();
    }

    protected override void Frame(float dt)
    {
        timeEnabled++;
        if (timeEnabled == SETTLE_FRAME) Host.Tweens.Scale(Object, Vector2.One, 1f).SetEase(Ease.OutExpo).SetRealtime();
        if (timeEnabled > HIDE_AFTER_FRAME) Object.SetActive(false);
    }
}

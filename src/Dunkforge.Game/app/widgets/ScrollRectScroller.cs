using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Moves a scroll view to a normalised position: at once while the component is new (its first half second),
/// later with a quadratic ease over <see cref="scrollTime"/>. The ease's time is held to its length, so the
/// scroll ends exactly at its destination; it ends when both axes have arrived.
/// </summary>
public sealed class ScrollRectScroller : Component
{
    public const float ARRIVED = 0.002f, JUMP_WHILE_YOUNGER_THAN = 0.5f;
    public ScrollView? scrollView;
    public float scrollTime = 0.35f;
    public bool isScrolling;
    Vector2 from, to;
    float elapsed, age;

    protected override void Created() => scrollView ??= Object.GetComponent<ScrollView>();

    public void SetHorizontalPos(float pos) => SetPos(pos, scrollView?.NormalizedPosition.Y ?? 0f);

    public void SetPos(float posX, float posY)
    {
        if (scrollView == null) return;
        if (age <= JUMP_WHILE_YOUNGER_THAN) { isScrolling = false; scrollView.SetNormalizedPosition(posX, posY); return; }
        from = scrollView.NormalizedPosition;
        to = new Vector2(Math.Clamp(posX, 0f, 1f), Math.Clamp(posY, 0f, 1f));
        elapsed = 0f;
        isScrolling = true;
    }

    protected override void Frame(float dt)
    {
        age += Time.UnscaledDeltaTime;
        if (!isScrolling || scrollView == null) return;
        elapsed = Math.Min(elapsed + Time.UnscaledDeltaTime, scrollTime);
        var now = At(from, to, elapsed, scrollTime);
        var cur = scrollView.NormalizedPosition;
        float x = Math.Abs(cur.X - to.X) > ARRIVED ? now.X : cur.X;
        float y = Math.Abs(cur.Y - to.Y) > ARRIVED ? now.Y : cur.Y;
        scrollView.SetNormalizedPosition(x, y);
        var after = scrollView.NormalizedPosition;
        if ((Math.Abs(after.X - to.X) <= ARRIVED && Math.Abs(after.Y - to.Y) <= ARRIVED) || elapsed >= scrollTime)
        {
            // Within a hair is not there: on a long road a hair of the whole is a good few pixels.
            isScrolling = false;
            scrollView.SetNormalizedPosition(to.X, to.Y);
        }
    }

    /// <summary>Where the scroll is <paramref name="t"/> seconds in; past <paramref name="duration"/> it stays at the destination.</summary>
    public static Vector2 At(Vector2 from, Vector2 to, float t, float duration)
    {
        t = Math.Clamp(t, 0f, duration);
        return new Vector2(EaseInOutQuad(t, from.X, to.X - from.X, duration), EaseInOutQuad(t, from.Y, to.Y - from.Y, duration));
    }

    // Penner's formulas: time, begin, change, duration.
    public static float LinearTween(float t, float b, float c, float d) => c * t / d + b;
    public static float EaseInQuad(float t, float b, float c, float d) { t /= d; return c * t * t + b; }
    public static float EaseOutQuad(float t, float b, float c, float d) { t /= d; return -c * t * (t - 2) + b; }
    public static float EaseInOutQuad(float t, float b, float c, float d)
    {
        if (d <= 0f) return b + c;
        t /= d / 2f;
        if (t < 1f) return c / 2f * t * t + b;
        t--;
        return -c / 2f * (t * (t - 2f) - 1f) + b;
    }
}

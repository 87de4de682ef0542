using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The opening splash: a ball drops, bounces twice and the title slams in under it. Runs on real time
/// for <see cref="Length"/> seconds; a key press or click skips to the end.
/// </summary>
public sealed class SplashAnimation : Component
{
    public const float Length = 2.2f;
    /// <summary>Where the ball rests: on the court's floor line, in canvas units from the centre.</summary>
    public const float BallRestY = 104f;
    public UIImage? ball, shadow, flash;
    public UIText? title, subtitle;
    float t;

    public bool Finished => t >= Length;

    protected override void Frame(float dt)
    {
        if (Finished) return;
        t += Time.UnscaledDeltaTime;
        var input = Host.Input;
        if (t > 0.3f && (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape) || (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began)))
            t = Length;
        Pose(MathF.Min(t, Length));
    }

    void Pose(float time)
    {
        // Ball: falls from above, two bounces of decreasing height, then rests on the title line.
        float y;
        if (time < 0.55f) { float u = time / 0.55f; y = -800 + 800 * u * u; }
        else if (time < 0.95f) { float u = (time - 0.55f) / 0.4f; y = -260 * 4 * u * (1 - u); }
        else if (time < 1.2f) { float u = (time - 0.95f) / 0.25f; y = -90 * 4 * u * (1 - u); }
        else y = 0;
        if (ball != null)
        {
            ball.Rect.AnchoredPosition = new Vector2(0, BallRestY + y);
            float squash = (time > 0.5f && time < 0.6f) || (time > 0.92f && time < 0.99f) ? 0.85f : 1f;
            ball.Transform.LocalScale = new Vector2(2f - squash, squash);
            ball.Transform.LocalRotation = -time * 260f;
        }
        if (shadow != null)
        {
            float k = 1f - Math.Clamp(-y / 800f, 0f, 1f);
            shadow.Color = Rgba.Black.WithAlpha(0.35f * k);
            shadow.Transform.LocalScale = new Vector2(0.4f + 0.6f * k, 1f);
        }
        float ti = Math.Clamp((time - 1.0f) / 0.35f, 0f, 1f);
        if (title != null)
        {
            // Grows from nothing with a slight overshoot.
            float s = ti <= 0 ? 0.01f : EaseOutBack(ti);
            title.Transform.LocalScale = new Vector2(s, s);
            title.Color = title.Color.WithAlpha(ti);
        }
        if (subtitle != null) subtitle.Color = subtitle.Color.WithAlpha(Math.Clamp((time - 1.4f) / 0.4f, 0f, 1f));
        if (flash != null) flash.Color = Rgba.White.WithAlpha(time > 1.0f && time < 1.3f ? 0.25f * (1f - (time - 1.0f) / 0.3f) : 0f);
    }

    static float EaseOutBack(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        return 1f + c3 * MathF.Pow(x - 1f, 3) + c1 * MathF.Pow(x - 1f, 2);
    }
}

using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// A number that counts up to its new value in steps, clicking as it goes and pulsing at every hundred; the
/// game's one way to tally a figure on screen. <see cref="Steps"/> is the rule, the component shows it.
/// </summary>
public sealed class NumTallyUpper : Component
{
    /// <summary>Seconds between two shown steps.</summary>
    public const float STEP_SECONDS = 0.025f;

    public UIText? text;
    /// <summary>The tally in progress, cancelled by a new one.</summary>
    Routine? running;

    /// <summary>One shown step: the value, and the pulse it starts (0 none, above 1 enlarge, 1 shrink back).</summary>
    public readonly record struct Step(long Value, float Pulse);

    /// <summary>
    /// The values a tally from <paramref name="startNum"/> to <paramref name="finishNum"/> shows before its final one,
    /// <paramref name="speed"/> apart; a value that is a multiple of 100 pulses, enlarging and shrinking in turn.
    /// No speed above 0 shows no steps (the final number shows at once).
    /// </summary>
    public static IEnumerable<Step> Steps(long startNum, long finishNum, int speed)
    {
        if (speed <= 0) yield break;
        bool enlarge = true;
        for (long n = startNum; n <= finishNum; n += speed)
        {
            float pulse = 0f;
            if (n % 100 == 0) { pulse = enlarge ? 1.15f : 1f; enlarge = !enlarge; }
            yield return new Step(n, pulse);
        }
    }

    public void UpdateNum(int startNum, int finishNum, int speed, bool playSound)
    {
        running?.Cancel();
        running = StartRoutine(Tally(startNum, finishNum, speed, playSound));
    }

    /// <summary>Stops a tally where it is (the caller shows the figure it wants).</summary>
    public void Stop()
    {
        // Stopped mid-pulse, the figure goes back to its size instead of staying enlarged.
        if (IsTallying) Host.Tweens.Scale(text?.Object ?? Object, Vector2.One, 0.05f).SetEase(Ease.OutExpo).SetRealtime();
        running?.Cancel();
        running = null;
    }

    IEnumerator<Wait> Tally(int startNum, int finishNum, int speed, bool playSound)
    {
        var target = text?.Object ?? Object;
        Show(startNum);
        foreach (var step in Steps(startNum, finishNum, speed))
        {
            Show(step.Value);
            yield return Wait.Realtime(STEP_SECONDS);
            if (playSound) GameSounds.instance?.Play_light_click_2();
            if (step.Pulse > 0f) Host.Tweens.Scale(target, new Vector2(step.Pulse, step.Pulse), 0.05f).SetEase(Ease.OutExpo).SetRealtime();
        }
        if (playSound) GameSounds.instance?.Play_light_click_2();
        Host.Tweens.Scale(target, Vector2.One, 1f).SetEase(Ease.OutExpo).SetRealtime();
        Show(finishNum);
        running = null;
    }

    void Show(long n)
    {
        if (text != null) text.Text = n.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>True while a tally runs.</summary>
    public bool IsTallying => running is { IsDone: false };
}

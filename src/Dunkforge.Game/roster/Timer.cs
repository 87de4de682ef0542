using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A receiver of a <see cref="Timer"/>'s completion, with the value the timer was set with.</summary>
public interface ITimerCompleteHandler
{
    void TimerComplete(int intVal);
}

/// <summary>
/// The countdown every timer of the menus uses: set with <see cref="SetSecondsToWait"/>, it counts once a second while
/// shown and, once run out, tells <see cref="notifyObject"/> "TimerComplete" on every tick until it is set again or hidden.
/// </summary>
public class Timer : Component
{
    public SceneObject? notifyObject;
    public UIText? timeText;
    public int waitSeconds;
    public int intValPassed;
    public int secondsWaited;

    protected override void Created()
    {
        var desc = Host.Find("DescText")?.GetComponent<UIText>();
        if (desc != null) desc.Term = "FREE GOLD";
        timeText ??= GetComponent<UIText>();
    }

    protected override void Shown() => StartRoutine(Tick());

    /// <summary>Starts the countdown at <paramref name="seconds"/>; <paramref name="intVal"/> goes with the completion.</summary>
    public virtual void SetSecondsToWait(int seconds, int intVal)
    {
        waitSeconds = seconds;
        intValPassed = intVal;
        secondsWaited = 0;
        Show(seconds);
    }

    void Show(int seconds)
    {
        if (timeText != null) timeText.Text = FernhollowUtils.GetTimeFromSeconds(seconds);
    }

    IEnumerator<Wait> Tick()
    {
        while (true)
        {
            yield return Wait.Realtime(1f);
            if (waitSeconds == 0) continue;
            secondsWaited++;
            int left = waitSeconds - secondsWaited;
            if (left > 0) Show(left);
            else Notify();
        }
    }

    void Notify()
    {
        if (notifyObject == null || notifyObject.IsDestroyed) return;
        bool handled = false;
        foreach (var c in notifyObject.Components)
            if (c is ITimerCompleteHandler h && !c.IsDestroyed) { h.TimerComplete(intValPassed); handled = true; }
        if (!handled) throw new InvalidOperationException($"{notifyObject.Path} was told of a finished timer but has no {nameof(ITimerCompleteHandler)}");
    }
}

using System.Numerics;

namespace Dunkforge.Engine;

public sealed partial class TweenManager
{
    readonly List<Tween> tweens = new();

    /// <summary>Tweens running or waiting on their delay.</summary>
    public int Count => tweens.Count;

    /// <summary>Moves the object's world position to <paramref name="to"/>.</summary>
    public Tween Move(SceneObject obj, Vector2 to, float seconds) => Add(new Tween { kind = Tween.Kind.Move, target = obj, toV = to }, seconds);

    /// <summary>Moves the object's position relative to its parent to <paramref name="to"/>.</summary>
    public Tween MoveLocal(SceneObject obj, Vector2 to, float seconds) => Add(new Tween { kind = Tween.Kind.MoveLocal, target = obj, toV = to }, seconds);

    /// <summary>Scales the object (its local scale) to <paramref name="to"/>.</summary>
    public Tween Scale(SceneObject obj, Vector2 to, float seconds) => Add(new Tween { kind = Tween.Kind.Scale, target = obj, toV = to }, seconds);

    /// <summary>Scales the object uniformly to <paramref name="to"/>.</summary>
    public Tween Scale(SceneObject obj, float to, float seconds) => Scale(obj, new Vector2(to, to), seconds);

    /// <summary>Turns the object (its local rotation) to <paramref name="degrees"/>, counter-clockwise, the way the numbers go (no wrapping).</summary>
    public Tween Rotate(SceneObject obj, float degrees, float seconds) => Add(new Tween { kind = Tween.Kind.Rotate, target = obj, toF = degrees }, seconds);

    /// <summary>Fades the colour of the object's first sprite, image or text to <paramref name="to"/> (the timing still runs when it has none).</summary>
    public Tween Color(SceneObject obj, Rgba to, float seconds) => Add(new Tween { kind = Tween.Kind.Color, target = obj, component = ColorSource(obj), toC = to }, seconds);

    /// <summary>Fades the colour of a sprite renderer.</summary>
    public Tween Color(SpriteRenderer renderer, Rgba to, float seconds) => ColorOf(renderer, to, seconds);
    /// <summary>Fades the colour of a UI image.</summary>
    public Tween Color(UIImage image, Rgba to, float seconds) => ColorOf(image, to, seconds);
    /// <summary>Fades the colour of a UI text.</summary>
    public Tween Color(UIText text, Rgba to, float seconds) => ColorOf(text, to, seconds);

    /// <summary>Fades only the alpha of the object's first sprite, image or text.</summary>
    public Tween Alpha(SceneObject obj, float alpha, float seconds) => Add(new Tween { kind = Tween.Kind.Alpha, target = obj, component = ColorSource(obj), toF = alpha }, seconds);

    /// <summary>Moves a UI element's anchored position to <paramref name="to"/> (canvas units).</summary>
    public Tween MoveAnchored(RectTransform rect, Vector2 to, float seconds) => Add(new Tween { kind = Tween.Kind.Anchored, target = rect.Object, component = rect, toV = to }, seconds);

    /// <summary>Moves the anchored position of the object's rect transform (added when missing).</summary>
    public Tween MoveAnchored(SceneObject obj, Vector2 to, float seconds) =>
        MoveAnchored(obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>(), to, seconds);

    /// <summary>Calls <paramref name="onUpdate"/> each frame with a value going from <paramref name="from"/> to <paramref name="to"/>; with an owner it stops when the owner is destroyed.</summary>
    public Tween Value(float from, float to, float seconds, Action<float> onUpdate, SceneObject? owner = null) =>
        Add(new Tween { kind = Tween.Kind.Value, target = owner, fromF = from, toF = to, onValue = onUpdate }, seconds);

    /// <summary>Cancels every tween of this object (no completion calls).</summary>
    public void Cancel(SceneObject obj)
    {
        for (int i = 0; i < tweens.Count; i++) if (tweens[i].target == obj) tweens[i].IsDone = true;
    }

    /// <summary>Cancels every tween.</summary>
    public void CancelAll()
    {
        for (int i = 0; i < tweens.Count; i++) tweens[i].IsDone = true;
    }

    /// <summary>True while a tween of this object runs or waits on its delay.</summary>
    public bool IsTweening(SceneObject obj)
    {
        for (int i = 0; i < tweens.Count; i++) if (tweens[i].target == obj && !tweens[i].IsDone) return true;
        return false;
    }

    Tween ColorOf(Component c, Rgba to, float seconds) => Add(new Tween { kind = Tween.Kind.Color, target = c.Object, component = c, toC = to }, seconds);

    static Component? ColorSource(SceneObject obj) =>
        (Component?)obj.GetComponent<SpriteRenderer>() ?? (Component?)obj.GetComponent<UIImage>() ?? obj.GetComponent<UIText>();

    Tween Add(Tween t, float seconds)
    {
        t.duration = MathF.Max(0f, seconds);
        tweens.Add(t);
        return t;
    }

    partial void UpdateCore(float dt, float unscaledDt)
    {
        // Tweens added by a callback during this pass start next frame.
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.IsDone) continue;
            if (t.TargetGone) { t.IsDone = true; continue; }
            try { Advance(t, t.realtime ? unscaledDt : dt); }
            catch (Exception e) { t.IsDone = true; host.ReportException(e, t.component); }
        }
        tweens.RemoveAll(static t => t.IsDone);
    }

    void Advance(Tween t, float step)
    {
        if (t.delay > 0f)
        {
            if (step < t.delay) { t.delay -= step; return; }
            step -= t.delay;
            t.delay = 0f;
        }
        if (!t.started) t.Begin();
        t.elapsed += step;
        if (t.duration <= 0f) { Finish(t); return; }
        while (t.elapsed >= t.duration)
        {
            t.played++;
            if (t.loops > 0 && t.played >= t.loops) { Finish(t); return; }
            t.elapsed -= t.duration;
            if (t.loopType == LoopType.PingPong) t.forward = !t.forward;
        }
        float p = t.elapsed / t.duration;
        t.Apply(Easing.Evaluate(t.ease, t.forward ? p : 1f - p));
    }

    void Finish(Tween t)
    {
        t.Apply(t.forward ? 1f : 0f);
        t.IsDone = true;
        t.onComplete?.Invoke();
    }
}

using System.Numerics;

namespace Dunkforge.Engine;

public sealed partial class TweenManager
{
    readonly List<TweenState> tweens = new();
    readonly Stack<TweenState> pool = new();

    /// <summary>Tweens running or waiting on their delay.</summary>
    public int Count => tweens.Count;

    /// <summary>Moves the object's world position to <paramref name="to"/>.</summary>
    public Tween Move(SceneObject obj, Vector2 to, float seconds)
    {
        var s = New(TweenState.Kind.Move, obj, null, seconds);
        s.toV = to;
        return new Tween(s);
    }

    /// <summary>Moves the object's position relative to its parent to <paramref name="to"/>.</summary>
    public Tween MoveLocal(SceneObject obj, Vector2 to, float seconds)
    {
        var s = New(TweenState.Kind.MoveLocal, obj, null, seconds);
        s.toV = to;
        return new Tween(s);
    }

    /// <summary>Scales the object (its local scale) to <paramref name="to"/>.</summary>
    public Tween Scale(SceneObject obj, Vector2 to, float seconds)
    {
        var s = New(TweenState.Kind.Scale, obj, null, seconds);
        s.toV = to;
        return new Tween(s);
    }

    /// <summary>Scales the object uniformly to <paramref name="to"/>.</summary>
    public Tween Scale(SceneObject obj, float to, float seconds) => Scale(obj, new Vector2(to, to), seconds);

    /// <summary>Turns the object (its local rotation) to <paramref name="degrees"/>, counter-clockwise, the way the numbers go (no wrapping).</summary>
    public Tween Rotate(SceneObject obj, float degrees, float seconds)
    {
        var s = New(TweenState.Kind.Rotate, obj, null, seconds);
        s.toF = degrees;
        return new Tween(s);
    }

    /// <summary>Fades the colour of the object's first sprite, image or text to <paramref name="to"/> (the timing still runs when it has none).</summary>
    public Tween Color(SceneObject obj, Rgba to, float seconds)
    {
        var s = New(TweenState.Kind.Color, obj, ColorSource(obj), seconds);
        s.toC = to;
        return new Tween(s);
    }

    /// <summary>Fades the colour of a sprite renderer.</summary>
    public Tween Color(SpriteRenderer renderer, Rgba to, float seconds) => ColorOf(renderer, to, seconds);
    /// <summary>Fades the colour of a UI image.</summary>
    public Tween Color(UIImage image, Rgba to, float seconds) => ColorOf(image, to, seconds);
    /// <summary>Fades the colour of a UI text.</summary>
    public Tween Color(UIText text, Rgba to, float seconds) => ColorOf(text, to, seconds);

    /// <summary>Fades only the alpha of the object's first sprite, image or text.</summary>
    public Tween Alpha(SceneObject obj, float alpha, float seconds)
    {
        var s = New(TweenState.Kind.Alpha, obj, ColorSource(obj), seconds);
        s.toF = alpha;
        return new Tween(s);
    }

    /// <summary>Moves a UI element's anchored position to <paramref name="to"/> (canvas units).</summary>
    public Tween MoveAnchored(RectTransform rect, Vector2 to, float seconds)
    {
        var s = New(TweenState.Kind.Anchored, rect.Object, rect, seconds);
        s.toV = to;
        return new Tween(s);
    }

    /// <summary>Moves the anchored position of the object's rect transform (added when missing).</summary>
    public Tween MoveAnchored(SceneObject obj, Vector2 to, float seconds) =>
        MoveAnchored(obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>(), to, seconds);

    /// <summary>Calls <paramref name="onUpdate"/> each frame with a value going from <paramref name="from"/> to <paramref name="to"/>; with an owner it stops when the owner is destroyed.</summary>
    public Tween Value(float from, float to, float seconds, Action<float> onUpdate, SceneObject? owner = null)
    {
        var s = New(TweenState.Kind.Value, owner, null, seconds);
        s.fromF = from;
        s.toF = to;
        s.onValue = onUpdate;
        return new Tween(s);
    }

    /// <summary>Cancels every tween of this object (no completion calls).</summary>
    public void Cancel(SceneObject obj)
    {
        for (int i = 0; i < tweens.Count; i++) if (tweens[i].target == obj) tweens[i].done = true;
    }

    /// <summary>Cancels every tween.</summary>
    public void CancelAll()
    {
        for (int i = 0; i < tweens.Count; i++) tweens[i].done = true;
    }

    /// <summary>True while a tween of this object runs or waits on its delay.</summary>
    public bool IsTweening(SceneObject obj)
    {
        for (int i = 0; i < tweens.Count; i++) if (tweens[i].target == obj && !tweens[i].done) return true;
        return false;
    }

    Tween ColorOf(Component c, Rgba to, float seconds)
    {
        var s = New(TweenState.Kind.Color, c.Object, c, seconds);
        s.toC = to;
        return new Tween(s);
    }

    static Component? ColorSource(SceneObject obj) =>
        (Component?)obj.GetComponent<SpriteRenderer>() ?? (Component?)obj.GetComponent<UIImage>() ?? obj.GetComponent<UIText>();

    /// <summary>A clean record from the pool, already in the running list.</summary>
    TweenState New(TweenState.Kind kind, SceneObject? target, Component? component, float seconds)
    {
        var t = pool.Count > 0 ? pool.Pop() : new TweenState();
        t.kind = kind;
        t.target = target;
        t.component = component;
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
            if (t.done) continue;
            if (t.TargetGone) { t.done = true; continue; }
            try { Advance(t, t.realtime ? unscaledDt : dt); }
            catch (Exception e) { t.done = true; host.ReportException(e, t.component); }
        }
        // Ended tweens leave in one pass; their records go back to the pool with a new generation.
        int w = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.done) { tweens[w++] = t; continue; }
            t.generation++;
            t.Clear();
            pool.Push(t);
        }
        tweens.RemoveRange(w, tweens.Count - w);
    }

    void Advance(TweenState t, float step)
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

    void Finish(TweenState t)
    {
        t.Apply(t.forward ? 1f : 0f);
        t.done = true;
        t.onComplete?.Invoke();
    }
}

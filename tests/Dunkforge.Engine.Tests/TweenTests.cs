/*
 * Checks the easing curves on their own, then the tweens that a GameHost advances on each tick.
 * The curve tests call Easing.Evaluate directly and compare it with known numbers. The tween tests
 * start a tween, step the host with Run in frames of 0.1 seconds and look at the object in
 * between, so ten frames make one second. Nothing waits for real time to pass, which makes each
 * position predictable from the number of frames.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

public class TweenTests
{
    static GameHost NewHost() => new(new GameHostOptions { RecordEvents = false });
    /// <summary>
    /// Even tweens set to realtime advance by this dt, not by the wall clock.
    /// </summary>
    static void Run(GameHost host, int frames, float dt = 0.1f) { for (int i = 0; i < frames; i++) host.Tick(dt); }

    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1()
    {
        foreach (Ease e in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(e, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(e, 1f), 5);
            // Outside 0 to 1 the result is compared exactly: the input is clamped, so a curve
            // cannot run on past its ends.
            Assert.Equal(0f, Easing.Evaluate(e, -0.5f));
            Assert.Equal(1f, Easing.Evaluate(e, 1.5f));
            // Continuous at the ends: just inside them the value is close.
            Assert.InRange(Easing.Evaluate(e, 1e-6f), -0.01f, 0.01f);
            // The bound is loose enough for curves that are very steep at an end: OutCirc at
            // 0.000001 is already about 0.0014.
            Assert.InRange(Easing.Evaluate(e, 1f - 1e-6f), 0.99f, 1.01f);
        }
    }

    /// <summary>
    /// The rows check one another. Each Out value at 0.5 is 1 minus its In value, as with 0.9375
    /// and 0.0625, and each InOut value at 0.25 is half of In at 0.5, as with InBounce: 0.234375 /
    /// 2 = 0.1171875. Back and Elastic leave the range 0 to 1 on purpose.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Known_mid_values(Ease ease, float t, float expected)
    {
        // Four decimals, because several expected values are themselves rounded to five.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void In_out_curves_are_symmetric()
    {
        // The second half must be the first turned about the middle point: InOutQuad gives 0.02 at
        // 0.1 and 0.98 at 0.9. InOutQuart and InOutCirc have no row among the mid values, so this
        // is their main check between the ends.
        foreach (var e in new[] { Ease.InOutQuad, Ease.InOutCubic, Ease.InOutQuart, Ease.InOutQuint, Ease.InOutSine, Ease.InOutExpo, Ease.InOutCirc, Ease.InOutBack, Ease.InOutElastic, Ease.InOutBounce })
            foreach (var t in new[] { 0.1f, 0.3f, 0.45f })
                Assert.Equal(1f - Easing.Evaluate(e, 1f - t), Easing.Evaluate(e, t), 4);
    }

    [Fact]
    public void Move_reaches_its_target_with_delay_and_completes_once()
    {
        var host = NewHost();
        var o = host.CreateObject("O");
        int completed = 0;
        // The delay comes on top of the duration, so the move takes 0.5 + 1 seconds, or 15 frames.
        host.Tweens.Move(o, new Vector2(10, 0), 1f).SetDelay(0.5f).OnComplete(() => completed++);
        Run(host, 5); // 0.5 s: still waiting
        Assert.Equal(0f, o.Transform.Position.X, 4);
        Run(host, 5); // half way
        Assert.Equal(5f, o.Transform.Position.X, 3);
        Run(host, 5);
        // Compared without tolerance: the last frame must land on the target itself, not on a sum
        // of small steps.
        Assert.Equal(new Vector2(10, 0), o.Transform.Position);
        // Ten idle frames give a finished tween the chance to complete again or linger in the
        // list; it may do neither.
        Run(host, 10);
        Assert.Equal(1, completed);
        Assert.Equal(0, host.Tweens.Count);
    }

    [Fact]
    public void Ping_pong_goes_back_and_restart_jumps_back()
    {
        var host = NewHost();
        var a = host.CreateObject("A");
        var b = host.CreateObject("B");
        // A loop is one play in one direction, so three plays go out, back and out, ending at 1.
        // An even number would end at the start.
        var pp = host.Tweens.MoveLocal(a, new Vector2(1, 0), 1f).SetLoops(3, LoopType.PingPong);
        var rs = host.Tweens.MoveLocal(b, new Vector2(1, 0), 1f).SetLoops(2, LoopType.Restart);
        Run(host, 15); // 1.5 s: second play half way
        Assert.Equal(0.5f, a.Transform.LocalPosition.X, 3); // coming back
        Assert.Equal(0.5f, b.Transform.LocalPosition.X, 3); // going out again
        // At 1.5 seconds both loop types stand at 0.5, so only this later step tells them apart.
        Run(host, 4);  // 1.9 s
        Assert.Equal(0.1f, a.Transform.LocalPosition.X, 3);
        Assert.Equal(0.9f, b.Transform.LocalPosition.X, 3);
        Run(host, 2);  // 2.1 s: restart has finished at its end value; ping-pong on its third play
        Assert.True(rs.IsDone);
        Assert.Equal(1f, b.Transform.LocalPosition.X);
        Assert.Equal(0.1f, a.Transform.LocalPosition.X, 3);
        Run(host, 10); // the third (forward) play ends at the far end
        Assert.True(pp.IsDone);
        Assert.Equal(1f, a.Transform.LocalPosition.X);
    }

    [Fact]
    public void An_endless_loop_never_completes_and_stops_when_cancelled()
    {
        var host = NewHost();
        var o = host.CreateObject("O");
        bool completed = false;
        // A loop count of -1 means no end. The 100 frames below are 10 seconds, or about 20 plays,
        // without completing.
        var t = host.Tweens.Rotate(o, 90f, 0.5f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutSine).OnComplete(() => completed = true);
        Run(host, 100);
        Assert.False(t.IsDone);
        Assert.True(host.Tweens.IsTweening(o));
        // Cancelling must freeze the rotation where it is, with no jump to the start or the end
        // and no completion call.
        float at = o.Transform.LocalRotation;
        t.Cancel();
        Run(host, 3);
        Assert.Equal(at, o.Transform.LocalRotation);
        Assert.False(completed);
        Assert.False(host.Tweens.IsTweening(o));
    }

    [Fact]
    public void A_realtime_tween_runs_at_game_speed_zero_and_a_game_tween_waits()
    {
        var host = NewHost();
        var real = host.CreateObject("Real");
        var game = host.CreateObject("Game");
        // Speed 0 stops game time, while the host still ticks and real time goes on.
        host.Time.Speed = 0f;
        host.Tweens.Scale(real, 2f, 1f).SetRealtime();
        host.Tweens.Scale(game, 2f, 1f);
        Run(host, 5);
        Assert.Equal(1.5f, real.Transform.LocalScale.X, 3);
        Assert.Equal(1f, game.Transform.LocalScale.X);
        host.Time.Speed = 1f;
        // The game tween has lost nothing by waiting: its first half second starts to count here,
        // which takes it from 1 to 1.5.
        Run(host, 5);
        Assert.Equal(2f, real.Transform.LocalScale.X);
        Assert.Equal(1.5f, game.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Cancelling_an_objects_tweens_and_destroying_it_stop_them_quietly()
    {
        var host = NewHost();
        var o = host.CreateObject("O");
        var other = host.CreateObject("Other");
        int completions = 0;
        host.Tweens.Move(o, new Vector2(5, 5), 1f).OnComplete(() => completions++);
        host.Tweens.Scale(o, 3f, 1f).OnComplete(() => completions++);
        var keeps = host.Tweens.Move(other, new Vector2(1, 0), 1f).OnComplete(() => completions++);
        Run(host, 2);
        // Takes away both of this object's tweens, whatever they animate, and leaves the other
        // object's alone; the single completion counted below is that one's.
        host.Tweens.Cancel(o);
        var pos = o.Transform.Position;
        Run(host, 20);
        Assert.Equal(pos, o.Transform.Position);
        Assert.True(keeps.IsDone);
        Assert.Equal(1, completions);

        var doomed = host.CreateObject("Doomed");
        var t = host.Tweens.Move(doomed, new Vector2(9, 9), 1f).OnComplete(() => completions++);
        // A value tween animates no object by itself. Passing doomed as its owner is what makes it
        // stop when that object is destroyed.
        host.Tweens.Value(0, 1, 1f, _ => { }, doomed).OnComplete(() => completions++);
        Run(host, 2);
        host.Destroy(doomed);
        Run(host, 20);
        // IsDone turns true for a tween whose object was destroyed, although its completion call
        // never came, so it does not prove that the target was reached.
        Assert.True(t.IsDone);
        Assert.Equal(1, completions);
        Assert.Equal(0, host.Tweens.Count);
    }

    [Fact]
    public void Colour_value_and_anchored_tweens()
    {
        var host = NewHost();
        var sprite = host.CreateObject("Sprite");
        var sr = sprite.AddComponent<SpriteRenderer>();
        var label = host.CreateObject("Label");
        var text = label.AddComponent<UIText>();
        var panel = host.CreateObject("Panel");
        var rect = panel.AddComponent<RectTransform>();
        var values = new List<float>();
        // Starts from the sprite's white, so halfway to (1, 0, 0, 0) the red stays at 1 and the
        // rest are at 0.5.
        host.Tweens.Color(sprite, new Rgba(1, 0, 0, 0), 1f);
        host.Tweens.Alpha(label, 0f, 1f);
        host.Tweens.MoveAnchored(rect, new Vector2(100, -50), 1f).SetEase(Ease.OutQuad);
        host.Tweens.Value(10f, 20f, 0.5f, values.Add);
        Run(host, 5);
        Assert.Equal(new Rgba(1, 0.5f, 0.5f, 0.5f), sr.Color);
        Assert.Equal(0.5f, text.Color.A, 4);
        Assert.Equal(1f, text.Color.R);
        // OutQuad is at 0.75 halfway through, hence 75 of 100 and not 50.
        Assert.Equal(75f, rect.AnchoredPosition.X, 3);
        // Five frames give five calls in steps of 2. The start value 10 is never reported, since
        // the first call comes after the first step, and the end value 20 is.
        Assert.Equal(new[] { 12f, 14f, 16f, 18f, 20f }, values.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void A_tween_started_from_a_completion_call_begins_next_frame()
    {
        var host = NewHost();
        var o = host.CreateObject("O");
        // The second tween is created while the host is still working through the first, so the
        // list of tweens must allow additions during an update.
        host.Tweens.MoveLocal(o, new Vector2(1, 0), 0.1f)
            .OnComplete(() => host.Tweens.MoveLocal(o, new Vector2(1, 1), 0.2f));
        Run(host, 1);
        // Had the new tween already moved in this frame, Y would be 0.5 here; it reaches that one
        // frame later.
        Assert.Equal(new Vector2(1, 0), o.Transform.LocalPosition);
        Run(host, 1);
        Assert.Equal(0.5f, o.Transform.LocalPosition.Y, 3);
        Run(host, 1);
        Assert.Equal(new Vector2(1, 1), o.Transform.LocalPosition);
    }
}

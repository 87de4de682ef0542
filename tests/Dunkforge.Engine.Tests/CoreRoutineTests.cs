using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

/// <summary>Starts a routine from a chosen hook and records the frames at which it steps.</summary>
sealed class RoutineProbe : Component
{
    public readonly List<long> Steps = new();
    public Func<RoutineProbe, IEnumerator<Wait>>? Body;
    /// <summary>0: start in the started hook; otherwise in the frame hook of this frame.</summary>
    public long StartFrame;
    bool started;

    protected internal override void Started() { if (StartFrame == 0) Begin(); }
    protected internal override void Frame(float dt) { if (!started && Time.FrameCount == StartFrame) Begin(); }
    void Begin() { started = true; StartRoutine(Body!(this)); }
    public void Mark() => Steps.Add(Time.FrameCount);
}

public class CoreRoutineTests
{
    static GameHost NewHost() => new(new GameHostOptions { RecordEvents = false });

    static IEnumerator<Wait> Repeat(RoutineProbe p, Func<Wait> wait)
    {
        for (int i = 0; i < 3; i++) { p.Mark(); yield return wait(); }
        p.Mark();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void NextFrame_resumes_on_the_next_frame_not_the_same_one(long startFrame)
    {
        var host = NewHost();
        var probe = host.CreateObject("P").AddComponent<RoutineProbe>(p => { p.StartFrame = startFrame; p.Body = x => Repeat(x, () => Wait.NextFrame); });
        for (int i = 0; i < 6; i++) host.Tick(1f / 60f);
        Assert.Equal(new long[] { 1, 2, 3, 4 }, probe.Steps);
    }

    [Fact]
    public void FixedStep_waits_for_a_fixed_step_after_the_wait_began()
    {
        var host = NewHost();
        // Frames of 0.01 s: a fixed step (0.02 s) runs every second frame, on frames 2, 4, 6 …
        var probe = host.CreateObject("P").AddComponent<RoutineProbe>(p => { p.StartFrame = 2; p.Body = x => Repeat(x, () => Wait.FixedStep); });
        host.Tick(0.01f); // frame 1: no step
        host.Tick(0.01f); // frame 2: a step runs before the routine starts in the frame hook
        for (int i = 0; i < 8; i++) host.Tick(0.01f);
        Assert.Equal(new long[] { 2, 4, 6, 8 }, probe.Steps);
    }

    [Fact]
    public void Until_is_first_checked_on_the_next_frame()
    {
        var host = NewHost();
        var probe = host.CreateObject("P").AddComponent<RoutineProbe>(p => { p.StartFrame = 1; p.Body = x => Repeat(x, () => Wait.Until(() => true)); });
        for (int i = 0; i < 6; i++) host.Tick(1f / 60f);
        Assert.Equal(new long[] { 1, 2, 3, 4 }, probe.Steps);
    }

    [Fact]
    public void Seconds_waits_game_time_and_realtime_runs_at_speed_zero()
    {
        var host = NewHost();
        var game = host.CreateObject("G").AddComponent<RoutineProbe>(p => p.Body = x => Repeat(x, () => Wait.Seconds(0.1f)));
        var real = host.CreateObject("R").AddComponent<RoutineProbe>(p => p.Body = x => Repeat(x, () => Wait.Realtime(0.1f)));
        host.Time.Speed = 0f;
        for (int i = 0; i < 30; i++) host.Tick(0.05f);
        Assert.Single(game.Steps);
        Assert.Equal(4, real.Steps.Count);
        host.Time.Speed = 1f;
        for (int i = 0; i < 30; i++) host.Tick(0.05f);
        Assert.Equal(4, game.Steps.Count);
    }

    [Fact]
    public void A_hidden_owner_stops_its_routines_and_invocations_wait_while_hidden()
    {
        var host = NewHost();
        var o = host.CreateObject("P");
        var probe = o.AddComponent<RoutineProbe>(p => p.Body = x => Repeat(x, () => Wait.NextFrame));
        int calls = 0;
        probe.InvokeRepeating(() => calls++, 0.1f, 0.1f);
        host.Tick(1f / 60f);
        o.SetActive(false);
        for (int i = 0; i < 30; i++) host.Tick(1f / 60f);
        Assert.Single(probe.Steps);
        Assert.Equal(0, calls);
        o.SetActive(true);
        for (int i = 0; i < 30; i++) host.Tick(1f / 60f);
        Assert.Single(probe.Steps); // the routine was stopped, not paused
        Assert.InRange(calls, 4, 6); // a repeat after a pause runs once, then keeps its interval
    }
}

using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

public class ReusableRoutineTests
{
    /// <summary>Waits <see cref="Seconds"/> game-seconds, then counts one run on its owner.</summary>
    sealed class CountAfter : ReusableRoutine
    {
        public RoutineHolder Owner = null!;
        public float Seconds;
        protected override bool Next()
        {
            if (Step == 0) return Yield(Wait.Seconds(Seconds), 1);
            Owner.Runs++;
            return false;
        }
    }

    sealed class RoutineHolder : Component
    {
        public readonly RoutinePool<CountAfter> Pool = new();
        public int Runs;
        public Routine Handle;
        public CountAfter Start(float seconds)
        {
            var r = Pool.Take();
            r.Owner = this;
            r.Seconds = seconds;
            Handle = StartRoutine(r);
            return r;
        }
    }

    [Fact]
    public void A_running_routine_is_never_handed_out_again_and_an_ended_one_is()
    {
        var host = new GameHost(new GameHostOptions { RecordEvents = false });
        var holder = host.CreateObject("H").AddComponent<RoutineHolder>();
        host.Tick(1f / 60f);
        var first = holder.Start(0.5f);
        var second = holder.Start(0.5f);
        Assert.NotSame(first, second);
        for (int i = 0; i < 40; i++) host.Tick(1f / 60f);
        Assert.Equal(2, holder.Runs);
        // Both ended: the pool hands the first one back, at its start, and it runs the whole way again.
        var again = holder.Start(0.2f);
        Assert.Same(first, again);
        for (int i = 0; i < 6; i++) host.Tick(1f / 60f);
        Assert.Equal(2, holder.Runs);
        for (int i = 0; i < 12; i++) host.Tick(1f / 60f);
        Assert.Equal(3, holder.Runs);
        Assert.False(again.MoveNext());
    }

    [Fact]
    public void A_cancelled_or_refused_routine_goes_back_to_its_pool_and_a_later_run_is_not_cut_short()
    {
        var host = new GameHost(new GameHostOptions { RecordEvents = false });
        var holder = host.CreateObject("H").AddComponent<RoutineHolder>();
        host.Tick(1f / 60f);
        var first = holder.Start(0.5f);
        holder.Handle.Cancel();
        host.Tick(1f / 60f);
        // The runner let go of the cancelled run: the same routine starts again and runs its whole wait.
        var again = holder.Start(0.1f);
        Assert.Same(first, again);
        for (int i = 0; i < 12; i++) host.Tick(1f / 60f);
        Assert.Equal(1, holder.Runs);
        // A routine handed to an inactive component never runs and is free again at once.
        holder.Object.SetActive(false);
        var refused = holder.Start(0.1f);
        Assert.True(holder.Handle.IsDone);
        Assert.Same(refused, holder.Pool.Take());
    }
}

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
        public CountAfter Start(float seconds)
        {
            var r = Pool.Take();
            r.Owner = this;
            r.Seconds = seconds;
            StartRoutine(r);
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
}

/*
 * Drives a game host by hand, one tick at a time, to pin down when routines resume, when delayed
 * calls run and which numbers the random sources return. Make builds a fresh host with one Owner
 * component, and Frames advances it by a number of equal ticks. Expected counts follow from the
 * number of ticks, the game speed and the step each body takes at its start. The random tests
 * mostly use GameRandom directly, and the last two go through a host to check how its sources are
 * wired.
 */
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

public class CoreTimeTests
{
    /// <summary>
    /// Sixty of these make about one second. The float steps don't add up exactly, so timing tests
    /// check a little before and a little after a due time, not on it.
    /// </summary>
    const float Frame = 1f / 60f;

    sealed class Owner : Component
    {
        public Func<IEnumerator<Wait>>? StartInFrame;
        public Routine? Running;
        protected internal override void Frame(float dt)
        {
            // Clearing the field below makes each assignment start one routine. Without that,
            // every later frame would call the factory again and replace Running.
            if (StartInFrame == null) return;
            Running = StartRoutine(StartInFrame());
            StartInFrame = null;
        }
    }

    static (GameHost host, Owner owner) Make()
    {
        var host = new GameHost(new GameHostOptions());
        var owner = host.CreateObject("owner").AddComponent<Owner>();
        return (host, owner);
    }

    static void Frames(GameHost host, int n) { for (int i = 0; i < n; i++) host.Tick(Frame); }

    /// <summary>
    /// The body runs inside StartRoutine up to its first yield, so "a" and "b" are recorded before
    /// any tick. The one tick then runs it past its last statement, which is what marks it done.
    /// </summary>
    [Fact]
    public void RoutineRunsSynchronouslyToItsFirstWait()
    {
        var (host, owner) = Make();
        var steps = new List<string>();
        IEnumerator<Wait> Body() { steps.Add("a"); steps.Add("b"); yield return Wait.NextFrame; steps.Add("c"); }
        var r = owner.StartRoutine(Body());
        Assert.Equal(new[] { "a", "b" }, steps);
        Assert.False(r.IsDone);
        host.Tick(Frame);
        Assert.Equal(new[] { "a", "b", "c" }, steps);
        Assert.True(r.IsDone);
    }

    /// <summary>
    /// The routine starts from inside the second tick's frame hook, the case where a wait could
    /// wrongly end within the same frame. resumedAt must still be null after that tick and hold
    /// startFrame + 1 after the next.
    /// </summary>
    [Fact]
    public void NextFrameWaitStartedInAFrameHookResumesOnTheNextFrame()
    {
        var (host, owner) = Make();
        host.Tick(Frame);
        long? resumedAt = null;
        IEnumerator<Wait> Body() { yield return Wait.NextFrame; resumedAt = host.Time.FrameCount; }
        owner.StartInFrame = Body;
        host.Tick(Frame);
        long startFrame = host.Time.FrameCount;
        Assert.Null(resumedAt);
        host.Tick(Frame);
        Assert.Equal(startFrame + 1, resumedAt);
    }

    [Fact]
    public void GameSecondsFreezeAtSpeedZeroAndRealtimeKeepsGoing()
    {
        var (host, owner) = Make();
        bool game = false, real = false;
        IEnumerator<Wait> G() { yield return Wait.Seconds(0.5f); game = true; }
        IEnumerator<Wait> R() { yield return Wait.Realtime(0.5f); real = true; }
        host.Time.Speed = 0f;
        owner.StartRoutine(G());
        owner.StartRoutine(R());
        // 40 frames are about 0.67 s of real time, enough for the 0.5 s realtime wait, while game
        // time stands still at speed zero.
        Frames(host, 40);
        Assert.True(real);
        Assert.False(game);
        host.Time.Speed = 1f;
        // 29 frames give about 0.48 s of game time, just short of 0.5, and two more give about
        // 0.52. The frozen 40 frames must not count towards the wait.
        Frames(host, 29);
        Assert.False(game);
        Frames(host, 2);
        Assert.True(game);
    }

    /// <summary>
    /// Each loop steps once when started and once per frame. So a reaches 1 + 2 = 3 before its
    /// cancel, and b goes on to 1 + 2 + 3 = 6 before StopAllRoutines.
    /// </summary>
    [Fact]
    public void CancelledRoutineNeverResumesAndStopAllStopsTheRest()
    {
        var (host, owner) = Make();
        int a = 0, b = 0;
        IEnumerator<Wait> Loop(Action step) { while (true) { step(); yield return Wait.NextFrame; } }
        var ra = owner.StartRoutine(Loop(() => a++));
        owner.StartRoutine(Loop(() => b++));
        Frames(host, 2);
        ra.Cancel();
        Frames(host, 3);
        Assert.Equal(3, a);
        Assert.Equal(6, b);
        owner.StopAllRoutines();
        Frames(host, 3);
        Assert.Equal(6, b);
    }

    [Fact]
    public void WaitUntilAndWaitForAnotherRoutine()
    {
        var (host, owner) = Make();
        bool gate = false, after = false;
        IEnumerator<Wait> Inner() { yield return Wait.Until(() => gate); }
        var inner = owner.StartRoutine(Inner());
        IEnumerator<Wait> Outer() { yield return Wait.For(inner); after = true; }
        owner.StartRoutine(Outer());
        Frames(host, 5);
        Assert.False(after);
        gate = true;
        // Two frames leave room for the inner routine to finish in one and the outer to notice in
        // the next, so the test doesn't depend on which of them is checked first.
        Frames(host, 2);
        Assert.True(after);
    }

    /// <summary>
    /// The count of 1 comes from the synchronous run inside StartRoutine. The owner is destroyed
    /// before the first tick, so the loop never resumes, and the handle must still report done.
    /// </summary>
    [Fact]
    public void RoutineStopsWhenItsOwnerIsDestroyed()
    {
        var (host, owner) = Make();
        int n = 0;
        IEnumerator<Wait> Loop() { while (true) { n++; yield return Wait.NextFrame; } }
        var r = owner.StartRoutine(Loop());
        host.Destroy(owner.Object);
        Frames(host, 3);
        Assert.Equal(1, n);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void InvokeRepeatingRunsEverySecondAndDoesNotCatchUpAfterAStall()
    {
        var (host, owner) = Make();
        var at = new List<double>();
        owner.InvokeRepeating(() => at.Add(host.Time.GameSeconds), 1f, 1f);
        // 181 frames, one more than three seconds, so that rounding in the summed steps can't
        // leave the third call just out of reach.
        Frames(host, 60 * 3 + 1);
        Assert.Equal(3, at.Count);
        Assert.Equal(1.0, at[0], 1);
        Assert.Equal(3.0, at[2], 1);
        host.Tick(5.5f); // a stall of five and a half seconds
        Assert.Equal(4, at.Count);
        // These 30 frames add 0.5 s after the stall's call and the next 40 bring it to about 1.17
        // s, so the fifth call must fall between the two checks.
        Frames(host, 30);
        Assert.Equal(4, at.Count);
        Frames(host, 40);
        Assert.Equal(5, at.Count); // a second after the stall's call, not a burst of the missed ones
    }

    /// <summary>
    /// The first tick makes the first call, and the stall makes one more however many intervals it
    /// spans. The 50 frames after it last about 0.83 s, under one interval, so a third call would
    /// mean the schedule had kept a missed due time.
    /// </summary>
    [Theory]
    [InlineData(2f)]    // a stall of exactly two intervals
    [InlineData(3.25f)]
    public void AStallOfWholeIntervalsDoesNotCatchUpEither(float stall)
    {
        var (host, owner) = Make();
        int calls = 0;
        owner.InvokeRepeating(() => calls++, 1f, 1f);
        host.Tick(1f);
        Assert.Equal(1, calls);
        host.Tick(stall);
        Assert.Equal(2, calls);
        Frames(host, 50);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void InvokeAtGameSpeedZeroWaitsButRealtimeInvokeRuns()
    {
        var (host, owner) = Make();
        int game = 0, real = 0;
        owner.Invoke(() => game++, 0.2f);
        owner.Invoke(() => real++, 0.2f, realtime: true);
        host.Time.Speed = 0;
        Frames(host, 30);
        Assert.Equal(0, game);
        Assert.Equal(1, real);
        // The game-time call is still pending here. The 0.5 s that follows at normal speed would
        // run it, so a count of zero shows that it was cancelled.
        owner.CancelInvokes();
        host.Time.Speed = 1;
        Frames(host, 30);
        Assert.Equal(0, game);
    }

    [Fact]
    public void SeededRandomRepeatsForTheSameSeedAndDiffersForAnother()
    {
        var a = new GameRandom(42); var b = new GameRandom(42); var c = new GameRandom(43);
        var sa = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        var sb = Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToArray();
        var sc = Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)).ToArray();
        Assert.Equal(sa, sb);
        Assert.NotEqual(sa, sc);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void IntDrawsStayInHalfOpenRange(int a, int b)
    {
        var r = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int v = r.Range(a, b);
            Assert.InRange(v, a, b - 1);
            seen.Add(v);
        }
        // The casts to long matter for the widest case: in int, int.MaxValue - int.MinValue wraps
        // to -1, which would pass the <= 6 test and compare the count with -1. Only the narrow
        // ranges are checked for full coverage.
        if ((long)b - a <= 6) Assert.Equal((int)((long)b - a), seen.Count); // every value comes up
    }

    /// <summary>
    /// A float range may return both of its ends, unlike the int range, whose end is excluded. An
    /// int range with no values, such as (4, 4) or the reversed (4, 2), gives its first argument
    /// instead of throwing.
    /// </summary>
    [Fact]
    public void FloatDrawsStayInClosedRangeAndEmptyIntRangeReturnsItsStart()
    {
        var r = new GameRandom(9);
        for (int i = 0; i < 5000; i++) Assert.InRange(r.Range(0.1f, 0.3f), 0.1f, 0.3f);
        Assert.Equal(4, r.Range(4, 4));
        Assert.Equal(4, r.Range(4, 2));
    }

    /// <summary>
    /// Queued numbers are results, not fractions to be scaled: 3 comes back as 3 from 0 to 10. They
    /// take nothing from the seeded stream, so the third draw here equals the first draw of an
    /// untouched generator with the same seed.
    /// </summary>
    [Fact]
    public void QueuedDrawsComeFirstThenTheSeededStreamContinues()
    {
        var plain = new GameRandom(5);
        var expected = plain.Range(0, 100);
        var r = new GameRandom(5);
        r.Queue(3, 0.25);
        Assert.Equal(3, r.Range(0, 10));
        Assert.Equal(0.25f, r.Range(0f, 1f));
        Assert.Equal(0, r.QueuedCount);
        Assert.Equal(expected, r.Range(0, 100));
    }

    /// <summary>
    /// Out-of-range queued values are clamped to the nearest value allowed: 10 becomes 9 because
    /// the end is excluded, and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10, 9)]   // a queued value at the top of [a, b) would break callers that index with it
    [InlineData(-1, 0, 10, 0)]
    [InlineData(7, 0, 10, 7)]
    public void QueuedIntDrawsStayInTheRange(double queued, int a, int b, int expected)
    {
        var r = new GameRandom(1);
        r.Queue(queued);
        Assert.Equal(expected, r.Range(a, b));
    }

    [Fact]
    public void HostRandomTakesQueuedDraws()
    {
        var host = new GameHost(new GameHostOptions { Seed = 3 });
        host.RandomSource.Queue(2);
        Assert.Equal(2, host.Random.Range(0, 5));
    }

    [Fact]
    public void CosmeticDrawsLeaveTheRulesStreamAndItsQueueAlone()
    {
        var plain = new GameHost(new GameHostOptions { Seed = 8 });
        var rules = Enumerable.Range(0, 20).Select(_ => plain.Random.Range(0, 1000)).ToArray();

        var host = new GameHost(new GameHostOptions { Seed = 8 });
        host.RandomSource.Queue(7);
        var shake = host.CosmeticRandom.Range(0f, 1f);      // a shake between the queue and the rule's draw
        Assert.Equal(7, host.Random.Range(0, 10));           // the queued value still goes to the rule
        var mixed = new List<int>();
        for (int i = 0; i < 20; i++) { mixed.Add(host.Random.Range(0, 1000)); host.CosmeticRandom.Range(0, 5); }
        // The rules list came from a host with no queue and no cosmetic draws. Equality shows that
        // neither the queued 7 nor the interleaved cosmetic draws moved the rules stream.
        Assert.Equal(rules, mixed);

        // Seeded: the same seed gives the same looks, and not the rules' own sequence.
        var again = new GameHost(new GameHostOptions { Seed = 8 });
        Assert.Equal(shake, again.CosmeticRandom.Range(0f, 1f));
        var looks = Enumerable.Range(0, 20).Select(_ => again.CosmeticRandom.Range(0, 1000)).ToArray();
        Assert.NotEqual(rules, looks);
    }
}

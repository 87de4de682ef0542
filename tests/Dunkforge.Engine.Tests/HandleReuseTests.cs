/*
 * Ends one routine, tween or delayed call, starts another that may take over its record, then uses
 * the first handle to see that the second is left untouched. Make builds a host and an owner
 * component, the Frames overload that takes a host moves time on, and the Frames iterator serves
 * as the routine being run. Order matters: the first run must be over before its successor starts,
 * or there is no freed record to take over.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

/// <summary>
/// Routine, tween and invocation records are reused once they end. A handle kept from before (a field holding the last
/// shot's routine) must then read done and leave the newcomer that took its record alone.
/// </summary>
public class HandleReuseTests
{
    const float Frame = 1f / 60f;

    sealed class Owner : Component { }

    static (GameHost host, Owner owner) Make()
    {
        var host = new GameHost(new GameHostOptions());
        var owner = host.CreateObject("owner").AddComponent<Owner>();
        host.Tick(Frame);
        return (host, owner);
    }

    static void Frames(GameHost host, int n) { for (int i = 0; i < n; i++) host.Tick(Frame); }

    /// <summary>
    /// Calls each after the wait and not before it, so n waits give n calls, and the routine ends
    /// on the same resume as its last call.
    /// </summary>
    static IEnumerator<Wait> Frames(int n, Action? each = null)
    {
        for (int i = 0; i < n; i++) { yield return Wait.NextFrame; each?.Invoke(); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the old one was cancelled rather than finished
    public void AStaleRoutineHandleNeitherReadsLiveNorCancelsItsSuccessor(bool cancelFirst)
    {
        var (host, owner) = Make();
        var old = owner.StartRoutine(Frames(2));
        if (cancelFirst) old.Cancel();
        Frames(host, 3);
        Assert.True(old.IsDone);

        int steps = 0;
        var next = owner.StartRoutine(Frames(5, () => steps++));
        old.Cancel();
        Assert.True(old.IsDone);
        Assert.False(next.IsDone);
        Assert.NotEqual(old, next);
        Frames(host, 6);
        Assert.Equal(5, steps);
        Assert.True(next.IsDone);
    }

    [Fact]
    public void WaitingForARoutineEndsWhenItEndsEvenIfItsRecordIsReused()
    {
        var (host, owner) = Make();
        var inner = owner.StartRoutine(Frames(1));
        bool after = false;
        IEnumerator<Wait> Outer() { yield return Wait.For(inner); after = true; }
        owner.StartRoutine(Outer());
        Frames(host, 2);
        // Runs for 50 frames so that it is still going when after is checked. A wait that looked
        // at the record and not at the run would see it busy and leave after false.
        owner.StartRoutine(Frames(50)); // may take the inner routine's record
        Frames(host, 1);
        Assert.True(after);
    }

    [Fact]
    public void RoutinesThatNeverRanOrEndedAtOnceAreDone()
    {
        var (host, owner) = Make();
        IEnumerator<Wait> Nothing() { yield break; }
        Assert.True(owner.StartRoutine(Nothing()).IsDone);
        owner.Object.SetActive(false);
        Assert.True(owner.StartRoutine(Frames(3)).IsDone);
        Assert.True(default(Routine).IsDone);
        Routine? none = null;
        Assert.True(none.IsDone); // a nullable field reads as a reference would
        none.Cancel();
        bool waited = false;
        IEnumerator<Wait> WaitForNone() { yield return Wait.For(none); waited = true; }
        owner.Object.SetActive(true);
        owner.StartRoutine(WaitForNone());
        Frames(host, 2);
        Assert.True(waited);
    }

    [Fact]
    public void AStaleTweenHandleLeavesItsSuccessorAlone()
    {
        var (host, _) = Make();
        var a = host.CreateObject("a");
        var b = host.CreateObject("b");
        var old = host.Tweens.Move(a, new Vector2(1, 0), 0.05f);
        // Five frames are about 0.083 s, past the 0.05 s the tween lasts.
        Frames(host, 5);
        Assert.True(old.IsDone);
        Assert.Null(old.Target);
        Assert.Equal(new Vector2(1, 0), a.Transform.Position);

        bool completed = false;
        var next = host.Tweens.Move(b, new Vector2(0, 2), 0.1f).OnComplete(() => completed = true);
        old.Cancel();
        // Any of these reaching the new tween would show below: a 5 s delay or endless loops would
        // keep it from completing within eight frames (0.133 s), and the callback would throw.
        old.SetDelay(5f).SetLoops(-1).OnComplete(() => throw new InvalidOperationException("stale completion"));
        Assert.Same(b, next.Target);
        Frames(host, 8);
        Assert.True(completed);
        Assert.Equal(new Vector2(0, 2), b.Transform.Position);
        Assert.Equal(0, host.ExceptionCount);
    }

    [Fact]
    public void AStaleInvocationHandleLeavesItsSuccessorAlone()
    {
        var (host, owner) = Make();
        int first = 0, second = 0;
        var old = owner.Invoke(() => first++, 0.01f);
        Frames(host, 2);
        Assert.True(old.IsDone);
        var next = owner.InvokeRepeating(() => second++, 0.01f, 1f / 60f);
        old.Cancel();
        Frames(host, 4);
        Assert.Equal(1, first);
        // Rounding decides whether a call due after 1/60 s falls in a given tick of that length,
        // so four frames may give three or four calls.
        Assert.InRange(second, 3, 4);
        Assert.False(next.IsDone);
        next.Cancel();
        Frames(host, 3);
        Assert.True(next.IsDone);
        // Three more frames without the cancel would have taken the count past four.
        Assert.InRange(second, 3, 4);
    }
}

/*
 * Checks the order and timing of component hooks, routines, scene loads and messages in GameHost.
 * Each test builds its own host, adds small components that record what happens to them, and
 * advances time by calling Tick with a sixtieth of a second. Probe is the common recorder;
 * Destroyer, Singleton, Thrower and Listener each provoke one special situation. Creation and
 * showing happen at once outside Build, while starting, frames and final destruction need a Tick.
 */
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

/// <summary>Logs its hooks into a shared list as "name:hook".</summary>
sealed class Probe : Component
{
    /// <summary>
    /// A test may replace this with a list of its own, to see the order of events across
    /// components.
    /// </summary>
    public List<string> Calls = new();
    public string Tag = "p";
    public int Value;
    /// <summary>
    /// The -1 sets "created never ran" apart from a Value left at its default of 0.
    /// </summary>
    public int ValueSeenInCreated = -1;
    public int DestroyedCount;
    public int Frames;

    protected internal override void Created() { ValueSeenInCreated = Value; Calls.Add(Tag + ":created"); }
    protected internal override void Shown() => Calls.Add(Tag + ":shown");
    protected internal override void Started() => Calls.Add(Tag + ":started");
    protected internal override void Hidden() => Calls.Add(Tag + ":hidden");
    /// <summary>
    /// Every frame is counted but only the first is logged, which keeps the expected lists short
    /// however many ticks a test runs.
    /// </summary>
    protected internal override void Frame(float dt) { Frames++; if (Frames <= 1) Calls.Add(Tag + ":frame"); }
    /// <summary>
    /// Logged once per tag, because the number of fixed steps varies with the ticks.
    /// </summary>
    protected internal override void FixedStep(float dt) { if (!Calls.Contains(Tag + ":fixed")) Calls.Add(Tag + ":fixed"); }
    protected internal override void Destroyed() { DestroyedCount++; Calls.Add(Tag + ":destroyed"); }
}

public class CoreLifecycleTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void HooksRunCreatedShownStartedThenFixedAndFrame()
    {
        var host = new GameHost(new GameHostOptions());
        var p = host.CreateObject("a").AddComponent<Probe>();
        Assert.Equal(new[] { "p:created", "p:shown" }, p.Calls);
        // Three ticks make 0.05 seconds, enough for a fixed step of 0.02 to come due.
        for (int i = 0; i < 3; i++) host.Tick(Frame);
        Assert.Equal(new[] { "p:created", "p:shown", "p:started" }, p.Calls.Take(3));
        // Fixed steps run at 0.02 game-seconds, so which of the two comes first depends on the frame; both follow started.
        Assert.Equal(new[] { "p:fixed", "p:frame" }, p.Calls.Skip(3).Order());
    }

    [Fact]
    public void InactiveComponentIsCreatedButNotShownOrStartedUntilActivated()
    {
        var host = new GameHost(new GameHostOptions());
        var o = host.CreateObject("a");
        // Must come before AddComponent, or the probe would be shown as soon as it is added.
        o.SetActive(false);
        var p = o.AddComponent<Probe>();
        host.Tick(Frame);
        Assert.Equal(new[] { "p:created" }, p.Calls);
        o.SetActive(true);
        host.Tick(Frame);
        // Fixed steps are filtered out because whether one has come due after so few ticks is not
        // the point here.
        Assert.Equal(new[] { "p:created", "p:shown", "p:started", "p:frame" }, p.Calls.Where(c => c != "p:fixed"));
    }

    [Fact]
    public void MovingUnderAnInactiveParentHidesAndMovingBackShows()
    {
        var host = new GameHost(new GameHostOptions());
        var shelf = host.CreateObject("shelf");
        shelf.SetActive(false);
        var o = host.CreateObject("item");
        var p = o.AddComponent<Probe>();
        int steps = 0;
        IEnumerator<Wait> Loop() { while (true) { steps++; yield return Wait.NextFrame; } }
        // The routine runs up to its first yield inside this call, so steps is already 1.
        p.StartRoutine(Loop());
        o.SetParent(shelf);
        // The item itself was never deactivated; the inactive parent alone is enough to hide it.
        Assert.Equal("p:hidden", p.Calls[^1]);
        host.Tick(Frame);
        // Hiding stopped the routine, so the tick adds no step.
        Assert.Equal(1, steps);
        o.SetParent(null);
        Assert.Equal("p:shown", p.Calls[^1]);
        var child = host.CreateObject("child", o);
        Assert.Throws<ArgumentException>(() => o.SetParent(child)); // a loop would never end
        Assert.Throws<ArgumentException>(() => o.SetParent(o));
    }

    [Fact]
    public void BuildDefersCreatedHooksUntilItEnds()
    {
        var host = new GameHost(new GameHostOptions());
        Probe? first = null, second = null;
        host.Build(() =>
        {
            var o = host.CreateObject("a");
            first = o.AddComponent<Probe>();
            first.Value = 7;                 // set after AddComponent
            Assert.Empty(first.Calls);         // not created yet
            // The callback form sets the value within the call, and must give the same result as
            // setting it afterwards.
            second = host.CreateObject("b").AddComponent<Probe>(p => p.Value = 3);
        });
        // Outside Build the created hook would already have run inside AddComponent and missed the
        // 7.
        Assert.Equal(7, first!.ValueSeenInCreated);
        Assert.Equal(3, second!.ValueSeenInCreated);
        Assert.Equal(new[] { "p:created", "p:shown" }, first.Calls);
    }

    [Fact]
    public void HidingStopsRoutinesAndShowingDoesNotResumeThem()
    {
        var host = new GameHost(new GameHostOptions());
        var o = host.CreateObject("a");
        var p = o.AddComponent<Probe>();
        int steps = 0;
        IEnumerator<Wait> Body() { while (true) { steps++; yield return Wait.Seconds(0.1f); } }
        var r = p.StartRoutine(Body());
        // The first step runs at once, before any tick.
        Assert.Equal(1, steps);
        for (int i = 0; i < 7; i++) host.Tick(Frame);
        // Seven ticks make about 0.117 seconds: past the first wait of 0.1, short of the second at
        // 0.2.
        Assert.Equal(2, steps);
        o.SetActive(false);
        Assert.True(r.IsDone);
        Assert.Contains("p:hidden", p.Calls);
        o.SetActive(true);
        for (int i = 0; i < 30; i++) host.Tick(Frame);
        // Thirty ticks are half a second, time for several more steps had the routine resumed.
        Assert.Equal(2, steps);
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameAndDestroyedRunsOnce()
    {
        var host = new GameHost(new GameHostOptions());
        var parent = host.CreateObject("parent");
        var child = host.CreateObject("child", parent);
        var pp = parent.AddComponent<Probe>(p => p.Tag = "parent");
        var cp = child.AddComponent<Probe>(p => p.Tag = "child");
        host.Tick(Frame);
        // The child is asked for on its own and again through its parent, and the parent twice,
        // yet each hook may run only once.
        host.Destroy(child);
        host.Destroy(parent);
        host.Destroy(parent);
        // Gone from searches at once, but the hooks wait for the end of the frame.
        Assert.Null(host.Find("parent"));
        Assert.Equal(0, pp.DestroyedCount + cp.DestroyedCount);
        // Hiding is immediate, unlike the destroyed hook.
        Assert.Contains("parent:hidden", pp.Calls);
        host.Tick(Frame);
        // The second tick would expose a destroyed hook that runs again on a later frame.
        host.Tick(Frame);
        Assert.Equal(1, pp.DestroyedCount);
        Assert.Equal(1, cp.DestroyedCount);
        Assert.DoesNotContain(host.Objects, o => o.Name is "parent" or "child");
    }

    /// <summary>
    /// Destroys its target from inside a frame hook, once, because the target is cleared
    /// afterwards.
    /// </summary>
    sealed class Destroyer : Component
    {
        public SceneObject? Target;
        public List<string>? Calls;
        protected internal override void Frame(float dt)
        {
            if (Target == null) return;
            Destroy(Target);
            Calls!.Add("destroy asked");
            Target = null;
        }
    }

    [Fact]
    public void ObjectDestroyedDuringFrameHooksStillFinishesThatFrameWithoutMoreHooks()
    {
        var host = new GameHost(new GameHostOptions());
        var log = new List<string>();
        // Created before the victim, since the test relies on this frame hook running first.
        host.CreateObject("killer").AddComponent<Destroyer>();
        var victim = host.CreateObject("victim");
        var p = victim.AddComponent<Probe>(x => x.Calls = log);
        // With no target set yet, this tick only gets both components started.
        host.Tick(Frame);
        host.Find("killer")!.GetComponent<Destroyer>()!.Target = victim;
        host.Find("killer")!.GetComponent<Destroyer>()!.Calls = log;
        int framesBefore = p.Frames;
        host.Tick(Frame);
        Assert.Equal(framesBefore, p.Frames); // destroyed before its own frame hook ran this frame
        Assert.Equal(1, p.DestroyedCount);
        // The destroyed hook is the last entry, so nothing was called on the victim after it.
        Assert.Equal("p:destroyed", log[^1]);
    }

    /// <summary>Keeps itself alive; a second one that finds the first destroys itself in its created hook.</summary>
    sealed class Singleton : Component
    {
        /// <summary>
        /// Static, so it outlives a host; the test sets it back to zero before use.
        /// </summary>
        public static int StartCount;
        public bool Duplicate;
        protected internal override void Created()
        {
            // Only a kept twin counts. The first instance finds none and keeps itself; a later one
            // finds it and returns before it could be kept as well.
            foreach (var other in Host.FindComponents<Singleton>())
                if (other != this && other.Object.IsKept) { Duplicate = true; Destroy(Object); return; }
            Object.KeepAlive();
        }
        protected internal override void Started() => StartCount++;
    }

    [Fact]
    public void SceneLoadDestroysSceneObjectsKeepsKeptOnesAndATwinDestroysItselfBeforeStarting()
    {
        var host = new GameHost(new GameHostOptions());
        Singleton.StartCount = 0;
        Probe? sceneProbe = null;
        host.Scenes.Register("one", h =>
        {
            h.CreateObject("Music").AddComponent<Singleton>();
            sceneProbe = h.CreateObject("Stuff").AddComponent<Probe>();
        });
        host.Scenes.Register("two", h => h.CreateObject("Music").AddComponent<Singleton>());
        host.Scenes.LoadNow("one");
        var kept = host.Find("Music")!;
        var firstProbe = sceneProbe!;
        host.Tick(Frame);
        // Load only asks for the change, which the next tick carries out; LoadNow has its objects
        // ready on return.
        host.Scenes.Load("two");
        host.Tick(Frame);
        Assert.Equal("two", host.Scenes.Current);
        Assert.Equal(1, firstProbe.DestroyedCount);
        Assert.Null(host.Find("Stuff"));
        // The extra ticks give the twin time to start, should its destruction have failed to
        // prevent that.
        for (int i = 0; i < 3; i++) host.Tick(Frame);
        var musics = host.Objects.Where(o => o.Name == "Music").ToList();
        Assert.Single(musics);
        // Comparing the instance matters: a new object with the same name would pass the count
        // alone.
        Assert.Same(kept, musics[0]);
        Assert.Equal(1, Singleton.StartCount); // the twin never started
        // Loading the first scene again keeps the original too.
        host.Scenes.LoadNow("one");
        host.Tick(Frame);
        host.Tick(Frame);
        // The reload runs the builder of "one" again and makes another twin, which must give way
        // like the first.
        Assert.Same(kept, host.Objects.Single(o => o.Name == "Music"));
        Assert.Equal(1, Singleton.StartCount);
    }

    [Fact]
    public void ExceptionInAHookIsReportedAndTheFrameGoesOn()
    {
        var host = new GameHost(new GameHostOptions());
        // Added first, so its exception comes ahead of the good probe's hook in the frame.
        host.CreateObject("bad").AddComponent<Thrower>();
        var p = host.CreateObject("good").AddComponent<Probe>();
        host.Tick(Frame);
        host.Tick(Frame);
        // The thrower fails once per tick, so two ticks must report at least two exceptions.
        Assert.True(host.ExceptionCount >= 2);
        Assert.Equal(2, p.Frames);
    }

    sealed class Thrower : Component
    {
        protected internal override void Frame(float dt) => throw new InvalidOperationException("boom");
    }

    /// <summary>Answers "Ping" by logging, and optionally destroys the next listener or adds a new one.</summary>
    sealed class Listener : Component
    {
        public List<string> Heard = null!;
        public string Id = "";
        public Listener? DestroyOnPing;
        public bool AddOnPing;
        /// <summary>
        /// The handler is registered in the created hook, so a component hears messages only from
        /// then on.
        /// </summary>
        protected internal override void Created() => OnMessage("Ping", () =>
        {
            Heard.Add(Id);
            // Destroys the whole object that holds the other listener, not just that component.
            if (DestroyOnPing != null) { DestroyOnPing.Object.Host.Destroy(DestroyOnPing.Object); DestroyOnPing = null; }
            // The flag is cleared before adding, so repeated pings add one listener and no more.
            if (AddOnPing) { AddOnPing = false; Object.AddComponent<Listener>(l => { l.Heard = Heard; l.Id = "new"; }); }
        });
    }

    [Fact]
    public void AMessageReachesTheListenersOfTheMomentItWasSent()
    {
        var host = new GameHost(new GameHostOptions());
        var heard = new List<string>();
        var o = host.CreateObject("o");
        o.AddComponent<Listener>(l => { l.Heard = heard; l.Id = "a"; l.AddOnPing = true; });
        o.AddComponent<Listener>(l => { l.Heard = heard; l.Id = "b"; });
        Assert.True(o.SendMessage("Ping"));
        Assert.Equal(new[] { "a", "b" }, heard);     // the one added while sending waits for the next message
        Assert.True(o.SendMessage("Ping"));
        // The second ping finds three listeners and reaches them in the order they were added.
        Assert.Equal(new[] { "a", "b", "a", "b", "new" }, heard);

        var other = host.CreateObject("other");
        var heard2 = new List<string>();
        var c = other.AddComponent<Listener>(l => { l.Heard = heard2; l.Id = "c"; });
        var d = other.AddComponent<Listener>(l => { l.Heard = heard2; l.Id = "d"; });
        // Both listeners sit on the same object, so the handler of c destroys its own object
        // together with d.
        c.DestroyOnPing = d;
        other.SendMessage("Ping");
        Assert.Equal(new[] { "c" }, heard2);         // destroyed by an earlier handler: not reached
    }
}

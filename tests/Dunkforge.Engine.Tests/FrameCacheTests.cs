/*
 * Checks that what the host remembers between ticks never goes stale when the scene changes. Small
 * logging components append their hook calls to a shared list, and the tests compare that list
 * with the exact expected order. A tick starts new components first, then runs the fixed steps,
 * then the frame hooks. The last test does the same for physics, moving a static trigger in three
 * ways and reading the contacts it logged.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

/// <summary>Writes which of its hooks ran into a shared list.</summary>
class HookLog : Component
{
    /// <summary>
    /// Has to be set in the AddComponent callback, since Started already writes to it.
    /// </summary>
    public List<string> Into = null!;
    public string Id = "";
    public Action? OnFirstFrame;
    protected internal override void Started() => Into.Add(Id + ":started");
}

sealed class FrameOnly : HookLog
{
    protected internal override void Frame(float dt) => Into.Add(Id + ":frame");
}

sealed class FixedOnly : HookLog
{
    protected internal override void FixedStep(float dt) => Into.Add(Id + ":fixed");
}

sealed class Both : HookLog
{
    /// <summary>
    /// The callback is cleared after its first call, so the component it creates is added once and
    /// not on later frames.
    /// </summary>
    protected internal override void Frame(float dt) { Into.Add(Id + ":frame"); OnFirstFrame?.Invoke(); OnFirstFrame = null; }
    protected internal override void FixedStep(float dt) => Into.Add(Id + ":fixed");
}

/// <summary>What the frame keeps between ticks (activity, which components step, where static shapes sit) follows every change.</summary>
public class FrameCacheTests
{
    const float Frame = 1f / 50f; // one fixed step per frame

    [Fact]
    public void Components_step_only_the_hooks_they_have_in_creation_order_and_a_late_one_joins_the_next_frame()
    {
        var host = new GameHost(new GameHostOptions());
        var calls = new List<string>();
        var o = host.CreateObject("o");
        var a = o.AddComponent<Both>(c => { c.Into = calls; c.Id = "a"; });
        o.AddComponent<FrameOnly>(c => { c.Into = calls; c.Id = "b"; });
        o.AddComponent<FixedOnly>(c => { c.Into = calls; c.Id = "c"; });
        SceneObject? late = null;
        // Runs in the middle of the frame pass, while the host is going through its components.
        // The new one must not disturb that pass, so "d" is missing from the first list.
        a.OnFirstFrame = () => { late = host.CreateObject("late"); late.AddComponent<Both>(c => { c.Into = calls; c.Id = "d"; }); };

        host.Tick(Frame);
        Assert.Equal(new[] { "a:started", "b:started", "c:started", "a:fixed", "c:fixed", "a:frame", "b:frame" }, calls);
        calls.Clear();
        host.Tick(Frame);
        // The late component catches up with its start, then takes its place last in both passes.
        Assert.Equal(new[] { "d:started", "a:fixed", "c:fixed", "d:fixed", "a:frame", "b:frame", "d:frame" }, calls);

        calls.Clear();
        o.GetComponent<FixedOnly>()!.Enabled = false;
        host.Tick(Frame);
        Assert.Equal(new[] { "a:fixed", "d:fixed", "a:frame", "b:frame", "d:frame" }, calls);

        calls.Clear();
        host.Destroy(late!);
        // Two ticks, so the expected list holds the same three calls twice and "d" in neither.
        host.Tick(Frame);
        host.Tick(Frame);
        Assert.Equal(new[] { "a:fixed", "a:frame", "b:frame", "a:fixed", "a:frame", "b:frame" }, calls);
    }

    [Fact]
    public void Activity_through_a_chain_changes_at_once_for_hiding_moving_and_destroying()
    {
        var host = new GameHost(new GameHostOptions());
        var top = host.CreateObject("top");
        var mid = host.CreateObject("mid", top);
        var leaf = host.CreateObject("leaf", mid);
        var calls = new List<string>();
        var probe = leaf.AddComponent<FrameOnly>(c => { c.Into = calls; c.Id = "leaf"; });
        var elsewhere = host.CreateObject("elsewhere");
        Assert.True(probe.IsActiveAndEnabled);

        top.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        host.Tick(Frame);
        // Not even Started has run: a component hidden since before its first tick is started only
        // once it becomes active.
        Assert.Empty(calls);

        // Moves the branch from a hidden parent to a visible one. The next line reads the leaf
        // with no tick between, so its activity must already be up to date two levels down.
        mid.SetParent(elsewhere);
        Assert.True(leaf.ActiveInHierarchy);
        elsewhere.SetActive(false);
        Assert.False(probe.IsActiveAndEnabled);
        elsewhere.SetActive(true);
        host.Tick(Frame);
        Assert.Equal(new[] { "leaf:started", "leaf:frame" }, calls);

        // The destroyed branch counts as inactive at once, before any tick, and its former parent
        // is not affected.
        host.Destroy(mid);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(elsewhere.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("parent moves")]
    [InlineData("re-parented")]
    [InlineData("own scale")]
    public void A_static_trigger_is_found_where_its_chain_puts_it_now(string change)
    {
        var host = new GameHost(new GameHostOptions { RecordEvents = false });
        var holder = host.CreateObject("Holder");
        var area = host.CreateObject("Area", holder);
        // Covers -0.5 to 0.5 around the origin, well away from the body at x = 5.
        area.AddComponent<BoxCollider>(b => { b.Size = new Vector2(1, 1); b.IsTrigger = true; });
        var areaLog = area.AddComponent<HitLog>();
        var far = host.CreateObject("Far");
        far.Transform.Position = new Vector2(5, 0);
        var body = host.CreateObject("Body");
        body.Transform.Position = new Vector2(5, 0);
        body.AddComponent<Rigidbody2D>(r => r.GravityScale = 0);
        body.AddComponent<CircleCollider>(c => c.Radius = 0.2f);
        // Lets the host settle on where the static box sits before the chain above it changes.
        for (int i = 0; i < 5; i++) host.Tick(Frame);
        Assert.Empty(areaLog.Lines);

        switch (change)
        {
            case "parent moves": holder.Transform.Position = new Vector2(5, 0); break;
            // The local position is kept, so the area lands on Far at x = 5. Keeping the world
            // position would leave it at the origin.
            case "re-parented": area.SetParent(far, keepWorldPosition: false); break;
            // Eleven units wide spans -5.5 to 5.5 and so covers the body, which reaches from 4.8
            // to 5.2.
            case "own scale": area.Transform.LocalScale = new Vector2(11, 1); break;
        }
        for (int i = 0; i < 3; i++) host.Tick(Frame);
        // One entry after three ticks: staying inside does not report again.
        Assert.Equal(new[] { "trigger+ Body" }, areaLog.Lines);

        // Undoes whichever change was made: two cases are carried off by their parent and the
        // third shrinks back, so one block serves all three.
        holder.Transform.Position = new Vector2(-20, 0);
        far.Transform.Position = new Vector2(-20, 0);
        area.Transform.LocalScale = Vector2.One;
        for (int i = 0; i < 3; i++) host.Tick(Frame);
        Assert.Equal(new[] { "trigger+ Body", "trigger- Body" }, areaLog.Lines);
    }
}

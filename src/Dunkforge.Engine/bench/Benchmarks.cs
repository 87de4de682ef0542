using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>
/// A benchmark's scene: the host it runs on (headless, built by the benchmark) and what each frame does besides the tick.
/// </summary>
public sealed class BenchmarkScene
{
    /// <summary>The host the frames run on; its event recorder is switched off for the run.</summary>
    public required GameHost Host { get; init; }
    /// <summary>Builds the draw list after every tick, as the window would.</summary>
    public bool Draw { get; init; }
    /// <summary>Writes the raw input before a frame (it gets the frame number, counted from 0 at the warm-up).</summary>
    public Action<int>? Input { get; init; }
    /// <summary>Figures of the benchmark's own, read once after the measured frames and added to its JSON line.</summary>
    public Func<IEnumerable<(string name, double value)>>? Figures { get; init; }
    internal int Frame;
}

/// <summary>
/// The frame benchmarks, run headless on a host of their own. Each warms up (3000 frames and at least 1.5 s), then times
/// <see cref="Frames"/> frames of 1/60 s and counts the managed bytes they allocate on this thread.
/// The engine's own benchmarks come first; the game adds its own with <see cref="Register"/> (the engine knows none of them).
/// </summary>
public static class Benchmarks
{
    /// <summary>Frames measured per benchmark (after the warm-up).</summary>
    public const int Frames = 10_000;
    const int WarmUpFrames = 3000, MaxWarmUpFrames = 200_000;
    const long WarmUpMilliseconds = 1500;
    const float FrameSeconds = 1f / 60f;

    static readonly (string name, Func<BenchmarkScene> build)[] builtIn =
    {
        ("empty", BuildEmpty),
        ("sprites200", BuildSprites200),
        ("court", BuildCourt),
        ("ui", BuildUi),
        ("tweens", BuildTweens),
        ("routines", BuildRoutines),
        ("hotpaths", HotPathBench.Build),
    };
    static readonly List<(string name, Func<BenchmarkScene> build)> registered = new();
    static readonly object gate = new();

    /// <summary>The benchmark names, in the order they run: the engine's, then the registered ones in registration order.</summary>
    public static IEnumerable<string> Names => All().Select(b => b.name);

    /// <summary>
    /// Adds a benchmark under <paramref name="name"/> (letters, digits, '-' and '_'); <paramref name="build"/> makes its
    /// scene on a host of its own each time the benchmark runs. A name already taken is refused with an exception.
    /// </summary>
    public static void Register(string name, Func<BenchmarkScene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (string.IsNullOrEmpty(name) || !name.All(ch => char.IsAsciiLetterOrDigit(ch) || ch == '-' || ch == '_'))
            throw new ArgumentException($"benchmark name '{name}' must be letters, digits, '-' or '_'", nameof(name));
        lock (gate)
        {
            if (IsRegistered(name)) throw new ArgumentException($"a benchmark named '{name}' exists already", nameof(name));
            registered.Add((name, build));
        }
    }

    /// <summary>True when a benchmark of that name exists (the engine's or a registered one).</summary>
    public static bool IsRegistered(string name)
    {
        lock (gate) return builtIn.Any(b => b.name == name) || registered.Any(b => b.name == name);
    }

    static (string name, Func<BenchmarkScene> build)[] All()
    {
        lock (gate) return builtIn.Concat(registered).ToArray();
    }

    /// <summary>A headless host with the event recorder off, the way the benchmarks run.</summary>
    public static GameHost NewHost(int seed = 12345) => new(new GameHostOptions { RecordEvents = false, Headless = true, Seed = seed });

    /// <summary>
    /// Runs the named benchmark (every one when <paramref name="name"/> is null or empty) and yields one JSON line each:
    /// <c>{"bench": NAME, "frames": N, "ms_per_frame": …, "bytes_per_frame": …}</c> plus the benchmark's own figures.
    /// An unknown name, or a benchmark whose scene fails to build, yields one line with an error.
    /// </summary>
    public static IEnumerable<string> Run(string? name) => Run(name, Frames, WarmUpFrames, WarmUpMilliseconds);

    /// <summary>
    /// A short run for tests of a benchmark's wiring: <paramref name="warmUpFrames"/> frames without a time minimum, then
    /// <paramref name="frames"/> measured ones. Its timings mean little; its lines have the same shape.
    /// </summary>
    public static IEnumerable<string> RunShort(string? name, int frames, int warmUpFrames) => Run(name, frames, warmUpFrames, 0);

    static IEnumerable<string> Run(string? name, int frames, int warmUpFrames, long warmUpMilliseconds)
    {
        frames = Math.Max(1, frames);
        bool any = false;
        foreach (var (benchName, build) in All())
        {
            if (!string.IsNullOrEmpty(name) && benchName != name) continue;
            any = true;
            yield return MeasureSafely(benchName, build, frames, warmUpFrames, warmUpMilliseconds);
        }
        if (!any) yield return "{\"bench\": " + Quote(name ?? "") + ", \"error\": \"unknown benchmark\"}";
    }

    static string MeasureSafely(string name, Func<BenchmarkScene> build, int frames, int warmUpFrames, long warmUpMilliseconds)
    {
        try { return Measure(name, build(), frames, warmUpFrames, warmUpMilliseconds); }
        catch (Exception e) { return "{\"bench\": " + Quote(name) + ", \"error\": " + Quote(e.GetType().Name + ": " + e.Message) + "}"; }
    }

    static string Measure(string name, BenchmarkScene scene, int frames, int warmUpFrames, long warmUpMilliseconds)
    {
        var host = scene.Host;
        // The recorder keeps a copy of everything that happens: what is measured is play without it, as in the window.
        host.Events.Enabled = false;
        // Warm up by count and by time, so the runtime has compiled the frame's code at full optimisation
        // and the physics library's buffers have grown to this scene's size.
        var warm = Stopwatch.StartNew();
        for (int i = 0; i < MaxWarmUpFrames && (i < warmUpFrames || warm.ElapsedMilliseconds < warmUpMilliseconds); i++) Frame(scene);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var watch = new Stopwatch();
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        for (int i = 0; i < frames; i++) Frame(scene);
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        double ms = watch.Elapsed.TotalMilliseconds / frames;
        var line = new System.Text.StringBuilder();
        line.Append(string.Create(CultureInfo.InvariantCulture,
            $"{{\"bench\": {Quote(name)}, \"frames\": {frames}, \"ms_per_frame\": {ms:0.0000}, \"bytes_per_frame\": {(double)bytes / frames:0.##}, \"exceptions\": {host.ExceptionCount}"));
        if (scene.Figures != null)
            foreach (var (figure, value) in scene.Figures())
                line.Append(CultureInfo.InvariantCulture, $", {Quote(figure)}: {(double.IsFinite(value) ? value.ToString("0.####", CultureInfo.InvariantCulture) : "null")}");
        line.Append('}');
        return line.ToString();
    }

    static void Frame(BenchmarkScene s)
    {
        s.Input?.Invoke(s.Frame++);
        s.Host.Tick(FrameSeconds);
        if (s.Draw) s.Host.BuildDrawList();
    }

    static string Quote(string s) => System.Text.Json.JsonSerializer.Serialize(s);

    // ------------------------------------------------------------ scenes

    static BenchmarkScene BuildEmpty() => new() { Host = NewHost() };

    /// <summary>
    /// 200 sprites, 20 balls bouncing without gravity in a closed box (walls thick enough that nothing tunnels),
    /// one camera; the draw list is built every frame.
    /// </summary>
    static BenchmarkScene BuildSprites200()
    {
        var host = NewHost();
        host.Build(() =>
        {
            var cam = host.CreateObject("Camera");
            cam.AddComponent<Camera2D>(c => c.OrthographicSize = 6f);
            var tex = new Texture("bench", 16, 16);
            var sprite = Sprite.FromTexture(tex, 16f);
            // The box: floor, ceiling and two walls, 20 × 11 units inside.
            Wall(host, new Vector2(0, -6.5f), new Vector2(24, 2));
            Wall(host, new Vector2(0, 6.5f), new Vector2(24, 2));
            Wall(host, new Vector2(-11f, 0), new Vector2(2, 15));
            Wall(host, new Vector2(11f, 0), new Vector2(2, 15));
            for (int i = 0; i < 200; i++)
            {
                var o = host.CreateObject("Sprite" + i);
                o.Transform.Position = new Vector2(-9.5f + i % 20, -5f + i / 20);
                o.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = i % 7; r.Color = new Rgba(1, 1, 1, 0.8f); });
                if (i % 10 == 0)
                {
                    int k = i / 10;
                    o.Transform.Position = new Vector2(-8f + k * 0.8f, -2f + (k % 5));
                    o.AddComponent<Rigidbody2D>(r => { r.Velocity = new Vector2(3f + k % 4, 4f - k % 3); r.GravityScale = 0f; r.SleepingAllowed = false; });
                    o.AddComponent<CircleCollider>(c => { c.Radius = 0.3f; c.Bounciness = 1f; c.Friction = 0f; });
                }
            }
        });
        return new BenchmarkScene { Host = host, Draw = true };
    }

    static void Wall(GameHost host, Vector2 at, Vector2 size)
    {
        var w = host.CreateObject("Wall");
        w.Transform.Position = at;
        w.AddComponent<BoxCollider>(b => { b.Size = size; b.Bounciness = 1f; b.Friction = 0f; });
    }

    /// <summary>
    /// A match-like court: an edge floor, walls, two hoops (rim circles, backboard, trigger areas above and in the rim),
    /// two players (dynamic boxes with three child catch triggers and a ground test each step) running to and fro,
    /// and a ball that is thrown at a hoop again whenever it settles.
    /// </summary>
    static BenchmarkScene BuildCourt()
    {
        var host = NewHost();
        host.Build(() =>
        {
            var cam = host.CreateObject("Camera");
            cam.AddComponent<Camera2D>(c => c.OrthographicSize = 6f);
            var floor = host.CreateObject("Floor");
            floor.Tag = "Ground";
            floor.AddComponent<EdgeCollider>(e => e.Points = new[] { new Vector2(-12, 0), new Vector2(0, 0), new Vector2(12, 0) });
            Wall(host, new Vector2(-13f, 5), new Vector2(2, 12));
            Wall(host, new Vector2(13f, 5), new Vector2(2, 12));
            foreach (float side in new[] { -1f, 1f })
            {
                var hoop = host.CreateObject(side < 0 ? "HoopLeft" : "HoopRight");
                hoop.Transform.Position = new Vector2(side * 8.5f, 3.05f);
                foreach (float dx in new[] { -0.25f, 0.25f })
                {
                    var rim = host.CreateObject("Rim", hoop);
                    rim.Tag = "Rim";
                    rim.Transform.LocalPosition = new Vector2(dx, 0);
                    rim.AddComponent<CircleCollider>(c => { c.Radius = 0.05f; c.Bounciness = 0.4f; });
                }
                var board = host.CreateObject("BackBoard", hoop);
                board.Transform.LocalPosition = new Vector2(side * 0.4f, 0.6f);
                board.AddComponent<BoxCollider>(b => b.Size = new Vector2(0.1f, 1.2f));
                var above = host.CreateObject("AboveRim", hoop);
                above.Tag = "AboveRim";
                above.Transform.LocalPosition = new Vector2(0, 0.4f);
                above.AddComponent<BoxCollider>(b => { b.Size = new Vector2(0.5f, 0.4f); b.IsTrigger = true; });
                var basket = host.CreateObject("Basket", hoop);
                basket.Transform.LocalPosition = new Vector2(0, -0.15f);
                basket.AddComponent<BoxCollider>(b => { b.Size = new Vector2(0.4f, 0.2f); b.IsTrigger = true; });
            }
            for (int i = 0; i < 2; i++)
            {
                var p = host.CreateObject(i == 0 ? "P1" : "P2");
                p.Tag = "Player";
                p.Layer = 1; // off the ground mask, so the ground test does not find the player itself
                p.Transform.Position = new Vector2(i == 0 ? -4f : 4f, 1.2f);
                p.AddComponent<Rigidbody2D>(r => { r.FreezeRotation = true; r.Mass = 5f; });
                p.AddComponent<BoxCollider>(b => { b.Size = new Vector2(0.8f, 2.2f); b.Friction = 0f; });
                for (int k = 0; k < 3; k++)
                {
                    var catcher = host.CreateObject("Catch" + k, p);
                    catcher.Layer = 1;
                    catcher.Transform.LocalPosition = new Vector2(0.3f, -0.6f + k * 0.8f);
                    catcher.AddComponent<CircleCollider>(c => { c.Radius = 0.35f; c.IsTrigger = true; });
                    catcher.AddComponent<BenchCounter>();
                }
                var blocker = host.CreateObject("Blocker", p);
                blocker.Layer = 1;
                blocker.Transform.LocalPosition = new Vector2(0.2f, 1.3f);
                blocker.AddComponent<BoxCollider>(b => { b.Size = new Vector2(0.6f, 0.3f); b.IsTrigger = true; });
                float dir = i == 0 ? 1f : -1f;
                p.AddComponent<BenchRunner>(r => { r.Direction = dir; r.MinX = i == 0 ? -7f : -0.5f; r.MaxX = i == 0 ? 0.5f : 7f; });
            }
            var ball = host.CreateObject("Ball");
            ball.Tag = "Ball";
            ball.Transform.Position = new Vector2(0, 4);
            ball.AddComponent<Rigidbody2D>(r => r.Mass = 0.6f);
            ball.AddComponent<CircleCollider>(c => { c.Radius = 0.25f; c.Bounciness = 0.7f; });
            ball.AddComponent<BenchCounter>();
            ball.AddComponent<BenchThrower>();
        });
        return new BenchmarkScene { Host = host, Draw = true };
    }

    /// <summary>Counts the contact and trigger hooks it hears.</summary>
    internal sealed class BenchCounter : Component
    {
        public int Hits;
        protected internal override void ContactEnter(Contact contact) => Hits += contact.Other.CompareTag("Rim") ? 2 : 1;
        protected internal override void ContactExit(Contact contact) => Hits++;
        protected internal override void TriggerEnter(Collider other) => Hits += other.CompareTag("Ball") ? 2 : 1;
        protected internal override void TriggerExit(Collider other) => Hits++;
    }

    /// <summary>
    /// Runs to and fro in its lane, jumps now and then, tests for ground under the feet every step,
    /// and swings its catch areas and turns its blocking box the way an animated rig would.
    /// </summary>
    sealed class BenchRunner : Component
    {
        public float Direction = 1f, MinX = -7f, MaxX = 7f;
        public bool Grounded;
        Rigidbody2D rb = null!;
        int steps;
        readonly List<Collider> found = new();

        protected internal override void Started() => rb = GetComponent<Rigidbody2D>()!;

        protected internal override void FixedStep(float dt)
        {
            steps++;
            Grounded = Host.Physics.OverlapCircle(Position + new Vector2(0, -1.15f), 0.1f, 1, found) > 0;
            if (Position.X > MaxX) Direction = -1f;
            if (Position.X < MinX) Direction = 1f;
            rb.Velocity = new Vector2(Direction * 4f, rb.Velocity.Y);
            if (Grounded && steps % 97 == 0) rb.AddForce(new Vector2(0, 1800f));
            var children = Object.Children;
            for (int i = 0; i < children.Count; i++)
            {
                var t = children[i].Transform;
                if (i < 3) t.LocalPosition = new Vector2(0.3f + 0.1f * MathF.Sin(steps * 0.2f + i), -0.6f + i * 0.8f);
                else t.LocalRotation = 30f * MathF.Sin(steps * 0.1f);
            }
        }
    }

    /// <summary>Throws the ball at a hoop every 3 seconds, or sooner when it has nearly stopped.</summary>
    sealed class BenchThrower : Component
    {
        Rigidbody2D rb = null!;
        int throws, steps;

        protected internal override void Started() => rb = GetComponent<Rigidbody2D>()!;

        protected internal override void FixedStep(float dt)
        {
            if (++steps < 150 && rb.Velocity.LengthSquared() > 0.25f && Position.Y > -1f) return;
            steps = 0;
            throws++;
            float side = throws % 2 == 0 ? 1f : -1f;
            Transform.Position = new Vector2(-side * 2f, 2.5f);
            rb.Velocity = new Vector2(side * (5.5f + throws % 3 * 0.3f), 7.5f);
            rb.AngularVelocity = side * 550f;
        }
    }

    /// <summary>
    /// A canvas of 60 images, texts and buttons inside a clipped panel; a finger taps the buttons in turn
    /// (down for 6 frames, up for 4) and a key is tapped now and then; drawn every frame.
    /// </summary>
    static BenchmarkScene BuildUi()
    {
        var host = NewHost();
        host.Build(() =>
        {
            var root = host.CreateObject("Canvas");
            root.AddComponent<Canvas>();
            root.AddComponent<RectTransform>(r => r.Stretch());
            var panel = host.CreateObject("Panel", root);
            panel.AddComponent<RectTransform>(r => { r.SizeDelta = new Vector2(1600, 900); });
            panel.AddComponent<RectMask>();
            panel.AddComponent<UIImage>(i => i.Color = new Rgba(0.2f, 0.2f, 0.3f));
            for (int i = 0; i < 20; i++)
            {
                var b = host.CreateObject("Button" + i, panel);
                b.AddComponent<RectTransform>(r => { r.AnchoredPosition = new Vector2(-700 + (i % 5) * 350, -300 + (i / 5) * 200); r.SizeDelta = new Vector2(300, 150); });
                b.AddComponent<UIImage>();
                b.AddComponent<UIButton>();
                var t = host.CreateObject("Label", b);
                t.AddComponent<RectTransform>(r => r.Stretch());
                t.AddComponent<UIText>(x => x.Text = "BUTTON " + i);
            }
        });
        int clicks = 0;
        foreach (var b in host.FindComponents<UIButton>()) b.OnClick += () => clicks++;
        var fingers = new Touch[1];
        var input = host.Input;
        return new BenchmarkScene
        {
            Host = host, Draw = true,
            Input = frame =>
            {
                int phase = frame % 10;
                if (phase == 0)
                {
                    int k = frame / 10 % 20;
                    // Button k's centre in screen pixels (canvas scale 1 at 1080 high).
                    fingers[0] = new Touch { Id = 0, Position = new Vector2(960 - 700 + k % 5 * 350, 540 - 300 + k / 5 * 200) };
                }
                if (phase == 3) fingers[0].Position += new Vector2(4, 2);
                input.SetTouches(phase < 6 ? fingers : ReadOnlySpan<Touch>.Empty);
                if (phase == 7) input.TapKey(Key.Space);
            },
        };
    }

    /// <summary>100 endless ping-pong tweens on objects and one value tween.</summary>
    static BenchmarkScene BuildTweens()
    {
        var host = NewHost();
        float sink = 0f;
        for (int i = 0; i < 100; i++)
        {
            var o = host.CreateObject("T" + i);
            var t = (i % 4) switch
            {
                0 => host.Tweens.Move(o, new Vector2(i, 1), 0.7f),
                1 => host.Tweens.Scale(o, 2f, 0.9f),
                2 => host.Tweens.Rotate(o, 180f, 1.1f),
                _ => host.Tweens.MoveLocal(o, new Vector2(-i, 2), 0.5f),
            };
            t.SetLoops(-1, LoopType.PingPong).SetEase((Ease)(i % 31));
            if (i % 3 == 0) t.SetRealtime();
        }
        host.Tweens.Value(0, 1, 2f, v => sink = v).SetLoops(-1);
        _ = sink;
        return new BenchmarkScene { Host = host };
    }

    /// <summary>50 components running routines with game and real-time waits, plus repeating invocations.</summary>
    static BenchmarkScene BuildRoutines()
    {
        var host = NewHost();
        host.Build(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                var o = host.CreateObject("R" + i);
                o.AddComponent<BenchTicker>(b => b.Phase = i);
            }
        });
        return new BenchmarkScene { Host = host };
    }

    sealed class BenchTicker : Component
    {
        public int Phase;
        public int Count;

        protected internal override void Started()
        {
            StartRoutine(Loop());
            InvokeRepeating(Tick, 0.1f + Phase * 0.01f, 0.25f);
        }

        void Tick() => Count++;

        IEnumerator<Wait> Loop()
        {
            while (true)
            {
                yield return Wait.Seconds(0.05f + Phase * 0.001f);
                Count++;
                yield return Wait.NextFrame;
                yield return Wait.Realtime(0.03f);
                yield return Wait.FixedStep;
            }
        }
    }
}

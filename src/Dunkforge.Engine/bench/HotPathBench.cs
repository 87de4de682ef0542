using System.Numerics;

namespace Dunkforge.Engine;

/// <summary>
/// The calls a live court makes all the time, each one every frame: a one-shot sound, an animator trigger, a routine,
/// a tween, a delayed call, a message, two log lines, a solid box and a trigger box resized, a cosmetic draw, a child
/// shown or hidden, a hand trigger shown or hidden every tenth frame; every
/// half second the body inside a trigger area turns static and back. Whatever bytes a frame allocates come from these.
/// </summary>
internal static class HotPathBench
{
    internal static BenchmarkScene Build()
    {
        var host = Benchmarks.NewHost();
        HotPathDriver driver = null!;
        host.Build(() =>
        {
            var cam = host.CreateObject("Camera");
            cam.AddComponent<Camera2D>(c => c.OrthographicSize = 6f);
            var floor = host.CreateObject("Floor");
            floor.AddComponent<EdgeCollider>(e => e.Points = new[] { new Vector2(-10, 0), new Vector2(10, 0) });
            var area = host.CreateObject("Area");
            area.Transform.Position = new Vector2(0, 3);
            area.AddComponent<BoxCollider>(b => { b.Size = new Vector2(4, 4); b.IsTrigger = true; });
            area.AddComponent<AreaCounter>();

            var player = host.CreateObject("Player");
            player.Transform.Position = new Vector2(0, 3);
            player.AddComponent<Rigidbody2D>(r => { r.GravityScale = 0f; r.FreezeRotation = true; r.SleepingAllowed = false; });
            player.AddComponent<BoxCollider>(b => b.Size = new Vector2(0.8f, 2.2f));
            var hand = host.CreateObject("Hand", player);
            hand.Transform.LocalPosition = new Vector2(0.4f, 0.5f);
            hand.AddComponent<BoxCollider>(b => { b.Size = new Vector2(0.3f, 0.3f); b.IsTrigger = true; });
            var flicker = host.CreateObject("Flicker", player);
            flicker.AddComponent<SpriteRenderer>(r => r.Sprite = Sprite.FromTexture(new Texture("bench", 4, 4), 4f));
            player.AddComponent<AudioSource>();
            player.AddComponent<Animator>();
            driver = player.AddComponent<HotPathDriver>();

            var mover = host.CreateObject("Mover");
            mover.Transform.Position = new Vector2(-5, 1);
            driver.Mover = mover;
        });
        return new BenchmarkScene
        {
            Host = host,
            Draw = true,
            // Counts over the whole run, warm-up included: one area enter in all shows the static spells fire nothing.
            Figures = () => new[]
            {
                ("static_switches", (double)driver.Switches),
                ("area_enters", host.FindComponents<AreaCounter>()[0].Enters),
                ("area_exits", host.FindComponents<AreaCounter>()[0].Exits),
                ("routines_run", driver.RoutinesRun),
                ("invokes_run", driver.InvokesRun),
                ("messages", driver.Messages),
            },
        };
    }

    /// <summary>Counts what the body inside it does: staying inside while turning static should add nothing.</summary>
    internal sealed class AreaCounter : Component
    {
        public int Enters, Exits;
        protected internal override void TriggerEnter(Collider other) { if (other.Object.Name == "Player") Enters++; }
        protected internal override void TriggerExit(Collider other) { if (other.Object.Name == "Player") Exits++; }
    }

    /// <summary>
    /// A routine body that can be started again once it has finished: what a routine costs the engine, without a C#
    /// iterator's own object (which the caller pays for each start).
    /// </summary>
    sealed class TwoFrames : IEnumerator<Wait>
    {
        int step;
        public HotPathDriver Owner = null!;
        public bool Busy;
        public Wait Current => Wait.NextFrame;
        object System.Collections.IEnumerator.Current => Current;
        public bool MoveNext()
        {
            if (step++ < 2) return true;
            Owner.RoutinesRun++;
            Busy = false;
            return false;
        }
        public void Reset() => step = 0;
        public void Dispose() { }
    }

    internal sealed class HotPathDriver : Component
    {
        public SceneObject Mover = null!;
        public int Switches, RoutinesRun, InvokesRun, Messages;
        AudioSource source = null!;
        Animator animator = null!;
        Rigidbody2D body = null!;
        BoxCollider box = null!, handBox = null!;
        SceneObject flicker = null!;
        AudioClip clip = null!;
        readonly TwoFrames[] bodies = new TwoFrames[4];
        Action invoked = null!;
        int frame;

        protected internal override void Created()
        {
            source = GetComponent<AudioSource>()!;
            animator = GetComponent<Animator>()!;
            body = GetComponent<Rigidbody2D>()!;
            box = GetComponent<BoxCollider>()!;
            handBox = Object.FindChild("Hand")!.GetComponent<BoxCollider>()!;
            flicker = Object.FindChild("Flicker")!;
            clip = new AudioClip("thump", new float[441]);
            animator.AddState("Idle");
            animator.AddState("Jump", length: 0.1f, loop: false);
            animator.AddTriggerTransition("Idle", "Jump", "Jump");
            animator.AddExitTransition("Jump", "Idle");
            for (int i = 0; i < bodies.Length; i++) bodies[i] = new TwoFrames { Owner = this };
            invoked = () => InvokesRun++;
            OnMessage("Ping", () => Messages++);
        }

        protected internal override void Frame(float dt)
        {
            frame++;
            source.PlayOneShot(clip, 0.5f + (frame & 3) * 0.1f);
            animator.SetTrigger("Jump");
            foreach (var b in bodies)
                if (!b.Busy) { b.Busy = true; b.Reset(); StartRoutine(b); break; }
            // A shake-like nudge: the cosmetic stream picks the offset.
            Host.Tweens.Move(Mover, new Vector2(-5 + (frame & 7) + CosmeticRandom.Range(-0.1f, 0.1f), 1), 0.05f).SetEase(Ease.OutQuad);
            Invoke(invoked, 0.03f);
            Object.SendMessage("Ping");
            Log.Info("a constant line");
            Log.Info($"frame {frame} at {Time.GameSeconds:0.00}");
            flicker.SetActive((frame & 2) == 0);
            if (frame % 10 == 0) handBox.Object.SetActive(!handBox.Object.ActiveSelf); // a dunk area shown and hidden
            float crouch = (frame & 1) == 0 ? 0f : 0.3f;
            box.Size = new Vector2(0.8f, 2.2f - crouch);
            handBox.Size = new Vector2(0.3f + crouch * 0.5f, 0.3f);
            if (frame % 30 == 0)
            {
                body.BodyType = body.BodyType == BodyType.Dynamic ? BodyType.Static : BodyType.Dynamic;
                Switches++;
            }
        }
    }
}

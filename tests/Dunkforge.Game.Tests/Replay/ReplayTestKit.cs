using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Replay;

/// <summary>A frame capture that feeds its sink a numbered picture whenever the sink wants one (the window's stand-in).</summary>
sealed class FakeCapture : IFrameCapture
{
    public bool Enabled => true;
    public IFrameSink? Sink { get; set; }
    public int fed;

    public void Pump(double realSeconds)
    {
        var s = Sink;
        if (s == null || !s.WantsFrame(realSeconds)) return;
        fed++;
        s.TakeFrame(ReplayTestKit.Rgba(s.Width, s.Height, (byte)fed));
    }
}

/// <summary>Pumps a <see cref="FakeCapture"/> once a frame, as the window does after drawing.</summary>
sealed class CapturePump : Component
{
    public FakeCapture? capture;
    protected override void Frame(float dt) => capture?.Pump(Time.RealSeconds);
}

static class ReplayTestKit
{
    /// <summary>An RGBA picture whose every pixel reads (id, id, id).</summary>
    public static byte[] Rgba(int w, int h, byte id)
    {
        var b = new byte[w * h * 4];
        for (int i = 0; i < b.Length; i += 4) { b[i] = id; b[i + 1] = id; b[i + 2] = id; b[i + 3] = 255; }
        return b;
    }

    /// <summary>A ring of <paramref name="count"/> frames numbered 1, 2, … in the order pushed.</summary>
    public static ReplayFrameRing Ring(int count, int capacity, int w = 4, int h = 2)
    {
        var ring = new ReplayFrameRing(w, h, capacity);
        for (int i = 1; i <= count; i++) ring.Push(Rgba(w, h, (byte)i));
        return ring;
    }

    /// <summary>The loop's frame numbers, in loop order.</summary>
    public static int[] Order(ReplayFrameRing ring) => Enumerable.Range(0, ring.Count).Select(i => (int)ring.Frame(i)[0]).ToArray();

    /// <summary>Installs the fake capture and its pump (kept across scenes) on a host.</summary>
    public static FakeCapture InstallCapture(GameHost host)
    {
        var capture = new FakeCapture();
        host.Services.Capture = capture;
        var o = host.CreateObject("CapturePump");
        o.KeepAlive();
        o.AddComponent<CapturePump>(p => p.capture = capture);
        return capture;
    }

    /// <summary>A kept, finished recording of <paramref name="frames"/> 480 × 270 frames, as a won match leaves it for the results.</summary>
    public static BasketballReplayRecorder Recording(GameHost host, int frames, string folder)
    {
        var o = host.CreateObject(BasketballReplayRecorder.OBJECT_NAME);
        o.KeepAlive();
        var rec = o.AddComponent<BasketballReplayRecorder>(r =>
        {
            r.stoppedForGood = true;
            r.saveFolder = folder;
            r.m_Recorder = Ring(frames, 75, BasketballReplayRecorder.FRAME_WIDTH, BasketballReplayRecorder.FRAME_HEIGHT);
        });
        return rec;
    }

    public static string TempFolder()
    {
        var d = Path.Combine(Path.GetTempPath(), "dunkforge-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }
}

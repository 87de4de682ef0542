using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The recording camera of a match ("RecordCamera", kept into the results scene): while its object is active and
/// the match is live it takes about 15 court pictures a second from the host's frame capture into a ring of the
/// last 5 seconds, and stops for good when the game ends (so the ring holds the winning basket, not the results).
/// Saving turns the loop to start before the winning basket and encodes it on a worker; this component polls the
/// worker from its frame hook, so the outcome lands on the game thread and nothing is called back.
/// Headless nothing is drawn: the ring is never made and the results show no replay.
/// </summary>
public sealed class BasketballReplayRecorder : Component, IFrameSink
{
    public const string OBJECT_NAME = "RecordCamera";
    public const int FRAME_WIDTH = 480, FRAME_HEIGHT = 270, FRAMES_PER_SECOND = 15, SECONDS = 5;
    /// <summary>Pictures kept before a basket, so the loop shows the shot going up.</summary>
    public const int LEAD_IN_FRAMES = 2 * FRAMES_PER_SECOND;
    /// <summary>Where the loop starts when fewer frames than the good moment's distance were kept.</summary>
    public const int FALLBACK_FRAMES_FROM_END = 10;

    /// <summary>The recorded frames (null headless, or before recording began).</summary>
    public ReplayFrameRing? m_Recorder;
    /// <summary>Encode progress, 0..100.</summary>
    public float m_Progress;
    /// <summary>The last GIF saved and checked ("" until one is).</summary>
    public string m_LastFile = "";
    public bool m_IsSaving, savingCompleted;
    /// <summary>Why the last save failed, as a text term ("" when it did not).</summary>
    public string lastError = "";
    public bool saveFailed;
    /// <summary>The last good save's figures (size, frames, encode time).</summary>
    public ReplaySaveResult? lastResult;
    /// <summary>Frames taken since the last good-looking moment (a basket by the user, less the lead-in).</summary>
    public int framesSinceGoodLookingEvent;
    public bool recording, stoppedForGood;

    /// <summary>The match being recorded (set by the scene builder); its end stops the recording.</summary>
    public GameController? controller;
    /// <summary>The match's names for the file name (the results screen sets them).</summary>
    public string teamName = "", opponentName = "";
    /// <summary>Where saves go (set for tests; the player's pictures folder otherwise).</summary>
    public string? saveFolder;

    ReplaySaveJob? job, windingDown;
    double nextFrameAt;
    int lastP1Score = -1;

    public int Width => FRAME_WIDTH;
    public int Height => FRAME_HEIGHT;
    public int FrameCount => m_Recorder?.Count ?? 0;

    /// <summary>The live recorder, or null.</summary>
    public static BasketballReplayRecorder? Find(GameHost host) =>
        host.Find(OBJECT_NAME)?.GetComponent<BasketballReplayRecorder>();

    /// <summary>True when a replay can be shown: a recorder exists and holds frames.</summary>
    public static bool HasReplay(GameHost host) => Find(host) is { FrameCount: > 0 };

    protected override void Started()
    {
        var capture = Host.Services.Capture;
        if (!capture.Enabled || stoppedForGood) return;
        m_Recorder ??= new ReplayFrameRing(FRAME_WIDTH, FRAME_HEIGHT, FRAMES_PER_SECOND * SECONDS);
        StartRecording();
    }

    protected override void Shown()
    {
        if (m_Recorder != null && !stoppedForGood) StartRecording();
    }

    protected override void Hidden() => PauseRecording();

    void StartRecording()
    {
        if (recording || IsDestroyed) return;
        recording = true;
        nextFrameAt = 0;
        Host.Services.Capture.Sink = this;
    }

    void PauseRecording()
    {
        recording = false;
        if (Host.Services.Capture.Sink == this) Host.Services.Capture.Sink = null;
    }

    /// <summary>Ends the recording for good: the ring keeps what it has.</summary>
    public void StopRecording()
    {
        stoppedForGood = true;
        PauseRecording();
    }

    protected override void Frame(float dt)
    {
        // Kept only from the match into its results: anywhere else (a match left for the menu) its frames are let go.
        if (Scenes.Current is not (SceneNames.GamePlay or SceneNames.GameResults) && Scenes.Current.Length > 0)
        {
            Destroy(Object);
            return;
        }
        if (recording && (controller == null || controller.IsDestroyed || controller.IsEnding || controller.gameIsOver))
        {
            StopRecording();
            if (FrameCount > 0) Log.Info($"Replay: recording stopped at the end of the game with {FrameCount} frames.");
        }
        if (recording && controller != null)
        {
            int p1 = controller.P1Score;
            if (lastP1Score >= 0 && p1 > lastP1Score) framesSinceGoodLookingEvent = LEAD_IN_FRAMES;
            lastP1Score = p1;
        }
        PollSave();
    }

    // ------------------------------------------------------------------ capture

    public bool WantsFrame(double realSeconds)
    {
        if (!recording || m_Recorder == null) return false;
        // A small allowance keeps 15 a second out of 60 drawn frames despite rounding; a stall does not bunch frames up.
        if (realSeconds + 0.004 < nextFrameAt) return false;
        nextFrameAt = Math.Max(nextFrameAt + 1.0 / FRAMES_PER_SECOND, realSeconds + 0.5 / FRAMES_PER_SECOND);
        return true;
    }

    public void TakeFrame(ReadOnlySpan<byte> rgba)
    {
        if (!recording || m_Recorder == null) return;
        if (m_Recorder.Push(rgba)) framesSinceGoodLookingEvent++;
    }

    // ------------------------------------------------------------------ saving

    /// <summary>
    /// Turns the loop to start at the good moment and starts encoding it. Every save starts clean: an encode
    /// still running is cancelled (and finishes winding down before the new one starts), the last file and
    /// progress are forgotten. False, with <see cref="lastError"/>, when there is nothing to save.
    /// </summary>
    public bool SaveGif()
    {
        var ring = m_Recorder;
        m_Progress = 0;
        m_LastFile = "";
        savingCompleted = false;
        saveFailed = false;
        lastError = "";
        lastResult = null;
        if (ring == null || ring.Count == 0)
        {
            lastError = ReplayGifWriter.ERR_NO_FRAMES;
            saveFailed = true;
            return false;
        }
        var previous = job ?? windingDown;
        previous?.Cancel();
        job = null;
        int k = ring.Count < framesSinceGoodLookingEvent ? FALLBACK_FRAMES_FROM_END : framesSinceGoodLookingEvent;
        if (!ring.IsLocked) SetToThisNumFramesFromEnd(k);
        else Log.Info("Replay: the frames are still being written by an earlier save; the loop keeps its turn.");
        string folder = saveFolder ?? ReplayFiles.DefaultFolder();
        string path = ReplayFiles.FreePath(folder, ReplayFiles.FileName(teamName, opponentName, DateTimeOffset.FromUnixTimeMilliseconds((long)(Host.Clock.UtcSeconds * 1000)).ToLocalTime().DateTime));
        job = ReplaySaveJob.Start(ring, path, previous);
        windingDown = previous;
        m_IsSaving = true;
        return true;
    }

    /// <summary>Turns the frame ring so the loop starts <paramref name="framesFromEnd"/> frames before the end.</summary>
    public void SetToThisNumFramesFromEnd(int framesFromEnd) => m_Recorder?.SetToThisNumFramesFromEnd(framesFromEnd);

    /// <summary>Stops the encode under way; its partial file is removed by the worker.</summary>
    public void CancelSave()
    {
        if (job == null) return;
        job.Cancel();
        windingDown = job;
        job = null;
        m_IsSaving = false;
        m_Progress = 0;
    }

    /// <summary>The encode under way (null when none).</summary>
    public ReplaySaveJob? CurrentJob => job;

    /// <summary>Takes the worker's outcome, on the game thread.</summary>
    public void PollSave()
    {
        if (windingDown != null && windingDown.IsFinished) windingDown = null;
        if (job == null) return;
        m_Progress = job.Progress * 100f;
        var r = job.TryTakeResult();
        if (r == null) return;
        job = null;
        m_IsSaving = false;
        if (r.Ok)
        {
            m_LastFile = r.Path;
            lastResult = r;
            savingCompleted = true;
            m_Progress = 100f;
            Log.Info($"Replay: saved {r.Path} ({r.Frames} frames, {r.Bytes} bytes, encoded in {r.Seconds:F2} s).");
        }
        else if (!r.Cancelled)
        {
            saveFailed = true;
            lastError = r.Error;
            Log.Info("Replay: the GIF was not saved: " + r.Error + (r.Detail.Length > 0 ? " (" + r.Detail + ")" : ""));
        }
    }

    protected override void Destroyed()
    {
        PauseRecording();
        // The worker holds its own frames and calls nothing back: a save under way finishes on its own.
        if (job != null && !job.IsFinished) Log.Info("Replay: the results screen closed while saving; the GIF is finished in the background: " + job.Path);
        job = null;
        windingDown = null;
    }
}

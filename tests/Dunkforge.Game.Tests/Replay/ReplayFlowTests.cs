/*
 * Plays matches and results screens on a headless host to check how the winning play is recorded,
 * looped and saved. Three tests run a match through MatchFixture, two of them with a fake capture
 * that feeds numbered pictures to the recorder; the others put a ready ring on the host with
 * WonResultsWithReplay and load the results at once. Encoding runs on a worker thread while the
 * scene advances only when a test asks for frames, so Until does both in turns. Saves go to a temp
 * folder owned by the test instance.
 */
using Dunkforge.Engine;
using Dunkforge.Game.Tests.Referee;
using Dunkforge.Game.Tests.Results;

namespace Dunkforge.Game.Tests.Replay;

/// <summary>The replay end to end, headless: the match records, the results screen loops and saves.</summary>
public class ReplayFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder and a test
    /// may assert its whole contents.
    /// </summary>
    readonly string dir = ReplayTestKit.TempFolder();
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    /// <summary>
    /// Passed to MatchFixture as the store's setup. The round key ends in the tournament number, so
    /// the 0 appended here has to match TOURNAMENT_CURRENT_NUM.
    /// </summary>
    static void Tournament(ISavedStore s)
    {
        s.SetInt("TOURNAMENT_CURRENT_NUM", 0);
        s.SetInt(Dunkforge.Game.Tournament.TOURNAMENT_CURRENT_ROUND_KEY + 0, 2);
        s.SetInt("DEVMODE", 1); // to 6: the third basket wins, and its play is recorded (4 + 3 ≥ 6)
    }

    /// <summary>
    /// Does nothing when the half-time screen isn't up. Otherwise its button comes first and the
    /// timeout screen's only after 0.7 s, as the second screen follows the first.
    /// </summary>
    static void ThroughHalfTime(MatchFixture m)
    {
        if (!m.gc.halfTime!.Object.ActiveSelf) return;
        m.gc.halfTime.ContinueOnClick();
        m.hh.Wait(0.7);
        m.gc.timeoutScreen!.ContinueOnClick();
    }

    /// <summary>
    /// Null means the recording object is gone, not merely switched off, because inactive objects
    /// are searched too.
    /// </summary>
    static BasketballReplayRecorder? Recorder(MatchFixture m) =>
        m.hh.Host.FindIncludingInactive(BasketballReplayRecorder.OBJECT_NAME)?.GetComponent<BasketballReplayRecorder>();

    [Fact]
    public void TheWinningPlayIsRecordedAndRecordingStopsWhenTheGameEnds()
    {
        using var m = new MatchFixture(Tournament);
        var capture = ReplayTestKit.InstallCapture(m.hh.Host);
        m.Basket(false, true);
        m.Basket(false, true);
        ThroughHalfTime(m);
        var rec = Recorder(m)!;
        Assert.Null(rec.m_Recorder); // nothing recorded before the plays that may win the game
        m.UntilLive();
        int fedBefore = capture.fed;
        // The ring's 75 frames are 5 s at 15 a second. Six seconds feed about 90, so the oldest
        // are overwritten and the count stays at 75.
        m.hh.Wait(6); // longer than the ring holds
        Assert.True(rec.recording);
        Assert.Equal(75, rec.FrameCount);
        Assert.InRange(capture.fed - fedBefore, 89, 91); // 15 a second
        m.Basket(false, true, settle: false);
        m.hh.Frames(1);
        // The good moment is set a lead-in before the basket, so the loop shows the shot going up.
        Assert.InRange(rec.framesSinceGoodLookingEvent, BasketballReplayRecorder.LEAD_IN_FRAMES, BasketballReplayRecorder.LEAD_IN_FRAMES + 1);
        m.hh.Wait(1.7);
        Assert.True(m.gc.IsEnding);
        Assert.False(rec.recording);
        int fed = capture.fed;
        // Index 74 is the newest frame of the full ring. FakeCapture paints each picture with its
        // running number, so a single further frame would change this value.
        var newest = rec.m_Recorder!.Frame(74)[0];
        m.hh.Wait(3);
        Assert.Equal("GameResults", m.Scene);
        Assert.Equal(fed, capture.fed);
        Assert.Null(capture.Sink);
        Assert.Equal(newest, rec.m_Recorder!.Frame(74)[0]); // the results scene never reached the ring
        Assert.True(m.hh.Host.Find("Canvas/ReplayBox")!.ActiveInHierarchy);
        Assert.Equal(0, m.hh.Host.ExceptionCount);
    }

    [Fact]
    public void WithReplaysSwitchedOffNothingRecordsAndNoReplayBoxShows()
    {
        using var m = new MatchFixture(s => { Tournament(s); s.SetInt(MatchKeys.DISABLE_REPLAYS, 1); });
        var capture = ReplayTestKit.InstallCapture(m.hh.Host);
        m.Basket(false, true);
        m.Basket(false, true);
        ThroughHalfTime(m);
        m.UntilLive();
        Assert.Null(Recorder(m)); // the recording objects are gone
        Assert.Null(capture.Sink);
        m.Basket(false, true);
        m.hh.Wait(3);
        Assert.Equal("GameResults", m.Scene);
        // The match is won, so the hidden box below comes from the switch and not from a loss.
        Assert.True(m.hh.Host.FindComponent<GameResults>()!.won);
        Assert.Equal(0, capture.fed);
        Assert.False(m.hh.Host.FindIncludingInactive("ReplayBox")!.ActiveSelf);
    }

    [Fact]
    public void HeadlessTheRingStaysEmptyAndAWinShowsNoReplayBox()
    {
        // No InstallCapture here: the host keeps its own capture, which feeds the recorder
        // nothing, so the recorder is active with an empty ring.
        using var m = new MatchFixture(Tournament);
        m.Basket(false, true);
        m.Basket(false, true);
        ThroughHalfTime(m);
        m.UntilLive();
        var rec = Recorder(m)!;
        Assert.True(rec.Object.ActiveSelf);
        Assert.Equal(0, rec.FrameCount);
        Assert.Null(m.hh.Host.Services.Capture.Sink);
        m.Basket(false, true);
        m.hh.Wait(3);
        Assert.True(m.hh.Host.FindComponent<GameResults>()!.won);
        Assert.False(m.hh.Host.FindIncludingInactive("ReplayBox")!.ActiveSelf);
        Assert.Null(m.hh.Host.Find(BasketballReplayRecorder.OBJECT_NAME)); // the results destroyed it
    }

    // ------------------------------------------------------------------ the results screen

    HeadlessHost WonResultsWithReplay(int frames, out BasketballReplayRecorder rec, int screenW = 1920)
    {
        // The order matters: tournament state, screen width, score and recording all have to be in
        // place before Load builds the results scene, which picks the recorder up from the host.
        var hh = ResultsFixture.InMenu(s => ResultsFixture.InTournament(s, 0, 2));
        hh.Host.ScreenWidth = screenW;
        ResultsFixture.Match(11, 5);
        rec = ReplayTestKit.Recording(hh.Host, frames, dir);
        ResultsFixture.Load(hh);
        return hh;
    }

    static ReplayCamera Camera(HeadlessHost hh) => hh.Host.FindComponent<ReplayCamera>()!;

    /// <summary>Runs frames until <paramref name="done"/>, giving the encoder's worker real time (at most <paramref name="seconds"/> of it).</summary>
    static void Until(HeadlessHost hh, Func<bool> done, double seconds = 60)
    {
        // The limit is wall-clock time, since the encoder doesn't follow the host's simulated
        // clock. Each turn advances one frame so the screen can notice the worker's progress, then
        // sleeps 1 ms to let the worker run.
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && wall.Elapsed.TotalSeconds < seconds) { hh.Frames(1); Thread.Sleep(1); }
        Assert.True(done(), "timed out");
    }

    [Theory]
    [InlineData(1920, 336f, 86.4f)]
    [InlineData(2400, 540f, 113.4f)]
    public void AWonMatchLoopsItsReplayInTheBorderedWindow(int screenW, float x, float y)
    {
        using var hh = WonResultsWithReplay(40, out var rec, screenW);
        var cam = Camera(hh);
        Assert.True(hh.Host.Find("Canvas/ReplayBox")!.ActiveInHierarchy);
        Assert.Equal(x, cam.replayRect.X, 1);
        Assert.Equal(y, cam.replayRect.Y, 1);
        // The border is the picture grown on every side.
        var picture = cam.replayImage!.Rect.GetRect();
        var border = cam.replayBorder!.Rect.GetRect();
        Assert.True(border.X < picture.X && border.Y < picture.Y && border.W > picture.W && border.H > picture.H);
        Assert.Equal(16f / 9f, picture.W / picture.H, 2);
        // The loop moves on about every 0.06 s and wraps.
        int shown = cam.currentFrame;
        hh.Frames(5);
        Assert.NotEqual(shown, cam.currentFrame);
        // 40 × 0.07 = 2.8 s outlasts one loop of about 40 × 0.06 = 2.4 s, so the index has wrapped
        // by now and has to be back inside the ring.
        hh.Wait(40 * 0.07);
        Assert.InRange(cam.currentFrame, 0, 39);
        // Each frame was painted with its own number, so equal first bytes mean the texture shows
        // the frame the index names.
        Assert.Equal(rec.m_Recorder!.Frame(cam.currentFrame)[0], cam.replayTexture!.Pixels[0]);
    }

    [Fact]
    public void SavingShowsProgressThenTheShareDialogWithThePathCopyAndOpenFolder()
    {
        using var hh = WonResultsWithReplay(20, out var rec);
        var cam = Camera(hh);
        hh.Tap("SaveReplayButton");
        Assert.True(cam.savingGif);
        Assert.True(cam.savingGifMsgBox!.ActiveSelf);
        Assert.False(cam.saveGifButton!.Object.ActiveSelf);
        hh.Frames(1);
        Assert.InRange(cam.savingGifProgressBar!.Value, 0.01f, 1f);
        // Also stops when saving ends without success, so a failed encode shows its message below
        // at once instead of running into the time limit.
        Until(hh, () => cam.calledSaveGifCompleted || !cam.savingGif);
        Assert.True(cam.calledSaveGifCompleted, cam.savingGifResult!.Text);
        Assert.Equal(1f, cam.savingGifProgressBar.Value);
        Assert.True(cam.shareDialog!.Value.IsOpen);
        Assert.Equal(rec.m_LastFile, cam.sharePath!.Text);
        Assert.StartsWith(dir, cam.gifFilePath);
        Assert.Matches(@"Dunkforge-HAWKS-vs-.+-\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d\.gif$", Path.GetFileName(cam.gifFilePath));
        Assert.Equal("", ReplayGifWriter.Check(cam.gifFilePath, 20));

        hh.Tap("CopyReplayPathButton");
        Assert.Equal(cam.gifFilePath, ((RecordingClipboard)hh.Host.Services.Clipboard).Text);
        // Clears earlier events so that Single sees just what this tap raised.
        hh.Host.Events.Drain();
        hh.Tap("OpenReplayFolderButton");
        var opened = hh.Host.Events.Drain().Single(e => e.Kind == "folder");
        Assert.Equal(dir, opened["path"]);
        Assert.Equal(true, opened["opened"]);
        Assert.Equal("", cam.shareStatus!.Text);

        // Closed and tapped again: the same GIF is shared again, nothing is encoded twice.
        hh.Tap("CloseReplayShareButton");
        hh.Tap("SaveReplayButton");
        Assert.True(cam.shareDialog.Value.IsOpen);
        Assert.Null(rec.CurrentJob);
        Assert.Single(Directory.GetFiles(dir));
    }

    [Fact]
    public void AFailedSaveSaysSoInOneLineAndNothingIsLeftBehind()
    {
        using var hh = WonResultsWithReplay(10, out var rec);
        var blocker = Path.Combine(dir, "blocked");
        File.WriteAllText(blocker, "");
        // A file sits where the parent folder would be, so creating the save folder has to fail.
        rec.saveFolder = Path.Combine(blocker, "Dunkforge");
        var cam = Camera(hh);
        hh.Tap("SaveReplayButton");
        Until(hh, () => !cam.savingGif);
        Assert.False(cam.calledSaveGifCompleted);
        Assert.False(cam.shareDialog!.Value.IsOpen);
        Assert.Equal("", rec.m_LastFile);
        var line = cam.savingGifResult!.Text;
        Assert.Contains(Localization.Get("REPLAY NOT SAVED"), line);
        Assert.Contains(Localization.Get(ReplayGifWriter.ERR_WRITE), line);
        Assert.DoesNotContain("\n", line);
        Assert.True(cam.saveGifButton!.Object.ActiveSelf); // it can be tried again
        Assert.Equal(new[] { blocker }, Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void CancelThenSaveAgainEndsWithTheNewFileOnly()
    {
        using var hh = WonResultsWithReplay(75, out var rec);
        var cam = Camera(hh);
        hh.Tap("SaveReplayButton");
        // Kept here because the next save replaces CurrentJob. The cancel has to land while this
        // job is still encoding, or the Cancelled check at the end would fail; 75 frames are the
        // most the ring holds.
        var first = rec.CurrentJob!;
        hh.Tap("CancelReplayButton");
        Assert.False(cam.savingGif);
        Assert.Equal(Localization.Get("CANCELLED Preparing GIF"), cam.savingGifResult!.Text);
        Assert.True(first.IsCancelled);
        // The old encode never reports as the new one's result.
        hh.Tap("SaveReplayButton");
        var second = rec.CurrentJob!;
        Assert.NotSame(first, second);
        Assert.False(rec.savingCompleted);
        Assert.Equal("", rec.m_LastFile);
        Until(hh, () => cam.calledSaveGifCompleted || !cam.savingGif);
        Assert.True(cam.calledSaveGifCompleted, cam.savingGifResult.Text);
        Assert.Equal(second.Path, cam.gifFilePath);
        // The cancelled job winds down on its own thread, so it is waited for before its result is
        // read and the folder is listed.
        Assert.True(first.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(first.TryTakeResult()!.Cancelled);
        Assert.Equal(new[] { second.Path }, Directory.GetFiles(dir));
    }

    [Fact]
    public void LeavingTheResultsMidEncodeFinishesTheGifAndCallsNothingBack()
    {
        using var hh = WonResultsWithReplay(30, out var rec);
        var cam = Camera(hh);
        hh.Tap("SaveReplayButton");
        var job = rec.CurrentJob!;
        hh.Tap("ContinueFromReplayButton");
        hh.Frames(2);
        Assert.True(rec.IsDestroyed);
        Assert.True(cam.IsDestroyed);
        Assert.True(job.Wait(TimeSpan.FromSeconds(30)));
        // Runs the host on after the job has ended, so that a late callback into the destroyed
        // screen would show up in ExceptionCount or calledSaveGifCompleted.
        hh.Wait(1);
        Assert.Equal(0, hh.Host.ExceptionCount);
        Assert.False(cam.calledSaveGifCompleted); // the gone screen heard nothing
        Assert.True(job.TryTakeResult()!.Ok);
        Assert.Equal("", ReplayGifWriter.Check(job.Path, 30));
        Assert.Empty(Directory.GetFiles(dir, "*.part"));
        Assert.True(hh.Host.FindComponent<GameResults>()!.msgBox!.ActiveSelf);
    }

    [Fact]
    public void WithFewerFramesThanTheGoodMomentTheGifStartsTenFramesBeforeTheEnd()
    {
        using var hh = WonResultsWithReplay(20, out var rec);
        // 50 lies outside the 20 recorded frames, so the fallback of ten from the end applies:
        // index 20 − 10 = 10 is the frame numbered 11.
        rec.framesSinceGoodLookingEvent = 50;
        Assert.True(rec.SaveGif());
        Assert.Equal(11, rec.m_Recorder!.Frame(0)[0]); // frames 1..20: ten from the end is frame 11
        rec.CancelSave();
        rec.framesSinceGoodLookingEvent = 5;
        rec.CurrentJob?.Wait(TimeSpan.FromSeconds(10));
        // The cancelled encode may still hold the ring's lock and CurrentJob may already be null,
        // so the lock is polled too, for about 3 s (600 × 5 ms), before the loop is turned again.
        for (int i = 0; i < 600 && rec.m_Recorder.IsLocked; i++) Thread.Sleep(5);
        Assert.True(rec.SaveGif());
        // 5 is inside the recording, so it is used as it stands: 20 − 5 = 15 frames are passed
        // over and frame 16 comes first. The earlier turn isn't added to this one.
        Assert.Equal(16, rec.m_Recorder.Frame(0)[0]);
        rec.CancelSave();
    }
}

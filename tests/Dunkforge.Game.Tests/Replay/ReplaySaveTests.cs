/*
 * Exercises the GIF writer and the background save job on small rings of numbered grey frames. The
 * writer tests call ReplayGifWriter directly and judge its result together with what is left in
 * the temp folder, since a failed or cancelled write must leave neither a .gif nor a .part file.
 * The last test runs two ReplaySaveJobs on one ring, with a local function in place of the
 * encoder, to check that the second waits for the cancelled first.
 */
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;

namespace Dunkforge.Game.Tests.Replay;

public class ReplaySaveTests : IDisposable
{
    readonly string dir = ReplayTestKit.TempFolder();
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    static IReadOnlyList<ReadOnlyMemory<byte>> Frames(ReplayFrameRing ring) =>
        Enumerable.Range(0, ring.Count).Select(ring.FrameMemory).ToArray();

    [Fact]
    public void TheGifLoopsForEverAtSixHundredthsAFrameInTheLoopsOrder()
    {
        var ring = ReplayTestKit.Ring(5, 8, 48, 27);
        // The ring isn't full (5 of 8). Starting 2 from the end passes over frames 1 to 3, giving
        // 4, 5, 1, 2, 3, which the decoded GIF has to repeat.
        ring.SetToThisNumFramesFromEnd(2);
        string path = Path.Combine(dir, "r.gif");
        var progress = new List<float>();
        var r = ReplayGifWriter.Write(Frames(ring), 48, 27, path, progress.Add, CancellationToken.None);
        Assert.True(r.Ok, r.Error + " " + r.Detail);
        Assert.Equal(5, r.Frames);
        Assert.Equal(new FileInfo(path).Length, r.Bytes);
        Assert.Equal("GIF89a", System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(path), 0, 6));
        // The GIF is written under a .part name first, so none may remain after a success.
        Assert.False(File.Exists(path + ".part"));
        // Progress only grows, frame by frame, to 1.
        Assert.Equal(progress.OrderBy(x => x), progress);
        Assert.Equal(1f, progress[^1]);
        Assert.True(progress.Count >= 10);
        // Our own file read back: five frames, looping, 6 cs each, the loop starting at frame 4 (grey 4).
        using var gif = Image.Load<SixLabors.ImageSharp.PixelFormats.Rgb24>(path);
        Assert.Equal(5, gif.Frames.Count);
        // In a GIF, a repeat count of 0 means endless.
        Assert.Equal(0, gif.Metadata.GetGifMetadata().RepeatCount);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(6, gif.Frames[i].Metadata.GetGifMetadata().FrameDelay));
        Assert.Equal(new[] { 4, 5, 1, 2, 3 }, Enumerable.Range(0, 5).Select(i => (int)gif.Frames[i][10, 10].R).ToArray());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("not a gif")]
    public void TheSavedFileIsCheckedBeforeSuccessIsReported(string fault)
    {
        string path = Path.Combine(dir, "c.gif");
        if (fault == "empty") File.WriteAllBytes(path, Array.Empty<byte>());
        // 200 zero bytes are neither missing nor empty, so this case is caught only because they
        // carry no GIF signature.
        if (fault == "not a gif") File.WriteAllBytes(path, new byte[200]);
        var expected = fault switch { "missing" => ReplayGifWriter.ERR_MISSING, "empty" => ReplayGifWriter.ERR_EMPTY, _ => ReplayGifWriter.ERR_NOT_GIF };
        Assert.Equal(expected, ReplayGifWriter.Check(path, 5));
    }

    [Fact]
    public void AWriteThatCannotHappenFailsInOneLineAndLeavesNoFile()
    {
        var ring = ReplayTestKit.Ring(3, 3, 16, 9);
        // The folder's place is taken by a file: the folder cannot be made.
        string blocker = Path.Combine(dir, "taken");
        File.WriteAllText(blocker, "x");
        var r = ReplayGifWriter.Write(Frames(ring), 16, 9, Path.Combine(blocker, "Dunkforge", "r.gif"), null, CancellationToken.None);
        Assert.False(r.Ok);
        Assert.Equal(ReplayGifWriter.ERR_WRITE, r.Error);
        Assert.Equal(new[] { blocker }, Directory.GetFileSystemEntries(dir));

        // A frame shorter than the picture is refused, not read past its end.
        var broken = new[] { ring.FrameMemory(0), new ReadOnlyMemory<byte>(new byte[7]) };
        // A 16 × 9 RGBA frame needs 16 × 9 × 4 = 576 bytes; the second one here has 7, after a
        // good first frame.
        var r2 = ReplayGifWriter.Write(broken, 16, 9, Path.Combine(dir, "b.gif"), null, CancellationToken.None);
        Assert.False(r2.Ok);
        Assert.Equal(new[] { blocker }, Directory.GetFileSystemEntries(dir));

        // Nothing recorded: nothing to save, said so.
        Assert.Equal(ReplayGifWriter.ERR_NO_FRAMES, ReplayGifWriter.Write(Array.Empty<ReadOnlyMemory<byte>>(), 16, 9, Path.Combine(dir, "n.gif"), null, default).Error);
    }

    [Fact]
    public void ACancelInTheMiddleOfTheEncodeLeavesNoHalfFile()
    {
        var ring = ReplayTestKit.Ring(12, 12, 96, 54);
        using var cts = new CancellationTokenSource();
        string path = Path.Combine(dir, "half.gif");
        bool partSeen = false;
        var r = ReplayGifWriter.Write(Frames(ring), 96, 54, path, p =>
        {
            // Looks for the .part file before cancelling, and the guard keeps later reports from
            // overwriting partSeen once the cancel has been asked for.
            if (p > 0.5f && !cts.IsCancellationRequested) { partSeen = File.Exists(path + ".part"); cts.Cancel(); }
        }, cts.Token);
        Assert.True(partSeen, "the cancel came before the file was being written");
        Assert.True(r.Cancelled);
        Assert.Empty(Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void ACancelStopsTheEncodeAndTheNextSaveStartsCleanWithoutTwoEncodesAtOnce()
    {
        var ring = ReplayTestKit.Ring(4, 4, 16, 9);
        int running = 0, most = 0;
        var firstStarted = new ManualResetEventSlim();
        bool firstSawCancel = false;
        // Takes the encoder's place in both jobs. It counts the encodes inside it at the same
        // moment, so an overlap would raise most to 2, and it holds the first job until its cancel
        // arrives.
        ReplaySaveResult Held(IReadOnlyList<ReadOnlyMemory<byte>> f, int w, int h, string p, Action<float> prog, CancellationToken ct)
        {
            int now = Interlocked.Increment(ref running);
            most = Math.Max(most, now);
            try
            {
                firstStarted.Set();
                // The first encode runs until it is cancelled.
                if (p.EndsWith("first.gif")) ct.WaitHandle.WaitOne();
                // The flag is set before the throw. The exception is what the job turns into a
                // Cancelled result, and the finally block still lowers the count.
                if (ct.IsCancellationRequested) { firstSawCancel = true; ct.ThrowIfCancellationRequested(); }
                return ReplayGifWriter.Write(f, w, h, p, prog, ct);
            }
            finally { Interlocked.Decrement(ref running); }
        }
        var first = ReplaySaveJob.Start(ring, Path.Combine(dir, "first.gif"), null, Held);
        // A cancel sent before the first encode has begun could end that job without entering
        // Held, and firstSawCancel would stay false.
        Assert.True(firstStarted.Wait(5000));
        Assert.True(ring.IsLocked);
        first.Cancel();
        // Given the first job as its predecessor, the second may encode only after that one has
        // ended.
        var second = ReplaySaveJob.Start(ring, Path.Combine(dir, "second.gif"), first, Held);
        Assert.True(second.Wait(TimeSpan.FromSeconds(20)));
        Assert.True(first.Wait(TimeSpan.FromSeconds(5)));
        Assert.True(firstSawCancel);
        var r1 = first.TryTakeResult()!;
        var r2 = second.TryTakeResult()!;
        Assert.True(r1.Cancelled);
        Assert.False(r1.Ok);
        Assert.True(r2.Ok);
        Assert.EndsWith("second.gif", r2.Path);
        Assert.Equal(1, most);
        Assert.False(File.Exists(Path.Combine(dir, "first.gif")));
        Assert.Empty(Directory.GetFiles(dir, "*.part"));
        // Once both jobs are done the ring has to take frames again; while locked it refuses Push.
        Assert.False(ring.IsLocked);
    }
}

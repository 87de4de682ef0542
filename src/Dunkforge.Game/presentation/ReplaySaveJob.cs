// Banned file and timing APIs are allowed here: a file finished just as the player cancelled is removed again.
#pragma warning disable RS0030
namespace Dunkforge.Game;

/// <summary>
/// One save of the replay, encoded on a worker. The game thread starts it, reads <see cref="Progress"/> and polls
/// <see cref="TryTakeResult"/> from a frame hook; the worker never touches a scene object, and nothing calls back,
/// so a screen that goes away mid-encode is never reached. The frames are locked in their ring until the worker ends.
/// A job started while an earlier one is still winding down waits for it: two encodes never run at once.
/// </summary>
public sealed class ReplaySaveJob
{
    readonly CancellationTokenSource cancel = new();
    readonly Task<ReplaySaveResult> task;
    int progressPermille;

    ReplaySaveJob(ReplayFrameRing ring, string path, Task? previous, Func<IReadOnlyList<ReadOnlyMemory<byte>>, int, int, string, Action<float>, CancellationToken, ReplaySaveResult> write)
    {
        Path = path;
        var frames = new ReadOnlyMemory<byte>[ring.Count];
        for (int i = 0; i < frames.Length; i++) frames[i] = ring.FrameMemory(i);
        ring.Lock();
        var token = cancel.Token;
        task = Task.Run(async () =>
        {
            try
            {
                if (previous != null) { try { await previous.ConfigureAwait(false); } catch (Exception) { /* its own result */ } }
                token.ThrowIfCancellationRequested();
                return write(frames, ring.Width, ring.Height, path, p => Volatile.Write(ref progressPermille, (int)(Math.Clamp(p, 0f, 1f) * 1000f)), token);
            }
            catch (OperationCanceledException) { return ReplaySaveResult.Failed(ReplayGifWriter.CANCELLED) with { Cancelled = true }; }
            catch (Exception e) { return ReplaySaveResult.Failed(ReplayGifWriter.ERR_WRITE, e.Message); }
            finally { ring.Unlock(); }
        });
    }

    /// <summary>Starts encoding the ring's frames, in their loop order, to <paramref name="path"/>.</summary>
    public static ReplaySaveJob Start(ReplayFrameRing ring, string path, ReplaySaveJob? previous = null) =>
        new(ring, path, previous?.task, ReplayGifWriter.Write);

    /// <summary>The same with another writer (tests hold the worker or make it fail).</summary>
    internal static ReplaySaveJob Start(ReplayFrameRing ring, string path, ReplaySaveJob? previous,
        Func<IReadOnlyList<ReadOnlyMemory<byte>>, int, int, string, Action<float>, CancellationToken, ReplaySaveResult> write) =>
        new(ring, path, previous?.task, write);

    public string Path { get; }
    /// <summary>Share of the encode done, 0..1 (updated by the worker).</summary>
    public float Progress => Volatile.Read(ref progressPermille) / 1000f;
    public bool IsCancelled => cancel.IsCancellationRequested;
    public bool IsFinished => task.IsCompleted;

    /// <summary>Asks the worker to stop at the next frame; it removes what it had written.</summary>
    public void Cancel() { if (!cancel.IsCancellationRequested) cancel.Cancel(); }

    /// <summary>The outcome once the worker has ended, else null. A cancelled job reports a cancellation, whatever the worker got to.</summary>
    public ReplaySaveResult? TryTakeResult()
    {
        if (!task.IsCompleted) return null;
        var r = task.Result;
        if (!IsCancelled || r.Cancelled) return r;
        // Cancelled just as it finished: the player said no, so the file goes too.
        if (r.Ok) { try { File.Delete(r.Path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } }
        return ReplaySaveResult.Failed(ReplayGifWriter.CANCELLED) with { Cancelled = true };
    }

    /// <summary>Waits for the worker (tests, and a host shutting down).</summary>
    public bool Wait(TimeSpan timeout) => task.Wait(timeout);
}

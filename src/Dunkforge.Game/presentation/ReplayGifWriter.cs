using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;
using SixLabors.ImageSharp.Processing.Processors.Quantization;

// Banned file and timing APIs are allowed here: the GIF exporter writes, checks and cleans up the player's own file on its worker, and times its encode for the log.
#pragma warning disable RS0030
namespace Dunkforge.Game;

/// <summary>How a save ended: the file written (checked), or why nothing was (<see cref="Error"/> is a text term, <see cref="Detail"/> for the log).</summary>
public sealed record ReplaySaveResult(bool Ok, string Path, string Error, int Frames, long Bytes, double Seconds)
{
    public bool Cancelled { get; init; }
    public string Detail { get; init; } = "";
    public static ReplaySaveResult Failed(string error, string detail = "") => new(false, "", error, 0, 0, 0) { Detail = detail };
}

/// <summary>
/// Writes the replay's frames as a looping GIF89a, 6 hundredths of a second a frame, each frame with its own
/// 256-colour palette (Wu's quantiser; no dithering: the flat art keeps clean edges and the file stays small). Runs on a worker: it reads only the frames it is given.
/// The file is written beside its final name and renamed into place once complete, then checked, so a failed or
/// cancelled save leaves no half file. Never reads a picture it did not make.
/// </summary>
public static class ReplayGifWriter
{
    // Why a save failed, as the terms the results screen shows.
    public const string ERR_NO_FRAMES = "REPLAY NO FRAMES", ERR_REFUSED = "REPLAY WRITE REFUSED", ERR_WRITE = "REPLAY WRITE FAILED",
        ERR_MISSING = "REPLAY FILE MISSING", ERR_EMPTY = "REPLAY FILE EMPTY", ERR_NOT_GIF = "REPLAY FILE NOT GIF", CANCELLED = "REPLAY CANCELLED";

    /// <summary>Hundredths of a second each frame shows.</summary>
    public const int FRAME_DELAY_CS = 6;

    /// <summary>
    /// Encodes <paramref name="frames"/> (RGB, <paramref name="width"/> × <paramref name="height"/>, loop order) to
    /// <paramref name="path"/>. <paramref name="progress"/> gets the share done, 0..1, from the worker.
    /// </summary>
    public static ReplaySaveResult Write(IReadOnlyList<ReadOnlyMemory<byte>> frames, int width, int height, string path,
        Action<float>? progress, CancellationToken cancel)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        if (frames.Count == 0) return ReplaySaveResult.Failed(ERR_NO_FRAMES);
        string dir = System.IO.Path.GetDirectoryName(path) ?? "";
        string temp = path + ".part";
        try
        {
            Directory.CreateDirectory(dir);
            using (var gif = new Image<Rgb24>(width, height))
            {
                gif.Metadata.GetGifMetadata().RepeatCount = 0; // loop for ever
                for (int i = 0; i < frames.Count; i++)
                {
                    cancel.ThrowIfCancellationRequested();
                    var frame = i == 0 ? gif.Frames.RootFrame : gif.Frames.CreateFrame();
                    var src = frames[i].Span;
                    if (src.Length < width * height * 3) throw new InvalidDataException("a frame is smaller than the replay");
                    frame.ProcessPixelRows(rows =>
                    {
                        var s = frames[i].Span;
                        for (int y = 0; y < rows.Height; y++)
                            System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Rgb24>(s.Slice(y * width * 3, width * 3)).CopyTo(rows.GetRowSpan(y));
                    });
                    var meta = frame.Metadata.GetGifMetadata();
                    meta.FrameDelay = FRAME_DELAY_CS;
                    meta.DisposalMethod = GifDisposalMethod.NotDispose;
                    progress?.Invoke(0.1f * (i + 1) / frames.Count);
                }
                var quantizer = new ProgressQuantizer(new WuQuantizer(new QuantizerOptions { MaxColors = 256, Dither = null }),
                    frames.Count, progress, cancel);
                var encoder = new GifEncoder { ColorTableMode = GifColorTableMode.Local, Quantizer = quantizer };
                using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    gif.SaveAsGif(file, encoder);
                    file.Flush(flushToDisk: true);
                }
            }
            cancel.ThrowIfCancellationRequested();
            File.Move(temp, path, overwrite: false);
            var check = Check(path, frames.Count);
            if (check.Length > 0)
            {
                TryDelete(path);
                return ReplaySaveResult.Failed(check);
            }
            progress?.Invoke(1f);
            return new ReplaySaveResult(true, path, "", frames.Count, new FileInfo(path).Length, clock.Elapsed.TotalSeconds);
        }
        catch (OperationCanceledException)
        {
            TryDelete(temp);
            return ReplaySaveResult.Failed(CANCELLED) with { Cancelled = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException or ArgumentException or ImageFormatException)
        {
            TryDelete(temp);
            return ReplaySaveResult.Failed(e is UnauthorizedAccessException ? ERR_REFUSED : ERR_WRITE, e.Message);
        }
    }

    /// <summary>"" when the file at <paramref name="path"/> is a non-empty GIF89a we just wrote, else the term for what is wrong with it.</summary>
    public static string Check(string path, int frames)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return ERR_MISSING;
        if (info.Length < 6 + 7 + frames) return ERR_EMPTY;
        Span<byte> head = stackalloc byte[6];
        using (var f = File.OpenRead(path))
            if (f.Read(head) != 6) return ERR_EMPTY;
        return head.SequenceEqual("GIF89a"u8) ? "" : ERR_NOT_GIF;
    }

    static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Wu's quantiser as the encoder asks for it once per frame: each ask is one frame done (the encode's progress)
    /// and the place a cancel takes effect, between frames.
    /// </summary>
    sealed class ProgressQuantizer(IQuantizer inner, int frames, Action<float>? progress, CancellationToken cancel) : IQuantizer
    {
        int asked;
        public QuantizerOptions Options => inner.Options;
        public IQuantizer<TPixel> CreatePixelSpecificQuantizer<TPixel>(Configuration configuration) where TPixel : unmanaged, IPixel<TPixel>
            => CreatePixelSpecificQuantizer<TPixel>(configuration, Options);
        public IQuantizer<TPixel> CreatePixelSpecificQuantizer<TPixel>(Configuration configuration, QuantizerOptions options) where TPixel : unmanaged, IPixel<TPixel>
        {
            cancel.ThrowIfCancellationRequested();
            progress?.Invoke(0.1f + 0.88f * Math.Min(frames, asked) / frames);
            asked++;
            return inner.CreatePixelSpecificQuantizer<TPixel>(configuration, options);
        }
    }
}

using Dunkforge.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// Feeds the engine's mixer to the sound device: stereo 16-bit at 44100 Hz, a few short blocks ahead.
/// The blocks are rendered and queued on an audio thread of their own, so a long frame on the game thread (a scene
/// being built, a save, a collection) never lets the speakers run dry. Where that stream cannot be had, the
/// framework's streaming sound is topped up from the game thread instead (<see cref="Pump"/>).
/// Without a sound device the game runs silently, and says so once in the log.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    /// <summary>Frames per block: about 12 ms, so six queued blocks keep 58–70 ms ahead of the speakers.</summary>
    public const int BlockFrames = 512;
    const int BlocksAhead = 6;
    /// <summary>How often the audio thread looks at the queue (ms): well inside one block.</summary>
    const int PollMs = 4;

    readonly AudioMixer mixer;
    readonly ILog log;
    readonly float[] mix = new float[BlockFrames * 2];
    readonly byte[] pcm = new byte[BlockFrames * 4];
    DynamicSoundEffectInstance? output;
    OpenAlStream? stream;
    Thread? thread;
    volatile bool running, paused;
    readonly object streamLock = new();

    public bool Working => output != null || stream != null;
    /// <summary>True when the blocks are queued by the audio thread rather than by the game thread.</summary>
    public bool OnAudioThread => thread != null;
    /// <summary>Times the speakers ran dry since start (each one a dropout a listener hears).</summary>
    public int Dropouts { get; private set; }

    /// <summary>
    /// With DUNKFORGE_MIX_METER set to a file path, every rendered block adds a line to it: seconds since the
    /// output opened, then each role's level in dB (mean square before the master bus), for measuring the mix;
    /// and every sound that starts adds "# start SECONDS ROLE NAME DELAY".
    /// </summary>
    public const string METER_VARIABLE = "DUNKFORGE_MIX_METER";
    StreamWriter? meterFile;
    long meterFrames;

    public AudioOutput(AudioMixer mixer, ILog log)
    {
        this.mixer = mixer;
        this.log = log;
        OpenMeter();
        try
        {
            // Opening the framework's streaming sound opens the device (or throws when there is none).
            output = new DynamicSoundEffectInstance(AudioMixer.OutputRate, AudioChannels.Stereo);
        }
        catch (Exception e)
        {
            // NoAudioHardwareException in the usual case; a missing or broken OpenAL library shows as others.
            Fail("no sound device", e);
            return;
        }
        stream = OpenAlStream.Open(AudioMixer.OutputRate, BlocksAhead + 1, out var why);
        if (stream != null)
        {
            try { output.Dispose(); } catch (Exception) { /* not needed any more */ }
            output = null;
            mixer.HasOutput = true;
            running = true;
            thread = new Thread(Run) { Name = "audio", IsBackground = true, Priority = ThreadPriority.AboveNormal };
            thread.Start();
            return;
        }
        log.Info($"Audio: {why}; the sound is fed from the game thread.");
        try
        {
            Pump();
            output.Play();
            mixer.HasOutput = true;
        }
        catch (Exception e) { Fail("no sound device", e); }
    }

    void OpenMeter()
    {
        var path = Environment.GetEnvironmentVariable(METER_VARIABLE);
        if (string.IsNullOrEmpty(path)) return;
        try { meterFile = new StreamWriter(path, append: false) { AutoFlush = true }; }
        catch (Exception e) { log.Info($"Audio: cannot write the mix meter to {path} ({e.Message})."); return; }
        meterFile.WriteLine("t " + string.Join(' ', Enum.GetNames<MixRole>()) + " dropouts");
        mixer.BlockMeter = (m, frames) =>
        {
            var sb = new System.Text.StringBuilder();
            sb.Append((meterFrames / (double)AudioMixer.OutputRate).ToString("0.000", System.Globalization.CultureInfo.InvariantCulture));
            foreach (var e in m) sb.Append(' ').Append((e <= 1e-12 ? -120 : 10 * Math.Log10(e)).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
            sb.Append(' ').Append(Dropouts);
            lock (meterFile) meterFile.WriteLine(sb);
            meterFrames += frames;
        };
        mixer.Started = (clip, role, delay) =>
        {
            var line = string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"# start {meterFrames / (double)AudioMixer.OutputRate:0.000} {role} {clip.Name} {delay:0.00}");
            lock (meterFile) meterFile.WriteLine(line);
        };
    }

    void Run()
    {
        try
        {
            while (running)
            {
                lock (streamLock)
                {
                    if (!paused && stream != null)
                    {
                        int free = stream.Reclaim();
                        // Keep BlocksAhead queued: one of the buffers is spare, for the moment between reclaim and refill.
                        for (int i = 0; i < free - 1; i++)
                        {
                            mixer.Render(mix);
                            PcmConvert.ToPcm16(mix, pcm);
                            if (stream.Submit(pcm, play: true)) Dropouts++;
                        }
                    }
                }
                Thread.Sleep(PollMs);
            }
        }
        catch (Exception e)
        {
            log.Info($"Audio: the sound device stopped ({e.GetType().Name}: {e.Message.Split('\n')[0]}); the game runs silently.");
            mixer.HasOutput = false;
        }
    }

    /// <summary>Tops the framework's queue up when there is no audio thread; call once per update on the game thread.</summary>
    public void Pump()
    {
        if (output == null) return;
        try
        {
            while (output.PendingBufferCount < BlocksAhead)
            {
                mixer.Render(mix);
                PcmConvert.ToPcm16(mix, pcm);
                output.SubmitBuffer(pcm, 0, pcm.Length);
            }
        }
        catch (Exception e) { Fail("the sound device stopped", e); }
    }

    /// <summary>Stops or resumes the speakers (the window lost or regained focus).</summary>
    public void SetPaused(bool paused)
    {
        if (stream != null)
        {
            lock (streamLock)
            {
                this.paused = paused;
                if (paused) stream.Pause(); else stream.Play();
            }
            return;
        }
        if (output == null) return;
        try { if (paused) output.Pause(); else output.Resume(); }
        catch (Exception e) { Fail("the sound device stopped", e); }
    }

    void Fail(string what, Exception e)
    {
        log.Info($"Audio: {what} ({e.GetType().Name}: {e.Message.Split('\n')[0]}); the game runs silently.");
        try { output?.Dispose(); } catch (Exception) { /* already broken */ }
        output = null;
        mixer.HasOutput = false;
    }

    public void Dispose()
    {
        mixer.BlockMeter = null;
        mixer.Started = null;
        lock (streamLock) { meterFile?.Dispose(); meterFile = null; }
        if (thread != null)
        {
            running = false;
            thread.Join(500);
            thread = null;
            lock (streamLock) { stream?.Dispose(); stream = null; }
            mixer.HasOutput = false;
        }
        if (output == null) return;
        try { output.Stop(); output.Dispose(); } catch (Exception) { /* closing anyway */ }
        output = null;
        mixer.HasOutput = false;
    }
}

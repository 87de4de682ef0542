using Dunkforge.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// Feeds the engine's mixer to the sound device: stereo 16-bit at 44100 Hz, a few short blocks ahead.
/// Without a sound device the game runs silently, and says so once in the log.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    /// <summary>Frames per block: about 23 ms, so three queued blocks keep ~70 ms ahead of the speakers.</summary>
    public const int BlockFrames = 1024;
    const int BlocksAhead = 3;

    readonly AudioMixer mixer;
    readonly ILog log;
    readonly float[] mix = new float[BlockFrames * 2];
    readonly byte[] pcm = new byte[BlockFrames * 4];
    DynamicSoundEffectInstance? output;

    public bool Working => output != null;

    public AudioOutput(AudioMixer mixer, ILog log)
    {
        this.mixer = mixer;
        this.log = log;
        try
        {
            output = new DynamicSoundEffectInstance(AudioMixer.OutputRate, AudioChannels.Stereo);
            Pump();
            output.Play();
            mixer.HasOutput = true;
        }
        catch (Exception e)
        {
            // NoAudioHardwareException in the usual case; a missing or broken OpenAL library shows as others.
            Fail("no sound device", e);
        }
    }

    /// <summary>Tops the device's queue up; call once per update on the game thread.</summary>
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
        if (output == null) return;
        try { output.Stop(); output.Dispose(); } catch (Exception) { /* closing anyway */ }
        output = null;
        mixer.HasOutput = false;
    }
}

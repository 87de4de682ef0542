using System.Reflection;
using System.Runtime.InteropServices;

namespace Dunkforge.Desktop.Window;

/// <summary>
/// A streaming source on the sound device that the window's framework has opened: our own queue of 16-bit stereo
/// buffers on one OpenAL source, filled from a thread of its own. The framework's streaming sound only learns that
/// a buffer has played when the game thread updates it, so a long frame (a scene being built) used to starve it;
/// this queue is refilled by the audio thread whatever the game thread is doing.
/// </summary>
sealed class OpenAlStream : IDisposable
{
    const string Lib = "openal";
    const int AL_FORMAT_STEREO16 = 0x1103, AL_BUFFERS_PROCESSED = 0x1016, AL_SOURCE_STATE = 0x1010, AL_PLAYING = 0x1012,
        AL_GAIN = 0x100A, AL_BUFFER = 0x1009, AL_SOURCE_RELATIVE = 0x202, AL_NO_ERROR = 0;

    [DllImport(Lib)] static extern IntPtr alcGetCurrentContext();
    [DllImport(Lib)] static extern int alGetError();
    [DllImport(Lib)] static extern void alGenSources(int n, out uint source);
    [DllImport(Lib)] static extern void alDeleteSources(int n, ref uint source);
    [DllImport(Lib)] static extern void alGenBuffers(int n, [Out] uint[] buffers);
    [DllImport(Lib)] static extern void alDeleteBuffers(int n, uint[] buffers);
    [DllImport(Lib)] static extern void alBufferData(uint buffer, int format, byte[] data, int size, int freq);
    [DllImport(Lib)] static extern void alSourceQueueBuffers(uint source, int n, ref uint buffer);
    [DllImport(Lib)] static extern void alSourceUnqueueBuffers(uint source, int n, ref uint buffer);
    [DllImport(Lib)] static extern void alGetSourcei(uint source, int param, out int value);
    [DllImport(Lib)] static extern void alSourcei(uint source, int param, int value);
    [DllImport(Lib)] static extern void alSourcef(uint source, int param, float value);
    [DllImport(Lib)] static extern void alSourcePlay(uint source);
    [DllImport(Lib)] static extern void alSourcePause(uint source);
    [DllImport(Lib)] static extern void alSourceStop(uint source);

    static OpenAlStream()
    {
        // The very library the framework loaded (its copy under runtimes/), so that we share its device and context.
        NativeLibrary.SetDllImportResolver(typeof(OpenAlStream).Assembly, (name, assembly, path) =>
        {
            if (name != Lib) return IntPtr.Zero;
            foreach (var candidate in Candidates())
                if (File.Exists(candidate) && NativeLibrary.TryLoad(candidate, out var h)) return h;
            return NativeLibrary.TryLoad(OperatingSystem.IsWindows() ? "openal32" : "libopenal.so.1", assembly, path, out var sys) ? sys : IntPtr.Zero;
        });
    }

    static IEnumerable<string> Candidates()
    {
        string file = OperatingSystem.IsWindows() ? "openal.dll" : OperatingSystem.IsMacOS() ? "libopenal.dylib" : "libopenal.so";
        string rid = OperatingSystem.IsWindows() ? "win-x64" : OperatingSystem.IsMacOS() ? "osx" : RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64";
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", file);
        yield return Path.Combine(AppContext.BaseDirectory, file);
    }

    readonly uint[] buffers;
    readonly Queue<uint> free = new();
    uint source;
    readonly int rate;

    OpenAlStream(int rate, int count)
    {
        this.rate = rate;
        buffers = new uint[count];
    }

    /// <summary>A stream on the current context, or null (with the reason) when there is none or OpenAL refuses.</summary>
    public static OpenAlStream? Open(int rate, int bufferCount, out string? why)
    {
        why = null;
        try
        {
            if (alcGetCurrentContext() == IntPtr.Zero) { why = "no OpenAL context"; return null; }
            alGetError();
            var s = new OpenAlStream(rate, bufferCount);
            alGenSources(1, out s.source);
            if (alGetError() != AL_NO_ERROR)
            {
                // The framework takes every source of the context into its own pool at start: borrow one from it.
                s.source = 0;
                if (!s.BorrowFrameworkSource()) { why = "OpenAL would not give a source"; return null; }
            }
            alGenBuffers(bufferCount, s.buffers);
            if (alGetError() != AL_NO_ERROR) { s.Dispose(); why = "OpenAL would not give buffers"; return null; }
            alSourceStop(s.source);
            alSourcei(s.source, AL_BUFFER, 0);
            alSourcei(s.source, AL_SOURCE_RELATIVE, 1);
            alSourcef(s.source, AL_GAIN, 1f);
            foreach (var b in s.buffers) s.free.Enqueue(b);
            return s;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TargetInvocationException)
        {
            why = e.GetType().Name + ": " + e.Message.Split('\n')[0];
            return null;
        }
    }

    object? pool;
    MethodInfo? recycle;

    /// <summary>Takes a source out of the framework's pool (it leaves a reserved source alone until it is given back).</summary>
    bool BorrowFrameworkSource()
    {
        const BindingFlags any = BindingFlags.Public | BindingFlags.NonPublic;
        var t = typeof(Microsoft.Xna.Framework.Audio.SoundEffect).Assembly.GetType("Microsoft.Xna.Framework.Audio.OpenALSoundController");
        if (t == null) return false;
        pool = t.GetProperty("Instance", any | BindingFlags.Static)?.GetValue(null)
            ?? t.GetMethod("GetInstance", any | BindingFlags.Static, Type.EmptyTypes)?.Invoke(null, null);
        var reserve = t.GetMethod("ReserveSource", any | BindingFlags.Instance, Type.EmptyTypes);
        recycle = t.GetMethod("RecycleSource", any | BindingFlags.Instance);
        if (pool == null || reserve == null) return false;
        source = Convert.ToUInt32(reserve.Invoke(pool, null));
        alGetError();
        return source != 0;
    }

    /// <summary>Takes back the buffers the device has played; returns how many are free to fill.</summary>
    public int Reclaim()
    {
        alGetSourcei(source, AL_BUFFERS_PROCESSED, out int done);
        for (int i = 0; i < done; i++)
        {
            uint b = 0;
            alSourceUnqueueBuffers(source, 1, ref b);
            free.Enqueue(b);
        }
        return free.Count;
    }

    /// <summary>
    /// Queues one block of 16-bit stereo PCM; with <paramref name="play"/>, (re)starts the source when it is not
    /// playing and returns true when it had been playing before and ran dry (a dropout the listener heard).
    /// </summary>
    public bool Submit(byte[] pcm, bool play)
    {
        if (free.Count == 0) return false;
        uint b = free.Dequeue();
        alBufferData(b, AL_FORMAT_STEREO16, pcm, pcm.Length, rate);
        alSourceQueueBuffers(source, 1, ref b);
        if (!play) return false;
        alGetSourcei(source, AL_SOURCE_STATE, out int state);
        if (state == AL_PLAYING) return false;
        alSourcePlay(source);
        bool dry = started;
        started = true;
        return dry;
    }

    bool started;

    public void Pause() => alSourcePause(source);
    public void Play() => alSourcePlay(source);

    public void Dispose()
    {
        if (source == 0) return;
        alSourceStop(source);
        Reclaim();
        alSourcei(source, AL_BUFFER, 0);
        if (pool != null && recycle != null)
        {
            try { recycle.Invoke(pool, [Convert.ChangeType(source, recycle.GetParameters()[0].ParameterType)]); }
            catch (TargetInvocationException) { /* closing anyway */ }
        }
        else alDeleteSources(1, ref source);
        alDeleteBuffers(buffers.Length, buffers);
        source = 0;
    }
}

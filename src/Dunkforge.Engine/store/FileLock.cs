using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Dunkforge.Engine;

/// <summary>
/// An exclusive lock held on an open file (Linux open-file-description locks): it belongs to the file, whatever
/// name or link it was opened by, goes when the descriptor is closed or the process dies, and does not touch the
/// byte ranges SQLite locks.
/// </summary>
static class FileLock
{
    public enum Result { Locked, Taken, Unsupported }

    /// <summary>Far past the 1 GiB mark where SQLite keeps its lock bytes.</summary>
    const long LockOffset = 1L << 46;

    const int F_OFD_SETLK = 37;
    const short F_WRLCK = 1;
    const int EAGAIN = 11, EACCES = 13;

    [StructLayout(LayoutKind.Sequential)]
    struct Flock
    {
        public short l_type;
        public short l_whence;
        public long l_start;
        public long l_len;
        public int l_pid;
    }

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    static extern int Fcntl(int fd, int cmd, ref Flock lk);

    public static Result TryLock(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux() || (RuntimeInformation.ProcessArchitecture is not (Architecture.X64 or Architecture.Arm64))) return Result.Unsupported;
        var lk = new Flock { l_type = F_WRLCK, l_whence = 0, l_start = LockOffset, l_len = 1 };
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (Fcntl((int)handle.DangerousGetHandle(), F_OFD_SETLK, ref lk) == 0) return Result.Locked;
            int err = Marshal.GetLastPInvokeError();
            return err is EAGAIN or EACCES ? Result.Taken : Result.Unsupported;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return Result.Unsupported; }
        finally { if (added) handle.DangerousRelease(); }
    }
}

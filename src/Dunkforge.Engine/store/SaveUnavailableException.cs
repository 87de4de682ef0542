namespace Dunkforge.Engine;

/// <summary>Why a healthy save cannot be used right now. None of these is damage: the file is left as it is.</summary>
public enum SaveProblem
{
    /// <summary>Another copy of the game has this save open.</summary>
    InUse,
    /// <summary>Another program holds a lock on the file.</summary>
    Locked,
    DiskFull,
    /// <summary>The file or its folder cannot be written.</summary>
    ReadOnly,
    /// <summary>The file or its folder cannot be reached (missing folder, a directory in the way, no permission).</summary>
    CannotOpen,
    /// <summary>The file is a sound database of another program (other tables, or a kv table of another shape).</summary>
    NotOurs,
    /// <summary>The file system that holds the save is mounted read-only.</summary>
    ReadOnlyFileSystem,
    /// <summary>The save is damaged and could not be moved aside to make room for a fresh one (it is left as it is).</summary>
    Damaged,
}

/// <summary>
/// The save could not be opened for a reason other than damage. <see cref="Exception.Message"/> is one plain line
/// saying what happened and what the player can do about it.
/// </summary>
public sealed class SaveUnavailableException(SaveProblem problem, string message, Exception? inner = null) : IOException(message, inner)
{
    public SaveProblem Problem { get; } = problem;

    public static string Describe(SaveProblem problem, string path) => problem switch
    {
        SaveProblem.InUse => $"The save {path} is in use by another copy of the game. Close the other copy, then start again.",
        SaveProblem.Locked => $"The save {path} is locked by another program. Close that program, then start again.",
        SaveProblem.DiskFull => $"The disk that holds the save {path} is full. Free some space, then start again.",
        SaveProblem.ReadOnly => $"The save {path} cannot be written: the file or its folder is read-only. Allow writing there, then start again.",
        SaveProblem.ReadOnlyFileSystem => $"The save {path} is on a read-only file system. Make it writable or name a save elsewhere with --save, then start again.",
        SaveProblem.Damaged => $"The save {path} is damaged and could not be moved aside to start a fresh one (its folder cannot be written); it was left as it is.",
        SaveProblem.NotOurs => $"The file {path} is another program's database, not a Dunkforge save; it was left as it is. Name another file with --save.",
        _ => $"The save {path} cannot be opened. Check that its folder exists and can be written, then start again.",
    };
}

using Microsoft.Data.Sqlite;

namespace Dunkforge.Engine;

/// <summary>
/// The saved store in an SQLite file (WAL, synchronous=NORMAL). The whole table is read at open;
/// each commit writes the frame's changes in one transaction, so a killed process leaves either
/// all or none of a frame's writes.
/// <para>
/// Only real damage (not a database, corrupt, failed integrity check, or an empty file) moves a save aside; every
/// row that can still be read is first copied into the fresh one. Anything else that stops the open — another copy
/// of the game, a lock, a full disk, a read-only file or folder — leaves the file untouched and throws
/// <see cref="SaveUnavailableException"/>. The save file itself is held exclusively for the store's life (a file beside
/// it on Windows), so two copies of the game never share one save, whatever path or link each was given.
/// </para>
/// </summary>
public sealed partial class SqliteStore : MemoryStore, IDisposable
{
    /// <summary>How long an open or a commit waits for another program's lock before giving up.</summary>
    const int BusySeconds = 2;

    readonly SqliteConnection conn;
    readonly ILog log;
    FileStream processLock;
    bool disposed;
    const int LockedRetryMs = 3000;
    long nextLockedRetry;

    public string FilePath { get; }

    /// <param name="configure">Runs on the connection after it opens, before anything is read (tests use it to cap the file's size).</param>
    public SqliteStore(string path, ILog log, Action<SqliteConnection>? configure = null)
    {
        this.log = log;
        FilePath = Path.GetFullPath(path);
        if (Directory.Exists(FilePath)) throw Unavailable(SaveProblem.CannotOpen, null);
        var dir = Path.GetDirectoryName(FilePath);
        try
        {
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unavailable(e is UnauthorizedAccessException ? SaveProblem.ReadOnly : SaveProblem.CannotOpen, e);
        }
        bool existed = File.Exists(FilePath);
        // A save marked read-only is one the player chose not to have written: refused before anything touches it,
        // also for a user whose rights would write through the mark.
        if (existed && (File.GetAttributes(FilePath) & FileAttributes.ReadOnly) != 0) throw Unavailable(SaveProblem.ReadOnly, null);
        processLock = TakeProcessLock();
        try
        {
            conn = OpenOrRecover(existed, configure);
            ApplyUnsaved();
        }
        catch
        {
            // A save this open created and could not fill would look damaged next time: it goes.
            if (!existed) foreach (var f in new[] { FilePath, FilePath + "-wal", FilePath + "-shm" })
                try { File.Delete(f); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            processLock.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The refusal for problem <paramref name="p"/>. A vague "cannot open" or "read-only" is first checked against
    /// the save's folder: a small file written and removed there tells a full disk and a read-only file system apart
    /// from the rest, so the message names what is really wrong.
    /// </summary>
    SaveUnavailableException Unavailable(SaveProblem p, Exception? inner)
    {
        if (p is SaveProblem.CannotOpen or SaveProblem.ReadOnly) p = Probe(p);
        return new(p, SaveUnavailableException.Describe(p, FilePath), inner);
    }

    SaveProblem Probe(SaveProblem otherwise)
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return otherwise;
        var probe = Path.Combine(dir, $".{Path.GetFileName(FilePath)}.probe-{Guid.NewGuid():N}");
        try
        {
            using (var f = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.DeleteOnClose))
            {
                f.Write(new byte[64 * 1024]);
                f.Flush(flushToDisk: true);
            }
            return otherwise;
        }
        catch (IOException e) when (ProblemOf(e) is SaveProblem.DiskFull or SaveProblem.ReadOnlyFileSystem) { return ProblemOf(e); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return otherwise; }
        finally
        {
            try { File.Delete(probe); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// On Linux the save file itself carries the lock: an exclusive byte-range lock (an open-file-description lock,
    /// far past any byte SQLite locks) on the file, so it belongs to the file and not to its name, and a symbolic or
    /// hard link to the same save finds it taken. Readers of the file are not kept out. A missing save is created
    /// empty here, which SQLite takes as a new database. Elsewhere (or where the file system has no such locks) a
    /// file beside the save is held exclusively instead.
    /// </summary>
    FileStream TakeProcessLock()
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                var f = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
                switch (FileLock.TryLock(f.SafeFileHandle))
                {
                    case FileLock.Result.Locked: return f;
                    case FileLock.Result.Taken:
                        f.Dispose();
                        throw Unavailable(SaveProblem.InUse, null);
                    default:
                        f.Dispose();
                        break;
                }
            }
            // FileShare.None is an exclusive advisory lock on Unix and a sharing lock on Windows: the second opener fails.
            return new FileStream(FilePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (SaveUnavailableException) { throw; }
        catch (UnauthorizedAccessException e) { throw Unavailable(SaveProblem.ReadOnly, e); }
        catch (IOException e) when (e.HResult == 11 || (e.HResult & 0xFFFF) == 32 || (e.HResult & 0xFFFF) == 33 || e.Message.Contains("being used by another process", StringComparison.Ordinal))
        {
            throw Unavailable(SaveProblem.InUse, e);
        }
        catch (IOException e) { throw Unavailable(ProblemOf(e), e); }
    }

    static bool IsDiskFull(IOException e) => (e.HResult & 0xFFFF) is 28 or 112 or 39;

    const int EROFS = 30;

    /// <summary>What a failed file operation on the save says about it (the error number of the system call).</summary>
    internal static SaveProblem ProblemOf(IOException e) =>
        IsDiskFull(e) ? SaveProblem.DiskFull : e.HResult == EROFS ? SaveProblem.ReadOnlyFileSystem : SaveProblem.CannotOpen;

    SqliteConnection OpenOrRecover(bool existed, Action<SqliteConnection>? configure)
    {
        bool empty = existed && File.Exists(FilePath) && new FileInfo(FilePath).Length == 0 && !File.Exists(FilePath + "-wal");
        if (!empty)
        {
            try { return OpenAndLoad(configure); }
            catch (SqliteException e) when (!IsDamage(e)) { throw Unavailable(ProblemOf(e), e); }
            catch (Exception e) when (e is SqliteException or InvalidDataException)
            {
                values.Clear();
                return Recover(e.Message.Split('\n')[0], configure);
            }
        }
        return Recover("the file is empty", configure);
    }

    /// <summary>SQLite's own verdict that the file is not a sound database.</summary>
    static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SQLITE_CORRUPT or SQLITE_NOTADB;

    const int SQLITE_PERM = 3, SQLITE_BUSY = 5, SQLITE_LOCKED = 6, SQLITE_READONLY = 8, SQLITE_IOERR = 10, SQLITE_CORRUPT = 11,
        SQLITE_FULL = 13, SQLITE_CANTOPEN = 14, SQLITE_NOTADB = 26;

    static SaveProblem ProblemOf(SqliteException e) => (e.SqliteErrorCode & 0xFF) switch
    {
        SQLITE_BUSY or SQLITE_LOCKED => SaveProblem.Locked,
        SQLITE_FULL => SaveProblem.DiskFull,
        SQLITE_READONLY or SQLITE_PERM => SaveProblem.ReadOnly,
        _ => SaveProblem.CannotOpen,
    };

    /// <summary>Failures of a write that leave the save itself sound: the writes are kept and tried again.</summary>
    static bool IsWriteFailure(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SQLITE_BUSY or SQLITE_LOCKED or SQLITE_FULL
        or SQLITE_READONLY or SQLITE_PERM or SQLITE_IOERR or SQLITE_CANTOPEN;

    SqliteConnection Connect(SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = FilePath, Mode = mode, Pooling = false, DefaultTimeout = BusySeconds,
    }.ToString());

    /// <summary>
    /// Refuses a database of another program before anything is written to it: ours holds the one table kv (key,
    /// ival, sval) or, made and never filled, no table at all. The look is taken read-only, so the file keeps every byte.
    /// </summary>
    void RefuseIfNotOurs()
    {
        if (!File.Exists(FilePath) || new FileInfo(FilePath).Length == 0) return;
        using var c = Connect(SqliteOpenMode.ReadOnly);
        c.Open();
        var objects = new List<(string type, string name)>();
        using (var cmd = c.CreateCommand())
        {
            cmd.CommandText = "SELECT type, name FROM sqlite_master;";
            using var rd = cmd.ExecuteReader();
            while (rd.Read()) objects.Add((rd.GetString(0), rd.GetString(1)));
        }
        if (objects.Count == 0) return;
        bool ours = objects.Count == 1 && objects[0] == ("table", "kv");
        if (ours)
        {
            var columns = new List<string>();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "PRAGMA table_info(kv);";
            using var rd = cmd.ExecuteReader();
            while (rd.Read()) columns.Add(rd.GetString(1));
            ours = columns.SequenceEqual(new[] { "key", "ival", "sval" });
        }
        if (!ours)
        {
            log.Info($"Saved store {FilePath} holds another program's database ({string.Join(", ", objects.Select(o => o.type + " " + o.name).Take(5))}); refused and left as it is.");
            throw Unavailable(SaveProblem.NotOurs, null);
        }
    }

    SqliteConnection OpenAndLoad(Action<SqliteConnection>? configure)
    {
        RefuseIfNotOurs();
        var c = Connect(SqliteOpenMode.ReadWriteCreate);
        try
        {
            c.Open();
            // SQLite opens a file it may not write read-only without a word; a session on it could never be saved.
            if (SQLitePCL.raw.sqlite3_db_readonly(c.Handle, "main") == 1) throw Unavailable(SaveProblem.ReadOnly, null);
            configure?.Invoke(c);
            Exec(c, "PRAGMA journal_mode=WAL;");
            Exec(c, "PRAGMA synchronous=NORMAL;");
            using (var check = c.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var r = check.ExecuteScalar() as string;
                if (r != "ok") throw new InvalidDataException("integrity check failed: " + r);
            }
            // A write at open finds a read-only file, a full disk or another program's lock now, not in the middle of play.
            using (var tx = c.BeginTransaction(deferred: false))
            {
                using var create = c.CreateCommand();
                create.Transaction = tx;
                create.CommandText = "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, ival INTEGER, sval TEXT) WITHOUT ROWID;";
                create.ExecuteNonQuery();
                tx.Commit();
            }
            using (var cmd = c.CreateCommand())
            {
                cmd.CommandText = "SELECT key, ival, sval FROM kv;";
                using var rd = cmd.ExecuteReader();
                while (rd.Read()) Load(rd);
            }
            // In play a lock is waited for briefly: the frame must not stall for long.
            c.DefaultTimeout = 1;
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    void Load(SqliteDataReader rd)
    {
        var key = rd.GetString(0);
        if (!rd.IsDBNull(2)) values[key] = rd.GetString(2);
        else if (!rd.IsDBNull(1))
        {
            long v = rd.GetInt64(1);
            values[key] = v is >= int.MinValue and <= int.MaxValue ? (object)(int)v : v;
        }
    }

    /// <summary>Reads what can still be read, moves the damaged file aside, and starts a fresh save holding those rows.</summary>
    SqliteConnection Recover(string reason, Action<SqliteConnection>? configure)
    {
        int kept = Salvage();
        string aside;
        try { aside = MoveAside(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without moving the damaged file there is nowhere to put a fresh save; nothing was changed.
            values.Clear();
            throw new SaveUnavailableException(SaveProblem.Damaged, SaveUnavailableException.Describe(SaveProblem.Damaged, FilePath), e);
        }
        var salvaged = new Dictionary<string, object>(values);
        values.Clear();
        // The lock went with the damaged file; the fresh save at the same name is taken before it is made.
        if (!OperatingSystem.IsWindows())
        {
            processLock.Dispose();
            processLock = TakeProcessLock();
        }
        SqliteConnection c;
        try { c = OpenAndLoad(configure); }
        catch (SqliteException e) { throw Unavailable(ProblemOf(e), e); }
        foreach (var kv in salvaged) { values[kv.Key] = kv.Value; pending[kv.Key] = kv.Value; }
        RecoveryNotice = kept > 0
            ? $"The saved game was damaged. {kept} saved values could still be read and were kept in a fresh save. The damaged file was kept as {Path.GetFileName(aside)}."
            : $"The saved game could not be read, so a fresh one was started. The damaged file was kept as {Path.GetFileName(aside)}.";
        log.Info($"Saved store {FilePath} could not be opened ({reason}); kept {kept} readable values, moved it to {aside} and started a fresh one.");
        try { WriteRows(c); }
        catch (SqliteException e) when (IsWriteFailure(e)) { c.Dispose(); throw Unavailable(ProblemOf(e), e); }
        return c;
    }

    /// <summary>
    /// Copies into <see cref="MemoryStore.values"/> every row of a damaged file that can still be read: what SQLite
    /// itself still reads (a scan from the first key up to the first unreadable page, then one from the last key down
    /// to it), then every further row the file's pages still hold, read directly (a cut file, a damaged header or a
    /// lost page keep SQLite from the rest). SQLite's reading wins where both found a key.
    /// </summary>
    int Salvage()
    {
        values.Clear();
        if (!File.Exists(FilePath) || new FileInfo(FilePath).Length == 0) return 0;
        try
        {
            using var c = Connect(SqliteOpenMode.ReadOnly);
            c.Open();
            foreach (var order in new[] { "ASC", "DESC" })
            {
                try
                {
                    using var cmd = c.CreateCommand();
                    cmd.CommandText = $"SELECT key, ival, sval FROM kv ORDER BY key {order};";
                    using var rd = cmd.ExecuteReader();
                    while (rd.Read())
                    {
                        try { Load(rd); }
                        catch (Exception e) when (e is InvalidCastException or FormatException or SqliteException) { }
                    }
                }
                catch (SqliteException) { }
            }
        }
        catch (SqliteException) { }
        SqliteConnection.ClearAllPools();
        int bySqlite = values.Count, fromPages = 0;
        try
        {
            // A save is a few hundred kilobytes; a file far larger than any save is not read whole.
            if (new FileInfo(FilePath).Length > 256L << 20) throw new IOException("too large to read whole");
            var file = File.ReadAllBytes(FilePath);
            var wal = File.Exists(FilePath + "-wal") ? File.ReadAllBytes(FilePath + "-wal") : null;
            foreach (var kv in SavePageReader.ReadRows(file, wal))
                if (values.TryAdd(kv.Key, kv.Value)) fromPages++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OutOfMemoryException) { }
        log.Info($"Saved store {FilePath}: salvage read {bySqlite} values through SQLite and {fromPages} more from the file's pages.");
        return values.Count;
    }

    /// <summary>Default file: $XDG_DATA_HOME/dunkforge/save.db, else ~/.local/share/dunkforge/save.db (app-data folders elsewhere).</summary>
    public static string DefaultPath()
    {
        string baseDir;
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            baseDir = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        else baseDir = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        return Path.Combine(baseDir, "dunkforge", "save.db");
    }

    static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    static string MoveAside(string path)
    {
        SqliteConnection.ClearAllPools();
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var aside = path + ".damaged-" + stamp;
        int n = 1;
        while (File.Exists(aside)) aside = path + ".damaged-" + stamp + "-" + n++;
        File.Move(path, aside);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }

    public override void Commit() => Commit(force: false);

    void Commit(bool force)
    {
        // A commit asked for inside a transaction's action waits for the transaction, which commits as one unit.
        if (InTransaction || (pending.Count == 0 && !pendingDeleteAll) || disposed) return;
        // Waiting on another program's lock stalls the frame, so while one is held the retries are spaced out.
        if (!force && Environment.TickCount64 < nextLockedRetry) { KeepUnsaved(force: false); return; }
        try
        {
            WriteRows(conn);
            nextLockedRetry = 0;
        }
        catch (SqliteException e) when (IsWriteFailure(e))
        {
            if (ProblemOf(e) == SaveProblem.Locked) nextLockedRetry = Environment.TickCount64 + LockedRetryMs;
            // The pending writes stay as they are (in memory and queued), so the next commit writes them again as one unit.
            if (WriteProblem == null)
            {
                var problem = ProblemOf(e) is SaveProblem.CannotOpen ? SaveProblem.ReadOnly : ProblemOf(e);
                WriteProblem = problem switch
                {
                    SaveProblem.DiskFull => "Progress cannot be saved: the disk is full. Free some space; the game keeps trying.",
                    SaveProblem.Locked => "Progress cannot be saved: another program holds the save. The game keeps trying.",
                    _ => "Progress cannot be saved: the save file cannot be written. The game keeps trying.",
                };
                log.Info($"Saved store {FilePath}: a commit failed ({e.Message.Split('\n')[0]}); the unsaved changes are kept (also beside the save, in {Path.GetFileName(UnsavedPath)}) and retried each frame.");
            }
            KeepUnsaved(force);
        }
    }

    void WriteRows(SqliteConnection c)
    {
        using (var tx = c.BeginTransaction())
        {
            if (pendingDeleteAll)
            {
                using var del = c.CreateCommand();
                del.Transaction = tx;
                del.CommandText = "DELETE FROM kv;";
                del.ExecuteNonQuery();
            }
            using (var up = c.CreateCommand())
            using (var rm = c.CreateCommand())
            {
                up.Transaction = tx;
                up.CommandText = "INSERT INTO kv(key, ival, sval) VALUES($k, $i, $s) ON CONFLICT(key) DO UPDATE SET ival = excluded.ival, sval = excluded.sval;";
                var pk = up.Parameters.Add("$k", SqliteType.Text);
                var pi = up.Parameters.Add("$i", SqliteType.Integer);
                var ps = up.Parameters.Add("$s", SqliteType.Text);
                rm.Transaction = tx;
                rm.CommandText = "DELETE FROM kv WHERE key = $k;";
                var rk = rm.Parameters.Add("$k", SqliteType.Text);
                foreach (var kv in pending)
                {
                    if (kv.Value == null) { rk.Value = kv.Key; rm.ExecuteNonQuery(); continue; }
                    pk.Value = kv.Key;
                    switch (kv.Value)
                    {
                        case int i: pi.Value = i; ps.Value = DBNull.Value; break;
                        case long l: pi.Value = l; ps.Value = DBNull.Value; break;
                        default: pi.Value = DBNull.Value; ps.Value = (string)kv.Value; break;
                    }
                    up.ExecuteNonQuery();
                }
            }
            // Changes kept beside the save are in it from this commit on: the save's version says so, in the same commit.
            if (unsavedGeneration > 0)
            {
                using var v = c.CreateCommand();
                v.Transaction = tx;
                v.CommandText = $"PRAGMA user_version = {unsavedGeneration};";
                v.ExecuteNonQuery();
            }
            tx.Commit();
        }
        UnsavedLanded();
        if (WriteProblem != null)
        {
            WriteProblem = null;
            log.Info($"Saved store {FilePath}: saving works again; the kept changes are on disk.");
        }
        base.Commit();
    }

    /// <summary>
    /// Lets go of the files as a killed process would: writes not yet committed are lost and the lock is released.
    /// Crash tests use it to reopen the same save in one process.
    /// </summary>
    public void Abandon()
    {
        if (disposed) return;
        disposed = true;
        conn.Dispose();
        processLock.Dispose();
    }

    public void Dispose()
    {
        if (disposed) return;
        try { Commit(force: true); }
        catch (SqliteException e) { log.Info("Saved store: last commit failed: " + e.Message.Split('\n')[0]); }
        if (WriteProblem != null)
            log.Info(unsavedGeneration > 0
                ? $"Saved store {FilePath}: closed with changes that could not be saved; they are kept in {UnsavedPath} and go in at the next start."
                : $"Saved store {FilePath}: closed with changes that could not be saved.");
        disposed = true;
        conn.Dispose();
        processLock.Dispose();
    }
}

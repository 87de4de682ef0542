using Microsoft.Data.Sqlite;

namespace Dunkforge.Engine;

/// <summary>
/// The saved store in an SQLite file (WAL, synchronous=NORMAL). The whole table is read at open;
/// each commit writes the frame's changes in one transaction, so a killed process leaves either
/// all or none of a frame's writes. A file that cannot be opened is moved aside and a fresh one made.
/// </summary>
public sealed class SqliteStore : MemoryStore, IDisposable
{
    readonly SqliteConnection conn;
    readonly ILog log;

    public string FilePath { get; }

    public SqliteStore(string path, ILog log)
    {
        this.log = log;
        FilePath = path;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        try
        {
            conn = OpenAndLoad(path);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            var aside = MoveAside(path);
            RecoveryNotice = $"The saved game could not be read, so a fresh one was started. The damaged file was kept as {System.IO.Path.GetFileName(aside)}.";
            log.Info($"Saved store {path} could not be opened ({e.Message.Split('\n')[0]}); moved it to {aside} and started a fresh one.");
            values.Clear();
            conn = OpenAndLoad(path);
        }
    }

    /// <summary>Default file: $XDG_DATA_HOME/dunkforge/save.db, else ~/.local/share/dunkforge/save.db (app-data folders elsewhere).</summary>
    public static string DefaultPath()
    {
        string baseDir;
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            baseDir = !string.IsNullOrEmpty(xdg) ? xdg : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        else baseDir = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        return System.IO.Path.Combine(baseDir, "dunkforge", "save.db");
    }

    SqliteConnection OpenAndLoad(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString());
        try
        {
            c.Open();
            Exec(c, "PRAGMA journal_mode=WAL;");
            Exec(c, "PRAGMA synchronous=NORMAL;");
            using (var check = c.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var r = check.ExecuteScalar() as string;
                if (r != "ok") throw new InvalidDataException("integrity check failed: " + r);
            }
            Exec(c, "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, ival INTEGER, sval TEXT) WITHOUT ROWID;");
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT key, ival, sval FROM kv;";
            using var rd = cmd.ExecuteReader();
            while (rd.Read())
            {
                var key = rd.GetString(0);
                if (!rd.IsDBNull(2)) values[key] = rd.GetString(2);
                else if (!rd.IsDBNull(1)) values[key] = (int)rd.GetInt64(1);
            }
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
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

    public override void Commit()
    {
        // A commit asked for inside a transaction's action waits for the transaction, which commits as one unit.
        if (InTransaction || (pending.Count == 0 && !pendingDeleteAll)) return;
        using var tx = conn.BeginTransaction();
        if (pendingDeleteAll)
        {
            using var del = conn.CreateCommand();
            del.Transaction = tx;
            del.CommandText = "DELETE FROM kv;";
            del.ExecuteNonQuery();
        }
        using (var up = conn.CreateCommand())
        using (var rm = conn.CreateCommand())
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
                if (kv.Value is int i) { pi.Value = i; ps.Value = DBNull.Value; }
                else { pi.Value = DBNull.Value; ps.Value = (string)kv.Value; }
                up.ExecuteNonQuery();
            }
        }
        tx.Commit();
        base.Commit();
    }

    public void Dispose()
    {
        try { Commit(); } catch (SqliteException e) { log.Info("Saved store: last commit failed: " + e.Message); }
        conn.Dispose();
    }
}

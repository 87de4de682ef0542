using Microsoft.Data.Sqlite;

namespace Dunkforge.Game.Tests;

/// <summary>What another reader of a save file sees on disk right now (the game holds the save itself, so this reads the file directly).</summary>
public sealed class SaveFileReader
{
    readonly Dictionary<string, object> rows = new();

    public static SaveFileReader Read(string path)
    {
        var r = new SaveFileReader();
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, ival, sval FROM kv;";
        using var rd = cmd.ExecuteReader();
        while (rd.Read()) r.rows[rd.GetString(0)] = rd.IsDBNull(2) ? rd.GetInt64(1) : rd.GetString(2);
        return r;
    }

    public int GetInt(string key) => rows.TryGetValue(key, out var v) && v is long l ? (int)l : 0;
    public long GetLong(string key) => rows.TryGetValue(key, out var v) && v is long l ? l : 0;
    public string GetString(string key) => rows.TryGetValue(key, out var v) && v is string s ? s : "";
}

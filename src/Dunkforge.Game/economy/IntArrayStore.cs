using System.Globalization;
using System.Text;

namespace Dunkforge.Game;

/// <summary>
/// Integer arrays kept in the saved store. An array is one string value under its own key ("ia1:" then the
/// numbers separated by commas), so writing an array is a single write. Keys are plain names
/// (letters, digits and underscores), so an array can never be confused with, or spill into, another key.
/// A stored value that cannot be read back is reported once per read and read as an empty array.
/// </summary>
public static class IntArrayStore
{
    const string PREFIX = "ia1:";
    /// <summary>Longest array kept; a longer stored value is treated as damaged.</summary>
    public const int MAX_LENGTH = 4096;

    /// <summary>The stored array, or an empty one when the key is absent or its value is damaged.</summary>
    public static int[] GetIntArray(string key)
    {
        CheckKey(key);
        if (!SavedStoreHelper.HasKey(key)) return Array.Empty<int>();
        string s = SavedStoreHelper.GetString(key);
        if (TryParse(s, out var values)) return values;
        GameApp.Log.Info("IntArrayStore: the stored array " + key + " is damaged and is read as empty");
        return Array.Empty<int>();
    }

    /// <summary>The stored array of 64-bit numbers (timestamps), in the same form; an int array reads as its values.</summary>
    public static long[] GetLongArray(string key)
    {
        CheckKey(key);
        if (!SavedStoreHelper.HasKey(key)) return Array.Empty<long>();
        if (TryParseWide(SavedStoreHelper.GetString(key), out var values)) return values;
        GameApp.Log.Info("IntArrayStore: the stored array " + key + " is damaged and is read as empty");
        return Array.Empty<long>();
    }

    public static void SetLongArray(string key, IReadOnlyList<long> values)
    {
        CheckKey(key);
        if (values.Count > MAX_LENGTH) throw new ArgumentException("an array of " + values.Count + " numbers is too long to keep", nameof(values));
        SavedStoreHelper.SetString(key, PREFIX + string.Join(',', values.Select(v => v.ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>Replaces the stored array.</summary>
    public static void SetIntArray(string key, IReadOnlyList<int> values)
    {
        CheckKey(key);
        if (values.Count > MAX_LENGTH) throw new ArgumentException("an array of " + values.Count + " numbers is too long to keep", nameof(values));
        var sb = new StringBuilder(PREFIX);
        for (int i = 0; i < values.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(values[i].ToString(CultureInfo.InvariantCulture));
        }
        SavedStoreHelper.SetString(key, sb.ToString());
    }

    /// <summary>Appends one number to the stored array (a damaged array starts again from this number).</summary>
    public static void AppendInt(string key, int value)
    {
        var list = new List<int>(GetIntArray(key)) { value };
        SetIntArray(key, list);
    }

    public static void DeleteIntArray(string key)
    {
        CheckKey(key);
        SavedStoreHelper.DeleteKey(key);
    }

    static bool TryParse(string s, out int[] values)
    {
        values = Array.Empty<int>();
        if (!TryParseWide(s, out var wide) || wide.Any(v => v < int.MinValue || v > int.MaxValue)) return false;
        values = Array.ConvertAll(wide, v => (int)v);
        return true;
    }

    static bool TryParseWide(string s, out long[] values)
    {
        values = Array.Empty<long>();
        if (!s.StartsWith(PREFIX, StringComparison.Ordinal)) return false;
        var body = s.AsSpan(PREFIX.Length);
        if (body.Length == 0) return true;
        var list = new List<long>();
        foreach (var range in body.Split(','))
        {
            if (list.Count >= MAX_LENGTH) return false;
            if (!long.TryParse(body[range], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v)) return false;
            list.Add(v);
        }
        values = list.ToArray();
        return true;
    }

    static void CheckKey(string key)
    {
        if (string.IsNullOrEmpty(key) || key.Length > 64) throw new ArgumentException("bad array key", nameof(key));
        foreach (char c in key)
            if (!(c is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' or '_'))
                throw new ArgumentException("bad array key: " + key, nameof(key));
    }
}

using System.Buffers.Binary;
using System.Text;

namespace Dunkforge.Engine;

/// <summary>
/// Reads the rows of the save's kv table straight from the pages of a damaged file, for when SQLite refuses it
/// (a damaged header, a cut file, a lost root page). The kv table keeps its rows in the pages of one b-tree;
/// every such page that is still whole gives its rows, wherever the rest of the tree went. Pages the file's free
/// list names are skipped (they may hold rows deleted long ago), and committed pages of the write-ahead log take
/// the place of the older ones in the file. Nothing here trusts a number it reads: every offset is checked.
/// </summary>
public static class SavePageReader
{
    const int LeafIndexPage = 0x0A, InteriorIndexPage = 0x02;
    static readonly byte[] Magic = "SQLite format 3\0"u8.ToArray();
    static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>Every row that could be read: key to int, long or string.</summary>
    public static Dictionary<string, object> ReadRows(byte[] file, byte[]? wal)
    {
        bool headerSound = file.Length >= 100 && file.AsSpan(0, 16).SequenceEqual(Magic);
        int headerSize = headerSound ? PageSizeAt(file, 16) : 0;
        int reserved = headerSound ? file[20] : 0;
        var best = new Dictionary<string, object>(StringComparer.Ordinal);
        // A damaged header gives no page size: each possible one is tried and the one that reads the most rows kept.
        var sizes = headerSize > 0 ? new[] { headerSize } : new[] { 4096, 1024, 2048, 8192, 16384, 32768, 65536, 512 };
        foreach (int size in sizes)
        {
            var pages = Pages(file, wal, size);
            var free = headerSound && headerSize == size ? FreePages(pages, file) : new HashSet<uint>();
            var rows = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var (number, page) in pages.OrderBy(p => p.Key))
            {
                if (free.Contains(number)) continue;
                ReadLeaf(page, number == 1 ? 100 : 0, size - reserved, pages, rows);
            }
            if (rows.Count > best.Count) best = rows;
        }
        return best;
    }

    static int PageSizeAt(byte[] b, int at)
    {
        int v = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
        if (v == 1) v = 65536;
        return v >= 512 && v <= 65536 && (v & (v - 1)) == 0 ? v : 0;
    }

    /// <summary>The whole pages of the file, then the committed frames of the log over them.</summary>
    static Dictionary<uint, byte[]> Pages(byte[] file, byte[]? wal, int size)
    {
        var pages = new Dictionary<uint, byte[]>();
        for (long off = 0, n = 1; off + size <= file.Length; off += size, n++) pages[(uint)n] = file.AsSpan((int)off, size).ToArray();
        if (wal == null || wal.Length < 32) return pages;
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(wal);
        if ((magic & 0xFFFFFFFE) != 0x377F0682 || BinaryPrimitives.ReadUInt32BigEndian(wal.AsSpan(8)) != (uint)size) return pages;
        ulong salts = BinaryPrimitives.ReadUInt64BigEndian(wal.AsSpan(16));
        var sinceCommit = new Dictionary<uint, byte[]>();
        for (long off = 32; off + 24 + size <= wal.Length; off += 24 + size)
        {
            var frame = wal.AsSpan((int)off);
            if (BinaryPrimitives.ReadUInt64BigEndian(frame.Slice(8)) != salts) break;
            uint number = BinaryPrimitives.ReadUInt32BigEndian(frame);
            if (number == 0) break;
            sinceCommit[number] = frame.Slice(24, size).ToArray();
            // Only frames up to a commit frame (one that gives the database's size) were ever committed.
            if (BinaryPrimitives.ReadUInt32BigEndian(frame.Slice(4)) != 0)
            {
                foreach (var kv in sinceCommit) pages[kv.Key] = kv.Value;
                sinceCommit.Clear();
            }
        }
        return pages;
    }

    static HashSet<uint> FreePages(Dictionary<uint, byte[]> pages, byte[] file)
    {
        var free = new HashSet<uint>();
        uint trunk = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(32));
        if (pages.TryGetValue(1, out var first)) trunk = BinaryPrimitives.ReadUInt32BigEndian(first.AsSpan(32));
        for (int guard = 0; trunk != 0 && guard < 1_000_000 && pages.TryGetValue(trunk, out var t) && free.Add(trunk); guard++)
        {
            uint count = BinaryPrimitives.ReadUInt32BigEndian(t.AsSpan(4));
            for (uint i = 0; i < count && 8 + 4 * (long)i + 4 <= t.Length; i++) free.Add(BinaryPrimitives.ReadUInt32BigEndian(t.AsSpan(8 + 4 * (int)i)));
            trunk = BinaryPrimitives.ReadUInt32BigEndian(t);
        }
        return free;
    }

    /// <summary>The rows of one page of the tree: a key of such a tree lives once, in a leaf or between two children.</summary>
    static void ReadLeaf(byte[] page, int start, int usable, Dictionary<uint, byte[]> pages, Dictionary<string, object> rows)
    {
        if (start + 8 > page.Length || page[start] is not (LeafIndexPage or InteriorIndexPage) || usable < 480) return;
        bool interior = page[start] == InteriorIndexPage;
        int headerLength = interior ? 12 : 8;
        int cells = BinaryPrimitives.ReadUInt16BigEndian(page.AsSpan(start + 3));
        for (int i = 0; i < cells; i++)
        {
            int ptrAt = start + headerLength + 2 * i;
            if (ptrAt + 2 > page.Length) return;
            int cell = BinaryPrimitives.ReadUInt16BigEndian(page.AsSpan(ptrAt));
            try
            {
                var payload = Payload(page, interior ? cell + 4 : cell, usable, pages);
                if (payload != null && Row(payload) is { } row) rows[row.key] = row.value;
            }
            catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or DecoderFallbackException or OverflowException) { }
        }
    }

    /// <summary>A cell's payload, its overflow pages followed; null when any part is missing.</summary>
    static byte[]? Payload(byte[] page, int cell, int usable, Dictionary<uint, byte[]> pages)
    {
        if (cell <= 0 || cell >= page.Length) return null;
        int at = cell;
        long size = Varint(page, ref at);
        if (size < 0 || size > 1 << 24) return null;
        int maxLocal = (usable - 12) * 64 / 255 - 23, minLocal = (usable - 12) * 32 / 255 - 23;
        int local = (int)size;
        if (size > maxLocal)
        {
            int k = minLocal + (int)((size - minLocal) % (usable - 4));
            local = k <= maxLocal ? k : minLocal;
        }
        if (at + local > page.Length) return null;
        var payload = new byte[size];
        page.AsSpan(at, local).CopyTo(payload);
        if (local == size) return payload;
        if (at + local + 4 > page.Length) return null;
        uint next = BinaryPrimitives.ReadUInt32BigEndian(page.AsSpan(at + local));
        int filled = local;
        for (int guard = 0; filled < size; guard++)
        {
            if (next == 0 || guard > pages.Count || !pages.TryGetValue(next, out var over)) return null;
            int n = Math.Min(usable - 4, (int)size - filled);
            if (4 + n > over.Length) return null;
            over.AsSpan(4, n).CopyTo(payload.AsSpan(filled));
            filled += n;
            next = BinaryPrimitives.ReadUInt32BigEndian(over);
        }
        return payload;
    }

    /// <summary>A record of the kv shape (text key, integer or null, text or null) as the store keeps it, else null.</summary>
    static (string key, object value)? Row(byte[] rec)
    {
        int at = 0;
        long headerSize = Varint(rec, ref at);
        if (headerSize < 2 || headerSize > rec.Length) return null;
        var types = new List<long>();
        while (at < headerSize) types.Add(Varint(rec, ref at));
        if (at != headerSize || types.Count != 3) return null;
        int body = (int)headerSize;
        object? Read(long type)
        {
            switch (type)
            {
                case 0: return null;
                case >= 1 and <= 6:
                    int len = type switch { 5 => 6, 6 => 8, _ => (int)type };
                    if (body + len > rec.Length) throw new ArgumentException("cut");
                    long v = (sbyte)rec[body];
                    for (int i = 1; i < len; i++) v = (v << 8) | rec[body + i];
                    body += len;
                    return v;
                case 8: return 0L;
                case 9: return 1L;
                case >= 13 when type % 2 == 1:
                    int n = (int)((type - 13) / 2);
                    if (body + n > rec.Length) throw new ArgumentException("cut");
                    var s = StrictUtf8.GetString(rec, body, n);
                    body += n;
                    return s;
                default: throw new ArgumentException("not of the kv shape");
            }
        }
        if (Read(types[0]) is not string key) return null;
        var ival = Read(types[1]);
        var sval = Read(types[2]);
        if (ival is string || sval is long) return null;
        if (body != rec.Length) return null;
        if (sval is string text) return (key, text);
        if (ival is long l) return (key, l is >= int.MinValue and <= int.MaxValue ? (object)(int)l : l);
        return null;
    }

    static long Varint(byte[] b, ref int at)
    {
        long v = 0;
        for (int i = 0; i < 9; i++)
        {
            if (at >= b.Length) throw new ArgumentException("cut");
            byte x = b[at++];
            if (i == 8) return (v << 8) | x;
            v = (v << 7) | (long)(x & 0x7F);
            if ((x & 0x80) == 0) return v;
        }
        return v;
    }
}

namespace Dunkforge.Engine;

/// <summary>
/// Terms (upper-case English phrases such as "PLAY AGAIN") to the text the game shows.
/// In Chinese the table's text is shown, falling back to the term; in English the term is the text.
/// </summary>
public static class Localization
{
    static readonly Dictionary<string, string> zh = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> en = new(StringComparer.Ordinal);

    [ThreadStatic] static string? language;

    /// <summary>"zh" (the default) or "en". Kept per thread: each game runs on a thread of its own.</summary>
    public static string Language { get => language ?? "zh"; set => language = value; }

    /// <summary>Adds terms with their Chinese texts (and optionally a nicer English text).</summary>
    public static void Add(string term, string chinese, string? english = null)
    {
        lock (zh)
        {
            zh[term] = chinese;
            if (english != null) en[term] = english;
        }
    }

    /// <summary>The shown text of a term in the current language.</summary>
    public static string Get(string term)
    {
        if (string.IsNullOrEmpty(term)) return "";
        bool english = Language == "en";
        lock (zh)
        {
            if (english) return en.TryGetValue(term, out var e) ? e : term;
            return zh.TryGetValue(term, out var z) ? z : term;
        }
    }

    public static bool Has(string term) { lock (zh) return zh.ContainsKey(term); }

    /// <summary>Every Chinese text in the table (the font test checks their characters).</summary>
    public static IEnumerable<string> AllChineseTexts { get { lock (zh) return zh.Values.ToArray(); } }
    /// <summary>Every term with a Chinese text (the game's own texts).</summary>
    public static IEnumerable<string> AllTerms { get { lock (zh) return zh.Keys.ToArray(); } }
}

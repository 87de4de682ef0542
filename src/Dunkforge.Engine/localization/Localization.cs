namespace Dunkforge.Engine;

/// <summary>
/// Terms (upper-case English phrases such as "PLAY AGAIN") to the text the game shows.
/// In Chinese the table's text is shown, falling back to the term; in English the term is the text.
/// </summary>
public static class Localization
{
    static readonly Dictionary<string, string> zh = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> en = new(StringComparer.Ordinal);

    /// <summary>"zh" (the default) or "en".</summary>
    public static string Language { get; set; } = "zh";

    /// <summary>Adds terms with their Chinese texts (and optionally a nicer English text).</summary>
    public static void Add(string term, string chinese, string? english = null)
    {
        zh[term] = chinese;
        if (english != null) en[term] = english;
    }

    /// <summary>The shown text of a term in the current language.</summary>
    public static string Get(string term)
    {
        if (string.IsNullOrEmpty(term)) return "";
        if (Language == "en") return en.TryGetValue(term, out var e) ? e : term;
        return zh.TryGetValue(term, out var z) ? z : term;
    }

    public static bool Has(string term) => zh.ContainsKey(term);

    /// <summary>Every Chinese text in the table (the font test checks their characters).</summary>
    public static IEnumerable<string> AllChineseTexts => zh.Values;
    /// <summary>Every term with a Chinese text (the game's own texts).</summary>
    public static IEnumerable<string> AllTerms => zh.Keys;
}

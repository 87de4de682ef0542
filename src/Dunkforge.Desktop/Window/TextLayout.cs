namespace Dunkforge.Desktop.Window;

/// <summary>
/// Breaks a text into lines that fit a width: at newlines, after spaces, and between Chinese characters
/// (never putting a closing mark such as "，" or "。" at the start of a line). A word wider than the
/// whole line stays on a line of its own.
/// </summary>
public static class TextLayout
{
    /// <summary>Marks that must not begin a line.</summary>
    const string NoLineStart = "，。、；：？！）》」』】〉”’…·%,.;:?!)]}";

    /// <summary>Lines of <paramref name="text"/>; <paramref name="maxWidth"/> ≤ 0 only breaks at newlines.</summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth <= 0 || paragraph.Length == 0 || measure(paragraph) <= maxWidth) { lines.Add(paragraph); continue; }
            WrapParagraph(paragraph, maxWidth, measure, lines);
        }
        return lines;
    }

    static void WrapParagraph(string p, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        int start = 0;
        while (start < p.Length)
        {
            // Longest prefix from start that fits, ending at a break opportunity.
            int lastBreak = -1;
            int i = start + 1;
            for (; i <= p.Length; i++)
            {
                if (measure(p[start..i].TrimEnd()) > maxWidth) break;
                if (i == p.Length || CanBreakBetween(p[i - 1], p[i])) lastBreak = i;
            }
            if (i > p.Length) { lines.Add(p[start..].TrimEnd()); return; }
            int end = lastBreak > start ? lastBreak : NextBreak(p, start + 1);
            lines.Add(p[start..end].TrimEnd());
            start = end;
            while (start < p.Length && p[start] == ' ') start++;
        }
    }

    /// <summary>The first break opportunity after <paramref name="from"/> (or the end): where an over-long word ends.</summary>
    static int NextBreak(string p, int from)
    {
        for (int i = from; i < p.Length; i++) if (CanBreakBetween(p[i - 1], p[i])) return i;
        return p.Length;
    }

    /// <summary>True when a line may end after <paramref name="a"/> and the next begin with <paramref name="b"/>.</summary>
    public static bool CanBreakBetween(char a, char b)
    {
        if (NoLineStart.Contains(b)) return false;
        if (a == ' ') return b != ' ';
        return IsWide(a) || IsWide(b);
    }

    /// <summary>Characters of the scripts written without spaces (Chinese, Japanese kana, full-width forms).</summary>
    public static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF' or >= '\u3000' and <= '\u303F';
}

using Dunkforge.Desktop.Window;

namespace Dunkforge.Window.Tests;

public class WindowTextTests
{
    /// <summary>Every character is one unit wide, so widths are character counts.</summary>
    static float Width(string s) => s.Length;

    [Theory]
    [InlineData("一对一街头篮球", 3, new[] { "一对一", "街头篮", "球" })]
    [InlineData("你好，世界。再见", 2, new[] { "你", "好，", "世", "界。", "再见" })]   // a comma or a full stop never starts a line
    [InlineData("play again now", 10, new[] { "play again", "now" })]
    [InlineData("dunkforge rules", 4, new[] { "dunkforge", "rules" })]         // a word wider than the line stays whole
    [InlineData("第一行\n第二行", 0, new[] { "第一行", "第二行" })]              // no width: only newlines break
    [InlineData("得分 12 分", 4, new[] { "得分", "12 分" })]
    [InlineData("", 5, new[] { "" })]
    public void Wrap_breaks_where_a_reader_expects(string text, float width, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Wrap(text, width, Width));
    }

    [Fact]
    public void Wrapped_lines_fit_unless_a_single_word_is_too_wide()
    {
        var text = "比赛 结束 再来一场 PLAY AGAIN 双人对战 加入比赛，即将推出！";
        for (int w = 2; w < 20; w++)
            foreach (var line in TextLayout.Wrap(text, w, Width))
                Assert.True(line.Length <= w || !line.Contains(' '), $"'{line}' overflows width {w}");
    }

    [Fact]
    public void Raster_sizes_are_few_so_animated_text_does_not_fill_the_atlas()
    {
        var sizes = new HashSet<float>();
        for (float h = 1; h <= 400; h += 0.25f) sizes.Add(FontManager.RasterSize(h));
        Assert.True(sizes.Count < 80, $"{sizes.Count} raster sizes");
        Assert.Equal(24f, FontManager.RasterSize(24.2f));
        Assert.Equal(256f, FontManager.RasterSize(1000f));
    }
}

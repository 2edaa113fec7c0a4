/*
 * Checks text measuring and line wrapping against the real font files in the test output folder,
 * with no window open. Fonts supplies the measurer, TextLayout.Layout breaks text with it, and the
 * tests measure the resulting lines again with the same measurer.
 */
using Zozuv.Desktop.Rendering;
using Zozuv.Engine.Logging;
using Zozuv.Engine.UI;

namespace Zozuv.Desktop.Tests.Rendering;

public sealed class FontsTests : IDisposable
{
    readonly Fonts fonts = new(Path.Combine(AppContext.BaseDirectory, "content", "fonts"), new GameLog());

    public void Dispose() => fonts.Dispose();

    [Fact]
    public void The_bundled_fonts_measure_text_without_a_window()
    {
        Assert.True(fonts.HasFonts);
        var m = fonts.Measurer;
        Assert.IsNotType<EstimatedTextMeasurer>(m);
        Assert.True(m.Width("Zozuv & Rodi", 28) > m.Width("Zozuv", 28));
        // Twice the font size need not give exactly twice the width; anything over 1.8 times
        // passes.
        Assert.True(m.Width("Zozuv", 56) > 1.8f * m.Width("Zozuv", 28));
        Assert.True(m.Width("가나다", 28) > 0);                        // the CJK fallback answers too
        Assert.True(m.LineHeight(28) >= 28);
        Assert.Equal(0, m.Width("", 28));
    }

    [Theory]
    [InlineData("ab 😀😀😀😀")]
    [InlineData("今日はいい天気です。散歩に行こう")]
    [InlineData("A very long word: Supercalifragilisticexpialidocious")]
    public void Real_metrics_wrap_between_text_elements_within_the_width(string text)
    {
        var m = fonts.Measurer;
        var layout = TextLayout.Layout(text, 30, 40, m);
        Assert.True(layout.Lines.Count > 1);
        foreach (var line in layout.Lines)
        {
            Assert.False(line.Length > 0 && char.IsHighSurrogate(line[^1]), line);
            Assert.False(line.Length > 0 && char.IsLowSurrogate(line[0]), line);
            // A line may be wider than 40 only when it is a single text element, which cannot be
            // split further.
            Assert.True(m.Width(line, 30) <= 40 || new System.Globalization.StringInfo(line).LengthInTextElements == 1, line);
        }
        // Wrapping may drop spaces at a break, so both sides are compared without them; every
        // other character must survive in order.
        Assert.Equal(text.Replace(" ", ""), string.Concat(layout.Lines).Replace(" ", ""));
    }

    [Fact]
    public void Half_a_surrogate_pair_is_laid_out_so_the_font_can_measure_it()
    {
        // The font refuses a lone surrogate outright; a name cut in the middle of an emoji must not end the game.
        var m = fonts.Measurer;
        Assert.Throws<ArgumentException>(() => fonts.Get(30).MeasureString("Bo\uD83D"));
        var layout = TextLayout.Layout("Bo\uD83D and \uDE00 more", 30, 60, m);
        // Measuring is the check here: a lone surrogate left in a line would make the font throw.
        Assert.All(layout.Lines, l => m.Width(l, 30));
        Assert.Equal("Bo\uFFFD", layout.Lines[0]);
    }
}

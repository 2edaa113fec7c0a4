using System.Globalization;
using CsCheck;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;

namespace Zozuv.Engine.Tests.UI;

public sealed class TextLayoutTests : UITestKit
{
    /// <summary>Every text element is one unit wide at size 1; counts how often it is asked.</summary>
    sealed class Mono : ITextMeasurer
    {
        public int Calls;
        public float Width(string line, float fontSize)
        {
            Calls++;
            return new StringInfo(line).LengthInTextElements * fontSize;
        }
        public float LineHeight(float fontSize) => fontSize;
    }

    static string Wrap(string text, float width) => string.Join("|", TextLayout.Layout(text, 1, width, new Mono()).Lines);

    public static TheoryData<string, float, string> Cases => new()
    {
        { "hello world foo", 11, "hello world|foo" },
        { "abcdefghij", 4, "abcd|efgh|ij" },                        // a long word breaks where it must
        { "see abcdefgh", 5, "see|abcde|fgh" },
        { "今日はいい天気です", 5, "今日はいい|天気です" },             // CJK breaks between any two characters
        { "あいう。えおか", 3, "あい|う。え|おか" },                     // a closing mark never starts a line
        { "Hi 世界", 4, "Hi|世界" },
        { "go 가나다라마바", 4, "go|가나다라|마바" },                    // Hangul breaks at spaces, like Latin words
        { "ab 😀😀😀😀😀", 3, "ab|😀😀😀|😀😀" },                        // emoji stay whole
        { "e\u0301e\u0301e\u0301", 2, "e\u0301e\u0301|e\u0301" },    // a combining accent stays with its letter
        { "👨‍👩‍👧 👍🏽👍🏽", 1, "👨‍👩‍👧|👍🏽|👍🏽" },                 // joined and toned emoji are one element
        { "one\ntwo three", 5, "one|two|three" },
        { "Bo\uD83D", 0, "Bo\uFFFD" },                            // half a pair (a cut name) becomes U+FFFD
        { "ab\uDE00cd", 2, "ab|\uFFFDc|d" },
        { "fits as is", 0, "fits as is" },
        { "おいしい\u200Bごはんが\u200B来るよ！", 8, "おいしいごはんが|来るよ！" },   // marked phrases break only at their marks
        { "今\u200Bタップして\u200Bけとばそう！", 6, "今タップして|けとばそう！" },
        { "今\u200Bタップ", 0, "今タップ" },                            // a line that fits drops its marks
        { "とても\u200Bながいことばです", 4, "とても|ながいこ|とばです" },   // a phrase wider than the line still breaks
        { "把进度安全地存到云端，或读取回本设备。", 9, "把进度安全地存到云|端，或读取回本|设备。" }, // a last character never stands alone
        { "今日はいい天気です", 4, "今日はい|い天気|です" },
        { "世界 a", 2, "世界|a" },                                     // a last word (Latin, Hangul) keeps its line
        { "天気 です。", 4, "天気|です。" },
        { "あいう", 1, "あ|い|う" },                                      // unless it cannot fit
        { "おいしい\u200Bな", 4, "おいしい|な" },                           // marked phrases keep their breaks
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lines_break_between_text_elements(string text, float width, string expected) =>
        Assert.Equal(expected, Wrap(text, width));

    [Fact]
    public void Any_text_keeps_every_element_whole_and_within_the_width()
    {
        string[] alphabet = ["a", "b", " ", "😀", "e\u0301", "世", "。", "👍🏽", "가"];
        var gen = Gen.Select(Gen.Int[0, alphabet.Length - 1].Array[0, 30], Gen.Int[1, 8]);
        gen.Sample((picks, width) =>
        {
            var text = string.Concat(picks.Select(i => alphabet[i]));
            var layout = TextLayout.Layout(text, 1, width, new Mono());
            var elements = Elements(text.Replace(" ", ""));
            Assert.Equal(elements, layout.Lines.SelectMany(l => Elements(l.Replace(" ", ""))).ToList());
            foreach (var line in layout.Lines)
            {
                // A line is wider than the box only when it holds a single element with the mark after it.
                if (new StringInfo(line).LengthInTextElements > width)
                    Assert.True(Elements(line).Count(e => !"。".Contains(e)) <= 1, $"'{line}' at width {width}");
            }
        });
    }

    static List<string> Elements(string s)
    {
        var list = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext()) list.Add(e.GetTextElement());
        return list;
    }

    [Fact]
    public void A_label_too_wide_for_its_box_shrinks_to_the_largest_size_that_fits()
    {
        var m = new Mono();
        Host.TextMeasurer = m;
        var label = UIBuild.Label(Root.Transform, "Title", "twenty characters!!!", 10, 150, 40);
        var lines = label.Lines;
        Assert.Equal(7.5f, lines.FontSize);                        // 20 elements in 150 units
        Assert.True(lines.Width <= 150);

        label.WrapWidth = 100;                                      // wrapped, the block must fit the height
        label.Height = 30;
        Assert.True(label.Lines.Height <= 30, $"{label.Lines.Height}");
        Assert.True(TextLayout.Layout(label.Text, label.Lines.FontSize + 0.25f, 100, m).Height > 30);

        label.WrapWidth = 0;
        label.Width = 1;                                            // never below a third of the size
        Assert.Equal(10 / 3f, label.DrawnFontSize, 3);
    }

    [Fact]
    public void A_label_lays_out_once_until_its_text_box_or_size_changes()
    {
        var m = new Mono();
        Host.TextMeasurer = m;
        var label = UIBuild.Label(Root.Transform, "Msg", "a fairly long message", 10, 80, 200);
        label.WrapWidth = 80;
        Host.Frames(3);
        var first = label.Lines;
        var calls = m.Calls;
        Host.Frames(30);
        Assert.Same(first, label.Lines);
        Assert.Equal(calls, m.Calls);

        foreach (var change in new Action[] { () => label.Text = "another message", () => label.WrapWidth = 60, () => label.FontSize = 12, () => label.Width = 70 })
        {
            var before = label.Lines;
            change();
            Host.Frames();
            Assert.NotSame(before, label.Lines);
        }
    }

    [Fact]
    public void The_draw_list_carries_the_label_lines_with_whole_emoji()
    {
        var label = UIBuild.Label(Root.Transform, "Emoji", "ab 😀😀😀😀", 20, 50, 100);
        label.WrapWidth = 50;
        Host.Frames();
        var item = Host.DrawList.Items.Single(i => i.Kind == DrawKind.Text);
        Assert.Same(label.Lines, item.Lines);
        Assert.True(item.Lines!.Lines.Count > 1);
        Assert.All(item.Lines.Lines, l => Assert.False(char.IsSurrogate(l[^1]) && !char.IsLowSurrogate(l[^1]), l));
        Assert.Equal("ab😀😀😀😀", string.Concat(item.Lines.Lines).Replace(" ", ""));
    }

    [Fact]
    public void A_box_that_grows_to_its_text_follows_changes_before_any_draw()
    {
        var label = UIBuild.Label(Root.Transform, "Free", "abc", 10, 1, 20);
        Host.TextMeasurer = new Mono();
        label.Overflow = LabelOverflow.ResizeFreely;
        Assert.Equal(30, label.Width);
        label.Text = "abcdef";
        Assert.Equal(60, label.Width);
    }
}

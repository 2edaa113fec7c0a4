using System.Globalization;
using System.Text;

namespace Zozuv.Engine.UI;

/// <summary>Text broken into lines at one font size: what a label draws until its text, box or size changes.
/// Widths are in the units of <see cref="FontSize"/>.</summary>
public sealed class TextLines
{
    string[] lines;
    float[] widths;

    internal TextLines(string text, float fontSize, float wrapWidth, ITextMeasurer measurer, string[] lines, float[] widths, float lineHeight)
    {
        this.lines = lines;
        this.widths = widths;
        Set(text, fontSize, wrapWidth, measurer, lineHeight);
    }

    void Set(string text, float fontSize, float wrapWidth, ITextMeasurer measurer, float lineHeight)
    {
        Text = text;
        FontSize = RequestedSize = fontSize;
        WrapWidth = wrapWidth;
        Measurer = measurer;
        LineHeight = lineHeight;
        Width = Widest(widths);
    }

    // A loop, not the framework's Max: that one over floats is compiled at run time, on the first screen's build.
    // Like it, a width that is not a number is passed over unless every one is.
    static float Widest(float[] widths)
    {
        if (widths.Length == 0) return 0;
        var i = 0;
        var widest = widths[0];
        while (float.IsNaN(widest) && ++i < widths.Length) widest = widths[i];
        for (; i < widths.Length; i++)
            if (widths[i] > widest) widest = widths[i];
        return widest;
    }

    /// <summary>Turns a one-line layout into another one-line layout in place: a counter that changes every
    /// frame then lays out without allocating.</summary>
    internal bool TryReuse(string text, string line, float width, float fontSize, float wrapWidth, ITextMeasurer measurer, float lineHeight)
    {
        if (lines.Length != 1) return false;
        lines[0] = line;
        widths[0] = width;
        Set(text, fontSize, wrapWidth, measurer, lineHeight);
        return true;
    }

    public string Text { get; private set; } = "";
    public float FontSize { get; private set; }
    public float WrapWidth { get; private set; }
    internal ITextMeasurer Measurer { get; private set; } = EstimatedTextMeasurer.Instance;
    public IReadOnlyList<string> Lines => lines;
    public IReadOnlyList<float> Widths => widths;
    public float LineHeight { get; private set; }
    /// <summary>The widest line.</summary>
    public float Width { get; private set; }
    public float Height => LineHeight * lines.Length;
    /// <summary>The size asked for; <see cref="FontSize"/> is smaller when the text was shrunk to its box.</summary>
    public float RequestedSize { get; private set; }

    internal TextLines AskedAt(float size) { RequestedSize = size; return this; }

    internal bool Matches(string text, float requestedSize, float wrapWidth, ITextMeasurer measurer) =>
        ReferenceEquals(Measurer, measurer) && RequestedSize == requestedSize && WrapWidth == wrapWidth && string.Equals(Text, text, StringComparison.Ordinal);
}

/// <summary>The one line breaker of the game. Lines break at explicit newlines, then after spaces; CJK text and
/// emoji may break between any two of their characters (never before closing punctuation), unless the paragraph
/// marks where it may break with zero-width spaces (Japanese phrases): then those marks and spaces are its only
/// break points, and the marks themselves are dropped. A word wider than the line breaks where it must. Every break falls between text elements, so a surrogate pair, a combining
/// sequence or a joined emoji is never split.</summary>
public static class TextLayout
{
    /// <summary>Lays text out at a size; a width of 0 or less breaks only at newlines. A one-line result may be
    /// written into <paramref name="reuse"/> (a one-line layout its caller no longer needs).</summary>
    public static TextLines Layout(string text, float fontSize, float wrapWidth, ITextMeasurer measurer, TextLines? reuse = null)
    {
        var original = text;
        text = Sanitized(text);
        // Break marks change where a wrapped paragraph may break; a line that fits simply goes without them.
        var marked = text.Contains(BreakMark, StringComparison.Ordinal);
        if (marked && text.IndexOfAny(LineBreaks) < 0 && (wrapWidth <= 0 || measurer.Width(Unmarked(text), fontSize) <= wrapWidth))
            text = Unmarked(text);
        // One line that fits: the common case, and that of counters changing every frame.
        if (text.IndexOfAny(LineBreaks) < 0)
        {
            var width = measurer.Width(text, fontSize);
            if (wrapWidth <= 0 || width <= wrapWidth)
            {
                var line = text.TrimEnd(' ');
                if (!ReferenceEquals(line, text)) width = measurer.Width(line, fontSize);
                var height = measurer.LineHeight(fontSize);
                if (reuse != null && reuse.TryReuse(original, line, width, fontSize, wrapWidth, measurer, height)) return reuse;
                return new TextLines(original, fontSize, wrapWidth, measurer, [line], [width], height);
            }
        }
        var lines = new List<string>();
        foreach (var para in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            if (wrapWidth <= 0 || measurer.Width(Unmarked(para), fontSize) <= wrapWidth) lines.Add(Unmarked(para).TrimEnd(' '));
            else WrapParagraph(para, fontSize, wrapWidth, measurer, lines);
        }
        var widths = new float[lines.Count];
        for (var i = 0; i < widths.Length; i++) widths[i] = measurer.Width(lines[i], fontSize);
        return new TextLines(original, fontSize, wrapWidth, measurer, lines.ToArray(), widths, measurer.LineHeight(fontSize));
    }

    /// <summary>The largest size, from <paramref name="fontSize"/> down to a third of it, at which the text fits
    /// the box: its widest line within <paramref name="boxWidth"/> and, when it wraps, its lines within
    /// <paramref name="boxHeight"/> (0 or less: any height). Sizes step by quarter units.</summary>
    public static TextLines Shrink(string text, float fontSize, float wrapWidth, float boxWidth, float boxHeight, ITextMeasurer measurer, TextLines? reuse = null)
    {
        var full = Layout(text, fontSize, wrapWidth, measurer, reuse);
        if (Fits(full, wrapWidth, boxWidth, boxHeight)) return full;
        // Search the quarter steps between a third of the size and the size for the largest that fits.
        var low = (int)MathF.Ceiling(fontSize / 3 * 4);
        var high = (int)MathF.Floor(fontSize * 4) - 1;
        TextLines? best = null;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var t = Layout(text, mid / 4f, wrapWidth, measurer);
            if (Fits(t, wrapWidth, boxWidth, boxHeight)) { best = t; low = mid + 1; }
            else high = mid - 1;
        }
        return (best ?? Layout(text, fontSize / 3, wrapWidth, measurer)).AskedAt(fontSize);
    }

    static bool Fits(TextLines t, float wrapWidth, float boxWidth, float boxHeight) => wrapWidth > 0
        ? boxHeight <= 0 || t.Height <= boxHeight
        : t.Width <= boxWidth;

    /// <summary>CJK ideographs, kana, full-width forms and emoji: text that needs no space to break.</summary>
    internal static bool IsWide(string element)
    {
        var r = Rune.GetRuneAt(element, 0).Value;
        return r is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x1F000 and <= 0x1FAFF
            or >= 0x20000 and <= 0x3FFFF or >= 0x2600 and <= 0x27BF;
    }

    /// <summary>The text with every lone surrogate (half of a pair, as a cut name may hold) replaced by U+FFFD:
    /// fonts refuse to measure or draw a half pair. Text without one comes back as it is.</summary>
    static string Sanitized(string text)
    {
        var span = text.AsSpan();
        var i = 0;
        for (; i < span.Length; i++)
        {
            if (!char.IsSurrogate(span[i])) continue;
            if (char.IsHighSurrogate(span[i]) && i + 1 < span.Length && char.IsLowSurrogate(span[i + 1])) { i++; continue; }
            break;
        }
        if (i >= span.Length) return text;
        var b = new StringBuilder(text.Length);
        for (var j = 0; j < span.Length; j++)
        {
            var c = span[j];
            if (char.IsHighSurrogate(c) && j + 1 < span.Length && char.IsLowSurrogate(span[j + 1])) { b.Append(c).Append(span[++j]); }
            else b.Append(char.IsSurrogate(c) ? '\uFFFD' : c);
        }
        return b.ToString();
    }

    static readonly char[] LineBreaks = ['\n', '\r'];

    /// <summary>U+200B, the zero-width space: where a text without spaces (Japanese) may break its lines.</summary>
    const string BreakMark = "\u200B";

    static string Unmarked(string s) => s.Contains(BreakMark, StringComparison.Ordinal) ? s.Replace(BreakMark, "", StringComparison.Ordinal) : s;

    // Closing marks that may not start a line: they stay with the character before them.
    const string NoLineStart = ",.!?;:)]}、。，．！？；：」』）〕〉》】〙〗ー々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ…";

    static bool IsNoLineStart(string element) => element.Length == 1 && NoLineStart.Contains(element[0], StringComparison.Ordinal);

    /// <summary>The paragraph as units that never break inside: a word with the spaces after it, or one wide
    /// element; closing marks join the unit before them.</summary>
    static List<(string Body, string Spaces)> Units(string para)
    {
        var units = new List<(string Body, string Spaces)>();
        var body = new StringBuilder();
        var spaces = new StringBuilder();
        var e = StringInfo.GetTextElementEnumerator(para);
        void Flush()
        {
            if (body.Length > 0 || spaces.Length > 0) units.Add((body.ToString(), spaces.ToString()));
            body.Clear();
            spaces.Clear();
        }
        var lastWide = false;
        var marked = para.Contains(BreakMark, StringComparison.Ordinal);
        while (e.MoveNext())
        {
            var el = e.GetTextElement();
            if (el == " ") { spaces.Append(' '); continue; }
            if (spaces.Length > 0) Flush();
            if (el == BreakMark) { Flush(); continue; }
            // A marked paragraph breaks only at its marks and spaces.
            if (marked || IsNoLineStart(el)) { body.Append(el); continue; }
            var wide = IsWide(el);
            if ((wide || lastWide) && body.Length > 0) Flush();
            body.Append(el);
            lastWide = wide;
        }
        Flush();
        return units;
    }

    static void WrapParagraph(string para, float size, float width, ITextMeasurer m, List<string> lines)
    {
        var first = lines.Count;
        var line = new StringBuilder();
        var pendingSpaces = "";
        foreach (var (body, spaces) in Units(para))
        {
            if (line.Length > 0 && body.Length > 0 && m.Width(line + pendingSpaces + body, size) > width)
            {
                lines.Add(line.ToString());
                line.Clear();
                pendingSpaces = "";
            }
            if (line.Length == 0 && body.Length > 0 && m.Width(body, size) > width)
            {
                // A word wider than the line: break it between text elements, at least one to a line.
                var e = StringInfo.GetTextElementEnumerator(body);
                while (e.MoveNext())
                {
                    var el = e.GetTextElement();
                    if (line.Length > 0 && m.Width(line + el, size) > width)
                    {
                        lines.Add(line.ToString());
                        line.Clear();
                    }
                    line.Append(el);
                }
            }
            else
            {
                line.Append(pendingSpaces).Append(body);
            }
            pendingSpaces = line.Length > 0 ? spaces : "";
        }
        if (line.Length > 0 || lines.Count == 0) lines.Add(line.ToString());
        if (!para.Contains(BreakMark, StringComparison.Ordinal)) KeepLastCharacterCompany(lines, first, size, width, m);
    }

    /// <summary>A wrapped CJK paragraph whose last line would hold one character (with its closing mark) takes the
    /// character before it down too, when that fits: a lone character under a full line reads as a stray.
    /// Paragraphs that end in a word (Latin, Hangul) or that mark their own phrases keep their breaks.</summary>
    static void KeepLastCharacterCompany(List<string> lines, int first, float size, float width, ITextMeasurer m)
    {
        if (lines.Count - first < 2) return;
        var last = Units(lines[^1]);
        if (last.Count != 1 || !IsWide(last[0].Body)) return;
        var prev = Units(lines[^2]);
        if (prev.Count < 2 || prev[^1].Spaces.Length > 0 || !IsWide(prev[^1].Body)) return;
        var moved = prev[^1].Body + lines[^1];
        if (m.Width(moved, size) > width) return;
        lines[^2] = lines[^2][..^prev[^1].Body.Length].TrimEnd(' ');
        lines[^1] = moved;
    }
}

using System.Globalization;

namespace Zozuv.Engine.UI;

/// <summary>Measures text for layout. The host supplies it: the window measures with its real fonts, the
/// headless host with <see cref="EstimatedTextMeasurer"/>, so both lay text out through the same routine.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of one line of text (no line breaks) at a font size, in the units of the size.</summary>
    float Width(string line, float fontSize);
    /// <summary>The distance from one line's top to the next one's at a font size.</summary>
    float LineHeight(float fontSize);
}

/// <summary>A deterministic stand-in for font metrics: a width per text element by its kind (wide for CJK,
/// Hangul and emoji, narrow for spaces) and a line height of 1.2 times the size.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    public float Width(string line, float fontSize)
    {
        // By spans: counters are measured at every change, and this allocates nothing.
        var w = 0f;
        var rest = line.AsSpan();
        while (!rest.IsEmpty)
        {
            var ch = rest[0];
            w += ch > 0x2E80 ? 1.0f : ch == ' ' ? 0.3f : char.IsUpper(ch) || char.IsDigit(ch) ? 0.62f : 0.52f;
            rest = rest[StringInfo.GetNextTextElementLength(rest)..];
        }
        return w * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}

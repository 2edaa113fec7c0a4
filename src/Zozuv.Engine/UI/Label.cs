using System.Globalization;
using System.Numerics;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.UI;

/// <summary>What a label does when its text is wider than its box.</summary>
public enum LabelOverflow
{
    /// <summary>The font shrinks until the text fits the box (never below a third of its size).</summary>
    ShrinkContent,
    /// <summary>The text keeps its size and may spill out.</summary>
    ClampContent,
    /// <summary>The box grows to the text.</summary>
    ResizeFreely,
    /// <summary>The text wraps at the box width and the box grows down.</summary>
    ResizeHeight,
}

/// <summary>Text in a box. The text is drawn inside the widget's rectangle: horizontally by
/// <see cref="Alignment"/>, vertically centred. Text draw items carry Position = the anchor point on screen
/// (left edge, centre or right edge by alignment; vertical centre of the block) and Pivot = (0, 0.5),
/// (0.5, 0.5) or (1, 0.5) to match.</summary>
public sealed class Label : Widget, Hosting.IDumpInfo
{
    string? Hosting.IDumpInfo.DumpText => Text;
    string text = "";

    public string Text { get => text; set => text = value ?? ""; }
    public float FontSize { get; set; } = 28;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    /// <summary>Lines break at this width (UI units); 0 keeps one line unless the overflow wraps.</summary>
    public float WrapWidth { get; set; }
    public LabelOverflow Overflow { get; set; } = LabelOverflow.ShrinkContent;
    /// <summary>A soft darker copy behind the text, for text on busy art.</summary>
    public Color? ShadowColor { get; set; }
    public Vector2 ShadowOffset { get; set; } = new(0, -3);

    /// <summary>An estimate of a line's width in UI units; the renderer measures exactly, this only sizes boxes.</summary>
    public static float EstimateWidth(string s, float fontSize)
    {
        var w = 0f;
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext())
        {
            var ch = e.GetTextElement()[0];
            w += ch > 0x2E80 ? 1.0f : ch == ' ' ? 0.3f : char.IsUpper(ch) || char.IsDigit(ch) ? 0.62f : 0.52f;
        }
        return w * fontSize;
    }

    // The shrunk size is measured again only when something it depends on changes (labels draw every frame).
    (string Text, float Font, int Width, int Height, float Wrap, float Size) shrunk;

    /// <summary>The font size after shrinking to the box.</summary>
    public float DrawnFontSize
    {
        get
        {
            if (Overflow != LabelOverflow.ShrinkContent || text.Length == 0 || Width <= 0) return FontSize;
            var s = shrunk;
            if (ReferenceEquals(s.Text, text) && s.Font == FontSize && s.Width == Width && s.Height == Height && s.Wrap == WrapWidth) return s.Size;
            var size = MeasureShrunk();
            shrunk = (text, FontSize, Width, Height, WrapWidth, size);
            return size;
        }
    }

    float MeasureShrunk()
    {
        var longest = text.Split('\n').Max(l => EstimateWidth(l, FontSize));
        if (WrapWidth > 0)
        {
            // Lines wrap, so shrink only when the wrapped block is taller than the box.
            var lines = text.Split('\n').Sum(l => Math.Max(1, (int)MathF.Ceiling(EstimateWidth(l, FontSize) / WrapWidth)));
            var height = lines * FontSize * 1.2f;
            return height <= Height || Height <= 0 ? FontSize : MathF.Max(FontSize / 3, FontSize * MathF.Sqrt(Height / height));
        }
        return longest <= Width ? FontSize : MathF.Max(FontSize / 3, FontSize * Width / longest);
    }

    protected internal override void DrawWidget(DrawList list, in DrawSlot slot)
    {
        if (text.Length == 0) return;
        if (Overflow == LabelOverflow.ResizeFreely)
            Width = (int)MathF.Ceiling(text.Split('\n').Max(l => EstimateWidth(l, FontSize)));
        var scale = Transform.LossyScale;
        var (min, max) = LocalRect;
        var anchorX = Alignment switch { TextAlign.Left => min.X, TextAlign.Right => max.X, _ => (min.X + max.X) / 2 };
        var world = Transform.TransformPoint(new Vector3(anchorX, (min.Y + max.Y) / 2, 0));
        var screen = UICamera.UIToScreen(new Vector2(world.X, world.Y));
        var size = DrawnFontSize * MathF.Abs(scale.Y);
        var wrap = WrapWidth > 0 ? WrapWidth * MathF.Abs(scale.X) : Overflow == LabelOverflow.ResizeHeight ? Width * MathF.Abs(scale.X) : 0;
        var pivot = new Vector2(Alignment switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f }, 0.5f);
        var color = DrawColor(slot);
        if (ShadowColor is { } sc)
        {
            var off = new Vector2(ShadowOffset.X, -ShadowOffset.Y) * MathF.Abs(scale.Y);
            list.Add(new DrawItem { Kind = DrawKind.Text, Text = text, Position = screen + off, FontSize = size, Color = sc with { A = sc.A * color.A },
                Layer = slot.Layer, Order = slot.Order - 0.01f, Align = Alignment, WrapWidth = wrap, Clip = slot.Clip, Pivot = pivot });
        }
        list.Add(new DrawItem { Kind = DrawKind.Text, Text = text, Position = screen, FontSize = size, Color = color,
            Layer = slot.Layer, Order = slot.Order, Align = Alignment, WrapWidth = wrap, Clip = slot.Clip, Pivot = pivot });
    }
}

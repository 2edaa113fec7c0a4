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
    float fontSize = 28;
    LabelOverflow overflow = LabelOverflow.ShrinkContent;

    public string Text { get => text; set { text = value ?? ""; FitBox(); } }
    public float FontSize { get => fontSize; set { fontSize = value; FitBox(); } }
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    /// <summary>Lines break at this width (UI units); 0 keeps one line unless the overflow wraps.</summary>
    public float WrapWidth { get; set; }
    public LabelOverflow Overflow { get => overflow; set { overflow = value; FitBox(); } }
    /// <summary>A soft darker copy behind the text, for text on busy art.</summary>
    public Color? ShadowColor { get; set; }
    public Vector2 ShadowOffset { get; set; } = new(0, -3);

    // The lines are laid out again only when something they depend on changes (labels draw every frame).
    TextLines? lines;
    (LabelOverflow Overflow, int Width, int Height) linesBox;

    ITextMeasurer Measurer => GameObject?.Scene.Host?.TextMeasurer ?? EstimatedTextMeasurer.Instance;

    /// <summary>The text as it is drawn: broken into lines by the host's measurer and, for
    /// <see cref="LabelOverflow.ShrinkContent"/>, at the size that fits the box.</summary>
    public TextLines Lines
    {
        get
        {
            var m = Measurer;
            var wrap = WrapWidth > 0 ? WrapWidth : overflow == LabelOverflow.ResizeHeight ? Width : 0;
            var box = (overflow, Width, Height);
            if (lines is { } l && linesBox == box && l.Matches(text, fontSize, wrap, m)) return l;
            // The old lines are this label's alone (a draw list lasts one frame), so a one-line layout reuses them.
            lines = overflow == LabelOverflow.ShrinkContent && text.Length > 0 && Width > 0
                ? TextLayout.Shrink(text, fontSize, wrap, Width, Height, m, lines)
                : TextLayout.Layout(text, fontSize, wrap, m, lines);
            linesBox = box;
            return lines;
        }
    }

    /// <summary>The font size after shrinking to the box.</summary>
    public float DrawnFontSize => Lines.FontSize;

    /// <summary>A box that grows to its text follows every change of text or size here, never while drawing.</summary>
    void FitBox()
    {
        if (overflow == LabelOverflow.ResizeFreely) Width = (int)MathF.Ceiling(Lines.Width);
    }

    protected internal override void DrawWidget(DrawList list, in DrawSlot slot)
    {
        if (text.Length == 0) return;
        var layout = Lines;
        var scale = Transform.LossyScale;
        var (min, max) = LocalRect;
        var anchorX = Alignment switch { TextAlign.Left => min.X, TextAlign.Right => max.X, _ => (min.X + max.X) / 2 };
        var world = Transform.TransformPoint(new Vector3(anchorX, (min.Y + max.Y) / 2, 0));
        var screen = UICamera.UIToScreen(new Vector2(world.X, world.Y));
        var size = layout.FontSize * MathF.Abs(scale.Y);
        var pivot = new Vector2(Alignment switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f }, 0.5f);
        var color = DrawColor(slot);
        if (ShadowColor is { } sc)
        {
            var off = new Vector2(ShadowOffset.X, -ShadowOffset.Y) * MathF.Abs(scale.Y);
            list.Add(new DrawItem { Kind = DrawKind.Text, Text = text, Lines = layout, Position = screen + off, FontSize = size, Color = sc with { A = sc.A * color.A },
                Layer = slot.Layer, Order = slot.Order - 0.01f, Align = Alignment, Clip = slot.Clip, Pivot = pivot });
        }
        list.Add(new DrawItem { Kind = DrawKind.Text, Text = text, Lines = layout, Position = screen, FontSize = size, Color = color,
            Layer = slot.Layer, Order = slot.Order, Align = Alignment, Clip = slot.Clip, Pivot = pivot });
    }
}

using System.Numerics;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.UI;

/// <summary>A horizontal bar: a rounded track in the widget's <see cref="Widget.Color"/> and a rounded thumb in
/// <see cref="BarColor"/> that covers <see cref="BarSize"/> (0 .. 1) of the track's inside, placed along it by
/// <see cref="Value"/> (0 the left end, 1 the right end). With value 0 it is a progress bar: the thumb fills
/// from the left. Drawn from rectangles and discs, so its ends stay round at any length.</summary>
public sealed class ScrollBar : Widget, Hosting.IDumpInfo
{
    float barSize, value;

    public float BarSize { get => barSize; set => barSize = Unit(value); }
    public float Value { get => value; set => this.value = Unit(value); }
    public Color BarColor { get; set; } = Color.White;
    /// <summary>A lighter stripe along the top of the thumb, or none.</summary>
    public Color? ShineColor { get; set; }
    /// <summary>A flat shadow under the track, or none.</summary>
    public Color? ShadowColor { get; set; }
    /// <summary>The track shows this far around the thumb.</summary>
    public float Padding { get; set; } = 4;

    string? Hosting.IDumpInfo.DumpText => BarSize.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    static float Unit(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    /// <summary>The thumb's left end and length in screen pixels of the design frame (none when the bar size is 0).</summary>
    public (float Left, float Length) ThumbSpan()
    {
        var (center, size, _) = ScreenBox();
        var pad = MathF.Min(Padding, size.Y / 2);
        var inner = MathF.Max(0, size.X - 2 * pad);
        var length = inner * BarSize;
        return (center.X - size.X / 2 + pad + (inner - length) * Value, length);
    }

    protected internal override void DrawWidget(DrawList list, in DrawSlot slot)
    {
        if (Width == 0 || Height == 0) return;
        var (center, size, _) = ScreenBox();
        var left = center.X - size.X / 2;
        if (ShadowColor is { } shadow) Capsule(list, slot, left, center.Y + MathF.Max(3, size.Y * 0.12f), size.X, size.Y, Tint(shadow, slot));
        Capsule(list, slot, left, center.Y, size.X, size.Y, DrawColor(slot));
        var (thumbLeft, length) = ThumbSpan();
        if (length <= 0) return;
        var thickness = size.Y - 2 * MathF.Min(Padding, size.Y / 2);
        Capsule(list, slot, thumbLeft, center.Y, length, thickness, Tint(BarColor, slot));
        if (ShineColor is { } shine && length > thickness * 0.6f)
        {
            var t = thickness * 0.3f;
            Capsule(list, slot, thumbLeft + thickness * 0.3f, center.Y - thickness * 0.2f, length - thickness * 0.6f, t, Tint(shine, slot));
        }
    }

    Color Tint(Color c, in DrawSlot slot) => (c * StateTint) with { A = c.A * slot.Alpha * StateTint.A };

    /// <summary>A bar with round ends from <paramref name="left"/>; one shorter than it is thick shrinks to an oval.</summary>
    static void Capsule(DrawList list, in DrawSlot slot, float left, float y, float length, float thickness, Color color)
    {
        if (length <= 0 || thickness <= 0) return;
        if (length <= thickness)
        {
            list.Circle(new Vector2(left + length / 2, y), new Vector2(length, thickness), color, slot.Layer, slot.Order, slot.Clip);
            return;
        }
        var r = thickness / 2;
        list.Rect(new Vector2(left + length / 2, y), new Vector2(length - thickness, thickness), color, slot.Layer, slot.Order, slot.Clip);
        list.Circle(new Vector2(left + r, y), new Vector2(thickness, thickness), color, slot.Layer, slot.Order, slot.Clip);
        list.Circle(new Vector2(left + length - r, y), new Vector2(thickness, thickness), color, slot.Layer, slot.Order, slot.Clip);
    }
}

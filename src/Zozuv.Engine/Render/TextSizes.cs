namespace Zozuv.Engine.Render;

/// <summary>The sizes text is rasterised at. A label's drawn size follows its scale, so a popping or tweened
/// label passes through a new size every frame; a font cache keyed on the exact size would keep a font and
/// its glyphs for each of them, growing without end. Rounding to whole pixels in a fixed range bounds the
/// cache at <see cref="Count"/> sizes and moves no text by more than half a pixel of size.</summary>
public static class TextSizes
{
    public const float Min = 6f, Max = 200f;
    public const int Count = (int)(Max - Min) + 1;

    public static float Raster(float size) => float.IsNaN(size) ? Min : MathF.Round(Math.Clamp(size, Min, Max));
}

/*
 * Puts one sprite or one piece of text into the draw list at its object's transform. Each Draw
 * returns early when nothing would show, then maps the world position to the screen through the
 * camera. The sprite is worked out afresh on each call, while the text keeps its last layout
 * between calls.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;

namespace Zozuv.Engine.Render;

/// <summary>Draws one named sprite in the world at its object's transform.</summary>
public class SpriteRenderer : Component, IDrawable, IDumpInfo, ISpriteSource
{
    /// <summary>
    /// Ignores alpha, so a sprite that is currently faded out is still collected.
    /// </summary>
    public void CollectSprites(ISet<string> into) { if (SpriteName != null) into.Add(SpriteName); }

    string? IDumpInfo.DumpSprite => SpriteName;
    public string? SpriteName { get; set; }
    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 Size { get; set; } = new(64, 64);
    public Color Color { get; set; } = Color.White;
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    public BlendMode Blend { get; set; }

    public virtual void Draw(DrawList list, Camera2D camera)
    {
        if (string.IsNullOrEmpty(SpriteName) || Color.A <= 0) return;
        var scale = Transform.LossyScale;
        var size = new Vector2(Size.X * MathF.Abs(scale.X), Size.Y * MathF.Abs(scale.Y));
        // Size took the absolute scale, so mirroring survives only here; FlipX with a scale of -1
        // cancels out to unflipped.
        var flip = FlipX ^ (scale.X < 0);
        list.Sprite(SpriteName, camera.WorldToScreen(Transform.Position), size, Color, DrawLayers.World + SortingLayer, SortingOrder,
            -Transform.RotationZ * MathF.PI / 180f, null, Blend, flip);
    }
}

/// <summary>A line of text in the world.</summary>
public class TextRenderer : Component, IDrawable, IDumpInfo
{
    string? IDumpInfo.DumpText => Text;
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28;
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;

    UI.TextLines? lines;

    public void Draw(DrawList list, Camera2D camera)
    {
        if (Text.Length == 0 || Color.A <= 0) return;
        var m = Host.TextMeasurer;
        // Laid out at the unscaled FontSize, so a tweened scale keeps the cached lines; scale
        // enters only when drawing, 28 at Y scale 2 giving 56.
        if (lines == null || !lines.Matches(Text, FontSize, 0, m)) lines = UI.TextLayout.Layout(Text, FontSize, 0, m, lines);
        list.Text(lines, camera.WorldToScreen(Transform.Position), FontSize * Transform.LossyScale.Y, Color, DrawLayers.World, SortingOrder, Align);
    }
}

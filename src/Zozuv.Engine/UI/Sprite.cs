using Zozuv.Engine.Render;

namespace Zozuv.Engine.UI;

/// <summary>A named sprite stretched over the widget's rectangle. An empty name draws nothing; a name the
/// renderer does not know draws its placeholder.</summary>
public class Sprite : Widget, Hosting.IDumpInfo, ISpriteSource
{
    public void CollectSprites(ISet<string> into) => into.Add(SpriteName);

    string? Hosting.IDumpInfo.DumpSprite => SpriteName;
    public string SpriteName { get; set; } = "";
    public bool FlipX { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    protected internal override void DrawWidget(DrawList list, in DrawSlot slot)
    {
        if (string.IsNullOrEmpty(SpriteName) || Width == 0 || Height == 0) return;
        var (center, size, rotation) = ScreenBox();
        var flip = FlipX ^ (Transform.LossyScale.X < 0);
        list.Sprite(SpriteName, center, size, DrawColor(slot), slot.Layer, slot.Order, rotation, slot.Clip, Blend, flip);
    }
}

/// <summary>A plain filled rectangle (dimming backdrops, fade panels, bars).</summary>
public sealed class ColorRect : Widget
{
    protected internal override void DrawWidget(DrawList list, in DrawSlot slot)
    {
        if (Width == 0 || Height == 0) return;
        var (center, size, _) = ScreenBox();
        list.Rect(center, size, DrawColor(slot), slot.Layer, slot.Order, slot.Clip);
    }
}

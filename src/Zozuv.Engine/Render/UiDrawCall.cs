namespace Zozuv.Engine.Render;

/// <summary>Where one UI widget lands in this frame's draw list: its draw call's render queue and sorting order,
/// the draw-list layer and order its items use, the clip of its panel and its panel's alpha.</summary>
public readonly record struct UiDrawCall(int RenderQueue, int SortingOrder, int Layer, float Order, ClipRect? Clip, float Alpha)
{
    /// <summary>The render queue of a renderer that follows no widget.</summary>
    public const int DefaultQueue = 3000;
    /// <summary>How far before or after a widget's order a renderer placed beside it draws.</summary>
    public const float Nudge = 0.25f;
}

/// <summary>A widget that can say where it is drawn (null while it is not drawn).</summary>
public interface IUiDrawCallSource
{
    UiDrawCall? DrawCall { get; }
}

/// <summary>A panel whose alpha something outside the toolkit can follow.</summary>
public interface IUiAlphaSource
{
    float Alpha { get; }
}

public enum UiDrawSide { Front, Back }

/// <summary>Puts a renderer into the UI, just before or after a widget, clipped like it; <see cref="FollowAlpha"/>
/// also fades it with the widget's panel.</summary>
public sealed record UiDrawAnchor(IUiDrawCallSource Target, UiDrawSide Side, bool FollowAlpha = false)
{
    /// <summary>Layer, order, clip and alpha to draw with this frame; null when the widget is not drawn.</summary>
    public (int Layer, float Order, ClipRect? Clip, float Alpha)? Resolve()
    {
        if (Target.DrawCall is not { } dc) return null;
        return (dc.Layer, dc.Order + (Side == UiDrawSide.Front ? UiDrawCall.Nudge : -UiDrawCall.Nudge), dc.Clip, FollowAlpha ? dc.Alpha : 1f);
    }
}

/// <summary>What renderers that can be ordered among UI widgets offer: the sorting order, the render queue of
/// their material, the widget they follow in the UI (none: drawn in the world) and how sprite masks affect them.</summary>
public interface IQueuedRenderer
{
    int SortingOrder { get; set; }
    int RenderQueue { get; set; }
    UiDrawAnchor? UiAnchor { get; set; }
    SpriteMaskInteraction MaskInteraction { get; set; }
    /// <summary>The mask rectangle (design pixels) used while the interaction is not None.</summary>
    ClipRect? MaskRect { get; set; }
}

public enum SpriteMaskInteraction { None = 0, VisibleInsideMask = 1, VisibleOutsideMask = 2 }

public static class QueuedRendererExtensions
{
    /// <summary>Where the renderer draws this frame: beside its anchor widget in the UI, else in the world on
    /// its sorting layer and order; clipped to its mask when it shows only inside one. Null while the anchor
    /// widget is not drawn.</summary>
    public static (int Layer, float Order, ClipRect? Clip, float Alpha, bool Ui)? ResolveSlot(this IQueuedRenderer r, int sortingLayer)
    {
        int layer; float order; ClipRect? clip = null; float alpha = 1; var ui = false;
        if (r.UiAnchor != null)
        {
            if (r.UiAnchor.Resolve() is not { } a) return null;
            (layer, order, clip, alpha) = a;
            ui = true;
        }
        else { layer = DrawLayers.World + sortingLayer; order = r.SortingOrder; }
        if (r.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask && r.MaskRect is { } m) clip = clip is { } c ? c.Intersect(m) : m;
        return (layer, order, clip, alpha, ui);
    }
}

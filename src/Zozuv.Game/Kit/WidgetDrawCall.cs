using Zozuv.Engine.Render;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>A toolkit widget seen as a draw call: its panel's layer, its own depth, the panel's clip and the alpha
/// it shows at. The render queue rises with the panel depth, as panels are drawn in depth order.</summary>
public sealed class WidgetDrawCall(Widget widget) : IUiDrawCallSource
{
    public Widget Widget { get; } = widget;

    public UiDrawCall? DrawCall
    {
        get
        {
            if (Widget.IsDestroyed || !Widget.IsActiveAndEnabled) return null;
            var panel = Widget.Panel;
            if (panel == null) return null;
            var slot = panel.GetDrawSlot(Widget);
            return new UiDrawCall(UiDrawCall.DefaultQueue + Math.Clamp(panel.Depth, Panel.MinDepth, Panel.MaxDepth), 0, slot.Layer, slot.Order, slot.Clip, slot.Alpha);
        }
    }
}

/// <summary>A toolkit panel's alpha (with the alpha of the panels above it) for a skeleton to follow.</summary>
public sealed class PanelAlpha(Panel panel) : IUiAlphaSource
{
    public float Alpha => panel.IsDestroyed ? 0 : panel.FinalAlpha;
}

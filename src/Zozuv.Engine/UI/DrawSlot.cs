using Zozuv.Engine.Render;

namespace Zozuv.Engine.UI;

/// <summary>Where one widget lands in the frame's draw list.
///
/// The layering scheme: every UI item is drawn with
///   Layer = <see cref="DrawLayers.Ui"/> + the panel's depth (panel depths -999 .. 98999),
///   Order = the widget's depth,
///   Clip  = the panel's clip rectangle in screen pixels, intersected with every clipping panel above it,
/// so panels stack by depth, widgets stack by depth inside their panel, and equal depths keep the order of the
/// hierarchy. Anything else that wants to sit between the widgets of a panel (a skeleton shown in a window)
/// asks the panel for a widget's slot and draws at <see cref="Before"/> or <see cref="After"/>: those orders
/// fall between the widget and its neighbours of the next lower or higher depth.</summary>
public readonly record struct DrawSlot(int Layer, float Order, ClipRect? Clip, float Alpha)
{
    public const float Gap = 0.25f;
    public float Before => Order - Gap;
    public float After => Order + Gap;
}

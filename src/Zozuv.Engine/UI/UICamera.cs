using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.UI;

/// <summary>The UI's view of the frame: UI space has its origin at the centre of the 1136 x 640 frame, y up.
/// Conversions to screen pixels (top-left, y down) and to and from the world camera, the selected object
/// (the widget with the input focus) and the pointer-over-UI test, for the host running on this thread.</summary>
public static class UICamera
{
    public static Vector2 UIToScreen(Vector2 ui) => Camera2D.UiToScreen(ui);
    public static Vector2 ScreenToUI(Vector2 screen) => Camera2D.ScreenToUi(screen);

    /// <summary>Where a world point shows in UI space (through the host's world camera).</summary>
    public static Vector3 WorldToUI(Vector3 world, Camera2D? camera = null)
    {
        var cam = camera ?? GameHost.RequireCurrent().Camera;
        var ui = ScreenToUI(cam.WorldToScreen(world));
        return new Vector3(ui, world.Z);
    }

    /// <summary>The world point under a UI point.</summary>
    public static Vector3 UIToWorld(Vector3 ui, Camera2D? camera = null)
    {
        var cam = camera ?? GameHost.RequireCurrent().Camera;
        var w = cam.ScreenToWorld(UIToScreen(new Vector2(ui.X, ui.Y)));
        return w with { Z = ui.Z };
    }

    /// <summary>The pointer in UI space.</summary>
    public static Vector2 PointerPosition => ScreenToUI(GameHost.RequireCurrent().Input.PointerPosition);

    /// <summary>True while the pointer is over a widget that takes input.</summary>
    public static bool IsPointerOverUI => GameHost.Current?.IsPointerOverUI() == true;

    /// <summary>The object with the input focus (a text input being typed into), or none.</summary>
    public static GameObject? SelectedObject
    {
        get => GameHost.Current is { } h ? UIContext.For(h).Selected : null;
        set { if (GameHost.Current is { } h) UIContext.For(h).Select(value); }
    }
}

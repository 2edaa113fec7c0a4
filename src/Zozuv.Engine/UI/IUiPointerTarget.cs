using System.Numerics;

namespace Zozuv.Engine.UI;

/// <summary>A component on a widget's object that takes pointer input. Positions are in UI space.</summary>
public interface IUiPointerTarget
{
    /// <summary>The widget whose rectangle and depth decide hits; none means it takes no taps.</summary>
    Widget? HitWidget { get; }
    void OnPress(Vector2 ui) { }
    /// <summary>Released: <paramref name="over"/> is true when the pointer is still on this target (a click).</summary>
    void OnRelease(Vector2 ui, bool over) { }
    /// <summary>A drag took the pointer elsewhere (a scroll view started scrolling): no click will follow.</summary>
    void OnCancel() { }
    void OnHover(bool over) { }
}

/// <summary>Lets an ancestor refuse input to everything below it, e.g. a window that is closing.</summary>
public interface IInputGate
{
    bool AcceptsInput { get; }
}

/// <summary>Receives drags that start on it or on any widget below it (scroll views).</summary>
public interface IUiDragTarget
{
    /// <summary>The area where a press starts a drag even between the widgets, and its draw slot for ordering.</summary>
    bool DragAreaContains(Vector2 ui);
    DrawSlot DragSlot { get; }
    void OnDragStart(Vector2 ui);
    void OnDrag(Vector2 deltaUi);
    void OnDragEnd();
}

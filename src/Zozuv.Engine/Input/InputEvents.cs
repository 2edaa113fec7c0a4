using System.Numerics;

namespace Zozuv.Engine.Input;

public enum InputKind { PointerDown, PointerMove, PointerUp, BackDown, BackUp, Text }

/// <summary>One input event. Pointer positions are design pixels of the 1136 x 640 frame, origin top-left, y down.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, string? Text = null);

/// <summary>The UI layer's side of input: it sees each pointer event first and may take it, so a tap on a
/// widget never reaches the world below.</summary>
public interface IUiInput
{
    bool HandlePointer(InputEvent e);
    bool IsPointerOver(Vector2 screen);
    void HandleText(string text);
    void HandleBack() { }
    /// <summary>True while a text entry has focus, so Backspace edits text instead of going back.</summary>
    bool WantsText => false;
}

/// <summary>Implemented by components on objects with a collider to receive world taps.</summary>
public interface IPointerHandler
{
    void OnPointerDown() { }
    void OnPointerUp() { }
    /// <summary>The pointer was released over the same collider it went down on.</summary>
    void OnPointerUpAsButton() { }
    void OnPointerDrag() { }
}

/// <summary>The input state the game reads each frame, filled from the event queue at the start of the frame.</summary>
public sealed class InputState
{
    readonly Queue<InputEvent> queue = new();
    readonly object gate = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDownThisFrame { get; private set; }
    public bool PointerUpThisFrame { get; private set; }
    public bool BackHeld { get; private set; }
    public bool BackDownThisFrame { get; private set; }
    public string TypedThisFrame { get; private set; } = "";

    /// <summary>Queues an event for the next frame. Safe to call from the window's thread.</summary>
    public void Enqueue(InputEvent e) { lock (gate) queue.Enqueue(e); }

    internal void BeginFrame(Action<InputEvent> dispatch)
    {
        PointerDownThisFrame = PointerUpThisFrame = BackDownThisFrame = false;
        TypedThisFrame = "";
        while (true)
        {
            InputEvent e;
            lock (gate) { if (!queue.TryDequeue(out e)) break; }
            switch (e.Kind)
            {
                case InputKind.PointerDown: PointerHeld = true; PointerDownThisFrame = true; PointerPosition = e.Position; break;
                case InputKind.PointerMove: PointerPosition = e.Position; break;
                case InputKind.PointerUp: PointerHeld = false; PointerUpThisFrame = true; PointerPosition = e.Position; break;
                case InputKind.BackDown: if (!BackHeld) BackDownThisFrame = true; BackHeld = true; break;
                case InputKind.BackUp: BackHeld = false; break;
                case InputKind.Text: TypedThisFrame += e.Text; break;
            }
            dispatch(e);
        }
    }
}

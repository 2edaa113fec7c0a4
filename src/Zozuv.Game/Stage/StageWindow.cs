using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Stage;

/// <summary>Opens and closes one of the stage's windows with its position tween: opening plays the tween
/// forward with its finish list emptied and shows the window at once (also when it was still closing);
/// closing plays it backward and hides the window when it has run. While it closes, its buttons take no
/// presses, so one press does one thing.</summary>
public sealed class StageWindow : Component, IInputGate
{
    public TweenPosition? TP;
    public TweenAlpha? TA;

    public bool IsClosing { get; private set; }
    public bool AcceptsInput => !IsClosing;
    /// <summary>Open: active and not on its way out.</summary>
    public bool IsOpen => GameObject.ActiveSelf && !IsClosing;

    public void Open()
    {
        IsClosing = false;
        if (TP != null) { TP.ClearOnFinished(); TP.PlayForward(); }
        if (TA != null) { TA.ClearOnFinished(); TA.PlayForward(); }
        GameObject.SetActive(true);
    }

    /// <summary>Plays the close; <paramref name="hidden"/> runs when the window has been hidden.</summary>
    public void Close(Action? hidden = null)
    {
        if (!GameObject.ActiveSelf) return;
        IsClosing = true;
        void Done() { Hide(); hidden?.Invoke(); }
        if (TP != null) { TP.SetOnFinished(Done); TP.PlayReverse(); }
        if (TA != null) { if (TP == null) TA.SetOnFinished(Done); else TA.ClearOnFinished(); TA.PlayReverse(); }
        if (TP == null && TA == null) Done();
    }

    /// <summary>Hidden at once, with any running close dropped.</summary>
    public void Hide()
    {
        IsClosing = false;
        TP?.ClearOnFinished();
        TA?.ClearOnFinished();
        GameObject.SetActive(false);
    }

    protected override void OnDisable() => IsClosing = false;
}

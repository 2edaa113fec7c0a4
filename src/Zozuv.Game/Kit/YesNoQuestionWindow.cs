/*
 * Fills in a two-button box and slides it by playing one position tween forwards or backwards.
 * SetWindowProperty sets the texts and callbacks, and OpenWindow activates the object. CloseWindow
 * leaves it active until the reverse slide finishes in HideWindow, with IsClosing turning
 * AcceptsInput off meanwhile.
 */
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>A two-button question box. Its buttons run only the callbacks given last; the box stays open until
/// <see cref="CloseWindow"/>, and ignores presses while it slides away.</summary>
public sealed class YesNoQuestionWindow : Component, IInputGate
{
    public GameObject? TitleText;
    public GameObject? MessageText;
    public GameObject? YesButtonText;
    public GameObject? YesButton;
    public GameObject? NoButtonText;
    public GameObject? NoButton;

    public bool IsClosing { get; private set; }
    public bool AcceptsInput => !IsClosing;

    TweenPosition? Tween => GameObject.GetComponent<TweenPosition>();

    public void SetWindowProperty(string NewTitleText, string NewMessageText, string NewYesButtonText, string NewNoButtonText, Action YesCallback, Action NoCallback)
    {
        ZVUI.SetUILabelText(TitleText, NewTitleText);
        ZVUI.SetUILabelText(MessageText, NewMessageText);
        ZVUI.SetUILabelText(YesButtonText, NewYesButtonText);
        ZVUI.SetUILabelText(NoButtonText, NewNoButtonText);
        ZVUI.SetUIButtonCallback(YesButton, YesCallback);
        ZVUI.SetUIButtonCallback(NoButton, NoCallback);
    }

    public void OpenWindow()
    {
        if (GameObject.ActiveInHierarchy) return;
        var tp = Tween;
        // An earlier close leaves HideWindow as the finish handler; uncleared, it would hide the
        // box when this opening slide ends.
        if (tp != null) { tp.PlayForward(); tp.ClearOnFinished(); }
        IsClosing = false;
        GameObject.SetActive(true);
    }

    public void CloseWindow()
    {
        if (!GameObject.ActiveInHierarchy) return;
        var tp = Tween;
        // Without a tween no finish event would call HideWindow, so the box hides at once.
        if (tp == null) { HideWindow(); return; }
        tp.PlayReverse();
        tp.SetOnFinished(HideWindow);
        IsClosing = true;
    }

    void HideWindow()
    {
        IsClosing = false;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Resets the flag when the object is disabled mid-slide by something other than HideWindow.
    /// </summary>
    protected override void OnDisable() => IsClosing = false;
}

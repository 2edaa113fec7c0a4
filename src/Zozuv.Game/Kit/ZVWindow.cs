using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>The window base: opens by playing its position and alpha tweens forward and closes by playing them
/// backward, deactivating itself when the closing tween ends. While it closes, its buttons take no presses,
/// so one press buys one thing.</summary>
public class ZVWindow : Component, IInputGate
{
    public TweenPosition? TPCache;
    public TweenAlpha? TACache;

    public bool IsClosing { get; private set; }
    public bool AcceptsInput => !IsClosing;

    public virtual void OnClickWindowOpen()
    {
        if (GameObject.ActiveInHierarchy) return;
        if (TPCache != null) { TPCache.PlayForward(); TPCache.ClearOnFinished(); }
        if (TACache != null) { TACache.PlayForward(); TACache.ClearOnFinished(); }
        IsClosing = false;
        GameObject.SetActive(true);
    }

    public virtual void OnClickWindowClose()
    {
        if (!GameObject.ActiveInHierarchy) return;
        if (TPCache != null)
        {
            TPCache.PlayReverse();
            TPCache.SetOnFinished(HideWindow);
        }
        if (TACache != null)
        {
            TACache.PlayReverse();
            if (TPCache == null) TACache.SetOnFinished(HideWindow);
        }
        UICamera.SelectedObject = null;
        // Without a tween to wait for, the window closes at once rather than staying open for good.
        if (TPCache == null && TACache == null) HideWindow();
        else IsClosing = true;
    }

    void HideWindow()
    {
        IsClosing = false;
        GameObject.SetActive(false);
    }

    protected override void OnDisable() => IsClosing = false;
}

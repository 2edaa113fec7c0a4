using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Hub;

// The event window on the hub: opening it (closing the others first), closing it with its slide, and its
// redraw with every hub refresh.
public sealed partial class MainScene
{
    /// <summary>The last day code (YYMMDD) on which the event button shows.</summary>
    public const int EventEndDay = EventManager.PLZ_DO_NOT_EDIT_HALLOWEEN_EVENT_ENDDAY;

    public GameObject? EventWindow;
    public TweenPosition? EventWindowTP;
    public EventManager? MyEventManager;
    bool eventClosing;

    public bool IsEventWindowClosing => eventClosing;

    public void OnClickEventWindow()
    {
        if (!CanLeave || EventWindow == null || EventWindow.ActiveInHierarchy) return;
        CloseWindows();
        MyEventManager?.UpdateValueRelated();
        eventClosing = false;
        if (EventWindowTP != null) { EventWindowTP.PlayForward(); EventWindowTP.ClearOnFinished(); }
        EventWindow.SetActive(true);
    }

    public void OnClickEventWindowClose()
    {
        if (EventWindow == null || !EventWindow.ActiveInHierarchy) return;
        UICamera.SelectedObject = null;
        if (EventWindowTP == null) { HideEventWindow(); return; }
        eventClosing = true;
        EventWindowTP.PlayReverse();
        EventWindowTP.SetOnFinished(HideEventWindow);
    }

    public void HideEventWindow()
    {
        eventClosing = false;
        EventWindow?.SetActive(false);
    }

    void InitEventManager() => MyEventManager?.Init();

    void UpdateEventManager() => MyEventManager?.UpdateValueRelated();
}

using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>A pointing arrow that slides and fades in and out.</summary>
public sealed class UIArrow : Component
{
    public TweenPosition? tp;
    public TweenAlpha? ta;

    void Fill()
    {
        tp ??= GetComponent<TweenPosition>();
        ta ??= GetComponent<TweenAlpha>();
    }

    public void ShowArrow()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        Fill();
        ta?.ClearOnFinished();
        // The close step may sit on the position tween when there is no alpha tween.
        if (ta == null) tp?.ClearOnFinished();
        tp?.PlayForward();
        ta?.PlayForward();
    }

    public void HideArrow()
    {
        Fill();
        tp?.PlayReverse();
        ta?.PlayReverse();
        if (ta != null) ta.SetOnFinished(CloseArrow);
        else if (tp != null) tp.SetOnFinished(CloseArrow);
        else CloseArrow();
    }

    void CloseArrow()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
        ta?.ClearOnFinished();
        if (ta == null) tp?.ClearOnFinished();
    }

    public void SetPos(Vector3 NewFrom, Vector3 NewTo)
    {
        Fill();
        if (tp == null) return;
        tp.From = NewFrom;
        tp.To = NewTo;
    }
}

using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>The steps the garden's and the hub's toasts share; each screen keeps its own widgets, timers and
/// what else a toast refreshes.</summary>
public static class Toast
{
    /// <summary>Sets the icon and its caption; the message sits lower when there is no icon.</summary>
    public static void FillIcon(Label? text, Sprite? icon, Label? iconText, string AlramIcon, string AlramIconText)
    {
        var withIcon = AlramIcon.Length > 0;
        if (text != null) text.Transform.LocalPosition = new Vector3(0, withIcon ? -90 : -110, 0);
        if (icon != null)
        {
            icon.GameObject.SetActive(withIcon);
            if (withIcon) icon.SpriteName = AlramIcon;
        }
        if (iconText != null)
        {
            iconText.GameObject.SetActive(AlramIconText.Length > 0);
            iconText.Text = AlramIconText;
        }
    }

    /// <summary>Restarts the slide and fade from their start and shows the window.</summary>
    public static void PlayIn(GameObject? window, TweenPosition? slide, TweenAlpha? fade)
    {
        slide?.ResetToBeginning(); slide?.PlayForward();
        fade?.ResetToBeginning(); fade?.PlayForward();
        window?.SetActive(true);
    }
}

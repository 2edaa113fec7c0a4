using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>Small UI helpers shared by every screen.</summary>
public static class ZVUI
{
    public const float ScrollSpringStrength = 8f;

    public static void SetUILabelText(GameObject? NewObj, string Msg)
    {
        var label = NewObj?.GetComponent<Label>();
        if (label != null) label.Text = Msg;
    }

    /// <summary>Replaces the whole click list of the button on the object with one callback.</summary>
    public static void SetUIButtonCallback(GameObject? NewObj, Action callback)
    {
        var button = NewObj?.GetComponent<Button>();
        button?.SetOnClick(callback);
    }

    /// <summary>Springs a scroll view so that a widget of its content comes into view near its top.</summary>
    public static void MoveScrollView(ScrollView? SView, Widget? TargetWidget)
    {
        if (SView == null || TargetWidget == null) return;
        SView.UpdatePosition();
        var local = SView.Transform.LocalPosition;
        var target = new Vector3(local.X, TargetWidget.Height * 0.5f - TargetWidget.Transform.LocalPosition.Y, 0);
        SpringPanel.Begin(SView.GameObject, target, ScrollSpringStrength);
    }
}

using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Shell;

/// <summary>A short message near the top of the screen. A new message replaces the shown one and restarts its
/// slide and fade: it starts fading 2.7 s later and is hidden at 3 s.</summary>
public sealed class Toast : Component
{
    public const float FadeStart = 2.7f, Hidden = 3f;
    Panel? panel;
    Label? label;

    public static Toast Build(Transform parent, int depth = 800)
    {
        var p = UIBuild.Panel(parent, "Toast", depth, new Vector2(0, 220));
        UIBuild.Rect(p.Transform, "Back", 620, 64, Color.FromHex("#3b3560").WithAlpha(0.9f));
        var toast = p.GameObject.AddComponent<Toast>();
        toast.panel = p;
        toast.label = UIBuild.Label(p.Transform, "Text", "", 28, 600, 56, 1, color: Color.FromHex("#fff4d6"));
        p.GameObject.SetActive(false);
        return toast;
    }

    public string Text => label?.Text ?? "";

    public void Show(string text)
    {
        if (panel == null || label == null) return;
        label.Text = text;
        Tween.Kill(this);
        panel.GameObject.SetActive(true);
        panel.Alpha = 0;
        Transform.LocalPosition = new Vector3(0, 250, 0);
        Tween.Sequence(this)
            .Append(Tween.Float(0, 1, 0.2f, a => panel.Alpha = a))
            .Join(Tween.MoveLocalY(Transform, 220, 0.2f))
            .AppendInterval(FadeStart - 0.2f)
            .Append(Tween.Float(1, 0, Hidden - FadeStart, a => panel.Alpha = a))
            .SetRealTime()
            .OnComplete(() => panel.GameObject.SetActive(false));
    }
}

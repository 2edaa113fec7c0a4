using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>One speech balloon: it pops in with a bounce, then shows its arrow and the next button.</summary>
public sealed class ZVTalk_Balloon : Component
{
    public const float PopTime = 0.4f;

    public Label? TextComp;
    public Widget? ArrowComp;
    public GameObject? NextBtnObj;

    public void Setup(GameObject? NewNextBtn) => NextBtnObj = NewNextBtn;

    public void ShowTalk(string NewText)
    {
        if (TextComp != null) TextComp.Text = NewText;
        Transform.LocalScale = Vector3.Zero;
        Tween.Kill(Transform);
        Tween.Scale(Transform, Vector3.One, PopTime).SetEase(Ease.OutBounce).OnComplete(Shown);
    }

    void Shown()
    {
        NextBtnObj?.SetActive(true);
        ShowArrow();
    }

    public void ShowArrow() { if (ArrowComp != null) ArrowComp.Color = Color.White; }

    public void HideArrow() { if (ArrowComp != null) ArrowComp.Color = new Color(0, 0, 0, 0); }

    // A balloon hidden while it pops in drops the pop, so it cannot show the next button from hiding.
    protected override void OnDisable() => Tween.Kill(Transform);
}

using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Tweens;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>One pooled flying sprite: it takes a template's look, hops up and flies to its destination,
/// then calls back and frees itself.</summary>
public sealed class UIEffect : Component
{
    public UIEffectManager? MyManager;
    public Sprite? MyUISprite;
    public Transform? MyTrans;
    public Action? CachedEffectCompleted;
    Sequence? flight;
    Action? stopped; // made once: a pooled effect flies many times

    public void Init(UIEffectManager NewManager, GameObject TargetGo, Vector3 Pos, Vector3 DestPos, int Depth, Action? EffectCompleted, float EffectScale, int EffectRot)
    {
        MyManager = NewManager;
        MyTrans = Transform;
        MyUISprite ??= GetComponent<Sprite>() ?? GameObject.AddComponent<Sprite>();
        // A slot reused while an old flight was still on its way must not be stopped by that old flight.
        flight?.Kill();
        flight = null;
        Transform.Position = Pos;
        var template = TargetGo.GetComponent<Widget>();
        MyUISprite.Depth = Depth;
        if (template != null)
        {
            MyUISprite.Width = (int)(template.Width * EffectScale);
            MyUISprite.Height = (int)(template.Height * EffectScale);
        }
        if (TargetGo.GetComponent<Sprite>() is { } ts) MyUISprite.SpriteName = ts.SpriteName;
        CachedEffectCompleted = EffectCompleted;
        GameObject.SetActive(true);

        if (DestPos.LengthSquared() >= 1e-10f)
            flight = RewardHop.Fly(Transform, DestPos, GameObject.Scene.Host!.Random, owned: true).OnComplete(stopped ??= StopEffect);
        Transform.LocalRotationZ = EffectRot != 0 ? Transform.LocalRotationZ + EffectRot : 0;
    }

    public void StopEffect()
    {
        flight = null;
        CachedEffectCompleted?.Invoke();
        GameObject.SetActive(false);
    }
}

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
        {
            var rnd = GameObject.Scene.Host!.Random;
            var r1 = -60 + (float)rnd.NextDouble() * 120;
            var r2 = 100 + (float)rnd.NextDouble() * 20;
            var hopTime = 0.4f + (float)rnd.NextDouble() * 0.1f;
            var flyTime = 0.45f + (float)rnd.NextDouble() * 0.05f;
            var hop = new Vector3(Pos.X + r1, Pos.Y + r2, Pos.Z);
            flight = Tween.Sequence(Transform)
                .Append(Tween.Move(Transform, hop, hopTime).SetEase(Ease.OutSine))
                .Append(Tween.Move(Transform, DestPos, flyTime).SetEase(Ease.InSine))
                .OnComplete(StopEffect);
        }
        Transform.LocalRotationZ = EffectRot != 0 ? Transform.LocalRotationZ + EffectRot : 0;
    }

    public void StopEffect()
    {
        flight = null;
        CachedEffectCompleted?.Invoke();
        GameObject.SetActive(false);
    }
}

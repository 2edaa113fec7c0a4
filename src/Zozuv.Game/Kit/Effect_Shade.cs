using System.Numerics;
using Zozuv.Engine.Core;

namespace Zozuv.Game.Kit;

/// <summary>A ground shadow that stays on the ground line under its target while the target jumps.</summary>
public sealed class Effect_Shade : Component
{
    public GameObject? ShadeEffect;
    public Transform? TargetTrans;
    public Transform? MyTrans;
    /// <summary>World height of the ground line; 0 switches the following off.</summary>
    public float FixedY;

    public void Init()
    {
        if (ShadeEffect == null) return;
        TargetTrans ??= Transform;
        MyTrans ??= ShadeEffect.Transform;
        ShadeEffect.SetActive(true);
    }

    public void Hide() => ShadeEffect?.SetActive(false);

    protected override void LateUpdate()
    {
        if (ShadeEffect == null || TargetTrans == null || FixedY == 0) return;
        var t = TargetTrans.Position;
        (MyTrans ?? ShadeEffect.Transform).Position = new Vector3(t.X, FixedY, t.Z);
    }
}

using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.Tweens;

namespace Zozuv.Game.Kit;

/// <summary>One pooled effect object: plays a skeleton animation where it is told, and a coin also flies to the
/// counter and then hands its value to the caller.</summary>
public sealed class Effect : Component
{
    public EffectManager? MyManager;
    public int PlusCoin;
    public Action<int>? CachedEffectCompleted;
    // A coin's flight is one tween of the share of the path flown, kept and played again for the next coin along
    // with its handlers: coins fly by the dozen in a run.
    ValueTween<float>? flight;
    RewardHop.Path path;
    float flown;
    Func<float>? flownNow;
    Action<float>? flyTo;
    // Pooled effects play many times a second: their handlers are made once.
    Action<TrackEntry>? animCompleted;
    Action? landed;

    /// <summary>True while a coin flight is under way (the object may already be inactive).</summary>
    public bool IsFlying => flight?.IsAlive == true;

    public void Init(EffectManager NewManager, GameObject? TargetGo, Vector3 Pos, Vector3 DestPos, Vector3 Scale, SkeletonAnimation? SA,
        SkeletonDataAsset? SDA, int SortingOrder, string AnimName, string SkinName, bool bLoop, Color NewColor, Action<int>? EffectCompleted)
    {
        if (string.IsNullOrEmpty(AnimName)) return;
        GameObject.SetActive(true);
        MyManager = NewManager;
        Transform.Position = Pos;
        Transform.LocalScale = Scale;
        CachedEffectCompleted = EffectCompleted;
        PlusCoin = 0;

        ZV.InitSkeleton(SA, SDA);
        if (SA?.Skeleton != null && !string.IsNullOrEmpty(SkinName)) SA.Skeleton.SetSkin(SkinName);
        var d = new Vector4(NewColor.R - 1, NewColor.G - 1, NewColor.B - 1, NewColor.A - 1);
        if (d.LengthSquared() >= 1e-10f) ZV.SetColor(SA, NewColor);
        var renderer = GetComponent<IQueuedRenderer>();
        if (renderer != null) renderer.SortingOrder = SortingOrder;

        if (bLoop) ZV.PlaySkeletonAnim(SA?.AnimationState, AnimName, true, "", false, 0);
        else ZV.PlaySkeletonAnim(SA?.AnimationState, AnimName, animCompleted ??= NotifyAnimCompleted);

        if (AnimName == EffectData.CoinAnim)
        {
            // The flight belongs to no screen, so a coin under way when its screen resets or hides still lands.
            path = RewardHop.Plan(Transform.Position, DestPos, Host.Random);
            flown = 0;
            if (flight == null) flight = Tween.To(flownNow ??= FlownNow, flyTo ??= FlyTo, 1f, path.Duration).SetEase(Ease.Linear).OnComplete(landed ??= Land);
            else flight.Restart(path.Duration);
        }
        CancelInvoke(nameof(StopEffect));
    }

    /// <summary>Ends the effect; a coin then delivers its value to the caller.</summary>
    public void StopEffect()
    {
        GameObject.SetActive(false);
        if (CachedEffectCompleted != null && PlusCoin != 0) CachedEffectCompleted(PlusCoin);
    }

    float FlownNow() => flown;

    void FlyTo(float share)
    {
        flown = share;
        Transform.Position = share >= 1 ? path.To : path.At(share * path.Duration);
    }

    void Land() => StopEffect();

    // A coin whose object is destroyed ends its flight silently.
    protected override void OnDestroy() => flight?.Kill();

    public void NotifyAnimCompleted(TrackEntry entry) => GameObject.SetActive(false);

    public void SetPlusCoin(int NewCoin) => PlusCoin = NewCoin;
}

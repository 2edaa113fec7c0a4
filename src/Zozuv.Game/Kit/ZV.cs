using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;

namespace Zozuv.Game.Kit;

/// <summary>The operations every screen uses to load a skeleton and play its animations. Keeps no state.</summary>
public static class ZV
{
    /// <summary>Loads the data into the skeleton afresh (the data is re-read every call), with the default skin and a
    /// new animation state, so handlers attached to the old state are gone. A render-order modifier on the
    /// skeleton's object or its nearest ancestor gets the new skeleton.</summary>
    public static void InitSkeleton(SkeletonAnimation? SA, SkeletonDataAsset? NewDataAsset)
    {
        if (SA == null || NewDataAsset == null) return;
        SA.SkeletonDataAsset = NewDataAsset;
        NewDataAsset.Clear();
        NewDataAsset.GetSkeletonData(quiet: true);
        SA.InitialSkinName = "";
        SA.Initialize(true);
        // A skeleton inside a UI screen is often a child of the object that carries the modifier.
        SA.GameObject.GetComponentInParent<RenderQueueModifier>()?.newCreateRuntimeInstance();
    }

    /// <summary>Plays the animation on track 0. Not looping, it is queued LoopCount more times and then the
    /// after-animation (empty for none). Looping, the rest is ignored.</summary>
    public static void PlaySkeletonAnim(AnimationState? AnimState, string AnimName, bool bLoop, string AfterAnimName, bool bAfterAnimLoop, int LoopCount)
    {
        if (AnimState == null) return;
        AnimState.SetAnimation(0, AnimName, bLoop);
        if (bLoop) return;
        for (var i = 0; i < LoopCount; i++) AnimState.AddAnimation(0, AnimName, false, 0);
        if (!string.IsNullOrEmpty(AfterAnimName)) AnimState.AddAnimation(0, AfterAnimName, bAfterAnimLoop, 0);
    }

    /// <summary>Plays the animation once on track 0. The handler is attached to the state (not the entry) exactly
    /// once, and hears every completion the state reports until it removes itself or the skeleton is re-initialised.</summary>
    public static void PlaySkeletonAnim(AnimationState? AnimState, string AnimName, Action<TrackEntry>? Comp)
    {
        if (AnimState == null) return;
        AnimState.SetAnimation(0, AnimName, false);
        if (Comp == null) return;
        AnimState.Complete -= Comp;
        AnimState.Complete += Comp;
    }

    public static void SetColor(SkeletonAnimation? SA, Color NewColor)
    {
        if (SA?.Skeleton == null) return;
        SA.Skeleton.Color = NewColor;
    }
}

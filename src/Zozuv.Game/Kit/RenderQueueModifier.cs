using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;

namespace Zozuv.Game.Kit;

/// <summary>Draws the skeletons (and other renderers) under its object just in front of or behind one UI widget,
/// and fades the skeleton with a UI panel. It writes only when the widget's render queue or the panel's alpha
/// changes.</summary>
public sealed class RenderQueueModifier : Component
{
    public enum RenderType { FRONT = 0, BACK = 1 }

    public IUiDrawCallSource? m_target;
    public RenderType m_type;
    IQueuedRenderer[]? _renderers;
    int _lastQueue;
    SkeletonAnimation? skeletonObjskel;
    public IUiAlphaSource? AlphaPanel;
    float LastAlpha = -10;

    public int LastQueue => _lastQueue;
    public SkeletonAnimation? Skeleton => skeletonObjskel;

    protected override void Start()
    {
        _renderers = GameObject.GetComponentsInChildren<IQueuedRenderer>();
        // The screen may have loaded and started the skeleton before this first frame: a skeleton already set up
        // by InitSkeleton is left alone, and any other keeps the animation it was playing.
        var sa = FirstActiveSkeleton(GameObject);
        if (sa?.SkeletonDataAsset?.IsRuntimeInstance == true) { skeletonObjskel = sa; _lastQueue = 0; LastAlpha = -10; AlphaStep(); return; }
        var playing = sa?.AnimationState?.Current;
        newCreateRuntimeInstance();
        if (playing != null) skeletonObjskel?.AnimationState?.SetAnimation(0, playing.Animation.Name, playing.Loop);
    }

    /// <summary>Gives the skeleton below this object its own copy of its data asset, so the draw settings written
    /// later reach this skeleton only; then rebuilds it and follows the panel's alpha.</summary>
    public void newCreateRuntimeInstance()
    {
        _lastQueue = 0;
        LastAlpha = -10;
        skeletonObjskel = FirstActiveSkeleton(GameObject);
        var sa = skeletonObjskel;
        // Without data there is nothing to copy; the order step still orders the collected renderers.
        if (sa?.SkeletonDataAsset == null) return;
        var copy = sa.SkeletonDataAsset.IsRuntimeInstance ? sa.SkeletonDataAsset : sa.SkeletonDataAsset.Clone();
        sa.SkeletonDataAsset = copy;
        copy.Clear();
        copy.GetSkeletonData(quiet: true);
        sa.Initialize(true);
        AlphaStep();
    }

    static SkeletonAnimation? FirstActiveSkeleton(GameObject root)
    {
        foreach (var s in root.GetComponentsInChildren<SkeletonAnimation>())
            if (s.IsActiveAndEnabled) return s;
        return null;
    }

    void AlphaStep()
    {
        if (skeletonObjskel?.Skeleton == null || AlphaPanel == null) return;
        var a = AlphaPanel.Alpha;
        if (a == LastAlpha) return;
        skeletonObjskel.Skeleton.Color = skeletonObjskel.Skeleton.Color.WithAlpha(a);
        LastAlpha = a;
    }

    protected override void FixedUpdate()
    {
        AlphaStep();
        if (_renderers == null || _renderers.Length == 0 || m_target?.DrawCall is not { } dc) return;
        var queue = dc.RenderQueue + (m_type == RenderType.FRONT ? 1 : -1);
        if (queue == _lastQueue) return;
        _lastQueue = queue;
        var anchor = new UiDrawAnchor(m_target, m_type == RenderType.FRONT ? UiDrawSide.Front : UiDrawSide.Back);
        foreach (var r in _renderers)
        {
            r.SortingOrder = dc.SortingOrder;
            r.RenderQueue = queue;
            r.UiAnchor = anchor;
        }
    }
}

using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>A widget that hosts a skeleton (and particle bursts) under its object: they draw in the widget's place
/// among the panel's widgets, clipped and faded with the panel, and keep moving while the game is paused.</summary>
public sealed class UISkeleton : Widget
{
    Action? _onChange, _onChangeInspector;
    GameObject? mSkeletonTemplate;
    public bool mIgnoreTimeScale = true;
    public SpriteMaskInteraction mSpriteMaskInteraction;
    GameObject? _copySkeletonObject;
    IQueuedRenderer[] _meshRendererMaterials = [];
    ParticleEmitter[] _particles = [];
    SkeletonAnimation[] _animations = [];
    int _cachingRenderQueue;

    /// <summary>A placeholder name standing for the widget's own texture; an empty one is given a placeholder at start.</summary>
    public string MainTexture { get; set; } = "";

    public event Action OnChange { add { _onChange -= value; _onChange += value; } remove => _onChange -= value; }
    public event Action OnChangeInspector { add { _onChangeInspector -= value; _onChangeInspector += value; } remove => _onChangeInspector -= value; }

    public GameObject? SkeletonTemplate
    {
        get => mSkeletonTemplate;
        set
        {
            if (mSkeletonTemplate == null) { mSkeletonTemplate = value; return; }
            if (mSkeletonTemplate == value) return;
            mSkeletonTemplate = value;
            Invalidate(true);
            _onChangeInspector?.Invoke();
        }
    }

    public GameObject? InstanceSkeletonTemplate => _copySkeletonObject;
    public int CachingRenderQueue => _cachingRenderQueue;
    public IReadOnlyList<SkeletonAnimation> Animations => _animations;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(MainTexture))
        {
            MainTexture = "placeholder_" + Name;
            Width = Height = 1000;
        }
        Invalidate(true);
    }

    public void Invalidate(bool includeChildren)
    {
        _cachingRenderQueue = 0;
        _meshRendererMaterials = [];
        _particles = [];
        SetUp();
    }

    void SetUp()
    {
        if (mSkeletonTemplate != null)
        {
            if (_copySkeletonObject == null)
            {
                _copySkeletonObject = GameObject;
                var sa = _copySkeletonObject.GetComponentsInChildren<SkeletonAnimation>().FirstOrDefault(s => s.IsActiveAndEnabled);
                if (sa?.SkeletonDataAsset != null && !sa.SkeletonDataAsset.IsRuntimeInstance)
                {
                    var playing = sa.AnimationState?.Current;
                    sa.SkeletonDataAsset = sa.SkeletonDataAsset.Clone();
                    sa.Initialize(true);
                    if (playing != null) sa.AnimationState?.SetAnimation(0, playing.Animation.Name, playing.Loop);
                }
            }
            _particles = _copySkeletonObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
            _animations = _copySkeletonObject.GetComponentsInChildren<SkeletonAnimation>(includeInactive: true);
            ApplyLayerMask(mSpriteMaskInteraction);
            ApplyRenderQueue();
        }
        else if (_copySkeletonObject != null && _copySkeletonObject != GameObject)
        {
            GameObject.Destroy(_copySkeletonObject);
            _copySkeletonObject = null;
        }
        _onChange?.Invoke();
    }

    /// <summary>Sets how the hosted skeletons react to the panel's mask: 0 none, 1 visible inside, 2 visible outside.</summary>
    public void ApplyLayerMask(SpriteMaskInteraction spriteMaskInteraction)
    {
        mSpriteMaskInteraction = spriteMaskInteraction;
        var first = _copySkeletonObject?.GetComponentsInChildren<SkeletonAnimation>().FirstOrDefault();
        if (first == null) return;
        first.MaskInteraction = spriteMaskInteraction;
        _meshRendererMaterials = _animations.Length > 0 ? _animations.Cast<IQueuedRenderer>().ToArray() : [first];
    }

    public void Release()
    {
        _cachingRenderQueue = 0;
        _meshRendererMaterials = [];
        _particles = [];
    }

    /// <summary>Animator triggers are not part of this engine; kept so scene data that names one does no harm.</summary>
    public void PlayAnimationByTrigger(string state) { }
    public void PlayAnimationByTrigger(int state) { }

    // Asked every frame for the panel's queue: one view of this widget is kept rather than made each time.
    WidgetDrawCall? drawCall;
    WidgetDrawCall DrawCallSource => drawCall ??= new WidgetDrawCall(this);

    void ApplyRenderQueue()
    {
        var dc = DrawCallSource;
        var queue = dc.DrawCall?.RenderQueue ?? UiDrawCall.DefaultQueue;
        var anchor = new UiDrawAnchor(dc, UiDrawSide.Front, FollowAlpha: true);
        foreach (var r in _meshRendererMaterials.Concat(_particles))
        {
            r.RenderQueue = queue;
            r.UiAnchor = anchor;
        }
    }

    protected override void Update()
    {
        // The skeletons' own runner stands still with the game clock; a window's dog keeps breathing.
        if (Time.DeltaTime == 0 && mIgnoreTimeScale)
            foreach (var a in _animations) if (a.IsActiveAndEnabled) a.Advance(Time.UnscaledDeltaTime);
        if (DrawCallSource.DrawCall is { } dc && dc.RenderQueue != _cachingRenderQueue)
        {
            _cachingRenderQueue = dc.RenderQueue;
            ApplyRenderQueue();
        }
    }
}

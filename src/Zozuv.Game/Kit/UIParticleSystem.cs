using Zozuv.Engine.Render;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>A widget whose particle bursts draw in its place among the panel's widgets, clipped with the panel.</summary>
public sealed class UIParticleSystem : Widget
{
    readonly List<ParticleEmitter> _materials = new();
    public string MainTexture { get; set; } = "";

    protected override void Start() => Invalidate(true);

    public void Invalidate(bool includeChildren)
    {
        if (string.IsNullOrEmpty(MainTexture)) Width = Height = 1000;
        _materials.Clear();
        foreach (var p in GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            p.SortingOrder = 0;
            p.RenderQueue = UiDrawCall.DefaultQueue;
            _materials.Add(p);
        }
        Apply();
    }

    protected override void Update() => Apply();

    // Runs every frame: one view of this widget is kept rather than made each time.
    WidgetDrawCall? drawCall;

    void Apply()
    {
        var dc = drawCall ??= new WidgetDrawCall(this);
        var queue = dc.DrawCall?.RenderQueue ?? UiDrawCall.DefaultQueue;
        foreach (var p in _materials)
        {
            p.RenderQueue = queue;
            p.UiAnchor ??= new UiDrawAnchor(dc, UiDrawSide.Front, FollowAlpha: true);
        }
    }
}

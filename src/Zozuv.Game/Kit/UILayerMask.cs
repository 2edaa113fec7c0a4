using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.UI;

namespace Zozuv.Game.Kit;

/// <summary>A rectangle (UI space, centred on its object) that clips the renderers set to show inside it.</summary>
public sealed class SpriteMask : Component
{
    /// <summary>The mask in screen pixels, from the object's position and scale (width, height).</summary>
    public ClipRect ScreenRect
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LocalScale;
            var tl = Camera2D.UiToScreen(new Vector2(p.X - s.X / 2, p.Y + s.Y / 2));
            return new ClipRect(tl.X, tl.Y, MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }
    public int RenderingLayerMask { get; set; }
}

/// <summary>Keeps a sprite mask fitted to its panel's clip rectangle (or the whole screen), so particles and
/// skeletons set to show inside the mask are clipped like the panel's widgets.</summary>
public sealed class UILayerMask : Component
{
    [Flags]
    public enum eLayer : uint
    {
        None = 0, Layer32 = 1, Layer1 = 1 << 1, Layer2 = 1 << 2, Layer3 = 1 << 3, Layer4 = 1 << 4, Layer5 = 1 << 5, Layer6 = 1 << 6,
        Layer7 = 1 << 7, Layer8 = 1 << 8, Layer9 = 1 << 9, Layer10 = 1 << 10, Layer11 = 1 << 11, Layer12 = 1 << 12, Layer13 = 1 << 13,
        Layer14 = 1 << 14, Layer15 = 1 << 15, Layer16 = 1 << 16, Layer17 = 1 << 17, Layer18 = 1 << 18, Layer19 = 1 << 19, Layer20 = 1 << 20,
        Layer21 = 1 << 21, Layer22 = 1 << 22, Layer23 = 1 << 23, Layer24 = 1 << 24, Layer25 = 1 << 25, Layer26 = 1 << 26, Layer27 = 1 << 27,
        Layer28 = 1 << 28, Layer29 = 1 << 29, Layer30 = 1 << 30, Layer31 = 1u << 31,
    }

    public SpriteMask? mSpriteMask;
    public eLayer mRenderingLayerMask = eLayer.Layer1;
    Vector3 mCachedPosition;
    Vector2 mCachedScale;
    eLayer mCachedLayerMask;
    Panel? mPanel;

    protected override void Awake() => mPanel = GetComponent<Panel>();

    protected override void Start()
    {
        if (mPanel == null) return;
        foreach (var p in GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            p.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        Apply(force: true);
    }

    protected override void Update() => Apply(force: false);

    void Apply(bool force)
    {
        if (mPanel == null) return;
        if (mSpriteMask == null)
        {
            var go = new GameObject("SpriteMask", Transform);
            mSpriteMask = go.AddComponent<SpriteMask>();
            force = true;
        }
        Vector3 pos; Vector2 size;
        if (mPanel.Clipping)
        {
            var lp = mPanel.Transform.LocalPosition;
            var c = mPanel.ClipCenter + mPanel.ClipOffset;
            pos = new Vector3(lp.X + c.X, lp.Y + c.Y, 0);
            size = mPanel.ClipSize;
        }
        else
        {
            pos = Vector3.Zero;
            size = new Vector2(DrawList.Width, DrawList.Height);
        }
        var same = (pos - mCachedPosition).LengthSquared() < 1e-10f && (size - mCachedScale).LengthSquared() < 1e-10f && mCachedLayerMask == mRenderingLayerMask;
        if (same && !force) return;
        mCachedPosition = pos;
        mCachedScale = size;
        mCachedLayerMask = mRenderingLayerMask;
        mSpriteMask.Transform.LocalPosition = pos;
        mSpriteMask.Transform.LocalScale = new Vector3(size.X, size.Y, 0);
        mSpriteMask.RenderingLayerMask = (int)mRenderingLayerMask;
        // The mask object lives under the panel's object, so its position is taken relative to the panel's parent.
        if (mSpriteMask.Transform.Parent == Transform) mSpriteMask.Transform.Position = (Transform.Parent?.TransformPoint(pos) ?? pos);
        var rect = mSpriteMask.ScreenRect;
        foreach (var r in GameObject.GetComponentsInChildren<IQueuedRenderer>(includeInactive: true))
            r.MaskRect = rect; // used only while the renderer shows inside (or outside) the mask
    }
}

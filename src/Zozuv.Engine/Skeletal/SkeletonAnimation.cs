using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.Skeletal;

/// <summary>An animated skeleton on a game object: it loads its data asset, keeps a <see cref="Skeleton"/> and an
/// <see cref="AnimationState"/>, is advanced by the host's <see cref="SkeletonRunner"/> after tweens and draws its
/// slots in order, in the world (layer and sorting order) or beside a UI widget.</summary>
public class SkeletonAnimation : Component, IDrawable, IQueuedRenderer, ISpriteSource
{
    /// <summary>Every attachment of every skin: a skin or attachment swapped in later is ready too.</summary>
    public void CollectSprites(ISet<string> into)
    {
        var data = Skeleton?.Data ?? SkeletonDataAsset?.GetSkeletonData(quiet: true);
        if (data != null) CollectSprites(data, into);
    }

    /// <summary>The sprites a skeleton of <paramref name="data"/> in its default skin shows in its setup pose and
    /// while the named animations play: what a screen shows of it before anyone touches it.</summary>
    public static void CollectPoseSprites(SkeletonData data, ISet<string> into, params string[] animations)
    {
        foreach (var slot in data.Slots) Add(data, slot.Index, slot.Attachment, into);
        foreach (var name in animations)
            if (data.FindAnimation(name) is { } animation)
                foreach (var t in animation.Timelines)
                    if (t is { Kind: TimelineKind.Attachment, Names: { } names })
                        foreach (var n in names) Add(data, t.Target, n, into);

        static void Add(SkeletonData data, int slot, string? name, ISet<string> into)
        {
            if (name != null && data.DefaultSkin.Get(slot, name) is { } a) into.Add(a.Sprite);
        }
    }

    /// <summary>Every sprite a skeleton of <paramref name="data"/> may draw, in any skin.</summary>
    public static void CollectSprites(SkeletonData data, ISet<string> into)
    {
        foreach (var a in data.DefaultSkin.Attachments) into.Add(a.Sprite);
        foreach (var skin in data.Skins.Values)
            foreach (var a in skin.Attachments) into.Add(a.Sprite);
    }

    public SkeletonDataAsset? SkeletonDataAsset { get; set; }
    /// <summary>The skin applied when the skeleton is built; empty for the default skin.</summary>
    public string InitialSkinName { get; set; } = "";
    /// <summary>Animation started when the skeleton is built, if any.</summary>
    public string? AnimationName { get; set; }
    public bool Loop { get; set; } = true;
    public Skeleton? Skeleton { get; private set; }
    public AnimationState? AnimationState { get; private set; }
    public bool Valid => Skeleton != null;
    /// <summary>Multiplies the time the runner gives.</summary>
    public float TimeScale { get; set; } = 1;
    /// <summary>Advance on real frame time, so the skeleton moves while the game clock is stopped.</summary>
    public bool UnscaledTime { get; set; }
    /// <summary>Raised after each rebuild of the skeleton and state.</summary>
    public event Action<SkeletonAnimation>? Rebuilt;

    // Renderer settings.
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public int RenderQueue { get; set; } = UiDrawCall.DefaultQueue;
    public UiDrawAnchor? UiAnchor { get; set; }
    public SpriteMaskInteraction MaskInteraction { get; set; }
    public ClipRect? MaskRect { get; set; }

    protected internal override void Awake()
    {
        if (Skeleton == null && SkeletonDataAsset != null) Initialize(false);
    }

    protected internal override void OnEnable() => Host.Skeletons.Add(this);
    protected internal override void OnDisable() => Host.Skeletons.Remove(this);

    /// <summary>Builds the skeleton and state from the data asset. Without overwrite an existing skeleton is kept;
    /// with overwrite the skeleton starts anew (one of the same data is reset to what a new one is) with a new state (handlers on the old state are dropped).</summary>
    public void Initialize(bool overwrite)
    {
        if (Skeleton != null && !overwrite) return;
        var old = Skeleton;
        var oldState = AnimationState;
        ClearState();
        var data = SkeletonDataAsset?.GetSkeletonData(quiet: false);
        if (data == null) return;
        Skeleton = Reused(old, oldState, data, out var state) ?? new Skeleton(data);
        if (!string.IsNullOrEmpty(InitialSkinName)) Skeleton.SetSkin(InitialSkinName);
        AnimationState = state ?? new AnimationState(data) { Log = GameObject.Scene.Host?.Log };
        if (!string.IsNullOrEmpty(AnimationName)) AnimationState.SetAnimation(0, AnimationName, Loop);
        AnimationState.Apply(Skeleton);
        Rebuilt?.Invoke(this);
    }

    /// <summary>For a pooled object (a food, a ghost, an effect) loaded again at every spawn, whose skeleton and
    /// animation state nobody else keeps: a reload takes up a skeleton and state some pooled object of the host
    /// let go of, reset to new (handlers dropped), rather than making them anew.</summary>
    public bool ReusesState { get; set; }

    // Any other object loaded again keeps the skeletons it had and resets one of the same data, so a reload makes
    // no new bones and slots.
    const int SparesKept = 8;
    List<Skeleton>? spares;

    Skeleton? Reused(Skeleton? old, AnimationState? oldState, SkeletonData data, out AnimationState? state)
    {
        state = null;
        if (ReusesState && GameObject.Scene.Host?.Skeletons is { } shared)
        {
            // A pooled object shares its spares with the rest of the host's pooled objects.
            if (old != null) shared.Keep(old, oldState?.Data == old.Data ? oldState : null);
            if (!shared.TryTake(data, out var taken, out state)) return null;
            taken.ResetAsNew();
            state?.ResetAsNew();
            return taken;
        }
        // Its old state may still be held by whoever set handlers on it: only the skeleton is kept.
        if (old != null)
        {
            spares ??= new List<Skeleton>(2);
            if (!spares.Contains(old))
            {
                if (spares.Count == SparesKept) spares.RemoveAt(0);
                spares.Add(old);
            }
        }
        if (spares == null) return null;
        for (var i = 0; i < spares.Count; i++)
        {
            var s = spares[i];
            if (s.Data != data) continue;
            spares.RemoveAt(i);
            s.ResetAsNew();
            return s;
        }
        return null;
    }

    /// <summary>Drops the skeleton and its state.</summary>
    public void ClearState()
    {
        Skeleton = null;
        AnimationState = null;
    }

    /// <summary>Advances the animation by the given seconds (already scaled by the caller) and poses the skeleton.</summary>
    public void Advance(float deltaTime)
    {
        if (Skeleton == null || AnimationState == null) return;
        AnimationState.Update(deltaTime * TimeScale);
        if (Skeleton != null && AnimationState != null) AnimationState.Apply(Skeleton);
    }

    /// <summary>Object-space to world (or UI) space as an affine map: origin and the images of the unit axes.</summary>
    (Vector2 O, Vector2 X, Vector2 Y) ObjectMatrix(float unit)
    {
        var o = Transform.TransformPoint(Vector3.Zero);
        var x = Transform.TransformPoint(new Vector3(unit, 0, 0)) - o;
        var y = Transform.TransformPoint(new Vector3(0, unit, 0)) - o;
        return (new(o.X, o.Y), new(x.X, x.Y), new(y.X, y.Y));
    }

    /// <summary>The box around what the skeleton shows, in world (or UI) units; null when nothing shows.</summary>
    public (Vector2 Min, Vector2 Max)? GetWorldBounds()
    {
        if (Skeleton == null) return null;
        var (o, ax, ay) = ObjectMatrix(Skeleton.Data.Scale);
        Span<Vector2> c = stackalloc Vector2[4];
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        var any = false;
        foreach (var s in Skeleton.Slots)
        {
            if (!Skeleton.Corners(s, c)) continue;
            any = true;
            foreach (var p in c) { var w = o + ax * p.X + ay * p.Y; min = Vector2.Min(min, w); max = Vector2.Max(max, w); }
        }
        return any ? (min, max) : null;
    }

    public virtual void Draw(DrawList list, Camera2D camera)
    {
        if (Skeleton == null) return;
        if (AnimationState != null) AnimationState.Apply(Skeleton);
        if (this.ResolveSlot(SortingLayer) is not { } s) return;
        SkeletonDrawer.Draw(list, camera, Skeleton, ObjectMatrix(Skeleton.Data.Scale), s.Ui, s.Layer, s.Order, s.Clip, s.Alpha);
    }
}

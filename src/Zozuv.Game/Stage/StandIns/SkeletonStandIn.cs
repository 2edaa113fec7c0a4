using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Stage.StandIns;

/// <summary>What a finished animation hands its completion handler.</summary>
public sealed class TrackEntry
{
    public string Animation = "";
    public bool Loop;
    public event Action<TrackEntry>? Complete;
    internal void FireComplete() => Complete?.Invoke(this);
    internal void ClearComplete() => Complete = null;
}

/// <summary>Stand-in for an animated skeleton: one sprite per look, track 0 only, one-shot animations that
/// last <see cref="OneShotSeconds"/> and then fire their completion or play the queued follow-up. A small
/// bob and squash per animation keeps it alive on screen.</summary>
public sealed class SkeletonStandIn : Component, IDrawable
{
    public const float OneShotSeconds = 0.5f;
    readonly TrackEntry current = new();
    string? queued;
    bool queuedLoop;
    float animTime;

    /// <summary>The sprite drawn for this look (the "skeleton data").</summary>
    public string SkeletonData { get; set; } = "";
    public string Skin { get; set; } = "";
    /// <summary>Size in local units before the object's scale.</summary>
    public Vector2 Size { get; set; } = new(1, 1);
    public Color SkeletonColor { get; set; } = Color.White;
    /// <summary>Tint of the look's tinted slots; the one-sprite stand-in multiplies it in.</summary>
    public Color SlotTint { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    public float Alpha { get => SkeletonColor.A; set => SkeletonColor = SkeletonColor.WithAlpha(value); }

    public TrackEntry Current => current;
    public string AnimationName => current.Animation;
    /// <summary>Every animation started, for tests and the dump.</summary>
    public int AnimationStarts { get; private set; }

    public void InitSkeleton(string data)
    {
        SkeletonData = data;
        Skin = "";
        SkeletonColor = Color.White;
        SlotTint = Color.White;
        current.Animation = "";
        current.ClearComplete();
        queued = null;
    }

    /// <summary>Track 0 plays <paramref name="name"/>; a one-shot is followed by <paramref name="after"/> when given.</summary>
    public TrackEntry SetAnimation(string name, bool loop, string? after = null, bool afterLoop = true)
    {
        current.ClearComplete();
        current.Animation = name;
        current.Loop = loop;
        queued = loop ? null : after;
        queuedLoop = afterLoop;
        animTime = 0;
        AnimationStarts++;
        return current;
    }

    protected override void Update()
    {
        animTime += Time.DeltaTime;
        if (current.Loop || current.Animation.Length == 0 || animTime < OneShotSeconds) return;
        var starts = AnimationStarts;
        current.Loop = true; // holds its last pose unless something follows
        current.FireComplete();
        if (AnimationStarts != starts || queued == null) return; // the handler started something new
        var q = queued;
        queued = null;
        SetAnimation(q, queuedLoop);
    }

    public void Draw(DrawList list, Camera2D camera)
    {
        if (SkeletonData.Length == 0) return;
        var c = SkeletonColor * SlotTint;
        if (c.A <= 0) return;
        var s = Transform.LossyScale;
        var (bob, squash) = Pose();
        var size = new Vector2(Size.X * MathF.Abs(s.X) * (1 + squash), Size.Y * MathF.Abs(s.Y) * (1 - squash));
        var p = Transform.Position + new Vector3(0, bob * MathF.Abs(s.Y) * Size.Y, 0);
        list.Sprite(SkeletonData, camera.WorldToScreen(p), size, c, DrawLayers.World, SortingOrder,
            -Transform.RotationZ * MathF.PI / 180f, null, BlendMode.Alpha, FlipX ^ (s.X < 0));
    }

    (float Bob, float Squash) Pose()
    {
        var a = current.Animation;
        var t = animTime;
        if (a.EndsWith("Spin", StringComparison.Ordinal)) return (0, 0);
        if (a.Contains("Yes", StringComparison.Ordinal) || a.Contains("Yum", StringComparison.Ordinal))
            return (0.06f * MathF.Abs(MathF.Sin(t * 18)), 0.08f * MathF.Sin(t * 18));
        if (a.Contains("No", StringComparison.Ordinal) || a.Contains("Attack", StringComparison.Ordinal))
            return (0, -0.1f * MathF.Sin(MathF.Min(t, 0.25f) * 12.5f));
        if (a.Contains("Hit", StringComparison.Ordinal)) return (0, 0.12f * MathF.Sin(t * 30) * MathF.Max(0, 1 - t * 2));
        if (a.Contains("Die", StringComparison.Ordinal)) return (0, 0.25f);
        return (0.025f * MathF.Sin(t * 3.2f), 0.02f * MathF.Sin(t * 3.2f));
    }
}

/// <summary>Stand-in for the static skeleton helpers.</summary>
public static class ZV
{
    public static void InitSkeleton(SkeletonStandIn sa, string data) => sa.InitSkeleton(data);

    public static TrackEntry PlaySkeletonAnim(SkeletonStandIn sa, string anim, bool loop, string? after = null, bool afterLoop = true) =>
        sa.SetAnimation(anim, loop, after, afterLoop);
}

using Zozuv.Engine.Render;

namespace Zozuv.Engine.Skeletal;

/// <summary>How a key blends to the next one.</summary>
public enum CurveType { Linear, Stepped, Ease }

/// <summary>One keyframe: a time, up to four values, and the curve towards the next key.</summary>
public readonly record struct Key(float Time, float A, float B = 0, float C = 0, float D = 0, CurveType Curve = CurveType.Linear);

public enum TimelineKind { Rotate, Translate, Scale, Color, Attachment }

/// <summary>Keys for one property of one bone or slot. Rotation and translation add to the setup pose,
/// scale multiplies it, colour and attachment replace the slot's.</summary>
public sealed class Timeline
{
    public required TimelineKind Kind { get; init; }
    /// <summary>Bone index for rotate, translate and scale; slot index for colour and attachment.</summary>
    public required int Target { get; init; }
    public required Key[] Keys { get; init; }
    /// <summary>Attachment names, parallel to <see cref="Keys"/> (null hides the slot).</summary>
    public string?[]? Names { get; init; }

    public float Duration => Keys.Length == 0 ? 0 : Keys[^1].Time;

    /// <summary>Index of the last key at or before the time, or -1 before the first key.</summary>
    int Find(float time)
    {
        var k = Keys;
        if (k.Length == 0 || time < k[0].Time) return -1;
        int lo = 0, hi = k.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (k[mid].Time <= time) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    (float A, float B, float C, float D) Sample(float time)
    {
        var i = Find(time);
        if (i < 0) i = 0;
        var k = Keys[i];
        if (i == Keys.Length - 1 || k.Curve == CurveType.Stepped) return (k.A, k.B, k.C, k.D);
        var n = Keys[i + 1];
        var span = n.Time - k.Time;
        var t = span <= 0 ? 1 : Math.Clamp((time - k.Time) / span, 0, 1);
        if (k.Curve == CurveType.Ease) t = t * t * (3 - 2 * t);
        return (k.A + (n.A - k.A) * t, k.B + (n.B - k.B) * t, k.C + (n.C - k.C) * t, k.D + (n.D - k.D) * t);
    }

    internal void Apply(Skeleton skeleton, float time)
    {
        if (Keys.Length == 0) return;
        switch (Kind)
        {
            case TimelineKind.Rotate:
            {
                var b = skeleton.Bones[Target];
                b.Rotation = b.Data.Rotation + Sample(time).A;
                break;
            }
            case TimelineKind.Translate:
            {
                var b = skeleton.Bones[Target];
                var v = Sample(time);
                b.X = b.Data.X + v.A;
                b.Y = b.Data.Y + v.B;
                break;
            }
            case TimelineKind.Scale:
            {
                var b = skeleton.Bones[Target];
                var v = Sample(time);
                b.ScaleX = b.Data.ScaleX * v.A;
                b.ScaleY = b.Data.ScaleY * v.B;
                break;
            }
            case TimelineKind.Color:
            {
                var v = Sample(time);
                skeleton.Slots[Target].Color = new Color(v.A, v.B, v.C, v.D);
                break;
            }
            case TimelineKind.Attachment:
            {
                var i = Find(time);
                if (i < 0 || Names == null) return;
                skeleton.Slots[Target].SetAttachment(Names[i]);
                break;
            }
        }
    }
}

/// <summary>A named event key inside an animation. A class, not a struct: the framework's list and sort code is
/// precompiled for classes only, and over a struct it was compiled at run time on the first screen's build.</summary>
public sealed record EventKey(float Time, string Name);

/// <summary>A named motion: timelines applied over the setup pose, and events.</summary>
public sealed class Animation
{
    public required string Name { get; init; }
    public required IReadOnlyList<Timeline> Timelines { get; init; }
    public IReadOnlyList<EventKey> Events { get; init; } = [];
    public required float Duration { get; init; }

    /// <summary>Poses the skeleton at the given time of this animation (the caller resets to setup first).</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        var timelines = Timelines;
        for (var i = 0; i < timelines.Count; i++) timelines[i].Apply(skeleton, time);
    }
}

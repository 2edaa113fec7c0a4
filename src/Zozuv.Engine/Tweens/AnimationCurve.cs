namespace Zozuv.Engine.Tweens;

/// <summary>A keyframed curve: value over time through keys with tangents (cubic Hermite between keys).
/// Outside the first and last key the curve holds the end values.</summary>
public sealed class AnimationCurve
{
    public readonly record struct Key(float Time, float Value, float InTangent, float OutTangent);

    // A plain array sorted by hand: the framework's list and sort code over this struct is not precompiled, and
    // compiling it at run time cost the first screen's build a few milliseconds.
    readonly Key[] keys;

    public AnimationCurve(params Key[] keys)
    {
        var times = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++) times[i] = keys[i].Time;
        var order = OrderByTime(times);
        this.keys = new Key[keys.Length];
        for (var i = 0; i < order.Length; i++) this.keys[i] = keys[order[i]];
    }

    public IReadOnlyList<Key> Keys => keys;

    /// <summary>A curve through the points with smooth tangents (the slope between the neighbours).</summary>
    public static AnimationCurve Smooth(params (float Time, float Value)[] points)
    {
        var sorted = SortedByTime(points);
        var ks = new Key[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            var prev = sorted[Math.Max(0, i - 1)];
            var next = sorted[Math.Min(sorted.Length - 1, i + 1)];
            var dt = next.Time - prev.Time;
            var slope = dt > 0 ? (next.Value - prev.Value) / dt : 0;
            ks[i] = new Key(sorted[i].Time, sorted[i].Value, slope, slope);
        }
        return new AnimationCurve(ks);
    }

    /// <summary>Straight segments between the points.</summary>
    public static AnimationCurve Polyline(params (float Time, float Value)[] points)
    {
        var sorted = SortedByTime(points);
        var ks = new Key[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            float Slope(int a, int b) => sorted[b].Time > sorted[a].Time ? (sorted[b].Value - sorted[a].Value) / (sorted[b].Time - sorted[a].Time) : 0;
            ks[i] = new Key(sorted[i].Time, sorted[i].Value, i > 0 ? Slope(i - 1, i) : 0, i < sorted.Length - 1 ? Slope(i, i + 1) : 0);
        }
        return new AnimationCurve(ks);
    }

    static (float Time, float Value)[] SortedByTime((float Time, float Value)[] points)
    {
        var times = new float[points.Length];
        for (var i = 0; i < points.Length; i++) times[i] = points[i].Time;
        var order = OrderByTime(times);
        var sorted = new (float Time, float Value)[points.Length];
        for (var i = 0; i < order.Length; i++) sorted[i] = points[order[i]];
        return sorted;
    }

    /// <summary>The indexes of <paramref name="times"/> in time order, by a stable insertion sort (a curve has a
    /// handful of keys): keys at the same time keep their given order.</summary>
    static int[] OrderByTime(float[] times)
    {
        var order = new int[times.Length];
        for (var i = 0; i < order.Length; i++)
        {
            var j = i - 1;
            while (j >= 0 && times[order[j]].CompareTo(times[i]) > 0)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = i;
        }
        return order;
    }

    public static AnimationCurve Linear(float t0 = 0, float v0 = 0, float t1 = 1, float v1 = 1) => Polyline((t0, v0), (t1, v1));

    /// <summary>Flat tangents at both ends: slow start, slow end.</summary>
    public static AnimationCurve EaseInOut(float t0 = 0, float v0 = 0, float t1 = 1, float v1 = 1) =>
        new(new Key(t0, v0, 0, 0), new Key(t1, v1, 0, 0));

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (keys.Length == 1 || time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        var i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2 * t3 - 3 * t2 + 1;
        var h10 = t3 - 2 * t2 + t;
        var h01 = -2 * t3 + 3 * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}

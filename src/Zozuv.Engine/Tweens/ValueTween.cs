using System.Numerics;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.Tweens;

/// <summary>Tweens one value from its start (read when the tween starts, or given) to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    T from = default!;
    T to;
    bool hasFrom;
    bool fromIsEnd;

    internal ValueTween(Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp)
    {
        this.getter = getter;
        this.setter = setter;
        this.to = to;
        this.lerp = lerp;
        Duration = (float)Seconds(duration);
    }

    public T StartValue => from;
    public T EndValue => to;

    /// <summary>Starts from this value instead of the current one.</summary>
    internal void SetStart(T value) { from = value; hasFrom = true; }

    /// <summary>Runs from the given value to the value the property has when the tween starts.</summary>
    internal void SetFromToCurrent(T value) { from = value; hasFrom = true; fromIsEnd = true; }

    protected override void Startup()
    {
        if (fromIsEnd) { to = getter(); return; }
        if (!hasFrom) from = getter();
    }

    protected override void Evaluate(float loopTime, bool backwards)
    {
        var t = Duration > 0 ? Math.Clamp(loopTime / Duration, 0f, 1f) : 1f;
        var eased = Curve != null ? Curve.Evaluate(t) : Easing.Evaluate(EaseType, t);
        setter(t >= 1 && Curve == null ? to : t <= 0 && Curve == null ? from : lerp(from, to, eased));
    }
}

internal static class Lerps
{
    public static float Float(float a, float b, float t) => a + (b - a) * t;
    public static Vector3 Vector3(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public static Vector2 Vector2(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    // Unclamped so overshooting eases (back, keyframed curves) overshoot in colour too.
    public static Color Color(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}

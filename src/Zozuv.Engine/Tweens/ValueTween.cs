using System.Numerics;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.Tweens;

/// <summary>Tweens one value from its start (read when the tween starts, or given) to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    // Either a getter and a setter made by the caller, or static ones over a state (the transform or widget
    // tweened): the makers of the common tweens pass static ones, so a tween costs no closures.
    readonly Func<T>? getter;
    readonly Action<T>? setter;
    readonly object? state;
    readonly Func<object, T>? stateGetter;
    readonly Action<object, T>? stateSetter;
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

    internal ValueTween(object state, Func<object, T> getter, Action<object, T> setter, T to, float duration, Func<T, T, float, T> lerp)
    {
        this.state = state;
        stateGetter = getter;
        stateSetter = setter;
        this.to = to;
        this.lerp = lerp;
        Duration = (float)Seconds(duration);
    }

    T Get() => getter != null ? getter() : stateGetter!(state!);

    void Set(T value)
    {
        if (setter != null) setter(value);
        else stateSetter!(state!, value);
    }

    public T StartValue => from;
    public T EndValue => to;

    /// <summary>Starts from this value instead of the current one.</summary>
    internal void SetStart(T value) { from = value; hasFrom = true; }

    /// <summary>Runs from the given value to the value the property has when the tween starts.</summary>
    internal void SetFromToCurrent(T value) { from = value; hasFrom = true; fromIsEnd = true; }

    protected override void Startup()
    {
        if (fromIsEnd) { to = Get(); return; }
        if (!hasFrom) from = Get();
    }

    protected override void Evaluate(float loopTime, bool backwards)
    {
        var t = Duration > 0 ? Math.Clamp(loopTime / Duration, 0f, 1f) : 1f;
        var eased = Curve != null ? Curve.Evaluate(t) : Easing.Evaluate(EaseType, t);
        Set(t >= 1 && Curve == null ? to : t <= 0 && Curve == null ? from : lerp(from, to, eased));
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

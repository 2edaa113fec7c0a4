using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;

namespace Zozuv.Game.Stage.StandIns;

/// <summary>Shapes of a tween's progress.</summary>
public static class Curves
{
    public static float Linear(float t) => t;
    public static float EaseIn(float t) => t * t;
    public static float EaseOut(float t) => 1 - (1 - t) * (1 - t);
    /// <summary>Overshoots and settles: the panels' "bounce in".</summary>
    public static float BounceIn(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1;
        var u = t - 1;
        return 1 + c3 * u * u * u + c1 * u * u;
    }

    /// <summary>A keyframed curve, linear between keys (time, value) with times rising from 0 to 1.</summary>
    public static Func<float, float> Keys(params (float Time, float Value)[] keys) => t =>
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
            if (t <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return v0 + (v1 - v0) * ((t - t0) / Math.Max(1e-6f, t1 - t0));
            }
        return keys[^1].Value;
    };
}

/// <summary>Stand-in for the widget tweens: runs from <see cref="From"/> to <see cref="To"/> forward or
/// backward on the scaled clock, then calls its finish once. Killed tweens (<see cref="Stop"/>) call nothing.</summary>
public abstract class TweenLite<T> : Component where T : struct
{
    float t;
    bool playing, forward = true;
    Action? finish;

    public T From;
    public T To;
    public float Duration = 0.3f;
    public float Delay;
    public Func<float, float> Curve = Curves.Linear;
    public bool IgnoreTimeScale;
    public bool IsPlaying => playing;
    public float Progress => t;

    protected abstract void Apply(T value);
    protected abstract T Lerp(T a, T b, float k);

    public void PlayForward(Action? onFinished = null) => Play(true, onFinished);
    public void PlayReverse(Action? onFinished = null) => Play(false, onFinished);

    void Play(bool fwd, Action? onFinished)
    {
        forward = fwd;
        finish = onFinished;
        playing = true;
        enabledDelay = Delay;
        Sample();
    }

    float enabledDelay;

    /// <summary>Back to the start of the forward play (or the end of the reverse one).</summary>
    public void ResetToBeginning(bool fwd = true) { t = fwd ? 0 : 1; forward = fwd; Sample(); }

    public void Stop() { playing = false; finish = null; }

    protected override void Update()
    {
        if (!playing) return;
        var dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (enabledDelay > 0) { enabledDelay -= dt; if (enabledDelay > 0) return; dt = -enabledDelay; enabledDelay = 0; }
        t += (forward ? dt : -dt) / Math.Max(1e-5f, Duration);
        var done = forward ? t >= 1 : t <= 0;
        t = Math.Clamp(t, 0, 1);
        Sample();
        if (!done) return;
        playing = false;
        var f = finish; finish = null;
        f?.Invoke();
    }

    void Sample() => Apply(Lerp(From, To, Curve(t)));
}

public sealed class TweenPosition : TweenLite<Vector3>
{
    protected override void Apply(Vector3 v) => Transform.LocalPosition = v;
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float k) => a + (b - a) * k;
}

public sealed class TweenScale : TweenLite<Vector3>
{
    protected override void Apply(Vector3 v) => Transform.LocalScale = v;
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float k) => a + (b - a) * k;
}

/// <summary>Alpha of a <see cref="UiGroup"/> on the same object.</summary>
public sealed class TweenAlpha : TweenLite<float>
{
    UiGroup? group;
    protected override void Apply(float v) => (group ??= GetComponent<UiGroup>() ?? GameObject.AddComponent<UiGroup>()).Alpha = v;
    protected override float Lerp(float a, float b, float k) => a + (b - a) * k;
}

/// <summary>Colour of the widgets of the object.</summary>
public sealed class TweenColor : TweenLite<Color>
{
    protected override void Apply(Color v)
    {
        foreach (var c in GameObject.Components) if (c is UiWidget w) w.Color = v;
    }
    protected override Color Lerp(Color a, Color b, float k) =>
        new(a.R + (b.R - a.R) * k, a.G + (b.G - a.G) * k, a.B + (b.B - a.B) * k, a.A + (b.A - a.A) * k);
}

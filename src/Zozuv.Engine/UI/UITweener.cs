using Zozuv.Engine.Core;
using Zozuv.Engine.Tweens;

namespace Zozuv.Engine.UI;

/// <summary>Shapes of a widget tween's progress.</summary>
public enum UITweenMethod
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    /// <summary>Arrives at the end value and bounces there before settling.</summary>
    BounceIn,
    /// <summary>Bounces away from the start value, then travels to the end.</summary>
    BounceOut,
}

public enum UITweenStyle { Once, Loop, PingPong }

/// <summary>A widget tween: a component that moves a factor between 0 (From) and 1 (To) and shows the value at
/// that factor. It plays forward or backward from wherever it stands, runs only while its object is active
/// (on real time when <see cref="IgnoreTimeScale"/> is set, so pause windows animate at time scale 0), and
/// when a one-shot play reaches its end it runs its finish list.</summary>
public abstract class UITweener : Component
{
    readonly List<Action> onFinished = new();
    float delayLeft;
    int direction = 1;

    public float Duration { get; set; } = 0.3f;
    public float Delay { get; set; }
    public UITweenMethod Method { get; set; } = UITweenMethod.Linear;
    /// <summary>A keyframed curve applied after the method (progress in, amount out); none is a straight line.</summary>
    public AnimationCurve? Curve { get; set; }
    public UITweenStyle Style { get; set; } = UITweenStyle.Once;
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>0 shows From, 1 shows To.</summary>
    public float Factor { get; private set; }
    public bool IsPlaying { get; private set; }
    /// <summary>1 playing forward, -1 backward.</summary>
    public int Direction => direction;

    public IReadOnlyList<Action> OnFinished => onFinished;
    public void ClearOnFinished() => onFinished.Clear();
    /// <summary>Makes the handler the only one in the finish list.</summary>
    public void SetOnFinished(Action handler) { onFinished.Clear(); onFinished.Add(handler); }
    public void AddOnFinished(Action handler) => onFinished.Add(handler);
    public bool RemoveOnFinished(Action handler) => onFinished.Remove(handler);

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    /// <summary>Plays toward To (forward) or From (backward) from the current factor, showing it at once.</summary>
    public void Play(bool forward)
    {
        direction = forward ? 1 : -1;
        IsPlaying = true;
        delayLeft = Delay;
        Sample(Factor);
    }

    /// <summary>Stops where it stands without running the finish list (a screen dropping an old run's tweens).</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Back to the start of the current direction without playing: factor 0 forward, 1 backward.</summary>
    public void ResetToBeginning()
    {
        Factor = direction > 0 ? 0 : 1;
        delayLeft = Delay;
        Sample(Factor);
    }

    /// <summary>Shows From at once and plays forward to To (after the delay), whichever way it last ran.</summary>
    public void Replay()
    {
        SetFactor(0);
        PlayForward();
    }

    /// <summary>Shows a factor now, without playing.</summary>
    public void SetFactor(float factor)
    {
        Factor = Math.Clamp(factor, 0, 1);
        Sample(Factor);
    }

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        var dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            dt = -delayLeft;
            delayLeft = 0;
        }
        var step = Duration > 0 ? dt / Duration : 1;
        var f = Factor + direction * step;
        switch (Style)
        {
            case UITweenStyle.Loop:
                f = direction > 0 ? (f > 1 ? f - MathF.Floor(f) : f) : (f < 0 ? f - MathF.Floor(f) : f);
                Factor = f;
                Sample(f);
                return;
            case UITweenStyle.PingPong:
                if (f > 1) { f = 2 - f; direction = -1; }
                else if (f < 0) { f = -f; direction = 1; }
                Factor = Math.Clamp(f, 0, 1);
                Sample(Factor);
                return;
        }
        var done = direction > 0 ? f >= 1 : f <= 0;
        Factor = done ? (direction > 0 ? 1 : 0) : f;
        Sample(Factor);
        if (!done) return;
        IsPlaying = false;
        // A handler may replace the list (a window re-opening): run the list as it stood.
        foreach (var a in onFinished.ToArray()) a();
    }

    /// <summary>The eased amount for a factor.</summary>
    public float Amount(float factor)
    {
        var f = Math.Clamp(factor, 0, 1);
        var v = Method switch
        {
            UITweenMethod.EaseIn => Easing.Evaluate(Ease.InSine, f),
            UITweenMethod.EaseOut => Easing.Evaluate(Ease.OutSine, f),
            UITweenMethod.EaseInOut => Easing.Evaluate(Ease.InOutSine, f),
            UITweenMethod.BounceIn => Easing.Evaluate(Ease.OutBounce, f),
            UITweenMethod.BounceOut => Easing.Evaluate(Ease.InBounce, f),
            _ => f,
        };
        return Curve?.Evaluate(v) ?? v;
    }

    void Sample(float factor) => Apply(Amount(factor));

    /// <summary>Shows the value at this eased amount (0 From, 1 To; curves may overshoot).</summary>
    protected abstract void Apply(float amount);
}

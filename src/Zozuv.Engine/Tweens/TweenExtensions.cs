namespace Zozuv.Engine.Tweens;

/// <summary>Settings and callbacks, chained: <c>Tween.Scale(t, 1, 0.4f).SetEase(Ease.OutBounce).OnComplete(Shown)</c>.</summary>
public static class TweenExtensions
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween { t.EaseType = ease; t.Curve = null; return t; }
    /// <summary>A keyframed curve from progress (0..1) to the amount of the way from start to end.</summary>
    public static T SetEase<T>(this T t, AnimationCurve curve) where T : Tween { t.Curve = curve; return t; }
    public static T SetDelay<T>(this T t, float seconds) where T : Tween { t.Delay = (float)Tween.Seconds(seconds); return t; }
    /// <summary>Plays <paramref name="loops"/> times; -1 repeats without end. Sequences always restart.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        t.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.LoopType = t is Sequence ? LoopType.Restart : type;
        return t;
    }
    /// <summary>Runs on unscaled time, so it keeps moving while the game is paused.</summary>
    public static T SetRealTime<T>(this T t, bool realTime = true) where T : Tween { t.IsRealTime = realTime; return t; }
    /// <summary>Ties the tween to an owner, so killing or dropping that owner's tweens reaches it.</summary>
    public static T SetTarget<T>(this T t, object target) where T : Tween { t.Target = target; return t; }
    public static T OnStart<T>(this T t, Action a) where T : Tween { t.AddOnStart(a); return t; }
    public static T OnUpdate<T>(this T t, Action a) where T : Tween { t.AddOnUpdate(a); return t; }
    /// <summary>Runs when the tween finishes (also when completed early), never when it is killed.</summary>
    public static T OnComplete<T>(this T t, Action a) where T : Tween { t.AddOnComplete(a); return t; }
    /// <summary>Runs when the tween is killed before finishing, never when it finishes.</summary>
    public static T OnKill<T>(this T t, Action a) where T : Tween { t.AddOnKill(a); return t; }
    public static T OnStepComplete<T>(this T t, Action a) where T : Tween { t.AddOnStepComplete(a); return t; }
    public static T SetPaused<T>(this T t, bool paused) where T : Tween { t.IsPaused = paused; return t; }

    /// <summary>Runs from the given value to the value the property holds when the tween starts.</summary>
    public static ValueTween<V> From<V>(this ValueTween<V> t, V value) { t.SetFromToCurrent(value); return t; }
    /// <summary>Starts from the given value instead of the current one.</summary>
    public static ValueTween<V> StartAt<V>(this ValueTween<V> t, V value) { t.SetStart(value); return t; }
}

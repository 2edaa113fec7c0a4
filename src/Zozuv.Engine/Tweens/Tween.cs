using Zozuv.Engine.Core;

namespace Zozuv.Engine.Tweens;

public enum LoopType { Restart, Yoyo }

/// <summary>One running animation of a value over time. A tween is made running (see the static makers in
/// <c>Tween.Makers.cs</c>) and ends in exactly one of two ways: it finishes (OnComplete) or it is killed
/// (OnKill). Completing it early finishes it at once, in the same call. A tween that starts on the same
/// property of the same target as a running one replaces it (the old one is killed).</summary>
public abstract partial class Tween
{
    Action? onStart, onUpdate, onComplete, onKill, onStepComplete;
    double elapsed;
    int lastLoop;

    internal TweenRunner? Runner;
    /// <summary>In its runner's lists (until the step after it ends).</summary>
    internal bool Listed;
    /// <summary>The runner's step from which it moves (a tween played again during a step waits for the next).</summary>
    internal long MovesFromStep;
    /// <summary>The sequence this tween is a part of; it is then driven by that sequence only.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>What the tween animates (a transform, a widget...), or an owner given with SetTarget.</summary>
    public object? Target { get; internal set; }
    /// <summary>Names the animated property; two running tweens never share a target and a property.</summary>
    public string? Property { get; internal set; }

    public float Duration { get; protected set; }
    public float Delay { get; internal set; }
    public Ease EaseType { get; internal set; } = Ease.OutQuad;
    public AnimationCurve? Curve { get; internal set; }
    /// <summary>How many times it plays; -1 repeats without end.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    /// <summary>Runs on unscaled time (keeps going while the game is paused).</summary>
    public bool IsRealTime { get; internal set; }

    public bool IsStarted { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    /// <summary>True until it has finished or been killed.</summary>
    public bool IsAlive => !IsComplete && !IsKilled;
    public bool IsPaused { get; set; }
    public int CompletedLoops { get; private set; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Math.Max(1, Loops);

    /// <summary>A length of time as a tween takes it: negative or NaN (a speed of zero in the caller's sums)
    /// is none, so the tween ends at once instead of never, with NaN in what it moves.</summary>
    internal static double Seconds(double s) => s > 0 ? s : 0;

    internal void AddOnStart(Action a) => onStart += a;
    internal void AddOnUpdate(Action a) => onUpdate += a;
    internal void AddOnComplete(Action a) => onComplete += a;
    internal void AddOnKill(Action a) => onKill += a;
    internal void AddOnStepComplete(Action a) => onStepComplete += a;

    /// <summary>Called once, when the tween first moves after its delay: capture start values here.</summary>
    protected abstract void Startup();
    /// <summary>Shows the state at <paramref name="loopTime"/> seconds into the current loop, running backwards for a yoyo half.</summary>
    protected abstract void Evaluate(float loopTime, bool backwards);
    /// <summary>A restart loop begins again (sequences rewind their parts).</summary>
    protected virtual void OnLoopRestart() { }
    /// <summary>Killed: let go of any parts.</summary>
    protected virtual void OnKilled() { }

    internal virtual bool TargetIsGone() => Target switch
    {
        Transform t => t.GameObject.IsDestroyed,
        Component c => c.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

    /// <summary>The object the target belongs to, for dropping every tween of a set of objects.</summary>
    internal virtual bool IsOwnedBy(ISet<GameObject> objects) => OwnerObject(Target) is { } go && objects.Contains(go);

    internal static GameObject? OwnerObject(object? target) => target switch
    {
        Transform t => t.GameObject,
        Component c => c.GameObjectOrNull,
        GameObject g => g,
        _ => null,
    };

    /// <summary>Advances by dt seconds; true once it has ended.</summary>
    internal bool Advance(double dt)
    {
        if (!IsAlive) return true;
        if (IsPaused) return false;
        GotoTime(elapsed + dt);
        return !IsAlive;
    }

    /// <summary>Moves to <paramref name="time"/> seconds since the tween was made (delay included), firing the
    /// callbacks on the way. Sequences drive their parts through this.</summary>
    internal void GotoTime(double time)
    {
        if (!IsAlive) return;
        elapsed = Math.Max(elapsed, time);
        if (elapsed < Delay) return;
        if (!EnsureStarted()) return;
        var p = elapsed - Delay;
        if (Duration <= 0)
        {
            Evaluate(0, false);
            Finish();
            return;
        }
        var loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(p / Duration));
        if (Loops >= 0 && loop >= Loops) { Finish(); return; }
        while (lastLoop < loop)
        {
            // Close the loop that just ended at its exact end state before the next one begins.
            Evaluate(Duration, IsBackwards(lastLoop));
            lastLoop++;
            CompletedLoops++;
            onStepComplete?.Invoke();
            if (!IsAlive) return;
            if (LoopType == LoopType.Restart) OnLoopRestart();
        }
        var local = (float)(p - (double)loop * Duration);
        Evaluate(IsBackwards(loop) ? Duration - local : local, IsBackwards(loop));
        onUpdate?.Invoke();
    }

    /// <summary>Starts the tween the first time it moves; false when its start handler ended it.</summary>
    bool EnsureStarted()
    {
        if (IsStarted) return true;
        IsStarted = true;
        Runner?.ReplaceOthers(this);
        Startup();
        onStart?.Invoke();
        return IsAlive;
    }

    bool IsBackwards(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    void Finish()
    {
        if (!IsAlive) return;
        var last = Loops < 0 ? lastLoop : Math.Max(1, Loops) - 1;
        var backwards = IsBackwards(last);
        Evaluate(backwards ? 0 : Duration, backwards);
        CompletedLoops = Math.Max(CompletedLoops, last + 1);
        IsComplete = true;
        onUpdate?.Invoke();
        onStepComplete?.Invoke();
        onComplete?.Invoke();
    }

    /// <summary>Jumps to the end and finishes now: the end values are set and OnComplete runs before this returns.
    /// An endless tween ends at the end of its current loop.</summary>
    public void Complete()
    {
        if (!IsAlive) return;
        if (!EnsureStarted()) return;
        if (Loops < 0) Loops = lastLoop + 1;
        CompleteParts();
        Finish();
    }

    /// <summary>Sequences finish their parts in order before they finish themselves.</summary>
    protected virtual void CompleteParts() { }

    /// <summary>Stops the tween where it is (OnKill runs, OnComplete does not), or completes it first when asked.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsAlive) return;
        if (complete) { Complete(); return; }
        IsKilled = true;
        OnKilled();
        onKill?.Invoke();
    }

    /// <summary>Plays a top-level tween again from its start for <paramref name="duration"/> seconds, with its ease,
    /// end value and callbacks: a pooled object that plays the same tween over and over keeps one instead of
    /// making one each time. A live one is killed first; like a new tween it moves from the next tween step.</summary>
    public void Restart(float duration)
    {
        if (Parent != null || this is Sequence) throw new InvalidOperationException("Only a single top-level tween can be played again.");
        if (Runner == null) throw new InvalidOperationException("The tween was never run.");
        Kill();
        Duration = (float)Seconds(duration);
        elapsed = 0;
        lastLoop = 0;
        CompletedLoops = 0;
        IsStarted = IsComplete = IsKilled = false;
        Runner.Rejoin(this);
    }

    /// <summary>Ends without any callback (the owner is gone).</summary>
    internal void Drop()
    {
        if (!IsAlive) return;
        IsKilled = true;
        OnKilled();
    }

    /// <summary>Progress of the whole tween from 0 to 1 (delay excluded).</summary>
    public float ElapsedPercentage
    {
        get
        {
            if (IsComplete) return 1;
            var total = FullDuration - Delay;
            if (double.IsInfinity(total) || total <= 0) return 0;
            return (float)Math.Clamp((elapsed - Delay) / total, 0, 1);
        }
    }
}

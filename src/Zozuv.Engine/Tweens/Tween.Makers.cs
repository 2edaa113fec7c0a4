/*
 * Builds tweens and hands each one to the runner that will step it. A maker pairs a getter and a
 * setter with an end value and a lerp, one of the two Make methods wraps them in a ValueTween, and
 * RunnerFor picks the runner from the target's host or, failing that, the current host. Sequences
 * start empty and are registered the same way; adding a tween to one detaches it from its runner,
 * so parts must be added before they start. Kill and IsTweening choose the runner by the same rule
 * as the makers, and Rewind resets a tween when a surrounding sequence loops.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Render;

namespace Zozuv.Engine.Tweens;

// The makers: each returns a running tween (it starts moving at the next tween step of the frame).
//   Tween.Move(transform, to, 0.5f).SetEase(Ease.OutBounce).OnComplete(Done);
//   Tween.Sequence().Append(Tween.Move(t, a, 0.4f)).Append(Tween.Move(t, b, 0.5f)).OnComplete(Stop);
public abstract partial class Tween
{
    static TweenRunner RunnerFor(object? target)
    {
        // The null-conditional skips both Scene and Host when there is no owner, and the fallback
        // also covers an owner whose host is null. Targetless tweens therefore need a current host
        // at the moment they are made.
        var host = OwnerObject(target)?.Scene.Host ?? GameHost.RequireCurrent();
        return host.Tweens;
    }

    static ValueTween<T> Make<T>(object? target, string? property, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> lerp)
    {
        // Target and Property are set in the initializer, so the runner already sees them when Add
        // is called.
        var t = new ValueTween<T>(get, set, to, seconds, lerp) { Target = target, Property = property };
        RunnerFor(target).Add(t);
        return t;
    }

    /// <summary>A tween over static accessors of <paramref name="state"/>: no closure is made.</summary>
    static ValueTween<T> Make<T>(object? target, string? property, object state, Func<object, T> get, Action<object, T> set, T to, float seconds,
        Func<T, T, float, T> lerp)
    {
        // State reaches the static accessors as their argument instead of being captured. It is
        // separate from target: MoveUnowned passes its transform as state but null as target, so
        // the tween moves it without being tied to it.
        var t = new ValueTween<T>(state, get, set, to, seconds, lerp) { Target = target, Property = property };
        RunnerFor(target).Add(t);
        return t;
    }

    /// <summary>A transform's world position with no owner: the tween belongs to no screen (see <see cref="Move"/>
    /// for one that does).</summary>
    public static ValueTween<Vector3> MoveUnowned(Transform t, Vector3 to, float seconds) =>
        Make(null, null, t, static s => ((Transform)s).Position, static (s, v) => ((Transform)s).Position = v, to, seconds, Lerps.Vector3);

    // Transforms: world position, local position, scale and Z rotation (degrees).
    public static ValueTween<Vector3> Move(Transform t, Vector3 to, float seconds) =>
        Make(t, "position", t, static s => ((Transform)s).Position, static (s, v) => ((Transform)s).Position = v, to, seconds, Lerps.Vector3);
    /// <summary>
    /// The setter reads the position again on every step and replaces X only. At (1, 2, 3) a step
    /// to 5 writes (5, 2, 3), and a Y changed meanwhile by MoveY or other code is kept, so both can
    /// run together.
    /// </summary>
    public static ValueTween<float> MoveX(Transform t, float to, float seconds) =>
        Make(t, "position.x", t, static s => ((Transform)s).Position.X, static (s, v) => { var t = (Transform)s; t.Position = t.Position with { X = v }; }, to, seconds, Lerps.Float);
    public static ValueTween<float> MoveY(Transform t, float to, float seconds) =>
        Make(t, "position.y", t, static s => ((Transform)s).Position.Y, static (s, v) => { var t = (Transform)s; t.Position = t.Position with { Y = v }; }, to, seconds, Lerps.Float);
    public static ValueTween<Vector3> MoveLocal(Transform t, Vector3 to, float seconds) =>
        Make(t, "localPosition", t, static s => ((Transform)s).LocalPosition, static (s, v) => ((Transform)s).LocalPosition = v, to, seconds, Lerps.Vector3);
    public static ValueTween<float> MoveLocalX(Transform t, float to, float seconds) =>
        Make(t, "localPosition.x", t, static s => ((Transform)s).LocalPosition.X, static (s, v) => { var t = (Transform)s; t.LocalPosition = t.LocalPosition with { X = v }; }, to, seconds, Lerps.Float);
    public static ValueTween<float> MoveLocalY(Transform t, float to, float seconds) =>
        Make(t, "localPosition.y", t, static s => ((Transform)s).LocalPosition.Y, static (s, v) => { var t = (Transform)s; t.LocalPosition = t.LocalPosition with { Y = v }; }, to, seconds, Lerps.Float);
    public static ValueTween<Vector3> Scale(Transform t, Vector3 to, float seconds) =>
        Make(t, "scale", t, static s => ((Transform)s).LocalScale, static (s, v) => ((Transform)s).LocalScale = v, to, seconds, Lerps.Vector3);
    /// <summary>
    /// Sets the three axes alike, Z included: 2 becomes (2, 2, 2).
    /// </summary>
    public static ValueTween<Vector3> Scale(Transform t, float to, float seconds) => Scale(t, new Vector3(to), seconds);
    public static ValueTween<float> ScaleX(Transform t, float to, float seconds) =>
        Make(t, "scale.x", t, static s => ((Transform)s).LocalScale.X, static (s, v) => { var t = (Transform)s; t.LocalScale = t.LocalScale with { X = v }; }, to, seconds, Lerps.Float);
    public static ValueTween<float> ScaleY(Transform t, float to, float seconds) =>
        Make(t, "scale.y", t, static s => ((Transform)s).LocalScale.Y, static (s, v) => { var t = (Transform)s; t.LocalScale = t.LocalScale with { Y = v }; }, to, seconds, Lerps.Float);
    /// <summary>
    /// The argument is the angle to end at, not an amount to turn by.
    /// </summary>
    public static ValueTween<float> RotateZ(Transform t, float toDegrees, float seconds) =>
        Make(t, "rotation", t, static s => ((Transform)s).LocalRotationZ, static (s, v) => ((Transform)s).LocalRotationZ = v, toDegrees, seconds, Lerps.Float);

    // Alpha and colour of widgets, panels and sprite renderers.
    public static ValueTween<float> Fade(IFadable f, float to, float seconds) =>
        Make(f, "alpha", f, static s => ((IFadable)s).Alpha, static (s, v) => ((IFadable)s).Alpha = v, to, seconds, Lerps.Float);
    public static ValueTween<Color> Color(IColored c, Color to, float seconds) =>
        Make(c, "color", c, static s => ((IColored)s).Color, static (s, v) => ((IColored)s).Color = v, to, seconds, Lerps.Color);
    /// <summary>
    /// Filed under "color", the same property name as the colour tween below, because alpha is part
    /// of the renderer's Color here. Red, green and blue are read anew on each step, so only A is
    /// overwritten.
    /// </summary>
    public static ValueTween<float> Fade(SpriteRenderer r, float to, float seconds) =>
        Make(r, "color", r, static s => ((SpriteRenderer)s).Color.A, static (s, v) => { var r = (SpriteRenderer)s; r.Color = r.Color with { A = v }; }, to, seconds, Lerps.Float);
    public static ValueTween<Color> Color(SpriteRenderer r, Color to, float seconds) =>
        Make(r, "color", r, static s => ((SpriteRenderer)s).Color, static (s, v) => ((SpriteRenderer)s).Color = v, to, seconds, Lerps.Color);

    /// <summary>A float from one value to another, reported to <paramref name="onValue"/> on every step.</summary>
    public static ValueTween<float> Float(float from, float to, float seconds, Action<float> onValue)
    {
        // Both lambdas capture this local, which serves as the tween's storage. It is updated
        // before onValue runs, so the getter already agrees with the value being reported.
        var value = from;
        var t = Make<float>(null, null, () => value, v => { value = v; onValue(v); }, to, seconds, Lerps.Float);
        // Gives the start explicitly, after Make has registered the tween but before it is
        // returned to the caller.
        t.SetStart(from);
        return t;
    }

    /// <summary>Any property through a getter and a setter.</summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float to, float seconds) => Make(null, null, get, set, to, seconds, Lerps.Float);
    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) => Make(null, null, get, set, to, seconds, Lerps.Vector3);
    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) => Make(null, null, get, set, to, seconds, Lerps.Vector2);
    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color to, float seconds) => Make(null, null, get, set, to, seconds, Lerps.Color);

    /// <summary>An empty sequence, running; fill it in the same frame.</summary>
    public static Sequence Sequence(object? target = null)
    {
        var s = new Sequence { Target = target };
        // Registered while still empty. Adopt copies the sequence's Runner into each part as it is
        // added, so this has to come before any Append, Join or Insert.
        RunnerFor(target).Add(s);
        return s;
    }

    /// <summary>Calls back after a wait on the tween clock.</summary>
    public static Sequence DelayedCall(float seconds, Action callback, object? target = null) =>
        Sequence(target).AppendInterval(seconds).AppendCallback(callback);

    /// <summary>
    /// Searches only the runner that RunnerFor picks for this target, not those of other hosts.
    /// </summary>
    public static int Kill(object target, bool complete = false) => RunnerFor(target).Kill(target, complete);
    public static bool IsTweening(object target) => RunnerFor(target).IsTweening(target);
    public static void SetCapacity(int tweens, int sequences) => GameHost.RequireCurrent().Tweens.SetCapacity(tweens, sequences);

    /// <summary>
    /// Called by Sequence.OnLoopRestart on each of its parts, so that they can play again in the
    /// next loop.
    /// </summary>
    internal void Rewind()
    {
        // A killed part stays dead through later loops; one that merely completed is revived
        // below.
        if (IsKilled) return;
        elapsed = 0;
        lastLoop = 0;
        CompletedLoops = 0;
        IsComplete = false;
        // For a nested sequence this clears the Fired flags of its callbacks and rewinds its own
        // parts, so the reset reaches every depth.
        OnLoopRestart();
    }
}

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
        var host = OwnerObject(target)?.Scene.Host ?? GameHost.RequireCurrent();
        return host.Tweens;
    }

    static ValueTween<T> Make<T>(object? target, string? property, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> lerp)
    {
        var t = new ValueTween<T>(get, set, to, seconds, lerp) { Target = target, Property = property };
        RunnerFor(target).Add(t);
        return t;
    }

    // Transforms: world position, local position, scale and Z rotation (degrees).
    public static ValueTween<Vector3> Move(Transform t, Vector3 to, float seconds) =>
        Make(t, "position", () => t.Position, v => t.Position = v, to, seconds, Lerps.Vector3);
    public static ValueTween<float> MoveX(Transform t, float to, float seconds) =>
        Make(t, "position.x", () => t.Position.X, v => t.Position = t.Position with { X = v }, to, seconds, Lerps.Float);
    public static ValueTween<float> MoveY(Transform t, float to, float seconds) =>
        Make(t, "position.y", () => t.Position.Y, v => t.Position = t.Position with { Y = v }, to, seconds, Lerps.Float);
    public static ValueTween<Vector3> MoveLocal(Transform t, Vector3 to, float seconds) =>
        Make(t, "localPosition", () => t.LocalPosition, v => t.LocalPosition = v, to, seconds, Lerps.Vector3);
    public static ValueTween<float> MoveLocalX(Transform t, float to, float seconds) =>
        Make(t, "localPosition.x", () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, to, seconds, Lerps.Float);
    public static ValueTween<float> MoveLocalY(Transform t, float to, float seconds) =>
        Make(t, "localPosition.y", () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, to, seconds, Lerps.Float);
    public static ValueTween<Vector3> Scale(Transform t, Vector3 to, float seconds) =>
        Make(t, "scale", () => t.LocalScale, v => t.LocalScale = v, to, seconds, Lerps.Vector3);
    public static ValueTween<Vector3> Scale(Transform t, float to, float seconds) => Scale(t, new Vector3(to), seconds);
    public static ValueTween<float> ScaleX(Transform t, float to, float seconds) =>
        Make(t, "scale.x", () => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, to, seconds, Lerps.Float);
    public static ValueTween<float> ScaleY(Transform t, float to, float seconds) =>
        Make(t, "scale.y", () => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, to, seconds, Lerps.Float);
    public static ValueTween<float> RotateZ(Transform t, float toDegrees, float seconds) =>
        Make(t, "rotation", () => t.LocalRotationZ, v => t.LocalRotationZ = v, toDegrees, seconds, Lerps.Float);

    // Alpha and colour of widgets, panels and sprite renderers.
    public static ValueTween<float> Fade(IFadable f, float to, float seconds) =>
        Make(f, "alpha", () => f.Alpha, v => f.Alpha = v, to, seconds, Lerps.Float);
    public static ValueTween<Color> Color(IColored c, Color to, float seconds) =>
        Make(c, "color", () => c.Color, v => c.Color = v, to, seconds, Lerps.Color);
    public static ValueTween<float> Fade(SpriteRenderer r, float to, float seconds) =>
        Make(r, "color", () => r.Color.A, v => r.Color = r.Color with { A = v }, to, seconds, Lerps.Float);
    public static ValueTween<Color> Color(SpriteRenderer r, Color to, float seconds) =>
        Make(r, "color", () => r.Color, v => r.Color = v, to, seconds, Lerps.Color);

    /// <summary>A float from one value to another, reported to <paramref name="onValue"/> on every step.</summary>
    public static ValueTween<float> Float(float from, float to, float seconds, Action<float> onValue)
    {
        var value = from;
        var t = Make<float>(null, null, () => value, v => { value = v; onValue(v); }, to, seconds, Lerps.Float);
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
        RunnerFor(target).Add(s);
        return s;
    }

    /// <summary>Calls back after a wait on the tween clock.</summary>
    public static Sequence DelayedCall(float seconds, Action callback, object? target = null) =>
        Sequence(target).AppendInterval(seconds).AppendCallback(callback);

    public static int Kill(object target, bool complete = false) => RunnerFor(target).Kill(target, complete);
    public static bool IsTweening(object target) => RunnerFor(target).IsTweening(target);
    public static void SetCapacity(int tweens, int sequences) => GameHost.RequireCurrent().Tweens.SetCapacity(tweens, sequences);

    internal void Rewind()
    {
        if (IsKilled) return;
        elapsed = 0;
        lastLoop = 0;
        CompletedLoops = 0;
        IsComplete = false;
        OnLoopRestart();
    }
}

using System.Numerics;
using Zozuv.Engine.Core;

namespace Zozuv.Engine.UI;

/// <summary>Springs an object's local position to a target: each frame it closes 1 - e^(-strength * dt) of the
/// remaining distance, on real time, and lands exactly on the target. On a scroll view the clip window stays
/// where it is while the content moves.</summary>
public sealed class SpringPanel : Component
{
    public Vector3 Target { get; set; }
    public float Strength { get; set; } = 10f;
    public Action? OnFinished { get; set; }
    public bool IsMoving => Enabled;

    /// <summary>Starts (or retargets) the spring on an object.</summary>
    public static SpringPanel Begin(GameObject go, Vector3 target, float strength)
    {
        var sp = go.GetComponent<SpringPanel>() ?? go.AddComponent<SpringPanel>();
        sp.Target = target;
        sp.Strength = strength;
        sp.OnFinished = null;
        sp.Enabled = true;
        return sp;
    }

    protected internal override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        var now = Transform.LocalPosition;
        var k = 1f - MathF.Exp(-Strength * dt);
        var next = Vector3.Lerp(now, Target, k);
        var done = Vector3.DistanceSquared(next, Target) < 0.25f;
        if (done) next = Target;
        Move(next - now);
        if (!done) return;
        Enabled = false;
        var f = OnFinished;
        OnFinished = null;
        f?.Invoke();
    }

    void Move(Vector3 delta)
    {
        var sv = GameObject.GetComponent<ScrollView>();
        if (sv != null) sv.MoveRelative(delta);
        else Transform.LocalPosition += delta;
    }
}

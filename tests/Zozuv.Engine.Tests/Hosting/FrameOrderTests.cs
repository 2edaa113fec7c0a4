using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Input;
using Zozuv.Engine.Physics;
using Zozuv.Engine.Tweens;

namespace Zozuv.Engine.Tests.Hosting;

/// <summary>Pins the one frame order: input, physics steps, updates, due delayed calls, tweens, late updates,
/// removals, then the draw list.</summary>
public class FrameOrderTests
{
    sealed class Recorder : Component, IPointerHandler
    {
        public readonly List<string> Log = new();
        public void OnPointerDown() => Log.Add("input");
        protected internal override void FixedUpdate() => Log.Add(FormattableString.Invariant($"fixed@{GetComponent<Rigidbody2D>()!.Position.Y:0.0}"));
        protected internal override void Update() => Log.Add("update");
        public void Due() => Log.Add("invoke");
        protected internal override void LateUpdate() => Log.Add("late");
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_written_order()
    {
        var host = HeadlessHost.Create();
        host.Physics.Gravity = new System.Numerics.Vector2(0, -600);
        var go = new GameObject("thing");
        go.Transform.Position = new System.Numerics.Vector3(480, 320, 0);
        go.AddComponent<CircleCollider2D>().Radius = 50;
        go.AddComponent<Rigidbody2D>();
        var r = go.AddComponent<Recorder>();
        host.Frames(1);
        r.Log.Clear();

        r.Invoke(nameof(Recorder.Due), 0f);
        Tween.Float(0, 1, 10f, _ => r.Log.Add("tween"));
        GameObject.Destroy(new GameObject("doomed"));
        host.Press(568, 320);
        host.Frames(1);

        // The body moved before its FixedUpdate saw it: integrate, then the step's logic.
        Assert.Equal(new[] { "input", "fixed@319.7", "update", "invoke", "tween", "late" }, r.Log);
        Assert.Null(host.Find("doomed"));
    }
}

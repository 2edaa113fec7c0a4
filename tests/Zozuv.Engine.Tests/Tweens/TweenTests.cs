/*
 * Checks tweens on a headless host whose frames last 1/60 s: how they reach their end value, how
 * they end (finish, kill, drop, destroy) and how sequences place them in time. A tween is made by
 * a static call on Tween, configured by chained setters, and moves when the host steps. Finishing
 * fires OnComplete and killing fires OnKill, while dropped tweens and those of destroyed objects
 * fire neither. Several tests write callback names to a log and compare it whole, so extra,
 * missing or misordered callbacks show up.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Tweens;

namespace Zozuv.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host exists when the box is made.
    /// xUnit builds a new instance per test, so no test sees a box that another has moved.
    /// </summary>
    readonly HeadlessHost host = HeadlessHost.Create();
    readonly GameObject go;

    public TweenTests() => go = new GameObject("Box");

    [Fact]
    public void Move_lands_exactly_at_its_duration_on_the_game_clock()
    {
        var done = 0;
        Tween.Move(go.Transform, new Vector3(100, 50, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => done++);
        host.Frames(15);
        // 15 frames are 0.25 s, half the way. At frame 30 the position is compared without
        // tolerance, so the end value has to be met exactly and in that very frame.
        Assert.Equal(50, go.Transform.Position.X, 2);
        Assert.Equal(0, done);
        host.Frames(15);
        Assert.Equal(new Vector3(100, 50, 0), go.Transform.Position);
        Assert.Equal(1, done);
        host.Frames(5);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// The In and Out forms mirror each other, so their midpoints add up to 1: 0.29289 + 0.70711
    /// for sine, 0.234375 + 0.765625 for bounce. The ends carry no tolerance.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InCirc, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.86603f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    public void Eases_pass_through_known_midpoints_and_keep_their_ends(Ease ease, float mid)
    {
        Assert.Equal(mid, Easing.Evaluate(ease, 0.5f), 4);
        Assert.Equal(0, Easing.Evaluate(ease, 0));
        Assert.Equal(1, Easing.Evaluate(ease, 1));
    }

    [Fact]
    public void Keyframed_curve_drives_the_value()
    {
        var curve = AnimationCurve.Polyline((0, 0), (0.5f, 2), (1, 1));
        var values = new List<float>();
        Tween.Float(0, 10, 1f, v => values.Add(v)).SetEase(curve);
        host.Advance(0.5f);
        // The curve's height of 2 at its middle scales the range: 0 + 10 × 2 = 20. A curve may go
        // past the end value, and its last key brings it back to 10.
        Assert.Equal(20, values[^1], 1);
        host.Advance(0.6f);
        Assert.Equal(10, values[^1], 3);
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_zero_and_real_time_ones_go_on()
    {
        var scaled = new GameObject("Scaled");
        Tween.MoveLocalX(scaled.Transform, 100, 1f).SetEase(Ease.Linear);
        Tween.MoveLocalX(go.Transform, 100, 1f).SetEase(Ease.Linear).SetRealTime();
        host.Clock.TimeScale = 0;
        host.Advance(0.5f);
        Assert.Equal(0, scaled.Transform.LocalPosition.X);
        Assert.Equal(50, go.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void Tweens_keep_running_on_inactive_objects()
    {
        go.SetActive(false);
        Tween.Scale(go.Transform, 2f, 0.2f);
        host.Advance(0.3f);
        Assert.Equal(new Vector3(2), go.Transform.LocalScale);
    }

    [Fact]
    public void Finishing_and_killing_fire_different_callbacks()
    {
        var log = new List<string>();
        var a = Tween.MoveLocalX(go.Transform, 10, 1f).OnComplete(() => log.Add("a done")).OnKill(() => log.Add("a killed"));
        // A second object is used because another MoveLocalX on the same transform would replace
        // the first tween.
        var other = new GameObject("Other");
        Tween.MoveLocalX(other.Transform, 10, 0.1f).OnComplete(() => log.Add("b done")).OnKill(() => log.Add("b killed"));
        host.Frames(2);
        a.Kill();
        host.Advance(0.5f);
        Assert.Equal(new[] { "a killed", "b done" }, log);
        Assert.True(a.IsKilled);
        Assert.False(a.IsComplete);
    }

    [Fact]
    public void A_tween_played_again_runs_from_its_start_with_its_callbacks_and_moves_from_the_next_step()
    {
        var x = 0f;
        var log = new List<string>();
        ValueTween<float>? t = null;
        t = Tween.To(() => x, v => x = v, 10f, 0.5f).SetEase(Ease.Linear).OnKill(() => log.Add("killed")).OnComplete(() =>
        {
            log.Add("done");
            // Played again from its own finish: it waits for the next step, as a new tween would.
            if (log.Count == 1) { x = 0; t!.Restart(1f); }
        });
        host.Advance(0.5f);
        Assert.Equal(new[] { "done" }, log);
        Assert.Equal(0, x); // nothing moved in the step it finished in
        Assert.True(t.IsAlive);
        host.Frames(30);
        Assert.Equal(5, x, 2); // half of its new second
        host.Frames(30);
        Assert.Equal(new[] { "done", "done" }, log);
        Assert.Equal(10, x);

        // A live one is killed, then runs whole again; a sequence cannot be played again.
        x = 0;
        t.Restart(0.5f);
        host.Frames(10);
        // Ten frames into a half-second run the tween is live, so this restart logs "killed"; the
        // one before followed a finish and logged nothing.
        t.Restart(0.5f);
        host.Advance(0.5f);
        Assert.Equal(new[] { "done", "done", "killed", "done" }, log);
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Restart(1f));
    }

    [Fact]
    public void Completing_early_sets_the_end_and_fires_finish_in_the_same_call()
    {
        var done = false;
        var t = Tween.MoveLocalY(go.Transform, 80, 5f).OnComplete(() => done = true);
        host.Frames(1);
        t.Complete();
        Assert.True(done);
        Assert.Equal(80, go.Transform.LocalPosition.Y);
        done = false;
        var k = Tween.Scale(go.Transform, 3f, 5f).OnComplete(() => done = true);
        // This tween has not seen a single frame, yet the call has to set the end value and fire
        // OnComplete before it returns.
        k.Kill(complete: true);
        Assert.True(done);
        Assert.Equal(new Vector3(3), go.Transform.LocalScale);
    }

    [Fact]
    public void A_new_tween_on_the_same_property_replaces_the_old_one()
    {
        var log = new List<string>();
        Tween.MoveLocalX(go.Transform, 100, 1f).OnKill(() => log.Add("first killed")).OnComplete(() => log.Add("first done"));
        Tween.Scale(go.Transform, 2f, 1f).OnComplete(() => log.Add("scale done"));
        host.Frames(10);
        Tween.MoveLocalX(go.Transform, -50, 0.2f).OnComplete(() => log.Add("second done"));
        host.Advance(1.2f);
        // Replacing kills the first move, so its OnKill fires and its OnComplete does not. The
        // scale runs on: the property counts, not just the object.
        Assert.Equal(new[] { "first killed", "second done", "scale done" }, log);
        Assert.Equal(-50, go.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.2f, float.NaN)]
    public void A_broken_duration_or_delay_ends_at_the_value_instead_of_never(float seconds, float delay)
    {
        var done = new List<string>();
        Tween.MoveLocalX(go.Transform, 10, seconds).SetDelay(delay).OnComplete(() => done.Add("move"));
        Tween.Sequence().AppendInterval(float.NaN).Append(Tween.ScaleX(go.Transform, 2, seconds)).OnComplete(() => done.Add("sequence"));
        // A duration of NaN or -1 and a delay or interval of NaN count as none, so both finish
        // within 0.25 s, even with the 0.2 s duration of the third case.
        host.Advance(0.25f);
        Assert.Equal(new[] { "move", "sequence" }, done.Order());
        Assert.Equal(10, go.Transform.LocalPosition.X);
        Assert.Equal(2, go.Transform.LocalScale.X);
    }

    [Fact]
    public void Sequence_runs_appends_joins_intervals_and_callbacks_in_time()
    {
        var log = new List<(string, double)>();
        var other = new GameObject("Other");
        Tween.Sequence()
            .Append(Tween.MoveLocalX(go.Transform, 10, 0.5f).OnComplete(() => log.Add(("hop", host.Clock.TimeD))))
            .Join(Tween.Scale(other.Transform, 2f, 0.25f).OnComplete(() => log.Add(("join", host.Clock.TimeD))))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add(("call", host.Clock.TimeD)))
            .Append(Tween.MoveLocalX(go.Transform, 30, 0.5f))
            .OnComplete(() => log.Add(("seq", host.Clock.TimeD)));
        // The hop runs from 0 to 0.5 s with the join beside it, ending at 0.25; the interval lasts
        // to 0.75, the callback fires there and the last move ends at 0.75 + 0.5 = 1.25. The
        // tolerance of 0.02 s allows for one frame.
        host.Advance(1.6f);
        Assert.Equal(new[] { "join", "hop", "call", "seq" }, log.Select(l => l.Item1));
        Assert.Equal(0.25, log[0].Item2, 0.02);
        Assert.Equal(0.5, log[1].Item2, 0.02);
        Assert.Equal(0.75, log[2].Item2, 0.02);
        Assert.Equal(1.25, log[3].Item2, 0.02);
        Assert.Equal(30, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_second_move_of_a_sequence_starts_where_the_first_ended()
    {
        var path = new List<float>();
        Tween.Sequence()
            .Append(Tween.MoveY(go.Transform, 100, 0.2f).SetEase(Ease.OutSine))
            .Append(Tween.MoveY(go.Transform, 0, 0.2f).SetEase(Ease.InSine).OnUpdate(() => path.Add(go.Transform.Position.Y)));
        host.Advance(0.5f);
        // Y is 0 when the second move is built, so a start value taken then would give 0. Taken
        // when its turn comes it is 100, and InSine loses about 1 of that in the first of 12
        // frames.
        Assert.True(path[0] > 90, $"the fall began at {path[0]}");
        Assert.Equal(0, go.Transform.Position.Y);
    }

    [Fact]
    public void An_endless_loop_waits_out_its_delay_then_repeats_until_killed()
    {
        var steps = 0;
        var t = Tween.RotateZ(go.Transform, 90, 0.25f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(-1).OnStepComplete(() => steps++);
        host.Advance(0.4f);
        Assert.Equal(0, go.Transform.LocalRotationZ);
        host.Advance(1.1f);
        // 1.5 s in all, less the 0.5 s delay, leaves 1 s, which is 4 loops of 0.25 s. A delay
        // repeated before each loop would leave room for 2.
        Assert.Equal(4, steps);
        Assert.True(t.IsAlive);
        t.Kill();
        Assert.False(t.IsAlive);
    }

    [Fact]
    public void Kill_on_a_target_reaches_sequences_that_move_it()
    {
        var done = false;
        var seq = Tween.Sequence().Append(Tween.MoveLocalX(go.Transform, 10, 1f)).OnComplete(() => done = true);
        host.Frames(2);
        // The sequence counts as one, although the target belongs to the move inside it.
        Assert.Equal(1, Tween.Kill(go.Transform));
        host.Advance(1.5f);
        Assert.False(done);
        Assert.True(seq.IsKilled);
    }

    [Fact]
    public void Dropping_a_screens_objects_silences_their_tweens_and_keeps_the_rest()
    {
        var screen = new GameObject("Screen");
        var child = new GameObject("Child", screen.Transform);
        var outside = new GameObject("Outside");
        var fired = new List<string>();
        Tween.Sequence().Append(Tween.MoveLocalX(child.Transform, 5, 0.2f)).OnComplete(() => fired.Add("child")).OnKill(() => fired.Add("child killed"));
        // A Float tween is given no object to move; SetTarget ties it to the screen so that
        // DropUnder finds it.
        Tween.Float(0, 1, 0.2f, _ => { }).SetTarget(screen).OnComplete(() => fired.Add("float"));
        Tween.MoveLocalX(outside.Transform, 5, 0.2f).OnComplete(() => fired.Add("outside"));
        host.Frames(1);
        host.Tweens.DropUnder(screen);
        host.Advance(0.5f);
        Assert.Equal(new[] { "outside" }, fired);
    }

    [Fact]
    public void From_runs_from_the_given_value_to_the_current_one()
    {
        go.Transform.LocalScale = new Vector3(1);
        // The scale already equals the end value, so without From nothing would move.
        Tween.Scale(go.Transform, 1f, 0.2f).From(new Vector3(0));
        host.Frames(1);
        Assert.True(go.Transform.LocalScale.X < 0.5f);
        host.Advance(0.3f);
        Assert.Equal(new Vector3(1), go.Transform.LocalScale);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_ends_silently()
    {
        var fired = false;
        Tween.MoveLocalX(go.Transform, 10, 0.5f).OnComplete(() => fired = true).OnKill(() => fired = true);
        host.Frames(2);
        GameObject.Destroy(go);
        host.Advance(1f);
        Assert.False(fired);
        // The tween must also leave the host's list, not just stop firing.
        Assert.Equal(0, host.Tweens.Count);
    }
}

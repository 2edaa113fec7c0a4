using Zozuv.Engine.Skeletal;

namespace Zozuv.Engine.Tests.Skeletal;

public class AnimationStateTests
{
    const float Frame = 1f / 60f;

    static (AnimationState State, Skeleton Skeleton, List<string> Log) Make()
    {
        var data = SkeletonFixture.Data();
        var state = new AnimationState(data);
        var log = new List<string>();
        state.Complete += e => log.Add(e.Animation.Name);
        return (state, new Skeleton(data), log);
    }

    static void Run(AnimationState s, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) s.Update(Frame);
    }

    [Fact]
    public void Queued_entries_play_in_turn_and_the_last_loop_never_ends()
    {
        var (s, _, log) = Make();
        s.SetAnimation(0, "Kick", false);
        s.AddAnimation(0, "Kick", false, 0);
        s.AddAnimation(0, "Kick", false, 0);
        s.AddAnimation(0, "Idle", true, 0);
        Run(s, 3.0f);
        Assert.Equal(["Kick", "Kick", "Kick"], log);
        Assert.Equal("Idle", s.Current!.Animation.Name);
        Run(s, 1.01f);
        Assert.Equal(["Kick", "Kick", "Kick", "Idle", "Idle"], log); // a looping entry completes at every loop end
        Assert.Equal("Idle", s.Current!.Animation.Name);
    }

    [Fact]
    public void A_large_step_carries_its_overflow_into_the_next_entry()
    {
        var (s, _, log) = Make();
        s.SetAnimation(0, "Kick", false);
        s.AddAnimation(0, "Idle", true, 0);
        s.Update(2.2f);
        Assert.Equal(["Kick", "Idle", "Idle"], log);
        Assert.Equal(1.2f, s.Current!.TrackTime, 3);
    }

    [Fact]
    public void A_late_queued_entry_waits_for_the_loop_under_way_and_starts_from_its_beginning()
    {
        var (s, _, log) = Make();
        s.SetAnimation(0, "Idle", true); // 0.5 s a loop
        s.Update(1.2f);
        s.AddAnimation(0, "Kick", false, 0);
        s.Update(0.2f);
        Assert.Equal("Idle", s.Current!.Animation.Name);
        s.Update(0.2f);
        Assert.Equal("Kick", s.Current!.Animation.Name);
        Assert.Equal(0.1f, s.Current.TrackTime, 3);

        // Behind a one-shot that already holds its last pose, the queued entry starts now, after its delay.
        s.Update(3f);
        s.AddAnimation(0, "Wink", false, 0.5f);
        s.Update(0.4f);
        Assert.Equal("Kick", s.Current!.Animation.Name);
        s.Update(0.2f);
        Assert.Equal("Wink", s.Current!.Animation.Name);
        Assert.Equal(0.1f, s.Current.TrackTime, 3);
        Assert.Equal(["Idle", "Idle", "Idle", "Kick"], log);
    }

    [Fact]
    public void An_entry_queued_behind_an_empty_looping_animation_takes_over()
    {
        var (s, _, _) = Make();
        s.SetAnimation(0, "Empty", true);
        s.AddAnimation(0, "Kick", false, 0);
        s.Update(Frame);
        Assert.Equal("Kick", s.Current!.Animation.Name);
    }

    [Fact]
    public void A_finished_one_shot_holds_its_last_pose_and_completes_once()
    {
        var (s, sk, log) = Make();
        s.SetAnimation(0, "Kick", false);
        Run(s, 2.5f);
        s.Apply(sk);
        Assert.Equal(["Kick"], log);
        Assert.Equal(90, sk.FindBone("head")!.Rotation, 3);
        Assert.Equal("Kick", s.Current!.Animation.Name);
    }

    [Fact]
    public void Unknown_names_change_nothing()
    {
        var (s, _, _) = Make();
        var kick = s.SetAnimation(0, "Kick", true);
        Assert.Null(s.SetAnimation(0, "Nope", false));
        Assert.Null(s.AddAnimation(0, "", false, 0));
        Assert.Null(s.SetAnimation(0, null, false));
        Assert.Same(kick, s.Current);
        Assert.Empty(s.Queue);
    }

    [Fact]
    public void Set_replaces_the_current_entry_and_drops_the_queue()
    {
        var (s, _, log) = Make();
        s.SetAnimation(0, "Kick", false);
        s.AddAnimation(0, "Idle", true, 0);
        s.SetAnimation(0, "Wink", false);
        Run(s, 2f);
        Assert.Equal(["Wink"], log);
        Assert.Equal("Wink", s.Current!.Animation.Name);
    }

    [Fact]
    public void Handlers_may_remove_and_add_themselves_during_a_completion()
    {
        var (s, _, _) = Make();
        var calls = new List<string>();
        void Once(TrackEntry e) { calls.Add("once"); s.Complete -= Once; }
        void Chain(TrackEntry e) { calls.Add("chain"); s.Complete -= Chain; s.Complete += Late; }
        void Late(TrackEntry e) => calls.Add("late");
        s.Complete += Once;
        s.Complete += Chain;
        s.SetAnimation(0, "Idle", true);
        Run(s, 1.5f);
        // The handler added during the first completion runs from the second one on, not in the same call.
        Assert.Equal(["once", "chain", "late", "late"], calls);
    }

    [Fact]
    public void Entry_handlers_run_before_state_handlers_and_a_handler_may_set_the_next_animation()
    {
        var (s, _, log) = Make();
        var order = new List<string>();
        var e = s.SetAnimation(0, "Kick", false)!;
        e.Complete += _ => { order.Add("entry"); s.SetAnimation(0, "Idle", true); };
        s.Complete += _ => order.Add("state");
        Run(s, 1.1f);
        Assert.Equal(["entry"], order); // the state's handlers are not told about an entry already replaced
        Assert.Equal("Idle", s.Current!.Animation.Name);
        Assert.Empty(log);
    }

    [Fact]
    public void Switching_animations_every_frame_makes_no_garbage_and_a_replaced_entry_keeps_no_handler()
    {
        var (s, _, log) = Make();
        var stale = 0;
        var first = s.SetAnimation(0, "Kick", false)!;
        first.Complete += _ => stale++;
        // Inside an update the replaced entry is never handed out again: the handler sets the next animation,
        // and the update must still see that its entry was replaced.
        s.SetAnimation(0, "Idle", true)!.Complete += _ => s.SetAnimation(0, "Kick", false);
        Run(s, 1.1f);
        Assert.Empty(log); // the replaced idle's completion is not reported, and the kick has not ended yet
        // A long warm-up, so that first-call work (type loading, recompiles) is over before the count starts.
        for (var i = 0; i < 300; i++) { s.SetAnimation(0, i % 2 == 0 ? "Kick" : "Idle", false); s.AddAnimation(0, "Idle", true, 0); s.Update(Frame); }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) { s.SetAnimation(0, i % 2 == 0 ? "Kick" : "Idle", false); s.AddAnimation(0, "Idle", true, 0); s.Update(Frame); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Every later Kick ran on an entry that may once have been the first one: its handler went with it.
        log.Clear();
        s.SetAnimation(0, "Kick", false);
        Run(s, 1.1f);
        Assert.Equal(["Kick"], log);
        Assert.Equal(0, stale);
    }

    [Fact]
    public void Events_fire_once_per_pass_and_per_loop()
    {
        var (s, _, _) = Make();
        var events = 0;
        s.Event += (_, name) => { if (name == "step") events++; };
        s.SetAnimation(0, "Kick", true);
        Run(s, 2.6f);
        Assert.Equal(3, events);

        // A key at time 0 fires as the animation starts, and again at every loop.
        events = 0;
        s.SetAnimation(0, "Wink", true);
        Run(s, 1.1f);
        Assert.Equal(3, events);
    }

    [Fact]
    public void Slot_keys_swap_attachments_and_set_colours_and_a_null_key_hides()
    {
        var (s, sk, _) = Make();
        s.SetAnimation(0, "Wink", false);
        s.Update(0.1f);
        s.Apply(sk);
        var head = sk.FindSlot("head")!;
        Assert.Equal("dog_head_wink", head.Attachment!.Sprite);
        Assert.Equal(new Render.Color(1, 0, 0), head.Color);
        s.Update(0.4f);
        s.Apply(sk);
        Assert.Equal("dog_head", head.Attachment!.Sprite);
        Assert.Equal(new Render.Color(0, 1, 0), head.Color);
        s.SetAnimation(0, "Hide", false);
        s.Apply(sk);
        Assert.Null(head.Attachment);
    }

    [Fact]
    public void An_update_far_longer_than_a_loop_stops_at_the_step_limit_and_names_the_animation()
    {
        var (s, _, log) = Make();
        var gameLog = new Logging.GameLog();
        s.Log = gameLog;
        s.SetAnimation(0, "Wink", true);                      // 0.5 s a loop
        s.Update(AnimationState.MaxStepsPerUpdate);           // 20,000 loop ends in one update
        Assert.Equal(AnimationState.MaxStepsPerUpdate, log.Count);
        Assert.Contains(gameLog.Recent, l => l.StartsWith("[error]") && l.Contains("'Wink'"));
        s.Update(Frame);                                      // the next update carries on
        Assert.True(log.Count > AnimationState.MaxStepsPerUpdate);
    }
}

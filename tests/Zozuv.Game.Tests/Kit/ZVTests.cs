/*
 * Pins down what the ZV helpers do to a skeleton: set it up, play animations with repeats and
 * follow-ups, attach completion handlers, and tint it. Dog builds a headless host with one
 * initialised dog and a log of completed animation names. The playback tests advance time by the
 * animation's own length, then compare the log and the current track. Null arguments and unknown
 * names are expected to leave the skeleton as it was.
 */
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Kit;

public class ZVTests
{
    static (HeadlessHost Host, SkeletonAnimation Dog, List<string> Completed) Dog()
    {
        var host = HeadlessHost.Create();
        var sa = new GameObject("Dog", scene: host.ActiveScene).AddComponent<SkeletonAnimation>();
        ZV.InitSkeleton(sa, SkeletonDataAsset.Named(host.Content, "dog_zozuv"));
        var log = new List<string>();
        // Subscribed after InitSkeleton, because initialising again drops the handlers attached to
        // the state.
        sa.AnimationState!.Complete += e => log.Add(e.Animation.Name);
        return (host, sa, log);
    }

    /// <summary>
    /// Reads the length from the skeleton's data, so the waits stay right if an animation's timing
    /// changes. The name must exist.
    /// </summary>
    static float Length(SkeletonAnimation sa, string name) => sa.Skeleton!.Data.FindAnimation(name)!.Duration;

    [Fact]
    public void A_one_shot_with_a_loop_count_plays_count_plus_one_times_then_the_follow_up_loops()
    {
        var (host, sa, log) = Dog();
        ZV.PlaySkeletonAnim(sa.AnimationState, "Main_7", false, "Idle", true, 2);
        // A count of 2 means three plays in all; the extra 0.05 s carries time past the third end
        // and into Idle.
        host.Advance(Length(sa, "Main_7") * 3 + 0.05f);
        Assert.Equal(["Main_7", "Main_7", "Main_7"], log);
        Assert.Equal("Idle", sa.AnimationState!.Current!.Animation.Name);
        Assert.True(sa.AnimationState.Current.Loop);
    }

    [Fact]
    public void A_looping_call_ignores_the_count_and_the_follow_up()
    {
        var (host, sa, _) = Dog();
        ZV.PlaySkeletonAnim(sa.AnimationState, "Main_5", true, "Idle", true, 3);
        // Five lengths exceed the four plays that a count of 3 would give a one-shot, so Idle
        // would be current by now if the count were used.
        host.Advance(Length(sa, "Main_5") * 5);
        Assert.Equal("Main_5", sa.AnimationState!.Current!.Animation.Name);
        Assert.Empty(sa.AnimationState.Queue);
    }

    [Fact]
    public void Once_without_a_follow_up_stays_on_its_last_pose()
    {
        var (host, sa, log) = Dog();
        ZV.PlaySkeletonAnim(sa.AnimationState, "Die_Food_3", false, "", false, 0);
        host.Advance(Length(sa, "Die_Food_3") + 1);
        Assert.Equal(["Die_Food_3"], log);
        Assert.Equal("Die_Food_3", sa.AnimationState!.Current!.Animation.Name);
        Assert.Equal("dog_eye_x", sa.Skeleton!.FindSlot("eye")!.Attachment!.Sprite);
    }

    [Fact]
    public void The_completion_form_attaches_its_handler_once_and_re_initialising_drops_it()
    {
        var (host, sa, _) = Dog();
        var calls = 0;
        void Done(TrackEntry e) => calls++;
        ZV.PlaySkeletonAnim(sa.AnimationState, "Yes", Done);
        // Both calls pass the same local function, so the delegates are equal and the second
        // attaches nothing. Attached twice, it would count 2 at this one completion.
        ZV.PlaySkeletonAnim(sa.AnimationState, "Yes", Done);
        host.Advance(Length(sa, "Yes") + 0.05f);
        Assert.Equal(1, calls);
        // It stays on the state: the next completion of anything is reported too.
        sa.AnimationState!.SetAnimation(0, "No", false);
        host.Advance(Length(sa, "No") + 0.05f);
        Assert.Equal(2, calls);
        ZV.InitSkeleton(sa, sa.SkeletonDataAsset);
        sa.AnimationState!.SetAnimation(0, "No", false);
        host.Advance(Length(sa, "No") + 0.05f);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Unknown_names_and_missing_pieces_do_nothing()
    {
        var (host, sa, log) = Dog();
        ZV.PlaySkeletonAnim(sa.AnimationState, "Idle", true, "", false, 0);
        ZV.PlaySkeletonAnim(sa.AnimationState, "Main_99", false, "Nope", false, 2);
        ZV.PlaySkeletonAnim(sa.AnimationState, "Main_99", e => log.Add("never"));
        ZV.PlaySkeletonAnim(null, "Idle", true, "", false, 0);
        ZV.InitSkeleton(null, sa.SkeletonDataAsset);
        ZV.InitSkeleton(sa, null);
        ZV.SetColor(null, Color.Black);
        host.Frames(10);
        Assert.Equal("Idle", sa.AnimationState!.Current!.Animation.Name);
        Assert.DoesNotContain("never", log);
    }

    [Fact]
    public void Init_resets_the_skin_and_set_color_tints_the_skeleton()
    {
        var host = HeadlessHost.Create();
        var sa = new GameObject("Mini", scene: host.ActiveScene).AddComponent<SkeletonAnimation>();
        sa.InitialSkinName = "av20";
        ZV.InitSkeleton(sa, SkeletonDataAsset.Named(host.Content, "minidog"));
        // InitSkeleton clears the skin even though av20 was named as the initial one, and without
        // a skin the acc_head slot is empty.
        Assert.Null(sa.Skeleton!.Skin);
        Assert.Null(sa.Skeleton.FindSlot("acc_head")!.Attachment);
        ZV.SetColor(sa, new Color(1, 0.5f, 0.5f, 0.8f));
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.8f), sa.Skeleton.Color);
    }
}

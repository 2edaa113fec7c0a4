/*
 * Runs the skeleton component inside a headless host, from loading its data through advancing on
 * the clock to the sprites it puts in the draw list. Make builds an object with the fixture's
 * skeleton, and tests then start an animation, step frames of a sixtieth of a second and read the
 * track time or the drawn items. Other tests load data again with Initialize(true) and check which
 * skeleton instance comes back and that nothing of its former use is left.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;

namespace Zozuv.Engine.Tests.Skeletal;

public class SkeletonAnimationTests
{
    static (HeadlessHost Host, SkeletonAnimation Sa) Make(bool unscaled = false)
    {
        var host = HeadlessHost.Create();
        var go = new GameObject("Dog", scene: host.ActiveScene);
        // The asset is set before the component is added, so callers can use its skeleton and
        // animation state as soon as Make returns.
        var sa = new SkeletonAnimation { SkeletonDataAsset = SkeletonDataAsset.FromData(SkeletonFixture.Data()), UnscaledTime = unscaled };
        go.AddComponent(sa);
        go.Transform.LocalPosition = new Vector3(480, 320, 0);
        return (host, sa);
    }

    /// <summary>
    /// Flattens a skeleton into values so that two separate instances can be compared by what they
    /// look like. Bones and slots are turned into text, since comparing the lists themselves would
    /// not show whether two different objects hold the same numbers. World values are included, so
    /// a stale transform shows up as well as a stale local pose.
    /// </summary>
    static object Looks(Skeleton k) => (k.Skin?.Name, k.Color,
        string.Join(";", k.Bones.Select(b => $"{b.X},{b.Y},{b.Rotation},{b.ScaleX},{b.ScaleY},{b.A},{b.B},{b.C},{b.D},{b.WorldX},{b.WorldY}")),
        string.Join(";", k.Slots.Select(s => $"{s.AttachmentName},{s.Color},{s.Tint}")));

    [Theory]
    [InlineData(false, false)] // loaded again with the same data
    [InlineData(true, false)]  // loaded with another skeleton's data in between, then with this one again
    [InlineData(false, true)]  // the same, for a pooled object that also reuses its animation state
    [InlineData(true, true)]
    public void A_skeleton_loaded_again_is_exactly_a_new_one_whatever_the_last_spawn_did_to_it(bool otherInBetween, bool pooled)
    {
        // A pooled food or ghost keeps its skeletons between spawns: nothing of the last spawn may show.
        var (host, sa) = Make();
        sa.ReusesState = pooled;
        sa.AnimationState!.TimeScale = 2;
        var data = sa.SkeletonDataAsset!.GetSkeletonData()!;
        // Parsed from the same text but a separate data object, so only identity can tell the two
        // skeletons apart, not their looks.
        var other = SkeletonDataAsset.FromData(SkeletonJson.Parse("other", SkeletonFixture.Json));
        var heard = 0;
        sa.AnimationState!.Complete += _ => heard++;
        sa.AnimationState.SetAnimation(0, "Wink", true);
        // Ten frames at double speed advance Wink by about 0.33 s of its 0.5 s. It has not
        // completed yet, so the counter is still 0 when the skeleton is loaded again.
        host.Frames(10);
        sa.Skeleton!.SetSkin("hat");
        sa.Skeleton.Color = new Color(0.5f, 0.5f, 0.5f, 1);
        sa.Skeleton.SetSlotColor("head", new Color(1, 0, 0, 1));
        // Skin, colour, slot tint and bone rotation are all changed by hand here, because a reset
        // that covered only what animations touch would miss some of them.
        sa.Skeleton.Bones[1].Rotation = 45;
        var kept = sa.Skeleton;

        if (otherInBetween)
        {
            var back = sa.SkeletonDataAsset;
            sa.SkeletonDataAsset = other;
            sa.Initialize(true);
            Assert.NotSame(kept, sa.Skeleton);
            Assert.Same(other.GetSkeletonData(), sa.Skeleton!.Data);
            sa.SkeletonDataAsset = back;
        }
        sa.Initialize(true);

        Assert.Same(kept, sa.Skeleton); // the same bones and slots, made like new
        Assert.Equal(Looks(new Skeleton(data)), Looks(sa.Skeleton!));
        Assert.Equal((null, 1f), (sa.AnimationState!.Current, sa.AnimationState.TimeScale)); // a state like new
        sa.AnimationState!.SetAnimation(0, "Kick", false);
        // 90 frames are 1.5 s, enough for the one-second Kick to complete. A handler left over
        // from the old state would be counted here.
        host.Frames(90);
        Assert.Equal(0, heard); // the old state's handlers went with it
    }

    [Fact]
    public void A_pooled_object_takes_up_the_skeleton_another_pooled_object_let_go_of()
    {
        var (host, first) = Make();
        first.ReusesState = true;
        var second = new GameObject("Other", scene: host.ActiveScene).AddComponent<SkeletonAnimation>();
        second.ReusesState = true;
        var let = first.Skeleton;
        var asset = first.SkeletonDataAsset;
        first.SkeletonDataAsset = SkeletonDataAsset.FromData(SkeletonJson.Parse("other", SkeletonFixture.Json));
        // The first object must load other data before the second one asks for this asset; until
        // then the skeleton is still in use.
        first.Initialize(true);

        second.SkeletonDataAsset = asset;
        second.Initialize(true);
        Assert.Same(let, second.Skeleton);
        // Two live components must not pose the same bones, so taking over is right only once the
        // other has moved on.
        Assert.NotSame(first.Skeleton, second.Skeleton);
    }

    [Fact]
    public void The_runner_advances_on_the_scaled_clock_and_time_scale_zero_freezes()
    {
        var (host, sa) = Make();
        sa.AnimationState!.SetAnimation(0, "Kick", false);
        host.Frames(30);
        Assert.Equal(0.5f, sa.AnimationState.Current!.TrackTime, 3);
        host.Clock.TimeScale = 0;
        host.Frames(30);
        Assert.Equal(0.5f, sa.AnimationState.Current!.TrackTime, 3);
        // A skeleton that must move while the game is paused is advanced by hand.
        sa.Advance(0.25f);
        // 0.5 s from the frames plus 0.25 s by hand: Advance takes its step as given, although the
        // clock's scale is still 0.
        Assert.Equal(0.75f, sa.AnimationState.Current!.TrackTime, 3);
    }

    [Fact]
    public void An_unscaled_skeleton_keeps_moving_at_time_scale_zero()
    {
        var (host, sa) = Make(unscaled: true);
        sa.AnimationState!.SetAnimation(0, "Kick", false);
        host.Clock.TimeScale = 0;
        host.Frames(30);
        // 30 frames of a sixtieth of a second give 0.5 s, the same as on the scaled clock at
        // normal speed.
        Assert.Equal(0.5f, sa.AnimationState.Current!.TrackTime, 3);
    }

    [Fact]
    public void An_inactive_skeleton_stands_still()
    {
        var (host, sa) = Make();
        sa.AnimationState!.SetAnimation(0, "Kick", false);
        sa.GameObject.SetActive(false);
        host.Frames(30);
        Assert.Equal(0, sa.AnimationState.Current!.TrackTime);
        sa.GameObject.SetActive(true);
        host.Frames(6);
        // Six frames give 0.1 s. The 30 frames spent inactive are not made up for.
        Assert.Equal(0.1f, sa.AnimationState.Current!.TrackTime, 3);
    }

    [Fact]
    public void Slots_draw_in_order_with_one_layer_and_order_tinted_by_skeleton_and_slot()
    {
        var (host, sa) = Make();
        sa.SortingOrder = 7;
        sa.Skeleton!.Color = new Color(1, 1, 1, 0.5f);
        sa.Skeleton.SetSlotColor("head", new Color(1, 0, 0));
        host.Frames();
        var items = host.DrawList.Items.Where(i => i.Kind == DrawKind.Sprite).ToList();
        // The order is that of the slots in the data, body before head, since both share one
        // sorting order.
        Assert.Equal(["dog_body", "dog_head"], items.Select(i => i.Sprite));
        Assert.All(items, i => Assert.Equal(7, i.Order));
        // The slot's red is multiplied by the skeleton's white at half alpha, giving red at 0.5.
        Assert.Equal(new Color(1, 0, 0, 0.5f), items[1].Color);
        // World (480, 330) is 10 px above the frame centre.
        Assert.Equal(new Vector2(568, 310), items[1].Position);
    }

    [Fact]
    public void A_mirrored_object_draws_its_slots_flipped()
    {
        var (host, sa) = Make();
        sa.Transform.LocalScale = new Vector3(-2, 2, 1);
        host.Frames();
        var body = host.DrawList.Items.First(i => i.Sprite == "dog_body");
        // The negative x scale becomes a flip, while the size stays positive: 20 x 10 at scale 2
        // is 40 x 20. The rotation must stay 0, as a half turn would also turn the sprite upside
        // down.
        Assert.True(body.FlipX);
        Assert.Equal(new Vector2(40, 20), body.Size);
        Assert.Equal(0, body.Rotation, 3);
    }

    [Fact]
    public void A_missing_data_file_leaves_the_skeleton_empty_and_quiet()
    {
        var host = HeadlessHost.Create();
        var go = new GameObject("Ghost", scene: host.ActiveScene);
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.SkeletonDataAsset = SkeletonDataAsset.Named(host.Content, "no_such_skeleton");
        sa.Initialize(true);
        // Loading data that does not exist does not throw; the component reports itself as not
        // valid and the frames after it draw nothing.
        Assert.False(sa.Valid);
        host.Frames(3);
        Assert.Equal(0, host.DrawList.Count);
    }
}

/*
 * Tests the skeleton without a host or a clock: skins, bone transforms, slot tints and the errors
 * of the JSON parser. Local values are set on bones and slots directly, and the world values or
 * attachments that follow from them are compared with results worked out by hand.
 */
using Zozuv.Engine.Content;
using Zozuv.Engine.Render;
using Zozuv.Engine.Skeletal;

namespace Zozuv.Engine.Tests.Skeletal;

public class SkeletonTests
{
    [Fact]
    public void Skins_swap_attachments_and_fall_back_to_the_default_skin()
    {
        var sk = new Skeleton(SkeletonFixture.Data());
        var head = sk.FindSlot("head")!;
        var body = sk.FindSlot("body")!;
        Assert.True(sk.SetSkin("hat"));
        Assert.Equal("dog_head_hat", head.Attachment!.Sprite);
        Assert.Equal("dog_body", body.Attachment!.Sprite); // not in the costume: the default skin's
        // An unknown skin answers false but is not without effect: the costume is dropped and the
        // head returns to the default skin's sprite.
        Assert.False(sk.SetSkin("no such look"));
        Assert.Equal("dog_head", head.Attachment!.Sprite);
    }

    [Fact]
    public void Bones_compose_through_their_parents()
    {
        var sk = new Skeleton(SkeletonFixture.Data());
        var root = sk.FindBone("root")!;
        root.Rotation = 90;
        root.ScaleX = 2;
        // World values are computed here from the local ones, so this must come after the rotation
        // and scale are set and before any world position is read.
        sk.UpdateWorldTransform();
        var head = sk.FindBone("head")!;
        // Local (0, 10) under a root turned a quarter turn counter-clockwise lands at (-10, 0).
        Assert.Equal(-10, head.WorldX, 3);
        // The root's x scale of 2 does not change the result, because the head's offset lies
        // wholly along y.
        Assert.Equal(0, head.WorldY, 3);
        var box = sk.GetBounds()!.Value;
        Assert.True(box.Max.X - box.Min.X > 0);
    }

    /// <summary>
    /// Each case pairs a file having one mistake with a piece of text the message must contain,
    /// such as key times running from 1 back to 0.5. The message must also start with the name
    /// given to Parse, so that it tells which file is at fault.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [] }""", "at least one bone")]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" } ] }""", "parent")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "attachment": "x" } ] }""", "in no skin")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "A": { "bones": { "b": { "rotate": [] } } } } }""", "'b' is not a bone")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "A": { "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0.5 } ] } } } } }""", "never go back")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "A": { "bones": { "a": { "rotate": [ { "time": 0, "curve": "bouncy" } ] } } } } }""", "curve")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "wings": 2 }""", "wings")]
    public void A_broken_file_names_what_is_wrong(string json, string expected)
    {
        var e = Assert.Throws<ContentException>(() => SkeletonJson.Parse("broken.json", json));
        Assert.Contains(expected, e.Message);
        Assert.StartsWith("broken.json", e.Message);
    }

    [Fact]
    public void Slot_tints_last_across_poses_and_unknown_slots_are_ignored()
    {
        var data = SkeletonFixture.Data();
        var sk = new Skeleton(data);
        var state = new AnimationState(data);
        Assert.True(sk.SetSlotColor("head", new Color(0.5f, 0.5f, 0.5f)));
        Assert.False(sk.SetSlotColor("tail", Color.Black));
        state.SetAnimation(0, "Wink", false);
        // Applied without an update, so the pose is that of time 0, where Wink keys the head
        // slot's colour to red. The tint is held apart from that colour, which is why the pose
        // does not overwrite it.
        state.Apply(sk);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), sk.FindSlot("head")!.Tint);
    }
}

/*
 * Checks two timed pieces of UI: talk balloons that pop up before the Next button appears, and a
 * screen wipe made of blocks that grow one after another. Both report their end later, through the
 * button or a callback, so the tests look just before and just after the expected time. They also
 * interrupt the animation to make sure a superseded one has no late effect.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Kit;

public class TalkAndWipeTests : KitFixture
{
    /// <summary>
    /// Builds seven balloons, indexes 0 to 6, but only six texts, 0 to 5. The balloon index and the
    /// text index are separate arguments of ShowTalk.
    /// </summary>
    ZVTalk MakeTalk(out GameObject next)
    {
        var talk = UIBuild.Node(Root.Transform, "Talk").AddComponent<ZVTalk>();
        next = UIBuild.Button(Root.Transform, "Next", "kit_button", 80, 80).GameObject;
        talk.NextBtn = next;
        for (var i = 0; i < 7; i++)
        {
            var b = UIBuild.Sprite(talk.Transform, "Balloon" + i, "kit_balloon", 400, 160).GameObject.AddComponent<ZVTalk_Balloon>();
            b.TextComp = UIBuild.Label(b.Transform, "Text", "", 28, 360, 120);
            b.ArrowComp = UIBuild.Sprite(b.Transform, "Tail", "kit_balloon_tail", 40, 40);
            talk.BalloonList.Add(b);
        }
        talk.LangENText_Data = Enumerable.Range(0, 6).Select(i => "text " + i).ToList();
        Host.Frames();
        return talk;
    }

    [Fact]
    public void ShowTalk_pops_one_balloon_and_shows_next_only_after_the_pop()
    {
        var talk = MakeTalk(out var next);
        talk.ShowTalk(2, 5);
        var shown = talk.BalloonList.Where(b => b.GameObject.ActiveSelf).ToList();
        Assert.Equal(talk.BalloonList[2], Assert.Single(shown));
        Assert.Equal("text 5", shown[0].TextComp!.Text);
        // The tail stays invisible during the pop and appears together with the Next button.
        Assert.Equal(0, shown[0].ArrowComp!.Alpha);
        // The pop has to end between 0.35 and 0.45 s.
        Host.Advance(0.35f);
        Assert.False(next.ActiveSelf);
        Host.Advance(0.1f);
        Assert.True(next.ActiveSelf);
        Assert.Equal(1, shown[0].ArrowComp!.Alpha);
        Assert.Equal(Vector3.One, shown[0].Transform.LocalScale);
    }

    [Fact]
    public void A_balloon_hidden_mid_pop_drops_it_and_a_missing_text_is_empty()
    {
        var talk = MakeTalk(out var next);
        talk.ShowTalk(ZVTalk.ZVTalkType.Narration, 99);
        // Narration uses the last balloon, index 6; text 99 is beyond the list and gives an empty
        // string, not an exception.
        Assert.Equal("", talk.BalloonList[6].TextComp!.Text);
        Host.Advance(0.1f);
        talk.HideAllTalkBalloon();
        // Long enough for the pop to have finished had it gone on, so a Next button left off shows
        // that hiding cancelled it.
        Host.Advance(0.5f);
        Assert.False(next.ActiveSelf);
    }

    [Fact]
    public void Wipe_staggers_its_blocks_and_only_the_latest_request_calls_back()
    {
        var wipe = UIBuild.Node(Root.Transform, "Wipe").AddComponent<ScreenTransition>();
        for (var i = 0; i < 9; i++)
            wipe.listScreenBlocks.Add(UIBuild.Sprite(wipe.Transform, "Block" + i, "kit_block", 130, 130).GameObject.AddComponent<ScreenTransition_Block>());
        // Starts switched off to show that Show activates the object itself.
        wipe.GameObject.SetActive(false);
        var log = new List<string>();
        wipe.Show(() => log.Add("first"));
        Assert.True(wipe.GameObject.ActiveSelf);
        Host.Frames(1);
        Assert.Equal(0, wipe.listScreenBlocks[0].Transform.LocalScale.X);
        Host.Advance(0.04f);
        Assert.True(wipe.listScreenBlocks[0].Transform.LocalScale.X > 0);
        // At this moment the first block has begun to grow while the last still waits for its
        // turn.
        Assert.Equal(0, wipe.listScreenBlocks[8].Transform.LocalScale.X);
        wipe.Show(() => log.Add("second"));
        // Counted from the second Show, the wipe ends between 0.75 and 0.85 s. The first request
        // would have been due by now, so the empty log shows that it was dropped.
        Host.Advance(0.75f);
        Assert.Empty(log);
        Host.Advance(0.1f);
        Assert.Equal(new[] { "second" }, log);
        Assert.Equal(90, wipe.listScreenBlocks[8].Transform.LocalRotationZ);

        wipe.Hide(() => log.Add("hidden"));
        Host.Advance(0.85f);
        Assert.Equal("hidden", log[^1]);
        Assert.Equal(Vector3.Zero, wipe.listScreenBlocks[0].Transform.LocalScale);
        // Hide shrinks the blocks to nothing but leaves the object active; switching it off is up
        // to the caller.
        Assert.True(wipe.GameObject.ActiveSelf);
    }
}

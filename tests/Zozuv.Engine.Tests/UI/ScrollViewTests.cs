/*
 * Checks a scrolling list through simulated drags, taps and springs, reading back the panel's
 * position and clip window. MakeList builds a list taller than its window, and each test moves it
 * by pointer or by SpringPanel. Scrolling moves the panel's transform while its clip offset moves
 * the opposite way, so the window stays still.
 */
using System.Numerics;
using Zozuv.Engine.UI;

namespace Zozuv.Engine.Tests.UI;

public class ScrollViewTests : UITestKit
{
    ScrollView MakeList(out List<string> clicks)
    {
        var log = new List<string>();
        clicks = log;
        var sv = UIBuild.ScrollView(Root.Transform, "List", 1, Vector2.Zero, new Vector2(300, 300));
        for (var i = 0; i < 10; i++)
        {
            // The loop variable is shared by all the lambdas, so without this copy each click
            // would log row10.
            var n = i;
            UIBuild.Button(sv.Transform, "Row" + i, "row", 280, 90, () => log.Add("row" + n), at: new Vector2(0, 100 - i * 100));
        }
        return sv;
    }

    [Fact]
    public void Dragging_scrolls_instead_of_clicking_and_the_clip_window_stays_put()
    {
        var sv = MakeList(out var clicks);
        var clipBefore = sv.Panel.UIClip;
        DragUI(0, 0, 0, 200);
        Assert.Empty(clicks);
        Assert.True(sv.Transform.LocalPosition.Y > 150);
        Assert.Equal(clipBefore!.Value.Min.Y, sv.Panel.UIClip!.Value.Min.Y, 2);
        TapUI(0, 0);
        Assert.Single(clicks);
    }

    [Fact]
    public void Content_dragged_past_its_top_springs_back_inside()
    {
        var sv = MakeList(out _);
        // The first row's top is at 100 + 45 = 145 and the window's top at 150, so the list
        // settles at y = 5.
        DragUI(0, 0, 0, -200);
        Host.Advance(2f);
        Assert.True(sv.ConstrainOffset().Length() < 0.01f);
        Assert.Equal(5, sv.Transform.LocalPosition.Y, 1); // the first row's top meets the window's top
    }

    [Fact]
    public void A_spring_lands_exactly_on_its_target_also_while_paused()
    {
        var sv = MakeList(out _);
        Host.Clock.TimeScale = 0;
        var done = false;
        SpringPanel.Begin(sv.GameObject, new Vector3(0, 600, 0), 8).OnFinished = () => done = true;
        Host.RunUntil(() => done, 240, "the spring arrives");
        Assert.Equal(new Vector3(0, 600, 0), sv.Transform.LocalPosition);
        Assert.Equal(-600, sv.Panel.ClipOffset.Y);
    }
}

/*
 * Plays through the kit demo screen as a user would, with taps and drags at screen positions, and
 * checks what is drawn and which objects are active. TapObject turns an object's path into a tap
 * on its widget's centre. The long scenario runs on one screen, so each step depends on the state
 * left by the one before.
 */
using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.UI;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Kit;

public class ScenarioKitDemoTests
{
    readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>
    /// Goes through the widget's centre in UI space and converts it to screen space, so the tap
    /// passes through normal input handling. The object needs a Widget, or the call fails.
    /// </summary>
    void TapObject(string path)
    {
        var w = host.Require(path).GetComponent<Widget>()!;
        var s = UICamera.UIToScreen(w.UICenter);
        host.Tap(s.X, s.Y);
    }

    [Fact]
    public void Kit_screen_counts_coins_in_opens_and_closes_its_window_asks_and_wipes()
    {
        var holder = new GameObject("DevHolder");
        var screen = KitDemo.Build(holder);
        host.Frames(30);
        Assert.Contains("kit_backdrop", host.DrawnSprites());
        // Paths are built from the screen's actual parent, so the test does not depend on where
        // Build hangs it.
        var root = screen.Transform.Parent!.GameObject.Path;

        TapObject($"{root}/KitDemo/Content/Buttons/Coins");
        host.RunUntil(() => host.DrawnTexts().Contains("150"), 150, "the counter reaches 150");

        TapObject($"{root}/KitDemo/Content/Buttons/Window");
        var window = host.Require($"{root}/KitDemo/Window");
        host.Advance(0.5f);
        Assert.True(window.ActiveSelf);
        Assert.Contains("A cosy window", host.DrawnTexts());
        // The shake is started while the window is open, and 0.4 s later the window must be back
        // at exactly its resting place.
        TapObject($"{root}/KitDemo/Content/Buttons/Shake");
        host.Advance(0.4f);
        Assert.Equal(new Vector3(170, 40, 0), window.Transform.LocalPosition);
        TapObject($"{root}/KitDemo/Window/Close");
        host.RunUntil(() => !window.ActiveSelf, 60, "the window closes");

        TapObject($"{root}/KitDemo/Content/Buttons/Ask");
        // Gives the question time to open before Yes is tapped; the second wait lets it close
        // again.
        host.Advance(0.6f);
        TapObject($"{root}/KitDemo/Question/Yes");
        host.Advance(0.6f);
        Assert.Contains("Yum! Thank you!", host.DrawnTexts());
        Assert.False(host.Require($"{root}/KitDemo/Question").ActiveSelf);

        TapObject($"{root}/KitDemo/Content/Buttons/Wipe");
        var wipe = host.Require($"{root}/KitDemo/Wipe");
        // Half a second in, the wipe must still be showing; afterwards it has to switch itself
        // off.
        host.Advance(0.5f);
        Assert.True(wipe.ActiveSelf);
        host.RunUntil(() => !wipe.ActiveSelf, 150, "the wipe comes and goes");
    }

    [Fact]
    public void Kit_screen_list_scrolls_under_a_drag()
    {
        var holder = new GameObject("DevHolder");
        var screen = KitDemo.Build(holder);
        host.Frames(2);
        var list = screen.Transform.Find("Content/ListFrame/List")!;
        var a = UICamera.UIToScreen(new Vector2(-340, -150));
        // The drag covers 250 screen units, and the list must have moved by well over a token
        // amount to pass.
        host.Drag(a.X, a.Y, a.X, a.Y - 250);
        Assert.True(list.LocalPosition.Y > 100);
    }

    [Fact]
    public void Every_kit_button_lies_inside_the_frame()
    {
        var screen = KitDemo.Build(new GameObject("DevHolder"));
        host.Frames(2);
        var buttons = screen.Transform.Find("Content/Buttons")!.GameObject.GetComponentsInChildren<Button>();
        // Without this check, an empty button list would let the loop pass without testing
        // anything.
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            var (min, max) = b.GameObject.GetComponent<Widget>()!.UIBounds;
            // The frame is 1136 by 640 units centred on the origin, hence the limits of 568 and
            // 320.
            Assert.True(min.X >= -568 && max.X <= 568 && min.Y >= -320 && max.Y <= 320, $"{b.GameObject.Name} spans {min}..{max}");
        }
    }
}

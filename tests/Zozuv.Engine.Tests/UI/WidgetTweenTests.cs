/*
 * Drives UI tweens by advancing the host clock and checks the values they write to transforms,
 * alpha and colour, along with their finish callbacks. A tween keeps a factor between its two
 * ends; playing forward or in reverse moves that factor from where it stands, and the finish list
 * runs on arrival at either end. Waits are a little longer than the durations so that arrival is
 * certain.
 */
using System.Numerics;
using Zozuv.Engine.UI;

namespace Zozuv.Engine.Tests.UI;

public class WidgetTweenTests : UITestKit
{
    /// <summary>
    /// The box rises 300 units in half a second; the tween is returned idle so that each test sets
    /// its callbacks before playing.
    /// </summary>
    TweenPosition MakeMover(out Sprite sprite)
    {
        sprite = UIBuild.Sprite(Root.Transform, "Box", "kit_panel", 100, 100);
        var tp = UIBuild.Tween<TweenPosition>(sprite.GameObject, 0.5f);
        tp.From = new Vector3(0, -300, 0);
        tp.To = Vector3.Zero;
        return tp;
    }

    [Fact]
    public void Plays_forward_then_backward_from_its_current_factor_and_runs_the_finish_list()
    {
        var tp = MakeMover(out var s);
        var finished = new List<string>();
        tp.SetOnFinished(() => finished.Add("open"));
        tp.PlayForward();
        // The start position is applied by PlayForward itself, before a frame has run.
        Assert.Equal(-300, s.Transform.LocalPosition.Y);
        Host.Advance(0.25f);
        Assert.Equal(-150, s.Transform.LocalPosition.Y, 0);
        tp.SetOnFinished(() => finished.Add("back"));
        // Reversing at half way leaves 0.25 s to travel: after 0.2 s the list hasn't run, after
        // 0.3 s it has. Since the list was replaced, "open" is never logged.
        tp.PlayReverse();
        Host.Advance(0.2f);
        Assert.Empty(finished);
        Host.Advance(0.1f);
        Assert.Equal(new[] { "back" }, finished);
        Assert.Equal(-300, s.Transform.LocalPosition.Y);
        Assert.False(tp.IsPlaying);
    }

    [Fact]
    public void Finish_list_can_be_cleared_set_and_added_to()
    {
        var tp = MakeMover(out _);
        var log = new List<int>();
        tp.AddOnFinished(() => log.Add(1));
        tp.AddOnFinished(() => log.Add(2));
        tp.PlayForward();
        Host.Advance(0.6f);
        // With the list cleared, the reverse run ends without logging, which is why the log goes
        // straight from 2 to 3.
        tp.ClearOnFinished();
        tp.PlayReverse();
        Host.Advance(0.6f);
        tp.SetOnFinished(() => log.Add(3));
        tp.AddOnFinished(() => log.Add(4));
        tp.ResetToBeginning();
        tp.PlayForward();
        Host.Advance(0.6f);
        Assert.Equal(new[] { 1, 2, 3, 4 }, log);
    }

    [Fact]
    public void Runs_only_while_active_and_on_real_time_by_choice()
    {
        var tp = MakeMover(out var s);
        tp.PlayForward();
        s.GameObject.SetActive(false);
        // Twice the tween's duration passes while the object is inactive, and the box must not
        // move.
        Host.Advance(1f);
        Assert.Equal(-300, s.Transform.LocalPosition.Y);
        s.GameObject.SetActive(true);
        Host.Clock.TimeScale = 0;
        // Time is stopped here, yet the tween arrives, so it ignores the time scale unless told
        // otherwise.
        Host.Advance(0.6f);
        Assert.Equal(0, s.Transform.LocalPosition.Y);

        tp.IgnoreTimeScale = false;
        tp.PlayReverse();
        // Now that it follows the stopped clock, the reverse run makes no progress and the box
        // stays at the end position.
        Host.Advance(0.6f);
        Assert.Equal(0, s.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Alpha_scale_and_colour_tweens_reach_their_ends_with_curves()
    {
        var panel = UIBuild.Panel(Root.Transform, "Win", 5);
        var ta = UIBuild.Tween<TweenAlpha>(panel.GameObject, 0.3f);
        ta.From = 0; ta.To = 1;
        var sprite = UIBuild.Sprite(panel.Transform, "S", "kit_panel", 50, 50);
        var ts = UIBuild.Tween<TweenScale>(sprite.GameObject, 0.3f, UITweenMethod.BounceIn);
        ts.From = new Vector3(1.4f); ts.To = Vector3.One;
        var tc = UIBuild.Tween<TweenColor>(sprite.GameObject, 0.3f);
        tc.From = new Render.Color(1, 0, 0); tc.To = Render.Color.White;
        ta.PlayForward(); ts.PlayForward(); tc.PlayForward();
        Host.Advance(0.35f);
        Assert.Equal(1, panel.Alpha);
        Assert.Equal(Vector3.One, sprite.Transform.LocalScale);
        Assert.Equal(Render.Color.White, sprite.Color);
        // Bounce-in arrives and bounces: it has come most of the way by the middle.
        Assert.True(ts.Amount(0.5f) > 0.7f);
    }
}

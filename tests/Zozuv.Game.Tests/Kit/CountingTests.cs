/*
 * Checks how an on-screen number counts up to a new value, first through UILabel_SmoothValue alone
 * and then through ZVCoinReceiveEffectPanel, which drives it. MakeCounter puts the smoothing
 * component on the same object as its label, and the tests then start a count, advance the
 * simulated clock and read the label text. Because the clock moves only when a test steps the
 * host, the times given are simulated seconds.
 */
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Tests.Kit;

public class CountingTests : KitFixture
{
    (Label Label, UILabel_SmoothValue Smooth) MakeCounter(string text = "0")
    {
        var label = UIBuild.Label(Root.Transform, "Count", text, 30, 200, 50);
        var smooth = label.GameObject.AddComponent<UILabel_SmoothValue>();
        Host.Frames();
        return (label, smooth);
    }

    [Fact]
    public void Counts_100_to_150_in_steps_and_ends_on_exactly_150_after_about_0_3_s()
    {
        var (label, smooth) = MakeCounter("100");
        Assert.True(smooth.PlaySmoothValue(100, 150, 0, 0.3f));
        var shown = new List<string>();
        // Records a text only when it differs from the last one, so the list holds the distinct
        // steps of the count.
        for (var i = 0; i < 30; i++) { Host.Frames(); if (shown.Count == 0 || shown[^1] != label.Text) shown.Add(label.Text); }
        // A linear count at 60 frames a second reaches 102.78 and then 105.56, so the texts
        // expected here are cut down, not rounded.
        Assert.Equal(new[] { "102", "105" }, shown.Take(2));
        Assert.Equal("150", shown[^1]);
        Assert.Equal(150, smooth.CurrValue);
        Assert.InRange(shown.Count, 17, 20);
    }

    [Fact]
    public void Grouped_counts_use_the_invariant_separator_whatever_the_machine_culture()
    {
        var (label, smooth) = MakeCounter("1000");
        ForeignCulture.Run(() =>
        {
            // The third argument is 1 here, which gives the grouped form "2,500".
            smooth.PlaySmoothValue(1000, 2500, 1, 0.3f);
            Host.Advance(0.4f);
        });
        Assert.Equal("2,500", label.Text);
    }

    [Fact]
    public void A_repeat_is_ignored_only_while_running_or_already_shown()
    {
        var (label, smooth) = MakeCounter("10");
        Assert.True(smooth.PlaySmoothValue(10, 20, 0, 0.3f));
        Host.Frames(3);
        // Refused because the same count is still running; the refusal after the next advance
        // comes from the label already showing 20.
        Assert.False(smooth.PlaySmoothValue(10, 20, 0, 0.3f));
        Host.Advance(0.4f);
        Assert.False(smooth.PlaySmoothValue(10, 20, 0, 0.3f));
        // The screen put the old amount back: the same count runs again.
        label.Text = "10";
        Assert.True(smooth.PlaySmoothValue(10, 20, 0, 0.3f));
        Host.Advance(0.4f);
        Assert.Equal("20", label.Text);
    }

    [Fact]
    public void A_new_target_mid_count_restarts_from_the_given_base_and_takes_the_full_time()
    {
        var (label, smooth) = MakeCounter("0");
        smooth.PlaySmoothValue(0, 100, 0, 0.3f);
        Host.Advance(0.15f);
        smooth.PlaySmoothValue(50, 500, 0, 0.3f);
        // By now 0.4 s have passed since the first call but only 0.25 s since the second, so a
        // count that kept its old clock would already show 500.
        Host.Advance(0.25f);
        Assert.NotEqual("500", label.Text);
        Host.Advance(0.1f);
        Assert.Equal("500", label.Text);
    }

    [Fact]
    public void Stopping_mid_count_shows_the_target_and_no_later_step_takes_it_back()
    {
        var (label, smooth) = MakeCounter("0");
        smooth.PlaySmoothValue(0, 1000, 1, 0.3f);
        Host.Advance(0.1f);
        smooth.Stop();
        Assert.Equal("1,000", label.Text);
        Host.Advance(0.1f);
        Assert.Equal("1,000", label.Text);
        Assert.False(smooth.IsCounting);
    }

    [Fact]
    public void Extreme_counts_do_not_wrap()
    {
        var (label, smooth) = MakeCounter("0");
        // The span is 4,294,967,295, which does not fit in an int. After 0.2 of 0.3 s the value
        // should be near 715,827,882, strictly between the two ends.
        smooth.PlaySmoothValue(int.MinValue, int.MaxValue, 1, 0.3f);
        Host.Advance(0.2f);
        Assert.True(UILabel_SmoothValue.TryParseShown(label.Text, out var mid) && mid > int.MinValue && mid < int.MaxValue);
        Host.Advance(0.2f);
        Assert.Equal(int.MaxValue.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), label.Text);
    }

    [Theory]
    [InlineData("0", "40")]
    [InlineData("lots", "40")] // a label that shows no number starts at the total, never at a made-up 0
    public void Counter_panel_counts_to_the_sum_of_its_keys_and_plays_its_sound_once(string shownBefore, string shownAfterOneStep)
    {
        SecurityPrefs.SetInt(StoreKeys.PaidGems, 40);
        var (label, smooth) = MakeCounter(shownBefore);
        var panel = label.GameObject.AddComponent<ZVCoinReceiveEffectPanel>();
        panel.TargetPanelText = label;
        panel.TargetPanelTextSmooth = smooth;
        panel.TargetPanelTS = UIBuild.Tween<TweenScale>(label.GameObject, 0.2f);
        panel.CoinData1 = "";
        panel.CoinData2 = StoreKeys.PaidGems;
        panel.MyMainScene = Sfx;
        panel.Play();
        panel.Play();
        Host.Frames();
        // Counting from 0, one step cannot reach 40 yet; from "lots" the total is there at once.
        if (shownBefore != "0") Assert.Equal(shownAfterOneStep, label.Text);
        else Assert.NotEqual(shownAfterOneStep, label.Text);
        Host.Advance(0.4f);
        Assert.Equal("40", label.Text);
        // Play ran twice, yet one sound is logged.
        Assert.Equal(new[] { ZVCoinReceiveEffectPanel.CountSound }, Sfx.Played);
        Assert.Equal(UITweenMethod.BounceIn, panel.TargetPanelTS.Method);
    }
}

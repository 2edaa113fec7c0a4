/*
 * Follows the hub's reward box from opening to the completion that runs after its close.
 * ShowRewardWindow takes three pairs of item and amount, a completion and a flag that says whether
 * the box itself grants the items. The tests then close the box and move the host's clock, because
 * the completion waits for a short delay, and they record its runs in a counter or a log. Much of
 * the care goes to calls that overlap: a second box while the first is open or still closing.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The reward box: its slots, its grants and its completion that runs once.</summary>
public class RewardWindowTests
{
    [Fact]
    public void A_slot_with_amount_0_is_hidden_and_not_granted_even_with_the_give_flag()
    {
        var game = AtHub(() => { TestGame.Seed(StoreKeys.FreeGems, 0); TestGame.Seed(StoreKeys.Gold, 0); });
        var box = game.Hub.MyRewardWindow!;
        box.ShowRewardWindow(ZVItem.Gem, 50, ZVItem.Gold, 0, 10099, 9, null, true);
        game.Host.Frames(2);
        Assert.True(box.IsOpen);
        Assert.Equal([true, false, false], box.RewardItem.Select(s => s.ItemPanel!.GameObject.ActiveSelf));
        Assert.Equal(("50", "gem"), (box.RewardItem[0].ItemAmount!.Text, box.RewardItem[0].ItemSprite!.SpriteName));
        Assert.Equal(game.Hub.GetLocaleText(901), box.RewardItem[0].ItemName!.Text);
        // Both balances were seeded with 0, so 50 gems came from this box alone and the gold pair
        // with amount 0 added nothing.
        Assert.Equal((50, 0), (SecurityPrefs.GetInt(StoreKeys.FreeGems), SecurityPrefs.GetInt(StoreKeys.Gold)));
        Assert.Contains("RewardWindow", game.Host.Automation.OpenWindows!());
    }

    [Fact]
    public void The_completion_runs_once_a_tenth_of_a_second_after_the_close()
    {
        var game = AtHub();
        var box = game.Hub.MyRewardWindow!;
        var done = 0;
        box.ShowRewardWindow(ZVItem.Ticket, 1, 0, 0, 0, 0, () => done++, false);
        game.Host.Advance(0.5f);
        box.OnClickWindowClose();
        game.Host.Advance(0.05f);
        // 0.05 s after the close is still inside the delay; the next step reaches 0.15 s and is
        // past it.
        Assert.Equal(0, done);
        game.Host.Advance(0.1f);
        Assert.Equal(1, done);
        box.OnClickWindowClose();
        game.Host.Advance(1);
        Assert.Equal(1, done);
        Assert.False(box.IsOpen);
    }

    [Fact]
    public void A_second_box_runs_the_first_ones_completion_at_its_opening_and_only_its_own_at_its_close()
    {
        var game = AtHub();
        var box = game.Hub.MyRewardWindow!;
        var log = new List<string>();
        box.ShowRewardWindow(ZVItem.Gem, 1, 0, 0, 0, 0, () => log.Add("first"), false);
        box.ShowRewardWindow(ZVItem.Gold, 1, 0, 0, 0, 0, () => log.Add("second"), false);
        // The first completion runs at once, before any close, because the second call takes over
        // the box and would otherwise drop it.
        Assert.Equal(["first"], log);
        box.OnClickWindowClose();
        game.Host.Advance(0.5f);
        Assert.Equal(["first", "second"], log);
    }

    [Fact]
    public void A_box_asked_for_while_it_closes_opens_again_shows_the_new_reward_and_its_completion_still_runs()
    {
        var game = AtHub();
        var box = game.Hub.MyRewardWindow!;
        var log = new List<string>();
        box.ShowRewardWindow(ZVItem.Gem, 1, 0, 0, 0, 0, () => log.Add("first"), false);
        game.Host.Advance(0.5f);
        box.OnClickWindowClose();
        game.Host.Frames(2); // the close tween runs
        // Two frames are shorter than the delay, so the first completion is still pending here.
        // The old close must neither hide the reopened box nor run the second completion early.
        box.ShowRewardWindow(ZVItem.Ticket, 1, 0, 0, 0, 0, () => log.Add("second"), false);
        game.Host.Advance(1);
        Assert.True(box.IsOpen);
        Assert.Equal("ticket", box.RewardItem[0].ItemSprite!.SpriteName);
        Assert.Equal(["first"], log);
        box.OnClickWindowClose();
        game.Host.Advance(1);
        Assert.Equal(["first", "second"], log);
    }

    [Fact]
    public void Closing_a_box_without_a_completion_asks_for_nothing()
    {
        var game = AtHub();
        var box = game.Hub.MyRewardWindow!;
        box.ShowRewardWindow(ZVItem.Gem, 1, 0, 0, 0, 0, null, false);
        box.OnClickWindowClose();
        // With no completion to run, the close must not leave a delayed call waiting on the box.
        Assert.False(box.IsInvoking());
    }
}

/*
 * Plays through the quest window: claiming a reward, the daily and weekly resets, the event tab,
 * the red dots and the blinking picture. Claimable writes a quest's state and progress straight
 * into the store, Open taps the hub's button, and ShownRows reads back what the player would see.
 * The stored state is 1 while a quest can still be claimed and 2 once its reward is taken. The
 * store and the picture are compared separately, since the gold is granted at once while the
 * window's counter follows later.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Shell;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The quest window on the hub: its rows, claims through the reward box, the resets as the rows show
/// them, the red dots and the blinking picture.</summary>
public class ScenarioQuestWindowTests
{
    const string QuestButton = "MainUI/HubScreen/LeftButtons/QuestBtn";
    const string Rows = "MainUI/QuestWindow/Body/QuestScrollView/Rows/";
    const int GhostQuest = 10002, GhostQuestReward = 800;

    static QuestWindow Window(TestGame game) => game.Hub.MyQuestWindow!;

    static TestGame Open(TestGame game)
    {
        game.TapObject(QuestButton);
        game.Host.Advance(0.5f);
        Assert.True(Window(game).IsOpen);
        return game;
    }

    /// <summary>
    /// State 1 with the progress at its goal makes a quest claimable. The goal passed in has to
    /// match the quest's own, such as 30 for the ghost quest.
    /// </summary>
    static void Claimable(int quest, int goal)
    {
        SecurityPrefs.SetInt(ZVQuestManager.GetSavePrefStateName(quest), 1);
        SecurityPrefs.SetInt(ZVQuestManager.GetSavePrefValueName(quest), goal);
    }

    /// <summary>
    /// Hidden slots are left out and the order of the list is kept, so index 0 is Row0 and Last()
    /// is the lowest row shown.
    /// </summary>
    static List<(string Title, string Button, bool Enabled)> ShownRows(TestGame game) =>
        [.. Window(game).QuestSlotList.Where(s => s.GameObject.ActiveSelf)
            .Select(s => (s.QuestTitleText!.Text, s.QuestRewardButtonText!.Text, s.QuestRewardButton!.IsEnabled))];

    [Fact]
    public void A_claim_from_the_window_grants_the_reward_once_through_the_reward_box()
    {
        var game = AtHub();
        Claimable(GhostQuest, 30);
        // Claimable only touches the store; the red dot changes when the manager goes over the
        // values again.
        game.Hub.MyQuestManager!.UpdateValueRelated();
        Assert.True(game.Hub.QuestButtonRedDot!.ActiveSelf);
        Open(game);
        var hub = game.Hub;
        var row = ShownRows(game)[0];
        Assert.Equal((hub.GetLocaleText(1102), hub.GetLocaleText(QuestWindow.TextClaim), true), row);
        Assert.Equal("30 / 30", Window(game).QuestSlotList[0].QuestProgressText!.Text);
        Assert.All(Window(game).QuestSlotList, s => Assert.Equal("", s.QuestRemainTimeText!.Text));
        var gold = SecurityPrefs.GetInt(StoreKeys.Gold);

        game.TapObject(Rows + "Row0/RewardBtn");
        game.Host.Frames(3);
        game.TapObject(Rows + "Row0/RewardBtn"); // the row is redrawn: no second grant
        // The gold is stored on the press itself, before the reward box is closed.
        Assert.Equal(gold + GhostQuestReward, SecurityPrefs.GetInt(StoreKeys.Gold));
        Assert.Equal(2, ZVQuestManager.GetQuestState(GhostQuest));
        Assert.True(hub.MyRewardWindow!.IsOpen);
        Assert.False(hub.QuestButtonRedDot!.ActiveSelf);
        Assert.False(Window(game).QuestWindowDailyRedDot!.ActiveSelf);
        // The window's counter keeps the old amount until the box closes and the coins fly in.
        Assert.Equal(gold.ToString(), Window(game).QuestWindowCoinText!.Text);

        game.Host.Advance(0.5f);
        game.TapObject("MainUI/RewardWindow/Body/ContinueBtn");
        // Three seconds cover the closing of the box and the flight of the coins, after which the
        // counter shows the new sum.
        game.Host.Advance(3);
        Assert.Equal((gold + GhostQuestReward).ToString(), Window(game).QuestWindowCoinText!.Text);
        // A claimable row stands first and a received one last, so the same quest has moved from
        // index 0 to the end.
        var received = ShownRows(game).Last();
        Assert.Equal((hub.GetLocaleText(1102), hub.GetLocaleText(QuestWindow.TextReceived), false), received);
        // The stored gold is read again to show that the flying coins change the counter but add
        // nothing to the store.
        Assert.Equal(gold + GhostQuestReward, SecurityPrefs.GetInt(StoreKeys.Gold));
    }

    [Fact]
    public void The_daily_rows_start_over_the_next_day_and_the_weekly_ones_on_the_next_Monday()
    {
        var game = AtHub(); // Monday 2026-01-05
        Claimable(GhostQuest, 30);
        Claimable(ZVQuestManager.WeeklyGhostKills, 200);
        var hub = game.Hub;
        Open(game);
        Assert.Contains(ShownRows(game), r => r.Button == hub.GetLocaleText(QuestWindow.TextClaim));
        game.TapObject("MainUI/QuestWindow/Body/CloseBtn");
        game.Host.Advance(1);

        // Tuesday: the daily rows must start over while the weekly claim remains.
        game.Host.ShiftLocalClock(TimeSpan.FromDays(1));
        // The reset is looked for after the hub has been built again, so each shift of the clock
        // is followed by Rebuild.
        Rebuild(game);
        Open(game);
        Assert.All(ShownRows(game), r => Assert.Equal((hub.GetLocaleText(QuestWindow.TextInProgress), false), (r.Button, r.Enabled)));
        game.TapObject("MainUI/QuestWindow/Body/TabWeekly");
        Assert.Equal(hub.GetLocaleText(QuestWindow.TextClaim), ShownRows(game)[0].Button);
        // The button of the tab being shown is disabled, which is how the tests tell which tab is
        // selected.
        Assert.False(Window(game).QuestWindowButtonWeekly!.IsEnabled);

        // 1 + 6 = 7 days after the start, which is the next Monday.
        game.Host.ShiftLocalClock(TimeSpan.FromDays(6)); // Monday again
        SecurityPrefs.SetInt(StoreKeys.LastNetworkTimeDate, GPManager.LocalTime()); // the network agrees
        game.Hub.CloseWindows();
        Rebuild(game);
        Open(game);
        game.TapObject("MainUI/QuestWindow/Body/TabWeekly");
        Assert.All(ShownRows(game), r => Assert.Equal(hub.GetLocaleText(QuestWindow.TextInProgress), r.Button));
    }

    [Fact]
    public void The_picture_blinks_only_while_the_window_is_open_and_a_second_press_starts_no_second_blink()
    {
        var game = AtHub();
        var picture = Window(game).QuestLuckySprite!;
        game.Hub.OnClickQuestWindow();
        game.Hub.OnClickQuestWindow(); // already open: nothing more
        // The checks fall at 0.52, 0.85 and 1.18 s and expect the picture to change from one to
        // the next. A second blink running alongside would add flips of its own and upset this
        // pattern.
        game.Host.Advance(0.52f);
        Assert.Equal(QuestWindow.Lucky1, picture.SpriteName);
        game.Host.Advance(0.33f);
        Assert.Equal(QuestWindow.Lucky0, picture.SpriteName);
        game.Host.Advance(0.33f);
        Assert.Equal(QuestWindow.Lucky1, picture.SpriteName);

        game.Hub.CloseWindows();
        game.Host.Advance(2);
        Assert.False(Window(game).IsOpen);
        // The blink is an invocation repeated by method name; one left running would go on
        // changing the picture of a closed window.
        Assert.False(Window(game).IsInvoking(nameof(QuestWindow.PlayQuestLucky)));
        Assert.Equal(QuestWindow.Lucky1, picture.SpriteName);
    }

    [Fact]
    public void Opening_shows_the_daily_tab_and_the_event_tab_lists_only_quests_in_their_period()
    {
        var game = AtHub(clock: new DateTime(2027, 1, 10, 9, 0, 0)); // in the winter festival, before the spring picnic
        // Quest 30002 is made claimable although its period has not come. It lights the dots, but
        // the event tab below lists one title, that of another quest.
        Claimable(30002, 500);
        game.Hub.MyQuestManager!.UpdateValueRelated();
        Assert.True(game.Hub.QuestButtonRedDot!.ActiveSelf); // a claimable quest out of its period still lights the dots
        Open(game);
        game.TapObject("MainUI/QuestWindow/Body/TabEvent");
        Assert.True(Window(game).QuestWindowEventRedDot!.ActiveSelf);
        var titles = ShownRows(game).Select(r => r.Title).ToList();
        Assert.Equal([game.Hub.GetLocaleText(1141)], titles);

        game.Hub.CloseWindows();
        game.Host.Advance(1);
        Open(game);
        // The event tab was the last one used, so this shows that opening goes back to the daily
        // tab and does not remember the choice.
        Assert.Equal(ZVQuestManager.ListDaily, game.Hub.MyQuestManager.SelectedQuestListType);
        Assert.False(Window(game).QuestWindowButtonDaily!.IsEnabled);
    }
    [Fact]
    public void The_back_key_closes_the_window_and_a_claim_pressed_while_it_slides_away_is_ignored()
    {
        var game = AtHub();
        Claimable(GhostQuest, 30);
        Open(game);
        var gold = SecurityPrefs.GetInt(StoreKeys.Gold);
        game.Host.PressBack();
        Assert.True(Window(game).MyZVWindow!.IsClosing);
        // The button is clicked directly, without a tap on the screen, so it is the window's
        // closing state that has to turn the claim away.
        Window(game).QuestSlotList[0].QuestRewardButton!.Click();
        game.Host.Advance(1);
        Assert.False(Window(game).IsOpen);
        // State 1 and unchanged gold mean that the quest is still there to be claimed later.
        Assert.Equal((gold, 1), (SecurityPrefs.GetInt(StoreKeys.Gold), ZVQuestManager.GetQuestState(GhostQuest)));
        Assert.Equal("Main", game.SceneManager.ActiveScreen);
    }
}

/*
 * Drives the event window through the real game on a clock set inside the event. AtEvent boots to
 * the hub, taps the event button and hands over a game with the window open; the tests then tap
 * rewards and compare the stored values with what the EventManager shows. Stored state and shown
 * state are separate: a value written to SecurityPrefs shows only after UpdateValueRelated or a
 * hub rebuild. A new login day therefore takes two steps, a shift of the local clock and then a
 * Rebuild, after which the window has to be opened again before a tap.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Stage;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The event window: its login days, the dungeon clears and their look reward, the event runs it
/// starts, and how it reads stored values a restored record may have spoilt.</summary>
public class ScenarioEventWindowTests
{
    const string Window = "MainUI/EventWindow/Body/";
    /// <summary>
    /// Lies within the event: the button hides after 15 January 2023, and the test host's usual
    /// 2026 clock would leave nothing to tap. Two further days still fit.
    /// </summary>
    static readonly DateTime FirstDay = new(2022, 12, 20, 10, 0, 0);

    static TestGame AtEvent(Action? seed = null)
    {
        var game = AtHub(seed, FirstDay);
        game.TapObject("MainUI/HubScreen/LeftButtons/EventBtn");
        game.Host.Advance(0.5f);
        Assert.True(game.Hub.EventWindow!.ActiveSelf);
        return game;
    }

    static EventManager Event(TestGame game) => game.Hub.MyEventManager!;
    /// <summary>
    /// Stored state of a login reward: 0 is locked, 1 can be claimed, 2 has been paid.
    /// </summary>
    static int State(int day) => SecurityPrefs.GetInt(EventManager.KeyLoginReward(day));
    /// <summary>
    /// Rewards are numbered from 1 but the array starts at 0. A claimable reward is drawn at alpha
    /// 1 and a locked one at 0.5.
    /// </summary>
    static float Alpha(TestGame game, int reward) => Event(game).EventRewardText_RewardItem_Button[reward - 1]!.Color.A;

    [Fact]
    public void The_login_days_unlock_one_reward_a_day_on_three_dates_and_each_pays_once()
    {
        var game = AtEvent();
        var hub = game.Hub;
        Assert.Equal((1, 1, 0, 0), (SecurityPrefs.GetInt(StoreKeys.XMasLoginDays), State(1), State(2), State(3)));
        Assert.Equal((1f, 0.5f, 0.5f), (Alpha(game, 1), Alpha(game, 2), Alpha(game, 3)));

        game.TapObject(Window + "Login/Day2"); // locked: nothing
        game.TapObject(Window + "Login/Day1");
        // The second tap must pay nothing, so the milk total below equals exactly one day's
        // amount.
        game.TapObject(Window + "Login/Day1");
        Assert.Equal((2, EventManager.PLZ_DO_NOT_EDIT_HALLOWEEN_DAY1_MILK_AMOUNT), (State(1), SecurityPrefs.GetInt(StoreKeys.Milk)));
        Assert.Equal(hub.GetLocaleText(EventManager.TextReceived), hub.AlramText);
        Assert.True(Event(game).EventRewardText_RewardItem_Received[0]!.ActiveSelf);

        hub.UpdateValueRelated(); // a second refresh on the same day counts no day
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.XMasLoginDays));

        // Moving the clock alone changes nothing stored; the rebuild is what counts the new date
        // and opens the next reward.
        game.Host.ShiftLocalClock(TimeSpan.FromDays(1));
        Rebuild(game);
        Assert.Equal((2, 2, 1, 0), (SecurityPrefs.GetInt(StoreKeys.XMasLoginDays), State(1), State(2), State(3)));
        hub.OnClickEventWindow();
        game.TapObject(Window + "Login/Day2");
        Assert.Equal(EventManager.PLZ_DO_NOT_EDIT_HALLOWEEN_DAY2_GEM_AMOUNT, hub.GetGem());

        game.Host.ShiftLocalClock(TimeSpan.FromDays(1));
        Rebuild(game);
        Assert.Equal((3, 2, 2, 1), (SecurityPrefs.GetInt(StoreKeys.XMasLoginDays), State(1), State(2), State(3)));
        hub.OnClickEventWindow();
        game.TapObject(Window + "Login/Day3");
        Assert.Equal((EventManager.PLZ_DO_NOT_EDIT_HALLOWEEN_DAY3_RUBY_AMOUNT, 2), (hub.GetRuby(), State(3)));
    }

    [Fact]
    public void Three_event_clears_fill_the_gauge_and_unlock_look_40_for_all_eleven_little_dogs()
    {
        var game = AtEvent();
        var ev = Event(game);
        // The full gauge is 160 wide and a part is cut down to a whole number: 160 * 2 / 3 is
        // 106.67 and gives 106, not 107.
        int[] widths = [53, 106, 160];
        for (var clear = 1; clear <= 3; clear++)
        {
            GameScript.AddDungeonClear();
            game.Hub.UpdateValueRelated();
            Assert.Equal($"{clear} / 3", ev.EventSubTitle_DungeonCountText!.Text);
            Assert.Equal(widths[clear - 1], ev.YellowGaugeWidth);
            // The circle at index 2 lights with the second clear and stays lit at the third.
            Assert.Equal(clear >= 2, ev.EventDungeonClear_CircleSprite[2]!.Color.R > 0.9f);
        }
        // A fourth clear leaves the count at 3, and the reward state is 1, ready to claim.
        GameScript.AddDungeonClear();
        Assert.Equal((3, 1), (SecurityPrefs.GetInt(StoreKeys.XMasDungeonClear), SecurityPrefs.GetInt(StoreKeys.XMasDungeonReward)));

        game.TapObject(Window + "Dungeon/AvatarReward");
        for (var id = 0; id < 11; id++) Assert.True(AvatarManager.IsAvatarOwned(id, EventManager.RewardLook), $"little dog {id}");
        Assert.Equal(2, SecurityPrefs.GetInt(StoreKeys.XMasDungeonReward));
        Assert.Equal(game.Hub.GetLocaleText(EventManager.TextLooksReceived), game.Hub.AlramText);
        // Claiming the look also closes the window, so it must be gone a second later.
        game.Host.Advance(1);
        Assert.False(game.Hub.EventWindow!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 11)]
    [InlineData(2, 21)]
    public void The_challenge_button_starts_an_event_run_at_the_level_the_clears_give(int clears, int level)
    {
        // Each clear raises the start by ten levels: 2 clears give 2 * 10 + 1 = 21, and the
        // stage's maximum lies ten above that, at 31.
        var game = AtEvent(() => TestGame.Seed(StoreKeys.XMasDungeonClear, clears));
        // Read before the tap, since an event run must leave the ticket count untouched.
        var tickets = SecurityPrefs.GetInt(StoreKeys.Tickets);
        game.TapObject(Window + "Dungeon/ChallengeBtn");
        game.WaitForScreen("Game");
        var stage = game.Host.Require("GameScene").GetComponent<GameScript>()!;
        Assert.Equal(GameScript.GameMode_Event, SecurityPrefs.GetInt(StoreKeys.GameMode));
        Assert.Equal(level + 10, stage.EventStageMax);
        Assert.Equal(tickets, SecurityPrefs.GetInt(StoreKeys.Tickets));
    }

    [Fact]
    public void Spoilt_clear_counts_and_reward_states_are_read_within_their_ranges_and_left_as_stored()
    {
        var game = AtEvent();
        // As a restored cloud record can leave them.
        SecurityPrefs.SetInt(StoreKeys.XMasDungeonClear, 7);
        // The highest real state is 2, so 9 reads as already received: its mark at index 3, after
        // the three login days, shows and the tap gives nothing.
        SecurityPrefs.SetInt(StoreKeys.XMasDungeonReward, 9);
        SecurityPrefs.SetInt(EventManager.KeyLoginReward(2), -4);
        game.Hub.UpdateValueRelated();
        var ev = Event(game);
        Assert.Equal("3 / 3", ev.EventSubTitle_DungeonCountText!.Text);
        Assert.Equal(160, ev.YellowGaugeWidth);
        Assert.True(ev.EventRewardText_RewardItem_Received[3]!.ActiveSelf);
        game.TapObject(Window + "Dungeon/AvatarReward"); // not claimable: nothing given
        Assert.False(AvatarManager.IsAvatarOwned(0, EventManager.RewardLook));
        // The limits apply only to reading; the clear count and the look's state keep their spoilt
        // values in the store.
        Assert.Equal((7, 9), (SecurityPrefs.GetInt(StoreKeys.XMasDungeonClear), SecurityPrefs.GetInt(StoreKeys.XMasDungeonReward)));
        Assert.Equal(0.5f, Alpha(game, 2)); // read as locked until its day comes
    }

    [Fact]
    public void The_back_key_closes_the_event_window_and_its_buttons_take_no_press_while_it_slides_away()
    {
        var game = AtEvent();
        game.Host.PressBack();
        Assert.True(game.Hub.IsEventWindowClosing);
        // No time passes between the back key and this tap, so the window is still on screen. Day
        // 1 was claimable, and its state staying 1 proves the tap was ignored.
        game.TapObject(Window + "Login/Day1");
        Assert.Equal(1, State(1));
        game.Host.Advance(1);
        Assert.False(game.Hub.EventWindow!.ActiveSelf);
        Assert.Equal("Main", game.SceneManager.ActiveScreen);
    }
}

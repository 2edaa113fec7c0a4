/*
 * Checks the share window and the gems paid for the first share of a day. ShareBy opens the
 * window, presses one of its three buttons and runs a few frames, after which the recording share
 * service has counted the call. The bonus arrives about 1.5 s later in the reward box and its date
 * goes into the store. That stored date decides whether another share pays, so the tests vary the
 * clock and the seed around it.
 */
using Zozuv.Engine.Platform;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Shell;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>The share window and the share bonus of the day, which every share of the game has in common.</summary>
public class ScenarioShareWindowTests
{
    const string ShareButton = "MainUI/HubScreen/RightButtons/ShareBtn", Body = "MainUI/ShareWindow/Body/";
    /// <summary>
    /// A fixed morning keeps the short waits, and the two hours added in one test, within a single
    /// date.
    /// </summary>
    static readonly DateTime Morning = new(2026, 3, 10, 9, 0, 0);

    static RecordingShare Shares(TestGame game) => (RecordingShare)game.Host.Platform.Share;

    /// <summary>
    /// The window closes on the press itself, but the share happens some frames later, so the count
    /// may be read only after this method returns.
    /// </summary>
    static void ShareBy(TestGame game, string button)
    {
        game.TapObject(ShareButton);
        Assert.True(game.Hub.IsShareWindowOpen);
        game.TapObject(Body + button);
        Assert.False(game.Hub.IsShareWindowOpen);
        game.Host.Frames(3); // the picture is taken once the frame is drawn
    }

    [Theory]
    [InlineData("ShareCommonBtn")]
    [InlineData("ShareFriendsBtn")]
    [InlineData("SharePostBtn")]
    public void The_first_share_of_the_day_gives_50_gems_1_5_s_later_in_the_reward_box_and_the_counter_counts_up(string button)
    {
        var game = AtHub(clock: Morning);
        var hub = game.Hub;
        Assert.True(hub.ShareGemBounsIcon_Base!.ActiveSelf && hub.ShareGemBounsIcon_Common!.ActiveSelf);
        ShareBy(game, button);
        Assert.Equal(1, Shares(game).Count);
        var shared = game.Host.ServiceLog.Lines.Single(l => l.Contains("\"share\""));
        // The log holds JSON, so the expected text is serialized too and gets the same escapes.
        // The range [1..^1] drops the quotes around it, because the text may be part of a longer
        // string.
        Assert.Contains(System.Text.Json.JsonSerializer.Serialize(hub.GetLocaleText(MainScene.TextShareMessage) + " " + GPManager.StoreLink)[1..^1], shared);

        game.Host.Advance(1.4f);
        Assert.Equal(0, hub.GetGem());
        // 1.4 + 0.2 = 1.6 s: the two checks stand on either side of the 1.5 s delay.
        game.Host.Advance(0.2f);
        Assert.Equal(GameData.PLZ_DO_NOT_EDIT_FREEGEM_FIRSTSHARE, hub.GetGem());
        // The stored date is what holds back a second bonus on the same day.
        Assert.Equal(GPManager.LocalTime(), SecurityPrefs.GetInt(StoreKeys.FirstShareGemDate));
        Assert.True(hub.MyRewardWindow!.IsOpen);
        Assert.Equal("50", hub.MyRewardWindow.RewardItem[0].ItemAmount!.Text);
        Assert.Equal("0", hub.CouponText!.Text); // until the gems fly in

        hub.MyRewardWindow.OnClickWindowClose();
        game.Host.RunUntil(() => hub.CouponText.Text == "50", 300, "the gems reach the counter");
        Assert.False(hub.ShareGemBounsIcon_Base.ActiveSelf || hub.ShareGemBounsIcon_Common.ActiveSelf);
    }

    [Fact]
    public void A_second_share_the_same_day_gives_nothing_and_the_next_day_gives_the_bonus_again()
    {
        var game = AtHub(clock: Morning);
        var hub = game.Hub;
        ShareBy(game, "ShareCommonBtn");
        game.Host.Advance(1.6f);
        hub.MyRewardWindow!.OnClickWindowClose();
        game.Host.Advance(1);
        ShareBy(game, "SharePostBtn");
        game.Host.Advance(1.6f);
        // Both shares went out, but the gems stay at the 50 of the first.
        Assert.Equal((2, 50), (Shares(game).Count, hub.GetGem()));
        Assert.False(hub.MyRewardWindow.IsOpen);

        // The same store with a clock one day on: the stored date no longer matches, so 50 more
        // gems make 100.
        var tomorrow = TestGame.Boot(store: game.Store, localStart: Morning.AddDays(1));
        tomorrow.WaitForScreen("Main");
        Assert.True(tomorrow.Hub.ShareGemBounsIcon_Base!.ActiveSelf);
        ShareBy(tomorrow, "ShareFriendsBtn");
        tomorrow.Host.Advance(1.6f);
        Assert.Equal(100, tomorrow.Hub.GetGem());
    }

    [Fact]
    public void A_bonus_taken_today_by_another_share_of_the_game_is_not_paid_again_here()
    {
        // The seed holds the date of 9:00 while the game runs at 11:00, so the day is compared and
        // not the hour.
        var game = AtHub(() => TestGame.Seed(StoreKeys.FirstShareGemDate, GPManager.ToIntDate(Morning)), clock: Morning.AddHours(2));
        Assert.False(game.Hub.ShareGemBounsIcon_Common!.ActiveSelf);
        ShareBy(game, "ShareCommonBtn");
        game.Host.Advance(2);
        Assert.Equal(0, game.Hub.GetGem());
        Assert.False(game.Hub.MyRewardWindow!.IsOpen);
    }

    [Fact]
    public void The_share_window_is_no_main_window_its_button_toggles_it_and_the_back_key_closes_it()
    {
        var game = AtHub();
        var hub = game.Hub;
        game.TapObject(ShareButton);
        Assert.Equal(["ShareWindow"], game.Host.Automation.OpenWindows!());
        // The window is listed as open and yet does not count as an activated main window.
        Assert.False(hub.IsUIWindowActivated());
        hub.OnClickShareWindow();
        Assert.False(hub.IsShareWindowOpen);
        hub.OnClickShareWindow();
        game.Host.PressBack();
        // No time is advanced after the press, so this window must close at once, without a
        // closing slide.
        Assert.Empty(game.Host.Automation.OpenWindows!());

        // Not over another window.
        hub.OnClickHelpWindow();
        // The help window is open by now, so this press must be refused and not open a second
        // window on top.
        hub.OnClickShareWindow();
        Assert.False(hub.IsShareWindowOpen);
    }
}

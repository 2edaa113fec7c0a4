/*
 * Runs the hub's ticket manager against a simulated clock and checks the stored count, the refill
 * stamp and what the ticket window shows. The refill tests start from a seeded hub at 10:00, move
 * the clock, let the refill loop tick, then compare the saved values. The purchase and advert
 * tests start from the same hub but open the ticket window first, then call the hub's handlers
 * directly. Simulated time passes only when a test advances the host, so each wait has to outlast
 * the tween, delay or tick it depends on.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using static Zozuv.Game.Tests.Hub.ScenarioHubBuildTests;

namespace Zozuv.Game.Tests.Hub;

/// <summary>Tickets: the refill clock on the local date and time, the count's bounds and the ticket window.</summary>
public class ZVTicketManagerTests
{
    static readonly DateTime Ten = new(2026, 3, 2, 10, 0, 0);

    /// <summary>The hub at 10:00 with <paramref name="count"/> tickets, the refill stamp at 10:00:00 and one
    /// ticket an hour.</summary>
    static (TestGame Game, ZVTicketManager Tickets) AtTen(int count)
    {
        var game = AtHub(() =>
        {
            TestGame.Seed(StoreKeys.FirstTicketsGiven, 1);
            TestGame.Seed(StoreKeys.Tickets, count);
            // The stamp is two integers, the date as yymmdd and the time as hhmmss: 260302 and
            // 100000 stand for 2 March 2026, 10:00:00. They must agree with Ten, or the tests
            // would start with time already waited.
            TestGame.Seed(StoreKeys.TicketRefillDay, 260302);
            TestGame.Seed(StoreKeys.TicketRefillSecond, 100000);
        }, clock: Ten);
        var tickets = game.Hub.MyTicketManager!;
        // One hour per ticket keeps the sums in the tests plain; it can only be set here because
        // the manager comes from the built hub.
        tickets.RefillIntervalSec = 3600;
        return (game, tickets);
    }

    /// <summary>
    /// Takes an absolute time, not a step: the shift is the difference from the present clock and
    /// may be negative. The clock then runs on, so checks see about a second past the given time.
    /// </summary>
    static void At(TestGame game, DateTime when)
    {
        game.Host.ShiftLocalClock(when - game.Host.LocalNow);
        game.Host.Advance(1.1f); // the refill loop's next tick
    }

    /// <summary>
    /// Reads the saved values rather than the manager's own state, so one tuple comparison covers
    /// count and stamp together.
    /// </summary>
    static (int Count, int Day, int Sec) Stored() =>
        (SecurityPrefs.GetInt(StoreKeys.Tickets), SecurityPrefs.GetInt(StoreKeys.TicketRefillDay), SecurityPrefs.GetInt(StoreKeys.TicketRefillSecond));

    [Fact]
    public void Tickets_refill_by_whole_intervals_carrying_the_part_waited_and_stop_at_five()
    {
        var (game, tickets) = AtTen(2);
        // Two and a half hours give two whole tickets, 2 to 4. The stamp moves on by those two
        // hours to 12:00:00, not to the present time, which leaves the half hour already waited to
        // count towards the next ticket.
        At(game, Ten.AddHours(2.5));
        Assert.Equal((4, 260302, 120000), Stored());
        Assert.Matches("^(30:00|29:5[0-9])$", tickets.TicketRemainSecText!.Text);
        Assert.True(tickets.TicketBuyButton!.ActiveSelf);

        At(game, Ten.AddHours(5));
        // Three more intervals have passed since 12:00, but only one ticket fits under five, and
        // the stamp stays where it was.
        Assert.Equal((5, 260302, 120000), Stored());
        Assert.False(tickets.TicketBuyButton.ActiveSelf);
        Assert.Equal("5", tickets.TicketAmountText!.Text);
    }

    [Fact]
    public void With_the_clock_set_back_before_the_stamp_nothing_refills_until_a_full_interval_past_it()
    {
        var (game, tickets) = AtTen(3);
        // At 09:00 the stamp lies an hour ahead, so the next ticket is due at 11:00, two hours
        // away. The tick takes a second off, hence 119 minutes.
        At(game, Ten.AddHours(-1));
        Assert.Equal(3, Stored().Count);
        Assert.StartsWith("119:", tickets.TicketRemainSecText!.Text); // more than one interval to wait
        At(game, Ten.AddMinutes(59));
        Assert.Equal(3, Stored().Count);
        At(game, Ten.AddMinutes(61));
        Assert.Equal(4, Stored().Count);
    }

    [Fact]
    public void Missing_stamps_fill_up_to_five_at_once()
    {
        // Only the count is seeded here, with no day or second stamp.
        var game = AtHub(() => { TestGame.Seed(StoreKeys.FirstTicketsGiven, 1); TestGame.Seed(StoreKeys.Tickets, 1); });
        Assert.Equal(5, SecurityPrefs.GetInt(StoreKeys.Tickets));
        Assert.False(game.Hub.MyTicketManager!.bTicketTimerActive);
        game.Host.Advance(0.3f);
        Assert.Equal(0, game.Hub.MyTicketManager.TicketRemainSecText!.Transform.LocalScale.X);
    }

    [Fact]
    public void Spending_at_five_brings_the_countdown_up_from_nothing_and_the_refill_to_five_takes_it_away()
    {
        var (game, tickets) = AtTen(5);
        var countdown = tickets.TicketRemainSecText!.Transform;
        Assert.Equal(0, countdown.LocalScale.X);
        tickets.AddTicket(-1, false);
        // Read before the host advances: the spend itself sets the text, while the scale needs the
        // next 0.3 s to grow to 1.
        Assert.Equal("60:00", tickets.TicketRemainSecText.Text);
        game.Host.Advance(0.3f);
        Assert.Equal(1, countdown.LocalScale.X, 3);
        At(game, Ten.AddHours(1).AddSeconds(1));
        Assert.Equal(5, Stored().Count);
        game.Host.Advance(0.3f);
        Assert.Equal(0, countdown.LocalScale.X, 3);
    }

    [Fact]
    public void Spending_at_five_or_more_restarts_the_clock_and_spending_below_keeps_it()
    {
        var (game, tickets) = AtTen(7);
        At(game, Ten.AddMinutes(30));
        tickets.AddTicket(-1, false);
        // Going from 7 to 6 stamps the present time, 10:30:00 plus the 1.1 s tick, so 103001.
        Assert.Equal((6, 260302, 103001), Stored());
        Assert.False(tickets.TicketBuyButton!.ActiveSelf);
        // Written straight to the store, so the count drops below five without touching the stamp.
        SecurityPrefs.SetInt(StoreKeys.Tickets, 4);
        At(game, Ten.AddMinutes(45));
        tickets.AddTicket(-1, false);
        Assert.Equal((3, 260302, 103001), Stored());
    }

    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(GameData.PROFIT_MAX - 1, int.MaxValue, GameData.PROFIT_MAX)]
    [InlineData(5, int.MinValue, 0)]
    public void The_count_adds_in_64_bits_and_stays_within_0_and_its_bound(int count, int add, int expected)
    {
        // In the second case the sum would pass the 32-bit range and wrap negative, giving 0
        // instead of the upper bound.
        var (_, tickets) = AtTen(count);
        tickets.AddTicket(add, false);
        Assert.Equal(expected, SecurityPrefs.GetInt(StoreKeys.Tickets));
    }

    [Theory]
    [InlineData(1800, "30:00")]
    [InlineData(59, "00:59")]
    [InlineData(7200, "120:00")]
    [InlineData(0, "00:00")]
    public void The_countdown_reads_minutes_and_seconds(long seconds, string shown) =>
        Assert.Equal(shown, ZVTicketManager.Countdown(seconds));

    [Fact]
    public void A_ticket_for_gems_is_bought_once_per_press_and_refused_when_gems_are_short()
    {
        var (game, _) = AtTen(3);
        var hub = game.Hub;
        SecurityPrefs.SetInt(StoreKeys.FreeGems, 30);
        SecurityPrefs.SetInt(StoreKeys.PaidGems, 40);
        hub.ShowQuestionTicketWindow();
        game.Host.Advance(0.5f);
        hub.BuyTicketByGem();
        hub.BuyTicketByGem(); // the window is closing now
        // The ticket costs 50 gems: all 30 free ones go first, then 20 of the 40 paid ones.
        Assert.Equal((4, 0, 20), (SecurityPrefs.GetInt(StoreKeys.Tickets), SecurityPrefs.GetInt(StoreKeys.FreeGems), SecurityPrefs.GetInt(StoreKeys.PaidGems)));
        // The counter keeps the old number until the ticket flies in.
        Assert.Equal("3", hub.MyTicketManager!.TicketAmountText!.Text);
        hub.MyRewardWindow!.OnClickWindowClose();
        game.Host.Advance(2);
        Assert.Equal("4", hub.MyTicketManager.TicketAmountText.Text);

        hub.ShowQuestionTicketWindow();
        game.Host.Advance(0.5f);
        // The 20 gems left don't cover a second ticket, so the hub shows its message, leaves the
        // count alone and keeps the window open.
        hub.BuyTicketByGem();
        Assert.Equal(hub.GetLocaleText(MainScene.TextGemsShort), hub.AlramText);
        Assert.Equal(4, SecurityPrefs.GetInt(StoreKeys.Tickets));
        Assert.True(hub.IsTicketWindowOpen);
    }

    [Fact]
    public void The_advert_ticket_takes_one_press_until_its_answer()
    {
        var (game, _) = AtTen(3);
        var hub = game.Hub;
        hub.ShowQuestionTicketWindow();
        game.Host.Advance(0.5f);
        hub.ShowFreeTicketAD();
        hub.ShowFreeTicketAD();
        // Longer than the 1.5 s after which a failed advert is reported, so a failed second show
        // would be visible by now.
        game.Host.Advance(2);
        Assert.NotEqual(hub.GetLocaleText(MainScene.TextAdvertFailed), hub.AlramText); // no second show that fails
        game.Host.Advance(6);
        Assert.Single(game.Host.ServiceLog.Lines, l => l.Contains("\"show\""));
        Assert.Equal(4, SecurityPrefs.GetInt(StoreKeys.Tickets));
    }

    [Theory]
    [InlineData(Zozuv.Game.Shell.ADManager.ShowResult.Failed, MainScene.TextAdvertFailed)]
    [InlineData(Zozuv.Game.Shell.ADManager.ShowResult.Skipped, MainScene.TextAdvertSkipped)]
    public void An_advert_that_fails_or_is_skipped_says_so_after_1_5_s_and_gives_nothing(Zozuv.Game.Shell.ADManager.ShowResult result, int text)
    {
        var (game, _) = AtTen(3);
        var hub = game.Hub;
        hub.ShowQuestionTicketWindow();
        hub.OnShowFreeTicketResult(result);
        // 1.4 s and then 0.2 s more put one check on either side of the 1.5 s delay.
        game.Host.Advance(1.4f);
        Assert.False(hub.IsAlramShown);
        game.Host.Advance(0.2f);
        Assert.Equal(hub.GetLocaleText(text), hub.AlramText);
        Assert.Equal(3, SecurityPrefs.GetInt(StoreKeys.Tickets));
        Assert.True(hub.IsTicketWindowOpen);
    }

    [Fact]
    public void A_finished_advert_grants_one_ticket_through_the_reward_box()
    {
        var (game, _) = AtTen(3);
        var hub = game.Hub;
        hub.ShowQuestionTicketWindow();
        hub.OnShowFreeTicketResult(Zozuv.Game.Shell.ADManager.ShowResult.Finished);
        // The ticket is saved and the reward box open within two frames; the ticket window gets a
        // further half second to close.
        game.Host.Frames(2);
        Assert.Equal(4, SecurityPrefs.GetInt(StoreKeys.Tickets));
        Assert.True(hub.MyRewardWindow!.IsOpen);
        game.Host.Advance(0.5f);
        Assert.False(hub.IsTicketWindowOpen);
    }

    [Fact]
    public void The_advert_button_is_live_only_while_an_advert_can_be_shown()
    {
        var (game, _) = AtTen(3);
        var hub = game.Hub;
        hub.ShowQuestionTicketWindow();
        game.Host.Advance(1);
        var ad = game.Host.Require("MainUI/QuestionTicketWindow/Body/AdBtn").GetComponent<ZVADButton>()!;
        Assert.True(ad.ADButton!.IsEnabled);
        Assert.Equal((true, false), (ad.ADReadyText!.GameObject.ActiveSelf, ad.ADLoadingSprite!.ActiveSelf));
        Assert.Equal(hub.GetLocaleText(ad.TextLocaleNum), ad.ADReadyText.Text);

        SecurityPrefs.SetInt(StoreKeys.RewardAdvertsToday, GameData.ADSPLAY_MAX); // the day's adverts are used
        // Nothing tells the button about the change; it notices the used-up limit by itself within
        // this wait and swaps its text for the loading sprite.
        game.Host.Advance(0.6f);
        Assert.False(ad.ADButton.IsEnabled);
        Assert.Equal((false, true), (ad.ADReadyText.GameObject.ActiveSelf, ad.ADLoadingSprite.ActiveSelf));
    }
}

/*
 * Checks GPManager's daily and weekly gates, its event period and its free-gem payout on a
 * headless host whose clock the test moves. Times are whole hours packed as yyMMddHH, so 23:59 on
 * 5 January 2026 is 26010523. HostAt sets the device clock and the stored network time, and that
 * pair decides whether a check has to ask the network before its own date counts. The host has to
 * be created first, because GPManager and SecurityPrefs are static and work on the current host.
 */
using Zozuv.Engine.Hosting;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Shell;

public class GPManagerDayClockTests
{
    static readonly DateTime Start = new(2026, 1, 5, 23, 59, 0); // a Monday, a minute before midnight

    /// <summary>
    /// lastNtp is a yyMMddHH stamp, or 0 for a device that has never had a network answer. It is
    /// stored after Create, because the preferences belong to the new host.
    /// </summary>
    static HeadlessHost HostAt(DateTime local, int lastNtp)
    {
        var host = HeadlessHost.Create(localStart: local);
        SecurityPrefs.SetInt(StoreKeys.LastNetworkTimeDate, lastNtp);
        return host;
    }

    [Fact]
    public void Daily_gem_is_paid_once_before_midnight_and_again_after_it()
    {
        // The stored answer is from the device's own hour, so the guard has nothing to ask and
        // Queries is still 0 at the end.
        var host = HostAt(Start, DayClock.ToIntDate(Start));

        Assert.Equal(50, GPManager.GiveFreeGem(StoreKeys.FirstShareGemDate, 50));
        Assert.Equal(26010523, SecurityPrefs.GetInt(StoreKeys.FirstShareGemDate, 0));
        host.Advance(30);
        // -1 means already paid today, which is distinct from the 0 returned when a grant adds
        // nothing.
        Assert.Equal(-1, GPManager.GiveFreeGem(StoreKeys.FirstShareGemDate, 50));
        host.Advance(31); // 00:00:01 on Tuesday
        Assert.Equal(50, GPManager.GiveFreeGem(StoreKeys.FirstShareGemDate, 50));
        Assert.Equal(100, GPManager.GetGem());
        Assert.Equal(0, host.NetworkTime.Queries);
    }

    [Fact]
    public void Weekly_gate_through_the_host_clock_opens_on_Monday()
    {
        var host = HostAt(new DateTime(2026, 1, 11, 23, 0, 0), 26011100); // Sunday night
        var stamp = 26010509; // last Monday morning
        Assert.False(GPManager.CheckFreeDate(stamp, weekly: true));
        // One hour turns Sunday 23:00 into Monday 00:00, and that starts a new week for a stamp
        // made on the Monday before.
        host.ShiftLocalClock(TimeSpan.FromHours(1));
        SecurityPrefs.SetInt(StoreKeys.LastNetworkTimeDate, GPManager.LocalTime());
        Assert.True(GPManager.CheckFreeDate(stamp, weekly: true));
        Assert.False(GPManager.CheckFreeDate(""));
    }

    [Theory]
    [InlineData(-1, true)]   // network a day behind: within the five-day rule
    [InlineData(-4, true)]
    [InlineData(-5, false)]  // device clock five days ahead of the network
    [InlineData(-6, false)]
    public void Guard_asks_the_network_once_the_last_answer_is_two_days_old(int networkDays, bool passes)
    {
        var host = HostAt(Start, DayClock.ToIntDate(Start.AddDays(-3)));
        // The two extra hours put the -4 case 4 days 2 hours behind, which still passes, and the
        // -5 case 5 days 2 hours behind, which is refused. The stored answer is replaced in the
        // refused cases too.
        host.NetworkTime.Skew = TimeSpan.FromDays(networkDays) - TimeSpan.FromHours(2);

        Assert.Equal(passes, GPManager.CheckFreeDate(0, weekly: false));
        Assert.Equal(1, host.NetworkTime.Queries);
        // The answer is stored as the last network time, in its own hours.
        Assert.Equal(DayClock.ToIntDate(host.LocalNow + host.NetworkTime.Skew), SecurityPrefs.GetInt(StoreKeys.LastNetworkTimeDate, 0));
    }

    [Fact]
    public void Guard_does_not_ask_within_two_days_nor_when_the_clock_was_set_back()
    {
        // This is 47 hours back, 4 January 00:59, just inside the two-day limit. With Fails set a
        // query would refuse the check, so a pass also shows that none was needed.
        var host = HostAt(Start, DayClock.ToIntDate(Start.AddDays(-1).AddHours(-23)));
        host.NetworkTime.Fails = true;
        Assert.True(GPManager.CheckEventPeriodDate(26010100, 26010600));
        SecurityPrefs.SetInt(StoreKeys.LastNetworkTimeDate, 26020100); // a network answer a month ahead of the device
        Assert.True(GPManager.CheckFreeDate(26010423, weekly: false));
        Assert.Equal(0, host.NetworkTime.Queries);
    }

    [Fact]
    public void First_check_ever_asks_the_network_and_a_failure_refuses_without_asking_again_for_a_minute()
    {
        var host = HostAt(Start, 0);
        host.NetworkTime.Fails = true;

        Assert.False(GPManager.CheckFreeDate(0, weekly: false));
        // A failed query leaves the stored time at 0, so the next check still counts as the first
        // one.
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.LastNetworkTimeDate, 0));
        host.Advance(30);
        Assert.False(GPManager.CheckFreeDate(0, weekly: false));
        Assert.Equal(1, host.NetworkTime.Queries);

        host.NetworkTime.Fails = false;
        // 30 + 31 = 61 seconds since the failed question, just past the minute in which no new one
        // is sent.
        host.Advance(31);
        Assert.True(GPManager.CheckFreeDate(0, weekly: false));
        Assert.Equal(2, host.NetworkTime.Queries);
    }

    [Fact]
    public void A_network_that_never_answers_does_not_hold_up_frames_and_its_late_answer_is_used()
    {
        var host = HostAt(Start, 0);
        host.NetworkTime.Answers = false;
        var checks = 0;
        for (var i = 0; i < 120; i++)
        {
            Assert.False(GPManager.CheckFreeDate(0, weekly: false));
            checks++;
            host.Frames();
        }
        Assert.Equal(120, checks);
        // One frame per check: a check that waited by running frames itself would push this count
        // above 120.
        Assert.Equal(120, host.Clock.FrameCount);
        Assert.Equal(1, host.NetworkTime.Queries); // one question out, not one per frame

        host.NetworkTime.Answer();
        host.RunUntil(() => GPManager.CheckFreeDate(0, weekly: false), 60, "the late answer lets the check pass");
        Assert.Equal(DayClock.ToIntDate(host.LocalNow), SecurityPrefs.GetInt(StoreKeys.LastNetworkTimeDate, 0));
    }

    [Fact]
    public void A_kept_answer_follows_the_real_clock_while_the_device_clock_jumps()
    {
        var host = HostAt(Start, 0);
        Assert.True(GPManager.CheckFreeDate(0, weekly: false));
        host.ShiftLocalClock(TimeSpan.FromDays(6)); // the player moves the device clock forward
        Assert.False(GPManager.CheckFreeDate(0, weekly: false));
        // The period is as wide as an int allows, so the refusal can only come from the guard and
        // not from the dates.
        Assert.False(GPManager.CheckEventPeriodDate(0, int.MaxValue));
        Assert.Equal(1, host.NetworkTime.Queries);
    }

    [Fact]
    public void Free_gems_stop_at_the_currency_bound()
    {
        HostAt(Start, 0);
        SecurityPrefs.SetInt(StoreKeys.FreeGems, 2000000000 - 10);
        // Only 10 fit below the bound of 2000000000, and the call returns what it added, not the
        // 50 it was asked for.
        Assert.Equal(10, GPManager.GiveFreeGem(50));
        Assert.Equal(2000000000, SecurityPrefs.GetInt(StoreKeys.FreeGems, 0));
        Assert.Equal(0, GPManager.GiveFreeGem(0));
        Assert.Equal(0, GPManager.GiveFreeGem(-5));
    }

    /// <summary>
    /// The clock stands at 26010523 in each case. A period of just that hour is open, one that
    /// starts at 26010600 is an hour too late, and one that ended at 26010522 is an hour too early.
    /// </summary>
    [Theory]
    [InlineData(26010523, 26010523, true)]
    [InlineData(26010600, 26013100, false)]
    [InlineData(25120100, 26010522, false)]
    public void Event_period_includes_both_ends(int start, int end, bool open)
    {
        HostAt(Start, DayClock.ToIntDate(Start));
        Assert.Equal(open, GPManager.CheckEventPeriodDate(start, end));
    }
}

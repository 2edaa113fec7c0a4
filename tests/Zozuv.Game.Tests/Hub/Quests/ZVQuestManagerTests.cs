/*
 * Drives ZVQuestManager through daily, weekly and event quests on a host whose local clock the
 * tests can move. Fixture.At builds the manager, loads the authored table and stamps the first
 * resets; a test then adds progress, lets time pass and reads the stored value and state of a
 * quest. Rewards go to a list instead of a wallet, so a claim is checked by what it handed over. A
 * reset needs both the local clock and the stored network time to reach the new day, which is why
 * time normally moves through Fixture.Pass.
 */
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Hub.Quests;

/// <summary>The quest rules on the headless host with the authored quest table. Stored keys are spelled out
/// so the names the cloud record relies on stay pinned.</summary>
public sealed class ZVQuestManagerTests
{
    /// <summary>
    /// Midweek and three hours before midnight, so neither a daily nor a weekly reset is due unless
    /// a test moves the clock.
    /// </summary>
    static readonly DateTime Wednesday = new(2026, 1, 7, 21, 0, 0);

    sealed class Fixture
    {
        public HeadlessHost Host = null!;
        public ZVQuestManager Quests = null!;
        public readonly List<(int Item, int Amount)> Granted = [];

        /// <summary>
        /// The order matters: the table must be assigned before UpdateValueRelated can work on its
        /// quests, and that call must come before any progress, so that later resets are measured
        /// from the chosen start and not from an empty stamp.
        /// </summary>
        public static Fixture At(DateTime local)
        {
            var f = new Fixture { Host = HeadlessHost.Create(localStart: local) };
            f.Quests = new GameObject("QuestManager", scene: f.Host.ActiveScene).AddComponent<ZVQuestManager>();
            f.Quests.Assign(ZVQuestTable.Load(f.Host.Content));
            f.Quests.GiveItem = (item, amount) => f.Granted.Add((item, amount));
            f.Quests.UpdateValueRelated(); // the hub's build: stamps today's and this week's resets
            return f;
        }

        /// <summary>Moves the local clock on as time passing would, the network agreeing with it.</summary>
        public void Pass(TimeSpan by)
        {
            Host.ShiftLocalClock(by);
            // Without this stamp the shifted clock stands alone and no quest starts over, as the
            // test with a clock set a week forward shows.
            SecurityPrefs.SetInt(StoreKeys.LastNetworkTimeDate, GPManager.LocalTime());
        }

        public ZVQuestData Data(int id) => Quests.FindQuest(id)!.QuestData;
    }

    /// <summary>
    /// A missing key also reads as 0, so a test that must tell untouched from reset asks HasKey
    /// instead.
    /// </summary>
    static int Val(int id) => SecurityPrefs.GetInt(StoreKeys.QuestValue(id), 0);
    /// <summary>
    /// The state is 0 while the quest is open, 1 when its reward can be claimed and 2 once it has
    /// been received.
    /// </summary>
    static int St(int id) => SecurityPrefs.GetInt(StoreKeys.QuestState(id), 0);

    [Fact]
    public void Progress_stops_at_the_goal_and_the_quest_moves_from_open_to_claimable_to_received()
    {
        var f = Fixture.At(Wednesday);
        SecurityPrefs.SetInt(StoreKeys.QuestValue(10002), 28); // goal 30
        f.Quests.AddQuestValue(10002, 1);
        Assert.Equal((29, 0), (Val(10002), St(10002)));
        Assert.False(f.Quests.DailyRedDot);

        // 29 + 5 would be 34; the value stops at the goal of 30, and reaching it is what turns the
        // state to 1 and lights the red dots.
        f.Quests.AddQuestValue(10002, 5);
        Assert.Equal((30, 1), (Val(10002), St(10002)));
        Assert.True(f.Quests.DailyRedDot && f.Quests.QuestButtonRedDot);
        Assert.Equal(1, f.Quests.ClaimableCount(ZVQuestManager.ListDaily));
        f.Quests.AddQuestValue(10002, 5);
        Assert.Equal((30, 1), (Val(10002), St(10002)));

        Assert.True(f.Quests.ReceiveQuestReward(f.Data(10002)));
        // The first claim moved the state to 2, so the second is refused and the list of grants
        // holds the 800 gold only once.
        Assert.False(f.Quests.ReceiveQuestReward(f.Data(10002)));
        Assert.Equal([(ZVItem.Gold, 800)], f.Granted);
        Assert.Equal((30, 2), (Val(10002), St(10002)));
        Assert.False(f.Quests.QuestButtonRedDot);
        f.Quests.AddQuestValue(10002, 5);
        Assert.Equal((30, 2), (Val(10002), St(10002)));
    }

    [Theory]
    [InlineData(29999, (long)int.MaxValue)] // would wrap in 32 bits
    [InlineData(0, long.MaxValue)]
    [InlineData(-40, 30040L)]         // a damaged negative count counts from 0
    public void A_huge_amount_is_summed_in_64_bits_and_capped_at_the_goal(int stored, long add)
    {
        var f = Fixture.At(Wednesday);
        SecurityPrefs.SetInt(StoreKeys.QuestValue(20003), stored); // goal 30,000 gold
        // 29,999 + 2,147,483,647 is 2,147,513,646, which is past the largest 32-bit value and
        // would turn negative there. Summed as a long it stays positive and is cut to 30,000.
        f.Quests.AddQuestValue(20003, add);
        Assert.Equal((30000, 1), (Val(20003), St(20003)));
    }

    [Fact]
    public void Unknown_ids_amounts_below_one_and_missing_quests_change_nothing()
    {
        var f = Fixture.At(Wednesday);
        // A payer that throws makes any mistaken grant fail the test at the spot where it happens.
        f.Quests.GiveItem = (_, _) => throw new InvalidOperationException("nothing may be granted");
        foreach (var (id, add) in new (int, long)[] { (10999, 5), (19999, 5), (29999, 5), (39999, 5), (0, 5), (-1, 5), (10002, 0), (10002, -7) })
            f.Quests.AddQuestValue(id, add);
        foreach (var id in new[] { 10999, 19999, 29999, 39999, 0, -1 })
            Assert.False(SecurityPrefs.HasKey(StoreKeys.QuestValue(id)), $"quest {id} got progress");
        Assert.Equal((0, 0), (Val(10002), Val(30001)));
        Assert.Null(f.Quests.FindQuest(10999));
        Assert.Empty(f.Quests.GetList(7));
        Assert.False(f.Quests.ReceiveQuestReward(null));
        Assert.False(f.Quests.ReceiveQuestReward(new ZVQuestData { QuestID = 10999 }));
    }

    [Fact]
    public void A_claim_with_no_way_to_pay_keeps_the_reward_claimable()
    {
        var f = Fixture.At(Wednesday);
        f.Quests.GiveItem = null;
        f.Quests.AddQuestValue(10001, 3);
        // With nobody to pay the reward, the claim must fail before the state becomes 2, or the
        // player would lose it.
        Assert.False(f.Quests.ReceiveQuestReward(f.Data(10001)));
        Assert.Equal(1, St(10001));
    }

    [Fact]
    public void Midnight_starts_the_daily_quests_over_claimed_or_not_and_keeps_the_weekly_ones()
    {
        var f = Fixture.At(Wednesday.AddHours(2).AddMinutes(50)); // 23:50
        f.Quests.AddQuestValue(10001, 3);
        f.Quests.ReceiveQuestReward(f.Data(10001));
        f.Quests.AddQuestValue(10003, 20);   // claimable, never claimed
        f.Quests.AddQuestValue(10004, 7);
        f.Quests.AddQuestValue(20001, 20);
        f.Pass(TimeSpan.FromMinutes(9));     // 23:59: still the same day
        f.Quests.UpdateValueRelated();
        Assert.Equal((2, 1, 7), (St(10001), St(10003), Val(10004)));

        f.Pass(TimeSpan.FromMinutes(2));     // 00:01 Thursday
        f.Quests.UpdateValueRelated();
        // Received, claimable and half-done quests all return to 0 and 0, so the unclaimed reward
        // of 10003 is gone as well.
        foreach (var id in new[] { 10001, 10002, 10003, 10004 }) Assert.Equal((0, 0), (St(id), Val(id)));
        Assert.Equal((0, 20), (St(20001), Val(20001)));
        // The stamp holds two digits each for year, month, day and hour, so this value is hour 00
        // of the Thursday that has just begun.
        Assert.Equal(26010800, SecurityPrefs.GetInt(StoreKeys.QuestDayReset, 0));
        Assert.False(f.Quests.DailyRedDot);
    }

    [Fact]
    public void Progress_made_after_midnight_counts_towards_the_new_day()
    {
        var f = Fixture.At(Wednesday.AddHours(2).AddMinutes(58));
        f.Quests.AddQuestValue(10002, 25);
        f.Pass(TimeSpan.FromMinutes(5));  // a run that ends after midnight, before any hub redraw
        // No redraw has happened since midnight, so this call must do the reset itself before it
        // adds. Otherwise 25 + 6 would finish yesterday's quest 10002 instead of leaving 6 on the
        // new one.
        f.Quests.AddRunQuestValues(ghostKills: 6, levelsCleared: 2, goodFoodsEaten: 4, badFoodsKicked: 9, gold: 700);
        Assert.Equal((0, 6), (St(10002), Val(10002)));
        f.Quests.UpdateValueRelated();
        Assert.Equal(6, Val(10002));
        Assert.Equal((2, 4), (Val(10003), Val(10004)));
        // The run's five amounts all differ, so a value credited to the wrong quest would show.
        // Levels go to 20001, kicked foods to 20002, gold to 20003, ghosts to 20004 and good foods
        // to 20005.
        Assert.Equal((2, 9, 700, 6, 4), (Val(20001), Val(20002), Val(20003), Val(20004), Val(20005)));
    }

    [Fact]
    public void Weekly_quests_start_over_when_Monday_comes_and_a_Monday_start_waits_a_full_week()
    {
        var f = Fixture.At(new DateTime(2026, 1, 11, 22, 0, 0)); // Sunday
        f.Quests.AddQuestValue(20006, 100);
        f.Quests.AddQuestValue(20002, 40);
        Assert.True(f.Quests.WeeklyRedDot);

        f.Pass(TimeSpan.FromHours(2.5));                          // Monday 00:30
        f.Quests.UpdateValueRelated();
        Assert.Equal((0, 0, 0), (St(20006), Val(20006), Val(20002)));
        Assert.False(f.Quests.WeeklyRedDot);

        f.Quests.AddQuestValue(20002, 10);
        f.Pass(TimeSpan.FromDays(6) + TimeSpan.FromHours(23));   // Sunday 23:30
        f.Quests.UpdateValueRelated();
        Assert.Equal(10, Val(20002));
        f.Pass(TimeSpan.FromHours(1));                            // the next Monday
        // Adding progress is enough to start the new week: the 10 from last week is dropped first,
        // leaving 3 and not 13.
        f.Quests.AddQuestValue(20002, 3);
        Assert.Equal(3, Val(20002));
    }

    [Fact]
    public void A_clock_set_a_week_forward_without_the_network_agreeing_resets_nothing()
    {
        var f = Fixture.At(Wednesday);
        f.Quests.AddQuestValue(10004, 5);
        f.Quests.AddQuestValue(20005, 5);
        f.Host.ShiftLocalClock(TimeSpan.FromDays(7));
        // Adding progress also checks for a reset, so 5 + 1 = 6 shows that the check ran and kept
        // the old day.
        f.Quests.AddQuestValue(10004, 1);
        Assert.Equal((6, 5), (Val(10004), Val(20005)));
    }

    [Fact]
    public void Event_quests_count_with_the_quest_they_follow_only_during_their_period_and_never_start_over()
    {
        var f = Fixture.At(new DateTime(2027, 1, 30, 20, 0, 0)); // inside the winter festival (to Jan 31)
        f.Quests.AddQuestValue(10002, 120);
        Assert.Equal((30, 120), (Val(10002), Val(30001)));     // the daily quest is capped; the event counts on
        f.Quests.AddQuestValue(10002, 10);
        Assert.Equal(130, Val(30001));
        f.Quests.AddQuestValue(30002, 5);                        // the spring picnic has not begun
        Assert.Equal(0, Val(30002));
        Assert.Equal([30001], f.Quests.OrderedQuests(ZVQuestManager.ListEvent).Select(q => q.QuestData.QuestID));
        // From 20:00 on January 30 there are 4 hours to midnight and 24 more through the last day,
        // 28 in all.
        Assert.Equal(TimeSpan.FromHours(28), f.Quests.RemainingTime(f.Data(30001)));

        f.Pass(TimeSpan.FromDays(1));
        f.Quests.AddQuestValue(10002, 200);                      // Jan 31: the new day's reset leaves it alone
        // 130 + 200 is 330, cut to the event goal of 300. A reset on the new day would have left
        // only 200 and an open quest.
        Assert.Equal((1, 300), (St(30001), Val(30001)));

        f.Pass(TimeSpan.FromDays(1));                            // Feb 1: the festival is over
        f.Quests.UpdateValueRelated();
        // A finished event leaves the window's list, but its red dot and its claim go on working
        // until the reward is taken.
        Assert.Empty(f.Quests.OrderedQuests(ZVQuestManager.ListEvent));
        Assert.True(f.Quests.EventRedDot && f.Quests.QuestButtonRedDot); // its reward still waits
        Assert.True(f.Quests.ReceiveQuestReward(f.Data(30001)));
        Assert.Equal((ZVItem.Gem, 100), f.Granted[^1]);
        Assert.Equal(TimeSpan.Zero, f.Quests.RemainingTime(f.Data(30001)));
    }

    [Fact]
    public void The_window_order_is_claimable_then_open_then_received()
    {
        var f = Fixture.At(Wednesday);
        f.Quests.AddQuestValue(10003, 20);
        f.Quests.ReceiveQuestReward(f.Data(10003));
        f.Quests.AddQuestValue(10004, 30);
        f.Quests.AddQuestValue(10002, 30);
        f.Quests.AddQuestValue(10001, 1);
        var shown = f.Quests.OrderedQuests(ZVQuestManager.ListDaily);
        // 10004 reached its goal before 10002 and still comes after it, so the moment of finishing
        // does not decide the order within one state.
        Assert.Equal([10002, 10004, 10001, 10003], shown.Select(q => q.QuestData.QuestID));
        Assert.Equal([1, 1, 0, 2], shown.Select(q => q.CurrentState));
        Assert.Equal(1, shown[2].CurrentValue);
    }

    [Theory]
    [InlineData("2026-01-07T23:00", 10001, 1.0)]       // daily: to midnight
    [InlineData("2026-01-11T23:00", 20001, 1.0)]       // weekly, Sunday: to Monday 00:00
    [InlineData("2026-01-12T00:30", 20001, 167.5)]     // weekly, Monday: a whole week less half an hour
    public void Remaining_time_runs_to_the_next_start_over(string now, int id, double hours)
    {
        var f = Fixture.At(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(TimeSpan.FromHours(hours), f.Quests.RemainingTime(f.Data(id)));
    }

    [Fact]
    public void The_developer_reset_opens_every_daily_and_weekly_quest_but_no_event_quest()
    {
        var f = Fixture.At(new DateTime(2027, 1, 6, 21, 0, 0)); // a Wednesday of the winter festival
        f.Quests.AddQuestValue(10002, 30);
        f.Quests.AddQuestValue(20004, 9);
        var redraws = 0;
        // Set after the progress above, so the count covers ResetQuest alone: one redraw for the
        // whole reset, not one for each quest.
        f.Quests.Redraw = () => redraws++;
        f.Quests.ResetQuest();
        Assert.Equal((0, 0, 0), (St(10002), Val(10002), Val(20004)));
        Assert.Equal(30, Val(30001));
        Assert.Equal(1, redraws);
    }
}

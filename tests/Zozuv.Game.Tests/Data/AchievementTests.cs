/*
 * Tests how achievement counters turn into stars and how star totals and food counters unlock dog
 * motions. Each test writes preference values with Set, calls Achievement, and reads the stored
 * results with Get. CalcStar compares one counter with its run of thresholds in Data.HardWork,
 * CalcTotalStar stores the sum over the table, and CalcMotion reads that stored total to raise the
 * motion flags. The tests on single motions write the total directly, so they do not depend on the
 * thresholds.
 */
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

public sealed class AchievementTests : DataFixture
{
    /// <summary>
    /// The row most star tests use; the 11 passed to MarkerKey below must stay equal to this index.
    /// </summary>
    static readonly AchievementInfo Gold = Achievement.Table[11];

    int Calc(AchievementInfo a) => Achievement.CalcStar(Data, a.Index, a.Offset, a.Max, a.Counter, a.StarKey);
    /// <summary>
    /// Stars count from 1 while the list counts from 0, so star 3 is read at Offset + 2.
    /// </summary>
    int Threshold(AchievementInfo a, int star) => Data.HardWork[a.Offset + star - 1];

    [Fact]
    public void The_table_adds_up_to_147_thresholds()
    {
        Assert.Equal(28, Achievement.Table.Count);
        Assert.Equal(147, Achievement.ThresholdCount);
        Assert.Equal((45, 8, StoreKeys.LuckyPowerLevel), (Achievement.Table[10].Offset, Achievement.Table[10].Max, Achievement.Table[10].Counter));
        // The last row starts at 144, which leaves three of the 147 thresholds for it.
        Assert.Equal(144, Achievement.Table[27].Offset);
    }

    [Fact]
    public void Several_stars_in_one_call_keep_the_first_as_the_marker()
    {
        // A counter equal to the threshold already earns the star. Three stars arrive in one call,
        // and the marker holds the first of them, 1, not the last.
        Set(Gold.Counter, Threshold(Gold, 3));
        Assert.Equal(3, Calc(Gold));
        Assert.Equal(1, Get(Achievement.MarkerKey(11)));
        Assert.Equal(3, Get(Gold.StarKey));
        Assert.True(Achievement.IsNewAchievementAcquired());

        // One below the fifth threshold gives four stars, which pins the other side of that
        // comparison.
        Set(Gold.Counter, Threshold(Gold, 5) - 1);
        Assert.Equal(4, Calc(Gold));
        Assert.Equal(1, Get(Achievement.MarkerKey(11))); // a set marker keeps its value

        Set(Achievement.MarkerKey(11), 0);               // cleared by my-info
        Set(Gold.Counter, int.MaxValue);
        Assert.Equal(8, Calc(Gold));
        // The stars went from 4 to 8, so with the marker cleared the first new one is 5.
        Assert.Equal(5, Get(Achievement.MarkerKey(11)));
    }

    [Fact]
    public void Stored_stars_out_of_range_are_brought_back()
    {
        Set(Gold.StarKey, -3);
        Assert.Equal(0, Calc(Gold));
        // The default of -9 would show up if the key were absent, so this proves that 0 was
        // written back.
        Assert.Equal(0, Get(Gold.StarKey, -9));
        Set(Gold.StarKey, 12);
        // The counter was not set, so the 8 comes from capping the stored 12 at the row's maximum;
        // the counter does not take stars away.
        Assert.Equal(8, Calc(Gold));
        Assert.Equal(8, Get(Gold.StarKey));
        // Bringing the value into range must not announce a new achievement.
        Assert.False(Achievement.IsNewAchievementAcquired());
    }

    [Fact]
    public void A_short_threshold_list_stops_at_its_last_entry()
    {
        // Cutting the list at Offset + 2 leaves this row two thresholds, so even the largest
        // counter stops at 2 stars. An empty list gives 0.
        var shortData = new GameData { HardWork = Data.HardWork.Take(Gold.Offset + 2).ToList() };
        Set(Gold.Counter, int.MaxValue);
        Assert.Equal(2, Achievement.CalcStar(shortData, Gold.Index, Gold.Offset, Gold.Max, Gold.Counter, Gold.StarKey));
        Assert.Equal(0, Achievement.CalcStar(new GameData(), 0, 0, 6, StoreKeys.EatenFood100, StoreKeys.EatenFood100Stars));
    }

    [Fact]
    public void The_star_total_sums_every_achievement_and_is_stored()
    {
        foreach (var a in Achievement.Table) Set(a.Counter, int.MaxValue);
        Assert.Equal(147, Achievement.CalcTotalStar(Data));
        Assert.Equal(147, Get(StoreKeys.StarTotal));
    }

    static string Lucky(int n) => StoreKeys.LuckyMotion(n);
    static string Lack(int n) => StoreKeys.LackMotion(n);

    [Fact]
    public void Motions_unlock_at_their_star_totals()
    {
        // 95 is exactly where Lucky(18) unlocks, while Lucky(19) needs 100.
        Set(StoreKeys.StarTotal, 95);
        Achievement.CalcMotion();
        for (var n = 9; n <= 18; n++) Assert.Equal(1, Get(Lucky(n)));
        Assert.Equal(0, Get(Lucky(19)));
        Assert.Equal(1, Get(Lack(15)));
        Assert.Equal(0, Get(Lack(16)));

        Set(StoreKeys.StarTotal, 120);
        Achievement.CalcMotion();
        for (var n = 9; n <= 17; n++) Assert.Equal(1, Get(Lack(n)));
        Assert.Equal(1, Get(Lack(19)));
        Assert.Equal(1, Get(Lucky(19)));
        Set(StoreKeys.StarTotal, GameData.PROFIT_MAX);
        Achievement.CalcMotion();
        Assert.Equal(0, Get(Lack(18)));                       // big dog 1's flick never unlocks by stars
        // Flags 0 to 8 stay 0 even at the largest total, so stars do not unlock them.
        for (var n = 0; n <= 8; n++) Assert.Equal((0, 0), (Get(Lucky(n)), Get(Lack(n))));
    }

    [Theory]
    [InlineData(0, 9, 10)]
    [InlineData(0, 17, 90)]
    [InlineData(0, 18, 95)]
    [InlineData(0, 19, 100)]
    [InlineData(1, 12, 50)]
    [InlineData(1, 17, 110)]
    [InlineData(1, 19, 120)]
    public void A_motion_unlocks_at_its_star_total_and_not_one_star_below(int dog, int flag, int stars)
    {
        var key = dog == 0 ? Lucky(flag) : Lack(flag);
        // The first call must leave the flag at 0, since a flag once raised would make the second
        // half pass for the wrong reason.
        Set(StoreKeys.StarTotal, stars - 1);
        Achievement.CalcMotion();
        Assert.Equal(0, Get(key));
        Set(StoreKeys.StarTotal, stars);
        Achievement.CalcMotion();
        Assert.Equal(1, Get(key));
    }

    [Fact]
    public void Food_counters_unlock_the_food_motions_and_seen_flags_stay_seen()
    {
        Set(StoreKeys.LostToFood202, 1);
        Set(StoreKeys.LostToFood209, 3);
        // The value 2 marks a motion already seen. CalcMotion may raise a flag from 0 to 1 but
        // must not turn a 2 back into 1, or the motion would count as new again.
        Set(Lucky(2), 2);
        Set(StoreKeys.StarTotal, 10);
        Set(Lucky(9), 2);
        Achievement.CalcMotion();
        Assert.Equal(2, Get(Lucky(2)));
        Assert.Equal(2, Get(Lucky(9)));
        // Stars alone leave this flag at 0, as the test above shows, so a food counter must have
        // raised it.
        Assert.Equal(1, Get(Lack(4)));
        Assert.Equal(1, Get(Lack(9)));
        Assert.Equal((0, 0), (Get(Lucky(0)), Get(Lack(0))));
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(5, false, false)]
    public void New_motions_are_those_of_the_played_dog(int dog, bool luckyNew, bool lackNew)
    {
        // Only a 1 counts as new. Lucky(18) is therefore new and Lack(3), at 2, is not, until it
        // is set to 1 below. Dog 5 has neither set of flags and reports nothing.
        Set(Lucky(18), 1);
        Set(Lack(3), 2);
        Set(StoreKeys.PlayedDog, dog);
        Assert.Equal(luckyNew, Achievement.IsNewMotionAcquired());
        Set(Lack(3), 1);
        Assert.Equal(luckyNew || lackNew, Achievement.IsNewMotionAcquired());
    }
}

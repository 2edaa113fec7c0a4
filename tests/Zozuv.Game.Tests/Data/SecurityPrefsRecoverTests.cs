/*
 * Checks RecoverDataVer1, which goes through the stored values and brings those out of range back
 * into it. The tests write bad values, run the repair once and read the keys back. Some ranges
 * depend on other keys: a dog's level is limited by its cap, its experience by its level, and a
 * fused dog must be owned. The rows of RepairTable therefore have to run in a fixed order, which
 * the last test guards.
 */
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

public sealed class SecurityPrefsRecoverTests : DataFixture
{
    [Fact]
    public void An_empty_store_gains_only_the_keys_whose_range_excludes_zero()
    {
        SecurityPrefs.RecoverDataVer1(Data);
        Assert.Equal(1, Store.SaveCount);
        // A missing key reads as 0 and is written only where 0 is not allowed. That leaves both
        // power levels, with a minimum of 1, and the cap and level of each of the eleven little
        // dogs.
        var expected = new List<string> { StoreKeys.LuckyPowerLevel, StoreKeys.LackPowerLevel };
        for (var d = 0; d < 11; d++) expected.AddRange([StoreKeys.MiniDogMaxLevel(d), StoreKeys.MiniDogLevel(d)]);
        Assert.Equal(expected.Select(SecurityPrefs.Current.EntryName).Order(), Store.Keys.Order());
        Assert.Equal(1, Get(StoreKeys.LuckyPowerLevel));
        Assert.Equal(40, Get(StoreKeys.MiniDogMaxLevel(7)));   // grade 3: basic maximum
        Assert.Equal(1, Get(StoreKeys.MiniDogLevel(7)));
    }

    /// <summary>
    /// Each row holds a key, the stored value and the value after repair. Most values move to the
    /// nearest end of their range, so Language 7 becomes 6 and -5 becomes -1. The RodiOwned and
    /// AngelOwned rows differ: 531 is kept, while 1 and 530 become 0 rather than a nearby value.
    /// </summary>
    public static TheoryData<string, int, int> Cases => new()
    {
        { StoreKeys.Language, 6, 6 }, { StoreKeys.Language, 7, 6 }, { StoreKeys.Language, -5, -1 },
        { StoreKeys.FreeGems, 1000001, 1000000 }, { StoreKeys.FreeGems, -3, 0 }, { StoreKeys.PaidGems, int.MaxValue, GameData.PAYGEM_MAX },
        { StoreKeys.RodiOwned, 531, 531 }, { StoreKeys.RodiOwned, 1, 0 }, { StoreKeys.AngelOwned, 530, 0 },
        { StoreKeys.LuckyPowerLevel, 0, 1 }, { StoreKeys.LuckyPowerLevel, 5000, 1000 }, { StoreKeys.LackPowerLevel, -7, 1 },
        { StoreKeys.LackBestStage, 10001, 10000 }, { StoreKeys.LuckyComboLevel, 31, 30 }, { StoreKeys.ComboChainLevel, 11, 10 },
        { StoreKeys.EatenFood100Stars, 7, 6 }, { StoreKeys.BestComboEverStars, 8, 7 }, { StoreKeys.LostToFood207Stars, 4, 3 }, { StoreKeys.AchievementMarker(27), 9, 8 },
        { StoreKeys.LuckyMotion(19), 3, 2 }, { StoreKeys.LackMotion(0), -1, 0 }, { StoreKeys.PlayedDog, 2, 1 },
        { StoreKeys.GemDogPosition, 30, 29 }, { StoreKeys.RewardAdvertsToday, 26, 25 }, { StoreKeys.MiniDogFeedTutorial, 3, 2 },
        { StoreKeys.MiniDogFusionTutorial, 2, 1 }, { StoreKeys.LackDayGiftDate(19), 60010100, 50123123 }, { StoreKeys.TicketRefillDay, -1, 0 },
        { StoreKeys.Tickets, -1, 0 }, { StoreKeys.OpeningState, 3, 2 }, { StoreKeys.SoundMarker, 2, 1 }, { StoreKeys.Gold, int.MaxValue, GameData.PROFIT_MAX },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Values_are_brought_into_their_ranges(string key, int stored, int repaired)
    {
        Set(key, stored);
        SecurityPrefs.RecoverDataVer1(Data);
        // The fallback -999 matches no expected value, so a key that was deleted instead of
        // repaired fails the test.
        Assert.Equal(repaired, Get(key, -999));
    }

    [Fact]
    public void A_damaged_entry_counts_as_zero()
    {
        Set(StoreKeys.LuckyPowerLevel, 50);
        // Written straight to the store under the entry's own name, because Set would produce a
        // readable entry.
        Store.Set(SecurityPrefs.Current.EntryName(StoreKeys.LuckyPowerLevel), "garbage");
        Set(StoreKeys.Gold, 10);
        Store.Set(SecurityPrefs.Current.EntryName(StoreKeys.Gold), "garbage");
        SecurityPrefs.RecoverDataVer1(Data);
        Assert.Equal(1, Get(StoreKeys.LuckyPowerLevel));
        Assert.Equal("garbage", Store.Get(SecurityPrefs.Current.EntryName(StoreKeys.Gold))); // 0 is in range: left alone
    }

    [Fact]
    public void Little_dog_rows_use_the_values_just_repaired()
    {
        // The cap is repaired first, 999 to 40, then the level against that new cap, 99 to 40,
        // then the experience against the need of level 40. Reading the old cap or level would
        // give other results.
        OwnDog(4, 99, 999, exp: 1_000_000);                       // grade 2: cap 30 .. 40
        OwnDog(0, 0, 5, exp: -5);
        SecurityPrefs.RecoverDataVer1(Data);
        var record = MiniDogManager.GetMiniDogData(4, Data);
        Assert.Equal(40, Get(StoreKeys.MiniDogMaxLevel(4)));
        Assert.Equal(40, Get(StoreKeys.MiniDogLevel(4)));
        // The most a dog may hold is one less than the need of its level.
        Assert.Equal(MiniDogManager.GetNeedExp(40, record, Data) - 1, Get(StoreKeys.MiniDogExp(4)));
        Assert.Equal((20, 1, 0), (Get(StoreKeys.MiniDogMaxLevel(0)), Get(StoreKeys.MiniDogLevel(0)), Get(StoreKeys.MiniDogExp(0))));
    }

    [Fact]
    public void Past_the_exp_table_the_need_is_one_so_the_exp_becomes_zero()
    {
        // Level 12 lies beyond this three-entry table, where the need is 1, so the highest
        // experience allowed is 0.
        var shortData = new GameData { MiniDogExpList = [10, 10, 10], MiniDogAbilityList = Data.MiniDogAbilityList };
        OwnDog(2, 12, 20, exp: 50);
        SecurityPrefs.RecoverDataVer1(shortData);
        Assert.Equal(0, Get(StoreKeys.MiniDogExp(2), -1));
    }

    [Theory]
    [InlineData(4, true, 4)]
    [InlineData(4, false, -1)]
    [InlineData(11, true, 10)]
    [InlineData(11, false, -1)]
    [InlineData(-3, false, -1)]
    public void A_fused_little_dog_must_be_owned(int fused, bool owned, int repaired)
    {
        // Ownership is given to the clamped id. Case 11 thus owns dog 10 and ends at 10, which
        // shows that the id is clamped before ownership is checked.
        if (owned) Set(StoreKeys.MiniDogOwned(Math.Clamp(fused, 0, 10)), 1);
        Set(StoreKeys.LuckyFusedMiniDog, fused);
        Set(StoreKeys.LackFusedMiniDog, fused);
        SecurityPrefs.RecoverDataVer1(Data);
        Assert.Equal(repaired, Get(StoreKeys.LuckyFusedMiniDog));
        Assert.Equal(repaired, Get(StoreKeys.LackFusedMiniDog));
    }

    [Fact]
    public void The_rows_run_in_order_and_cover_every_group()
    {
        var orders = RepairTable.Rows.Select(r => r.Order).ToList();
        // Rows may share an order number, but the numbers must never fall, and each from 1 to 34
        // must occur.
        Assert.Equal(orders.Order(), orders);
        Assert.Equal(Enumerable.Range(1, 34), orders.Distinct());
        // No key has two rows, so a later row cannot undo an earlier repair of the same key.
        Assert.Equal(RepairTable.Rows.Count, RepairTable.Rows.Select(r => r.Key).Distinct().Count());
    }
}

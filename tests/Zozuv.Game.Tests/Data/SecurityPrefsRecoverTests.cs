using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

public sealed class SecurityPrefsRecoverTests : DataFixture
{
    [Fact]
    public void An_empty_store_gains_only_the_keys_whose_range_excludes_zero()
    {
        SecurityPrefs.RecoverDataVer1(Data);
        Assert.Equal(1, Store.SaveCount);
        var expected = new List<string> { "vkdnjfpqpf", "PowerLack" };
        for (var d = 0; d < 11; d++) expected.AddRange([MiniDogManager.MaxLevelKey(d), MiniDogManager.LevelKey(d)]);
        Assert.Equal(expected.Select(SecurityPrefs.Current.EntryName).Order(), Store.Keys.Order());
        Assert.Equal(1, Get("vkdnjfpqpf"));
        Assert.Equal(40, Get(MiniDogManager.MaxLevelKey(7)));   // grade 3: basic maximum
        Assert.Equal(1, Get(MiniDogManager.LevelKey(7)));
    }

    public static TheoryData<string, int, int> Cases => new()
    {
        { "djsdj", 6, 6 }, { "djsdj", 7, 6 }, { "djsdj", -5, -1 },
        { "FreeGem", 1000001, 1000000 }, { "FreeGem", -3, 0 }, { "PayGem", int.MaxValue, GameData.PAYGEM_MAX },
        { "Rodi", 531, 531 }, { "Rodi", 1, 0 }, { "fkdn", 530, 0 },
        { "vkdnjfpqpf", 0, 1 }, { "vkdnjfpqpf", 5000, 1000 }, { "PowerLack", -7, 1 },
        { "StageLack", 10001, 10000 }, { "zhaqhfpqpf", 31, 30 }, { "ComboChainLv", 11, 10 },
        { "quftkfy", 7, 6 }, { "qufzhaqh", 8, 7 }, { "StarFoodBad7", 4, 3 }, { "dkffladjqwjr27", 9, 8 },
        { "dkfflaahtus19", 3, 2 }, { "MotionAlramLack0", -1, 0 }, { "Dog", 2, 1 },
        { "GemDogPos", 30, 29 }, { "RewardADPlayCount", 26, 25 }, { "Evt_TutoMiniDogFeed", 3, 2 },
        { "Evt_TutoMiniDogFusion", 2, 1 }, { "FreeGem_Lack_19", 60010100, 50123123 }, { "DTicketTimeDay", -1, 0 },
        { "DTicket", -1, 0 }, { "dhvmsld", 3, 2 }, { "tkdnsem", 2, 1 }, { "rhfem", int.MaxValue, GameData.PROFIT_MAX },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Values_are_brought_into_their_ranges(string key, int stored, int repaired)
    {
        Set(key, stored);
        SecurityPrefs.RecoverDataVer1(Data);
        Assert.Equal(repaired, Get(key, -999));
    }

    [Fact]
    public void A_damaged_entry_counts_as_zero()
    {
        Set("vkdnjfpqpf", 50);
        Store.Set(SecurityPrefs.Current.EntryName("vkdnjfpqpf"), "garbage");
        Set("rhfem", 10);
        Store.Set(SecurityPrefs.Current.EntryName("rhfem"), "garbage");
        SecurityPrefs.RecoverDataVer1(Data);
        Assert.Equal(1, Get("vkdnjfpqpf"));
        Assert.Equal("garbage", Store.Get(SecurityPrefs.Current.EntryName("rhfem"))); // 0 is in range: left alone
    }

    [Fact]
    public void Little_dog_rows_use_the_values_just_repaired()
    {
        OwnDog(4, 99, 999, exp: 1_000_000);                       // grade 2: cap 30 .. 40
        OwnDog(0, 0, 5, exp: -5);
        SecurityPrefs.RecoverDataVer1(Data);
        var record = MiniDogManager.GetMiniDogData(4, Data);
        Assert.Equal(40, Get(MiniDogManager.MaxLevelKey(4)));
        Assert.Equal(40, Get(MiniDogManager.LevelKey(4)));
        Assert.Equal(MiniDogManager.GetNeedExp(40, record, Data) - 1, Get(MiniDogManager.ExpKey(4)));
        Assert.Equal((20, 1, 0), (Get(MiniDogManager.MaxLevelKey(0)), Get(MiniDogManager.LevelKey(0)), Get(MiniDogManager.ExpKey(0))));
    }

    [Fact]
    public void Past_the_exp_table_the_need_is_one_so_the_exp_becomes_zero()
    {
        var shortData = new GameData { MiniDogExpList = [10, 10, 10], MiniDogAbilityList = Data.MiniDogAbilityList };
        OwnDog(2, 12, 20, exp: 50);
        SecurityPrefs.RecoverDataVer1(shortData);
        Assert.Equal(0, Get(MiniDogManager.ExpKey(2), -1));
    }

    [Theory]
    [InlineData(4, true, 4)]
    [InlineData(4, false, -1)]
    [InlineData(11, true, 10)]
    [InlineData(11, false, -1)]
    [InlineData(-3, false, -1)]
    public void A_fused_little_dog_must_be_owned(int fused, bool owned, int repaired)
    {
        if (owned) Set(MiniDogManager.IdKey(Math.Clamp(fused, 0, 10)), 1);
        Set("EquipDogLuckyID", fused);
        Set("EquipDogLackID", fused);
        SecurityPrefs.RecoverDataVer1(Data);
        Assert.Equal(repaired, Get("EquipDogLuckyID"));
        Assert.Equal(repaired, Get("EquipDogLackID"));
    }

    [Fact]
    public void The_rows_run_in_order_and_cover_every_group()
    {
        var orders = RepairTable.Rows.Select(r => r.Order).ToList();
        Assert.Equal(orders.Order(), orders);
        Assert.Equal(Enumerable.Range(1, 34), orders.Distinct());
        Assert.Equal(RepairTable.Rows.Count, RepairTable.Rows.Select(r => r.Key).Distinct().Count());
    }
}

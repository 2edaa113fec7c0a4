/*
 * Checks the little dog rules in MiniDogManager: ability values, kick power, experience, milk,
 * ownership, fusion, level caps and default names. The rules read the player's progress from the
 * preference store and the figures from a GameData, so a test first writes keys and then calls the
 * rule. Some tests use the authored tables from the fixture; others build a tiny GameData whose
 * results can be worked out by hand. Within a test the stored values carry over from one step to
 * the next.
 */
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

public sealed class MiniDogRulesTests : DataFixture
{
    /// <summary>
    /// Builds an ability record with only the fields the rules under test need; the id must match
    /// the dog when the record goes into a GameData list.
    /// </summary>
    static GameData.MiniDogAbilityData Record(int grade, int value, int ability = 1, int id = 1) =>
        new() { ID = id, Grade = grade, Ability = ability, AbilityValue1 = value };

    /// <summary>
    /// With a value of 1000 the result is the factor times 1000. Grade 1 has the points 0.2 at
    /// level 1, 0.6 at 10, 0.8 at 20 and 1.0 at 30, with straight lines between: level 15 is
    /// halfway from 0.6 to 0.8 and gives 700. Grades outside 1 to 3 give 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 200f)]
    [InlineData(1, 10, 600f)]
    [InlineData(1, 15, 700f)]
    [InlineData(1, 20, 800f)]
    [InlineData(1, 25, 900f)]
    [InlineData(1, 30, 1000f)]
    [InlineData(2, 15, 600f)]
    [InlineData(2, 30, 800f)]
    [InlineData(3, 20, 600f)]
    [InlineData(3, 50, 1000f)]
    [InlineData(4, 10, 0f)]
    [InlineData(0, 10, 0f)]
    public void Ability_factor_runs_through_its_points(int grade, int level, float expected)
    {
        OwnDog(1, level, 50);
        Assert.Equal(expected, MiniDogManager.GetMiniDogAbilityValue(1, Record(grade, 1000)), 0.01f);
    }

    [Fact]
    public void The_authored_grade_one_dog_gives_the_designed_figures()
    {
        var record = MiniDogManager.GetMiniDogData(1, Data)!;
        Assert.Equal((1, 1000), (record.Grade, record.AbilityValue1));
        foreach (var (level, value) in new[] { (1, 200f), (10, 600f), (20, 800f), (30, 1000f) })
        {
            // Only the level is stored, not ownership: the ability value follows from level and
            // record alone.
            Set(StoreKeys.MiniDogLevel(1), level);
            Assert.Equal(value, MiniDogManager.GetMiniDogAbilityValue(1, record), 0.01f);
        }
        Set(StoreKeys.MiniDogLevel(1), 0);
        // Level 0 and a missing record both give 0 instead of failing.
        Assert.Equal(0f, MiniDogManager.GetMiniDogAbilityValue(1, record));
        Assert.Equal(0f, MiniDogManager.GetMiniDogAbilityValue(1, null));
        Assert.Null(MiniDogManager.GetMiniDogData(11, Data));
    }

    [Fact]
    public void Kick_power_adds_the_owned_ability_zero_dogs_and_never_reads_past_the_table()
    {
        // Dogs 0 and 1 have ability 0, which raises kick power; dog 2 has another ability and
        // serves as the counterexample.
        var data = new GameData
        {
            FrontFootList = new GameData.FrontFoot { Foot = [10, 20, 30] },
            MiniDogAbilityList = [Record(1, 1000, ability: 0, id: 0), Record(1, 1000, ability: 0, id: 1), Record(1, 1000, ability: 2, id: 2)],
        };
        // Power level n reads Foot[n - 1], held within the table: 2 gives 20, 500 gives the last
        // entry, and -4 gives the first.
        Assert.Equal(10, MiniDogManager.GetDogPower(data, 0));   // power level missing reads 1
        Set(StoreKeys.LuckyPowerLevel, 2);
        Assert.Equal(20, MiniDogManager.GetDogPower(data, 0));
        Set(StoreKeys.LuckyPowerLevel, 500);
        Assert.Equal(30, MiniDogManager.GetDogPower(data, 0));   // past the end: the last entry
        Set(StoreKeys.LuckyPowerLevel, -4);
        Assert.Equal(10, MiniDogManager.GetDogPower(data, 0));
        // The power level is still -4, so the base is 10. The bonus is divided by 1000 and added
        // to 1: 10 x (1 + 1.0) = 20.
        OwnDog(0, 30, 30);                                       // factor 1.0: +1000 -> x2
        OwnDog(2, 30, 30);                                       // another ability: no effect
        Assert.Equal(20, MiniDogManager.GetDogPower(data, 0));
        // Bonuses are summed before multiplying: 1 + 1.0 + 0.2 = 2.2, and 10 x 2.2 = 22.
        OwnDog(1, 1, 20);                                        // +200 -> x2.2
        Assert.Equal(22, MiniDogManager.GetDogPower(data, 0));
        Assert.Equal(2, MiniDogManager.GetDogPower(data, 2));    // no table: the bonus factor alone
        // Without a dog argument the stored PlayedDog decides; 1 selects the LackPowerLevel key,
        // so Foot[2] = 30 and 30 x 2.2 = 66.
        Set(StoreKeys.LackPowerLevel, 3);
        Set(StoreKeys.PlayedDog, 1);
        Assert.Equal(66, MiniDogManager.GetDogPower(data));
        // Dogs 0 and 1 are still owned in the store, but this GameData has no ability records, so
        // they add nothing.
        Assert.Equal(1, MiniDogManager.GetDogPower(new GameData(), 5));
        Assert.Equal(1, MiniDogManager.GetDogPower(new GameData(), 0)); // empty table: factor 1.0
    }

    [Theory]
    [InlineData(1, 1200)]
    [InlineData(10, 1600)]
    [InlineData(20, 1800)]
    [InlineData(30, 2000)]
    public void Kick_power_figures_in_single_precision(int level, int power)
    {
        // A base of 1000 makes small errors in the float factor visible: the power is compared as
        // a whole number, without tolerance.
        var data = new GameData
        {
            FrontFootList = new GameData.FrontFoot { Foot = [1000] },
            MiniDogAbilityList = [Record(1, 1000, ability: 0, id: 0)],
        };
        OwnDog(0, level, 30);
        Assert.Equal(power, MiniDogManager.GetDogPower(data, 0));
    }

    [Fact]
    public void Exp_needs_scale_with_grade_and_are_one_outside_the_table()
    {
        // Level n reads entry n - 1 and the grade scales it by 1, 1.5 or 3, dropping the fraction:
        // 201 x 1.5 = 301.5 gives 301. A missing record counts as factor 1.
        var data = new GameData { MiniDogExpList = [100, 201, 300] };
        Assert.Equal(100, MiniDogManager.GetNeedExp(1, Record(1, 0), data));
        Assert.Equal(301, MiniDogManager.GetNeedExp(2, Record(2, 0), data));
        Assert.Equal(603, MiniDogManager.GetNeedExp(2, Record(3, 0), data));
        Assert.Equal(201, MiniDogManager.GetNeedExp(2, null, data));
        // Level 3 has an entry in this table and still gives 1: the last level of a table counts
        // as having no next one.
        foreach (var level in new[] { 0, -1, 3, 4 }) Assert.Equal(1, MiniDogManager.GetNeedExp(level, Record(1, 0), data));
    }

    [Fact]
    public void GiveExp_spends_level_by_level_and_stops_at_the_cap()
    {
        var need1 = MiniDogManager.GetNeedExp(1, MiniDogManager.GetMiniDogData(0, Data), Data);
        var need2 = MiniDogManager.GetNeedExp(2, MiniDogManager.GetMiniDogData(0, Data), Data);
        // The dog already holds 10, so the gift below covers both needs exactly and leaves 7 on
        // level 3.
        OwnDog(0, 1, 20, exp: 10);
        Assert.True(MiniDogManager.GiveExp(0, need1 + need2 - 10 + 7, Data));
        Assert.Equal((3, 7), (MiniDogManager.GetMiniDogLevel(0), MiniDogManager.GetMiniDogExp(0)));

        OwnDog(0, 19, 20);
        Assert.True(MiniDogManager.GiveExp(0, int.MaxValue, Data)); // lands on the cap: exp 0, no overflow
        Assert.Equal((20, 0), (MiniDogManager.GetMiniDogLevel(0), MiniDogManager.GetMiniDogExp(0)));
        Assert.Equal(20, MiniDogManager.GetMiniDogMaxLevel(0));
        Assert.False(MiniDogManager.GiveExp(0, 125, Data));        // at its cap
    }

    [Fact]
    public void GiveExp_refuses_without_writing()
    {
        OwnDog(3, 5, 30, exp: 4);
        // A snapshot of the raw entries, so that a write by any refused call shows up at the end.
        var before = Store.Keys.ToDictionary(k => k, k => Store.Get(k));
        Assert.False(MiniDogManager.GiveExp(-1, 125, Data));
        Assert.False(MiniDogManager.GiveExp(11, 125, Data));
        Assert.False(MiniDogManager.GiveExp(3, 0, Data));
        Assert.False(MiniDogManager.GiveExp(3, -5, Data));
        Assert.False(MiniDogManager.GiveExp(4, 125, Data));         // not owned
        // Five entries end the table at level 5, so the dog is refused although its own cap is 30.
        var shortTable = new GameData { MiniDogExpList = [1, 1, 1, 1, 1], MiniDogAbilityList = Data.MiniDogAbilityList };
        Assert.False(MiniDogManager.GiveExp(3, 125, shortTable));   // level 5 at the end of a 5-entry table
        Assert.False(MiniDogManager.GiveExp(3, 125, new GameData { MiniDogExpList = Data.MiniDogExpList })); // no record
        Assert.Equal(before, Store.Keys.ToDictionary(k => k, k => Store.Get(k)));

        // A table of n entries stops every dog at level n.
        Set(StoreKeys.MiniDogLevel(3), 1);
        // 1000 is far more than the four level steps cost; the table's end stops the dog, not a
        // lack of experience.
        Assert.True(MiniDogManager.GiveExp(3, 1000, shortTable));
        Assert.Equal(5, MiniDogManager.GetMiniDogLevel(3));
    }

    [Fact]
    public void Milk_stays_within_zero_and_the_bound()
    {
        MiniDogManager.AddDogFood(7);
        Assert.Equal(7, Get(StoreKeys.Milk));
        MiniDogManager.AddDogFood(-1);
        Assert.Equal(6, Get(StoreKeys.Milk));
        MiniDogManager.AddDogFood(-100);
        Assert.Equal(0, Get(StoreKeys.Milk));
        Set(StoreKeys.Milk, GameData.PROFIT_MAX - 3);
        Assert.Equal(3, MiniDogManager.GetDogFoodMaxAllow());
        // The sum would pass the int range; the stored amount must stop at the bound instead of
        // wrapping round to a negative number.
        MiniDogManager.AddDogFood(int.MaxValue);
        Assert.Equal(GameData.PROFIT_MAX, Get(StoreKeys.Milk));
        // A damaged negative amount must also end up within the range after the next change.
        Set(StoreKeys.Milk, int.MinValue);
        MiniDogManager.AddDogFood(5);
        Assert.InRange(Get(StoreKeys.Milk), 0, GameData.PROFIT_MAX);
    }

    [Fact]
    public void A_little_dog_is_owned_only_when_stored_as_1_fusion_reads_the_equipped_ids_and_level_caps_follow_the_grade()
    {
        Assert.False(MiniDogManager.IsMiniDogExist());
        Assert.False(MiniDogManager.IsMiniDogExist(-1));
        Set(StoreKeys.MiniDogOwned(10), 1);
        Assert.True(MiniDogManager.IsMiniDogExist(10));
        Assert.True(MiniDogManager.IsMiniDogExist());
        // Ownership is a comparison with exactly 1, not a test for non-zero, so 531 does not
        // count.
        Set(StoreKeys.MiniDogOwned(10), 531);
        Assert.False(MiniDogManager.IsMiniDogExist());
        Assert.Equal((-1, -1, -1), (MiniDogManager.GetFusionMiniDogIdx(0), MiniDogManager.GetFusionMiniDogIdx(1), MiniDogManager.GetFusionMiniDogIdx(2)));
        Set(StoreKeys.LackFusedMiniDog, 4);
        Assert.Equal(4, MiniDogManager.GetFusionMiniDogIdx(1));
        // The argument is a grade, not a dog id: 1, 2 and 3 give 20, 30 and 40, and an unknown
        // grade such as 7 gives 20.
        Assert.Equal((20, 30, 40, 20), (MiniDogManager.GetMiniDogDataBasicMaxLevel(1), MiniDogManager.GetMiniDogDataBasicMaxLevel(2),
            MiniDogManager.GetMiniDogDataBasicMaxLevel(3), MiniDogManager.GetMiniDogDataBasicMaxLevel(7)));
        Assert.Equal(50, MiniDogManager.GetMiniDogDataFullMaxLevel(3));
    }

    [Theory]
    [InlineData("", "Mango")]
    [InlineData("Type a name", "Mango")]
    [InlineData("type a name", "type a name")]
    [InlineData("Bo", "Bo")]
    public void Names_fall_back_to_the_default_name(string stored, string shown)
    {
        // Text 323 is the prompt of the name field. A stored name equal to it counts as no name
        // given; the comparison is case-sensitive, so the lower-case form is kept.
        string Text(int id) => id switch { 323 => "Type a name", _ => Data.GetLocaleText(0, id) };
        SecurityPrefs.SetString(StoreKeys.MiniDogName(3), stored);
        Assert.Equal(shown, MiniDogManager.GetDogName(3, Text));
    }
}

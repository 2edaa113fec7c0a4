/*
 * Checks the authored tables themselves rather than the code that reads them: level order and
 * difficulty, upgrade and little dog tables, star thresholds and locale texts. The tables are
 * loaded once into a static field that the tests only read. The last test assigns them to a
 * GameData to check how its lookups treat numbers outside the tables. A failure here usually means
 * that a content edit broke something the game rules rely on.
 */
using Zozuv.Engine.Content;
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

public sealed class GameDataTests
{
    static readonly GameDataTables tables = GameDataLoader.LoadShared(new ContentTables(ContentTables.DefaultRoot));

    [Fact]
    public void Every_level_is_playable_and_boss_levels_are_every_tenth()
    {
        foreach (var list in new[] { tables.Levels, tables.EventLevels })
            for (var i = 0; i < list.Count; i++)
            {
                var l = list[i];
                // Levels are numbered from 1 without gaps, so level n sits at index n - 1; the
                // Interval helper in the next test depends on this.
                Assert.Equal(i + 1, l.Level);
                Assert.True(l.FoodSpeed > 0 && l.FoodInteval > 0, $"level {l.Level}");
                Assert.InRange(l.Mob.Count, 1, 3);
                var boss = GameData.LevelData.IsBossLevel(l.Level);
                // Looks from 100 up mark bosses: on a boss level each look must be one, on a
                // normal level they must not all be.
                Assert.True(boss == l.Mob.All(id => id >= 100), $"level {l.Level} boss looks");
                if (boss) Assert.Single(l.Mob);
                Assert.All(l.Mob, id => Assert.True(id is >= 1 and <= 6 or >= 100 and <= 106, $"level {l.Level} look {id}"));
            }
        Assert.Equal(GameData.STAGE_MAX, tables.Levels.Count);
        Assert.Equal(30, tables.EventLevels.Count);
    }

    [Fact]
    public void Difficulty_rises_gently_at_first()
    {
        var first = tables.Levels[0];
        Assert.Single(first.Mob);
        Assert.True(first.FoodInteval >= 2.5f && first.FoodSpeed <= 0.8f);
        // Compare normal levels only: bosses are spikes on purpose.
        static bool Normal(GameData.LevelData l) => !GameData.LevelData.IsBossLevel(l.Level);
        var normal = tables.Levels.Where(Normal).ToList();
        // Neighbours in the filtered list are compared, so the level after a boss is measured
        // against the one before it. Equal values are allowed.
        for (var i = 1; i < normal.Count; i++)
        {
            Assert.True(normal[i].MobHealth >= normal[i - 1].MobHealth, $"health at level {normal[i].Level}");
            Assert.True(normal[i].FoodInteval <= normal[i - 1].FoodInteval, $"interval at level {normal[i].Level}");
            Assert.True(normal[i].FoodSpeed >= normal[i - 1].FoodSpeed, $"speed at level {normal[i].Level}");
        }
        // The first hundred levels ramp faster than the next hundred.
        float Interval(int level) => tables.Levels[level - 1].FoodInteval;
        // The interval shrinks as levels rise, so each difference is the amount lost over a
        // hundred levels.
        Assert.True(Interval(1) - Interval(101) > Interval(101) - Interval(201));
    }

    [Fact]
    public void Upgrade_and_little_dog_tables_hold_what_the_rules_rely_on()
    {
        var f = tables.FrontFoot;
        Assert.InRange(f.Foot.Count, 1, GameData.POWER_MAX);
        Assert.True(f.Foot[0] >= 10);
        Assert.InRange(f.Link.Count, 1, 31);
        Assert.InRange(f.LinkDef.Count, 1, 31);
        Assert.Equal(0f, f.LinkDef[0]);
        // Starts at 1, so Link[0] is exempt from the minimum.
        for (var l = 1; l < f.Link.Count; l++) Assert.True(f.Link[l] >= 0.75f, $"Link[{l}]");
        Assert.True(tables.MiniDogExp.Count >= 50);
        Assert.All(tables.MiniDogExp, e => Assert.True(e >= 1));
        // Without Distinct this also proves that each ID from 0 to 10 occurs exactly once; grades
        // and abilities below may repeat.
        Assert.Equal(Enumerable.Range(0, 11), tables.MiniDogAbility.Select(a => a.ID).Order());
        Assert.Equal([1, 2, 3], tables.MiniDogAbility.Select(a => a.Grade).Distinct().Order());
        Assert.Equal(Enumerable.Range(0, 6), tables.MiniDogAbility.Select(a => a.Ability).Distinct().Order());
        Assert.Equal(17, tables.Foods.Count);
        Assert.Equal([10001, 10002, 10003, 10004, 10005], tables.Items.Select(i => i.ItemID));
        Assert.Equal(new Zozuv.Engine.Render.Color(1f, 0.84f, 0.3f), tables.Items[0].PanelColor);
        Assert.Equal(36, tables.AvatarSkeletons.Stage.Count);
        Assert.Equal(33, tables.AvatarSkeletons.Yard.Count);
    }

    /// <summary>
    /// The thresholds lie in one flat list, where star s of an achievement, counted from 0, is at
    /// Offset + s. The inner loop starts at 1, so the first star is not compared with the last one
    /// of the achievement before it.
    /// </summary>
    [Fact]
    public void Star_thresholds_rise_within_each_achievement()
    {
        Assert.Equal(147, tables.HardWork.Count);
        foreach (var a in Achievement.Table)
            for (var s = 1; s < a.Max; s++)
                Assert.True(tables.HardWork[a.Offset + s] > tables.HardWork[a.Offset + s - 1], $"achievement {a.Index} star {s + 1}");
    }

    [Fact]
    public void Locale_texts_cover_seven_languages_and_lookups_never_throw()
    {
        var data = new GameData();
        data.Assign(tables);
        Assert.Equal(7, data.LocaleList.Count);
        Assert.Equal("Coco", data.GetLocaleText(0, 500));
        Assert.Equal("코코", data.GetLocaleText(1, 500));
        // There is no language 42, so the text of language 0 is given.
        Assert.Equal("Coco", data.GetLocaleText(42, 500));
        Assert.Equal("", data.GetLocaleText(0, 100000));
        Assert.Equal("", data.GetLocaleText(0, -1));
        // Level numbers are pulled to the nearest end of the list: 20000 gives 10000, 0 gives 1,
        // and 99 in an event run gives 30.
        Assert.Equal(10000, data.GetLevelData(20000)!.Level);
        Assert.Equal(1, data.GetLevelData(0)!.Level);
        Assert.Equal(30, data.GetLevelData(99, eventRun: true)!.Level);
        // With no tables assigned there is no nearest level, so the result is null.
        Assert.Null(new GameData().GetLevelData(1));
        Assert.Equal("Food_205", data.GetProjectileData(205)!.SA);
        Assert.Null(data.GetProjectileData(107));
    }
}

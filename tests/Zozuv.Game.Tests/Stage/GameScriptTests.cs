/*
 * Checks the run rules of GameScript: boss intros, slow motion, food timing, level limits, event
 * blocks, hit points and restarts. Tests that need a stage build a fresh StageFixture, which
 * carries the game (f.Game), its run state (f.GI) and a host whose frames they step by hand. They
 * put the stage into a known state, move time with Frames, Advance or RunUntil, and then read the
 * outcome. RunUntil counts frames, taken here as 60 to the second, so a limit of 30 is half a
 * second.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

public class GameScriptTests
{
    [Fact]
    public void A_boss_level_holds_play_for_its_three_second_intro_with_the_boss_music_and_roar()
    {
        var f = new StageFixture(level: 10);
        Assert.Equal(GameScript.GameState.GameState_BossClear, f.GI.CurrGameState);
        Assert.Equal(4, f.Game.MySoundManager!.CurrBGMID);
        // These steps bracket the roar: silent at 1.45 s, played once by 1.55 s. The later 1.5 s
        // brings the total to 3.05 s, just past the intro, so play must have begun.
        f.Host.Advance(1.45f);
        Assert.Equal(0, f.CountSfx(24));
        f.Host.Advance(0.1f);
        Assert.Equal(1, f.CountSfx(24));
        Assert.Equal(GameScript.GameState.GameState_BossClear, f.GI.CurrGameState);
        f.Host.Advance(1.5f);
        Assert.Equal(GameScript.GameState.GameState_Play, f.GI.CurrGameState);
        var boss = Assert.Single(f.LiveGhosts);
        Assert.True(boss.VisualData!.bDieCamShake);

        f.Game.SetLevel(11);
        Assert.Equal(GameScript.GameState.GameState_Clear, f.GI.CurrGameState);
        Assert.Equal(2, f.Game.MySoundManager.CurrBGMID);
    }

    /// <summary>
    /// Level 0 is the edge case: it divides by ten, yet it must not count as a boss level.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(10, true)]
    [InlineData(20, true)]
    [InlineData(25, false)]
    public void Every_tenth_level_is_a_boss_level(int level, bool boss) => Assert.Equal(boss, GameScript.IsBossLevel(level));

    [Fact]
    public void A_bad_food_near_the_dog_slows_time_for_a_fifth_of_a_real_second_once()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        var food = f.Throw(200);
        StageFixture.Place(food, f.DogX + 14, 200);
        f.Host.Frames();
        Assert.Equal(GameScript.SlowScale, f.Host.Clock.TimeScale);
        Assert.True(f.Game.Alert!.ActiveSelf);
        // Measured on the unscaled clock, because the game clock itself crawls while TimeScale is
        // lowered. The range up to 0.25 s leaves about three frames of slack.
        var start = f.Host.Clock.UnscaledTime;
        f.Host.RunUntil(() => f.Host.Clock.TimeScale == 1f, 30, "slow motion ends");
        Assert.InRange(f.Host.Clock.UnscaledTime - start, 0.2f, 0.25f);
        Assert.False(f.Game.Alert.ActiveSelf);
        // It warned once: nothing slows again while it sits there.
        f.Host.Frames(3);
        Assert.Equal(1f, f.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_food_at_the_dog_during_slow_motion_waits_to_be_eaten()
    {
        var f = new StageFixture(level: 12);
        f.HoldTimers();
        f.Game.Slow(0.2f);
        var food = f.Throw(100);
        // One unit past the dog, the food would be eaten at once at normal speed. Three frames are
        // only 0.05 s, well inside the 0.2 s of slow motion.
        StageFixture.Place(food, f.DogX - 1, 200);
        f.Host.Frames(3);
        Assert.False(food.bSmash);
        f.Host.RunUntil(() => food.bSmash, 30, "eaten once the slow motion ends");
    }

    [Fact]
    public void Foods_come_on_average_every_nine_tenths_of_the_interval()
    {
        var f = new StageFixture(level: 12);
        var level = new GameData.LevelData { Level = 12, FoodType = 5, FoodRate = 2, FoodSpeed = 1, FoodInteval = 1.5f, MobHealth = 1, Mob = [1] };
        f.GI.CurrLevelData = level;
        f.GI.LevelElapsedTime = -1e6f; // the intro never ends: only the food timer runs
        const float seconds = 900;
        var thrown = 0;
        // Projectiles are pooled, so one object stands for many throws. It counts once per flight
        // and is forgotten when it goes inactive or is smashed, which lets its next flight count
        // again.
        var seen = new HashSet<Projectile>();
        for (var i = 0; i < seconds * 60; i++)
        {
            f.Host.Frames();
            foreach (var p in f.Flying) if (!p.bSmash && seen.Add(p)) thrown++;
            seen.RemoveWhere(p => !p.GameObject.ActiveSelf || p.bSmash);
        }
        // With an interval of 1.5 s the expected gap is 1.35 s, or about 667 throws in 900 s. The
        // range accepts roughly 632 to 697, which absorbs the random spread.
        var gap = seconds / thrown;
        Assert.InRange(gap / level.FoodInteval, 0.86f, 0.95f);
    }

    [Fact]
    public void Clearing_the_last_level_of_the_table_ends_play_without_a_death()
    {
        var f = new StageFixture(level: 9999);
        // The count doubles as the last level's number, which relies on levels being numbered from
        // 1 without gaps.
        var last = f.Data.LevelDataList.Count;
        f.Game.SetLevel(last);
        f.UntilPlay();
        // A negative heal is damage. ToArray fixes the list first, since the kills change which
        // ghosts are live.
        foreach (var g in f.LiveGhosts.ToArray()) g.Heal(-int.MaxValue, 200, false);
        Assert.Empty(f.LiveGhosts);
        // The last kill does not end the run within the same call; GameOver follows in a later
        // frame.
        Assert.Equal(GameScript.GameState.GameState_Play, f.GI.CurrGameState);
        f.Host.RunUntil(() => f.GI.CurrGameState == GameScript.GameState.GameState_GameOver, 30, "play ends");
        Assert.Equal(last + 1, f.GI.ReachedLevel);
        Assert.Equal(0, f.GI.DieCauser);

        // A level past the end of the table ends play the same way instead of throwing.
        var g2 = new StageFixture(level: 12);
        // However far past the table the request goes, the level reached is recorded as last + 1,
        // not last + 5.
        g2.Game.SetLevel(last + 5);
        Assert.Equal(GameScript.GameState.GameState_GameOver, g2.GI.CurrGameState);
        Assert.Equal(last + 1, g2.GI.ReachedLevel);
    }

    [Fact]
    public void A_ten_level_run_ends_when_its_eleventh_level_is_set()
    {
        var f = new StageFixture(mode: GameScript.GameMode_LevelOne);
        Assert.Equal(1, f.GI.StartingLevelCache);
        f.Game.SetLevel(11);
        Assert.Equal(GameScript.GameState.GameState_GameOver, f.GI.CurrGameState);
        Assert.Equal(11, f.GI.ReachedLevel);
        Assert.Contains("achievement_level_10_clear", ((Engine.Platform.LocalGamesService)f.Host.Platform.Games).Achievements);
    }

    [Theory]
    [InlineData(0, 1, 11)]
    [InlineData(1, 11, 21)]
    [InlineData(2, 21, 31)]
    public void An_event_run_starts_at_the_block_of_its_clear_count(int clears, int start, int stageMax)
    {
        // Blocks are ten levels long: the start is clears * 10 + 1 and the maximum lies ten above
        // it, so 2 clears give 21 and 31.
        var f = new StageFixture(mode: GameScript.GameMode_Event, prefs: () => SecurityPrefs.SetInt(StoreKeys.XMasDungeonClear, clears));
        Assert.Equal(start, f.GI.ReachedLevel);
        Assert.Equal(stageMax, f.Game.EventStageMax);
    }

    [Fact]
    public void A_new_run_drops_everything_the_last_one_left_pending()
    {
        var f = new StageFixture(level: 10);
        f.Host.Advance(1f); // the boss roar is due in 0.5 s
        // Level 12 has no boss, so the new run has no roar of its own that could be mistaken for
        // the old one.
        SecurityPrefs.SetInt(StoreKeys.LuckySelectedStage, 12);
        f.Game.InitGame();
        f.Host.Advance(2f);
        Assert.Equal(0, f.CountSfx(24));
        Assert.Equal(1f, f.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_dogs_hit_points_stop_at_ten_and_at_the_full_value()
    {
        var f = new StageFixture(level: 12);
        // InitGame works out HPMax from DefaultHP, so the oversized value has to be set before it
        // runs.
        f.Game.DefaultHP = 12;
        f.Game.InitGame();
        Assert.Equal(10, f.GI.HPMax);
        f.Game.Heal(50, 0);
        Assert.Equal(10, f.GI.HP);
        // The second argument names the cause of the damage and ends up in DieCauser when the blow
        // is fatal.
        f.Game.Heal(-100, 201);
        Assert.Equal(GameScript.GameState.GameState_GameOver, f.GI.CurrGameState);
        Assert.Equal(201, f.GI.DieCauser);
    }
}

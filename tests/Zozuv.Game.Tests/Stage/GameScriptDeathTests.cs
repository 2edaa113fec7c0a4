/*
 * Checks how a run ends: the dog's death scene for each cause, the sounds and achievements that go
 * with it, the little dog fused to the big one, and the celebration after a win. Deaths by food go
 * through EatToDeath, while deaths by ghost either hurry a real charge or call the scene directly.
 * The scenes unfold over time, so tests advance the clock to just before and just after a step is
 * due. FusionState follows the little dog and returns to 0 when its leap or fall is over.
 */
using Zozuv.Engine.Platform;
using Zozuv.Game.Data;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

public class GameScriptDeathTests
{
    /// <summary>
    /// Gives an empty string when nothing is playing, so callers can compare or use StartsWith
    /// without a null check.
    /// </summary>
    static string DogAnim(StageFixture f) => f.Game.SA.AnimationState?.Current?.Animation.Name ?? "";
    static LocalGamesService Games(StageFixture f) => (LocalGamesService)f.Host.Platform.Games;

    /// <summary>The dog eats the bad food and its death scene starts.</summary>
    static void EatToDeath(StageFixture f, int food)
    {
        f.HoldTimers();
        var p = f.Throw(food);
        StageFixture.Place(p, f.DogX - 1, 200);
        // Two waits, because health drops first and the scene starts later. On return the death
        // animation is playing and callers can read its name.
        f.Host.RunUntil(() => f.GI.HP == 0, 60 * 3, "the bad food is eaten");
        f.Host.RunUntil(() => DogAnim(f).StartsWith("Die_", StringComparison.Ordinal), 60 * 3, "the death scene starts");
    }

    [Theory]
    [InlineData(200, "Die_Food_1", 17, "achievement_bomb")]
    [InlineData(201, "Die_Food_2", 18, "achievement_impact")]
    [InlineData(203, "Die_Food_4", 4, "achievement_poison")]
    [InlineData(208, "Die_Food_4_1", 5, null)]
    public void Each_bad_food_has_its_scene_sound_and_achievement(int food, string anim, int sfx, string? achievement)
    {
        var f = new StageFixture(level: 12);
        // Compared before and after, since the sound may already have been played while the stage
        // was starting.
        var before = f.CountSfx(sfx);
        EatToDeath(f, food);
        Assert.Equal(anim, DogAnim(f));
        Assert.True(f.CountSfx(sfx) > before);
        // A food without an achievement of its own must add none; only the one for clearing level
        // 10 may be there.
        if (achievement != null) Assert.Contains(achievement, Games(f).Achievements);
        else Assert.DoesNotContain(Games(f).Achievements, a => a != "achievement_level_10_clear");
        Assert.False(f.Game.IsResultWindowActive()); // the scene comes first, the end of run 4 s after play ended
    }

    [Theory]
    [InlineData(201, "Die_Food_2_1")]
    [InlineData(204, "Die_Food_5_1")]
    [InlineData(205, "Die_Food_1_1")]
    public void Two_stage_deaths_go_on_to_their_second_animation(int food, string second)
    {
        var f = new StageFixture(level: 12);
        EatToDeath(f, food);
        // EatToDeath returns during the first animation, so this waits for the scene to move on by
        // itself.
        f.Host.RunUntil(() => DogAnim(f) == second, 60 * 5, "the second stage");
    }

    [Theory]
    [InlineData(4, 204, true)]
    [InlineData(4, 203, false)]
    [InlineData(5, 205, true)]
    public void No_more_bad_food_counts_the_food_that_ends_this_run(int seeded, int food, bool reported)
    {
        // Seeded: the first <seeded> of dog 0's five bad-food totals already cost a run.
        var f = new StageFixture(level: 12, prefs: () =>
        {
            for (var i = 0; i < seeded; i++) SecurityPrefs.SetInt(GameScript.LuckyBadFoodTotals[i], 1);
        });
        EatToDeath(f, food);
        // With four totals seeded, food 204 fills the missing fifth and completes the set, while
        // 203 repeats one already counted. With all five seeded, any bad food will do.
        Assert.Equal(reported, Games(f).Achievements.Contains("achievement_no_more_bad_food"));
    }

    [Fact]
    public void A_death_stops_the_music_and_the_game_over_sound_follows_a_second_later()
    {
        var f = new StageFixture(level: 12);
        f.UntilPlay();
        var ghost = f.LiveGhosts.First();
        ghost.SpawnedTime = ghost.AttackTime;
        f.Host.RunUntil(() => f.GI.DieCauser == 999, 60 * 4, "the ghost reaches the dog");
        Assert.Equal("Die_Ghost_1", DogAnim(f));
        // -1 means that no music is playing.
        Assert.Equal(-1, f.Game.MySoundManager!.CurrBGMID);
        Assert.Equal(0, f.CountSfx(GameScript.SfxGameOver));
        // Just past the second, so a sound that is late by more than a few frames fails.
        f.Host.Advance(1.05f);
        Assert.Equal(1, f.CountSfx(GameScript.SfxGameOver));
    }

    [Fact]
    public void A_fused_little_dog_leaps_in_before_play_and_is_knocked_off_at_death()
    {
        var f = new StageFixture(level: 12, prefs: () => SecurityPrefs.SetInt(StoreKeys.LuckyFusedMiniDog, 3));
        var fusion = f.Game.MyMiniDogFusion!;
        Assert.True(fusion.GameObject.ActiveSelf);
        // 1 is the leap towards the big dog, 2 below is being knocked off, and 0 means that no
        // movement is under way.
        Assert.Equal(1, fusion.FusionState);
        Assert.Null(f.GI.CurrLevelData); // play waits for the merge
        f.Host.RunUntil(() => fusion.FusionState == 0, 120, "the little dog reaches the big dog");
        Assert.False(fusion.GameObject.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(70, 70, 1), f.Game.MyDogTrans.LocalScale); // the fused look
        // Together with the 0.2 seconds below, this places the start of play between 0.9 and 1.1
        // seconds after the merge.
        f.Host.Advance(0.9f);
        Assert.Null(f.GI.CurrLevelData);
        f.Host.Advance(0.2f);
        Assert.Equal(12, f.GI.ReachedLevel);

        f.UntilPlay();
        // Takes the dog's health with the ghost's cause number and starts the scene by hand,
        // without waiting for a charge.
        f.Game.Heal(-999, 999);
        f.Game.PlayDyingByGhost();
        Assert.True(fusion.GameObject.ActiveSelf);
        Assert.Equal(2, fusion.FusionState);
        // The big dog goes back from the fused scale of 70 to its own 89 as soon as the little dog
        // is off.
        Assert.Equal(new System.Numerics.Vector3(89, 89, 1), f.Game.MyDogTrans.LocalScale);
        f.Host.RunUntil(() => fusion.FusionState == 0, 120, "the little dog falls");
        Assert.Equal(fusion.TargetMiniDogData!.AnimDie_1, fusion.TargetMiniDogData.DogSkeletonAnimState!.Current!.Animation.Name);
        // The little dog must come to rest, or it would go on sliding or falling after its death
        // animation starts.
        Assert.Equal(System.Numerics.Vector2.Zero, fusion.MyRigidBody!.Velocity);
    }

    [Fact]
    public void Without_a_fused_little_dog_play_starts_at_once_and_no_break_is_played()
    {
        var f = new StageFixture(level: 12);
        Assert.Equal(12, f.GI.ReachedLevel);
        f.UntilPlay();
        f.Game.Heal(-999, 999);
        f.Game.PlayDyingByGhost();
        // The object exists even when no little dog is fused, so what matters is that it stays
        // hidden.
        Assert.False(f.Game.MyMiniDogFusion!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_win_keeps_the_music_shows_the_dogs_own_look_and_celebrates_two_seconds_later()
    {
        var f = new StageFixture(GameScript.GameMode_LevelOne, prefs: () => SecurityPrefs.SetInt(StoreKeys.LuckyFusedMiniDog, 1));
        f.Host.RunUntil(() => f.GI.CurrLevelData != null, 240, "the little dog has merged and play starts");
        // Noted once play has started, so that it is the music of the run that must carry on
        // through the win.
        var music = f.Game.MySoundManager!.CurrBGMID;
        f.Game.SetGameState(GameScript.GameState.GameState_GameOver);
        f.Game.PlayWinningAnimation();
        Assert.Equal(new System.Numerics.Vector3(89, 89, 1), f.Game.MyDogTrans.LocalScale);
        // A win uses state 3, apart from the 2 of a death, so the little dog leaves without being
        // knocked off.
        Assert.Equal(3, f.Game.MyMiniDogFusion!.FusionState);
        // The celebration is due at two seconds: at 1.9 the dog still idles, and at 2.1 it has
        // begun.
        f.Host.Advance(1.9f);
        Assert.Equal("Idle", DogAnim(f));
        f.Host.Advance(0.2f);
        // Which celebration plays can vary, so any of these eleven is accepted.
        Assert.Contains(DogAnim(f), new[] { "Main_7", "Main_9", "Main_10", "Main_11", "Main_12", "Main_13", "Main_14", "Main_15", "Main_16", "Main_17", "Main_18" });
        Assert.Equal(music, f.Game.MySoundManager.CurrBGMID);
        Assert.Equal(f.Game.MyMiniDogFusion.TargetMiniDogData!.AnimIdle, f.Game.MyMiniDogFusion.TargetMiniDogData.DogSkeletonAnimState!.Current!.Animation.Name);
    }
}

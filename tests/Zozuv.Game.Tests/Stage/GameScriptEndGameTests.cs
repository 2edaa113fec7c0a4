/*
 * Ends runs on a headless stage and checks what the end of run leaves in the preferences, the
 * leaderboards, the quest values and the result window. A test builds a stage, waits for play,
 * sets the run's counters on f.GI, calls EndRun and reads the stored values back. Preferences are
 * reached through static calls, so seeds belong in the callback given to Stage, and Get needs no
 * fixture. Tests with a second run call InitGame on the same stage, which keeps what the first run
 * stored.
 */
using Zozuv.Engine.Core;
using Zozuv.Engine.Platform;
using Zozuv.Engine.Storage;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Shell;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

public class GameScriptEndGameTests
{
    /// <summary>A stage with the quests wired and the network-time guard satisfied for today.</summary>
    static StageFixture Stage(int mode = GameScript.GameMode_Continue, int dog = 0, Action? prefs = null)
    {
        // The caller's seeds are applied last, so they can override the dog or the date set here.
        var f = new StageFixture(mode, level: 5, prefs: () =>
        {
            SecurityPrefs.SetInt(StoreKeys.PlayedDog, dog);
            SecurityPrefs.SetInt(StoreKeys.LastNetworkTimeDate, GPManager.LocalTime());
            prefs?.Invoke();
        });
        // The quest manager is added once the fixture is built and gets its table before the game
        // gets the manager. Without it the end of run would have no quests to feed.
        var quests = new GameObject("ZVQuestManager", scene: f.Host.ActiveScene).AddComponent<ZVQuestManager>();
        quests.Assign(ZVQuestTable.Load(f.Host.Content));
        f.Game.MyQuestManager = quests;
        return f;
    }

    /// <summary>Ends play with the cause and waits for the end of run (4 s of game time later).</summary>
    static void EndRun(StageFixture f, int cause)
    {
        // Most tests have already waited for play and set their counters, so this second wait must
        // leave a running stage as it is. The first-play test relies on it to get each run
        // started.
        f.UntilPlay();
        // Cause 0 sets the state directly, so no hit and no food is behind the loss. Any other
        // cause arrives as the source id of a deadly hit, the way a food or a ghost ends the run.
        if (cause == 0) f.Game.SetGameState(GameScript.GameState.GameState_GameOver);
        else f.Game.Heal(-999, cause);
        // The window must still be closed 0.1 s before the wait is over. What remains is about 6
        // frames at 60 a second, well inside the limit of 30.
        f.Host.Advance(GameScript.EndGameWait - 0.1f);
        Assert.False(f.Game.IsResultWindowActive());
        f.Host.RunUntil(f.Game.IsResultWindowActive, 30, "result window opens");
    }

    /// <summary>
    /// With the default of 0, a key that was never written and one that holds 0 look the same, so a
    /// check for 0 means that nothing was gained.
    /// </summary>
    static int Get(string key, int def = 0) => SecurityPrefs.GetInt(key, def);
    static LocalGamesService Games(StageFixture f) => (LocalGamesService)f.Host.Platform.Games;

    [Fact]
    public void A_new_best_level_is_also_the_selected_stage_and_a_lower_one_changes_neither()
    {
        var f = Stage(dog: 1, prefs: () => { SecurityPrefs.SetInt(StoreKeys.LackBestStage, 12); SecurityPrefs.SetInt(StoreKeys.LackSelectedStage, 12); });
        f.UntilPlay();
        // 57 beats the seeded 12, so both keys move to it. The leaderboard takes one less than the
        // level reached, hence 56.
        f.GI.ReachedLevel = 57;
        EndRun(f, 999);
        Assert.Equal((57, 57), (Get(StoreKeys.LackBestStage), Get(StoreKeys.LackSelectedStage)));
        Assert.Equal(56, Games(f).Scores[GameScript.LeaderboardLevel]);

        f.Game.InitGame();
        f.UntilPlay();
        // The second run compares with the 57 just stored, not with the seeded 12, so reaching 12
        // must leave both keys alone.
        f.GI.ReachedLevel = 12;
        EndRun(f, 999);
        Assert.Equal((57, 57), (Get(StoreKeys.LackBestStage), Get(StoreKeys.LackSelectedStage)));
        Assert.Equal(5, Get(StoreKeys.LuckyBestStage)); // dog 0's record (seeded by the fixture) is untouched
    }

    [Fact]
    public void Per_run_bests_keep_the_greater_value_for_the_played_dog()
    {
        // One seed lies below the coming result and one above it: 5 ghosts replace 3, while 4 good
        // foods leave 9 in place.
        var f = Stage(prefs: () => { SecurityPrefs.SetInt(StoreKeys.LuckyBestRunGhosts, 3); SecurityPrefs.SetInt(StoreKeys.LuckyBestRunGoodFoods, 9); });
        f.UntilPlay();
        f.GI.GhostKill = 5;
        f.GI.FoodGoodEated[0] = 4;
        f.GI.FoodBadSmashed[1] = 2;
        f.GI.Coin = 80;
        EndRun(f, 999);
        Assert.Equal(5, Get(StoreKeys.LuckyBestRunGhosts));
        Assert.Equal(9, Get(StoreKeys.LuckyBestRunGoodFoods));
        Assert.Equal(2, Get(StoreKeys.LuckyBestRunBadFoods));
        Assert.Equal(80, Get(StoreKeys.LuckyBestRunGold));
        // Dog 0 played, so the other dog's key must stay empty.
        Assert.Equal(0, Get(StoreKeys.LackBestRunGhosts));
    }

    /// <summary>
    /// The key is the index in BadFoodTotals: food 203 counts at 3 and 208 at 8. Causes 999 and 0
    /// are no bad food, and -1 matches no index, so all ten totals must stay 0.
    /// </summary>
    [Theory]
    [InlineData(203, 3)]
    [InlineData(208, 8)]
    [InlineData(999, -1)]
    [InlineData(0, -1)]
    public void Bad_food_totals_count_only_the_run_lost_to_that_food(int cause, int key)
    {
        var f = Stage();
        f.UntilPlay();
        f.GI.FoodBadSmashed[3] = 6; // six of food 203 kicked: they count as kicks, not as losses
        EndRun(f, cause);
        for (var i = 0; i < 10; i++) Assert.Equal(i == key ? 1 : 0, Get(GameScript.BadFoodTotals[i]));
        Assert.Equal(6, Get(StoreKeys.TotalBadKicked));
    }

    [Fact]
    public void Gold_pays_its_whole_part_and_stops_at_the_bound()
    {
        // The total starts 50 below its bound, so a payout of 123 would overshoot it by 73. The
        // gold to spend starts far from the bound and shows the plain sum, 1000 + 123, with the .9
        // dropped.
        var f = Stage(prefs: () => { SecurityPrefs.SetInt(StoreKeys.Gold, 1000); SecurityPrefs.SetInt(StoreKeys.TotalGold, GameData.PROFIT_MAX - 50); });
        f.UntilPlay();
        f.GI.Coin = 123.9f;
        EndRun(f, 999);
        Assert.Equal(1123, Get(StoreKeys.Gold));
        Assert.Equal(GameData.PROFIT_MAX, Get(StoreKeys.TotalGold));
        Assert.Equal(GameData.PROFIT_MAX, Games(f).Scores[GameScript.LeaderboardGold]);
    }

    [Fact]
    public void Totals_stars_and_the_combo_chain_are_written_and_saved()
    {
        var f = Stage();
        var store = (MemoryPreferenceStore)f.Host.Store;
        f.UntilPlay();
        // Index 2 is stored under food 102 and index 6 under food 106, and their sum, 3 + 1, goes
        // to the total of good foods.
        f.GI.FoodGoodEated[2] = 3;
        f.GI.FoodGoodEated[6] = 1;
        // The two combo values go to different places: the run's maximum, 40, to the best and the
        // leaderboard, and the current 7 to the chain value.
        f.GI.ComboMax = 40;
        f.GI.Combo = 7;
        f.GI.GhostKill = 2;
        f.GI.TotalPlayTime = 61.8f;
        f.GI.bUsedLaw = true;
        f.GI.bUsedLawLevel = 5;
        var saves = store.SaveCount;
        EndRun(f, 200);
        Assert.Equal(3, Get(StoreKeys.EatenFood102));
        Assert.Equal(1, Get(StoreKeys.EatenFood106));
        Assert.Equal(4, Get(StoreKeys.TotalGoodEaten));
        Assert.Equal(2, Get(StoreKeys.TotalGhosts));
        Assert.Equal(40, Get(StoreKeys.BestComboEver));
        // Only a lower bound is checked, so time added before the run ends does not break the
        // test.
        Assert.True(Get(StoreKeys.TotalPlaySeconds) >= 61);
        Assert.Equal(1, Get(StoreKeys.TotalAngelSaves));
        Assert.Equal(7, Get(StoreKeys.ComboChainValue));
        Assert.Equal(1, Get(StoreKeys.LuckyMotion(0))); // the bomb's motion is unlocked by the loss
        Assert.True(store.SaveCount > saves);
        Assert.Equal(40, Games(f).Scores[GameScript.LeaderboardCombo]);
        Assert.True(Games(f).Scores.ContainsKey(GameScript.LeaderboardStar));
    }

    [Fact]
    public void An_event_run_pays_gold_and_quests_saves_and_keeps_no_record()
    {
        var f = Stage(GameScript.GameMode_Event);
        var store = (MemoryPreferenceStore)f.Host.Store;
        f.UntilPlay();
        f.GI.Coin = 40.5f;
        f.GI.GhostKill = 3;
        f.GI.ReachedLevel = 60;
        f.GI.FoodBadSmashed[0] = 2;
        var saves = store.SaveCount;
        EndRun(f, 204);
        Assert.Equal(40, Get(StoreKeys.Gold));
        // The quests still get the 3 ghosts and the whole part of 40.5 gold.
        Assert.Equal(3, ZVQuestManager.GetQuestValue(10002));
        Assert.Equal(40, ZVQuestManager.GetQuestValue(20003));
        Assert.Equal(5, Get(StoreKeys.LuckyBestStage));
        // The counters and cause 204 were chosen so that a normal run would have raised these
        // keys; a 0 here shows that event mode skipped them.
        foreach (var key in new[] { StoreKeys.LuckyBestRunGhosts, StoreKeys.LuckyBestRunGold, StoreKeys.TotalGold, StoreKeys.TotalGhosts, StoreKeys.LostToFood204, StoreKeys.TotalBadKicked })
            Assert.Equal(0, Get(key));
        Assert.Empty(Games(f).Scores);
        Assert.True(store.SaveCount > saves);
    }

    [Fact]
    public void The_end_of_run_feeds_the_daily_and_weekly_quests()
    {
        var f = Stage();
        f.UntilPlay();
        f.GI.GhostKill = 4;
        f.GI.ClearedLevel = 2;
        f.GI.FoodGoodEated[0] = 5;
        f.GI.FoodBadSmashed[4] = 7;
        f.GI.Coin = 250;
        EndRun(f, 999);
        // Each counter has its own amount, so a quest fed from the wrong one shows up. Ghosts (4)
        // feed 10002 and 20004, cleared levels (2) 10003 and 20001, good foods (5) 10004 and
        // 20005, kicked foods (7) 20002 and gold (250) 20003.
        var expected = new Dictionary<int, int> { [10002] = 4, [10003] = 2, [10004] = 5, [20001] = 2, [20002] = 7, [20003] = 250, [20004] = 4, [20005] = 5 };
        foreach (var (id, v) in expected) Assert.Equal(v, ZVQuestManager.GetQuestValue(id));
    }

    [Fact]
    public void First_play_gems_come_once_a_day()
    {
        var f = Stage();
        EndRun(f, 999);
        Assert.True(f.Game.bFirstPlayRewarded);
        Assert.Equal(GameData.PLZ_DO_NOT_EDIT_FREEGEM_FIRSTPLAY, Get(StoreKeys.FreeGems));
        Assert.True(f.Game.ResultList[1].GameObject.ActiveSelf);

        // A second run on the same day must also clear the flag and hide the result row left from
        // the first, besides paying nothing.
        f.Game.InitGame();
        EndRun(f, 999);
        Assert.False(f.Game.bFirstPlayRewarded);
        Assert.False(f.Game.ResultList[1].GameObject.ActiveSelf);
        Assert.Equal(GameData.PLZ_DO_NOT_EDIT_FREEGEM_FIRSTPLAY, Get(StoreKeys.FreeGems));

        f.Host.ShiftLocalClock(TimeSpan.FromDays(1));
        // The stored network date has to follow the shifted clock, or the guard that Stage
        // satisfied for the old day would no longer hold.
        SecurityPrefs.SetInt(StoreKeys.LastNetworkTimeDate, GPManager.LocalTime());
        f.Game.InitGame();
        EndRun(f, 999);
        Assert.Equal(2 * GameData.PLZ_DO_NOT_EDIT_FREEGEM_FIRSTPLAY, Get(StoreKeys.FreeGems));
    }

    [Fact]
    public void The_result_is_filled_before_the_bests_are_stored_so_a_new_best_shows()
    {
        // With 3 stored and 4 killed the row shows (+1). Were the best stored first, 4 would be
        // compared with 4 and no record would show.
        var f = Stage(prefs: () => SecurityPrefs.SetInt(StoreKeys.LuckyBestRunGhosts, 3));
        f.UntilPlay();
        f.GI.GhostKill = 4;
        EndRun(f, 999);
        var ghosts = f.Game.ResultList[4];
        Assert.Equal("4", ghosts.TextAmount!.Text);
        Assert.True(ghosts.TextNewRecord!.GameObject.ActiveSelf);
        Assert.Equal("(+1)", ghosts.TextNewRecord.Text);
        Assert.False(f.Game.ResultList[5].TextNewRecord!.GameObject.ActiveSelf); // 0 good foods against a best of 0
    }

    [Fact]
    public void Three_event_clears_cap_the_count_and_unlock_the_dungeon_reward()
    {
        // AddDungeonClear is static, so the stage is built only for the preferences it sets up.
        _ = Stage(GameScript.GameMode_Event);
        // The fourth call goes one past the cap and must leave the count at 3.
        for (var i = 0; i < 4; i++) GameScript.AddDungeonClear();
        Assert.Equal(3, Get(StoreKeys.XMasDungeonClear));
        Assert.Equal(1, Get(StoreKeys.XMasDungeonReward));
    }
}

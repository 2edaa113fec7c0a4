using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Stage;

// The end of run, 4 s after play ended: first-play gems, the result, gold, quests, and (except for an event
// run) the played dog's bests, the lifetime totals, stars and motions, a save and the leaderboards.
public sealed partial class GameScript
{
    public ZVQuestManager? MyQuestManager;

    public const int EventDungeonClearMax = 3;

    /// <summary>One big dog's record keys: best gold, ghost kills, good foods eaten and bad foods kicked in one
    /// run, its best reached level (with the default a missing one reads) and its selected stage.</summary>
    public sealed record DogRecordKeys(string Gold, string Ghosts, string Good, string Bad, string BestLevel, int BestLevelDefault, string SelectedStage);

    public static readonly DogRecordKeys[] DogRecords =
    {
        new(StoreKeys.LuckyBestRunGold, StoreKeys.LuckyBestRunGhosts, StoreKeys.LuckyBestRunGoodFoods, StoreKeys.LuckyBestRunBadFoods,
            StoreKeys.LuckyBestStage, 0, StoreKeys.LuckySelectedStage),
        new(StoreKeys.LackBestRunGold, StoreKeys.LackBestRunGhosts, StoreKeys.LackBestRunGoodFoods, StoreKeys.LackBestRunBadFoods,
            StoreKeys.LackBestStage, 1, StoreKeys.LackSelectedStage),
    };

    /// <summary>Lifetime counts of good foods 100 .. 106 eaten.</summary>
    public static readonly string[] GoodFoodTotals =
    {
        StoreKeys.EatenFood100, StoreKeys.EatenFood101, StoreKeys.EatenFood102, StoreKeys.EatenFood103, StoreKeys.EatenFood104,
        StoreKeys.EatenFood105, StoreKeys.EatenFood106,
    };
    /// <summary>Lifetime counts of runs lost to bad foods 200 .. 209.</summary>
    public static readonly string[] BadFoodTotals =
    {
        StoreKeys.LostToFood200, StoreKeys.LostToFood201, StoreKeys.LostToFood202, StoreKeys.LostToFood203, StoreKeys.LostToFood204,
        StoreKeys.LostToFood205, StoreKeys.LostToFood206, StoreKeys.LostToFood207, StoreKeys.LostToFood208, StoreKeys.LostToFood209,
    };

    public const string TotalGold = StoreKeys.TotalGold, TotalGhosts = StoreKeys.TotalGhosts, TotalBadKicked = StoreKeys.TotalBadKicked,
        TotalGoodEaten = StoreKeys.TotalGoodEaten, BestComboEver = StoreKeys.BestComboEver,
        TotalPlaySeconds = StoreKeys.TotalPlaySeconds, TotalAngelSaves = StoreKeys.TotalAngelSaves;

    public const string LeaderboardLevel = "leaderboard_level_score", LeaderboardGold = "leaderboard_gold_score",
        LeaderboardCombo = "leaderboard_combo_score", LeaderboardStar = "leaderboard_star_score";

    /// <summary>The run's gold as it is paid: the whole part, never below 0 nor above the currency bound.</summary>
    public long RunGold() => (long)Math.Clamp(Math.Truncate((double)GI.Coin), 0, GameData.PROFIT_MAX);

    public int GetFoodAmountCount(bool bGood)
    {
        long sum = 0;
        foreach (var n in bGood ? GI.FoodGoodEated : GI.FoodBadSmashed) sum += n;
        return (int)Math.Clamp(sum, 0, int.MaxValue);
    }

    /// <summary>Adds to a stored counter in 64 bits, stopping at the bound, so nothing ever wraps.</summary>
    static void AddStored(string key, long add)
    {
        var v = Math.Clamp((long)SecurityPrefs.GetInt(key, 0) + add, 0, GameData.PROFIT_MAX);
        SecurityPrefs.SetInt(key, (int)v);
    }

    static void KeepBest(string key, long value, int missing = 0)
    {
        var v = Math.Clamp(value, 0, GameData.PROFIT_MAX);
        if (v > SecurityPrefs.GetInt(key, missing)) SecurityPrefs.SetInt(key, (int)v);
    }

    public void EndGame()
    {
        // 1. Once a day, the first finished run pays gems (the result window flies them).
        if (GPManager.GiveFreeGem(StoreKeys.FirstPlayGemDate, GameData.PLZ_DO_NOT_EDIT_FREEGEM_FIRSTPLAY) > 0) bFirstPlayRewarded = true;

        // 2-3. The result.
        PauseBtn?.SetActive(false);
        ComboWindow?.SetActive(false);
        MySoundManager?.PlayBGM(3, 0.4f);
        HideMiniTalkBalloon();
        if (!IsResultWindowActive())
        {
            UpdateResultWindow();
            PauseBtn?.SetActive(false);
            GemPanel?.SetActive(true);
            RubyPanel?.SetActive(true);
            ShowResultWindow();
        }

        // 4. Gold, and the combo that the next run's chain starts from.
        var gold = RunGold();
        AddStored(StoreKeys.Gold, gold);
        SecurityPrefs.SetInt(StoreKeys.ComboChainValue, GI.Combo);

        // 5. Quests.
        var good = GetFoodAmountCount(true);
        var bad = GetFoodAmountCount(false);
        MyQuestManager?.AddRunQuestValues(GI.GhostKill, GI.ClearedLevel, good, bad, gold);

        // 6. An event run keeps no records, but what it paid is saved now, so closing the app loses nothing.
        if (GetGameMode() == GameMode_Event)
        {
            SecurityPrefs.Save();
            return;
        }

        // 7. The played dog's bests; a new best level is also its selected stage.
        if (DogIdx is 0 or 1)
        {
            var keys = DogRecords[DogIdx];
            KeepBest(keys.Gold, gold);
            KeepBest(keys.Ghosts, GI.GhostKill);
            KeepBest(keys.Good, good);
            KeepBest(keys.Bad, bad);
            if (GI.ReachedLevel > SecurityPrefs.GetInt(keys.BestLevel, keys.BestLevelDefault))
            {
                SecurityPrefs.SetInt(keys.BestLevel, GI.ReachedLevel);
                SecurityPrefs.SetInt(keys.SelectedStage, GI.ReachedLevel);
            }
        }

        // 8. Lifetime totals: bad foods count the runs they ended, not the kicks.
        for (var i = 0; i < GoodFoodTotals.Length && i < GI.FoodGoodEated.Count; i++) AddStored(GoodFoodTotals[i], GI.FoodGoodEated[i]);
        if (GI.DieCauser is >= 200 and <= 209) AddStored(BadFoodTotals[GI.DieCauser - 200], 1);
        if (gold > 0) AddStored(StoreKeys.TotalGold, gold);
        if (GI.GhostKill > 0) AddStored(StoreKeys.TotalGhosts, GI.GhostKill);
        AddStored(StoreKeys.TotalBadKicked, bad);
        AddStored(StoreKeys.TotalGoodEaten, good);
        KeepBest(StoreKeys.BestComboEver, GI.ComboMax);
        AddStored(StoreKeys.TotalPlaySeconds, (long)Math.Clamp(Math.Truncate((double)GI.TotalPlayTime), 0, GameData.PROFIT_MAX));
        if (GI.bUsedLaw && GI.bUsedLawLevel > 0) AddStored(StoreKeys.TotalAngelSaves, 1);

        // 9. Stars and motions, then everything to storage.
        var stars = Achievement.CalcTotalStar(MyGameData);
        Achievement.CalcMotion();
        SecurityPrefs.Save();

        // 10. Leaderboards.
        GPManager.ReportScore(GI.ReachedLevel - 1, LeaderboardLevel);
        GPManager.ReportScore(SecurityPrefs.GetInt(StoreKeys.TotalGold, 0), LeaderboardGold);
        GPManager.ReportScore(GI.ComboMax, LeaderboardCombo);
        GPManager.ReportScore(stars, LeaderboardStar);
    }

    /// <summary>One event-dungeon clear, counted when the tenth level of an event run is cleared; the third
    /// clear unlocks the event's dungeon reward.</summary>
    public void EndGame_Event() => AddDungeonClear();

    public static void AddDungeonClear()
    {
        var reward = SecurityPrefs.GetInt(StoreKeys.XMasDungeonReward, 0);
        var clears = (long)SecurityPrefs.GetInt(StoreKeys.XMasDungeonClear, 0) + 1;
        if (clears >= EventDungeonClearMax && reward == 0) SecurityPrefs.SetInt(StoreKeys.XMasDungeonReward, 1);
        SecurityPrefs.SetInt(StoreKeys.XMasDungeonClear, (int)Math.Min(clears, EventDungeonClearMax));
        SecurityPrefs.Save();
    }
}

using K = Zozuv.Game.Data.StoreKeys;

namespace Zozuv.Game.Data;

/// <summary>How a repair row finds its range: fixed, or from the little dog's record and the values the
/// rows before it have just repaired.</summary>
public enum RepairKind { Fixed, DogMaxLevel, DogLevel, DogExp, Fusion }

/// <summary>One row of the start-up repair: the key, its range and the value written for a flag that holds
/// neither the owned marker nor its minimum. <see cref="Order"/> is the row group it belongs to.</summary>
public sealed record RepairRow(int Order, string Key, int Min, int Max, int Default = 0, RepairKind Kind = RepairKind.Fixed, int Dog = -1)
{
    /// <summary>The owned marker of one-time unlocks; a flag row has it as its maximum.</summary>
    public const int Owned = 531;
    public bool IsFlag => Kind == RepairKind.Fixed && Max == Owned;
}

/// <summary>The start-up repair's rows in the order they run. Rows for little dogs read what the rows before
/// them wrote in the same run (the repaired maximum level, level and owned flag).</summary>
public static class RepairTable
{
    /// <summary>The upper bound of every stored date stamp: 2050-12-31 23h.</summary>
    public const int DateMax = 50123123;
    /// <summary>Achievements from this index on (StoreKeys.LackBestStage first) are big dog 1's.</summary>
    const int BigDogOneFirstAchievement = 19;

    public static readonly IReadOnlyList<RepairRow> Rows = Build();

    static List<RepairRow> Build()
    {
        const int P = GameData.PROFIT_MAX;
        var rows = new List<RepairRow>();
        void Add(int order, int min, int max, params string[] keys) { foreach (var k in keys) rows.Add(new RepairRow(order, k, min, max)); }
        void Flag(int order, string key) => rows.Add(new RepairRow(order, key, 0, RepairRow.Owned));

        rows.Add(new RepairRow(1, K.LuckyPowerLevel, 1, GameData.POWER_MAX, 1));
        Add(2, 0, 30, K.LuckyComboLevel, K.LuckyComboGuardLevel);
        Add(3, 0, P, K.Gold, K.StarTotal);
        Flag(4, K.AngelOwned);
        Add(5, 0, P, K.AngelCoupons, K.LuckyBestRunGold, K.LuckyBestRunGhosts, K.LuckyBestRunGoodFoods, K.LuckyBestRunBadFoods);
        rows.Add(new RepairRow(6, K.Language, -1, 6, -1));
        Add(7, 0, 1, K.SoundMarker);
        Add(8, 0, 2, K.OpeningState, K.TutorialState);
        Add(9, 0, P, K.EatenFood100, K.EatenFood101, K.EatenFood102, K.EatenFood103, K.EatenFood104, K.LostToFood200,
            K.LostToFood201, K.LostToFood202, K.LostToFood203, K.LostToFood204, K.TotalGold, K.TotalGhosts, K.LuckyBestStage,
            K.TotalBadKicked, K.TotalGoodEaten, K.BestComboEver, K.TotalPlaySeconds, K.TotalAngelSaves);
        // Star counts are held to their achievement's number of stars: big dog 0's come here, big dog 1's in row 18.
        var achievements = Achievement.Table;
        for (var i = 0; i < BigDogOneFirstAchievement && i < achievements.Count; i++) Add(10, 0, achievements[i].Max, achievements[i].StarKey);
        for (var i = 0; i < GameData.ACHIEVEMENT_MAX; i++) Add(11, 0, 8, K.AchievementMarker(i));
        for (var j = 0; j < GameData.MOTION_MAX; j++) Add(12, 0, 2, K.LuckyMotion(j), K.LackMotion(j));
        Add(13, 0, 1, K.PlayedDog);
        rows.Add(new RepairRow(14, K.LackPowerLevel, 1, GameData.POWER_MAX, 1));
        Add(15, 0, 30, K.LackComboLevel, K.LackComboGuardLevel);
        Add(16, 0, GameData.STAGE_MAX, K.LackBestStage);
        Add(17, 0, P, K.LackBestRunGold, K.LackBestRunGhosts, K.LackBestRunGoodFoods, K.LackBestRunBadFoods, K.EatenFood105,
            K.EatenFood106, K.LostToFood205, K.LostToFood206, K.LostToFood207, K.LostToFood208, K.LostToFood209);
        for (var i = BigDogOneFirstAchievement; i < achievements.Count; i++) Add(18, 0, achievements[i].Max, achievements[i].StarKey);
        Flag(19, K.RodiOwned);
        Add(20, 0, 10, K.ComboChainLevel);
        Add(21, 0, P, K.ComboChainValue);
        Add(22, 0, GameData.FREEGEM_MAX, K.FreeGems);
        Add(23, 0, GameData.PAYGEM_MAX, K.PaidGems);
        Add(24, 0, P, K.Milk);
        for (var d = 0; d < GameData.MiniDogMax; d++)
        {
            Add(25, 0, 1, K.MiniDogOwned(d));
            rows.Add(new RepairRow(25, K.MiniDogMaxLevel(d), 0, 0, 0, RepairKind.DogMaxLevel, d));
            rows.Add(new RepairRow(25, K.MiniDogLevel(d), 1, 0, 1, RepairKind.DogLevel, d));
            rows.Add(new RepairRow(25, K.MiniDogExp(d), 0, 0, 0, RepairKind.DogExp, d));
        }
        Add(26, 0, GameData.MiniDogGenMax - 1, K.GemDogPosition);
        foreach (var key in new[] { K.LuckyFusedMiniDog, K.LackFusedMiniDog })
            rows.Add(new RepairRow(27, key, -1, GameData.MiniDogMax - 1, -1, RepairKind.Fusion));
        Add(28, 0, DateMax, K.FirstPlayGemDate, K.FirstVisitGemDate, K.AdvertCompleteGemDate);
        foreach (var n in CloudRecordLayout.GiftDays) Add(28, 0, DateMax, K.LuckyDayGiftDate(n));
        foreach (var n in CloudRecordLayout.GiftDays) Add(28, 0, DateMax, K.LackDayGiftDate(n));
        for (var d = 0; d < GameData.MiniDogMax; d++) Add(29, 0, DateMax, K.MiniDogGiftDate(d));
        Add(30, 0, DateMax, K.LastNetworkTimeDate, K.FirstShareGemDate, K.LastRewardAdvertDate);
        Add(31, 0, GameData.ADSPLAY_MAX, K.RewardAdvertsToday);
        Add(32, 0, 1, K.MiniDogGetTutorial);
        Add(32, 0, 2, K.MiniDogFeedTutorial);
        Add(32, 0, 1, K.MiniDogFusionTutorial);
        Add(33, 0, DateMax, K.QuestDayReset, K.QuestWeekReset, K.TicketRefillDay);
        Add(34, 0, P, K.Tickets);
        return rows;
    }
}

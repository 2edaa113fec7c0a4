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
    /// <summary>Achievements from this index on ("StageLack" first) are big dog 1's.</summary>
    const int BigDogOneFirstAchievement = 19;

    public static readonly IReadOnlyList<RepairRow> Rows = Build();

    static List<RepairRow> Build()
    {
        const int P = GameData.PROFIT_MAX;
        var rows = new List<RepairRow>();
        void Add(int order, int min, int max, params string[] keys) { foreach (var k in keys) rows.Add(new RepairRow(order, k, min, max)); }
        void Flag(int order, string key) => rows.Add(new RepairRow(order, key, 0, RepairRow.Owned));

        rows.Add(new RepairRow(1, "vkdnjfpqpf", 1, GameData.POWER_MAX, 1));
        Add(2, 0, 30, "zhaqhfpqpf", "zhaqhqhghfpqpf");
        Add(3, 0, P, "rhfem", "tmxk");
        Flag(4, "fkdn");
        Add(5, 0, P, "fkdnqkrtm", "1rpdlarhfem", "1rpdlacjcl", "1rpdlaajrrl", "1rpdlacusorl");
        rows.Add(new RepairRow(6, "djsdj", -1, 6, -1));
        Add(7, 0, 1, "tkdnsem");
        Add(8, 0, 2, "dhvmsld", "xbxh");
        Add(9, 0, P, "djqwjrtkfy", "djqwjrQu", "djqwjrrhrl", "djqwjrekdrms", "djqwjrrPfks", "djqwjrvhrxks", "djqwjrtlrP",
            "djqwjrchzh", "djqwjrvheh", "djqwjrtodtjs", "djqwjrrhfem", "djqwjrdbfud", "djqwjrtmxp", "djqwjrskQms",
            "djqwjrwhgdms", "djqwjrzhaqh", "djqwjrvmfxka", "djqwjrcjstk");
        // Star counts are held to their achievement's number of stars: big dog 0's come here, big dog 1's in row 18.
        foreach (var a in Achievement.Table.Take(BigDogOneFirstAchievement)) Add(10, 0, a.Max, a.StarKey);
        for (var i = 0; i < GameData.ACHIEVEMENT_MAX; i++) Add(11, 0, 8, Achievement.MarkerKey(i));
        for (var j = 0; j < GameData.MOTION_MAX; j++) Add(12, 0, 2, Achievement.LuckyMotionKey(j), Achievement.LackMotionKey(j));
        Add(13, 0, 1, "Dog");
        rows.Add(new RepairRow(14, "PowerLack", 1, GameData.POWER_MAX, 1));
        Add(15, 0, 30, "ComboLack", "ComboGuardLack");
        Add(16, 0, GameData.STAGE_MAX, "StageLack");
        Add(17, 0, P, "1GameGoldLack", "1GameGhostLack", "1GameGoodLack", "1GameBadLack", "FoodGood5", "FoodGood6",
            "FoodBad5", "FoodBad6", "FoodBad7", "FoodBad8", "FoodBad9");
        foreach (var a in Achievement.Table.Skip(BigDogOneFirstAchievement)) Add(18, 0, a.Max, a.StarKey);
        Flag(19, "Rodi");
        Add(20, 0, 10, "ComboChainLv");
        Add(21, 0, P, "ComboChainValue");
        Add(22, 0, GameData.FREEGEM_MAX, "FreeGem");
        Add(23, 0, GameData.PAYGEM_MAX, "PayGem");
        Add(24, 0, P, "DogFood");
        for (var d = 0; d < GameData.MiniDogMax; d++)
        {
            Add(25, 0, 1, MiniDogManager.IdKey(d));
            rows.Add(new RepairRow(25, MiniDogManager.MaxLevelKey(d), 0, 0, 0, RepairKind.DogMaxLevel, d));
            rows.Add(new RepairRow(25, MiniDogManager.LevelKey(d), 1, 0, 1, RepairKind.DogLevel, d));
            rows.Add(new RepairRow(25, MiniDogManager.ExpKey(d), 0, 0, 0, RepairKind.DogExp, d));
        }
        Add(26, 0, GameData.MiniDogGenMax - 1, "GemDogPos");
        foreach (var key in new[] { MiniDogManager.LuckyFusionKey, MiniDogManager.LackFusionKey })
            rows.Add(new RepairRow(27, key, -1, GameData.MiniDogMax - 1, -1, RepairKind.Fusion));
        Add(28, 0, DateMax, "FreeGem_FirstPlay", "FreeGem_FirstVisit", "FreeGem_SeeADComplete");
        foreach (var n in CloudRecordLayout.GiftDays) Add(28, 0, DateMax, "FreeGem_Lucky_" + n);
        foreach (var n in CloudRecordLayout.GiftDays) Add(28, 0, DateMax, "FreeGem_Lack_" + n);
        for (var d = 0; d < GameData.MiniDogMax; d++) Add(29, 0, DateMax, "FreeGem_MiniDog_" + d);
        Add(30, 0, DateMax, "FreeGem_LastNTP", "FreeGem_FirstShare", "FreeGem_LastRewardAD");
        Add(31, 0, GameData.ADSPLAY_MAX, "RewardADPlayCount");
        Add(32, 0, 1, "Evt_TutoMiniDogGet");
        Add(32, 0, 2, "Evt_TutoMiniDogFeed");
        Add(32, 0, 1, "Evt_TutoMiniDogFusion");
        Add(33, 0, DateMax, "Quest_Day_Reset", "Quest_Week_Reset", "DTicketTimeDay");
        Add(34, 0, P, "DTicket");
        return rows;
    }
}

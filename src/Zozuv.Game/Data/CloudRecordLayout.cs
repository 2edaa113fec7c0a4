namespace Zozuv.Game.Data;

/// <summary>One integer slot of the cloud-save record: its byte offset, the stored key it carries and the
/// value exported when the key is missing.</summary>
public readonly record struct CloudSlot(int Offset, string Key, int Missing = 0);

/// <summary>A little dog's name: twelve integers from <see cref="Offset"/> on.</summary>
public readonly record struct CloudNameSlot(int Offset, string Key);

/// <summary>The cloud-save record's layout, written once and shared by export and import so that the two can
/// never disagree. 1041 little-endian int32 values: 17 header fields, then four arrays of 256. Every offset
/// not listed is reserved: written 0 and ignored on import. The layout is a file format: never move a slot.</summary>
public static class CloudRecordLayout
{
    public const int Size = 4164;
    public const int Version = 2;
    public const int VersionOffset = 0;
    public const int AchOffset = 68;
    public const int AchStarOffset = 1092;
    public const int AchAlramOffset = 2116;
    public const int MotionAlramOffset = 3140;
    public const int NameValues = 12;

    public static readonly IReadOnlyList<CloudSlot> Slots;
    public static readonly IReadOnlyList<CloudNameSlot> Names;

    static int Ach(int s) => AchOffset + 4 * s;
    static int AchStar(int s) => AchStarOffset + 4 * s;

    static CloudRecordLayout()
    {
        var slots = new List<CloudSlot>();
        var names = new List<CloudNameSlot>();
        void Add(int offset, string key, int missing = 0) => slots.Add(new CloudSlot(offset, key, missing));

        // Header; byte 64 (adverts) is reserved.
        string[] header = ["vkdnjfpqpf", "zhaqhfpqpf", "zhaqhqhghfpqpf", "rhfem", "tmxk", "fkdn", "fkdnqkrtm",
            "1rpdlarhfem", "1rpdlacjcl", "1rpdlaajrrl", "1rpdlacusorl", "djsdj", "tkdnsem", "dhvmsld", "xbxh"];
        for (var i = 0; i < header.Length; i++)
            Add(4 + 4 * i, header[i], header[i] switch { "vkdnjfpqpf" => 1, "djsdj" => -1, _ => 0 });

        // Achievement counters; slot 10 is reserved.
        string?[] counters = ["tkfy", "Qu", "rhrl", "ekdrms", "rPfks", "vhrxks", "tlrP", "chzh", "vheh", "todtjs", null,
            "rhfem", "dbfud", "tmxp", "skQms", "whgdms", "zhaqh", "vmfxka", "cjstk"];
        for (var s = 0; s < counters.Length; s++)
            if (counters[s] != null) Add(Ach(s), "djqwjr" + counters[s]);

        string[] lack = ["Dog", "PowerLack", "ComboLack", "ComboGuardLack", "StageLack", "1GameGoldLack", "1GameGhostLack",
            "1GameGoodLack", "1GameBadLack", "FoodGood5", "FoodGood6", "FoodBad5", "FoodBad6", "FoodBad7", "FoodBad8",
            "FoodBad9", "StarStageLack", "StarPowerLack", "StarFoodGood5", "StarFoodGood6", "StarFoodBad5", "StarFoodBad6",
            "StarFoodBad7", "StarFoodBad8", "StarFoodBad9", "Rodi", "Stage1200To991", "ComboChainLv", "ComboChainValue",
            "FreeGem", "PayGem", "DogFood"];
        for (var i = 0; i < lack.Length; i++)
            Add(Ach(20 + i), lack[i], lack[i] is "PowerLack" or "StageLack" ? 1 : 0);

        for (var d = 0; d < GameData.MiniDogMax; d++)
        {
            var b = 52 + 16 * d;
            Add(Ach(b), MiniDogManager.IdKey(d));
            Add(Ach(b + 1), MiniDogManager.LevelKey(d));
            Add(Ach(b + 2), MiniDogManager.MaxLevelKey(d));
            Add(Ach(b + 3), MiniDogManager.ExpKey(d));
            names.Add(new CloudNameSlot(Ach(b + 4), MiniDogManager.NameKey(d)));
        }

        Add(Ach(228), "GemDogPos");
        Add(Ach(229), MiniDogManager.LuckyFusionKey, -1);
        Add(Ach(230), MiniDogManager.LackFusionKey, -1);
        Add(Ach(231), "FreeGem_FirstPlay");
        Add(Ach(232), "FreeGem_FirstVisit");
        Add(Ach(233), "FreeGem_SeeADComplete");
        for (var i = 0; i < GiftDays.Length; i++)
        {
            Add(Ach(234 + i), "FreeGem_Lucky_" + GiftDays[i]);
            Add(Ach(245 + i), "FreeGem_Lack_" + GiftDays[i]);
        }

        // Star counts; slot 19 is reserved.
        string[] stars = ["tkfy", "Qu", "rhrl", "ekdrms", "rPfks", "vhrxks", "tlrP", "chzh", "vheh", "todtjs", "vkdnj",
            "rhfem", "dbfud", "tmxp", "skQms", "whgdms", "zhaqh", "vmfxka", "cjstk"];
        for (var s = 0; s < stars.Length; s++) Add(AchStar(s), "quf" + stars[s]);
        for (var i = 0; i < GameData.MiniDogGenMax; i++) Add(AchStar(20 + i), "GemDog_" + i, -1);
        for (var d = 0; d < GameData.MiniDogMax; d++) Add(AchStar(50 + d), "FreeGem_MiniDog_" + d);
        string[] stamps = ["FreeGem_LastNTP", "FreeGem_FirstShare", "FreeGem_LastRewardAD", "RewardADPlayCount",
            "Evt_TutoMiniDogGet", "Evt_TutoMiniDogFeed", "Evt_TutoMiniDogFusion"];
        for (var i = 0; i < stamps.Length; i++) Add(AchStar(61 + i), stamps[i]);
        // 68 .. 76 reserved.
        Add(AchStar(77), "FreeRuby");
        Add(AchStar(78), "PayRuby");
        for (var d = 0; d < GameData.MiniDogMax; d++) Add(AchStar(79 + d), MiniDogManager.EquipAvatarKey(d), -1);
        for (var d = 0; d < 3; d++) Add(AchStar(90 + d), AvatarManager.MakeQuery(d, 0), -1);
        string[] season = ["LoginReward_1", "LoginReward_2", "LoginReward_3", "Dungeon_Clear", "Dungeon_Clear_Reward",
            "LastLoginDay", "LoginDayCount"];
        for (var i = 0; i < season.Length; i++)
        {
            Add(AchStar(93 + i), "Halloween_" + season[i]);
            Add(AchStar(100 + i), "XMas2022_" + season[i]);
        }
        for (var d = 0; d < GameData.MiniDogMax; d++)
        {
            Add(AchStar(107 + d), AvatarManager.MakeQuery(d, 20), -1);
            Add(AchStar(118 + d), AvatarManager.MakeQuery(d, 40), -1);
        }
        for (var i = 0; i < 5; i++) Add(AchStar(129 + i), "Tuto_" + (1001 + i) + "_st");
        int[] quests = [10001, 10002, 10003, 10004, 20001, 20002, 20003, 20004, 20005, 20006];
        for (var i = 0; i < quests.Length; i++) Add(AchStar(134 + i), "Quest_" + quests[i] + "_st");
        string[] tickets = ["Quest_Day_Reset", "Quest_Week_Reset", "DTicket", "DTicketTimeDay", "DTicketTimeSec"];
        for (var i = 0; i < tickets.Length; i++) Add(AchStar(144 + i), tickets[i]);

        for (var i = 0; i < GameData.ACHIEVEMENT_MAX; i++) Add(AchAlramOffset + 4 * i, Achievement.MarkerKey(i));
        for (var n = 0; n < GameData.MOTION_MAX; n++)
        {
            Add(MotionAlramOffset + 4 * n, Achievement.LuckyMotionKey(n));
            Add(MotionAlramOffset + 4 * (20 + n), Achievement.LackMotionKey(n));
        }

        slots.Sort((a, b) => a.Offset.CompareTo(b.Offset));
        Slots = slots;
        Names = names;
    }

    /// <summary>The days whose once-only gem gifts the record carries, per big dog.</summary>
    public static readonly int[] GiftDays = [0, 9, 10, 11, 12, 13, 14, 15, 16, 17, 19];
}

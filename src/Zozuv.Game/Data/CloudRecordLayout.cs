using K = Zozuv.Game.Data.StoreKeys;

namespace Zozuv.Game.Data;

/// <summary>One integer slot of the cloud-save record: its byte offset, the stored key it carries and the
/// value exported when the key is missing. Classes, not structs: the framework's list and sort code over a struct
/// of ours is compiled at run time, and the start-up's repair reaches this file.</summary>
public sealed record CloudSlot(int Offset, string Key, int Missing = 0);

/// <summary>A little dog's name: twelve integers from <see cref="Offset"/> on.</summary>
public sealed record CloudNameSlot(int Offset, string Key);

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

    public static IReadOnlyList<CloudSlot> Slots => Built.Slots;
    public static IReadOnlyList<CloudNameSlot> Names => Built.Names;

    static int Ach(int s) => AchOffset + 4 * s;
    static int AchStar(int s) => AchStarOffset + 4 * s;

    // The slots are laid out on the first export or import, not when the start-up's repair reads the gift days.
    static class Built
    {
        public static readonly IReadOnlyList<CloudSlot> Slots;
        public static readonly IReadOnlyList<CloudNameSlot> Names;

        static Built() => (Slots, Names) = Layout();
    }

    static (IReadOnlyList<CloudSlot>, IReadOnlyList<CloudNameSlot>) Layout()
    {
        var slots = new List<CloudSlot>();
        var names = new List<CloudNameSlot>();
        void Add(int offset, string key, int missing = 0) => slots.Add(new CloudSlot(offset, key, missing));

        // Header; byte 64 (adverts) is reserved.
        string[] header = [K.LuckyPowerLevel, K.LuckyComboLevel, K.LuckyComboGuardLevel, K.Gold, K.StarTotal, K.AngelOwned,
            K.AngelCoupons, K.LuckyBestRunGold, K.LuckyBestRunGhosts, K.LuckyBestRunGoodFoods, K.LuckyBestRunBadFoods,
            K.Language, K.SoundMarker, K.OpeningState, K.TutorialState];
        for (var i = 0; i < header.Length; i++)
            Add(4 + 4 * i, header[i], header[i] switch { K.LuckyPowerLevel => 1, K.Language => -1, _ => 0 });

        // Achievement counters; slot 10 is reserved.
        string?[] counters = [K.EatenFood100, K.EatenFood101, K.EatenFood102, K.EatenFood103, K.EatenFood104,
            K.LostToFood200, K.LostToFood201, K.LostToFood202, K.LostToFood203, K.LostToFood204, null,
            K.TotalGold, K.TotalGhosts, K.LuckyBestStage, K.TotalBadKicked, K.TotalGoodEaten, K.BestComboEver,
            K.TotalPlaySeconds, K.TotalAngelSaves];
        for (var s = 0; s < counters.Length; s++)
            if (counters[s] is { } key) Add(Ach(s), key);

        string[] lack = [K.PlayedDog, K.LackPowerLevel, K.LackComboLevel, K.LackComboGuardLevel, K.LackBestStage,
            K.LackBestRunGold, K.LackBestRunGhosts, K.LackBestRunGoodFoods, K.LackBestRunBadFoods, K.EatenFood105,
            K.EatenFood106, K.LostToFood205, K.LostToFood206, K.LostToFood207, K.LostToFood208, K.LostToFood209,
            K.LackBestStageStars, K.LackPowerLevelStars, K.EatenFood105Stars, K.EatenFood106Stars, K.LostToFood205Stars,
            K.LostToFood206Stars, K.LostToFood207Stars, K.LostToFood208Stars, K.LostToFood209Stars, K.RodiOwned,
            K.Stage1200To991, K.ComboChainLevel, K.ComboChainValue, K.FreeGems, K.PaidGems, K.Milk];
        for (var i = 0; i < lack.Length; i++)
            Add(Ach(20 + i), lack[i], lack[i] is K.LackPowerLevel or K.LackBestStage ? 1 : 0);

        for (var d = 0; d < GameData.MiniDogMax; d++)
        {
            var b = 52 + 16 * d;
            Add(Ach(b), K.MiniDogOwned(d));
            Add(Ach(b + 1), K.MiniDogLevel(d));
            Add(Ach(b + 2), K.MiniDogMaxLevel(d));
            Add(Ach(b + 3), K.MiniDogExp(d));
            names.Add(new CloudNameSlot(Ach(b + 4), K.MiniDogName(d)));
        }

        Add(Ach(228), K.GemDogPosition);
        Add(Ach(229), K.LuckyFusedMiniDog, -1);
        Add(Ach(230), K.LackFusedMiniDog, -1);
        Add(Ach(231), K.FirstPlayGemDate);
        Add(Ach(232), K.FirstVisitGemDate);
        Add(Ach(233), K.AdvertCompleteGemDate);
        for (var i = 0; i < GiftDays.Length; i++)
        {
            Add(Ach(234 + i), K.LuckyDayGiftDate(GiftDays[i]));
            Add(Ach(245 + i), K.LackDayGiftDate(GiftDays[i]));
        }

        // Star counts; slot 19 is reserved.
        string[] stars = [K.EatenFood100Stars, K.EatenFood101Stars, K.EatenFood102Stars, K.EatenFood103Stars,
            K.EatenFood104Stars, K.LostToFood200Stars, K.LostToFood201Stars, K.LostToFood202Stars, K.LostToFood203Stars,
            K.LostToFood204Stars, K.LuckyPowerLevelStars, K.TotalGoldStars, K.TotalGhostsStars, K.LuckyBestStageStars,
            K.TotalBadKickedStars, K.TotalGoodEatenStars, K.BestComboEverStars, K.TotalPlaySecondsStars,
            K.TotalAngelSavesStars];
        for (var s = 0; s < stars.Length; s++) Add(AchStar(s), stars[s]);
        for (var i = 0; i < GameData.MiniDogGenMax; i++) Add(AchStar(20 + i), K.GemDogSlot(i), -1);
        for (var d = 0; d < GameData.MiniDogMax; d++) Add(AchStar(50 + d), K.MiniDogGiftDate(d));
        string[] stamps = [K.LastNetworkTimeDate, K.FirstShareGemDate, K.LastRewardAdvertDate, K.RewardAdvertsToday,
            K.MiniDogGetTutorial, K.MiniDogFeedTutorial, K.MiniDogFusionTutorial];
        for (var i = 0; i < stamps.Length; i++) Add(AchStar(61 + i), stamps[i]);
        // 68 .. 76 reserved.
        Add(AchStar(77), K.FreeRubies);
        Add(AchStar(78), K.PaidRubies);
        for (var d = 0; d < GameData.MiniDogMax; d++) Add(AchStar(79 + d), K.MiniDogLook(d), -1);
        for (var d = 0; d < 3; d++) Add(AchStar(90 + d), K.MiniDogLookOwned(d, 0), -1);
        string[] halloween = [K.HalloweenLoginReward1, K.HalloweenLoginReward2, K.HalloweenLoginReward3,
            K.HalloweenDungeonClear, K.HalloweenDungeonReward, K.HalloweenLastLoginDay, K.HalloweenLoginDays];
        string[] xmas = [K.XMasLoginReward1, K.XMasLoginReward2, K.XMasLoginReward3, K.XMasDungeonClear,
            K.XMasDungeonReward, K.XMasLastLoginDay, K.XMasLoginDays];
        for (var i = 0; i < halloween.Length; i++)
        {
            Add(AchStar(93 + i), halloween[i]);
            Add(AchStar(100 + i), xmas[i]);
        }
        for (var d = 0; d < GameData.MiniDogMax; d++)
        {
            Add(AchStar(107 + d), K.MiniDogLookOwned(d, 20), -1);
            Add(AchStar(118 + d), K.MiniDogLookOwned(d, 40), -1);
        }
        for (var i = 0; i < 5; i++) Add(AchStar(129 + i), K.TutorialStepState(1001 + i));
        int[] quests = [10001, 10002, 10003, 10004, 20001, 20002, 20003, 20004, 20005, 20006];
        for (var i = 0; i < quests.Length; i++) Add(AchStar(134 + i), K.QuestState(quests[i]));
        string[] tickets = [K.QuestDayReset, K.QuestWeekReset, K.Tickets, K.TicketRefillDay, K.TicketRefillSecond];
        for (var i = 0; i < tickets.Length; i++) Add(AchStar(144 + i), tickets[i]);

        for (var i = 0; i < GameData.ACHIEVEMENT_MAX; i++) Add(AchAlramOffset + 4 * i, K.AchievementMarker(i));
        for (var n = 0; n < GameData.MOTION_MAX; n++)
        {
            Add(MotionAlramOffset + 4 * n, K.LuckyMotion(n));
            Add(MotionAlramOffset + 4 * (20 + n), K.LackMotion(n));
        }

        slots.Sort((a, b) => a.Offset.CompareTo(b.Offset));
        return (slots, names);
    }

    /// <summary>The days whose once-only gem gifts the record carries, per big dog.</summary>
    public static readonly int[] GiftDays = [0, 9, 10, 11, 12, 13, 14, 15, 16, 17, 19];
}

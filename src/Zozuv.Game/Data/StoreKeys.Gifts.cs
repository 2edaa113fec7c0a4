namespace Zozuv.Game.Data;

// Date stamps (date codes, yyMMddHH) of the once-only and daily gem gifts and of the network-time check.
public static partial class StoreKeys
{
    public const string FirstPlayGemDate = "FreeGem_FirstPlay";
    public const string FirstVisitGemDate = "FreeGem_FirstVisit";
    public const string AdvertCompleteGemDate = "FreeGem_SeeADComplete";
    /// <summary>The date of the last answered network-time check.</summary>
    public const string LastNetworkTimeDate = "FreeGem_LastNTP";
    public const string FirstShareGemDate = "FreeGem_FirstShare";
    public const string LastRewardAdvertDate = "FreeGem_LastRewardAD";
    /// <summary>Rewarded adverts seen today.</summary>
    public const string RewardAdvertsToday = "RewardADPlayCount";

    /// <summary>The once-only gift of a big dog's day n.</summary>
    public const string LuckyDayGiftPrefix = "FreeGem_Lucky_";
    public const string LackDayGiftPrefix = "FreeGem_Lack_";
    /// <summary>The once-only gift for getting little dog d.</summary>
    public const string MiniDogGiftPrefix = "FreeGem_MiniDog_";
    public static string LuckyDayGiftDate(int day) => LuckyDayGiftPrefix + Id(day);
    public static string LackDayGiftDate(int day) => LackDayGiftPrefix + Id(day);
    public static string MiniDogGiftDate(int d) => MiniDogGiftPrefix + Id(d);
}

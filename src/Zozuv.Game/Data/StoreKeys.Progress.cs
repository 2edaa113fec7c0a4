namespace Zozuv.Game.Data;

// Tutorial, quest, ticket and seasonal-event progress.
public static partial class StoreKeys
{
    public const string MiniDogGetTutorial = "Evt_TutoMiniDogGet";
    public const string MiniDogFeedTutorial = "Evt_TutoMiniDogFeed";
    public const string MiniDogFusionTutorial = "Evt_TutoMiniDogFusion";

    /// <summary>Tutorial id's state, and quest id's state and progress value.</summary>
    public const string TutorialStepPrefix = "Tuto_";
    public const string QuestPrefix = "Quest_";
    public const string StateSuffix = "_st";
    public const string ValueSuffix = "_val";
    public static string TutorialStepState(int id) => TutorialStepPrefix + Id(id) + StateSuffix;
    public static string QuestState(int id) => QuestPrefix + Id(id) + StateSuffix;
    public static string QuestValue(int id) => QuestPrefix + Id(id) + ValueSuffix;

    /// <summary>Date codes of the last daily and weekly quest resets.</summary>
    public const string QuestDayReset = "Quest_Day_Reset";
    public const string QuestWeekReset = "Quest_Week_Reset";
    /// <summary>When the ticket refill last ran: its date code and its second of the day.</summary>
    public const string TicketRefillDay = "DTicketTimeDay";
    public const string TicketRefillSecond = "DTicketTimeSec";

    public const string HalloweenLoginReward1 = "Halloween_LoginReward_1";
    public const string HalloweenLoginReward2 = "Halloween_LoginReward_2";
    public const string HalloweenLoginReward3 = "Halloween_LoginReward_3";
    public const string HalloweenDungeonClear = "Halloween_Dungeon_Clear";
    public const string HalloweenDungeonReward = "Halloween_Dungeon_Clear_Reward";
    public const string HalloweenLastLoginDay = "Halloween_LastLoginDay";
    public const string HalloweenLoginDays = "Halloween_LoginDayCount";
    public const string XMasLoginReward1 = "XMas2022_LoginReward_1";
    public const string XMasLoginReward2 = "XMas2022_LoginReward_2";
    public const string XMasLoginReward3 = "XMas2022_LoginReward_3";
    /// <summary>Event dungeon clears in the current event.</summary>
    public const string XMasDungeonClear = "XMas2022_Dungeon_Clear";
    public const string XMasDungeonReward = "XMas2022_Dungeon_Clear_Reward";
    public const string XMasLastLoginDay = "XMas2022_LastLoginDay";
    public const string XMasLoginDays = "XMas2022_LoginDayCount";
}

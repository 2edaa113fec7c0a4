using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

// What the quest window, the hub's badge and the feeders of progress read.
public sealed partial class ZVQuestManager
{
    /// <summary>Daily: comes home to the hub (counted once per hub build while open).</summary>
    public const int DailyHubVisits = 10001;
    public const int DailyGhostKills = 10002;
    public const int DailyLevelsCleared = 10003;
    public const int DailyGoodFoodsEaten = 10004;
    public const int WeeklyLevelsCleared = 20001;
    public const int WeeklyBadFoodsKicked = 20002;
    public const int WeeklyGoldEarned = 20003;
    public const int WeeklyGhostKills = 20004;
    public const int WeeklyGoodFoodsEaten = 20005;
    /// <summary>Weekly: hearts and counted taps of the big dog in the hub, taps on the little dogs.</summary>
    public const int WeeklyDogPets = 20006;

    /// <summary>Feeds the quests from the end of a run, in the game's order.</summary>
    public void AddRunQuestValues(long ghostKills, long levelsCleared, long goodFoodsEaten, long badFoodsKicked, long gold)
    {
        AddQuestValue(DailyGhostKills, ghostKills);
        AddQuestValue(DailyLevelsCleared, levelsCleared);
        AddQuestValue(DailyGoodFoodsEaten, goodFoodsEaten);
        AddQuestValue(WeeklyLevelsCleared, levelsCleared);
        AddQuestValue(WeeklyBadFoodsKicked, badFoodsKicked);
        AddQuestValue(WeeklyGoldEarned, gold);
        AddQuestValue(WeeklyGhostKills, ghostKills);
        AddQuestValue(WeeklyGoodFoodsEaten, goodFoodsEaten);
    }

    /// <summary>The list of a tab (0 daily, 1 weekly, 2 event); an unknown tab has no quests.</summary>
    public IReadOnlyList<ZVQuest> GetList(int listType) => listType switch
    {
        ListDaily => DayQuestList ?? [],
        ListWeekly => WeekQuestList ?? [],
        ListEvent => EventQuestList ?? [],
        _ => [],
    };

    /// <summary>The first quest of the id's list with this id, or none.</summary>
    public ZVQuest? FindQuest(int questId)
    {
        foreach (var q in GetList(ListOf(questId)))
            if (q.QuestData.QuestID == questId) return q;
        return null;
    }

    /// <summary>The quests of a tab in the order the window shows them: claimable first, then open, then
    /// received, each in list order; event quests only during their period. Each is refreshed from the store.</summary>
    static readonly int[] ShownOrder = [(int)QUEST_STATE.QUEST_CLEAR, (int)QUEST_STATE.QUEST_NOTCLEAR, (int)QUEST_STATE.QUEST_RECEIVED];

    public IReadOnlyList<ZVQuest> OrderedQuests(int listType)
    {
        var shown = new List<ZVQuest>();
        foreach (var q in GetList(listType))
        {
            if (listType == ListEvent && !InPeriod(q.QuestData)) continue;
            Refresh(q);
            shown.Add(q);
        }
        // Loops, not a query over the states (ints): that one is compiled at run time, on the first frame of a start.
        var ordered = new List<ZVQuest>(shown.Count);
        foreach (var state in ShownOrder)
            foreach (var q in shown)
                if (q.CurrentState == state) ordered.Add(q);
        return ordered;
    }

    /// <summary>How many quests of a list have a reward waiting (event quests out of their period included).</summary>
    public int ClaimableCount(int listType) =>
        GetList(listType).Count(q => GetQuestState(q.QuestData.QuestID) == (int)QUEST_STATE.QUEST_CLEAR);

    /// <summary>Time left until the quest starts over (daily: the next midnight; weekly: the next Monday
    /// midnight) or, for an event quest, until its period ends; never negative.</summary>
    public TimeSpan RemainingTime(ZVQuestData quest)
    {
        var now = Host.LocalNow;
        var end = ListOf(quest.QuestID) switch
        {
            ListDaily => now.Date.AddDays(1),
            ListWeekly => now.Date.AddDays(DaysToNextMonday(now)),
            _ => Data.DayClock.ToDateInt(quest.EndDay).AddHours(1), // the end code's hour still counts
        };
        return end > now ? end - now : TimeSpan.Zero;
    }

    static int DaysToNextMonday(DateTime now)
    {
        var days = (8 - (int)now.DayOfWeek) % 7;
        return days == 0 ? 7 : days;
    }

    static bool InPeriod(ZVQuestData q) => GPManager.CheckEventPeriodDate(q.StartDay, q.EndDay);

    static void Refresh(ZVQuest q)
    {
        q.CurrentState = GetQuestState(q.QuestData.QuestID);
        q.CurrentValue = GetQuestValue(q.QuestData.QuestID);
    }
}

using System.Globalization;
using Zozuv.Engine.Core;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Hub;

/// <summary>The hub's quests: daily, weekly and event counters with a goal and a reward. Play adds progress by
/// quest id; progress and state live in the protected store under keys made from the id. Daily and weekly
/// quests start over lazily, on the first change or redraw after their day or week has turned.</summary>
public sealed partial class ZVQuestManager : Component
{
    public enum QUEST_STATE
    {
        QUEST_NOTCLEAR = 0,
        QUEST_CLEAR = 1,
        QUEST_RECEIVED = 2,
    }

    public const int DailyFirstID = 10000, WeeklyFirstID = 20000, EventFirstID = 30000;
    public const int ListDaily = 0, ListWeekly = 1, ListEvent = 2;
    public const string KeyDayReset = StoreKeys.QuestDayReset;
    public const string KeyWeekReset = StoreKeys.QuestWeekReset;

    public List<ZVQuest>? DayQuestList;
    public List<ZVQuest>? WeekQuestList;
    public List<ZVQuest>? EventQuestList;
    /// <summary>The tab the window shows: 0 daily, 1 weekly, 2 event.</summary>
    public int SelectedQuestListType;

    /// <summary>Pays a claimed reward (item id, amount). The hub points this at its reward box, which grants
    /// at once and redraws the hub; until it is set, rewards stay claimable.</summary>
    public Action<int, int>? GiveItem;
    /// <summary>Redraws the quest window from the lists; called at the end of every change.</summary>
    public Action? Redraw;
    /// <summary>Shows the red dots (<see cref="DailyRedDot"/> and the rest); called by <see cref="UpdateRedDot"/>.</summary>
    public Action? RedDotsChanged;

    public bool DailyRedDot { get; private set; }
    public bool WeeklyRedDot { get; private set; }
    public bool EventRedDot { get; private set; }
    /// <summary>The hub's quest button badge: any list has a claimable reward.</summary>
    public bool QuestButtonRedDot => DailyRedDot || WeeklyRedDot || EventRedDot;

    /// <summary>Fills the three lists from the authored table.</summary>
    public void Assign(ZVQuestTable table)
    {
        DayQuestList = Entries(table.DayQuestList);
        WeekQuestList = Entries(table.WeekQuestList);
        EventQuestList = Entries(table.EventQuestList);
    }

    static List<ZVQuest> Entries(List<ZVQuestData> records) => [.. records.Select(r => new ZVQuest { QuestData = r })];

    /// <summary>The list a quest id belongs to: below 20000 daily, below 30000 weekly, otherwise event.</summary>
    public static int ListOf(int questId) => questId < WeeklyFirstID ? ListDaily : questId < EventFirstID ? ListWeekly : ListEvent;

    public static string GetSavePrefStateName(int QuestID) => StoreKeys.QuestState(QuestID);
    public static string GetSavePrefValueName(int QuestID) => StoreKeys.QuestValue(QuestID);

    public static int GetQuestState(int QuestID) => SecurityPrefs.GetInt(GetSavePrefStateName(QuestID), 0);
    public static int GetQuestValue(int QuestID) => SecurityPrefs.GetInt(GetSavePrefValueName(QuestID), 0);

    public static void SetQuestState(int QuestID, int NewState)
    {
        SecurityPrefs.SetInt(GetSavePrefStateName(QuestID), NewState);
        SecurityPrefs.Save();
    }

    public static void SetQuestValue(int QuestID, int NewVal)
    {
        SecurityPrefs.SetInt(GetSavePrefValueName(QuestID), NewVal);
        SecurityPrefs.Save();
    }

    /// <summary>Adds progress to the quest with this id, and to every event quest in its period that follows
    /// it (an event quest gains nothing outside its period). The day's and week's resets run first, so progress made after midnight counts towards the new day.
    /// The sum is taken in 64 bits and stops at the goal; a quest that is not open, an unknown id, or an amount
    /// of 0 or less changes nothing.</summary>
    public void AddQuestValue(int QuestID, long AddVal)
    {
        if (AddVal <= 0) return;
        EnsureLists();
        var changed = RunDueResets();
        if (FindQuest(QuestID) is ZVQuest quest && (ListOf(QuestID) != ListEvent || InPeriod(quest.QuestData)))
            changed |= AddProgress(quest.QuestData, AddVal);
        if (ListOf(QuestID) != ListEvent)
            foreach (var e in EventQuestList!)
                if (e.QuestData.FollowsQuestID == QuestID && InPeriod(e.QuestData))
                    changed |= AddProgress(e.QuestData, AddVal);
        if (!changed) return;
        SecurityPrefs.Save();
        UpdateValueRelated();
    }

    static bool AddProgress(ZVQuestData q, long add)
    {
        if (GetQuestState(q.QuestID) != (int)QUEST_STATE.QUEST_NOTCLEAR) return false;
        var stored = Math.Max(0, GetQuestValue(q.QuestID));
        var v = (int)Math.Min(stored + add, q.CompleteValue);
        SecurityPrefs.SetInt(GetSavePrefValueName(q.QuestID), v);
        if (v >= q.CompleteValue) SecurityPrefs.SetInt(GetSavePrefStateName(q.QuestID), (int)QUEST_STATE.QUEST_CLEAR);
        return true;
    }

    /// <summary>Runs the resets that are due, saves, refreshes the lists, redraws the window and the red dots.
    /// The hub calls it at every build.</summary>
    public void UpdateValueRelated()
    {
        EnsureLists();
        RunDueResets();
        SecurityPrefs.Save();
        foreach (var list in new[] { DayQuestList!, WeekQuestList!, EventQuestList! })
            foreach (var q in list) Refresh(q);
        Redraw?.Invoke();
        UpdateRedDot();
    }

    /// <summary>A list's red dot shows while any of its quests is claimable, event quests out of their period
    /// included.</summary>
    public void UpdateRedDot()
    {
        EnsureLists();
        DailyRedDot = ClaimableCount(ListDaily) > 0;
        WeeklyRedDot = ClaimableCount(ListWeekly) > 0;
        EventRedDot = ClaimableCount(ListEvent) > 0;
        RedDotsChanged?.Invoke();
    }

    /// <summary>Claims a claimable reward: the quest is marked received and its reward paid through
    /// <see cref="GiveItem"/>. Returns false, changing nothing, for a missing quest, one that is not
    /// claimable, or while no way to pay is set.</summary>
    public bool ReceiveQuestReward(ZVQuestData? QData)
    {
        if (QData == null || GetQuestState(QData.QuestID) != (int)QUEST_STATE.QUEST_CLEAR) return false;
        if (GiveItem == null)
        {
            Host.Log.Warn($"Quest {QData.QuestID}: no reward grant is set; the reward stays claimable.");
            return false;
        }
        SetQuestState(QData.QuestID, (int)QUEST_STATE.QUEST_RECEIVED);
        GiveItem(QData.RewardItemID, QData.RewardItemAmount);
        UpdateValueRelated();
        return true;
    }

    /// <summary>Every daily and weekly quest back to open with no progress (a developer reset).</summary>
    public void ResetQuest()
    {
        EnsureLists();
        foreach (var q in DayQuestList!.Concat(WeekQuestList!)) Clear(q.QuestData.QuestID);
        SecurityPrefs.Save();
        UpdateValueRelated();
    }

    /// <summary>The daily and weekly resets that are due (not saved); true when one ran. A refusal of the
    /// network-time guard skips them until a later call.</summary>
    bool RunDueResets()
    {
        var ran = false;
        if (GPManager.CheckFreeDate(SecurityPrefs.GetInt(StoreKeys.QuestDayReset, 0), false))
        {
            ran = true;
            foreach (var q in DayQuestList!) Clear(q.QuestData.QuestID);
            SecurityPrefs.SetInt(StoreKeys.QuestDayReset, GPManager.LocalTime());
        }
        if (GPManager.CheckFreeDate(SecurityPrefs.GetInt(StoreKeys.QuestWeekReset, 0), true))
        {
            ran = true;
            foreach (var q in WeekQuestList!) Clear(q.QuestData.QuestID);
            SecurityPrefs.SetInt(StoreKeys.QuestWeekReset, GPManager.LocalTime());
        }
        return ran;
    }

    static void Clear(int questId)
    {
        SecurityPrefs.SetInt(GetSavePrefStateName(questId), (int)QUEST_STATE.QUEST_NOTCLEAR);
        SecurityPrefs.SetInt(GetSavePrefValueName(questId), 0);
    }

    void EnsureLists()
    {
        DayQuestList ??= [];
        WeekQuestList ??= [];
        EventQuestList ??= [];
    }
}

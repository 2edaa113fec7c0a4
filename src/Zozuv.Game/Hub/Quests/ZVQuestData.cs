using Zozuv.Engine.Content;

namespace Zozuv.Game.Hub;

/// <summary>One authored quest: a counter with a goal and a reward. Its id also names its list: below 20000
/// daily, below 30000 weekly, otherwise event.</summary>
public sealed class ZVQuestData : IValidatedRecord
{
    public int QuestID;
    /// <summary>A note for whoever edits the table; the game never reads it.</summary>
    public string QuestComment = "";
    /// <summary>The goal.</summary>
    public int CompleteValue;
    public int RewardItemID;
    public int RewardItemAmount;
    /// <summary>The title's locale text.</summary>
    public int LocaleTextID;
    /// <summary>The event period, as date codes (event quests only; 0 elsewhere).</summary>
    public int StartDay;
    public int EndDay;
    /// <summary>An event quest counts what the daily or weekly quest with this id counts, during its period;
    /// 0 counts nothing.</summary>
    public int FollowsQuestID;

    public IEnumerable<(string Field, string Problem)> Validate()
    {
        if (QuestID < ZVQuestManager.DailyFirstID) yield return (nameof(QuestID), $"must be {ZVQuestManager.DailyFirstID} or more");
        if (CompleteValue < 1) yield return (nameof(CompleteValue), "the goal must be 1 or more");
        if (RewardItemAmount < 1) yield return (nameof(RewardItemAmount), "must be 1 or more");
        if (LocaleTextID < 0) yield return (nameof(LocaleTextID), "must not be negative");
        var isEvent = ZVQuestManager.ListOf(QuestID) == ZVQuestManager.ListEvent;
        if (isEvent)
        {
            if (!IsDateCode(StartDay)) yield return (nameof(StartDay), $"{StartDay} is not a date code YYMMDDHH");
            else if (!IsDateCode(EndDay)) yield return (nameof(EndDay), $"{EndDay} is not a date code YYMMDDHH");
            else if (EndDay < StartDay) yield return (nameof(EndDay), "ends before it starts");
            if (FollowsQuestID != 0 && ZVQuestManager.ListOf(FollowsQuestID) == ZVQuestManager.ListEvent)
                yield return (nameof(FollowsQuestID), "must name a daily or weekly quest");
        }
        else
        {
            if (StartDay != 0 || EndDay != 0) yield return (nameof(StartDay), "only event quests have a period");
            if (FollowsQuestID != 0) yield return (nameof(FollowsQuestID), "only event quests follow another quest");
        }
    }

    /// <summary>A real date and hour in 2000-2099 written as YYMMDDHH.</summary>
    static bool IsDateCode(int code)
    {
        if (code <= 0) return false;
        int month = code / 10000 % 100, day = code / 100 % 100, hour = code % 100;
        return code / 1000000 <= 99 && month is >= 1 and <= 12 && hour <= 23
            && day >= 1 && day <= DateTime.DaysInMonth(2000 + code / 1000000, month);
    }
}

/// <summary>One entry of a quest list: the authored record and its stored progress and state, copied in
/// whenever the list is read.</summary>
public sealed class ZVQuest
{
    public ZVQuestData QuestData = new();
    public int CurrentValue;
    public int CurrentState;
}

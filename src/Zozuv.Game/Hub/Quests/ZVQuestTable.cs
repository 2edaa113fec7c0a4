/*
 * Loads the quest table from JSON and refuses it at the first broken rule. Load replaces missing
 * lists with empty ones, then runs Check, which walks the daily, weekly and event lists and
 * afterwards tests the links between quests. Each failure goes through Broken, so a table that
 * Load returns has passed every check.
 */
using Zozuv.Engine.Content;
using Zozuv.Game.Data;

namespace Zozuv.Game.Hub;

/// <summary>The three quest lists as authored in tables/quests.json.</summary>
public sealed class ZVQuestTable
{
    public const string File = "tables/quests.json";

    public List<ZVQuestData> DayQuestList = [];
    public List<ZVQuestData> WeekQuestList = [];
    public List<ZVQuestData> EventQuestList = [];

    /// <summary>
    /// The item ids a quest may pay out; a quest rewarding anything else stops the load until its
    /// id is added here.
    /// </summary>
    static readonly int[] RewardItems = [ZVItem.Gold, ZVItem.Gem, ZVItem.Ruby, ZVItem.Milk, ZVItem.Ticket];
    /// <summary>Reads and checks the table; a broken one throws a <see cref="ContentException"/> naming the
    /// file, the list, the entry and the field.</summary>
    public static ZVQuestTable Load(ContentTables content)
    {
        var table = content.Load(File, TablesJson.Default.ZVQuestTable);
        // A list written as null in the JSON replaces the field's initializer, and Check would
        // then fail on its Count.
        table.DayQuestList ??= [];
        table.WeekQuestList ??= [];
        table.EventQuestList ??= [];
        table.Check();
        return table;
    }

    void Check()
    {
        // Maps each quest id to the place it was first found, across the three lists; it serves
        // both the duplicate message and the link check below.
        var seen = new Dictionary<int, string>();
        var lists = new[]
        {
            (Name: nameof(DayQuestList), List: DayQuestList, Kind: ZVQuestManager.ListDaily),
            (Name: nameof(WeekQuestList), List: WeekQuestList, Kind: ZVQuestManager.ListWeekly),
            (Name: nameof(EventQuestList), List: EventQuestList, Kind: ZVQuestManager.ListEvent),
        };
        foreach (var (name, list, kind) in lists)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var q = list[i];
                var at = $"{name} entry {i}";
                if (q == null) throw Broken(at, "QuestID", "the entry is empty");
                foreach (var (field, problem) in q.Validate()) throw Broken(at, field, problem);
                // The list a quest is looked up in comes from its id, so an id of another list's range is unreachable.
                if (ZVQuestManager.ListOf(q.QuestID) != kind)
                    throw Broken(at, nameof(ZVQuestData.QuestID), $"{q.QuestID} belongs to another list's id range");
                // A failed TryAdd keeps the first place, so the message names both entries.
                if (!seen.TryAdd(q.QuestID, at))
                    throw Broken(at, nameof(ZVQuestData.QuestID), $"{q.QuestID} is also {seen[q.QuestID]}");
                if (!RewardItems.Contains(q.RewardItemID))
                    throw Broken(at, nameof(ZVQuestData.RewardItemID), $"{q.RewardItemID} is not an item");
            }
        }
        // Links need a second pass, because a quest may follow one that stands later in the table;
        // 0 means it follows none.
        for (var i = 0; i < EventQuestList.Count; i++)
        {
            var follows = EventQuestList[i].FollowsQuestID;
            if (follows != 0 && !seen.ContainsKey(follows))
                throw Broken($"{nameof(EventQuestList)} entry {i}", nameof(ZVQuestData.FollowsQuestID), $"no quest has id {follows}");
        }
    }

    static ContentException Broken(string at, string field, string problem) => new($"{File}: {at}, field {field}: {problem}");
}

/*
 * Guards the authored quest table from two sides: broken edits must be refused with a message that
 * leads to the mistake, and the real table must be complete in each language. The first test
 * copies the authored text into a temporary folder with one piece changed and loads it from there,
 * so the rules are tried against real data. The second loads the table and the shared texts from
 * the default content folder and compares each goal with its title.
 */
using System.Globalization;
using Zozuv.Engine.Content;
using Zozuv.Game.Data;
using Zozuv.Game.Hub;

namespace Zozuv.Game.Tests.Hub.Quests;

public sealed class ZVQuestTableTests
{
    static string Authored => File.ReadAllText(Path.Combine(ContentTables.DefaultRoot, ZVQuestTable.File));

    /// <summary>A content folder holding only the quest table, with one piece of the authored text replaced.</summary>
    static ContentTables WithEdit(TempFolder root, string find, string replace)
    {
        var text = Authored;
        var at = text.IndexOf(find, StringComparison.Ordinal);
        // Only the first match is replaced. A text that no longer matches fails here, since an
        // unchanged table would load without an error and hide the real cause.
        Assert.True(at >= 0, $"the authored table no longer holds {find}");
        Directory.CreateDirectory(Path.Combine(root.Path, "tables"));
        File.WriteAllText(Path.Combine(root.Path, ZVQuestTable.File), text[..at] + replace + text[(at + find.Length)..]);
        return new ContentTables(root.Path);
    }

    /// <summary>
    /// Entries count from 0 within their list. The rows cover a goal of zero, ids repeated within a
    /// list and across lists, unknown references, an event that follows another event, a day that
    /// does not exist (27023100 would be February 31), a number written as text and an unknown
    /// field.
    /// </summary>
    [Theory]
    [InlineData("\"CompleteValue\": 30, \"RewardItemID\": 10001", "\"CompleteValue\": 0, \"RewardItemID\": 10001", "DayQuestList entry 1", "CompleteValue")]
    [InlineData("\"QuestID\": 20002", "\"QuestID\": 10002", "WeekQuestList entry 1", "QuestID")]
    [InlineData("\"QuestID\": 10004", "\"QuestID\": 10003", "DayQuestList entry 3", "QuestID")]
    [InlineData("\"RewardItemID\": 10004, \"RewardItemAmount\": 10", "\"RewardItemID\": 10009, \"RewardItemAmount\": 10", "WeekQuestList entry 3", "RewardItemID")]
    [InlineData("\"EndDay\": 27043023", "\"EndDay\": 27031900", "EventQuestList entry 1", "EndDay")]
    [InlineData("\"StartDay\": 27070100", "\"StartDay\": 27023100", "EventQuestList entry 2", "StartDay")]
    [InlineData("\"FollowsQuestID\": 10003", "\"FollowsQuestID\": 10009", "EventQuestList entry 2", "FollowsQuestID")]
    [InlineData("\"FollowsQuestID\": 20006", "\"FollowsQuestID\": 30001", "EventQuestList entry 3", "FollowsQuestID")]
    [InlineData("\"CompleteValue\": 150,", "\"CompleteValue\": \"150\",", "entry 0", "CompleteValue")]
    [InlineData("\"StartDay\": 0, \"EndDay\": 0}", "\"StartDay\": 0, \"EndDay\": 0, \"Goal\": 3}", "entry 0", "Goal")]
    public void A_broken_quest_table_names_file_entry_and_field(string find, string replace, string entry, string field)
    {
        using var root = new TempFolder();
        var e = Assert.Throws<ContentException>(() => ZVQuestTable.Load(WithEdit(root, find, replace)));
        Assert.Contains("quests.json", e.Message);
        Assert.Contains(entry, e.Message);
        Assert.Contains(field, e.Message);
    }

    [Fact]
    public void Every_quest_has_a_title_in_every_language_that_names_its_goal()
    {
        var content = new ContentTables(ContentTables.DefaultRoot);
        var table = ZVQuestTable.Load(content);
        var data = new GameData();
        data.Assign(GameDataLoader.LoadShared(content));
        var all = table.DayQuestList.Concat(table.WeekQuestList).Concat(table.EventQuestList).ToList();
        Assert.Equal([10001, 10002, 10003, 10004], table.DayQuestList.Select(q => q.QuestID));
        Assert.Equal([20001, 20002, 20003, 20004, 20005, 20006], table.WeekQuestList.Select(q => q.QuestID));
        Assert.NotEmpty(table.EventQuestList);
        foreach (var q in all)
            for (var lang = 0; lang < GameDataLoader.LanguageCount; lang++)
            {
                var title = data.GetLocaleText(lang, q.LocaleTextID);
                // The goal is sought with a comma between thousands, 30000 as "30,000", in each
                // language. The invariant culture keeps the test independent of the machine's
                // settings.
                Assert.True(title.Contains(q.CompleteValue.ToString("#,##0", CultureInfo.InvariantCulture), StringComparison.Ordinal),
                    $"quest {q.QuestID}, language {lang}: \"{title}\" does not name its goal {q.CompleteValue}");
                if (lang > 0) Assert.NotEqual(data.GetLocaleText(0, q.LocaleTextID), title); // not the English fallback
            }
    }
}

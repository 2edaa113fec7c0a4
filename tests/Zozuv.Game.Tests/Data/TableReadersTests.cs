/*
 * Compares the hand-written readers for levels and items with the general serializer, on broken
 * and on intact tables. For refusals, a shipped table is copied to a temporary root with one piece
 * of text replaced, both readers are run on it, and their messages must be identical. For
 * acceptance, the shipped tables are read both ways and compared entry by entry, with the level
 * table also read through a tiny buffer. The cases search the shipped text literally, so
 * reformatting a table can break them.
 */
using Zozuv.Engine.Content;
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

/// <summary>The hand-written level and item readers read what the serializer reads and refuse what it refuses,
/// in the same words: the serializer, run on the same broken text, is the reference.</summary>
public sealed class TableReadersTests
{
    /// <summary>
    /// The text is taken as shipped, spaces included, because the replacements below look for exact
    /// fragments of it.
    /// </summary>
    static string Authored(string file) => File.ReadAllText(Path.Combine(ContentTables.DefaultRoot, file));

    /// <summary>
    /// Just the first match of the second column is replaced; the comma in "Level":1, keeps it from
    /// matching level 10. Entries are counted from zero, so the row for level 9000 expects entry
    /// 8999. In the row with null //, the comment hides the rest of the first line, so the next
    /// thing the reader meets after null is the opening brace of an entry. The escaped name in the
    /// FoodType row must be unescaped before it is matched to a field.
    /// </summary>
    public static TheoryData<string, string, string, string> Refusals => new()
    {
        // file, authored text, its replacement, a part the message must hold
        { GameDataLoader.LevelsFile, "\"Level\":1,", "\"Level\":\"1\",", "entry 0, field Level: expected a whole number, found a text" },
        { GameDataLoader.LevelsFile, "\"Level\":1,", "\"Level\":1.0,", "entry 0, field Level: expected a whole number, found a number" },
        { GameDataLoader.LevelsFile, "\"MobHealth\":20,", "\"MobHealth\":3000000000,", "field MobHealth: expected a whole number" },
        { GameDataLoader.LevelsFile, "\"Level\":1,", "\"Level\":null,", "found nothing (null)" },
        { GameDataLoader.LevelsFile, "\"FoodRate\":0.6,", "\"FoodRate\":\"0.6\",", "field FoodRate: expected a number, found a text" },
        { GameDataLoader.LevelsFile, "\"FoodRate\":0.6,", "\"FoodRate\":[0.6],", "field FoodRate: expected a number, found a list" },
        { GameDataLoader.LevelsFile, "\"Level\":1,", "\"Level\":1,\"Extra\":2,", "entry 0, field Extra: The JSON property 'Extra'" },
        { GameDataLoader.LevelsFile, "\"Level\":1,", "\"level\":1,", "field level:" },
        { GameDataLoader.LevelsFile, "\"Level\":1,", "\"Level\":1,\"a.b\":1,", "'a.b'" },
        { GameDataLoader.LevelsFile, "\"Mob\":[1]}", "\"Mob\":[1,\"x\"]}", "entry 0, field Mob[1]: expected a whole number, found a text" },
        { GameDataLoader.LevelsFile, "\"Mob\":[1]}", "\"Mob\":1}", "entry 0, field Mob:" },
        { GameDataLoader.LevelsFile, "\"Mob\":[1]}", "\"Mob\":[1 2]}", "entry 0, field Mob[1]: '2' is invalid" },
        { GameDataLoader.LevelsFile, "\"Mob\":[1]}", "\"Mob\":null}", "entry 0, field Mob: must list 1 to 3 enemy ids" },
        { GameDataLoader.LevelsFile, "\"Mob\":[1]},", "\"Mob\":[1]},,", "entry 1:" },
        { GameDataLoader.LevelsFile, "\"FoodSpeed\":0.8,", "\"FoodSpeed\":NaN,", "field FoodSpeed: 'N' is an invalid start of a value." },
        { GameDataLoader.LevelsFile, "\"FoodRate\":0.6,", "\"FoodRate\" 0.6,", "entry 0: '0' is invalid after a property name" },
        { GameDataLoader.LevelsFile, "{\"Level\":1,", "[1],{\"Level\":1,", "entry 0: expected an object with named fields, found a list" },
        { GameDataLoader.LevelsFile, "[", "{", "the whole file: expected a list" },
        { GameDataLoader.LevelsFile, "[", "null //", "the whole file: '{' is invalid after a single JSON value" },
        { GameDataLoader.LevelsFile, "\"FoodRate\":0.6,", "\"FoodRate\":0.6 /* kept */ , // kept\n\"\\u0046oodType\":\"x\",", "entry 0, field FoodType: expected a whole number" },
        // in a part of the level table read beside the first
        { GameDataLoader.LevelsFile, "{\"Level\":9000,", "{\"Level\":9000,\"Q\":1,", "entry 8999, field Q: The JSON property 'Q'" },
        { GameDataLoader.LevelsFile, "{\"Level\":8000,", "{\"Level\":8000,,", "entry 7999: ',' is an invalid start of a property name" },
        { GameDataLoader.LevelsFile, "{\"Level\":6000,", "{\"Level\":6000,\"Mob\":\"x\",", "entry 5999, field Mob:" },
        { GameDataLoader.LevelsFile, "{\"Level\":7000,", "/* a comment holding { and \" */ {\"Level\":7000,\"FoodRate\":\"x\",", "entry 6999, field FoodRate: expected a number, found a text" },
        { GameDataLoader.ItemsFile, "\"A\": 1}}", "\"A\": 1, \"Q\": 2}}", "entry 0, field PanelColor.Q: The JSON property 'Q'" },
        { GameDataLoader.ItemsFile, "\"R\": 1.0,", "\"R\": \"x\",", "entry 0, field PanelColor.R: expected a number, found a text" },
        { GameDataLoader.ItemsFile, "\"PanelColor\": {\"R\": 1.0, \"G\": 0.84, \"B\": 0.3, \"A\": 1}", "\"PanelColor\": null", "field PanelColor: expected an object with named fields, found nothing (null)" },
        { GameDataLoader.ItemsFile, "\"SpriteName\": \"gold\",", "\"SpriteName\": 5,", "entry 0, field SpriteName: expected a text, found a number" },
        { GameDataLoader.ItemsFile, "\"A\": 1}}", "\"A\": 1 \"B\": 1}}", "entry 0, field PanelColor: '\"' is invalid after a value" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_broken_table_is_refused_in_the_serializer_s_words(string file, string find, string replace, string part)
    {
        // The damaged copy lives in its own root, so the shipped tables are not touched.
        using var root = new TempFolder();
        var text = Authored(file);
        var at = text.IndexOf(find, StringComparison.Ordinal);
        // Without this check a fragment that is no longer found would give -1, and the slicing
        // below would fail with an error that says nothing about the table.
        Assert.True(at >= 0, $"the authored table no longer holds {find}");
        Directory.CreateDirectory(Path.Combine(root.Path, "tables"));
        File.WriteAllText(Path.Combine(root.Path, file), text[..at] + replace + text[(at + find.Length)..]);
        var content = new ContentTables(root.Path);

        // Both readers get the same file through the same ContentTables. Levels go through
        // LoadWhole, which hands the reader the whole table, and items through Load.
        var (mine, serializer) = file == GameDataLoader.ItemsFile
            ? (Refusal(() => content.Load(file, TableReaders.Items)), Refusal(() => content.Load<List<ZVItem>>(file)))
            : (Refusal(() => content.LoadWhole(file, TableReaders.Levels)), Refusal(() => content.Load<List<GameData.LevelData>>(file)));
        Assert.Equal(serializer, mine);
        // Equality alone would pass if both messages lost their detail together, so a fixed part
        // of the wording is required as well.
        Assert.Contains(part, mine);
        Assert.StartsWith(file + ": ", mine);
    }

    /// <summary>
    /// Assert.Throws accepts the exact type only, so any other exception, even a derived one, fails
    /// the test.
    /// </summary>
    static string Refusal(Action read) => Assert.Throws<ContentException>(read).Message;

    /// <summary>
    /// Seven bytes is shorter than many single tokens, such as "MobHealth" with its quotes at 11,
    /// so tokens must survive being split across refills. The size applies to the direct stream
    /// read; the other reads choose their own.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(TableReader.DefaultBufferBytes)]
    public void The_authored_tables_read_as_the_serializer_reads_them_whatever_the_buffer(int bufferBytes)
    {
        var content = new ContentTables(ContentTables.DefaultRoot);
        var expected = content.Load<List<GameData.LevelData>>(GameDataLoader.LevelsFile);
        // A third reading of the same table, by the route the refusal cases for high levels use,
        // where parts are put together again. It must give the entries in file order.
        var inParts = content.LoadWhole(GameDataLoader.LevelsFile, TableReaders.Levels);
        using (var stream = File.OpenRead(content.PathOf(GameDataLoader.LevelsFile)))
        {
            var levels = TableReaders.Levels(stream, bufferBytes)!;
            Assert.Equal(levels.Select(l => (l.Level, l.FoodSpeed, l.Mob.Count)), inParts.Select(l => (l.Level, l.FoodSpeed, l.Mob.Count)));
            // Compared before the loop, which runs to the reader's own count and would not notice
            // entries missing at the end.
            Assert.Equal(expected.Count, levels.Count);
            for (var i = 0; i < levels.Count; i++)
            {
                var (a, b) = (expected[i], levels[i]);
                Assert.Equal((a.Level, a.BGType, a.FoodType, a.FoodRate, a.FoodSpeed, a.FoodInteval, a.MobHealth, a.MobReward),
                    (b.Level, b.BGType, b.FoodType, b.FoodRate, b.FoodSpeed, b.FoodInteval, b.MobHealth, b.MobReward));
                // Kept out of the tuple above, where two lists would be compared by reference and
                // differ even with equal ids.
                Assert.Equal(a.Mob, b.Mob);
            }
        }
        var items = content.Load(GameDataLoader.ItemsFile, TableReaders.Items);
        Assert.Equal(content.Load<List<ZVItem>>(GameDataLoader.ItemsFile).Select(i => (i.ItemID, i.SpriteName, i.LocaleTextID, i.PanelColor)),
            items.Select(i => (i.ItemID, i.SpriteName, i.LocaleTextID, i.PanelColor)));
    }
}

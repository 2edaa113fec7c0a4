/*
 * Checks that loading the authored tables fails with a precise message when one of them is
 * damaged. Each breaking test copies the real content into a temporary folder, swaps one piece of
 * text for a faulty one and loads from that copy, so the authored files stay untouched. The damage
 * is described in two places joined by a case name: Breakages says where and what to expect,
 * replacements says what to write. Further tests pin down which error is reported when several
 * tables or languages are broken, and that the avatar lists name loadable skeletons.
 */
using Zozuv.Engine.Content;
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

/// <summary>Broken tables stop loading with a message naming the file, the entry and the field.</summary>
public sealed class GameDataLoaderTests
{
    /// <summary>
    /// Copies the whole content tree into a new temporary folder. The caller owns the result and
    /// disposes it, which is why the tests hold it with a using declaration.
    /// </summary>
    static TempFolder CopyOfContent()
    {
        var dir = new TempFolder();
        foreach (var file in Directory.GetFiles(ContentTables.DefaultRoot, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders such as tables/locale/2, which the loader expects
            // below the root.
            var target = Path.Combine(dir.Path, Path.GetRelativePath(ContentTables.DefaultRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return dir;
    }

    /// <summary>
    /// Each row holds the case name, the file, the exact text to replace and the parts the message
    /// must contain. The search text has to match the authored file to the letter, spaces and line
    /// breaks included, so reformatting a table breaks its row. A new row also needs an entry of
    /// the same name in replacements.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Breakages => new()
    {
        { "level speed 0", GameDataLoader.LevelsFile, "\"FoodSpeed\":0.811,", ["levels.json", "entry 1", "FoodSpeed"] },
        { "level numbering", GameDataLoader.LevelsFile, "\"Level\":3,", ["levels.json", "entry 2", "Level"] },
        { "four ghosts", GameDataLoader.EventLevelsFile, "\"Mob\":[2]}", ["event_levels.json", "entry 1", "Mob"] },
        { "text in a number", GameDataLoader.FoodsFile, "\"id\": 101,", ["foods.json", "entry 1", "id"] },
        { "unknown field", GameDataLoader.MiniDogAbilityFile, "\"Grade\": 1,", ["minidog_ability.json", "entry 0", "Colour"] },
        { "grade 4", GameDataLoader.MiniDogAbilityFile, "\"Grade\": 2,", ["minidog_ability.json", "entry 3", "Grade"] },
        { "LinkDef first entry", GameDataLoader.FrontFootFile, "\"LinkDef\": [0,", ["frontfoot.json", "LinkDef"] },
        { "falling star threshold", GameDataLoader.HardWorkFile, "[10, 50, 200,", ["hardwork.json", "entry 0", "Thresholds"] },
        { "thresholds null", GameDataLoader.HardWorkFile, "\"Thresholds\": [10, 50, 200, 500, 1000, 3000]}", ["hardwork.json", "entry 0", "Thresholds"] },
        { "template list null", GameDataLoader.TemplatesFile, "\"MiniDogList\": [\n    \"MiniDog\"\n  ],", ["templates.json", "MiniDogList"] },
        { "color field unknown", GameDataLoader.ItemsFile, "\"A\": 1}}", ["items.json", "entry 0", "PanelColor.Q", "'Q'"] },
        { "color field a text", GameDataLoader.ItemsFile, "\"R\": 1.0,", ["items.json", "entry 0", "field PanelColor.R: expected a number, found a text"] },
        { "food entry null", GameDataLoader.FoodsFile, "{\"id\": 100,", ["foods.json", "entry 0", "the entry is empty"] },
        { "item entry null", GameDataLoader.ItemsFile, "{\"ItemID\": 10001,", ["items.json", "entry 0", "the entry is empty"] },
        { "level entry null", GameDataLoader.LevelsFile, "{\"Level\":1,", ["levels.json", "entry 0", "the entry is empty"] },
    };

    /// <summary>
    /// Faulty text by case name. Entry numbers in the messages count from 0: changing "Level":3 to
    /// 4 damages entry 2. The "null, {" replacements put an empty entry in front of the first one,
    /// so entry 0 is the one reported.
    /// </summary>
    static readonly Dictionary<string, string> replacements = new()
    {
        ["level speed 0"] = "\"FoodSpeed\":0,",
        ["level numbering"] = "\"Level\":4,",
        ["four ghosts"] = "\"Mob\":[2,2,2,2]}",
        ["text in a number"] = "\"id\": \"101\",",
        ["unknown field"] = "\"Grade\": 1, \"Colour\": 3,",
        ["grade 4"] = "\"Grade\": 4,",
        ["LinkDef first entry"] = "\"LinkDef\": [0.5,",
        ["falling star threshold"] = "[10, 5, 200,",
        ["thresholds null"] = "\"Thresholds\": null}",
        ["template list null"] = "\"MiniDogList\": null,",
        ["color field unknown"] = "\"A\": 1, \"Q\": 2}}",
        ["color field a text"] = "\"R\": \"x\",",
        ["food entry null"] = "null, {\"id\": 100,",
        ["item entry null"] = "null, {\"ItemID\": 10001,",
        ["level entry null"] = "null, {\"Level\":1,",
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_table_names_file_entry_and_field(string what, string file, string find, string[] expected)
    {
        using var content = CopyOfContent();
        var root = content.Path;
        var path = Path.Combine(root, file);
        var text = File.ReadAllText(path);
        // Fails clearly when the authored text has changed; without it IndexOf would give -1 and
        // the slicing below would fail with an unrelated error.
        Assert.Contains(find, text);
        // Only the first match is replaced, so the expected entry number is that of the first
        // entry holding the text.
        var at = text.IndexOf(find, StringComparison.Ordinal);
        File.WriteAllText(path, text[..at] + replacements[what] + text[(at + find.Length)..]);
        var e = Assert.Throws<ContentException>(() => GameDataLoader.Load(new ContentTables(root)));
        foreach (var part in expected) Assert.Contains(part, e.Message);
    }

    [Fact]
    public void With_several_tables_broken_the_one_read_first_is_named()
    {
        // The tables are read side by side; which one is reported must not depend on which thread ends first.
        using var content = CopyOfContent();
        var root = content.Path;
        // The foods table is broken last yet must be the one named, so the order of damage here
        // plays no part in the result.
        foreach (var what in new[] { "falling star threshold", "LinkDef first entry", "text in a number" })
        {
            var (_, file, find, _) = Breakage(what);
            var path = Path.Combine(root, file);
            var text = File.ReadAllText(path);
            var at = text.IndexOf(find, StringComparison.Ordinal);
            File.WriteAllText(path, text[..at] + replacements[what] + text[(at + find.Length)..]);
        }
        // Repeated because a result that hangs on thread timing could come out right once by
        // chance.
        for (var i = 0; i < 5; i++)
            Assert.Contains("foods.json", Assert.Throws<ContentException>(() => GameDataLoader.Load(new ContentTables(root))).Message);
    }

    /// <summary>
    /// Finds a row of Breakages by its case name and unpacks it by position, so the column order
    /// there must not change. An unknown name throws.
    /// </summary>
    static (string What, string File, string Find, string[] Expected) Breakage(string what)
    {
        foreach (var row in Breakages)
            if ((string)row[0] == what) return (what, (string)row[1], (string)row[2], (string[])row[3]);
        throw new ArgumentException(what);
    }

    [Fact]
    public void A_text_number_in_two_area_files_is_refused()
    {
        using var content = CopyOfContent();
        var root = content.Path;
        // Text 501 is already in this language's data.json, so the message must name both files
        // that claim the number.
        File.WriteAllText(Path.Combine(root, "tables/locale/2/zz_other.json"), """{ "501": "twice" }""");
        var e = Assert.Throws<ContentException>(() => GameDataLoader.Load(new ContentTables(root)));
        Assert.Contains("zz_other.json", e.Message);
        Assert.Contains("data.json", e.Message);

        // The languages are read side by side; with two broken, the first language is named, every time.
        File.WriteAllText(Path.Combine(root, "tables/locale/5/zz_bad.json"), """{ "x": "not a number" }""");
        for (var i = 0; i < 5; i++)
            Assert.StartsWith("tables/locale/2/zz_other.json", Assert.Throws<ContentException>(() => GameDataLoader.Load(new ContentTables(root))).Message);
    }

    [Fact]
    public void Every_avatar_look_names_a_skeleton_that_loads()
    {
        var content = new ContentTables(ContentTables.DefaultRoot);
        var lists = GameDataLoader.LoadShared(content).AvatarSkeletons;
        // Collects the names that fail instead of stopping at the first, so a failure lists them
        // together. Distinct avoids loading a skeleton twice when both lists use it.
        var missing = lists.Stage.Concat(lists.Yard).Distinct()
            .Where(name => Engine.Skeletal.SkeletonDataAsset.Named(content, name).GetSkeletonData(quiet: true) == null)
            .ToList();
        Assert.Empty(missing);
    }
}

/*
 * Reads the designer tables in parallel and returns them as one GameDataTables, or throws for the
 * first fault in a fixed order. LoadShared keeps one lazy result per full folder path and calls
 * Load on first use. Load starts a task for each table, and each task reads its file and then
 * checks the table as a whole, so counts, ids and order are settled here while the rules of a
 * single record sit in its Validate. The achievement thresholds and the texts have loaders of
 * their own, because they are merged into flat lists indexed by position.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zozuv.Engine.Content;

namespace Zozuv.Game.Data;

/// <summary>The thresholds of one achievement, as authored: one per star, rising.</summary>
public sealed class AchievementThresholds : IValidatedRecord
{
    // A list left out of the file, or written as null, reads as empty, so the checks name it.
    [JsonInclude] public string Counter { get; internal set; } = "";
    [JsonInclude] public IReadOnlyList<int> Thresholds { get; internal set => field = value ?? []; } = [];

    /// <summary>
    /// Thresholds must rise strictly: [1, 5, 9] passes, while [1, 5, 5] yields "entry 2 does not
    /// rise above entry 1". The loop stops at the first such entry, so one slip is not reported
    /// again for the entries after it.
    /// </summary>
    public IEnumerable<(string Field, string Problem)> Validate()
    {
        // The count is tested first so that an empty list is reported instead of failing on the
        // index.
        if (Thresholds.Count == 0 || Thresholds[0] < 1) yield return (nameof(Thresholds), "must start at 1 or more");
        for (var i = 1; i < Thresholds.Count; i++)
            if (Thresholds[i] <= Thresholds[i - 1]) { yield return (nameof(Thresholds), $"entry {i} does not rise above entry {i - 1}"); break; }
    }
}

/// <summary>Reads and checks the designer tables under content/tables. A broken table throws a
/// <see cref="ContentException"/> naming the file, the entry and the field.</summary>
public static class GameDataLoader
{
    public const string LevelsFile = "tables/levels.json";
    public const string EventLevelsFile = "tables/event_levels.json";
    public const string FoodsFile = "tables/foods.json";
    public const string FrontFootFile = "tables/frontfoot.json";
    public const string HardWorkFile = "tables/hardwork.json";
    public const string MiniDogExpFile = "tables/minidog_exp.json";
    public const string MiniDogAbilityFile = "tables/minidog_ability.json";
    public const string ItemsFile = "tables/items.json";
    public const string TemplatesFile = "tables/templates.json";
    public const string AvatarSkeletonsFile = "tables/avatar_skeletons.json";
    public const string LocaleFolder = "tables/locale";
    /// <summary>
    /// Languages are the numbers 0 to LanguageCount - 1, each naming a subfolder of LocaleFolder.
    /// Language 0 supplies the fallback texts.
    /// </summary>
    public const int LanguageCount = 7;

    /// <summary>
    /// Keyed by full path, so a relative and an absolute spelling of one folder share an entry.
    /// GetOrAdd may run its factory more than once under contention, but the stored Lazy runs Load
    /// a single time. That Lazy also keeps an exception: after a failed load, later calls for the
    /// same folder throw it again without rereading the files.
    /// </summary>
    static readonly ConcurrentDictionary<string, Lazy<GameDataTables>> shared = new(StringComparer.Ordinal);

    /// <summary>The tables of a content folder, loaded once per process and shared (they are read-only).</summary>
    public static GameDataTables LoadShared(ContentTables content) =>
        shared.GetOrAdd(Path.GetFullPath(content.Root), _ => new Lazy<GameDataTables>(() => Load(content))).Value;

    /// <summary>Every table is read on a thread of its own (the level table alone is most of the content, and each
    /// table's first read also sets up the reader for its records), and they are taken in one order: a broken
    /// table is reported as a reading one after another would find it first.</summary>
    public static GameDataTables Load(ContentTables content)
    {
        // The level check pins both the count and the numbering, so level n is found at index n -
        // 1.
        var levelsRead = ReadWhole(content, LevelsFile, TableReaders.Levels, (List<GameData.LevelData> all) => CheckLevels(LevelsFile, all, GameData.STAGE_MAX));
        var eventLevelsRead = ReadWhole(content, EventLevelsFile, TableReaders.Levels, (List<GameData.LevelData> all) => CheckLevels(EventLevelsFile, all, 30));
        // The 17 food ids are 100 to 106 and 200 to 209. ProjectileData.Validate holds the same
        // ranges, so a new food id has to be added in both places.
        var foodsRead = Read(content, FoodsFile, TablesJson.Default.Foods, (List<GameData.ProjectileData> foods) =>
            CheckIds(FoodsFile, foods.Select(f => f.id).ToList(), "id", [.. Enumerable.Range(100, 7), .. Enumerable.Range(200, 10)]));
        // Requires one record for each id from 0 to MiniDogMax - 1, in any order.
        var abilitiesRead = Read(content, MiniDogAbilityFile, TablesJson.Default.MiniDogAbilities, (List<GameData.MiniDogAbilityData> abilities) =>
            CheckIds(MiniDogAbilityFile, abilities.Select(a => a.ID).ToList(), "ID", [.. Enumerable.Range(0, GameData.MiniDogMax)]));
        var itemsRead = Read(content, ItemsFile, TableReaders.Items, (List<ZVItem> items) =>
            CheckIds(ItemsFile, items.Select(i => i.ItemID).ToList(), "ItemID", [ZVItem.Gold, ZVItem.Gem, ZVItem.Ruby, ZVItem.Milk, ZVItem.Ticket]));
        var expRead = Read(content, MiniDogExpFile, TablesJson.Default.Numbers, CheckExp);
        var templatesRead = Read(content, TemplatesFile, TablesJson.Default.TemplateKinds, (TemplateKinds templates) =>
        {
            if (templates.MiniDogList.Count == 0) throw new ContentException($"{TemplatesFile}: field MiniDogList: needs the little-dog template first.");
        });
        var skeletonsRead = Read(content, AvatarSkeletonsFile, TablesJson.Default.AvatarSkeletonLists, (AvatarSkeletonLists skeletons) =>
        {
            if (skeletons.Stage.Count != 36) throw new ContentException($"{AvatarSkeletonsFile}: field Stage: needs 36 entries, has {skeletons.Stage.Count}.");
            if (skeletons.Yard.Count != 33) throw new ContentException($"{AvatarSkeletonsFile}: field Yard: needs 33 entries, has {skeletons.Yard.Count}.");
        });
        // This file is one record, not a list, so it has no table-wide check; its rules are in
        // FrontFoot.Validate.
        var frontFootRead = Read(content, FrontFootFile, TablesJson.Default.FrontFoot, null);
        var hardWorkRead = Task.Run(() => LoadHardWork(content));
        var localesRead = Task.Run(() => LoadLocales(content));
        // A new table's task belongs in this array too, or the wait in the finally block would not
        // cover it.
        Task[] all = [levelsRead, eventLevelsRead, foodsRead, abilitiesRead, itemsRead, expRead, templatesRead, skeletonsRead, frontFootRead, hardWorkRead, localesRead];
        try
        {
            // GetAwaiter().GetResult() rethrows the task's own exception, where Result would wrap
            // it in an AggregateException and callers could not catch ContentException directly.
            // The sequence of these calls, continued in the initializer below, decides which fault
            // is reported when several tables are broken.
            var levels = levelsRead.GetAwaiter().GetResult();
            var eventLevels = eventLevelsRead.GetAwaiter().GetResult();
            var foods = foodsRead.GetAwaiter().GetResult();
            var abilities = abilitiesRead.GetAwaiter().GetResult();
            var items = itemsRead.GetAwaiter().GetResult();
            var exp = expRead.GetAwaiter().GetResult();
            var templates = templatesRead.GetAwaiter().GetResult();
            var skeletons = skeletonsRead.GetAwaiter().GetResult();
            return new GameDataTables
            {
                Levels = levels,
                EventLevels = eventLevels,
                Foods = foods,
                FrontFoot = frontFootRead.GetAwaiter().GetResult(),
                HardWork = hardWorkRead.GetAwaiter().GetResult(),
                Locales = localesRead.GetAwaiter().GetResult(),
                MiniDogExp = exp,
                MiniDogAbility = abilities,
                Items = items,
                Templates = templates,
                AvatarSkeletons = skeletons,
            };
        }
        finally
        {
            // Nothing is left running, or failing unobserved, when one table breaks.
            try { Task.WaitAll(all); } catch (AggregateException) { }
        }
    }

    static Task<T> Read<T>(ContentTables content, string file, JsonTypeInfo<T> info, Action<T>? check) =>
        Read(content, file, stream => JsonSerializer.Deserialize(stream, info), check);

    /// <summary>
    /// Lets a caller supply its own stream reader in place of JSON type information; the overload
    /// above is built on it.
    /// </summary>
    static Task<T> Read<T>(ContentTables content, string file, Func<Stream, T?> read, Action<T>? check) =>
        Checked(() => content.Load(file, read), check);

    /// <summary>
    /// Differs from Read in handing the reader the file as one byte array instead of a stream.
    /// </summary>
    static Task<T> ReadWhole<T>(ContentTables content, string file, Func<byte[], T?> read, Action<T>? check) =>
        Checked(() => content.LoadWhole(file, read), check);

    /// <summary>
    /// The check runs inside the same task as the load, so either failure is held by the task and
    /// surfaces only when Load takes its result.
    /// </summary>
    static Task<T> Checked<T>(Func<T> load, Action<T>? check) => Task.Run(() =>
    {
        var value = load();
        check?.Invoke(value);
        return value;
    });

    /// <summary>
    /// Entry level - 1 is the exp needed to leave that level, so the table has to reach the highest
    /// cap, that of grade 3 plus the extension. Entries below 1 are refused because GiveExp
    /// subtracts the need for each level gained, and a need of 0 would give levels for nothing.
    /// </summary>
    static void CheckExp(List<int> exp)
    {
        var maxLevel = GameData.MiniDogMaxLevel_3 + GameData.MiniDogMaxLevel_ExtendAmount;
        if (exp.Count < maxLevel) throw new ContentException($"{MiniDogExpFile}: the whole file: needs at least {maxLevel} entries, has {exp.Count}.");
        for (var i = 0; i < exp.Count; i++)
            if (exp[i] < 1) throw new ContentException($"{MiniDogExpFile}: entry {i}: must be 1 or more.");
    }

    /// <summary>
    /// Entry i must hold level i + 1. If level 5 is left out and a later one added to keep the
    /// count, entry 4 holds 6 and the message says "must be 5, is 6".
    /// </summary>
    static void CheckLevels(string file, List<GameData.LevelData> levels, int count)
    {
        if (levels.Count != count) throw new ContentException($"{file}: the whole file: needs {count} levels, has {levels.Count}.");
        for (var i = 0; i < levels.Count; i++)
            if (levels[i].Level != i + 1) throw new ContentException($"{file}: entry {i}, field Level: must be {i + 1}, is {levels[i].Level}.");
    }

    /// <summary>
    /// Demands exactly the expected ids, each once, in any order. The loop rejects strangers and
    /// repeats, and the second pass finds ids that no record carries.
    /// </summary>
    static void CheckIds(string file, List<int> ids, string field, int[] expected)
    {
        for (var i = 0; i < ids.Count; i++)
        {
            if (!expected.Contains(ids[i])) throw new ContentException($"{file}: entry {i}, field {field}: {ids[i]} is not an id the game uses.");
            // IndexOf gives the first position of the id, so a different position means this entry
            // is a repeat. For [100, 101, 100] entry 2 is reported, since the first 100 is at 0.
            if (ids.IndexOf(ids[i]) != i) throw new ContentException($"{file}: entry {i}, field {field}: {ids[i]} appears twice.");
        }
        foreach (var id in expected)
            if (!ids.Contains(id)) throw new ContentException($"{file}: the whole file: no record has {field} {id}.");
    }

    /// <summary>
    /// Entries are matched to Achievement.Table by position, with Counter as proof that the file
    /// has the same order. The result joins all thresholds end to end, so an achievement starts at
    /// the sum of the Max values before it: with Max values 3 and 5, the third starts at index 8.
    /// </summary>
    static IReadOnlyList<int> LoadHardWork(ContentTables content)
    {
        var entries = content.Load(HardWorkFile, TablesJson.Default.HardWork);
        if (entries.Count != Achievement.Table.Count)
            throw new ContentException($"{HardWorkFile}: the whole file: needs {Achievement.Table.Count} achievements, has {entries.Count}.");
        var flat = new List<int>(Achievement.ThresholdCount);
        for (var i = 0; i < entries.Count; i++)
        {
            var a = Achievement.Table[i];
            if (entries[i].Counter != a.Counter)
                throw new ContentException($"{HardWorkFile}: entry {i}, field Counter: must be \"{a.Counter}\".");
            if (entries[i].Thresholds.Count != a.Max)
                throw new ContentException($"{HardWorkFile}: entry {i}, field Thresholds: needs {a.Max} stars, has {entries[i].Thresholds.Count}.");
            flat.AddRange(entries[i].Thresholds);
        }
        return flat;
    }

    /// <summary>Merges every area file of each language into one numbered list. A number may appear in only
    /// one area file per language; a text a language lacks falls back to its English text. The languages are read
    /// side by side (seven folders of small files) and checked in their order, so a fault in two languages is
    /// reported in the first.</summary>
    static IReadOnlyList<GameData.LocaleData> LoadLocales(ContentTables content)
    {
        var reads = new Task<Dictionary<int, string>>[LanguageCount];
        for (var i = 0; i < LanguageCount; i++)
        {
            // A for loop has one variable shared by all its lambdas, so without this copy a task
            // could start after i had moved on and read the wrong language.
            var lang = i;
            reads[i] = Task.Run(() => LoadLanguage(content, lang));
        }
        // Waits for every language and swallows the combined exception; the next line rethrows the
        // first failure in language order.
        try { Task.WaitAll(reads); } catch (AggregateException) { }
        var maps = reads.Select(r => r.GetAwaiter().GetResult()).ToList();
        // The highest text number in any language sets the length for all of them, so every list
        // can be indexed by the same numbers. If the highest is 7, each list has 8 entries.
        var length = maps.Max(m => m.Count == 0 ? 0 : m.Keys.Max() + 1);
        var result = new List<GameData.LocaleData>(LanguageCount);
        foreach (var map in maps)
        {
            var texts = new string[length];
            // A number that language 0 lacks as well becomes an empty text, so gaps never hold
            // null.
            for (var i = 0; i < length; i++)
                texts[i] = map.TryGetValue(i, out var t) ? t : maps[0].GetValueOrDefault(i, "");
            result.Add(new GameData.LocaleData { LocaleText = texts });
        }
        return result;
    }

    /// <summary>
    /// A missing folder gives an empty map, not an error, and LoadLocales then fills that language
    /// from language 0.
    /// </summary>
    static Dictionary<int, string> LoadLanguage(ContentTables content, int lang)
    {
        var map = new Dictionary<int, string>();
        // Remembers which file supplied each number, so that a clash can name the other file.
        var owner = new Dictionary<int, string>();
        var folder = content.PathOf($"{LocaleFolder}/{lang}");
        // Directory.GetFiles promises no order; sorting by ordinal keeps the reported file the
        // same on every machine.
        string[] files = Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal)] : [];
        foreach (var path in files)
        {
            var relative = $"{LocaleFolder}/{lang}/{Path.GetFileName(path)}";
            foreach (var (key, text) in content.Load(relative, TablesJson.Default.Texts))
            {
                // NumberStyles.None takes digits only, so "-1", "+3" and " 4" are refused. Leading
                // zeros pass, so "7" and "007" are the same number and clash below.
                if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                    throw new ContentException($"{relative}: entry \"{key}\": a text number must be a whole number 0 or more.");
                if (owner.TryGetValue(id, out var other))
                    throw new ContentException($"{relative}: entry \"{key}\": text {id} is also in {other}.");
                owner[id] = relative;
                map[id] = text;
            }
        }
        return map;
    }
}

/*
 * Supplies the stage's tables and stored values. StandInTables.Fill puts generated levels,
 * projectiles and front-foot figures into a GameData, and MiniDogManager turns a power level read
 * through SecurityPrefs into a dog's power by indexing those figures. Fill must run before levels
 * are read: until then the level lists are empty and the front foot has one entry. SecurityPrefs
 * asks GameHost.RequireCurrent() on each call and keeps nothing itself, so it needs a current
 * host.
 */
using System.Globalization;
using System.Text.Json;
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;

namespace Zozuv.Game.Stage.StandIns;

/// <summary>Stand-in for the protected store: plain values in the host's store, same calls.</summary>
public static class SecurityPrefs
{
    public static int GetInt(string key, int defaultValue = 0)
    {
        var s = GameHost.RequireCurrent().Store.Get(key);
        // A missing key, text that is no whole number and a number beyond int's range all give the
        // default, so callers cannot tell them apart.
        return s != null && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;
    }

    public static void SetInt(string key, int value) =>
        GameHost.RequireCurrent().Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static string GetString(string key, string defaultValue = "") => GameHost.RequireCurrent().Store.Get(key) ?? defaultValue;
    public static void SetString(string key, string value) => GameHost.RequireCurrent().Store.Set(key, value);
    public static void Save() => GameHost.RequireCurrent().Store.Save();
}

/// <summary>Stand-in for the designer tables component, with the fields the stage reads.</summary>
public sealed class GameData : Component
{
    public const int STAGE_MAX = 10000;

    public sealed class LevelData
    {
        public int Level { get; init; }
        public int BGType { get; init; }
        public int FoodType { get; init; }
        public float FoodRate { get; init; }
        public float FoodSpeed { get; init; } = 1;
        public float FoodInteval { get; init; } = 2;
        public int MobHealth { get; init; }
        public int MobReward { get; init; }
        public IReadOnlyList<int> Mob { get; init; } = [];
    }

    public sealed class ProjectileData
    {
        public int id { get; init; }
        public string SA { get; init; } = "";
        public string AnimName { get; init; } = "";
    }

    public sealed class FrontFoot
    {
        public IReadOnlyList<int> Foot { get; init; } = [10];
        public IReadOnlyList<float> Link { get; init; } = [0];
        public IReadOnlyList<float> LinkDef { get; init; } = [0];
    }

    public IReadOnlyList<LevelData> LevelDataList = [];
    public IReadOnlyList<LevelData> EventLevelDataList = [];
    public IReadOnlyList<ProjectileData> ProjectileDataList = [];
    public FrontFoot FrontFootList = new();
    /// <summary>Locale texts by language code, then text number.</summary>
    public IReadOnlyList<IReadOnlyDictionary<int, string>> Locales = [];

    public string GetLocaleText(int lang, int id)
    {
        if (Locales.Count == 0) return "";
        // An unknown language falls back to entry 0, but a text number missing from the chosen
        // language gives an empty string, not entry 0's text.
        var texts = Locales[lang >= 0 && lang < Locales.Count ? lang : 0];
        return texts.TryGetValue(id, out var s) ? s : "";
    }
}

/// <summary>Stand-in for the little-dog rules the stage uses: no little dogs yet, so every bonus is nil.</summary>
public static class MiniDogManager
{
    public static float GetTotalMiniDogAbility(int ability, GameData data) => 0f;

    public static int GetDogPower(GameData data, int dog)
    {
        var foot = data.FrontFootList.Foot;
        float a = 1f;
        if (dog is 0 or 1)
        {
            var p = SecurityPrefs.GetInt(dog == 0 ? "vkdnjfpqpf" : "PowerLack", 1);
            // Stored power counts from 1 and the table from 0. With the filled table, power 1
            // gives 10, power 2 gives 13 and power 41 gives 10 + 120 + 40 = 170; zero or less
            // takes the first entry, and anything past the end the last.
            a = foot.Count == 0 ? 10 : foot[Math.Clamp(p - 1, 0, foot.Count - 1)];
        }
        // The ability counts in thousandths on top of 1, so 250 would multiply by 1.25; the cast
        // drops the fraction. A dog other than 0 or 1 keeps the base of 1.
        return (int)((GetTotalMiniDogAbility(0, data) * 0.001f + 1f) * a);
    }

    /// <summary>
    /// -1 stands for no fusion dog: nothing stored, or a dog index other than 0 and 1.
    /// </summary>
    public static int GetFusionMiniDogIdx(int dog) => dog switch
    {
        0 => SecurityPrefs.GetInt("EquipDogLuckyID", -1),
        1 => SecurityPrefs.GetInt("EquipDogLackID", -1),
        _ => -1,
    };
}

/// <summary>Generated tables standing in for the authored ones until they land: a gentle first level that
/// ramps up, one to three ghosts a level, a boss on every tenth.</summary>
public static class StandInTables
{
    static readonly int[] FoodIds = { 100, 101, 102, 103, 104, 105, 106, 200, 201, 202, 203, 204, 205, 206, 207, 208, 209 };

    /// <summary>
    /// Replaces whole lists instead of adding to them, so filling twice gives the same tables.
    /// Without content the locales stay as they were.
    /// </summary>
    public static void Fill(GameData data, Engine.Content.ContentTables? content = null)
    {
        data.LevelDataList = MakeLevels(GameData.STAGE_MAX, eventRun: false);
        data.EventLevelDataList = MakeLevels(30, eventRun: true);
        data.ProjectileDataList = FoodIds.Select(id => new GameData.ProjectileData { id = id, SA = "Food_" + id, AnimName = "Spin" }).ToArray();
        data.FrontFootList = new GameData.FrontFoot
        {
            Foot = Enumerable.Range(0, 1000).Select(i => 10 + i * 3 + i * i / 40).ToArray(),
            Link = Enumerable.Range(0, 31).Select(i => i == 0 ? 0f : 1f + i * 0.05f).ToArray(),
            LinkDef = Enumerable.Range(0, 31).Select(i => i * 0.02f).ToArray(),
        };
        if (content != null) data.Locales = LoadLocales(content);
    }

    static GameData.LevelData[] MakeLevels(int count, bool eventRun)
    {
        var list = new GameData.LevelData[count];
        for (var i = 0; i < count; i++)
        {
            var lv = i + 1;
            // Difficulty climbs until level 100 and then holds: the food interval goes from about
            // 2.6 down to 1.4 and the speed from about 0.8 up to 1.15.
            var t = Math.Min(lv, 100) / 100f;
            var boss = lv % 10 == 0;
            // From level 4 the count cycles: level 4 has two ghosts, level 5 three, level 6 one.
            var ghosts = lv <= 3 ? 1 : 1 + lv % 3;
            // Bosses run through ids 100 to 105: level 10 gets 101, level 50 gets 105, level 60
            // gets 100. Ghost ids start at 1 and their pool widens from two to four to six; level
            // 5 gives 2, 1, 2.
            var mobs = boss ? new[] { (eventRun ? 106 : 100 + lv / 10 % 6) } : Enumerable.Range(0, ghosts).Select(k => 1 + (lv + k) % (lv <= 30 ? 2 : lv <= 100 ? 4 : 6)).ToArray();
            // The fraction is dropped before the boss doubling: level 10 is 85, doubled to 170.
            var health = (int)(20 + lv * 6.5f) * (boss ? 2 : 1);
            list[i] = new GameData.LevelData
            {
                Level = lv,
                BGType = (lv - 1) / 10 % 8,
                FoodType = lv < 5 ? 2 : lv < 20 ? 3 : lv < 50 ? 4 : 5,
                FoodRate = 0.6f - 0.15f * t,
                FoodSpeed = 0.8f + 0.35f * t,
                FoodInteval = 2.6f - 1.2f * t,
                MobHealth = health,
                MobReward = (int)(30 + lv * 1.5f) * (boss ? 5 : 1),
                Mob = mobs,
            };
        }
        return list;
    }

    /// <summary>Every area file of each language folder, merged by text number.</summary>
    public static IReadOnlyList<IReadOnlyDictionary<int, string>> LoadLocales(Engine.Content.ContentTables content)
    {
        var result = new List<IReadOnlyDictionary<int, string>>();
        // A code without a folder still adds an empty map, so that the list index stays equal to
        // the language code.
        for (var code = 0; code < 7; code++)
        {
            var map = new Dictionary<int, string>();
            var dir = content.PathOf("tables/locale/" + code);
            if (Directory.Exists(dir))
                foreach (var file in Directory.EnumerateFiles(dir, "*.json").Order(StringComparer.Ordinal))
                {
                    var d = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? new();
                    foreach (var (k, v) in d)
                        if (int.TryParse(k, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) map[n] = v;
                }
            result.Add(map);
        }
        return result;
    }
}

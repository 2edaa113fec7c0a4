/*
 * Defines the records that the designer tables are read into, with the rules each must meet on its
 * own. The internal setters marked JsonInclude let the serializer fill a record while other
 * assemblies can only read it. Each Validate is an iterator that yields a field and a problem for
 * every broken rule instead of throwing, so one pass can report several faults, and nothing is
 * checked until the result is enumerated. Rules between records, such as unique ids and level
 * order, belong to GameDataLoader, which also builds LocaleData itself from the merged texts.
 */
using System.Text.Json.Serialization;
using Zozuv.Engine.Content;

namespace Zozuv.Game.Data;

public sealed partial class GameData
{
    /// <summary>One stage level.</summary>
    public sealed class LevelData : IValidatedRecord
    {
        [JsonInclude] public int Level { get; internal set; }
        [JsonInclude] public int BGType { get; internal set; }
        [JsonInclude] public int FoodType { get; internal set; }
        [JsonInclude] public float FoodRate { get; internal set; }
        [JsonInclude] public float FoodSpeed { get; internal set; }
        [JsonInclude] public float FoodInteval { get; internal set; }
        [JsonInclude] public int MobHealth { get; internal set; }
        [JsonInclude] public int MobReward { get; internal set; }
        /// <summary>
        /// Unlike the lists in FrontFoot, this one keeps a null written in the file, so Validate
        /// tests for null before it counts.
        /// </summary>
        [JsonInclude] public IReadOnlyList<int> Mob { get; internal set; } = [];

        /// <summary>Levels 10, 20, 30 ... open with a boss.</summary>
        public static bool IsBossLevel(int level) => level >= 4 && level % 10 == 0;

        public IEnumerable<(string Field, string Problem)> Validate()
        {
            if (Level < 1) yield return (nameof(Level), "must be 1 or more");
            if (BGType is < 0 or > 7) yield return (nameof(BGType), "must be 0 to 7");
            if (FoodType < 0) yield return (nameof(FoodType), "must not be negative");
            // Written as a negated range because every comparison with NaN is false: this form
            // reports NaN, while "below 0 or above 1" would let it through.
            if (!(FoodRate >= 0 && FoodRate <= 1)) yield return (nameof(FoodRate), "must be 0 to 1");
            // Infinity is above 0, so it needs a test of its own here and for FoodInteval.
            if (!(FoodSpeed > 0) || float.IsInfinity(FoodSpeed)) yield return (nameof(FoodSpeed), "must be above 0");
            if (!(FoodInteval > 0) || float.IsInfinity(FoodInteval)) yield return (nameof(FoodInteval), "must be above 0");
            if (MobHealth < 1) yield return (nameof(MobHealth), "must be 1 or more");
            if (MobReward < 0) yield return (nameof(MobReward), "must not be negative");
            if (Mob is null || Mob.Count is < 1 or > 3) yield return (nameof(Mob), "must list 1 to 3 enemy ids");
        }
    }

    /// <summary>One food kind: its id, the skeleton of its look and the animation played on it.</summary>
    public sealed class ProjectileData : IValidatedRecord
    {
        [JsonInclude] public int id { get; internal set; }
        [JsonInclude] public string SA { get; internal set; } = "";
        [JsonInclude] public string AnimName { get; internal set; } = "";

        public IEnumerable<(string Field, string Problem)> Validate()
        {
            // Has to agree with the id list GameDataLoader checks the foods against.
            if (id is not (>= 100 and <= 106 or >= 200 and <= 209)) yield return (nameof(id), "must be a food id 100-106 or 200-209");
            if (string.IsNullOrWhiteSpace(SA)) yield return (nameof(SA), "names no skeleton");
            if (string.IsNullOrWhiteSpace(AnimName)) yield return (nameof(AnimName), "names no animation");
        }
    }

    /// <summary>The big dogs' upgrade tables, indexed by level.</summary>
    public sealed class FrontFoot : IValidatedRecord
    {
        // A list left out of the file, or written as null, reads as empty, so the checks below name it.
        [JsonInclude] public IReadOnlyList<int> Foot { get; internal set => field = value ?? []; } = [];
        /// <summary>
        /// Each Need list holds the prices for the list before it, entry by entry; Validate
        /// enforces equal lengths.
        /// </summary>
        [JsonInclude] public IReadOnlyList<int> FootNeed { get; internal set => field = value ?? []; } = [];
        [JsonInclude] public IReadOnlyList<float> Link { get; internal set => field = value ?? []; } = [];
        [JsonInclude] public IReadOnlyList<int> LinkNeed { get; internal set => field = value ?? []; } = [];
        [JsonInclude] public IReadOnlyList<float> LinkDef { get; internal set => field = value ?? []; } = [];
        [JsonInclude] public IReadOnlyList<int> LinkDefNeed { get; internal set => field = value ?? []; } = [];

        public IEnumerable<(string Field, string Problem)> Validate()
        {
            // The else keeps Foot[0] from being read on an empty list. GetDogPower reads entry
            // power level - 1, so entry 0 belongs to level 1.
            if (Foot.Count is < 1 or > POWER_MAX) yield return (nameof(Foot), $"must hold 1 to {POWER_MAX} entries");
            else if (Foot[0] < 10) yield return (nameof(Foot), "entry 0 must be 10 or more");
            // Equal neighbours are allowed: [10, 12, 12] passes, and [10, 12, 11] reports entry 2.
            // With entry 0 at 10 or more, no later entry of a valid table is lower than 10.
            for (var i = 1; i < Foot.Count; i++)
                if (Foot[i] < Foot[i - 1]) { yield return (nameof(Foot), $"entry {i} is below entry {i - 1}"); break; }
            if (FootNeed.Count != Foot.Count) yield return (nameof(FootNeed), "must have one entry per Foot entry");
            if (Link.Count is < 1 or > 31) yield return (nameof(Link), "must hold 1 to 31 entries");
            // Starts at 1, so entry 0 is exempt from the 0.75 minimum. The negated test reports
            // NaN as well.
            for (var i = 1; i < Link.Count; i++)
                if (!(Link[i] >= 0.75f)) { yield return (nameof(Link), $"entry {i} must be 0.75 or more"); break; }
            if (LinkNeed.Count != Link.Count) yield return (nameof(LinkNeed), "must have one entry per Link entry");
            if (LinkDef.Count is < 1 or > 31) yield return (nameof(LinkDef), "must hold 1 to 31 entries");
            else if (LinkDef[0] != 0) yield return (nameof(LinkDef), "entry 0 must be 0");
            // Starts at 0, so an entry 0 outside the range yields this problem besides the one
            // above.
            for (var i = 0; i < LinkDef.Count; i++)
                if (!(LinkDef[i] >= 0 && LinkDef[i] <= 1)) { yield return (nameof(LinkDef), $"entry {i} must be 0 to 1"); break; }
            if (LinkDefNeed.Count != LinkDef.Count) yield return (nameof(LinkDefNeed), "must have one entry per LinkDef entry");
            // Reports each price list at most once, however many negative prices it has.
            foreach (var (name, list) in new[] { (nameof(FootNeed), FootNeed), (nameof(LinkNeed), LinkNeed), (nameof(LinkDefNeed), LinkDefNeed) })
                if (list.Any(p => p < 0)) yield return (name, "prices must not be negative");
        }
    }

    /// <summary>The texts of one language, numbered from 0.</summary>
    public sealed class LocaleData
    {
        /// <summary>
        /// The index is the text number. GameDataLoader gives every language the same length.
        /// </summary>
        public IReadOnlyList<string> LocaleText { get; init; } = [];
    }

    /// <summary>One little-dog kind.</summary>
    public sealed class MiniDogAbilityData : IValidatedRecord
    {
        [JsonInclude] public int ID { get; internal set; }
        /// <summary>
        /// Sets the level caps, and GetNeedExp scales the exp need by it: 1.5 times for grade 2 and
        /// 3 times for grade 3.
        /// </summary>
        [JsonInclude] public int Grade { get; internal set; }
        [JsonInclude] public int Ability { get; internal set; }
        /// <summary>
        /// The value at the full maximum level; lower levels get a share of it. With 100 at grade
        /// 1, level 10 has the factor 0.6 and gives 60, which as ability 0 raises the kick power by
        /// 6 percent.
        /// </summary>
        [JsonInclude] public int AbilityValue1 { get; internal set; }

        public IEnumerable<(string Field, string Problem)> Validate()
        {
            if (ID < 0 || ID >= MiniDogMax) yield return (nameof(ID), $"must be 0 to {MiniDogMax - 1}");
            if (Grade is < 1 or > 3) yield return (nameof(Grade), "must be 1 to 3");
            if (Ability is < 0 or > 5) yield return (nameof(Ability), "must be 0 to 5");
            if (AbilityValue1 < 0) yield return (nameof(AbilityValue1), "must not be negative");
        }
    }
}

/*
 * Checks the storage key names by reflection over StoreKeys. String constants become a set of
 * whole keys, and methods taking only ints become patterns that accept any id. Named joins the
 * two, and the keys used by the repair table, cloud record and achievements are held against it.
 * The remaining tests look for duplicate constants, pin the spelling of sample keys and check that
 * the culture does not alter ids.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

public sealed class StoreKeysTests
{
    /// <summary>
    /// IsLiteral keeps const fields and drops static readonly ones. Static fields are initialised
    /// from top to bottom, so this must stay above Keys, which reads it.
    /// </summary>
    static readonly FieldInfo[] Constants = typeof(StoreKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string)).ToArray();

    /// <summary>Whole keys: every constant that is not a family's prefix or suffix.</summary>
    static readonly HashSet<string> Keys = Constants.Where(f => !f.Name.EndsWith("Prefix") && !f.Name.EndsWith("Suffix"))
        .Select(f => (string)f.GetRawConstantValue()!).ToHashSet(StringComparer.Ordinal);

    /// <summary>Each family method as a pattern: called with marker ids that are then read as "any id".</summary>
    static readonly Regex[] Families = typeof(StoreKeys).GetMethods(BindingFlags.Public | BindingFlags.Static)
        .Where(m => m.ReturnType == typeof(string) && m.GetParameters().All(p => p.ParameterType == typeof(int)))
        .Select(m =>
        {
            // Each parameter gets its own marker so that each can be found again. MiniDogLookOwned
            // gives DogAV_987654320_987654321, and both numbers are then replaced by the id
            // pattern. Escaping comes before the replacement, or the inserted pattern would be
            // escaped too. Ids with leading zeros or a minus sign do not match.
            var args = m.GetParameters().Select((_, i) => (object)(987654320 + i)).ToArray();
            var key = Regex.Escape((string)m.Invoke(null, args)!);
            foreach (var a in args) key = key.Replace(((int)a).ToString(CultureInfo.InvariantCulture), "(0|[1-9][0-9]*)");
            return new Regex("^" + key + "$", RegexOptions.CultureInvariant);
        }).ToArray();

    static bool Named(string key) => Keys.Contains(key) || Families.Any(f => f.IsMatch(key));

    [Fact]
    public void The_repair_table_and_the_cloud_record_name_only_listed_keys()
    {
        string[] used = [.. RepairTable.Rows.Select(r => r.Key), .. CloudRecordLayout.Slots.Select(s => s.Key),
            .. CloudRecordLayout.Names.Select(n => n.Key), .. Achievement.Table.SelectMany(a => new[] { a.Counter, a.StarKey })];
        Assert.Empty(used.Where(k => !Named(k)).Distinct());
        // Guards the reflection itself: if a changed signature hid the methods, this would say so
        // directly.
        Assert.True(Families.Length >= 10, "the families were found");
    }

    [Fact]
    public void No_two_names_share_a_stored_key()
    {
        // Works from Constants because the Keys set would already have swallowed duplicates.
        // Prefixes and suffixes are included, so they may not repeat one another or a whole key
        // either.
        var values = Constants.Select(f => (string)f.GetRawConstantValue()!).ToList();
        Assert.Empty(values.GroupBy(v => v).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    /// <summary>
    /// The right-hand texts are literals, since they are what existing saves hold. The look key
    /// also pins the order of its ids: dog 3, then look 20.
    /// </summary>
    public static TheoryData<string, string> FamilyMembers => new()
    {
        { StoreKeys.QuestState(10001), "Quest_10001_st" },
        { StoreKeys.QuestValue(20003), "Quest_20003_val" },
        { StoreKeys.TutorialStepState(1005), "Tuto_1005_st" },
        { StoreKeys.MiniDogLookOwned(3, 20), "DogAV_3_20" },
        { StoreKeys.MiniDogOwned(10), "DogID_10" },
        { StoreKeys.LuckyMotion(19), "dkfflaahtus19" },
        { StoreKeys.LackMotion(0), "MotionAlramLack0" },
        { StoreKeys.AchievementMarker(27), "dkffladjqwjr27" },
        { StoreKeys.LuckyDayGiftDate(0), "FreeGem_Lucky_0" },
        { StoreKeys.GemDogSlot(29), "GemDog_29" },
    };

    [Theory]
    [MemberData(nameof(FamilyMembers))]
    public void Family_members_are_spelt_as_stored(string made, string stored) => Assert.Equal(stored, made);

    [Fact]
    public void Family_ids_are_written_alike_under_every_culture()
    {
        // The culture is put back in the finally block, so a failed assertion does not leak it
        // into later code on this thread.
        var before = CultureInfo.CurrentCulture;
        try
        {
            // A culture whose minus sign and digit grouping differ from the invariant ones.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE") { NumberFormat = { NegativeSign = "\u2212" } };
            // The minus must be the ASCII hyphen; written with the culture's own sign, the key
            // would name a different entry.
            Assert.Equal("DogEquipAV_-1", StoreKeys.MiniDogLook(-1));
            Assert.Equal("Quest_10001_st", StoreKeys.QuestState(10001));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }
}

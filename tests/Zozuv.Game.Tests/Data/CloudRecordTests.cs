/*
 * Tests the fixed-size binary record that carries the preferences to and from the cloud.
 * SecurityPrefs.ExtractBinary writes the current store into 4164 bytes at the offsets listed in
 * CloudRecordLayout, and ImportBinary checks length and version before writing the values back.
 * RecoverDataVer1 then repairs what import let through, so the tests on repaired values call it
 * after an import, or before the first export. Several tests spell the offsets out as numbers, so
 * that a moved slot fails here and does not silently break stored records.
 */
using System.Buffers.Binary;
using CsCheck;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Storage;
using Zozuv.Game.Data;

namespace Zozuv.Game.Tests.Data;

public sealed class CloudRecordTests : DataFixture
{
    /// <summary>
    /// Words are little-endian in the record, whatever the machine.
    /// </summary>
    static int At(byte[] record, int offset) => BinaryPrimitives.ReadInt32LittleEndian(record.AsSpan(offset));
    /// <summary>
    /// Byte offset of word s in a block that starts at 68. The next block starts at 1092, which is
    /// 68 + 4 * 256, so s must stay below 256 here.
    /// </summary>
    static int Ach(int s) => 68 + 4 * s;
    static int AchStar(int s) => 1092 + 4 * s;

    [Fact]
    public void The_layout_has_no_overlaps_and_fits_the_record()
    {
        var used = new HashSet<int>();
        // Add returns false for an offset already taken, which is how an overlap shows. The names
        // below take twelve words, or 48 bytes, each.
        foreach (var s in CloudRecordLayout.Slots) Assert.True(used.Add(s.Offset), $"slot at {s.Offset}");
        foreach (var n in CloudRecordLayout.Names)
            for (var k = 0; k < 12; k++) Assert.True(used.Add(n.Offset + 4 * k), $"name at {n.Offset + 4 * k}");
        // Word 0 holds the version, so values start at 4; 4160 is the last whole word of 4164
        // bytes.
        Assert.All(used, o => Assert.True(o % 4 == 0 && o >= 4 && o <= 4160));
        Assert.Equal(CloudRecordLayout.Slots.Count, CloudRecordLayout.Slots.Select(s => s.Key).Distinct().Count());
        // Words that neither a slot nor a name may use.
        int[] reserved = [64, Ach(10), Ach(19), AchStar(19), .. Enumerable.Range(68, 9).Select(AchStar),
            .. Enumerable.Range(28, 228).Select(s => 2116 + 4 * s), .. Enumerable.Range(40, 216).Select(s => 3140 + 4 * s)];
        Assert.Empty(used.Intersect(reserved));
    }

    [Fact]
    public void The_first_start_on_an_empty_store_exports_the_golden_record()
    {
        // The repair has to run before the export: it supplies values such as the power level of 1
        // that an empty store lacks.
        SecurityPrefs.RecoverDataVer1(Data);
        var r = SecurityPrefs.ExtractBinary();
        Assert.Equal(4164, r.Length);
        Assert.Equal(2, At(r, 0));
        Assert.Equal(1, At(r, 4));                          // power level repaired to 1
        Assert.Equal([0xFF, 0xFF, 0xFF, 0xFF], r[48..52]);  // no language yet
        Assert.Equal(1, At(r, 152));                        // big dog 1's power level
        Assert.Equal(1, At(r, 164));                        // big dog 1's best stage, missing
        Assert.Equal(Enumerable.Repeat((byte)0xFF, 8), r[984..992]); // no fused little dogs
        for (var d = 0; d < 11; d++)
        {
            var basic = MiniDogManager.GetMiniDogDataBasicMaxLevel(MiniDogManager.GetMiniDogData(d, Data)!.Grade);
            // Each little dog takes 16 words, four numbers and then twelve for its name. Dog 0
            // starts at Ach(52) with its name at Ach(56), and dog 1 at Ach(68).
            var b = Ach(52 + 16 * d);
            Assert.Equal((0, 1, basic, 0), (At(r, b), At(r, b + 4), At(r, b + 8), At(r, b + 12)));
            Assert.All(Enumerable.Range(0, 12), k => Assert.Equal(0, At(r, b + 16 + 4 * k)));
            Assert.Equal(-1, At(r, AchStar(79 + d)));
            Assert.Equal(-1, At(r, AchStar(107 + d)));
            Assert.Equal(-1, At(r, AchStar(118 + d)));
        }
        for (var i = 0; i < 30; i++) Assert.Equal(-1, At(r, AchStar(20 + i)));
        for (var i = 0; i < 3; i++) Assert.Equal(-1, At(r, AchStar(90 + i)));
        // Every other word of the record is 0.
        var set = new HashSet<int> { 0, 4, 48, Ach(21), Ach(24), Ach(229), Ach(230) };
        // These are the two non-zero numbers of each dog, its second and third word. The set must
        // list each word asserted non-zero above, or the sweep below fails on it.
        for (var d = 0; d < 11; d++) { set.Add(Ach(52 + 16 * d) + 4); set.Add(Ach(52 + 16 * d) + 8); }
        // The ranges join the -1 groups checked above: 79 to 89 with 90 to 92, and 107 to 117 with
        // 118 to 128.
        foreach (var s in Enumerable.Range(20, 30).Concat(Enumerable.Range(79, 14)).Concat(Enumerable.Range(107, 22))) set.Add(AchStar(s));
        for (var o = 0; o < 4164; o += 4)
            if (!set.Contains(o)) Assert.True(At(r, o) == 0, $"word at {o}");
    }

    [Fact]
    public void Names_pack_four_bytes_to_a_value_first_byte_highest()
    {
        SecurityPrefs.SetString(StoreKeys.MiniDogName(0), "Bo");
        var r = SecurityPrefs.ExtractBinary();
        // "Bo" packs to 0x426F0000, and storing that little-endian reverses the bytes within the
        // word.
        Assert.Equal([0x00, 0x00, 0x6F, 0x42], r[Ach(56)..Ach(57)]);
        Assert.Equal(0x426F0000, SecurityPrefs.StringToFIntCount12("Bo").Value_0);
        Assert.True(SecurityPrefs.StringToFIntCount12("é").Value_0 < 0); // a lead byte of 0x80 or more
    }

    /// <summary>
    /// A name is limited to 12 UTF-16 units, so the 13-letter one loses its M. Twelve Hangul
    /// syllables take 36 UTF-8 bytes and fit in the 48 available.
    /// </summary>
    [Theory]
    [InlineData("가나다라마바사아자차카타", "가나다라마바사아자차카타")]
    [InlineData("ABCDEFGHIJKLM", "ABCDEFGHIJKL")]
    [InlineData("", "")]
    [InlineData("Coco🐶", "Coco🐶")]
    public void Names_round_trip_through_the_record(string name, string restored)
    {
        var packed = SecurityPrefs.StringToFIntCount12(name);
        if (name.Length == 12 && name[0] > 0xAC00) Assert.Equal(0, packed.Value_9); // 36 bytes: nine values
        Assert.Equal(restored, SecurityPrefs.FIntCount12ToString(packed));
        SecurityPrefs.SetString(StoreKeys.MiniDogName(7), name);
        var record = SecurityPrefs.ExtractBinary();
        // Overwriting the name first proves that the restored one comes from the record.
        SecurityPrefs.SetString(StoreKeys.MiniDogName(7), "other");
        Assert.True(SecurityPrefs.ImportBinary(record));
        Assert.Equal(restored, SecurityPrefs.GetString(StoreKeys.MiniDogName(7)));
    }

    [Theory]
    [InlineData("414243444546474849404142434445464748494041424344454647484940414243444546474849404142434445464748", "ABCDEFGHI@AB")] // 48 bytes
    [InlineData("436F636F2D426F2D4D6F6DF09F90B6", "Coco-Bo-Mom")] // 13 units: no half of a surrogate pair is kept
    [InlineData("426FFF", "Bo\uFFFD")]                           // not UTF-8: a replacement character
    public void A_restored_name_is_held_to_what_a_name_can_be(string hex, string restored)
    {
        var record = SecurityPrefs.ExtractBinary();
        var bytes = new byte[48];
        Convert.FromHexString(hex).CopyTo(bytes, 0);
        // Start of dog 3's name, past its four numbers: word 104 of the block, byte 484.
        var slot = Ach(52 + 16 * 3 + 4);
        // Writes the raw bytes as the packing does, reading four big-endian and storing them
        // little-endian. This puts names into the record that SetString and the export would not
        // necessarily produce.
        for (var k = 0; k < 12; k++)
            BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(slot + 4 * k), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(4 * k)));
        Assert.True(SecurityPrefs.ImportBinary(record));
        Assert.Equal(restored, SecurityPrefs.GetString(StoreKeys.MiniDogName(3)));
    }

    [Fact]
    public void Packing_helpers_ignore_indexes_outside_the_twelve()
    {
        var v = new SecurityPrefs.FIntCount12();
        // Writes outside 0 to 11 are dropped and reads there return 0; neither throws.
        v.SetValue(12, 5);
        v.SetValue(-1, 5);
        v.SetValue(11, 9);
        Assert.Equal((0, 0, 9), (v.GetValue(12), v.GetValue(-1), v.GetValue(11)));
    }

    [Theory]
    [InlineData(4163, 2)]
    [InlineData(4165, 2)]
    [InlineData(0, 2)]
    [InlineData(4164, 3)]
    [InlineData(4164, 0)]
    [InlineData(4164, -1)]
    public void Wrong_lengths_and_versions_are_refused_with_the_store_untouched(int length, int version)
    {
        Set(StoreKeys.Gold, 55);
        var before = Store.Keys.ToDictionary(k => k, k => Store.Get(k));
        var record = new byte[length];
        // The guard is for the empty record, which has no room for a version.
        if (length >= 4) BinaryPrimitives.WriteInt32LittleEndian(record, version);
        // The non-zero filler would show up in the store if a refused record were partly imported.
        for (var i = 4; i < length; i++) record[i] = 0x11;
        Assert.False(SecurityPrefs.ImportBinary(record));
        Assert.False(SecurityPrefs.ImportBinary(null));
        Assert.Equal(before, Store.Keys.ToDictionary(k => k, k => Store.Get(k)));
    }

    [Fact]
    public void Export_then_import_rewrites_the_same_values_with_the_named_changes()
    {
        Set(StoreKeys.Gold, 1234);
        Set(StoreKeys.LackPowerLevel, 0);
        Set(StoreKeys.FreeRubies, -5);
        Set(StoreKeys.PaidRubies, int.MaxValue);
        Set(StoreKeys.LuckyMotion(7), 2);
        var record = SecurityPrefs.ExtractBinary();
        var other = new MemoryPreferenceStore();
        // The import goes into an empty second store, so the values checked below can only come
        // from the record.
        HeadlessHost.Create(other);
        Assert.True(SecurityPrefs.ImportBinary(record));
        Assert.Equal(0, other.SaveCount);                    // the caller's reload saves
        Assert.Equal(1234, Get(StoreKeys.Gold));
        // The named changes: a power level of 0 rises to 1, negative rubies become 0, and rubies
        // above the limit are cut to PROFIT_MAX.
        Assert.Equal(1, Get(StoreKeys.LackPowerLevel));
        Assert.Equal(0, Get(StoreKeys.FreeRubies));
        Assert.Equal(GameData.PROFIT_MAX, Get(StoreKeys.PaidRubies));
        Assert.Equal(2, Get(StoreKeys.LuckyMotion(7)));
        Assert.Equal(-1, Get(StoreKeys.LuckyFusedMiniDog, 99));        // missing exported as -1: still no fused dog
        Assert.Equal(1, Get(StoreKeys.LuckyPowerLevel));
        // Import writes one key for each slot and each name, including those that were missing
        // when the record was made.
        Assert.Equal(CloudRecordLayout.Slots.Count + CloudRecordLayout.Names.Count, other.Keys.Count);
        // Version 1 records read alike.
        var again = SecurityPrefs.ExtractBinary();
        BinaryPrimitives.WriteInt32LittleEndian(again, 1);
        Assert.True(SecurityPrefs.ImportBinary(again));
        // The version word is left out of the comparison, because it was set to 1 here while an
        // export writes 2.
        Assert.Equal(again[4..], SecurityPrefs.ExtractBinary()[4..]);
    }

    [Fact]
    public void Any_record_imports_repairs_and_exports_without_an_exception()
    {
        // The version is forced to 2, since random bytes would nearly always be refused before any
        // value was read.
        var gen = Gen.Byte.Array[4164].Select(bytes =>
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes, 2);
            return bytes;
        });
        gen.Sample(record =>
        {
            // A new store for each record keeps values of one sample out of the next.
            var store = new MemoryPreferenceStore();
            HeadlessHost.Create(store);
            Assert.True(SecurityPrefs.ImportBinary(record));
            // The order matters: the range checks below hold only after the repair, and CalcMotion
            // reads the star total that CalcTotalStar stores.
            SecurityPrefs.RecoverDataVer1(Data);
            Achievement.CalcTotalStar(Data);
            Achievement.CalcMotion();
            // Flags are left out here because they allow two separate values, not a range; the
            // next loop checks them.
            foreach (var row in RepairTable.Rows.Where(r => r.Kind == RepairKind.Fixed && !r.IsFlag))
                Assert.InRange(Get(row.Key), row.Min, row.Max);
            foreach (var flag in RepairTable.Rows.Where(r => r.IsFlag))
                Assert.True(Get(flag.Key) is 0 or 531);
            for (var d = 0; d < 11; d++)
            {
                var level = MiniDogManager.GetMiniDogLevel(d);
                Assert.InRange(level, 1, MiniDogManager.GetMiniDogMaxLevel(d));
                // The results of these two calls are not checked; they only have to run on
                // repaired data without throwing.
                MiniDogManager.GiveExp(d, 125, Data);
                MiniDogManager.GetDogName(d, _ => "");
                Assert.True(SecurityPrefs.GetString(StoreKeys.MiniDogName(d)).Length <= 12);
            }
            foreach (var key in new[] { StoreKeys.LuckyFusedMiniDog, StoreKeys.LackFusedMiniDog })
            {
                var fused = Get(key, -1);
                // -1 stands for no fused dog; any other value must name a little dog that exists.
                Assert.True(fused == -1 || MiniDogManager.IsMiniDogExist(fused));
            }
            Assert.InRange(Get(StoreKeys.FreeRubies), 0, GameData.PROFIT_MAX);
            Assert.InRange(Get(StoreKeys.PaidRubies), 0, GameData.PROFIT_MAX);
            MiniDogManager.GetDogPower(Data, 0);
            MiniDogManager.GetDogPower(Data, 1);
            // Whatever the values were, the export keeps its fixed size.
            Assert.Equal(4164, SecurityPrefs.ExtractBinary().Length);
        }, iter: 60);
    }
}

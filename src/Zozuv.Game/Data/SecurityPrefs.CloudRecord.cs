using System.Buffers.Binary;
using System.Text;
using Zozuv.Engine.Hosting;

namespace Zozuv.Game.Data;

public static partial class SecurityPrefs
{
    /// <summary>Twelve integers carrying one little-dog name, four UTF-8 bytes to a value, first byte highest.</summary>
    public struct FIntCount12
    {
        public int Value_0, Value_1, Value_2, Value_3, Value_4, Value_5, Value_6, Value_7, Value_8, Value_9, Value_10, Value_11;

        public readonly int GetValue(int index) => index switch
        {
            0 => Value_0, 1 => Value_1, 2 => Value_2, 3 => Value_3, 4 => Value_4, 5 => Value_5,
            6 => Value_6, 7 => Value_7, 8 => Value_8, 9 => Value_9, 10 => Value_10, 11 => Value_11, _ => 0,
        };

        public void SetValue(int index, int value)
        {
            switch (index)
            {
                case 0: Value_0 = value; break; case 1: Value_1 = value; break; case 2: Value_2 = value; break;
                case 3: Value_3 = value; break; case 4: Value_4 = value; break; case 5: Value_5 = value; break;
                case 6: Value_6 = value; break; case 7: Value_7 = value; break; case 8: Value_8 = value; break;
                case 9: Value_9 = value; break; case 10: Value_10 = value; break; case 11: Value_11 = value; break;
            }
        }
    }

    const int MaxNameUnits = 12;

    public static FIntCount12 StringToFIntCount12(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text.Length > MaxNameUnits ? text[..MaxNameUnits] : text);
        var result = new FIntCount12();
        Span<byte> padded = stackalloc byte[CloudRecordLayout.NameValues * 4];
        bytes.AsSpan(0, Math.Min(bytes.Length, padded.Length)).CopyTo(padded);
        for (var k = 0; k < CloudRecordLayout.NameValues; k++)
            result.SetValue(k, BinaryPrimitives.ReadInt32BigEndian(padded[(4 * k)..]));
        return result;
    }

    public static string FIntCount12ToString(FIntCount12 value)
    {
        Span<byte> bytes = stackalloc byte[CloudRecordLayout.NameValues * 4];
        for (var k = 0; k < CloudRecordLayout.NameValues; k++)
            BinaryPrimitives.WriteInt32BigEndian(bytes[(4 * k)..], value.GetValue(k));
        var end = bytes.IndexOf((byte)0);
        return Encoding.UTF8.GetString(end < 0 ? bytes : bytes[..end]);
    }

    /// <summary>The 4164-byte cloud-save record of the store as it stands; reads only.</summary>
    public static byte[] ExtractBinary()
    {
        var prefs = Current;
        var record = new byte[CloudRecordLayout.Size];
        BinaryPrimitives.WriteInt32LittleEndian(record, CloudRecordLayout.Version);
        foreach (var slot in CloudRecordLayout.Slots)
            BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(slot.Offset), prefs.GetInt(slot.Key, slot.Missing));
        foreach (var name in CloudRecordLayout.Names)
        {
            var packed = StringToFIntCount12(prefs.GetString(name.Key, ""));
            for (var k = 0; k < CloudRecordLayout.NameValues; k++)
                BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(name.Offset + 4 * k), packed.GetValue(k));
        }
        return record;
    }

    /// <summary>Writes a cloud-save record back into the store. A record of another length or version is
    /// refused (false) with the store untouched. Values are written as they stand, except that big dog 1's
    /// power level is at least 1 and the ruby counts stay within 0 .. PROFIT_MAX; the start-up repair after
    /// the reload brings the rest into range. Does not save.</summary>
    public static bool ImportBinary(byte[]? record)
    {
        var log = GameHost.Current?.Log;
        if (record == null || record.Length != CloudRecordLayout.Size)
        {
            log?.Debug($"Cloud record refused: {record?.Length ?? 0} bytes, expected {CloudRecordLayout.Size}.");
            return false;
        }
        var version = BinaryPrimitives.ReadInt32LittleEndian(record);
        if (version is not (1 or 2))
        {
            log?.Debug($"Cloud record refused: version {version}.");
            return false;
        }
        var prefs = Current;
        foreach (var slot in CloudRecordLayout.Slots)
        {
            var value = BinaryPrimitives.ReadInt32LittleEndian(record.AsSpan(slot.Offset));
            value = slot.Key switch
            {
                StoreKeys.LackPowerLevel => Math.Max(value, 1),
                StoreKeys.FreeRubies or StoreKeys.PaidRubies => Math.Clamp(value, 0, GameData.PROFIT_MAX),
                _ => value,
            };
            prefs.SetInt(slot.Key, value);
        }
        foreach (var name in CloudRecordLayout.Names)
        {
            var packed = new FIntCount12();
            for (var k = 0; k < CloudRecordLayout.NameValues; k++)
                packed.SetValue(k, BinaryPrimitives.ReadInt32LittleEndian(record.AsSpan(name.Offset + 4 * k)));
            prefs.SetString(name.Key, CutName(FIntCount12ToString(packed)));
        }
        return true;
    }

    /// <summary>A restored name is held to the 12 units a name can have, without splitting a surrogate pair.</summary>
    static string CutName(string name)
    {
        if (name.Length <= MaxNameUnits) return name;
        var cut = char.IsHighSurrogate(name[MaxNameUnits - 1]) ? MaxNameUnits - 1 : MaxNameUnits;
        return name[..cut];
    }
}

namespace Zozuv.Game.Data;

/// <summary>The rules over the little dogs' stored state: levels, exp, abilities, milk, fusion and names.
/// None of them saves the store; the caller does.</summary>
public partial class MiniDogManager
{
    public const string DogFoodKey = StoreKeys.Milk;
    public const string LuckyFusionKey = StoreKeys.LuckyFusedMiniDog;
    public const string LackFusionKey = StoreKeys.LackFusedMiniDog;
    public const int NamePromptText = 323;
    public const int DefaultNameText = 500;

    public static GameData.MiniDogAbilityData? GetMiniDogData(int id, GameData data)
    {
        foreach (var r in data.MiniDogAbilityList) if (r.ID == id) return r;
        return null;
    }

    public static int GetMiniDogLevel(int id) => SecurityPrefs.GetInt(StoreKeys.MiniDogLevel(id), 0);
    public static int GetMiniDogMaxLevel(int id) => SecurityPrefs.GetInt(StoreKeys.MiniDogMaxLevel(id), 0);
    public static int GetMiniDogExp(int id) => SecurityPrefs.GetInt(StoreKeys.MiniDogExp(id), 0);

    public static int GetMiniDogDataBasicMaxLevel(int grade) => grade switch
    {
        2 => GameData.MiniDogMaxLevel_2,
        3 => GameData.MiniDogMaxLevel_3,
        _ => GameData.MiniDogMaxLevel_1,
    };

    public static int GetMiniDogDataFullMaxLevel(int grade) =>
        GetMiniDogDataBasicMaxLevel(grade) + GameData.MiniDogMaxLevel_ExtendAmount;

    public static bool IsMiniDogExist(int id) => id >= 0 && SecurityPrefs.GetInt(StoreKeys.MiniDogOwned(id), 0) == 1;

    public static bool IsMiniDogExist()
    {
        for (var id = 0; id < GameData.MiniDogMax; id++) if (IsMiniDogExist(id)) return true;
        return false;
    }

    /// <summary>The dog's ability at its stored level: the record's value times a level factor that is 0.2 at
    /// level 1, 0.6 at half the basic maximum, 0.8 at the basic maximum and 1.0 at the full maximum.</summary>
    public static float GetMiniDogAbilityValue(int id, GameData.MiniDogAbilityData? record)
    {
        var lv = GetMiniDogLevel(id);
        if (record == null || lv <= 0) return 0f;
        return LevelFactor(record.Grade, lv) * record.AbilityValue1;
    }

    /// <summary>The level factor in single precision, each integer difference turned to float first.</summary>
    public static float LevelFactor(int grade, int lv)
    {
        if (grade is < 1 or > 3) return 0f;
        var b = 10 * grade + 10;
        var h = b / 2;
        if (lv < h) return (0.4f - (float)(h - lv) / ((float)(h - 1) / 0.4f)) + 0.2f;
        if (lv < b) return (0.2f - (float)(b - lv) / ((float)h / 0.2f)) + 0.6f;
        return ((float)(b + 10 - lv) / -50f + 0.2f) + 0.8f;
    }

    /// <summary>The sum over the owned little dogs, in id order, whose ability is the given one.</summary>
    public static float GetTotalMiniDogAbility(int ability, GameData data)
    {
        var total = 0f;
        for (var id = 0; id < GameData.MiniDogMax; id++)
        {
            if (!IsMiniDogExist(id)) continue;
            var r = GetMiniDogData(id, data);
            if (r != null && r.Ability == ability) total += GetMiniDogAbilityValue(id, r);
        }
        return total;
    }

    public static int GetDogPower(GameData data) => GetDogPower(data, SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0));

    /// <summary>The big dog's kick power with the little dogs' ability-0 bonus. A stored power level past the
    /// end of the table uses its last entry; an empty table counts as 1.</summary>
    public static int GetDogPower(GameData data, int bigDog)
    {
        var a = 1.0f;
        if (bigDog is 0 or 1)
        {
            var p = SecurityPrefs.GetInt(bigDog == 0 ? StoreKeys.LuckyPowerLevel : StoreKeys.LackPowerLevel, 1);
            var foot = data.FrontFootList.Foot;
            if (foot.Count > 0) a = foot[Math.Clamp(p - 1, 0, foot.Count - 1)];
        }
        var power = (GetTotalMiniDogAbility(0, data) * 0.001f + 1.0f) * a;
        return float.IsFinite(power) ? (int)Math.Clamp(power, int.MinValue, int.MaxValue) : 0;
    }

    /// <summary>Exp needed to leave the level; 1 outside the table.</summary>
    public static int GetNeedExp(int level, GameData.MiniDogAbilityData? record, GameData data)
    {
        var list = data.MiniDogExpList;
        if (level <= 0 || level >= list.Count) return 1;
        var e = list[level - 1];
        return record?.Grade switch
        {
            2 => (int)(e * 1.5f),
            3 => (int)(e * 3.0f),
            _ => e,
        };
    }

    /// <summary>Adds exp, spending it level by level up to the dog's cap. False, with nothing written, for an
    /// unknown or unowned dog, a non-positive amount, or a dog already at its cap or at the table's end.</summary>
    public static bool GiveExp(int id, int amount, GameData data)
    {
        if (id < 0 || amount <= 0 || id >= GameData.MiniDogMax || !IsMiniDogExist(id)) return false;
        var lv = GetMiniDogLevel(id);
        var cap = GetMiniDogMaxLevel(id);
        var count = data.MiniDogExpList.Count;
        if (lv <= 0 || lv >= cap || lv >= count) return false;
        var record = GetMiniDogData(id, data);
        if (record == null) return false;

        var exp = Math.Min((long)GetMiniDogExp(id) + amount, int.MaxValue);
        var start = lv;
        while (lv < count)
        {
            var need = GetNeedExp(lv, record, data);
            if (exp < need) break;
            exp -= need;
            lv++;
            if (lv >= cap) { exp = 0; break; }
        }
        SecurityPrefs.SetInt(StoreKeys.MiniDogExp(id), (int)exp);
        if (lv != start) SecurityPrefs.SetInt(StoreKeys.MiniDogLevel(id), lv);
        return true;
    }

    /// <summary>Adds milk (a negative amount takes it away); the stock stays within 0 .. PROFIT_MAX.</summary>
    public static void AddDogFood(int amount)
    {
        var current = (long)SecurityPrefs.GetInt(StoreKeys.Milk, 0);
        var next = current + Math.Min(amount, GetDogFoodMaxAllow());
        SecurityPrefs.SetInt(StoreKeys.Milk, (int)Math.Clamp(next, 0, GameData.PROFIT_MAX));
    }

    /// <summary>How much milk fits below PROFIT_MAX.</summary>
    public static int GetDogFoodMaxAllow() =>
        (int)Math.Clamp(GameData.PROFIT_MAX - (long)SecurityPrefs.GetInt(StoreKeys.Milk, 0), int.MinValue, int.MaxValue);

    /// <summary>The little dog fused to big dog 0 or 1, or -1.</summary>
    public static int GetFusionMiniDogIdx(int bigDog) => bigDog switch
    {
        0 => SecurityPrefs.GetInt(StoreKeys.LuckyFusedMiniDog, -1),
        1 => SecurityPrefs.GetInt(StoreKeys.LackFusedMiniDog, -1),
        _ => -1,
    };

    /// <summary>The most UTF-16 units a name keeps: the cloud record gives a name twelve 4-byte slots, and twelve
    /// units never take more than 48 bytes of UTF-8.</summary>
    public const int MaxNameLength = 12;

    /// <summary>A name as the game keeps and shows it: control characters and line breaks gone, lone surrogate
    /// halves dropped, and cut to <see cref="MaxNameLength"/> units without splitting a pair.</summary>
    public static string CleanDogName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var b = new System.Text.StringBuilder(Math.Min(name.Length, MaxNameLength));
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= name.Length || !char.IsLowSurrogate(name[i + 1])) continue;
                if (b.Length + 2 > MaxNameLength) break;
                b.Append(c).Append(name[++i]);
                continue;
            }
            if (char.IsLowSurrogate(c) || char.IsControl(c) || c is '\u2028' or '\u2029' or '\u0085') continue;
            if (b.Length + 1 > MaxNameLength) break;
            b.Append(c);
        }
        return b.ToString();
    }

    /// <summary>The name to show: the stored name, cleaned (a name from a cloud record is shown as safely as a
    /// typed one), or the dog's default name (locale text 500 + id) when none is left or the naming prompt itself
    /// was stored.</summary>
    public static string GetDogName(int id, Func<int, string> localeText)
    {
        var name = CleanDogName(SecurityPrefs.GetString(StoreKeys.MiniDogName(id), ""));
        return name.Length == 0 || name == localeText(NamePromptText) ? localeText(DefaultNameText + id) : name;
    }
}

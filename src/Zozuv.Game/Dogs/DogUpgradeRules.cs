using Zozuv.Game.Data;

namespace Zozuv.Game.Dogs;

/// <summary>The three gold-paid upgrades of a big dog (kick power, combo bonus, combo guard) over the single
/// front-foot record: which stored level each keeps, the level shown, and buying one level. Both the dog
/// window's upgrade window and the shop's upgrade rows buy through <see cref="TryBuy"/>.</summary>
public static class DogUpgradeRules
{
    public enum Kind { Power, Combo, Guard }

    /// <summary>The stored level's key for big dog 0 or 1.</summary>
    public static string Key(int dog, Kind kind) => (dog, kind) switch
    {
        (0, Kind.Power) => StoreKeys.LuckyPowerLevel,
        (0, Kind.Combo) => StoreKeys.LuckyComboLevel,
        (0, _) => StoreKeys.LuckyComboGuardLevel,
        (_, Kind.Power) => StoreKeys.LackPowerLevel,
        (_, Kind.Combo) => StoreKeys.LackComboLevel,
        _ => StoreKeys.LackComboGuardLevel,
    };

    /// <summary>Power starts at level 1 and is shown as stored; combo and guard start at 0 and show one higher.</summary>
    public static int DefaultLevel(Kind kind) => kind == Kind.Power ? 1 : 0;

    public static int StoredLevel(int dog, Kind kind) => SecurityPrefs.GetInt(Key(dog, kind), DefaultLevel(kind));

    /// <summary>The level shown, which is also the index of the next level's effect and price.</summary>
    public static int ShownLevel(int dog, Kind kind)
    {
        var s = (long)StoredLevel(dog, kind);
        return (int)Math.Clamp(kind == Kind.Power ? s : s + 1, int.MinValue, int.MaxValue);
    }

    public static int EffectCount(GameData.FrontFoot f, Kind kind) => kind switch
    {
        Kind.Power => f.Foot.Count,
        Kind.Combo => f.Link.Count,
        _ => f.LinkDef.Count,
    };

    static IReadOnlyList<int> Prices(GameData.FrontFoot f, Kind kind) => kind switch
    {
        Kind.Power => f.FootNeed,
        Kind.Combo => f.LinkNeed,
        _ => f.LinkDefNeed,
    };

    /// <summary>The effect of a shown level (1-based), held inside the table so a stored level outside it
    /// (a repaired or foreign save) shows the nearest entry instead of failing.</summary>
    public static float Effect(GameData.FrontFoot f, Kind kind, int level)
    {
        var n = EffectCount(f, kind);
        if (n == 0) return 0;
        var i = Math.Clamp(level - 1, 0, n - 1);
        return kind switch
        {
            Kind.Power => f.Foot[i],
            Kind.Combo => f.Link[i],
            _ => f.LinkDef[i],
        };
    }

    /// <summary>The price of the next level, or -1 when none can be bought: at the table's end, below its
    /// start, or where the price list is shorter than the effect list.</summary>
    public static int NextPrice(GameData.FrontFoot f, Kind kind, int dog)
    {
        var i = ShownLevel(dog, kind);
        var prices = Prices(f, kind);
        if (i < 0 || i >= EffectCount(f, kind) || i >= prices.Count) return -1;
        return prices[i];
    }

    /// <summary>Buys one level with gold: nothing at the maximum or with too little gold; otherwise the price
    /// is taken, the level raised and the store saved. True when a level was bought.</summary>
    public static bool TryBuy(GameData.FrontFoot f, int dog, Kind kind)
    {
        if (dog is not (0 or 1)) return false;
        var price = NextPrice(f, kind, dog);
        if (price < 0) return false;
        var gold = SecurityPrefs.GetInt(StoreKeys.Gold, 0);
        if (gold < price) return false;
        var s = StoredLevel(dog, kind);
        if (s == int.MaxValue) return false;
        SecurityPrefs.SetInt(StoreKeys.Gold, gold - price);
        SecurityPrefs.SetInt(Key(dog, kind), s + 1);
        SecurityPrefs.Save();
        return true;
    }
}

namespace LevelTableGen;

/// <summary>A curve through key points (level, value), straight between them and flat past the ends.</summary>
sealed class Curve((int Level, double Value)[] keys)
{
    public double At(int level)
    {
        if (level <= keys[0].Level) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (level > keys[i].Level) continue;
            var (l0, v0) = keys[i - 1];
            var (l1, v1) = keys[i];
            return v0 + (v1 - v0) * (level - l0) / (l1 - l0);
        }
        return keys[^1].Value;
    }
}

/// <summary>The tuning the tables are made from. Level 1 is gentle (slow food, long gaps, one ghost); the
/// first hundred levels ramp quickly, the rest slowly, so deep stages stay playable with upgrades.</summary>
static class Tuning
{
    /// <summary>Flight speed factor: higher is faster and flatter.</summary>
    public static readonly Curve FoodSpeed = new([(1, 0.80), (10, 0.90), (50, 1.05), (100, 1.15), (300, 1.25), (1000, 1.40), (10000, 1.60)]);

    /// <summary>Seconds between two foods.</summary>
    public static readonly Curve FoodInteval = new([(1, 2.6), (10, 2.2), (50, 1.7), (100, 1.4), (300, 1.2), (1000, 1.0), (10000, 0.8)]);

    /// <summary>Chance that a food is a good one.</summary>
    public static readonly Curve FoodRate = new([(1, 0.60), (10, 0.55), (100, 0.45), (1000, 0.40), (10000, 0.35)]);

    /// <summary>How many kinds of the dog's food row may fly.</summary>
    public static int FoodType(int level) => level < 5 ? 2 : level < 20 ? 3 : level < 50 ? 4 : 5;

    /// <summary>Total ghost health of a level; kick power grows with upgrades along a similar curve.</summary>
    public static int MobHealth(int level)
    {
        double n = level - 1;
        var h = 20 * (1 + 0.1 * n + 0.0006 * n * n);
        return (int)Math.Round(IsBoss(level) ? h * 2 : h);
    }

    /// <summary>Total ghost gold of a level.</summary>
    public static int MobReward(int level)
    {
        double n = level - 1;
        var r = 30 * (1 + 0.05 * n + 0.0001 * n * n);
        return (int)Math.Round(IsBoss(level) ? r * 5 : r);
    }

    public static bool IsBoss(int level) => level >= 4 && level % 10 == 0;

    /// <summary>Eight backgrounds, changing every ten levels.</summary>
    public static int BGType(int level) => (level - 1) / 10 % 8;

    /// <summary>Normal ghost looks 1-6 (more kinds appear deeper in); boss looks 100-105 in turn.</summary>
    public static int[] Mob(int level, Random random)
    {
        if (IsBoss(level)) return [100 + (level / 10 - 1) % 6];
        var count = level <= 3 ? 1
            : level < 10 ? 1 + level % 2
            : level < 100 ? random.Next(100) switch { < 25 => 1, < 75 => 2, _ => 3 }
            : random.Next(100) switch { < 10 => 1, < 55 => 2, _ => 3 };
        var looks = level <= 30 ? 2 : level <= 100 ? 4 : 6;
        var ids = new int[count];
        for (var i = 0; i < count; i++) ids[i] = 1 + random.Next(looks);
        return ids;
    }

    // Event run: every hit takes exactly one point, so health counts hits.
    public static int EventHealth(int level) => IsBoss(level) ? 5 + level / 2 : 3 + level / 2;
    public static int EventReward(int level) => IsBoss(level) ? 300 + 30 * level : 50 + 10 * level;
    public static readonly Curve EventFoodInteval = new([(1, 1.8), (30, 1.2)]);

    // Upgrade tables.
    public const int PowerLevels = 1000;
    public const int ComboLevels = 31;
    public static int Foot(int p) { double n = p - 1; return (int)Math.Round(10 + 3 * n + 0.02 * n * n); }
    public static int FootNeed(int p) => p == 0 ? 0 : (int)Math.Round(150 * Math.Pow(p, 1.5) / 10) * 10;
    public static float Link(int c) => c == 0 ? 0f : 0.75f + 0.025f * (c - 1);
    public static int LinkNeed(int c) => (int)Math.Round(500 * Math.Pow(c, 1.7) / 10) * 10;
    public static float LinkDef(int g) => 0.015f * g;
    public static int LinkDefNeed(int g) => (int)Math.Round(400 * Math.Pow(g, 1.7) / 10) * 10;

    /// <summary>Exp a grade-1 little dog needs to leave level L (one milk gives 125).</summary>
    public static int MiniDogExp(int level) { var n = level - 1; return (int)Math.Round((100 + 15 * n + n * n) / 5.0) * 5; }
    public const int MiniDogLevels = 50;
}

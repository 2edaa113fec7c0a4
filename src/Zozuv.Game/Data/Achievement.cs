namespace Zozuv.Game.Data;

/// <summary>Achievement stars from the counters and the thresholds of <see cref="GameData.HardWork"/>, the
/// star total, the new-star markers and the big dogs' motion unlocks. Writes values but never saves.</summary>
public static partial class Achievement
{
    public const string StarTotalKey = StoreKeys.StarTotal;

    /// <summary>Brings one achievement's stars up to date and returns them.</summary>
    public static int CalcStar(GameData data, int index, int offset, int max, string counterKey, string starKey)
    {
        var hardWork = data.HardWork;
        var s = SecurityPrefs.GetInt(starKey, 0);
        if (s < 0) { SecurityPrefs.SetInt(starKey, 0); s = 0; }
        if (s > max) { SecurityPrefs.SetInt(starKey, max); return max; }
        if (s == max || offset + s >= hardWork.Count) return s;
        var a = SecurityPrefs.GetInt(counterKey, 0);
        if (a < hardWork[offset + s]) return s;
        var marker = MarkerKey(index);
        while (offset + s < hardWork.Count && a >= hardWork[offset + s])
        {
            s++;
            if (SecurityPrefs.GetInt(marker, 0) == 0) SecurityPrefs.SetInt(marker, s);
            SecurityPrefs.SetInt(starKey, s);
            if (s == max) return s;
        }
        return s;
    }

    /// <summary>Updates all 28 achievements and stores their sum as the star total.</summary>
    public static int CalcTotalStar(GameData data)
    {
        var total = 0;
        foreach (var a in Table) total += CalcStar(data, a.Index, a.Offset, a.Max, a.Counter, a.StarKey);
        SecurityPrefs.SetInt(StoreKeys.StarTotal, total);
        return total;
    }

    public static bool IsNewAchievementAcquired()
    {
        for (var i = 0; i < GameData.ACHIEVEMENT_MAX; i++) if (SecurityPrefs.GetInt(MarkerKey(i), 0) > 0) return true;
        return false;
    }

    static readonly string[] luckyFoodCounters = [StoreKeys.LostToFood200, StoreKeys.LostToFood201, StoreKeys.LostToFood202, StoreKeys.LostToFood203, StoreKeys.LostToFood204];
    static readonly string[] lackFoodCounters = [StoreKeys.LostToFood205, StoreKeys.LostToFood206, StoreKeys.LostToFood207, StoreKeys.LostToFood208, StoreKeys.LostToFood209];
    static readonly int[] luckyStarSteps = [10, 20, 30, 40, 50, 60, 70, 80, 90, 95, 100];          // flags 9 .. 19
    static readonly (int Flag, int Stars)[] lackStarSteps =
        [(9, 10), (10, 20), (11, 30), (12, 50), (13, 70), (14, 80), (15, 90), (16, 100), (17, 110), (19, 120)];

    /// <summary>Unlocks motion flags (0 to 1) from the food counters and the star total; never clears one.
    /// Big dog 1's flick motion (flag 18) is not unlocked by stars.</summary>
    public static void CalcMotion()
    {
        for (var n = 0; n < luckyFoodCounters.Length; n++)
            Unlock(StoreKeys.LuckyMotion(n), SecurityPrefs.GetInt(luckyFoodCounters[n], 0) >= 1);
        var t = SecurityPrefs.GetInt(StoreKeys.StarTotal, 0);
        for (var i = 0; i < luckyStarSteps.Length; i++) Unlock(StoreKeys.LuckyMotion(9 + i), t >= luckyStarSteps[i]);
        for (var n = 0; n < lackFoodCounters.Length; n++)
            Unlock(StoreKeys.LackMotion(n), SecurityPrefs.GetInt(lackFoodCounters[n], 0) >= 1);
        foreach (var (flag, stars) in lackStarSteps) Unlock(StoreKeys.LackMotion(flag), t >= stars);
    }

    static void Unlock(string key, bool condition)
    {
        if (condition && SecurityPrefs.GetInt(key, 0) == 0) SecurityPrefs.SetInt(key, 1);
    }

    /// <summary>True when the played big dog has a newly unlocked motion it has not been shown.</summary>
    public static bool IsNewMotionAcquired()
    {
        var dog = SecurityPrefs.GetInt(StoreKeys.PlayedDog, 0);
        if (dog is not (0 or 1)) return false;
        for (var n = 0; n < GameData.MOTION_MAX; n++)
            if (SecurityPrefs.GetInt(dog == 0 ? StoreKeys.LuckyMotion(n) : StoreKeys.LackMotion(n), 0) == 1) return true;
        return false;
    }
}

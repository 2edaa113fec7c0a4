namespace Zozuv.Game.Data;

/// <summary>One achievement: the counter it watches, where its stars are stored, how many it has and where
/// its thresholds start in <see cref="GameData.HardWork"/>.</summary>
public readonly record struct AchievementInfo(int Index, string Counter, string StarKey, int Max, int Offset);

public static partial class Achievement
{
    static readonly (string Counter, string StarKey, int Max)[] rows =
    [
        ("djqwjrtkfy", "quftkfy", 6), ("djqwjrQu", "qufQu", 6), ("djqwjrrhrl", "qufrhrl", 6),
        ("djqwjrekdrms", "qufekdrms", 6), ("djqwjrrPfks", "qufrPfks", 6),
        ("djqwjrvhrxks", "qufvhrxks", 3), ("djqwjrtlrP", "quftlrP", 3), ("djqwjrchzh", "qufchzh", 3),
        ("djqwjrvheh", "qufvheh", 3), ("djqwjrtodtjs", "quftodtjs", 3),
        ("vkdnjfpqpf", "qufvkdnj", 8), ("djqwjrrhfem", "qufrhfem", 8), ("djqwjrdbfud", "qufdbfud", 8),
        ("djqwjrtmxp", "quftmxp", 8), ("djqwjrskQms", "qufskQms", 5), ("djqwjrwhgdms", "qufwhgdms", 5),
        ("djqwjrzhaqh", "qufzhaqh", 7), ("djqwjrvmfxka", "qufvmfxka", 5), ("djqwjrcjstk", "qufcjstk", 5),
        ("StageLack", "StarStageLack", 8), ("PowerLack", "StarPowerLack", 8),
        ("FoodGood5", "StarFoodGood5", 6), ("FoodGood6", "StarFoodGood6", 6),
        ("FoodBad5", "StarFoodBad5", 3), ("FoodBad6", "StarFoodBad6", 3), ("FoodBad7", "StarFoodBad7", 3),
        ("FoodBad8", "StarFoodBad8", 3), ("FoodBad9", "StarFoodBad9", 3),
    ];

    /// <summary>The 28 achievements in index order; each offset is the sum of the maxima before it.</summary>
    public static readonly IReadOnlyList<AchievementInfo> Table = Build();

    /// <summary>The number of thresholds the achievements use, and the highest possible star total.</summary>
    public static int ThresholdCount => Table[^1].Offset + Table[^1].Max;

    static AchievementInfo[] Build()
    {
        var result = new AchievementInfo[rows.Length];
        var offset = 0;
        for (var i = 0; i < rows.Length; i++)
        {
            result[i] = new AchievementInfo(i, rows[i].Counter, rows[i].StarKey, rows[i].Max, offset);
            offset += rows[i].Max;
        }
        return result;
    }

    /// <summary>The marker key of achievement i.</summary>
    public static string MarkerKey(int index) => "dkffladjqwjr" + index;
}

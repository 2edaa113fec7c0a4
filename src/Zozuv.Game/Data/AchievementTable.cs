using K = Zozuv.Game.Data.StoreKeys;

namespace Zozuv.Game.Data;

/// <summary>One achievement: the counter it watches, where its stars are stored, how many it has and where
/// its thresholds start in <see cref="GameData.HardWork"/>. A class, not a struct: the framework's enumerators over a
/// struct of ours are compiled at run time, on the first screen's build; over a class they are precompiled.</summary>
public sealed record AchievementInfo(int Index, string Counter, string StarKey, int Max, int Offset);

public static partial class Achievement
{
    static readonly (string Counter, string StarKey, int Max)[] rows =
    [
        (K.EatenFood100, K.EatenFood100Stars, 6), (K.EatenFood101, K.EatenFood101Stars, 6),
        (K.EatenFood102, K.EatenFood102Stars, 6), (K.EatenFood103, K.EatenFood103Stars, 6),
        (K.EatenFood104, K.EatenFood104Stars, 6),
        (K.LostToFood200, K.LostToFood200Stars, 3), (K.LostToFood201, K.LostToFood201Stars, 3),
        (K.LostToFood202, K.LostToFood202Stars, 3), (K.LostToFood203, K.LostToFood203Stars, 3),
        (K.LostToFood204, K.LostToFood204Stars, 3),
        (K.LuckyPowerLevel, K.LuckyPowerLevelStars, 8), (K.TotalGold, K.TotalGoldStars, 8),
        (K.TotalGhosts, K.TotalGhostsStars, 8), (K.LuckyBestStage, K.LuckyBestStageStars, 8),
        (K.TotalBadKicked, K.TotalBadKickedStars, 5), (K.TotalGoodEaten, K.TotalGoodEatenStars, 5),
        (K.BestComboEver, K.BestComboEverStars, 7), (K.TotalPlaySeconds, K.TotalPlaySecondsStars, 5),
        (K.TotalAngelSaves, K.TotalAngelSavesStars, 5),
        (K.LackBestStage, K.LackBestStageStars, 8), (K.LackPowerLevel, K.LackPowerLevelStars, 8),
        (K.EatenFood105, K.EatenFood105Stars, 6), (K.EatenFood106, K.EatenFood106Stars, 6),
        (K.LostToFood205, K.LostToFood205Stars, 3), (K.LostToFood206, K.LostToFood206Stars, 3),
        (K.LostToFood207, K.LostToFood207Stars, 3), (K.LostToFood208, K.LostToFood208Stars, 3),
        (K.LostToFood209, K.LostToFood209Stars, 3),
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
    public static string MarkerKey(int index) => K.AchievementMarker(index);
}

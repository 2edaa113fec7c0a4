/*
 * Supplies the key texts under which achievement progress and motion states are kept.
 * ProtectedPrefs hashes each key with a salt to get the store's entry name, so changing even one
 * letter here points at another entry and the value already saved reads as missing. Single values
 * have a constant, while numbered ones get their key from a method that joins a prefix and the
 * index's Id. RepairTable builds its start-up rows from these keys to bring the stored values back
 * into range.
 */
namespace Zozuv.Game.Data;

// The achievements' lifetime counters, their star counts, new-star markers and the motion unlocks.
public static partial class StoreKeys
{
    /// <summary>Lifetime counts of good foods 100 to 106 eaten.</summary>
    public const string EatenFood100 = "djqwjrtkfy";
    public const string EatenFood101 = "djqwjrQu";
    public const string EatenFood102 = "djqwjrrhrl";
    public const string EatenFood103 = "djqwjrekdrms";
    public const string EatenFood104 = "djqwjrrPfks";
    /// <summary>
    /// Foods 105 and 106 are repaired in row group 17 with big dog 1's run records, 100 to 104 in
    /// group 9; both groups allow 0 to PROFIT_MAX.
    /// </summary>
    public const string EatenFood105 = "FoodGood5";
    public const string EatenFood106 = "FoodGood6";

    /// <summary>Lifetime counts of runs lost to bad foods 200 to 209.</summary>
    public const string LostToFood200 = "djqwjrvhrxks";
    public const string LostToFood201 = "djqwjrtlrP";
    public const string LostToFood202 = "djqwjrchzh";
    public const string LostToFood203 = "djqwjrvheh";
    public const string LostToFood204 = "djqwjrtodtjs";
    public const string LostToFood205 = "FoodBad5";
    public const string LostToFood206 = "FoodBad6";
    public const string LostToFood207 = "FoodBad7";
    public const string LostToFood208 = "FoodBad8";
    public const string LostToFood209 = "FoodBad9";

    /// <summary>
    /// A damaged total reads as 0, which is within its repair range, so the start-up repair leaves
    /// it alone; a negative one is written back as 0.
    /// </summary>
    public const string TotalGold = "djqwjrrhfem";
    public const string TotalGhosts = "djqwjrdbfud";
    public const string TotalBadKicked = "djqwjrskQms";
    public const string TotalGoodEaten = "djqwjrwhgdms";
    public const string BestComboEver = "djqwjrzhaqh";
    public const string TotalPlaySeconds = "djqwjrvmfxka";
    public const string TotalAngelSaves = "djqwjrcjstk";

    /// <summary>
    /// RepairTable reaches star counts through each achievement's StarKey and caps them at that
    /// achievement's Max, so with a Max of 5 a stored 7 becomes 5.
    /// </summary>
    public const string EatenFood100Stars = "quftkfy";
    public const string EatenFood101Stars = "qufQu";
    public const string EatenFood102Stars = "qufrhrl";
    public const string EatenFood103Stars = "qufekdrms";
    public const string EatenFood104Stars = "qufrPfks";
    public const string EatenFood105Stars = "StarFoodGood5";
    public const string EatenFood106Stars = "StarFoodGood6";
    public const string LostToFood200Stars = "qufvhrxks";
    public const string LostToFood201Stars = "quftlrP";
    public const string LostToFood202Stars = "qufchzh";
    public const string LostToFood203Stars = "qufvheh";
    public const string LostToFood204Stars = "quftodtjs";
    public const string LostToFood205Stars = "StarFoodBad5";
    public const string LostToFood206Stars = "StarFoodBad6";
    public const string LostToFood207Stars = "StarFoodBad7";
    public const string LostToFood208Stars = "StarFoodBad8";
    public const string LostToFood209Stars = "StarFoodBad9";
    public const string LuckyPowerLevelStars = "qufvkdnj";
    public const string TotalGoldStars = "qufrhfem";
    public const string TotalGhostsStars = "qufdbfud";
    public const string LuckyBestStageStars = "quftmxp";
    public const string TotalBadKickedStars = "qufskQms";
    public const string TotalGoodEatenStars = "qufwhgdms";
    public const string BestComboEverStars = "qufzhaqh";
    public const string TotalPlaySecondsStars = "qufvmfxka";
    public const string TotalAngelSavesStars = "qufcjstk";
    public const string LackBestStageStars = "StarStageLack";
    public const string LackPowerLevelStars = "StarPowerLack";

    /// <summary>Achievement i's new-star marker: the stars reached since the player last looked.</summary>
    public const string AchievementMarkerPrefix = "dkffladjqwjr";
    /// <summary>
    /// The repair covers indexes 0 to ACHIEVEMENT_MAX - 1 and holds each marker to 0..8, so a
    /// stored 9 becomes 8.
    /// </summary>
    public static string AchievementMarker(int index) => AchievementMarkerPrefix + Id(index);

    /// <summary>A big dog's motion n: 0 locked, 1 newly unlocked, 2 seen.</summary>
    public const string LuckyMotionPrefix = "dkfflaahtus";
    public const string LackMotionPrefix = "MotionAlramLack";
    /// <summary>
    /// A motion never written reads as 0, thus locked; the repair turns a stored 3 into 2, for n
    /// below MOTION_MAX.
    /// </summary>
    public static string LuckyMotion(int n) => LuckyMotionPrefix + Id(n);
    public static string LackMotion(int n) => LackMotionPrefix + Id(n);
}

namespace Zozuv.Game.Data;

// Each big dog's upgrades, selection and bests of one run.
public static partial class StoreKeys
{
    public const string LuckyPowerLevel = "vkdnjfpqpf";
    public const string LuckyComboLevel = "zhaqhfpqpf";
    public const string LuckyComboGuardLevel = "zhaqhqhghfpqpf";
    public const string LackPowerLevel = "PowerLack";
    public const string LackComboLevel = "ComboLack";
    public const string LackComboGuardLevel = "ComboGuardLack";

    /// <summary>The stage each big dog starts from on stage select.</summary>
    public const string LuckySelectedStage = "SelectStageLucky";
    public const string LackSelectedStage = "SelectStageLack";

    /// <summary>Big dog 0's best reached stage (also its stage achievement's counter).</summary>
    public const string LuckyBestStage = "djqwjrtmxp";
    public const string LackBestStage = "StageLack";

    public const string LuckyBestRunGold = "1rpdlarhfem";
    public const string LuckyBestRunGhosts = "1rpdlacjcl";
    public const string LuckyBestRunGoodFoods = "1rpdlaajrrl";
    public const string LuckyBestRunBadFoods = "1rpdlacusorl";
    public const string LackBestRunGold = "1GameGoldLack";
    public const string LackBestRunGhosts = "1GameGhostLack";
    public const string LackBestRunGoodFoods = "1GameGoodLack";
    public const string LackBestRunBadFoods = "1GameBadLack";
}

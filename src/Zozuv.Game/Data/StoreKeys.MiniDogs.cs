namespace Zozuv.Game.Data;

// The little dogs, their looks and the gem-dog offer.
public static partial class StoreKeys
{
    /// <summary>Little dog d is owned (1) or not.</summary>
    public const string MiniDogOwnedPrefix = "DogID_";
    public const string MiniDogLevelPrefix = "DogLevel_";
    public const string MiniDogMaxLevelPrefix = "DogMaxLevel_";
    public const string MiniDogExpPrefix = "DogExp_";
    /// <summary>Little dog d's name (text).</summary>
    public const string MiniDogNamePrefix = "DogName_";
    /// <summary>The look little dog d wears: -1 the default one, else 0, 20 or 40.</summary>
    public const string MiniDogLookPrefix = "DogEquipAV_";
    /// <summary>Look l of little dog d is owned (1).</summary>
    public const string MiniDogLookOwnedPrefix = "DogAV_";
    /// <summary>One slot of the gem-dog offer list: the little dog offered there, -1 none.</summary>
    public const string GemDogSlotPrefix = "GemDog_";

    public static string MiniDogOwned(int d) => MiniDogOwnedPrefix + Id(d);
    public static string MiniDogLevel(int d) => MiniDogLevelPrefix + Id(d);
    public static string MiniDogMaxLevel(int d) => MiniDogMaxLevelPrefix + Id(d);
    public static string MiniDogExp(int d) => MiniDogExpPrefix + Id(d);
    public static string MiniDogName(int d) => MiniDogNamePrefix + Id(d);
    public static string MiniDogLook(int d) => MiniDogLookPrefix + Id(d);
    public static string MiniDogLookOwned(int d, int look) => MiniDogLookOwnedPrefix + Id(d) + "_" + Id(look);
    public static string GemDogSlot(int slot) => GemDogSlotPrefix + Id(slot);

    /// <summary>The next slot of the gem-dog offer list.</summary>
    public const string GemDogPosition = "GemDogPos";
    /// <summary>The little dog fused to big dog 0 / 1, -1 none.</summary>
    public const string LuckyFusedMiniDog = "EquipDogLuckyID";
    public const string LackFusedMiniDog = "EquipDogLackID";
}

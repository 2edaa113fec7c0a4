namespace Zozuv.Game.Data;

/// <summary>Every designer table of the game, loaded and checked. Shared read-only by every host that loads
/// the same content folder.</summary>
public sealed class GameDataTables
{
    public required IReadOnlyList<GameData.LevelData> Levels { get; init; }
    public required IReadOnlyList<GameData.LevelData> EventLevels { get; init; }
    public required IReadOnlyList<GameData.ProjectileData> Foods { get; init; }
    public required GameData.FrontFoot FrontFoot { get; init; }
    public required IReadOnlyList<int> HardWork { get; init; }
    public required IReadOnlyList<GameData.LocaleData> Locales { get; init; }
    public required IReadOnlyList<int> MiniDogExp { get; init; }
    public required IReadOnlyList<GameData.MiniDogAbilityData> MiniDogAbility { get; init; }
    public required IReadOnlyList<ZVItem> Items { get; init; }
    public required TemplateKinds Templates { get; init; }
    public required AvatarSkeletonLists AvatarSkeletons { get; init; }
}

using System.Text.Json;
using System.Text.Json.Serialization;
using Zozuv.Game.Hub;
using Zozuv.Game.Kit;

namespace Zozuv.Game.Data;

/// <summary>The readers of the game's tables, made at build time with the same settings as
/// <see cref="Engine.Content.ContentTables.Options"/> (fields included, comments and trailing commas allowed,
/// unknown fields and numbers in quotes refused), so reading a table at start-up neither inspects its record
/// types nor emits code for them. The records' members have internal setters marked [JsonInclude] rather than
/// init-only ones: the generated reader fills init-only members through its constructor path, which reports a
/// value of the wrong kind under the record's type instead of the field's and drops the members' defaults.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, NumberHandling = JsonNumberHandling.Strict,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(List<GameData.ProjectileData>), TypeInfoPropertyName = "Foods")]
[JsonSerializable(typeof(List<GameData.MiniDogAbilityData>), TypeInfoPropertyName = "MiniDogAbilities")]
[JsonSerializable(typeof(List<int>), TypeInfoPropertyName = "Numbers")]
[JsonSerializable(typeof(TemplateKinds))]
[JsonSerializable(typeof(AvatarSkeletonLists))]
[JsonSerializable(typeof(GameData.FrontFoot))]
[JsonSerializable(typeof(List<AchievementThresholds>), TypeInfoPropertyName = "HardWork")]
[JsonSerializable(typeof(Dictionary<string, string>), TypeInfoPropertyName = "Texts")]
[JsonSerializable(typeof(List<EffectData.Row>), TypeInfoPropertyName = "Effects")]
[JsonSerializable(typeof(ZVQuestTable))]
[JsonSerializable(typeof(List<ZVTutorialData>), TypeInfoPropertyName = "Tutorials")]
internal sealed partial class TablesJson : JsonSerializerContext;

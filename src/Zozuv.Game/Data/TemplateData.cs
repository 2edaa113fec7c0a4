using System.Text.Json.Serialization;
using Zozuv.Engine.Core;

namespace Zozuv.Game.Data;

/// <summary>The kinds of object templates the scene offers, by list and position, as authored in
/// "templates.json". The scene assembly builds one template object per kind and puts them in the lists.</summary>
public sealed class TemplateKinds
{
    // A list left out of the file, or written as null, reads as empty, so the checks name it.
    /// <summary>The first entry is the template every little dog of the yard is made from.</summary>
    [JsonInclude] public IReadOnlyList<string> MiniDogList { get; internal set => field = value ?? []; } = [];
    /// <summary>The UI fly-to effects by id: 0 gold, 1 gem, 2 ruby, 3 milk, 4 ticket.</summary>
    [JsonInclude] public IReadOnlyList<string> UIEffectList { get; internal set => field = value ?? []; } = [];
}

/// <summary>Object templates made by the scene assembly: <see cref="MiniDogList"/> (little dogs, the first
/// one used) and <see cref="UIEffectList"/> (UI effects by id).</summary>
public sealed class TemplateData : Component
{
    public TemplateKinds Kinds = new();
    public List<GameObject> MiniDogList = [];
    public List<GameObject> UIEffectList = [];
}

/// <summary>Skeleton data per avatar look, by name (the skeletal runtime resolves the names).</summary>
public sealed class BigDogWithAvatar : Component
{
    public IReadOnlyList<string> SkeletonDataList = [];
}

/// <summary>The two avatar skeleton lists as authored in "avatar_skeletons.json".</summary>
public sealed class AvatarSkeletonLists
{
    // A list left out of the file, or written as null, reads as empty, so the checks name it.
    /// <summary>36 entries: 0-2 look 0 of little dogs 0-2, 3-13 look 20, 14-24 look 40, 25-35 the default look.</summary>
    [JsonInclude] public IReadOnlyList<string> Stage { get; internal set => field = value ?? []; } = [];
    /// <summary>33 entries: 0-10 the default look, 11-21 look 20, 22-32 look 40.</summary>
    [JsonInclude] public IReadOnlyList<string> Yard { get; internal set => field = value ?? []; } = [];
}

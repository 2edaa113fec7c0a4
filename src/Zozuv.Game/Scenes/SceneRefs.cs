using Zozuv.Game.Data;
using Zozuv.Game.Hub;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Scenes;

/// <summary>The shared references of "Main_new" that a scene editor would have wired: handed to every screen's
/// assembly.</summary>
public sealed class SceneRefs
{
    public required GameData GameData { get; init; }
    public required ZVSceneManager SceneManager { get; init; }
    public required SoundManager SoundManager { get; init; }
    public required MainScene MainScene { get; init; }
    /// <summary>The quests that play feeds (none in screens tested on their own).</summary>
    public ZVQuestManager? QuestManager { get; init; }
}

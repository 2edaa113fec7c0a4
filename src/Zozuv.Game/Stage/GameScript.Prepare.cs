using Zozuv.Game.Data;

namespace Zozuv.Game.Stage;

// Saying ahead which big picture shows next: a level's background changes the moment the last ghost falls, and
// a story picture comes up on its step, with no screen change in between to load them. The run knows what
// comes next, so the window can have the pixels ready before the frame that shows them.
public sealed partial class GameScript
{
    /// <summary>Before the game screen's fade: the background of the level the run starts at (and the first
    /// story picture of a replayed episode).</summary>
    public void PrepareStart()
    {
        var mode = GetGameMode();
        if (mode >= 100)
        {
            var record = LevelRecord(MyGameData.LevelDataList, mode - 1);
            Prepare(BGSpriteName(record));
            if (record != null && HasStory(record.Level)) PrepareStory(record.Level * 100, from: 0);
            return;
        }
        if (SecurityPrefs.GetInt(StoreKeys.TutorialState, 0) == 0 || mode == GameMode_Tutorial) return;
        var list = mode == GameMode_Event ? MyGameData.EventLevelDataList : MyGameData.LevelDataList;
        Prepare(BGSpriteName(LevelRecord(list, GetStartLevel() - 1)));
    }

    /// <summary>While a level plays: the next level's background, which shows the moment its last ghost falls.
    /// A level with an episode after it says nothing yet: the episode's start says its first picture (two
    /// seconds ahead), so the picture's pixels do not wait in memory through the whole level.</summary>
    void PrepareAfter(int level, IReadOnlyList<GameData.LevelData> list)
    {
        if (HasStory(level)) return;
        var next = BGSpriteName(LevelRecord(list, level));
        if (next != BGSR?.SpriteName) Prepare(next);
    }

    /// <summary>The pictures of the episode's next step that puts any up; at its end, the background of the
    /// level the run goes on at.</summary>
    void PrepareStory(int code, int from)
    {
        if (!Episodes.TryGetValue(code, out var steps)) return;
        for (var i = Math.Max(0, from); i < steps.Length; i++)
        {
            var step = steps[i];
            if (step.Wait < 0)
            {
                if (SecurityPrefs.GetInt(StoreKeys.StoryFromHub, 0) == 0)
                    Prepare(BGSpriteName(LevelRecord(CurrentLevelList(), code / 100)));
                return;
            }
            if (step.Main.Length == 0 && step.Sub.Length == 0) continue;
            Prepare(step.Main);
            Prepare(step.Sub);
            return;
        }
    }

    void Prepare(string? sprite)
    {
        if (!string.IsNullOrEmpty(sprite)) Host.Art.Prepare(sprite);
    }
}

using System.Numerics;
using Zozuv.Engine.Core;
using Zozuv.Engine.Render;
using Zozuv.Engine.Tweens;
using Zozuv.Game.Data;

namespace Zozuv.Game.Stage;

// The story episodes: picture slideshows over a dark backdrop after certain levels, also replayed from the hub.
public sealed partial class GameScript
{
    public const float StoryFade = 0.5f, StoryStartDelay = 1f, StoryPrepareAhead = 1f, StoryPrepareSoonest = 0.1f;
    public static readonly Vector3 StoryMainPlace = new(480, 320, 0);

    public GameObject? StoryBG;
    public SpriteRenderer? StoryBGSpriteRenderer;
    public GameObject? StorySprite_Main, StorySprite_Sub;
    public SpriteRenderer? StorySprite_MainSR, StorySprite_SubSR;
    public IReadOnlyList<string> StorySpriteList = [];

    /// <summary>One step of an episode, the wait before the next (a negative wait ends the episode) and the
    /// pictures it puts up, which are made ready while the step before shows.</summary>
    readonly record struct StoryStep(Action<GameScript> Run, float Wait, string Main = "", string Sub = "");

    static StoryStep Backdrop() => new(g => g.ShowStoryBG(), 1);
    static StoryStep Show(string main, float wait, string sub = "") => new(g => g.PlayStoryScene_2(main, sub), wait, main, sub);
    static StoryStep Sub(string sub, float wait) => new(g => g.PlayStoryScene_2("", sub), wait, Sub: sub);
    static readonly StoryStep End = new(g => g.EndStory(), -1);

    /// <summary>The episodes by their code (the level they follow times 100).</summary>
    static readonly Dictionary<int, StoryStep[]> Episodes = new()
    {
        [9900] = [Backdrop(), Show("ep0_ed_00", 3), End],
        [10000] =
        [
            Backdrop(), Show("minidog_op_0", 1), new(_ => { }, 3),
            new(g => { g.PlaceStoryMain(StoryMainPlace); g.PlayStoryScene_2("minidog_op_1", ""); }, 3, "minidog_op_1"),
            Show("minidog_op_3", 3), End,
        ],
        [10100] = [Backdrop(), Show("ep1_op_00", 3), Show("ep1_op_01", 3), End],
        [20000] =
        [
            Backdrop(), Show("ep1_ed_00", 0.5f, "ep1_ed_01"), Sub("ep1_ed_02", 0.5f), Sub("ep1_ed_01", 0.5f), Sub("ep1_ed_02", 0.5f),
            Sub("ep1_ed_01", 0.5f), Sub("ep1_ed_02", 0.5f),
            new(g => { g.PlayStoryScene_2("ep1_ed_03", ""); g.StorySprite_Main?.SetActive(true); g.StorySprite_Sub?.SetActive(false); }, 3, "ep1_ed_03"),
            End,
        ],
        [20100] = [Backdrop(), Show("ep2_op_00", 3), Show("ep2_op_01", 3), End],
        [30000] = [Backdrop(), Show("ep2_ed_00", 3), Show("ep2_ed_01", 3), End],
        [30100] = [Backdrop(), Show("ep3_op_00", 3), Show("ep3_op_ed_01", 3), End],
        [40000] = [Backdrop(), Show("ep3_ed_00", 3), Show("ep3_ed_01", 3), End],
    };

    /// <summary>The levels whose clearing plays a story episode, in order.</summary>
    public static readonly IReadOnlyList<int> StoryLevels = LevelsOf(Episodes);

    // Loops, not the framework's queries over ints: those are compiled at run time, on the first screen's build.
    static int[] LevelsOf(Dictionary<int, StoryStep[]> episodes)
    {
        var levels = new int[episodes.Count];
        var i = 0;
        foreach (var code in episodes.Keys) levels[i++] = code / 100;
        Array.Sort(levels);
        return levels;
    }

    public static bool HasStory(int level) => Episodes.ContainsKey(level * 100);

    /// <summary>Starts the episode that follows the current level; a level without one does nothing more than
    /// send the ghosts away.</summary>
    public void PlayStoryScene()
    {
        foreach (var e in EnemyCompList) e.Invoke(nameof(Enemy.DestroyEnemy), 1f);
        if (MySoundManager != null && MySoundManager.CurrBGMID != 2) MySoundManager.PlayBGM(2, 0.4f);
        StorySprite_Main?.SetActive(false);
        StorySprite_Sub?.SetActive(false);
        var level = GI.CurrLevelData?.Level ?? 0;
        if (!HasStory(level)) return;
        StoryPhase = level * 100;
        Prepare(StoryBGSpriteRenderer?.SpriteName);
        PrepareStory(StoryPhase, from: 0);
        Invoke(nameof(PlayNextStory), StoryStartDelay);
    }

    public void PlayNextStory()
    {
        UIRoot?.SetActive(false);
        var code = StoryPhase / 100 * 100;
        var index = StoryPhase - code;
        if (!Episodes.TryGetValue(code, out var steps) || index < 0 || index >= steps.Length) return;
        var step = steps[index];
        step.Run(this);
        if (step.Wait < 0) return;
        StoryPhase = code + index + 1;
        // The next picture is said a second ahead: said sooner, its pixels would wait in memory beside the
        // picture before this one, which the window still keeps for a moment after it goes; and never in the
        // frame this step's own picture comes up, whose pixels are then still on their way to the screen.
        Invoke(nameof(PrepareNextStory), Math.Max(step.Wait - StoryPrepareAhead, StoryPrepareSoonest));
        Invoke(nameof(PlayNextStory), step.Wait);
    }

    public void PrepareNextStory() => PrepareStory(StoryPhase / 100 * 100, from: StoryPhase % 100);

    /// <summary>Puts the named pictures on the main and sub layers and shows them; an empty or unknown name
    /// leaves its layer as it is.</summary>
    public void PlayStoryScene_2(string MainAnimName, string SubAnimName)
    {
        SetStoryLayer(StorySprite_Main, StorySprite_MainSR, MainAnimName);
        SetStoryLayer(StorySprite_Sub, StorySprite_SubSR, SubAnimName);
    }

    void SetStoryLayer(GameObject? layer, SpriteRenderer? sr, string name)
    {
        if (name.Length == 0 || sr == null || !StorySpriteList.Contains(name)) return;
        sr.SpriteName = name;
        layer?.SetActive(true);
    }

    void PlaceStoryMain(Vector3 at)
    {
        if (StorySprite_Main != null) StorySprite_Main.Transform.Position = at;
    }

    public void ShowStoryBG()
    {
        if (StoryBGSpriteRenderer is not { } sr) return;
        Host.Tweens.Kill(sr);
        sr.Color = new Color(0, 0, 0, 0);
        StoryBG?.SetActive(true);
        Tween.Fade(sr, 1, StoryFade);
    }

    void EndStory()
    {
        var level = StoryPhase / 100;
        StorySprite_Main?.SetActive(false);
        var toHub = SecurityPrefs.GetInt(StoreKeys.StoryFromHub, 0) > 0;
        HideStoryBG();
        StoryPhase = 0;
        // An episode from the hub goes back there, and nothing plays behind the fade; only a run plays on at the
        // next level.
        if (toHub)
        {
            SetGameState(GameState.GameState_GameOver);
            GI.GameOverElapsedTime = -1;
            return;
        }
        if (GI.CurrGameState == GameState.GameState_Wait) StartPlayAt(level + 1);
        else SetLevel(level + 1);
    }

    public void HideStoryBG()
    {
        if (SecurityPrefs.GetInt(StoreKeys.StoryFromHub, 0) > 0)
        {
            SecurityPrefs.SetInt(StoreKeys.StoryFromHub, 0);
            GotoMainScene();
            return;
        }
        if (StoryBGSpriteRenderer is not { } sr) { HideStoryBGFinished(); return; }
        Host.Tweens.Kill(sr);
        Tween.Fade(sr, 0, StoryFade).OnComplete(HideStoryBGFinished);
    }

    public void HideStoryBGFinished()
    {
        StoryBG?.SetActive(false);
        StorySprite_Main?.SetActive(false);
        StorySprite_Sub?.SetActive(false);
        UIRoot?.SetActive(true);
    }

    /// <summary>The backdrop and pictures gone at once (a new run), the stage's UI back.</summary>
    void HideStory()
    {
        if (StoryBGSpriteRenderer != null) Host.Tweens.Kill(StoryBGSpriteRenderer);
        HideStoryBGFinished();
    }
}

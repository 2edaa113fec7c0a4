using Zozuv.Engine.Hosting;
using Zozuv.Engine.Render;
using Zozuv.Game.Data;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

/// <summary>A level's background and the story's pictures come up with no screen change to load them: the run
/// says which shows next early enough that a window can have its pixels ready.</summary>
public class GameScriptPrepareTests
{
    /// <summary>Half a second: a worker reads and inflates a whole-screen picture well inside it.</summary>
    const int Lead = 30;

    /// <summary>Records when each sprite was said to show soon, and the frame each big picture was first drawn.</summary>
    sealed class RecordingArt : IArtLoader
    {
        public HeadlessHost? Host;
        public readonly Dictionary<string, long> Prepared = new(), FirstDrawn = new();
        public void Preload(IReadOnlyCollection<string> shown, IReadOnlyCollection<string> later) { }
        public bool FrameReady => true;
        public void Prepare(string name) => Prepared.TryAdd(name, Host!.Clock.FrameCount);

        public void Look(IEnumerable<string> big)
        {
            var drawn = Host!.DrawnSprites().ToHashSet();
            foreach (var name in big)
                if (drawn.Contains(name)) FirstDrawn.TryAdd(name, Host.Clock.FrameCount);
        }

        /// <summary>Every big picture first drawn after <paramref name="since"/> was said to show soon at least
        /// <see cref="Lead"/> frames before.</summary>
        public void AssertAllAhead(long since)
        {
            foreach (var (name, at) in FirstDrawn.Where(d => d.Value > since))
            {
                Assert.True(Prepared.TryGetValue(name, out var told), $"{name} (first drawn at frame {at}) was never said to show soon");
                Assert.True(at - told >= Lead, $"{name} was said to show soon at frame {told}, only {at - told} frames before it showed");
            }
        }
    }

    static void Frames(StageFixture f, RecordingArt art, int n, Func<bool>? until = null)
    {
        for (var i = 0; i < n && until?.Invoke() != true; i++)
        {
            f.Host.Frames(1);
            art.Look([.. f.Game.BGSpriteList, .. f.Game.StorySpriteList]);
        }
    }

    static void ClearLevel(StageFixture f, RecordingArt art)
    {
        var level = f.GI.CurrLevelData!.Level;
        Frames(f, art, 240, () => f.GI.CurrGameState == GameScript.GameState.GameState_Play);
        foreach (var g in f.LiveGhosts.ToArray()) g.Heal(-int.MaxValue, 200, false);
        Frames(f, art, 60, () => f.GI.CurrLevelData!.Level != level || f.Game.StoryPhase != 0);
        // An episode plays to its end, and the run goes on at the next level.
        Frames(f, art, 60 * 20, () => f.Game.StoryPhase == 0 && f.GI.CurrLevelData!.Level != level);
        Assert.Equal(level + 1, f.GI.CurrLevelData!.Level);
    }

    [Fact]
    public void The_next_background_and_the_story_pictures_are_said_to_show_soon_before_they_show()
    {
        RecordingArt art = null!;
        // Level 99 plays its one-picture episode, then boss 100 its episode of three pictures, and level 101 is
        // in the next zone's background.
        var f = new StageFixture(level: 99, art: host => art = new RecordingArt { Host = host });
        // What the stage was built with and the first level's background are there before this starts.
        Frames(f, art, 1);
        var started = f.Host.Clock.FrameCount;
        for (var i = 0; i < 2; i++) ClearLevel(f, art);
        Assert.Equal(101, f.GI.CurrLevelData!.Level);

        Assert.Equal(["ep0_ed_00", "minidog_op_0", "minidog_op_1", "minidog_op_3", "stage_bg_2"],
            art.FirstDrawn.Where(d => d.Value > started).OrderBy(d => d.Value).Select(d => d.Key));
        art.AssertAllAhead(since: started);
    }

    [Fact]
    public void The_run_start_says_its_first_background_before_the_stage_fades_in()
    {
        var art = new RecordingArt();
        var game = TestGame.Boot(host =>
        {
            host.Art = art;
            art.Host = host;
            TestGame.Seed(StoreKeys.OpeningState, 1);
            TestGame.Seed(StoreKeys.TutorialState, 1);
            TestGame.Seed(StoreKeys.LuckySelectedStage, 21);
            TestGame.Seed(StoreKeys.LuckyBestStage, 21);
        });
        game.WaitForScreen("Main");
        var stage = game.Host.Require("GameScene").GetComponent<GameScript>()!;
        art.Look(stage.BGSpriteList); // the stage as built, out of sight
        var before = art.FirstDrawn.Keys.ToHashSet();
        game.TapObject(TestGame.PlayButton);
        game.WaitForScreen("StageSelect");
        game.TapObject(TestGame.StageSelectStartButton);
        game.Host.RunUntil(() =>
        {
            art.Look(stage.BGSpriteList);
            return game.SceneManager.ActiveScreen == "Game" && art.FirstDrawn.ContainsKey("stage_bg_2");
        }, 600, "the stage shows its background");

        Assert.DoesNotContain("stage_bg_2", before);
        // Said at the press, so the window has the whole fade to black (less the frame of the press) to read it.
        var fadeFrames = (int)(game.SceneManager.SceneTransitionTime * 60);
        Assert.InRange(art.FirstDrawn["stage_bg_2"] - art.Prepared["stage_bg_2"], fadeFrames - 1, long.MaxValue);
    }
}

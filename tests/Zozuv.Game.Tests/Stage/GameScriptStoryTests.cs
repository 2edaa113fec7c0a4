/*
 * Plays story episodes on a headless stage and checks their pictures, their timing and where the
 * run goes afterwards. StoryPhase holds the episode's number while one plays and returns to 0 at
 * its end; the numbers here are the level times 100. An episode starts when the level's last ghost
 * dies, or at once when the stage is opened from the hub. The timed checks add up, so changing one
 * Advance shifts all the later ones in that test.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Stage;

public class GameScriptStoryTests
{
    static void ClearLevel(StageFixture f)
    {
        f.UntilPlay();
        // The loop goes over a copy, since killing ghosts changes which of them are live.
        foreach (var g in f.LiveGhosts.ToArray()) g.Heal(-int.MaxValue, 200, false);
        f.Host.RunUntil(() => f.Game.StoryPhase != 0, 30, "the episode starts");
    }

    /// <summary>
    /// Null means that the layer is hidden, whatever picture it still holds.
    /// </summary>
    string? Main(StageFixture f) => f.Game.StorySprite_Main!.ActiveSelf ? f.Game.StorySprite_MainSR!.SpriteName : null;

    [Fact]
    public void Clearing_level_100_plays_its_episode_then_101_plays_the_next_and_the_run_goes_on_at_102()
    {
        var f = new StageFixture(level: 100);
        ClearLevel(f);
        Assert.Equal(10000, f.Game.StoryPhase);
        // A pause must be refused during an episode.
        f.Game.OnClickPause();
        Assert.False(f.Game.bPaused);

        f.Host.Advance(1.05f); // the backdrop fades in and the stage's UI goes
        Assert.True(f.Game.StoryBG!.ActiveSelf);
        Assert.False(f.Game.UIRoot!.ActiveSelf);
        f.Host.Advance(1);
        Assert.Equal("minidog_op_0", Main(f));
        f.Host.Advance(4);
        Assert.Equal("minidog_op_1", Main(f));
        Assert.Equal(GameScript.StoryMainPlace, f.Game.StorySprite_Main!.Transform.Position);
        f.Host.Advance(3);
        Assert.Equal("minidog_op_3", Main(f));
        f.Host.Advance(3.6f); // the end, and the backdrop fades out
        Assert.Equal(0, f.Game.StoryPhase);
        Assert.False(f.Game.StoryBG.ActiveSelf);
        Assert.True(f.Game.UIRoot.ActiveSelf);
        Assert.Equal(101, f.GI.CurrLevelData!.Level);

        ClearLevel(f);
        Assert.Equal(10100, f.Game.StoryPhase);
        f.Host.RunUntil(() => f.Game.StoryPhase == 0, 60 * 12, "episode 10100 ends");
        Assert.Equal(102, f.GI.CurrLevelData!.Level);
    }

    [Fact]
    public void Episode_20000_beats_its_heart_six_times_over_one_picture_from_the_hub_and_returns_there()
    {
        // With this key set the stage opens in the episode, with no level to clear first.
        var f = new StageFixture(200, prefs: () => SecurityPrefs.SetInt(StoreKeys.StoryFromHub, 1));
        Assert.Equal(20000, f.Game.StoryPhase);
        // The extra 0.02 s puts each half-second sample just after a picture change instead of
        // right on it.
        f.Host.Advance(2.02f);
        var subs = new List<string?>();
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal("ep1_ed_00", Main(f));
            subs.Add(f.Game.StorySprite_SubSR!.SpriteName);
            f.Host.Advance(0.5f);
        }
        Assert.Equal(new[] { "ep1_ed_01", "ep1_ed_02", "ep1_ed_01", "ep1_ed_02", "ep1_ed_01", "ep1_ed_02" }, subs);
        Assert.Equal("ep1_ed_03", Main(f));
        Assert.False(f.Game.StorySprite_Sub!.ActiveSelf);

        f.Host.Advance(3.1f);
        Assert.Equal(0, f.Game.StoryPhase);
        // The default of -1 tells a key that was reset to 0 from one that is missing.
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.StoryFromHub, -1));
        // Back to the hub: the run does not go on at level 201, and nothing plays behind the fade.
        f.Host.Advance(3);
        Assert.Equal(200, f.GI.CurrLevelData!.Level);
        Assert.Equal(GameScript.GameState.GameState_GameOver, f.GI.CurrGameState);
        Assert.Empty(f.LiveGhosts);
        Assert.Equal(-1, f.GI.GameOverElapsedTime);
    }

    [Fact]
    public void A_picture_name_that_is_not_in_the_list_leaves_its_layer_as_it_is()
    {
        var f = new StageFixture(level: 12);
        // A known picture is shown first, so that an unknown name clearing or hiding the layer
        // would be noticed.
        f.Game.PlayStoryScene_2("ep2_op_00", "");
        f.Game.PlayStoryScene_2("no_such_picture", "");
        Assert.Equal("ep2_op_00", Main(f));
        Assert.False(f.Game.StorySprite_Sub!.ActiveSelf);
    }
}

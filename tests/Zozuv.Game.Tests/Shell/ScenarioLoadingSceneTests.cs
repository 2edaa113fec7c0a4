/*
 * Checks the loading scene between two scenes: its random tip, its percentage and bar, and the
 * hand-over to the scene that was asked for. A cloud load enters it in the first test, while the
 * last one calls LoadingScene.LoadScene directly. The tests step frame by frame and read what is
 * drawn, because the scene lasts only a short time and then removes its own UI.
 */
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Shell;

namespace Zozuv.Game.Tests.Shell;

public class ScenarioLoadingSceneTests
{
    /// <summary>
    /// Kept in alphabetical order, because the last test compares it with the sorted names it has
    /// seen.
    /// </summary>
    static readonly string[] Tips = ["BrimboTip1", "BrimboTip2", "BrimboTip3"];

    /// <summary>
    /// Distinct merges the text with its shadow. The result is null when no percentage is drawn,
    /// and two different ones in the same frame throw.
    /// </summary>
    static string? PercentDrawn(TestGame game) => game.Host.DrawnTexts().Where(t => t.EndsWith('%')).Distinct().SingleOrDefault(); // its shadow draws it too

    [Fact]
    public void A_cloud_load_shows_a_tip_and_a_rising_percentage_then_the_start_up_runs_again_on_the_restored_values()
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, 1));
        game.WaitForScreen("Main");
        SecurityPrefs.SetInt(StoreKeys.Gold, 4321);
        SecurityPrefs.SetInt(StoreKeys.StoryFromHub, 1); // only the start-up clears it, whatever the record holds
        GPManager.SaveToCloud((_, _) => { });
        SecurityPrefs.SetInt(StoreKeys.Gold, 5);
        // Switched on by hand so that the check below can see the load switch it off.
        game.Host.Log.DebugEnabled = true;

        GPManager.LoadFromCloud((_, _) => { });
        game.Host.RunUntil(() => game.Host.ActiveScene.Name == GameApp.LoadingSceneName, 5, "enter the loading scene");
        Assert.False(game.Host.Log.DebugEnabled);
        var tip = game.Host.DrawnSprites().Single(s => s.StartsWith(LoadingScene.TipSpritePrefix, StringComparison.Ordinal));
        Assert.Contains(tip, Tips);

        var shown = new List<string>();
        var bar = game.Host.Require("LoadingUI/Bar").GetComponent<ScrollBar>()!;
        // Samples one frame at a time until the scene changes. The limit of 60 frames stops a load
        // that hangs, and the scene check after the loop then fails.
        for (var i = 0; i < 60 && game.Host.ActiveScene.Name == GameApp.LoadingSceneName; i++)
        {
            Assert.Equal(tip, game.Host.DrawnSprites().Single(s => s.StartsWith(LoadingScene.TipSpritePrefix, StringComparison.Ordinal)));
            shown.Add(PercentDrawn(game) ?? throw new InvalidOperationException("no percentage drawn"));
            // The bar runs from 0 to 1, so "45%" must go with a size of 0.45, compared to two
            // decimals.
            Assert.Equal(int.Parse(shown[^1].TrimEnd('%')) / 100f, bar.BarSize, 2);
            // The old hub is gone and the new one is not there yet.
            Assert.Null(game.Host.Find("ZVSceneManager"));
            game.Host.Frames();
        }
        Assert.Equal(GameApp.MainSceneName, game.Host.ActiveScene.Name);
        Assert.Equal("0%", shown[0]);
        Assert.Equal("100%", shown[^1]);
        var values = shown.Select(s => int.Parse(s.TrimEnd('%'))).ToList();
        // Equal to its own sorted copy means the percentage never falls; repeated values are
        // allowed.
        Assert.Equal(values.Order(), values);
        Assert.True(values.Distinct().Count() >= 3, "the bar only jumped: " + string.Join(" ", shown));

        // The rebuilt scene runs its start-up from the first step (the story marker is cleared there) and
        // shows the hub with the restored gold.
        game.WaitForScreen("Main");
        Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.StoryFromHub, -1));
        Assert.Equal(4321, SecurityPrefs.GetInt(StoreKeys.Gold, 0));
        Assert.Null(game.Host.Find("LoadingUI"));
    }

    [Fact]
    public void An_empty_scene_name_does_nothing()
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, 1));
        game.WaitForScreen("Main");
        LoadingScene.LoadScene("");
        game.Host.Frames(10);
        Assert.Equal(GameApp.MainSceneName, game.Host.ActiveScene.Name);
        Assert.Equal("Main", game.SceneManager.ActiveScreen);
        Assert.Null(game.Host.Find("LoadingUI"));
    }

    [Fact]
    public void The_tip_picture_is_drawn_evenly_from_the_three()
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, 1));
        // An empty target scene lets the 90 rounds run without building the game again each time.
        game.Host.RegisterScene("Next", _ => { });
        var counts = new Dictionary<string, int>();
        for (var round = 0; round < 90; round++)
        {
            LoadingScene.LoadScene("Next");
            game.Host.RunUntil(() => game.Host.ActiveScene.Name == GameApp.LoadingSceneName, 3, "enter the loading scene");
            var tip = game.Host.Require("LoadingUI/Tip").GetComponent<Sprite>()!.SpriteName;
            counts[tip] = counts.GetValueOrDefault(tip) + 1;
            game.Host.RunUntil(() => game.Host.ActiveScene.Name == "Next", 10, "reach the next scene");
        }
        Assert.Equal(Tips, counts.Keys.Order());
        // 90 rounds over three tips give 30 each on average, with a standard deviation of about
        // 4.5. The range allows 15 either way, more than three deviations, so an even draw rarely
        // leaves it.
        Assert.All(counts.Values, n => Assert.InRange(n, 15, 45));
    }
}

/*
 * Drives the developer menu by tapping it in the running game. The menu exists only when the game
 * boots with dev set; its toggle opens a list, and picking an entry acts at once and closes the
 * list. Entries are addressed by their number in the object path, so a new order in the menu
 * changes what these tests tap. The last test covers the kit screen, where the back key must stop
 * at the topmost box.
 */
using Zozuv.Engine.UI;
using Zozuv.Game.Data;
using Zozuv.Game.Stage;

namespace Zozuv.Game.Tests.Shell;

public class ScenarioDevMenuTests
{
    /// <summary>
    /// Taps the widget's centre, converted from UI to screen coordinates, so the press goes through
    /// the normal input path and not straight to a handler.
    /// </summary>
    static void TapObject(TestGame game, string path)
    {
        var s = UICamera.UIToScreen(game.Host.Require(path).GetComponent<Widget>()!.UICenter);
        game.Host.Tap(s.X, s.Y);
    }

    [Fact]
    public void Without_the_dev_switch_there_is_no_menu()
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, 1));
        game.WaitForScreen("Main");
        Assert.Null(game.Host.Find("DevMenu"));
        Assert.DoesNotContain("DEV", game.Host.DrawnTexts());
    }

    [Fact]
    public void The_dev_menu_resets_the_kick_power_and_then_everything()
    {
        var game = TestGame.Boot(_ => { TestGame.Seed(StoreKeys.OpeningState, 1); TestGame.Seed(StoreKeys.LuckyPowerLevel, 40); }, dev: true);
        game.WaitForScreen("Main");
        Assert.Equal(40, SecurityPrefs.GetInt(StoreKeys.LuckyPowerLevel, 0));

        TapObject(game, "DevMenu/Toggle");
        Assert.Contains("Reset kick power", game.Host.DrawnTexts());
        var saves = game.Store.SaveCount;
        TapObject(game, "DevMenu/List/Entry2");
        Assert.Equal(1, SecurityPrefs.GetInt(StoreKeys.LuckyPowerLevel, 0));
        // Exactly one more save: the reset is written at once and not left for a later save.
        Assert.Equal(saves + 1, game.Store.SaveCount);
        Assert.DoesNotContain("Reset kick power", game.Host.DrawnTexts()); // the list closes after a pick

        TapObject(game, "DevMenu/Toggle");
        TapObject(game, "DevMenu/List/Entry3");
        // Entry3 removes every key, not only those that were seeded.
        Assert.Empty(game.Store.Keys);
    }

    /// <summary>
    /// Each dog keeps its selected stage under its own key, so the menu has to write the key of the
    /// dog stored in PlayedDog: 0 for Lucky, 1 for Lack.
    /// </summary>
    [Theory]
    [InlineData(0, StoreKeys.LuckySelectedStage)]
    [InlineData(1, StoreKeys.LackSelectedStage)]
    public void The_dev_menu_starts_a_run_at_the_first_boss_for_the_dog_in_play(int dog, string selectKey)
    {
        var game = TestGame.Boot(_ => { TestGame.Seed(StoreKeys.OpeningState, 1); TestGame.Seed(StoreKeys.TutorialState, 1); TestGame.Seed(StoreKeys.PlayedDog, dog); }, dev: true);
        game.WaitForScreen("Main");
        TapObject(game, "DevMenu/Toggle");
        TapObject(game, "DevMenu/List/Entry7");
        game.WaitForScreen("Game");
        var stage = game.Host.Require("GameScene").GetComponent<GameScript>()!;
        // The Game screen shows before the run has chosen its level, so CurrLevelData can still be
        // null here.
        game.Host.RunUntil(() => stage.GI.CurrLevelData != null, 240, "the run picks its level");
        Assert.Equal(10, stage.GI.CurrLevelData!.Level);
        Assert.Equal(10, SecurityPrefs.GetInt(selectKey, 0));
    }

    [Fact]
    public void The_dev_menu_replays_the_story_episodes_in_turn_each_back_to_the_hub()
    {
        var game = TestGame.Boot(_ => { TestGame.Seed(StoreKeys.OpeningState, 1); TestGame.Seed(StoreKeys.TutorialState, 1); }, dev: true);
        game.WaitForScreen("Main");
        var stage = game.Host.Require("GameScene").GetComponent<GameScript>()!;
        // The same entry is tapped both times. The menu remembers its place and moves from episode
        // 10000 to 10100.
        foreach (var episode in new[] { 10000, 10100 })
        {
            TapObject(game, "DevMenu/Toggle");
            TapObject(game, "DevMenu/List/Entry9");
            game.WaitForScreen("Game");
            game.Host.RunUntil(() => stage.StoryPhase != 0, 240, "the episode starts");
            Assert.Equal(episode, stage.StoryPhase);
            game.WaitForScreen("Main", 60 * 20);
            // The marker must be back at 0, or the game would still count as being in a story
            // started from the hub. The default of -1 would show up a missing key.
            Assert.Equal(0, SecurityPrefs.GetInt(StoreKeys.StoryFromHub, -1));
        }
    }

    /// <summary>On the kit screen the back key closes the kit's window and its question box, as it would a
    /// game window, instead of reaching the hub below, where two presses would quit the game.</summary>
    [Fact]
    public void On_the_kit_screen_the_back_key_closes_the_question_box_and_the_window()
    {
        var game = Hub.ScenarioHubBuildTests.AtHub(dev: true);
        TapObject(game, "DevMenu/Toggle");
        TapObject(game, "DevMenu/List/Entry4");
        var kit = game.Host.Require("DevScreen/KitDemo");
        var window = game.Host.Require(kit.Path + "/Window");
        var question = game.Host.Require(kit.Path + "/Question");
        // For each box, the first wait lets it open and the second lets it close. The two back
        // presses end up about 1.4 seconds apart, inside the three-second limit, so the game would
        // quit if the hub received both.
        foreach (var (button, box) in new[] { ("Ask", question), ("Window", window) })
        {
            TapObject(game, kit.Path + "/Content/Buttons/" + button);
            game.Host.Advance(0.6f);
            Assert.True(box.ActiveSelf);
            game.Host.PressBack();
            game.Host.Advance(0.8f);
            Assert.False(box.ActiveSelf, button);
        }
        var hub = game.Host.Require("MainScene").GetComponent<Zozuv.Game.Hub.MainScene>()!;
        Assert.NotEqual(hub.GetLocaleText(235), hub.AlramText); // the hub never saw those presses
        Assert.False(game.Host.QuitRequested);
    }
}

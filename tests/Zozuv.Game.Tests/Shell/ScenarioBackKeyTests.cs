/*
 * Runs the whole game up to the hub and checks the back key and the music there. The first press
 * shows the hint, and a second one quits only within three seconds.
 */
using Zozuv.Game.Data;
using Zozuv.Game.Hub;

namespace Zozuv.Game.Tests.Shell;

public class ScenarioBackKeyTests
{
    /// <summary>
    /// Opening state 1 marks a returning player, so the game goes to the hub and not to the
    /// opening.
    /// </summary>
    static TestGame AtHub()
    {
        var game = TestGame.Boot(_ => TestGame.Seed(StoreKeys.OpeningState, 1));
        game.WaitForScreen("Main");
        return game;
    }

    [Fact]
    public void One_back_press_shows_the_quit_hint_and_a_second_within_three_seconds_quits()
    {
        var game = AtHub();
        var hub = game.Host.Require("MainScene").GetComponent<MainScene>()!;
        game.Host.PressBack();
        Assert.False(game.Host.QuitRequested);
        Assert.Equal(hub.GetLocaleText(235), hub.AlramText);
        Assert.NotEmpty(hub.AlramText);
        game.Host.Advance(2f);
        game.Host.PressBack();
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void Presses_more_than_three_seconds_apart_never_quit()
    {
        var game = AtHub();
        game.Host.PressBack();
        // 3.2 seconds is just past the limit, so the second press counts as a first one again.
        game.Host.Advance(3.2f);
        game.Host.PressBack();
        Assert.False(game.Host.QuitRequested);
    }

    [Fact]
    public void The_hub_plays_its_music_and_the_service_log_shows_it()
    {
        var game = AtHub();
        Assert.Equal("bgm_1.wav", game.Host.Audio.CurrentMusic);
        Assert.Contains(game.Host.ServiceLog.Lines, l => l.Contains("audio") && l.Contains("bgm_1"));
    }
}
